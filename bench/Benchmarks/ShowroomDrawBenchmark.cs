using BenchmarkDotNet.Attributes;
using DrivingExam.Game.Scenes;
using DrivingExam.Game.Shared;
using DrivingExam.Platform;

namespace DrivingExam.Benchmarks;

/// <summary>
/// Frames of the showroom at 1280x720 with the turntable turning under the orbit camera, the arrows and SELECT up.
/// Needs a display: run under xvfb-run -a -s "-screen 0 1280x720x24" with --filter *ShowroomDrawBenchmark*.
/// Reported times are per frame (frames per second = 1 s / mean).
/// </summary>
[SimpleJob(launchCount: 1, warmupCount: 2, iterationCount: 5, invocationCount: 1)]
public class ShowroomDrawBenchmark : WindowFramesBenchmark
{
    [GlobalSetup]
    public void Setup()
    {
        Open("Showroom");
        BenchScenes.Load(World, SceneNames.Hub, p =>
        {
            p.SetInt(PrefKeys.Language, 13);
            p.SetString(PrefKeys.Language2, "ko");
            p.SetInt(PrefKeys.Language3, 1);
            p.SetInt(PrefKeys.CarNum, CarNumber.G70);
        });
        World.RunFrames(2);
        World.Ui.Click(World.Find("CarSelect")!);
        World.RunSeconds(2.5f);
    }
}
