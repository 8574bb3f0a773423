/*
 * Tests the fuel system of the player's car together with the displays that show it. The first
 * tests call FuelStep by hand on a running car, so each call is exactly one step of burning,
 * warning or stopping the engine. The gauge tests set a fill level, run a frame and read segment
 * fills, colours or the needle's angle. The refuelling tests tap the button and let the whole
 * sequence run in simulated time. FuelBar.m_FillAmount, from 0 to 1, is both the tank's content
 * and the gauge's level, so setting it fills or drains the car.
 */
using System.Numerics;
using DrivingExam.Game.Car;
using DrivingExam.Game.CockpitExam;
using DrivingExam.Game.Shared;
using DrivingExam.Game.Tests.CockpitExam;
using DrivingExam.Platform;

namespace DrivingExam.Game.Tests.Car;

/// <summary>The fuel step burns the tank, warns when it runs low and stops a dry engine; the gauges show fuel and speed.</summary>
public sealed class FuelAndGaugeTests
{
    /// <summary>
    /// The burn is 0.0005 a second times the size of the throttle input, whatever its sign: -0.4
    /// gives 0.0002. Nitro doubles it, and free revving in neutral costs 0.001 even though the
    /// input is 0.
    /// </summary>
    public static TheoryData<string, float, int, int, float> BurnRates() => new()
    {
        { "accelerator held", 1f, 0, 0, 0.0005f },
        { "nitro engaged", 1f, 1, 0, 0.001f },
        { "coasting", 0.1f, 0, 0, 0.00005f },
        { "reversing", -0.4f, 0, 0, 0.0002f },
        { "revving in N", 0f, 0, 1, 0.001f },
        { "standing", 0f, 0, 0, 0f },
    };

    [Theory]
    [MemberData(nameof(BurnRates))]
    public void The_fuel_step_burns_by_throttle_nitro_and_free_revving(string _, float input, int nitro, int revving, float perSecond)
    {
        using var p = Cockpit.Running(CarNumber.Accent);
        var car = p.Car;
        var gauge = car.IntCar!.FuelBar!;
        car.MotorInputTouch = input;
        car.NitroChk = nitro;
        car.NAccelenter = revving;
        var dt = p.World.Time.DeltaTime;
        car.FuelStep();
        // The burn of a single frame is tiny: coasting at 60 frames a second uses about 0.0000008,
        // which fewer than seven decimals would not show.
        Assert.Equal(1f - perSecond * dt, gauge.m_FillAmount, 7);
    }

    [Fact]
    public void A_dry_tank_stops_the_engine_once_and_offers_the_refuel_button_at_a_standstill()
    {
        using var p = Cockpit.Running(CarNumber.Accent);
        var car = p.Car;
        var c = p.C;
        // This opens the belt, which matters only at the end, when the restart is refused.
        p.Tap(c.safeobject);
        Assert.Equal(0, c.safeswnum);
        // Less than one full-throttle frame burns at 60 frames a second, so a single step empties
        // the tank.
        car.IntCar!.FuelBar!.m_FillAmount = 0.000005f;
        car.MotorInputTouch = 1f;
        car.FuelStep();
        Assert.True(car.IntCar.FuelBar.m_FillAmount <= 0f);
        // The step that empties the tank leaves the engine on; the next one finds it dry and
        // switches it off.
        Assert.Equal(1, c.keyswnum);

        car.currentSpeed = 12f;
        car.FuelStep();
        Assert.Equal(0, c.keyswnum);
        Assert.Equal(0f, car.MotorInputTouch);
        Assert.False(car.GasBtnCar!.ActiveSelf);

        // At 12 the car is still rolling, so repeated steps must not offer the button until the
        // speed is 0.
        car.FuelStep();
        Assert.False(car.GasBtnCar.ActiveSelf);
        car.currentSpeed = 0f;
        car.FuelStep();
        Assert.True(car.GasBtnCar.ActiveSelf);

        // The belt stays as the driver left it: open, so a refilled car cannot be started without it.
        Assert.Equal(0, c.safeswnum);
        car.IntCar.FuelBar.m_FillAmount = 1f;
        p.HoldBrake();
        p.Tap(c.keyobject);
        Assert.Equal(0, c.keyswnum);
    }

