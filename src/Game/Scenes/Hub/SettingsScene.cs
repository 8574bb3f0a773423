/*
 * Builds the settings scene from two panels and a row of buttons. The left panel's controls call
 * methods of Settings; the right panel's toggles are made from the Switches table, which ties each
 * one to a MainSetting handler and to the field that holds it. MainSetting also gets the two
 * driver figures. Both components are created before their controls, because the controls are
 * bound to their methods.
 */
using System.Numerics;
using DrivingExam.Game.Menus;
using DrivingExam.Game.Shared;
using DrivingExam.Platform;
using static DrivingExam.Game.Scenes.Anchors;

namespace DrivingExam.Game.Scenes;

/// <summary>
/// The settings scene: graphics presets, screen sizes and the master volume on the left, the seven switches with the
/// driver figures on the right, and the language, privacy and back buttons.
/// </summary>
public static class SettingsScene
{
    public const string Name = SceneNames.Settings;

    public const int BuildIndex = SceneNames.SettingsIndex;

    /// <summary>The switches in the panel's order: name, label term, the handler they call.</summary>
    private static readonly (string Name, string Term, Func<MainSetting, Action<Toggle>> Handler, Action<MainSetting, Toggle> Link)[] Switches =
    [
        ("AudioControl", "Sound", m => m.DisableAudioButton, (m, t) => m.m_audio = t),
        ("PersonControl", "ManDriver", m => m.DisablePersonButton, (m, t) => m.m_Person = t),
        ("FPSControl", "FrameRate", m => m.FPSButton, (m, t) => m.m_FPS = t),
        ("NitroControl", "Nitro", m => m.NitroButton, (m, t) => m.m_Nitro = t),
        ("DamageControl", "Damage", m => m.DamageButton, (m, t) => m.m_Damage = t),
        ("NaviControl", "Navigation", m => m.NaviButton, (m, t) => m.m_Navi = t),
        ("CameraControl", "FarView", m => m.CameraFarButton, (m, t) => m.m_CameraFar = t),
    ];

