/*
 * Plays the hub scene in a headless world and checks what the showroom displays and stores. Hub
 * fills the preferences of a returning player and hands them to Open, which loads the scene and
 * runs its first frame; first-run tests call Open with preferences of their own. A test then
 * normally calls EnterShowroom, taps buttons by name and reads the outcome through ShownCar,
 * Visible or Shown. The preferences must be complete before Open, because the start of the scene
 * already reads and rewrites them.
 */
using DrivingExam.Game.Menus;
using DrivingExam.Game.Scenes;
using DrivingExam.Game.Shared;
using DrivingExam.Platform;

namespace DrivingExam.Game.Tests.Menus;

/// <summary>The hub's showroom played headless: set-up, browsing, locks and the choice of car.</summary>
public sealed class ShowroomTests
{
    /// <summary>A player who has chosen a language, with whatever else is stored.</summary>
    private static World Hub(int car = 0, params (string Key, int Value)[] stored)
    {
        // All three language keys must be set: a missing one makes the start a first run, which
        // replaces the stored car with 24 and brings up the language menu.
        var prefs = new MemoryPreferences();
        prefs.SetInt(PrefKeys.Language, 13);
        prefs.SetString(PrefKeys.Language2, "ko");
        prefs.SetInt(PrefKeys.Language3, 1);
        prefs.SetInt(PrefKeys.CarNum, car);
        // Applied after the defaults, so a test can also override one of the keys set above.
        foreach (var (key, value) in stored)
        {
            prefs.SetInt(key, value);
        }

        return Open(prefs);
    }

    /// <summary>
    /// Component exceptions are rethrown, so an error inside a script fails the test rather than
    /// only being logged.
    /// </summary>
    private static World Open(IPreferences prefs)
    {
        var world = World.CreateHeadless(new WorldOptions { ThrowOnComponentException = true, Prefs = prefs });
        GameScenes.RegisterAll(world);
        world.Scenes.LoadScene(SceneNames.Hub);
        world.RunFrames(1);

        // Only the Tesla's own controls would show its neon-colour button; a stand-in shows what the showroom hides.
        var neon = world.CreateObject(ShowroomSlots.TeslaNeonBtn);
        neon.SetActive(false);
        // Registered under its slot name, so that Visible reports it if the showroom switches it
        // on.
        Demo(world).SlotObjects[ShowroomSlots.TeslaNeonBtn] = neon;

        return world;
    }

    private static DemoManager Demo(World world) => world.FindObjectOfType<DemoManager>()!;

    /// <summary>
    /// Fails when the click is not accepted, so a test cannot carry on after a tap that did
    /// nothing.
    /// </summary>
    private static void Tap(World world, string name) => Assert.True(world.Ui.Click(world.Find(name)!), $"{name} took no tap");

    /// <summary>
    /// The entrance takes two steps of one second each; 2.1 s passes both, after which the slot's
    /// buttons are up.
    /// </summary>
    private static void EnterShowroom(World world)
    {
        Tap(world, "CarSelect");
        world.RunSeconds(2.1f);
    }

    /// <summary>
    /// False both for an object that is not found and for one hidden by itself or by a parent.
    /// </summary>
    private static bool Shown(World world, string name) => world.Find(name) is { ActiveInHierarchy: true };

    /// <summary>
    /// Names of the slot objects switched on, by their own flag and not their parents'. Ordinal
    /// order puts capitals before small letters, which is why "colormenu" comes last in the
    /// expected lists.
    /// </summary>
    private static string[] Visible(World world) =>
        [.. Demo(world).SlotObjects.Where(p => p.Value.ActiveSelf).Select(p => p.Key).Order(StringComparer.Ordinal)];

    /// <summary>
    /// Also asserts that exactly one car is active, so two overlapping cars or an empty turntable
    /// fail here.
    /// </summary>
    private static int ShownCar(World world)
    {
        var cars = Demo(world).sportsCars;
        var shown = Enumerable.Range(0, cars.Length).Where(i => cars[i]!.ActiveSelf).ToArray();
        return Assert.Single(shown);
    }

    /// <summary>
    /// Slot 10 is passed over in both directions, 9 to 11 and 11 to 9, and the ends join, 24 to 0
    /// and 0 to 24.
    /// </summary>
    [Theory]
    [InlineData(9, true, 11)]
    [InlineData(11, false, 9)]
    [InlineData(24, true, 0)]
    [InlineData(0, false, 24)]
    [InlineData(3, true, 4)]
    [InlineData(4, false, 3)]
    public void Arrows_step_one_slot_pass_the_ferrari_and_wrap(int from, bool forward, int to)
    {
        using var world = Hub(from);
        EnterShowroom(world);
        Tap(world, forward ? "NextCar" : "PreviousCar");
        // The index and the active car are checked separately, since one could move without the
        // other.
        Assert.Equal(to, Demo(world).index);
        Assert.Equal(to, ShownCar(world));
    }

