using System.Numerics;
using DrivingExam.Game.Car;
using DrivingExam.Game.CockpitExam;
using DrivingExam.Game.Content;
using DrivingExam.Game.Shared;
using DrivingExam.Platform;

namespace DrivingExam.Game.Scenes;

/// <summary>
/// "Car_Drive_Ginung", the course test: a fenced yard with the course's roads and the start box, the course laid on
/// them, the stage start points and markers, the player car tagged as the exam car and the cockpit with its score,
/// timer, hints, the course minimap and the stage picker.
/// </summary>
public static class CarDriveGinungScene
{
    public const string Name = SceneNames.CourseTest;

    public const int BuildIndex = SceneNames.CourseTestIndex;

    /// <summary>The car object's height above the yard at a start point; the suspension settles it from there.</summary>
    private const float StartHeight = 0.75f;

    /// <summary>The fence round the yard, at the edges of what the course minimap shows: its corners in x and z.</summary>
    private const float FenceMinX = 30f;
    private const float FenceMaxX = 188f;
    private const float FenceMinZ = 197f;
    private const float FenceMaxZ = 356f;

    private const float R = CourseLayout.Road;

    /// <summary>The start box, where the car waits and the full test begins, facing up the road out.</summary>
    public static readonly Vector3 StartBox = new(CourseLayout.RoadOutX, StartHeight, CourseLayout.StartBoxZ);

    /// <summary>A body too long for the start box waits this far clear of the end line behind it.</summary>
    private const float EndLineClearance = 0.3f;

    /// <summary>
    /// Where a car waits in the start box: at its middle, or for a body too long for the box (the bus) far enough up
    /// the road out that its rear stands clear of the end line behind the box, which it would cross at once.
    /// </summary>
    private static Vector3 StartFor(CarModelRow? model)
    {
        var rear = model is null ? 0f : model.BoxSize.Z / 2f - model.BoxCenter.Z;
        return StartBox with { Z = MathF.Max(StartBox.Z, CourseLayout.EndLineZ + CourseLayout.EndLineDepth + EndLineClearance + rear) };
    }

    /// <summary>
    /// The yard's paved areas as (x, z) centre and (x, z) size: the south and north roads, the west and east roads,
    /// the road out with the start box (the slope on it is laid by the course), the crossing's south arm and stub,
    /// the T-parking spur and its bay. The ground and the minimap are both drawn from this list.
    /// </summary>
    public static readonly (Vector2 Centre, Vector2 Size)[] Paving =
    [
        (new((CourseLayout.WestX + CourseLayout.EastX) / 2f, CourseLayout.SouthZ), new(CourseLayout.EastX - CourseLayout.WestX + R, R)),
        (new((CourseLayout.WestX + CourseLayout.EastX) / 2f, CourseLayout.NorthZ), new(CourseLayout.EastX - CourseLayout.WestX + R, R)),
        Between(CourseLayout.WestX, CourseLayout.SouthZ + R / 2f, CourseLayout.NorthZ - R / 2f),
        Between(CourseLayout.EastX, CourseLayout.SouthZ + R / 2f, CourseLayout.NorthZ - R / 2f),
        Between(CourseLayout.RoadOutX, CourseLayout.SouthZ + R / 2f, CourseLayout.RampStartZ),
        Between(CourseLayout.RoadOutX, CourseLayout.SlopeEndZ, CourseLayout.NorthZ - R / 2f),
        Between(CourseLayout.CrossingX, CourseLayout.SouthZ + R / 2f, CourseLayout.NorthZ - R / 2f),
        Between(CourseLayout.CrossingX, CourseLayout.NorthZ + R / 2f, CourseLayout.StubEndZ),
        (new((CourseLayout.SpurWestX + CourseLayout.EastX - R / 2f) / 2f, CourseLayout.SpurZ), new(CourseLayout.EastX - R / 2f - CourseLayout.SpurWestX, CourseLayout.SpurWidth)),
        (new(CourseLayout.BayX, CourseLayout.SpurZ - CourseLayout.SpurWidth / 2f - CourseLayout.BayDepth / 2f), new(CourseLayout.BayWidth + 0.6f, CourseLayout.BayDepth)),
        .. CourseLayout.RightTurns.Select(t => ((t.Centre + t.Corner) / 2f, Vector2.Abs(t.Corner - t.Centre))),
    ];

    /// <summary>A north-south road at x between two z.</summary>
    private static (Vector2 Centre, Vector2 Size) Between(float x, float z0, float z1) => (new(x, (z0 + z1) / 2f), new(R, z1 - z0));

    /// <summary>The slope's stretch of the road out, drawn by the course but shown on the minimap with the rest.</summary>
    private static readonly (Vector2 Centre, Vector2 Size) SlopePaving = Between(CourseLayout.RoadOutX, CourseLayout.RampStartZ, CourseLayout.SlopeEndZ);

