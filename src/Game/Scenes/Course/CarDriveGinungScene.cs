using System.Numerics;
using DrivingExam.Game.CockpitExam;
using DrivingExam.Game.Content;
using DrivingExam.Game.Shared;
using DrivingExam.Platform;

namespace DrivingExam.Game.Scenes;

/// <summary>
/// "Car_Drive_Ginung", the course test, in its first form: a fenced yard with the start box, a road out of it and a
/// ring road round the yard, the stage start points and markers, the player car tagged as the exam car and the
/// cockpit with its score, timer, hints, the course minimap and the stage picker.
/// </summary>
public static class CarDriveGinungScene
{
    public const string Name = SceneNames.CourseTest;

    public const int BuildIndex = SceneNames.CourseTestIndex;

    /// <summary>The car object's height above the yard at a start point; the suspension settles it from there.</summary>
    private const float StartHeight = 0.75f;

    private const float RoadWidth = 7f;

    /// <summary>The fence round the yard: its corners in x and z.</summary>
    private const float FenceMinX = 72f;
    private const float FenceMaxX = 146f;
    private const float FenceMinZ = 235f;
    private const float FenceMaxZ = 319f;

    /// <summary>The start box, where the car waits and the full test begins, facing up the road out.</summary>
    public static readonly Vector3 StartBox = new(109f, StartHeight, 254f);

    /// <summary>
    /// The yard's paved areas as (x, z) centre and (x, z) size: the start box, the road out and the four sides of the
    /// ring. The ground and the minimap are both drawn from this list.
    /// </summary>
    public static readonly (Vector2 Centre, Vector2 Size)[] Paving =
    [
        (new(109f, 254f), new(14f, 12f)),
        (new(109f, 284f), new(RoadWidth, 48f)),
        (new(109f, 311.5f), new(66f, RoadWidth)),
        (new(138.5f, 277f), new(RoadWidth, 76f)),
        (new(109f, 242.5f), new(66f, RoadWidth)),
        (new(79.5f, 277f), new(RoadWidth, 76f)),
    ];

    /// <summary>Where each stage starts, by the cockpit's start-point names: position and heading in degrees.</summary>
    private static readonly (string Name, Vector3 Position, float Heading)[] StageStarts =
    [
        ("Position2", new(109f, StartHeight, 272f), 0f),
        ("Position3", new(109f, StartHeight, 292f), 0f),
        ("Position4", new(138.5f, StartHeight, 300f), 180f),
        ("Position5", new(138.5f, StartHeight, 262f), 180f),
        ("Position56", new(126f, StartHeight, 242.5f), 270f),
        ("Position6", new(79.5f, StartHeight, 255f), 0f),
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
        BuildStageMarkers(world, c);
        CourseLayout.Build(world, c, world.CreateObject("Course").Transform);
        CockpitCanvasBuilder.SetExamTexts(world, c, ExamTexts.CourseSceneCockpit(CockpitCanvasBuilder.Korean(world)));
        ExaminerVoice.Build(world, c, CockpitCanvasBuilder.Korean(world));
        CockpitCanvasBuilder.BuildCourseMap(world, c, Paving);
    }

    private static void BuildYard(World world, Transform parent)
    {
        var grass = new Material(ShaderKind.Lit, "YardGrass") { Color = new(0.36f, 0.52f, 0.28f) };
        var asphalt = new Material(ShaderKind.Lit, "YardAsphalt") { Color = new(0.24f, 0.24f, 0.26f) };
        var yellow = new Material(ShaderKind.Lit, "CourseLine") { Color = new(0.95f, 0.75f, 0.1f) };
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

        // The course's edge lines along the ring and the road out, and the start box's outline.
        foreach (var (centre, size) in Paving.Skip(1))
        {
            var alongZ = size.Y > size.X;
            var half = (alongZ ? size.X : size.Y) / 2f - 0.3f;
            foreach (var side in (ReadOnlySpan<float>)[-half, half])
            {
                var (x0, z0, x1, z1) = alongZ
                    ? (centre.X + side - 0.1f, centre.Y - size.Y / 2f, centre.X + side + 0.1f, centre.Y + size.Y / 2f)
                    : (centre.X - size.X / 2f, centre.Y + side - 0.1f, centre.X + size.X / 2f, centre.Y + side + 0.1f);
                s.Mark(yellow, x0, z0, x1, z1, 0.005f);
            }
        }

        var box = Paving[0];
        var (bx0, bz0, bx1, bz1) = (box.Centre.X - 3f, box.Centre.Y - 4f, box.Centre.X + 3f, box.Centre.Y + 4f);
        s.Mark(white, bx0, bz0, bx1, bz0 + 0.2f, 0.006f);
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
    private static void BuildStageMarkers(World world, GearSwich c)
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

        float edge = RoadWidth / 2f + 0.6f;
        c.endchro = Flag("endchro", new(109f + edge, 0f, 262f));
        c.endchro1 = Flag("endchro1", new(109f + edge, 0f, 304f));
        c.endchro2 = Flag("endchro2", new(142f + 0.6f, 0f, 312f));
        c.endchro3 = Flag("endchro3", new(138.5f + edge, 0f, 270f));
        c.endchro4 = Flag("endchro4", new(138.5f + edge, 0f, 245f));
        c.endchro45 = Flag("endchro45", new(90f, 0f, 242.5f - edge));
        c.endchro5 = Flag("endchro5", new(79.5f - edge, 0f, 300f));
        c.endchro6 = Flag("endchro6", new(109f + edge, 0f, 248f));

        var cones = new MeshBuilder();
        foreach (var z in (ReadOnlySpan<float>)[266f, 276f, 286f, 296f])
        {
            foreach (var x in (ReadOnlySpan<float>)[109f - RoadWidth / 2f - 0.5f, 109f + RoadWidth / 2f + 0.5f])
            {
                ShapeKit.Box(cones, new(x, 0.3f, z), new(0.35f, 0.6f, 0.35f));
            }
        }

        c.pols = world.CreateObject("pols");
        c.pols.AddComponent<MeshFilter>().SharedMesh = cones.Build("pols");
        c.pols.AddComponent<MeshRenderer>().SharedMaterial = cone;
        c.pols.SetActive(false);
    }
}
