/*
 * Covers turning the key in GearSwich: what a start requires, what a refusal does, and what a
 * start or a stop switches on and off. Cockpit.Seated gives a player who still has to fasten the
 * belt and hold the brake, while Cockpit.Running gives one whose engine has been started. From
 * there the tests advance game time with p.Run to look before and after each delayed sound, flame
 * or lamp. The key is a toggle: with the engine running, a tap stops it and resets the switches.
 * Start sources are partly destroyed at a start, depending on car and mode, so tests that need
 * them all use a seated cockpit or the course test.
 */
using DrivingExam.Game.CockpitExam;
using DrivingExam.Game.Shared;
using DrivingExam.Platform;

namespace DrivingExam.Game.Tests.CockpitExam;

/// <summary>The key starts the engine only under the exam's start conditions, with each model's start and running sounds.</summary>
public sealed class IgnitionTests
{
    /// <summary>
    /// Columns after the label: car, mode, belt fastened, key allowed, brake held, fuel, and
    /// whether the engine starts. The fuel limit is inclusive: 0.01 starts and 0.005 doesn't. The
    /// course test ignores the fuel, so the same 0.005 starts there.
    /// </summary>
    public static TheoryData<string, int, int, bool, bool, bool, float, bool> StartConditions() => new()
    {
        { "all conditions hold", CarNumber.Accent, SceneMode.FreeDriving, true, true, true, 1f, true },
        { "belt open", CarNumber.Accent, SceneMode.FreeDriving, false, true, true, 1f, false },
        { "key not allowed", CarNumber.Accent, SceneMode.FreeDriving, true, false, true, 1f, false },
        { "brake up", CarNumber.Accent, SceneMode.FreeDriving, true, true, false, 1f, false },
        { "fuel at the minimum", CarNumber.Accent, SceneMode.FreeDriving, true, true, true, 0.01f, true },
        { "fuel below the minimum", CarNumber.Accent, SceneMode.FreeDriving, true, true, true, 0.005f, false },
        { "empty tank in the course test", CarNumber.Accent, SceneMode.CourseTest, true, true, true, 0.005f, true },
        { "truck, brake and clutch", CarNumber.Truck, SceneMode.FreeDriving, true, true, true, 1f, true },
        { "bus, brake and clutch", CarNumber.Bus, SceneMode.FreeDriving, true, true, true, 1f, true },
    };

    [Theory]
    [MemberData(nameof(StartConditions))]
    public void The_key_starts_the_engine_only_when_every_condition_holds(string _, int car, int mode, bool belt, bool keyReady, bool brake, float fuel, bool starts)
    {
        using var p = Cockpit.Seated(car, mode);
        // Written after seating, so it replaces whatever value the scene's set-up gave the flag.
        p.C.keyready = keyReady ? 1 : 0;
        p.Car.IntCar!.FuelBar!.m_FillAmount = fuel;
        if (belt)
        {
            p.Tap(p.C.safeobject);
        }

        if (brake)
        {
            p.HoldBrake();
        }

        p.Tap(p.C.keyobject);
        Assert.Equal(starts ? 1 : 0, p.C.keyswnum);
        Assert.Same(starts ? p.C.keyon : p.C.keyoff, p.C.keyobject!.Sprite);
        if (!starts)
        {
            // GearSwich.RefusalText is the number of a text, which p.Text turns into the sentence
            // in the current language.
            Assert.Equal(p.Text(GearSwich.RefusalText), p.Guide);
        }
    }

    [Fact]
    public void The_truck_with_the_clutch_up_is_refused()
    {
        using var p = Cockpit.Seated(CarNumber.Truck);
        p.Tap(p.C.safeobject);
        p.HoldBrake(clutch: false);
        // With the foot brake held but the clutch released, Brakejunbi stays 0. In a truck the
        // brake alone therefore doesn't meet the brake condition, whereas the table above has the
        // truck starting with both pressed.
        p.LiftClutch();
        p.Tap(p.C.keyobject);
        Assert.Equal(0, p.C.keyswnum);
        Assert.Equal(0, p.C.Brakejunbi);
    }

