/*
 * Checks the traffic car's driving: braking for what its ray hits, motor torque by speed and road,
 * steering along waypoints, and stopping on simulated physics. NewWorld lays the ground, Car
 * builds a car with a route, and Wall puts an obstacle ahead. The narrow tests set fields such as
 * currentSpeed and isBraking and then call Sensors, Move or GetSteer directly; the last two let
 * the world run the car. Sensors carries state between calls (isBraking, the sweep offset and the
 * reach), so tests reset or preset it.
 */
using System.Numerics;
using DrivingExam.Game.OpenWorld;
using DrivingExam.Game.Scenes;
using DrivingExam.Game.Shared;
using DrivingExam.Platform;

namespace DrivingExam.Game.Tests.OpenWorld;


public class AICarTests
{
    /// <summary>
    /// The layer of the barrier in the physics test, where its collisions with all 32 layers are
    /// turned off.
    /// </summary>
    private const int BarrierLayer = 20;

    private static World NewWorld()
    {
        var world = World.CreateHeadless(new WorldOptions { ThrowOnComponentException = true });
        PhysicsLayers.Define(world);
        var ground = world.CreateObject("Ground").AddComponent<BoxCollider>();
        ground.Size = new Vector3(60f, 1f, 400f);
        // A box 1 m thick centred at -0.5 has its top at y = 0, where cars stand; along z it runs
        // from -100 to 300, as far as the last waypoint of a car starting at 0.
        ground.Center = new Vector3(0f, -0.5f, 100f);
        return world;
    }

    /// <summary>A traffic car on the ground at the origin heading north, with a route of waypoints every 20 m up the road.</summary>
    private static AICAR Car(World world, int ringWay = 0, float cruise = 200f, float z = 0f, string name = "AICar")
    {
        var route = new List<Transform>();
        for (var i = 1; i <= 15; i++)
        {
            var p = world.CreateObject($"{name}Way{i}");
            p.Transform.Position = new Vector3(0f, 0f, z + 20f * i);
            route.Add(p.Transform);
        }

        // Assigned inside the BuildDeferred callback, which has to run before that call returns
        // for the car handed back to be set.
        AICAR car = null!;
        world.BuildDeferred(() => car = AICarBuilder.Build(world, new AICarBuilder.Looks(), name, new Vector3(0f, 0f, z), 0f, route, 0, 0, null, ringWay, cruise));
        return car;
    }

    /// <summary>A wall across the road whose face is <paramref name="distance"/> ahead of the car's origin.</summary>
    private static GameObject Wall(World world, float distance, string tag, int layer = 0)
    {
        var go = world.CreateObject("Wall");
        go.Tag = tag;
        go.Layer = layer;
        // Half of the box's 1 m depth is added so that the near face, not the centre, lies at the
        // distance.
        go.Transform.Position = new Vector3(0f, 1f, distance + 0.5f);
        go.AddComponent<BoxCollider>().Size = new Vector3(8f, 3f, 1f);
        return go;
    }

    /// <summary>
    /// The brake falls linearly with distance. On an ordinary road it is 1500 * (25 - d) / 18, so
    /// 16 m gives 1500 * 9 / 18 = 750; on a ring way it is 1500 * (35 - d) / 27, so 21.5 m gives
    /// 1500 * 13.5 / 27 = 750. At the far end the torque is 0 but isBraking is still set and the
    /// motor still cut.
    /// </summary>
    [Theory]
    [InlineData(0, 7f, 1500f)]
    [InlineData(0, 16f, 750f)]
    [InlineData(0, 25f, 0f)]
    [InlineData(1, 8f, 1500f)]
    [InlineData(1, 21.5f, 750f)]
    [InlineData(1, 35f, 0f)]
    public void A_tagged_obstacle_ahead_cuts_the_motor_and_brakes_by_its_distance_braking_even_at_0(int ringWay, float distance, float brake)
    {
        using var world = NewWorld();
        var car = Car(world, ringWay);
        world.RunFrames(1);
        // Added after the first frame, so that frame can't already have braked for it.
        Wall(world, distance, Tags.AI);
        // A torque to lose: without it the zero asserted below could be just the wheel's resting
        // value.
        car.WheelFL!.MotorTorque = 300f;
        car.sensorLength = 40f; // the reach rules are tested apart; here the ray must reach every distance
        car.currentSpeed = 30f;

        car.Sensors();

        Assert.True(car.isBraking);
        foreach (var wheel in new[] { car.WheelFL!, car.WheelFR!, car.WheelRL!, car.WheelRR! })
        {
            Assert.Equal(brake, wheel.BrakeTorque, 0.5f);
            Assert.Equal(0f, wheel.MotorTorque);
        }
    }