    [Fact]
    public void The_low_fuel_warning_comes_on_once_at_0_1_and_goes_only_above_it()
    {
        using var p = Cockpit.Running(CarNumber.Accent);
        var car = p.Car;
        var gauge = car.IntCar!.FuelBar!;
        // Clearing the log leaves out sounds made while the car was started, so the count below
        // covers only the warning.
        p.World.Audio.ClearPlayLog();
        // Exactly 0.1 already counts as low. FuelLowChkn then stays 1 and keeps the following
        // steps from sounding the warning again.
        gauge.m_FillAmount = 0.1f;
        for (var i = 0; i < 5; i++)
        {
            car.FuelStep();
            Assert.True(car.FuelLow!.ActiveSelf);
            Assert.Equal(1, car.FuelLowChkn);
        }

        Assert.Equal(p.Text(CarControleScriptAndroid.LowFuelText), p.Guide);
        Assert.Single(p.World.Audio.PlayLog, play => play.Source == p.C.ButtonGearR!.GameObject);

        gauge.m_FillAmount = 0.5f;
        car.FuelStep();
        Assert.False(car.FuelLow!.ActiveSelf);
        Assert.Equal(0, car.FuelLowChkn);
        Assert.Equal("", p.Guide);
    }

    [Fact]
    public void An_electric_car_warns_of_a_low_battery()
    {
        using var p = Cockpit.Running(CarNumber.Tesla);
        var car = p.Car;
        car.IntCar!.FuelBar!.m_FillAmount = 0.05f;
        car.FuelStep();
        Assert.True(car.FuelLow2!.ActiveSelf);
        Assert.False(car.FuelLow!.ActiveSelf);
        Assert.Equal(p.Text(CarControleScriptAndroid.LowBatteryText), p.Guide);
    }

    /// <summary>
    /// Up to half full, green is twice the level: 0.25 gives 0.5. In the upper half green is full
    /// and red recedes; 0.775 at 0.75, like the 0.7 the refuelling test finds at 1, fits 1 - 0.3 *
    /// level.
    /// </summary>
    [Theory]
    [InlineData(0.25f, 1f, 0.5f, 0f)]
    [InlineData(0.75f, 0.775f, 1f, 0f)]
    [InlineData(0f, 1f, 0f, 0f)]
    public void The_gauge_colour_runs_from_red_through_yellow_to_green(float level, float r, float g, float b)
    {
        var colour = CircularProgressBar.GaugeColour(level, Color.Blue);
        Assert.Equal(r, colour.R, 5);
        Assert.Equal(g, colour.G, 5);
        Assert.Equal(b, colour.B, 5);
    }

    [Theory]
    [InlineData(-0.01f)]
    [InlineData(1.2f)]
    public void Outside_empty_and_full_the_gauge_keeps_its_colour(float level) =>
        Assert.Equal(Color.Blue, CircularProgressBar.GaugeColour(level, Color.Blue));

    /// <summary>
    /// A full gauge spans 140/180 = 0.778 of the circle, and each segment gets the level's share
    /// less 26/180 = 0.144 for every segment before it, never below 0. At half level the third has
    /// 0.389 - 0.289 = 0.1 and the fourth would be negative, so it is empty.
    /// </summary>
    [Theory]
    [InlineData(1f, new[] { 0.778f, 0.633f, 0.489f, 0.344f, 0.2f })]
    [InlineData(0.5f, new[] { 0.389f, 0.244f, 0.1f, 0f, 0f })]
    public void The_arc_gauge_fills_its_segments_one_after_the_other(float level, float[] fills)
    {
        using var p = Cockpit.Seated(CarNumber.Accent);
        var gauge = p.Car.IntCar!.FuelBar!;
        Assert.False(gauge.IsBar);
        Assert.Equal(26f / 180f, gauge.m_SizeOfSegment, 5);
        gauge.m_FillAmount = level;
        p.World.RunFrames(1);
        Assert.Equal(fills, gauge.m_ProgressToFill.Select(f => MathF.Round(f.FillAmount, 3)));
        // The third segment is turned by 40 + 2 * 52 + 2 * 5 = 154 degrees clockwise; 360 is added
        // because the angle is read back as a positive one, 206.
        Assert.Equal(-(40f + 26f / 180f * 360f * 2f + 5f * 2f) + 360f, gauge.m_ProgressToFill[2].Transform.Parent!.LocalEulerAngles.Z, 2);
    }

