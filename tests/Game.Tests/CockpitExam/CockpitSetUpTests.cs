/*
 * Starts the driving scene with chosen preferences and checks what the cockpit has set up from
 * them: switches, gauges, buttons, cameras, driver figures and links between components. Most
 * tests use DrivingScene.Start and read the result at once. Those that need a known state
 * beforehand use DrivingScene.Load, change the objects, and then run one frame, in which the
 * set-up happens. Preferences have to be stored before that frame, which is why they are passed in
 * as a callback.
 */
using System.Numerics;
using DrivingExam.Game.Car;
using DrivingExam.Game.Car.Cameras;
using DrivingExam.Game.Car.Damage;
using DrivingExam.Game.CockpitExam;
using DrivingExam.Game.Shared;
using DrivingExam.Platform;

namespace DrivingExam.Game.Tests.CockpitExam;

/// <summary>The cockpit sets its switches, gauges and buttons up for the stored model and mode.</summary>
public sealed class CockpitSetUpTests
{
    /// <summary>
    /// Runs from 0 to Count - 1, so a model added to the count is tested without a new row, and
    /// needs an entry in CockpitModelTable.
    /// </summary>
    public static TheoryData<int> AllCars()
    {
        var data = new TheoryData<int>();
        for (var car = 0; car < CarNumber.Count; car++)
        {
            data.Add(car);
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(AllCars))]
    public void Each_model_gets_its_key_gauge_gearbox_and_idle_brake(int number)
    {
        using var scene = DrivingScene.Start(p =>
        {
            p.SetInt(PrefKeys.CarNum, number);
            p.SetInt(PrefKeys.SceneCheck, SceneMode.FreeDriving);
        });
        var c = scene.Cockpit;
        // The expected values come from the model table, so this test proves that the cockpit
        // follows the table, not that the table is right. The next theory pins some of its values
        // as literals.
        var row = CockpitModelTable.Get(number)!;
        var electric = row.Key == KeyStyle.Electric;
        Assert.Equal(number, c.SaveData2);
        Assert.Same(electric ? c.keyoff_Elec : c.keyoff, c.keyobject!.Sprite);
        Assert.Equal(row.BatteryGauge, c.ImgGas_3!.ActiveSelf);
        Assert.Equal(!row.BatteryGauge, c.ImgGas_2!.ActiveSelf);
        // A row without a handle scale means the default of 3.
        Assert.Equal(row.HandleScale ?? 3f, c.HandleObj!.Transform.LocalScale.X);
        // An automatic idles with a brake power of 300, a manual with 0 and a clutch pedal on
        // show.
        Assert.Equal(CarNumber.IsManual(number) ? 0f : 300f, c.imt!.brakePower);
        Assert.Equal(CarNumber.IsManual(number), c.CluchiObj!.ActiveSelf);
        // The gear control in use stands at 0 degrees and the other is turned to 90: a manual has
        // the automatic one at 90 and the stick at 0, an automatic the reverse.
        Assert.Equal(CarNumber.IsManual(number) ? 90f : 0f, c.AutoGearObj!.Transform.LocalEulerAngles.Y, 3);
        Assert.Equal(CarNumber.IsManual(number) ? 0f : 90f, c.StickGearObj!.Transform.LocalEulerAngles.Y, 3);
        Assert.Equal(row.Tuning ? 0f : 0.2f, c.SaveDataTireSM);
        // The motorbike swaps the canvas, pack and camera of the car for its own; for the other
        // models the same five checks expect the opposite.
        var bike = number == CarNumber.Motorbike;
        Assert.Equal(!bike, c.CanvasCar!.ActiveSelf);
        Assert.Equal(!bike, c.CarPack!.ActiveSelf);
        Assert.Equal(bike, c.CanvasBike!.ActiveSelf);
        Assert.Equal(bike, c.BikePack!.ActiveSelf);
        Assert.Equal(bike, c.BikeCamera!.ActiveSelf);
    }

