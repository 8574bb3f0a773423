using System.Numerics;
using DrivingExam.Game.Menus;
using DrivingExam.Platform;
using static DrivingExam.Game.Scenes.Anchors;

namespace DrivingExam.Game.Scenes;

/// <summary>The showroom's colour menu: the swatches round a ring beside the car, and the image that blocks it after a repaint.</summary>
internal static class ShowroomColourMenu
{
    private const float Radius = 140f;

    public static void Build(ScreenKit ui, Transform canvas, DemoManager demo)
    {
        var menu = ui.Element(ShowroomSlots.ColourMenu, canvas, LeftMiddle, new(220f, 20f), new(380f, 380f));
        ui.Picture(ui.Element("Back", menu.Transform, Centre, Vector2.Zero, new(370f, 370f)), ui.Sprite("ColourRing", () => SpriteKit.Disc(MenuScreens.Panel, new(0.5f, 0.52f, 0.58f))), Color.White);

        // The offered swatches share the ring out evenly, the first at the top; the hidden swatch 0 keeps to the middle.
        var offered = SwatchKit.Colours.Length - 1;
        demo.colorButtons = SwatchKit.Wheel(ui, menu.Transform, i =>
        {
            var angle = (i - 1) * MathF.Tau / offered;
            return i == 0 ? Vector2.Zero : new Vector2(MathF.Sin(angle), MathF.Cos(angle)) * Radius;
        }, demo.changeColor);

        var delay = ui.Picture(ui.Element("ChangeDealyI", menu.Transform, Centre, Vector2.Zero, new(370f, 370f)), ui.Sprite("ColourRingBusy", () => SpriteKit.Disc(new(0f, 0f, 0f, 0.55f), new(0f, 0f, 0f, 0.55f))), Color.White);
        delay.GameObject.SetActive(false);
        demo.ChangeDealyI = delay.GameObject;

        demo.ColorSound = menu.GameObject.AddComponent<AudioSource>();
        demo.ColorSound.Clip = ShowroomSounds.Clips.CarColorChange;
        menu.GameObject.SetActive(false);
        demo.SlotObjects[ShowroomSlots.ColourMenu] = menu.GameObject;
    }
}
