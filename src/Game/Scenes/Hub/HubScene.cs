using System.Numerics;
using DrivingExam.Game.Menus;
using DrivingExam.Game.Shared;
using DrivingExam.Platform;
using static DrivingExam.Game.Scenes.Anchors;

namespace DrivingExam.Game.Scenes;

/// <summary>
/// "New_first_Scene", the hub: the showroom hall with its lit stage and turntable, the menu camera flying round it,
/// and the main menu with the licence badges, the mode buttons, settings, language and exit, the free-driving start
/// points, the loading cover and the consent form's privacy button.
/// </summary>
public static class HubScene
{
    public const string Name = SceneNames.Hub;

    public const int BuildIndex = SceneNames.HubIndex;

    /// <summary>The hub runs at 60 frames a second whatever the driving scenes use.</summary>
    public const int FrameRate = 60;

    /// <summary>The menu camera's way points round the stage: position and where it looks.</summary>
    private static readonly Vector3[] WayPoints =
    [
        new(0f, 2.2f, -9f), new(6.5f, 3f, -6f), new(8f, 1.6f, 1f), new(3f, 4.5f, 6.5f), new(-6.5f, 2.4f, 4f), new(-8f, 1.4f, -3f),
    ];

    private static readonly Vector3 StageCentre = new(0f, 0.8f, 0f);

    public static void Build(World world)
    {
        Languagemenu.ApplyLanguage(world);
        world.Rendering.Quality.VSyncCount = 0;
        world.Time.TargetFrameRate = FrameRate;
        BuildHall(world);
        var camera = BuildCamera(world);

        var ui = MenuScreens.Kit(world);
        var canvas = MenuScreens.Canvas(world, "Canvas");
        var t = canvas.Transform;
        var click = MenuScreens.Click(world, t);

        var fade = ui.Picture(ui.Fill("FadeShowAni", t), null, new(0f, 0f, 0f, 0.45f));
        fade.RaycastTarget = false;
        camera.FadeShowAni = fade.GameObject;

        var title = ui.Image("GameName", t, TopCentre, new(0f, -110f), new(1000f, 130f), null, MenuScreens.Panel);
        MenuScreens.Label(ui, "Title", title.Transform, Centre, Vector2.Zero, new(960f, 110f), "GameName", 64);
        camera.Driverlicense1 = Badge(ui, t, "Driverlicense1", new(60f, -60f), "CourseBadge", new(0.2f, 0.55f, 0.3f));
        camera.Driverlicense2 = Badge(ui, t, "Driverlicense2", new(60f, -200f), "RoadBadge", new(0.2f, 0.4f, 0.7f));

        var loading = canvas.GameObject.AddComponent<LoadingScreen>();
        loading.ButtonSound = click;
        var (cover, bar, coverFade) = MenuScreens.Cover(ui, world);
        (loading.FadeScreen, loading.loadingBar2, loading.FadeScreenAni) = (cover, bar, coverFade);

        var buttons = canvas.GameObject.AddComponent<ButtonScript>();
        var free = canvas.GameObject.AddComponent<FreeJuhangmenu>();
        free.ClickSound = click;
        var menu = ui.Element("mainmenu", t, RightMiddle, new(-300f, -40f), new(480f, 760f)).Transform;
        Vector2 size = new(440f, 96f);
        MenuScreens.Button(ui, "Ginung", menu, TopCentre, new(0f, -60f), size, "CourseTest", MenuScreens.Accent, loading.Pu1);
        MenuScreens.Button(ui, "Juhang", menu, TopCentre, new(0f, -180f), size, "RoadTest", MenuScreens.Accent, loading.Pu2);
        MenuScreens.Button(ui, "FreeJuhang", menu, TopCentre, new(0f, -300f), size, "FreeDrive", MenuScreens.Accent, free.FreeJuhang);
        MenuScreens.Button(ui, "Settings", menu, TopCentre, new(0f, -420f), size, "SettingsButton", MenuScreens.Quiet, buttons.Settings);
        var language = MenuScreens.LanguageMenu(ui, t, click);
        MenuScreens.Button(ui, "Language", menu, TopCentre, new(0f, -540f), size, "LanguageButton", MenuScreens.Quiet, language.language);
        MenuScreens.Button(ui, "Exit", menu, TopCentre, new(0f, -660f), size, "Exit", MenuScreens.Warm, buttons.Exit);

        free.FreeJuhangMenu = BuildFreeDriveMenu(ui, t, loading);

        var consent = canvas.GameObject.AddComponent<GDPRConsentController>();
        var privacy = MenuScreens.Button(ui, "PrivacyButton", t, BottomLeft, new(200f, 70f), new(300f, 80f), "Privacy", MenuScreens.Quiet, consent.ShowPrivacyOptionsForm);
        privacy.GameObject.SetActive(false);
        consent.privacyButtonGO = privacy.GameObject;
    }