    [Theory]
    [InlineData("AIStopWall", true)]
    [InlineData("MainCar", true)]
    [InlineData("FreeJuhang", true)]
    [InlineData("AI", true)]
    [InlineData("Untagged", false)]
    [InlineData("Player", false)]
    public void Only_barriers_and_cars_are_braked_for_and_an_other_hit_keeps_the_braking_state(string tag, bool brakes)
    {
        using var world = NewWorld();
        var car = Car(world);
        world.RunFrames(1);
        Wall(world, 10f, tag);
        // Both earlier states are tried because a hit on another tag must neither start braking
        // nor end it.
        foreach (var before in new[] { false, true })
        {
            car.isBraking = before;
            // A marker value: still 1 afterwards means Sensors did not write the brake. A braking
            // tag at 10 m gives 1500 * 15 / 18 = 1250 instead.
            car.WheelFL!.BrakeTorque = 1f;
            car.currentSpeed = 30f; // above the slow reach of a braking car
            car.Sensors();
            Assert.Equal(brakes || before, car.isBraking);
            Assert.Equal(brakes ? 1500f * 15f / 18f : 1f, car.WheelFL.BrakeTorque, 0.5f);
        }
    }

    [Fact]
    public void The_ray_sees_neither_trigger_volumes_nor_the_cars_own_body_and_reads_the_tag_of_the_body_it_hits()
    {
        using var world = NewWorld();
        var car = Car(world);
        var ahead = Car(world, z: 12f, name: "Ahead");
        world.RunFrames(1);
        var zone = Wall(world, 3f, Tags.AIStopWall);
        // At 3 m and with a braking tag, this zone would brake the car at each step if the ray
        // could hit triggers.
        zone.GetComponent<BoxCollider>()!.IsTrigger = true;
        // Keeps the car ahead from driving off, so its rear stays 2.1 m short of its origin at z =
        // 12.
        ahead.Enabled = false;

        // The starts of the sweep within the car ahead's width see it, tagged on its body object rather than on its
        // colliders' objects; the others see nothing, not the trigger nor the car's own box.
        var braked = 0;
        // Ten calls make one full sweep, so each offset is met once wherever the first frame left
        // it.
        for (var i = 0; i < 10; i++)
        {
            // Braking holds the sweep still, so without this reset the first hit would pin the ray
            // to one offset.
            car.isBraking = false;
            car.WheelRR!.BrakeTorque = 1f;
            car.Sensors();
            if (MathF.Abs(car.frontSensorSideDistance) < 0.8f)
            {
                Assert.True(car.isBraking);
                Assert.Equal(1500f * (25f - (12f - 2.1f)) / 18f, car.WheelRR.BrakeTorque, 1f);
                braked++;
            }
            else
            {
                Assert.False(car.isBraking);
                Assert.Equal(1f, car.WheelRR.BrakeTorque);
            }
        }

        // The offsets within 0.8 are -0.6, -0.3, 0, 0.3 and 0.6.
        Assert.Equal(5, braked);
    }

