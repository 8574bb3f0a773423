/*
 * Finds the nearest flat collider along a ray by testing the world outline of each one registered
 * through Add. Raycast skips layers outside the mask, asks Contains whether the ray starts inside
 * the outline, and otherwise runs Intersect over its edges, keeping the smallest distance. The
 * collider list stays sorted by Order, and the strict comparisons in Raycast rely on that to
 * settle ties. A miss or a rejected ray gives the default hit.
 */
using System.Numerics;

namespace DrivingExam.Platform;

/// <summary>
/// Ray casts in the x-y plane against the flat colliders of screen elements. A ray that starts inside an outline
/// hits it at distance 0.
/// </summary>
public sealed class Physics2D
{
    private readonly World world;
    private readonly List<Collider2D> colliders = new();
    /// <summary>
    /// Scratch buffer shared by all casts and refilled for each collider, so its points hold only
    /// until the next one is tested.
    /// </summary>
    private readonly List<Vector2> outline = new();

    internal Physics2D(World world)
    {
        this.world = world;
    }

    /// <summary>The first collider along the ray, on a layer in the mask, up to the distance.</summary>
    public RaycastHit2D Raycast(Vector2 origin, Vector2 direction, float distance = float.PositiveInfinity, int layerMask = PhysicsWorld.DefaultRaycastLayers)
    {
        var length = direction.Length();
        if (!float.IsFinite(origin.X) || !float.IsFinite(origin.Y) || !float.IsFinite(length) || length < 1e-9f || float.IsNaN(distance))
        {
            world.Log.Once("physics2d:raycast", LogLevel.Error, $"Ignored a 2D ray cast from {origin} along {direction}");
            return default;
        }

        if (distance < 0f)
        {
            return default;
        }

        // With a unit direction, the t from Intersect is a distance in world units and compares
        // directly with the distance limit.
        var d = direction / length;
        RaycastHit2D best = default;
        var bestDistance = float.PositiveInfinity;
        foreach (var c in colliders)
        {
            if ((layerMask & (1 << c.GameObject.Layer)) == 0)
            {
                continue;
            }

            outline.Clear();
            c.GetWorldOutline(outline);
            if (outline.Count < 3)
            {
                continue;
            }

            if (Contains(outline, origin))
            {
                // Only the first collider holding the origin is kept; a later one cannot beat
                // distance 0.
                if (bestDistance > 0f)
                {
                    best = new RaycastHit2D(c, origin, -d, 0f);
                    bestDistance = 0f;
                }

                continue;
            }

            for (var i = 0; i < outline.Count; i++)
            {
                var a = outline[i];
                var b = outline[(i + 1) % outline.Count];
                if (Intersect(origin, d, a, b, out var t) && t <= distance && t < bestDistance)
                {
                    var edge = b - a;
                    var normal = Vector2.Normalize(new Vector2(edge.Y, -edge.X));
                    // Turned to face the ray's origin, so the outline may wind either way.
                    if (Vector2.Dot(normal, d) > 0f)
                    {
                        normal = -normal;
                    }

                    bestDistance = t;
                    best = new RaycastHit2D(c, origin + d * t, normal, t);
                }
            }
        }

        return best;
    }

    internal void Add(Collider2D c)
    {
        if (!colliders.Contains(c))
        {
            // Creation order decides between equally near hits.
            var index = colliders.Count;
            while (index > 0 && colliders[index - 1].Order > c.Order)
            {
                index--;
            }

            colliders.Insert(index, c);
        }
    }

    internal void Remove(Collider2D c) => colliders.Remove(c);

    /// <summary>
    /// Solves origin + d * t = a + edge * s by cross products; s from 0 to 1 lies on the edge. From
    /// (0,0) along (1,0), the edge (2,-1) to (2,1) gives denominator 2, t = 4 / 2 = 2 and s = 1 /
    /// 2. Parallel edges count as misses.
    /// </summary>
    private static bool Intersect(Vector2 origin, Vector2 d, Vector2 a, Vector2 b, out float t)
    {
        var edge = b - a;
        var denominator = Cross(d, edge);
        t = 0f;
        if (MathF.Abs(denominator) < 1e-12f)
        {
            return false;
        }

        var toA = a - origin;
        t = Cross(toA, edge) / denominator;
        var s = Cross(toA, d) / denominator;
        return t >= 0f && s >= 0f && s <= 1f;
    }

    private static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

    /// <summary>
    /// Even-odd rule: each edge crossed to the right of the point flips the answer.
    /// </summary>
    private static bool Contains(List<Vector2> polygon, Vector2 p)
    {
        var inside = false;
        for (int i = 0, j = polygon.Count - 1; i < polygon.Count; j = i++)
        {
            var a = polygon[i];
            var b = polygon[j];
            // The first test fails for horizontal edges, which keeps the division from meeting a
            // zero height.
            if ((a.Y > p.Y) != (b.Y > p.Y) && p.X < (b.X - a.X) * (p.Y - a.Y) / (b.Y - a.Y) + a.X)
            {
                inside = !inside;
            }
        }

        return inside;
    }
}