    /// <summary>
    /// Literal expectations, independent of the model table, so that a wrong table entry shows up
    /// here. The Tesla is the one row whose wheel scale differs from 3.
    /// </summary>
    [Theory]
    [InlineData(CarNumber.Accent, false, false, 3f)]
    [InlineData(CarNumber.Bus, false, false, 3f)]
    [InlineData(CarNumber.LamborAven, true, false, 3f)]
    [InlineData(CarNumber.R8, true, false, 3f)]
    [InlineData(CarNumber.K9, false, false, 3f)]
    [InlineData(CarNumber.LaFerrari, true, false, 3f)]
    [InlineData(CarNumber.Motorbike, false, false, 3f)]
    [InlineData(CarNumber.Sorento, false, false, 3f)]
    [InlineData(CarNumber.VenenoRs, true, false, 3f)]
    [InlineData(CarNumber.Camaro, true, false, 3f)]
    [InlineData(CarNumber.Tesla, true, true, 3.25f)]
    [InlineData(CarNumber.N74, true, true, 3f)]
    [InlineData(CarNumber.Mustang, true, false, 3f)]
    public void Each_model_shows_its_driver_key_gauge_and_wheel_size(int number, bool avatar, bool electric, float wheelScale)
    {
        using var scene = DrivingScene.Start(number, SceneMode.FreeDriving, 60);
        var c = scene.Cockpit;

        // A model with a driver seats him first: the pause button waits until he is in.
        Assert.Equal(!avatar, c.PauseBTn!.ActiveSelf);
        Assert.Same(electric ? c.keyoff_Elec : c.keyoff, c.keyobject!.Sprite);
        Assert.Equal(electric, c.ImgGas_3!.ActiveSelf);
        Assert.Equal(!electric, c.ImgGas_2!.ActiveSelf);
        Assert.Equal(new Vector2(wheelScale, wheelScale), new Vector2(c.HandleObj!.Transform.LocalScale.X, c.HandleObj.Transform.LocalScale.Y));
    }

    /// <summary>
    /// Columns are car, mode, stored value, key and whether the button shows. The second row stores
    /// 5, which is not the marker, and must stay hidden. The N74 has no key, so its mode alone
    /// decides. Free driving from the parking place counts as outside the exams.
    /// </summary>
    public static TheoryData<int, int, int, string?, bool> HoverButtons() => new()
    {
        { CarNumber.Tesla, SceneMode.FreeDriving, UnlockMarker.Hover, PrefKeys.CarGift18H, true },
        { CarNumber.Tesla, SceneMode.FreeDriving, 5, PrefKeys.CarGift18H, false },
        { CarNumber.Tesla, SceneMode.RoadTest, UnlockMarker.Hover, PrefKeys.CarGift18H, false },
        { CarNumber.N74, SceneMode.FreeDriving, 0, null, true },
        { CarNumber.N74, SceneMode.CourseTest, 0, null, false },
        { CarNumber.N74, SceneMode.RoadTest, 0, null, false },
        { CarNumber.Sian, SceneMode.FreeDriving, UnlockMarker.Hover, "CarGift11", true },
        { CarNumber.Lykan, SceneMode.FreeFromParking, UnlockMarker.Hover, "CarGift15", true },
    };

    [Theory]
    [MemberData(nameof(HoverButtons))]
    public void A_hover_button_shows_outside_the_exams_once_its_key_holds_the_marker(int number, int mode, int stored, string? key, bool shown)
    {
        using var scene = DrivingScene.Start(p =>
        {
            p.SetInt(PrefKeys.CarNum, number);
            p.SetInt(PrefKeys.SceneCheck, mode);
            // A null key stores nothing, which leaves the decision to the mode.
            if (key is not null)
            {
                p.SetInt(key, stored);
            }
        });
        var c = scene.Cockpit;
        // Any car not named falls through to the Lykan's button, so a new car in the data needs an
        // arm of its own here.
        var button = number switch
        {
            CarNumber.Tesla => c.TeslaHoverBtn,
            CarNumber.N74 => c.N74HoverBtn,
            CarNumber.Sian => c.SianHoverBtn,
            _ => c.LykanHoverBtn,
        };
        Assert.Equal(shown, button!.ActiveSelf);
        // No row uses the McLaren, so its button must stay hidden even when another model's is
        // unlocked.
        Assert.False(c.MclarenHoverBtn!.ActiveSelf);
    }

