using System.Numerics;
using DrivingExam.Game.CockpitExam;
using DrivingExam.Platform;
using static DrivingExam.Game.CockpitExam.CourseZoneCode;

namespace DrivingExam.Game.Scenes;

/// <summary>The kind of a course volume: which component it carries.</summary>
public enum CourseVolumeKind
{
    StartArea,
    SuddenStop,
    EndBox,
    EndLine,
    StageEnd,
    Zone,
    Kerb,
    Line,
    BayLine,
}

/// <summary>
/// One volume of the course: its component, where it lies (centre and size on the yard, y up from the paving), the
/// mistake it catches, and by kind the draw a sudden-stop spot serves, the marker a stage end hangs under, a zone's
/// entry and exit codes and whether the zone reads the course light.
/// </summary>
public sealed record CourseVolume(string Name, CourseVolumeKind Kind, Vector3 Centre, Vector3 Size, string Catches)
{
    public int Draw { get; init; }

    public Func<GearSwich, GameObject?>? Marker { get; init; }

    public int InColl { get; init; }

    public int OutColl { get; init; }

    public bool UnderLight { get; init; }
}

/// <summary>
/// The course of the yard, for right-hand traffic on 8 m roads of two 4 m lanes. The car leaves the start box up the
/// road out over the slope, turns left onto the north road and left at the signalled crossing, down to the junction on
/// the south road, right and right again up the west road (the speed section), right over the level crossing and
/// straight over the crossing, right down the east road past the second sudden-stop spot into the T-parking spur (the
/// east road beside it is the bypass), then right along the south road and right into the end box and the start box.
/// </summary>
public static class CourseLayout
{
    public const float Road = 8f;
    public const float Lane = 4f;

    /// <summary>A lane's centre lies this far right of its road's centre line.</summary>
    public const float LaneOffset = 2f;

    /// <summary>The roads' centre lines.</summary>
    public const float SouthZ = 208f;
    public const float NorthZ = 342f;
    public const float WestX = 36f;
    public const float EastX = 182f;
    public const float RoadOutX = 130f;

    /// <summary>
    /// Every turn is an arc of this radius on its lane's centre: the cars turn no tighter than about 11 m at full lock,
    /// so a right turn's inside lane gets a paved apron between the two roads out to the arc's centre.
    /// </summary>
    public const float TurnRadius = 14f;

    /// <summary>A right turn's arc centre lies this far from both roads' centre lines.</summary>
    public const float TurnCentre = TurnRadius + LaneOffset;

    /// <summary>The signalled crossing lies on the north road, the junction under it on the south road.</summary>
    public const float CrossingX = 94f;

    /// <summary>The westbound stop line is set back from the crossing, so a car waits at it before its wide left turn.</summary>
    public const float StopLineSetBack = 8f;

    /// <summary>
    /// The crossing's westbound and eastbound stop lines, each by its edge toward the crossing: every stop line of the
    /// crossing stands this gap back from its mouth (the westbound one set back further) and is this deep. The zones
    /// that read the light lie just past them, so a car waiting with its front at a line reads the light only when it goes.
    /// </summary>
    public const float WestboundStopLineX = CrossingX + Road / 2f + StopLineSetBack + StopLineGap;
    public const float EastboundStopLineX = CrossingX - Road / 2f - StopLineGap;
    public const float StopLineDepth = 0.4f;
    private const float StopLineGap = 0.2f;
    private const float LightZoneDepth = 1.5f;

    /// <summary>The north road's stub beyond the crossing ends here.</summary>
    public const float StubEndZ = NorthZ + 10f;

    /// <summary>The end line: the start box's south edge, where the end box on the link from the south road ends.</summary>
    public const float EndLineZ = SouthZ + TurnCentre + 8f;

    /// <summary>The end line's depth up the road out from <see cref="EndLineZ"/>.</summary>
    public const float EndLineDepth = 0.6f;

    /// <summary>The start box on the road out, where the car waits facing north.</summary>
    public const float StartBoxZ = EndLineZ + 4f;

    /// <summary>The start box's north edge, where the departure lane begins.</summary>
    public const float StartBoxNorthZ = StartBoxZ + 4f;

    /// <summary>
    /// The departure lane's first volume lies 5 m down the lane from the box; for a long body it lies far enough on
    /// that the rear has left the box before the front reaches it: an entry before the box's exit is lost, and the hint
    /// would then come 20 m down the lane and the signal check never.
    /// </summary>
    private static float HintLaneZ(float bodyLength) => StartBoxNorthZ + MathF.Max(HintLaneGap, bodyLength + HintLaneClearance + LaneVolumeDepth / 2f);

    private const float HintLaneGap = 5f;
    private const float HintLaneClearance = 0.3f;
    private const float LaneVolumeDepth = 1f;

    /// <summary>
    /// The cones shown along the departure lane in every stage but the first: pairs either side of the road out, every
    /// 5 m from 4 m past the start box, so they end before the ramp, stand clear of the lane and flank the first flag.
    /// </summary>
    public static IEnumerable<Vector2> DepartureCones()
    {
        for (var z = StartBoxNorthZ + 4f; z < RampStartZ - 2f; z += 5f)
        {
            yield return new(RoadOutX - ConeOffset, z);
            yield return new(RoadOutX + ConeOffset, z);
        }
    }

    /// <summary>A cone stands this far from the road out's centre line, just off its paving.</summary>
    private const float ConeOffset = Road / 2f + 0.6f;

    /// <summary>The slope on the road out: a 10 % ramp, a plateau and a ramp down toward the north road.</summary>
    public const float RampStartZ = StartBoxZ + 26f;
    public const float RampLength = 10f;
    public const float RampRise = 1f;
    public const float PlateauLength = 3f;
    public const float SlopeEndZ = RampStartZ + 22f;

    /// <summary>The stop line on the ramp, 0.8 m up.</summary>
    public const float StopLineZ = RampStartZ + 8f;

