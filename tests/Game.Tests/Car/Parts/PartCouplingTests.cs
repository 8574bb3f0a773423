/*
 * Presses car part scripts in a headless world and checks what a press changes in some other
 * object: a roof its windows, a spoiler the car's torque, a neon its light objects. The tests
 * build their own PartFixture, link the scripts by hand through public fields such as imt, press,
 * run the world's clock on and read flags and objects back. DoorChk is 1 when a toggle is open or
 * on, and DoorTimeChk is 0 while its button is locked. A locked toggle ignores presses, so a test
 * whose second press must count first runs past the lock-out.
 */
using System.Numerics;
using DrivingExam.Game.Car;
using DrivingExam.Game.Car.Parts;
using DrivingExam.Game.CockpitExam;
using DrivingExam.Game.Shared;
using DrivingExam.Platform;

namespace DrivingExam.Game.Tests.Car.Parts;

public class PartCouplingTests
{
    /// <summary>Car 18's roof and windows, coupled as in the car.</summary>
    private static (CamaroOpenCar Roof, CamaroWindow Windows) Camaro(PartFixture fx)
    {
        var windows = fx.Toggle<CamaroWindow>();
        var roof = fx.Toggle<CamaroOpenCar>();
        roof.imt = windows;
        fx.World.RunFrames(1);
        return (roof, windows);
    }

    /// <summary>
    /// The first press opens the roof and lowers the windows at once. After 12.6 s, just past the
    /// roof's 12.5 s lock-out, the second press closes it. The windows still read 1 at 10.4 s and
    /// read 0 at 10.6 s, which brackets the 10.5 s delay.
    /// </summary>
    [Fact]
    public void Closing_the_roof_of_car_18_with_the_windows_down_raises_them_10_5_s_later()
    {
        using var fx = new PartFixture();
        var (roof, windows) = Camaro(fx);
        roof.OpenCar();
        Assert.Equal(1, windows.DoorChk);
        fx.World.RunSeconds(12.6f);

        roof.OpenCar();
        Assert.Equal(0, roof.DoorChk);
        fx.World.RunSeconds(10.4f);
        Assert.Equal(1, windows.DoorChk);
        fx.World.RunSeconds(0.2f);
        Assert.Equal(0, windows.DoorChk);
        // Only 10.6 s of the 12.5 s lock-out have passed, so the windows come up while the roof
        // button is still locked.
        Assert.Equal(0, roof.DoorTimeChk);
    }

    /// <summary>
    /// Both press times fall before the delayed raise at 10.5 s. After a press at 5 s the window's
    /// 2 s lock-out ends at 7 s, so a raise that toggled blindly would lower the windows again.
    /// After a press at 9 s the window button is still locked at 10.5 s.
    /// </summary>
    [Theory]
    [InlineData(9f)]
    [InlineData(5f)]
    public void Windows_the_player_raised_after_closing_the_roof_stay_up(float pressAt)
    {
        using var fx = new PartFixture();
        var (roof, windows) = Camaro(fx);
        roof.OpenCar();
        fx.World.RunSeconds(12.6f);
        roof.OpenCar();
        fx.World.RunSeconds(pressAt);
        windows.OpenCar();
        Assert.Equal(0, windows.DoorChk);
        // Runs on to 12.6 s after closing, whatever pressAt is, so the delayed raise has had its
        // turn.
        fx.World.RunSeconds(12.6f - pressAt);
        Assert.Equal(0, windows.DoorChk);
    }

