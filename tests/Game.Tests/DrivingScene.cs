using DrivingExam.Game.Car;
using DrivingExam.Game.CockpitExam;
using DrivingExam.Game.Scenes;
using DrivingExam.Platform;

namespace DrivingExam.Game.Tests;

/// <summary>The free-driving city loaded headless with the preferences a test sets, as the hub would leave them.</summary>
internal sealed class DrivingScene : IDisposable
{
    private DrivingScene(World world)
    {
        World = world;
    }

    public World World { get; }

    public CarControleScriptAndroid Car => World.FindObjectOfType<CarControleScriptAndroid>(includeInactive: true)!;

    public GearSwich Cockpit => World.FindObjectOfType<GearSwich>(includeInactive: true)!;

    /// <summary>Loads the scene without running a frame: objects are awake, nothing has been set up yet.</summary>
    public static DrivingScene Load(Action<IPreferences> prefs, INetworkClient? network = null)
    {
        var world = World.CreateHeadless(new WorldOptions { ThrowOnComponentException = true, Network = network });
        GameScenes.RegisterAll(world);
        prefs(world.Prefs);
        world.Scenes.LoadScene(CarDriveJuhangScene.Name);
        return new DrivingScene(world);
    }

    /// <summary>Loads the scene and runs its first frame, in which the car and the cockpit set themselves up.</summary>
    public static DrivingScene Start(Action<IPreferences> prefs)
    {
        var scene = Load(prefs);
        scene.World.RunFrames(1);
        return scene;
    }

    public void Dispose() => World.Dispose();
}
