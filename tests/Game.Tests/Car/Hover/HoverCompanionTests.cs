/*
 * Checks the parts that work around the hover controller: the jet sound that also moves the Sian's
 * wing, the hold buttons, the chase camera, the hover-mode buttons, and the spoiler and nitro
 * scripts that write the controller's thrust. Each test builds its own HoverFixture, adds
 * components to its world, sets car and cockpit fields by hand, then advances time and reads the
 * result. The fixture runs 50 frames a second, so bounds such as 80 / 50 allow one frame's
 * overshoot.
 */
using System.Numerics;
using DrivingExam.Game.Car;
using DrivingExam.Game.Car.Hover;
using DrivingExam.Game.Car.Nitro;
using DrivingExam.Game.Car.Parts;
using DrivingExam.Game.Shared;
using DrivingExam.Game.Tests.Car.Parts;
using DrivingExam.Platform;

namespace DrivingExam.Game.Tests.Car.Hover;

public class HoverCompanionTests
{
    /// <summary>
    /// Assigns the wing and both clips before running a frame, so the jet's first frame finds them
    /// in place. The caller must dispose the returned fixture, which owns the world that jet and
    /// wing live in.
    /// </summary>
    private static (HoverFixture Fx, AeroplaneAudio Jet, Transform Wing) Sian()
    {
        var fx = new HoverFixture(CarNumber.Sian);
        var wing = fx.World.CreateObject("SianWing").Transform;
        var jet = fx.Hover.GameObject.AddComponent<AeroplaneAudio>();
        jet.SianSpoiler = wing;
        jet.m_EngineSound = AudioClip.Tone("Jet", 180f, 1f);
        jet.m_WindSound = AudioClip.Noise("Wind", 1f);
        fx.World.RunFrames(1);
        return (fx, jet, wing);
    }

    [Fact]
    public void Car_20_wing_rises_under_braking_at_100_settles_at_11_and_snaps_flat_with_nitro()
    {
        var (fx, jet, wing) = Sian();
        using var _ = fx;
        fx.Car.currentSpeed = 100f;
        fx.Car.breakon = 1;
        // The wing climbs 80 degrees a second, so 0.1 s gives 8. It stops in the first frame at or
        // past 18.4, which puts the highest possible value at 18.4 + 1.6 = 20.
        fx.World.RunSeconds(0.1f);
        Assert.Equal(8f, jet.SpoilerRot, 0);
        fx.World.RunSeconds(1f);
        Assert.InRange(jet.SpoilerRot, 18.4f, 18.4f + 80f / 50f);
        // For a turn about X, the quaternion's X is the sine of half the angle: sin(9.2°) = 0.160
        // and sin(10°) = 0.174 bracket a wing at 18.4 to 20 degrees.
        Assert.InRange(wing.LocalRotation.X, 0.16f, 0.175f);

        // With the brake off the wing sinks 10 degrees a second, so 0.5 s takes off 5. It stops in
        // the first frame at or below 11, at most 0.2 under it.
        fx.Car.breakon = 0;
        var top = jet.SpoilerRot;
        fx.World.RunSeconds(0.5f);
        Assert.Equal(top - 5f, jet.SpoilerRot, 1);
        fx.World.RunSeconds(2f);
        Assert.InRange(jet.SpoilerRot, 11f - 10f / 50f, 11f);

        fx.Car.NitroChk = 1;
        fx.Car.SianNitroChk = 1;
        fx.World.RunFrames(1);
        Assert.Equal(0f, jet.SpoilerRot);
        Assert.Equal(Quaternion.Identity, wing.LocalRotation);
    }

