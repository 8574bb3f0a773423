/*
 * Checks 3D ray, line and sphere casts and overlap queries against colliders lined up along +z.
 * Corridor builds the line with Wall and the shared Box helper, mixing a trigger, two layers set
 * by hand and one rigid body, so that each filter changes which collider comes first. The tests
 * query a fresh world directly after building it, except where a static collider is moved, when a
 * step is run before the cast.
 */
using System.Numerics;
using DrivingExam.Platform;
using static DrivingExam.Platform.Tests.Physics.PhysicsScene;

namespace DrivingExam.Platform.Tests.Physics;

public class QueryTests
{
    /// <summary>Along +z from the origin: a trigger at 3, a wall on layer 8 at 6, a crate (a body) at 9, an ignored wall at 12.</summary>
    private static World Corridor()
    {
        var world = World.CreateHeadless();
        world.Layers.Define(8, "Walls");
        // The walls are 1 thick, so a ray from the origin meets each one 0.5 before its centre:
        // this one at 2.5.
        Wall(world, "Zone", 3f).IsTrigger = true;
        Wall(world, "Wall", 6f).GameObject.Layer = 8;
        var crate = Box(world, "Crate", new Vector3(0f, 0f, 9f), Vector3.One);
        // Without this the crate would drop out of the ray's path as soon as a test runs a step.
        crate.UseGravity = false;
        // Layer 2 is left out of DefaultRaycastLayers, so this wall shows up only when a mask
        // names it, as AllLayers or 1 << 2 does.
        Wall(world, "Hidden", 12f).GameObject.Layer = 2;
        return world;
    }

    private static BoxCollider Wall(World world, string name, float z)
    {
        var go = world.CreateObject(name);
        go.Transform.Position = new Vector3(0f, 0f, z);
        var box = go.AddComponent<BoxCollider>();
        box.Size = new Vector3(4f, 4f, 1f);
        return box;
    }

    /// <summary>
    /// Each row removes the nearer candidates one way: ignoring triggers drops the zone, clearing
    /// bit 8 drops the wall as well, and a mask of bit 2 alone leaves the hidden wall. UseGlobal
    /// finds the zone because the world's switch starts out on.
    /// </summary>
    [Theory]
    [InlineData(PhysicsWorld.DefaultRaycastLayers, QueryTriggerInteraction.Collide, "Zone", 2.5f)]
    [InlineData(PhysicsWorld.DefaultRaycastLayers, QueryTriggerInteraction.Ignore, "Wall", 5.5f)]
    [InlineData(PhysicsWorld.DefaultRaycastLayers, QueryTriggerInteraction.UseGlobal, "Zone", 2.5f)]
    [InlineData(~(1 << 8), QueryTriggerInteraction.Ignore, "Crate", 8.5f)]
    [InlineData(1 << 2, QueryTriggerInteraction.Ignore, "Hidden", 11.5f)]
    public void A_ray_cast_hits_the_nearest_collider_that_its_mask_and_trigger_choice_allow(int mask, QueryTriggerInteraction triggers, string expected, float distance)
    {
        using var world = Corridor();

        Assert.True(world.Physics.Raycast(new Vector3(0f, 0f, 0f), Vec3.Forward, out var hit, 100f, mask, triggers));
        Assert.Equal(expected, hit.GameObject.Name);
        Assert.Equal(distance, hit.Distance, 3);
        Assert.Equal(new Vector3(0f, 0f, distance), hit.Point);
        Assert.True(Vector3.Dot(hit.Normal, Vec3.Back) > 0.999f);
        // The crate is the only object with a body; the plain walls must report a null Rigidbody.
        Assert.Equal(expected == "Crate", hit.Rigidbody is not null);
    }

