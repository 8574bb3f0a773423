/*
 * Covers what happens when colliders meet: friction, bounce, the layers and triggers that let
 * things through, and the collision calls that components receive. Boxes from PhysicsScene are
 * dropped or given a velocity, the world is stepped for a set time, and positions are then
 * compared with what simple motion predicts. Where the calls matter, a ContactRecorder is attached
 * before the first step so that the landing itself is in its lists.
 */
using System.Numerics;
using DrivingExam.Platform;
using static DrivingExam.Platform.Tests.Physics.PhysicsScene;

namespace DrivingExam.Platform.Tests.Physics;

public class CollisionTests
{
    [Fact]
    public void Slippery_colliders_slide_further_than_rough_ones_by_the_combined_friction()
    {
        using var world = World.CreateHeadless();
        Ground(world);
        var ice = new PhysicsMaterial { Friction = 0f, FrictionCombine = PhysicsMaterialCombine.Minimum };
        var sled = Box(world, "Sled", new Vector3(0f, 0.5f, 0f), Vector3.One);
        sled.GetComponent<BoxCollider>()!.Material = ice;
        var crate = Box(world, "Crate", new Vector3(0f, 0.5f, 5f), Vector3.One);
        // Both settle on the ground first, so the slide starts from full contact and not from a
        // drop.
        Seconds(world, 0.5f);

        sled.Velocity = new Vector3(4f, 0f, 0f);
        crate.Velocity = new Vector3(4f, 0f, 0f);
        Seconds(world, 2f);

        // Without friction the sled covers 4 m/s * 2 s = 8 m. A crate slowed by friction f stops
        // after v² / (2fg), so 0.5 to 3 m allows a coefficient from about 1.6 down to 0.27.
        Assert.True(sled.Transform.Position.X > 6f, $"sled at {sled.Transform.Position}");
        Assert.InRange(crate.Transform.Position.X, 0.5f, 3f);
    }

    [Fact]
    public void A_falling_box_reports_its_landing_with_contacts_normals_and_impact_speed_to_both_sides()
    {
        using var world = World.CreateHeadless();
        var ground = Ground(world);
        var groundJournal = ground.GameObject.AddComponent<ContactRecorder>();
        var box = Box(world, "Crate", new Vector3(0f, 1.7f, 0f), Vector3.One, mass: 5f);
        var journal = box.GameObject.AddComponent<ContactRecorder>();

        Seconds(world, 1.5f);

        Assert.Equal("CollisionEnter Ground", journal.Calls[0]);
        // The fall takes about half a second, which leaves roughly a second of resting contact,
        // and a stay call comes again and again during it.
        Assert.True(journal.Count("CollisionStay Ground") > 20);
        // Index 0 matches the first call, because there are no triggers here and each collision
        // call adds one entry to both lists.
        var landing = journal.Collisions[0];
        Assert.Same(ground, landing.Collider);
        // The ground has a collider but no body, so Rigidbody is null and callers must go by
        // Collider or GameObject.
        Assert.Null(landing.Rigidbody);
        Assert.Same(ground.GameObject, landing.GameObject);

        // Dropped 1.2 m: it meets the ground at about 4.9 m/s; seen from the box the ground comes up at it.
        Assert.InRange(landing.RelativeVelocity.Y, 4.3f, 5.2f);
        Assert.InRange(landing.ContactCount, 1, 4);
        Assert.All(landing.Contacts, c =>
        {
            Assert.True(c.Normal.Y > 0.99f, $"{c.Normal}");
            Assert.InRange(c.Point.Y, -0.05f, 0.05f);
            Assert.Same(box.GetComponent<BoxCollider>(), c.ThisCollider);
        });

        // The ground sees the box coming down, with normals pointing at itself.
        var seen = groundJournal.Collisions[0];
        Assert.Same(box, seen.Rigidbody);
        Assert.InRange(seen.RelativeVelocity.Y, -5.2f, -4.3f);
        Assert.All(seen.Contacts, c => Assert.True(c.Normal.Y < -0.99f));

        // VelocityChange ignores the mass of 5: the box leaves at 8 m/s and is still rising 0.3 s
        // later, so it cannot land again before the check.
        box.AddForce(new Vector3(0f, 8f, 0f), ForceMode.VelocityChange);
        Seconds(world, 0.3f);
        Assert.Equal(1, journal.Count("CollisionExit Ground"));
        // The last entry is the exit, which still names the other object but carries no contact
        // points.
        Assert.Equal(0, journal.Collisions.Last().ContactCount);
    }

