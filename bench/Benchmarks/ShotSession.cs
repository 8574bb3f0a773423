using System.Numerics;
using DrivingExam.Game.Car;
using DrivingExam.Platform;
using DrivingExam.Platform.Raylib;

namespace DrivingExam.Benchmarks;

/// <summary>
/// One screenshot in a window of its own, so a flaky display costs one shot, not the run: the window opened, the
/// world made and loaded, the moment staged, the picture saved to DIR/NAME.png.
/// </summary>
internal static class ShotSession
{
    public static void Take(string folder, string name, Action<World> load, Action<World> stage, ServiceSettings? services = null)
    {
        using var renderer = new RaylibRenderer(1280, 720, name) { FrameRateLimit = 0 };
        using var world = World.Create(new WorldOptions { Renderer = renderer, ServiceSettings = services });
        load(world);
        stage(world);
        renderer.SaveScreenshot(world, Path.Combine(folder, name + ".png"));
        world.RunFrames(1);
    }

    /// <summary>Puts the player car at a spot, facing the given heading in degrees.</summary>
    public static void Place(CarControleScriptAndroid car, Vector3 position, float heading) =>
        car.Transform.SetPositionAndRotation(position, Quat.Euler(0f, heading, 0f));
}
