using System.Numerics;
using DrivingExam.Game.Tests.Driving;
using DrivingExam.Platform;

namespace DrivingExam.Game.Tests.Physics;

/// <summary>
/// The poses a rolled car comes to rest in on the real physics, at every heading: on its roof, and on either side propped
/// by a wall under its wheels (on open ground a car on its side tips back onto its wheels by itself, its centre of mass
/// being low). The horn lifts each of them 2 m and stands it upright; off the roof, the car then lands on its wheels.
/// </summary>
public sealed class HornRightingTests
{
    public static TheoryData<string, float, float, bool> Poses()
    {
        var data = new TheoryData<string, float, float, bool>();
        foreach (var heading in new[] { 0f, 45f, 90f, 180f, 270f })
        {
            data.Add("on its right side against a wall", heading, -90f, true);
            data.Add("on its left side against a wall", heading, 90f, true);
            data.Add("on its roof", heading, 180f, false);
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(Poses))]
    public void The_horn_rights_a_car_that_came_to_rest_rolled_over(string _, float heading, float roll, bool againstWall)
    {
        using var d = Driver.Start(0, 60);
        var world = d.World;
        var car = d.Car.Transform;
        var rotation = Quat.Euler(0f, heading, 0f) * Quat.Euler(0f, 0f, roll);
        car.SetPositionAndRotation(car.Position + new Vector3(0f, 1.2f, 0f), rotation);
        if (againstWall)
        {
            // A wall beside the car on the side its wheels face, which it would otherwise tip back onto.
            var side = rotation.Rotate(-Vec3.Up) with { Y = 0f };
            var wall = world.CreateObject("Wall");
            wall.Transform.SetPositionAndRotation(car.Position + Vector3.Normalize(side) * 1.3f + new Vector3(0f, -0.6f, 0f), Quat.Euler(0f, heading, 0f));
            wall.AddComponent<BoxCollider>().Size = new Vector3(1f, 1.2f, 8f);
        }

        d.Car.rb!.Velocity = Vector3.Zero;
        world.RunSeconds(4f);
        Assert.True(car.Up.Y < 0.5f, $"the car came to rest upright enough to drive: up {car.Up}");

        var rest = car.Position;
        Assert.True(world.Ui.PointerDown(world.Find("HornBtn")!));
        world.Ui.PointerUp();
        Assert.True(car.Up.Y > 0.999f, $"the horn left the car at up {car.Up}");
        Assert.Equal(rest.Y + 2f, car.Position.Y, 3);
        if (!againstWall)
        {
            world.RunSeconds(3f);
            Assert.True(car.Up.Y > 0.95f, $"the car came down at up {car.Up}");
            Assert.InRange(car.Position.Y, 0.2f, 1f);
        }
    }
}
