using System.Numerics;
using DrivingExam.Game.Car;
using DrivingExam.Game.CockpitExam;
using DrivingExam.Game.Scenes;
using DrivingExam.Game.Shared;
using DrivingExam.Platform;
using Xunit.Abstractions;

namespace DrivingExam.Game.Tests.CourseTest;

/// <summary>
/// The course stages picked from the picker and driven at the car's own pedals and wheel from their start to their
/// marker, the way a careful candidate does: parking brake off and lever to D as the hints show, the slope stop,
/// waiting at the crossing for the green, the left signal for the crossing's left, the speed section, the drill.
/// </summary>
public sealed class StageDriveTests(ITestOutputHelper output)
{
    public static TheoryData<int, int, int, int> Stages() => new()
    {
        // Stage, draw, frames a second, car. Stage 7 ends past the T-parking, which is reversed into: not driven here.
        { 2, 0, 60, CarNumber.Accent }, // the slope stop, and draw 0's drill on the plateau
        { 3, 0, 60, CarNumber.Accent }, // the left off the slope, the wait for the green, the crossing's left with its signal
        { 4, 0, 60, CarNumber.Accent }, // the junction's right, the two west corners, the speed section at 20 and more
        { 4, 0, 120, CarNumber.Accent },
        { 5, 0, 60, CarNumber.Accent }, // the level crossing and the crossing's second pass
        { 6, 0, 60, CarNumber.Accent }, // the drill of draw 1, which the stage draws whatever the scene drew
        { 3, 0, 60, CarNumber.Truck }, // the truck in first gear round the 14 m lefts
        { 4, 0, 60, CarNumber.Truck }, // and the 14 m rights
    };

    [Theory]
    [MemberData(nameof(Stages))]
    public void A_stage_picked_and_driven_at_the_pedals_and_wheel_to_its_marker_passes_with_100_points(int stage, int draw, int fps, int car)
    {
        using var run = CourseRun.Picked(stage, draw, car, fps);
        var drive = new StageDrive(run);
        drive.PullAway();
        var seconds = drive.ToMarker(Marker(run.C, stage), 120f);
        output.WriteLine($"stage {stage}: {seconds:0.0} s, {drive.WorstOff:0.00} m off the lane at worst");

        Assert.Equal([45], drive.Panels);
        Assert.Equal(run.P.Text(45), run.C.gamjumtxt!.Value);
        Assert.Equal(100, run.C.score);
        Assert.Equal(stage + 1, run.World.Prefs.GetInt("btnnum"));
        Assert.Equal(stage is 6 || stage == 2 && draw == 0, drive.DrillDone);
        Assert.InRange(drive.WorstOff, 0f, 1f);
    }

    /// <summary>
    /// A stage starts with the engine running, the lever in P and the parking brake on, the hints on the parking
    /// brake and the lever (the stick's, on the truck); done as they show, the accelerator drives the car off.
    /// </summary>
    [Theory]
    [InlineData(CarNumber.Accent)]
    [InlineData(CarNumber.Truck)]
    public void A_picked_stage_starts_held_by_the_parking_brake_and_drives_off_once_the_hints_are_followed(int car)
    {
        using var run = CourseRun.Picked(4, car: car);
        var c = run.C;
        var manual = CarNumber.IsManual(car);
        Assert.Equal((24, 1, 0, 0f), (c.audiovar, c.keyswnum, c.sidegearswnum, c.slider!.Value));
        Assert.True(manual ? c.pointer92!.ActiveSelf : c.pointer3!.ActiveSelf && c.pointer7!.ActiveSelf && c.pointer9!.ActiveSelf);

        // Still held after a while.
        var start = c.imt!.Transform.Position;
        run.World.RunSeconds(2f);
        Assert.True(Vector2.Distance(new(start.X, start.Z), new(c.imt.Transform.Position.X, c.imt.Transform.Position.Z)) < 0.1f);

        new StageDrive(run).PullAway();
        Assert.Equal(1, c.sidegearswnum);
        Assert.Equal(3f, c.slider.Value);
        run.World.Input.Press(Key.A);
        run.World.RunSeconds(1f);
        run.World.Input.Release(Key.A);
        run.World.RunFrames(1);
        Assert.True(Vector3.Dot(c.imt.Transform.Position - start, c.imt.Transform.Forward) > 1f, $"the car stands at {c.imt.Transform.Position}");
        Assert.False(c.PanelAnim!.ActiveSelf, c.gamjumtxt!.Value);
    }