    [Fact]
    public void A_round_either_way_shows_every_car_but_the_ferrari()
    {
        using var world = Hub(0);
        EnterShowroom(world);
        foreach (var arrow in (string[])["NextCar", "PreviousCar"])
        {
            var seen = new List<int>();
            // There are 25 slots and one is skipped, so 24 taps make one full round and end on the
            // starting car. The second arrow therefore starts from 0 as well.
            for (var i = 0; i < 24; i++)
            {
                Tap(world, arrow);
                seen.Add(ShownCar(world));
            }

            Assert.Equal(0, seen[^1]);
            Assert.DoesNotContain(10, seen);
            // 24 different cars in 24 taps means that none was shown twice and none left out
            // besides slot 10.
            Assert.Equal(24, seen.Distinct().Count());
        }
    }

    /// <summary>What arriving at each slot shows, with nothing stored but the language: the slot's own buttons, SELECT or its lock.</summary>
    [Theory]
    [InlineData(0, "CarSelectOkBtn colormenu")]
    [InlineData(1, "CarSelectOkBtn")]
    [InlineData(2, "CarSelectOkBtn")]
    [InlineData(3, "CarSelectOkBtn SpoilerBtn")]
    [InlineData(4, "CarSelectOkBtn colormenu")]
    [InlineData(5, "CarSelectOkBtn OpenDoorBtnAven colormenu")]
    [InlineData(6, "CarSelectOkBtn")]
    [InlineData(7, "CarSelectOkBtn")]
    [InlineData(8, "CarSelectOkBtn OpenDoorBtnR8 colormenu")]
    [InlineData(9, "CarSelectOkBtn")]
    [InlineData(10, "OpenDoorBtn colormenu")]
    [InlineData(11, "CarSelectOkBtn LaferrariSpoilerBtn OpenDoorBtnLafe colormenu")]
    [InlineData(12, "CarSelectOkBtn colormenu")]
    [InlineData(13, "CarSelectOkBtn LykanSpoilerBtn OpenDoorBtnLykan colormenu")]
    [InlineData(14, "CarSelectOkBtn")]
    [InlineData(15, "CarSelectOkBtn LightBtnVeneno OpenDoorBtnVeneno colormenu")]
    [InlineData(16, "OpenDoorBtnVeneno_Roadster colormenu")]
    [InlineData(17, "CarSelectOkBtn OpenDoorBtnG70 OpenTrunkBtnG70 colormenu")]
    [InlineData(18, "BtnCamaro CarSelectOkBtn colormenu")]
    [InlineData(19, "BtnMclaren GodCarTextMclaren colormenu")]
    [InlineData(20, "BtnSian CarSelectOkBtn colormenu")]
    [InlineData(21, "GodCarTextBolide OpenDoorBtnBolide colormenu")]
    [InlineData(22, "BtnTesla GiftCarText colormenu")]
    [InlineData(23, "CarSelectOkBtn OpenDoorBtnN74 colormenu")]
    [InlineData(24, "CarSelectOkBtn OpenDoorBtnMustang OpenTrunkBtnMustang colormenu")]
    public void Each_slot_shows_its_own_buttons_and_select_or_its_lock(int slot, string expected)
    {
        using var world = Hub(slot);
        EnterShowroom(world);
        // The expected names are written in Visible's ordinal order and compared as a whole, so an
        // extra button fails as surely as a missing one. Slot 10 is reached here through the
        // stored car, although the arrows pass it.
        Assert.Equal(expected.Split(' '), Visible(world));
    }

    /// <summary>
    /// Stepping back from 11 skips 10 and lands on 9, a slot with no buttons besides SELECT, so
    /// anything left over would show up in the list.
    /// </summary>
    [Fact]
    public void Back_from_the_laferrari_leaves_none_of_its_buttons()
    {
        using var world = Hub(11);
        EnterShowroom(world);
        Tap(world, "PreviousCar");
        Assert.Equal(["CarSelectOkBtn"], Visible(world));
    }

    /// <summary>
    /// A marker is compared for equality, not as a minimum: for slot 19, CarGift10 must be 16, and
    /// both 15 and 17 leave it locked. Slots 10 and 16 each open on either of two keys.
    /// </summary>
    [Theory]
    [InlineData("CarGift10", 16, 19, true)]
    [InlineData("CarGift10", 15, 19, false)]
    [InlineData("CarGift10", 17, 19, false)]
    [InlineData("FreeJuhang2", 1, 16, true)]
    [InlineData("CarGift7", 13, 16, true)]
    [InlineData("CarGift7", 12, 16, false)]
    [InlineData("CarGift17", 20, 21, true)]
    [InlineData("CarGift18", 22, 22, true)]
    [InlineData("FreeJuhang1", 1, 10, true)]
    [InlineData("CarGift", 7, 10, true)]
    public void A_lock_opens_on_its_exact_marker_only(string key, int value, int slot, bool selectable)
    {
        using var world = Hub(slot, (key, value));
        EnterShowroom(world);
        Assert.Equal(selectable, Shown(world, "CarSelectOkBtn"));
    }

