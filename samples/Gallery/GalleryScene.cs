using System.Numerics;
using DrivingExam.Platform;

namespace DrivingExam.Samples.Gallery;

/// <summary>
/// A showcase of what the runtime draws, plays and shows, outside the game's scene list:
/// lit shapes in fog, a mirror, particles, an animated door, every screen widget, sounds and services.
/// </summary>
public static partial class GalleryScene
{
    public static void Build(World world)
    {
        BuildShapes(world);
        BuildAnimatedDoor(world);
        BuildWidgets(world);
        BuildServiceButtons(world);
    }

    /// <summary>A caption filling its button, letting taps through to the button.</summary>
    private static void ButtonCaption(World world, RectTransform button, string caption, int fontSize, Color color)
    {
        var label = world.Ui.CreateElement("Caption", button.Transform);
        label.AnchorMin = Vector2.Zero;
        label.AnchorMax = Vector2.One;
        label.SizeDelta = Vector2.Zero;
        var text = label.GameObject.AddComponent<Text>();
        text.Value = caption;
        text.FontSize = fontSize;
        text.Alignment = TextAnchor.MiddleCenter;
        text.Color = color;
        text.RaycastTarget = false;
    }

    static partial void BuildShapes(World world);

    static partial void BuildAnimatedDoor(World world);

    static partial void BuildWidgets(World world);

    static partial void BuildServiceButtons(World world);
}