    [Fact]
    public void Triggers_are_skipped_by_default_once_the_global_switch_is_off_and_short_rays_stop_short()
    {
        using var world = Corridor();
        world.Physics.QueriesHitTriggers = false;

        // No trigger choice is passed, so the global switch decides and the zone at 2.5 is passed
        // over.
        Assert.True(world.Physics.Raycast(Vector3.Zero, Vec3.Forward, out var hit));
        Assert.Equal("Wall", hit.GameObject.Name);
        // The wall's face is at 5.5, just beyond a ray of length 5.
        Assert.False(world.Physics.Raycast(Vector3.Zero, Vec3.Forward, 5f));
        Assert.False(world.Physics.Raycast(Vector3.Zero, Vec3.Back, 100f));
    }

    [Fact]
    public void Ray_cast_all_and_the_buffered_cast_give_every_collider_nearest_first()
    {
        using var world = Corridor();

        var all = world.Physics.RaycastAll(Vector3.Zero, Vec3.Forward, 100f, PhysicsWorld.AllLayers, QueryTriggerInteraction.Collide);
        Assert.Equal(new[] { "Zone", "Wall", "Crate", "Hidden" }, all.Select(h => h.GameObject.Name));

        // Two slots match the two colliders left once the trigger and layer 2 are filtered out, so
        // the buffer holds no unused entry that would break the name lookup below.
        var buffer = new RaycastHit[2];
        var count = world.Physics.RaycastNonAlloc(Vector3.Zero, Vec3.Forward, buffer, 100f, PhysicsWorld.DefaultRaycastLayers, QueryTriggerInteraction.Ignore);
        Assert.Equal(2, count);
        Assert.Equal(new[] { "Wall", "Crate" }, buffer.Select(h => h.GameObject.Name));
    }

    [Fact]
    public void A_ray_that_starts_inside_a_collider_sees_past_it_and_a_line_cast_stops_at_its_end()
    {
        using var world = Corridor();

        // The origin is the wall's own centre, and a 3D ray does not report the collider it starts
        // in. The 2D cast differs: there it reports a hit at distance 0.
        Assert.True(world.Physics.Raycast(new Vector3(0f, 0f, 6f), Vec3.Forward, out var hit, 100f, PhysicsWorld.DefaultRaycastLayers, QueryTriggerInteraction.Ignore));
        Assert.Equal("Crate", hit.GameObject.Name);

        Assert.True(world.Physics.Linecast(Vector3.Zero, new Vector3(0f, 0f, 7f), out hit, PhysicsWorld.DefaultRaycastLayers, QueryTriggerInteraction.Ignore));
        Assert.Equal("Wall", hit.GameObject.Name);
        // The end point at 5 lies before the wall's face at 5.5, whereas the line to 7 above
        // reaches it. A line of zero length hits nothing and needs no special handling by the
        // caller.
        Assert.False(world.Physics.Linecast(Vector3.Zero, new Vector3(0f, 0f, 5f), PhysicsWorld.DefaultRaycastLayers, QueryTriggerInteraction.Ignore));
        Assert.False(world.Physics.Linecast(Vector3.Zero, Vector3.Zero));
    }

