using System.Numerics;

namespace DrivingExam.Platform;

/// <summary>The six faces of a cube map, in the order +x, -x, +y, -y, +z, -z.</summary>
public enum CubemapFace
{
    PositiveX,
    NegativeX,
    PositiveY,
    NegativeY,
    PositiveZ,
    NegativeZ,
}

/// <summary>
/// A texture looked up by direction: six square faces made in code. Faces follow the usual cube-map layout (each
/// face's rows from its top, as seen from inside the cube), so a direction reads the colour it was made with.
/// Every write bumps <see cref="Version"/>; the window back end uploads the faces again in the next frame it draws.
/// </summary>
public sealed class Cubemap : Texture
{
    private readonly Color[][] faces;

    public Cubemap(int size, string name = "Cubemap")
        : base(name, size, size)
    {
        faces = new Color[6][];
        for (var f = 0; f < faces.Length; f++)
        {
            faces[f] = new Color[size * size];
        }

        WrapMode = TextureWrapMode.Clamp;
    }

    public int Size => Width;

    /// <summary>Counts changes to the faces.</summary>
    public int Version { get; private set; }

    internal ReadOnlySpan<Color> FaceData(CubemapFace face) => faces[(int)face];

    public Color GetPixel(CubemapFace face, int x, int y) => faces[(int)face][Index(x, y)];

    public void SetPixel(CubemapFace face, int x, int y, Color color)
    {
        faces[(int)face][Index(x, y)] = color;
        Version++;
    }

    /// <summary>Fills every texel with the colour of the direction through its centre.</summary>
    public void Fill(Func<Vector3, Color> colourOf)
    {
        ArgumentNullException.ThrowIfNull(colourOf);
        for (var f = 0; f < faces.Length; f++)
        {
            for (var y = 0; y < Size; y++)
            {
                for (var x = 0; x < Size; x++)
                {
                    faces[f][y * Size + x] = colourOf(Direction((CubemapFace)f, x, y));
                }
            }
        }

        Version++;
    }

    /// <summary>The unit direction through the centre of a texel (row 0 the face's top).</summary>
    public Vector3 Direction(CubemapFace face, int x, int y)
    {
        var s = (x + 0.5f) / Size * 2f - 1f;
        var t = (y + 0.5f) / Size * 2f - 1f;
        var d = face switch
        {
            CubemapFace.PositiveX => new Vector3(1f, -t, -s),
            CubemapFace.NegativeX => new Vector3(-1f, -t, s),
            CubemapFace.PositiveY => new Vector3(s, 1f, t),
            CubemapFace.NegativeY => new Vector3(s, -1f, -t),
            CubemapFace.PositiveZ => new Vector3(s, -t, 1f),
            _ => new Vector3(-s, -t, -1f),
        };
        return Vector3.Normalize(d);
    }

    /// <summary>
    /// A studio around a car: a bright ceiling with a softbox overhead, walls fading to a dark floor. The blurred one
    /// has no softbox and softer steps, for dull reflections.
    /// </summary>
    public static Cubemap Studio(int size, Color ceiling, Color horizon, Color floor, bool blurred, string name)
    {
        var map = new Cubemap(size, name);
        var softness = blurred ? 0.8f : 0.35f;
        map.Fill(d =>
        {
            var up = d.Y;
            var c = up >= 0f
                ? Color.Lerp(horizon, ceiling, MathF.Min(1f, up / softness))
                : Color.Lerp(horizon, floor, MathF.Min(1f, -up / softness));
            if (!blurred && up > 0.8f && MathF.Abs(d.X) < 0.35f)
            {
                c = Color.Lerp(c, Color.White, 0.8f);
            }

            return c;
        });
        return map;
    }

    private int Index(int x, int y)
    {
        if ((uint)x >= (uint)Size || (uint)y >= (uint)Size)
        {
            throw new ArgumentOutOfRangeException(nameof(x), $"Texel ({x}, {y}) is outside cube map '{Name}' of {Size} a side");
        }

        return y * Size + x;
    }
}
