/*
 * Answers ray, line, ball and box queries against the simulation's tree, and casts the wheels'
 * suspension rays. A public query checks its input, calls SetQuery to store its filter in fields,
 * and then searches; AcceptProxy reads those fields for every candidate. The filter and the
 * scratch lists are shared, so queries must run one at a time, and InitializeQueries must have run
 * before the first cast. Invalid input is logged and answered with no hit rather than an
 * exception, apart from a null results buffer.
 */
using System.Numerics;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace DrivingExam.Platform;

public sealed partial class PhysicsWorld
{
    // Casts go no further than this, so an unlimited ray stays inside the float range.
    private const float LongestCast = 1e7f;

    /// <summary>
    /// Holds the hits of the latest CollectRayHits until the next one clears it, so callers are
    /// given copies.
    /// </summary>
    private readonly List<RaycastHit> hitScratch = new();
    private readonly List<Collider> overlapScratch = new();
    /// <summary>
    /// The filters are kept as fields so that a cast does not make new delegates.
    /// </summary>
    private DynamicTree.RayCastFilterPre acceptProxy = null!;
    private DynamicTree.RayCastFilterPost acceptRayHit = null!;
    private DynamicTree.SweepCastFilterPre acceptSweepProxy = null!;
    private DynamicTree.SweepCastFilterPost acceptSweepHit = null!;
    /// <summary>
    /// The tree's filter is handed nothing but the proxy, so the rest of what AcceptProxy needs
    /// travels through these four fields. Set them all before a search, or it runs with the last
    /// query's filter.
    /// </summary>
    private int queryMask;
    private bool queryTriggers;
    private Rigidbody? queryIgnoredBody;
    private int queryCollisionMask;

