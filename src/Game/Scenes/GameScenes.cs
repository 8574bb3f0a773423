using DrivingExam.Game.Shared;
using DrivingExam.Platform;

namespace DrivingExam.Game.Scenes;

/// <summary>The game's scene list: names and build indices are fixed, replay and settings buttons load by index.</summary>
public static class GameScenes
{
    public const string Hub = SceneNames.Hub;

    public static void RegisterAll(World world)
    {
        world.Scenes.Register(CarDriveGinungScene.Name, CarDriveGinungScene.BuildIndex, CarDriveGinungScene.Build);
        world.Scenes.Register(CarDriveJuhangScene.Name, CarDriveJuhangScene.BuildIndex, CarDriveJuhangScene.Build);
    }
}