    [Fact]
    public void The_battery_bar_of_an_electric_car_fills_two_segments_and_half_a_third_at_half_charge()
    {
        using var p = Cockpit.Seated(CarNumber.Tesla);
        var gauge = p.Car.IntCar!.FuelBar!;
        Assert.True(gauge.IsBar);
        Assert.Equal(CircularProgressBar.BarPosition, gauge.m_MainRect!.AnchoredPosition);
        gauge.m_FillAmount = 0.5f;
        p.World.RunFrames(1);
        // Each of the five segments stands for a fifth of the charge: 0.5 * 5 = 2.5 segments.
        Assert.Equal([1f, 1f, 0.5f, 0f, 0f], gauge.m_ProgressToFill.Select(f => f.FillAmount));
        Assert.Equal(FillMethod.Horizontal, gauge.m_ProgressToFill[0].FillMethod);
    }

    /// <summary>
    /// The needle turns 270.48 degrees from 44 over the scale, so 50 gives 44 - 135.24 = -91.24.
    /// Beyond 100 it stays at the end.
    /// </summary>
    [Theory]
    [InlineData(0f, 44f)]
    [InlineData(50f, -91.24f)]
    [InlineData(100f, -226.48f)]
    [InlineData(150f, -226.48f)]
    public void The_speedometer_needle_follows_the_body_speed_over_a_0_to_100_scale(float speed, float angle)
    {
        Assert.Equal(angle, SpeedoMeter.NeedleAngle(speed), 2);
        using var world = World.CreateHeadless();
        var body = world.CreateObject("Body").AddComponent<Rigidbody>();
        body.UseGravity = false;
        var meter = world.CreateObject("SpeedNeedle").AddComponent<SpeedoMeter>();
        meter.RGBDY = body;
        meter.rectT = meter.Transform;
        // The factors 0.6 and 0.8 form a vector of length one, so the body moves at exactly the
        // given speed, though along neither axis alone.
        body.Velocity = new(speed * 0.6f, 0f, speed * 0.8f);
        world.RunFrames(2);
        // Rotations are compared instead of angles, because -226.48 and 133.52 degrees are the
        // same needle position.
        var turned = Quat.Angle(meter.Transform.Rotation, Quat.Euler(0f, 0f, angle));
        Assert.True(turned < 0.5f, $"the needle is {turned} degrees off");
    }

    [Fact]
    public void The_refuel_button_brings_the_attendant_fills_the_tank_to_full_and_puts_the_gauge_back()
    {
        using var p = Cockpit.Seated(CarNumber.Accent);
        var car = p.Car;
        var c = p.C;
        var gauge = car.IntCar!.FuelBar!;
        gauge.m_FillAmount = 0f;
        car.GasBtnCar!.SetActive(true);
        p.Tap(car.GasBtnCar);
        Assert.Equal(1, c.GasFillChk);
        Assert.Equal(1, c.HideUi);
        Assert.Equal(GearSwich.GaugeRefuelling, c.ImgGas!.Transform.LocalPosition);
        Assert.Equal(car.GasPosition1!.Transform.Position, car.GasWorker!.Transform.Position);

        // The sequence is checked at 2.4 s, while fuel flows, at 11.4 s, when everything but the
        // attendant is back in place, and at 21.6 s, when he has returned too.
        p.Run(2.4f);
        Assert.True(car.IntCar.fuelSound!.IsPlaying);
        p.Run(9f);
        Assert.Equal(1f, gauge.m_FillAmount);
        Assert.Equal((0, 0), (c.GasFillChk, c.HideUi));
        Assert.Equal(GearSwich.GaugeCorner, c.ImgGas.Transform.LocalPosition);
        Assert.False(car.GasBtnCar.ActiveSelf);
        Assert.False(car.IntCar.fuelSound.IsPlaying);
        Assert.Equal(new Color(0.7f, 1f, 0f), car.IntCar.GasbarUI!.Color);

        p.Run(10.2f);
        Assert.Equal(car.GasPositionOri!.Transform.Position, car.GasWorker.Transform.Position);
    }

