namespace DrivingExam.Platform;

public enum FogMode
{
    Linear,
    Exponential,
    ExponentialSquared,
}

/// <summary>The scene's look: fog, sky and ambient light. Reset to these defaults when a scene loads.</summary>
public sealed class RenderSettings
{
    private readonly Log log;
    private float fogDensity = 0.01f;

    internal RenderSettings(Log log)
    {
        this.log = log;
    }

    public bool Fog { get; set; }

    public Color FogColor { get; set; } = new(0.5f, 0.5f, 0.5f);

    public FogMode FogMode { get; set; } = FogMode.ExponentialSquared;

    /// <summary>Density of the exponential fogs; 0 or more.</summary>
    public float FogDensity
    {
        get => fogDensity;
        set
        {
            if (!(value >= 0f) || !float.IsFinite(value))
            {
                log.Error($"Fog density must be 0 or more: {value}");
                return;
            }

            fogDensity = value;
        }
    }

    /// <summary>Where linear fog starts and where it is complete, in metres from the camera.</summary>
    public float FogStartDistance { get; set; }

    public float FogEndDistance { get; set; } = 300f;

    /// <summary>The colour cameras clear to when they draw the sky.</summary>
    public Color SkyColor { get; set; } = new(0.53f, 0.72f, 0.9f);

    /// <summary>Light that reaches every lit surface from all around.</summary>
    public Color AmbientLight { get; set; } = new(0.35f, 0.37f, 0.42f);

    /// <summary>How much of the fog colour covers a point at a distance from the camera, 0 (none) to 1.</summary>
    public float FogFactor(float distance)
    {
        if (!Fog)
        {
            return 0f;
        }

        return FogMode switch
        {
            FogMode.Linear => FogEndDistance > FogStartDistance
                ? Mathx.Clamp01((distance - FogStartDistance) / (FogEndDistance - FogStartDistance))
                : distance >= FogEndDistance ? 1f : 0f,
            FogMode.Exponential => 1f - MathF.Exp(-fogDensity * distance),
            _ => 1f - MathF.Exp(-(fogDensity * distance) * (fogDensity * distance)),
        };
    }
}