    /// <summary>
    /// The roof has to take the windows' state into account: a plain toggle would raise windows
    /// that were already down. The waits of 3.1 s pass the 3 s lock-out that both Tesla parts have.
    /// </summary>
    [Fact]
    public void Opening_a_roof_over_lowered_windows_leaves_them_down_and_a_locked_window_ignores_the_roof()
    {
        using var fx = new PartFixture();
        var windows = fx.Toggle<TeslaWindows>();
        var roof = fx.Toggle<TeslaOpen>();
        roof.imt = windows;
        windows.OpenCar();
        fx.World.RunSeconds(3.1f);
        roof.OpenCar();
        Assert.Equal(1, windows.DoorChk);
        fx.World.RunSeconds(3.1f);

        // The Tesla's roof brings the windows up at once on closing.
        roof.OpenCar();
        Assert.Equal(0, windows.DoorChk);
        fx.World.RunSeconds(3.1f);

        // Opening the roof while the window button is still locked leaves the windows up.
        windows.OpenCar();
        // This second press in the same instant meets the lock and is ignored, so the windows stay
        // down and the press after the wait raises them.
        windows.OpenCar();
        fx.World.RunSeconds(3.1f);
        windows.OpenCar();
        // The windows were raised in this same instant, so their button is locked and the roof
        // cannot lower them; the roof itself still opens.
        roof.OpenCar();
        Assert.Equal((1, 0), (roof.DoorChk, windows.DoorChk));
    }

    /// <summary>
    /// The windows follow the press at once, while the body swap is complete only some time later,
    /// within 1.05 s. The driver is hidden by the press and comes back with the open body as long
    /// as OutPerson is inactive.
    /// </summary>
    [Fact]
    public void Sian_roof_swaps_the_bodies_and_seats_the_driver_again_unless_he_is_out()
    {
        using var fx = new PartFixture();
        var roof = fx.World.CreateObject("SianOpen").AddComponent<SianOpen>();
        roof.imtS = fx.Toggle<SianWindow>();
        roof.Openobject1 = fx.World.CreateObject("OpenBody");
        roof.Openobject2 = fx.World.CreateObject("ClosedBody");
        roof.Openobject1.SetActive(false);
        roof.Person = fx.World.CreateObject("Driver");
        roof.OutPerson = fx.World.CreateObject("Walker");
        roof.OutPerson.SetActive(false);

        roof.Open();
        Assert.Equal(1, roof.imtS.DoorChk);
        Assert.False(roof.Person.ActiveSelf);
        fx.World.RunSeconds(1.05f);
        Assert.True(roof.Openobject1.ActiveSelf);
        Assert.False(roof.Openobject2.ActiveSelf);
        Assert.True(roof.Person.ActiveSelf);

        roof.OutPerson.SetActive(true);
        // With the 1.05 s above this makes 2.15 s, past SianWindow's 2 s lock-out; any sooner and
        // the windows would ignore the closing press.
        fx.World.RunSeconds(1.1f);
        roof.Open();
        Assert.Equal(0, roof.imtS.DoorChk);
        fx.World.RunSeconds(1.05f);
        Assert.True(roof.Openobject2.ActiveSelf);
        Assert.False(roof.Person.ActiveSelf);
        // Looks again 1.85 s after the press, so a driver seated late would be caught too.
        fx.World.RunSeconds(0.8f);
        Assert.False(roof.Person.ActiveSelf);
    }

    /// <summary>
    /// The presets overwrite maxTorque instead of adding to it or restoring an earlier value. The
    /// car starts at 500, goes to 2600 on opening and to 300, not back to 500, on closing. The
    /// spoilers share one car, so the next starts from what the last one left: the Tesla's finds
    /// 300 and writes 3800.
    /// </summary>
    [Fact]
    public void Spoiler_presets_are_plain_writes()
    {
        using var fx = new PartFixture();
        var car = fx.World.CreateObject("Car").AddComponent<CarControleScriptAndroid>();
        car.Enabled = false;
        car.maxTorque = 500f;

        var laferrari = fx.Toggle<LaferrariSpoiler>();
        laferrari.imt = car;
        laferrari.Door();
        Assert.Equal((1, 2600f), (car.NitroChk, car.maxTorque));
        fx.World.RunSeconds(2.05f);
        laferrari.Door();
        Assert.Equal((0, 300f), (car.NitroChk, car.maxTorque));

        var tesla = fx.Toggle<TeslaSpoiler>();
        tesla.imt = car;
        tesla.OpenCar();
        Assert.Equal((1, 3800f), (car.NitroChk, car.maxTorque));
        fx.World.RunSeconds(2.05f);
        tesla.OpenCar();
        Assert.Equal((0, 400f), (car.NitroChk, car.maxTorque));

        var n74 = fx.Toggle<N74Spoiler>();
        n74.imt = car;
        n74.OpenCar();
        Assert.Equal((1, 2800f), (car.NitroChk, car.maxTorque));
        // A wait of 1.05 s is enough here, so this spoiler's lock-out is shorter than the 2 s of
        // the two before it.
        fx.World.RunSeconds(1.05f);
        n74.OpenCar();
        Assert.Equal((0, 300f), (car.NitroChk, car.maxTorque));

        var mustang = fx.Toggle<MustangSpoiler>();
        mustang.imt = car;
        mustang.OpenCar();
        Assert.Equal((1, 2600f), (car.NitroChk, car.maxTorque));
        Assert.Same(fx.On, mustang.Doorobject2!.Sprite);
    }

