using BenchmarkDotNet.Attributes;
using DrivingExam.Game.Scenes;
using DrivingExam.Game.Shared;
using DrivingExam.Platform;
using DrivingExam.Platform.Raylib;

namespace DrivingExam.Benchmarks;

/// <summary>
/// Frames of the showroom at 1280x720 with the turntable turning under the orbit camera, the arrows and SELECT up.
/// Needs a display: run under xvfb-run -a -s "-screen 0 1280x720x24" with --filter *ShowroomDrawBenchmark*.
/// Reported times are per frame (frames per second = 1 s / mean).
/// </summary>
[SimpleJob(launchCount: 1, warmupCount: 2, iterationCount: 5, invocationCount: 1)]
public class ShowroomDrawBenchmark
{
    private const int FramesPerInvocation = 60;

    private RaylibRenderer renderer = null!;
    private World world = null!;

    [GlobalSetup]
    public void Setup()
    {
        renderer = new RaylibRenderer(1280, 720, "Showroom") { FrameRateLimit = 0 };
        world = World.Create(new WorldOptions { Renderer = renderer });
        GameScenes.RegisterAll(world);
        world.Prefs.SetInt(PrefKeys.Language, 13);
        world.Prefs.SetString(PrefKeys.Language2, "ko");
        world.Prefs.SetInt(PrefKeys.Language3, 1);
        world.Prefs.SetInt(PrefKeys.CarNum, CarNumber.G70);
        world.Scenes.LoadScene(SceneNames.Hub);
        world.RunFrames(2);
        world.Ui.Click(world.Find("CarSelect")!);
        world.RunSeconds(2.5f);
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