    [Fact]
    public void A_player_who_brings_the_display_back_during_a_refill_keeps_it_when_the_tank_is_full()
    {
        using var p = Cockpit.Seated(CarNumber.Accent);
        var car = p.Car;
        var c = p.C;
        car.IntCar!.FuelBar!.m_FillAmount = 0.5f;
        car.GasBtnCar!.SetActive(true);
        p.Tap(car.GasBtnCar);
        Assert.Equal(1, c.HideUi);

        // The hidden button brings the display back while the fuel still flows; the gauge goes back to its corner.
        p.Run(3f);
        p.Tap(p.World.Find("HideUiBtn"));
        Assert.Equal(0, c.HideUi);
        // Starting from half a tank, the refill has ended by 9 s after the tap.
        p.Run(6f);

        // The refill's end leaves the display shown: toggling it here would hide it again with the gauge stuck large in the middle.
        Assert.Equal(1f, car.IntCar.FuelBar.m_FillAmount);
        Assert.Equal((0, 0), (c.GasFillChk, c.HideUi));
        Assert.Equal(new Vector3(105f, -440f, 0f), c.ImgGas!.Transform.LocalPosition);
        Assert.Equal(new Vector3(0.52f, 0.52f, 1f), c.ImgGas.Transform.LocalScale);
        Assert.Equal(1f, car.BrakeBTn!.Color.A);
    }

    [Fact]
    public void The_classic_bar_beside_the_fuel_gauge_fills_its_segments_one_after_the_other()
    {
        using var p = Cockpit.Seated(CarNumber.Accent);
        var gauge = p.C.ImgGas!.Transform;
        var bar = gauge.Parent!.Find("ClassicProgressBar")!.GameObject;
        Assert.False(bar.ActiveSelf);
        bar.SetActive(true);
        p.World.RunFrames(1);
        var classic = bar.GetComponent<ClassicProgressBar>()!;

        // Five segments of a fifth of the bar's 220 width, side by side a notch of 5 apart and centred, all full at the scene's level.
        Assert.False(classic.m_Image!.GameObject.ActiveSelf);
        Assert.Equal(44f, classic.m_SizeOfSegment, 3);
        // Positions start at -110 + 22 = -88 and advance by a segment and a notch, 44 + 5 = 49.
        Assert.Equal([-88f, -39f, 10f, 59f, 108f], classic.m_ProgressToFill.Select(f => MathF.Round(f.Transform.Parent!.LocalPosition.X, 3)));
        Assert.Equal([1f, 1f, 1f, 1f, 1f], classic.m_ProgressToFill.Select(f => f.FillAmount));

        classic.m_FillAmount = 0.5f;
        p.World.RunFrames(1);
        Assert.Equal([1f, 1f, 0.5f, 0f, 0f], classic.m_ProgressToFill.Select(f => f.FillAmount));
        classic.m_FillAmount = 0.3f;
        p.World.RunFrames(1);
        // 0.3 * 5 gives one and a half segments; the rounding hides float error that the half
        // level does not have.
        Assert.Equal([1f, 0.5f, 0f, 0f, 0f], classic.m_ProgressToFill.Select(f => MathF.Round(f.FillAmount, 3)));
    }
}
