namespace DrivingExam.Platform;

public sealed partial class WorldOptions
{
    /// <summary>Where sound is played; the world owns it from then on. None plays silently.</summary>
    public IAudioDevice? AudioDevice { get; init; }
}
