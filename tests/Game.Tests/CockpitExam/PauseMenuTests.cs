/*
 * Follows the pause menu from opening to every way out of it: continue, home, replay, exit and
 * disconnect. Pausing offline stops the time scale and the audio, so each way back into a drive
 * has to restore them, while a connected game keeps running. The menu's toggles are filled from
 * the stored preferences, with exceptions by car and by the course test. Scene changes take effect
 * after a couple of frames, which is why tests run frames before they look at the active scene.
 */
using DrivingExam.Game.CockpitExam;
using DrivingExam.Game.Shared;
using DrivingExam.Platform;

namespace DrivingExam.Game.Tests.CockpitExam;

/// <summary>The pause button and its menu: the frozen game, the settings it shows, and where its buttons go.</summary>
public sealed class PauseMenuTests
{
    [Fact]
    public void Offline_the_pause_freezes_and_silences_the_game_and_continue_brings_it_back()
    {
        using var p = Cockpit.Seated(CarNumber.Accent);
        p.Tap(p.C.PauseBTn);
        Assert.True(p.C.CONTINUEButton!.ActiveInHierarchy);
        Assert.True(Item(p, "SoundControl").ActiveInHierarchy);
        Assert.Equal(0f, p.World.Time.TimeScale);
        Assert.True(p.World.Audio.Paused);

        p.Tap(p.C.CONTINUEButton);
        Assert.False(p.C.CONTINUEButton.ActiveInHierarchy);
        Assert.False(Item(p, "SoundControl").ActiveInHierarchy);
        Assert.Equal(1f, p.World.Time.TimeScale);
        Assert.False(p.World.Audio.Paused);
    }

    /// <summary>
    /// The second number is what the car's damage component holds after Continue. The stored
    /// setting drops from 1 to 0 during the pause: in free driving the component follows it to 0,
    /// in the course test it keeps its 1.
    /// </summary>
    [Theory]
    [InlineData(SceneMode.FreeDriving, 0)]
    [InlineData(SceneMode.CourseTest, 1)]
    public void Continue_hands_the_stored_damage_setting_to_the_cars_damage_outside_the_course_test(int mode, int damageAfter)
    {
        using var p = Cockpit.Seated(CarNumber.G70, mode, prefs => prefs.SetInt(PrefKeys.DamageActive, 1));
        var damage = p.C.imt2!;
        Assert.Equal(1, damage.DamageActive);
        p.Tap(p.C.PauseBTn);
        // Changed after the menu has opened, so the new value can only be picked up by Continue.
        p.World.Prefs.SetInt(PrefKeys.DamageActive, 0);
        p.Tap(p.C.CONTINUEButton);
        // The cockpit's own copy is refreshed in both modes; the difference lies in whether it is
        // passed on to the damage component.
        Assert.Equal(0, p.C.DamageActive);
        Assert.Equal(damageAfter, damage.DamageActive);
    }

    [Fact]
    public void While_connected_the_pause_neither_freezes_nor_silences()
    {
        // A connected drive is shared with other players, so the menu opens over a world that
        // keeps its time scale of 1 and its sound.
        using var scene = DrivingScene.OnlinePlayground();
        scene.Cockpit.pause();
        Assert.Equal(1f, scene.World.Time.TimeScale);
        Assert.False(scene.World.Audio.Paused);
        Assert.True(scene.Cockpit.CONTINUEButton!.ActiveInHierarchy);
    }

    [Fact]
    public void A_shown_penalty_panel_keeps_the_menu_shut_and_the_attendants_moving()
    {
        using var p = Cockpit.Seated(CarNumber.Accent);
        var attendant = p.C.GasWorker!;
        // An active penalty panel makes pause() leave the menu closed and the attendant enabled.
        // Once the panel is gone, the same call disables the attendant.
        p.C.PanelAnim!.SetActive(true);
        p.C.pause();
        Assert.False(p.C.CONTINUEButton!.ActiveInHierarchy);
        Assert.True(attendant.Enabled);

        p.C.PanelAnim.SetActive(false);
        p.C.pause();
        Assert.False(attendant.Enabled);
        p.Tap(p.C.CONTINUEButton);
        // The attendant is checked 0.6 s after Continue, which leaves room for a delayed return;
        // the seconds pass because Continue has restored the time scale.
        p.World.RunSeconds(0.6f);
        Assert.True(attendant.Enabled);
    }

