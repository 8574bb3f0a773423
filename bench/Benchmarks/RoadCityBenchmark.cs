using System.Numerics;
using System.Reflection;
using BenchmarkDotNet.Attributes;
using DrivingExam.Game.CockpitExam;
using DrivingExam.Game.OpenWorld;
using DrivingExam.Game.Scenes;
using DrivingExam.Game.Shared;
using DrivingExam.Platform;

namespace DrivingExam.Benchmarks;

/// <summary>
/// The road-test city with its ten traffic cars under way: all of the city's own components at once (every traffic
/// car's steering, sensor ray and policy tick, every signal head, every stop barrier's sample, which in play are spread
/// over several frames), one physics step of the whole scene, and building the scene from nothing.
/// </summary>
[MemoryDiagnoser]
public class RoadCityBenchmark
{
    private World world = null!;
    private AICAR[] traffic = [];
    private Action[] updates = [];
    private StopBarrier[] barriers = [];

    [GlobalSetup]
    public void Setup()
    {
        world = BenchScenes.DrivingCity(CarNumber.Accent, SceneMode.RoadTest);
        world.RunSeconds(30f);
        traffic = world.FindObjectsOfType<AICAR>();
        barriers = world.FindObjectsOfType<StopBarrier>();
        var update = typeof(Behaviour).GetMethod("Update", BindingFlags.Instance | BindingFlags.NonPublic)!;
        updates = world.FindObjectsOfType<SignalHead>().Cast<Behaviour>().Concat(traffic)
            .Select(b => (Action)Delegate.CreateDelegate(typeof(Action), b, update.Name, ignoreCase: false, throwOnBindFailure: true)!)
            .ToArray();
    }

    [GlobalCleanup]
    public void Cleanup() => world.Dispose();

    [Benchmark]
    public void CityComponents()
    {
        foreach (var car in traffic)
        {
            car.lastSensorTime = -1f;
            car.AIMove();
        }

        foreach (var update in updates)
        {
            update();
        }

        foreach (var barrier in barriers)
        {
            barrier.Corout();
        }
    }

    [Benchmark]
    public void PhysicsStep() => world.Physics.Step(0.02f);

    [Benchmark]
    public void SceneBuild()
    {
        using var fresh = World.CreateHeadless();
        GameScenes.RegisterAll(fresh);
        fresh.Prefs.SetInt(PrefKeys.SceneCheck, SceneMode.RoadTest);
        fresh.Scenes.LoadScene(CarDriveJuhangScene.Name);
        fresh.RunFrames(1);
    }
}
