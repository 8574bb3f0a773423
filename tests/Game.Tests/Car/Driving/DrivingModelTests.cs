/*
 * Checks the car's per-frame driving rules in two ways. Some tests pass plain numbers to the
 * static speed, torque, gear and steering functions. The others start a Driver, write the car's
 * fields or hold a key, run whole frames and read the result back from the wheel colliders. Order
 * matters in these: the lever or stick has to be in place before the accelerator input counts, and
 * a value written by hand must be in place before the frame that uses it. Wherever a frame runs,
 * the speed comes from the body's velocity, so tests set that velocity rather than the speed.
 */
using DrivingExam.Game.Car;
using DrivingExam.Game.Shared;
using DrivingExam.Platform;

namespace DrivingExam.Game.Tests.Driving;

/// <summary>The frame step's rules, checked on the car of the free-driving city with its wheels on the ground.</summary>
public sealed class DrivingModelTests
{
    /// <summary>
    /// The first two rows sit on ties: 7.5 x 3 = 22.5 goes down to the even 22, while 8.5 x 3 =
    /// 25.5 goes up to the even 26. Rows three and four fall on either side of a tie, with 22.6
    /// giving 23 and 22.4 giving 22.
    /// </summary>
    [Theory]
    [InlineData(7.5f, 22f)]
    [InlineData(8.5f, 26f)]
    [InlineData(7.5333333f, 23f)]
    [InlineData(7.4666667f, 22f)]
    [InlineData(0f, 0f)]
    public void Speed_is_three_times_the_body_speed_rounded_half_to_even(float metresPerSecond, float expected) =>
        Assert.Equal(expected, CarControleScriptAndroid.SpeedOf(metresPerSecond));

    [Fact]
    public void The_car_reads_its_speed_from_its_body_every_frame()
    {
        using var d = Driver.Start(CarNumber.Accent, 60);
        // The body speed starts right on a rounding tie, so the slightest change by physics within
        // the frame can give 22 or 23. The range below accepts both, and the exact comparison
        // recomputes from the velocity left after the frame.
        d.Car.rb!.Velocity = new(0f, 0f, 7.5f);
        d.World.RunFrames(1);
        Assert.InRange(d.Car.currentSpeedB, 22f, 23f);
        Assert.Equal(CarControleScriptAndroid.SpeedOf(d.Car.rb.Velocity.Length()), d.Car.currentSpeed);
        Assert.InRange(d.Car.LocalVelocity.Z, 7f, 7.6f);
    }

    /// <summary>
    /// A step of 0.08 is added while the coefficient is below 0.8, and the last step isn't clamped.
    /// From 0.5 it goes 0.58, 0.66, 0.74, 0.82 and stops after four steps; a start at exactly 0.8
    /// gets none.
    /// </summary>
    [Theory]
    [InlineData(0f, 11, 0.88f)]
    [InlineData(0.5f, 4, 0.82f)]
    [InlineData(0.8f, 0, 0.8f)]
    public void The_held_touch_accelerator_ramps_the_motor_coefficient_by_frames_in_single_precision(float start, int frames, float end)
    {
        using var d = Driver.Start(CarNumber.Accent, 60);
        d.Lever(GearPosition.D);
        d.Hold(Key.A);
        d.Car.MotorCo = start;
        var steps = 0;
        var previous = start;
        // Twenty frames are more than the longest case needs, so a ramp that failed to stop would
        // show up as extra steps.
        for (var i = 0; i < 20; i++)
        {
            d.World.RunFrames(1);
            if (d.Car.MotorCo != previous)
            {
                steps++;
                previous = d.Car.MotorCo;
            }
        }

        Assert.Equal(frames, steps);
        Assert.Equal(end, d.Car.MotorCo, 0.00001f);

        // Ten additions of 0.08 stay a hair below 0.8, so an eleventh follows.
        var sum = 0f;
        for (var i = 0; i < 10; i++)
        {
            sum += CarControleScriptAndroid.MotorCoRampPerFrame;
        }

        Assert.True(sum < 0.8f);
    }

    [Fact]
    public void The_slide_pedals_have_no_ramp_and_coasting_holds_the_coefficient_at_a_half()
    {
        using var d = Driver.Start(CarNumber.Accent, 60);
        d.Lever(GearPosition.D);
        // Full input with PedalChk at 2 leaves the coefficient where it was. With the key's ramp,
        // five frames would have carried 0.3 to 0.7.
        d.Car.MotorInputTouch = 1f;
        d.Car.MotorCo = 0.3f;
        d.Car.PedalChk = 2;
        d.World.RunFrames(5);
        Assert.Equal(0.3f, d.Car.MotorCo);

        // With PedalChk at 1 the coasting input overrides the 0.3 within a single frame, without
        // ramping towards the new value.
        d.Car.PedalChk = 1;
        d.Car.MotorInputTouch = CarControleScriptAndroid.CoastInput;
        d.World.RunFrames(1);
        Assert.Equal(CarControleScriptAndroid.CoastingMotorCo, d.Car.MotorCo);
    }

