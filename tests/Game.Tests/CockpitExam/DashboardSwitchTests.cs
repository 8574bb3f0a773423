/*
 * Taps the dashboard controls as a player would and checks the switch fields, sprites, sounds and
 * the values that reach the car. Cockpit.Seated gives a driver at the wheel with the engine off,
 * so a test that needs the engine fastens the belt, holds the brake and turns the key, in that
 * order. Cockpit.Running starts with that done: the belt is fastened, the brake held and the
 * parking brake still on. Timed behaviour, such as the wiper sweep and the belt pictures, is
 * checked by running the clock to just before and just after the expected moment.
 */
using DrivingExam.Game.CockpitExam;
using DrivingExam.Game.Shared;
using DrivingExam.Platform;

namespace DrivingExam.Game.Tests.CockpitExam;

/// <summary>Beams, wipers, belt, parking brake, gear lever and slide pedals, switched as a player taps them.</summary>
public sealed class DashboardSwitchTests
{
    [Fact]
    public void The_beams_exclude_each_other_and_need_the_engine()
    {
        using var p = Cockpit.Seated(CarNumber.G70);
        var c = p.C;
        // With the engine off the tap must change nothing; the same tap works once the key has
        // been turned.
        p.Tap(c.lightobject);
        Assert.Equal(0, c.lightsw);
        Assert.False(c.headlightL!.Enabled);

        p.Tap(c.safeobject);
        p.HoldBrake();
        p.Tap(c.keyobject);
        p.Tap(c.lightobject);
        Assert.Equal((1, 0), (c.lightsw, c.lightupsw));
        Assert.True(c.headlightL.Enabled && c.headlightR!.Enabled);
        Assert.Equal((50f, 2f), (c.headlightL.Range, c.headlightL.Intensity));
        Assert.True(c.G70HeadLight!.ActiveSelf);
        Assert.Same(c.lighton, c.lightobject!.Sprite);

        // One tap on the high beam also drops the low one. Both use the same lamps, so the change
        // shows in range and intensity, from 50 and 2 to 80 and 3.
        p.Tap(c.lightupobject);
        Assert.Equal((0, 1), (c.lightsw, c.lightupsw));
        Assert.Equal((80f, 3f), (c.headlightL.Range, c.headlightL.Intensity));
        Assert.Same(c.lightoff, c.lightobject.Sprite);
        Assert.Same(c.lightupon, c.lightupobject!.Sprite);
        Assert.Equal((0, 1), (c.lightswnum, c.lightupswnum));

        // A second tap turns the high beam off without bringing the low beam back.
        p.Tap(c.lightupobject);
        Assert.Equal((0, 0), (c.lightsw, c.lightupsw));
        Assert.False(c.headlightL.Enabled);
        Assert.False(c.G70HeadLight.ActiveSelf);
    }

    [Fact]
    public void The_wiper_switch_is_dead_during_the_first_sweep_and_until_the_sweep_under_way_ends()
    {
        using var p = Cockpit.Running(CarNumber.Accent);
        var c = p.C;
        p.Tap(c.wiperobject);
        Assert.Equal(1, c.wipersw2);
        Assert.True(c.WiperSound!.IsPlaying);
        Assert.Equal(0.1f, c.DownCamera!.NearClipPlane);
        Assert.Equal("Wiper", p.Car.WiperSW!.GetCurrentStateInfo().Name);

        // Half way through the sweep the blades stand across the glass.
        var blade = p.Car.WiperObj!.Transform.Find("WiperBlade")!;
        // One sweep lasts 1.417 s, so 0.7 s is about its middle, where the blade should be near 90
        // degrees from rest.
        p.Run(0.7f);
        Assert.InRange(Quat.Angle(blade.LocalRotation, System.Numerics.Quaternion.Identity), 80f, 100f);
        p.Run(0.3f);
        // Only 1 s has passed and the first sweep is still running, so the tap is ignored.
        p.Tap(c.wiperobject);
        Assert.Equal(1, c.wipersw2);

        p.Run(0.5f);
        // At 1.5 s the first sweep is over and the switch answers. The sprite and the near clip
        // plane go back at once, while the sound plays on to the end of the second sweep.
        p.Tap(c.wiperobject);
        Assert.Equal(0, c.wipersw2);
        Assert.Same(c.wiperoff, c.wiperobject!.Sprite);
        Assert.Equal(0.17f, c.DownCamera.NearClipPlane);
        Assert.True(c.WiperSound.IsPlaying);
        // Switched off in mid-sweep, the wiper cannot be switched on again yet.
        p.Tap(c.wiperobject);
        Assert.Equal(0, c.wipersw2);

        // The sweep under way ends at 2 x 1.417 s from the start: then the sound stops and the switch is live again.
        p.Run(1.4f);
        Assert.False(c.WiperSound.IsPlaying);
        Assert.Equal(1, c.wiperIvksw);
        p.Tap(c.wiperobject);
        Assert.Equal(1, c.wipersw2);
    }

