using System.Numerics;
using DrivingExam.Game.Car;
using DrivingExam.Game.CockpitExam;
using DrivingExam.Game.Scenes;
using DrivingExam.Game.Shared;
using DrivingExam.Platform;

namespace DrivingExam.Game.Tests.CourseTest;

/// <summary>The course laid in the yard, driven along its lanes: the stages end at their markers, the full test at the end line.</summary>
public sealed class CourseLayoutTests
{
    [Fact]
    public void The_course_volumes_lie_in_the_yard_and_the_car_waits_in_the_start_box_without_a_penalty()
    {
        using var run = CourseRun.Stage(CourseStageTable.FullTest);
        var c = run.C;
        foreach (var name in (string[])["StartBox", "StartLane5", "StartLane20", "SuddenStop0", "SuddenStop1", "LevelCrossing", "EndBox", "EndLine"])
        {
            Assert.True(run.World.Find(name) is { ActiveInHierarchy: true }, name);
        }

        Assert.Equal(1, run.World.FindObjectsOfType<DolBalColl>().Count(d => d.DolBalChk == 0));
        Assert.Equal(1, run.World.FindObjectsOfType<DolBalColl>().Count(d => d.DolBalChk == 1));
        Assert.True(run.World.Find("StartBox")!.GetComponent<StartColGinung>()!.Holds(c.imt!.GameObject));
        run.World.RunSeconds(2f);
        Assert.False(c.PanelAnim!.ActiveSelf);
        Assert.Equal(0, c.z);
    }

    [Fact]
    public void A_stage_started_on_the_course_does_not_count_as_leaving_the_start_box()
    {
        using var run = CourseRun.Stage(2);
        run.World.RunSeconds(1f);
        Assert.False(run.C.PanelAnim!.ActiveSelf);
        Assert.Equal(100, run.C.score);
    }

    [Fact]
    public void Standing_on_the_level_crossing_of_the_north_road_costs_5_after_20_s()
    {
        using var run = CourseRun.Stage(5);
        var c = run.C;
        var car = c.imt!;
        car.Transform.SetPositionAndRotation(new Vector3(CourseLayout.LevelCrossingX, car.Transform.Position.Y, CourseLayout.NorthZ - CourseLayout.LaneOffset), Quat.Euler(0f, 90f, 0f));
        car.rb!.Velocity = Vector3.Zero;
        run.World.RunSeconds(19.5f);
        Assert.False(c.PanelAnim!.ActiveSelf);
        run.World.RunSeconds(1f);
        Assert.Equal(run.P.Text(18), c.gamjumtxt!.Value);
        Assert.Equal(95, c.score);
    }

    [Fact]
    public void Stage_1_driven_with_the_left_signal_put_out_after_its_hint_passes_at_its_marker()
    {
        using var run = CourseRun.Stage(1, progress: 1);
        var c = run.C;
        new CourseDrive(run).PullAway();
        var driver = new PedalDriver(run.World, c.imt!);
        Vector2[] roadOut = [new(CourseLayout.RoadOutX, CourseLayout.StartBoxZ), new(CourseLayout.RoadOutX, CourseLayout.StopLineZ)];
        var hinted = false;
        for (var t = 0f; !c.PanelAnim!.ActiveSelf && t < 30f; t += run.World.Time.UnscaledDeltaTime)
        {
            if (!hinted && c.z == 2)
            {
                hinted = true;
                Assert.Equal("Switch the left signal off.", run.P.Guide);
                run.P.Tap(c.arrow1);
            }

            driver.Step(roadOut, 12f);
        }

        Assert.True(hinted);
        Assert.Equal("PASS", c.gamjumtxt!.Value);
        Assert.Equal(100, c.score);
        Assert.Equal(2, run.World.Prefs.GetInt(PrefKeys.BtnNum));
    }

