using System.Reflection;
using BenchmarkDotNet.Attributes;
using DrivingExam.Game.Car.Vorq2;
using DrivingExam.Game.Scenes;
using DrivingExam.Game.Shared;
using DrivingExam.Platform;

namespace DrivingExam.Benchmarks;

/// <summary>
/// The motorbike's own frame step and physics step (car 12 in the free-driving city, throttle open at speed), and a
/// whole physics step of the world with the bike in it.
/// </summary>
[MemoryDiagnoser]
public class BikeStepBenchmark
{
    private World world = null!;
    private Action frameStep = null!;
    private Action physicsStep = null!;

    [GlobalSetup]
    public void Setup()
    {
        world = World.CreateHeadless();
        GameScenes.RegisterAll(world);
        world.Prefs.SetInt(PrefKeys.CarNum, CarNumber.Motorbike);
        world.Prefs.SetInt(PrefKeys.SceneCheck, SceneMode.FreeDriving);
        world.Scenes.LoadScene(CarDriveJuhangScene.Name);
        world.RunFrames(2);
        var bike = world.FindObjectOfType<BikeControl>()!;
        world.Input.Press(Key.Up);
        world.RunSeconds(3f);
        frameStep = Bind(bike, "Update");
        physicsStep = Bind(bike, "FixedUpdate");
    }

    [GlobalCleanup]
    public void Cleanup() => world.Dispose();

    [Benchmark]
    public void BikeFrameStep() => frameStep();

    [Benchmark]
    public void BikePhysicsStep() => physicsStep();

    private static Action Bind(BikeControl bike, string step) =>
        typeof(BikeControl).GetMethod(step, BindingFlags.Instance | BindingFlags.NonPublic)!.CreateDelegate<Action>(bike);
}
