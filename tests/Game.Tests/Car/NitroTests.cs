/*
 * Checks the buttons that switch a car's nitro by reading the flag and the torque they write to
 * the car controller. Most tests use Rig, which links one button component to a disabled
 * controller in a bare world and calls the button directly. Toggles flip on each press, up/down
 * buttons write a fixed pair for each call, and the Veneno's button follows whether its object is
 * active. The last two tests load a whole driving scene and reach the same buttons through clicks
 * and touches on the car's panel.
 */
using DrivingExam.Game.Car;
using DrivingExam.Game.Car.Nitro;
using DrivingExam.Game.Shared;
using DrivingExam.Platform;

namespace DrivingExam.Game.Tests.Car;

public class NitroTests
{
    /// <summary>A car controller that is never set up (disabled), a nitro button linked to it, and the button's sprites.</summary>
    private sealed class Rig : IDisposable
    {
        public Rig(Type button)
        {
            Car = World.CreateObject("Car").AddComponent<CarControleScriptAndroid>();
            Car.Enabled = false;
            // 123 is in none of the expected pairs, so a torque still at 123 proves that no button
            // wrote to the car.
            Car.maxTorque = 123f;
            // Linked before it wakes, as a scene builder does.
            var go = World.CreateObject("NitroButton");
            // While the object is inactive the added component does not wake. The car and sprites
            // can therefore be assigned first, which matters for a button that writes to the car
            // as soon as it is activated, as the Veneno's does.
            go.SetActive(false);
            Button = (NitroSwitch)go.AddComponent(button);
            Button.imt = Car;
            if (Button is NitroToggle toggle)
            {
                toggle.keyobject = World.CreateObject("NitroImage").AddComponent<Image>();
                toggle.keyon = On;
                toggle.keyoff = Off;
            }

            go.SetActive(true);
        }

        public World World { get; } = World.CreateHeadless();

        public CarControleScriptAndroid Car { get; }

        public NitroSwitch Button { get; }

        public Sprite On { get; } = Sprite.Create(Texture2D.Solid(4, 4, Color.Red, "NitroOn"));

        public Sprite Off { get; } = Sprite.Create(Texture2D.Solid(4, 4, Color.Gray, "NitroOff"));

        /// <summary>
        /// Flag and torque are compared as one pair, so a button that changes one without the other
        /// fails.
        /// </summary>
        public (int Nitro, float Torque) Power => (Car.NitroChk, Car.maxTorque);

        /// <summary>
        /// Null for a button that is not a toggle, since the others get no image here.
        /// </summary>
        public Sprite? Shown => (Button as NitroToggle)?.keyobject?.Sprite;

        public void Dispose() => World.Dispose();
    }

    [Theory]
    [InlineData(typeof(NitroChkBolide), 3300f, 750f)]
    [InlineData(typeof(NitroChkCamaro), 1200f, 500f)]
    [InlineData(typeof(NitroChkG70), 1000f, 500f)]
    public void Toggle_presses_flip_power_and_sprite(Type type, float on, float off)
    {
        using var rig = new Rig(type);
        var toggle = (NitroToggle)rig.Button;
        toggle.NitroChk();
        Assert.Equal((1, on), rig.Power);
        Assert.Same(rig.On, rig.Shown);
        toggle.NitroChk();
        Assert.Equal((0, off), rig.Power);
        Assert.Same(rig.Off, rig.Shown);
        // The third press shows that the toggle returns to its first state, with the on torque
        // written again.
        toggle.NitroChk();
        Assert.Equal((1, on), rig.Power);
    }

    [Fact]
    public void A_toggle_first_press_switches_on_whatever_the_car_holds()
    {
        using var rig = new Rig(typeof(NitroChkCamaro));
        // The car already claims nitro. A toggle that flipped the car's own flag would go to (0,
        // 500) here; the expected (1, 1200) shows that it keeps a state of its own.
        rig.Car.NitroChk = 1;
        ((NitroToggle)rig.Button).NitroChk();
        Assert.Equal((1, 1200f), rig.Power);
    }

    [Theory]
    [InlineData(typeof(NitroChk), 3000f, 700f)]
    [InlineData(typeof(NitroChkLykan), 1700f, 600f)]
    [InlineData(typeof(NitroChkMclaren), 1800f, 500f)]
    [InlineData(typeof(NitroChkSian), 1800f, 500f)]
    public void Up_and_down_write_their_pair_each_time(Type type, float on, float off)
    {
        using var rig = new Rig(type);
        var buttons = (NitroUpDown)rig.Button;
        // Down comes before any Up, so the off torque must replace 123 even though nothing was on.
        // The doubled Up below must leave the on pair as it is, unlike a toggle.
        buttons.NitroChkDown();
        Assert.Equal((0, off), rig.Power);
        buttons.NitroChkUp();
        buttons.NitroChkUp();
        Assert.Equal((1, on), rig.Power);
        buttons.NitroChkDown();
        Assert.Equal((0, off), rig.Power);
    }