    /// <summary>The roll-back strips lie this far behind the rear of a car whose front just crossed the stop line.</summary>
    public const float RollBackNearGap = 0.5f;
    public const float RollBackFarGap = 1f;
    private const float StripDepth = 0.3f;

    /// <summary>The level crossing's rails cross the north road west of the crossing.</summary>
    public const float LevelCrossingX = 70f;

    /// <summary>
    /// The T-parking spur off the east road, 18 m wide so a car, and the truck on its 14-15 m lock, backs into the bay
    /// on its south side (opening to +z) in one 15 m sweep, and leaves it in one wide turn back onto the east road.
    /// </summary>
    public const float SpurZ = 282.5f;
    public const float SpurWidth = 18f;

    /// <summary>The spur's paving reaches to half a metre short of the road out, so a car's front at the sweep's start stands on it.</summary>
    public const float SpurWestX = RoadOutX + Road / 2f + 0.5f;
    public const float BayX = EastX - LaneOffset - 2f * TurnRadius;

    /// <summary>The line a car drives into the spur on, past the bay, before backing into it.</summary>
    public const float SpurLaneZ = SpurZ + SpurWidth / 2f - 3f;

    /// <summary>Backing into the bay, the car turns on this radius from the spur's lane to the bay's mouth.</summary>
    public const float BayTurn = SpurLaneZ - (SpurZ - SpurWidth / 2f);
    public const float BayWidth = 3.6f;
    public const float BayDepth = 11.5f;
    public const float MouthDepth = 1.8f;

    private const float Height = 3f;
    private const float SlopeHeight = 4f;
    private const float LineWidth = 0.2f;
    private const float LineInset = 0.3f;

    private static float SpurSouth => SpurZ - SpurWidth / 2f;

    /// <summary>Southbound on the east road, the right turn into the spur's lane starts here.</summary>
    private const float SpurTurnZ = SpurLaneZ + TurnRadius;

    /// <summary>The speed section's 60 m start just past the right turn onto the west road.</summary>
    public const float SpeedSectionZ = SouthZ + TurnCentre + 0.8f;
    public const float SpeedSectionLength = 60f;

    private static float SpurNorth => SpurZ + SpurWidth / 2f;

    /// <summary>The height of the road out's surface at z: up the ramp, the plateau, down to the north road.</summary>
    public static float SlopeHeightAt(float z)
    {
        var top = RampStartZ + RampLength;
        var down = top + PlateauLength;
        if (z <= RampStartZ || z >= SlopeEndZ)
        {
            return 0f;
        }

        return z < top ? (z - RampStartZ) / RampLength * RampRise
            : z < down ? RampRise
            : (SlopeEndZ - z) / (SlopeEndZ - down) * RampRise;
    }

    /// <summary>Every volume of the course, the departure lane's first volume and the roll-back strips placed for a body of this length.</summary>
    public static IReadOnlyList<CourseVolume> Volumes(float bodyLength)
    {
        var hint = HintLaneZ(bodyLength);
        var list = new List<CourseVolume>
        {
            // 1. The start box and the departure lane.
            new("StartBox", CourseVolumeKind.StartArea, new(RoadOutX, 1f, StartBoxZ), new(6f, Height, 8f), "39: leaving the start box without the left signal alone"),
            new("StartLane5", CourseVolumeKind.StartArea, new(RoadOutX, 1f, hint), new(Road, Height, LaneVolumeDepth), "the hint to put the left signal out"),
            new("StartLane20", CourseVolumeKind.StartArea, new(RoadOutX, 1f, StartBoxNorthZ + 20f), new(Road, Height, LaneVolumeDepth), "40: the left signal still on"),
            new("StageEnd1", CourseVolumeKind.StageEnd, new(RoadOutX, 1f, hint + 2f), new(Road, Height, 1f), "stage 1 ends on the departure lane") { Marker = c => c.endchro },
        };
        list.AddRange(FixedVolumes);
        var rear = StopLineZ - bodyLength;
        list.Add(Strip("RollBack05", rear - RollBackNearGap, RollBackNear, "11: rolling back 0.5 m after the slope stop"));
        list.Add(Strip("RollBack1", rear - RollBackFarGap, RollBackFar, "12: rolling back 1 m after standing on the slope"));
        list.AddRange(Lines());
        list.AddRange(Kerbs());
        return list;
    }

    /// <summary>A strip across the road out whose north edge lies at z: the car's rear enters it rolling back.</summary>
    private static CourseVolume Strip(string name, float northEdge, int outColl, string catches) =>
        new(name, CourseVolumeKind.Zone, new(RoadOutX, 1f + SlopeHeightAt(northEdge), northEdge - StripDepth / 2f), new(Road, SlopeHeight, StripDepth), catches) { OutColl = outColl };

