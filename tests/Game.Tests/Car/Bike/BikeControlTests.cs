/*
 * Checks the motorbike by playing it: keys are pressed or fields set in a loaded scene, frames run
 * on, and the resulting speed, gear, wheel torques and boost reserve are compared with fixed
 * numbers. A test gets its own scene from Bike, which hands back a bike that has already stood for
 * a second, and disposes it at the end. RideTo brings the bike up to a speed and Step advances by
 * physics steps where a value must be read right after one. Keys stay down until released, so the
 * order of presses, waits and releases is part of what is tested.
 */
using System.Numerics;
using DrivingExam.Game.Car.Vorq2;
using DrivingExam.Platform;

namespace DrivingExam.Game.Tests.Car.Bike;

/// <summary>Car 12 in the free-driving city, ridden with the keys on real physics.</summary>
public sealed class BikeControlTests
{
    /// <summary>
    /// Settings read when the bike starts, such as the gearbox mode, have to be changed through
    /// beforeStart, because the bike has already run for a second when this returns.
    /// </summary>
    private static DrivingScene Bike(out BikeControl bike, Action<BikeControl>? beforeStart = null) =>
        RiddenBike.Load(out bike, out _, beforeStart);

    /// <summary>
    /// Leaves the Up key pressed, so the throttle is still open when the caller goes on. Running
    /// out of time fails here with the speed reached, not later in an unrelated assertion.
    /// </summary>
    private static void RideTo(World world, BikeControl bike, float speed, float seconds = 30f)
    {
        world.Input.Press(Key.Up);
        world.RunUntil(() => bike.speed >= speed, seconds);
        Assert.True(bike.speed >= speed, $"the bike reached only {bike.speed}");
    }

    /// <summary>Runs frames until the given number of physics steps has passed.</summary>
    private static void Step(World world, int steps = 1)
    {
        // Aims 1 ms short of the last step so that float rounding can't cost an extra one: 20
        // steps of 0.02 s give a target 0.399 s ahead. The 1 s limit below caps how many steps can
        // be asked for.
        var target = world.Time.FixedTime + 0.02f * steps - 0.001f;
        world.RunUntil(() => world.Time.FixedTime >= target, 1f);
    }

    [Fact]
    public void The_two_wheel_colliders_are_made_on_the_wheel_layer_with_the_bike_curves()
    {
        using var scene = Bike(out var bike);
        var layer = scene.World.Layers.NameToLayer("MainCar-One");
        Assert.True(layer >= 0);
        Assert.Equal(2, bike.wheels.Length);
        // Index 0 is the front wheel, which steers without drive, and index 1 the rear, which
        // drives without steering. Other tests here rely on that order.
        Assert.False(bike.wheels[0].drive);
        Assert.True(bike.wheels[1].drive);
        Assert.Equal(bike.bikeSetting.maxSteerAngle, bike.wheels[0].maxSteer);
        Assert.Equal(0f, bike.wheels[1].maxSteer);
        foreach (var wheel in bike.wheels)
        {
            var collider = wheel.collider!;
            Assert.Equal(layer, collider.GameObject.Layer);
            Assert.Same(bike.Transform, collider.Transform.Parent);
            Assert.Equal(0f, collider.Transform.LocalPosition.X);
            Assert.Equal((0.4f, 0.8f, 0.5f), (collider.ForwardFriction.ExtremumSlip, collider.ForwardFriction.AsymptoteSlip, collider.ForwardFriction.AsymptoteValue));
            Assert.Equal((0.2f, 0.5f, 0.75f), (collider.SidewaysFriction.ExtremumSlip, collider.SidewaysFriction.AsymptoteSlip, collider.SidewaysFriction.AsymptoteValue));
            Assert.True(collider.IsGrounded, "the bike does not stand on its wheels");
        }
    }

