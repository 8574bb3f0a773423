/*
 * Plays whole trips from the hub by tapping objects by name and running frames until the scene
 * changes. Hub builds a world with the game's scenes registered and the hub's first frame run; the
 * internet switch decides whether an ad comes between the hub and the drive. What a trip leaves
 * behind is read from the preferences, which carry the player's choices from one scene to the
 * next. One test hands the same preferences to two worlds to imitate a restart.
 */
using System.Numerics;
using DrivingExam.Game.Car;
using DrivingExam.Game.CockpitExam;
using DrivingExam.Game.Scenes;
using DrivingExam.Game.Shared;
using DrivingExam.Platform;

namespace DrivingExam.Game.Tests.Menus;

/// <summary>The hub played as a player on fresh preferences: into the tests and free driving, the settings, the language, home.</summary>
public sealed class HubGameTests
{
    /// <summary>
    /// The caller disposes the world. Preferences passed in stay with the caller and can serve
    /// another world afterwards.
    /// </summary>
    private static World Hub(bool internet, IPreferences? prefs = null)
    {
        var world = World.CreateHeadless(new WorldOptions { ThrowOnComponentException = true, Prefs = prefs });
        ((RecordingApplication)world.Application).InternetReachability = internet ? InternetReachability.ViaLocalAreaNetwork : InternetReachability.NotReachable;
        // Scenes are loaded by name, so they must be registered before the hub is asked for.
        GameScenes.RegisterAll(world);
        world.Scenes.LoadScene(SceneNames.Hub);
        world.RunFrames(1);
        return world;
    }

    /// <summary>
    /// Fails with the object's name when a tap is not taken, so a broken step is reported where it
    /// happens and not at a later scene check.
    /// </summary>
    private static void Tap(World world, string name) => Assert.True(world.Ui.Click(world.Find(name)!), $"{name} took no tap");

    private static string Title(World world) => world.Find("Canvas/GameName/Title")!.GetComponent<Text>()!.Value;

    [Fact]
    public void Road_test_behind_the_bar_and_one_ad_then_home_again()
    {
        using var world = Hub(internet: true);
        Tap(world, "Juhang");
        Assert.True(world.Find("FadeScreen")!.ActiveSelf);
        var bar = world.Find("LoadingCanvas/FadeScreen/loadingBar2Track/loadingBar2")!.GetComponent<Image>()!;
        var seen = new List<float>();
        // Reads the bar once a frame while the hub is still active; the limit of 20 readings keeps
        // a load that never finishes from hanging the test.
        while (world.Scenes.ActiveSceneName == SceneNames.Hub && seen.Count < 20)
        {
            world.RunFrames(1);
            // Asked again because the frame just run may have left the hub, and then the bar
            // belongs to a scene that is gone.
            if (world.Scenes.ActiveSceneName == SceneNames.Hub)
            {
                seen.Add(bar.FillAmount);
            }
        }

        // Two readings are the least that can show movement. The last must exceed the first, but a
        // pause in between is allowed.
        Assert.True(seen.Count >= 2 && seen[^1] > seen[0], $"bar {string.Join(", ", seen)}");
        Assert.Equal(SceneNames.MiddleJuhang, world.Scenes.ActiveSceneName);

        var ads = (RecordingAds)world.Ads;
        // The middle scene needs a frame to start its gate before there is an initialise request
        // to answer.
        world.RunFrames(1);
        ads.CompleteInitialize();
        var ad = ads.CompleteLoad();
        // Well under the gate's 10 second limit, so it is the open ad that keeps the player here.
        world.RunSeconds(2f);
        Assert.True(ad.IsShown);
        Assert.Equal(SceneNames.MiddleJuhang, world.Scenes.ActiveSceneName);
        ad.Close();
        world.RunFrames(2);
        Assert.Equal(SceneNames.RoadTest, world.Scenes.ActiveSceneName);
        world.RunFrames(1);
        Assert.Equal(2, world.Prefs.GetInt(PrefKeys.SceneCheck));
        Assert.Equal(Tags.MainCar, world.FindObjectOfType<CarControleScriptAndroid>()!.GameObject.Tag);

        world.FindObjectOfType<GearSwich>()!.pause();
        Assert.Equal(0f, world.Time.TimeScale);
        // The game is paused with a time scale of 0, so going home must not depend on game time
        // passing.
        Tap(world, "HOMEButton");
        world.RunFrames(2);
        Assert.Equal(SceneNames.Hub, world.Scenes.ActiveSceneName);
        Assert.NotNull(world.Find("Juhang"));
    }

    [Fact]
    public void Free_drive_from_the_second_start_point()
    {
        using var world = Hub(internet: false);
        Tap(world, "FreeJuhang");
        Tap(world, "FreePosition2");
        Tap(world, "Pu4");
        // Offline no ad has to be answered, so the road scene comes up by itself; RunUntil gives
        // it 3 seconds.
        Assert.True(world.RunUntil(() => world.Scenes.ActiveSceneName == SceneNames.RoadTest, 3f));
        world.RunFrames(2);
        // The buttons count from 1 and the stored positions from 0: FreePosition2 stores 1, which
        // matches the marker named FreePosition1 below.
        Assert.Equal(1, world.Prefs.GetInt(PrefKeys.FreePosition));
        var car = world.FindObjectOfType<CarControleScriptAndroid>()!;
        Assert.Equal(Tags.FreeJuhang, car.GameObject.Tag);
        var start = world.Find("CarFirstPosition/FreePosition1")!.Transform.Position;
        // Measured on the ground plane alone, leaving out the height, and within half a metre, so
        // the car need not stand exactly on its marker.
        Assert.True(Vector2.Distance(new(start.X, start.Z), new(car.Transform.Position.X, car.Transform.Position.Z)) < 0.5f);
    }