    [Fact]
    public void A_sphere_cast_finds_what_a_thin_ray_misses_and_overlaps_list_what_they_touch()
    {
        using var world = Corridor();
        var post = world.CreateObject("Post");
        post.Transform.Position = new Vector3(1.5f, 0f, 20f);
        // The post reaches from x = 1 to 2, so a ray along x = 0 misses it by 1, while a ball of
        // radius 1 just touches: 1 + 0.5 equals the sideways offset of 1.5.
        post.AddComponent<SphereCollider>().Radius = 0.5f;

        var origin = new Vector3(0f, 0f, 15f);
        Assert.False(world.Physics.Raycast(origin, Vec3.Forward, 20f));
        Assert.True(world.Physics.SphereCast(origin, 1f, Vec3.Forward, out var hit, 20f));
        Assert.Equal("Post", hit.GameObject.Name);
        // The ball grazes the post side on: centres 1.5 apart when the ball has come 5 m.
        Assert.Equal(5f, hit.Distance, 1);
        // The contact point lies on the post's surface, not at the ball's centre, and the normal
        // points back towards the ball, along -x.
        Assert.True(Vector3.Distance(hit.Point, new Vector3(1f, 0f, 20f)) < 0.05f, $"{hit.Point}");
        Assert.True(hit.Normal.X < -0.99f, $"{hit.Normal}");

        // The ball covers z 3.3 to 5.7, which overlaps the zone's far face at 3.5 and the wall's
        // near face at 5.5. The names are sorted so that the test does not depend on the order of
        // the results.
        var near = world.Physics.OverlapSphere(new Vector3(0f, 0f, 4.5f), 1.2f);
        Assert.Equal(new[] { "Wall", "Zone" }, near.Select(c => c.Name).OrderBy(n => n));
        Assert.Equal(new[] { "Wall" }, world.Physics.OverlapSphere(new Vector3(0f, 0f, 4.5f), 1.2f, PhysicsWorld.AllLayers, QueryTriggerInteraction.Ignore).Select(c => c.Name));

        // The second vector holds half extents: 1.2 each way covers z 6.3 to 8.7 and reaches the
        // wall's back at 6.5 and the crate's front at 8.5. Read as full sizes, it would span 6.9
        // to 8.1 and touch neither.
        var turned = world.Physics.OverlapBox(new Vector3(0f, 0f, 7.5f), new Vector3(0.2f, 0.2f, 1.2f), Quaternion.Identity);
        Assert.Equal(new[] { "Crate", "Wall" }, turned.Select(c => c.Name).OrderBy(n => n));
        // Turned a quarter about the vertical, the long side runs along x and only z 7.3 to 7.7 is
        // covered, which falls in the gap.
        Assert.Empty(world.Physics.OverlapBox(new Vector3(0f, 0f, 7.5f), new Vector3(0.2f, 0.2f, 1.2f), Quat.AngleAxis(90f, Vec3.Up)));
    }

    [Fact]
    public void Casts_with_a_zero_or_broken_direction_are_logged_once_and_hit_nothing()
    {
        using var world = Corridor();

        Assert.False(world.Physics.Raycast(Vector3.Zero, Vector3.Zero, 100f));
        Assert.False(world.Physics.Raycast(Vector3.Zero, Vector3.Zero, 100f));
        Assert.False(world.Physics.Raycast(Vector3.Zero, new Vector3(float.NaN, 0f, 1f), 100f));
        Assert.Empty(world.Physics.RaycastAll(Vector3.Zero, Vector3.Zero));
        Assert.False(world.Physics.SphereCast(Vector3.Zero, 1f, Vector3.Zero, out _));

        // Four bad ray casts, three single and one RaycastAll, leave one line between them; the
        // sphere cast has its own message and its own single line.
        Assert.Single(world.Log.Lines, l => l.Text.Contains("Ignored a ray cast"));
        Assert.Single(world.Log.Lines, l => l.Text.Contains("Ignored a sphere cast"));
    }

    [Fact]
    public void Disabled_colliders_and_inactive_objects_are_not_hit_and_a_moved_static_collider_is_hit_where_it_now_is()
    {
        using var world = Corridor();
        var wall = world.Find("Wall")!;

        wall.GetComponent<BoxCollider>()!.Enabled = false;
        Assert.True(world.Physics.Raycast(Vector3.Zero, Vec3.Forward, out var hit, 100f, PhysicsWorld.DefaultRaycastLayers, QueryTriggerInteraction.Ignore));
        Assert.Equal("Crate", hit.GameObject.Name);

        wall.GetComponent<BoxCollider>()!.Enabled = true;
        // The crate's face at 8.5 would otherwise hide the wall's new face at 9.5.
        world.Find("Crate")!.SetActive(false);
        wall.Transform.Position = new Vector3(0f, 0f, 10f);
        // The step comes between the move and the cast, so this test does not show what a cast
        // would find before any step.
        Steps(world, 1);
        Assert.True(world.Physics.Raycast(Vector3.Zero, Vec3.Forward, out hit, 100f, PhysicsWorld.DefaultRaycastLayers, QueryTriggerInteraction.Ignore));
        Assert.Equal("Wall", hit.GameObject.Name);
        Assert.Equal(9.5f, hit.Distance, 3);
    }
}
