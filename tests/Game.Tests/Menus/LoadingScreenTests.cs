/*
 * Presses the mode buttons of a LoadingScreen and follows each press through to the scene it leads
 * to. The press itself sets the pending code in Puvar, stores the mode and raises the cover; the
 * load begins on the next frame, and the active scene changes some frames later. The nested Menu
 * class builds the screen inside a scene called "Fixture", so that name stays active until a load
 * completes. Scenes left out when a Menu is created count as missing from the game, which is how
 * the failure paths are reached.
 */
using DrivingExam.Game.Menus;
using DrivingExam.Game.Shared;
using DrivingExam.Platform;

namespace DrivingExam.Game.Tests.Menus;

/// <summary>The mode buttons: the pending code, the stored mode, the background load on the next frame behind the cover and bar.</summary>
public sealed class LoadingScreenTests
{
    private static readonly string[] Scenes =
    [
        "MiddleScene_Ginung", "MiddleScene_Juhang", "New_first_Scene", "MiddleScene_CarRacingTrack", "MiddleScene_CarPlayGround",
        "MiddleScene_Parking", "MiddleScene_Multi", "MiddleScene_NewCity",
    ];

    private sealed class Menu : IDisposable
    {
        public Menu(string[] scenes)
        {
            // The target scenes are registered before the menu opens, so a press can find them at
            // once.
            Fixture = new MenuFixture(scenes);
            Fixture.Open(w =>
            {
                var go = w.CreateObject("Canvas");
                Screen = go.AddComponent<LoadingScreen>();
                Screen.ButtonSound = go.AddComponent<AudioSource>();
                // The clip's name is what Clicks counts in the play log, so the two must stay the
                // same.
                Screen.ButtonSound.Clip = AudioClip.Silence("click", 0.05f);
                Screen.FadeScreen = w.CreateObject("FadeScreen");
                Screen.FadeScreen.SetActive(false);
                Screen.loadingBar2 = w.Ui.CreateElement("loadingBar2", go.Transform).GameObject.AddComponent<Image>();
                Screen.loadingBar = w.Ui.CreateElement("loadingBar", go.Transform).GameObject.AddComponent<Image>();
                // Starts part-filled, so that the 0 expected after a press can only come from the
                // press resetting the bar.
                Screen.loadingBar.FillAmount = 0.7f;
                Screen.FadeScreenAni = w.CreateObject("FadeAnimation").AddComponent<AudioSource>();
                // Starts disabled, because the bar test reads the moment at which the screen
                // enables it.
                Screen.FadeScreenAni.Enabled = false;
            });
            // Lets the screen live through one frame with nothing pending, so each test presses a
            // menu that is already running.
            Fixture.World.RunFrames(1);
        }

        public MenuFixture Fixture { get; }

        public LoadingScreen Screen { get; private set; } = null!;

        public World World => Fixture.World;

        public int Clicks => World.Audio.PlayLog.Count(p => p.Clip == "click");

        public void Dispose() => Fixture.Dispose();
    }

    /// <summary>
    /// Columns: button method, pending code, stored mode, scene. Code and mode usually agree, but
    /// Pu3 stores 0 and Pu15 stores 11. Pu2 and Pu4 open the same scene, so only the stored mode
    /// tells them apart.
    /// </summary>
    public static TheoryData<string, int, int, string> Buttons => new()
    {
        { nameof(LoadingScreen.Pu1), 1, 1, "MiddleScene_Ginung" },
        { nameof(LoadingScreen.Pu2), 2, 2, "MiddleScene_Juhang" },
        { nameof(LoadingScreen.Pu3), 3, 0, "New_first_Scene" },
        { nameof(LoadingScreen.Pu4), 4, 4, "MiddleScene_Juhang" },
        { nameof(LoadingScreen.Pu9), 9, 9, "MiddleScene_CarRacingTrack" },
        { nameof(LoadingScreen.Pu11), 11, 11, "MiddleScene_CarPlayGround" },
        { nameof(LoadingScreen.Pu12), 12, 12, "MiddleScene_Parking" },
        { nameof(LoadingScreen.Pu15), 15, 11, "MiddleScene_Multi" },
        { nameof(LoadingScreen.Pu20), 20, 20, "MiddleScene_NewCity" },
    };

    /// <summary>
    /// Reflection finds public methods only and throws on overloads, so each button must stay a
    /// single public method without parameters.
    /// </summary>
    private static void Press(LoadingScreen screen, string button) => typeof(LoadingScreen).GetMethod(button)!.Invoke(screen, null);

    [Theory]
    [MemberData(nameof(Buttons))]
    public void A_mode_button_stores_its_mode_and_loads_its_scene_from_the_next_frame(string button, int code, int mode, string scene)
    {
        using var m = new Menu(Scenes);
        // 77 is no button's mode, so every row, including the one that expects 0, proves that the
        // press wrote the value.
        m.World.Prefs.SetInt(PrefKeys.SceneCheck, 77);
        Press(m.Screen, button);
        Assert.Equal(code, m.Screen.Puvar);
        Assert.Equal(mode, m.World.Prefs.GetInt(PrefKeys.SceneCheck));
        Assert.True(m.Screen.FadeScreen!.ActiveSelf);
        Assert.Equal(0f, m.Screen.loadingBar!.FillAmount);

        m.World.RunFrames(1);
        // The code turns to 6 once the load has been started, which keeps the button's own code
        // from starting it again on later frames.
        Assert.Equal(6, m.Screen.Puvar);
        Assert.True(m.World.RunUntil(() => m.Fixture.Active == scene, 1f));
        Assert.Equal(1, m.Fixture.Arrivals(scene));
        Assert.Equal(1, m.Clicks);
    }