    private static readonly CourseVolume[] FixedVolumes =
    [
        // 2. The slope: the two zones either side of the stop line, the exit on the plateau, the draw-0 sudden stop.
        Zone("SlopeBefore", new(RoadOutX, StopLineZ - 1.5f), new(Road, 3f), "the slope stop: the car stands in both zones", inColl: SlopeBefore, slope: true),
        Zone("SlopeAfter", new(RoadOutX, StopLineZ + 0.75f), new(Road, 1.5f), "the slope stop: the front over the stop line", inColl: SlopeAfter, slope: true),
        Zone("SlopeExit", new(RoadOutX, RampStartZ + RampLength + 1f), new(Road, 1f), "10: leaving the slope without the stop; 15: more than 30 s after it", outColl: SlopeExit, slope: true),
        new("SuddenStop0", CourseVolumeKind.SuddenStop, new(RoadOutX, 2f, RampStartZ + RampLength + 2.6f), new(Road, SlopeHeight, 1f), "4: no stop, or no hazard lights, at the drill of draw 0") { Draw = 0 },
        new("StageEnd2", CourseVolumeKind.StageEnd, new(RoadOutX, 1f, SlopeEndZ - 1.5f), new(Road, SlopeHeight, 1f), "stage 2 ends past the slope") { Marker = c => c.endchro1 },

        // 3. Left onto the north road, to the crossing under the course light: left is right, the rest is wrong.
        Zone("LeftTurn", new(RoadOutX - TurnRadius + LaneOffset - 1f, NorthZ + LaneOffset), new(1.5f, Lane - 0.4f), "the left turn off the slope: its signal goes out", inColl: LeftTurn, outColl: LeftTurnOut),
        Zone("CrossingApproach", new(WestboundStopLineX - LightZoneDepth / 2f, NorthZ + LaneOffset), new(LightZoneDepth, Lane - 0.4f), "5: entering the crossing on red", inColl: CrossingApproach, light: true),
        Zone("CrossingLeftOut", new(CrossingX - LaneOffset, NorthZ - TurnCentre + LaneOffset - 3f), new(Lane - 0.4f, 1.5f), "6: the left turn after the second pass; 7: no left signal", outColl: CrossingLeftOut),
        Zone("CrossingStraightOut", new(CrossingX - 6.5f, NorthZ + LaneOffset), new(1.5f, Lane - 0.4f), "6: straight on at the first pass", outColl: CrossingStraightOut),
        Zone("CrossingRightOut", new(CrossingX + LaneOffset, NorthZ + 6.5f), new(Lane - 0.4f, 1.5f), "6: turning right at the crossing", outColl: CrossingRightOut),
        Zone("CrossingOpposite", new(CrossingX - LaneOffset, NorthZ + 6.5f), new(Lane - 0.4f, 1.5f), "6: coming into the crossing from the stub", inColl: CrossingOpposite, light: true),
        Zone("CrossingOppositeRight", new(CrossingX + LaneOffset, NorthZ - 9.5f), new(Lane - 0.4f, 1.5f), "6: coming into the crossing from the south", inColl: CrossingOppositeRight),
        new("StageEnd3", CourseVolumeKind.StageEnd, new(CrossingX - LaneOffset, 1f, NorthZ - TurnCentre - 6f), new(Lane, Height, 1f), "stage 3 ends past the first left") { Marker = c => c.endchro2 },

        // 4. The junction on the south road: right is right; left, or back the other way, is wrong.
        Zone("JunctionBefore", new(CrossingX - LaneOffset, SouthZ + TurnCentre + 2f), new(Lane - 0.4f, 1.5f), "the approach to the junction", outColl: JunctionOut2),
        Zone("JunctionRight", new(CrossingX - TurnCentre - 3f, SouthZ + LaneOffset), new(1.5f, Lane - 0.4f), "6: turning right after the wrong way", inColl: Junction1),
        Zone("JunctionLeft", new(CrossingX + 11f, SouthZ - LaneOffset), new(1.5f, Lane - 0.4f), "6: turning left at the junction", inColl: Junction2),
        Zone("JunctionBack", new(CrossingX - TurnCentre - 3f, SouthZ - LaneOffset), new(1.5f, Lane - 0.4f), "6: driving back to the junction", outColl: JunctionOut1),
        Zone("RightIntoWest", new(WestX + LaneOffset, SpeedSectionZ - 0.4f), new(Lane - 0.4f, 0.8f), "the right turn onto the west road", outColl: RightTurnOut),

        // 5. The speed section up the west road, 60 m, and its lane back.
        Zone("SpeedSection", new(WestX + LaneOffset, SpeedSectionZ + SpeedSectionLength / 2f), new(Lane - 0.4f, SpeedSectionLength), "13: not 20 or more for 2 s in it; 16 after it above 20", inColl: SpeedSection),
        Zone("SpeedSectionOut", new(WestX + LaneOffset, SpeedSectionZ + SpeedSectionLength + 0.7f), new(Lane - 0.4f, 1f), "the end of the speed section", outColl: SpeedSectionOut),
        Zone("SpeedSectionBack", new(WestX - LaneOffset, SpeedSectionZ + 8.2f), new(Lane - 0.4f, 1.5f), "6: driving back down the speed section", inColl: JunctionBack),
        new("StageEnd4", CourseVolumeKind.StageEnd, new(WestX + TurnCentre - 0.5f, 1f, NorthZ - LaneOffset), new(1f, Height, Lane), "stage 4 ends past the speed section") { Marker = c => c.endchro3 },

        // 6. The level crossing. 7. The crossing again: straight on is right.
        Zone("LevelCrossing", new(LevelCrossingX, NorthZ), new(3f, Road), "18: standing 20 s in all on the level crossing", inColl: LevelCrossing),
        Zone("CrossingSecondPass", new(EastboundStopLineX + LightZoneDepth / 2f, NorthZ - LaneOffset), new(LightZoneDepth, Lane - 0.4f), "5: entering the crossing on red the second time", inColl: CrossingSecondPass, light: true),
        Zone("CrossingSecondOut", new(CrossingX + StopLineSetBack + 6f, NorthZ - LaneOffset), new(1.5f, Lane - 0.4f), "6: straight on after the first approach", outColl: CrossingSecondOut),
        new("StageEnd5", CourseVolumeKind.StageEnd, new(RoadOutX + 10f, 1f, NorthZ - LaneOffset), new(1f, Height, Lane), "stage 5 ends past the second pass") { Marker = c => c.endchro4 },

        // 8. The draw-1 sudden stop down the east road.
        new("SuddenStop1", CourseVolumeKind.SuddenStop, new(EastX - LaneOffset, 1f, SpurTurnZ + 12.5f), new(Lane, Height, 1f), "4: no stop, or no hazard lights, at the drill of draw 1") { Draw = 1 },
        new("StageEnd6", CourseVolumeKind.StageEnd, new(EastX - LaneOffset, 1f, SpurTurnZ + 8f), new(Lane, Height, 1f), "stage 6 ends past the sudden stop") { Marker = c => c.endchro45 },

        // 9. The T-parking spur; the east road beside it is the bypass.
        Zone("TParkingEntrance", new(EastX - TurnCentre - 1f, SpurLaneZ), new(1.5f, 4.6f), "8: reversing into the bay without driving past it first; 20: every 120 s", inColl: TParkingEntrance),
        Zone("TParkingRoad", new(BayX, SpurZ), new(8f, SpurWidth), "44: the car still on the spur's road", outColl: TParkingRoad),
        Zone("TParkingPast", new(BayX - 8f, SpurLaneZ), new(1.5f, 4.6f), "the bay passed before reversing", inColl: TParkingPast),
        Zone("TParkingMouth", new(BayX, SpurSouth - MouthDepth / 2f), new(BayWidth - 0.4f, MouthDepth), "202: leaving the bay without the parking brake", inColl: TParkingMouth),
        Zone("TParkingBay", new(BayX, SpurSouth - MouthDepth - (BayDepth - MouthDepth) / 2f), new(BayWidth - 0.4f, BayDepth - MouthDepth), "123: driven in nose first; 77 with the parking brake", inColl: TParkingBay),
        Zone("TParkingRejoin", new(EastX - LaneOffset, SpurSouth - 5f), new(Lane - 0.4f, 1.5f), "9: the bypass taken instead of the spur", outColl: YardRejoin),
        new("StageEnd7", CourseVolumeKind.StageEnd, new(EastX - LaneOffset, 1f, SpurSouth - 10f), new(Lane, Height, 1f), "stage 7 ends past the T-parking") { Marker = c => c.endchro5 },

        // 10. The last two turns, the end box on the link into the start box, and its exit line.
        Zone("AfterYard", new(EastX - TurnCentre - 1f, SouthZ + LaneOffset), new(1.5f, Lane - 0.4f), "the right turn onto the south road", outColl: AfterYard),
        Zone("AfterYard2", new(RoadOutX + LaneOffset, SouthZ + TurnCentre - 1f), new(Lane - 0.4f, 1f), "the right turn into the end box", outColl: AfterYard2),
        new("EndBox", CourseVolumeKind.EndBox, new(RoadOutX + LaneOffset, 1f, (SouthZ + TurnCentre + EndLineZ) / 2f), new(Lane, Height, EndLineZ - SouthZ - TurnCentre), "the end box: the examiner asks for the right signal"),
        new("EndLine", CourseVolumeKind.EndLine, new(RoadOutX, 1f, EndLineZ + EndLineDepth / 2f), new(Road, Height, EndLineDepth), "41: the end line crossed without the right signal alone"),
    ];

