using System.Reflection;
using DrivingExam.Game.Scenes;
using DrivingExam.Game.Shared;
using DrivingExam.Platform;

namespace DrivingExam.Benchmarks;

/// <summary>The one way the bench tools fill a world with the game's scenes and load one of them.</summary>
internal static class BenchScenes
{
    /// <summary>Registers every scene, sets the preferences the scene reads at start, and loads it.</summary>
    public static void Load(World world, string scene, Action<IPreferences>? prefs = null)
    {
        GameScenes.RegisterAll(world);
        prefs?.Invoke(world.Prefs);
        world.Scenes.LoadScene(scene);
    }

    /// <summary>Loads a driving scene with the given car in the given mode.</summary>
    public static void Load(World world, string scene, int car, int mode, Action<IPreferences>? prefs = null) =>
        Load(world, scene, p =>
        {
            p.SetInt(PrefKeys.CarNum, car);
            p.SetInt(PrefKeys.SceneCheck, mode);
            prefs?.Invoke(p);
        });

    /// <summary>A headless world in the driving city with the given car in the given mode, not yet stepped.</summary>
    public static World DrivingCity(int car, int mode, Action<IPreferences>? prefs = null)
    {
        var world = World.CreateHeadless();
        Load(world, CarDriveJuhangScene.Name, car, mode, prefs);
        return world;
    }

    /// <summary>A component's own non-public step (Update, FixedUpdate, ...) as a delegate, to time it alone.</summary>
    public static Action Bind(object component, string step) =>
        component.GetType().GetMethod(step, BindingFlags.Instance | BindingFlags.NonPublic)!.CreateDelegate<Action>(component);
}
