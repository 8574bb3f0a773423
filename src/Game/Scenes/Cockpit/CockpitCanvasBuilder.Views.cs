using System.Numerics;
using DrivingExam.Game.Car;
using DrivingExam.Game.Car.Cameras;
using DrivingExam.Game.CockpitExam;
using DrivingExam.Game.Menus;
using DrivingExam.Platform;
using static DrivingExam.Game.Scenes.Anchors;

namespace DrivingExam.Game.Scenes;

public static partial class CockpitCanvasBuilder
{
    /// <summary>The pause menus lie over every other screen of the cockpit.</summary>
    private const int PauseSortOrder = 40;

    /// <summary>
    /// What stays on screen in every view: the camera and pause buttons and the touch cameras' area; the mirror pictures
    /// of the chase and inside views; the interior strip the look-around shifts.
    /// </summary>
    private static void BuildViewControls(ScreenKit ui, GearSwich c)
    {
        var canvasCar = c.CanvasCar!.Transform;

        // One touch area under every control of the screen drags whichever touch camera is showing: the orbit camera or
        // the inside view's look-around.
        var area = ui.Fill("CameraTouchArea", canvasCar);
        area.GameObject.AddComponent<Image>().Color = new Color(0f, 0f, 0f, 0f);
        area.Transform.SetAsFirstSibling();
        var drag = area.GameObject.AddComponent<DragCamera>();
        drag.cm = c.GOOrbitCamera?.GetComponentInChildren<CameraMove>(true);
        var look = area.GameObject.AddComponent<DragCamera2>();
        look.cm = c.GODownCamera?.GetComponent<CameraMoveTouch>();
        ui.Press(area.GameObject, () =>
        {
            drag.EnableDrag(true);
            look.EnableDrag(true);
        }, () =>
        {
            drag.EnableDrag(false);
            look.EnableDrag(false);
        });

        var grey = new Color(0.3f, 0.3f, 0.34f);
        // The pause and camera buttons stay in every view, so they sit on the car's canvas, in their top-bar slots.
        c.PauseBTn = ui.RoundButton("PauseBTn", canvasCar, TopLeft, new(70f, TopBar.Y), TopBar.Size, "II", grey, c.pause);
        var cameraButton = ui.RoundButton("CameraSW", canvasCar, TopCentre, new(TopBar.Camera, TopBar.Y), TopBar.Size, "CAM", grey, c.SWCamera);
        if (c.GOUpCamera?.GetComponent<CameraMoveFirstTime>() is { Enabled: true } flight)
        {
            // The intro flight shows the button when it hands over.
            flight.CameraSW = cameraButton;
            cameraButton.SetActive(false);
        }

        if (c.imt?.BackMirror?.GetComponentInChildren<MirrorCamera>(true) is { } mirror)
        {
            BuildMirrorPictures(ui, c, mirror);
        }

        var canvasDown = c.CanvasDOWN!.Transform;
        if (look.cm is { } touch)
        {
            // The dashboard strip along the bottom of the inside view slides against the turn of the head.
            var strip = ui.Image("InteriorStrip", canvasDown, BottomCentre, new(0f, 24f), new(2400f, 48f), null, new(0.06f, 0.06f, 0.07f, 0.9f));
            strip.RaycastTarget = false;
            strip.Transform.SetSiblingIndex(1);
            touch.interiorRect = strip.RectTransform;
        }

        BuildAirbagPicture(ui, c, canvasDown);
    }

    /// <summary>The name of the airbags' picture under the inside view's airbag layer, which the car's glass shows on a crash.</summary>
    public const string AirbagPicture = "AirbagPicture";