    [Fact]
    public void The_arrow_keys_ride_the_bike_to_100_and_back_to_rest()
    {
        using var scene = Bike(out var bike);
        var world = scene.World;
        var start = bike.Transform.Position;
        RideTo(world, bike, 100f, 25f);
        Assert.True(bike.currentGear >= 3, $"still in gear {bike.currentGear} at 100");
        Assert.True(Vector3.Distance(start, bike.Transform.Position) > 100f);
        Assert.InRange(bike.Transform.EulerAngles.Z, -0.01f, 0.01f);

        world.Input.Release(Key.Up);
        world.Input.Press(Key.Down);
        world.RunUntil(() => bike.speed < 1f, 15f);
        // The key must come up as soon as the bike has stopped, since holding it at rest selects
        // reverse and would back the bike away.
        world.Input.Release(Key.Down);
        Assert.True(bike.speed < 1f, $"still at {bike.speed}");
        // No frame has run since the release, so the lamps still show the state they had while
        // braking.
        Assert.All(bike.bikeLights.brakeLights, l => Assert.True(l.Intensity > 1f));
        // With no key held for 20 steps, 0.4 s, only the bike's own holding brake can keep it
        // still.
        Step(world, 20);
        Assert.True(bike.speed < 1f, "the bike rolled off on its own");
    }

    [Fact]
    public void Throttle_shut_without_the_brake_holds_both_wheels_with_3000()
    {
        using var scene = Bike(out var bike);
        RideTo(scene.World, bike, 20f);
        Assert.All(bike.wheels, w => Assert.Equal(0f, w.collider!.BrakeTorque));
        scene.World.Input.Release(Key.Up);
        scene.World.RunSeconds(0.5f); // the key axis eases back to 0
        Assert.All(bike.wheels, w => Assert.Equal(3000f, w.collider!.BrakeTorque));
    }

    [Fact]
    public void At_the_forward_limit_the_throttle_gives_no_drive_and_a_2000_brake()
    {
        using var scene = Bike(out var bike);
        // Lowering the limit to 15 lets the ride reach it quickly. RideTo keeps the throttle open,
        // so the zero drive below comes from the limit and not from a released key.
        bike.bikeSetting.LimitForwardSpeed = 15f;
        RideTo(scene.World, bike, 15f);
        var rear = bike.wheels[1].collider!;
        Assert.Equal(0f, rear.MotorTorque);
        Assert.Equal(2000f, rear.BrakeTorque);
    }

    [Fact]
    public void The_efficiency_index_stays_inside_the_table()
    {
        // A step of 1 rpm puts every engine speed past the table's end: the last entry (0.05) serves.
        using var scene = Bike(out var bike);
        bike.efficiencyTableStep = 1f;
        scene.World.Input.Press(Key.Up);
        // Waits for first gear, because the expected drive uses gears[1], and for more than 21
        // rpm, so that the index computed with the tiny step overruns the table.
        scene.World.RunUntil(() => bike.currentGear == 1 && bike.motorRPM > 21f, 2f);
        var rear = bike.wheels[1].collider!;
        // Clears the drive left by earlier steps, so that a nonzero value afterwards was set
        // during the step that follows. The assertion accepts zero or exactly the torque worked
        // out from the last entry.
        rear.MotorTorque = 0f;
        Step(scene.World);
        var expected = bike.bikeSetting.gears[1] * bike.curTorque * 0.05f;
        Assert.True(rear.MotorTorque == 0f || MathF.Abs(rear.MotorTorque - expected) < 1e-3f, $"drive {rear.MotorTorque}, expected {expected}");
    }

    [Fact]
    public void An_engine_speed_over_5500_drops_to_5200()
    {
        using var scene = Bike(out var bike);
        bike.motorRPM = 6000f;
        // One step is enough for the cut, and the exact 5200 shows that the speed is set to that
        // value rather than eased towards it.
        Step(scene.World);
        Assert.Equal(5200f, bike.motorRPM);
    }

    [Fact]
    public void The_automatic_gearbox_leaves_reverse_at_the_throttle_and_comes_back_on_the_brake_at_rest()
    {
        using var scene = Bike(out var bike);
        var world = scene.World;
        // Gear 0 without the neutral flag is reverse, which is where an automatic bike stands
        // after loading.
        Assert.Equal(0, bike.currentGear);
        Assert.False(bike.NeutralGear);
        world.Input.Press(Key.Up);
        Step(world, 2);
        Assert.Equal(1, bike.currentGear);
        world.Input.Release(Key.Up);
        // Two seconds with the throttle shut let the holding brake stop the bike, so that the Down
        // key meets it at rest.
        world.RunSeconds(2f);
        world.Input.Press(Key.Down);
        world.RunUntil(() => bike.currentGear == 0, 3f);
        Assert.Equal(0, bike.currentGear);
        Assert.True(bike.speed < 1f);
    }

