using System.Numerics;
using DrivingExam.Game.Menus;
using DrivingExam.Platform;
using static DrivingExam.Game.Scenes.Anchors;

namespace DrivingExam.Game.Scenes;

/// <summary>
/// The showroom's looks: the EXPLODE and LIGHTS buttons with the ring round LIGHTS, each model's exploded view,
/// the eight studio lamps, the decoration by the turntable and the part labels.
/// </summary>
internal static partial class ShowroomLooks
{
    /// <summary>The effect buttons stand in a column at the screen's right edge, in canvas units from its middle.</summary>
    private static readonly Vector2 ExplodeAt = new(-130f, 100f);

    private static readonly Vector2 LightsAt = new(-130f, -100f);

    private const float ButtonSize = 150f;

    /// <summary>The ring round LIGHTS hangs this far in front of the lens, with its arcs this far out from the button's centre (canvas units).</summary>
    private const float RingDistance = 1f;

    private static readonly float[] RingRadii = [92f, 104f, 116f];

    private static readonly float[] RingEnds = [300f, 220f, 140f];

    /// <summary>The studio lamps, round and above the stage; they wait 2.5 times as far out from the hall's centre.</summary>
    private static readonly Vector3[] LampPlaces =
    [
        new(0f, 4.2f, 5.5f), new(3.9f, 4.6f, 3.9f), new(5.5f, 4.2f, 0f), new(3.9f, 4.6f, -3.9f),
        new(0f, 4.2f, -5.5f), new(-3.9f, 4.6f, -3.9f), new(-5.5f, 4.2f, 0f), new(-3.9f, 4.6f, 3.9f),
    ];

    /// <summary>Besides the painted panels, the parts whose names hold one of these come off in the exploded view.</summary>
    private static readonly string[] LooseWords = ["Door", "Trunk", "Hood", "Roof", "Spoiler", "Wing"];

    private static readonly Color LampColour = new(1f, 0.93f, 0.8f);

    /// <summary>Builds the looks on the showroom's camera and turntable; answers the effect buttons' hit tester, which the click lock blocks.</summary>
    public static GraphicRaycaster Build(World world, ScreenKit ui, Camera view, Transform turntable, IReadOnlyList<GameObject?> models)
    {
        var hall = turntable.Parent ?? turntable;
        var raycaster = BuildButtons(world, ui, view);

        // One whoosh off the turntable for every model, which carries no sound of its own.
        var whoosh = world.CreateObject("ExplodeSound", hall).AddComponent<AudioSource>();
        (whoosh.Clip, whoosh.Volume) = (ShowroomSounds.Clips.Whoosh, 0.5f);
        foreach (var model in models)
        {
            if (model is not null)
            {
                AddExplode(model, whoosh);
            }
        }

        BuildLamps(world, hall);
        BuildDecor(world, hall);
        BuildLabels(world, ui, view, turntable);
        return raycaster;
    }

    /// <summary>The effects canvas, shown with the showroom camera, and the ring of arcs round LIGHTS in front of the lens.</summary>
    private static GraphicRaycaster BuildButtons(World world, ScreenKit ui, Camera view)
    {
        var canvas = ScreenWide(world, "EffectCanvas", 5, view);
        var t = canvas.Transform;
        var handlers = world.CreateObject("EffectButtons", view.Transform);
        var explode = handlers.AddComponent<UIExplode>();
        var lights = handlers.AddComponent<UILightFlare>();

        var word = world.Localization;
        ui.RoundButton("EXPLODE", t, RightMiddle, ExplodeAt, ButtonSize, word.Translate("Explode"), MenuScreens.Accent, explode.ClickButton);
        var lamp = ui.RoundButton("LIGHTS", t, RightMiddle, LightsAt, ButtonSize, word.Translate("Lights"), MenuScreens.Accent, lights.ClickButton);
        lamp.Transform.Find("Label")!.GetComponent<RectTransform>()!.AnchoredPosition = new Vector2(0f, 14f);
        var state = ui.Text("OnOff", lamp.Transform, Centre, new(0f, -28f), new(ButtonSize, 36f), word.Translate("Off"), 26, TextAnchor.MiddleCenter, new Color(1f, 0.85f, 0.4f));
        state.RaycastTarget = false;
        var tween = state.GameObject.AddComponent<TweenText>();

        var anim = handlers.AddComponent<ButtonAnim>();
        (anim.tweenText, anim.ringMeshAnim, anim.OnText, anim.OffText) = (tween, BuildRing(world, view), word.Translate("On"), word.Translate("Off"));
        lights.anim = anim;
        return canvas.GetComponent<GraphicRaycaster>()!;
    }