    /// <summary>
    /// The inside view's airbag layer over its other pictures (the camera shows it with the inside view), holding the
    /// driver's and the passenger's airbags, hidden until a crash fires them. They take no taps, so the car still drives.
    /// </summary>
    private static void BuildAirbagPicture(ScreenKit ui, GearSwich c, Transform canvasDown)
    {
        var layer = ui.Fill("UIAirbag", canvasDown);
        var bags = ui.Fill(AirbagPicture, layer.Transform);
        var cushion = ui.Sprite("Airbag", () => SpriteKit.Airbag());
        foreach (var (name, position, size) in (ReadOnlySpan<(string, Vector2, float)>)[("DriverAirbag", new(-300f, -40f), 640f), ("PassengerAirbag", new(300f, 90f), 460f)])
        {
            ui.Image(name, bags.Transform, Centre, position, new(size, size * 0.92f), cushion, Color.White).RaycastTarget = false;
        }

        bags.GameObject.SetActive(false);
        c.UIAirbag = layer.GameObject;
        c.UIAirbag.SetActive(false);
    }

    /// <summary>The rear view in the chase view; the interior mirror and both side mirrors in the inside view.</summary>
    private static void BuildMirrorPictures(ScreenKit ui, GearSwich c, MirrorCamera mirror)
    {
        var frame = ui.Sprite("MirrorFrame", () => SpriteKit.Panel(new(0.05f, 0.05f, 0.06f), new(0.55f, 0.56f, 0.6f), 64, 32, 10));
        RawImage Picture(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size, RenderTexture? texture)
        {
            var back = ui.Image(name, parent, anchor, position, size + new Vector2(16f, 16f), frame, Color.White);
            back.RaycastTarget = false;
            var rect = ui.Element("Picture", back.Transform, Centre, Vector2.Zero, size);
            var picture = rect.GameObject.AddComponent<RawImage>();
            picture.Texture = texture;
            picture.RaycastTarget = false;
            // A mirror shows the world the other way round.
            picture.UvRect = new Rect(1f, 0f, -1f, 1f);
            return picture;
        }

        var up = c.CanvasUP!.Transform;
        Picture("BackMirrorPanel", up, TopLeft, new(330f, -330f), new(384f, 96f), mirror.Texturev1);
        var down = c.CanvasDOWN!.Transform;
        Picture("InteriorMirror", down, TopCentre, new(0f, -200f), new(420f, 122f), mirror.Texturev1);
        Picture("SideMirrorLPicture", down, LeftMiddle, new(130f, 120f), new(200f, 200f), mirror.Texturev2);
        Picture("SideMirrorRPicture", down, RightMiddle, new(-600f, 170f), new(200f, 200f), mirror.Texturev3);
    }

    /// <summary>
    /// The character's controls while the driver is out: until the character mode walks him back, the driver gets in with a
    /// tap, as the character's arrival at the door will do, and the character's own pause menu opens.
    /// </summary>
    private static void BuildCharacterControls(ScreenKit ui, CarControleScriptAndroid car, GearSwich c)
    {
        var canvas = ui.World.Ui.CreateCanvas("CharUi", 10);
        canvas.GetComponent<CanvasScaler>()!.MatchWidthOrHeight = 1f;
        var grey = new Color(0.3f, 0.3f, 0.34f);
        ui.RoundButton("PauseBTnPerson", canvas.Transform, TopLeft, new(70f, -70f), 90f, "II", grey, c.pausePerson);
        ui.RoundButton("GetInBtn", canvas.Transform, BottomRight, new(-170f, 170f), 150f, "GET IN", new(0.35f, 0.3f, 0.5f), () => car.IntCar?.perchk());
        canvas.GameObject.SetActive(false);
        c.CharUi = canvas.GameObject;
    }

