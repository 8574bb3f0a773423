using System.Numerics;
using DrivingExam.Game.CockpitExam;
using DrivingExam.Platform;

namespace DrivingExam.Game.Scenes;

/// <summary>The kind of a course volume: which component it carries.</summary>
public enum CourseVolumeKind
{
    StartArea,
    SuddenStop,
    EndBox,
    EndLine,
    StageEnd,
    LevelCrossing,
}

/// <summary>
/// One volume of the course: its component, where it lies (centre and size on the yard, y up from the paving), the
/// draw a sudden-stop spot serves, the stage marker a stage end hangs under, and the mistake it catches.
/// </summary>
public sealed record CourseVolume(string Name, CourseVolumeKind Kind, Vector3 Centre, Vector3 Size, string Catches, int Draw = 0, Func<GearSwich, GameObject?>? Marker = null);

/// <summary>
/// The course laid over the yard so far, for right-hand traffic: the start area and its departure lane, the two
/// sudden-stop spots, the level crossing, the stage ends under their markers and the end box with its exit line, on a loop from the
/// start box up the road out, right along the north side, down the east side and back along the south side.
/// </summary>
public static class CourseLayout
{
    /// <summary>A lane's centre lies this far right of its road's centre line.</summary>
    public const float LaneOffset = 1.75f;

    private const float Height = 3f;
    private const float Road = 7f;
    private const float Lane = 3.5f;

    /// <summary>The road out of the start box and the sides of the ring: their centre lines.</summary>
    public const float RoadOutX = 109f;
    public const float NorthZ = 311.5f;
    public const float EastX = 138.5f;
    public const float SouthZ = 242.5f;
    public const float WestX = 79.5f;

    /// <summary>The level crossing's rails cross the north side here.</summary>
    public const float LevelCrossingX = 124f;

    /// <summary>The end box's exit line, where the car turns right off the south side into the start box.</summary>
    public const float EndLineZ = 248f;

    public static readonly CourseVolume[] Volumes =
    [
        new("StartBox", CourseVolumeKind.StartArea, new(RoadOutX, 1f, 254f), new(6f, Height, 8f), "39: leaving the start box without the left signal alone"),
        new("StartLane5", CourseVolumeKind.StartArea, new(RoadOutX, 1f, 263f), new(Road, Height, 1f), "the hint to put the left signal out"),
        new("StartLane20", CourseVolumeKind.StartArea, new(RoadOutX, 1f, 278f), new(Road, Height, 1f), "40: the left signal still on"),
        new("SuddenStop0", CourseVolumeKind.SuddenStop, new(RoadOutX, 1f, 284f), new(Road, Height, 1f), "4: no stop, or no hazard lights, at the drill of draw 0", Draw: 0),
        new("SuddenStop1", CourseVolumeKind.SuddenStop, new(119f, 1f, SouthZ), new(1f, Height, Road), "4: no stop, or no hazard lights, at the drill of draw 1", Draw: 1),
        new("EndBox", CourseVolumeKind.EndBox, new(112.5f, 1f, SouthZ + LaneOffset), new(7f, Height, Lane), "the end box: the examiner asks for the right signal"),
        new("EndLine", CourseVolumeKind.EndLine, new(RoadOutX, 1f, EndLineZ), new(Road, Height, 0.6f), "41: the end line crossed without the right signal alone"),
        new("LevelCrossing", CourseVolumeKind.LevelCrossing, new(LevelCrossingX, 1f, NorthZ), new(6f, Height, Road), "18: standing 20 s in all on the level crossing"),
        new("StageEnd1", CourseVolumeKind.StageEnd, new(RoadOutX, 1f, 265f), new(Road, Height, 1f), "stage 1 ends on the departure lane", Marker: c => c.endchro),
        new("StageEnd2", CourseVolumeKind.StageEnd, new(RoadOutX, 1f, 304f), new(Road, Height, 1f), "stage 2 ends up the road out", Marker: c => c.endchro1),
        new("StageEnd3", CourseVolumeKind.StageEnd, new(141f, 1f, NorthZ), new(1f, Height, Road), "stage 3 ends at the north side's east end", Marker: c => c.endchro2),
        new("StageEnd4", CourseVolumeKind.StageEnd, new(EastX, 1f, 270f), new(Road, Height, 1f), "stage 4 ends down the east side", Marker: c => c.endchro3),
        new("StageEnd5", CourseVolumeKind.StageEnd, new(EastX, 1f, 250f), new(Road, Height, 1f), "stage 5 ends before the south-east corner", Marker: c => c.endchro4),
        new("StageEnd6", CourseVolumeKind.StageEnd, new(90f, 1f, SouthZ), new(1f, Height, Road), "stage 6 ends along the south side", Marker: c => c.endchro45),
        new("StageEnd7", CourseVolumeKind.StageEnd, new(WestX, 1f, 300f), new(Road, Height, 1f), "stage 7 ends up the west side", Marker: c => c.endchro5),
    ];

