namespace DrivingExam.Platform;

/// <summary>Textures made from a rule: there are no image files, so signs, roads and skies are drawn this way.</summary>
public sealed partial class Texture2D
{
    public static Texture2D Solid(int width, int height, Color color, string name = "Solid")
    {
        var t = new Texture2D(width, height, name);
        t.Fill(color);
        return t;
    }

    /// <summary>From <paramref name="bottom"/> at row 0 to <paramref name="top"/> at the last row (or left to right when horizontal).</summary>
    public static Texture2D Gradient(int width, int height, Color bottom, Color top, bool horizontal = false, string name = "Gradient")
    {
        var t = new Texture2D(width, height, name);
        var colors = new Color[width * height];
        var steps = Math.Max(1, (horizontal ? width : height) - 1);
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                colors[y * width + x] = Color.Lerp(bottom, top, (float)(horizontal ? x : y) / steps);
            }
        }

        t.SetPixels(colors);
        return t;
    }

    /// <summary>Squares of <paramref name="cell"/> pixels, <paramref name="a"/> in the bottom-left one.</summary>
    public static Texture2D Checker(int width, int height, int cell, Color a, Color b, string name = "Checker")
    {
        cell = Math.Max(1, cell);
        var t = new Texture2D(width, height, name);
        var colors = new Color[width * height];
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                colors[y * width + x] = ((x / cell) + (y / cell)) % 2 == 0 ? a : b;
            }
        }

        t.SetPixels(colors);
        return t;
    }

    /// <summary>
    /// Bands of <paramref name="stripe"/> pixels alternating <paramref name="a"/> and <paramref name="b"/>,
    /// across x (vertical bands) or, when <paramref name="horizontal"/>, across y.
    /// </summary>
    public static Texture2D Stripes(int width, int height, int stripe, Color a, Color b, bool horizontal = false, string name = "Stripes")
    {
        stripe = Math.Max(1, stripe);
        var t = new Texture2D(width, height, name);
        var colors = new Color[width * height];
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                colors[y * width + x] = ((horizontal ? y : x) / stripe) % 2 == 0 ? a : b;
            }
        }

        t.SetPixels(colors);
        return t;
    }

    /// <summary>
    /// The text in a plain pixel font (printable ASCII; other characters show as a box), one line per '\n',
    /// each font pixel <paramref name="scale"/> texture pixels, with <paramref name="padding"/> pixels of background round it.
    /// Point filtering keeps the letters sharp.
    /// </summary>
    public static Texture2D Text(string text, Color ink, Color background, int scale = 4, int padding = 4, string? name = null)
    {
        scale = Math.Max(1, scale);
        padding = Math.Max(0, padding);
        var lines = text.Split('\n');
        var columns = Math.Max(1, lines.Max(l => l.Length));
        var width = (columns * PixelFont.CellWidth - 1) * scale + 2 * padding;
        var height = (lines.Length * PixelFont.CellHeight - 1) * scale + 2 * padding;
        var t = new Texture2D(width, height, name ?? text) { FilterMode = FilterMode.Point, WrapMode = TextureWrapMode.Clamp };
        var colors = new Color[width * height];
        Array.Fill(colors, background);
        for (var line = 0; line < lines.Length; line++)
        {
            for (var i = 0; i < lines[line].Length; i++)
            {
                for (var gy = 0; gy < PixelFont.GlyphHeight; gy++)
                {
                    for (var gx = 0; gx < PixelFont.GlyphWidth; gx++)
                    {
                        if (!PixelFont.IsSet(lines[line][i], gx, gy))
                        {
                            continue;
                        }

                        // Glyph rows count from the top; texture rows from the bottom.
                        var left = padding + (i * PixelFont.CellWidth + gx) * scale;
                        var top = padding + (line * PixelFont.CellHeight + gy) * scale;
                        for (var py = 0; py < scale; py++)
                        {
                            var row = height - 1 - (top + py);
                            for (var px = 0; px < scale; px++)
                            {
                                colors[row * width + left + px] = ink;
                            }
                        }
                    }
                }
            }
        }

        t.SetPixels(colors);
        return t;
    }
}