    [Fact]
    public void Jet_pitch_and_volume_follow_the_plane_speed_and_rest_at_5_with_the_key_on()
    {
        var (fx, jet, _) = Sian();
        using var __ = fx;
        fx.Car.MotorInputTouch = 1f;
        fx.Car.currentSpeed = 1000f;
        fx.World.RunSeconds(1f);
        // One second of full pedal brings tt to about 8. From that the pitch is 0.2 + 0.004 × 8 =
        // 0.232 and the wind volume 8 / 100 × 0.5 = 0.04.
        Assert.Equal(8f, jet.tt, 0);
        Assert.Equal(jet.tt, jet.planeSpeed);
        Assert.Equal(0.2f + 0.004f * jet.planeSpeed, jet.m_EngineSoundSource!.Pitch, 4);
        Assert.Equal(jet.planeSpeed / 100f * 0.5f, jet.m_WindSoundSource!.Volume, 4);
        Assert.True(jet.m_WindSoundSource.IsPlaying);
        Assert.Equal(1f, jet.m_WindSoundSource.DopplerLevel);

        // Off the pedal it falls by 15 a second, holding 5 on the way down.
        fx.Car.MotorInputTouch = 0f;
        fx.World.RunSeconds(0.1f);
        Assert.Equal(6.5f, jet.planeSpeed, 1);
        fx.World.RunSeconds(0.1f);
        Assert.Equal(5f, jet.planeSpeed);
        // Starting below 5 tells the two rest values apart: with the key on planeSpeed is lifted
        // to 5, and with the key at 0 it drops to 0 within one frame.
        jet.tt = 4f;
        fx.Cockpit.keyswnum = 1;
        fx.World.RunFrames(1);
        Assert.Equal(5f, jet.planeSpeed);
        fx.Cockpit.keyswnum = 0;
        fx.World.RunFrames(1);
        Assert.Equal(0f, jet.planeSpeed);

        jet.Enabled = false;
        Assert.False(jet.m_EngineSoundSource.IsPlaying);
    }

    /// <summary>
    /// The relay collects both controllers but feeds only those of a mobile type; the other one
    /// keeps its default type and zero inputs. The fixture's type is set in the configure callback,
    /// before its object is activated.
    /// </summary>
    [Fact]
    public void Hold_buttons_relay_into_mobile_controllers_only()
    {
        using var fx = new HoverFixture(configure: h => h._controllerType = ControllerType.MobileUIController);
        var world = fx.World;
        var keyboard = world.CreateObject("Other").AddComponent<Zel_HovercraftController>();
        var relay = world.CreateObject("Buttons").AddComponent<Zel_HovercraftMobileButtons>();
        relay.accelerateButton = world.CreateObject("Gas").AddComponent<Zel_HovercraftUIButton>();
        relay.rightButton = world.CreateObject("Right").AddComponent<Zel_HovercraftUIButton>();
        world.RunFrames(1);
        Assert.Equal(2, relay.hoverControllers.Count);

        // The pointer handlers get null here, so they have to work without reading event data. A
        // held button's input grows by 3 a second: 0.2 s gives 0.6, while 0.5 s would give 1.5 and
        // is capped at 1.
        relay.accelerateButton.OnPointerDown(null!);
        relay.rightButton.OnPress(true);
        world.RunSeconds(0.2f);
        Assert.Equal(0.6f, relay.accelerateButton.input, 2);
        world.RunSeconds(0.3f);
        Assert.Equal(1f, relay.accelerateButton.input);
        Assert.Equal((1f, 1f), (fx.Hover.gasInput, fx.Hover.steerInput));
        Assert.Equal((0f, 0f), (keyboard.gasInput, keyboard.steerInput));

        // Only the gas button is released. The right button stays held to the end, which is why
        // the late controller below must steer 1.
        relay.accelerateButton.OnPointerUp(null!);
        world.RunSeconds(0.5f);
        Assert.Equal(0f, fx.Hover.gasInput);

        // A controller spawned later is collected when it raises the event.
        var late = world.CreateObject("Late").AddComponent<Zel_HovercraftController>();
        late._controllerType = ControllerType.MobileNGUIController;
        world.RunFrames(2);
        Assert.Equal(1f, late.steerInput);
    }