    [Fact]
    public void A_refusal_shows_its_text_for_two_seconds_and_resets_the_switches()
    {
        using var p = Cockpit.Seated(CarNumber.Accent);
        // Planted without tapping the parking brake, so the 0 read after the refusal shows that a
        // refused key resets the switches as a stop does. The same reset puts brakePower at 400.
        p.C.sidegearswnum = 1;
        p.Tap(p.C.keyobject);
        Assert.Equal(p.Text(GearSwich.RefusalText), p.Guide);
        Assert.Equal(0, p.C.sidegearswnum);
        Assert.Equal(400f, p.Car.brakePower);
        // The refusal line is cleared after 2 s, so 2.1 s is just past it.
        p.Run(2.1f);
        Assert.Equal("", p.Guide);
    }

    [Fact]
    public void Mclaren_shows_its_flame_from_2_2_s_then_running_sound_and_day_lamps_at_3_s()
    {
        using var p = Cockpit.Running(CarNumber.Mclaren);
        var c = p.C;
        Assert.True(c.carenginAudioMclaren!.IsPlaying);
        // The checks fall at about 2.1, 2.4 and 3.1 s after the start. At 2.1 there is no flame
        // yet, at 2.4 the flame burns without running sound or lamps, and at 3.1 the flame is out
        // and the other two are on.
        p.Run(2.1f);
        Assert.False(c.BackfireMclaren!.ActiveSelf);
        p.Run(0.3f);
        Assert.True(c.BackfireMclaren.ActiveSelf);
        Assert.False(c.EngineSound_Mclaren!.ActiveSelf);
        Assert.False(c.MclarenLight_L!.ActiveSelf);
        p.Run(0.7f);
        Assert.False(c.BackfireMclaren.ActiveSelf);
        Assert.True(c.EngineSound_Mclaren.ActiveSelf);
        Assert.True(c.MclarenLight_L.ActiveSelf);
        Assert.True(c.MclarenLight_R!.ActiveSelf);
    }

    [Fact]
    public void Mclaren_hovering_plays_its_start_sound_but_neither_flame_nor_running_sound()
    {
        using var p = Cockpit.Seated(CarNumber.Mclaren);
        // Hovering has to be set before the key is tapped. The start sound is unaffected, but 3.5
        // s later, beyond both the flame and the running-sound delay, neither has appeared.
        p.C.Airhover = 1;
        p.Tap(p.C.safeobject);
        p.HoldBrake();
        p.Tap(p.C.keyobject);
        Assert.True(p.C.carenginAudioMclaren!.IsPlaying);
        p.Run(3.5f);
        Assert.False(p.C.BackfireMclaren!.ActiveSelf);
        Assert.False(p.C.EngineSound_Mclaren!.ActiveSelf);
    }

    [Fact]
    public void Bolide_brings_in_its_running_sound_and_flame_at_2_5_s_and_puts_the_flame_out_at_3_s()
    {
        using var p = Cockpit.Running(CarNumber.Bolide);
        var c = p.C;
        // Sampled at about 2.4, 2.6 and 3.1 s. Unlike the Mclaren, sound and flame arrive
        // together, and the flame lasts about half a second while the sound goes on.
        p.Run(2.4f);
        Assert.False(c.EngineSound_Bolide!.ActiveSelf);
        Assert.False(c.BackfireBolide!.ActiveSelf);
        p.Run(0.2f);
        Assert.True(c.EngineSound_Bolide.ActiveSelf);
        Assert.True(c.BackfireBolide.ActiveSelf);
        p.Run(0.5f);
        Assert.True(c.EngineSound_Bolide.ActiveSelf);
        Assert.False(c.BackfireBolide.ActiveSelf);
    }

    [Fact]
    public void Mustang_lights_its_body_head_lamp_and_running_sound_at_once_and_darkens_them_at_key_off()
    {
        using var p = Cockpit.Running(CarNumber.Mustang);
        var c = p.C;
        Assert.Same(c.MustangOn, c.CarMaterial_24!.MainTexture);
        Assert.True(c.MustangHeadLight!.ActiveSelf);
        // EngineSoundG is indexed by car number, so a car's running sound sits at its own
        // CarNumber.
        Assert.True(c.EngineSoundG[CarNumber.Mustang]!.ActiveSelf);
        p.Tap(c.keyobject);
        Assert.Equal(0, c.keyswnum);
        Assert.Same(c.MustangOff, c.CarMaterial_24.MainTexture);
        Assert.False(c.MustangHeadLight.ActiveSelf);
        Assert.False(c.EngineSoundG[CarNumber.Mustang]!.ActiveSelf);
    }

