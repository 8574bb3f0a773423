namespace DrivingExam.Platform;

public sealed partial class World
{
    /// <summary>The networking client: offline unless the world was made with another.</summary>
    public INetworkClient Network { get; private set; } = null!;

    partial void InitializeNetwork() => Network = Options.Network ?? new OfflineNetworkClient();

    partial void DisposeNetwork()
    {
        if (Network is IDisposable disposable)
        {
            disposable.Dispose();
        }
    }
}
