using BenchmarkDotNet.Attributes;
using DrivingExam.Game.CockpitExam;
using DrivingExam.Game.Scenes;
using DrivingExam.Game.Shared;
using DrivingExam.Platform;

namespace DrivingExam.Benchmarks;

/// <summary>
/// The frame in which a road-test penalty is raised: the deduction, the panel, the freeze and the deduction sentence
/// handed to the real espeak-ng, whose process and synthesis run off the main thread. Each iteration waits first for
/// the last sentence to be heard out, so one espeak-ng runs at a time.
/// </summary>
[MemoryDiagnoser]
[SimpleJob(launchCount: 1, warmupCount: 3, iterationCount: 20, invocationCount: 1)]
public class PenaltySpeechBenchmark
{
    private World world = null!;
    private SceneJuhang controller = null!;

    [GlobalSetup]
    public void Setup()
    {
        world = World.CreateHeadless(new WorldOptions { DesktopServices = true });
        if (world.Speech is not EspeakSpeech { IsAvailable: true })
        {
            throw new InvalidOperationException("espeak-ng is not installed");
        }

        BenchScenes.Load(world, CarDriveJuhangScene.Name, CarNumber.Accent, SceneMode.RoadTest, p => p.SetString(PrefKeys.Language2, "en"));

        // The voice check and its warm-up come 2 s after the cockpit's set-up.
        world.RunSeconds(3f);
        var cockpit = world.FindObjectOfType<GearSwich>()!;
        if (!cockpit.CulAvailable2)
        {
            throw new InvalidOperationException("espeak-ng has no English voice");
        }

        controller = world.FindObjectOfType<SceneJuhang>()!;
    }

    [IterationSetup]
    public void Acknowledge()
    {
        controller.gamjumokwin();
        controller.score = SceneJuhang.StartScore;
        var deadline = DateTime.UtcNow.AddSeconds(10);
        while (world.Speech.IsSpeaking && DateTime.UtcNow < deadline)
        {
            Thread.Sleep(2);
            world.RunFrames(1);
        }
    }

    [GlobalCleanup]
    public void Cleanup() => world.Dispose();

    [Benchmark]
    public void PenaltyFrame()
    {
        controller.Gamjum(1);
        world.RunFrames(1);
    }
}