    [Fact]
    public void Collision_calls_reach_the_body_s_object_for_a_collider_on_a_child()
    {
        using var world = World.CreateHeadless();
        Ground(world);
        var root = world.CreateObject("Truck");
        root.Transform.Position = new Vector3(0f, 1f, 0f);
        var rb = root.AddComponent<Rigidbody>();
        var rootJournal = root.AddComponent<ContactRecorder>();
        var bumper = world.CreateObject("Bumper", root.Transform);
        bumper.AddComponent<BoxCollider>();
        var bumperJournal = bumper.AddComponent<ContactRecorder>();

        Seconds(world, 1f);

        Assert.Same(rb, bumper.GetComponent<BoxCollider>()!.AttachedRigidbody);
        Assert.Equal(1, rootJournal.Count("CollisionEnter Ground"));
        // The object that holds the collider is told as well as the body's object, once each.
        Assert.Equal(1, bumperJournal.Count("CollisionEnter Ground"));
    }

    [Fact]
    public void Layers_that_ignore_each_other_pass_through_and_a_trigger_never_blocks()
    {
        using var world = World.CreateHeadless();
        var ground = Ground(world);
        ground.GameObject.Layer = 8;
        var ghost = Box(world, "Ghost", new Vector3(-3f, 1f, 0f), Vector3.One);
        ghost.GameObject.Layer = 9;
        var solid = Box(world, "Solid", new Vector3(3f, 1f, 0f), Vector3.One);
        var sensor = Box(world, "Sensor", new Vector3(0f, 1f, 0f), Vector3.One);
        sensor.GetComponent<BoxCollider>()!.IsTrigger = true;
        // No object here is on layer 7. The solid box on the default layer must still land, so
        // ignoring one pair leaves the layer's other pairs alone.
        world.Physics.IgnoreLayerCollision(world.Layers.NameToLayer("Default"), 7);
        world.Physics.IgnoreLayerCollision(8, 9);

        Seconds(world, 1.5f);

        // The pair was set as 8, 9 and is read as 9, 8: the order does not matter.
        Assert.True(world.Physics.GetIgnoreLayerCollision(9, 8));
        // A free fall of 1.5 s covers about 11 m, so a body that nothing stops is far below -2.
        Assert.True(ghost.Transform.Position.Y < -2f);
        Assert.True(sensor.Transform.Position.Y < -2f);
        Assert.InRange(solid.Transform.Position.Y, 0.45f, 0.55f);
    }

    [Fact]
    public void A_bouncy_material_bounces_and_the_default_does_not()
    {
        using var world = World.CreateHeadless();
        Ground(world);
        var ball = world.CreateObject("Ball");
        ball.Transform.Position = new Vector3(0f, 3f, 0f);
        ball.AddComponent<SphereCollider>().Material = new PhysicsMaterial { Bounciness = 0.9f };
        ball.AddComponent<Rigidbody>();
        var dull = Box(world, "Dull", new Vector3(5f, 3f, 0f), Vector3.One);

        var highest = 0f;
        for (var i = 0; i < 150; i++)
        {
            Steps(world, 1);
            // The ball drops 2.5 m in about 0.7 s, or 36 steps. Counting only after step 50 leaves
            // out the first fall, so the height measured is that of a bounce.
            if (i > 50)
            {
                highest = Math.Max(highest, ball.Transform.Position.Y);
            }
        }

        Assert.True(highest > 1.5f, $"ball rose to {highest}");
        Assert.InRange(dull.Transform.Position.Y, 0.45f, 0.55f);
    }
}