    /// <summary>The nearest collider along a ray, on a layer in the mask; colliders that contain the origin are not hit.</summary>
    public bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal)
    {
        hit = default;
        if (!PrepareRay(origin, direction, maxDistance, "ray cast", out var unit, out var length))
        {
            return false;
        }

        SetQuery(layerMask, queryTriggerInteraction);
        if (!jitter.DynamicTree.RayCast(origin, unit, length, acceptProxy, acceptRayHit, out var proxy, out var normal, out var lambda)
            || OwnerOf(proxy) is not { } collider)
        {
            return false;
        }

        // The direction has length 1, so lambda is the distance itself and origin + unit * lambda
        // is the point of contact.
        hit = new RaycastHit(collider, origin + unit * lambda, normal, lambda);
        return true;
    }

    public bool Raycast(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal) =>
        Raycast(origin, direction, out _, maxDistance, layerMask, queryTriggerInteraction);

    public bool Raycast(Ray ray, out RaycastHit hit, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal) =>
        Raycast(ray.Origin, ray.Direction, out hit, maxDistance, layerMask, queryTriggerInteraction);

    /// <summary>Every collider along a ray, nearest first, one hit each.</summary>
    public RaycastHit[] RaycastAll(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal)
    {
        CollectRayHits(origin, direction, maxDistance, layerMask, queryTriggerInteraction);
        return hitScratch.ToArray();
    }

    /// <summary>As <see cref="RaycastAll"/>, into a buffer the caller keeps: answers how many hits it holds, nearest first.</summary>
    public int RaycastNonAlloc(Vector3 origin, Vector3 direction, RaycastHit[] results, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal)
    {
        ArgumentNullException.ThrowIfNull(results);
        CollectRayHits(origin, direction, maxDistance, layerMask, queryTriggerInteraction);
        // If the buffer is too short, the farthest hits are dropped, as the list is already
        // sorted. Entries past the returned count keep their old content.
        var count = Math.Min(results.Length, hitScratch.Count);
        for (var i = 0; i < count; i++)
        {
            results[i] = hitScratch[i];
        }

        return count;
    }

    /// <summary>The first collider on the line from start to end.</summary>
    public bool Linecast(Vector3 start, Vector3 end, out RaycastHit hit,
        int layerMask = DefaultRaycastLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal)
    {
        hit = default;
        var line = end - start;
        var length = line.Length();
        if (!start.IsFinite() || !end.IsFinite())
        {
            world.Log.Once("physics:linecast", LogLevel.Error, $"Ignored a line cast with an invalid end: {start} to {end}");
            return false;
        }

        // Ends closer together than 1e-6 give no hit and no log entry, which also avoids dividing
        // by zero. The length is passed on as the limit, so nothing beyond the end is hit.
        return length > 1e-6f && Raycast(start, line / length, out hit, length, layerMask, queryTriggerInteraction);
    }

    public bool Linecast(Vector3 start, Vector3 end,
        int layerMask = DefaultRaycastLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal) =>
        Linecast(start, end, out _, layerMask, queryTriggerInteraction);

    /// <summary>The first collider a ball of the radius meets moving along the direction; colliders it starts in are not hit.</summary>
    public bool SphereCast(Vector3 origin, float radius, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal)
    {
        hit = default;
        if (!PrepareRay(origin, direction, maxDistance, "sphere cast", out var unit, out var length))
        {
            return false;
        }

        // A radius of zero is refused here, whereas OverlapSphere accepts it and enlarges the
        // ball.
        if (!float.IsFinite(radius) || radius <= 0f)
        {
            world.Log.Once("physics:sphere-cast-radius", LogLevel.Error, $"Ignored a sphere cast with radius {radius}");
            return false;
        }

        SetQuery(layerMask, queryTriggerInteraction);
        if (!jitter.DynamicTree.SweepCastSphere(radius, origin, unit, length, acceptSweepProxy, acceptSweepHit,
                out var proxy, out _, out var pointOnCollider, out var normal, out var lambda)
            || OwnerOf(proxy) is not { } collider)
        {
            return false;
        }

        // The normal is taken from the collider's surface towards the ball.
        Vector3 n = normal;
        // A surface that stops the ball must face against its movement. Moving along (0, -1, 0)
        // with a normal of (0, -1, 0) gives a dot product of 1, so the normal becomes (0, 1, 0).
        if (Vector3.Dot(n, unit) > 0f)
        {
            n = -n;
        }

        // The point lies on the collider's surface, while the distance is how far the ball moved,
        // so the two do not add up as they do for a ray.
        hit = new RaycastHit(collider, pointOnCollider, n, lambda);
        return true;
    }

    /// <summary>The colliders that overlap a ball.</summary>
    public Collider[] OverlapSphere(Vector3 position, float radius,
        int layerMask = AllLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal)
    {
        if (!position.IsFinite() || !float.IsFinite(radius) || radius < 0f)
        {
            world.Log.Once("physics:overlap-sphere", LogLevel.Error, $"Ignored a sphere overlap at {position} with radius {radius}");
            return [];
        }

        // The exact test uses at least MinimumExtent, so a radius of zero works as a test of a
        // point.
        var sphere = SupportPrimitives.CreateSphere(Math.Max(radius, MinimumExtent));
        var box = new JBoundingBox(position - new Vector3(radius), position + new Vector3(radius));
        return Overlap(sphere, JQuaternion.Identity, position, box, layerMask, queryTriggerInteraction);
    }

    /// <summary>The colliders that overlap a box of the half extents, turned by the orientation.</summary>
    public Collider[] OverlapBox(Vector3 center, Vector3 halfExtents, Quaternion orientation,
        int layerMask = AllLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal)
    {
        // An orientation of nearly zero length cannot be normalised, so it is refused along with
        // values that are not finite.
        if (!center.IsFinite() || !halfExtents.IsFinite() || !orientation.IsFinite() || orientation.LengthSquared() < 1e-12f)
        {
            world.Log.Once("physics:overlap-box", LogLevel.Error, $"Ignored a box overlap at {center} with half extents {halfExtents}");
            return [];
        }

        // Negative half extents are taken as positive, and a flat box gets a little thickness on
        // each axis that lacks it.
        var half = Vector3.Max(Vector3.Abs(halfExtents), new Vector3(MinimumExtent));
        var rotation = Quaternion.Normalize(orientation);
        var boxShape = SupportPrimitives.CreateBox(half);
        // The upright box that encloses the turned one is found around the origin, then moved to
        // the centre. Half extents of (1, 1, 1) turned 45 degrees about Y need bounds of about
        // (1.41, 1, 1.41).
        var bounds = JBoundingBox.CreateTransformed(new JBoundingBox(-half, half), JMatrix.CreateFromQuaternion(rotation));
        var box = new JBoundingBox(bounds.Min + (JVector)center, bounds.Max + (JVector)center);
        return Overlap(boxShape, rotation, center, box, layerMask, queryTriggerInteraction);
    }

    public Collider[] OverlapBox(Vector3 center, Vector3 halfExtents) => OverlapBox(center, halfExtents, Quaternion.Identity);

    internal Bounds BoundsOf(Collider c)
    {
        Flush();
        // A collider with nothing in the simulation gets bounds of zero size at its transform's
        // position.
        if (c.Shapes.Count == 0 || c.Shapes[0].RigidBody is not { } body)
        {
            return new Bounds(c.Transform.Position, Vector3.Zero);
        }

        // Starts inside out, so the first shape's box replaces both corners and later ones can
        // only widen them.
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var shape in c.Shapes)
        {
            shape.CalculateBoundingBox(body.Orientation, body.Position, out var box);
            min = Vector3.Min(min, box.Min);
            max = Vector3.Max(max, box.Max);
        }

        return Bounds.FromMinMax(min, max);
    }

    /// <summary>Casts a wheel's suspension ray: solid colliders of other bodies and static ones that the wheel's layer collides with.</summary>
    internal bool CastWheel(WheelCollider wheel, Rigidbody body, Vector3 origin, Vector3 direction, float length,
        out Vector3 point, out Vector3 normal, out float distance, out Collider? ground)
    {
        // Sets the filter itself instead of calling SetQuery, so there is no Flush here. The
        // direction is not normalised either: it must have length 1 for lambda to be a distance.
        queryMask = AllLayers;
        queryTriggers = false;
        queryIgnoredBody = body;
        // Takes the row of the layer collision table for the wheel's layer, so a wheel rolls over
        // whatever its layer does not collide with.
        queryCollisionMask = layerCollisionMasks[wheel.GameObject.Layer];
        // A mount inside a collider does not stand on it: its surface could be anywhere, and the body's own contacts push it out.
        var found = jitter.DynamicTree.RayCast(origin, direction, length, acceptProxy, acceptRayHit, out var proxy, out var n, out var lambda);
        // The body and collision filter are lifted straight after the cast, so they do not linger
        // into another search.
        queryIgnoredBody = null;
        queryCollisionMask = AllLayers;
        ground = found ? OwnerOf(proxy) : null;
        if (ground is null)
        {
            point = default;
            normal = default;
            distance = 0f;
            return false;
        }

        distance = lambda;
        point = origin + direction * lambda;
        // If the cast gives no direction for the surface, the ground is taken to face back along
        // the ray, so the wheel still gets a usable normal.
        normal = n == JVector.Zero ? -direction : n;
        return true;
    }

    private void InitializeQueries()
    {
        acceptProxy = AcceptProxy;
        // A lambda of 0 means the cast began inside the shape. Refusing it lets the search go on
        // to what lies beyond.
        acceptRayHit = result => result.Lambda > 0f;
        acceptSweepProxy = AcceptProxy;
        acceptSweepHit = result => result.Lambda > 0f;
        queryCollisionMask = AllLayers;
    }

    private bool AcceptProxy(IDynamicTreeProxy proxy)
    {
        if (OwnerOf(proxy) is not { Registered: true } c)
        {
            return false;
        }

        // Layer 3 gives the bit 8. It has to be set in both masks: the caller's layer mask and the
        // collision mask, which lets everything through except in a wheel cast.
        var layerBit = 1 << c.GameObject.Layer;
        if ((queryMask & layerBit) == 0 || (queryCollisionMask & layerBit) == 0 || (c.IsTrigger && !queryTriggers))
        {
            return false;
        }

        // With no ignored body this lets the collider through, so ordinary queries also find
        // bodies that have detection switched off. In a wheel cast those are left out, and a
        // collider without an owner passes because null is not false.
        return queryIgnoredBody is null || (c.Owner != queryIgnoredBody && c.Owner?.DetectCollisions != false);
    }

    private void SetQuery(int layerMask, QueryTriggerInteraction interaction)
    {
        // Comes before the search so that the tree is read after the flush.
        Flush();
        queryMask = layerMask;
        // UseGlobal, like any other value, falls back to the world's QueriesHitTriggers setting.
        queryTriggers = interaction switch
        {
            QueryTriggerInteraction.Collide => true,
            QueryTriggerInteraction.Ignore => false,
            _ => QueriesHitTriggers,
        };
        // Clears the wheel cast's extra filters, so a public query is limited by its layer mask
        // and trigger choice alone.
        queryIgnoredBody = null;
        queryCollisionMask = AllLayers;
    }

    private bool PrepareRay(Vector3 origin, Vector3 direction, float maxDistance, string what, out Vector3 unit, out float length)
    {
        unit = default;
        length = 0f;
        var d = direction.Length();
        // A direction too short to give a heading is refused, and so is a NaN length, which no
        // later comparison would catch properly. Infinity is allowed as a length and is capped
        // below.
        if (!origin.IsFinite() || !direction.IsFinite() || d < 1e-9f || float.IsNaN(maxDistance))
        {
            world.Log.Once($"physics:{what}", LogLevel.Error, $"Ignored a {what} from {origin} along {direction} (length {maxDistance})");
            return false;
        }

        unit = direction / d;
        length = Math.Min(maxDistance, LongestCast);
        // A length of zero or less is a valid question with no hit as its answer, so it is not
        // logged.
        return length > 0f;
    }

    private void CollectRayHits(Vector3 origin, Vector3 direction, float maxDistance, int layerMask, QueryTriggerInteraction interaction)
    {
        // Cleared before the checks, so a refused ray leaves an empty list and not the hits of the
        // ray before it.
        hitScratch.Clear();
        if (!PrepareRay(origin, direction, maxDistance, "ray cast", out var unit, out var length))
        {
            return;
        }

        SetQuery(layerMask, interaction);
        proxyScratch.Clear();
        // This search knows no length, so it also returns candidates beyond the end; the test
        // against length below removes them.
        jitter.DynamicTree.Query(proxyScratch, origin, unit);
        foreach (var proxy in proxyScratch)
        {
            // The tree's filter delegates are not used on this path, so AcceptProxy and the lambda
            // > 0 rule are applied by hand to match Raycast.
            if (!AcceptProxy(proxy) || proxy is not RigidBodyShape shape || OwnerOf(proxy) is not { } collider
                || !shape.RayCast(origin, unit, out var normal, out var lambda) || lambda <= 0f || lambda >= length)
            {
                continue;
            }

            // One hit per collider: a triangle mesh answers with its nearest triangle.
            var index = -1;
            for (var i = 0; i < hitScratch.Count && index < 0; i++)
            {
                if (hitScratch[i].Collider == collider)
                {
                    index = i;
                }
            }

            var hit = new RaycastHit(collider, origin + unit * lambda, normal, lambda);
            if (index < 0)
            {
                hitScratch.Add(hit);
            }
            else if (lambda < hitScratch[index].Distance)
            {
                // Several shapes of one collider can be hit, and the nearest stays: hits at 8 and
                // then 5 leave 5, and a later one at 6 changes nothing.
                hitScratch[index] = hit;
            }
        }

        // The tree gives candidates in no useful order, so nearest first is made here. List.Sort
        // is not stable: hits at equal distance may come in either order.
        hitScratch.Sort(static (a, b) => a.Distance.CompareTo(b.Distance));
    }

    private Collider[] Overlap<T>(in T support, Quaternion orientation, Vector3 position, in JBoundingBox box, int layerMask, QueryTriggerInteraction interaction)
        where T : ISupportMappable
    {
        SetQuery(layerMask, interaction);
        proxyScratch.Clear();
        jitter.DynamicTree.Query(proxyScratch, box);
        overlapScratch.Clear();
        foreach (var proxy in proxyScratch)
        {
            // A collider already in the list is skipped before the exact test, so one with many
            // shapes appears once and costs no more tests after its first match.
            if (!AcceptProxy(proxy) || proxy is not RigidBodyShape shape || shape.RigidBody is not { } body || OwnerOf(proxy) is not { } collider
                || overlapScratch.Contains(collider))
            {
                continue;
            }

            // The box search above can return shapes whose boxes merely come close; this tests the
            // real shapes in their bodies' poses.
            if (NarrowPhase.Overlap(support, shape, orientation, body.Orientation, position, body.Position))
            {
                overlapScratch.Add(collider);
            }
        }

        // The caller gets an array of its own, because the next overlap query clears the scratch
        // list.
        return overlapScratch.ToArray();
    }
}
