using System.Numerics;
using DrivingExam.Game.Car.Vorq2;
using DrivingExam.Game.CockpitExam;
using DrivingExam.Platform;
using static DrivingExam.Game.Scenes.Anchors;

namespace DrivingExam.Game.Scenes;

public static partial class CockpitCanvasBuilder
{
    private static readonly Color BoostColour = new(1f, 0.55f, 0.15f);

    /// <summary>
    /// The bike's screen: its dashboard at the top left (tachometer with needle, speed, gear, boost bar) filled by
    /// the bike camera, the camera, reset and police buttons at the top right and, on a bike ridden by touch, the
    /// throttle, brake, steering, boost and hand-brake buttons.
    /// </summary>
    private static void BuildBikeScreen(ScreenKit ui, Transform canvas, GearSwich cockpit)
    {
        if (cockpit.BikeCamera?.GetComponent<BikeCamera>() is not { } chase)
        {
            return;
        }

        var grey = new Color(0.3f, 0.32f, 0.36f);
        ui.RoundButton("BikeCameraSW", canvas, TopRight, new(-80f, TopBar.Y), TopBar.Size, "CAM", grey, chase.CameraSwitch);
        ui.RoundButton("BikeReset", canvas, TopRight, new(-200f, TopBar.Y), TopBar.Size, "RESET", grey, chase.RestBike);
        ui.RoundButton("BikePolice", canvas, TopRight, new(-320f, TopBar.Y), TopBar.Size, "POLICE", new(0.2f, 0.3f, 0.7f), chase.PoliceLightSwitch);

        // The dashboard at the top left, clear of the bike in the chase view and of the riding buttons.
        var dash = ui.Corner("BikeDash", canvas, TopLeft, new(30f, -30f), new(580f, 300f));
        var dial = ui.Image("Tachometer", dash.Transform, TopLeft, new(150f, -150f), new(280f, 280f), ui.Sprite("BikeDial", () => SpriteKit.Disc(new(0.06f, 0.06f, 0.08f, 0.82f), new(0.55f, 0.57f, 0.62f))), Color.White);
        ui.Image("TachoRing", dial.Transform, Centre, Vector2.Zero, new(250f, 250f), ui.Sprite("BikeDialRing", () => SpriteKit.Ring(new(0.85f, 0.85f, 0.88f), 0.05f)), Color.White).RaycastTarget = false;

        // The gear sits in the dial's lower right, where the needle never points.
        var gear = ui.Text("BikeGear", dial.Transform, Centre, new(52f, -52f), new(100f, 70f), "N", 52, TextAnchor.MiddleCenter);

        // The needle turns about its foot at the dial's centre; upright is 3500 rpm.
        var needleRect = ui.Place("TachometerNeedle", dial.Transform, Centre, Centre, new(0.5f, 0.08f), Vector2.Zero, new(12f, 125f));
        var needle = ui.Picture(needleRect, null, new Color(0.95f, 0.2f, 0.15f));
        needle.RaycastTarget = false;

        var speed = ui.PlatedText("BikeSpeed", dash.Transform, TopLeft, new(440f, -110f), new(240f, 100f), "0", 80, TextAnchor.MiddleCenter);
        ui.Text("BikeSpeedUnit", dash.Transform, TopLeft, new(440f, -185f), new(160f, 40f), "km/h", 32, TextAnchor.MiddleCenter);

        // The boost reserve: the bar shrinks towards its left end as the boost is used.
        var track = ui.Image("BoostTrack", dash.Transform, TopLeft, new(440f, -245f), new(240f, 30f), ui.Sprite("BoostTrack", () => SpriteKit.Panel(Dim, new(0.45f, 0.45f, 0.5f), 96, 24, 8)), Color.White);
        track.RaycastTarget = false;
        var barRect = ui.Place("BoostBar", track.Transform, LeftMiddle, LeftMiddle, LeftMiddle, new(4f, 0f), new(232f, 22f));
        var bar = ui.Picture(barRect, null, BoostColour);
        bar.RaycastTarget = false;
        chase.BikeUI = new BikeCamera.BikeUIClass { tachometerNeedle = needle, barShiftGUI = bar, speedText = speed, GearText = gear };

        BuildBikeTouch(ui, canvas, chase);
    }

    /// <summary>The riding buttons, shown only on a bike that reads them (touch control); the keys ride the others.</summary>
    private static void BuildBikeTouch(ScreenKit ui, Transform canvas, BikeCamera chase)
    {
        var touch = ui.Fill("BikeTouch", canvas);
        touch.GameObject.SetActive(chase.target?.GetComponent<BikeControl>() is { controlMode: ControlMode.touch });

        var throttle = ui.Image("BikeThrottle", touch.Transform, BottomRight, new(-170f, 220f), new(150f, 300f), AccelSprite(ui), Color.White);
        ui.Press(throttle.GameObject, () => chase.BikeAccelForward(1f), () => chase.BikeAccelForward(0f));
        ui.PlatedCaption(throttle.Transform, new(0f, -178f), new(130f, 40f), "GAS", 26);

        var back = ui.Image("BikeBrake", touch.Transform, BottomRight, new(-400f, 170f), new(220f, 170f), BrakeSprite(ui), Color.White);
        ui.Press(back.GameObject, () => chase.BikeAccelBack(-1f), () => chase.BikeAccelBack(0f));
        ui.PlatedCaption(back.Transform, new(0f, -112f), new(150f, 40f), "BRAKE", 26);

        var boost = ui.RoundButton("BikeBoost", touch.Transform, BottomRight, new(-170f, 480f), 130f, "BOOST", BoostColour, null);
        ui.Press(boost, () => chase.BikeShift(true), () => chase.BikeShift(false));

        foreach (var (name, x, right) in (ReadOnlySpan<(string, float, bool)>)[("BikeLeft", 150f, false), ("BikeRight", 390f, true)])
        {
            var amount = right ? 1f : -1f;
            var arrow = ui.Image(name, touch.Transform, BottomLeft, new(x, 170f), new(200f, 200f), ui.Sprite(right ? "BikeArrowR" : "BikeArrowL", () => SpriteKit.Arrow(new(0.8f, 0.82f, 0.86f, 0.85f), right)), Color.White);
            ui.Press(arrow.GameObject, () => chase.BikeSteer(amount), () => chase.BikeSteer(0f));
        }

        var handBrake = ui.RoundButton("BikeHandBrake", touch.Transform, BottomLeft, new(270f, 410f), 130f, "STOP", new(0.6f, 0.2f, 0.2f), null);
        ui.Press(handBrake, () => chase.BikeHandBrake(true), () => chase.BikeHandBrake(false));
    }
}