    /// <summary>Where each stage starts, by the cockpit's start-point names: position and heading in degrees.</summary>
    private static readonly (string Name, Vector3 Position, float Heading)[] StageStarts =
    [
        ("Position2", new(CourseLayout.RoadOutX + CourseLayout.LaneOffset, StartHeight, CourseLayout.StartBoxZ + 14f), 0f),
        ("Position3", new(CourseLayout.RoadOutX + CourseLayout.LaneOffset, StartHeight, CourseLayout.SlopeEndZ - 0.5f), 0f),
        ("Position4", new(CourseLayout.CrossingX - CourseLayout.LaneOffset, StartHeight, CourseLayout.NorthZ - CourseLayout.TurnCentre - 9f), 180f),
        ("Position5", new(CourseLayout.WestX + CourseLayout.TurnCentre + 1.5f, StartHeight, CourseLayout.NorthZ - CourseLayout.LaneOffset), 90f),
        ("Position56", new(CourseLayout.EastX - CourseLayout.LaneOffset, StartHeight, CourseLayout.SpurLaneZ + CourseLayout.TurnRadius + 18.5f), 180f),
        ("Position6", new(CourseLayout.EastX - CourseLayout.LaneOffset, StartHeight, CourseLayout.SpurLaneZ + CourseLayout.TurnRadius + 5.5f), 180f),
        ("Position7", StartBox, 0f),
    ];

    public static void Build(World world)
    {
        PhysicsLayers.Define(world);
        CarDriveJuhangScene.SetLighting(world);
        world.Localization.CurrentLanguage = ExamTexts.TextLanguage(world.Prefs.GetString(PrefKeys.Language2));

        // The exam controller comes first, so it has told the cockpit which test runs before the cockpit sets up.
        var controller = world.CreateObject("SceneGinung").AddComponent<SceneGinung>();
        BuildYard(world, world.CreateObject("Yard").Transform);

        var anchors = new Dictionary<string, GameObject>(StringComparer.Ordinal);
        foreach (var (name, position, heading) in StageStarts)
        {
            var anchor = world.CreateObject(name);
            anchor.Transform.SetPositionAndRotation(position, Quat.Euler(0f, heading, 0f));
            anchors[name] = anchor;
        }

        // The start box's point follows the car's length.
        var model = CarModelTable.Get(world.Prefs.GetInt(PrefKeys.CarNum));
        anchors["Position7"].Transform.Position = StartFor(model);

        var start = anchors["Position7"];
        var player = PlayerCarBuilder.Build(world, start.Transform.Position, start.Transform.Rotation, new PlayerCarAnchors([start], start, start));
        var car = player.Car.GameObject;
        car.Tag = Tags.MainCar;
        foreach (var set in player.Car.WheelColliderG.Where(s => s.IsAlive()).Distinct())
        {
            foreach (var wheel in set!.GetComponentsInChildren<WheelCollider>(includeInactive: true))
            {
                wheel.GameObject.Tag = Tags.Wheel;
            }
        }

        var c = player.Cockpit;
        c.imt5 = controller;
        (c.Position2, c.Position3, c.Position4, c.Position5, c.Position56, c.Position6, c.Position7) =
            (anchors["Position2"], anchors["Position3"], anchors["Position4"], anchors["Position5"], anchors["Position56"], anchors["Position6"], anchors["Position7"]);
        var length = model?.BoxSize.Z ?? DefaultBodyLength;
        BuildStageMarkers(world, c, length);
        CourseLayout.Build(world, c, world.CreateObject("Course").Transform, length);
        CockpitCanvasBuilder.SetExamTexts(world, c, ExamTexts.CourseSceneCockpit(CockpitCanvasBuilder.Korean(world)));
        ExaminerVoice.Build(world, c, CockpitCanvasBuilder.Korean(world));
        CockpitCanvasBuilder.BuildCourseMap(world, c, [.. Paving, SlopePaving]);
    }

    /// <summary>Which way the course runs at a point on it: along the nearest leg of the route out or of the way home.</summary>
    private static Vector2 DirectionAt(Vector2 p)
    {
        var (best, way) = (float.MaxValue, Vector2.UnitY);
        foreach (var path in (Vector2[][])[CourseLayout.Route, CourseLayout.Home])
        {
            var (leg, t) = CourseLayout.NearestLeg(path, p);
            var d = path[leg + 1] - path[leg];
            var gap = Vector2.Distance(path[leg] + d * t, p);
            if (gap < best)
            {
                (best, way) = (gap, Vector2.Normalize(d));
            }
        }

        return way;
    }

    /// <summary>A flag stands this far beside the edge of its stage end; the last one as far off the road out at the end line.</summary>
    private const float FlagClearance = 0.6f;

    /// <summary>A departure-lane cone's footprint and height.</summary>
    public const float ConeWidth = 0.35f;
    public const float ConeHeight = 0.6f;

    /// <summary>The body length the roll-back strips are placed for when the model has no measurements.</summary>
    private const float DefaultBodyLength = 4.5f;

