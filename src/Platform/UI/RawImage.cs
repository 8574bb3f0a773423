namespace DrivingExam.Platform;

/// <summary>A texture (made in code, or a camera's render texture) drawn over the rectangle, through a UV rectangle.</summary>
public sealed class RawImage : Graphic
{
    public Texture? Texture { get; set; }

    /// <summary>The part of the texture shown, in 0..1 texture coordinates from the bottom-left corner.</summary>
    public Rect UvRect { get; set; } = new(0f, 0f, 1f, 1f);

    internal override Texture? MainTexture => Texture;

    public override void SetNativeSize()
    {
        if (Texture is { } texture)
        {
            RectTransform.SizeDelta = new System.Numerics.Vector2(texture.Width * UvRect.Width, texture.Height * UvRect.Height);
        }
    }

    internal override int BuildGeometry(Span<UiVertex> vertices) => WriteQuad(vertices, RectTransform.LocalRect, UvRect);
}
