/*
 * Plays through the part buttons of a car in a full driving scene: a click on the car's option key
 * opens its panel, a click on a part button moves the part, and the test runs world time and
 * measures the body. Seated sets up most of the scenes and Body gives the transform under which
 * the parts are found by name. A part ignores presses during its lock-out, so the run times are
 * chosen to fall just inside or just after it. Poses are compared within small ranges, because
 * clips end close to their target and not exactly on it.
 */
using System.Numerics;
using DrivingExam.Game.Car.Parts;
using DrivingExam.Game.Shared;
using DrivingExam.Game.Tests.Driving;
using DrivingExam.Platform;

namespace DrivingExam.Game.Tests.Car.Parts;

/// <summary>The part buttons of the driven car, pressed on the car's panel as a player would.</summary>
public class PartButtonScenarioTests
{
    [Fact]
    public void The_Aven_key_shows_the_door_button_which_lifts_both_doors_and_lowers_them_after_the_lock_out()
    {
        using var scene = Seated(CarNumber.LamborAven);
        var world = scene.World;
        var body = Body(scene, CarNumber.LamborAven);
        var button = scene.Car.AvenDoorBtn!;
        Assert.False(button.ActiveInHierarchy);
        Assert.True(world.Ui.Click(scene.Car.AvenupBtn!));

        Assert.True(world.Ui.Click(button));
        world.RunSeconds(1.5f);
        Assert.All(["DoorL", "DoorR"], d => Assert.InRange(body.Find(d)!.LocalEulerAngles.X, 70f, 74f));
        // Together with the 1.5 s above this makes 2.1 s since the press, just past the doors' 2 s
        // lock-out, so the next click is accepted.
        world.RunSeconds(0.6f);
        Assert.True(world.Ui.Click(button));
        world.RunSeconds(1.5f);
        Assert.All(["DoorL", "DoorR"], d => Assert.InRange(Signed(body.Find(d)!.LocalEulerAngles.X), -0.5f, 0.5f));
    }

    [Fact]
    public void A_press_inside_the_lock_out_is_dropped_and_one_after_it_closes_the_door()
    {
        using var scene = Seated(CarNumber.Camaro);
        var world = scene.World;
        var door = Body(scene, CarNumber.Camaro).Find("DoorL")!;
        var member = scene.Car.carnum[CarNumber.Camaro]!.GetComponent<CamaroDoor>()!;
        Assert.True(world.Ui.Click(scene.Car.CamaroupBtn!));
        var button = world.Find("CamaroDoorBtn")!;

        Assert.True(world.Ui.Click(button));
        world.RunSeconds(1f);
        // This press comes 1 s into the 2 s lock-out. Click still returns true, since it reports
        // that the button was hit and not that the door took the press.
        Assert.True(world.Ui.Click(button));
        world.RunSeconds(0.9f);
        // At 1.9 s the door is still open at about 62 degrees, so the second press neither closed
        // it nor reversed its clip. The 0.2 s that follow bring the time to 2.1 s, when a press
        // works again.
        Assert.Equal(1, member.DoorChk);
        Assert.InRange(door.LocalEulerAngles.Y, 61f, 63f);

        world.RunSeconds(0.2f);
        Assert.True(world.Ui.Click(button));
        world.RunSeconds(1.5f);
        Assert.Equal(0, member.DoorChk);
        Assert.InRange(Signed(door.LocalEulerAngles.Y), -0.5f, 0.5f);
    }

