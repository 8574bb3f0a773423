using System.Numerics;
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
        Assert.Equal(run.P.Text(45), c.gamjumtxt!.Value);
        Assert.Equal(100, c.score);
        Assert.Equal(2, run.World.Prefs.GetInt(PrefKeys.BtnNum));
    }

    [Theory]
    [InlineData(0, 60)]
    [InlineData(1, 60)]
    [InlineData(0, 120)]
    [InlineData(1, 120)]
    public void The_full_test_driven_round_the_course_passes_and_stores_the_licence(int draw, int fps)
    {
        using var run = CourseRun.EngineRunning(draw, fps: fps);
        Assert.Equal(fps, run.World.Time.TargetFrameRate);
        var drive = new CourseDrive(run);
        var done = drive.Drive(draw);
        run.World.RunSeconds(2.5f);
        var c = run.C;
        Assert.True(done, $"stopped at {c.imt!.Transform.Position} in {c.audiovar}, box {c.endboxc}, T {c.Tvar}/{c.TparkingChk}, panels {string.Join(", ", drive.Panels)}");
        Assert.Equal([77, 45], drive.Panels);

        // Waiting at the crossing's stop lines through the red costs nothing: only going over a line reads the light.
        Assert.Contains(SignalPhase.SimultaneousRed, drive.LightsWaitedOn);
        Assert.Equal(run.P.Text(45), c.gamjumtxt!.Value);
        Assert.True(drive.DrillDone);

        // Every part of the course was driven: the slope stop held, the speed section fast enough, the drill armed,
        // the bay reached in order and parked in, the last zone the turn into the end box.
        Assert.Equal((77, 1, 1, 4, 2, 1), (c.Uvar, c.SpeedVar, c.DolBalVar, c.Tvar, c.TparkingChk, c.endboxc));
        Assert.Equal(CourseZoneCode.AfterYard2, c.imt5!.GvarOut);

        // Driven at 12, slower than the 20 allowed, the run fits the 540 s with time to spare (once run out, the
        // clock would restart from 5 s).
        Assert.True(c.mytimer540 > 60f, $"{c.mytimer540} s left");
        Assert.Equal(100, c.score);
        Assert.Equal(9, run.World.Prefs.GetInt(PrefKeys.BtnNum));
        Assert.Equal(1, run.World.Prefs.GetInt(PrefKeys.FreeJuhang1));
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
}