    [Fact]
    public void The_start_sounds_last_as_long_as_their_model_waits_for_the_running_sound()
    {
        // A seated car whose key hasn't been turned still has the start sources of other models,
        // so one cockpit is enough to measure all four clips.
        using var p = Cockpit.Seated(CarNumber.Accent);
        var c = p.C;
        Assert.Equal(3f, c.carenginAudioMclaren!.Clip!.Length, 2);
        Assert.Equal(2.5f, c.carenginAudioBolide!.Clip!.Length, 2);
        Assert.Equal(1.2f, c.carenginAudioSian!.Clip!.Length, 2);
        Assert.Equal(3f, c.carenginAudioLambo!.Clip!.Length, 2);
    }

    [Fact]
    public void A_stop_within_the_start_delay_leaves_running_sound_and_lamps_off()
    {
        using var p = Cockpit.Running(CarNumber.Camaro);
        var c = p.C;
        // Stops the engine 1 s after the start and then waits 3 s more. The delayed steps of the
        // cancelled start must not switch on sound or lamps in a car that is already off.
        p.Run(1f);
        p.Tap(c.keyobject);
        Assert.Equal(0, c.keyswnum);
        p.Run(3f);
        Assert.False(c.EngineSound_Camaro!.ActiveSelf);
        Assert.False(c.CamaroLight_L!.ActiveSelf);
        Assert.False(c.CamaroLight_R!.ActiveSelf);
    }

    [Fact]
    public void A_stop_while_the_Mclaren_flame_shows_puts_it_out()
    {
        using var p = Cockpit.Running(CarNumber.Mclaren);
        // 2.5 s lies between the flame's start at 2.2 s and its end at 3 s. By the last check, 3.5
        // s after the start, the step due at 3 s must not have brought in the running sound
        // either.
        p.Run(2.5f);
        Assert.True(p.C.BackfireMclaren!.ActiveSelf);
        p.Tap(p.C.keyobject);
        p.Run(1f);
        Assert.False(p.C.BackfireMclaren.ActiveSelf);
        Assert.False(p.C.EngineSound_Mclaren!.ActiveSelf);
    }

    [Fact]
    public void A_second_press_stops_the_engine_and_resets_every_switch()
    {
        using var p = Cockpit.Running(CarNumber.Accent);
        var c = p.C;
        // Turns on the parking-brake switch, a light and an indicator first. The asserts that
        // follow prove the taps worked, so the zeros after key-off are real resets and not values
        // that never changed.
        p.Tap(c.sidegearobject);
        p.Tap(c.lightupobject);
        p.Tap(c.arrow1);
        Assert.Equal(1, c.sidegearswnum);
        Assert.Equal(1, c.lightupsw);
        Assert.Equal(1, c.arrowlight1);

        p.Tap(c.keyobject);
        Assert.Equal(0, c.keyswnum);
        Assert.Same(c.keyoff, c.keyobject!.Sprite);
        Assert.Equal(0, c.sidegearswnum);
        Assert.Same(c.sidegearoff, c.sidegearobject!.Sprite);
        Assert.Equal(0, c.lightupsw);
        Assert.False(c.headlightL!.Enabled);
        Assert.Equal(0, c.arrowlight1);
        Assert.Same(c.arrowloff, c.arrow1!.Sprite);
        Assert.Equal(400f, p.Car.brakePower);
    }

    [Fact]
    public void The_lever_goes_to_P_when_the_engine_starts()
    {
        using var p = Cockpit.Seated(CarNumber.Truck);
        // The lever is put in D before the start, so finding it in P shows that the start moved
        // it. The P letter turns green along with it.
        p.C.slider!.Value = GearPosition.D;
        p.Tap(p.C.safeobject);
        p.HoldBrake();
        p.Tap(p.C.keyobject);
        Assert.Equal(GearPosition.P, p.C.slider.Value);
        Assert.Equal(new Color(0f, 1f, 0f), p.C.textp!.Color);
    }