    /// <summary>
    /// A press lights the neon with keyswnum at 1 but not at 0, and Keyoff acts the other way
    /// round. Keyoff also depends on the stored car number, so CarNum has to name the Tesla before
    /// it can put the light out. No time passes between the presses, so the neon takes them without
    /// a lock-out.
    /// </summary>
    [Fact]
    public void Neon_lights_only_with_the_key_and_keyoff_puts_it_out_with_the_key_off()
    {
        using var fx = new PartFixture();
        var cockpit = fx.World.CreateObject("Cockpit").AddComponent<GearSwich>();
        cockpit.Enabled = false;
        var neon = fx.World.CreateObject("Neon").AddComponent<TeslaNeon>();
        neon.imt2 = cockpit;
        neon.NeonObject = fx.World.CreateObject("NeonObject");
        neon.Neon3 = fx.World.CreateObject("Neon3");
        neon.NeonObject.SetActive(false);
        neon.Neon3.SetActive(false);
        fx.World.Prefs.SetInt(PrefKeys.CarNum, CarNumber.Tesla);

        neon.OpenCar();
        Assert.Equal(0, neon.DoorChk);
        Assert.False(neon.NeonObject.ActiveSelf);

        cockpit.keyswnum = 1;
        neon.OpenCar();
        Assert.True(neon.NeonObject.ActiveSelf && neon.Neon3.ActiveSelf);
        neon.Keyoff();
        Assert.Equal(1, neon.DoorChk);

        cockpit.keyswnum = 0;
        neon.Keyoff();
        Assert.Equal((0, 22), (neon.DoorChk, neon.SaveData2));
        Assert.False(neon.Neon3.ActiveSelf);

        // A lit neon goes out on a press with the key off; on another car Keyoff leaves it.
        cockpit.keyswnum = 1;
        neon.OpenCar();
        cockpit.keyswnum = 0;
        fx.World.Prefs.SetInt(PrefKeys.CarNum, 5);
        neon.Keyoff();
        Assert.Equal(1, neon.DoorChk);
        neon.OpenCar();
        Assert.Equal(0, neon.DoorChk);
    }

    /// <summary>
    /// No time runs between the presses, so a lock-out like that of the door toggles would make the
    /// body's second press fail.
    /// </summary>
    [Fact]
    public void Police_bar_and_open_body_switch_on_every_press()
    {
        using var fx = new PartFixture();
        var bar = fx.World.CreateObject("Police").AddComponent<VenenoPolice>();
        bar.Lobject = fx.World.CreateObject("Bar");
        bar.Lightobject = fx.Image("LightButton");
        bar.Lighton = fx.On;
        bar.Lightoff = fx.Off;
        bar.Light();
        bar.Light();
        bar.Light();
        Assert.Equal(1, bar.LightChk);
        Assert.True(bar.Lobject.ActiveSelf);
        Assert.Same(fx.On, bar.Lightobject.Sprite);

        var body = fx.World.CreateObject("PoliceOpen").AddComponent<VenenoPoliceOpen>();
        body.Openobject1 = fx.World.CreateObject("Open");
        body.Openobject2 = fx.World.CreateObject("Closed");
        body.Open();
        Assert.True(body.Openobject1.ActiveSelf);
        Assert.False(body.Openobject2.ActiveSelf);
        body.Open();
        Assert.False(body.Openobject1.ActiveSelf);
        Assert.True(body.Openobject2.ActiveSelf);
    }