    /// <summary>
    /// The first two rows fit engine x (2 - speed / top): 500 x (2 - 100 / 200) = 750, and
    /// standstill gives double the engine torque. The third doesn't, as a divisor of 180 would give
    /// 502.78; 528.947 is 500 x (2 - 179 / 190). Keep that row when changing the formula, since the
    /// others can't tell the two apart.
    /// </summary>
    [Theory]
    [InlineData(100f, 200f, 500f, 750f)]
    [InlineData(0f, 180f, 500f, 1000f)]
    [InlineData(179f, 180f, 500f, 528.947f)]
    public void Automatic_torque_falls_with_the_speed_towards_the_top_speed(float speed, float top, float engine, float expected) =>
        Assert.Equal(expected, CarControleScriptAndroid.AutomaticTorque(speed, top, engine), 0.01f);

    /// <summary>
    /// Two rows guard the less obvious choices: a stored value of 7 drives all four wheels, and the
    /// Lykan drives all four although a rear layout is stored for it.
    /// </summary>
    public static TheoryData<int, int, bool, bool> Layouts => new()
    {
        // car, stored layout, front driven, rear driven
        { CarNumber.Sian, DriveLayout.Rear, false, true },
        { CarNumber.Sian, DriveLayout.Front, true, false },
        { CarNumber.Sian, DriveLayout.AllWheels, true, true },
        { CarNumber.Sian, DriveLayout.AllWheelsSlider, true, true },
        { CarNumber.Sian, 7, true, true },
        { CarNumber.Lykan, DriveLayout.Rear, true, true },
    };

    [Theory]
    [MemberData(nameof(Layouts))]
    public void Cars_17_to_24_spread_the_torque_by_their_stored_drive_layout(int car, int layout, bool front, bool rear)
    {
        using var d = Driver.Start(car, 60);
        // The layout is stored after the car has started, so the test also requires the drive step
        // to pick up a later change.
        d.World.Prefs.SetInt(PrefKeys.TireWD(car), layout);
        d.Lever(GearPosition.D);
        d.Hold(Key.A);
        d.World.RunFrames(8);
        var c = d.Car;
        var all = CarControleScriptAndroid.AutomaticTorque(c.currentSpeed, c.carspeed[car], c.maxTorque);
        // The two flags differ when a single axle is driven. Its wheels then get the extra torque,
        // added before the coefficient is applied; with four driven wheels there is no extra.
        var expected = front != rear ? c.MotorCo * (c.maxTorqueCal + DriveLayout.TwoWheelExtraTorque) : c.MotorCo * c.maxTorqueCal;
        Assert.Equal(all, c.maxTorqueCal, 0.01f);
        Assert.Equal(front ? expected : 0f, c.wheelFL!.MotorTorque, 0.01f);
        Assert.Equal(front ? expected : 0f, c.wheelFR!.MotorTorque, 0.01f);
        Assert.Equal(rear ? expected : 0f, c.wheelRL!.MotorTorque, 0.01f);
        Assert.Equal(rear ? expected : 0f, c.wheelRR!.MotorTorque, 0.01f);

        // Let go, the car coasts on the small coasting input: a layout never leaves the held torque on the wheels.
        d.Let(Key.A);
        d.World.RunFrames(2);
        Assert.All([c.wheelFL, c.wheelFR, c.wheelRL, c.wheelRR], w => Assert.True(w!.MotorTorque < expected / 5f));
    }

    [Fact]
    public void At_its_top_speed_an_automatic_car_gets_no_drive_and_without_a_top_speed_none_at_all()
    {
        using var d = Driver.Start(CarNumber.Accent, 60);
        d.Lever(GearPosition.D);
        d.Hold(Key.A);
        d.World.RunFrames(5);
        Assert.True(d.Car.wheelRL!.MotorTorque > 500f);

        // The array is copied before it is changed, so the lowered limit can't reach anything else
        // that holds the old one.
        d.Car.carspeed = [.. d.Car.carspeed];
        // The reading is already a whole number, so the cast loses nothing and the car is exactly
        // at its limit in the next frame. That frame must cut the drive to zero although the key
        // is still held.
        d.Car.carspeed[CarNumber.Accent] = (int)d.Car.currentSpeed;
        d.World.RunFrames(1);
        Assert.Equal(0f, d.Car.wheelRL.MotorTorque);

        // With an empty table there is no entry for this car number. The step must survive that,
        // log it and give no torque.
        d.Car.carspeed = [];
        d.World.RunFrames(2);
        Assert.Equal(0f, d.Car.wheelRL.MotorTorque);
        Assert.True(d.World.Log.Contains("has no top speed"));
    }

