/*
 * Checks the triangles an Image builds for horizontal and radial fills, for a simple image and for
 * a sprite's part of a texture. FilledImage sets up a 200 x 100 image and Triangles collects its
 * vertices. Covers and Area then measure the shape by sample points and by total surface, so the
 * tests don't depend on how the shape is cut into triangles. Texture coordinates are read straight
 * from the vertices.
 */
using System.Numerics;
using DrivingExam.Platform;

namespace DrivingExam.Platform.Tests.UI;

public class ImageFillTests
{
    // A 200 x 100 image centred on the canvas origin corner's (100, 50): its own space runs -100..100 by -50..50.
    private static (ScreenFixture Screen, Image Image) FilledImage(FillMethod method, int origin, float amount, bool clockwise = true)
    {
        var screen = new ScreenFixture();
        var image = screen.Box("Gauge", new Vector2(100f, 50f), new Vector2(200f, 100f));
        image.Type = ImageType.Filled;
        image.FillMethod = method;
        image.FillOrigin = origin;
        image.FillAmount = amount;
        image.FillClockwise = clockwise;
        // The fixture is handed back undisposed because the image lives in its world; each test
        // takes it over with a using declaration.
        return (screen, image);
    }

    private static List<UiVertex> Triangles(Image image)
    {
        // The buffer is on the stack and sized for the largest graphic. Only the part that was
        // filled is copied to a list, since the span can't outlive this method.
        Span<UiVertex> buffer = stackalloc UiVertex[Graphic.MaxVertices];
        var count = image.BuildGeometry(buffer);
        Assert.Equal(0, count % 3);
        return buffer[..count].ToArray().ToList();
    }