    [Fact]
    public void The_free_drive_menu_closes_without_driving()
    {
        using var world = Hub(internet: false);
        Tap(world, "FreeJuhang");
        Tap(world, "FreeWinClose");
        Assert.Null(world.Find("FreeJuhangMenu"));
        // Gives a load started by mistake time to show itself before the scene is checked.
        world.RunFrames(5);
        Assert.Equal(SceneNames.Hub, world.Scenes.ActiveSceneName);
        // Opening the menu must not store a mode; that is left to the choice of a drive.
        Assert.False(world.Prefs.HasKey(PrefKeys.SceneCheck));
    }

    [Fact]
    public void Settings_chosen_once_are_shown_again_in_a_new_run()
    {
        // A player who has chosen a language, so a start is no first run; 60 frames a second, the near view.
        var prefs = new MemoryPreferences();
        prefs.SetInt(PrefKeys.Language, 1);
        prefs.SetString(PrefKeys.Language2, "en");
        prefs.SetInt(PrefKeys.Language3, 1);
        prefs.SetInt(PrefKeys.FPSActive, 1);
        using (var world = Hub(internet: false, prefs))
        {
            Tap(world, "Settings");
            world.RunFrames(2);
            Assert.Equal(SceneNames.Settings, world.Scenes.ActiveSceneName);
            foreach (var name in (string[])["FPSControl", "CameraControl"])
            {
                var toggle = world.Find(name)!.GetComponent<Toggle>()!;
                // Both switches start off: the near view is stored, and a stored FPSActive of 1
                // means 60 frames, which this switch shows as off.
                Assert.False(toggle.IsOn);
                Assert.True(world.Ui.Click(toggle.Transform.Find("Background")!.GameObject));
            }

            Assert.Equal(120, world.Time.TargetFrameRate);
            Tap(world, "Back");
            world.RunFrames(1);
            Assert.Equal(SceneNames.Hub, world.Scenes.ActiveSceneName);
            // The settings scene ran at 120 as soon as the switch was tapped, but the hub goes
            // back to 60 whatever was chosen.
            Assert.Equal(60, world.Time.TargetFrameRate);
        }

        // A second world on the same preferences: nothing but the stored values can carry the
        // choice over.
        using var again = Hub(internet: false, prefs);
        Tap(again, "Settings");
        again.RunFrames(2);
        Assert.True(again.Find("FPSControl")!.GetComponent<Toggle>()!.IsOn);
        Assert.True(again.Find("CameraControl")!.GetComponent<Toggle>()!.IsOn);
        // The frame rate is stored the other way round from the far view: switched on, it stores 0
        // for 120 frames, while the far view stores 1.
        Assert.Equal(0, prefs.GetInt(PrefKeys.FPSActive));
        Assert.Equal(1, prefs.GetInt(PrefKeys.CameraFarActive));
    }

    [Fact]
    public void The_course_test_button_leads_to_the_course_test()
    {
        using var world = Hub(internet: false);
        Tap(world, "Ginung");
        Assert.True(world.RunUntil(() => world.Scenes.ActiveSceneName == SceneNames.CourseTest, 3f));
        Assert.Equal(1, world.Prefs.GetInt(PrefKeys.SceneCheck));
        // Arriving is not enough; the trip must also leave no error in the log.
        Assert.DoesNotContain(world.Log.Lines, l => l.Level == LogLevel.Error);
    }

    [Fact]
    public void Choosing_korean_in_the_language_menu_stores_it_and_turns_the_menu_korean_at_once()
    {
        using var world = Hub(internet: false);
        // Fresh preferences start in English, so the Korean title further down can only come from
        // the choice.
        Assert.Equal("Driving Licence Exam", Title(world));
        Tap(world, "Language");
        Assert.NotNull(world.Find("LanguageMenu"));
        var korean = world.FindObjectsOfType<Button>().Single(b => b.Name == "ko");
        // Scrolls the list halfway so that the Korean entry is in view and can take the tap.
        world.FindObjectOfType<ScrollRect>()!.VerticalNormalizedPosition = 0.5f;
        world.RunFrames(1);
        Assert.True(world.Ui.Click(korean.GameObject));
        Assert.Equal(13, world.Prefs.GetInt(PrefKeys.Language));
        Assert.Equal("ko", world.Prefs.GetString(PrefKeys.Language2));
        Assert.Null(world.Find("LanguageMenu"));
        // The title is read a frame after the choice, without reloading the hub.
        world.RunFrames(1);
        Assert.Equal("운전면허 시험", Title(world));

        // A new start of the hub comes up in the stored language.
        world.Scenes.LoadScene(SceneNames.Hub);
        world.RunFrames(1);
        Assert.Equal("운전면허 시험", Title(world));
    }
}