    /// <summary>
    /// The route of the full test along the lanes' centres: up the road out, right onto the north side, right down the
    /// east side, right along the south side, through the end box and right over the end line into the start box.
    /// </summary>
    public static readonly Vector2[] Route =
    [
        new(RoadOutX, 254f),
        new(RoadOutX + LaneOffset, 262f),
        new(RoadOutX + LaneOffset, 304f),
        new(RoadOutX + LaneOffset + 2f, 308.5f),
        new(RoadOutX + 8f, NorthZ - LaneOffset),
        new(EastX - 6f, NorthZ - LaneOffset),
        new(EastX - LaneOffset, NorthZ - 6f),
        new(EastX - LaneOffset, SouthZ + 6f),
        new(EastX - 6f, SouthZ + LaneOffset),
        new(RoadOutX + 6f, SouthZ + LaneOffset),
        new(RoadOutX + LaneOffset, SouthZ + 6f),
        new(RoadOutX + LaneOffset, 252f),
    ];

    /// <summary>Lays every volume with its component; a stage end hangs under its marker, so it is live only while shown.</summary>
    public static void Build(World world, GearSwich c, Transform parent)
    {
        foreach (var volume in Volumes)
        {
            var owner = volume.Marker?.Invoke(c)?.Transform ?? parent;
            var go = world.CreateObject(volume.Name, owner);
            go.Transform.Position = volume.Centre;
            var box = go.AddComponent<BoxCollider>();
            box.IsTrigger = true;
            box.Size = volume.Size;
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
                case CourseVolumeKind.LevelCrossing:
                    var zone = go.AddComponent<GStopLinecollider>();
                    (zone.imt3, zone.imt4, zone.imt, zone.InColl) = (c, c.imt5, c.imt, CourseZoneCode.LevelCrossing);
                    break;
            }
        }

        var white = new Material(ShaderKind.Lit, "EndLine") { Color = new(0.93f, 0.93f, 0.9f) };
        var yellow = new Material(ShaderKind.Lit, "EndBox") { Color = new(0.95f, 0.75f, 0.1f) };
        var s = new StaticScenery();
        s.Mark(white, RoadOutX - Road / 2f, EndLineZ - 0.3f, RoadOutX + Road / 2f, EndLineZ + 0.3f, 0.007f);
        var endBox = Array.Find(Volumes, v => v.Kind == CourseVolumeKind.EndBox)!;
        var (x0, x1) = (endBox.Centre.X - endBox.Size.X / 2f, endBox.Centre.X + endBox.Size.X / 2f);
        foreach (var x in (ReadOnlySpan<float>)[x0, x1 - 0.2f])
        {
            s.Mark(yellow, x, SouthZ, x + 0.2f, SouthZ + Lane, 0.007f);
        }

        BuildLevelCrossing(s);
        s.Build(world, parent);
    }

    /// <summary>Rails across the north side, clear of the fence, and a sign before them on the eastbound kerb.</summary>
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

        var at = new Vector3(LevelCrossingX - 4f, 0f, NorthZ - Road / 2f - 0.8f);
        s.Box(post, at + new Vector3(0f, 1.3f, 0f), new(0.1f, 2.6f, 0.1f));
        s.Box(board, at + new Vector3(0f, 2.3f, 0f), new(0.06f, 0.7f, 0.7f));
    }
}
