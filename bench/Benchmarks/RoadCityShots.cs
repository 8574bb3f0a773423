using System.Numerics;
using DrivingExam.Game.Car;
using DrivingExam.Game.CockpitExam;
using DrivingExam.Game.Scenes;
using DrivingExam.Game.Shared;
using DrivingExam.Platform;
using DrivingExam.Platform.Raylib;

namespace DrivingExam.Benchmarks;

/// <summary>
/// Screenshots of the road-test city's moments for a reviewer's eye, each in a window of its own:
/// dotnet run -c Release -- road-shots DIR (under xvfb-run -a -s "-screen 0 1280x720x24").
/// </summary>
internal static class RoadCityShots
{
    public static void Take(string folder)
    {
        Directory.CreateDirectory(folder);
        Shot(folder, "start-bay-hint", (w, car, cockpit) =>
        {
            cockpit.keyswnum = 1;
            cockpit.allowlightSW();
            w.RunFrames(5);
            Place(car, new(60f, 0.8f, CarDriveJuhangScene.YardMouthZ + 3.5f), 270f);
            w.RunSeconds(0.5f);
        });
        Shot(folder, "x1-red", (w, car, _) =>
        {
            PastTheStart(w);
            Place(car, new(8.75f, 0.8f, -36f), 0f);
            w.RunSeconds(58f);
        });
        Shot(folder, "popup-300", (w, car, _) =>
        {
            PastTheStart(w);
            Place(car, new(252.25f, 0.8f, -230.5f), 0f);
            w.RunSeconds(1.2f);
        });
        Shot(folder, "penalty-panel", (w, car, _) =>
        {
            Place(car, new(1.75f, 0.8f, -72f), 0f);
            w.RunSeconds(0.5f);
        });
        Shot(folder, "pass-panel", (w, _, cockpit) =>
        {
            cockpit.EndInvoke();
            w.RunSeconds(1f);
        });
    }

    // The start area's volumes have had their turn, so a car put elsewhere is not judged for leaving the bay.
    private static void PastTheStart(World world) => world.FindObjectOfType<SceneJuhang>()!.z = 5;

    private static void Place(CarControleScriptAndroid car, Vector3 position, float heading) =>
        car.Transform.SetPositionAndRotation(position, Quat.Euler(0f, heading, 0f));

    private static void Shot(string folder, string name, Action<World, CarControleScriptAndroid, GearSwich> stage)
    {
        using var renderer = new RaylibRenderer(1280, 720, name) { FrameRateLimit = 0 };
        using var world = World.Create(new WorldOptions { Renderer = renderer });
        GameScenes.RegisterAll(world);
        world.Prefs.SetInt(PrefKeys.CarNum, CarNumber.Accent);
        world.Prefs.SetInt(PrefKeys.SceneCheck, SceneMode.RoadTest);
        world.Scenes.LoadScene(CarDriveJuhangScene.Name);
        world.RunFrames(3);
        stage(world, world.FindObjectOfType<CarControleScriptAndroid>()!, world.FindObjectOfType<GearSwich>()!);
        renderer.SaveScreenshot(world, Path.Combine(folder, name + ".png"));
        world.RunFrames(1);
    }
}
