/*
 * Exercises the option keys, which open and close groups of buttons or panels and keep Nchk and
 * the key's sprite in step with what is shown. Most tests build one key in a bare world: Key adds
 * the component, Link gives it its image and sprites, and Hidden supplies the objects it should
 * reveal. The last test presses the real keys in a driving scene to show that they work together.
 * Each press toggles, so tests press twice to cover both directions.
 */
using DrivingExam.Game.Car.Parts;
using DrivingExam.Game.Menus;
using DrivingExam.Game.Shared;
using DrivingExam.Game.Tests.Driving;
using DrivingExam.Platform;

namespace DrivingExam.Game.Tests.Menus;

public class OptionKeyTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so every case gets its own
    /// world and sprites, and Dispose ends that world afterwards.
    /// </summary>
    private readonly World world = World.CreateHeadless();
    /// <summary>
    /// Two separate sprites let an assertion tell the open look of a key from the closed one.
    /// </summary>
    private readonly Sprite on = Sprite.Create(Texture2D.Solid(4, 4, Color.Green, "KeyOn"));
    private readonly Sprite off = Sprite.Create(Texture2D.Solid(4, 4, Color.Gray, "KeyOff"));

    public void Dispose() => world.Dispose();

    /// <summary>
    /// The fourth entry is the neon colour button, the only one that depends on the neon: with 0 it
    /// stays hidden, with 1 it opens with the rest.
    /// </summary>
    [Theory]
    [InlineData(0, new[] { true, true, true, false })]
    [InlineData(1, new[] { true, true, true, true })]
    public void The_Tesla_key_shows_the_neon_colour_button_only_while_the_neon_is_lit_and_closing_hides_all_four(int neonLit, bool[] shown)
    {
        var key = Key<UpBtn_Tesla>();
        var group = new[] { Hidden("TeslaBtn"), Hidden("TireBtn"), Hidden("ColorBtn"), Hidden("NeonColorBtn") };
        (key.TeslaBtn, key.TireBtn, key.ColorBtn, key.NeonColorBtn) = (group[0], group[1], group[2], group[3]);
        key.imt = world.CreateObject("Neon").AddComponent<TeslaNeon>();
        // Set before the press, because the key looks at the neon's state when it opens.
        key.imt.DoorChk = neonLit;

        key.NitroChk();
        Assert.Equal(shown, group.Select(g => g.ActiveSelf));
        Assert.Equal((1, on), (key.Nchk, key.keyobject!.Sprite));

        key.NitroChk();
        // Closing ignores the neon's state: all four are hidden, including a neon colour button
        // that never opened.
        Assert.All(group, g => Assert.False(g.ActiveSelf));
        Assert.Equal((0, off), (key.Nchk, key.keyobject.Sprite));
    }

    [Fact]
    public void A_key_with_three_of_its_six_buttons_set_opens_and_closes_those_three()
    {
        var key = Key<UpBtn>();
        // Only three of the fields are filled. The empty ones must be skipped in both directions,
        // not stop the press halfway.
        var set = new[] { Hidden("Btn1"), Hidden("Btn2"), Hidden("Btn3") };
        (key.Btn1, key.Btn2, key.Btn3) = (set[0], set[1], set[2]);

        key.NitroChk();
        Assert.All(set, b => Assert.True(b.ActiveSelf));
        key.NitroChk();
        Assert.All(set, b => Assert.False(b.ActiveSelf));
        Assert.Equal(0, key.Nchk);
    }

    [Fact]
    public void The_palette_closes_when_its_key_goes_away_and_the_next_press_opens_it_again()
    {
        // Built by hand instead of through Key, since the test has to switch the key's own object
        // off and on.
        var button = world.CreateObject("ColorBtn");
        var key = button.AddComponent<ColorBtn>();
        Link(key, button);
        key.ColorPal = Hidden("colorwheelGOB");
        world.RunFrames(1);

        key.ColorChk();
        Assert.True(key.ColorPal.ActiveSelf);
        // Hiding the key closes the palette at once, with no frame in between, and also resets
        // Nchk. Without that reset the next press would count as a close and the palette would
        // stay shut.
        button.SetActive(false);
        Assert.False(key.ColorPal.ActiveSelf);
        Assert.Equal((0, off), (key.Nchk, key.keyobject!.Sprite));

        button.SetActive(true);
        key.ColorChk();
        Assert.True(key.ColorPal.ActiveSelf);
    }

    [Fact]
    public void Closing_a_closed_tyre_panel_leaves_it_closed_with_the_off_sprite()
    {
        var key = Key<TireChkG70>();
        key.Tiremenuback = Hidden("Tiremenuback");
        // The sprite is forced to the on state while the panel is closed, so the off sprite below
        // must come from TireChkClose itself. It also shows that closing is not a toggle.
        key.keyobject!.Sprite = on;

        key.TireChkClose();
        Assert.False(key.Tiremenuback.ActiveSelf);
        Assert.Equal((0, off), (key.Nchk, key.keyobject.Sprite));
    }

    [Fact]
    public void The_tyre_panel_works_its_own_group_even_beside_another_panel_of_the_same_name_and_echoes_a_slider_value()
    {
        // The pause menu's "Panel" is in the scene too; the key must neither find it nor fail on its missing children.
        var pause = world.CreateObject("Panel");
        var key = Key<TireChkG70>();
        key.Tiremenuback = Hidden("Tiremenuback");
        key.Slider5 = Hidden("Slider5");
        var slider = world.CreateObject("TireSliderF1").AddComponent<Slider>();
        slider.MaxValue = 5f;
        slider.Value = 2.5f;
        key.TireSliderF1 = slider;
        key.Numtext1 = world.CreateObject("Numtext1").AddComponent<Text>();
        key.TireChk();
        // The text is read only after a frame, in which the key can copy the slider's value into
        // it.
        world.RunFrames(1);

        Assert.True(key.Tiremenuback.ActiveSelf && key.Slider5.ActiveSelf);
        Assert.True(pause.ActiveSelf);
        Assert.Equal("2.5", key.Numtext1.Value);
    }

    [Fact]
    public void The_object_toggle_flips_its_target_and_does_nothing_without_one()
    {
        var toggle = world.CreateObject("Toggle").AddComponent<ToggleObject>();
        // Pressed before a target is set: the call has to return quietly, as an exception would
        // fail the test here.
        toggle.ToggleActive();
        toggle.targetObject = Hidden("Target");
        toggle.ToggleActive();
        Assert.True(toggle.targetObject.ActiveSelf);
        toggle.ToggleActive();
        Assert.False(toggle.targetObject.ActiveSelf);
    }

    [Fact]
    public void In_the_car_the_Tesla_key_opens_its_part_buttons_tyres_and_colour_and_the_colour_key_opens_the_palette()
    {
        // The car number is stored before the scene starts, so the Tesla is the car that gets
        // built.
        using var scene = DrivingScene.Start(p => p.SetInt(PrefKeys.CarNum, CarNumber.Tesla));
        var w = scene.World;
        var car = scene.Car;
        Assert.True(w.Ui.Click(car.TeslaupBtn!));
        foreach (var name in (string[])["TeslaDoorBtn", "TeslaWindowBtn", "TeslaOpenBtn", "TeslaTrunkBtn", "TeslaSpoilerBtn", "TeslaNeonBtn", "TireBtn", "ColorBtn"])
        {
            Assert.True(w.Find(name) is { ActiveInHierarchy: true }, name);
        }

        Assert.True(w.Ui.Click(w.Find("ColorBtn")!));
        Assert.True(scene.Cockpit.colorwheelGOB!.ActiveSelf);
        // The Tesla key hides ColorBtn along with the part buttons, and losing its key is what
        // closes the palette, so one tap clears both levels.
        Assert.True(w.Ui.Click(car.TeslaupBtn!));
        Assert.False(scene.Cockpit.colorwheelGOB.ActiveSelf);
        // Find passes over hidden objects, so null here means the button is no longer shown, not
        // that it was destroyed.
        Assert.Null(w.Find("TeslaDoorBtn"));
    }

    /// <summary>
    /// The component is added first and linked afterwards, so a key made here has no image or
    /// sprites yet at the moment it is added.
    /// </summary>
    private T Key<T>()
        where T : OptionKey, new()
    {
        var go = world.CreateObject(typeof(T).Name);
        var key = go.AddComponent<T>();
        Link(key, go);
        return key;
    }

    private void Link(OptionKey key, GameObject go)
    {
        key.keyobject = go.AddComponent<Image>();
        (key.keyon, key.keyoff) = (on, off);
    }

    /// <summary>
    /// Objects start inactive, so seeing one active later proves that the key under test opened it.
    /// </summary>
    private GameObject Hidden(string name)
    {
        var go = world.CreateObject(name);
        go.SetActive(false);
        return go;
    }
}
