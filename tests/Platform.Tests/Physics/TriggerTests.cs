/*
 * Checks how trigger colliders report overlaps: which enter, stay and exit calls arrive, how
 * often, and to whom. Each test builds its own headless world, puts a trigger in it with a
 * ContactRecorder on the same object, and then steps the physics by hand. The recorder keeps lines
 * such as "TriggerEnter Ball", the call followed by the name of the other object, and the tests
 * count or compare those lines. Nothing is reported between steps, so every change to the scene is
 * followed by at least one step before the journal is read.
 */
using System.Numerics;
using DrivingExam.Platform;
using static DrivingExam.Platform.Tests.Physics.PhysicsScene;

namespace DrivingExam.Platform.Tests.Physics;

public class TriggerTests
{
    /// <summary>
    /// The zone has no Rigidbody, so a pair with it depends on the other collider having one. The
    /// recorder sits on the zone's own object because that is where the zone's side of the calls is
    /// delivered.
    /// </summary>
    private static (BoxCollider Zone, ContactRecorder Journal) Zone(World world, Vector3 position, Vector3 size)
    {
        var go = world.CreateObject("Zone");
        go.Transform.Position = position;
        var box = go.AddComponent<BoxCollider>();
        box.Size = size;
        box.IsTrigger = true;
        return (box, go.AddComponent<ContactRecorder>());
    }

    [Fact]
    public void A_body_passing_through_a_trigger_gets_enter_then_stay_every_step_then_exit_and_so_does_the_trigger()
    {
        using var world = World.CreateHeadless();
        var (_, zone) = Zone(world, new Vector3(0f, 0f, 5f), new Vector3(4f, 4f, 2f));
        var ball = Box(world, "Ball", Vector3.Zero, new Vector3(0.5f));
        // With gravity on, the ball would fall about 2.8 m in the 0.75 s it needs to reach the
        // zone and would pass beneath it.
        ball.UseGravity = false;
        var ballJournal = ball.GameObject.AddComponent<ContactRecorder>();
        ball.Velocity = new Vector3(0f, 0f, 5f);

        // Two seconds at 5 m/s carry the ball to z = 10, well past the far edge at 6.25, so the
        // exit falls within the run.
        Seconds(world, 2f);

        Assert.Equal(1, zone.Count("TriggerEnter Ball"));
        Assert.Equal(1, zone.Count("TriggerExit Ball"));

        // Inside from z 3.75 to 6.25 at 5 m/s: half a second, one stay call per step.
        Assert.InRange(zone.Count("TriggerStay Ball"), 23, 26);
        // Only the call names are kept, in the order they first appear. Together with the single
        // enter and single exit above, this fixes the whole sequence.
        var order = zone.Calls.Select(c => c.Split(' ')[0]).Distinct().ToArray();
        Assert.Equal(new[] { "TriggerEnter", "TriggerStay", "TriggerExit" }, order);
        // Each side records the other's name, so once the names are swapped the two journals must
        // match line for line.
        Assert.Equal(zone.Calls.Select(c => c.Replace("Ball", "Zone")), ballJournal.Calls);

        // The trigger does not stop what passes through it.
        Assert.Equal(5f, ball.Velocity.Z, 2);
        Assert.Empty(zone.Collisions);
    }

    [Fact]
    public void A_car_with_four_wheel_colliders_makes_five_pairs_and_disabling_it_ends_them_all_with_exits()
    {
        using var world = World.CreateHeadless();
        Ground(world);
        // The zone spans y 0 to 2 and is wider and longer than the car, so the body box and the
        // four wheels are inside it from the start.
        var (_, zone) = Zone(world, new Vector3(0f, 1f, 0f), new Vector3(6f, 2f, 8f));
        var car = TestCar.Build(world, Vector3.Zero);
        // Added before the first step, or the enter calls would be missed.
        var carJournal = car.Body.GameObject.AddComponent<ContactRecorder>();
        Seconds(world, 1f);

        Assert.Equal(1, zone.Count("TriggerEnter Car"));
        foreach (var wheel in car.Wheels)
        {
            Assert.Equal(1, zone.Count($"TriggerEnter {wheel.Name}"));
        }

        // The car's body gets the calls of its own box and of its four wheels.
        Assert.Equal(5, carJournal.Count("TriggerEnter Zone"));
        // Without a name the count covers the stays of all colliders: five pairs over ten steps
        // must add 50.
        var stays = zone.Count("TriggerStay");
        Steps(world, 10);
        Assert.Equal(stays + 50, zone.Count("TriggerStay"));

        car.Body.GameObject.SetActive(false);
        Steps(world, 1);
        Assert.Equal(5, zone.Count("TriggerExit"));
        Steps(world, 5);
        // The pairs are gone after one step; later steps must add neither a second exit nor
        // another stay.
        Assert.Equal(5, zone.Count("TriggerExit"));
        Assert.Equal(stays + 50, zone.Count("TriggerStay"));
    }

