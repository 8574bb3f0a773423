using System.Numerics;
using DrivingExam.Game.Menus;
using DrivingExam.Platform;

namespace DrivingExam.Game.Scenes;

internal static partial class ShowroomLooks
{
    /// <summary>The parts the labels name and their points, on the turntable so they turn with the car; metres from where its tyres stand.</summary>
    private static readonly (string Name, Vector3 At)[] LabelTargets =
    [
        ("Engine", new(0f, 0.85f, 1.5f)),
        ("Front wheel", new(-0.8f, 0.35f, 1.1f)),
        ("Rear wheel", new(-0.8f, 0.35f, -1.3f)),
        ("Seats", new(0f, 0.95f, -0.3f)),
        ("Lights", new(-0.55f, 0.7f, 2.2f)),
        ("Brakes", new(0.8f, 0.35f, -1.3f)),
    ];

    private static readonly Vector2 PlateSize = new(180f, 42f);

    private const float Stem = 36f;

    /// <summary>The label canvas with its board and the label copied once per target, and the targets on the turntable.</summary>
    private static void BuildLabels(World world, ScreenKit ui, Camera view, Transform turntable)
    {
        var canvas = ScreenWide(world, "BillboardCanvas", 4, view);
        var board = ui.Fill("BillBoard", canvas.Transform).GameObject.AddComponent<BillBoard>();
        board.itemObject = new Template("BillBoardItem", Label);

        var targets = new Transform[LabelTargets.Length];
        for (var i = 0; i < targets.Length; i++)
        {
            targets[i] = world.CreateObject(BillBoard.TargetPrefix + LabelTargets[i].Name, turntable).Transform;
            targets[i].LocalPosition = LabelTargets[i].At;
        }

        // With the showroom camera, so the board, woken with it, is listening when the engine hands out the targets.
        world.CreateObject("BillBoardEngine", view.Transform).AddComponent<BillBoardEngine>().billBoardTfs = targets;
    }

    /// <summary>One label: a dot on the target with a stem up to a plate naming the part, all inside the part that slides.</summary>
    private static GameObject Label(World world)
    {
        var ui = MenuScreens.Kit(world);
        var label = world.CreateObject("BillBoardItem");
        var rect = label.AddComponent<RectTransform>();
        (rect.AnchorMin, rect.AnchorMax, rect.Pivot, rect.SizeDelta) = (Anchors.BottomLeft, Anchors.BottomLeft, Anchors.BottomLeft, PlateSize + new Vector2(0f, Stem));
        var item = label.AddComponent<BillBoardItem>();
        item.canvasGroup = label.AddComponent<CanvasGroup>();
        item.canvasGroup.BlocksRaycasts = false;

        var inner = ui.Place("Rearrange", label.Transform, Anchors.BottomLeft, Anchors.BottomLeft, Anchors.BottomLeft, Vector2.Zero, rect.SizeDelta).Transform;
        var accent = new Color(1f, 0.85f, 0.4f);
        ui.Image("Dot", inner, Anchors.BottomLeft, Vector2.Zero, new(12f, 12f), ui.Sprite("Round", () => SpriteKit.Disc(Color.White, Color.White)), accent);
        ui.Image("Stem", inner, Anchors.BottomLeft, new(0f, Stem / 2f), new(3f, Stem), null, accent);
        var plate = ui.Image("Plate", inner, Anchors.BottomLeft, new Vector2(PlateSize.X / 2f, Stem + (PlateSize.Y / 2f)), PlateSize, null, MenuScreens.Panel);
        item.uiText = ui.Text("Text", plate.Transform, Anchors.Centre, Vector2.Zero, PlateSize - new Vector2(12f, 6f), "", 24, TextAnchor.MiddleCenter);
        return label;
    }
}
