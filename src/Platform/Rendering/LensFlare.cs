namespace DrivingExam.Platform;

/// <summary>
/// A glow drawn on the screen over the point of its object, for lamps seen by a camera, with fainter rings towards the
/// screen's centre. <see cref="Brightness"/> scales it; 0 hides it.
/// </summary>
public sealed class LensFlare : Behaviour
{
    private float brightness = 1f;

    public float Brightness
    {
        get => brightness;
        set => brightness = float.IsFinite(value) ? Math.Max(0f, value) : brightness;
    }

    public Color Color { get; set; } = Color.White;

    /// <summary>The glow's picture; a soft round glow when none is given.</summary>
    public Texture2D? Texture { get; set; }

    protected internal override void OnEnable() => World.Rendering.Add(this);

    protected internal override void OnDisable() => World.Rendering.Remove(this);

    internal override void OnRemoved() => World.Rendering.Remove(this);
}
