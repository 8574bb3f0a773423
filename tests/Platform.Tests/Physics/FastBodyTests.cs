using System.Numerics;
using static DrivingExam.Platform.Tests.Physics.PhysicsScene;

namespace DrivingExam.Platform.Tests.Physics;

/// <summary>Fast bodies against thin static colliders, and wheels on faces and inside colliders that are no ground.</summary>
public sealed class FastBodyTests
{
    // At 150 m/s the box moves 3 m a step, three times the wall's thickness; at 60 m/s it still crosses most of it.
    [Theory]
    [InlineData(60f, 1f)]
    [InlineData(150f, 1f)]
    [InlineData(150f, 0.2f)]
    [InlineData(111f, 0.2f)]
    public void A_fast_box_is_stopped_by_a_thin_wall_and_reports_the_speed_it_hit_at(float speed, float thickness)
    {
        using var world = World.CreateHeadless();
        var wall = world.CreateObject("Wall");
        wall.Transform.Position = new Vector3(0f, 0f, 20.37f + thickness / 2f);
        wall.AddComponent<BoxCollider>().Size = new Vector3(20f, 4f, thickness);
        var box = Box(world, "Car", Vector3.Zero, new Vector3(1.6f, 1f, 4f), mass: 1400f);
        box.UseGravity = false;
        var journal = box.GameObject.AddComponent<ContactRecorder>();
        box.Velocity = new Vector3(0f, 0f, speed);

        var furthest = 0f;
        for (var i = 0; i < 50; i++)
        {
            world.Step(Step);
            furthest = Math.Max(furthest, box.Transform.Position.Z);
        }

        Assert.InRange(furthest, 17f, 18.5f);
        Assert.Equal("CollisionEnter Wall", journal.Calls[0]);
        Assert.InRange(-journal.Collisions[0].RelativeVelocity.Z, speed * 0.95f, speed * 1.05f);
    }

    [Fact]
    public void A_wheel_whose_mount_is_inside_a_block_does_not_stand_on_it_and_the_car_is_not_thrown()
    {
        using var world = World.CreateHeadless();
        Ground(world);
        var car = TestCar.Build(world, new Vector3(0f, 0f, 0f));
        Seconds(world, 1f);

        // A block round the front left wheel's mount, on a layer that the wheel meets and the body does not.
        world.Physics.IgnoreLayerCollision(0, 9);
        car.FrontLeft.GameObject.Layer = 10;
        var mount = car.FrontLeft.Transform.Position;
        var block = world.CreateObject("Block");
        block.Layer = 9;
        block.Transform.Position = new Vector3(mount.X, mount.Y, mount.Z);
        block.AddComponent<BoxCollider>().Size = new Vector3(0.3f, 0.3f, 0.3f);

        var highest = 0f;
        var fastest = 0f;
        for (var i = 0; i < 50; i++)
        {
            world.Step(Step);
            highest = Math.Max(highest, car.Body.Transform.Position.Y);
            fastest = Math.Max(fastest, car.Speed);
        }

        Assert.False(car.FrontLeft.GetGroundHit(out var hit) && hit.Collider.Name == "Block");
        Assert.InRange(highest, -0.05f, 0.1f);
        Assert.InRange(fastest, 0f, 0.5f);
    }

    [Fact]
    public void A_wheel_ray_that_meets_the_side_of_a_kerb_does_not_push_the_car_off_it()
    {
        using var world = World.CreateHeadless();
        Ground(world);
        var car = TestCar.Build(world, new Vector3(0f, 0f, 0f));
        Seconds(world, 1f);

        // A kerb whose face stands just behind the front left wheel's centre, so the wheel's ray runs down the face.
        var mount = car.FrontLeft.Transform.Position;
        var kerb = world.CreateObject("Kerb");
        kerb.Transform.Position = new Vector3(mount.X, 0.075f, mount.Z + 0.0005f + 1f);
        kerb.AddComponent<BoxCollider>().Size = new Vector3(0.4f, 0.15f, 2f);
        car.Body.Transform.Rotation = Quat.Euler(-3f, 0f, 0f);

        var fastest = 0f;
        for (var i = 0; i < 10; i++)
        {
            world.Step(Step);
            fastest = Math.Max(fastest, car.Speed);
            if (car.FrontLeft.GetGroundHit(out var hit))
            {
                Assert.True(hit.Normal.Y > 0.5f, $"the wheel stood on a face of normal {hit.Normal}");
            }
        }

        Assert.InRange(fastest, 0f, 1f);
    }
}
