using DrivingExam.Game.Scenes;
using DrivingExam.Platform;

namespace DrivingExam.Samples.Gallery;

/// <summary>
/// A showcase of what the runtime draws, plays and shows, outside the game's scene list:
/// lit shapes in fog, a mirror, particles, an animated door, every screen widget, sounds and services.
/// </summary>
public static partial class GalleryScene
{
    private static readonly Color Ink = new(0.95f, 0.95f, 0.92f);

    public static void Build(World world)
    {
        var ui = new ScreenKit(world, Ink);
        BuildShapes(world);
        BuildAnimatedDoor(ui);
        BuildWidgets(ui);
        BuildServiceButtons(ui);
    }
}