    [Fact]
    public void Veneno_follows_its_object()
    {
        using var rig = new Rig(typeof(NitroChkVeneno));
        Assert.Equal((1, 1700f), rig.Power);
        // No frame is run between the switch and the check, so the pair has to be written during
        // SetActive itself.
        rig.Button.GameObject.SetActive(false);
        Assert.Equal((0, 700f), rig.Power);
        rig.Button.GameObject.SetActive(true);
        Assert.Equal((1, 1700f), rig.Power);
    }

    [Fact]
    public void Sian_spoiler_sees_nitro_for_two_seconds_after_it_goes_off()
    {
        using var rig = new Rig(typeof(NitroChkSian));
        var sian = (NitroChkSian)rig.Button;
        sian.NitroChkUp();
        Assert.Equal(1, rig.Car.SianNitroChk);
        sian.NitroChkDown();
        // 1.9 s and then 0.2 s more put the two checks at 1.9 s and 2.1 s after the release, one
        // on each side of the two seconds.
        rig.World.RunSeconds(1.9f);
        Assert.Equal(1, rig.Car.SianNitroChk);
        rig.World.RunSeconds(0.2f);
        Assert.Equal(0, rig.Car.SianNitroChk);
    }

    [Fact]
    public void Sian_on_again_within_two_seconds_keeps_its_flag()
    {
        using var rig = new Rig(typeof(NitroChkSian));
        var sian = (NitroChkSian)rig.Button;
        sian.NitroChkUp();
        sian.NitroChkDown();
        rig.World.RunSeconds(1f);
        sian.NitroChkUp();
        // Nitro went off 1 s before it came on again, so the reset from that release would fall
        // due 1 s into this run. Three seconds go well past it, and a reset that was not cancelled
        // would show as 0.
        rig.World.RunSeconds(3f);
        Assert.Equal((1, 1800f), rig.Power);
        Assert.Equal(1, rig.Car.SianNitroChk);
    }

    [Fact]
    public void Lykan_without_its_car_does_nothing()
    {
        using var rig = new Rig(typeof(NitroChkLykan));
        // With the link cleared, both calls must return without throwing, and the car keeps its
        // starting flag and torque.
        rig.Button.imt = null;
        ((NitroUpDown)rig.Button).NitroChkUp();
        ((NitroUpDown)rig.Button).NitroChkDown();
        Assert.Equal((0, 123f), rig.Power);
    }

    [Fact]
    public void In_the_car_the_option_key_opens_a_toggle_boost_button_that_flips_nitro_with_a_tap()
    {
        using var scene = DrivingScene.Start(p => p.SetInt(PrefKeys.CarNum, CarNumber.G70));
        var car = scene.Car;
        // The option key has to be clicked first: it opens the boost button that the later clicks
        // must hit.
        Assert.True(scene.World.Ui.Click(car.G70upBtn!));
        var button = scene.World.Find("G70BoostBtn")!;
        var image = button.GetComponent<Image>()!;
        // Kept by reference so that the second tap can be shown to bring back this same sprite,
        // not just a different one from the lit state.
        var off = image.Sprite;
        Assert.True(scene.World.Ui.Click(button));
        Assert.Equal((1, 1000f), (car.NitroChk, car.maxTorque));
        Assert.NotSame(off, image.Sprite);
        Assert.True(scene.World.Ui.Click(button));
        Assert.Equal((0, 500f), (car.NitroChk, car.maxTorque));
        Assert.Same(off, image.Sprite);
    }

    [Theory]
    [InlineData(CarNumber.Veneno, 1700f, 700f)]
    [InlineData(CarNumber.Lykan, 1700f, 600f)]
    public void In_the_car_the_option_key_opens_a_held_boost_button_that_gives_nitro_while_the_finger_is_on_it(int model, float on, float off)
    {
        using var scene = DrivingScene.Start(p => p.SetInt(PrefKeys.CarNum, model));
        var car = scene.Car;
        Assert.True(scene.World.Ui.Click(model == CarNumber.Veneno ? car.VenenoupBtn! : car.LykanupBtn!));
        var button = scene.World.Find(model == CarNumber.Veneno ? "VenenoBoostBtn" : "LykanBoostBtn")!;
        // Press and release share pointer id 3, so the release ends this touch. Nitro is checked
        // in between, while the finger is still down.
        Assert.True(scene.World.Ui.PointerDown(button, 3));
        Assert.Equal((1, on), (car.NitroChk, car.maxTorque));
        scene.World.Ui.PointerUp(3);
        Assert.Equal((0, off), (car.NitroChk, car.maxTorque));
    }
}