    /// <summary>
    /// Arcs round where LIGHTS shows, as a child of the camera: screens draw no meshes, so the ring hangs in front of
    /// the lens at the button's place on a screen of the present shape.
    /// </summary>
    private static RingMeshAnim BuildRing(World world, Camera view)
    {
        // Metres in front of the lens per unit of a canvas 1920 units across the screen's width.
        var perCanvasUnit = 2f * RingDistance * MathF.Tan(view.FieldOfView * Mathx.Deg2Rad / 2f)
            * world.Rendering.ScreenWidth / world.Rendering.ScreenHeight / BillBoardItem.CanvasWidth;
        var ring = world.CreateObject("LightsRing", view.Transform);
        var fromCentre = new Vector2(BillBoardItem.CanvasWidth / 2f, 0f) + LightsAt;
        ring.Transform.LocalPosition = new Vector3(fromCentre * perCanvasUnit, RingDistance);

        // The arcs' up side faces the lens; they sweep from the button's right round over its top.
        ring.Transform.LocalRotation = Quat.Euler(new Vector3(-90f, 0f, 0f));
        var glow = new Material(ShaderKind.Unlit, "LightsRing") { Color = new Color(1f, 0.85f, 0.4f) };
        for (var i = 0; i < RingRadii.Length; i++)
        {
            var arc = world.CreateObject($"Arc{i}", ring.Transform);
            arc.AddComponent<MeshRenderer>().SharedMaterials = [glow];
            var shape = arc.AddComponent<RingMesh>();
            (shape.segment, shape._ringRadius, shape.ringWidth, shape._angleEnd) = (48, RingRadii[i] * perCanvasUnit, 5f * perCanvasUnit, RingEnds[i]);
        }

        var anim = ring.AddComponent<RingMeshAnim>();
        anim.animAtStart = true;
        return anim;
    }

    /// <summary>
    /// A model's exploded view: its painted panels, doors, lids and wings shrink away and its lamps and dashboard
    /// hide, leaving the wheels, the trim and the glass as the car's outline for the labels to point into.
    /// </summary>
    private static void AddExplode(GameObject model, AudioSource whoosh)
    {
        var parts = new List<Transform>();
        var explode = model.AddComponent<Explode>();
        explode.Thisone = model;
        foreach (var t in model.GetComponentsInChildren<Transform>(includeInactive: true))
        {
            var name = t.Name;
            if (name == "HeadLamps")
            {
                explode.Crash1 = t.GameObject;
            }
            else if (name == "BackLight")
            {
                explode.Crash2 = t.GameObject;
            }
            else if (name.StartsWith("InsideView", StringComparison.Ordinal))
            {
                explode.Interior = t.GameObject;
            }
            else if (t.GetComponent<MeshRenderer>() is { } renderer && IsLoosePart(name, renderer))
            {
                parts.Add(t);
            }
        }

        (explode.children, explode.childCount, explode.ChangeSound) = ([.. parts], parts.Count, whoosh);
    }

    private static bool IsLoosePart(string name, MeshRenderer renderer) =>
        renderer.SharedMaterials.Any(m => m.Shader == ShaderKind.Paint) || LooseWords.Any(w => name.Contains(w, StringComparison.Ordinal));

    /// <summary>Eight studio lamps round the stage, each glowing on the lamp that flies, hidden far out until LIGHTS.</summary>
    private static void BuildLamps(World world, Transform hall)
    {
        var set = world.CreateObject("StudioLamps", hall);
        var lamps = set.AddComponent<LightFlare>();
        var housing = new Material(ShaderKind.Emissive, "StudioLamp") { Color = LampColour };
        var mesh = Primitives.Sphere(0.15f, 12, 8);
        lamps.children = new Transform?[LampPlaces.Length];
        for (var i = 0; i < LampPlaces.Length; i++)
        {
            var lamp = ShapeKit.MeshObject(world, $"StudioLamp{i}", set.Transform, mesh, housing);
            lamp.Transform.Position = LampPlaces[i];
            var glow = lamp.AddComponent<LensFlare>();
            (glow.Brightness, glow.Color) = (0f, LampColour);
            lamps.children[i] = lamp.Transform;
        }
    }

    /// <summary>A canvas 1920 units across the screen's width whatever its shape, shown with the showroom camera.</summary>
    private static Canvas ScreenWide(World world, string name, int sortingOrder, Camera view)
    {
        var canvas = world.Ui.CreateCanvas(name, sortingOrder);
        var scaler = canvas.GetComponent<CanvasScaler>()!;
        (scaler.ReferenceResolution, scaler.MatchWidthOrHeight) = (new Vector2(BillBoardItem.CanvasWidth, 1080f), 0f);
        canvas.Transform.SetParent(view.Transform, false);
        return canvas;
    }
}