    /// <summary>
    /// The factors fit 1 - speed / limit, with limits of 33, 40, 70, 100 and 190 for gears 1 to 5.
    /// At 35 in gear 1 that is 1 - 35 / 33 = -0.0606, so past its limit a gear brakes. NaN marks a
    /// speed for which the gear has no torque band.
    /// </summary>
    public static TheoryData<int, float, float, float> GearBands => new()
    {
        // gear, speed, factor, engine torque
        { 1, 0f, 1f, 300f },
        { 1, 35f, -0.0606f, 437.5f },
        { 2, 20f, 0.5f, 250f },
        { 3, 45f, 0.3571f, 385f },
        { 4, 75f, 0.25f, 700f },
        { 5, 95f, 0.5f, float.NaN },
    };

    [Theory]
    [MemberData(nameof(GearBands))]
    public void Each_forward_gear_has_its_factor_and_torque_bands(int gear, float speed, float factor, float torque)
    {
        Assert.Equal(factor, ManualGearTable.Factor(gear, speed), 0.001f);
        var inBand = ManualGearTable.TryTorque(gear, speed, out var banded);
        Assert.Equal(!float.IsNaN(torque), inBand);
        // Without a band the out value carries no expectation, so it is compared only on success.
        if (inBand)
        {
            Assert.Equal(torque, banded, 0.001f);
        }
    }

    [Fact]
    public void The_truck_in_gear_2_at_20_puts_100_on_each_wheel_and_in_neutral_nothing()
    {
        using var d = Driver.Start(CarNumber.Truck, 60);

        // The stick moves first: the cockpit follows it with the lever before the accelerator drives.
        d.Car.imt6!.GearNum = 2;
        d.World.RunFrames(1);
        d.Car.MotorCo = 0.8f;
        d.Car.MotorInputTouch = 1f;
        // The displayed speed is three times the body speed, so 20 / 3 metres a second reads as
        // 20.
        d.Car.rb!.Velocity = d.Car.Transform.Forward * (20f / 3f);
        d.World.RunFrames(1);
        Assert.Equal(20f, d.Car.currentSpeed);
        Assert.Equal(0.5f, d.Car.SudongGear, 0.001f);
        Assert.Equal(250f, d.Car.maxTorque, 0.001f);
        // Gear factor 0.5 x coefficient 0.8 x torque 250 = 100.
        Assert.Equal(100f, d.Car.wheelRL!.MotorTorque, 0.01f);

        // The bus pulls 50 more.
        d.Car.SaveData = CarNumber.Bus;
        d.World.RunFrames(1);
        // Around 0.5 x 0.8 x (250 + 50) = 120. The factor is taken as 0.5 although the truck has
        // moved on for another frame, hence the wider tolerance.
        Assert.Equal(0.5f * 0.8f * (d.Car.maxTorque + 50f), d.Car.wheelRL.MotorTorque, 0.5f);
        d.Car.SaveData = CarNumber.Truck;

        // Neutral, and any stick value that is no gear, drive nothing.
        foreach (var g in (int[])[0, 9, -1])
        {
            d.Car.imt6.GearNum = g;
            d.World.RunFrames(1);
            Assert.Equal(ManualGearTable.NeutralTorque, d.Car.maxTorque);
            Assert.Equal(0f, d.Car.wheelRL.MotorTorque);
        }
    }

