using System.Numerics;
using BenchmarkDotNet.Attributes;
using DrivingExam.Game.CockpitExam;
using DrivingExam.Game.Scenes;
using DrivingExam.Game.Shared;
using DrivingExam.Platform;

namespace DrivingExam.Benchmarks;

/// <summary>
/// What the course test adds to a frame: the examiner's course machine (its checks poll about forty sources) and
/// the frame and physics steps of a course's worth of volumes, three of them holding the car. The same frame with
/// the machine off and no volumes is the baseline; the difference is the course's cost.
/// </summary>
[MemoryDiagnoser]
public class CourseExaminerBenchmark
{
    private World world = null!;

    [Params(false, true)]
    public bool Course { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        world = World.CreateHeadless();
        GameScenes.RegisterAll(world);
        world.Prefs.SetInt(PrefKeys.CarNum, CarNumber.Accent);
        world.Prefs.SetInt(PrefKeys.SceneCheck, SceneMode.CourseTest);
        world.Prefs.SetInt(PrefKeys.BtnNum, CourseStageTable.FullTest);
        world.Scenes.LoadScene(CarDriveGinungScene.Name);
        world.RunSeconds(2f);
        var c = world.FindObjectOfType<GearSwich>()!;
        c.scrollp!.SetActive(false);
        c.ButtoncheckFun(2);
        world.RunSeconds(2f);
        if (!Course)
        {
            c.checkScene = 2;
            return;
        }

        var car = c.imt!.Transform.Position;
        var g = c.imt5!;
        for (var i = 0; i < 24; i++)
        {
            // Three volumes hold the car; the rest lie along a line beside it.
            var at = i < 3 ? car : car + new Vector3(20f, 0f, i * 8f);
            var go = world.CreateObject("Volume");
            go.Transform.Position = at;
            var box = go.AddComponent<BoxCollider>();
            box.IsTrigger = true;
            box.Size = new Vector3(6f, 3f, 7f);
            switch (i % 6)
            {
                case 0:
                    var zone = go.AddComponent<GStopLinecollider>();
                    (zone.imt3, zone.imt4, zone.imt, zone.InColl) = (c, g, c.imt, i < 3 ? CourseZoneCode.SpeedSection : CourseZoneCode.TParkingEntrance);
                    break;
                case 1:
                    var other = go.AddComponent<GStopLinecollider>();
                    (other.imt3, other.imt4, other.imt, other.InColl) = (c, g, c.imt, CourseZoneCode.TParkingBay);
                    break;
                case 2:
                    go.AddComponent<StartColGinung>().imt3 = c;
                    break;
                case 3:
                    go.AddComponent<DolBalColl>().imt3 = c;
                    break;
                case 4:
                    go.AddComponent<YellowLineColl>().imt3 = c;
                    break;
                default:
                    go.AddComponent<endboxcollider>();
                    break;
            }
        }

        world.RunSeconds(1f);
    }

    [GlobalCleanup]
    public void Cleanup() => world.Dispose();

    [Benchmark]
    public void Frame() => world.RunFrames(1);
}