    [Fact]
    public void The_Tesla_laser_wipers_switch_at_once_both_ways()
    {
        using var p = Cockpit.Running(CarNumber.Tesla);
        var c = p.C;
        p.Tap(c.wiperobject);
        Assert.True(c.TeslaLaserWiper!.ActiveSelf && c.TeslaLaserWiper2!.ActiveSelf);
        p.Tap(c.wiperobject);
        Assert.False(c.TeslaLaserWiper.ActiveSelf);
        // There is no sweep to wait for, so wiperIvksw is already 1 right after switching off;
        // with blades it returns to 1 only when the sweep ends.
        Assert.Equal((0, 1), (c.wipersw2, c.wiperIvksw));
    }

    [Fact]
    public void The_belt_shows_its_animation_for_6_s_and_warns_when_opened_with_the_engine_on()
    {
        using var p = Cockpit.Running(CarNumber.Accent);
        var c = p.C;
        Assert.True(c.safebeltL!.ActiveSelf && c.safebeltR!.ActiveSelf);
        Assert.False(c.safebeltL2!.ActiveSelf);
        // Cockpit.Running has just fastened the belt, so the 6 s are already counting: the
        // pictures still show at 5.9 s and are gone at 6.1 s.
        p.Run(5.9f);
        Assert.True(c.safebeltL.ActiveSelf);
        p.Run(0.2f);
        Assert.False(c.safebeltL.ActiveSelf || c.safebeltR.ActiveSelf);

        p.Tap(c.safeobject);
        Assert.Equal((0, 0), (c.safebeltsw, c.safeswnum));
        Assert.Same(c.safeoff, c.safeobject!.Sprite);
        Assert.True(c.SafeBeltSound!.IsPlaying);
        Assert.True(c.safebeltL2.ActiveSelf && c.safebeltR2!.ActiveSelf);
        p.Run(3f);
        p.Tap(c.safeobject);
        Assert.False(c.SafeBeltSound.IsPlaying);
        // Five seconds after fastening is 8 s after the belt was opened, and the pictures still
        // show. The 6 s therefore count from the latest fastening, and the earlier tap must not
        // hide them early.
        p.Run(5f);
        Assert.True(c.safebeltL.ActiveSelf);
        p.Run(1.1f);
        Assert.False(c.safebeltL.ActiveSelf);
    }

    [Fact]
    public void Fastening_the_belt_plays_the_belt_voice_whose_skip_button_stops_it()
    {
        using var p = Cockpit.Seated(CarNumber.Accent);
        var c = p.C;

        // The voice belongs to an examiner still waiting for the belt, as the course test's does.
        c.checkScene = 1;
        c.audiovar = 0;
        p.Tap(c.safeobject);
        Assert.True(c.safebeltAudio!.IsPlaying);
        Assert.True(c.AudioSkip!.ActiveSelf);
        p.Tap(c.AudioSkip);
        Assert.False(c.safebeltAudio.IsPlaying);
        Assert.False(c.AudioSkip.ActiveSelf);
    }

    [Fact]
    public void The_belt_switch_is_dead_until_the_driver_is_seated()
    {
        // The scene is started directly because Cockpit.Seated would already have put the driver
        // at the wheel.
        using var scene = DrivingScene.Start(pr => pr.SetInt(PrefKeys.SceneCheck, SceneMode.FreeDriving));
        var c = scene.Cockpit;
        scene.World.Ui.Click(c.safeobject!.GameObject);
        Assert.Equal(0, c.safebeltsw);
    }