    [Fact]
    public void Reverse_has_its_own_factor_so_it_backs_up_from_neutral_and_never_pushes_forward()
    {
        using var d = Driver.Start(CarNumber.Truck, 60);

        // Straight from neutral; the cockpit follows the stick with the lever, then the accelerator drives.
        d.Car.imt6!.GearNum = 6;
        d.World.RunFrames(1);
        d.Car.MotorCo = 0.8f;
        d.Car.MotorInputTouch = CarControleScriptAndroid.ReverseInput;
        d.World.RunFrames(1);
        Assert.Equal(ManualGearTable.ReverseTorque, d.Car.maxTorque);
        Assert.True(d.Car.wheelRL!.MotorTorque < -50f, $"torque {d.Car.wheelRL.MotorTorque}");

        // After gear 1 above 33 the forward factor is negative; reverse still pulls backwards.
        d.Car.imt6.GearNum = 1;
        // This reads as 40, where gear 1's factor is 1 - 40 / 33, about -0.21. Multiplied by the
        // negative reverse input it would turn into a forward push, which is why reverse needs a
        // factor of its own.
        d.Car.rb!.Velocity = d.Car.Transform.Forward * (40f / 3f);
        d.World.RunFrames(1);
        Assert.True(d.Car.SudongGear < 0f);
        d.Car.imt6.GearNum = 6;
        d.World.RunFrames(1);
        d.Car.MotorInputTouch = CarControleScriptAndroid.ReverseInput;
        d.World.RunFrames(1);
        Assert.True(d.Car.wheelRL.MotorTorque < 0f, $"torque {d.Car.wheelRL.MotorTorque}");

        // Backing up faster than reverse holds, the engine holds it back.
        Assert.Equal(1f, ManualGearTable.ReverseFactor(-10f));
        // Speed counts as positive when backing up. At 10 half the pull is left and at 25 the sign
        // has turned, while -10, still rolling forward, is capped at 1.
        Assert.Equal(0.5f, ManualGearTable.ReverseFactor(10f), 0.001f);
        Assert.True(ManualGearTable.ReverseFactor(25f) < 0f);
    }

    /// <summary>
    /// A positive wheel angle turns right, so the right wheel is the inner one and gets the larger
    /// angle; a negative angle swaps and negates the pair. Speed divides both by 1 + factor: with a
    /// factor of 2, 12.1212 / 3 = 4.0404.
    /// </summary>
    [Theory]
    [InlineData(200f, 0f, 12.1212f, 14.4578f)]
    [InlineData(-200f, 0f, -14.4578f, -12.1212f)]
    [InlineData(200f, 2f, 4.0404f, 4.8193f)]
    [InlineData(0f, 0f, 0f, 0f)]
    public void The_inner_front_wheel_steers_more_and_speed_takes_steering_away(float wheel, float speedFactor, float left, float right)
    {
        var (l, r) = CarControleScriptAndroid.SteerAngles(wheel, speedFactor);
        Assert.Equal(left, l, 0.001f);
        Assert.Equal(right, r, 0.001f);
    }

    [Fact]
    public void A_steering_divisor_of_0_from_the_tuning_still_steers_by_the_default()
    {
        using var d = Driver.Start(CarNumber.Accent, 60);
        d.Car.speedFactorN = 0f;
        d.Car.imt3!.wheelAngle = -200f;
        d.Car.imt3.wheelBeingHeld = true;
        // The car has to be moving: a speed of about 30 divided by 0 would be infinite, and the
        // steering angles would shrink to nothing.
        d.Car.rb!.Velocity = d.Car.Transform.Forward * 10f;
        d.World.RunFrames(1);
        var (left, right) = CarControleScriptAndroid.SteerAngles(-200f, d.Car.currentSpeed / CarControleScriptAndroid.DefaultSpeedFactorN);
        Assert.Equal(left, d.Car.wheelFL!.SteerAngle, 0.001f);
        Assert.Equal(right, d.Car.wheelFR!.SteerAngle, 0.001f);
        Assert.True(float.IsFinite(d.Car.speedFactor));
    }

    [Theory]
    [InlineData(60)]
    [InlineData(120)]
    public void The_held_touch_brake_grows_by_80_a_frame_and_drops_to_the_lever_brake_when_let_go(int fps)
    {
        using var d = Driver.Start(CarNumber.Accent, fps);
        d.Lever(GearPosition.D);
        d.Hold(Key.Z);
        // The base is read after the key goes down, so anything that Hold itself adds is already
        // in it.
        var start = d.Car.wheelFL!.BrakeTorque;
        d.World.RunFrames(44);
        // 44 frames add 3520 at both frame rates, although they last half as long at 120. The
        // brake grows by frames, not by time.
        Assert.Equal(start + 44 * 80f, d.Car.wheelFL.BrakeTorque);
        Assert.All([d.Car.wheelFR, d.Car.wheelRL, d.Car.wheelRR], w => Assert.Equal(d.Car.wheelFL.BrakeTorque, w!.BrakeTorque));

        // The key is read after the car's step: the frame after the release puts the lever's brake back.
        d.Let(Key.Z);
        d.World.RunFrames(1);
        Assert.Equal(d.Car.brakePower, d.Car.wheelFL.BrakeTorque);
    }