    /// <summary>The bus is longer than the start box: it waits with its rear clear of the end line, not on it (41 at once).</summary>
    [Theory]
    [InlineData(CarNumber.Accent)]
    [InlineData(CarNumber.Bus)]
    public void In_the_start_box_the_car_stands_clear_of_the_end_line_through_the_full_test_s_start(int car)
    {
        using var run = CourseRun.Picked(8, car: car);
        var c = run.C;
        var model = CarModelTable.Get(car)!;
        var rear = c.imt!.Transform.Position.Z + model.BoxCenter.Z - model.BoxSize.Z / 2f;
        Assert.True(rear > CourseLayout.EndLineZ + CourseLayout.EndLineDepth, $"the rear stands at {rear}");
        run.World.RunSeconds(3f);
        Assert.False(c.PanelAnim!.ActiveSelf, c.gamjumtxt!.Value);
        Assert.Equal(1f, run.World.Time.TimeScale);
        Assert.Equal(0, c.audiovar);
    }

    private static Vector3 Marker(GearSwich c, int stage)
    {
        var marker = stage switch
        {
            2 => c.endchro1,
            3 => c.endchro2,
            4 => c.endchro3,
            5 => c.endchro4,
            6 => c.endchro45,
            _ => c.endchro5,
        };
        return marker!.GetComponentInChildren<End_Charo>()!.Transform.Position;
    }
}

/// <summary>
/// A careful candidate at the pedals and wheel on a stretch of the course's route: stops where the course asks and
/// works the controls it asks for; every panel that shows is noted and acknowledged.
/// </summary>
internal sealed class StageDrive
{
    public const float Cruise = 12f;
    public const float Fast = 24f;

    private readonly CourseRun run;
    private readonly PedalDriver driver;
    private readonly float front;
    private bool slopeDone;
    private float signalTap;
    private bool throughFirstLight;
    private bool throughSecondLight;
    private bool panelUp;

    public StageDrive(CourseRun run)
    {
        this.run = run;
        driver = new PedalDriver(run.World, run.C.imt!);
        var model = CarModelTable.Get(run.C.SaveData2)!;
        front = model.BoxCenter.Z + model.BoxSize.Z / 2f;
    }

    private GearSwich C => run.C;

    /// <summary>The codes of the panels that showed, in order.</summary>
    public List<int> Panels { get; } = new();

    /// <summary>The drill was driven to its last step.</summary>
    public bool DrillDone { get; private set; }

    /// <summary>The farthest the car's origin strayed from the path.</summary>
    public float WorstOff { get; private set; }

    /// <summary>As the stage's hints show: the parking brake off, then the lever to D with the brake held.</summary>
    public void PullAway()
    {
        run.P.Tap(C.sidegearobject);
        if (CarNumber.IsManual(C.SaveData2))
        {
            Driving.Driver.Shift(run.World, C.imt!, Gear);
        }
        else
        {
            run.Lever(Key.D);
        }
    }

    /// <summary>The truck and the bus go round the course in this gear.</summary>
    public int Gear = 1;

    /// <summary>Along the route from where the car stands to the marker and a little past it, until a verdict shows; the seconds it took.</summary>
    public float ToMarker(Vector3 marker, float maxSeconds)
    {
        var path = Stretch(new(C.imt!.Transform.Position.X, C.imt.Transform.Position.Z), new(marker.X, marker.Z));
        var t = 0f;
        for (; t < maxSeconds && !Verdict(); t += run.World.Time.UnscaledDeltaTime)
        {
            if (C.PanelAnim!.ActiveSelf)
            {
                driver.Step(path, -1f);
                continue;
            }

            var at = new Vector2(C.imt.Transform.Position.X, C.imt.Transform.Position.Z);
            WorstOff = MathF.Max(WorstOff, Off(path, at));
            driver.Step(path, Target());
        }

        return t;
    }

    /// <summary>
    /// The route from the first of its legs that passes the start to the next leg that passes the end, through the end's
    /// point on that leg and 10 m on.
    /// </summary>
    private static Vector2[] Stretch(Vector2 from, Vector2 to)
    {
        var route = CourseLayout.Route;
        int LegNear(Vector2 p, int first)
        {
            for (var k = first; k < route.Length - 1; k++)
            {
                if (Vector2.Distance(Nearest(route[k], route[k + 1], p), p) < CourseLayout.Lane)
                {
                    return k;
                }
            }

            throw new InvalidOperationException($"{p} is off the route");
        }

        var i = LegNear(from, 0);
        var j = LegNear(to, i);
        var end = Nearest(route[j], route[j + 1], to);
        return [from, .. route[(i + 1)..(j + 1)], end, end + Vector2.Normalize(route[j + 1] - route[j]) * 10f];
    }

    private static Vector2 Nearest(Vector2 a, Vector2 b, Vector2 p)
    {
        var d = b - a;
        return d == Vector2.Zero ? a : a + d * Math.Clamp(Vector2.Dot(p - a, d) / d.LengthSquared(), 0f, 1f);
    }

    private static float Off(Vector2[] path, Vector2 at)
    {
        var best = float.MaxValue;
        for (var i = 0; i < path.Length - 1; i++)
        {
            best = MathF.Min(best, Vector2.Distance(at, Nearest(path[i], path[i + 1], at)));
        }

        return best;
    }

