namespace DrivingExam.Platform;

/// <summary>Where a text's block sits relative to its object's position.</summary>
public enum TextAnchor
{
    UpperLeft,
    UpperCenter,
    UpperRight,
    MiddleLeft,
    MiddleCenter,
    MiddleRight,
    LowerLeft,
    LowerCenter,
    LowerRight,
}

public enum TextAlignment
{
    Left,
    Center,
    Right,
}

/// <summary>
/// Text standing in the scene: signs, labels over cars. It reads along the object's +x with its lines going down -y,
/// seen from the object's back (-z), like a quad; with <see cref="FaceCamera"/> it turns to every camera that draws it.
/// Drawn with the window's font (with Hangul when a system font has it); its materials are not used.
/// </summary>
public sealed class TextMesh : Renderer
{
    private float characterSize = 0.1f;

    public string Text { get; set; } = "";

    /// <summary>Height of one line in world units, before the object's scale.</summary>
    public float CharacterSize
    {
        get => characterSize;
        set => characterSize = float.IsFinite(value) && value > 0f ? value : characterSize;
    }

    public Color Color { get; set; } = Color.White;

    public TextAnchor Anchor { get; set; } = TextAnchor.MiddleCenter;

    public TextAlignment Alignment { get; set; } = TextAlignment.Center;

    public bool FaceCamera { get; set; }
}
