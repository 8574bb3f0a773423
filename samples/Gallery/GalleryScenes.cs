using DrivingExam.Platform;

namespace DrivingExam.Samples.Gallery;

/// <summary>The runtime's showcase scenes, outside the game's build list.</summary>
public static class GalleryScenes
{
    public const string Gallery = "Gallery";
    public const string BoxCarGround = "BoxCarGround";
    public const string NetworkYard = "NetworkYard";

    /// <param name="serverStats">The drop counts of a room server running in this program, shown in the network yard.</param>
    public static void RegisterAll(World world, Func<string?>? serverStats = null)
    {
        world.Scenes.Register(Gallery, -1, GalleryScene.Build);
        world.Scenes.Register(BoxCarGround, -1, BoxCarGroundScene.Build);
        world.Scenes.Register(NetworkYard, -1, w => NetworkYardScene.Build(w, serverStats));
    }
}