    [Theory]
    [InlineData(0, 60, CarNumber.Accent)]
    [InlineData(1, 60, CarNumber.Accent)]
    [InlineData(0, 120, CarNumber.Accent)]
    [InlineData(1, 120, CarNumber.Accent)]
    [InlineData(0, 60, CarNumber.Truck)] // the stick and clutch, the 15 m sweep into the bay
    public void The_full_test_driven_round_the_course_passes_and_stores_the_licence(int draw, int fps, int car)
    {
        using var run = CourseRun.EngineRunning(draw, car, fps);
        Assert.Equal(fps, run.World.Time.TargetFrameRate);
        var cones = SolidCones(run.World);
        var drive = new CourseDrive(run);
        var done = drive.Drive(draw);
        run.World.RunSeconds(2.5f);
        var c = run.C;
        Assert.True(done, $"stopped at {c.imt!.Transform.Position} in {c.audiovar}, box {c.endboxc}, T {c.Tvar}/{c.TparkingChk}, panels {string.Join(", ", drive.Panels)}");
        Assert.Equal([77, 45], drive.Panels);

        // Waiting at the crossing's stop lines through the red costs nothing: only going over a line reads the light.
        Assert.Contains(SignalPhase.SimultaneousRed, drive.LightsWaitedOn);
        Assert.Equal("PASS", c.gamjumtxt!.Value);
        Assert.True(drive.DrillDone);

        // Every part of the course was driven: the slope stop held, the speed section fast enough, the drill armed,
        // the bay reached in order and parked in, the last zone the turn into the end box.
        Assert.Equal((77, 1, 1, 4, 2, 1), (c.Uvar, c.SpeedVar, c.DolBalVar, c.Tvar, c.TparkingChk, c.endboxc));
        Assert.Equal(CourseZoneCode.AfterYard2, c.imt5!.GvarOut);

        // Out of the box and back into it, the car kept clear of the departure lane's cones, had they been solid.
        Assert.All(cones, cone => Assert.Equal(0, cone.Hits));

        // Driven at 12, slower than the 20 allowed, the run fits the 540 s with time to spare (once run out, the
        // clock would restart from 5 s).
        Assert.True(c.mytimer540 > 60f, $"{c.mytimer540} s left");
        Assert.Equal(100, c.score);
        Assert.Equal(9, run.World.Prefs.GetInt(PrefKeys.BtnNum));
        Assert.Equal(1, run.World.Prefs.GetInt(PrefKeys.FreeJuhang1));
    }

    /// <summary>The cones shown beside the departure lane from stage 2 on stand off the road out and end before the ramp.</summary>
    [Fact]
    public void The_departure_cones_stand_beside_the_departure_lane_before_the_ramp()
    {
        using var run = CourseRun.Stage(2);
        var pols = run.C.pols!;
        Assert.True(pols.ActiveInHierarchy);
        var points = pols.GetComponent<MeshFilter>()!.SharedMesh!.Vertices.Select(v => pols.Transform.TransformPoint(v)).ToArray();
        var (west, east) = (CourseLayout.RoadOutX - CourseLayout.Road / 2f, CourseLayout.RoadOutX + CourseLayout.Road / 2f);
        Assert.Contains(points, p => p.X < west);
        Assert.Contains(points, p => p.X > east);
        foreach (var p in points)
        {
            Assert.True(p.X < west || p.X > east, $"a cone on the road out at {p}");
            Assert.True(p.Z > CourseLayout.StartBoxNorthZ && p.Z < CourseLayout.RampStartZ, $"a cone off the departure lane at {p}");
        }

        // The first flag stands among them, on the lane's right.
        var flag = run.C.endchro!.Transform.Position;
        Assert.True(flag.Z > points.Min(p => p.Z) && flag.Z < points.Max(p => p.Z) && flag.X > east, $"the flag at {flag}");
    }

