using System.Numerics;
using DrivingExam.Game.Car;
using DrivingExam.Game.CockpitExam;
using DrivingExam.Game.Scenes;
using DrivingExam.Platform;

namespace DrivingExam.Game.Tests.CourseTest;

/// <summary>
/// The full test driven along the course's paths the way a careful candidate does it: the signals the course asks for,
/// the slope stop, waiting for the light, the drill, the T-parking with the parking brake, the right signal in the end
/// box. Each mistake of a deviation run is one switch; every panel that shows is noted and acknowledged.
/// </summary>
internal sealed class CourseDrive(CourseRun run)
{
    /// <summary>The speed outside the speed section, and inside it.</summary>
    public const float Cruise = 12f;
    public const float Fast = 24f;

    private GearSwich C => run.C;

    public bool NoLeftSignalAtStart;
    public bool SkipSlopeStop;
    public bool IntoRed;
    public bool LeftAtJunction;
    public bool SlowSpeedSection;
    public float StandOnLevelCrossing;
    public bool Bypass;
    public float WaitBeforeParking;
    public bool NoRightSignal;

    /// <summary>Moves the path this far to the right on the crossing's south arm (onto its edge line).</summary>
    public float DriftOnSouthArm;

    /// <summary>The codes of the panels that showed, in order.</summary>
    public List<int> Panels { get; } = new();

    /// <summary>The full test from the belt to the end line; false when the car did not get round.</summary>
    public bool Drive(int draw)
    {
        run.PassEquipmentCheck(draw);
        PullAway();
        // Off the course at the junction, the drive ends there.
        if (!run.Carry(Route(), Speed, false, Hold) || LeftAtJunction)
        {
            return false;
        }

        if (!Bypass)
        {
            run.Lever(Key.R);
            if (!run.Carry(CourseLayout.IntoBay, _ => 4f, true, Hold))
            {
                return false;
            }

            Park();
            run.Lever(Key.D);
        }

        var home = Bypass ? ByPassHome() : CourseLayout.Home;
        return run.Carry(home, Speed, false, Hold);
    }

    /// <summary>After both departure voices: parking brake off, lever to D, and the left signal on unless left out.</summary>
    public void PullAway()
    {
        run.Until(23);
        run.Wait(() => !C.start2!.IsPlaying);
        run.P.Tap(C.sidegearobject);
        run.Lever(Key.D);
        run.Until(24, 1f);
        if (!NoLeftSignalAtStart)
        {
            run.P.Tap(C.arrow1);
        }
    }

    private static readonly Vector2 SouthArmEnd = new(CourseLayout.CrossingX - CourseLayout.LaneOffset, CourseLayout.SouthZ + CourseLayout.TurnCentre);
    private static readonly Vector2 SpurTurn = new(CourseLayout.EastX - CourseLayout.LaneOffset, CourseLayout.SpurLaneZ + CourseLayout.TurnRadius);

    /// <summary>The course's route, with the deviation asked for: a drift onto the south arm's edge, the left turn at the junction, or the bypass.</summary>
    private Vector2[] Route()
    {
        var route = CourseLayout.Route;
        var j = Array.IndexOf(route, SouthArmEnd);
        var x = SouthArmEnd.X;
        if (DriftOnSouthArm != 0f)
        {
            return [.. route[..j], new(x - DriftOnSouthArm, CourseLayout.NorthZ - 25f), new(x - DriftOnSouthArm, SouthArmEnd.Y + 8f), .. route[j..]];
        }

        if (LeftAtJunction)
        {
            return [.. route[..j], new(x + 1f, CourseLayout.SouthZ + 3f), new(x + 6f, CourseLayout.SouthZ - CourseLayout.LaneOffset), new(x + 16f, CourseLayout.SouthZ - CourseLayout.LaneOffset)];
        }

        return Bypass ? route[..Array.IndexOf(route, SpurTurn)] : route;
    }

    /// <summary>Straight down the east road past the spur, then home as from the spur.</summary>
    private static Vector2[] ByPassHome()
    {
        var home = CourseLayout.Home;
        var onEast = Array.FindIndex(home, p => p.X == SpurTurn.X);
        return [SpurTurn with { Y = CourseLayout.NorthZ - CourseLayout.TurnCentre }, .. home[onEast..]];
    }

    private float Speed(Vector2 p)
    {
        var inSection = p.X < CourseLayout.WestX + CourseLayout.Road / 2f && p.Y > CourseLayout.SpeedSectionZ + 7f && p.Y < CourseLayout.SpeedSectionZ + 43f;
        return inSection && !SlowSpeedSection ? Fast : Cruise;
    }

    private float Front => CarModelTable.Get(C.SaveData2)!.BoxCenter.Z + CarModelTable.Get(C.SaveData2)!.BoxSize.Z / 2f;

    private bool slopeDone;
    private bool leftForCrossing;
    private float stood;
    private bool drill;
    private bool rightOn;
    private bool panelUp;