    private static CourseVolume Zone(string name, Vector2 at, Vector2 size, string catches, int inColl = 0, int outColl = 0, bool light = false, bool slope = false) =>
        new(name, CourseVolumeKind.Zone, new(at.X, (slope ? 2f : 1f) + (slope ? SlopeHeightAt(at.Y) - 1f : 0f), at.Y), new(size.X, slope ? SlopeHeight : Height, size.Y), catches)
        {
            InColl = inColl,
            OutColl = outColl,
            UnderLight = light,
        };

    /// <summary>
    /// The roads' edges as (x0, z0, x1, z1) strips: the lines lie just inside the paving, clear of junctions, the
    /// slope (kerbed instead), the level crossing and the spur's mouth.
    /// </summary>
    private static IEnumerable<CourseVolume> Lines()
    {
        var h = Road / 2f - LineInset;
        // Clear of the turns' arcs and aprons.
        var (south, north) = (SouthZ + TurnCentre + 1f, NorthZ - TurnCentre - 1f);
        (float X0, float Z0, float X1, float Z1)[] alongZ =
        [
            (RoadOutX - h, StartBoxZ + 6f, RoadOutX - h, RampStartZ - 2f), (RoadOutX + h, StartBoxZ + 6f, RoadOutX + h, RampStartZ - 2f),
            (CrossingX - h, south, CrossingX - h, north), (CrossingX + h, south, CrossingX + h, north),
            (WestX - h, south, WestX - h, north), (WestX + h, south, WestX + h, north),
            (EastX + h, south, EastX + h, north), (EastX - h, south, EastX - h, SpurSouth - 1f), (EastX - h, SpurTurnZ + 5f, EastX - h, north),
        ];
        (float X0, float Z0, float X1, float Z1)[] alongX =
        [
            (WestX + TurnCentre + 1f, SouthZ - h, CrossingX - TurnCentre - 5f, SouthZ - h), (WestX + TurnCentre + 1f, SouthZ + h, CrossingX - TurnCentre - 5f, SouthZ + h),
            (CrossingX + 8f, SouthZ - h, RoadOutX - 8f, SouthZ - h), (RoadOutX + 8f, SouthZ - h, EastX - 8.5f, SouthZ - h),
            (RoadOutX + 8f, NorthZ - h, EastX - TurnCentre - 1f, NorthZ - h), (RoadOutX + 8f, NorthZ + h, EastX - 8.5f, NorthZ + h),
            (LevelCrossingX + 3f, NorthZ + h, CrossingX - 7f, NorthZ + h),
            (SpurWestX + 3f, SpurNorth - LineInset, BayX + 5f, SpurNorth - LineInset),
        ];
        var i = 0;
        foreach (var (x0, z0, _, z1) in alongZ)
        {
            yield return new($"Line{i++}", CourseVolumeKind.Line, new(x0, 0.5f, (z0 + z1) / 2f), new(LineWidth, 1f, z1 - z0), "14: driving onto a lane edge");
        }

        foreach (var (x0, z0, x1, _) in alongX)
        {
            yield return new($"Line{i++}", CourseVolumeKind.Line, new((x0 + x1) / 2f, 0.5f, z0), new(x1 - x0, 1f, LineWidth), "14: driving onto a lane edge");
        }

        // The bay's side lines and its back line.
        var (west, east, back) = (BayX - BayWidth / 2f, BayX + BayWidth / 2f, SpurSouth - BayDepth);
        foreach (var x in (float[])[west, east])
        {
            yield return new($"BayLine{i++}", CourseVolumeKind.BayLine, new(x, 0.5f, SpurSouth - BayDepth / 2f), new(LineWidth, 1f, BayDepth), "19: driving onto the bay's lines");
        }

        yield return new($"BayLine{i}", CourseVolumeKind.BayLine, new(BayX, 0.5f, back), new(BayWidth, 1f, LineWidth), "19: driving onto the bay's lines");
    }