    /// <summary>Notes a new panel and takes its OK once its sound is heard out; true once a verdict shows (no OK).</summary>
    private bool Verdict()
    {
        if (!C.PanelAnim!.ActiveSelf)
        {
            panelUp = false;
            return false;
        }

        if (!panelUp)
        {
            panelUp = true;
            Panels.Add(Array.FindIndex(C.gamjumtxtGp, t => t is not null && t.Value == C.gamjumtxt!.Value));
        }

        if (!C.ButtonCh1!.ActiveSelf)
        {
            return true;
        }

        if (!C.gamjum!.IsPlaying && !C.silkyuck!.IsPlaying)
        {
            run.P.Tap(C.ButtonCh1);
        }

        return false;
    }

    /// <summary>The speed wanted this frame (negative: brake to a stand), and the controls the course asks for.</summary>
    private float Target()
    {
        if (C.audiovar is 25 or 255 or 26 or 27)
        {
            DrillDone |= C.audiovar == 27;

            // The drill: brake at once, hazard on; then hazard off and the brake lifted after its voice.
            if (C.audiovar == 255 && C.dangerlight == 0 || C.audiovar == 27 && !C.dolbalend!.IsPlaying && C.dangerlight == 1)
            {
                run.P.Tap(C.dangerobject);
            }

            return C.audiovar == 27 && C.dangerlight == 0 ? 0f : -1f;
        }

        var f = driver.Front(front);
        var onRoadOut = MathF.Abs(f.X - CourseLayout.RoadOutX) < CourseLayout.Road / 2f;

        // The slope: crawl to the stop line, the front just over it, and hold the brake for the examiner's 3 s.
        if (!slopeDone && onRoadOut && f.Y > CourseLayout.RampStartZ - 5f && f.Y < CourseLayout.SlopeEndZ)
        {
            if (f.Y < CourseLayout.StopLineZ + 0.2f)
            {
                return MathF.Min(10f, 2f + CourseLayout.StopLineZ + 0.3f - f.Y);
            }

            if (C.Uvar != GStopLinecollider.SlopeStopped)
            {
                return -1f;
            }

            slopeDone = true;
        }

        // The left signal for the crossing, on from the turn onto the north road to the crossing's left; put back on
        // if the wheel's return has put it out.
        var toCrossing = MathF.Abs(f.Y - (CourseLayout.NorthZ + CourseLayout.LaneOffset)) < CourseLayout.Lane / 2f
            && f.X > CourseLayout.CrossingX && C.imt!.Transform.Forward.X < -0.99f;
        signalTap -= run.World.Time.DeltaTime;
        if (toCrossing && C.arrowlight1 == 0 && signalTap <= 0f)
        {
            signalTap = 1f;
            run.P.Tap(C.arrow1);
        }

        // Westbound to the crossing, and eastbound to it the second time: stop short of its zone unless the green has time left.
        var firstStop = CourseLayout.CrossingX + CourseLayout.StopLineSetBack + 7f;
        if (!throughFirstLight && MathF.Abs(f.Y - (CourseLayout.NorthZ + CourseLayout.LaneOffset)) < CourseLayout.Lane / 2f && f.X > CourseLayout.CrossingX)
        {
            if (Stop(f.X - firstStop, ref throughFirstLight) is { } v)
            {
                return v;
            }
        }

        var secondStop = CourseLayout.CrossingX - 6.5f;
        if (!throughSecondLight && MathF.Abs(f.Y - (CourseLayout.NorthZ - CourseLayout.LaneOffset)) < CourseLayout.Lane / 2f && f.X > CourseLayout.LevelCrossingX && f.X < CourseLayout.CrossingX)
        {
            if (Stop(secondStop - f.X, ref throughSecondLight) is { } v)
            {
                return v;
            }
        }

        // Up the speed section at 20 or more, and back under 20 before its end.
        var p = C.imt!.Transform.Position;
        var inSection = p.X < CourseLayout.WestX + CourseLayout.Road / 2f && p.Z > CourseLayout.SpeedSectionZ - 4f && p.Z < CourseLayout.SpeedSectionZ + CourseLayout.SpeedSectionLength - 24f;
        return inSection ? Fast : Cruise;
    }

    /// <summary>Before a stop point <paramref name="left"/> metres on: on through a green with time left, else slowing to stand there.</summary>
    private float? Stop(float left, ref bool through)
    {
        if (left > 20f)
        {
            return null;
        }

        var light = run.World.FindObjectOfType<SignLightAniDONGSI_Ginung>()!;
        if (light.vPos == SignalPhase.GreenWithLeftArrow && light.mytimerSign > 3f + MathF.Max(left, 0f) / 3f)
        {
            through = true;
            return null;
        }

        return left < 0.3f ? -1f : MathF.Min(Cruise, 1f + left * 0.8f);
    }
}
