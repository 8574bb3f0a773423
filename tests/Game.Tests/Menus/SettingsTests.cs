/*
 * Runs the settings scene headless and checks how stored preferences become switch states, sound,
 * frame rate, camera range, resolution and quality, and how taps are written back. SettingsScene
 * builds the world in the order the game depends on: register the scenes, fill the preferences,
 * load, then run one frame. A store passed in outlives its world, which lets one test play several
 * starts of the game in a row. Camera range, canvas matching and the sunglasses are tested in
 * small scenes of their own, with values preset so that a component that did nothing would be
 * noticed.
 */
using DrivingExam.Game.Menus;
using DrivingExam.Game.Scenes;
using DrivingExam.Game.Shared;
using DrivingExam.Platform;

namespace DrivingExam.Game.Tests.Menus;

/// <summary>The settings scene's switches, graphics menu and volume, the language codes, the canvas match and the sunglasses.</summary>
public sealed class SettingsTests
{
    /// <summary>
    /// The preferences are filled before the scene loads, because its set-up reads them then.
    /// Without a store of its own, a world starts with fresh preferences in which the integers read
    /// 0. The caller disposes the world.
    /// </summary>
    private static World SettingsScene(Action<IPreferences>? prefs = null, IPreferences? store = null)
    {
        var world = World.CreateHeadless(new WorldOptions { ThrowOnComponentException = true, Prefs = store });
        GameScenes.RegisterAll(world);
        prefs?.Invoke(world.Prefs);
        world.Scenes.LoadScene(SceneNames.Settings);
        world.RunFrames(1);
        return world;
    }

    private static Toggle Switch(World world, string name) => world.Find(name)!.GetComponent<Toggle>()!;

    /// <summary>A tap on the switch's box, as a finger would.</summary>
    private static bool Tap(World world, string name) => world.Ui.Click(Switch(world, name).Transform.Find("Background")!.GameObject);

    /// <summary>
    /// The first three switches store 0 for on, the other four store 1 for on. With fresh
    /// preferences AudioControl therefore starts on, stores 1 at the first tap and 0 at the second,
    /// while NitroControl starts off and stores 1, then 0.
    /// </summary>
    [Theory]
    [InlineData("AudioControl", "AudioActive", 0, 1)]
    [InlineData("PersonControl", "PersonActive", 0, 1)]
    [InlineData("FPSControl", "FPSActive", 0, 1)]
    [InlineData("NitroControl", "NitroActive", 1, 0)]
    [InlineData("DamageControl", "DamageActive", 1, 0)]
    [InlineData("NaviControl", "NaviActive", 1, 0)]
    [InlineData("CameraControl", "CameraFarActive", 1, 0)]
    public void Each_switch_stores_its_key_with_its_own_polarity(string name, string key, int storedOn, int storedOff)
    {
        using var world = SettingsScene();
        var toggle = Switch(world, name);
        // The starting state is read and not assumed, since it differs with the polarity of the
        // key.
        var wasOn = toggle.IsOn;
        Assert.True(Tap(world, name));
        Assert.Equal(!wasOn, toggle.IsOn);
        Assert.Equal(toggle.IsOn ? storedOn : storedOff, world.Prefs.GetInt(key));
        Assert.True(Tap(world, name));
        Assert.Equal(wasOn ? storedOn : storedOff, world.Prefs.GetInt(key));
    }

    [Fact]
    public void The_set_up_reads_the_keys_into_the_switches_and_applies_sound_and_driver()
    {
        // The first three keys are inverted: a stored 1 turns sound and driver off, and a stored 0
        // turns the frame-rate switch on.
        using var world = SettingsScene(p =>
        {
            p.SetInt(PrefKeys.AudioActive, 1);
            p.SetInt(PrefKeys.PersonActive, 1);
            p.SetInt(PrefKeys.FPSActive, 0);
            p.SetInt(PrefKeys.NitroActive, 1);
            p.SetInt(PrefKeys.DamageActive, 0);
            p.SetInt(PrefKeys.NaviActive, 1);
            p.SetInt(PrefKeys.CameraFarActive, 1);
        });
        Assert.False(Switch(world, "AudioControl").IsOn);
        Assert.Equal(0f, world.Audio.Volume);
        Assert.False(Switch(world, "PersonControl").IsOn);
        // With PersonActive at 1 the woman is the driver that can be found, and the man is not.
        Assert.Null(world.Find("PersonMan"));
        Assert.NotNull(world.Find("PersonWoman"));
        Assert.True(Switch(world, "FPSControl").IsOn);
        Assert.True(Switch(world, "NitroControl").IsOn);
        Assert.False(Switch(world, "DamageControl").IsOn);
        Assert.True(Switch(world, "NaviControl").IsOn);
        Assert.True(Switch(world, "CameraControl").IsOn);
    }