    /// <summary>
    /// A stored 1 gives 60 frames a second and 0 gives 120; vertical sync is off in both cases.
    /// </summary>
    [Theory]
    [InlineData(1, 60)]
    [InlineData(0, 120)]
    public void The_target_frame_rate_follows_the_stored_setting(int fpsActive, int rate)
    {
        using var scene = DrivingScene.Start(p => p.SetInt(PrefKeys.FPSActive, fpsActive));
        Assert.Equal(rate, scene.World.Time.TargetFrameRate);
        Assert.Equal(0, scene.World.Rendering.Quality.VSyncCount);
    }

    [Theory]
    [InlineData(SceneNames.RoadTest, SceneMode.RoadTest)]
    [InlineData(SceneNames.CourseTest, SceneMode.CourseTest)]
    public void Each_exam_scene_links_its_controller_the_gear_stick_the_chase_camera_and_the_damage_to_the_car_and_the_cockpit(string name, int mode)
    {
        using var scene = DrivingScene.Start(p =>
        {
            p.SetInt(PrefKeys.CarNum, CarNumber.Truck);
            p.SetInt(PrefKeys.SceneCheck, mode);
        }, name);
        var (car, c) = (scene.Car, scene.Cockpit);
        // The search includes inactive objects, so the stick is found whether or not it is
        // showing.
        var stick = scene.World.FindObjectOfType<virtualjoystick>(includeInactive: true);
        Assert.NotNull(stick);
        Assert.Same(stick, c.imt6);
        Assert.Same(stick, car.imt6);
        Assert.Same(c.GOUpCamera!.GetComponent<Mav_Camera>(), c.imt7);
        // Assert.Same also passes when both sides are null, so the links taken from GetComponent
        // need this check of their own.
        Assert.NotNull(c.imt7);
        Assert.Same(car.GetComponent<VehicleDamage>(), c.imt2);
        Assert.NotNull(c.imt2);
        // The road test controller is shared by the cockpit and the car, so both links must lead
        // to the same object. In the course test the cockpit's link is the one checked.
        if (name == SceneNames.RoadTest)
        {
            var road = scene.World.FindObjectOfType<SceneJuhang>()!;
            Assert.Same(road, c.imt4);
            Assert.Same(road, car.imt4);
        }
        else
        {
            Assert.Same(scene.World.FindObjectOfType<SceneGinung>()!, c.imt5);
        }
    }

    public static TheoryData<string, int, int, int, bool?, bool?, float?> DriversOutside() => new()
    {
        // mode, car, "PersonActive": the man and the woman standing outside (null: as the scene had them) and the group's scale.
        { "road test", SceneMode.RoadTest, CarNumber.LamborAven, 1, false, false, null },
        { "free, avatar, woman", SceneMode.FreeDriving, CarNumber.LamborAven, 1, false, true, 0.9f },
        { "free, avatar, man", SceneMode.FreeDriving, CarNumber.G70, 0, true, false, 0.85f },
        { "free, no avatar", SceneMode.FreeDriving, CarNumber.Accent, 1, false, false, null },
        { "course test", SceneMode.CourseTest, CarNumber.LamborAven, 1, null, null, null },
    };

