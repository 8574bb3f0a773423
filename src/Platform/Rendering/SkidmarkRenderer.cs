using System.Numerics;

namespace DrivingExam.Platform;

/// <summary>
/// Tyre marks on the ground, one renderer for a whole scene: a ring of <see cref="Capacity"/> segments, each joining a
/// mark point to the previous point of its strip, laid just above the ground and darker the more the tyre slid.
/// When the ring is full the oldest segment goes. Every change bumps <see cref="Version"/>, so the back end uploads
/// the marks at most once a frame and draws them in one call with slot 0's material.
/// </summary>
public sealed class SkidmarkRenderer : Renderer
{
    public const int Capacity = 2048;

    /// <summary>Vertices per segment: the strip's previous left and right edge, then this point's.</summary>
    public const int VerticesPerSegment = 4;

    /// <summary>How far above the ground the marks lie, so they do not flicker into it.</summary>
    public const float GroundOffset = 0.01f;

    /// <summary>Darkness (alpha) per unit of pressure times skid ratio; a ratio of 0.4 at full pressure is a solid mark.</summary>
    public const float DarknessPerSkid = 2.5f;

    private readonly MarkPoint[] points = new MarkPoint[Capacity];
    private readonly Vector3[] positions = new Vector3[Capacity * VerticesPerSegment];
    private readonly Vector3[] normals = new Vector3[Capacity * VerticesPerSegment];
    private readonly Color32[] colors = new Color32[Capacity * VerticesPerSegment];
    private int next;

    /// <summary>Mark points laid so far, at most <see cref="Capacity"/>.</summary>
    public int Count { get; private set; }

    /// <summary>Counts changes to the marks.</summary>
    public int Version { get; private set; }

    /// <summary>Four vertices per segment slot; a slot without a drawn segment has all four at one point.</summary>
    public ReadOnlySpan<Vector3> Positions => positions;

    public ReadOnlySpan<Vector3> Normals => normals;

    public ReadOnlySpan<Color32> Colors => colors;

    /// <summary>The colour of the marks' vertices; slot 0's material tints them.</summary>
    public Color MarkColor { get; set; } = new(0.08f, 0.08f, 0.08f);

    /// <summary>
    /// Lays a mark point and answers its index, to be passed back as <paramref name="lastIndex"/> next time so the strip
    /// goes on; -1 passed in starts a new strip. Answers -1 when nothing was laid (a value that is not a number, a width
    /// of 0 or less, a normal of no length).
    /// </summary>
    public int AddMark(Vector3 pos, Vector3 normal, float pressureRatio, float skidRatio, float width, int lastIndex)
    {
        if (!Finite(pos) || !Finite(normal) || !float.IsFinite(pressureRatio) || !float.IsFinite(skidRatio) || !(width > 0f) || !float.IsFinite(width))
        {
            return -1;
        }

        var length = normal.Length();
        if (length < 1e-6f)
        {
            return -1;
        }

        var up = normal / length;
        var index = next;
        ref var point = ref points[index];
        point.Position = pos + up * GroundOffset;
        point.Normal = up;
        point.Darkness = Mathx.Clamp01(pressureRatio * skidRatio * DarknessPerSkid);
        point.Width = width;
        point.HasEdges = false;

        var slot = index * VerticesPerSegment;
        if ((uint)lastIndex < (uint)Capacity && lastIndex != index && lastIndex < Count)
        {
            ref var last = ref points[lastIndex];
            var along = point.Position - last.Position;
            var side = Vector3.Cross(along, up);
            var sideLength = side.Length();
            // Across the strip, to its left; a point laid on the last one keeps the last one's direction.
            side = sideLength > 1e-6f ? side / sideLength : last.HasEdges ? Vector3.Normalize(last.Left - last.Right) : Perpendicular(up);
            var half = side * (width * 0.5f);
            point.Left = point.Position + half;
            point.Right = point.Position - half;
            point.HasEdges = true;
            if (!last.HasEdges)
            {
                var lastHalf = side * (last.Width * 0.5f);
                last.Left = last.Position + lastHalf;
                last.Right = last.Position - lastHalf;
                last.HasEdges = true;
            }

            var lastColor = Shade(last.Darkness);
            var color = Shade(point.Darkness);
            Set(slot, last.Left, last.Normal, lastColor);
            Set(slot + 1, last.Right, last.Normal, lastColor);
            Set(slot + 2, point.Left, up, color);
            Set(slot + 3, point.Right, up, color);
        }
        else
        {
            // The first point of a strip: nothing to join yet.
            for (var v = 0; v < VerticesPerSegment; v++)
            {
                Set(slot + v, point.Position, up, default);
            }
        }

        next = (next + 1) % Capacity;
        Count = Math.Min(Count + 1, Capacity);
        Version++;
        return index;
    }

    /// <summary>Takes every mark away.</summary>
    public void Clear()
    {
        Array.Clear(points);
        Array.Clear(positions);
        Array.Clear(normals);
        Array.Clear(colors);
        next = 0;
        Count = 0;
        Version++;
    }

    private void Set(int vertex, Vector3 position, Vector3 normal, Color32 color)
    {
        positions[vertex] = position;
        normals[vertex] = normal;
        colors[vertex] = color;
    }

    private Color32 Shade(float darkness) => Color32.From(new Color(MarkColor.R, MarkColor.G, MarkColor.B, darkness));

    private static bool Finite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);

    private static Vector3 Perpendicular(Vector3 up)
    {
        var side = Vector3.Cross(Vec3.Forward, up);
        return side.LengthSquared() > 1e-6f ? Vector3.Normalize(side) : Vec3.Right;
    }

    private struct MarkPoint
    {
        public Vector3 Position;
        public Vector3 Normal;
        public Vector3 Left;
        public Vector3 Right;
        public float Darkness;
        public float Width;
        public bool HasEdges;
    }
}
