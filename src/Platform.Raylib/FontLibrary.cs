using System.Text;
using Rl = Raylib_cs.Raylib;

namespace DrivingExam.Platform.Raylib;

/// <summary>
/// The window's font: a system font with Hangul when one is installed (Raylib's own font otherwise), holding the glyphs
/// of every text shown so far. A text with new characters makes it rebuild its atlas once with them added.
/// Glyphs are drawn with Raylib's text calls, in its top-left screen space.
/// </summary>
public sealed class FontLibrary : IDisposable
{
    /// <summary>Glyphs are rasterised at this size and scaled to the size asked for.</summary>
    public const int BaseSize = 48;

    /// <summary>Fonts with Hangul, best first.</summary>
    public static readonly IReadOnlyList<string> HangulFonts =
    [
        "/usr/share/fonts/truetype/nanum/NanumGothic.ttf",
        "/usr/share/fonts/truetype/nanum/NanumBarunGothic.ttf",
        "/usr/share/fonts/opentype/noto/NotoSansCJK-Regular.ttc",
    ];

    // Latin and more, but no Hangul: better than Raylib's own font when no Hangul font is there.
    private const string FallbackFont = "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf";

    private readonly SortedSet<int> codepoints = new();
    private readonly string? path;
    private Raylib_cs.Font font;
    private bool loaded;
    private bool stale = true;

    public FontLibrary()
        : this(HangulFonts)
    {
    }

    /// <summary>A library that looks for Hangul in the given font files.</summary>
    public FontLibrary(IReadOnlyList<string> hangulFonts)
    {
        path = hangulFonts.FirstOrDefault(File.Exists);
        HasHangul = path is not null;
        path ??= File.Exists(FallbackFont) ? FallbackFont : null;
        for (var c = 32; c < 127; c++)
        {
            codepoints.Add(c);
        }
    }

    /// <summary>The file the glyphs come from, or null when Raylib's built-in font serves.</summary>
    public string? FontPath => path;

    /// <summary>Whether Hangul can be drawn; without it every Korean text is blank.</summary>
    public bool HasHangul { get; }

    /// <summary>What to tell the player when no Hangul font is installed, or null.</summary>
    public string? MissingHangulWarning =>
        HasHangul ? null : "No font with Hangul is installed, so Korean text is blank: apt-get install fonts-nanum";

    /// <summary>The font with every glyph asked for so far.</summary>
    public Raylib_cs.Font Font
    {
        get
        {
            if (stale)
            {
                Reload();
            }

            return font;
        }
    }

    /// <summary>Makes sure the font can draw every character of the text.</summary>
    public void Require(string text)
    {
        if (path is null)
        {
            return;
        }

        foreach (var rune in text.EnumerateRunes())
        {
            if (rune.Value >= 32 && codepoints.Add(rune.Value))
            {
                stale = true;
            }
        }
    }

    public void Dispose()
    {
        if (loaded)
        {
            Rl.UnloadFont(font);
            loaded = false;
        }
    }

    internal static Raylib_cs.Color ToRaylib(Color c) => new(Texture2D.ToByte(c.R), Texture2D.ToByte(c.G), Texture2D.ToByte(c.B), Texture2D.ToByte(c.A));

    private void Reload()
    {
        stale = false;
        if (path is null)
        {
            font = Rl.GetFontDefault();
            return;
        }

        var previous = font;
        var wasLoaded = loaded;
        var points = codepoints.ToArray();
        font = Rl.LoadFontEx(path, BaseSize, points, points.Length);
        loaded = true;
        Rl.SetTextureFilter(font.Texture, Raylib_cs.TextureFilter.Bilinear);
        if (wasLoaded)
        {
            Rl.UnloadFont(previous);
        }
    }
}
