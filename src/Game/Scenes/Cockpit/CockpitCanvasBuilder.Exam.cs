using System.Numerics;
using DrivingExam.Game.CockpitExam;
using DrivingExam.Game.Content;
using DrivingExam.Game.Menus;
using DrivingExam.Game.Shared;
using DrivingExam.Platform;
using static DrivingExam.Game.Scenes.Anchors;

namespace DrivingExam.Game.Scenes;

public static partial class CockpitCanvasBuilder
{
    /// <summary>The arrow texture: six pictures stacked, top to bottom right, straight and left far off, then the same near.</summary>
    private const int ArrowStripWidth = 192;
    private const int ArrowStripHeight = 96;

    /// <summary>The exam texts of the scene are in Korean when the speech language is.</summary>
    public static bool Korean(World world) => ExamTexts.IsKorean(world.Prefs.GetString(PrefKeys.Language2));

    /// <summary>Replaces the cockpit's exam text list with the scene's own (the course test's in place of the city's).</summary>
    public static void SetExamTexts(World world, GearSwich c, IReadOnlyDictionary<int, string> texts)
    {
        if (c.gamjumtxtGp.FirstOrDefault(t => t.IsAlive())?.Transform.Parent?.GameObject is { } old)
        {
            world.DestroyImmediate(old);
        }

        c.gamjumtxtGp = TextList(new ScreenKit(world, Ink), c.CanvasUP!.Transform, "ExamTexts", texts);
    }

    /// <summary>
    /// The road test's own screens over the city: the controller's penalty panel, its texts and score, the navigation
    /// arrow, the end sounds, and the car's sounds gathered under the one object a panel silences.
    /// </summary>
    public static void BuildRoadTest(World world, SceneJuhang j, PlayerCar player)
    {
        var ui = new ScreenKit(world, Ink);
        var c = player.Cockpit;
        var canvas = c.CanvasUP!.Transform;
        j.imt3 = c;
        j.MainCar = c.MainCar;
        c.imt4 = j;
        player.Car.imt4 = j;
        j.gamjumtxtGp = TextList(ui, canvas, "RoadTestTexts", ExamTexts.RoadTestController(Korean(world)));
        j.scoretext = c.scoretext;
        (j.PanelAnim, j.gamjumtxt, j.gamjumtxt2, j.ButtonCh, j.ButtonCh2, j.ButtonCh3) = PenaltyPanel(ui, canvas, "ButtonCh", j.gamjumokwin, c.LoadSceneIn2, c.homebtn);

        var arrow = ui.Element("navi2", canvas, TopCentre, new(0f, -300f), new(240f, 120f)).GameObject.AddComponent<RawImage>();
        arrow.Texture = ArrowTexture();
        arrow.RaycastTarget = false;
        j.navi2 = arrow.GameObject;
        arrow.GameObject.SetActive(false);

        var sounds = CockpitSounds.Clips;
        var clips = world.CreateObject("RoadTestSounds", j.Transform);
        j.endment2 = CockpitSwitchesBuilder.Source(world, clips, sounds.PassEnd);
        j.endment3 = CockpitSwitchesBuilder.Source(world, clips, sounds.FailEnd);
        j.Button1 = CockpitSwitchesBuilder.Source(world, clips, sounds.Click);

        var carsound = world.CreateObject("Carsound", c.MainCar!.Transform);
        foreach (var engine in c.EngineSoundG.Where(e => e.IsAlive()).Distinct())
        {
            engine!.Transform.SetParent(carsound.Transform, worldPositionStays: false);
        }

        j.Carsound = carsound;
    }

    /// <summary>
    /// The course minimap: the yard's paving drawn in the frame at the car dot's own scale (5.4 map units a metre
    /// of z across, 5 of x down), the frame sized to hold the whole yard.
    /// </summary>
    public static void BuildCourseMap(World world, GearSwich c, IReadOnlyList<(Vector2 Centre, Vector2 Size)> paving)
    {
        var ui = new ScreenKit(world, Ink);
        var map = c.MiniMap1!.GetComponent<RectTransform>()!;
        map.SizeDelta = new(864f, 800f);
        // Left, between the mirror and the wheel, so it hides neither the guide text nor the road ahead.
        map.LocalScale = new Vector3(0.29f, 0.29f, 1f);
        map.AnchoredPosition = new(300f, -510f);
        var road = new Color(0.55f, 0.57f, 0.6f, 0.95f);
        foreach (var (centre, size) in paving)
        {
            var piece = ui.Image("MapRoad", map.Transform, Centre, MapPoint(centre.X, centre.Y), new(size.Y * 5.4f, size.X * 5f), null, road);
            piece.RaycastTarget = false;
        }

        // The car's dot stays on top of the roads.
        c.MiniMapPoint!.Transform.SetAsLastSibling();
    }

