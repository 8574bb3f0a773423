using System.Globalization;
using System.Numerics;
using BenchmarkDotNet.Attributes;
using DrivingExam.Platform;
using DrivingExam.Platform.Raylib;

namespace DrivingExam.Benchmarks;

/// <summary>
/// Frames of the 2,000 still cubes of <see cref="DrawBenchmark"/> with a canvas of 200 widgets over them
/// (100 buttons, each an image with a text), in a 1280x720 window. Needs a display, as <see cref="DrawBenchmark"/>.
/// </summary>
[SimpleJob(launchCount: 1, warmupCount: 2, iterationCount: 5, invocationCount: 1)]
public class ScreenDrawBenchmark
{
    private const int FramesPerInvocation = 60;
    private const int Buttons = 100;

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
            BuildCanvas(w);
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

    private static void BuildCanvas(World w)
    {
        var canvas = w.Ui.CreateCanvas("Benchmark Canvas");
        for (var i = 0; i < Buttons; i++)
        {
            var rect = w.Ui.CreateElement($"Button {i}", canvas.Transform);
            rect.AnchorMin = rect.AnchorMax = rect.Pivot = new Vector2(0f, 1f);
            rect.SizeDelta = new Vector2(120f, 48f);
            rect.AnchoredPosition = new Vector2(10f + (i % 10) * 126f, -10f - (i / 10) * 56f);
            rect.GameObject.AddComponent<Image>().Color = new Color(0.2f, 0.4f + 0.005f * i, 0.9f, 0.85f);
            rect.GameObject.AddComponent<Button>();
            var label = w.Ui.CreateElement("Label", rect.Transform);
            label.AnchorMin = Vector2.Zero;
            label.AnchorMax = Vector2.One;
            label.SizeDelta = Vector2.Zero;
            var text = label.GameObject.AddComponent<Text>();
            text.Value = "Button " + i.ToString(CultureInfo.InvariantCulture);
            text.FontSize = 22;
            text.Alignment = TextAnchor.MiddleCenter;
            text.RaycastTarget = false;
        }
    }
}