    /// <summary>The kerbs: blocks at the inner corners of the turns, walls along the slope and the start box's sides.</summary>
    private static IEnumerable<CourseVolume> Kerbs()
    {
        const float d = 0.7f;
        var h = Road / 2f;
        foreach (var (name, centre, corner) in RightTurns)
        {
            // On the apron, inside the arc: 10.5 m from its centre toward the roads' corner.
            var at = centre + Vector2.Normalize(corner - centre) * (TurnRadius - 3.5f);
            yield return new(name, CourseVolumeKind.Kerb, new(at.X, 0.15f, at.Y), new(0.8f, 0.3f, 0.8f), "21: a wheel on the kerb");
        }

        yield return new("KerbSpurSouth", CourseVolumeKind.Kerb, new(EastX - h - d, 0.15f, SpurSouth - d), new(0.8f, 0.3f, 0.8f), "21: a wheel on the kerb");

        var slopeLength = SlopeEndZ - RampStartZ;
        foreach (var side in (float[])[-1f, 1f])
        {
            yield return new(side < 0f ? "KerbSlopeWest" : "KerbSlopeEast", CourseVolumeKind.Kerb, new(RoadOutX + side * (h + 0.2f), 0.65f, RampStartZ + slopeLength / 2f), new(0.4f, 1.3f, slopeLength), "21: a wheel on the slope's kerb");
            yield return new(side < 0f ? "KerbBoxWest" : "KerbBoxEast", CourseVolumeKind.Kerb, new(RoadOutX + side * (h + 0.2f), 0.15f, StartBoxZ), new(0.4f, 0.3f, 8f), "21: a wheel on the start box's kerb");
        }
    }

    /// <summary>
    /// The right turns: each kerb's name, the arc's centre and the corner of the two roads' inner edges; the apron
    /// between the two points is paved, and the kerb stands on it inside the arc.
    /// </summary>
    public static readonly (string Kerb, Vector2 Centre, Vector2 Corner)[] RightTurns =
    [
        ("KerbJunction", new(CrossingX - TurnCentre, SouthZ + TurnCentre), new(CrossingX - Road / 2f, SouthZ + Road / 2f)),
        ("KerbSouthWest", new(WestX + TurnCentre, SouthZ + TurnCentre), new(WestX + Road / 2f, SouthZ + Road / 2f)),
        ("KerbNorthWest", new(WestX + TurnCentre, NorthZ - TurnCentre), new(WestX + Road / 2f, NorthZ - Road / 2f)),
        ("KerbNorthEast", new(EastX - TurnCentre, NorthZ - TurnCentre), new(EastX - Road / 2f, NorthZ - Road / 2f)),
        ("KerbSpurNorth", new(EastX - TurnCentre, SpurTurnZ), new(EastX - Road / 2f, SpurZ + SpurWidth / 2f)),
        ("KerbSouthEast", new(EastX - TurnCentre, SouthZ + TurnCentre), new(EastX - Road / 2f, SouthZ + Road / 2f)),
        ("KerbLink", new(RoadOutX + TurnCentre, SouthZ + TurnCentre), new(RoadOutX + Road / 2f, SouthZ + Road / 2f)),
    ];

    /// <summary>The leg of a path nearest the spot, and how far along that leg (a leg of no length is passed over).</summary>
    public static (int Leg, float T) NearestLeg(ReadOnlySpan<Vector2> path, Vector2 at)
    {
        var (best, bestLeg, bestT) = (float.MaxValue, 0, 0f);
        for (var i = 0; i < path.Length - 1; i++)
        {
            var d = path[i + 1] - path[i];
            if (d == Vector2.Zero)
            {
                continue;
            }

            var t = Math.Clamp(Vector2.Dot(at - path[i], d) / d.LengthSquared(), 0f, 1f);
            var dist = Vector2.Distance(at, path[i] + d * t);
            if (dist < best)
            {
                (best, bestLeg, bestT) = (dist, i, t);
            }
        }

        return (bestLeg, bestT);
    }

    /// <summary>
    /// The full test's path along the lanes' centres: up the road out and over the slope, left at the top, left at the
    /// crossing, right at the junction and up the speed section, right over the level crossing and straight over the
    /// crossing, right down the east road, right into the spur past the bay.
    /// </summary>
    public static readonly Vector2[] Route =
    [
        // Straight out of the box past the hint to put the left signal out: a wheel turned and let back would put it out first.
        new(RoadOutX, StartBoxZ), new(RoadOutX, StartBoxZ + 12f), new(RoadOutX + LaneOffset, StartBoxZ + 20f), new(RoadOutX + LaneOffset, NorthZ + LaneOffset - TurnRadius),
        .. Arc(new(RoadOutX + LaneOffset - TurnRadius, NorthZ + LaneOffset - TurnRadius), TurnRadius, 0f, 90f),
        new(CrossingX - LaneOffset + TurnRadius, NorthZ + LaneOffset),
        .. Arc(new(CrossingX - LaneOffset + TurnRadius, NorthZ + LaneOffset - TurnRadius), TurnRadius, 90f, 180f),
        new(CrossingX - LaneOffset, SouthZ + TurnCentre),
        .. Arc(new(CrossingX - TurnCentre, SouthZ + TurnCentre), TurnRadius, 0f, -90f),
        new(WestX + TurnCentre, SouthZ + LaneOffset),
        .. Arc(new(WestX + TurnCentre, SouthZ + TurnCentre), TurnRadius, -90f, -180f),
        new(WestX + LaneOffset, NorthZ - TurnCentre),
        .. Arc(new(WestX + TurnCentre, NorthZ - TurnCentre), TurnRadius, 180f, 90f),
        new(EastX - TurnCentre, NorthZ - LaneOffset),
        .. Arc(new(EastX - TurnCentre, NorthZ - TurnCentre), TurnRadius, 90f, 0f),
        new(EastX - LaneOffset, SpurTurnZ),
        .. Arc(new(EastX - TurnCentre, SpurTurnZ), TurnRadius, 0f, -90f),
        new(BayX - BayTurn, SpurLaneZ),
    ];