    private static void BuildYard(World world, Transform parent)
    {
        var grass = new Material(ShaderKind.Lit, "YardGrass") { Color = new(0.36f, 0.52f, 0.28f) };
        var asphalt = new Material(ShaderKind.Lit, "YardAsphalt") { Color = new(0.24f, 0.24f, 0.26f) };
        var white = new Material(ShaderKind.Lit, "StartLine") { Color = new(0.93f, 0.93f, 0.9f) };
        var fence = new Material(ShaderKind.Lit, "Fence") { Color = new(0.55f, 0.58f, 0.6f) };
        var s = new StaticScenery();
        var middle = new Vector3((FenceMinX + FenceMaxX) / 2f, 0f, (FenceMinZ + FenceMaxZ) / 2f);
        var ground = new Vector3(FenceMaxX - FenceMinX + 60f, 0.58f, FenceMaxZ - FenceMinZ + 60f);
        s.Box(grass, middle with { Y = -0.3f }, ground);
        s.Solid(middle with { Y = -0.5f }, ground with { Y = 1f });
        foreach (var (centre, size) in Paving)
        {
            s.Box(asphalt, new(centre.X, -0.05f, centre.Y), new(size.X, 0.1f, size.Y));
        }

        // The start box's outline.
        var (bx0, bz0, bx1, bz1) = (StartBox.X - 3f, StartBox.Z - 4f, StartBox.X + 3f, StartBox.Z + 4f);
        s.Mark(white, bx0, bz1 - 0.2f, bx1, bz1, 0.006f);
        s.Mark(white, bx0, bz0, bx0 + 0.2f, bz1, 0.006f);
        s.Mark(white, bx1 - 0.2f, bz0, bx1, bz1, 0.006f);

        // A fence keeps the car in the yard.
        const float height = 1.4f;
        foreach (var (centre, size) in (ReadOnlySpan<(Vector3, Vector3)>)
                 [
                     (new(FenceMinX, height / 2f, middle.Z), new(0.3f, height, FenceMaxZ - FenceMinZ)),
                     (new(FenceMaxX, height / 2f, middle.Z), new(0.3f, height, FenceMaxZ - FenceMinZ)),
                     (new(middle.X, height / 2f, FenceMinZ), new(FenceMaxX - FenceMinX, height, 0.3f)),
                     (new(middle.X, height / 2f, FenceMaxZ), new(FenceMaxX - FenceMinX, height, 0.3f)),
                 ])
        {
            s.Box(fence, centre, size);
            s.Solid(centre, size);
        }

        s.Build(world, parent);
    }

    /// <summary>
    /// A flag where each stage's drive ends (shown by the stage start) and the cones of the stage in progress,
    /// all hidden until a stage is chosen.
    /// </summary>
    private static void BuildStageMarkers(World world, GearSwich c, float bodyLength)
    {
        var flag = new Material(ShaderKind.Emissive, "StageFlag") { Color = new(0.95f, 0.2f, 0.15f) };
        var cone = new Material(ShaderKind.Lit, "Cone") { Color = new(1f, 0.5f, 0.05f) };
        GameObject Flag(string name, Vector3 at)
        {
            var shape = new MeshBuilder();
            ShapeKit.Box(shape, new(0f, 1f, 0f), new(0.08f, 2f, 0.08f));
            ShapeKit.Box(shape, new(0.35f, 1.75f, 0f), new(0.7f, 0.45f, 0.04f));
            var go = world.CreateObject(name);
            go.Transform.Position = at;
            go.AddComponent<MeshFilter>().SharedMesh = shape.Build(name);
            go.AddComponent<MeshRenderer>().SharedMaterial = flag;
            go.SetActive(false);
            return go;
        }

        // Each flag stands beside its stage end, on the driver's right; the last one beside the end line.
        (c.endchro, c.endchro1, c.endchro2, c.endchro3) = (Flag("endchro", default), Flag("endchro1", default), Flag("endchro2", default), Flag("endchro3", default));
        (c.endchro4, c.endchro45, c.endchro5) = (Flag("endchro4", default), Flag("endchro45", default), Flag("endchro5", default));
        c.endchro6 = Flag("endchro6", new(CourseLayout.RoadOutX + R / 2f + FlagClearance, 0f, CourseLayout.EndLineZ));
        foreach (var end in CourseLayout.Volumes(bodyLength).Where(v => v.Kind == CourseVolumeKind.StageEnd))
        {
            var at = new Vector2(end.Centre.X, end.Centre.Z);
            var way = DirectionAt(at);
            var right = new Vector2(way.Y, -way.X);
            var across = MathF.Abs(Vector2.Dot(right, new(end.Size.X, end.Size.Z))) / 2f;
            var beside = at + right * (across + FlagClearance);
            end.Marker!(c)!.Transform.Position = new(beside.X, 0f, beside.Y);
        }

        var cones = new MeshBuilder();
        foreach (var at in CourseLayout.DepartureCones())
        {
            ShapeKit.Box(cones, new(at.X, ConeHeight / 2f, at.Y), new(ConeWidth, ConeHeight, ConeWidth));
        }

        c.pols = world.CreateObject("pols");
        c.pols.AddComponent<MeshFilter>().SharedMesh = cones.Build("pols");
        c.pols.AddComponent<MeshRenderer>().SharedMaterial = cone;
        c.pols.SetActive(false);
    }
}
