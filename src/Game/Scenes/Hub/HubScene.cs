/*
 * Builds the hub scene in code, then leaves the running of it to the components it creates. Build
 * makes the hall first, since the cameras take their background from the sky colour set there,
 * then the menu camera, the canvas with its buttons, and the showroom. Most of the work is wiring:
 * DemoManager, cameraMoveTest, LoadingScreen and the other components are added first, buttons are
 * bound to their methods, and the objects they show or hide are put in their fields once made. The
 * helpers return what they build so that Build can pass it on. Panels that open later are built
 * complete and then switched off.
 */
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

    /// <summary>
    /// The shared aim point: the way points and the lamps look at it and the showroom camera's
    /// pivot stands on it. At 0.8 it lies 0.3 above the turntable's top, so moving it shifts the
    /// framing of both cameras and the lighting.
    /// </summary>
    private static readonly Vector3 StageCentre = new(0f, 0.8f, 0f);

    /// <summary>Height of the turntable's top, where the cars' tyres stand.</summary>
    private const float TurntableTop = 0.5f;

    /// <summary>The showroom camera's first pitch and yaw round the car: in front of it and to its left, from a little above.</summary>
    private static readonly Vector3 ShowroomAngles = new(12f, 140f, 0f);

    /// <summary>
    /// Works as a pair with the field of view below: at 40 m a 12° view spans 2 × 40 × tan 6°,
    /// about 8.4 m. Changing one without the other changes how large the car looks at the start.
    /// </summary>
    private const float ShowroomDistance = 40f;

    private const float ShowroomFieldOfView = 12f;

    public static void Build(World world)
    {
        // Runs before any label is made, so the language is settled by the time the MenuText
        // components get their terms.
        Languagemenu.ApplyLanguage(world);
        // Vertical sync is turned off so that the frame target below sets the pace and not the
        // display's refresh.
        world.Rendering.Quality.VSyncCount = 0;
        world.Time.TargetFrameRate = FrameRate;
        // The hall has to come before the camera: it sets the sky colour that BuildCamera and
        // BuildOrbitCamera read for their backgrounds.
        var turntable = BuildHall(world);
        var camera = BuildCamera(world);

        var ui = MenuScreens.Kit(world);
        var canvas = MenuScreens.Canvas(world, "Canvas");
        var t = canvas.Transform;
        var click = MenuScreens.Click(world, t);

        var fade = ui.Picture(ui.Fill("FadeShowAni", t), null, new(0f, 0f, 0f, 0.45f));
        // The tint fills the whole canvas, so it must not be a raycast target or it could take
        // taps meant for the menu.
        fade.RaycastTarget = false;
        camera.FadeShowAni = fade.GameObject;

        var title = ui.Image("GameName", t, TopCentre, new(0f, -110f), new(1000f, 130f), null, MenuScreens.Panel);
        MenuScreens.Label(ui, "Title", title.Transform, Centre, Vector2.Zero, new(960f, 110f), "GameName", 64);
        // Both badges start hidden. The menu camera and DemoManager are given the same two
        // objects, so a change of visibility by one is seen by the other.
        camera.Driverlicense1 = Badge(ui, t, "Driverlicense1", new(60f, -60f), "CourseBadge", new(0.2f, 0.55f, 0.3f));
        camera.Driverlicense2 = Badge(ui, t, "Driverlicense2", new(60f, -200f), "RoadBadge", new(0.2f, 0.4f, 0.7f));

        var loading = canvas.GameObject.AddComponent<LoadingScreen>();
        loading.ButtonSound = click;
        // The cover comes on a canvas of its own with sorting order 50, while this canvas keeps
        // the default 0, so it lies over the menu. It is returned switched off, with its fade
        // disabled.
        var (cover, bar, coverFade) = MenuScreens.Cover(ui, world);
        (loading.FadeScreen, loading.loadingBar2, loading.FadeScreenAni) = (cover, bar, coverFade);

        // The components come before the buttons because each button is bound to a method of an
        // existing instance.
        var buttons = canvas.GameObject.AddComponent<ButtonScript>();
        var free = canvas.GameObject.AddComponent<FreeJuhangmenu>();
        free.ClickSound = click;
        // DemoManager is created early for its handlers, but its object references are filled in
        // only further down, as the things they name are built. Nothing here may call it before
        // that.
        var demo = world.CreateObject("DemoManager").AddComponent<DemoManager>();
        var menu = ui.Element("mainmenu", t, RightMiddle, new(-300f, -40f), new(480f, 860f)).Transform;
        Vector2 size = new(440f, 92f);
        var row = 0;
        // Each call takes the next row, so the order of the calls is the order of the buttons. The
        // first gives y = -56, the second -162, and the eighth -798, which still fits the 860 high
        // menu with 92 high buttons. Call it once per row, as a stray call leaves a gap.
        Vector2 Next() => new(0f, -56f - 106f * row++);
        MenuScreens.Button(ui, "CarSelect", menu, TopCentre, Next(), size, "Cars", MenuScreens.Warm, demo.CarSelect);
        // The names "Ginung" and "Juhang" are looked up again with Find when DemoManager is wired
        // below, so a renamed button would make that lookup fail.
        MenuScreens.Button(ui, "Ginung", menu, TopCentre, Next(), size, "CourseTest", MenuScreens.Accent, loading.Pu1);
        MenuScreens.Button(ui, "Juhang", menu, TopCentre, Next(), size, "RoadTest", MenuScreens.Accent, loading.Pu2);
        MenuScreens.Button(ui, "FreeJuhang", menu, TopCentre, Next(), size, "FreeDrive", MenuScreens.Accent, free.FreeJuhang);
        MenuScreens.Button(ui, "Settings", menu, TopCentre, Next(), size, "SettingsButton", MenuScreens.Quiet, buttons.Settings);
        // The menu hangs on the canvas and not on the button column, so hiding the column does not
        // hide it. It is built here because the next button needs its handler.
        var language = MenuScreens.LanguageMenu(ui, t, click);
        MenuScreens.Button(ui, "Language", menu, TopCentre, Next(), size, "LanguageButton", MenuScreens.Quiet, language.language);
        MenuScreens.Button(ui, "Exit", menu, TopCentre, Next(), size, "Exit", MenuScreens.Warm, buttons.Exit);
        // One row is taken for two buttons. At x = -111 and 111 with a width of 212 they leave a
        // gap of 10 and span 434, just inside the 440 of the full buttons.
        var links = Next();
        MenuScreens.Button(ui, "TellumGoMain", menu, TopCentre, links + new Vector2(-111f, 0f), new(212f, 92f), "Channel", MenuScreens.Quiet, demo.TellumGoMain);
        MenuScreens.Button(ui, "NewGameGo", menu, TopCentre, links + new Vector2(111f, 0f), new(212f, 92f), "Store", MenuScreens.Quiet, demo.NewGameGo);

        free.FreeJuhangMenu = BuildFreeDriveMenu(ui, t, loading);
        // Needs the turntable from BuildHall, and fills DemoManager's showroom fields; the
        // assignments after it add the menu's own objects.
        BuildShowroom(world, ui, t, demo, turntable);
        (demo.FadeShowAni, demo.Langmenu, demo.GameName, demo.mainmenu, demo.ButtonSound) = (fade.GameObject, language.LanguageMenu, title.GameObject, menu.GameObject, click);
        (demo.DriverLicense1, demo.DriverLicense2, demo.cameramovetest, demo.Camera1) = (camera.Driverlicense1, camera.Driverlicense2, camera, camera.GameObject);
        (demo.Ginung, demo.Juhang) = (menu.Find("Ginung")!.GameObject, menu.Find("Juhang")!.GameObject);

        // Over everything on the canvas, and never in the way of a tap.
        var opening = ui.Picture(ui.Fill("FirstFade", t), null, Color.Black);
        opening.RaycastTarget = false;
        opening.GameObject.AddComponent<FadeIn>().Cover = opening;
        // Switched off only after Cover is set. If OnEnable runs as FadeIn is added, Cover is
        // still null and it returns at once; the next activation finds the cover and starts the
        // fade.
        opening.GameObject.SetActive(false);
        demo.FirstFade = opening.GameObject;

        var consent = canvas.GameObject.AddComponent<GDPRConsentController>();
        var privacy = MenuScreens.Button(ui, "PrivacyButton", t, BottomLeft, new(200f, 70f), new(300f, 80f), "Privacy", MenuScreens.Quiet, consent.ShowPrivacyOptionsForm);
        // Hidden at the start and handed to the consent controller, which holds the reference
        // needed to show it.
        privacy.GameObject.SetActive(false);
        consent.privacyButtonGO = privacy.GameObject;
    }

    /// <summary>The hall: a dark floor, a backdrop, the round stage under its lights and the turntable on it.</summary>
    private static Transform BuildHall(World world)
    {
        var settings = world.Rendering.Settings;
        settings.SkyColor = new Color(0.07f, 0.08f, 0.11f);
        settings.AmbientLight = new Color(0.3f, 0.31f, 0.36f);
        settings.Fog = true;
        // The same colour as the sky, so the distant floor fades into the background without a
        // visible edge. Change both together.
        settings.FogColor = new Color(0.07f, 0.08f, 0.11f);

        // Light fog and a wide hall: the showroom camera orbits up to 100 m out.
        settings.FogDensity = 0.004f;

        var hall = world.CreateObject("Showroom").Transform;
        // Centred at -0.1 and 0.2 thick, so the floor's top is at height 0, from which the stage
        // and turntable heights are counted.
        ShapeKit.Solid(world, "Floor", Primitives.Box(), new(0f, -0.1f, 0f), new(400f, 0.2f, 400f), new(0.16f, 0.17f, 0.2f), hall);
        ShapeKit.Solid(world, "Backdrop", Primitives.Box(), new(0f, 30f, 160f), new(400f, 60f, 0.4f), new(0.22f, 0.25f, 0.32f), hall);
        // Spans heights 0 to 0.4. The turntable's disc below is 0.1 thick and centred 0.05 under
        // its parent at 0.5, so it fills 0.4 to 0.5: it rests on the stage and its top agrees with
        // TurntableTop. Changing one height means adjusting the others.
        ShapeKit.Solid(world, "Stage", Primitives.Cylinder(0.5f, 1f, 48), new(0f, 0.2f, 0f), new(5.5f, 0.4f, 5.5f), new(0.55f, 0.57f, 0.62f), hall);
        // The turntable is an unscaled parent with the flattened disc as a child. The car models
        // are put under this parent too, so they turn with it without taking on the disc's scale.
        var turntable = world.CreateObject("AllThings", hall).Transform;
        turntable.LocalPosition = new Vector3(0f, TurntableTop, 0f);
        ShapeKit.Solid(world, "Disc", Primitives.Cylinder(0.5f, 1f, 48), new(0f, -0.05f, 0f), new(4.6f, 0.1f, 4.6f), new(0.8f, 0.82f, 0.86f), turntable);
        foreach (var (position, colour) in (ReadOnlySpan<(Vector3, Color)>)
                 [
                     (new(0f, 9f, -4f), new(1f, 0.96f, 0.88f)), (new(-6f, 6f, 3f), new(0.7f, 0.8f, 1f)), (new(6f, 6f, 3f), new(1f, 0.85f, 0.75f)),
                 ])
        {
            var lamp = world.CreateObject("StageLight", hall);
            // The position is set before LookAt, which works out the direction from where the lamp
            // stands. All three lamps are 8 to 10 m from the stage centre, well within their range
            // of 30.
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
        return turntable;
    }

    /// <summary>The menu camera and its way points round the stage, each looking at the stage.</summary>
    private static cameraMoveTest BuildCamera(World world)
    {
        var points = world.CreateObject("CameraPoints").Transform;
        var wayPoints = new GameObject?[WayPoints.Length];
        for (var i = 0; i < WayPoints.Length; i++)
        {
            var point = world.CreateObject($"CameraPoint{i + 1}", points);
            // Position first, then LookAt, since the rotation depends on it. The flight gets these
            // objects in array order, so the order of WayPoints is the order of its stops.
            point.Transform.Position = WayPoints[i];
            point.Transform.LookAt(StageCentre);
            wayPoints[i] = point;
        }

        var camera = MenuScreens.PlainCamera(world, "Camera1", world.Rendering.Settings.SkyColor);
        // PlainCamera sets a solid background; here it is overridden so that the sky is drawn.
        camera.ClearFlags = CameraClearFlags.Skybox;
        camera.FieldOfView = 50f;
        // Starts the camera exactly on the last way point, (-8, 1.4, -3), with that point's
        // rotation. The array is full by now, which is why the null check can be waived.
        camera.Transform.SetPositionAndRotation(WayPoints[^1], wayPoints[^1]!.Transform.Rotation);
        var flight = camera.GameObject.AddComponent<cameraMoveTest>();
        flight.ToCamera = wayPoints;
        return flight;
    }

    /// <summary>
    /// Colours the chosen start point and resets the others in one pass, so no earlier choice needs
    /// remembering. A number outside the array simply leaves all of them quiet.
    /// </summary>
    private static void Mark(Image[] starts, int chosen)
    {
        for (var i = 0; i < starts.Length; i++)
        {
            starts[i].Color = i == chosen ? MenuScreens.Accent : MenuScreens.Quiet;
        }
    }

    /// <summary>
    /// Makes a licence badge near the canvas's top left corner and returns it hidden; the caller
    /// keeps the reference, as it is needed to show the badge.
    /// </summary>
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
        // The stored choice is only read here, to light the right button when the menu is first
        // built.
        var chosen = ui.World.Prefs.GetInt(PrefKeys.FreePosition);
        for (var i = 0; i < starts.Length; i++)
        {
            // All four components sit on the same panel and differ only in FreePosNum, which
            // counts from 0, while the button names and terms count from 1.
            var start = panel.GameObject.AddComponent<FreePosition>();
            start.FreePosNum = i;
            start.FreePosWin = panel.GameObject;
            first ??= start;
            // Two columns and two rows: 0 is at (-220, 120), 1 at (220, 120), 2 at (-220, -20) and
            // 3 at (220, -20).
            var at = new Vector2(i % 2 == 0 ? -220f : 220f, i < 2 ? 120f : -20f);
            var button = MenuScreens.Button(ui, $"FreePosition{i + 1}", panel.Transform, Centre, at, new(400f, 110f), $"Start{i + 1}", MenuScreens.Quiet, start.FreePo);
            starts[i] = button.GetComponent<Image>()!;
            // A copy for the click handler. The loop variable is shared by all the handlers and
            // ends at 4, so capturing it would leave no button lit after a click.
            var number = i;

            // The chosen start point stands out from the others.
            button.OnClick.AddListener(() => Mark(starts, number));
        }

        // Must wait until the loop has filled the array, because Mark touches each entry.
        Mark(starts, chosen);

        MenuScreens.Button(ui, "Pu4", panel.Transform, BottomCentre, new(-170f, 90f), new(300f, 100f), "Drive", MenuScreens.Accent, loading.Pu4);
        // The first component serves for closing, since all four hold the same panel in
        // FreePosWin.
        MenuScreens.Button(ui, "FreeWinClose", panel.Transform, BottomCentre, new(170f, 90f), new(300f, 100f), "Close", MenuScreens.Warm, first!.FreeWinClose);
        panel.GameObject.SetActive(false);
        return panel.GameObject;
    }

    /// <summary>
    /// The showroom: one model of each car on the turntable, its camera, the arrows, SELECT and the lock texts
    /// (a video unlocks a car from its text's WATCH VIDEO), all hidden until the player opens CARS.
    /// </summary>
    private static void BuildShowroom(World world, ScreenKit ui, Transform canvas, DemoManager demo, Transform turntable)
    {
        demo.AllThings = turntable.GameObject;
        // Collected per car, under the same index as the models and paint bodies, for the part
        // buttons built below. DemoManager's arrays must already have room for CarNumber.Count
        // cars.
        var parts = new IReadOnlyList<ShowroomPart>[CarNumber.Count];
        for (var car = 0; car < CarNumber.Count; car++)
        {
            var model = PlayerCarBuilder.BuildShowroomModel(world, turntable, car);
            (demo.sportsCars[car], demo.paintBodies[car], parts[car]) = (model.Model, model.PaintBody, model.Parts);
            // Only a model that brings a Ferrari livery sets these materials, and it must have at
            // least three stripes. Were there several, the last would win.
            if (model.Ferrari is { } livery)
            {
                (demo.FerrariMat, demo.FerrariMat1, demo.FerrariMat2) = (livery.Stripes[0], livery.Stripes[1], livery.Stripes[2]);
                (demo.FerrariRed, demo.FerrariWhite) = (livery.Red, livery.White);
            }
        }

        var view = BuildOrbitCamera(world);
        // Camera2 is the pivot and not the camera itself, so switching it also switches the orbit
        // and zoom components on it.
        demo.Camera2 = view.Transform.Parent!.GameObject;
        // Comes after the loop because it is given the filled array of cars. The raycaster it
        // returns goes on to the click lock in BuildServices.
        var effectButtons = ShowroomLooks.Build(world, ui, view, turntable, demo.sportsCars);
        BuildServices(world, effectButtons, view);
        ShowroomColourMenu.Build(ui, canvas, demo);
        ShowroomPartButtons.Build(ui, canvas, demo, parts);

        // The arrows and the channel button come and go with the showroom.
        var arrows = ui.Fill("changebutton", canvas).Transform;
        MenuScreens.Button(ui, "PreviousCar", arrows, BottomCentre, new(-470f, 130f), new(240f, 100f), "Previous", MenuScreens.Quiet, demo.showPreviousCar);
        MenuScreens.Button(ui, "NextCar", arrows, BottomCentre, new(470f, 130f), new(240f, 100f), "Next", MenuScreens.Quiet, demo.showNextCar);
        MenuScreens.Button(ui, "TellumGo", arrows, TopRight, new(-190f, -80f), new(300f, 90f), "Channel", MenuScreens.Warm, demo.TellumGo);
        arrows.GameObject.SetActive(false);
        demo.changebutton = arrows.GameObject;

        var select = ui.Element("Carok", canvas, BottomCentre, new(0f, 130f), new(440f, 120f)).Transform;
        var ok = MenuScreens.Button(ui, ShowroomSlots.SelectButton, select, Centre, Vector2.Zero, new(400f, 100f), "Select", MenuScreens.Accent, demo.CarSelectok);
        // SELECT has two switches: the button is a slot of its own inside the Carok holder, and
        // both start off. It is seen only when both are active.
        Slot(demo, ok.GameObject);
        select.GameObject.SetActive(false);
        demo.Carok = select.GameObject;

        // Without a video handler this panel gets just the text. The names given here and below
        // are the keys in SlotObjects, so they must stay in step with the code that looks them up.
        LockText(ui, canvas, demo, ShowroomSlots.GiftCarText, "GiftCarLock", null);
        LockText(ui, canvas, demo, "GodCarTextLykan", "VideoCarLock", demo.GoGod2);
        LockText(ui, canvas, demo, "GodCarTextMclaren", "VideoCarLock", demo.GoGod4);
        LockText(ui, canvas, demo, "GodCarTextBolide", "VideoCarLock", demo.GoGod5);
    }

    /// <summary>
    /// The showroom camera on its orbit pivot at the car, far off with a narrow view so the car stays undistorted,
    /// starting in front of the car and to its side. Dragging turns it (pitch held between 5° and 40°, yaw free); the
    /// wheel and a pinch bring it between 30 and 100 m. Ranges 0 and 1 are the car's two sides.
    /// </summary>
    private static Camera BuildOrbitCamera(World world)
    {
        var pivot = world.CreateObject("Camera2Pivot");
        pivot.Transform.Position = StageCentre;
        var view = MenuScreens.PlainCamera(world, "Camera2", world.Rendering.Settings.SkyColor);
        view.ClearFlags = CameraClearFlags.Skybox;
        view.FieldOfView = ShowroomFieldOfView;
        // From 100 m out on the opposite side the backdrop at z = 160 is about 260 m away, so 300
        // still takes it in.
        view.FarClipPlane = 300f;
        view.Transform.SetParent(pivot.Transform, false);
        // The camera sits straight behind the pivot and looks along its forward axis, so turning
        // the pivot swings the camera round the car and this offset alone sets the distance.
        view.Transform.LocalPosition = new Vector3(0f, 0f, -ShowroomDistance);

        var orbit = pivot.AddComponent<CameraOrbit>();
        (orbit.cameraRootTf, orbit.cameraTf) = (pivot.Transform, view.Transform);
        orbit.freeOrbitParameter = new CameraParameter
        {
            limitXAngle = true, minXAngle = 5f, maxXAngle = 40f, orbitSensitive = 5f, mouseMoveRotio = 0.25f,
        };
        // Current and target angles start equal, so there is no difference to ease away when the
        // showroom opens. The pitch of 12 lies inside the limits of 5 and 40.
        orbit.eulerAngle = orbit.targetEulerAngle = ShowroomAngles;
        (orbit.yMinAngles, orbit.yMaxAngles) = ([45f, 225f], [135f, 315f]);
        pivot.AddComponent<OrbitZoom>().orbit = orbit;
        // Camera1 and Camera2 both get the main camera tag and an audio listener from PlainCamera;
        // keeping this one off at the start leaves Camera1 as the one at work.
        pivot.SetActive(false);
        return view;
    }

    /// <summary>
    /// The services the showroom's effects reach without references: camera, click lock (on the effect buttons'
    /// canvas), sounds, environment maps.
    /// </summary>
    private static void BuildServices(World world, GraphicRaycaster effectButtons, Camera view)
    {
        var services = world.CreateObject("ShowroomServices");
        var global = services.AddComponent<Global>();
        (global.mainCamera, global.mainCameraTransform) = (view, view.Transform);
        // Holds the effect buttons' raycaster, not the main canvas's, so the menu's own buttons
        // are outside what it is given.
        services.AddComponent<MouseLock>().raycaster = effectButtons;
        var sounds = services.AddComponent<SoundManager>();
        var clips = ShowroomSounds.Clips;
        sounds.audioSource = services.AddComponent<AudioSource>();
        (sounds.lightOpen, sounds.lightClose, sounds.explode, sounds.colorWheel, sounds.carColorChange) =
            (clips.LightOpen, clips.LightClose, clips.Explode, clips.ColorWheel, clips.CarColorChange);
        var maps = services.AddComponent<SetGlobalShaderValue>();
        maps.cubeMap = Cubemap.Studio(64, new(0.95f, 0.95f, 1f), new(0.35f, 0.37f, 0.42f), new(0.08f, 0.08f, 0.1f), false, "ShowroomStudio");
        maps.cubeMapBlur = Cubemap.Studio(16, new(0.8f, 0.8f, 0.85f), new(0.32f, 0.34f, 0.38f), new(0.08f, 0.08f, 0.1f), true, "ShowroomStudioBlur");
    }

    /// <summary>
    /// A null handler gives a 110 high panel with the text only. With one, the panel is 220 high:
    /// the text keeps its place 55 below the top and WATCH VIDEO fits in the lower half.
    /// </summary>
    private static void LockText(ScreenKit ui, Transform canvas, DemoManager demo, string name, string term, Action? watch)
    {
        var panel = ui.Image(name, canvas, BottomCentre, new(0f, 290f), new(760f, watch is null ? 110f : 220f), null, MenuScreens.Panel);
        ui.Image("Padlock", panel.Transform, TopLeft, new(56f, -55f), new(56f, 56f), ui.Sprite("Padlock", () => SpriteKit.Padlock(MenuScreens.Ink)), Color.White);
        MenuScreens.Label(ui, "Text", panel.Transform, TopCentre, new(0f, -55f), new(720f, 90f), term, 32);
        if (watch is not null)
        {
            MenuScreens.Button(ui, "WatchVideo", panel.Transform, BottomCentre, new(0f, 60f), new(360f, 90f), "WatchVideo", MenuScreens.Warm, watch);
        }

        Slot(demo, panel.GameObject);
    }

    /// <summary>
    /// Hides an object and files it under its own name. A second object of the same name would
    /// replace the first in the table, so slot names must differ.
    /// </summary>
    private static void Slot(DemoManager demo, GameObject go)
    {
        go.SetActive(false);
        demo.SlotObjects[go.Name] = go;
    }
}
