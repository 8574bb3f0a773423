using System.Numerics;
using DrivingExam.Game.Car;
using DrivingExam.Game.CockpitExam;
using DrivingExam.Game.Scenes;
using DrivingExam.Game.Shared;
using DrivingExam.Platform;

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
            ShotSession.Place(car, new(60f, 0.8f, CarDriveJuhangScene.YardMouthZ + 3.5f), 270f);
            w.RunSeconds(0.5f);
        });
        Shot(folder, "x1-red", (w, car, _) =>
        {
            PastTheStart(w);
            ShotSession.Place(car, new(8.75f, 0.8f, -36f), 0f);
            w.RunSeconds(58f);
        });
        Shot(folder, "popup-300", (w, car, _) =>
        {
            PastTheStart(w);
            ShotSession.Place(car, new(252.25f, 0.8f, -230.5f), 0f);
            w.RunSeconds(1.2f);
        });
        Shot(folder, "penalty-panel", (w, car, _) =>
        {
            ShotSession.Place(car, new(1.75f, 0.8f, -72f), 0f);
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

    private static void Shot(string folder, string name, Action<World, CarControleScriptAndroid, GearSwich> stage) =>
        ShotSession.Take(folder, name, w => BenchScenes.Load(w, CarDriveJuhangScene.Name, CarNumber.Accent, SceneMode.RoadTest), w =>
        {
            w.RunFrames(3);
            stage(w, w.FindObjectOfType<CarControleScriptAndroid>()!, w.FindObjectOfType<GearSwich>()!);
        });}