    [Fact]
    public void The_manual_gearbox_walks_reverse_neutral_first_and_ignores_quick_second_changes()
    {
        using var scene = Bike(out var bike, b => b.bikeSetting.automaticGear = false);
        var world = scene.World;
        (int, bool) Gear() => (bike.currentGear, bike.NeutralGear);
        // Reverse and neutral share gear 0 and differ only in the flag: (0, false) is reverse, (0,
        // true) neutral and (1, false) first. A manual bike starts in neutral, unlike the
        // automatic one.
        Assert.Equal((0, true), Gear());

        bike.ShiftDown();
        Assert.Equal((0, false), Gear());
        bike.ShiftUp();
        Assert.Equal((0, false), Gear()); // within 0.1 s of a downshift
        world.RunSeconds(0.15f);
        bike.ShiftUp();
        Assert.Equal((0, true), Gear());
        world.RunSeconds(0.9f);
        bike.ShiftUp();
        Assert.Equal((0, true), Gear()); // within 1 s of an upshift
        // Brings the time since the accepted upshift to 0.9 + 0.15 = 1.05 s. The next change goes
        // through, which also shows that the refused call in between did not restart the wait.
        world.RunSeconds(0.15f);
        bike.ShiftUp();
        Assert.Equal((1, false), Gear());
        world.RunSeconds(1.05f);
        bike.ShiftDown();
        Assert.Equal((0, true), Gear());
        world.RunSeconds(0.15f);
        bike.ShiftDown();
        Assert.Equal((0, false), Gear());
    }

    [Fact]
    public void Page_up_takes_a_manual_bike_out_of_neutral_offline()
    {
        using var scene = Bike(out var bike, b => b.bikeSetting.automaticGear = false);
        var world = scene.World;
        Assert.False(world.Network.IsConnected);
        world.Input.Press(Key.PageUp);
        // The key is held for one frame, so the press is seen once and gives a single gear change.
        world.RunFrames(1);
        world.Input.Release(Key.PageUp);
        Assert.Equal((1, false), (bike.currentGear, bike.NeutralGear));
        world.Input.Press(Key.Up);
        world.RunSeconds(2f);
        Assert.True(bike.speed > 5f, $"first gear drives: {bike.speed}");
        world.Input.Release(Key.Up);
        world.RunSeconds(1f);
        world.Input.Press(Key.PageDown);
        world.RunFrames(1);
        Assert.Equal((0, true), (bike.currentGear, bike.NeutralGear));
    }

    [Fact]
    public void The_boost_needs_gear_2_and_50_lasts_10_s_refills_at_5_and_rearms_past_20()
    {
        // Held near 60, so the ride stays on the street long enough.
        using var scene = Bike(out var bike, b => b.bikeSetting.LimitForwardSpeed = 60f);
        var world = scene.World;
        // Shift is held from standstill, so what delays the boost is the gear and speed condition,
        // not the key. At 30 the reserve must still be the full 100.
        world.Input.Press(Key.LeftShift);
        RideTo(world, bike, 30f);
        Assert.False(bike.shifting);
        Assert.Equal(100f, bike.powerShift);

        RideTo(world, bike, 51f);
        world.RunUntil(() => bike.shifting, 1f);
        Assert.True(bike.currentGear >= 2);
        var reserve = bike.powerShift;
        world.RunSeconds(1f);
        // The boost uses about 10 a second, so a full reserve of 100 lasts 10 s. One second is
        // already gone when the wait for its end begins.
        Assert.InRange(reserve - bike.powerShift, 9.5f, 10.5f);
        Assert.True(world.RunUntil(() => !bike.shifting, 10f));
        Assert.False(bike.shifmotor);
        Assert.InRange(bike.powerShift, 0f, 0.1f); // the step it ends in already refills

        world.Input.Release(Key.LeftShift);
        world.RunSeconds(2f);
        // Two seconds at 5 a second give about 10 back.
        Assert.InRange(bike.powerShift, 9.5f, 10.5f);
        world.Input.Press(Key.LeftShift);
        world.RunSeconds(0.5f);
        // The reserve is now near 10 + 0.5 × 5 = 12.5, still under 20. The speed check after this
        // rules out a slow bike as the reason for the missing boost.
        Assert.False(bike.shifting, "the boost came back below 20");
        Assert.True(bike.speed > 50f);
        world.Input.Release(Key.LeftShift);
        world.RunUntil(() => bike.powerShift > 20.5f, 5f);
        world.Input.Press(Key.LeftShift);
        world.RunFrames(3);
        Assert.True(bike.shifting, $"reserve {bike.powerShift}, armed {bike.shifmotor}, gear {bike.currentGear}, speed {bike.speed}");
    }