    [Fact]
    public void The_sound_and_frame_rate_switches_act_at_once()
    {
        using var world = SettingsScene();
        // Fresh preferences read 0, which means sound on, so this first tap mutes and the second
        // restores full volume.
        Tap(world, "AudioControl");
        Assert.Equal(0f, world.Audio.Volume);
        Tap(world, "AudioControl");
        Assert.Equal(1f, world.Audio.Volume);

        // Fresh preferences read 0: the frame-rate switch starts on; off is 60, on again 120.
        Tap(world, "FPSControl");
        Assert.Equal(60, world.Time.TargetFrameRate);
        Tap(world, "FPSControl");
        Assert.Equal(120, world.Time.TargetFrameRate);
    }

    /// <summary>A panel with the six cameras at a far clip that neither setting uses.</summary>
    private static (World, MainSetting, Camera[]) CameraPanel(int mode, int far)
    {
        var world = World.CreateHeadless();
        world.Prefs.SetInt(PrefKeys.SceneCheck, mode);
        world.Prefs.SetInt(PrefKeys.CameraFarActive, far);
        MainSetting? panel = null;
        var cameras = new Camera[6];
        world.Scenes.Register("Panel", -1, w =>
        {
            for (var i = 0; i < cameras.Length; i++)
            {
                cameras[i] = w.CreateObject($"Camera{i}").AddComponent<Camera>();
                // 999 is neither 330 nor 175, so a camera that still has it was not touched by the
                // set-up.
                cameras[i].FarClipPlane = 999f;
            }

            panel = w.CreateObject("SoundControl").AddComponent<MainSetting>();
            panel.m_CameraFar = w.Ui.CreateElement("CameraControl", w.CreateObject("Canvas").AddComponent<RectTransform>().Transform).GameObject.AddComponent<Toggle>();
            // Wires the toggle to the panel by hand. Without this listener, changing IsOn in the
            // test would never reach CameraFarButton.
            panel.m_CameraFar.OnValueChanged.AddListener(_ => panel.CameraFarButton(panel.m_CameraFar));
            (panel.UpCamera, panel.MainCamera, panel.DownCamera, panel.Camera_Touch, panel.AICamera_1, panel.AICamera_2) =
                (cameras[0], cameras[1], cameras[2], cameras[3], cameras[4], cameras[5]);
        });
        world.Scenes.LoadScene("Panel");
        world.RunFrames(1);
        // The world goes back to the caller, who has to dispose it.
        return (world, panel!, cameras);
    }

    /// <summary>
    /// In modes 2 and 4 the stored key is applied at set-up, 1 as 330 and 0 as 175. In mode 1 the
    /// cameras keep 999 whatever the key holds.
    /// </summary>
    [Theory]
    [InlineData(2, 1, 330f)]
    [InlineData(4, 0, 175f)]
    [InlineData(1, 1, 999f)]
    [InlineData(1, 0, 999f)]
    public void The_far_view_sets_the_six_cameras_except_in_the_course_test(int mode, int far, float clip)
    {
        var (world, panel, cameras) = CameraPanel(mode, far);
        using (world)
        {
            Assert.All(cameras, c => Assert.Equal(clip, c.FarClipPlane));
            // A change of the switch sets the cameras in mode 1 as well; only the set-up skips
            // them there. In the first row the switch goes from on to off, and the clip from 330
            // to 175.
            panel.m_CameraFar!.IsOn = !panel.m_CameraFar.IsOn;
            Assert.All(cameras, c => Assert.Equal(panel.m_CameraFar.IsOn ? 330f : 175f, c.FarClipPlane));
        }
    }

