using System.Numerics;
using DrivingExam.Game.CockpitExam;
using DrivingExam.Game.Content;
using DrivingExam.Game.Shared;
using DrivingExam.Platform;

namespace DrivingExam.Game.Scenes;

/// <summary>
/// "Car_Drive_Juhang", the road-test city: the signalled crossing X1 at the centre with its four arms (1 south, 2 west,
/// 3 north, 4 east), a ring road 250 m out, the yard the road test starts and ends in, traffic on two loops through X1,
/// the start points, the player car and its cockpit.
/// </summary>
public static partial class CarDriveJuhangScene
{
    public const string Name = SceneNames.RoadTest;

    public const int BuildIndex = SceneNames.RoadTestIndex;

    /// <summary>The car object's height above the road at a start point; the suspension settles it from there.</summary>
    private const float StartHeight = 0.75f;

    /// <summary>The free-driving start points, by "FreePosition": one on each arm, heading for X1.</summary>
    private static readonly (Vector3 Position, float Heading)[] FreeStarts =
    [
        (new(AvenueMedian + LaneWidth * 1.5f, StartHeight, -150f), 0f),
        (new(-150f, StartHeight, -StreetMedian - LaneWidth * 1.5f), 90f),
        (new(-AvenueMedian - LaneWidth * 1.5f, StartHeight, 150f), 180f),
        (new(150f, StartHeight, StreetMedian + LaneWidth * 1.5f), 270f),
    ];

    /// <summary>The road test starts in the yard's start bay, heading for its mouth; the bus stands behind the car's place.</summary>
    public static readonly Vector3 ExamStart = new(80f, StartHeight, YardMouthZ + 3.5f);

    public static readonly Vector3 BusStart = new(87f, StartHeight, YardMouthZ + 3.5f);

    public static void Build(World world)
    {
        PhysicsLayers.Define(world);
        world.Localization.CurrentLanguage = ExamTexts.TextLanguage(world.Prefs.GetString(PrefKeys.Language2));

        // The exam controller comes first, so it has told the cockpit which test runs before the cockpit sets up.
        var controller = world.CreateObject("SceneJuhang").AddComponent<SceneJuhang>();
        SetLighting(world);
        var city = world.CreateObject("City").Transform;
        var materials = new CityMaterials();
        var scenery = new StaticScenery();
        BuildCity(scenery, materials);
        var signals = BuildSignals(world, scenery, materials, world.CreateObject("Signals").Transform);
        scenery.Build(world, city);
        world.CreateObject("Skidmarks").AddComponent<SkidmarkRenderer>().SharedMaterial =
            new Material(ShaderKind.Transparent, "Skidmarks") { Color = new Color(0.05f, 0.05f, 0.05f) };

        var starts = world.CreateObject("CarFirstPosition");
        var freePositions = new GameObject[FreeStarts.Length];
        for (var i = 0; i < FreeStarts.Length; i++)
        {
            freePositions[i] = Anchor(world, $"FreePosition{i}", starts.Transform, FreeStarts[i].Position, FreeStarts[i].Heading);
        }

        // Free driving from the parking area starts in the yard too, in its bays' row.
        var park = Anchor(world, "PositionPark", null, new(80f, StartHeight, -222f), 270f);
        var bus = Anchor(world, "Position_Bus", null, BusStart, 270f);

        var player = PlayerCarBuilder.Build(world, ExamStart, Quat.Euler(0f, 270f, 0f), new PlayerCarAnchors(freePositions, park, bus));
        CockpitCanvasBuilder.BuildRoadTest(world, controller, player);
        BuildCourse(world, world.CreateObject("Course").Transform, controller, player, signals);
        BuildRouteMarks(world, world.CreateObject("RouteMarks").Transform);
        BuildTraffic(world, world.CreateObject("Traffic").Transform, player.Car.Transform);
        BuildPickups(world, player.Cockpit);
    }

    /// <summary>A clear day with a light haze: the sky, the ambient light, the fog and the sun.</summary>
    internal static void SetLighting(World world)
    {
        var settings = world.Rendering.Settings;
        settings.SkyColor = new Color(0.56f, 0.73f, 0.92f);
        settings.AmbientLight = new Color(0.42f, 0.44f, 0.5f);
        settings.Fog = true;
        settings.FogColor = new Color(0.68f, 0.78f, 0.9f);
        settings.FogDensity = 0.006f;

        var sun = world.CreateObject("Directional Light");
        sun.Transform.EulerAngles = new Vector3(48f, -35f, 0f);
        var light = sun.AddComponent<Light>();
        light.Type = LightType.Directional;
        light.Intensity = 1.05f;
        light.Color = new Color(1f, 0.97f, 0.9f);
    }

    private static GameObject Anchor(World world, string name, Transform? parent, Vector3 position, float heading)
    {
        var go = world.CreateObject(name, parent);
        go.Transform.SetPositionAndRotation(position, Quat.Euler(0f, heading, 0f));
        return go;
    }
}
