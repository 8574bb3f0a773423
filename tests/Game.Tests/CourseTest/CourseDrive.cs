using System.Numerics;
using DrivingExam.Game.Car;
using DrivingExam.Game.CockpitExam;
using DrivingExam.Game.Scenes;
using DrivingExam.Game.Shared;
using DrivingExam.Platform;

namespace DrivingExam.Game.Tests.CourseTest;

/// <summary>
/// The full test driven at the car's own pedals and wheel along the course's lanes the way a careful candidate does
/// it: the signals the course asks for, the slope stop, waiting for the light, the drill, backing into the bay, the
/// parking brake, the right signal in the end box. Where the candidate must stand, the driver brakes toward a stop
/// point on the path and waits there until the course lets it go. Each mistake of a deviation run is one switch; every
/// panel that shows is noted and acknowledged.
/// </summary>
internal sealed class CourseDrive
{
    /// <summary>The speed outside the speed section, and inside it.</summary>
    private const float Cruise = 12f;
    private const float Fast = 24f;

    /// <summary>Backing into the bay.</summary>
    private const float Reversing = 3.5f;

    /// <summary>Approaching a stop point: this much above the distance left (in metres), and the brake held inside the last 0.1 m.</summary>
    private const float CrawlSpeed = 2f;
    private const float StopWithin = 0.1f;

    /// <summary>A stop whose release comes while the car is still this far off is passed without standing.</summary>
    private const float DecideWithin = 3f;

    /// <summary>The front stops this far short of a stop line, as a driver waiting at it does.</summary>
    private const float ShortOfLine = 0.3f;

    private readonly CourseRun run;
    private readonly PedalDriver driver;

    public CourseDrive(CourseRun run)
    {
        this.run = run;
        driver = new PedalDriver(run.World, run.C.imt!);
    }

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

    /// <summary>The course light's phases the car stood through at the stop lines.</summary>
    public HashSet<float> LightsWaitedOn { get; } = new();

    /// <summary>A verdict showed: the test is over.</summary>
    private bool over;

    /// <summary>The full test from the belt to the end line; false when the car did not get round.</summary>
    public bool Drive(int draw)
    {
        run.PassEquipmentCheck(draw);
        PullAway();
        var halves = Halves(Route());
        for (var i = 0; i < halves.Length; i++)
        {
            if (!Along(halves[i], Stops(halves[i]), stand: i == halves.Length - 1))
            {
                return false;
            }
        }

        // Off the course at the junction the drive ends there; the bypass has driven home already.
        if (LeftAtJunction || Bypass)
        {
            return !LeftAtJunction;
        }

        return ParkAndHome();
    }

    /// <summary>From the bay's turning point: R, back into the bay, park, D, and home along the way back.</summary>
    private bool ParkAndHome()
    {
        run.Gear(Key.R, GearPosition.StickReverse);
        if (!Back(IntoBay))
        {
            return false;
        }

        Park();
        run.Gear(Key.D, GearPosition.StickFirst);
        var home = CourseLayout.Home;
        return Along(home, Stops(home), stand: true);
    }

    /// <summary>After both departure voices: parking brake off, lever to D, and the left signal on unless left out.</summary>
    public void PullAway()
    {
        run.Until(23);
        run.Wait(() => !C.start2!.IsPlaying);
        run.P.Tap(C.sidegearobject);
        run.Gear(Key.D, GearPosition.StickFirst);
        run.Until(24, 1f);
        if (!NoLeftSignalAtStart)
        {
            run.P.Tap(C.arrow1);
        }
    }

    /// <summary>At a picked stage's start, as its hints show: the parking brake off, then the lever to D (on the truck and the bus, the stick into first).</summary>
    public void PullAwayAtStage()
    {
        run.P.Tap(C.sidegearobject);
        run.Gear(Key.D, GearPosition.StickFirst);
    }

    /// <summary>From where the car stands along the route to a stage's marker and on, stopping where the course asks; true once a verdict shows.</summary>
    public bool ToMarker(Vector3 marker, float maxSeconds = 180f)
    {
        var at = driver.Position;
        var path = Stretch(at, new(marker.X, marker.Z));
        Along(path, Stops(path), stand: true, maxSeconds);
        return over;
    }