    [Fact]
    public void Car_18s_roof_takes_its_windows_down_and_brings_them_up_10_5_s_after_it_closes()
    {
        using var scene = Seated(CarNumber.Camaro);
        var world = scene.World;
        var body = Body(scene, CarNumber.Camaro);
        var windows = scene.Car.carnum[CarNumber.Camaro]!.GetComponent<CamaroWindow>()!;
        var window = body.Find("DoorL/WindowL")!;
        // The window's height is measured against this resting value, so the checks do not depend
        // on where the model places it.
        var rest = window.LocalPosition.Y;
        Assert.True(world.Ui.Click(scene.Car.CamaroupBtn!));
        var roof = world.Find("CamaroOpenBtn")!;

        Assert.True(world.Ui.Click(roof));
        // Just past the roof's 12.5 s lock-out, so the roof has finished and can be closed with
        // the next click.
        world.RunSeconds(12.6f);
        Assert.Equal(1, windows.DoorChk);
        Assert.InRange(window.LocalPosition.Y - rest, -0.33f, -0.31f);
        // Compared as rotations: a turn of -176 degrees about X can be read back as other Euler
        // angles that mean the same pose.
        Assert.InRange(Quat.Angle(body.Find("U_MC01/Body01")!.LocalRotation, Quat.Euler(-176f, 0f, 0f)), 0f, 1f);

        Assert.True(world.Ui.Click(roof));
        // The flag is read at 10.4 s and at 10.6 s after the closing press, on either side of 10.5
        // s. The further 2 s give the window time to travel back up.
        world.RunSeconds(10.4f);
        Assert.Equal(1, windows.DoorChk);
        world.RunSeconds(0.2f);
        Assert.Equal(0, windows.DoorChk);
        world.RunSeconds(2f);
        Assert.InRange(window.LocalPosition.Y - rest, -0.01f, 0.01f);
        Assert.InRange(Signed(body.Find("U_MC01/Body01")!.LocalEulerAngles.X), -0.5f, 0.5f);
    }

    [Fact]
    public void Car_19s_doors_roof_and_wing_open_from_the_panel_and_close_again()
    {
        using var scene = Seated(CarNumber.Mclaren);
        var world = scene.World;
        var body = Body(scene, CarNumber.Mclaren);
        var wing = body.Find("U_SSC03")!;
        var wingRest = wing.LocalPosition.Y;
        Assert.True(world.Ui.Click(scene.Car.MclarenupBtn!));
        string[] buttons = ["MclarenDoorBtn", "MclarenOpenBtn", "MclarenSpoilerBtn"];
        // All three parts start at the same moment, so the test also shows that their movements do
        // not disturb one another. The name is passed as the message to tell which button failed.
        foreach (var name in buttons)
        {
            Assert.True(world.Ui.Click(world.Find(name)!), name);
        }

        world.RunSeconds(7.5f);
        Assert.All(["DoorL", "DoorR"], d => Assert.InRange(body.Find(d)!.LocalEulerAngles.X, 61f, 63f));
        Assert.InRange(Quat.Angle(body.Find("Roof")!.LocalRotation, Quat.Euler(-172f, 0f, 0f)), 0f, 1f);
        Assert.InRange(wing.LocalPosition.Y - wingRest, 0.11f, 0.13f);
        Assert.Equal(1, scene.Car.carnum[CarNumber.Mclaren]!.GetComponent<MclarenWindows>()!.DoorChk);

        // 7.5 s and 2.6 s make 10.1 s, past the roof's 10 s lock-out, which is the longest of the
        // parts moved here. A shorter wait would lose the press that closes the roof.
        world.RunSeconds(2.6f);
        foreach (var name in buttons)
        {
            Assert.True(world.Ui.Click(world.Find(name)!), name);
        }

        world.RunSeconds(10.1f);
        Assert.All(["DoorL", "DoorR", "Roof"], d => Assert.InRange(Signed(body.Find(d)!.LocalEulerAngles.X), -0.5f, 0.5f));
        Assert.InRange(wing.LocalPosition.Y - wingRest, -0.005f, 0.005f);
        Assert.Equal(0, scene.Car.carnum[CarNumber.Mclaren]!.GetComponent<MclarenWindows>()!.DoorChk);
    }

