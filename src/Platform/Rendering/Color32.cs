namespace DrivingExam.Platform;

/// <summary>A colour of four 8-bit channels, as particles store theirs.</summary>
public readonly record struct Color32(byte R, byte G, byte B, byte A = 255)
{
    /// <summary>Each channel clamped to 0..1, times 255, rounded to the nearest whole number with ties to even.</summary>
    public static Color32 From(Color c) => new(Texture2D.ToByte(c.R), Texture2D.ToByte(c.G), Texture2D.ToByte(c.B), Texture2D.ToByte(c.A));

    public Color ToColor() => Color.FromBytes(R, G, B, A);
}