    /// <summary>
    /// The limit is API level 35: "zh" becomes "cmn-CN" at 35 but stays as it is at 34. The match
    /// is case-sensitive, so "ZH" and "Ko" are stored unchanged, as are "en" and "it", which have
    /// no wider tag.
    /// </summary>
    [Theory]
    [InlineData("zh", 35, "cmn-CN")]
    [InlineData("zh", 34, "zh")]
    [InlineData("ko", 35, "ko-KR")]
    [InlineData("he", 36, "he-IL")]
    [InlineData("ko", 0, "ko")]
    [InlineData("en", 35, "en")]
    [InlineData("it", 35, "it")]
    [InlineData("ZH", 35, "ZH")]
    [InlineData("Ko", 35, "Ko")]
    public void A_language_code_is_widened_to_its_region_tag_on_android_15_and_later_only(string code, int api, string stored)
    {
        using var world = SettingsScene();
        ((RecordingApplication)world.Application).AndroidApiLevel = api;
        // Inactive objects are searched too, so the menu does not have to be open.
        world.FindObjectOfType<Languagemenu>(includeInactive: true)!.buttonclick2(code);
        Assert.Equal(stored, world.Prefs.GetString(PrefKeys.Language2));
    }

    [Fact]
    public void The_language_list_has_22_rows_with_english_first_and_korean_13th()
    {
        // The row numbers must run from 1 to 22 in order, so row n sits at index n - 1 and the
        // 13th row at index 12.
        Assert.Equal(Enumerable.Range(1, 22), LanguageTable.Rows.Select(r => r.Number));
        Assert.Equal("en", LanguageTable.Rows[0].Code);
        Assert.Equal("ko", LanguageTable.Rows[12].Code);
        // A code used twice would bring the distinct count below 22.
        Assert.Equal(22, LanguageTable.Rows.Select(r => r.Code).Distinct().Count());
    }

    [Fact]
    public void The_first_start_sets_up_1280x720_on_level_2_and_a_later_start_applies_what_is_stored()
    {
        // One store shared by three worlds stands for three starts of the game on one device.
        var store = new MemoryPreferences();
        using (var first = SettingsScene(store: store))
        {
            // The fallback of 1 tells a stored 0 from a missing key, which would otherwise read 0
            // as well.
            Assert.Equal(0, store.GetInt(PrefKeys.FirstTimeOpening, 1));
            Assert.Equal(2, first.Rendering.Quality.Level);
            Assert.Equal(new ResolutionRequest(1280, 720, true), first.Rendering.Quality.PendingResolution);
            // The first start applies its values without storing them, so the second start finds
            // no resolution or quality to read.
            Assert.False(store.HasKey(PrefKeys.XResolution));
            Assert.False(store.HasKey(PrefKeys.GraphicsQuality));
        }

        // Never chosen, both sizes read 0: the second start still gets a screen, 1280x720.
        using (var second = SettingsScene(store: store))
        {
            // The quality key is still missing and reads 0, which is the lowest preset, so the
            // level drops from 2 to 0.
            Assert.Equal(0, second.Rendering.Quality.Level);
            Assert.Equal(new ResolutionRequest(1280, 720, true), second.Rendering.Quality.PendingResolution);
            Assert.DoesNotContain(second.Log.Lines, l => l.Level == LogLevel.Error);
            // These two clicks are the first to store a choice, and the third start has to bring
            // back both.
            second.Ui.Click(second.Find("Fantastic")!);
            second.Ui.Click(second.Find("1600x900")!);
            Assert.Equal(5, second.Rendering.Quality.Level);
            Assert.Equal(new ResolutionRequest(1600, 900, true), second.Rendering.Quality.PendingResolution);
        }

        using var third = SettingsScene(store: store);
        Assert.Equal(5, third.Rendering.Quality.Level);
        // The preset number 3 is what is stored, and level 5 is worked out from it again at each
        // start.
        Assert.Equal(3, store.GetInt(PrefKeys.GraphicsQuality));
        Assert.Equal(new ResolutionRequest(1600, 900, true), third.Rendering.Quality.PendingResolution);
    }

