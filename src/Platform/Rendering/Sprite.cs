using System.Numerics;

namespace DrivingExam.Platform;

/// <summary>A rectangle of a texture with a pivot, for sprite renderers, lens flares and screen images.</summary>
public sealed partial class Sprite
{
    private Sprite(Texture2D texture, Rect rect, Vector2 pivot, float pixelsPerUnit, string name)
    {
        Texture = texture;
        Rect = rect;
        Pivot = pivot;
        PixelsPerUnit = pixelsPerUnit;
        Name = name;
    }

    public Texture2D Texture { get; }

    /// <summary>The part of the texture in pixels, from its bottom-left corner.</summary>
    public Rect Rect { get; }

    /// <summary>The point the sprite turns and is placed about, 0..1 across the rectangle; (0.5, 0.5) is the centre.</summary>
    public Vector2 Pivot { get; }

    /// <summary>How many texture pixels make one world unit when the sprite is drawn in the scene.</summary>
    public float PixelsPerUnit { get; }

    public string Name { get; set; }

    /// <summary>The size in world units.</summary>
    public Vector2 Size => new(Rect.Width / PixelsPerUnit, Rect.Height / PixelsPerUnit);

    public static Sprite Create(Texture2D texture, Rect rect, Vector2 pivot, float pixelsPerUnit = 100f, string? name = null)
    {
        ArgumentNullException.ThrowIfNull(texture);
        if (rect.X < 0f || rect.Y < 0f || rect.Width <= 0f || rect.Height <= 0f || rect.XMax > texture.Width || rect.YMax > texture.Height)
        {
            throw new ArgumentOutOfRangeException(nameof(rect), $"Sprite rectangle {rect} does not lie inside texture '{texture.Name}' ({texture.Width}x{texture.Height})");
        }

        if (!(pixelsPerUnit > 0f) || !float.IsFinite(pixelsPerUnit))
        {
            throw new ArgumentOutOfRangeException(nameof(pixelsPerUnit), $"Pixels per unit must be above 0, got {pixelsPerUnit}");
        }

        return new Sprite(texture, rect, pivot, pixelsPerUnit, name ?? texture.Name);
    }

    /// <summary>The whole texture, pivot in the centre.</summary>
    public static Sprite Create(Texture2D texture, float pixelsPerUnit = 100f) =>
        Create(texture, new Rect(0f, 0f, texture.Width, texture.Height), new Vector2(0.5f, 0.5f), pixelsPerUnit);

    public override string ToString() => $"{Name} {Rect}";
}