    [Fact]
    public void The_driver_door_clips_sound_the_door_and_closing_it_seats_a_driver_who_was_out()
    {
        using var scene = Seated(CarNumber.Mustang);
        var world = scene.World;
        Assert.True(world.Ui.Click(scene.Car.MustangupBtn!));
        var button = world.Find("MustangDoorBtn")!;
        // Cleared so that the door sounds found below come from this test's presses and not from
        // the start of the scene.
        world.Audio.ClearPlayLog();

        Assert.True(world.Ui.Click(button));
        world.RunSeconds(2.1f);
        Assert.Contains(world.Audio.PlayLog, p => p.Clip == "DoorOpen");
        // Puts the driver outside by setting the flag directly, without playing the way out.
        // Closing the door must set it back to 0, but not at once: it is still 1 after 1 s and has
        // changed by 1.4 s.
        scene.Cockpit.PersonOutChk = 1;
        Assert.True(world.Ui.Click(button));
        world.RunSeconds(1f);
        Assert.Equal(1, scene.Cockpit.PersonOutChk);
        world.RunSeconds(0.4f);
        Assert.Contains(world.Audio.PlayLog, p => p.Clip == "DoorClose");
        Assert.Equal(0, scene.Cockpit.PersonOutChk);
    }

    [Fact]
    public void The_hover_fold_lays_the_visible_wheels_flat_over_the_driving_models_posing_and_the_unfold_gives_them_back()
    {
        using var scene = Seated(CarNumber.N74);
        var world = scene.World;
        var car = scene.Car;
        var wheels = Enumerable.Range(0, 4).Select(i => car.CarWheelsG[CarNumber.N74]!.Transform.GetChild(i)).ToArray();
        // 1 for a wheel standing upright on the car and 0 for one lying flat. The absolute value
        // lets a wheel mounted the other way up count as upright, and a limit of 0.05 allows about
        // 3 degrees off flat.
        float Upright(Transform wheel) => MathF.Abs(Vector3.Dot(wheel.Up, car.Transform.Up));
        Assert.All(wheels, w => Assert.InRange(Upright(w), 0.99f, 1.001f));

        Assert.True(world.Ui.Click(scene.Cockpit.N74HoverBtn!));
        // The check comes with the world still running frames, so the fold must hold against
        // whatever else poses the wheels in each frame.
        world.RunSeconds(1.2f);
        Assert.All(wheels, w => Assert.InRange(Upright(w), 0f, 0.05f));

        Assert.True(world.Ui.Click(scene.Cockpit.N74HoverBtn!));
        world.RunSeconds(1.2f);
        Assert.All(wheels, w => Assert.InRange(Upright(w), 0.99f, 1.001f));
    }

    [Fact]
    public void The_Tesla_neon_lights_only_with_the_engine_on_and_the_key_puts_it_out()
    {
        using var driver = Driver.Start(CarNumber.Tesla, 60, onTrack: false);
        var world = driver.World;
        var neon = driver.Car.carnum[CarNumber.Tesla]!.Transform.Find("Neon")!.GameObject;
        Assert.True(world.Ui.Click(driver.Car.TeslaupBtn!));
        var button = world.Find("TeslaNeonBtn")!;

        Assert.True(world.Ui.Click(button));
        Assert.True(neon.ActiveSelf);
        // The key turns the engine off, and the neon must go dark in the same click, with no frame
        // run in between.
        Assert.True(world.Ui.Click(driver.Cockpit.keyobject!.GameObject));
        Assert.Equal(0, driver.Cockpit.keyswnum);
        Assert.False(neon.ActiveSelf);
        // With the engine off the button can still be hit, but it must leave the neon dark.
        Assert.True(world.Ui.Click(button));
        Assert.False(neon.ActiveSelf);
    }

    /// <summary>
    /// Waits until the driver is seated before handing over the scene, so the tests can press the
    /// panel straight away. The caller owns the scene and disposes it.
    /// </summary>
    private static DrivingScene Seated(int car)
    {
        var scene = DrivingScene.Start(car, SceneMode.FreeDriving, 60);
        scene.WaitSeated();
        return scene;
    }

    private static Transform Body(DrivingScene scene, int car) => scene.Car.carnum[car]!.Transform;

    /// <summary>
    /// Turns an angle from 0 to 360 into one around zero, so a closed part can be tested with a
    /// small range: 359.7 becomes -0.3, while 62 stays 62.
    /// </summary>
    private static float Signed(float angle) => angle > 180f ? angle - 360f : angle;
}