    /// <summary>
    /// Out of the box with the left signal left on: the hint to put it out comes once the whole car has left the box,
    /// the penalty at the volume 20 m down the lane; a body longer than the 5 m to the first volume gets it further on.
    /// </summary>
    [Theory]
    [InlineData(CarNumber.Accent)]
    [InlineData(CarNumber.Truck)]
    [InlineData(CarNumber.Bus)]
    public void Leaving_the_start_box_with_the_left_signal_left_on_shows_the_hint_then_costs_40_at_20_m(int car)
    {
        using var run = CourseRun.EngineRunning(0, car);
        var c = run.C;
        run.PassEquipmentCheck(0);
        new CourseDrive(run).PullAway();
        var model = CarModelTable.Get(car)!;
        var (front, rear) = (model.BoxCenter.Z + model.BoxSize.Z / 2f, model.BoxCenter.Z - model.BoxSize.Z / 2f);
        var player = c.imt!;
        var driver = new PedalDriver(run.World, player);
        Vector2[] roadOut = [new(CourseLayout.RoadOutX, CourseLayout.StartBoxZ), new(CourseLayout.RoadOutX, CourseLayout.RampStartZ)];
        float? hintRear = null;
        for (var t = 0f; !c.PanelAnim!.ActiveSelf && t < 30f; t += run.World.Time.UnscaledDeltaTime)
        {
            if (hintRear is null && run.P.Guide == "Switch the left signal off.")
            {
                hintRear = player.Transform.Position.Z + rear;
            }

            driver.Step(roadOut, 8f);
        }

        Assert.True(hintRear > 240f, $"the hint came with the rear at {hintRear}");
        Assert.Equal("The left signal was still on after pulling away.", c.gamjumtxt!.Value);
        Assert.Equal(1, c.arrowlight1);
        Assert.InRange(player.Transform.Position.Z + front, 259f, 261.5f);
    }

    /// <summary>The deviations a candidate may make, one at a time, as the drive's switches.</summary>
    public static TheoryData<string, int> Deviations => new()
    {
        { "no left signal leaving the start box", 39 },
        { "onto the south arm's edge line", 14 },
        { "over the slope without the stop", 10 },
        { "into the crossing on red", 5 },
        { "left at the junction", 6 },
        { "the speed section at 12", 13 },
        { "21 s on the level crossing", 18 },
        { "the bypass instead of the spur", 9 },
        { "121 s in the spur before parking", 20 },
        { "over the end line without the right signal", 41 },
    };

    [Theory]
    [MemberData(nameof(Deviations))]
    public void A_deviation_on_the_course_earns_its_code_and_no_other(string deviation, int code)
    {
        using var run = CourseRun.EngineRunning(1);
        var drive = new CourseDrive(run);
        switch (code)
        {
            case 39: drive.NoLeftSignalAtStart = true; break;
            case 14: drive.DriftOnSouthArm = 1.2f; break;
            case 10: drive.SkipSlopeStop = true; break;
            case 5: drive.IntoRed = true; break;
            case 6: drive.LeftAtJunction = true; break;
            case 13: drive.SlowSpeedSection = true; break;
            case 18: drive.StandOnLevelCrossing = 21f; break;
            case 9: drive.Bypass = true; break;
            case 20: drive.WaitBeforeParking = 121f; break;
            case 41: drive.NoRightSignal = true; break;
        }

        drive.Drive(1);
        run.World.RunSeconds(2.5f);
        drive.Note();
        var judged = drive.Panels.Where(p => p is not (CourseTestPenaltyTable.ParkedWithParkingBrake or CourseTestPenaltyTable.Pass or CourseTestPenaltyTable.Fail));
        Assert.True(judged.SequenceEqual([code]), $"{deviation}: panels {string.Join(", ", drive.Panels)}");
    }

    /// <summary>The departure lane's cones made solid, each counting the car's hits.</summary>
    private static ConeHits[] SolidCones(World world) =>
        [.. CourseLayout.DepartureCones().Select(at =>
        {
            var cone = world.CreateObject("SolidCone");
            cone.Transform.Position = new(at.X, CarDriveGinungScene.ConeHeight / 2f, at.Y);
            cone.AddComponent<BoxCollider>().Size = new(CarDriveGinungScene.ConeWidth, CarDriveGinungScene.ConeHeight, CarDriveGinungScene.ConeWidth);
            return cone.AddComponent<ConeHits>();
        })];

    private sealed class ConeHits : Behaviour
    {
        public int Hits { get; private set; }

        protected override void OnCollisionEnter(Collision collision) => Hits++;
    }
}
