using System.Numerics;
using DrivingExam.Game.Car;
using DrivingExam.Game.CockpitExam;
using DrivingExam.Game.Shared;
using DrivingExam.Platform;
using static DrivingExam.Game.Scenes.Anchors;

namespace DrivingExam.Game.Scenes;

public static partial class CockpitCanvasBuilder
{
    /// <summary>The gate of the manual stick; its lanes end at 0.7 of its half-size, 80 pixels out, where the slots are.</summary>
    private static readonly Vector2 GateSize = new(230f, 230f);

    private static void BuildSteeringWheel(ScreenKit ui, Transform canvas, CarControleScriptAndroid car, GearSwich cockpit)
    {
        // The wheel's root is drawn at three times its size, so the Tesla's yoke, scaled 3.25, stays in proportion.
        var root = ui.Element("HandleObj", canvas, BottomLeft, new(300f, 290f), new(105f, 105f));
        root.LocalScale = new Vector3(3f, 3f, 1f);
        var wheel = ui.Image("HandleUI", root.Transform, Centre, Vector2.Zero, new(105f, 105f), null, Color.White);
        cockpit.HandleObj = root.GameObject;
        cockpit.HandleUI = wheel.GameObject;
        car.HandleObj = wheel;
        for (var i = 0; i < CarNumber.Count; i++)
        {
            car.HandleG[i] = i == CarNumber.Motorbike ? null : WheelSprite(ui, WheelPictureOf(i));
        }

        var steering = wheel.GameObject.AddComponent<SteeringWheel>();
        steering.imt = car;
        steering.UI_Element = wheel;
        car.imt3 = steering;
    }

    /// <summary>
    /// The manual stick of the truck and the bus: an H gate, turned edge-on while the automatic lever shows. Its cover
    /// lies over it while the clutch is up, so the gears change only with the clutch held.
    /// </summary>
    private static void BuildGearStick(ScreenKit ui, Transform canvas, CarControleScriptAndroid car, GearSwich cockpit)
    {
        var stick = ui.Element("StickGearObj", canvas, BottomRight, new(-150f, 640f), new(240f, 300f));
        stick.LocalEulerAngles = new Vector3(0f, 90f, 0f);

        // The stick reads the gate's points from its lower-left corner.
        var back = ui.Picture(ui.Place("SliderTBack", stick.Transform, Centre, Centre, Vector2.Zero, -GateSize / 2f, GateSize), ui.Sprite("Gate", () => SpriteKit.Panel(Dim, new(0.4f, 0.4f, 0.44f))), Color.White);
        var slot = virtualjoystick.SlotOffset;
        var lane = new Color(0.06f, 0.06f, 0.07f, 0.9f);
        foreach (var x in (float[])[-slot, 0f, slot])
        {
            ui.Image("Lane", stick.Transform, Centre, new(x, 0f), new(14f, 2f * slot + 14f), null, lane).RaycastTarget = false;
        }

        ui.Image("Lane", stick.Transform, Centre, Vector2.Zero, new(2f * slot + 14f, 14f), null, lane).RaycastTarget = false;
        string[] gears = ["1", "3", "5", "2", "4", "R"];
        for (var i = 0; i < gears.Length; i++)
        {
            ui.Text("Gear" + gears[i], stick.Transform, Centre, new(-slot + (i % 3) * slot, i < 3 ? 132f : -132f), new(50f, 40f), gears[i], 30, TextAnchor.MiddleCenter);
        }

        var stickKnob = ui.Image("SliderT", stick.Transform, Centre, Vector2.Zero, new(70f, 70f), ui.Sprite("StickKnob", () => SpriteKit.Disc(new(0.1f, 0.1f, 0.11f), new(0.75f, 0.75f, 0.78f))), Color.White);
        stickKnob.RaycastTarget = false;
        var cover = ui.Image("SliderTBack2", stick.Transform, Centre, Vector2.Zero, GateSize, null, new(0.3f, 0.3f, 0.34f, 0.55f));
        cover.GameObject.SetActive(false);
        (car.SliderT, car.SliderTBack, car.SliderTBack2) = (stickKnob.GameObject, back.GameObject, cover.GameObject);
        cockpit.StickGearObj = stick.GameObject;
        cockpit.pointer92 = Pointer(ui, "pointer92", stick.Transform, new(0f, 190f));

        var joystick = back.GameObject.AddComponent<virtualjoystick>();
        joystick.joystickImg = stickKnob;
        joystick.AutoSlider = cockpit.slider;
        car.imt6 = joystick;
        cockpit.imt6 = joystick;
    }

    private static Sprite WheelSprite(ScreenKit ui, WheelPicture picture) =>
        ui.Sprite("Wheel" + picture, () => SpriteKit.SteeringWheel(picture, "Wheel" + picture));
}
