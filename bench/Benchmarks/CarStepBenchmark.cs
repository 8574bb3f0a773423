using BenchmarkDotNet.Attributes;
using DrivingExam.Game.Car;
using DrivingExam.Game.CockpitExam;
using DrivingExam.Game.Scenes;
using DrivingExam.Game.Shared;
using DrivingExam.Platform;

namespace DrivingExam.Benchmarks;

/// <summary>
/// The player car's own frame step and physics step, in the free-driving city with the engine running and the
/// accelerator held in D at speed, so every step of both runs (the wheel physics itself is the physics benchmark's).
/// </summary>
[MemoryDiagnoser]
public class CarStepBenchmark
{
    private World world = null!;
    private Action frameStep = null!;
    private Action physicsStep = null!;

    [Params(CarNumber.Accent, CarNumber.Truck, CarNumber.Sian)]
    public int Car { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        world = BenchScenes.DrivingCity(Car, SceneMode.FreeDriving);
        world.RunFrames(2);
        var car = world.FindObjectOfType<CarControleScriptAndroid>()!;
        var cockpit = world.FindObjectOfType<GearSwich>()!;

        // Engine on, parking brake off, in gear (first gear on the stick of the truck), accelerator held.
        cockpit.keyswnum = 1;
        cockpit.sidegearswnum = 1;
        cockpit.slider!.Value = GearPosition.D;
        if (car.imt6 is { } stick && CarNumber.IsManual(Car))
        {
            stick.GearNum = GearPosition.StickFirst;
        }

        cockpit.updategear();
        car.accelenter();
        world.RunSeconds(1f);

        frameStep = BenchScenes.Bind(car, "Update");
        physicsStep = BenchScenes.Bind(car, "FixedUpdate");
    }

    [GlobalCleanup]
    public void Cleanup() => world.Dispose();

    [Benchmark]
    public void FrameStep() => frameStep();

    [Benchmark]
    public void PhysicsStep() => physicsStep();

}