    /// <summary>From where the car stands along the route into the spur, back into the bay and out toward home; true once a verdict shows.</summary>
    public bool ThroughTheBay()
    {
        var route = CourseLayout.Route;
        Vector2[] spur = [driver.Position, .. route[(LegNear(driver.Position, 0) + 1)..]];
        if (Along(spur, Stops(spur), stand: true) && !over)
        {
            ParkAndHome();
        }

        return over;
    }

    /// <summary>
    /// The route from its leg nearest the start to its leg nearest the end from there on, through the end's point on
    /// that leg and 10 m on.
    /// </summary>
    private static Vector2[] Stretch(Vector2 from, Vector2 to)
    {
        var route = CourseLayout.Route;
        var i = LegNear(from, 0);
        var j = LegNear(to, i);
        var end = PedalDriver.Nearest(route.AsSpan(j, 2), to);
        return [from, .. route[(i + 1)..(j + 1)], end, end + Vector2.Normalize(route[j + 1] - route[j]) * 10f];
    }

    /// <summary>The route's leg from <paramref name="first"/> on that passes nearest the point, within a lane of it.</summary>
    private static int LegNear(Vector2 p, int first)
    {
        var rest = CourseLayout.Route.AsSpan(first);
        return Vector2.Distance(PedalDriver.Nearest(rest, p), p) < CourseLayout.Lane
            ? first + CourseLayout.NearestLeg(rest, p).Leg
            : throw new InvalidOperationException($"{p} is off the route");
    }