    [Fact]
    public void Chase_camera_swings_behind_widens_with_speed_and_tower_turns()
    {
        using var fx = new HoverFixture();
        var world = fx.World;
        var rig = world.CreateObject("HoverCamera");
        var camera = rig.AddComponent<Camera>();
        camera.FieldOfView = 50f;
        var chase = rig.AddComponent<Zel_HovercraftCamera>();
        var tower = world.CreateObject("Tower").AddComponent<Zel_FlyingTower>();
        tower.rotatespeed = 10f;
        world.RunFrames(1);
        Assert.Same(fx.Hover.Transform, chase.player);

        world.RunSeconds(2f);
        fx.Body.Velocity = new Vector3(0f, 0f, 150f / 3.6f);
        world.RunSeconds(3f);
        Assert.InRange(camera.FieldOfView, 79f, 80f);
        var behind = fx.Hover.Transform.InverseTransformPoint(rig.Transform.Position);
        Assert.True(behind.Z < -5f, $"camera at {behind}");
        // At 10 degrees a second, one frame plus 2 s plus 3 s is 5.02 s, or 50.2 degrees.
        Assert.InRange(tower.Transform.EulerAngles.Y, 50f, 52f);
    }

    [Fact]
    public void Hover_buttons_toggle_the_mode_both_ways_and_fold_wheels_after_their_delay()
    {
        using var fx = new HoverFixture(CarNumber.Tesla);
        using var parts = new PartFixture();
        var world = fx.World;
        var button = world.CreateObject("TeslaHoverBtn").AddComponent<TeslaHover>();
        button.imt2 = fx.Hover;
        var wheels = new Animator[4];
        string[] folds = ["TeslaHoverFLUp", "TeslaHoverFRUp", "TeslaHoverRLUp", "TeslaHoverRRUp"];
        string[] unfolds = ["TeslaHoverFLDown", "TeslaHoverFRDown", "TeslaHoverRLDown", "TeslaHoverRRDown"];
        for (var i = 0; i < 4; i++)
        {
            var controller = new AnimatorController("Wheel" + i);
            controller.AddState("Rest");
            controller.AddState(folds[i]);
            controller.AddState(unfolds[i]);
            wheels[i] = world.CreateObject("Wheel" + i).AddComponent<Animator>();
            wheels[i].Controller = controller;
            wheels[i].Enabled = false;
        }

        (button.WheelFL, button.WheelFR, button.WheelRL, button.WheelRR) = (wheels[0], wheels[1], wheels[2], wheels[3]);
        button.FLCalfer = world.CreateObject("Caliper");
        world.RunFrames(1);

        // The mode flips at the press while the wheels wait: their animators are still off now,
        // and by 0.55 s they play the fold states and the caliper is hidden.
        button.HoverCar();
        Assert.Equal(1, fx.Hover.Airmode);
        Assert.All(wheels, w => Assert.False(w.Enabled));
        world.RunSeconds(0.55f);
        Assert.All(wheels, w => Assert.True(w.Enabled));
        Assert.Equal(folds, wheels.Select(PartFixture.State));
        Assert.False(button.FLCalfer.ActiveSelf);

        button.HoverCar();
        Assert.Equal(0, fx.Hover.Airmode);
        Assert.Equal(unfolds, wheels.Select(PartFixture.State));
        // This press comes while the wheels are still unfolding and must be ignored; if it
        // counted, Airmode would go back to 1.
        button.HoverCar();
        Assert.Equal(0, fx.Hover.Airmode);
        world.RunSeconds(1.05f);
        Assert.All(wheels, w => Assert.False(w.Enabled));
        Assert.True(button.FLCalfer.ActiveSelf);

        var plain = world.CreateObject("G70HoverBtn").AddComponent<G70Hover>();
        plain.imt2 = fx.Hover;
        plain.HoverCar();
        Assert.Equal(1, fx.Hover.Airmode);
        world.RunSeconds(1.05f);
        plain.HoverCar();
        Assert.Equal(0, fx.Hover.Airmode);
    }

