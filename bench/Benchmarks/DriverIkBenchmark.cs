using System.Reflection;
using BenchmarkDotNet.Attributes;
using DrivingExam.Game.CockpitExam;
using DrivingExam.Game.Scenes;
using DrivingExam.Game.Shared;
using DrivingExam.Platform;

namespace DrivingExam.Benchmarks;

/// <summary>
/// One IK pass of car 17's seated driver in the free-driving city, the wheel held turned: the pose component sets the
/// goals and moves its targets, then both arms, both legs and the head are solved.
/// </summary>
[MemoryDiagnoser]
public class DriverIkBenchmark
{
    private World world = null!;
    private Action ikPass = null!;

    [GlobalSetup]
    public void Setup()
    {
        world = BenchScenes.DrivingCity(CarNumber.G70, SceneMode.FreeDriving);
        world.RunSeconds(4f);
        var cockpit = world.FindObjectOfType<GearSwich>()!;
        cockpit.imt!.imt3!.wheelAngle = 120f;
        world.RunSeconds(1f);
        var animator = cockpit.CarInActive!.GetComponent<Animator>()!;
        ikPass = typeof(Animator).GetMethod("RunIkPass", BindingFlags.Instance | BindingFlags.NonPublic)!.CreateDelegate<Action>(animator);
    }

    [GlobalCleanup]
    public void Cleanup() => world.Dispose();

    [Benchmark]
    public void DriverIkPass() => ikPass();
}