    /// <summary>Backing into the bay from past it, the rear swinging south, to stand facing out with the front in its mouth.</summary>
    public static readonly Vector2[] IntoBay =
    [
        new(BayX - BayTurn, SpurLaneZ),
        .. Arc(new(BayX - BayTurn, SpurLaneZ - BayTurn), BayTurn, 90f, 0f),
        new(BayX, SpurSouth - 3f),
    ];

    /// <summary>Out of the bay in one wide right turn back onto the east road, right along the south road and right into the start box.</summary>
    public static readonly Vector2[] Home =
    [
        new(BayX, SpurSouth - 3f), new(BayX, SpurSouth),
        .. Arc(new(BayX + TurnRadius, SpurSouth), TurnRadius, 180f, 0f),
        new(EastX - LaneOffset, SouthZ + TurnCentre),
        .. Arc(new(EastX - TurnCentre, SouthZ + TurnCentre), TurnRadius, 0f, -90f),
        new(RoadOutX + TurnCentre, SouthZ + LaneOffset),
        .. Arc(new(RoadOutX + TurnCentre, SouthZ + TurnCentre), TurnRadius, -90f, -180f),
        new(RoadOutX + LaneOffset, StartBoxZ),
    ];

    /// <summary>
    /// Lays every volume with its component (a stage end hangs under its marker, so it is live only while shown; a
    /// kerb is a solid block in a trigger skin), the slope, the course light and the painted marks.
    /// </summary>
    public static void Build(World world, GearSwich c, Transform parent, float bodyLength)
    {
        var light = BuildLight(world, parent);
        foreach (var volume in Volumes(bodyLength))
        {
            var owner = volume.Marker?.Invoke(c)?.Transform ?? parent;
            var go = world.CreateObject(volume.Name, owner);
            go.Transform.Position = volume.Centre;
            var box = go.AddComponent<BoxCollider>();
            box.IsTrigger = true;
            box.Size = volume.Kind == CourseVolumeKind.Kerb ? volume.Size + new Vector3(KerbSkin, KerbSkin, KerbSkin) : volume.Size;
            switch (volume.Kind)
            {
                case CourseVolumeKind.StartArea:
                    go.AddComponent<StartColGinung>().imt3 = c;
                    break;
                case CourseVolumeKind.SuddenStop:
                    var spot = go.AddComponent<DolBalColl>();
                    (spot.imt3, spot.DolBalChk) = (c, volume.Draw);
                    break;
                case CourseVolumeKind.EndBox:
                    go.AddComponent<endboxcollider>().imt3 = c;
                    break;
                case CourseVolumeKind.EndLine:
                    go.AddComponent<EndCol2>().imt3 = c;
                    break;
                case CourseVolumeKind.StageEnd:
                    go.AddComponent<End_Charo>().imt3 = c;
                    break;
                case CourseVolumeKind.Zone:
                    var zone = go.AddComponent<GStopLinecollider>();
                    (zone.imt3, zone.imt4, zone.imt, zone.InColl, zone.OutColl) = (c, c.imt5, c.imt, volume.InColl, volume.OutColl);
                    zone.CrossSign = volume.UnderLight ? light : null;
                    zone.timertext = volume.InColl is SlopeBefore or SlopeAfter ? c.timertext : null;
                    break;
                case CourseVolumeKind.Kerb:
                    go.AddComponent<BoxCollider>().Size = volume.Size;
                    go.AddComponent<StonTuchiColl>().imt3 = c;
                    break;
                case CourseVolumeKind.Line:
                    go.AddComponent<YellowLineColl>().imt3 = c;
                    break;
                case CourseVolumeKind.BayLine:
                    go.AddComponent<T_YellowLineColl>().imt3 = c;
                    break;
            }
        }

        BuildScenery(world, parent, bodyLength);
    }

    /// <summary>The kerb's trigger skin stands this much proud of its block, so a wheel meets the skin first.</summary>
    private const float KerbSkin = 0.2f;

