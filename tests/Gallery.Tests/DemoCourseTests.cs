/*
 * Drives the demo car through the box car ground with simulated arrow keys and watches ramp
 * height, the zone's count and colour, heading and speed. Each test starts from Hub. A key stays
 * pressed until it is released, and the car moves only while the world is being run between those
 * two calls.
 */
using System.Numerics;
using DrivingExam.Samples.Gallery;
using DrivingExam.Platform;

namespace DrivingExam.Samples.Gallery.Tests;

public class DemoCourseTests
{
    private static World Hub()
    {
        var world = World.CreateHeadless();
        GalleryScenes.RegisterAll(world);
        world.Scenes.LoadScene(GalleryScenes.BoxCarGround);
        // One second of simulated time lets the car settle; the first test asserts grounded wheels
        // before it drives.
        world.RunSeconds(1f);
        return world;
    }

    [Fact]
    public void Holding_up_drives_the_car_over_the_ramp_into_the_zone_which_lights_up_while_the_car_is_inside()
    {
        using var world = Hub();
        var car = world.Find(DemoCourse.CarName)!;
        var zone = world.Find(DemoCourse.ZoneName)!.GetComponent<DemoZone>()!;
        var zoneLook = world.Find(DemoCourse.ZoneName + "/Zone Box")!.GetComponent<MeshRenderer>()!;
        Assert.All(car.GetComponentsInChildren<WheelCollider>(), w => Assert.True(w.IsGrounded));
        Assert.Equal(DemoZone.Idle, zoneLook.Material.Color);

        world.Input.Press(Key.Up);
        var highest = 0f;
        // The condition doubles as a probe: it records the car's peak height whenever it is
        // evaluated, so the climb is caught although the run stops only when the zone reports
        // something inside.
        Assert.True(world.RunUntil(() =>
        {
            highest = Math.Max(highest, car.Transform.Position.Y);
            return zone.Inside > 0;
        }, 10f));
        Assert.True(highest > 0.3f, "the car went over the ramp");
        world.RunFrames(3);
        Assert.Equal(DemoZone.Occupied, zoneLook.Material.Color);

        Assert.True(world.RunUntil(() => zone.Inside == 0, 10f));
        Assert.Equal(DemoZone.Idle, zoneLook.Material.Color);
        world.Input.Release(Key.Up);
    }

    [Fact]
    public void The_left_arrow_turns_the_car_left_and_the_down_arrow_stops_it()
    {
        using var world = Hub();
        var car = world.Find(DemoCourse.CarName)!;
        var body = car.GetComponent<Rigidbody>()!;

        world.Input.Press(Key.Up);
        world.Input.Press(Key.Left);
        world.RunSeconds(2f);
        world.Input.Release(Key.Up);
        world.Input.Release(Key.Left);
        // Forward is a unit vector, so X below -0.3 is a heading more than about 17 degrees to the
        // left of the +Z axis.
        Assert.True(car.Transform.Forward.X < -0.3f, $"heading {car.Transform.Forward}");

        world.Input.Press(Key.Down);
        Assert.True(world.RunUntil(() => body.Velocity.Length() < 0.3f, 5f));
        world.Input.Release(Key.Down);
    }
}
