using BenchmarkDotNet.Attributes;
using DrivingExam.Platform;
using DrivingExam.Platform.Raylib;

namespace DrivingExam.Benchmarks;

/// <summary>
/// Frames drawn in a 1280x720 window: a benchmark opens the window in its set-up with <see cref="Open"/> and builds
/// what is drawn. Needs a display (xvfb-run -a -s "-screen 0 1280x720x24"). Reported times are per frame.
/// </summary>
public abstract class WindowFramesBenchmark
{
    private const int FramesPerInvocation = 60;

    private RaylibRenderer renderer = null!;

    protected World World { get; private set; } = null!;

    /// <summary>The window and its world, unthrottled so a frame takes only the time it needs.</summary>
    protected void Open(string title)
    {
        renderer = new RaylibRenderer(1280, 720, title) { FrameRateLimit = 0 };
        World = World.Create(new WorldOptions { Renderer = renderer });
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        World.Dispose();
        renderer.Dispose();
    }

    [Benchmark(OperationsPerInvoke = FramesPerInvocation)]
    public void Frames()
    {
        for (var i = 0; i < FramesPerInvocation; i++)
        {
            World.Step(1f / 60f);
        }
    }
}
