namespace DrivingExam.Platform;

/// <summary>How a device should play one voice this frame: gain 0..1 after volume, distance and mute; pan -1 left to 1 right.</summary>
public readonly record struct VoiceSettings(float Gain, float Pan, float Pitch, bool Loop, bool Paused);

/// <summary>
/// Where sound goes. The world keeps the time of every voice itself (what is playing, where, when it ends); a device
/// only renders voices it is told about, so a world without sound behaves exactly like one with it.
/// The world that is given a device owns it and disposes it.
/// </summary>
public interface IAudioDevice : IDisposable
{
    /// <summary>False when nothing is heard (headless, or no sound card).</summary>
    bool IsAudible { get; }

    /// <summary>A line for the log: what the device is, or why it is silent.</summary>
    string Description { get; }

    void Start(long voice, AudioClip clip, float startSeconds, VoiceSettings settings);

    void Update(long voice, VoiceSettings settings);

    void Stop(long voice);
}

/// <summary>Plays nothing: the device of headless worlds and of machines without sound.</summary>
public sealed class SilentAudioDevice : IAudioDevice
{
    public SilentAudioDevice(string reason = "no audio device")
    {
        Description = $"Sound is off: {reason}";
    }

    public bool IsAudible => false;

    public string Description { get; }

    public void Start(long voice, AudioClip clip, float startSeconds, VoiceSettings settings)
    {
    }

    public void Update(long voice, VoiceSettings settings)
    {
    }

    public void Stop(long voice)
    {
    }

    public void Dispose()
    {
    }
}