    public static void Build(World world)
    {
        Languagemenu.ApplyLanguage(world);
        MenuScreens.PlainCamera(world, "Main Camera", new Color(0.1f, 0.11f, 0.15f));
        var ui = MenuScreens.Kit(world);
        var canvas = MenuScreens.Canvas(world, "Canvas");
        var t = canvas.Transform;
        var click = MenuScreens.Click(world, t);
        MenuScreens.Label(ui, "Title", t, TopCentre, new(0f, -80f), new(1000f, 100f), "SettingsTitle", 60);

        var settings = canvas.GameObject.AddComponent<Settings>();
        settings.mixer = world.Audio.Mixer;
        var left = ui.Image("Graphics", t, LeftMiddle, new(520f, -30f), new(860f, 760f), null, MenuScreens.Panel).Transform;
        MenuScreens.Label(ui, "QualityLabel", left, TopCentre, new(0f, -50f), new(800f, 60f), "Quality", 36);
        (string Name, string Term, Action Press)[] presets =
            [("Fastest", "Fastest", settings.Fastest), ("Normal", "Normal", settings.Normal), ("High", "High", settings.High), ("Fantastic", "Fantastic", settings.Fantastic)];
        for (var i = 0; i < presets.Length; i++)
        {
            // The four buttons are centred at x = -300, -100, 100 and 300; at 180 wide they leave
            // gaps of 20. The sizes below use the same spacing.
            MenuScreens.Button(ui, presets[i].Name, left, TopCentre, new(-300f + i * 200f, -140f), new(180f, 80f), presets[i].Term, MenuScreens.Quiet, presets[i].Press);
        }

        MenuScreens.Label(ui, "ResolutionLabel", left, TopCentre, new(0f, -250f), new(800f, 60f), "Resolution", 36);
        (string Caption, Action Press)[] sizes =
            [("800x450", settings.eightXfourfifty), ("1280x720", settings.twelveeightyXseventwenty), ("1600x900", settings.sixteenXnine), ("1920x1080", settings.ninetwentyXteneighty)];
        for (var i = 0; i < sizes.Length; i++)
        {
            // Built directly and not through MenuScreens.Button, because that adds a MenuText with
            // a term, while these captions are plain numbers that need no translation.
            ui.SquareButton(ui.Element(sizes[i].Caption, left, TopCentre, new(-300f + i * 200f, -340f), new(180f, 80f)), MenuScreens.Quiet, sizes[i].Caption, 28, operation: sizes[i].Press);
        }

        MenuScreens.Label(ui, "VolumeLabel", left, TopCentre, new(0f, -460f), new(800f, 60f), "MasterVolume", 36);
        var track = ui.Image("MasterSlider", left, TopCentre, new(0f, -550f), new(700f, 30f), null, new(0.3f, 0.32f, 0.38f));
        var slider = ui.Slider(track, 0f, 1f, false, SliderDirection.LeftToRight, new(50f, 70f));
        ui.Picture(slider.HandleRect!, ui.Sprite("Round", () => SpriteKit.Disc(Color.White, new(0.85f, 0.85f, 0.88f))), Color.White);
        // Puts the handle at full volume without raising the change event, and the listener is
        // added only afterwards, so building the scene does not count as the player moving the
        // slider.
        slider.SetValueWithoutNotify(1f);
        slider.OnValueChanged.AddListener(settings.MasterVolChangeValue);
        settings.masterSlider = slider;

        var right = ui.Image("SoundControl", t, RightMiddle, new(-520f, -30f), new(860f, 760f), null, MenuScreens.Panel).Transform;
        var main = right.GameObject.AddComponent<MainSetting>();
        for (var i = 0; i < Switches.Length; i++)
        {
            var (name, term, handler, link) = Switches[i];
            // Rows are 90 apart, from y = -70 to -610 for the seventh, within the 760 high panel;
            // an eighth would sit at -700. Each toggle is created on, before its listener exists,
            // so no handler runs for that first state.
            var toggle = ui.Toggle(name, right, TopLeft, new(240f, -70f - i * 90f), "", true);
            // The toggle is made with an empty caption; MenuText supplies the words in the current
            // language.
            toggle.GetComponentInChildren<Text>()!.GameObject.AddComponent<MenuText>().Term = term;
            var operation = handler(main);
            // The handlers take the toggle and not the new value, so the event's argument is
            // dropped. Both captured variables are declared inside the loop, so each listener
            // keeps its own pair.
            toggle.OnValueChanged.AddListener(_ => operation(toggle));
            // Stores the toggle in its MainSetting field. A new row in Switches therefore needs
            // both a handler and a field there.
            link(main, toggle);
        }

        main.PersonMan = Figure(ui, right, "PersonMan", new(0.2f, 0.45f, 0.85f));
        main.PersonWoman = Figure(ui, right, "PersonWoman", new(0.85f, 0.3f, 0.55f));

        // The switches start on: the man driver shows until the stored choice says otherwise.
        main.PersonWoman.SetActive(false);

        var language = MenuScreens.LanguageMenu(ui, t, click);
        var consent = canvas.GameObject.AddComponent<GDPRConsentController>();
        MenuScreens.Button(ui, "Language", t, BottomCentre, new(-360f, 80f), new(320f, 90f), "LanguageButton", MenuScreens.Quiet, language.language);
        var privacy = MenuScreens.Button(ui, "PrivacyButton", t, BottomCentre, new(0f, 80f), new(320f, 90f), "Privacy", MenuScreens.Quiet, consent.ShowPrivacyOptionsForm);
        consent.privacyButtonGO = privacy.GameObject;
        MenuScreens.Button(ui, "Back", t, BottomCentre, new(360f, 80f), new(320f, 90f), "Back", MenuScreens.Warm, settings.BackToMenu);
        // The language menu was made before the bottom buttons, so it is moved to the end of the
        // canvas to be drawn over them when open. Anything added to the canvas after this line
        // would lie on top of it.
        language.Transform.SetAsLastSibling();
    }

    /// <summary>A driver figure beside the switches: a head over shoulders in the figure's colour.</summary>
    private static GameObject Figure(ScreenKit ui, Transform panel, string name, Color colour)
    {
        var figure = ui.Element(name, panel, RightMiddle, new(-160f, 0f), new(200f, 300f));
        // The same name and the same drawing as the slider's handle, so change the two together.
        // One white disc serves for head and body: the image colour tints it, and the 180 by 160
        // size stretches it into shoulders.
        var disc = ui.Sprite("Round", () => SpriteKit.Disc(Color.White, new(0.85f, 0.85f, 0.88f)));
        ui.Image("Head", figure.Transform, TopCentre, new(0f, -60f), new(100f, 100f), disc, new(0.96f, 0.82f, 0.68f));
        ui.Image("Body", figure.Transform, BottomCentre, new(0f, 80f), new(180f, 160f), disc, colour);
        return figure.GameObject;
    }
}