    /// <summary>
    /// The thrust starts at 20000, so a row that expects 20000 twice means the spoiler left it
    /// alone. Of these rows only free driving with HvChk 0 writes it: 40000 on opening, 10000 on
    /// closing. The car's own nitro flag and torque switch in all three.
    /// </summary>
    [Theory]
    [InlineData(SceneMode.FreeDriving, 0, 40000f, 10000f)]
    [InlineData(SceneMode.CourseTest, 0, 20000f, 20000f)]
    [InlineData(SceneMode.FreeDriving, 1, 20000f, 20000f)]
    public void Tesla_spoiler_sets_the_thrust_outside_the_course_test_and_only_with_HvChk_0(int mode, int hvChk, float up, float down)
    {
        using var fx = new HoverFixture(CarNumber.Tesla);
        fx.World.Prefs.SetInt(PrefKeys.SceneCheck, mode);
        var spoiler = fx.World.CreateObject("Spoiler").AddComponent<TeslaSpoiler>();
        (spoiler.imt, spoiler.Hv, spoiler.HvChk) = (fx.Car, fx.Hover, hvChk);
        fx.World.RunFrames(1);
        spoiler.OpenCar();
        Assert.Equal((1, 3800f, up), (fx.Car.NitroChk, fx.Car.maxTorque, fx.Hover.motorTorque));
        fx.World.RunSeconds(2.05f);
        spoiler.OpenCar();
        Assert.Equal((0, 400f, down), (fx.Car.NitroChk, fx.Car.maxTorque, fx.Hover.motorTorque));
    }

    /// <summary>
    /// The scripts share one controller and run in turn, and each expected thrust differs from the
    /// value left before it, so a write that did not happen would show.
    /// </summary>
    [Fact]
    public void Other_thrust_writers_keep_their_values()
    {
        using var fx = new HoverFixture(CarNumber.Mustang);
        var world = fx.World;
        var mustang = world.CreateObject("MustangSpoiler").AddComponent<MustangSpoiler>();
        mustang.Hv = fx.Hover;
        var mclaren = world.CreateObject("MclarenSpoiler").AddComponent<MclarenSpoiler>();
        mclaren.Hv = fx.Hover;
        var sian = world.CreateObject("SianSpoiler").AddComponent<SianSpoiler>();
        sian.Hv = fx.Hover;
        sian.Mcanim1 = world.CreateObject("Wing").AddComponent<Animator>();
        sian.Mcanim1.Enabled = false;
        var nitro = world.CreateObject("BolideNitro").AddComponent<NitroChkBolide>();
        (nitro.imt, nitro.Hv) = (fx.Car, fx.Hover);
        world.RunFrames(1);

        mustang.OpenCar();
        Assert.Equal(30000f, fx.Hover.motorTorque);
        world.RunSeconds(1.05f);
        mustang.OpenCar();
        Assert.Equal(8000f, fx.Hover.motorTorque);
        mclaren.OpenCar();
        Assert.Equal(40000f, fx.Hover.motorTorque);
        world.RunSeconds(2.05f);
        mclaren.OpenCar();
        Assert.Equal(10000f, fx.Hover.motorTorque);

        sian.OpenCar();
        Assert.True(sian.Mcanim1.Enabled);
        world.RunSeconds(2.05f);
        sian.OpenCar();
        Assert.Equal(0, sian.DoorTimeChk);
        world.RunSeconds(2.05f);
        Assert.Equal(1, sian.DoorTimeChk);
        Assert.False(sian.Mcanim1.Enabled);

        nitro.NitroChk();
        Assert.Equal(40000f, fx.Hover.motorTorque);
        // With HvChk at 1 the second call still ends the car's nitro and sets its torque to 750,
        // but leaves the hover thrust at 40000.
        nitro.HvChk = 1;
        nitro.NitroChk();
        Assert.Equal((0, 750f, 40000f), (fx.Car.NitroChk, fx.Car.maxTorque, fx.Hover.motorTorque));
    }
}