    [Fact]
    public void Disabling_or_destroying_one_collider_ends_only_its_own_pair()
    {
        using var world = World.CreateHeadless();
        var (zone, journal) = Zone(world, Vector3.Zero, new Vector3(10f, 10f, 10f));
        var a = Box(world, "A", new Vector3(-2f, 0f, 0f), Vector3.One);
        var b = Box(world, "B", new Vector3(2f, 0f, 0f), Vector3.One);
        // Without gravity both boxes stay where they are, 4 m apart and inside the zone, so a pair
        // can only end through what the test does.
        a.UseGravity = b.UseGravity = false;
        Steps(world, 2);
        Assert.Equal(2, journal.Count("TriggerEnter"));

        a.GetComponent<BoxCollider>()!.Enabled = false;
        Steps(world, 1);
        Assert.Equal(new[] { "TriggerExit A" }, journal.Calls.Where(c => c.StartsWith("TriggerExit")));

        // The exit still has to carry the name B although its object is being destroyed.
        world.Destroy(b.GameObject);
        Steps(world, 2);
        Assert.Equal(new[] { "TriggerExit A", "TriggerExit B" }, journal.Calls.Where(c => c.StartsWith("TriggerExit")));

        // Enabling the collider inside the zone starts a new pair, hence a second enter for A.
        a.GetComponent<BoxCollider>()!.Enabled = true;
        Steps(world, 1);
        Assert.Equal(2, journal.Count("TriggerEnter A"));

        zone.GameObject.SetActive(false);
        Steps(world, 1);
        Assert.Equal(2, journal.Count("TriggerEnter A"));
    }

    [Fact]
    public void Triggers_need_a_body_on_one_side_and_honour_the_layer_matrix()
    {
        using var world = World.CreateHeadless();
        var (_, journal) = Zone(world, Vector3.Zero, new Vector3(4f, 4f, 4f));
        // The wall overlaps the zone, but neither has a body, so this pair must stay silent to the
        // end of the test.
        var wall = world.CreateObject("Wall");
        wall.AddComponent<BoxCollider>();
        var ghost = Box(world, "Ghost", Vector3.Zero, Vector3.One);
        ghost.UseGravity = false;
        ghost.GameObject.Layer = 9;
        // The ghost does have a body; only the ignored layer pair 0 and 9 keeps it from being
        // reported.
        world.Physics.IgnoreLayerCollision(0, 9);
        Steps(world, 3);
        Assert.Empty(journal.Calls);

        world.Physics.IgnoreLayerCollision(0, 9, ignore: false);
        // Lifting the rule is enough for an overlap that already exists: the ghost enters on the
        // next step without having moved.
        Steps(world, 1);
        Assert.Equal(new[] { "TriggerEnter Ghost" }, journal.Calls);
    }

    [Fact]
    public void A_kinematic_trigger_carried_by_code_finds_a_static_collider()
    {
        using var world = World.CreateHeadless();
        var post = world.CreateObject("Post");
        post.Transform.Position = new Vector3(5f, 0f, 0f);
        post.AddComponent<BoxCollider>();
        var sensor = Box(world, "Sensor", Vector3.Zero, Vector3.One);
        sensor.IsKinematic = true;
        sensor.GetComponent<BoxCollider>()!.IsTrigger = true;
        var journal = sensor.GameObject.AddComponent<ContactRecorder>();

        // Forty moves of 0.25 m take the sensor from 0 to 10, through the post at 5 and out again.
        // The position is written directly, so the overlap has to be found without any velocity on
        // the body.
        for (var i = 0; i < 40; i++)
        {
            sensor.Transform.Position += new Vector3(0.25f, 0f, 0f);
            Steps(world, 1);
        }

        Assert.Equal(new[] { "TriggerEnter", "TriggerStay", "TriggerExit" }, journal.Calls.Select(c => c.Split(' ')[0]).Distinct());
        Assert.All(journal.Calls, c => Assert.EndsWith("Post", c));
    }
}
