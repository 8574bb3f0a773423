namespace DrivingExam.Platform;

public sealed partial class World
{
    /// <summary>Sources, the listener, the global pause and volume, and the mixer of this world.</summary>
    public AudioSystem Audio { get; }

    private AudioSystem CreateAudio(WorldOptions options)
    {
        if (options.AudioDevice is { IsAudible: false } silent)
        {
            Log.Warning(silent.Description);
        }

        return new AudioSystem(this, options.AudioDevice ?? new SilentAudioDevice(IsHeadless ? "headless" : "no audio device"));
    }
}
