using DrivingExam.Platform;

namespace DrivingExam.Game.Scenes;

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

    static partial void BuildShapes(World world);

    static partial void BuildAnimatedDoor(World world);

    static partial void BuildWidgets(World world);

    static partial void BuildServiceButtons(World world);
}
