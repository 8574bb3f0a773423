/*
 * Pins down the pixel conventions of Texture2D and Sprite: where row 0 lies, how patterns repeat,
 * how letters are drawn and how colours become bytes. Each test makes its own small texture and
 * reads single pixels back at spots chosen next to a border between two colours. Only the two
 * constant colours are shared, so the tests need no order.
 */
using DrivingExam.Platform;

namespace DrivingExam.Platform.Tests.Rendering;

public class TextureTests
{
    private static readonly Color Ink = new(1f, 1f, 1f);
    private static readonly Color Paper = new(0f, 0f, 0f);

    [Fact]
    public void Row_zero_of_a_gradient_is_its_bottom_colour()
    {
        // Five rows put row 2 at 2 / 4 = 0.5 of the way, so the middle pixel must equal an even
        // blend.
        var t = Texture2D.Gradient(2, 5, Color.Red, Color.Blue);

        Assert.Equal(Color.Red, t.GetPixel(0, 0));
        Assert.Equal(Color.Blue, t.GetPixel(1, 4));
        Assert.Equal(Color.Lerp(Color.Red, Color.Blue, 0.5f), t.GetPixel(0, 2));
    }

    [Fact]
    public void Checker_and_stripes_alternate_by_their_cell_size()
    {
        var checker = Texture2D.Checker(8, 8, 2, Ink, Paper);
        var stripes = Texture2D.Stripes(6, 3, 3, Ink, Paper);

        Assert.Equal(Ink, checker.GetPixel(1, 1));
        // With cells of 2, (2, 1) lies in cell (1, 0) and (2, 2) in cell (1, 1); an even sum of
        // cell numbers gives Ink.
        Assert.Equal(Paper, checker.GetPixel(2, 1));
        Assert.Equal(Ink, checker.GetPixel(2, 2));
        Assert.Equal(Ink, stripes.GetPixel(2, 2));
        Assert.Equal(Paper, stripes.GetPixel(3, 0));
    }

    [Fact]
    public void A_text_texture_draws_its_letters_upright_with_the_first_line_on_top()
    {
        // "T" has a full top bar and a stem; "_" only a bottom bar.
        var t = Texture2D.Text("T\n_", Ink, Paper, scale: 1, padding: 0);

        Assert.Equal(5, t.Width);
        // The T ends at top - 6, so a letter has 7 rows, and two letters with one row between them
        // make 15.
        Assert.Equal(15, t.Height);
        var top = t.Height - 1;
        Assert.All(Enumerable.Range(0, 5), x => Assert.Equal(Ink, t.GetPixel(x, top)));
        Assert.Equal(Ink, t.GetPixel(2, top - 6));
        Assert.Equal(Paper, t.GetPixel(0, top - 6));
        Assert.All(Enumerable.Range(0, 5), x => Assert.Equal(Ink, t.GetPixel(x, 0)));
        Assert.Equal(Paper, t.GetPixel(2, 3));
    }

    [Fact]
    public void Writes_count_as_changes_and_bytes_round_to_even()
    {
        var t = new Texture2D(2, 1);
        var version = t.Version;

        t.SetPixel(0, 0, new Color(0.5f, 1f, 0f, 1f));
        var bytes = t.GetPixelBytes();

        Assert.True(t.Version > version);
        // 0.5 * 255 is 127.5, which goes to the even 128; reading back therefore gives 128 / 255,
        // not 0.5.
        Assert.Equal(new byte[] { 128, 255, 0, 255 }, bytes[..4]);
        t.SetPixelBytes(bytes);
        Assert.Equal(128 / 255f, t.GetPixel(0, 0).R);
    }

    [Theory]
    [InlineData(0, 4)]
    [InlineData(4, 9000)]
    public void Sizes_outside_one_to_the_limit_are_refused(int width, int height) =>
        Assert.Throws<ArgumentOutOfRangeException>(() => new Texture2D(width, height));

    [Fact]
    public void A_sprite_must_lie_inside_its_texture()
    {
        var t = Texture2D.Solid(16, 8, Ink);

        var sprite = Sprite.Create(t, new Rect(8f, 0f, 8f, 8f), new System.Numerics.Vector2(0.5f, 0f), 16f);

        // 8 pixels at 16 pixels per unit are 0.5 units.
        Assert.Equal(new System.Numerics.Vector2(0.5f, 0.5f), sprite.Size);
        // From x = 10, a width of 8 ends at 18, past the texture's 16.
        Assert.Throws<ArgumentOutOfRangeException>(() => Sprite.Create(t, new Rect(10f, 0f, 8f, 8f), default));
    }
}
