using System.Numerics;
using BenchmarkDotNet.Attributes;
using DrivingExam.Platform;

namespace DrivingExam.Benchmarks;

/// <summary>
/// The screens' share of a frame with 200 widgets, without a window: a frame step with the mouse sweeping over them
/// (layout, hit tests, hover and state tints), and the layout into drawing order that the window back end asks for.
/// Both should allocate nothing.
/// </summary>
[MemoryDiagnoser]
public class ScreenBenchmark
{
    private World world = null!;
    private int step;

    [GlobalSetup]
    public void Setup()
    {
        world = World.CreateHeadless();
        world.Rendering.SetScreenSize(1280, 720);
        ScreenWidgets.Build(world);
        world.Input.SetMousePosition(new Vector2(10f, 10f));
        world.RunFrames(5);
    }

    [GlobalCleanup]
    public void Cleanup() => world.Dispose();

    [Benchmark]
    public void FrameWithPointer()
    {
        step = (step + 7) % 1280;
        world.Input.SetMousePosition(new Vector2(step, step * 720f / 1280f));
        world.Step(1f / 60f);
    }

    [Benchmark]
    public int Layout() => world.Ui.PrepareDraw().Count;
}
