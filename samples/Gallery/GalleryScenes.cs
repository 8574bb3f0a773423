using DrivingExam.Platform;

namespace DrivingExam.Samples.Gallery;

/// <summary>The runtime's showcase scenes, outside the game's build list.</summary>
public static class GalleryScenes
{
    public const string Gallery = "Gallery";
    public const string BoxCarGround = "BoxCarGround";

    public static void RegisterAll(World world)
    {
        world.Scenes.Register(Gallery, -1, GalleryScene.Build);
        world.Scenes.Register(BoxCarGround, -1, BoxCarGroundScene.Build);
    }
}
