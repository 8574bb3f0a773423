/*
 * Follows paint from a tap on the colour ring to the car's materials and the stored preferences,
 * and from stored preferences back to the car at the next start. Hub seeds the preferences and
 * opens the main menu, Paint enters the showroom and taps a swatch, and Part and Own read single
 * material slots for comparison. The tests also cover bad swatch numbers, which car runs its paint
 * wave, and a trip to the road test and home. After a swatch is tapped the ring refuses taps for a
 * moment, so tests wait about 1.5 s before going on.
 */
using System.Numerics;
using DrivingExam.Game.Car;
using DrivingExam.Game.CockpitExam;
using DrivingExam.Game.Menus;
using DrivingExam.Game.Scenes;
using DrivingExam.Game.Shared;
using DrivingExam.Platform;

namespace DrivingExam.Game.Tests.Menus;

/// <summary>Paint in the showroom, played headless: the colour ring on the shown car and the saved paint at every start.</summary>
public sealed class ShowroomPaintTests
{
    /// <summary>
    /// The colours expected for these ring numbers; they have to agree with the showroom's own
    /// swatches.
    /// </summary>
    private static readonly Color Swatch3 = new(0.85f, 0.08f, 0.08f);
    private static readonly Color Swatch4 = new(0.1f, 0.3f, 0.85f);
    private static readonly Color Swatch7 = new(1f, 0.5f, 0.06f);
    private static readonly Color Swatch10 = new(0.9f, 0.12f, 0.1f);

    /// <summary>
    /// Preferences are written before the scene loads, because saved paint is put on as the hub
    /// starts. The stored pairs come last, so they can override the defaults above them.
    /// </summary>
    private static World Hub(int car, params (string Key, int Value)[] stored)
    {
        var world = World.CreateHeadless(new WorldOptions { ThrowOnComponentException = true });
        world.Prefs.SetInt(PrefKeys.Language, 13);
        world.Prefs.SetString(PrefKeys.Language2, "ko");
        world.Prefs.SetInt(PrefKeys.Language3, 1);
        world.Prefs.SetInt(PrefKeys.CarNum, car);
        foreach (var (key, value) in stored)
        {
            world.Prefs.SetInt(key, value);
        }

        GameScenes.RegisterAll(world);
        world.Scenes.LoadScene(SceneNames.Hub);
        world.RunFrames(1);
        return world;
    }

    private static DemoManager Demo(World world) => world.FindObjectOfType<DemoManager>()!;

    /// <summary>CARS, then a swatch of the ring once the showroom is open.</summary>
    private static void Paint(World world, int swatch)
    {
        Assert.True(world.Ui.Click(world.Find("CarSelect")!));
        // The ring cannot be tapped until the showroom has opened, which takes about two seconds.
        world.RunSeconds(2.1f);
        Assert.True(world.Ui.Click(Ring(world, swatch)), $"swatch {swatch} took no tap");
    }

    private static GameObject Ring(World world, int swatch) => world.Find(ShowroomSlots.ColourMenu)!.Transform.Find($"Ring/{swatch}")!.GameObject;

    /// <summary>
    /// Reads the renderer's Materials, where the paint shows up. Own reads SharedMaterials at the
    /// same place and supplies the expected colour for slots that paint must leave alone.
    /// </summary>
    private static Material Part(World world, int car, string path, int slot) =>
        Demo(world).paintBodies[car]!.Transform.Find(path)!.GameObject.GetComponent<MeshRenderer>()!.Materials[slot];

    private static Color Own(World world, int car, string path, int slot) =>
        Demo(world).paintBodies[car]!.Transform.Find(path)!.GameObject.GetComponent<MeshRenderer>()!.SharedMaterials[slot].Color;

    [Fact]
    public void A_swatch_paints_the_lykans_listed_slots_from_its_marker_and_blocks_the_ring_for_a_moment()
    {
        using var world = Hub(CarNumber.Lykan);
        Paint(world, 4);

        Assert.Equal(4, world.Prefs.GetInt("carcolnum13"));
        var marker = Demo(world).paintBodies[CarNumber.Lykan]!.Transform.Find("PaintPos")!.Position;
        // The slot that takes paint differs from part to part: 2 on Body01 and Body02, 0 on Body00
        // and Body03.
        foreach (var (path, slot) in (ReadOnlySpan<(string, int)>)[("Body00", 0), ("Body01", 2), ("Body02", 2), ("Body03", 0)])
        {
            var paint = Part(world, CarNumber.Lykan, path, slot);
            Assert.Equal(Swatch4, paint.GetColor("_MainColor"));
            Assert.Equal(Swatch4, paint.GetColor("_TargetColor"));
            // The wave starts from the car's PaintPos marker, passed to the material as a vector
            // with w = 0.
            Assert.Equal(new Vector4(marker, 0f), paint.GetVector("_StartPos"));
        }

        // Slot 0 of Body01 is not listed, so it must not take the swatch.
        Assert.NotEqual(Swatch4, Part(world, CarNumber.Lykan, "Body01", 0).Color);
        Assert.True(Shown(world, "ChangeDealyI"));
        // The refused tap on swatch 3 must not count later: once the block has gone, a new tap is
        // needed to store 3.
        Assert.False(world.Ui.Click(Ring(world, 3)));
        world.RunSeconds(1.45f);
        Assert.False(Shown(world, "ChangeDealyI"));
        Assert.True(world.Ui.Click(Ring(world, 3)));
        Assert.Equal(3, world.Prefs.GetInt("carcolnum13"));
    }