    public static TheoryData<int, int, bool, bool> Toggles => new()
    {
        // car, mode, then the damage toggle shown and on: cars 8, 11, 13 and 15 to 24 show it, car 12 and the course test leave it
        { CarNumber.G70, SceneMode.FreeDriving, true, true },
        { CarNumber.Accent, SceneMode.FreeDriving, false, false },
        { CarNumber.Motorbike, SceneMode.FreeDriving, true, false },
        { CarNumber.G70, SceneMode.CourseTest, true, false },
    };

    [Theory]
    [MemberData(nameof(Toggles))]
    public void The_menu_shows_the_stored_settings_except_where_the_model_or_the_course_test_leaves_them(int car, int mode, bool damageShown, bool damageOn)
    {
        var course = mode == SceneMode.CourseTest;
        // Every stored setting is on, so a toggle that reads off shows an exception. The
        // preferences are written before the scene starts, and the course test gets its own scene.
        using var p = Cockpit.Seated(car, mode, prefs =>
        {
            prefs.SetInt(PrefKeys.DamageActive, 1);
            prefs.SetInt(PrefKeys.CameraFarActive, 1);
            prefs.SetInt(PrefKeys.NitroActive, 1);
            prefs.SetInt(PrefKeys.NaviActive, 1);
            prefs.SetInt(PrefKeys.PedalChk, 2);
        }, course ? SceneNames.CourseTest : SceneNames.RoadTest);
        var menu = p.World.Find(GearSwich.PauseMenuName)!;
        var sound = menu.Transform.Find(GearSwich.SoundControlName)!.GameObject;
        var damage = sound.Transform.Find("DamageControl")!.GameObject;
        p.C.pause();

        // The motorbike leaves nitro, navigation and pedal toggles off and hides the slide pedal.
        // The course test leaves damage, camera and navigation off but still shows nitro and the
        // pedal choice.
        var motorbike = car == CarNumber.Motorbike;
        Assert.Equal(damageShown, damage.ActiveSelf);
        Assert.Equal(damageOn, Toggle(sound, "DamageControl").IsOn);
        Assert.Equal(!course, Toggle(sound, "CameraControl").IsOn);
        Assert.Equal(!motorbike, Toggle(sound, "NitroControl").IsOn);
        Assert.Equal(!motorbike && !course, Toggle(sound, "NaviControl").IsOn);
        Assert.Equal(!motorbike, menu.Transform.Find("SlidePedal")!.GameObject.ActiveSelf);
        // A stored PedalChk of 2 selects the slide pedal, so the touch pedal's toggle must be off
        // in every row.
        Assert.Equal(!motorbike, Toggle(menu, "SlidePedal").IsOn);
        Assert.False(Toggle(menu, "TouchPedal").IsOn);
    }

    [Theory]
    [InlineData(SceneNames.CourseTest, true, SceneNames.Hub)]
    [InlineData(SceneNames.CourseTest, false, SceneNames.CourseTest)]
    [InlineData(SceneNames.RoadTest, true, SceneNames.Hub)]
    [InlineData(SceneNames.RoadTest, false, SceneNames.Hub)]
    public void Home_goes_to_the_hub_except_from_the_course_test_with_the_menu_shut(string scene, bool paused, string asked)
    {
        using var p = Cockpit.Seated(CarNumber.Accent, scene == SceneNames.CourseTest ? SceneMode.CourseTest : SceneMode.FreeDriving, scene: scene);
        // Kept to prove a real reload: from the course test with the menu shut, the active scene
        // has the same name before and after, and the missing old cockpit is what tells them
        // apart.
        var first = p.C;
        if (paused)
        {
            p.Tap(p.C.PauseBTn);
        }

        p.C.homebtn();
        // Checked before any frame runs, so the time scale must be restored by homebtn itself and
        // not by the next scene.
        Assert.Equal(1f, p.World.Time.TimeScale);
        p.World.RunFrames(2);
        Assert.Equal(asked, p.World.Scenes.ActiveSceneName);
        Assert.Null(p.World.FindObjectsOfType<GearSwich>().FirstOrDefault(g => g == first));
    }

