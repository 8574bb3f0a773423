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

    /// <summary>Starts a stream that pulls its samples from a source, such as a synthesiser.</summary>
    void StartStream(long stream, IAudioStreamSource source);

    void StopStream(long stream);

    /// <summary>Once a frame: every stream takes the samples it needs from its source for the real time that passed.</summary>
    void PumpStreams(float realSeconds);
}

/// <summary>
/// Plays nothing: the device of headless worlds and of machines without sound. Streams are still pulled at the pace
/// of real time, and the last <see cref="RecordedFrames"/> samples of each are kept, so tests can hear what a
/// synthesiser made.
/// </summary>
public sealed class SilentAudioDevice : IAudioDevice
{
    /// <summary>Samples kept per stream, about a third of a second.</summary>
    public const int RecordedFrames = 16384;

    private readonly Dictionary<long, StreamRecording> streams = new();
    private readonly float[] chunk = new float[RecordedFrames];
    private double owedFrames;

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

    public void StartStream(long stream, IAudioStreamSource source) => streams[stream] = new StreamRecording(source);

    public void StopStream(long stream) => streams.Remove(stream);

    public void PumpStreams(float realSeconds)
    {
        owedFrames += Math.Max(0f, realSeconds) * AudioClip.DefaultSampleRate;
        var frames = (int)Math.Min(owedFrames, RecordedFrames);
        owedFrames -= (int)owedFrames;
        if (frames == 0)
        {
            return;
        }

        var span = chunk.AsSpan(0, frames);
        foreach (var recording in streams.Values)
        {
            recording.Source.Render(span, AudioClip.DefaultSampleRate);
            recording.Keep(span);
        }
    }

    /// <summary>The latest samples a stream made, oldest first; empty for a stream that is not playing.</summary>
    public float[] Recorded(long stream) => streams.TryGetValue(stream, out var recording) ? recording.Latest() : [];

    public void Dispose()
    {
    }

    private sealed class StreamRecording(IAudioStreamSource source)
    {
        private readonly float[] ring = new float[RecordedFrames];
        private int next;
        private int count;

        public IAudioStreamSource Source { get; } = source;

        public void Keep(ReadOnlySpan<float> samples)
        {
            foreach (var s in samples)
            {
                ring[next] = s;
                next = (next + 1) % ring.Length;
            }

            count = Math.Min(ring.Length, count + samples.Length);
        }

        public float[] Latest()
        {
            var latest = new float[count];
            for (var i = 0; i < count; i++)
            {
                latest[i] = ring[(next - count + i + ring.Length) % ring.Length];
            }

            return latest;
        }
    }
}