    [Fact]
    public void The_parking_brake_is_released_only_with_the_key_on_and_applied_with_a_hard_brake()
    {
        using var p = Cockpit.Seated(CarNumber.Accent);
        var c = p.C;
        // The key is off, so the brake stays applied; sidegearswnum is 0 while it is applied and 1
        // once released.
        p.Tap(c.sidegearobject);
        Assert.Equal(0, c.sidegearswnum);

        p.Tap(c.safeobject);
        p.HoldBrake();
        p.Tap(c.keyobject);
        p.Tap(c.sidegearobject);
        Assert.Equal(1, c.sidegearswnum);
        Assert.Same(c.sidegearon, c.sidegearobject!.Sprite);
        Assert.Equal(0f, p.Car.wheelFL!.BrakeTorque);

        // Released in P the lever's idle brake holds the car.
        Assert.Equal(300f, p.Car.brakePower);

        // Applying it again puts 8000 on the rear wheel, raises brakePower from the 300 of P to
        // 400 and clears the motor input.
        p.Tap(c.sidegearobject);
        Assert.Equal(0, c.sidegearswnum);
        Assert.Same(c.sidegearoff, c.sidegearobject.Sprite);
        Assert.Equal(8000f, p.Car.wheelRR!.BrakeTorque);
        Assert.Equal(400f, p.Car.brakePower);
        Assert.Equal(0f, p.Car.MotorInputTouch);
    }

    /// <summary>
    /// Columns are car, lever, MotorInputTouch, brakePower, gearRwork and MotorCo. The Accent gets
    /// a small creep input in R and D and a brake of 300 in P. The truck and bus rows expect no
    /// input and no idle brake, though R and D still set MotorCo to 0.8.
    /// </summary>
    public static TheoryData<int, float, float, float, int, float> LeverOnCar() => new()
    {
        { CarNumber.Accent, GearPosition.P, 0f, 300f, 0, 0f },
        { CarNumber.Accent, GearPosition.R, -0.07f, 0f, 1, 0.8f },
        { CarNumber.Accent, GearPosition.N, 0f, 0f, 0, 0f },
        { CarNumber.Accent, GearPosition.D, 0.1f, 0f, 0, 0.8f },
        { CarNumber.Truck, GearPosition.P, 0f, 0f, 0, 0f },
        { CarNumber.Truck, GearPosition.R, 0f, 0f, 1, 0.8f },
        { CarNumber.Bus, GearPosition.D, 0f, 0f, 0, 0.8f },
    };

    [Theory]
    [MemberData(nameof(LeverOnCar))]
    public void The_lever_sets_the_idle_brake_and_the_creep_once_the_parking_brake_is_off(int car, float lever, float input, float brake, int reverse, float motor)
    {
        using var p = Cockpit.Running(car);
        var c = p.C;
        // The parking brake starts applied, so this tap releases it.
        p.Tap(c.sidegearobject);
        c.slider!.Value = lever;
        // Cleared after the lever has moved, so the value checked below comes from the updategear
        // call itself.
        p.Car.MotorCo = 0f;
        c.updategear();
        Assert.Equal(input, p.Car.MotorInputTouch);
        Assert.Equal(brake, p.Car.brakePower);
        Assert.Equal(reverse, p.Car.gearRwork);
        Assert.Equal(motor, p.Car.MotorCo);
    }

    [Theory]
    [InlineData(CarNumber.LamborAven, GearPosition.R, GearPosition.N)]
    [InlineData(CarNumber.LamborAven, GearPosition.P, GearPosition.N)]
    [InlineData(CarNumber.Truck, GearPosition.R, GearPosition.R)]
    [InlineData(CarNumber.Bus, GearPosition.P, GearPosition.P)]
    public void Without_the_brake_P_and_R_go_back_to_N_except_on_the_truck_and_the_bus(int car, float moved, float stays)
    {
        using var p = Cockpit.Running(car);
        var c = p.C;
        // The lever goes to D while the brake is still held, then the brake is released. Emptying
        // the guide last means that any text found afterwards comes from the move under test.
        c.slider!.Value = GearPosition.D;
        p.ReleaseBrake();
        c.helptext!.Value = "";
        c.slider.Value = moved;
        Assert.Equal(stays, c.slider.Value);
        // The refusal text appears only when the lever was sent back; a move that is accepted
        // leaves the guide empty. The label of the position where the lever rests turns green.
        Assert.Equal(stays == moved ? "" : p.Text(GearSwich.RefusalText), p.Guide);
        Assert.Equal(new Color(0f, 1f, 0f), (stays == GearPosition.N ? c.textn : stays == GearPosition.P ? c.textp : c.textr)!.Color);
    }

