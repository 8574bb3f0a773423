using BenchmarkDotNet.Attributes;
using DrivingExam.Platform;

namespace DrivingExam.Benchmarks;

/// <summary>
/// Frames of the 2,000 still cubes of <see cref="DrawBenchmark"/> with the canvas of 200 widgets of
/// <see cref="ScreenWidgets"/> over them, in a 1280x720 window. Needs a display, as <see cref="DrawBenchmark"/>.
/// </summary>
[SimpleJob(launchCount: 1, warmupCount: 2, iterationCount: 5, invocationCount: 1)]
public class ScreenDrawBenchmark : WindowFramesBenchmark
{
    [GlobalSetup]
    public void Setup()
    {
        Open("Screen draw benchmark");
        World.Scenes.Register("Shapes and screen", 0, w =>
        {
            DrawBenchmark.BuildShapes(w, mixed: false, moving: false);
            ScreenWidgets.Build(w);
        });
        World.Scenes.LoadScene("Shapes and screen");
        World.RunFrames(5);
    }
}