    /// <summary>
    /// The last column names the start sources that must survive. The Accent keeps none of the
    /// listed ones because it starts with the shared carenginAudio. The Tesla keeps the N74 pair
    /// besides its own, and the Mustang keeps the N74 stop sound.
    /// </summary>
    public static TheoryData<int, int, string[]> KeptSources() => new()
    {
        { CarNumber.Accent, SceneMode.FreeDriving, [] },
        { CarNumber.Ferrari, SceneMode.FreeDriving, [nameof(GearSwich.carenginAudioFerrari)] },
        { CarNumber.Tesla, SceneMode.FreeDriving, [nameof(GearSwich.carenginAudioTesla), nameof(GearSwich.carenginAudioTeslaOff), nameof(GearSwich.carenginAudioN74), nameof(GearSwich.carenginAudioN74Off)] },
        { CarNumber.N74, SceneMode.FreeDriving, [nameof(GearSwich.carenginAudioN74), nameof(GearSwich.carenginAudioN74Off)] },
        { CarNumber.Mustang, SceneMode.FreeDriving, [nameof(GearSwich.carenginAudioN74Off)] },
    };

    [Theory]
    [MemberData(nameof(KeptSources))]
    public void A_start_keeps_only_the_start_sources_the_model_plays(int car, int mode, string[] kept)
    {
        using var p = Cockpit.Running(car, mode);
        // The sources are examined shortly after the start, not in the moment of the key press.
        p.Run(0.1f);
        var c = p.C;
        AudioSource?[] disposable =
        [
            c.carenginAudioR8, c.carenginAudioCamaro, c.carenginAudioLambo, c.carenginAudioFerrari, c.carenginAudioBugatti,
            c.carenginAudioLykan, c.carenginAudioMclaren, c.carenginAudioSian, c.carenginAudioBolide, c.carenginAudioTesla,
            c.carenginAudioTeslaOff, c.carenginAudioN74, c.carenginAudioN74Off,
        ];
        // Survivors are compared by object name, so a source's name has to equal its GearSwich
        // field name. Both lists are sorted because their order has no meaning here.
        var alive = disposable.Where(s => s.IsAlive()).Select(s => s!.Name).Order().ToArray();
        Assert.Equal(kept.Order(), alive);
        // These two are outside the disposable list and must outlive a start in every row.
        Assert.True(c.carenginAudio.IsAlive());
        Assert.True(c.carenginAudioMustang.IsAlive());
    }

    [Fact]
    public void A_start_in_the_course_test_destroys_no_start_source()
    {
        // The Ferrari is used because in free driving it loses both sources checked here; in the
        // course test they survive.
        using var p = Cockpit.Running(CarNumber.Ferrari, SceneMode.CourseTest);
        p.Run(0.1f);
        Assert.True(p.C.carenginAudioR8.IsAlive());
        Assert.True(p.C.carenginAudioTesla.IsAlive());
    }

    [Fact]
    public void The_Tesla_key_plays_its_electric_start_and_stop()
    {
        using var p = Cockpit.Running(CarNumber.Tesla);
        var c = p.C;
        // The Tesla has its own pair of key sprites, keyon_Elec and keyoff_Elec, and a separate
        // source for the stop sound.
        Assert.Same(c.keyon_Elec, c.keyobject!.Sprite);
        Assert.True(c.carenginAudioTesla!.IsPlaying);
        Assert.True(c.TeslaHeadLight!.ActiveSelf);
        p.Tap(c.keyobject);
        Assert.Same(c.keyoff_Elec, c.keyobject.Sprite);
        Assert.True(c.carenginAudioTeslaOff!.IsPlaying);
        Assert.False(c.TeslaHeadLight.ActiveSelf);
    }

    [Fact]
    public void The_free_driving_city_lets_the_key_be_turned()
    {
        using var p = Cockpit.Seated(CarNumber.Accent);
        Assert.Equal(1, p.C.keyready);
        Assert.Equal(0, p.C.checkScene);
    }
}