    [Fact]
    public void The_ray_start_sweeps_across_the_nose_in_ten_steps_and_holds_while_braking()
    {
        using var world = NewWorld();
        var car = Car(world);
        var seen = new List<float>();
        for (var i = 0; i < 11; i++)
        {
            car.Sensors();
            // Rounded because repeated steps of 0.3 gather float error that would break the exact
            // comparison.
            seen.Add(MathF.Round(car.frontSensorSideDistance, 2));
        }

        // After 1.2 the offset wraps to -1.5, and the eleventh value repeats the first, which
        // shows a cycle of ten.
        Assert.True(seen.SequenceEqual([-1.2f, -0.9f, -0.6f, -0.3f, 0f, 0.3f, 0.6f, 0.9f, 1.2f, -1.5f, -1.2f]), string.Join(" ", seen));

        Wall(world, 10f, Tags.AI);
        car.currentSpeed = 30f; // above the slow reach of a braking car
        car.Sensors();
        // Read only after the call that finds the wall, since that call may still move the offset;
        // the later ones start out braking and must not.
        var held = car.frontSensorSideDistance;
        car.Sensors();
        car.Sensors();
        Assert.Equal(held, car.frontSensorSideDistance);
    }

    /// <summary>
    /// The steps depend on each other, as the reach and stopchk carry over. The values sit on
    /// either side of the thresholds: 20 braked shortens the reach and 21 does not, 50 unbraked
    /// restores it and 49 does not. It comes back as 30, not the 25 it began with.
    /// </summary>
    [Fact]
    public void The_reach_shortens_to_8_5_after_a_braked_slow_down_and_comes_back_only_at_50_unbraked()
    {
        using var world = NewWorld();
        var car = Car(world);
        world.RunFrames(1);
        Assert.Equal(25f, car.sensorLength);

        (car.currentSpeed, car.isBraking) = (20f, true);
        car.Sensors();
        Assert.Equal((8.5f, 2), (car.sensorLength, car.stopchk));

        (car.currentSpeed, car.isBraking) = (49f, false);
        car.Sensors();
        Assert.Equal(8.5f, car.sensorLength);

        (car.currentSpeed, car.isBraking) = (50f, false);
        car.Sensors();
        Assert.Equal((30f, 1), (car.sensorLength, car.stopchk));

        (car.currentSpeed, car.isBraking) = (21f, true);
        car.Sensors();
        Assert.Equal(30f, car.sensorLength);
    }

    /// <summary>
    /// On an ordinary road the torque is 104 up to 30, 80 up to and including the cap, and 0 above
    /// it. On a ring way the strong torque is 240 and lasts up to 60.
    /// </summary>
    [Theory]
    [InlineData(0, 200f, 60f, 30f, 104f)] // an ordinary road's 200 is a cruise of 60
    [InlineData(0, 200f, 60f, 31f, 80f)]
    [InlineData(0, 200f, 60f, 60f, 80f)] // at the cap, not above it: drives on
    [InlineData(0, 200f, 60f, 61f, 0f)]
    [InlineData(1, 200f, 200f, 60f, 240f)]
    [InlineData(1, 200f, 200f, 61f, 80f)]
    [InlineData(0, 90f, 90f, 61f, 80f)]
    public void The_policy_gives_its_torque_by_speed_and_road(int ringWay, float cruise, float cap, float speed, float motor)
    {
        using var world = NewWorld();
        var car = Car(world, ringWay, cruise);
        world.RunFrames(1);
        Assert.Equal(cap, car.carspeed);
        // The car reads its speed as three times its velocity, so a wanted 30 needs a velocity of
        // 10.
        car.RGBDY!.Velocity = new Vector3(0f, 0f, speed / 3f);
        car.WheelRR!.BrakeTorque = 500f;

        car.Move();

        Assert.Equal(speed, car.currentSpeed);
        Assert.Equal(motor, car.WheelFL!.MotorTorque, 0.01f);
        // Driving on releases the brake, while above the cap the car only coasts: the 500 set
        // before must be left alone.
        Assert.Equal(motor > 0f ? 0f : 500f, car.WheelRR.BrakeTorque);
    }

