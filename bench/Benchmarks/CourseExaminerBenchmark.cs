using System.Numerics;
using BenchmarkDotNet.Attributes;
using DrivingExam.Game.CockpitExam;
using DrivingExam.Game.Scenes;
using DrivingExam.Game.Shared;
using DrivingExam.Platform;

namespace DrivingExam.Benchmarks;

/// <summary>
/// What the course test adds to a frame: the examiner's course machine (its checks poll about forty sources) and
/// the frame and physics steps of every volume the course lays (zones, kerbs, lines, the start area, the stage ends),
/// with the car standing at the slope's stop line inside two zones. The same frame with the machine off and the
/// course's volumes taken away is the baseline; the difference is the course's cost.
/// </summary>
[MemoryDiagnoser]
public class CourseExaminerBenchmark
{
    private World world = null!;
    private GearSwich? course;

    [Params(false, true)]
    public bool Course { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        world = World.CreateHeadless();
        BenchScenes.Load(world, CarDriveGinungScene.Name, CarNumber.Accent, SceneMode.CourseTest, p => p.SetInt(PrefKeys.BtnNum, CourseStageTable.FullTest));
        world.RunSeconds(2f);
        var c = world.FindObjectOfType<GearSwich>()!;
        c.scrollp!.SetActive(false);
        c.ButtoncheckFun(2);
        world.RunSeconds(2f);
        if (!Course)
        {
            c.checkScene = 2;
            world.Find("Course")!.SetActive(false);
            return;
        }

        // The car's front just over the stop line, in both slope zones.
        course = c;
        var car = c.imt!;
        car.Transform.SetPositionAndRotation(new Vector3(CourseLayout.RoadOutX + CourseLayout.LaneOffset, 1.5f, CourseLayout.StopLineZ - 1.7f), Quat.Euler(-5.7f, 0f, 0f));
        world.RunSeconds(1f);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        // A frozen game (the overtime penalty's panel waiting for its OK) steps nothing and would time an empty frame.
        var frozen = world.Time.TimeScale == 0f;
        world.Dispose();
        if (frozen)
        {
            throw new InvalidOperationException("the course froze during the run: the frames timed were not the course's");
        }
    }

    [Benchmark]
    public void Frame()
    {
        // The run lasts far longer than the course's 540 s; its overtime penalty would freeze the game.
        if (course is not null)
        {
            course.mytimer540 = GearSwich.CourseTimeLimit;
        }

        world.RunFrames(1);
    }
}