    /// <summary>The hall: a dark floor, a backdrop, the round stage under its lights and the turntable on it.</summary>
    private static void BuildHall(World world)
    {
        var settings = world.Rendering.Settings;
        settings.SkyColor = new Color(0.07f, 0.08f, 0.11f);
        settings.AmbientLight = new Color(0.3f, 0.31f, 0.36f);
        settings.Fog = true;
        settings.FogColor = new Color(0.07f, 0.08f, 0.11f);
        settings.FogDensity = 0.02f;

        var hall = world.CreateObject("Showroom").Transform;
        ShapeKit.Solid(world, "Floor", Primitives.Box(), new(0f, -0.1f, 0f), new(60f, 0.2f, 60f), new(0.16f, 0.17f, 0.2f), hall);
        ShapeKit.Solid(world, "Backdrop", Primitives.Box(), new(0f, 6f, 16f), new(60f, 12f, 0.4f), new(0.22f, 0.25f, 0.32f), hall);
        ShapeKit.Solid(world, "Stage", Primitives.Cylinder(0.5f, 1f, 48), new(0f, 0.2f, 0f), new(5.5f, 0.4f, 5.5f), new(0.55f, 0.57f, 0.62f), hall);
        var turntable = ShapeKit.Solid(world, "AllThings", Primitives.Cylinder(0.5f, 1f, 48), new(0f, 0.45f, 0f), new(4.6f, 0.1f, 4.6f), new(0.8f, 0.82f, 0.86f), hall);
        turntable.Name = "AllThings";
        foreach (var (position, colour) in (ReadOnlySpan<(Vector3, Color)>)
                 [
                     (new(0f, 9f, -4f), new(1f, 0.96f, 0.88f)), (new(-6f, 6f, 3f), new(0.7f, 0.8f, 1f)), (new(6f, 6f, 3f), new(1f, 0.85f, 0.75f)),
                 ])
        {
            var lamp = world.CreateObject("StageLight", hall);
            lamp.Transform.Position = position;
            lamp.Transform.LookAt(StageCentre);
            var light = lamp.AddComponent<Light>();
            light.Type = LightType.Spot;
            light.SpotAngle = 60f;
            light.Range = 30f;
            light.Intensity = 1.6f;
            light.Color = colour;
        }

        var sun = world.CreateObject("Directional Light", hall);
        sun.Transform.EulerAngles = new Vector3(50f, 30f, 0f);
        var fill = sun.AddComponent<Light>();
        fill.Type = LightType.Directional;
        fill.Intensity = 0.35f;
    }

    /// <summary>The menu camera and its way points round the stage, each looking at the stage.</summary>
    private static cameraMoveTest BuildCamera(World world)
    {
        var points = world.CreateObject("CameraPoints").Transform;
        var wayPoints = new GameObject?[WayPoints.Length];
        for (var i = 0; i < WayPoints.Length; i++)
        {
            var point = world.CreateObject($"CameraPoint{i + 1}", points);
            point.Transform.Position = WayPoints[i];
            point.Transform.LookAt(StageCentre);
            wayPoints[i] = point;
        }

        var camera = MenuScreens.PlainCamera(world, "Camera1", world.Rendering.Settings.SkyColor);
        camera.ClearFlags = CameraClearFlags.Skybox;
        camera.FieldOfView = 50f;
        camera.Transform.SetPositionAndRotation(WayPoints[^1], wayPoints[^1]!.Transform.Rotation);
        var flight = camera.GameObject.AddComponent<cameraMoveTest>();
        flight.ToCamera = wayPoints;
        return flight;
    }

    private static void Mark(Image[] starts, int chosen)
    {
        for (var i = 0; i < starts.Length; i++)
        {
            starts[i].Color = i == chosen ? MenuScreens.Accent : MenuScreens.Quiet;
        }
    }

    private static GameObject Badge(ScreenKit ui, Transform canvas, string name, Vector2 topLeft, string term, Color colour)
    {
        var card = ui.Picture(ui.TopLeft(name, canvas, topLeft, new(420f, 110f)), null, colour);
        MenuScreens.Label(ui, "Text", card.Transform, Centre, Vector2.Zero, new(400f, 90f), term, 34);
        card.GameObject.SetActive(false);
        return card.GameObject;
    }

    /// <summary>The free-driving menu, hidden: the city's four start points, the drive button and close.</summary>
    private static GameObject BuildFreeDriveMenu(ScreenKit ui, Transform canvas, LoadingScreen loading)
    {
        var panel = ui.Image("FreeJuhangMenu", canvas, Centre, new(-160f, -40f), new(1000f, 720f), null, MenuScreens.Panel);
        MenuScreens.Label(ui, "Title", panel.Transform, TopCentre, new(0f, -70f), new(900f, 70f), "ChooseStart", 42);
        FreePosition? first = null;
        var starts = new Image[4];
        var chosen = ui.World.Prefs.GetInt(PrefKeys.FreePosition);
        for (var i = 0; i < starts.Length; i++)
        {
            var start = panel.GameObject.AddComponent<FreePosition>();
            start.FreePosNum = i;
            start.FreePosWin = panel.GameObject;
            first ??= start;
            var at = new Vector2(i % 2 == 0 ? -220f : 220f, i < 2 ? 120f : -20f);
            var button = MenuScreens.Button(ui, $"FreePosition{i + 1}", panel.Transform, Centre, at, new(400f, 110f), $"Start{i + 1}", MenuScreens.Quiet, start.FreePo);
            starts[i] = button.GetComponent<Image>()!;
            var number = i;

            // The chosen start point stands out from the others.
            button.OnClick.AddListener(() => Mark(starts, number));
        }

        Mark(starts, chosen);

        MenuScreens.Button(ui, "Pu4", panel.Transform, BottomCentre, new(-170f, 90f), new(300f, 100f), "Drive", MenuScreens.Accent, loading.Pu4);
        MenuScreens.Button(ui, "FreeWinClose", panel.Transform, BottomCentre, new(170f, 90f), new(300f, 100f), "Close", MenuScreens.Warm, first!.FreeWinClose);
        panel.GameObject.SetActive(false);
        return panel.GameObject;
    }
}
