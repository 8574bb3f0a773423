namespace DrivingExam.Platform;

public sealed partial class World
{
    /// <summary>The networking client: offline unless the world was made with another.</summary>
    public INetworkClient Network { get; }
}
