using System.Numerics;
using DrivingExam.Game.Car;
using DrivingExam.Game.CockpitExam;
using DrivingExam.Game.Scenes;
using DrivingExam.Game.Shared;
using DrivingExam.Platform;

namespace DrivingExam.Benchmarks;

/// <summary>
/// Screenshots of car 17's seated driver holding a turned wheel, seen from the passenger's seat:
/// dotnet run -c Release -- driver-shots DIR (under xvfb-run -a -s "-screen 0 1280x720x24").
/// </summary>
internal static class DriverShots
{
    public static void Take(string folder)
    {
        Directory.CreateDirectory(folder);
        foreach (var degrees in (float[])[0f, 120f, -160f])
        {
            Shot(folder, $"driver-17-side-{degrees:+0;-0;0}", degrees, (w, c) => Beside(w, c));
        }
    }

    /// <summary>A camera in the passenger's seat looking across at the driver, the body and the screens out of the way.</summary>
    private static void Beside(World world, GearSwich cockpit)
    {
        var car = cockpit.MainCar!.Transform;
        var controller = world.FindObjectOfType<CarControleScriptAndroid>()!;
        controller.carnum[CarNumber.G70]!.SetActive(false);
        cockpit.InsideViewG[CarNumber.G70]?.SetActive(false);
        foreach (var canvas in (GameObject?[])[cockpit.CanvasCar, cockpit.CanvasUP, cockpit.CanvasDOWN])
        {
            canvas?.SetActive(false);
        }

        var figure = cockpit.CarInActive!.Transform;
        var view = world.CreateObject("DriverShotCamera", car);
        view.Transform.Position = figure.Position + car.Right * 0.75f + car.Up * 0.45f + car.Forward * 0.9f;
        view.Transform.LookAt(figure.Position + car.Up * 0.25f + car.Forward * 0.2f, car.Up);
        var camera = view.AddComponent<Camera>();
        camera.FieldOfView = 50f;
        camera.NearClipPlane = 0.05f;
        camera.Depth = 100f;
    }

    private static void Shot(string folder, string name, float degrees, Action<World, GearSwich> view) =>
        ShotSession.Take(folder, name, w => BenchScenes.Load(w, CarDriveJuhangScene.Name, CarNumber.G70, SceneMode.FreeDriving), w => Turned(w, degrees, view));

    private static void Turned(World world, float degrees, Action<World, GearSwich> view)
    {
        world.RunSeconds(4f);
        var cockpit = world.FindObjectOfType<GearSwich>()!;

        // A finger on the on-screen wheel's rim, dragged round it in steps, held while the picture is taken.
        var wheel = world.FindObjectOfType<CarControleScriptAndroid>()!.imt3!.UI_Element!.GameObject;
        if (degrees != 0f && world.Ui.TryCentre(wheel, out var centre))
        {
            const float radius = 60f;
            world.Ui.PointerDown(centre + new Vector2(0f, radius));
            var steps = (int)MathF.Ceiling(MathF.Abs(degrees) / 10f);
            for (var i = 1; i <= steps; i++)
            {
                var a = degrees * i / steps * Mathx.Deg2Rad;
                world.Ui.Drag(centre + new Vector2(MathF.Sin(a), MathF.Cos(a)) * radius);
                world.RunFrames(1);
            }
        }

        view(world, cockpit);
        world.RunSeconds(1f);
    }
}
