namespace DrivingExam.Platform;

/// <summary>
/// A texture whose pixels are made in code. Row 0 is the bottom of the picture, as texture coordinates count.
/// Every write bumps <see cref="Version"/>; the window back end uploads the pixels again in the next frame it draws.
/// </summary>
public sealed partial class Texture2D : Texture
{
    private readonly Color[] pixels;

    public Texture2D(int width, int height, string name = "Texture")
        : base(name, width, height)
    {
        pixels = new Color[width * height];
    }

    /// <summary>Counts changes to the pixels.</summary>
    public int Version { get; private set; }

    internal ReadOnlySpan<Color> PixelData => pixels;

    public Color GetPixel(int x, int y) => pixels[Index(x, y)];

    public void SetPixel(int x, int y, Color color)
    {
        pixels[Index(x, y)] = color;
        Version++;
    }

    /// <summary>All pixels row by row from the bottom.</summary>
    public Color[] GetPixels() => (Color[])pixels.Clone();

    public void SetPixels(Color[] colors)
    {
        ArgumentNullException.ThrowIfNull(colors);
        if (colors.Length != pixels.Length)
        {
            throw new ArgumentException($"Texture '{Name}' has {pixels.Length} pixels, got {colors.Length}", nameof(colors));
        }

        colors.CopyTo(pixels, 0);
        Version++;
    }

    /// <summary>The pixels as bytes, four per pixel (red, green, blue, alpha), rows from the bottom.</summary>
    public byte[] GetPixelBytes()
    {
        var bytes = new byte[pixels.Length * 4];
        for (var i = 0; i < pixels.Length; i++)
        {
            var c = pixels[i];
            bytes[i * 4] = ToByte(c.R);
            bytes[i * 4 + 1] = ToByte(c.G);
            bytes[i * 4 + 2] = ToByte(c.B);
            bytes[i * 4 + 3] = ToByte(c.A);
        }

        return bytes;
    }

    public void SetPixelBytes(byte[] rgba)
    {
        ArgumentNullException.ThrowIfNull(rgba);
        if (rgba.Length != pixels.Length * 4)
        {
            throw new ArgumentException($"Texture '{Name}' needs {pixels.Length * 4} bytes, got {rgba.Length}", nameof(rgba));
        }

        for (var i = 0; i < pixels.Length; i++)
        {
            pixels[i] = Color.FromBytes(rgba[i * 4], rgba[i * 4 + 1], rgba[i * 4 + 2], rgba[i * 4 + 3]);
        }

        Version++;
    }

    public void Fill(Color color)
    {
        Array.Fill(pixels, color);
        Version++;
    }

    /// <summary>Rounds a 0..1 channel to a byte, ties to even, as 8-bit colours are stored.</summary>
    public static byte ToByte(float channel) => (byte)MathF.Round(Mathx.Clamp01(channel) * 255f);

    private int Index(int x, int y)
    {
        if ((uint)x >= (uint)Width || (uint)y >= (uint)Height)
        {
            throw new ArgumentOutOfRangeException(nameof(x), $"Pixel ({x}, {y}) is outside texture '{Name}' ({Width}x{Height})");
        }

        return y * Width + x;
    }
}
