namespace DrivingExam.Platform;

public enum TextureWrapMode
{
    Repeat,
    Clamp,
}

public enum FilterMode
{
    Bilinear,
    Point,
}

/// <summary>A picture that materials, sprites and cameras use: a texture made in code or a camera's render target.</summary>
public abstract class Texture
{
    public const int MaxSize = 8192;

    protected Texture(string name, int width, int height)
    {
        if (width is < 1 or > MaxSize || height is < 1 or > MaxSize)
        {
            throw new ArgumentOutOfRangeException(nameof(width), $"Texture '{name}' must be 1..{MaxSize} pixels a side, got {width}x{height}");
        }

        Name = name;
        Width = width;
        Height = height;
    }

    public string Name { get; set; }

    public int Width { get; }

    public int Height { get; }

    /// <summary>Repeat lets a scrolled texture offset wrap round, as the game's moving stripes and signal faces expect.</summary>
    public TextureWrapMode WrapMode { get; set; } = TextureWrapMode.Repeat;

    public FilterMode FilterMode { get; set; } = FilterMode.Bilinear;

    public override string ToString() => $"{Name} ({Width}x{Height})";
}
