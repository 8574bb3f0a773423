/*
 * Covers the object tree of a headless world: lookup by name, path, tag and type, building from
 * templates, and the arithmetic of nested transforms. Each test creates its own world, so no state
 * passes between them. Pose tests set a parent's position, rotation and scale first and then
 * compare world values computed by hand, where local +z is forward and a yaw of 90 degrees turns
 * it to +x.
 */
using System.Numerics;
using DrivingExam.Platform;

namespace DrivingExam.Platform.Tests.Core;

public class HierarchyTests
{
    /// <summary>
    /// Compares by distance because rotations leave small rounding errors; exact equality would
    /// fail on them.
    /// </summary>
    private static void AssertClose(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");

    [Fact]
    public void Find_sees_active_objects_while_child_paths_reach_through_inactive_ones()
    {
        var world = World.CreateHeadless();
        var car = world.CreateObject("Car");
        var models = world.CreateObject("Models", car.Transform);
        var bus = world.CreateObject("Bus", models.Transform);
        // Deactivating the middle object hides Bus from the world search, though Bus itself was
        // never switched off. A path search from a transform ignores the active state and returns
        // null when a step is missing.
        models.SetActive(false);

        Assert.Null(world.Find("Bus"));
        Assert.Same(bus.Transform, car.Transform.Find("Models/Bus"));
        Assert.Null(car.Transform.Find("Models/Truck"));

        models.SetActive(true);
        Assert.Same(bus, world.Find("Bus"));
        Assert.Same(bus, world.Find("Car/Models/Bus"));
    }

    [Fact]
    public void Tags_and_types_are_found_in_creation_order()
    {
        var world = World.CreateHeadless();
        var first = world.CreateObject("one");
        first.Tag = "AI";
        var second = world.CreateObject("two");
        second.Tag = "AI";
        // The newer object gets its component first, so the expected { c2, c1 } shows that
        // components are listed in the order they were added, not in the order of their objects.
        var c2 = second.AddComponent<Recorder>();
        var c1 = first.AddComponent<Recorder>();

        Assert.Same(first, world.FindWithTag("AI"));
        Assert.Equal(new[] { first, second }, world.FindGameObjectsWithTag("AI"));
        Assert.Equal(new[] { c2, c1 }, world.FindObjectsOfType<Recorder>());
        second.SetActive(false);
        Assert.Equal(new[] { c1 }, world.FindObjectsOfType<Recorder>());
        // Inactive objects are left out unless asked for.
        Assert.Equal(2, world.FindObjectsOfType<Recorder>(includeInactive: true).Length);
    }

    [Fact]
    public void Templates_instantiate_with_the_clone_suffix_and_wake_after_the_build()
    {
        var world = World.CreateHeadless();
        var journal = new List<string>();
        var star = world.Templates.Register("Star", w =>
        {
            var go = w.CreateObject("Star");
            // Waking is held back until the builder returns, so the journal is in place before
            // Awake writes to it. The entries already carry the "(Clone)" name, so the rename also
            // comes before waking.
            go.AddComponent<Recorder>().Journal = journal;
            Assert.Empty(journal);
            return go;
        });

        var clone = world.Instantiate(star, new Vector3(1f, 2f, 3f), Quaternion.Identity);

        Assert.Equal("Star(Clone)", clone.Name);
        Assert.Equal(new Vector3(1f, 2f, 3f), clone.Transform.Position);
        Assert.Equal(new[] { "Star(Clone).Awake", "Star(Clone).OnEnable" }, journal);
        // An unknown template name gives null and an error in the log, not an exception.
        Assert.Null(world.Instantiate("Nothing", Vector3.Zero, Quaternion.Identity));
        Assert.True(world.Log.Contains("Nothing", LogLevel.Error));
    }

    [Fact]
    public void Parenting_keeps_the_world_pose_or_the_local_pose_as_asked()
    {
        var world = World.CreateHeadless();
        var parent = world.CreateObject("parent").Transform;
        parent.Position = new Vector3(10f, 0f, 0f);
        parent.Rotation = Quat.Euler(0f, 90f, 0f);
        parent.LocalScale = new Vector3(2f, 2f, 2f);

        var kept = world.CreateObject("kept").Transform;
        kept.Position = new Vector3(0f, 0f, 5f);
        kept.SetParent(parent, worldPositionStays: true);
        // With the world pose kept, the local values are recomputed to cancel the parent's offset,
        // yaw and scale, which is why LossyScale stays at one under a parent scaled by 2.
        AssertClose(new Vector3(0f, 0f, 5f), kept.Position);
        AssertClose(Vec3.Forward, kept.Forward);
        AssertClose(Vector3.One, kept.LossyScale);

        var local = world.CreateObject("local").Transform;
        local.LocalPosition = new Vector3(0f, 0f, 1f);
        local.SetParent(parent, worldPositionStays: false);
        // With the local pose kept, (0, 0, 1) is scaled to (0, 0, 2), turned by the yaw to (2, 0,
        // 0) and moved by the parent to (12, 0, 0).
        AssertClose(new Vector3(12f, 0f, 0f), local.Position);
        AssertClose(Vec3.Right, local.Forward);
    }

    [Fact]
    public void Points_and_directions_transform_both_ways()
    {
        var world = World.CreateHeadless();
        var t = world.CreateObject("t").Transform;
        t.Position = new Vector3(1f, 2f, 3f);
        t.Rotation = Quat.Euler(0f, 90f, 0f);
        t.LocalScale = new Vector3(2f, 1f, 1f);

        // Scale first, then yaw 90 (local +x points to world -z), then the offset.
        AssertClose(new Vector3(1f, 2f, 1f), t.TransformPoint(Vec3.Right));
        // Only x is scaled, so forward keeps length 1 and lands one unit along world +x from the
        // position.
        AssertClose(new Vector3(2f, 2f, 3f), t.TransformPoint(Vec3.Forward));
        AssertClose(Vec3.Right, t.InverseTransformPoint(new Vector3(1f, 2f, 1f)));
        // A direction is only rotated, so its length survives. TransformVector below also applies
        // the scale, giving length 2, but neither adds the position.
        AssertClose(Vec3.Right, t.TransformDirection(Vec3.Forward));
        AssertClose(Vec3.Forward, t.InverseTransformDirection(Vec3.Right));
        AssertClose(new Vector3(0f, 0f, -2f), t.TransformVector(Vec3.Right));

        t.LookAt(t.Position + Vec3.Left, Vec3.Up);
        AssertClose(Vec3.Left, t.Forward);
        // Euler angles read back in the range 0 to 360, so facing left is 270 and not -90.
        Assert.Equal(270f, t.EulerAngles.Y, 3);
    }

    [Fact]
    public void Sibling_order_can_be_changed_and_invalid_poses_are_ignored()
    {
        var world = World.CreateHeadless();
        var parent = world.CreateObject("p").Transform;
        var a = world.CreateObject("a", parent).Transform;
        var b = world.CreateObject("b", parent).Transform;
        a.SetAsLastSibling();
        Assert.Equal(new[] { b, a }, parent.Children);
        Assert.Equal(1, a.GetSiblingIndex());

        // A position containing NaN is refused as a whole: the old value stays and an error is
        // logged.
        a.Position = new Vector3(float.NaN, 0f, 0f);
        Assert.Equal(Vector3.Zero, a.Position);
        Assert.True(world.Log.Contains("invalid position", LogLevel.Error));

        // Making a parent the child of its own child would close a loop in the tree, so the call
        // changes nothing.
        parent.SetParent(a);
        Assert.Null(parent.Parent);
    }
}
