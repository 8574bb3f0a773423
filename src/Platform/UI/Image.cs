using System.Numerics;

namespace DrivingExam.Platform;

public enum ImageType
{
    /// <summary>The whole picture stretched over the rectangle.</summary>
    Simple,

    /// <summary>A part of the picture, by the fill method and amount (gauges, timers).</summary>
    Filled,
}

public enum FillMethod
{
    /// <summary>A band growing across from the fill origin's side.</summary>
    Horizontal,

    /// <summary>A sector around the centre growing from the fill origin's side.</summary>
    Radial360,
}

/// <summary>The side a horizontal fill grows from, as <see cref="Image.FillOrigin"/>.</summary>
public enum HorizontalFillOrigin
{
    Left,
    Right,
}

/// <summary>The side a radial fill starts from, as <see cref="Image.FillOrigin"/>.</summary>
public enum RadialFillOrigin
{
    Bottom,
    Right,
    Top,
    Left,
}

/// <summary>A sprite (or a plain colour) drawn over the element's rectangle, whole or filled in part.</summary>
public sealed class Image : Graphic
{
    private float fillAmount = 1f;
    private int fillOrigin;

    public Sprite? Sprite { get; set; }

    /// <summary>A button's sprite state shows through this without changing <see cref="Sprite"/>.</summary>
    internal Sprite? OverrideSprite { get; set; }

    public ImageType Type { get; set; } = ImageType.Simple;

    public FillMethod FillMethod { get; set; } = FillMethod.Radial360;

    /// <summary>How much is shown, 0..1; values outside show as empty or full.</summary>
    public float FillAmount
    {
        get => fillAmount;
        set => fillAmount = float.IsFinite(value) ? Mathx.Clamp01(value) : fillAmount;
    }

    /// <summary>
    /// The side the fill starts from: a <see cref="HorizontalFillOrigin"/> for horizontal fills (0 left, 1 right),
    /// a <see cref="RadialFillOrigin"/> for radial ones (0 bottom, 1 right, 2 top, 3 left).
    /// </summary>
    public int FillOrigin
    {
        get => fillOrigin;
        set => fillOrigin = Math.Clamp(value, 0, 3);
    }

    /// <summary>Whether a radial fill sweeps clockwise from its origin.</summary>
    public bool FillClockwise { get; set; } = true;

    /// <summary>The sprite drawn now: a button state's sprite, else <see cref="Sprite"/>.</summary>
    public Sprite? ActiveSprite => OverrideSprite ?? Sprite;

    internal override Texture? MainTexture => ActiveSprite?.Texture;

    public override void SetNativeSize()
    {
        if (ActiveSprite is { } sprite)
        {
            RectTransform.SizeDelta = sprite.Rect.Size;
        }
    }

    internal override int BuildGeometry(Span<UiVertex> vertices)
    {
        var r = RectTransform.LocalRect;
        var uv = SpriteUv(ActiveSprite);
        if (Type == ImageType.Simple)
        {
            return WriteQuad(vertices, r, uv);
        }

        if (fillAmount <= 0f)
        {
            return 0;
        }

        return FillMethod == FillMethod.Horizontal ? HorizontalFill(vertices, r, uv) : RadialFill(vertices, r, uv);
    }

    private static Rect SpriteUv(Sprite? sprite)
    {
        if (sprite is null)
        {
            return new Rect(0f, 0f, 1f, 1f);
        }

        var w = (float)sprite.Texture.Width;
        var h = (float)sprite.Texture.Height;
        var r = sprite.Rect;
        return new Rect(r.X / w, r.Y / h, r.Width / w, r.Height / h);
    }

    private int HorizontalFill(Span<UiVertex> vertices, Rect r, Rect uv)
    {
        var width = r.Width * fillAmount;
        var uvWidth = uv.Width * fillAmount;
        return fillOrigin == (int)HorizontalFillOrigin.Right
            ? WriteQuad(vertices, new Rect(r.XMax - width, r.Y, width, r.Height), new Rect(uv.XMax - uvWidth, uv.Y, uvWidth, uv.Height))
            : WriteQuad(vertices, new Rect(r.X, r.Y, width, r.Height), new Rect(uv.X, uv.Y, uvWidth, uv.Height));
    }

    /// <summary>
    /// A fan from the centre over the part of the rectangle that the sweep covers. Angles are taken on the
    /// rectangle squashed to a square, so a quarter fill always reaches a corner.
    /// </summary>
    private int RadialFill(Span<UiVertex> vertices, Rect r, Rect uv)
    {
        var start = fillOrigin switch
        {
            (int)RadialFillOrigin.Bottom => -90f,
            (int)RadialFillOrigin.Right => 0f,
            (int)RadialFillOrigin.Top => 90f,
            _ => 180f,
        };
        var sweep = 360f * fillAmount;
        var direction = FillClockwise ? -1f : 1f;
        var end = start + direction * sweep;

        Span<Vector2> boundary = stackalloc Vector2[6];
        var count = 0;
        boundary[count++] = SquarePoint(start);
        var angle = start;
        while (true)
        {
            // The next corner (at 45 + 90k degrees) in the direction of the sweep.
            var corner = FillClockwise
                ? MathF.Ceiling((angle - 45f) / 90f - 1f) * 90f + 45f
                : MathF.Floor((angle - 45f) / 90f + 1f) * 90f + 45f;
            if (FillClockwise ? corner <= end : corner >= end)
            {
                break;
            }

            boundary[count++] = SquarePoint(corner);
            angle = corner;
        }

        boundary[count++] = SquarePoint(end);

        var centre = new UiVertex(r.Center, uv.Center);
        var written = 0;
        for (var i = 0; i + 1 < count; i++)
        {
            vertices[written++] = centre;
            vertices[written++] = Corner(boundary[i], r, uv);
            vertices[written++] = Corner(boundary[i + 1], r, uv);
        }

        return written;
    }

    private static Vector2 SquarePoint(float degrees)
    {
        var radians = degrees * Mathx.Deg2Rad;
        var d = new Vector2(MathF.Cos(radians), MathF.Sin(radians));
        var extent = MathF.Max(MathF.Abs(d.X), MathF.Abs(d.Y));
        return d / extent;
    }

    private static UiVertex Corner(Vector2 square, Rect r, Rect uv) =>
        new(r.Center + square * r.Size / 2f, uv.Center + square * uv.Size / 2f);
}