    [Fact]
    public void A_waypoint_behind_is_skipped_and_a_backward_route_wraps_from_the_first_to_the_last()
    {
        using var world = NewWorld();
        var car = Car(world);
        world.RunFrames(1);
        car.path[3].Position = new Vector3(0f, 0f, -100f);
        car.currentPathObj = 3;
        car.GetSteer();
        Assert.Equal(4, car.currentPathObj);

        car.PathWay = 1;
        car.path[0].Position = new Vector3(0f, 0f, -50f);
        car.currentPathObj = 0;
        car.GetSteer();
        // PathWay 1 walks the route downwards, so from index 0 the next waypoint is the last one.
        Assert.Equal(car.path.Count - 1, car.currentPathObj);

        // A waypoint to the right steers right by its share of the 15 degrees.
        car.PathWay = 0;
        car.path[5].Position = new Vector3(30f, 0f, 40f);
        car.currentPathObj = 5;
        car.GetSteer();
        // The waypoint is 50 m away (30 across, 40 ahead), so the share is 30 / 50 and the angle 9
        // degrees.
        Assert.Equal(15f * 30f / 50f, car.WheelFL!.SteerAngle, 0.1f);
    }

    [Fact]
    public void On_the_real_physics_a_car_cruises_stops_behind_a_closed_barrier_and_drives_on_once_it_opens()
    {
        using var world = NewWorld();
        world.Physics.IgnoreLayerCollision(BarrierLayer, BarrierLayer);
        for (var layer = 0; layer < 32; layer++)
        {
            // Without contacts the barrier can't hold the car back physically, so a stop in front
            // of it must come from the ray and the brakes.
            world.Physics.IgnoreLayerCollision(BarrierLayer, layer);
        }

        var barrier = Wall(world, 150f, Tags.AIStopWall, BarrierLayer);
        var car = Car(world);
        world.RunSeconds(8f);
        Assert.InRange(car.currentSpeed, 55f, 62f);

        // The position condition makes sure the standstill found is the one near the barrier, not
        // one early on the road.
        Assert.True(world.RunUntil(() => car.currentSpeed == 0f && car.Transform.Position.Z > 100f, 30f));
        world.RunSeconds(3f);
        // The car's nose is 2.1 m ahead of its origin.
        var gap = 150f - (car.Transform.Position.Z + 2.1f);
        Assert.InRange(gap, 0.5f, 8.5f);
        Assert.Equal(0f, car.currentSpeed);
        Assert.Equal(1, car.BrakVar);

        barrier.SetActive(false);
        world.RunSeconds(6f);
        // Well beyond the barrier's far face at 151, so the car has passed through and not just
        // crept forward.
        Assert.True(car.Transform.Position.Z > 175f);
        Assert.Equal(0, car.BrakVar);
    }

    [Fact]
    public void On_the_real_physics_a_car_stops_behind_a_stopped_car_without_touching_it()
    {
        using var world = NewWorld();
        var stopped = Car(world, z: 120f, name: "Stopped");
        var car = Car(world);
        world.RunFrames(1);
        stopped.Enabled = false;
        foreach (var wheel in new[] { stopped.WheelFL!, stopped.WheelFR!, stopped.WheelRL!, stopped.WheelRR! })
        {
            // With its driving disabled, the parked car needs its brakes set by hand to stay put.
            wheel.BrakeTorque = 3000f;
        }

        // Settling moves the bodies, and the loop below would take that velocity for a touch.
        world.RunSeconds(1f); // both settle on their springs
        var touched = false;
        // At 60 frames a second this is up to 30 s, cut short by the first touch.
        for (var i = 0; i < 60 * 30 && !touched; i++)
        {
            world.RunFrames(1);
            // A bump is noticed through the speed it gives the parked car.
            touched = stopped.RGBDY!.Velocity.Length() > 0.05f;
        }

        Assert.False(touched);
        // Origin to origin less 2.1 m for each car, its nose or its tail, leaves the free space
        // between them.
        var gap = stopped.Transform.Position.Z - car.Transform.Position.Z - 4.2f;
        Assert.InRange(gap, 0.3f, 8.5f);
        Assert.Equal(0f, car.currentSpeed);
    }
}