    /// <summary>
    /// Preset numbers and quality levels are different scales: 0, 1, 2 and 3 map to levels 0, 2, 3
    /// and 5. Storing the level in place of the preset would bring back the wrong quality.
    /// </summary>
    [Theory]
    [InlineData("Fastest", 0, 0)]
    [InlineData("Normal", 1, 2)]
    [InlineData("High", 2, 3)]
    [InlineData("Fantastic", 3, 5)]
    public void A_preset_stores_itself_and_applies_its_level(string button, int preset, int level)
    {
        using var world = SettingsScene();
        world.Ui.Click(world.Find(button)!);
        Assert.Equal(preset, world.Prefs.GetInt(PrefKeys.GraphicsQuality));
        Assert.Equal(level, world.Rendering.Quality.Level);
    }

    [Fact]
    public void The_master_volume_is_linear_in_decibels_both_ways()
    {
        using var world = SettingsScene();
        var settings = world.FindObjectOfType<Settings>()!;
        settings.masterSlider!.Value = 0.5f;
        Assert.True(world.Audio.Mixer.GetFloat("MasterVolume", out var db));
        // Both points checked here lie on dB = 80 x slider - 80: 0.5 gives -40, and -20 gives
        // 0.75.
        Assert.Equal(-40f, db, 3);

        // The mixer is changed behind the slider's back, and one frame later the slider must have
        // followed.
        world.Audio.Mixer.SetFloat("MasterVolume", -20f);
        world.RunFrames(1);
        Assert.Equal(0.75f, settings.masterSlider.Value, 3);
        Assert.Equal(-20f, settings.MasterVolume, 3);
    }

    /// <summary>
    /// The reference shape is 1280 / 720, about 1.78. 2400 / 1080 is about 2.22 and therefore wide,
    /// so the height is matched (1); 1440 / 1080 is about 1.33 and narrow, so the width is matched
    /// (0).
    /// </summary>
    [Theory]
    [InlineData(2400, 1080, 1f)]
    [InlineData(1440, 1080, 0f)]
    public void The_canvas_matches_the_height_on_wide_screens_and_the_width_on_narrow_ones(int width, int height, float match)
    {
        using var world = World.CreateHeadless();
        world.Rendering.SetScreenSize(width, height);
        world.Scenes.Register("Canvas", -1, w =>
        {
            var canvas = w.Ui.CreateCanvas("Canvas");
            var scaler = canvas.GetComponent<CanvasScaler>()!;
            scaler.ReferenceResolution = new(1280f, 720f);
            // Starts between the two results, so neither row can pass unless the component sets
            // the value.
            scaler.MatchWidthOrHeight = 0.5f;
            canvas.GameObject.AddComponent<canvasCs>();
        });
        world.Scenes.LoadScene("Canvas");
        Assert.Equal(match, world.Find("Canvas")!.GetComponent<CanvasScaler>()!.MatchWidthOrHeight);
    }

    [Theory]
    [InlineData(1, true, false)]
    [InlineData(0, false, true)]
    public void The_sunglasses_show_once_picked_up(int picked, bool sunglass, bool sunglass2)
    {
        using var world = World.CreateHeadless();
        world.Prefs.SetInt(PrefKeys.Sunglass, picked);
        EtcChk? etc = null;
        world.Scenes.Register("Driver", -1, w =>
        {
            etc = w.CreateObject("Driver").AddComponent<EtcChk>();
            etc.Sunglass = w.CreateObject("Sunglass");
            // Starts in the opposite state to the expected one, so the set-up has to switch it in
            // both rows.
            etc.Sunglass.SetActive(!sunglass);
            etc.Sunglass2 = w.CreateObject("Sunglass2");
        });
        world.Scenes.LoadScene("Driver");
        Assert.Equal(picked, etc!.SunGlassChk);
        Assert.Equal(sunglass, etc.Sunglass!.ActiveSelf);
        Assert.Equal(sunglass2, etc.Sunglass2!.ActiveSelf);
        // Called directly, and it must leave Sunglass hidden even in the row where it was showing.
        etc.OnDisble();
        Assert.False(etc.Sunglass.ActiveSelf);
    }
}
