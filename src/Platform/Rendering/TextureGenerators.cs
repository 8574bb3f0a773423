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
}