    /// <summary>
    /// The last column is either a scene name or a build index. The indexes 6, 8 and 9 can't be
    /// loaded in this world, so those rows expect a log line instead of a new scene.
    /// </summary>
    [Theory]
    [InlineData(SceneMode.CourseTest, "playagainbtn", SceneNames.CourseTest)]
    [InlineData(SceneMode.FreeDriving, "playagainbtn", SceneNames.RoadTest)]
    [InlineData(SceneMode.FreeDriving, "playagainbtnPerson", SceneNames.RoadTest)]
    [InlineData(SceneMode.FreeDriving, "playagainbtnParking", "6")]
    [InlineData(SceneMode.FreeDriving, "playagainbtnPlayGround", "8")]
    [InlineData(SceneMode.FreeDriving, "playagainbtnRacingTrack", "9")]
    public void Replay_buttons_load_their_build_index_with_time_running(int mode, string button, string loaded)
    {
        using var p = Cockpit.Seated(CarNumber.Accent, mode, scene: mode == SceneMode.CourseTest ? SceneNames.CourseTest : SceneNames.RoadTest);
        var first = p.C;
        p.Tap(p.C.PauseBTn);
        // Called by name, so the replay methods must stay public and take no arguments; a renamed
        // one breaks its row at run time, not at compile time.
        typeof(GearSwich).GetMethod(button)!.Invoke(p.C, null);
        Assert.Equal(1f, p.World.Time.TimeScale);
        Assert.False(p.World.Audio.Paused);
        Assert.False(p.C.CONTINUEButton!.ActiveInHierarchy);
        p.World.RunFrames(2);
        if (int.TryParse(loaded, out var index))
        {
            Assert.Contains(p.World.Log.Lines, l => l.Text.Contains($"build index {index} couldn't be loaded", StringComparison.Ordinal));
            // After a failed load the old cockpit is still there, whereas a successful replay
            // creates a new one, even under the same scene name.
            Assert.Same(first, p.World.FindObjectOfType<GearSwich>());
        }
        else
        {
            Assert.Equal(loaded, p.World.Scenes.ActiveSceneName);
            Assert.NotSame(first, p.World.FindObjectOfType<GearSwich>());
        }
    }

    [Fact]
    public void Connected_replay_puts_the_car_back_at_its_start_standing_still()
    {
        using var scene = DrivingScene.OnlinePlayground();
        var c = scene.Cockpit;
        var body = scene.Car.rb!;
        // The car is moved 30 units and given both linear and angular speed. A replay that
        // restored the position alone would leave it sliding and spinning.
        c.MainCar!.Transform.Position += new System.Numerics.Vector3(30f, 0f, 0f);
        body.Velocity = new System.Numerics.Vector3(10f, 0f, 5f);
        body.AngularVelocity = new System.Numerics.Vector3(0f, 2f, 0f);
        c.playagainbtn();

        Assert.Equal(c.PositionMulti, c.MainCar.Transform.Position);
        Assert.Equal(System.Numerics.Vector3.Zero, body.Velocity);
        Assert.Equal(System.Numerics.Vector3.Zero, body.AngularVelocity);
        // Connected, the replay resets the car in place and the road scene stays active.
        Assert.Equal(SceneNames.RoadTest, scene.World.Scenes.ActiveSceneName);
    }

    [Fact]
    public void Exit_asks_the_system_to_quit_and_leaving_a_networked_drive_goes_to_the_lobby()
    {
        using var p = Cockpit.Seated(CarNumber.Accent);
        var app = (RecordingApplication)p.World.Application;
        p.Tap(p.C.PauseBTn);
        p.Tap(Item(p, "EXITButton"));
        Assert.Equal(1, app.QuitCount);

        p.C.Disconnect();
        // Disconnect leaves a mark in the preferences before it asks for the lobby. The lobby
        // can't be loaded here, so the request is recognised by its log line.
        Assert.Equal(1, p.World.Prefs.GetInt(PrefKeys.DisconnectChk));
        p.World.RunFrames(2);
        Assert.Contains(p.World.Log.Lines, l => l.Text.Contains($"'{SceneNames.Lobby}' couldn't be loaded", StringComparison.Ordinal));
    }

    /// <summary>
    /// Looks under the pause menu first and falls back to the sound panel's children, so callers
    /// needn't know which of the two holds the item. A name found in neither makes the helper
    /// throw.
    /// </summary>
    private static GameObject Item(Cockpit p, string name) =>
        p.World.Find(GearSwich.PauseMenuName)!.Transform.Find(name)?.GameObject ?? p.World.Find(GearSwich.SoundControlName)!.Transform.Find(name)!.GameObject;

    /// <summary>
    /// Finds the named child of the given parent, so the caller must pass the right one: the pedal
    /// toggles hang under the menu itself, the others under its sound panel.
    /// </summary>
    private static Toggle Toggle(GameObject parent, string name) => parent.Transform.Find(name)!.GameObject.GetComponent<Toggle>()!;
}
