namespace DrivingExam.Platform;

/// <summary>
/// A sound held in memory as float samples (interleaved when stereo) with a fixed length. There are no sound
/// files: clips are generated in code (tones, noise, chirps, engine loops, silences of a sentence's length) or
/// made from samples that a service produced (speech).
/// </summary>
public sealed partial class AudioClip
{
    public const int DefaultSampleRate = 44100;

    /// <summary>Longest clip accepted, so a wrong unit cannot ask for gigabytes.</summary>
    public const float MaximumSeconds = 600f;

    private readonly float[] samples;

    private AudioClip(string name, float[] samples, int frames, int sampleRate, int channels)
    {
        Name = name;
        this.samples = samples;
        Frames = frames;
        SampleRate = sampleRate;
        Channels = channels;
        Length = (float)((double)frames / sampleRate);
    }

    public string Name { get; }

    /// <summary>Seconds the clip plays at pitch 1.</summary>
    public float Length { get; }

    public int Frames { get; }

    public int SampleRate { get; }

    /// <summary>1 mono, 2 stereo.</summary>
    public int Channels { get; }

    /// <summary>A clip of silence stores no samples; devices only count its time.</summary>
    public bool IsSilent => samples.Length == 0;

    /// <summary>The samples, interleaved by channel; empty for a silent clip.</summary>
    public ReadOnlySpan<float> Samples => samples;

    /// <summary>A clip of the given samples (copied), interleaved by channel.</summary>
    public static AudioClip FromSamples(string name, ReadOnlySpan<float> samples, int sampleRate, int channels)
    {
        if (channels is not (1 or 2))
        {
            throw new ArgumentOutOfRangeException(nameof(channels), channels, $"Clip '{name}': 1 or 2 channels");
        }

        if (sampleRate is < 8000 or > 192000)
        {
            throw new ArgumentOutOfRangeException(nameof(sampleRate), sampleRate, $"Clip '{name}': sample rate must be 8000..192000 Hz");
        }

        if (samples.Length == 0 || samples.Length % channels != 0)
        {
            throw new ArgumentException($"Clip '{name}': needs a whole number of frames of {channels} channel(s), got {samples.Length} samples", nameof(samples));
        }

        var frames = samples.Length / channels;
        if ((double)frames / sampleRate > MaximumSeconds)
        {
            throw new ArgumentException($"Clip '{name}' is longer than {MaximumSeconds} s", nameof(samples));
        }

        var copy = samples.ToArray();
        for (var i = 0; i < copy.Length; i++)
        {
            copy[i] = float.IsFinite(copy[i]) ? Math.Clamp(copy[i], -1f, 1f) : 0f;
        }

        return new AudioClip(name, copy, frames, sampleRate, channels);
    }

    /// <summary>A silent clip of a length: the stand-in for a spoken sentence whose length paces the game.</summary>
    public static AudioClip Silence(string name, float seconds)
    {
        var frames = FramesFor(name, seconds, DefaultSampleRate);
        return new AudioClip(name, Array.Empty<float>(), frames, DefaultSampleRate, 1);
    }

    private static int FramesFor(string name, float seconds, int sampleRate)
    {
        if (!(seconds > 0f) || seconds > MaximumSeconds)
        {
            throw new ArgumentOutOfRangeException(nameof(seconds), seconds, $"Clip '{name}' needs a length of more than 0 and at most {MaximumSeconds} s");
        }

        return Math.Max(1, (int)MathF.Round(seconds * sampleRate));
    }

    public override string ToString() => $"AudioClip {Name} ({Length:0.###} s)";
}