    /// <summary>
    /// Covers the figure outside the car by mode, model and stored choice. A null expectation means
    /// that set-up must leave the object as the test put it.
    /// </summary>
    [Theory]
    [MemberData(nameof(DriversOutside))]
    public void The_driver_standing_outside_is_the_chosen_figure_outside_the_exams(string _, int mode, int car, int woman, bool? manShown, bool? womanShown, float? scale)
    {
        // Loaded without running the set-up, so the figures can be put in a known state first.
        using var scene = DrivingScene.Load(p =>
        {
            p.SetInt(PrefKeys.CarNum, car);
            p.SetInt(PrefKeys.SceneCheck, mode);
            p.SetInt(PrefKeys.PersonActive, woman);
        }, scene: mode == SceneMode.CourseTest ? SceneNames.CourseTest : SceneNames.RoadTest);
        var c = scene.Cockpit;
        var (outside, man, her) = (c.CarOutPerson!, c.CarOutPersonMan!, c.CarOutPersonWoman!);
        // All three are switched on beforehand, so one found off afterwards was hidden by the
        // set-up, and one expected untouched must still be on.
        foreach (var figure in (GameObject[])[outside, man, her])
        {
            figure.SetActive(true);
        }

        // Read before the frame runs, as the reference for the rows in which the scale must not
        // change.
        var sceneScale = outside.Transform.LocalScale;
        scene.World.RunFrames(1);
        Assert.Equal(manShown ?? true, man.ActiveSelf);
        Assert.Equal(womanShown ?? true, her.ActiveSelf);
        // The group is hidden in the road test and for a model without an avatar, such as the
        // Accent. In the course test row neither holds, so it stays on.
        var hidden = mode == SceneMode.RoadTest || !CockpitModelTable.Get(car)!.Avatar;
        Assert.Equal(!hidden, outside.ActiveSelf);
        Assert.Equal(scale is { } s ? new Vector3(s, s, s) : sceneScale, outside.Transform.LocalScale);
        // Only the free-driving rows with a driver expect a scale, and only these must also give
        // the animator the avatar of the chosen figure.
        if (scale is not null)
        {
            Assert.Same(woman == 1 ? c.FemaleAvatar : c.MaleAvatar, c.AvataAnimator!.Avatar);
        }
    }

    public static TheoryData<int, int, bool, bool, bool, bool> CourseWheels() => new()
    {
        // Before set-up the Mustang's and the LaFerrari's wheels show, the Tesla's and the Bolide's not.
        // car, mode: Mustang, Tesla, Bolide, NoFerrari wheels shown after it.
        { CarNumber.Mustang, SceneMode.CourseTest, true, false, false, false },
        { CarNumber.Tesla, SceneMode.CourseTest, true, true, false, false },
        { CarNumber.LaFerrari, SceneMode.CourseTest, false, false, false, true },
        { CarNumber.Bolide, SceneMode.CourseTest, false, false, true, false },
        { CarNumber.Accent, SceneMode.CourseTest, true, false, false, true },
        { CarNumber.Mustang, SceneMode.FreeDriving, true, false, false, true },
    };

    /// <summary>
    /// Compared with the starting state on, off, off, on, the Mustang only loses the last wheel,
    /// and the Tesla loses it and gains its own. The LaFerrari only loses the Mustang's, and the
    /// Bolide loses both and gains its own. The Accent and the free-driving row end exactly as they
    /// began.
    /// </summary>
    [Theory]
    [MemberData(nameof(CourseWheels))]
    public void The_course_test_shows_the_seated_drivers_wheel_of_the_four_models_that_have_their_own(int car, int mode, bool mustang, bool tesla, bool bolide, bool noFerrari)
    {
        using var scene = DrivingScene.Load(p =>
        {
            p.SetInt(PrefKeys.CarNum, car);
            p.SetInt(PrefKeys.SceneCheck, mode);
        }, scene: mode == SceneMode.CourseTest ? SceneNames.CourseTest : SceneNames.RoadTest);
        var c = scene.Cockpit;
        GameObject[] wheels = [c.CarInHandle_Mustang!, c.CarInHandle_Tesla!, c.CarInHandle_Bolide!, c.CarInHandle_NoFerrari!];
        // The order matches the wheels array and the expected list; all three have to change
        // together.
        bool[] before = [true, false, false, true];
        for (var i = 0; i < wheels.Length; i++)
        {
            wheels[i].SetActive(before[i]);
        }

        scene.World.RunFrames(1);
        // The sequences are compared element by element, so a wrong wheel fails even when the
        // number of wheels shown is right.
        Assert.Equal([mustang, tesla, bolide, noFerrari], wheels.Select(w => w.ActiveSelf));
    }

