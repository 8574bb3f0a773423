using BenchmarkDotNet.Attributes;
using DrivingExam.Platform;
using DrivingExam.Platform.Raylib;

namespace DrivingExam.Benchmarks;

/// <summary>
/// Frames of the 2,000 still cubes of <see cref="DrawBenchmark"/> with the canvas of 200 widgets of
/// <see cref="ScreenWidgets"/> over them, in a 1280x720 window. Needs a display, as <see cref="DrawBenchmark"/>.
/// </summary>
[SimpleJob(launchCount: 1, warmupCount: 2, iterationCount: 5, invocationCount: 1)]
public class ScreenDrawBenchmark
{
    private const int FramesPerInvocation = 60;

    private RaylibRenderer renderer = null!;
    private World world = null!;

    [GlobalSetup]
    public void Setup()
    {
        renderer = new RaylibRenderer(1280, 720, "Screen draw benchmark") { FrameRateLimit = 0 };
        world = World.Create(new WorldOptions { Renderer = renderer });
        world.Scenes.Register("Shapes and screen", 0, w =>
        {
            DrawBenchmark.BuildShapes(w, mixed: false, moving: false);
            ScreenWidgets.Build(w);
        });
        world.Scenes.LoadScene("Shapes and screen");
        world.RunFrames(5);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        world.Dispose();
        renderer.Dispose();
    }

    [Benchmark(OperationsPerInvoke = FramesPerInvocation)]
    public void Frames()
    {
        for (var i = 0; i < FramesPerInvocation; i++)
        {
            world.Step(1f / 60f);
        }
    }
}
