using System.Numerics;
using BenchmarkDotNet.Attributes;
using DrivingExam.Game.Menus;
using DrivingExam.Game.Scenes;
using DrivingExam.Game.Shared;
using DrivingExam.Platform;

namespace DrivingExam.Benchmarks;

/// <summary>
/// Hub frames in the showroom with car 24 exploded and its six labels followed, headless: each invocation sets both
/// sides' decoration and the LIGHTS ring sweeping (forward and back in turn) and steps the 18 frames they take at least.
/// </summary>
[MemoryDiagnoser]
[SimpleJob(warmupCount: 3, iterationCount: 10)]
public class ShowroomLooksFrameBenchmark
{
    private const int FramesPerInvocation = 18;

    private World world = null!;
    private MeshAnimManager decor = null!;
    private RingMeshAnim ring = null!;
    private bool forward;

    [GlobalSetup]
    public void Setup()
    {
        world = World.CreateHeadless();
        ShowroomLooksStage.Open(world);
        decor = world.FindObjectOfType<MeshAnimManager>()!;
        ring = world.Find("LightsRing")!.GetComponent<RingMeshAnim>()!;
    }

    [GlobalCleanup]
    public void Cleanup() => world.Dispose();

    [Benchmark(OperationsPerInvoke = FramesPerInvocation)]
    public void Frames()
    {
        forward = !forward;
        decor.StartLeftAnimation(forward);
        decor.StartRigthAnimation(forward);
        ring.StartAnimation(forward);
        for (var i = 0; i < FramesPerInvocation; i++)
        {
            world.Step(1f / 60f);
        }
    }
}

/// <summary>
/// Showroom frames in a 1280x720 window with the lamps lit, the left decoration grown and car 24 exploded with its
/// labels. Needs a display (xvfb-run -a -s "-screen 0 1280x720x24"), as <see cref="DrawBenchmark"/>.
/// </summary>
[SimpleJob(launchCount: 1, warmupCount: 2, iterationCount: 5, invocationCount: 1)]
public class ShowroomLooksDrawBenchmark : WindowFramesBenchmark
{
    /// <summary>False: the showroom just entered, nothing pressed, as the base to compare with.</summary>
    [Params(false, true)]
    public bool Looks { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        Open("Showroom looks benchmark");
        ShowroomLooksStage.Open(World, Looks);
    }
}

/// <summary>The hub's showroom as the benchmarks play it: car 24 exploded with its labels, then the lamps lit and the orbit on the car's left.</summary>
internal static class ShowroomLooksStage
{
    public static void Open(World world, bool looks = true)
    {
        BenchScenes.Load(world, SceneNames.Hub, p =>
        {
            p.SetInt(PrefKeys.Language, 1);
            p.SetString(PrefKeys.Language2, "en");
            p.SetInt(PrefKeys.Language3, 1);
            p.SetInt(PrefKeys.CarNum, CarNumber.Mustang);
        });
        world.RunFrames(2);
        world.Ui.Click(world.Find("CarSelect")!);
        world.RunSeconds(2.2f);
        if (!looks)
        {
            return;
        }

        world.Ui.Click(world.Find("EXPLODE")!);

        // The exploded view puts the lamps out, so they are lit after it, once the click lock has passed.
        world.RunSeconds(4.1f);
        world.Ui.Click(world.Find("LIGHTS")!);
        var from = new Vector2(700f, 360f);
        world.Input.SetMousePosition(from);
        world.Input.SetMouseButton(MouseButton.Left, true);
        world.RunFrames(1);
        for (var i = 1; i <= 10; i++)
        {
            world.Input.SetMousePosition(from - new Vector2(20f * i, 0f));
            world.RunFrames(1);
        }

        world.Input.SetMouseButton(MouseButton.Left, false);
        world.RunSeconds(2f);
    }
}