    /// <summary>Each frame: the panels, the signals, the slope stop, the light, the drill and the end box.</summary>
    private bool Hold(Vector2 p)
    {
        if (C.PanelAnim!.ActiveSelf)
        {
            if (!panelUp)
            {
                panelUp = true;
                Panels.Add(Array.FindIndex(C.gamjumtxtGp, t => t is not null && t.Value == C.gamjumtxt!.Value));
            }

            // OK once the panel's sound has been heard out, as the examiner waits for it.
            if (C.ButtonCh1!.ActiveSelf && !C.gamjum!.IsPlaying && !C.silkyuck!.IsPlaying)
            {
                run.P.Tap(C.ButtonCh1);
            }
            else if (!C.ButtonCh1.ActiveSelf)
            {
                // A verdict: the test is over.
                run.Stopped = true;
            }

            return true;
        }

        panelUp = false;
        if (!NoLeftSignalAtStart && C.z == 2 && C.arrowlight1 == 1)
        {
            run.P.Tap(C.arrow1);
        }

        // The slope: stop with the front just over the line, brake held until the examiner's 3 s are up.
        var onRoadOut = MathF.Abs(p.X - CourseLayout.RoadOutX) < CourseLayout.Road / 2f;
        if (!SkipSlopeStop && !slopeDone && onRoadOut && p.Y + Front >= CourseLayout.StopLineZ + 0.2f)
        {
            if (C.Uvar != GStopLinecollider.SlopeStopped)
            {
                run.P.HoldBrake();
                return true;
            }

            run.P.ReleaseBrake();
            slopeDone = true;
        }

        // The left signal for the crossing, once the turn off the slope has put the last one out.
        var g = C.imt5!;
        if (!leftForCrossing && g.GvarOut == CourseZoneCode.LeftTurnOut && C.arrowlight1 == 0 && !C.IsInvoking())
        {
            leftForCrossing = true;
            run.P.Tap(C.arrow1);
        }

        if (WaitsForLight(p))
        {
            return true;
        }

        if (StandOnLevelCrossing > 0f && MathF.Abs(p.X - CourseLayout.LevelCrossingX) < 0.5f && MathF.Abs(p.Y - CourseLayout.NorthZ) < CourseLayout.Road / 2f && stood < StandOnLevelCrossing)
        {
            stood += run.World.Time.DeltaTime;
            return true;
        }

        if (WaitBeforeParking > 0f && p.X is > CourseLayout.SpurWestX and < CourseLayout.BayX - 2.5f && MathF.Abs(p.Y - CourseLayout.SpurZ) < CourseLayout.SpurWidth / 2f && stood < WaitBeforeParking)
        {
            stood += run.World.Time.DeltaTime;
            return true;
        }

        if (C.audiovar is 25 or 255 or 26 or 27)
        {
            // The drill: brake at once, hazard on; then hazard off and the brake lifted after its voice.
            drill = true;
            if (C.audiovar == 25)
            {
                run.P.HoldBrake();
            }
            else if (C.audiovar == 255 && C.dangerlight == 0)
            {
                run.P.Tap(C.dangerobject);
            }
            else if (C.audiovar == 27 && !C.dolbalend!.IsPlaying && C.dangerlight == 1)
            {
                run.P.Tap(C.dangerobject);
                run.P.ReleaseBrake();
            }

            return true;
        }

        if (C.audiovar == 29 && !rightOn)
        {
            rightOn = true;
            if (!NoRightSignal)
            {
                run.P.Tap(C.arrow2);
            }
        }

        // In the end box, wait for the examiner before the line.
        return C.endboxc == 1 && C.audiovar != 29 && p.Y > CourseLayout.EndLineZ - 2.5f;
    }

    public bool DrillDone => drill;

    /// <summary>Notes the panel showing now, if any (the verdict after the end line).</summary>
    public void Note() => Hold(Vector2.Zero);

    /// <summary>In the bay: the examiner's tone, the parking brake on (its panel acknowledged) and off again.</summary>
    private void Park()
    {
        run.Wait(() => C.TparkingChk == 1, 3f);
        run.P.Tap(C.sidegearobject);
        run.Wait(() => C.TparkingChk == 2 || C.PanelAnim!.ActiveSelf, 3f);
        Hold(Vector2.Zero);
        run.World.RunFrames(2);
        run.P.Tap(C.sidegearobject);
    }

    /// <summary>Before the crossing's stop lines: wait for the green with its arrow and time enough to clear it.</summary>
    private bool WaitsForLight(Vector2 p)
    {
        var light = run.World.FindObjectOfType<SignLightAniDONGSI_Ginung>()!;
        var firstStop = Math.Abs(p.Y - (CourseLayout.NorthZ + CourseLayout.LaneOffset)) < 0.5f && p.X >= CourseLayout.CrossingX + CourseLayout.StopLineSetBack + 8f && p.X < CourseLayout.CrossingX + CourseLayout.StopLineSetBack + 8.6f;
        var secondStop = Math.Abs(p.Y - (CourseLayout.NorthZ - CourseLayout.LaneOffset)) < 0.5f && p.X > CourseLayout.CrossingX - 8.4f && p.X <= CourseLayout.CrossingX - 7.8f;
        if (!firstStop && !secondStop)
        {
            return false;
        }

        var green = light.vPos == SignalPhase.GreenWithLeftArrow && light.mytimerSign > 4f;
        if (IntoRed)
        {
            return light.vPos != SignalPhase.SimultaneousRed;
        }

        return !green;
    }
}