    private static readonly Vector2 SouthArmEnd = new(CourseLayout.CrossingX - CourseLayout.LaneOffset, CourseLayout.SouthZ + CourseLayout.TurnCentre);
    private static readonly Vector2 SpurTurn = new(CourseLayout.EastX - CourseLayout.LaneOffset, CourseLayout.SpurLaneZ + CourseLayout.TurnRadius);
    private static readonly Vector2 WestRoad = new(CourseLayout.WestX + CourseLayout.LaneOffset, CourseLayout.NorthZ - CourseLayout.TurnCentre);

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
            // As wide a left as the cars turn: onto the south road's eastbound lane.
            var (r, east) = (CourseLayout.TurnRadius, CourseLayout.SouthZ - CourseLayout.LaneOffset);
            return [.. route[..j], .. CourseLayout.Arc(new(x + r, east + r), r, 180f, 270f), new(x + r + 10f, east)];
        }

        // The bypass runs on down the east road past the spur and home as from the spur.
        return Bypass ? [.. route[..Array.IndexOf(route, SpurTurn)], .. ByPassHome()] : route;
    }

    /// <summary>
    /// The route cut in two where it comes back over itself (the second pass crosses the first's way south from the
    /// crossing), so the nearest point of each half is the one the car is on; both halves hold the west road's
    /// straight, where the car goes over from the one to the other. A route that ends before the west road is one.
    /// </summary>
    private static Vector2[][] Halves(Vector2[] route)
    {
        var w = Array.IndexOf(route, WestRoad);
        return w < 0 ? [route] : [route[..(w + 1)], route[(w - 1)..]];
    }

    /// <summary>The first half is left this far before its end, on the straight both halves hold.</summary>
    private const float Handover = 20f;

    /// <summary>Straight down the east road past the spur, then home as from the spur.</summary>
    private static Vector2[] ByPassHome()
    {
        var home = CourseLayout.Home;
        var onEast = Array.FindIndex(home, p => p.X == SpurTurn.X);
        return home[onEast..];
    }

    /// <summary>Backing into the bay, the path runs on into it so the wheel still has a point to aim at when the car stops.</summary>
    private static readonly Vector2[] IntoBay = [.. CourseLayout.IntoBay, CourseLayout.IntoBay[^1] - new Vector2(0f, 5f)];

    private float Speed(Vector2 p)
    {
        var inSection = p.X < CourseLayout.WestX + CourseLayout.Road / 2f && p.Y > CourseLayout.SpeedSectionZ + 7f && p.Y < CourseLayout.SpeedSectionZ + 43f;
        return inSection && !SlowSpeedSection ? Fast : Cruise;
    }

    private float Front => CarModelTable.Get(C.SaveData2)!.BoxCenter.Z + CarModelTable.Get(C.SaveData2)!.BoxSize.Z / 2f;

    /// <summary>
    /// A point on the path where the car's origin stands until <see cref="Release"/> (given the seconds stood there)
    /// lets it go; a release while the car is still approaching lets it pass without standing.
    /// </summary>
    private sealed record Stop(float At, Func<float, bool> Release)
    {
        public bool Done { get; set; }

        public float Stood { get; set; }
    }

    /// <summary>The stops on this path: the slope, the crossing's two stop lines, the deviations' waits, the end box, the path's end.</summary>
    private List<Stop> Stops(Vector2[] path)
    {
        var (lane, north, front) = (CourseLayout.LaneOffset, CourseLayout.NorthZ, Front);
        var light = run.World.FindObjectOfType<SignLightAniDONGSI_Ginung>()!;

        // Away on the green with its arrow and time enough to clear; into the red on the first pass if asked.
        Func<float, bool> Go(bool red) => stood =>
        {
            if (stood > 0f)
            {
                LightsWaitedOn.Add(light.vPos);
            }

            return red
                ? light.vPos == SignalPhase.SimultaneousRed
                : light.vPos == SignalPhase.GreenWithLeftArrow && light.mytimerSign > 4f;
        };
        (Vector2 At, Func<float, bool> Release, bool Wanted)[] all =
        [
            // The slope: the front just over the stop line, the brake held until the examiner's 3 s are up.
            (new(CourseLayout.RoadOutX + lane, CourseLayout.StopLineZ + 0.3f - front), _ => C.Uvar == GStopLinecollider.SlopeStopped, !SkipSlopeStop),

            // At the crossing's stop lines: westbound first, eastbound the second time.
            (new(CourseLayout.WestboundStopLineX + CourseLayout.StopLineDepth + ShortOfLine + front, north + lane), Go(IntoRed), true),
            (new(CourseLayout.EastboundStopLineX - CourseLayout.StopLineDepth - ShortOfLine - front, north - lane), Go(false), true),
            (new(CourseLayout.LevelCrossingX, north - lane), t => t >= StandOnLevelCrossing, StandOnLevelCrossing > 0f),
            (new(CourseLayout.BayX - 4f, CourseLayout.SpurLaneZ), t => t >= WaitBeforeParking, WaitBeforeParking > 0f),

            // In the end box, short of the line: the examiner's call, then the right signal with the wheel straight.
            (new(CourseLayout.RoadOutX + lane, CourseLayout.EndLineZ - 0.6f - front), _ => RightSignalled(), true),
        ];
        var stops = new List<Stop>();
        foreach (var (at, release, wanted) in all)
        {
            // Only the stops this path passes close by.
            if (wanted && Vector2.Distance(PedalDriver.Nearest(path, at), at) < 1f)
            {
                stops.Add(new Stop(PedalDriver.Along(path, at), release));
            }
        }

        // The path's end: the bay's turning point or the start box, where the car stands.
        stops.Add(new Stop(PedalDriver.Length(path), _ => false));
        stops.Sort((a, b) => a.At.CompareTo(b.At));
        return stops;
    }

    /// <summary>
    /// Drives the path forward, braking toward each stop and standing there until it lets go, working the controls
    /// the course asks for on the way; true once the car stands at the path's end (or, not to stand there, is
    /// <see cref="Handover"/> short of it), or a verdict showed.
    /// </summary>
    private bool Along(Vector2[] path, List<Stop> stops, bool stand, float maxSeconds = 480f)
    {
        var length = PedalDriver.Length(path);
        if (!stand)
        {
            stops.RemoveAt(stops.Count - 1);
        }

        for (var t = 0f; t < maxSeconds && !over; t += run.World.Time.UnscaledDeltaTime)
        {
            if (Panel())
            {
                run.World.RunFrames(1);
                continue;
            }

            Signals();
            var s = PedalDriver.Along(path, driver.Position);
            if (!stand && s >= length - Handover)
            {
                return true;
            }

            var speed = Speed(driver.Position);
            var last = stand ? stops[^1] : null;
            var waiting = false;
            foreach (var stop in stops)
            {
                if (stop.Done)
                {
                    continue;
                }

                var left = stop.At - s;
                var standing = MathF.Abs(driver.ForwardSpeed) < 0.3f && left < 1f;
                if (standing)
                {
                    stop.Stood += run.World.Time.DeltaTime;
                }

                if (stop != last && (left < DecideWithin && stop.Release(stop.Stood) || left < -2f))
                {
                    stop.Done = true;
                    continue;
                }

                if (stop == last && standing)
                {
                    return true;
                }

                speed = MathF.Min(speed, left <= StopWithin ? -1f : CrawlSpeed + left);
                waiting = standing;
                break;
            }

            speed = Drill(speed);
            if (waiting && speed < 0f)
            {
                driver.Stand();
            }
            else
            {
                driver.Step(path, speed);
            }
        }

        return over;
    }

    /// <summary>Backs the car along the path in R and stands it where the path's last leg begins.</summary>
    private bool Back(Vector2[] path, float maxSeconds = 60f)
    {
        var stop = PedalDriver.Length(path) - 5f;
        for (var t = 0f; t < maxSeconds && !over; t += run.World.Time.UnscaledDeltaTime)
        {
            if (Panel())
            {
                run.World.RunFrames(1);
                continue;
            }

            var left = stop - PedalDriver.Along(path, driver.Position);
            if (left <= 1f && MathF.Abs(driver.ForwardSpeed) < 0.3f)
            {
                return true;
            }

            driver.Back(path, left <= StopWithin ? -1f : MathF.Min(Reversing, CrawlSpeed + left));
        }

        return false;
    }

    /// <summary>The drill overrides the speed: brake at once, hazard on; then hazard off and the brake lifted after its voice.</summary>
    private float Drill(float speed)
    {
        if (C.audiovar is not (25 or 255 or 26 or 27))
        {
            return speed;
        }

        DrillDone = true;
        if (C.audiovar == 255 && C.dangerlight == 0)
        {
            run.P.Tap(C.dangerobject);
        }
        else if (C.audiovar == 27 && !C.dolbalend!.IsPlaying && C.dangerlight == 1)
        {
            run.P.Tap(C.dangerobject);
        }

        return C.audiovar == 27 && C.dangerlight == 0 ? 0f : -1f;
    }

    public bool DrillDone { get; private set; }

    private bool leftForCrossing;
    private bool rightOn;
    private bool panelUp;

    /// <summary>A panel showing: noted once, OK tapped once its sound has been heard out; true while it shows.</summary>
    private bool Panel()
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

        // OK once the panel's sound has been heard out, as the examiner waits for it.
        if (C.ButtonCh1!.ActiveSelf && !C.gamjum!.IsPlaying && !C.silkyuck!.IsPlaying)
        {
            run.P.Tap(C.ButtonCh1);
        }
        else if (!C.ButtonCh1.ActiveSelf)
        {
            over = true;
        }

        return true;
    }

    /// <summary>
    /// The left signal out after its hint; on again for the crossing once the turn off the slope is done and the wheel
    /// is straight (a wheel still coming back would put it out again).
    /// </summary>
    private void Signals()
    {
        var car = C.imt!;
        var settled = car.wheelAngleChk == 0 && !car.IsInvoking() && !C.IsInvoking();
        if (!NoLeftSignalAtStart && C.z == 2 && C.arrowlight1 == 1)
        {
            run.P.Tap(C.arrow1);
        }

        if (!leftForCrossing && C.imt5!.GvarOut == CourseZoneCode.LeftTurnOut && C.arrowlight1 == 0 && settled)
        {
            leftForCrossing = true;
            run.P.Tap(C.arrow1);
        }
    }

    /// <summary>In the end box once the examiner asks: the right signal, put on while the car stands with the wheel straight.</summary>
    private bool RightSignalled()
    {
        if (C.audiovar != 29)
        {
            return false;
        }

        if (!rightOn && C.imt!.wheelAngleChk == 0 && !C.imt.IsInvoking())
        {
            rightOn = true;
            if (!NoRightSignal)
            {
                run.P.Tap(C.arrow2);
            }
        }

        return rightOn;
    }

    /// <summary>Notes the panel showing now, if any (the verdict after the end line).</summary>
    public void Note() => Panel();

    /// <summary>In the bay: the examiner's tone, the parking brake on (its panel acknowledged) and off again.</summary>
    private void Park()
    {
        run.Wait(() => C.TparkingChk == 1, 3f);
        run.P.Tap(C.sidegearobject);
        run.Wait(() => C.TparkingChk == 2 || C.PanelAnim!.ActiveSelf, 3f);
        Panel();
        run.World.RunFrames(2);
        run.P.Tap(C.sidegearobject);
    }
}