    [Fact]
    public void The_simple_engine_pitch_climbs_through_each_speed_band()
    {
        using var d = Driver.Start(CarNumber.Accent, 60);
        var car = d.Car;
        (float Speed, int Gear, float Pitch)[] cases = [(0f, 0, 1f), (10f, 0, 1.5f), (30f, 1, 1.5f), (40f, 2, 1f), (299f, 6, 1.99f), (500f, 7, 2f)];
        foreach (var (speed, band, pitch) in cases)
        {
            // EngineSound is called directly because a frame would overwrite this speed with the
            // body's.
            car.currentSpeed = speed;
            car.EngineSound();
            Assert.Equal(band, car.gear);
            Assert.Equal(pitch, car.AudioAcces!.Pitch, 0.001f);
        }
    }

    [Fact]
    public void Speed_bands_of_equal_limits_give_a_pitch_without_dividing_by_nothing()
    {
        using var d = Driver.Start(CarNumber.Accent, 60, onTrack: false);
        var car = d.Car;
        // The second band runs from 20 to 20, so a speed of 20 would compute 0 / 0 and hand the
        // audio a NaN pitch.
        car.gearRatio = [20, 20, 40];
        foreach (var (speed, pitch) in (ReadOnlySpan<(float, float)>)[(10f, 1.5f), (20f, 1f), (30f, 1.5f)])
        {
            car.currentSpeed = speed;
            car.EngineSound();
            Assert.Equal(pitch, car.AudioAcces!.Pitch, 0.001f);
        }
    }

    [Fact]
    public void Wheels_without_suspension_travel_still_get_sound_anti_roll_forces()
    {
        using var d = Driver.Start(CarNumber.Accent, 60);
        foreach (var wheel in (WheelCollider?[])[d.Car.wheelFL, d.Car.wheelFR, d.Car.wheelRL, d.Car.wheelRR])
        {
            // Anti-roll works from how far a suspension is compressed relative to its travel, so
            // zero travel risks a division by zero. A NaN force would spread to the position,
            // which is checked after three seconds of loaded cornering.
            wheel!.SuspensionDistance = 0f;
        }

        d.Lever(GearPosition.D);
        d.Hold(Key.A);
        d.TurnWheel(150f);
        d.World.RunSeconds(3f);
        Assert.DoesNotContain(d.World.Log.Lines, l => l.Level == LogLevel.Error);
        Assert.True(d.Car.Transform.Position.IsFinite());
        Assert.True(d.Car.Transform.Up.Y > 0.9f);
        Assert.True(d.Speed > 20f);
    }

    [Fact]
    public void On_the_course_test_map_the_dot_follows_the_car_and_blinks()
    {
        using var d = Driver.Start(CarNumber.Accent, 60);
        d.Cockpit.checkScene = 1;

        // The course examiner runs too; stopped (as after a failed engine start), its wrong-control and speed
        // penalties resting, it raises no panel that would freeze the game.
        d.Cockpit.audiovar = 4444;
        d.Cockpit.gamjumsw = 1;
        d.Cockpit.SpeedVar2 = 1;
        d.World.RunFrames(1);
        var p = d.Car.Transform.Position;
        var dot = d.Car.MiniMapPoint!.Transform.LocalPosition;
        // The map's axes are swapped: the dot's X follows the car's Z, and its Y follows the car's
        // X with the sign turned.
        Assert.Equal(p.Z * 5.4f - 1494f, dot.X, 0.05f);
        Assert.Equal(p.X * -5f + 546f, dot.Y, 0.05f);

        var image = d.Car.MiniMapPointImg!;
        image.Color = image.Color with { G = 1f };
        d.World.RunSeconds(0.5f);
        // Half a second takes the green from 1 to about 0.75. Another second at that rate would
        // end at 0.25, so staying at 0.5 or above proves that the fade turned round.
        Assert.InRange(image.Color.G, 0.73f, 0.77f);
        d.World.RunSeconds(1f);
        Assert.InRange(image.Color.G, 0.5f, 0.8f);
    }

    [Fact]
    public void A_copy_of_another_players_car_does_not_drive()
    {
        using var d = Driver.Start(CarNumber.Accent, 60);
        // Input and coefficient are set as for full drive below, which leaves MultiChk at 0 as the
        // reason for the missing torque.
        d.Car.MultiChk = 0;
        d.Car.MotorInputTouch = 1f;
        d.Car.MotorCo = 0.8f;
        d.World.RunFrames(5);
        Assert.Equal(0f, d.Car.wheelRL!.MotorTorque);
        Assert.Equal(0f, d.Car.currentSpeed);
    }
}
