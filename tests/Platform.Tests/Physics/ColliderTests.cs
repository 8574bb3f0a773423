/*
 * Checks that collider shapes have the size, place and surface their settings give, by letting
 * bodies settle or slide under gravity and by casting rays. The worlds are headless, and
 * PhysicsScene supplies the ground, the boxes and the stepping. Expected heights follow from
 * geometry: a body at rest has its origin half its vertical extent above ground level at y = 0.
 */
using System.Numerics;
using DrivingExam.Platform;
using static DrivingExam.Platform.Tests.Physics.PhysicsScene;

namespace DrivingExam.Platform.Tests.Physics;

public class ColliderTests
{
    private static Mesh Ramp()
    {
        // A wedge 4 wide, rising from z = 0 to 2 m high at z = 8.
        var mesh = new Mesh("Ramp");
        // Six corners, then three indices to a triangle. The first two triangles are the slope,
        // which the box and the ray meet.
        mesh.Set(
            [new(-2f, 0f, 0f), new(2f, 0f, 0f), new(-2f, 2f, 8f), new(2f, 2f, 8f), new(-2f, 0f, 8f), new(2f, 0f, 8f)],
            [0, 2, 1, 1, 2, 3, 4, 5, 3, 4, 3, 2, 0, 1, 5, 0, 5, 4, 0, 4, 2, 1, 3, 5]);
        return mesh;
    }

    /// <summary>
    /// Origin heights at rest: the lying capsule gives its radius of 0.5, the box 1 * 2 / 2 = 1
    /// from its vertical scale, and the mesh 1 as it reaches from -1 to 1.
    /// </summary>
    public static TheoryData<string, float> RestHeights => new()
    {
        { "sphere", 0.5f },
        { "capsule standing", 1f },
        { "capsule lying", 0.5f },
        { "scaled box", 1f },
        { "convex mesh", 1f },
    };

    [Theory]
    [MemberData(nameof(RestHeights))]
    public void Each_shape_comes_to_rest_at_the_height_its_size_gives(string shape, float height)
    {
        using var world = World.CreateHeadless();
        Ground(world);
        var go = world.CreateObject(shape);
        go.Transform.Position = new Vector3(0f, 3f, 0f);
        switch (shape)
        {
            case "sphere":
                go.AddComponent<SphereCollider>().Radius = 0.5f;
                break;
            case "capsule standing":
                go.AddComponent<CapsuleCollider>();
                break;
            case "capsule lying":
                var lying = go.AddComponent<CapsuleCollider>();
                // Direction 2 lays the long axis flat, so the height of 3 plays no part in how
                // high the capsule rests.
                lying.Direction = 2;
                lying.Radius = 0.5f;
                lying.Height = 3f;
                break;
            case "scaled box":
                go.AddComponent<BoxCollider>();
                go.Transform.LocalScale = new Vector3(3f, 2f, 3f);
                break;
            default:
                var mesh = new Mesh("Block");
                mesh.Set(
                    [new(-1f, -1f, -1f), new(1f, -1f, -1f), new(-1f, 1f, -1f), new(1f, 1f, -1f), new(-1f, -1f, 1f), new(1f, -1f, 1f), new(-1f, 1f, 1f), new(1f, 1f, 1f)],
                    [0, 2, 1, 1, 2, 3, 4, 5, 6, 5, 7, 6, 0, 1, 4, 1, 5, 4, 2, 6, 3, 3, 6, 7, 0, 4, 2, 2, 4, 6, 1, 3, 5, 3, 7, 5]);
                var collider = go.AddComponent<MeshCollider>();
                collider.SharedMesh = mesh;
                // This mesh shapes a moving body and is marked convex; the ramp in the next test
                // is static and leaves the flag off.
                collider.Convex = true;
                break;
        }

        var rb = go.AddComponent<Rigidbody>();
        Seconds(world, 3f);

        Assert.InRange(go.Transform.Position.Y, height - 0.03f, height + 0.02f);
        Assert.True(rb.Velocity.Length() < 0.05f);
    }

    [Fact]
    public void A_static_triangle_mesh_is_a_ramp_that_a_box_slides_down_and_rays_hit()
    {
        using var world = World.CreateHeadless();
        Ground(world);
        var ramp = world.CreateObject("Ramp");
        ramp.AddComponent<MeshCollider>().SharedMesh = Ramp();
        var box = Box(world, "Crate", new Vector3(0f, 2.5f, 6f), Vector3.One);
        // Minimum takes the lower friction of the pair, so the box's 0 wins whatever the ramp or
        // ground has.
        box.GetComponent<BoxCollider>()!.Material = new PhysicsMaterial { Friction = 0f, FrictionCombine = PhysicsMaterialCombine.Minimum };

        Assert.True(world.Physics.Raycast(new Vector3(0f, 5f, 4f), Vec3.Down, out var hit, 10f, PhysicsWorld.DefaultRaycastLayers, QueryTriggerInteraction.Ignore));
        Assert.Same(ramp, hit.GameObject);
        // The slope climbs 2 m over 8 m, so at z = 4 it is 1 m high and a ray from y = 5 travels 4
        // m. Its normal is about (0, 0.97, -0.24), which the next check allows for.
        Assert.Equal(4f, hit.Distance, 2);
        Assert.True(hit.Normal.Y > 0.9f && hit.Normal.Z < -0.2f, $"{hit.Normal}");

        Seconds(world, 3f);
        // The ramp's foot is at z = 0, so a negative z means the box slid the whole way down.
        Assert.True(box.Transform.Position.Z < 0f, $"box at {box.Transform.Position}");
    }

    [Fact]
    public void Colliders_on_children_shape_the_body_and_follow_their_own_changes()
    {
        using var world = World.CreateHeadless();
        Ground(world);
        var root = world.CreateObject("Cart");
        root.Transform.Position = new Vector3(0f, 2f, 0f);
        var rb = root.AddComponent<Rigidbody>();
        // The cart has the Rigidbody but no collider; the child has the collider but no body. The
        // shape must reach the body through the hierarchy, at the child's offset.
        var skid = world.CreateObject("Skid", root.Transform);
        skid.Transform.LocalPosition = new Vector3(0f, -1f, 0f);
        var box = skid.AddComponent<BoxCollider>();
        box.Size = new Vector3(2f, 0.2f, 2f);
        Seconds(world, 2f);

        // The skid's bottom rests on the ground, so the cart's origin stands 1.1 above it.
        Assert.InRange(root.Transform.Position.Y, 1.07f, 1.12f);
        Assert.Same(rb, box.AttachedRigidbody);
        Assert.InRange(box.Bounds.Min.Y, -0.03f, 0.02f);

        // Only the child moves. The body has to take up the new offset and settle at 0.5 + 0.1 =
        // 0.6.
        skid.Transform.LocalPosition = new Vector3(0f, -0.5f, 0f);
        Seconds(world, 1f);
        Assert.InRange(root.Transform.Position.Y, 0.57f, 0.62f);

        // Without the body the skid stands static where it is.
        world.Destroy(rb);
        Seconds(world, 0.5f);
        Assert.Null(box.AttachedRigidbody);
        // The ray comes from above and the skid lies over the ground, so hitting the skid shows
        // that its collider is still in the physics world.
        Assert.True(world.Physics.Raycast(new Vector3(0f, 5f, 0f), Vec3.Down, out var hit, 10f));
        Assert.Same(skid, hit.GameObject);
    }
}
