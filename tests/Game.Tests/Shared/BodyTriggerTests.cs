/*
 * Checks that BodyTrigger reports whole bodies and not single colliders, although a car is made of
 * several. Recorder logs each callback with the body's name and the physics step, Volume puts a
 * Recorder on a trigger box, and Car builds the body that goes through it. The tests step the
 * world by hand at 0.02 s, so the expected events can be worked out as step counts. Component
 * exceptions are set to throw, so a failure inside a callback is not mistaken for a missing event.
 */
using System.Numerics;
using DrivingExam.Game.Shared;
using DrivingExam.Platform;

namespace DrivingExam.Game.Tests.Shared;

public class BodyTriggerTests
{
    private sealed class Recorder : BodyTrigger
    {
        public readonly List<(string Event, string Body, int Step)> Events = new();

        protected override void OnBodyEnter(GameObject body) => Events.Add(("enter", body.Name, World.Physics.StepCount));

        protected override void OnBodyStay(GameObject body) => Events.Add(("stay", body.Name, World.Physics.StepCount));

        protected override void OnBodyExit(GameObject body) => Events.Add(("exit", body.Name, World.Physics.StepCount));

        public int Count(string e) => Events.Count(x => x.Event == e);
    }

    /// <summary>A weightless car: a body box, four wheel colliders and a parking-sensor volume reaching 2 m ahead.</summary>
    private static Rigidbody Car(World world, string name, float z)
    {
        var car = world.CreateObject(name);
        car.Transform.Position = new Vector3(0f, 1f, z);
        car.AddComponent<BoxCollider>().Size = new Vector3(1.6f, 1f, 4f);
        foreach (var (x, wz) in new[] { (-0.8f, 1.6f), (0.8f, 1.6f), (-0.8f, -1.6f), (0.8f, -1.6f) })
        {
            var mount = world.CreateObject("Wheel", car.Transform);
            mount.Transform.LocalPosition = new Vector3(x, 0f, wz);
            mount.AddComponent<WheelCollider>().Radius = 0.35f;
        }

        var sensor = world.CreateObject("Sensor", car.Transform).AddComponent<BoxCollider>();
        sensor.IsTrigger = true;
        sensor.Center = new Vector3(0f, 0f, 3f);
        sensor.Size = new Vector3(1.8f, 0.8f, 2f);
        var rb = car.AddComponent<Rigidbody>();
        rb.UseGravity = false;
        return rb;
    }

    private static Recorder Volume(World world, float z, float length)
    {
        var go = world.CreateObject("Volume");
        go.Transform.Position = new Vector3(0f, 1f, z);
        var box = go.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Size = new Vector3(6f, 3f, length);
        return go.AddComponent<Recorder>();
    }

    /// <summary>
    /// Sets the velocity again before each step, so nothing can slow the car between steps. At 10
    /// m/s a step of 0.02 s moves it 0.2 m, and 300 steps carry it 60 m, well past the volume.
    /// </summary>
    private static void Drive(World world, Rigidbody car, float speed, int steps)
    {
        for (var i = 0; i < steps; i++)
        {
            car.Velocity = new Vector3(0f, 0f, speed);
            world.Step(0.02f);
        }
    }

    [Fact]
    public void A_car_with_five_colliders_passing_through_gives_one_enter_a_stay_each_step_between_and_one_exit()
    {
        using var world = World.CreateHeadless(new WorldOptions { ThrowOnComponentException = true });
        var volume = Volume(world, 20f, 4f);
        var car = Car(world, "Car", 0f);

        Drive(world, car, 10f, 300);

        Assert.Equal(1, volume.Count("enter"));
        Assert.Equal(1, volume.Count("exit"));
        var enter = volume.Events.Single(e => e.Event == "enter").Step;
        var exit = volume.Events.Single(e => e.Event == "exit").Step;
        var stays = volume.Events.Where(e => e.Event == "stay").Select(e => e.Step).ToArray();
        // Stays must fill the steps strictly between enter and exit, with no gap or repeat. An
        // enter at step 80 and an exit at 120 require stays at 81 to 119, one for each step.
        Assert.Equal(Enumerable.Range(enter + 1, exit - enter - 1), stays);

        // Body 4 m and volume 4 m at 0.2 m a step: the solid shape overlaps for about 40 steps; the sensor reaching
        // 4 m ahead of the car's centre would have made it enter 20 steps earlier.
        Assert.InRange(exit - enter, 38, 46);
        // The volume's near face is at 18 m and the body's front starts at 2 m, so contact comes
        // after 16 m, about step 80. The sensor's front starts at 4 m and would arrive near step
        // 70, below the range.
        Assert.InRange(enter, 73, 82);
    }

    [Fact]
    public void A_car_at_rest_inside_goes_on_staying_every_step_and_two_cars_are_counted_apart()
    {
        using var world = World.CreateHeadless(new WorldOptions { ThrowOnComponentException = true });
        var volume = Volume(world, 0f, 20f);
        var a = Car(world, "A", -2f);
        Car(world, "B", 6f);
        // This step only produces the two enters; the 50 steps that follow must give 50 stays for
        // each car. A is put to sleep and B is not, so the counts show that sleeping makes no
        // difference.
        world.Step(0.02f);
        a.Sleep();
        for (var i = 0; i < 50; i++)
        {
            world.Step(0.02f);
        }

        Assert.Equal(new[] { "A", "B" }, volume.Events.Where(e => e.Event == "enter").Select(e => e.Body).Order());
        Assert.Equal(50, volume.Events.Count(e => e is { Event: "stay", Body: "A" }));
        Assert.Equal(50, volume.Events.Count(e => e is { Event: "stay", Body: "B" }));
        Assert.True(volume.Holds(a.GameObject));
    }

    [Fact]
    public void A_body_leaves_once_when_its_last_collider_goes_whether_it_drives_out_or_is_destroyed()
    {
        using var world = World.CreateHeadless(new WorldOptions { ThrowOnComponentException = true });
        var volume = Volume(world, 0f, 20f);
        var car = Car(world, "Car", 0f);
        world.Step(0.02f);

        // A wheel taken off inside is one collider fewer, not the car leaving.
        world.DestroyImmediate(car.GetComponentInChildren<WheelCollider>()!.GameObject);
        world.Step(0.02f);
        Assert.Equal(0, volume.Count("exit"));

        world.Destroy(car.GameObject);
        // Two steps follow the destruction: whichever of them reports the exit, the other must not
        // report it again.
        world.Step(0.02f);
        world.Step(0.02f);
        Assert.Equal(1, volume.Count("exit"));
        Assert.Equal(1, volume.Count("enter"));
    }
}