    /// <summary>Whether a point, given as a fraction across the image (0..1 each way), is drawn.</summary>
    private static bool Covers(List<UiVertex> triangles, float u, float v)
    {
        // Maps fractions to the image's own space: (0.9, 0.9) becomes (80, 40).
        var p = new Vector2(-100f + 200f * u, -50f + 100f * v);
        for (var i = 0; i < triangles.Count; i += 3)
        {
            var a = triangles[i].Position;
            var b = triangles[i + 1].Position;
            var c = triangles[i + 2].Position;
            var d1 = Cross(b - a, p - a);
            var d2 = Cross(c - b, p - b);
            var d3 = Cross(a - c, p - c);
            // A point is inside when it lies on the same side of all three edges. Only mixed signs
            // rule it out, so either winding works and a point on an edge counts as covered.
            var hasNegative = d1 < 0f || d2 < 0f || d3 < 0f;
            var hasPositive = d1 > 0f || d2 > 0f || d3 > 0f;
            if (!(hasNegative && hasPositive))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// Twice the signed area of the triangle spanned by a and b; positive when b lies anticlockwise
    /// of a.
    /// </summary>
    private static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

    /// <summary>
    /// Takes the absolute value of each triangle so that winding doesn't matter. Overlapping
    /// triangles count twice, so an overlap shows up as too large a sum.
    /// </summary>
    private static float Area(List<UiVertex> triangles)
    {
        var area = 0f;
        for (var i = 0; i < triangles.Count; i += 3)
        {
            area += MathF.Abs(Cross(triangles[i + 1].Position - triangles[i].Position, triangles[i + 2].Position - triangles[i].Position)) / 2f;
        }

        return area;
    }

    [Theory]
    [InlineData((int)HorizontalFillOrigin.Left, 0.3f, 0.2f, 0.4f)]
    [InlineData((int)HorizontalFillOrigin.Right, 0.3f, 0.8f, 0.6f)]
    public void A_horizontal_fill_shows_the_amount_from_its_origin_side_with_the_matching_part_of_the_picture(int origin, float amount, float inside, float outside)
    {
        var (screen, image) = FilledImage(FillMethod.Horizontal, origin, amount);
        using var _ = screen;
        var triangles = Triangles(image);

        // 0.3 of 20000 is 6000. From the left the fill spans 0 to 0.3, so 0.2 is in and 0.4 out;
        // from the right it spans 0.7 to 1, so 0.8 is in and 0.6 out.
        Assert.Equal(200f * 100f * amount, Area(triangles), 2);
        Assert.True(Covers(triangles, inside, 0.5f));
        Assert.False(Covers(triangles, outside, 0.5f));
        var uMin = triangles.Min(t => t.Uv.X);
        var uMax = triangles.Max(t => t.Uv.X);
        // The texture must be cut off and not squeezed: the coordinates span 0.3 and start at 0
        // from the left, or at 0.7 from the right.
        Assert.Equal(amount, uMax - uMin, 5);
        Assert.Equal(origin == 0 ? 0f : 1f - amount, uMin, 5);
    }

    [Theory]
    // origin, clockwise, amount, then points (u, v) that are drawn and points that are not
    [InlineData((int)RadialFillOrigin.Top, true, 0.25f, new[] { 0.9f, 0.9f, 0.6f, 0.95f }, new[] { 0.1f, 0.9f, 0.9f, 0.1f })]
    [InlineData((int)RadialFillOrigin.Top, false, 0.25f, new[] { 0.1f, 0.9f }, new[] { 0.9f, 0.9f })]
    [InlineData((int)RadialFillOrigin.Bottom, true, 0.5f, new[] { 0.1f, 0.2f, 0.1f, 0.8f }, new[] { 0.9f, 0.5f })]
    [InlineData((int)RadialFillOrigin.Left, true, 0.125f, new[] { 0.1f, 0.6f }, new[] { 0.1f, 0.4f, 0.6f, 0.9f })]
    [InlineData((int)RadialFillOrigin.Right, true, 0.75f, new[] { 0.9f, 0.1f, 0.1f, 0.5f, 0.4f, 0.9f }, new[] { 0.9f, 0.6f })]
    public void A_radial_fill_sweeps_from_its_origin_in_its_direction(int origin, bool clockwise, float amount, float[] drawn, float[] notDrawn)
    {
        var (screen, image) = FilledImage(FillMethod.Radial360, origin, amount, clockwise);
        using var _ = screen;
        var triangles = Triangles(image);

        // The arrays hold u and v in turn, so each step takes two values. Clockwise from the top,
        // 0.25 fills the upper right quarter: (0.9, 0.9) is drawn and (0.1, 0.9) is not.
        for (var i = 0; i < drawn.Length; i += 2)
        {
            Assert.True(Covers(triangles, drawn[i], drawn[i + 1]), $"({drawn[i]}, {drawn[i + 1]}) should be drawn");
        }

        for (var i = 0; i < notDrawn.Length; i += 2)
        {
            Assert.False(Covers(triangles, notDrawn[i], notDrawn[i + 1]), $"({notDrawn[i]}, {notDrawn[i + 1]}) should not be drawn");
        }
    }

    [Theory]
    [InlineData(0.125f, 0.125f)] // to the corner: a triangle of an eighth
    [InlineData(0.25f, 0.25f)]
    [InlineData(0.5f, 0.5f)]
    [InlineData(1f, 1f)]
    [InlineData(0f, 0f)]
    public void A_radial_fill_to_a_corner_or_an_edge_middle_covers_that_share_of_the_rectangle(float amount, float share)
    {
        var (screen, image) = FilledImage(FillMethod.Radial360, (int)RadialFillOrigin.Bottom, amount);
        using var _ = screen;

        // An eighth reaches the corner although the image isn't square: the triangle of 100 x 50 /
        // 2 = 2500 is an eighth of 20000. A true 45 degree sweep would cover only 1250.
        Assert.Equal(200f * 100f * share, Area(Triangles(image)), 1);
    }

    [Fact]
    public void Fill_amounts_outside_0_to_1_are_kept_inside_and_a_simple_image_ignores_the_fill()
    {
        var (screen, image) = FilledImage(FillMethod.Horizontal, 0, 1.7f);
        using var _ = screen;
        Assert.Equal(1f, image.FillAmount);
        image.FillAmount = -2f;
        // -2 is held at 0, and an empty fill gives no vertices at all.
        Assert.Empty(Triangles(image));

        image.Type = ImageType.Simple;
        // The fill amount is still 0 here, so the full area shows that a simple image doesn't read
        // it.
        Assert.Equal(200f * 100f, Area(Triangles(image)), 2);
    }

    [Fact]
    public void Native_size_is_the_sprite_rectangle_in_pixels_and_its_texture_coordinates_follow_the_rectangle()
    {
        var (screen, image) = FilledImage(FillMethod.Horizontal, 0, 1f);
        using var _ = screen;
        var texture = new Texture2D(256, 128);
        // The rectangle starts at 64 of 256 and ends at 192, giving 0.25 to 0.75 across;
        // vertically 32 of 128 gives 0.25 as well.
        image.Sprite = Sprite.Create(texture, new Rect(64f, 32f, 128f, 64f), new Vector2(0.5f, 0.5f));
        image.Type = ImageType.Simple;

        // Replaces the 200 x 100 size from the set-up with the sprite's own 128 x 64, not the
        // texture's 256 x 128.
        image.SetNativeSize();
        var triangles = Triangles(image);

        Assert.Equal(new Vector2(128f, 64f), image.RectTransform.SizeDelta);
        Assert.Equal(0.25f, triangles.Min(t => t.Uv.X), 5);
        Assert.Equal(0.75f, triangles.Max(t => t.Uv.X), 5);
        Assert.Equal(0.25f, triangles.Min(t => t.Uv.Y), 5);
    }
}
