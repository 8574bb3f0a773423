using System.Numerics;
using BenchmarkDotNet.Attributes;
using DrivingExam.Game.Car;
using DrivingExam.Game.Scenes;
using DrivingExam.Game.Shared;
using DrivingExam.Platform;
using DrivingExam.Platform.Raylib;

namespace DrivingExam.Benchmarks;

/// <summary>
/// Frames of the road-test city at 1280x720 with the car on arm 1 facing X1: its heads, walkers, traffic and cockpit.
/// Needs a display: run under xvfb-run -a -s "-screen 0 1280x720x24" with --filter *RoadCityDrawBenchmark*.
/// Reported times are per frame (frames per second = 1 s / mean).
/// </summary>
[SimpleJob(launchCount: 1, warmupCount: 2, iterationCount: 5, invocationCount: 1)]
public class RoadCityDrawBenchmark
{
    private const int FramesPerInvocation = 60;

    private RaylibRenderer renderer = null!;
    private World world = null!;

    [GlobalSetup]
    public void Setup()
    {
        renderer = new RaylibRenderer(1280, 720, "Road city") { FrameRateLimit = 0 };
        world = World.Create(new WorldOptions { Renderer = renderer });
        GameScenes.RegisterAll(world);
        world.Prefs.SetInt(PrefKeys.CarNum, CarNumber.Accent);
        world.Prefs.SetInt(PrefKeys.SceneCheck, SceneMode.RoadTest);
        world.Scenes.LoadScene(CarDriveJuhangScene.Name);
        world.RunFrames(2);
        world.FindObjectOfType<CarControleScriptAndroid>()!.Transform.SetPositionAndRotation(new Vector3(5.25f, 0.8f, -40f), Quaternion.Identity);
        world.RunSeconds(3f);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        world.Dispose();
        renderer.Dispose();
    }

    [Benchmark(OperationsPerInvoke = FramesPerInvocation)]
    public void Frames()
    {
        for (var i = 0; i < FramesPerInvocation; i++)
        {
            world.Step(1f / 60f);
        }
    }
}
