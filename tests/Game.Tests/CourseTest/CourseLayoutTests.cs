using System.Numerics;
using DrivingExam.Game.CockpitExam;
using DrivingExam.Game.Scenes;
using DrivingExam.Game.Shared;
using DrivingExam.Platform;

namespace DrivingExam.Game.Tests.CourseTest;

/// <summary>The course laid in the yard, driven along its lanes: the stages end at their markers, the full test at the end line.</summary>
public sealed class CourseLayoutTests
{
    /// <summary>The departure: after both voices, parking brake off, lever to D, the left signal on.</summary>
    private static void PullAway(CourseRun run)
    {
        var c = run.C;
        run.Until(23);
        run.Wait(() => !c.start2!.IsPlaying);
        run.P.Tap(c.sidegearobject);
        run.Lever(Key.D);
        run.Until(24, 1f);
        run.P.Tap(c.arrow1);
    }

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
    public void Standing_on_the_level_crossing_of_the_north_side_costs_5_after_20_s()
    {
        using var run = CourseRun.Stage(3);
        var c = run.C;
        var car = c.imt!;
        car.Transform.SetPositionAndRotation(new Vector3(124f, car.Transform.Position.Y, 309.75f), Quat.Euler(0f, 90f, 0f));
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
        PullAway(run);
        var hinted = false;
        run.Follow(CourseLayout.Route[..3], 12f, () =>
        {
            if (!hinted && c.z == 2)
            {
                hinted = true;
                Assert.Equal("Switch the left signal off.", run.P.Guide);
                run.P.Tap(c.arrow1);
            }

            return c.PanelAnim!.ActiveSelf;
        });

        Assert.True(hinted);
        Assert.Equal(run.P.Text(45), c.gamjumtxt!.Value);
        Assert.Equal(100, c.score);
        Assert.Equal(2, run.World.Prefs.GetInt(PrefKeys.BtnNum));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void The_full_test_driven_round_the_loop_with_the_drill_and_the_right_signal_passes_and_stores_the_licence(int draw)
    {
        using var run = CourseRun.EngineRunning(draw);
        var c = run.C;
        run.PassEquipmentCheck(draw);
        PullAway(run);
        var (signalOut, drill, rightOn) = (false, false, false);
        run.Follow(CourseLayout.Route, 12f, () =>
        {
            if (!signalOut && c.z == 2)
            {
                signalOut = true;
                run.P.Tap(c.arrow1);
            }

            if (c.audiovar is 25 or 255 or 26 or 27)
            {
                // The drill: brake at once, hazard on; then hazard off and the brake lifted after its voice.
                drill = true;
                if (c.audiovar == 25)
                {
                    run.P.HoldBrake();
                }
                else if (c.audiovar == 255 && c.dangerlight == 0)
                {
                    run.P.Tap(c.dangerobject);
                }
                else if (c.audiovar == 27 && !c.dolbalend!.IsPlaying && c.dangerlight == 1)
                {
                    run.P.Tap(c.dangerobject);
                    run.P.ReleaseBrake();
                }

                return true;
            }

            if (c.audiovar == 29 && !rightOn)
            {
                rightOn = true;
                run.P.Tap(c.arrow2);
            }

            return c.PanelAnim!.ActiveSelf;
        });

        run.World.RunSeconds(2.5f);
        Assert.True(signalOut && drill && rightOn);
        Assert.Equal(run.P.Text(45), c.gamjumtxt!.Value);
        Assert.Equal(100, c.score);
        Assert.Equal(9, run.World.Prefs.GetInt(PrefKeys.BtnNum));
        Assert.Equal(1, run.World.Prefs.GetInt(PrefKeys.FreeJuhang1));
    }
}
