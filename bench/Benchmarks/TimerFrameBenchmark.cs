using BenchmarkDotNet.Attributes;
using DrivingExam.Platform;

namespace DrivingExam.Benchmarks;

/// <summary>
/// One frame of 100 traffic-car-like components, each ticking on a repeating call every 0.2 s and asking every frame
/// whether a call of its own is pending, so about one frame in twelve runs all 100 ticks.
/// </summary>
[MemoryDiagnoser]
public class TimerFrameBenchmark
{
    private World world = null!;

    [GlobalSetup]
    public void Setup()
    {
        world = World.CreateHeadless();
        for (var i = 0; i < 100; i++)
        {
            world.CreateObject($"car {i}").AddComponent<Ticking>();
        }

        world.RunFrames(1);
    }

    [GlobalCleanup]
    public void Cleanup() => world.Dispose();

    [Benchmark]
    public void Frame() => world.Step(1f / 60f);

    private sealed class Ticking : Behaviour
    {
        private int ticks;

        public void Tick() => ticks++;

        public void Stop() => ticks = 0;

        protected internal override void Start() => InvokeRepeating(nameof(Tick), 0f, 0.2f);

        protected internal override void Update()
        {
            if (IsInvoking(nameof(Stop)))
            {
                CancelInvoke(nameof(Stop));
            }
        }
    }
}
