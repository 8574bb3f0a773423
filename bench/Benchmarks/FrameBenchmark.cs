using BenchmarkDotNet.Attributes;
using DrivingExam.Platform;

namespace DrivingExam.Benchmarks;

/// <summary>
/// One frame of a world with 1,000 objects, each updating and each with a delayed call pending, and with none or
/// 100 animators swinging a door each on a looping clip.
/// </summary>
[MemoryDiagnoser]
public class FrameBenchmark
{
    private World world = null!;

    [Params(0, 100)]
    public int Animators { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        world = World.CreateHeadless();
        for (var i = 0; i < 1000; i++)
        {
            world.CreateObject($"object {i}").AddComponent<Ticker>();
        }

        var swing = new AnimationClip("Swing", WrapMode.Loop).SetCurve("Door", "localEulerAngles.y", AnimationCurve.Linear(0f, 0f, 1f, 90f));
        var controller = new AnimatorController("Door").AddFloat("speed", 1f);
        controller.AddState("Swing", swing).SpeedParameter = "speed";
        for (var i = 0; i < Animators; i++)
        {
            var car = world.CreateObject($"car {i}");
            world.CreateObject("Door", car.Transform);
            car.AddComponent<Animator>().Controller = controller;
        }

        world.RunFrames(1);
    }

    [GlobalCleanup]
    public void Cleanup() => world.Dispose();

    [Benchmark]
    public void Frame() => world.Step(1f / 60f);

    private sealed class Ticker : Behaviour
    {
        private float distance;

        protected internal override void Start() => Invoke(Rearm, 3600f);

        protected internal override void Update() => distance += Time.DeltaTime;

        private void Rearm() => Invoke(Rearm, 3600f);
    }
}