    /// <summary>
    /// The script writes offset to the scale of _MainTex, not to the texture's own offset, so X of
    /// the scale equals it after a painted frame.
    /// </summary>
    [Fact]
    public void Tail_light_strip_restarts_at_0_578_without_painting_that_frame()
    {
        using var fx = new PartFixture();
        var strip = fx.World.CreateObject("TailLight");
        strip.AddComponent<MeshRenderer>().SharedMaterial = new Material(ShaderKind.Emissive, "Strip");
        var ani = strip.AddComponent<TailLightAni>();
        ani.scrollSpeed = 0.5f;
        fx.World.RunFrames(1);
        Assert.True(ani.offset < 1f);
        Assert.Equal(ani.offset, ani.rend!.Material.GetTextureScale("_MainTex").X);

        ani.offset = 0.019f;
        // Setting the field paints nothing, so this still holds the scale from the first frame. A
        // repaint with 0.578 on the next frame would differ from it.
        var painted = ani.rend.Material.GetTextureScale("_MainTex");
        fx.World.RunFrames(1);
        Assert.Equal(0.578f, ani.offset);
        Assert.Equal(painted, ani.rend.Material.GetTextureScale("_MainTex"));
    }

    /// <summary>
    /// At a speedpan of 90, half a second brings z to about -45, and the limit of -40 leaves room
    /// for the frame steps. Turning the key off does not stop the part where it is: one frame later
    /// z and the rotation are back at rest.
    /// </summary>
    [Fact]
    public void Spinning_part_turns_with_the_key_on_and_rests_with_it_off()
    {
        using var fx = new PartFixture();
        var cockpit = fx.World.CreateObject("Cockpit").AddComponent<GearSwich>();
        cockpit.Enabled = false;
        var pan = fx.World.CreateObject("Fan").AddComponent<BigPanCar>();
        pan.imt2 = cockpit;
        pan.speedpan = 90f;
        cockpit.keyswnum = 1;
        fx.World.RunSeconds(0.5f);
        Assert.True(pan.z < -40f);
        Assert.NotEqual(Quaternion.Identity, pan.Transform.LocalRotation);
        cockpit.keyswnum = 0;
        fx.World.RunFrames(1);
        Assert.Equal((0f, Quaternion.Identity), (pan.z, pan.Transform.LocalRotation));
    }

    /// <summary>
    /// Counts the CarChk calls without running the base method, so when PersonOutChk goes back to 0
    /// in the test below, that has to come from the door script.
    /// </summary>
    private sealed class RecordingCockpit : GearSwich
    {
        public int CarChks { get; private set; }

        public override void CarChk() => CarChks++;
    }

    /// <summary>
    /// With PersonOutChk at 1 CarChk runs once, with 0 not at all, and the flag ends at 0 either
    /// way.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    public void Door_close_sound_seats_the_driver_only_when_he_was_out(int personOut, int seated)
    {
        using var fx = new PartFixture();
        var cockpit = fx.World.CreateObject("Cockpit").AddComponent<RecordingCockpit>();
        cockpit.Enabled = false;
        var door = fx.World.CreateObject("DriverDoor");
        door.AddComponent<AudioSource>();
        var sounds = door.AddComponent<CarDoor>();
        sounds.imt = cockpit;
        sounds.doorOpenSound = AudioClip.Tone("DoorOpen", 400f, 0.2f);
        sounds.doorCloseSound = AudioClip.Tone("DoorClose", 200f, 0.2f);
        cockpit.PersonOutChk = personOut;
        sounds.PlayOpenDoorSound();
        sounds.PlayCloseDoorSound();
        Assert.Equal(["DoorOpen", "DoorClose"], fx.World.Audio.PlayLog.Select(p => p.Clip));
        Assert.Equal((seated, 0), (cockpit.CarChks, cockpit.PersonOutChk));
    }
}
