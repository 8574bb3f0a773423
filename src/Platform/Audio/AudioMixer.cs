namespace DrivingExam.Platform;

/// <summary>
/// The world's mixer: volume parameters in decibels that the game exposes by name (a master volume slider writes
/// one). Every exposed volume scales the whole output; -80 dB and below is silence.
/// </summary>
public sealed class AudioMixer
{
    public const float MinimumDecibels = -80f;
    public const float MaximumDecibels = 20f;

    private readonly Dictionary<string, float> volumes = new(StringComparer.Ordinal);
    private readonly Log log;

    internal AudioMixer(Log log)
    {
        this.log = log;
    }

    /// <summary>The product of all exposed volumes as a linear gain.</summary>
    public float Gain { get; private set; } = 1f;

    public static float DecibelsToGain(float decibels) => decibels <= MinimumDecibels ? 0f : MathF.Pow(10f, decibels / 20f);

    /// <summary>Makes a volume parameter settable by name.</summary>
    public void ExposeVolume(string parameter, float decibels = 0f)
    {
        volumes[parameter] = Clamp(decibels);
        Recompute();
    }

    /// <summary>Sets an exposed volume (held within -80..20 dB); false when the parameter is not exposed.</summary>
    public bool SetFloat(string parameter, float decibels)
    {
        if (!volumes.ContainsKey(parameter))
        {
            log.Once($"mixer:{parameter}", LogLevel.Warning, $"The audio mixer has no exposed parameter '{parameter}'");
            return false;
        }

        if (!float.IsFinite(decibels))
        {
            log.Once($"mixer-value:{parameter}", LogLevel.Error, $"Mixer volume '{parameter}' must be a finite number of decibels, not {decibels}");
            return false;
        }

        volumes[parameter] = Clamp(decibels);
        Recompute();
        return true;
    }

    public bool GetFloat(string parameter, out float decibels) => volumes.TryGetValue(parameter, out decibels);

    private static float Clamp(float decibels) => Mathx.Clamp(decibels, MinimumDecibels, MaximumDecibels);

    private void Recompute()
    {
        var gain = 1f;
        foreach (var db in volumes.Values)
        {
            gain *= DecibelsToGain(db);
        }

        Gain = gain;
    }
}