    /// <summary>
    /// The course light on its post at the crossing's north-east corner: a head whose four faces show one band of a
    /// strip texture, the band chosen by the texture's vertical offset (the phase).
    /// </summary>
    private static GameObject BuildLight(World world, Transform parent)
    {
        var post = new Material(ShaderKind.Lit, "LightPost") { Color = new(0.3f, 0.32f, 0.34f) };
        var at = new Vector3(CrossingX + Road / 2f + 1f, 0f, NorthZ + Road / 2f + 1f);
        var postMesh = new MeshBuilder();
        ShapeKit.Box(postMesh, new(0f, 1.9f, 0f), new(0.2f, 3.8f, 0.2f));
        var postObject = ShapeKit.MeshObject(world, "CrossSignPost", parent, postMesh.Build("CrossSignPost"), post);
        postObject.Transform.Position = at;

        const float w = 1.4f;
        const float hh = 0.5f;
        var head = new MeshBuilder();
        // Each face's strip runs left to right as a driver facing it sees it.
        void Face(Vector3 centre, Vector3 right, Vector3 normal)
        {
            var up = new Vector3(0f, hh / 2f, 0f);
            var r = right * (w / 2f);
            var i0 = head.AddVertex(centre - r - up, normal, new(0f, 0f));
            var i1 = head.AddVertex(centre + r - up, normal, new(1f, 0f));
            var i2 = head.AddVertex(centre + r + up, normal, new(1f, LightBand));
            var i3 = head.AddVertex(centre - r + up, normal, new(0f, LightBand));
            head.AddTriangle(i0, i1, i2, normal);
            head.AddTriangle(i0, i2, i3, normal);
        }

        const float d = w / 2f;
        Face(new(0f, 0f, -d), Vec3.Right, Vec3.Back);
        Face(new(0f, 0f, d), Vec3.Left, Vec3.Forward);
        Face(new(-d, 0f, 0f), Vec3.Back, Vec3.Left);
        Face(new(d, 0f, 0f), Vec3.Forward, Vec3.Right);
        var material = new Material(ShaderKind.Emissive, "CourseLight") { MainTexture = LightTexture() };
        var sign = ShapeKit.MeshObject(world, "CrossSign", parent, head.Build("CrossSign"), material);
        sign.Transform.Position = at + new Vector3(0f, 3.6f, 0f);
        var signal = sign.AddComponent<SignLightAniDONGSI_Ginung>();
        signal.vPos = SignalPhase.GreenWithLeftArrow;
        signal.mytimerSign = LightGreenTime;
        sign.GetComponent<Renderer>()!.Material.MainTextureOffset = new(0f, SignalPhase.GreenWithLeftArrow);
        return sign;
    }

    /// <summary>The light starts on green with its left arrow, for as long as the green lasts.</summary>
    private const float LightGreenTime = 20f;

    /// <summary>How much of the strip one face shows: each phase's band is this tall.</summary>
    private const float LightBand = 0.1f;

    /// <summary>
    /// The light's strip: four lamps across (red, yellow, left arrow, green), lit in the band a phase's offset shows
    /// (0.345 green with the arrow, 0.56 yellow, 0.78 red), dark elsewhere.
    /// </summary>
    private static Texture2D LightTexture()
    {
        const int width = 192;
        const int height = 640;
        var t = new Texture2D(width, height, "CourseLight") { WrapMode = TextureWrapMode.Repeat };
        var dark = new Color(0.08f, 0.08f, 0.09f);
        var off = new Color(0.2f, 0.2f, 0.22f);
        t.Fill(dark);
        var lamps = new[] { new Color(1f, 0.15f, 0.1f), new Color(1f, 0.8f, 0.1f), new Color(0.2f, 1f, 0.4f), new Color(0.2f, 1f, 0.4f) };
        (float Phase, bool[] Lit)[] bands =
        [
            (SignalPhase.GreenWithLeftArrow, [false, false, true, true]),
            (SignalPhase.SimultaneousYellow, [false, true, false, false]),
            (SignalPhase.SimultaneousRed, [true, false, false, false]),
        ];
        const int lampWidth = width / 4;
        foreach (var (phase, lit) in bands)
        {
            var bottom = (int)MathF.Ceiling(phase * height);
            var bandHeight = (int)(LightBand * height);
            var cy = bottom + bandHeight / 2;
            for (var lamp = 0; lamp < 4; lamp++)
            {
                var cx = lamp * lampWidth + lampWidth / 2;
                var colour = lit[lamp] ? lamps[lamp] : off;
                for (var y = bottom; y < bottom + bandHeight; y++)
                {
                    for (var x = lamp * lampWidth; x < (lamp + 1) * lampWidth; x++)
                    {
                        var (dx, dy) = (x - cx, y - cy);
                        var inside = lamp == 2
                            ? lit[lamp] && IsLeftArrow(dx, dy, lampWidth * 0.4f) || !lit[lamp] && dx * dx + dy * dy <= 20 * 20
                            : dx * dx + dy * dy <= 20 * 20;
                        if (inside)
                        {
                            t.SetPixel(x, y, colour);
                        }
                    }
                }
            }
        }

        return t;
    }

    /// <summary>A left-pointing arrow of half-size s about the lamp's centre: a head and a shaft.</summary>
    private static bool IsLeftArrow(int dx, int dy, float s)
    {
        var head = dx < 0 && dx >= -s && MathF.Abs(dy) <= dx + s;
        var shaft = dx >= 0 && dx <= s && MathF.Abs(dy) <= s * 0.3f;
        return head || shaft;
    }

    private static void BuildScenery(World world, Transform parent, float bodyLength)
    {
        var white = new Material(ShaderKind.Lit, "CourseWhite") { Color = new(0.93f, 0.93f, 0.9f) };
        var yellow = new Material(ShaderKind.Lit, "CourseYellow") { Color = new(0.95f, 0.75f, 0.1f) };
        var kerb = new Material(ShaderKind.Lit, "Kerb") { Color = new(0.78f, 0.76f, 0.72f) };
        var asphalt = new Material(ShaderKind.Lit, "SlopeAsphalt") { Color = new(0.26f, 0.26f, 0.28f) };
        var s = new StaticScenery();
        foreach (var v in Volumes(bodyLength))
        {
            var (x0, z0, x1, z1) = (v.Centre.X - v.Size.X / 2f, v.Centre.Z - v.Size.Z / 2f, v.Centre.X + v.Size.X / 2f, v.Centre.Z + v.Size.Z / 2f);
            switch (v.Kind)
            {
                case CourseVolumeKind.Line:
                    s.Mark(yellow, x0, z0, x1, z1, 0.006f);
                    break;
                case CourseVolumeKind.BayLine:
                    s.Mark(white, x0, z0, x1, z1, 0.006f);
                    break;
                case CourseVolumeKind.Kerb:
                    s.Box(kerb, v.Centre, v.Size);
                    break;
                case CourseVolumeKind.EndLine:
                    s.Mark(white, x0, z0, x1, z1, 0.007f);
                    break;
                case CourseVolumeKind.EndBox:
                    s.Mark(yellow, x0, z0, x0 + 0.2f, z1, 0.007f);
                    s.Mark(yellow, x1 - 0.2f, z0, x1, z1, 0.007f);
                    break;
            }
        }

        // The crossing's stop lines, one before each approach.
        var h = Road / 2f;
        s.Mark(white, WestboundStopLineX, NorthZ, WestboundStopLineX + StopLineDepth, NorthZ + h, 0.007f);
        s.Mark(white, EastboundStopLineX - StopLineDepth, NorthZ - h, EastboundStopLineX, NorthZ, 0.007f);
        s.Mark(white, CrossingX - h, NorthZ + h + StopLineGap, CrossingX, NorthZ + h + StopLineGap + StopLineDepth, 0.007f);
        s.Mark(white, CrossingX, NorthZ - h - StopLineGap - StopLineDepth, CrossingX + h, NorthZ - h - StopLineGap, 0.007f);

        BuildSlope(world, parent, s, asphalt, white);
        BuildLevelCrossing(s);
        s.Build(world, parent);
    }