    /// <summary>
    /// The pause menu ("Panel") and the character mode's ("Panel_Person"), always present with their items hidden: a
    /// press shows the items, continue hides them.
    /// </summary>
    private static void BuildPauseMenus(ScreenKit ui, GearSwich c)
    {
        var canvas = ui.World.Ui.CreateCanvas("PauseCanvas", PauseSortOrder);
        canvas.GetComponent<CanvasScaler>()!.MatchWidthOrHeight = 1f;
        var menu = ui.Element(GearSwich.PauseMenuName, canvas.Transform, Centre, Vector2.Zero, new(1920f, 1080f)).Transform;
        var items = new List<GameObject>();
        c.CONTINUEButton = MenuButtons(ui, c, menu, c.continuebtn, c.playagainbtn, items);
        (string Name, string Label, float X)[] choices =
        [
            ("HandleControl", "Wheel", -600f), ("TiltControl", "Tilt", -220f), ("TouchPedal", "Pedals", 160f), ("SlidePedal", "Sliders", 540f),
        ];
        foreach (var (name, label, x) in choices)
        {
            var toggle = ui.Toggle(name, menu, Centre, new(x, -230f), label, false);
            items.Add(toggle.GameObject);
        }

        var sound = ui.Element(GearSwich.SoundControlName, menu, Centre, new(0f, 230f), new(1600f, 90f)).Transform;
        (string Name, string Label, float X)[] settings =
        [
            ("DamageControl", "Damage", -600f), ("CameraControl", "Far camera", -220f), ("NitroControl", "Nitro", 160f), ("NaviControl", "Navigation", 540f),
        ];
        var toggles = new Dictionary<string, Toggle>(StringComparer.Ordinal);
        foreach (var (name, label, x) in settings)
        {
            toggles[name] = ui.Toggle(name, sound, Centre, new(x, 0f), label, false);
        }

        LinkSettings(menu.GameObject.AddComponent<MainSetting>(), c, toggles);

        items.Add(sound.GameObject);
        foreach (var item in items)
        {
            item.SetActive(false);
        }

        var person = ui.Element(GearSwich.PersonPauseMenuName, canvas.Transform, Centre, Vector2.Zero, new(1920f, 1080f)).Transform;
        var personItems = new List<GameObject>();
        MenuButtons(ui, c, person, c.continuebtnPerson, c.playagainbtnPerson, personItems);
        foreach (var item in personItems)
        {
            item.SetActive(false);
        }
    }

    /// <summary>
    /// The settings panel of the pause menu: its four switches store their keys, and the far view sets the six cameras.
    /// It sits on the menu rather than on "SoundControl", which stays hidden until the first pause, so the stored far
    /// view applies from the start of the drive. Only the far view is set up by the panel: the cockpit sets the other
    /// three when the menu opens, by model and mode.
    /// </summary>
    private static void LinkSettings(MainSetting panel, GearSwich c, Dictionary<string, Toggle> toggles)
    {
        panel.m_CameraFar = toggles["CameraControl"];
        foreach (var (name, handler) in ((string, Action<Toggle>)[])
                 [("DamageControl", panel.DamageButton), ("CameraControl", panel.CameraFarButton), ("NitroControl", panel.NitroButton), ("NaviControl", panel.NaviButton)])
        {
            var toggle = toggles[name];
            toggle.OnValueChanged.AddListener(_ => handler(toggle));
        }

        panel.UpCamera = c.UpCamera;
        panel.MainCamera = c.GOLookatCamera?.GetComponentInChildren<Camera>(includeInactive: true);
        panel.DownCamera = c.DownCamera;
        panel.Camera_Touch = c.OrbitCamera;
        panel.AICamera_1 = c.World.Find(Mav_CameraAI.RigName)?.GetComponentInChildren<Camera>(includeInactive: true);
    }

    /// <summary>A menu's backdrop and its continue, again, exit and home buttons; returns the continue button.</summary>
    private static GameObject MenuButtons(ScreenKit ui, GearSwich c, Transform menu, Action continueOperation, Action againOperation, List<GameObject> items)
    {
        var back = ui.Image("menuback", menu, Centre, Vector2.Zero, new(1920f, 1080f), null, new(0f, 0f, 0f, 0.6f));
        var go = ui.RoundButton("CONTINUEButton", menu, Centre, new(-330f, 0f), 180f, "GO ON", new(0.2f, 0.5f, 0.3f), continueOperation);
        var again = ui.RoundButton("AGAINButton", menu, Centre, new(-110f, 0f), 180f, "AGAIN", new(0.3f, 0.3f, 0.5f), againOperation);
        var exit = ui.RoundButton("EXITButton", menu, Centre, new(110f, 0f), 180f, "EXIT", new(0.4f, 0.3f, 0.3f), c.escapebtn);
        var home = ui.RoundButton("HOMEButton", menu, Centre, new(330f, 0f), 180f, "HOME", new(0.5f, 0.3f, 0.3f), c.homebtn);
        items.AddRange([back.GameObject, go, again, exit, home]);
        return go;
    }
}