    [Fact]
    public void The_bar_follows_the_load_frame_by_frame_and_the_fade_runs_from_the_first_frame_at_40_percent()
    {
        using var m = new Menu(Scenes);
        m.Screen.Pu2();
        var bars = new List<float>();
        var fades = new List<bool>();
        while (m.Fixture.Active == "Fixture")
        {
            m.World.RunFrames(1);
            // Checked again after the frame, because that frame may have switched scenes and taken
            // the menu with it; its values would then not belong to the menu.
            if (m.Fixture.Active == "Fixture")
            {
                bars.Add(m.Screen.loadingBar2!.FillAmount);
                fades.Add(m.Screen.FadeScreenAni!.Enabled);
            }
        }

        // The fourth frame's end completes the load, so its bar is never seen.
        Assert.Equal([0f, 0.225f, 0.45f], bars);
        // The bar rises by 0.225 a frame: 0 and 0.225 lie below 40 percent and leave the fade off,
        // and 0.45 is the first value above it.
        Assert.Equal([false, false, true], fades);
    }

    [Fact]
    public void Mode_5_is_stored_with_the_click_and_leaves_the_menu_usable_without_the_cover()
    {
        using var m = new Menu(Scenes);
        m.Screen.Pu5();
        Assert.Equal(5, m.World.Prefs.GetInt(PrefKeys.SceneCheck));
        Assert.Equal(1, m.Clicks);
        Assert.False(m.Screen.FadeScreen!.ActiveSelf);
        // Ten frames are well beyond the four a load takes, so staying in "Fixture" shows that
        // mode 5 starts none. The press of Pu1 afterwards shows that it leaves no pending code to
        // block the menu.
        m.World.RunFrames(10);
        Assert.Equal("Fixture", m.Fixture.Active);

        m.Screen.Pu1();
        Assert.True(m.World.RunUntil(() => m.Fixture.Active == "MiddleScene_Ginung", 1f));
    }

    [Fact]
    public void Presses_after_the_first_change_nothing_so_one_press_is_one_scene_switch()
    {
        using var m = new Menu(Scenes);
        m.Screen.Pu1();
        // Covers both windows in which a press must be ignored: in the same frame, before the load
        // has started, and two frames later, while it is still running.
        m.Screen.Pu2();
        m.World.RunFrames(2);
        m.Screen.Pu4();
        m.Screen.Pu3();
        Assert.Equal(1, m.World.Prefs.GetInt(PrefKeys.SceneCheck));
        // The ignored hub press must not use up the hub button's single shot either.
        Assert.Equal(0, m.Screen.Puvar2);
        Assert.Equal(1, m.Clicks);
        m.World.RunFrames(20);
        Assert.Equal("MiddleScene_Ginung", m.Fixture.Active);
        Assert.Equal(0, m.Fixture.Arrivals("MiddleScene_Juhang"));
        Assert.Equal(0, m.Fixture.Arrivals("New_first_Scene"));
    }

    [Fact]
    public void The_hub_button_is_a_one_shot_in_its_scene()
    {
        // The hub scene is left out on purpose. The load fails, the menu survives, and the
        // one-shot marker can be read afterwards.
        using var m = new Menu(["MiddleScene_Ginung"]);
        m.Screen.Pu3();
        m.World.RunFrames(1);
        Assert.Equal(1, m.Screen.Puvar2);

        // The hub is not in this fixture: the menu is given back, and the hub button stays spent.
        Assert.Equal(0, m.Screen.Puvar);
        m.Screen.Pu3();
        // Still one click: the second press is refused before it makes a sound.
        Assert.Equal(1, m.Clicks);
        Assert.Equal(0, m.Screen.Puvar);
    }

    [Fact]
    public void A_scene_not_in_the_game_is_logged_once_and_the_menu_is_given_back()
    {
        using var m = new Menu(["MiddleScene_Juhang"]);
        m.Screen.Pu9();
        m.World.RunFrames(1);
        // The failure may be reported once only; a screen that tried again on each frame would log
        // it repeatedly.
        Assert.Single(m.World.Log.Lines, l => l.Level == LogLevel.Error);
        Assert.Contains("MiddleScene_CarRacingTrack", m.World.Log.Lines.Single(l => l.Level == LogLevel.Error).Text);
        Assert.False(m.Screen.FadeScreen!.ActiveSelf);
        Assert.Equal(0, m.Screen.Puvar);

        // Giving the menu back means more than clearing the cover: a later press must still load a
        // scene that exists.
        m.Screen.Pu2();
        Assert.True(m.World.RunUntil(() => m.Fixture.Active == "MiddleScene_Juhang", 1f));
    }
}
