using System.Numerics;
using BenchmarkDotNet.Attributes;
using DrivingExam.Game.Car;
using DrivingExam.Game.Scenes;
using DrivingExam.Game.Shared;
using DrivingExam.Platform;

namespace DrivingExam.Benchmarks;

/// <summary>
/// Frames of the road-test city at 1280x720 with the car on arm 1 facing X1: its heads, walkers, traffic and cockpit.
/// Needs a display: run under xvfb-run -a -s "-screen 0 1280x720x24" with --filter *RoadCityDrawBenchmark*.
/// Reported times are per frame (frames per second = 1 s / mean).
/// </summary>
[SimpleJob(launchCount: 1, warmupCount: 2, iterationCount: 5, invocationCount: 1)]
public class RoadCityDrawBenchmark : WindowFramesBenchmark
{
    [GlobalSetup]
    public void Setup()
    {
        Open("Road city");
        BenchScenes.Load(World, CarDriveJuhangScene.Name, CarNumber.Accent, SceneMode.RoadTest);
        World.RunFrames(2);
        World.FindObjectOfType<CarControleScriptAndroid>()!.Transform.SetPositionAndRotation(new Vector3(5.25f, 0.8f, -40f), Quaternion.Identity);
        World.RunSeconds(3f);
    }
}