    [Fact]
    public void With_the_brake_held_R_is_taken_and_the_Mustang_shows_its_reversing_view()
    {
        using var p = Cockpit.Running(CarNumber.Mustang);
        var c = p.C;
        // The brake is still held from the start, which is why R is not sent back to N. The
        // reversing view follows the lever and goes off again in D.
        c.slider!.Value = GearPosition.R;
        Assert.Equal(GearPosition.R, c.slider.Value);
        Assert.True(c.MustangBackCamera!.ActiveSelf);
        Assert.Equal(new Color(0.5f, 0.5f, 0.5f), c.textp!.Color);
        c.slider.Value = GearPosition.D;
        Assert.False(c.MustangBackCamera.ActiveSelf);
    }

    /// <summary>
    /// A text of -1 stands for no hint, since with the brake pressed the guide must stay empty.
    /// </summary>
    [Theory]
    [InlineData(0, GearSwich.ShiftHintText)]
    [InlineData(1, -1)]
    public void Touching_the_lever_without_the_brake_shows_the_shift_hint(int brake, int text)
    {
        using var p = Cockpit.Seated(CarNumber.Accent);
        p.C.helptext!.Value = "";
        p.Car.breakon = brake;
        // Pressing the slider without moving it is enough to bring up the hint.
        Assert.True(p.World.Ui.PointerDown(p.C.slider!.GameObject));
        p.World.Ui.PointerUp();
        Assert.Equal(text < 0 ? "" : p.Text(text), p.Guide);
    }

    [Fact]
    public void The_shift_hint_of_the_truck_and_the_bus_asks_for_the_clutch_too()
    {
        using var p = Cockpit.Seated(CarNumber.Bus);
        p.C.GearMsg();
        Assert.Equal(p.Text(GearSwich.ManualShiftHintText), p.Guide);
    }

    /// <summary>
    /// Torque does not grow in proportion to the slider: position 9 gives 1800, about half of the
    /// 3500 at 10.
    /// </summary>
    [Theory]
    [InlineData(10f, 3500f)]
    [InlineData(9f, 1800f)]
    [InlineData(2f, 400f)]
    public void The_brake_slider_brakes_all_four_wheels_by_its_position(float position, float torque)
    {
        using var p = Cockpit.Running(CarNumber.Accent, prefs: pr => pr.SetInt(PrefKeys.PedalChk, 2));
        var c = p.C;
        c.Accelslider!.Value = 3f;
        Assert.Equal(0f, c.Brakeslider!.Value);
        c.Brakeslider.Value = position;
        Assert.Equal(torque, p.Car.wheelFL!.BrakeTorque);
        Assert.Equal(torque, p.Car.wheelRR!.BrakeTorque);
        // Letting go must return the slider to 0 and take the torque off the wheels with it.
        c.BrakeSliderUP();
        Assert.Equal(0f, c.Brakeslider.Value);
        Assert.Equal(0f, p.Car.wheelFL.BrakeTorque);
    }

    /// <summary>
    /// The same slider position gives MotorCo 0.5 in both gears, but the input is 0.5 in D and only
    /// -0.4 in R, the sign giving the direction.
    /// </summary>
    [Theory]
    [InlineData(GearPosition.D, 5.5f, 0.5f, 0.5f)]
    [InlineData(GearPosition.R, 5.5f, 0.5f, -0.4f)]
    public void The_accelerator_slider_drives_in_D_and_R_once_the_parking_brake_is_off(float lever, float position, float motor, float input)
    {
        using var p = Cockpit.Running(CarNumber.Accent, prefs: pr => pr.SetInt(PrefKeys.PedalChk, 2));
        var c = p.C;
        // The parking brake is still on, so the accelerator must reach neither MotorCo nor the
        // input.
        c.Accelslider!.Value = 3f;
        Assert.Equal((0f, 0f), (p.Car.MotorCo, p.Car.MotorInputTouch));
        p.Tap(c.sidegearobject);
        // The lever has to move before the brake is released, because without the brake R would
        // jump back to N and the row would test the wrong gear.
        c.slider!.Value = lever;
        p.ReleaseBrake();
        Assert.Equal(0f, c.Brakeslider!.Value);
        c.Accelslider.Value = position;
        Assert.Equal(motor, p.Car.MotorCo);
        Assert.Equal(input, p.Car.MotorInputTouch);
    }
}