    /// <summary>
    /// Swatch 9 turns the stripes red, stores FerrariCol 1 and paints the body with swatch 10's
    /// colour, yet 9 is what gets saved. Swatch 3 gives white stripes, 0 and its own colour.
    /// </summary>
    [Theory]
    [InlineData(9, 1, true, 10)]
    [InlineData(3, 0, false, 3)]
    public void The_ferrari_wears_red_tinted_with_swatch_10_for_swatch_9_and_white_otherwise(int swatch, int ferrariCol, bool red, int tint)
    {
        // Seeds FerrariCol with the opposite of the expected value, so the test passes only if the
        // repaint writes it.
        using var world = Hub(CarNumber.Ferrari, ("CarGift", 7), (PrefKeys.FerrariCol, 1 - ferrariCol));
        Paint(world, swatch);

        var demo = Demo(world);
        Assert.Equal(ferrariCol, world.Prefs.GetInt("FerrariCol"));
        Assert.Equal(swatch, world.Prefs.GetInt("carcolnum10"));
        foreach (var stripe in (MeshRenderer?[])[demo.FerrariMat, demo.FerrariMat1, demo.FerrariMat2])
        {
            Assert.Same(red ? demo.FerrariRed : demo.FerrariWhite, stripe!.SharedMaterial);
        }

        var colour = tint == 10 ? Swatch10 : Swatch3;
        var body = demo.paintBodies[CarNumber.Ferrari]!.Transform;
        // The doors are separate renderers beneath the body and must match it.
        foreach (var part in (Transform[])[body, body.Find("Door_L")!, body.Find("Door_R")!])
        {
            Assert.Equal(colour, part.GameObject.GetComponent<MeshRenderer>()!.Materials[0].Color);
        }
    }

    [Fact]
    public void The_teslas_body04_takes_the_paint_in_slot_2_both_at_a_repaint_and_at_the_next_start()
    {
        using (var world = Hub(CarNumber.Tesla))
        {
            Paint(world, 4);
            Assert.Equal(Swatch4, Part(world, CarNumber.Tesla, "Body04", 2).Color);
            // Slot 0 of the same part keeps the model's colour, which catches paint going into the
            // usual first slot.
            Assert.Equal(Own(world, CarNumber.Tesla, "Body04", 0), Part(world, CarNumber.Tesla, "Body04", 0).Color);
        }

        // The new world is handed the saved swatch directly, so this half tests restoring paint on
        // its own.
        using var again = Hub(CarNumber.Tesla, ("carcolnum22", 4));
        Assert.Equal(Swatch4, Part(again, CarNumber.Tesla, "Body04", 2).Color);
        Assert.Equal(Own(again, CarNumber.Tesla, "Body04", 0), Part(again, CarNumber.Tesla, "Body04", 0).Color);
    }

    [Fact]
    public void The_ring_offers_no_swatch_0_and_a_swatch_that_does_not_exist_paints_and_stores_nothing()
    {
        using var world = Hub(CarNumber.Lykan, ("carcolnum13", 5));
        Paint(world, 4);
        // Lets the ring's block run out, so the refusal of swatch 0 below cannot be put down to
        // it.
        world.RunSeconds(1.5f);

        Assert.False(world.Ui.Click(Ring(world, 0)));
        // Calls the method directly, since the ring cannot send this number. With 14 swatches, 14
        // is already out of range; the saved 4 and the car's colour must both survive.
        Demo(world).changeColor(14);
        Assert.Equal(4, world.Prefs.GetInt("carcolnum13"));
        Assert.Equal(Swatch4, Part(world, CarNumber.Lykan, "Body00", 0).Color);
        Assert.True(world.Log.Contains("Paint swatch 14 is not one of the showroom's 14", LogLevel.Warning));
    }

    /// <summary>
    /// A null colour means the slot keeps the model's own. The two Ferrari rows both store swatch
    /// 3, but FerrariCol 1 brings back swatch 10's colour and 0 brings back swatch 3's, so the flag
    /// decides at the start as well.
    /// </summary>
    public static TheoryData<(string Key, int Value)[], int, string, int, Color?> StartCases() => new()
    {
        { [("carcolnum13", 7)], CarNumber.Lykan, "Body01", 2, Swatch7 },
        { [("carcolnum13", 0)], CarNumber.Lykan, "Body01", 2, null },
        { [], CarNumber.Lykan, "Body00", 0, null },
        { [("carcolnum12", 4)], CarNumber.Motorbike, "Body00", 0, Swatch4 },
        { [("carcolnum10", 3), ("FerrariCol", 1)], CarNumber.Ferrari, "Door_L", 0, Swatch10 },
        { [("carcolnum10", 3), ("FerrariCol", 0)], CarNumber.Ferrari, "Door_R", 0, Swatch3 },
        { [("carcolnum24", 7)], CarNumber.Mustang, "Body03", 0, Swatch7 },
    };