    [Fact]
    public void Boosting_lifts_the_front_into_a_wheelie()
    {
        using var scene = Bike(out var bike);
        var world = scene.World;
        RideTo(world, bike, 55f);
        world.Input.Press(Key.LeftShift);
        world.RunSeconds(1.5f);
        Assert.True(bike.Wheelie > 10f, $"wheelie {bike.Wheelie}");
        // Euler angles run from 0 to 360, so a nose raised by 10 degrees, a turn of -10 about X,
        // reads as 350.
        Assert.True(bike.bikeSetting.MainBody!.LocalEulerAngles.X > 300f, "the body does not rise");
        Assert.True(bike.bikeParticles.shiftParticle1!.EmissionRate > 25f);
    }

    [Fact]
    public void Both_wheels_in_the_air_push_down_10000_about_a_raised_centre()
    {
        using var scene = Bike(out var bike);
        var world = scene.World;
        var rb = bike.myRigidbody!;
        bike.Transform.Position += new Vector3(0f, 30f, 0f);
        rb.Velocity = Vector3.Zero;
        // The first step lets the bike notice that its wheels are off the ground; the speed change
        // is then measured over the second step alone.
        Step(world);
        var before = rb.Velocity.Y;
        Step(world);
        Assert.False(bike.grounded);
        Assert.Equal(new Vector3(0f, 0.2f, 0f), rb.CenterOfMass);
        // Speed gained in one 0.02 s step is gravity plus force over mass, times the step. For a
        // mass of 200 the push alone would add 10000 / 200 × 0.02 = 1 m/s downwards.
        var expected = -(world.Physics.Gravity.Length() + 10000f / rb.Mass) * 0.02f;
        Assert.InRange(rb.Velocity.Y - before, expected - 0.02f, expected + 0.02f);
    }

    /// <summary>
    /// Rolls of 20 and 300 are nearer to upright and settle at 0, while 100 and 200 are nearer to
    /// upside down and settle at 180.
    /// </summary>
    [Theory]
    [InlineData(20f, 0f)]
    [InlineData(100f, 180f)]
    [InlineData(200f, 180f)]
    [InlineData(300f, 0f)]
    public void The_bike_is_held_upright_or_upside_down(float roll, float held)
    {
        using var scene = Bike(out var bike);
        var e = bike.Transform.EulerAngles;
        bike.Transform.Rotation = Quat.Euler(e.X, e.Y, roll);
        scene.World.RunFrames(1);
        Assert.Equal(held, bike.flipRotate);
        // DeltaAngle takes the short way round the circle, so a roll of 359.8 counts as 0.2 away
        // from 0 and not as 359.8.
        Assert.InRange(Mathx.DeltaAngle(held, bike.Transform.EulerAngles.Z), -0.5f, 0.5f);
    }

    [Fact]
    public void Steering_narrows_with_speed()
    {
        using var scene = Bike(out var bike);
        var world = scene.World;
        var front = bike.wheels[0].collider!;
        world.Input.Press(Key.Right);
        world.RunSeconds(1f);
        Assert.Equal(25f, front.SteerAngle, 0.01f);
        world.Input.Release(Key.Right);
        RideTo(world, bike, 100f, 25f);
        world.Input.Press(Key.Right);
        // The steering input eases in, so the angle is only compared once it has reached its full
        // value of 1.
        world.RunUntil(() => bike.steer >= 1f, 2f);
        // At speed the angle falls as 25 × 25 / speed: at 100 that is 6.25 degrees instead of the
        // 25 at rest.
        Assert.Equal(25f * 25f / bike.speed, front.SteerAngle, 0.2f);
        Assert.True(bike.MotorRotation < -5f, $"lean {bike.MotorRotation}");
    }
}
