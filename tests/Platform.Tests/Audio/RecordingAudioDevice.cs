/*
 * Stands in for real audio output: Start, Update and Stop keep Voices equal to the voices now
 * playing, while Starts remembers each start, even after the voice has stopped. Nothing is
 * rendered, and PumpStreams never reads from the sources in Streams.
 */
using DrivingExam.Platform;

namespace DrivingExam.Platform.Tests.Audio;

/// <summary>A device that keeps what it was told: the voices that play and their latest settings.</summary>
internal sealed class RecordingAudioDevice : IAudioDevice
{
    public Dictionary<long, (AudioClip Clip, VoiceSettings Settings)> Voices { get; } = new();

    public List<(long Voice, float Start)> Starts { get; } = new();

    public bool Disposed { get; private set; }

    public bool IsAudible => true;

    public string Description => "recording";

    /// <summary>
    /// Fails the test unless exactly one voice is playing, so a test with several sounds has to
    /// look in Voices by id.
    /// </summary>
    public (AudioClip Clip, VoiceSettings Settings) Only => Assert.Single(Voices).Value;

    public void Start(long voice, AudioClip clip, float startSeconds, VoiceSettings settings)
    {
        Voices[voice] = (clip, settings);
        Starts.Add((voice, startSeconds));
    }

    public void Update(long voice, VoiceSettings settings)
    {
        Assert.True(Voices.ContainsKey(voice), $"update of voice {voice} that was never started");
        // Settings are replaced but the clip from Start is kept, since an update carries no clip.
        Voices[voice] = (Voices[voice].Clip, settings);
    }

    public void Stop(long voice) => Voices.Remove(voice);

    public Dictionary<long, IAudioStreamSource> Streams { get; } = new();

    public void StartStream(long stream, IAudioStreamSource source) => Streams[stream] = source;

    public void StopStream(long stream) => Streams.Remove(stream);

    public void PumpStreams(float realSeconds)
    {
    }

    public void Dispose() => Disposed = true;
}