    /// <summary>Where a point of the yard lies on the course minimap, as the car's dot is placed.</summary>
    private static Vector2 MapPoint(float x, float z) => new(z * 5.4f - 1494f, x * -5f + 546f);

    /// <summary>
    /// The stage picker: nine stage buttons on a strip that snaps to its centre, each under a lock until unlocked;
    /// a tap scrolls the stage to the centre, and the scene's stage choice takes the same number.
    /// </summary>
    private static void BuildStagePicker(ScreenKit ui, Transform canvas, GearSwich c)
    {
        const float spacing = 170f;
        var picker = ui.Image("scrollp", canvas, Centre, new(0f, -230f), new(1400f, 260f), ui.Sprite("Picker", () => SpriteKit.Panel(Dim, new(0.6f, 0.6f, 0.65f))), Color.White);
        picker.GameObject.AddComponent<Mask>();
        var title = ui.Text("PickerTitle", picker.Transform, TopCentre, new(0f, -28f), new(900f, 44f), Korean(ui.World) ? "단계 선택" : "CHOOSE A STAGE", 34, TextAnchor.MiddleCenter);
        title.RaycastTarget = false;
        var content = ui.Element("Content", picker.Transform, Centre, new(0f, -20f), new(spacing * 9f, 200f));
        var snap = picker.GameObject.AddComponent<ScrollRectSnap_CS>();
        var scroll = picker.GameObject.AddComponent<ScrollRect>();
        scroll.Content = content;
        scroll.Vertical = false;

        // The strip's own snapping places it; the scroll view only follows the finger.
        scroll.MovementType = MovementType.Unrestricted;
        scroll.Inertia = false;
        var drag = picker.GameObject.AddComponent<EventTrigger>();
        drag.AddListener(EventTriggerType.BeginDrag, _ => snap.StartDrag());
        drag.AddListener(EventTriggerType.EndDrag, _ => snap.EndDrag());

        var buttons = new Button?[9];
        var locks = new GameObject?[9];
        var padlock = ui.Sprite("Lock", () => SpriteKit.Panel(new(0.1f, 0.1f, 0.12f, 0.8f), new(0.9f, 0.75f, 0.2f), 64, 64, 10));
        for (var stage = 0; stage < 9; stage++)
        {
            var number = stage;
            var label = number.ToString(System.Globalization.CultureInfo.InvariantCulture);
            var button = ui.RoundButton($"Stage{label}", content.Transform, Centre, new(stage * spacing, 0f), 130f, label, new(0.25f, 0.4f, 0.6f), () => snap.buttonclick(number));
            var click = button.GetComponent<Button>()!;
            click.OnClick.AddListener(() => c.ButtoncheckFun(number));
            buttons[stage] = click;
            var shade = ui.Image("Lock", button.Transform, Centre, Vector2.Zero, new(130f, 130f), padlock, Color.White);
            shade.RaycastTarget = false;
            locks[stage] = shade.GameObject;
        }

        var centre = ui.Element("center", picker.Transform, Centre, new(0f, -20f), new(10f, 10f));
        // One dark overlay serves the picker's confirmation and the way home.
        var fade = ui.Image("FadeInEnd", canvas, Centre, Vector2.Zero, new(1920f, 1080f), null, new(0f, 0f, 0f, 0.55f));
        fade.RaycastTarget = false;
        fade.GameObject.SetActive(false);
        c.FadeInEnd = fade.GameObject;
        (snap.FullScroll, snap.FadeInEnd, snap.FadeOut, snap.panel, snap.center) = (picker.GameObject, fade.GameObject, c.FadeOutGO, content, centre);
        (snap.bttn, snap.Lock) = (buttons, locks);
        snap.ButtonSound = CockpitSwitchesBuilder.Source(ui.World, picker.GameObject, CockpitSounds.Clips.Click);
        c.scrollp = picker.GameObject;
    }

