using BenchmarkDotNet.Attributes;
using DrivingExam.Platform;

namespace DrivingExam.Benchmarks;

/// <summary>One frame of a world with 1,000 objects, each updating and each with a delayed call pending.</summary>
[MemoryDiagnoser]
public class FrameBenchmark
{
    private World world = null!;

    [GlobalSetup]
    public void Setup()
    {
        world = World.CreateHeadless();
        for (var i = 0; i < 1000; i++)
        {
            world.CreateObject($"object {i}").AddComponent<Ticker>();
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
