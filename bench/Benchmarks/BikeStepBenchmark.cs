using BenchmarkDotNet.Attributes;
using DrivingExam.Game.Car.Vorq2;
using DrivingExam.Game.Scenes;
using DrivingExam.Game.Shared;
using DrivingExam.Platform;

namespace DrivingExam.Benchmarks;

/// <summary>
/// The motorbike's own frame step and physics step (car 12 in the free-driving city, throttle open at speed), the
/// frame of bike and rider together (the bike, the rider's crash check and animator values, the rider's pose with its
/// IK pass), and the world's whole physics step with and without the rider's bodies on the bike.
/// </summary>
[MemoryDiagnoser]
public class BikeStepBenchmark
{
    private World world = null!;
    private Action frameStep = null!;
    private Action physicsStep = null!;
    private Action riderStep = null!;
    private Animator riderAnimator = null!;

    /// <summary>Whether the bike carries its rider (false: the rider is taken off before measuring).</summary>
    [Params(true, false)]
    public bool WithRider { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        world = BenchScenes.DrivingCity(CarNumber.Motorbike, SceneMode.FreeDriving);
        world.RunFrames(2);
        var bike = world.FindObjectOfType<BikeControl>()!;
        var rider = world.FindObjectOfType<BikeAnimation>()!;
        riderAnimator = rider.animator!;
        if (!WithRider)
        {
            world.Destroy(rider.GameObject);
        }

        world.Input.Press(Key.Up);
        world.Input.Press(Key.Right);
        world.RunSeconds(3f);
        frameStep = BenchScenes.Bind(bike, "Update");
        physicsStep = BenchScenes.Bind(bike, "FixedUpdate");
        riderStep = WithRider ? BenchScenes.Bind(rider, "Update") : () => { };
    }

    [GlobalCleanup]
    public void Cleanup() => world.Dispose();

    [Benchmark]
    public void BikeFrameStep() => frameStep();

    [Benchmark]
    public void BikePhysicsStep() => physicsStep();

    /// <summary>One frame's work of bike and rider: both components' frame steps and the rider's animator with its IK pass.</summary>
    [Benchmark]
    public void BikeAndRiderFrame()
    {
        frameStep();
        riderStep();
        if (WithRider)
        {
            riderAnimator.Step(1f / 60f);
        }
    }

    /// <summary>The whole city's physics step: the bike's wheels and body, the rider's kinematic parts, the traffic.</summary>
    [Benchmark]
    public void WorldPhysicsStep()
    {
        physicsStep();
        world.Physics.Step(0.02f);
    }
}
