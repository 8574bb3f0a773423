namespace DrivingExam.Platform;

public sealed partial class World
{
    /// <summary>Sources, the listener, the global pause and volume, and the mixer of this world.</summary>
    public AudioSystem Audio { get; private set; } = null!;

    partial void InitializeAudio()
    {
        Audio = new AudioSystem(this, Options.AudioDevice ?? new SilentAudioDevice(IsHeadless ? "headless" : "no audio device"));
        if (Options.AudioDevice is { IsAudible: false } silent)
        {
            Log.Warning(silent.Description);
        }
    }

    partial void RunAudio() => Audio.Step();

    partial void DisposeAudio() => Audio.Dispose();
}