    [Fact]
    public void A_locked_mclaren_offers_its_video_and_the_video_scene_opens()
    {
        // Starts one slot early, so the lock is met by browsing to 19 and not by opening on it.
        using var world = Hub(18);
        EnterShowroom(world);
        Tap(world, "NextCar");
        Assert.True(Shown(world, "Canvas/GodCarTextMclaren/WatchVideo"));
        Assert.False(Shown(world, "CarSelectOkBtn"));
        Tap(world, "Canvas/GodCarTextMclaren/WatchVideo");
        world.RunFrames(2);
        // The number tells the video scene which car is being earned; it has to be stored before
        // that scene loads.
        Assert.Equal(16, world.Prefs.GetInt(PrefKeys.GodNum));
        Assert.Equal(SceneNames.IntroGod, world.Scenes.ActiveSceneName);
    }

    [Fact]
    public void Every_start_frees_the_pickup_cars_whatever_was_stored()
    {
        // The stored values cover zero, a wrong marker and one far too large; the start overwrites
        // them all with the exact markers.
        using var world = Hub(0, ("CarGift3", 0), ("CarGift4", 3), ("CarGift5", 0), ("CarGift8", 99));
        Assert.Equal([9, 10, 11, 14], ((string[])["CarGift3", "CarGift4", "CarGift5", "CarGift8"]).Select(k => world.Prefs.GetInt(k)));
        // The markers are also checked through the lock itself, as a right value under a key the
        // lock does not read would free nothing.
        foreach (var slot in (int[])[5, 12, 13, 17])
        {
            Assert.True(Demo(world).IsUnlocked(slot), $"slot {slot}");
        }
    }

    /// <summary>
    /// Null stands for empty preferences; the other rows leave just one language key at 0 or empty,
    /// which is enough to count as a first run.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("Language")]
    [InlineData("Language2")]
    [InlineData("Language3")]
    public void A_start_without_a_language_is_a_first_run(string? missing)
    {
        var prefs = new MemoryPreferences();
        if (missing is not null)
        {
            // Everything else stored, as after an earlier run.
            (int, string, int) set = (missing == "Language" ? 0 : 1, missing == "Language2" ? "" : "en", missing == "Language3" ? 0 : 1);
            prefs.SetInt(PrefKeys.Language, set.Item1);
            prefs.SetString(PrefKeys.Language2, set.Item2);
            prefs.SetInt(PrefKeys.Language3, set.Item3);
            // Car 3 and FPSActive 0 differ from the first-run values 24 and 1, so the assertions
            // below show that stored settings are replaced and not merely filled in where missing.
            prefs.SetInt(PrefKeys.CarNum, 3);
            prefs.SetInt(PrefKeys.FPSActive, 0);
        }

        using var world = Open(prefs);
        Assert.Equal(24, world.Prefs.GetInt(PrefKeys.CarNum));
        Assert.Equal(24, ShownCar(world));
        // The first run marks this key at once, before any language has been picked from the menu.
        Assert.Equal(1, world.Prefs.GetInt(PrefKeys.Language3));
        Assert.True(Shown(world, "LanguageMenu"));
        Assert.Equal(
            [0, 0, 1, 0, 1, 1],
            ((string[])["AudioActive", "PersonActive", "FPSActive", "NitroActive", "DamageActive", "NaviActive"]).Select(k => world.Prefs.GetInt(k)));
    }

    [Fact]
    public void A_returning_player_sees_the_stored_car_and_no_language_menu()
    {
        using var world = Hub(7);
        Assert.Equal(7, ShownCar(world));
        Assert.False(Shown(world, "LanguageMenu"));
        Assert.Equal(7, world.Prefs.GetInt(PrefKeys.CarNum));
    }

    [Fact]
    public void A_stored_car_out_of_range_shows_and_stores_the_last_car_with_one_warning()
    {
        using var world = Hub(31);
        Assert.Equal(24, ShownCar(world));
        Assert.Equal(24, world.Prefs.GetInt(PrefKeys.CarNum));
        // The warning must name the key and the bad value, and appear once.
        Assert.Single(world.Log.Lines, l => l.Level == LogLevel.Warning && l.Text.Contains("\"carnum\" 31"));
        EnterShowroom(world);
        // One step on from the corrected car wraps to 0, which shows that the index itself was
        // brought into range and not just the display.
        Tap(world, "NextCar");
        Assert.Equal(0, ShownCar(world));
    }

