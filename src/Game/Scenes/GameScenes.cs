using DrivingExam.Game.Menus;
using DrivingExam.Game.Shared;
using DrivingExam.Platform;

namespace DrivingExam.Game.Scenes;

/// <summary>The game's scene list: names and build indices are fixed, replay and settings buttons load by index.</summary>
public static class GameScenes
{
    public const string Hub = SceneNames.Hub;

    /// <summary>The scene the game starts in.</summary>
    public const int HubIndex = SceneNames.HubIndex;

    public static void RegisterAll(World world)
    {
        // The game's mixer: the settings' master volume slider drives this parameter.
        if (!world.Audio.Mixer.GetFloat(Settings.MasterVolumeFloat, out _))
        {
            world.Audio.Mixer.ExposeVolume(Settings.MasterVolumeFloat);
        }

        world.Scenes.Register(HubScene.Name, HubScene.BuildIndex, HubScene.Build);
        world.Scenes.Register(SceneNames.MiddleGinung, SceneNames.MiddleGinungIndex, MiddleScene.BuildGinung);
        world.Scenes.Register(SceneNames.MiddleJuhang, SceneNames.MiddleJuhangIndex, MiddleScene.BuildJuhang);
        world.Scenes.Register(SettingsScene.Name, SettingsScene.BuildIndex, SettingsScene.Build);
        world.Scenes.Register(CarDriveGinungScene.Name, CarDriveGinungScene.BuildIndex, CarDriveGinungScene.Build);
        world.Scenes.Register(CarDriveJuhangScene.Name, CarDriveJuhangScene.BuildIndex, CarDriveJuhangScene.Build);
        world.Scenes.Register(IntroGodScene.Name, IntroGodScene.BuildIndex, IntroGodScene.Build);
    }
}
