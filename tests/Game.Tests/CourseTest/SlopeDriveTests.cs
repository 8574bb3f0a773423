using System.Numerics;
using DrivingExam.Game.Car;
using DrivingExam.Game.CockpitExam;
using DrivingExam.Game.Scenes;
using DrivingExam.Platform;

namespace DrivingExam.Game.Tests.CourseTest;

/// <summary>
/// The road out driven at the car's own pedals and wheel: up the 10 % ramp to the stop line, the 3 s stop on the
/// brake, away again, and the drill on the plateau; and the roll-back strips placed behind the car's own length.
/// </summary>
public sealed class SlopeDriveTests
{
    // Straight up the road out from the start box: a wheel turned and let back would put the left signal out.
    private static readonly Vector2[] RoadOut = [new(CourseLayout.RoadOutX, CourseLayout.StartBoxZ), new(CourseLayout.RoadOutX, CourseLayout.NorthZ - CourseLayout.TurnCentre)];

    /// <summary>The full test up to the slope: equipment check, away with the left signal, put out after its hint.</summary>
    private static (CourseRun Run, PedalDriver Driver, float Front) ToTheSlope(int fps)
    {
        var run = CourseRun.EngineRunning(0, fps: fps);
        run.PassEquipmentCheck(0);
        new CourseDrive(run).PullAway();
        var c = run.C;
        var model = CarModelTable.Get(c.SaveData2)!;
        var driver = new PedalDriver(run.World, c.imt!);
        var front = model.BoxCenter.Z + model.BoxSize.Z / 2f;
        for (var t = 0f; driver.Front(front).Y < CourseLayout.StopLineZ + 0.2f && t < 60f; t += run.World.Time.UnscaledDeltaTime)
        {
            if (c.z == 2 && c.arrowlight1 == 1)
            {
                run.P.Tap(c.arrow1);
            }

            // Slowing to a crawl over the last metres before the line.
            var left = CourseLayout.StopLineZ + 0.3f - driver.Front(front).Y;
            driver.Step(RoadOut, MathF.Min(10f, 2f + left));
        }

        Assert.False(c.PanelAnim!.ActiveSelf, c.gamjumtxt!.Value);
        return (run, driver, front);
    }

    /// <summary>Held on the brake until the examiner's 3 s are up.</summary>
    private static void HoldTheStop(CourseRun run, PedalDriver driver)
    {
        for (var t = 0f; run.C.Uvar != GStopLinecollider.SlopeStopped && t < 10f; t += run.World.Time.UnscaledDeltaTime)
        {
            driver.Step(RoadOut, -1f);
        }

        Assert.Equal(GStopLinecollider.SlopeStopped, run.C.Uvar);
    }

    [Theory]
    [InlineData(60)]
    [InlineData(120)]
    public void Driven_on_its_pedals_the_car_stops_on_the_slope_pulls_away_and_does_the_drill_without_a_penalty(int fps)
    {
        var (run, driver, _) = ToTheSlope(fps);
        using var _run = run;
        var c = run.C;
        Assert.True(c.UvarChk7 == 1 && c.UvarChk8 == 1, "the stopped car stands in both slope zones");
        HoldTheStop(run, driver);
        var drill = false;
        for (var t = 0f; c.imt!.Transform.Position.Z < CourseLayout.SlopeEndZ && t < 60f; t += run.World.Time.UnscaledDeltaTime)
        {
            Assert.False(c.PanelAnim!.ActiveSelf, c.gamjumtxt!.Value);
            if (c.audiovar is 25 or 255 or 26 or 27)
            {
                drill = true;
                if (c.audiovar == 255 && c.dangerlight == 0 || c.audiovar == 27 && !c.dolbalend!.IsPlaying && c.dangerlight == 1)
                {
                    run.P.Tap(c.dangerobject);
                }

                driver.Step(RoadOut, c.audiovar == 27 && c.dangerlight == 0 ? 0f : -1f);
                continue;
            }

            driver.Step(RoadOut, 10f);
        }

        Assert.True(drill);
        Assert.Equal((1, 0, 0), (c.DolBalVar, c.UvarChk, c.UvarChk2));
        Assert.Equal(100, c.score);
        Assert.InRange(c.imt!.Transform.Position.X, CourseLayout.RoadOutX - 0.5f, CourseLayout.RoadOutX + 0.5f);
    }

    [Fact]
    public void Let_roll_back_in_neutral_after_the_stop_the_car_costs_11_after_half_a_metre_and_fails_with_12_after_a_metre()
    {
        var (run, driver, front) = ToTheSlope(60);
        using var _run = run;
        var c = run.C;
        HoldTheStop(run, driver);
        run.P.Key(Key.N);
        var start = c.imt!.Transform.Position.Z;
        var overshoot = driver.Front(front).Y - CourseLayout.StopLineZ;
        var panels = new List<(int Code, float Back)>();
        for (var t = 0f; t < 20f && panels.Count < 2; t += run.World.Time.UnscaledDeltaTime)
        {
            if (c.PanelAnim!.ActiveSelf)
            {
                var code = Array.FindIndex(c.gamjumtxtGp, x => x is not null && x.Value == c.gamjumtxt!.Value);
                if (panels.Count == 0 || panels[^1].Code != code)
                {
                    panels.Add((code, start - c.imt.Transform.Position.Z));
                }

                if (c.ButtonCh1!.ActiveSelf && !c.gamjum!.IsPlaying && !c.silkyuck!.IsPlaying)
                {
                    run.P.Tap(c.ButtonCh1);
                }
            }

            driver.Step(RoadOut, 0f);
        }

        Assert.Equal([11, 12], panels.Select(p => p.Code));
        // The strips lie 0.5 m and 1 m behind the rear of a car whose front is on the line; this one stopped a little over it.
        Assert.InRange(panels[0].Back - overshoot, 0.4f, 0.6f);
        Assert.InRange(panels[1].Back - overshoot, 0.9f, 1.1f);
    }
}
