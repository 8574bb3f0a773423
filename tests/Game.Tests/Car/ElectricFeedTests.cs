/*
 * Checks how an electric car's motor sound gets its speed: a feed turns the pedal and the car's
 * speed into a number, and a controller hands that number to the motor. In each frame a feed moves
 * by DeltaTime times the distance to its target, which is 1000 with the pedal held and the car's
 * speed less 1200 without it. It freezes once it is past 400 on the way up or below 0 on the way
 * down. The rig joins two feeds and one controller for the player's car, while the traffic test
 * builds its own single-feed set. Tests set fields, run frames of a headless world and then read
 * the result.
 */
using DrivingExam.Game.Car;
using DrivingExam.Game.Car.Tobrik;
using DrivingExam.Game.OpenWorld;
using DrivingExam.Platform;

namespace DrivingExam.Game.Tests.Car;

public class ElectricFeedTests
{
    private sealed class Rig : IDisposable
    {
        public Rig(float carSpeed)
        {
            // The frame counts and bounds below rest on steps of a sixtieth of a second.
            World.Time.TargetFrameRate = 60;
            Car = World.CreateObject("Car").AddComponent<CarControleScriptAndroid>();
            // Disabled, so that the speed set here is not recalculated while frames run.
            Car.Enabled = false;
            Car.currentSpeed = carSpeed;
            var go = World.CreateObject("EngineSound_Tesla");
            // The object stays inactive until the end, so its components wake with their
            // references already in place.
            go.SetActive(false);
            Feed = go.AddComponent<CarSimulatorSample>();
            Feed.imt = Car;
            Feed2 = go.AddComponent<CarSimulatorSample>();
            Feed2.imt = Car;
            var controller = go.AddComponent<DemoController>();
            controller.carSimulator = Feed;
            controller.carSimulator2 = Feed2;
            // The controller is given no reference to the motor; being a child of the controller's
            // object is the only link between them.
            Sound = World.CreateObject("Motor", go.Transform).AddComponent<ElectricCarSound>();
            go.SetActive(true);
        }

        public World World { get; } = World.CreateHeadless();

        public CarControleScriptAndroid Car { get; }

        public CarSimulatorSample Feed { get; }

        public CarSimulatorSample Feed2 { get; }

        public ElectricCarSound Sound { get; }

        public void Dispose() => World.Dispose();
    }

    [Fact]
    public void Held_at_a_standstill_it_rises_a_share_of_the_way_to_1000_and_stops_past_400()
    {
        using var rig = new Rig(0f);
        rig.World.RunFrames(1);
        rig.Feed.onPointerDownRaceButton();
        var trace = new List<float>();
        for (var i = 0; i < 60; i++)
        {
            var before = rig.Feed.speed;
            rig.World.RunFrames(1);
            trace.Add(rig.Feed.speed);
            // The limit is tested against the speed before the step, so the last step may
            // overshoot 400 and everything after it must leave the value alone.
            if (before <= 400f)
            {
                Assert.Equal(before + (1000f - before) * rig.World.Time.DeltaTime, rig.Feed.speed, 3);
            }
            else
            {
                Assert.Equal(before, rig.Feed.speed);
            }
        }

        // A step taken at 400 adds (1000 - 400) / 60 = 10, so the first value past the limit
        // cannot be much above 410. From 0 it takes 31 steps, as 1000 * (1 - (59/60)^n) first
        // exceeds 400 there.
        Assert.InRange(trace.First(s => s > 400f), 400f, 412f);
        Assert.InRange(trace.FindIndex(s => s > 400f), 25, 32);
        Assert.Equal(trace[^1], trace.First(s => s > 400f));
    }

    [Fact]
    public void Released_at_400_with_the_car_at_50_it_freezes_at_its_first_value_below_0()
    {
        using var rig = new Rig(50f);
        // The first step goes from 400 to 400 - 1550 / 60 = 374.2, and the value crosses 0 after
        // about 18 of the 60 frames, which leaves many frames to prove the freeze.
        rig.Feed.speed = 400f;
        var last = 400f;
        var below = float.NaN;
        for (var i = 0; i < 60; i++)
        {
            rig.World.RunFrames(1);
            var s = rig.Feed.speed;
            if (float.IsNaN(below) && s < 0f)
            {
                below = s;
                // The step that crossed went a sixtieth of the way to 50 - 1200.
                Assert.Equal(last + (-1150f - last) * rig.World.Time.DeltaTime, s, 3);
            }

            last = s;
        }

        Assert.True(below < 0f);
        Assert.Equal(below, rig.Feed.speed);
    }

    [Fact]
    public void Key_A_stands_in_for_the_pedal()
    {
        using var rig = new Rig(0f);
        rig.World.Input.Press(Key.A);
        rig.World.RunFrames(10);
        Assert.True(rig.Feed.gasPedalPressing);
        // Ten steps from 0 reach about 1000 * (1 - (59/60)^10) = 155, so 100 leaves room for a
        // start slightly below 0.
        Assert.True(rig.Feed.speed > 100f);
        rig.World.Input.Release(Key.A);
        rig.World.RunFrames(1);
        Assert.False(rig.Feed.gasPedalPressing);
    }

    [Fact]
    public void The_motor_hears_the_faster_feed_and_nothing_new_when_they_are_equal()
    {
        using var rig = new Rig(0f);
        // The feeds hold still; only the controller runs.
        rig.Feed.Enabled = rig.Feed2.Enabled = false;
        rig.Feed.speed = 120f;
        rig.Feed2.speed = 80f;
        rig.World.RunFrames(1);
        Assert.Equal(120f, rig.Sound.Speed, 3);
        rig.Feed2.speed = 300f;
        rig.World.RunFrames(1);
        Assert.Equal(300f, rig.Sound.Speed, 3);

        // 42 matches neither feed, so it survives only if the controller writes nothing when the
        // two are equal.
        rig.Sound.Speed = 42f;
        rig.Feed.speed = rig.Feed2.speed = 200f;
        rig.World.RunFrames(1);
        Assert.Equal(42f, rig.Sound.Speed);
    }

    [Fact]
    public void A_traffic_car_feed_follows_its_speed_and_always_reaches_the_motor()
    {
        using var world = World.CreateHeadless();
        var traffic = world.CreateObject("TrafficCar");
        traffic.SetActive(false);
        var ai = traffic.AddComponent<AICAR>();
        ai.Enabled = false;
        ai.currentSpeed = 50f;
        var feed = traffic.AddComponent<CarSimulatorSampleAI>();
        feed.imt = ai;
        var controller = traffic.AddComponent<DemoControllerAI>();
        controller.carSimulatorAI = feed;
        var motor = world.CreateObject("Motor", traffic.Transform).AddComponent<ElectricCarSound>();
        traffic.SetActive(true);

        feed.speed = 400f;
        world.RunFrames(1);
        Assert.Equal(400f + (50f - 1200f - 400f) * world.Time.DeltaTime, feed.speed, 3);
        // Equality within the same frame needs the controller to run after the feed; the other way
        // round the motor would lag one step behind.
        Assert.Equal(feed.speed, motor.Speed);
        world.RunSeconds(1f);
        Assert.True(feed.speed < 0f);
        Assert.Equal(feed.speed, motor.Speed);
    }
}
