using BenchmarkDotNet.Attributes;
using DrivingExam.Game.Scenes;
using DrivingExam.Game.Shared;
using DrivingExam.Platform;

namespace DrivingExam.Benchmarks;

/// <summary>
/// The hub's load, warm and headless: the hall, the menus, the showroom's services and widgets and the 25 car models
/// on the turntable, built and woken up to their first frame.
/// </summary>
[MemoryDiagnoser]
[SimpleJob(launchCount: 1, warmupCount: 3, iterationCount: 15, invocationCount: 1)]
public class ShowroomBuildBenchmark
{
    private World world = null!;

    [GlobalSetup]
    public void Setup()
    {
        world = World.CreateHeadless();
        GameScenes.RegisterAll(world);
        world.Prefs.SetInt(PrefKeys.Language, 13);
        world.Prefs.SetString(PrefKeys.Language2, "ko");
        world.Prefs.SetInt(PrefKeys.Language3, 1);
    }

    [GlobalCleanup]
    public void Cleanup() => world.Dispose();

    [Benchmark]
    public void HubLoad()
    {
        world.Scenes.LoadScene(SceneNames.Hub);
        world.RunFrames(1);
    }
}