    /// <summary>A hidden list of texts by entry, read by number by the exam.</summary>
    private static Text?[] TextList(ScreenKit ui, Transform canvas, string name, IReadOnlyDictionary<int, string> texts)
    {
        var list = ui.Element(name, canvas, Centre, Vector2.Zero, new(10f, 10f)).GameObject;
        var entries = new Text?[texts.Keys.Max() + 1];
        foreach (var (number, wording) in texts)
        {
            entries[number] = ui.Text($"Text{number}", list.Transform, Centre, Vector2.Zero, new(10f, 10f), wording, 10, TextAnchor.MiddleCenter);
        }

        list.SetActive(false);
        return entries;
    }

    /// <summary>A penalty or verdict panel: its text and amount lines and the OK, replay and home buttons, hidden.</summary>
    private static (GameObject Panel, Text Line, Text Amount, GameObject Ok, GameObject Replay, GameObject Home) PenaltyPanel(ScreenKit ui, Transform canvas, string okName, Action ok, Action replay, Action home)
    {
        var panel = ui.Image("PanelAnim", canvas, Centre, Vector2.Zero, new(900f, 420f), ui.Sprite("Panel", () => SpriteKit.Panel(new(0.1f, 0.1f, 0.12f, 0.92f), new(0.85f, 0.2f, 0.15f))), Color.White);
        var line = ui.Text("gamjumtxt", panel.Transform, Centre, new(0f, 90f), new(820f, 120f), "", 34, TextAnchor.MiddleCenter);
        var amount = ui.Text("gamjumtxt2", panel.Transform, Centre, new(0f, 0f), new(820f, 60f), "", 40, TextAnchor.MiddleCenter);
        var okButton = ui.RoundButton(okName, panel.Transform, Centre, new(-220f, -120f), 110f, "OK", new(0.2f, 0.5f, 0.3f), ok);
        var replayButton = ui.RoundButton("ButtonCh2", panel.Transform, Centre, new(0f, -120f), 110f, "AGAIN", new(0.3f, 0.3f, 0.5f), replay);
        var homeButton = ui.RoundButton("ButtonCh3", panel.Transform, Centre, new(220f, -120f), 110f, "HOME", new(0.5f, 0.3f, 0.3f), home);
        panel.GameObject.SetActive(false);
        return (panel.GameObject, line, amount, okButton, replayButton, homeButton);
    }

    private static Texture2D ArrowTexture()
    {
        var t = new Texture2D(ArrowStripWidth, ArrowStripHeight * 6 + 24, "NaviArrows");
        t.Fill(Color.Clear);
        var far = new Color(1f, 1f, 1f);
        var near = new Color(1f, 0.75f, 0.1f);

        // Strip k (1 at the top) spans v from 1 - 0.17 - 0.16 (k - 1) upward, as the controller's rectangles read it.
        (int Strip, int Direction, Color Colour)[] pictures = [(1, 1, far), (2, 0, far), (3, -1, far), (4, 1, near), (5, 0, near), (6, -1, near)];
        foreach (var (strip, direction, colour) in pictures)
        {
            var bottom = (int)((0.03f + 0.16f * (6 - strip)) * t.Height);
            DrawArrow(t, bottom, (int)(0.15f * t.Height), direction, colour);
        }

        return t;
    }

    /// <summary>An arrow in a strip: a shaft up from the bottom, bent toward the turn, with its head.</summary>
    private static void DrawArrow(Texture2D t, int bottom, int height, int direction, Color colour)
    {
        var cx = t.Width / 2;
        var shaft = height / 6;
        var bend = bottom + height / 2;
        for (var y = bottom + 4; y < bottom + height - 4; y++)
        {
            for (var x = 0; x < t.Width; x++)
            {
                bool inside;
                if (direction == 0)
                {
                    var head = bottom + height * 3 / 5;
                    inside = y < head ? Math.Abs(x - cx) <= shaft : Math.Abs(x - cx) <= (bottom + height - 4 - y) * 0.9f;
                }
                else
                {
                    var dx = (x - cx) * direction;
                    var up = y < bend + shaft && Math.Abs(x - cx) <= shaft;
                    var across = Math.Abs(y - bend) <= shaft && dx >= -shaft && dx < height * 0.55f;
                    var tip = height * 0.55f;
                    var headPart = dx >= tip && dx <= tip + height * 0.35f && Math.Abs(y - bend) <= (tip + height * 0.35f - dx) * 1.1f;
                    inside = up && y <= bend || across || headPart;
                }

                if (inside)
                {
                    t.SetPixel(x, y, colour);
                }
            }
        }
    }
}