    [Theory]
    [MemberData(nameof(StartCases))]
    public void Every_start_puts_the_saved_paint_back_and_0_or_no_key_keeps_the_models_colours((string Key, int Value)[] stored, int car, string path, int slot, Color? expected)
    {
        // The selected car is the Accent while the rows check other cars, so saved paint must
        // reach cars that are not being shown.
        using var world = Hub(CarNumber.Accent, stored);

        Assert.Equal(expected ?? Own(world, car, path, slot), Part(world, car, path, slot).Color);
        // A stored 0 is a valid way of saying unpainted and must not be reported as a bad swatch.
        Assert.False(world.Log.Contains("is not a paint swatch", LogLevel.Warning));
    }

    [Fact]
    public void A_stored_paint_outside_the_swatches_keeps_the_models_colours_with_one_warning()
    {
        using var world = Hub(CarNumber.Accent, ("carcolnum13", 31));

        Assert.Equal(Own(world, CarNumber.Lykan, "Body00", 0), Part(world, CarNumber.Lykan, "Body00", 0).Color);
        // Single fails on none and on several, so the bad value has to be reported exactly once.
        Assert.Single(world.Log.Lines, e => e.Level == LogLevel.Warning && e.Text.Contains("\"carcolnum13\" 31 is not a paint swatch", StringComparison.Ordinal));
    }

    [Fact]
    public void Only_the_shown_car_runs_its_wave_and_browsing_hands_it_on()
    {
        using var world = Hub(CarNumber.Lykan);
        Paint(world, 4);
        var lykan = Demo(world).sportsCars[CarNumber.Lykan]!.GetComponent<CarBodyColor>()!;
        Assert.True(lykan.Enabled);

        world.RunSeconds(1.5f);
        Assert.True(world.Ui.Click(world.Find("NextCar")!));
        Assert.False(lykan.Enabled);
        // The Sorento has no wave component, and browsing onto it must still work; the next car,
        // the Veneno, then has its own switched on.
        Assert.True(Demo(world).sportsCars[CarNumber.Sorento]!.GetComponent<CarBodyColor>() is null);
        Assert.True(world.Ui.Click(world.Find("NextCar")!));
        Assert.True(Demo(world).sportsCars[CarNumber.Veneno]!.GetComponent<CarBodyColor>()!.Enabled);
    }

    [Fact]
    public void Painted_in_the_showroom_the_car_drives_the_road_test_in_that_colour_and_comes_home_painted()
    {
        using var world = Hub(CarNumber.Lykan);
        Paint(world, 4);
        world.RunSeconds(1.5f);
        Assert.True(world.Ui.Click(world.Find(ShowroomSlots.SelectButton)!));
        world.RunSeconds(2.1f);
        Assert.True(world.Ui.Click(world.Find("Juhang")!));
        // Waits up to 20 s of game time for the road test to load, and the next line confirms that
        // it did.
        world.RunUntil(() => world.Scenes.ActiveSceneName == SceneNames.RoadTest, 20f);
        Assert.Equal(SceneNames.RoadTest, world.Scenes.ActiveSceneName);
        world.RunFrames(1);

        var car = world.FindObjectOfType<CarControleScriptAndroid>()!;
        Assert.Equal(CarNumber.Lykan, car.SaveData);
        var driven = car.ModelBody!.Transform.Find("Body01")!.GameObject.GetComponent<MeshRenderer>()!;
        // Body01 slot 2 is also a painted slot in the showroom, so the same spot is compared on
        // the driven model.
        Assert.Equal(Swatch4, driven.Materials[2].Color);

        world.FindObjectOfType<GearSwich>()!.pause();
        Assert.True(world.Ui.Click(world.Find("HOMEButton")!));
        world.RunFrames(2);
        Assert.Equal(SceneNames.Hub, world.Scenes.ActiveSceneName);
        // Single returns the one match, so this checks both that one car is showing and that it is
        // the Lykan.
        Assert.Equal(CarNumber.Lykan, Assert.Single(Enumerable.Range(0, CarNumber.Count), i => Demo(world).sportsCars[i]!.ActiveSelf));
        Assert.Equal(Swatch4, Part(world, CarNumber.Lykan, "Body01", 2).Color);
    }

    /// <summary>
    /// A missing object counts as not shown, the same as an inactive one.
    /// </summary>
    private static bool Shown(World world, string name) => world.Find(name) is { ActiveInHierarchy: true };
}
