/*
 * Paints the cockpit's pictures in code, with no image files read. Each public method creates a
 * texture, visits every pixel, works out from the pixel's position whether it lies in the shape
 * and in what colour, and wraps the result in a sprite. RoundedDistance and Soften supply the
 * rounded corners and faded edges, and DeltaAngle places the wheel's spokes. Rows count upwards,
 * so a larger y is nearer the top of the picture. No state is kept between calls, so each call
 * paints a new texture.
 */
using System.Numerics;
using DrivingExam.Platform;

namespace DrivingExam.Game.Scenes;

/// <summary>The cockpit's pictures, drawn by rule: discs, rounded panels, pedals, arrows and steering wheels.</summary>
internal static class SpriteKit
{
    /// <summary>A filled disc with a lighter rim.</summary>
    public static Sprite Disc(Color fill, Color rim, int size = 96, string name = "Disc")
    {
        var t = new Texture2D(size, size, name);
        var r = size / 2f;
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                // Measured from the pixel's middle, hence the half, so the disc comes out
                // symmetrical about the texture's centre.
                var d = Vector2.Distance(new(x + 0.5f, y + 0.5f), new(r, r));
                // The rim is 7% of the picture's size: at 96 pixels the radius is 48 and distances
                // beyond 41.28 take the rim colour.
                var c = d > r ? Color.Clear : d > r - size * 0.07f ? rim : fill;
                t.SetPixel(x, y, Soften(c, r - d));
            }
        }

        return Sprite.Create(t);
    }

    /// <summary>A ring of the given thickness (a fraction of the radius), clear inside.</summary>
    public static Sprite Ring(Color colour, float thickness, int size = 128, string name = "Ring")
    {
        var t = new Texture2D(size, size, name);
        var r = size / 2f;
        var inner = r * (1f - thickness);
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                var d = Vector2.Distance(new(x + 0.5f, y + 0.5f), new(r, r));
                // Softened twice because a ring has two edges: once by the depth inside the outer
                // circle, once by the distance from the hole.
                t.SetPixel(x, y, d > r || d < inner ? Color.Clear : Soften(Soften(colour, r - d), d - inner));
            }
        }

        return Sprite.Create(t);
    }

    /// <summary>A rounded rectangle, optionally with ribs across it (a pedal).</summary>
    public static Sprite Panel(Color fill, Color edge, int width = 96, int height = 96, int corner = 14, int ribs = 0, string name = "Panel")
    {
        var t = new Texture2D(width, height, name);
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                var inside = RoundedDistance(x + 0.5f, y + 0.5f, width, height, corner);
                var c = inside < 0f ? Color.Clear : inside < 4f ? edge : fill;
                // Integer arithmetic sets the rib rows: height 96 with 4 ribs repeats every 24
                // rows and tints the first 8. Testing ribs first keeps the default 0 out of the
                // division, and the depth of 4 leaves the border unribbed.
                if (ribs > 0 && inside >= 4f && y % (height / ribs) < height / ribs / 3)
                {
                    c = Color.Lerp(fill, edge, 0.6f);
                }

                t.SetPixel(x, y, Soften(c, inside));
            }
        }

        return Sprite.Create(t);
    }

    /// <summary>A triangle pointing left or right (turn signals).</summary>
    public static Sprite Arrow(Color fill, bool right, int size = 96, string name = "Arrow")
    {
        var t = new Texture2D(size, size, name);
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                // Counts from the blunt end towards the tip, so one formula serves both
                // directions.
                var u = right ? x : size - 1 - x;
                // The half height shrinks linearly to nothing at the tip; at size 96 it is about
                // 35 pixels where the base is cut off, near u = 12.
                var half = size * 0.42f * (1f - u / (float)size);
                var inside = u > size * 0.12f && MathF.Abs(y - size / 2f) < half;
                t.SetPixel(x, y, inside ? fill : Color.Clear);
            }
        }

        return Sprite.Create(t);
    }

    /// <summary>A triangle pointing along a direction on the picture (x right, y up): a route sign's manoeuvre.</summary>
    public static Sprite Pointing(Color fill, Vector2 direction, int size = 96, string name = "Pointing")
    {
        var t = new Texture2D(size, size, name);
        // The direction must not be zero: normalizing it would give NaN, every comparison below
        // would fail and the picture would be wholly clear.
        var along = Vector2.Normalize(direction);
        var across = new Vector2(-along.Y, along.X);
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                var p = new Vector2(x - size / 2f, y - size / 2f) / (size / 2f);
                var a = Vector2.Dot(p, along);
                // In units of half the picture, the triangle runs from -0.8 to its tip at 0.8; its
                // half width is 0.7 at the base, 0.35 at the middle and 0 at the tip.
                var inside = a > -0.8f && a < 0.8f && MathF.Abs(Vector2.Dot(p, across)) < 0.7f * (0.8f - a) / 1.6f;
                t.SetPixel(x, y, inside ? fill : Color.Clear);
            }
        }

        return Sprite.Create(t);
    }

    /// <summary>
    /// An inflated airbag seen from the seat: a pale cushion, shaded darker towards its rounded edge, with the creases
    /// of its folds running out from the middle and a seam round it.
    /// </summary>
    public static Sprite Airbag(int size = 256, string name = "Airbag")
    {
        var t = new Texture2D(size, size, name);
        var r = size / 2f;
        var cloth = new Color(0.94f, 0.94f, 0.91f, 0.92f);
        var shade = new Color(0.62f, 0.63f, 0.62f, 0.92f);
        var crease = new Color(0.7f, 0.71f, 0.7f, 0.92f);
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                var p = new Vector2(x + 0.5f - r, y + 0.5f - r) / r;

                // A squarish cushion: rounder than a box, fuller than a disc.
                var edge = MathF.Pow(MathF.Pow(MathF.Abs(p.X), 3f) + MathF.Pow(MathF.Abs(p.Y * 1.08f), 3f), 1f / 3f);
                // The cubic norm is 1 on the outline. The 1.08 factor flattens the cushion, which
                // reaches only about 0.93 of the half size up and down.
                if (edge > 1f)
                {
                    t.SetPixel(x, y, Color.Clear);
                    continue;
                }

                // The power keeps the middle pale: halfway out, only about 18% of the shade is
                // mixed in.
                var colour = Color.Lerp(cloth, shade, MathF.Pow(edge, 2.5f));
                var angle = MathF.Atan2(p.Y, p.X);
                // The sine crosses zero six times a turn, giving six creases; the edge term bends
                // each one as it runs outwards.
                var fold = MathF.Abs(MathF.Sin(angle * 3f + edge * 2.2f));
                if (edge > 0.18f && edge < 0.82f && fold < 0.06f)
                {
                    colour = crease;
                }
                else if (MathF.Abs(edge - 0.9f) < 0.012f)
                {
                    colour = shade;
                }

                // Scaling by r turns the normalized depth into roughly pixels, the unit Soften
                // expects.
                t.SetPixel(x, y, Soften(colour, (1f - edge) * r));
            }
        }

        return Sprite.Create(t);
    }

    /// <summary>A steering wheel seen from the driver's seat.</summary>
    public static Sprite SteeringWheel(WheelPicture picture, string name)
    {
        const int size = 160;
        var t = new Texture2D(size, size, name);
        var c = size / 2f;
        var rim = new Color(0.12f, 0.12f, 0.13f);
        var trim = picture == WheelPicture.Sport ? new Color(0.85f, 0.1f, 0.08f) : new Color(0.55f, 0.56f, 0.6f);
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                var p = new Vector2(x + 0.5f - c, y + 0.5f - c);
                var d = p.Length();
                var angle = MathF.Atan2(p.Y, p.X) * 180f / MathF.PI;
                var colour = Color.Clear;
                // With c = 80 the bus rim spans radii 68 to 78, larger and thinner than the 58 to
                // 74 of the others.
                var outer = picture == WheelPicture.Bus ? c - 2f : c - 6f;
                var inner = outer - (picture == WheelPicture.Bus ? 10f : 16f);
                var onRim = d <= outer && d >= inner;
                if (picture == WheelPicture.Yoke)
                {
                    // A yoke: the lower half of the rim and two grips, open at the top.
                    onRim &= p.Y < c * 0.25f;
                }
                else if (picture == WheelPicture.Sport && p.Y < -outer * 0.8f)
                {
                    // Replaces the bottom arc with a flat bar. At 0.8 of the outer radius down,
                    // the circle is 0.6 of it wide each side, so the bar's ends meet the rim.
                    onRim = MathF.Abs(p.Y + outer * 0.8f) < 8f && MathF.Abs(p.X) < outer * 0.6f;
                }

                if (onRim)
                {
                    colour = picture == WheelPicture.Sport && MathF.Abs(p.X) < 5f && p.Y > 0f ? trim : rim;
                }

                // Degrees anticlockwise from the right, as Atan2 gives them: right, left and,
                // except on the bus, straight down.
                var spokes = picture == WheelPicture.Bus ? (float[])[0f, 180f] : [0f, 180f, -90f];
                foreach (var spoke in spokes)
                {
                    var delta = MathF.Abs(DeltaAngle(angle, spoke));
                    // Angle in radians times radius is an arc length, so a spoke stays about 14
                    // pixels wide instead of widening like a wedge.
                    if (d < inner && d > 18f && delta * MathF.PI / 180f * d < 7f)
                    {
                        colour = rim;
                    }
                }

                // Painted after the spokes so that the hub covers their inner ends, which start at
                // radius 18.
                if (d <= 22f)
                {
                    colour = d <= 12f ? trim : rim;
                }

                t.SetPixel(x, y, colour);
            }
        }

        return Sprite.Create(t);
    }

    /// <summary>A closed padlock: a rounded body with a keyhole under a round shackle.</summary>
    public static Sprite Padlock(Color colour, int size = 96, string name = "Padlock")
    {
        var t = new Texture2D(size, size, name);
        var bodyTop = size * 0.56f;
        var centre = new Vector2(size / 2f, bodyTop);
        var outer = size * 0.3f;
        var inner = size * 0.19f;
        var hole = new Vector2(size / 2f, size * 0.32f);
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                var p = new Vector2(x + 0.5f, y + 0.5f);
                var c = Color.Clear;
                // The shackle's circle is centred on the body's top edge, so only its upper half
                // is drawn, above this row.
                if (y < bodyTop)
                {
                    // The body, inset from the picture's sides, with its keyhole cut out.
                    var inside = RoundedDistance(p.X - size * 0.12f, p.Y, (int)(size * 0.76f), (int)bodyTop, size / 10);
                    // A round hole with a narrow slot running down from its centre.
                    var keyhole = Vector2.Distance(p, hole) < size * 0.07f || (MathF.Abs(p.X - hole.X) < size * 0.03f && p.Y < hole.Y && p.Y > size * 0.16f);
                    c = inside > 0f && !keyhole ? Soften(colour, inside) : Color.Clear;
                }
                else
                {
                    var d = Vector2.Distance(p, centre);
                    c = d < outer && d > inner ? Soften(Soften(colour, outer - d), d - inner) : Color.Clear;
                }

                t.SetPixel(x, y, c);
            }
        }

        return Sprite.Create(t);
    }

    /// <summary>
    /// The signed turn from b to a, within -180 to 180 degrees. The remainder keeps its sign, so
    /// both ends need wrapping: -179 against 180 gives -359, then 1.
    /// </summary>
    private static float DeltaAngle(float a, float b)
    {
        var d = (a - b) % 360f;
        return d > 180f ? d - 360f : d < -180f ? d + 360f : d;
    }

    /// <summary>
    /// Depth in pixels inside a rounded rectangle, negative outside. Only where both qx and qy are
    /// positive does the corner's arc decide; elsewhere the nearest side does. In a 96 by 96 panel
    /// with corner 14, the point (0.5, 0.5) gives about -5.1, while (0.5, 48) gives 0.5.
    /// </summary>
    private static float RoundedDistance(float x, float y, int width, int height, int corner)
    {
        var qx = MathF.Max(MathF.Max(corner - x, x - (width - corner)), 0f);
        var qy = MathF.Max(MathF.Max(corner - y, y - (height - corner)), 0f);
        var edge = MathF.Min(MathF.Min(x, width - x), MathF.Min(y, height - y));
        return qx > 0f && qy > 0f ? corner - MathF.Sqrt(qx * qx + qy * qy) : edge;
    }

    /// <summary>
    /// Fades only the last pixel before an edge: a depth of 0.5 halves the alpha, and a negative
    /// depth gives zero. Clear pixels pass through unchanged.
    /// </summary>
    private static Color Soften(Color c, float distanceInside) => distanceInside < 1f && c.A > 0f ? c.WithAlpha(c.A * MathF.Max(0f, distanceInside)) : c;
}

/// <summary>The on-screen steering wheel a model shows.</summary>
internal enum WheelPicture
{
    /// <summary>
    /// Has no case of its own in SteeringWheel, so it takes the full rim, grey trim and three
    /// spokes.
    /// </summary>
    Round,
    Sport,
    Yoke,
    Bus,
}