    /// <summary>
    /// The slope's surface (ramp, plateau, ramp down) drawn over the road out, its stop line, and its colliders: the
    /// plateau a box, each ramp a box tilted to its grade.
    /// </summary>
    private static void BuildSlope(World world, Transform parent, StaticScenery s, Material asphalt, Material white)
    {
        var (x0, x1) = (RoadOutX - Road / 2f, RoadOutX + Road / 2f);
        var top = RampStartZ + RampLength;
        var down = top + PlateauLength;
        (float Z0, float Z1)[] parts = [(RampStartZ, top), (top, down), (down, SlopeEndZ)];
        var b = s.For(asphalt);
        foreach (var (z0, z1) in parts)
        {
            var (y0, y1) = (z0 == RampStartZ ? 0f : RampRise, z1 == SlopeEndZ ? 0f : RampRise);
            var normal = Vector3.Normalize(new Vector3(0f, z1 - z0, -(y1 - y0)));
            b.AddQuad(new(x0, y0 + 0.01f, z0), new(x1, y0 + 0.01f, z0), new(x1, y1 + 0.01f, z1), new(x0, y1 + 0.01f, z1), normal);
            foreach (var x in (ReadOnlySpan<float>)[x0, x1])
            {
                var side = x == x0 ? Vec3.Left : Vec3.Right;
                b.AddQuad(new(x, 0f, z0), new(x, 0f, z1), new(x, y1, z1), new(x, y0, z0), side);
            }

            var length = MathF.Sqrt((z1 - z0) * (z1 - z0) + (y1 - y0) * (y1 - y0));
            var tilt = MathF.Atan2(y1 - y0, z1 - z0) * 180f / MathF.PI;
            var up = Vector3.Transform(Vec3.Up, Quat.Euler(-tilt, 0f, 0f));
            var go = world.CreateObject("SlopeSolid", parent);
            go.Transform.SetPositionAndRotation(new Vector3(RoadOutX, (y0 + y1) / 2f, (z0 + z1) / 2f) - up * 0.25f, Quat.Euler(-tilt, 0f, 0f));
            go.AddComponent<BoxCollider>().Size = new(Road, 0.5f, length);
        }

        var y = SlopeHeightAt(StopLineZ) + 0.02f;
        var line = s.For(white);
        line.AddQuad(new(x0, y, StopLineZ - 0.3f), new(x1, y, StopLineZ - 0.3f), new(x1, y + 0.03f, StopLineZ), new(x0, y + 0.03f, StopLineZ), Vec3.Up);
    }

    /// <summary>Rails across the north road west of the crossing, and a sign before them on the eastbound side.</summary>
    private static void BuildLevelCrossing(StaticScenery s)
    {
        var steel = new Material(ShaderKind.Lit, "Rail") { Color = new(0.45f, 0.45f, 0.48f) };
        var sleeper = new Material(ShaderKind.Lit, "Sleeper") { Color = new(0.35f, 0.27f, 0.2f) };
        var post = new Material(ShaderKind.Lit, "SignPost") { Color = new(0.9f, 0.9f, 0.9f) };
        var board = new Material(ShaderKind.Lit, "CrossingSign") { Color = new(0.95f, 0.8f, 0.1f) };
        const float gauge = 1.435f;
        var (z0, z1) = (NorthZ - Road / 2f - 1.5f, NorthZ + Road / 2f + 1.5f);
        for (var z = z0 + 0.3f; z < z1; z += 0.9f)
        {
            s.Box(sleeper, new(LevelCrossingX, 0.01f, z), new(2.4f, 0.02f, 0.25f));
        }

        foreach (var side in (ReadOnlySpan<float>)[-gauge / 2f, gauge / 2f])
        {
            s.Box(steel, new(LevelCrossingX + side, 0.03f, (z0 + z1) / 2f), new(0.07f, 0.04f, z1 - z0));
        }

        var at = new Vector3(LevelCrossingX - 2.5f, 0f, NorthZ - Road / 2f - 0.8f);
        s.Box(post, at + new Vector3(0f, 1.3f, 0f), new(0.1f, 2.6f, 0.1f));
        s.Box(board, at + new Vector3(0f, 2.3f, 0f), new(0.06f, 0.7f, 0.7f));
    }

    /// <summary>Points on a circle from one angle to another (degrees from +x toward +z), every 15 degrees.</summary>
    public static Vector2[] Arc(Vector2 centre, float radius, float from, float to)
    {
        var steps = (int)MathF.Ceiling(MathF.Abs(to - from) / 15f);
        var points = new Vector2[steps + 1];
        for (var i = 0; i <= steps; i++)
        {
            var a = (from + (to - from) * i / steps) * MathF.PI / 180f;
            points[i] = centre + new Vector2(MathF.Cos(a), MathF.Sin(a)) * radius;
        }

        return points;
    }
}
