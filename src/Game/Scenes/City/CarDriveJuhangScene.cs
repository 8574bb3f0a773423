using System.Numerics;
using DrivingExam.Game.CockpitExam;
using DrivingExam.Game.Content;
using DrivingExam.Game.Shared;
using DrivingExam.Platform;

namespace DrivingExam.Game.Scenes;

/// <summary>
/// "Car_Drive_Juhang", the road-test city, in its free-driving form: a grid of streets with lane marks, crossings,
/// kerbs, pavements and buildings, a car park, the start points, the player car and its cockpit.
/// </summary>
public static partial class CarDriveJuhangScene
{
    public const string Name = SceneNames.RoadTest;

    public const int BuildIndex = SceneNames.RoadTestIndex;

    /// <summary>The car object's height above the road at a start point; the suspension settles it from there.</summary>
    private const float StartHeight = 0.75f;

    /// <summary>The free-driving start points, by "FreePosition": position and heading in degrees.</summary>
    private static readonly (Vector3 Position, float Heading)[] FreeStarts =
    [
        (new(LaneWidth / 2f, StartHeight, -40f), 0f),
        (new(RoadLines[2] + LaneWidth / 2f, StartHeight, -120f), 0f),
        (new(-120f, StartHeight, -LaneWidth / 2f), 90f),
        (new(-LaneWidth / 2f, StartHeight, 120f), 180f),
    ];

    public static void Build(World world)
    {
        PhysicsLayers.Define(world);
        world.Localization.CurrentLanguage = ExamTexts.TextLanguage(world.Prefs.GetString(PrefKeys.Language2));

        // The exam controller comes first, so it has told the cockpit which test runs before the cockpit sets up.
        var controller = world.CreateObject("SceneJuhang").AddComponent<SceneJuhang>();
        SetLighting(world);
        BuildCity(world, world.CreateObject("City").Transform);
        world.CreateObject("Skidmarks").AddComponent<SkidmarkRenderer>().SharedMaterial =
            new Material(ShaderKind.Transparent, "Skidmarks") { Color = new Color(0.05f, 0.05f, 0.05f) };

        var starts = world.CreateObject("CarFirstPosition");
        var freePositions = new GameObject[FreeStarts.Length];
        for (var i = 0; i < FreeStarts.Length; i++)
        {
            freePositions[i] = Anchor(world, $"FreePosition{i}", starts.Transform, FreeStarts[i].Position, FreeStarts[i].Heading);
        }

        // Leaving the car park onto the street east of it; the bus starts further back in the outer lane.
        var park = Anchor(world, "PositionPark", null, new(40f, KerbHeight + StartHeight, -28f), 0f);
        var bus = Anchor(world, "Position_Bus", null, new(LaneWidth * 1.5f, StartHeight, -30f), 0f);

        var first = freePositions[0].Transform;
        var player = PlayerCarBuilder.Build(world, first.Position, first.Rotation, new PlayerCarAnchors(freePositions, park, bus));
        CockpitCanvasBuilder.BuildRoadTest(world, controller, player);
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