    /// <summary>
    /// Follows the timeline of the transition: the camera and menus swap after the first second,
    /// and the fade ends after the second. Each wait runs slightly over, 1.05 s, so that the step
    /// has surely happened when it is checked.
    /// </summary>
    [Fact]
    public void Entering_and_leaving_run_one_second_per_step_and_store_the_choice_at_the_press()
    {
        using var world = Hub(4);
        Tap(world, "CarSelect");
        Assert.True(Shown(world, "FadeShowAni"));
        Assert.True(Shown(world, "Camera1"));
        world.RunSeconds(1.05f);
        Assert.True(Shown(world, "Camera2"));
        Assert.False(Shown(world, "Camera1"));
        Assert.True(Shown(world, "changebutton"));
        Assert.False(Shown(world, "mainmenu"));
        // The browse arrows are already up at this point, but the slot's buttons wait for the end
        // of the fade.
        Assert.False(Shown(world, "CarSelectOkBtn"));
        world.RunSeconds(1f);
        Assert.False(Shown(world, "FadeShowAni"));
        Assert.True(Shown(world, "CarSelectOkBtn"));
        Assert.Equal(1, Demo(world).CameraRotOnOff);

        var turntable = world.Find("AllThings")!.Transform;
        var before = turntable.Rotation;
        // The turntable turns only by elapsed frames, so some must run between the two readings.
        world.RunFrames(30);
        Assert.NotEqual(before, turntable.Rotation);

        Tap(world, "NextCar");
        Tap(world, "CarSelectOkBtn");
        // Checked before any time passes: the choice is stored by the press itself, not at the end
        // of the fade out.
        Assert.Equal(5, world.Prefs.GetInt(PrefKeys.CarNum));
        Assert.False(Shown(world, "changebutton"));
        Assert.False(Shown(world, "CarSelectOkBtn"));
        Assert.Empty(Visible(world));
        world.RunSeconds(1.05f);
        Assert.True(Shown(world, "mainmenu"));
        Assert.True(Shown(world, "Camera1"));
        Assert.False(Shown(world, "Camera2"));
        // The turn made while browsing is undone, so the main menu sees the car from its first
        // angle.
        Assert.Equal(Demo(world).FirstCarRot, turntable.Rotation);
        world.RunSeconds(1f);
        Assert.False(Shown(world, "FadeShowAni"));
        Assert.Equal(5, ShownCar(world));
    }

    [Fact]
    public void Browsing_before_the_fade_ends_shows_the_buttons_of_the_car_reached()
    {
        using var world = Hub(0);
        Tap(world, "CarSelect");
        world.RunSeconds(1.05f);
        // The tap falls between the two steps, when the arrows work but no slot buttons are up
        // yet. The second step must use the car reached, 24, and not car 0, which was current when
        // the fade began.
        Tap(world, "PreviousCar");
        Assert.Equal(24, Demo(world).index);
        world.RunSeconds(1f);
        Assert.Equal(["CarSelectOkBtn", "OpenDoorBtnMustang", "OpenTrunkBtnMustang", "colormenu"], Visible(world));
    }

    /// <summary>
    /// Slots 2 and 12 hide the exam buttons. The rows enter each of them from a neighbour and leave
    /// slot 2 for 1, so both hiding and bringing back are covered.
    /// </summary>
    [Theory]
    [InlineData(1, "NextCar", false)]
    [InlineData(11, "NextCar", false)]
    [InlineData(2, "PreviousCar", true)]
    public void The_bus_and_the_bike_take_no_exam(int start, string arrow, bool exams)
    {
        using var world = Hub(start);
        // Checks the state set at the start from the stored car; the assertions at the end check
        // the state after a new choice.
        Assert.Equal(start is not (2 or 12), Shown(world, "Juhang"));
        EnterShowroom(world);
        Tap(world, arrow);
        Tap(world, "CarSelectOkBtn");
        world.RunSeconds(1.05f);
        Assert.Equal(exams, Shown(world, "Ginung"));
        Assert.Equal(exams, Shown(world, "Juhang"));
    }

    [Fact]
    public void The_turntable_carries_all_25_cars_without_colliders_or_sounds()
    {
        using var world = Hub(0);
        var turntable = world.Find("AllThings")!;
        Assert.Equal(25, Demo(world).sportsCars.Count(c => c!.Transform.Parent == turntable.Transform));
        // Only one car is active at a time, so without includeInactive the colliders and sounds of
        // the other 24 would go unseen.
        Assert.Empty(turntable.GetComponentsInChildren<Collider>(includeInactive: true));
        Assert.Empty(turntable.GetComponentsInChildren<AudioSource>(includeInactive: true));
        Assert.NotNull(Demo(world).sportsCars[CarNumber.Mustang]!.Transform.Find("Mustang/PaintPos"));
    }
}