    [Theory]
    [InlineData(1, false, true)]
    [InlineData(0, true, false)]
    public void The_seated_driver_is_the_woman_when_stored_and_else_the_man(int woman, bool manShown, bool womanShown)
    {
        using var scene = DrivingScene.Load(p => p.SetInt(PrefKeys.PersonActive, woman));
        var c = scene.Cockpit;
        // Both figures start in the opposite of the expected state, so the set-up has to change
        // each of them. With the woman stored, the man starts shown and she starts hidden.
        c.CarInActive!.SetActive(!manShown);
        c.CarInActiveWoman!.SetActive(!womanShown);
        scene.World.RunFrames(1);
        Assert.Equal((manShown, womanShown), (c.CarInActive.ActiveSelf, c.CarInActiveWoman.ActiveSelf));
    }

    [Fact]
    public void The_turn_signals_are_free_from_the_start()
    {
        // No preference is set by this test, and no switch is tapped before the values are read.
        using var scene = DrivingScene.Start(_ => { });
        Assert.Equal(0, scene.Cockpit.dangerlight);
        Assert.Equal(4f, scene.Cockpit.mytimerArrow1);
        Assert.Equal(4f, scene.Cockpit.mytimerArrow2);
    }

    [Fact]
    public void The_opening_guide_line_shows_and_the_belt_goes_live_after_half_a_second()
    {
        using var scene = DrivingScene.Start(p =>
        {
            p.SetInt(PrefKeys.CarNum, CarNumber.Accent);
            p.SetInt(PrefKeys.SceneCheck, SceneMode.FreeDriving);
        });
        var c = scene.Cockpit;
        // The guide line is compared with the entry of the text table, not with fixed words, so
        // the wording may change freely.
        Assert.Equal(c.gamjumtxtGp[GearSwich.OpeningGuideText]!.Value, c.helptext!.Value);
        Assert.NotEqual("", c.helptext.Value);
        Assert.Equal(0, c.beltchk);
        // 0.6 seconds lies just past the half second, so the belt switch, still 0 at the start,
        // must have gone live by now.
        scene.World.RunSeconds(0.6f);
        Assert.Equal(1, c.beltchk);
        Assert.Equal(1, c.PersonOutChk);
    }

    [Theory]
    [InlineData(SceneMode.FreeDriving, false)]
    [InlineData(SceneMode.RoadTest, true)]
    public void The_road_test_hides_the_fuel_gauge_and_shows_the_end_button(int mode, bool roadTest)
    {
        using var scene = DrivingScene.Start(p => p.SetInt(PrefKeys.SceneCheck, mode));
        Assert.Equal(!roadTest, scene.Cockpit.ImgGas!.ActiveSelf);
        Assert.Equal(roadTest, scene.Cockpit.EndJuhangTest!.ActiveSelf);
        // Both sides are negated, so this asks that the score text be enabled in the road test and
        // disabled in free driving.
        Assert.Equal(!roadTest, !scene.Cockpit.scoretext!.Enabled);
    }

    [Fact]
    public void A_narrow_screen_scales_the_canvases_by_width()
    {
        using var scene = DrivingScene.Load(_ => { });
        // 1440 x 1080 is 4:3. The size is set between loading and the first frame, because the
        // set-up picks the scaling in that frame; a match value of 0 scales by width alone.
        scene.World.Rendering.SetScreenSize(1440, 1080);
        scene.World.RunFrames(1);
        Assert.Equal(0f, scene.Cockpit.CanvasCar!.GetComponent<CanvasScaler>()!.MatchWidthOrHeight);
        Assert.False(scene.Cockpit.CanvasDOWN!.ActiveSelf);
    }

    [Fact]
    public void The_car_sets_itself_up_before_the_cockpit_puts_the_car_aside_for_the_motorbike()
    {
        using var scene = DrivingScene.Start(p =>
        {
            p.SetInt(PrefKeys.CarNum, CarNumber.Motorbike);
            p.SetInt(PrefKeys.SceneCheck, SceneMode.FreeDriving);
        });

        // Had the cockpit hidden the car first, the car would never have set itself up.
        Assert.Equal(CarNumber.Motorbike, scene.Car.SaveData);
        Assert.False(scene.Car.GameObject.ActiveInHierarchy);
        Assert.Null(scene.Cockpit.InsideViewG[CarNumber.Accent]);
        Assert.Equal(Tags.FreeJuhang, scene.Car.Tag);
    }
}
