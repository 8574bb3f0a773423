namespace DrivingExam.Platform;

public enum LightType
{
    /// <summary>Sun-like light along the transform's forward axis, everywhere alike.</summary>
    Directional,

    /// <summary>Light from the transform's position in all directions, fading out at <see cref="Light.Range"/>.</summary>
    Point,

    /// <summary>A cone along the forward axis of <see cref="Light.SpotAngle"/> degrees, fading out at the range.</summary>
    Spot,
}

/// <summary>A light of the scene; lit materials take the brightest few that reach them.</summary>
public sealed class Light : Behaviour
{
    private float range = 10f;
    private float spotAngle = 30f;
    private float intensity = 1f;

    public LightType Type { get; set; } = LightType.Point;

    public Color Color { get; set; } = Color.White;

    public float Intensity
    {
        get => intensity;
        set => intensity = float.IsFinite(value) ? Math.Max(0f, value) : intensity;
    }

    public float Range
    {
        get => range;
        set => range = float.IsFinite(value) ? Math.Max(0f, value) : range;
    }

    /// <summary>Full angle of a spot light's cone in degrees, 1..179.</summary>
    public float SpotAngle
    {
        get => spotAngle;
        set => spotAngle = float.IsFinite(value) ? Mathx.Clamp(value, 1f, 179f) : spotAngle;
    }

    protected internal override void OnEnable() => World.Rendering.Add(this);

    protected internal override void OnDisable() => World.Rendering.Remove(this);

    internal override void OnRemoved() => World.Rendering.Remove(this);
}
