using System.Numerics;
using DrivingExam.Game.Menus;
using DrivingExam.Platform;

namespace DrivingExam.Game.Scenes;

internal static partial class ShowroomLooks
{
    /// <summary>How far from the stage's centre each side's decoration starts, on the floor.</summary>
    private const float DecorFromCentre = 3.2f;

    private const float FloorLift = 0.015f;

    /// <summary>The three gauges of a side, along the car: where each stands and how far its arc sweeps.</summary>
    private static readonly (float Along, float Sweep, string Term, string Figure)[] Gauges =
    [
        (-1.5f, 270f, "DecorPower", "450 PS"), (0f, 300f, "DecorSpeed", "250 km/h"), (1.5f, 230f, "DecorDrive", "AWD"),
    ];

    private const float StripLength = 1.75f;

    private const float GaugeOut = 2.4f;

    private const float GaugeRadius = 0.6f;

    private static readonly Color DecorColour = new(0.35f, 0.8f, 1f);

    /// <summary>
    /// The decoration: each side's strips, gauges and captions, grown when the orbit camera comes round to that side;
    /// floor lights turning round the stage and a badge rocking over it.
    /// </summary>
    private static void BuildDecor(World world, Transform hall)
    {
        var glow = new Material(ShaderKind.Unlit, "Decor") { Color = DecorColour };
        var manager = world.CreateObject("MeshAnimManager", hall).AddComponent<MeshAnimManager>();

        // The orbit's range 0 holds the camera on the car's left (-x), range 1 on its right.
        manager.leftRoot = DecorSide(world, hall, "LeftDecor", -1f, glow);
        manager.rightRoot = DecorSide(world, hall, "RightDecor", 1f, glow);
        BuildFloorLights(world, hall, glow);
        BuildBadge(world, hall, glow);
    }

    /// <summary>A side's decoration, its local z pointing out from the stage: strips leading out to three gauges with their captions.</summary>
    private static GameObject DecorSide(World world, Transform hall, string name, float side, Material glow)
    {
        var root = world.CreateObject(name, hall);
        root.Transform.LocalPosition = new Vector3(side * DecorFromCentre, FloorLift, 0f);
        root.Transform.LocalRotation = Quat.Euler(new Vector3(0f, side * 90f, 0f));
        foreach (var (along, sweep, term, figure) in Gauges)
        {
            var strip = Shape<RectMesh>(world, "Strip", root.Transform, glow);
            (strip.m_Width, strip.m_Length, strip.lengthAlign, strip.offset) = (0.05f, StripLength, RectMesh.PivotAlign.Left, new Vector3(along, 0f, 0f));

            var centre = new Vector3(along, 0f, GaugeOut);
            var arc = Shape<RingMesh>(world, "Gauge", root.Transform, glow);
            (arc.segment, arc._ringRadius, arc.ringWidth, arc._angleEnd, arc.offset) = (24, GaugeRadius, 0.08f, sweep, centre);
            var rim = Shape<RingMesh>(world, "GaugeRim", root.Transform, glow);
            (rim.segment, rim._ringRadius, rim.ringWidth, rim._angleEnd, rim.offset) = (24, GaugeRadius + 0.12f, 0.02f, 360f, centre);

            Caption(world, root.Transform, "Caption", centre + new Vector3(0f, 0.95f, 0f), world.Localization.Translate(term), 0.32f, Color.White);
            Caption(world, root.Transform, "Figure", centre + new Vector3(0f, 0.6f, 0f), figure, 0.24f, DecorColour);
        }

        root.AddComponent<RectMeshAnim>();
        root.AddComponent<RingMeshAnim>();
        root.AddComponent<TextMeshAnim>();
        return root;
    }

    /// <summary>Arcs of light on the floor round the stage, each turning at its own pace.</summary>
    private static void BuildFloorLights(World world, Transform hall, Material glow)
    {
        var ring = world.CreateObject("FloorLights", hall);
        ring.Transform.LocalPosition = new Vector3(0f, FloorLift, 0f);
        foreach (var (radius, sweep) in (ReadOnlySpan<(float, float)>)[(2.95f, 70f), (3.1f, 130f), (3.25f, 50f), (3.4f, 100f)])
        {
            var arc = Shape<RingMesh>(world, "FloorLight", ring.Transform, glow);
            (arc.segment, arc._ringRadius, arc.ringWidth, arc._angleEnd) = (24, radius, 0.05f, sweep);
        }

        // Degrees a frame: a slow drift, not the spinner's default whirl.
        var turn = ring.AddComponent<RotateChildren>();
        (turn.minSpeed, turn.maxSpeed) = (0.3f, 0.9f);
    }

    /// <summary>
    /// A glowing halo floating over the stage, rocking gently from side to side. It carries no words: seen from the
    /// menu it stands behind the menu's own title, which would show doubled through the title's plate.
    /// </summary>
    private static void BuildBadge(World world, Transform hall, Material glow)
    {
        var badge = world.CreateObject("Badge", hall);
        badge.Transform.LocalPosition = new Vector3(0f, 3.2f, 0f);
        badge.Transform.LocalEulerAngles = new Vector3(0f, 0f, -6f);
        foreach (var (radius, width) in (ReadOnlySpan<(float, float)>)[(1f, 0.08f), (1.18f, 0.03f)])
        {
            var halo = Shape<RingMesh>(world, "Halo", badge.Transform, glow);
            (halo.segment, halo._ringRadius, halo.ringWidth, halo._angleEnd) = (48, radius, width, 360f);
        }

        var rock = badge.AddComponent<RotateYoyo>();
        (rock.targetAngle, rock.duration) = (new Vector3(0f, 0f, 6f), 1.6f);
    }

    private static T Shape<T>(World world, string name, Transform parent, Material material)
        where T : PrimitiveBase, new()
    {
        var go = world.CreateObject(name, parent);
        go.AddComponent<MeshRenderer>().SharedMaterials = [material];
        return go.AddComponent<T>();
    }

    private static void Caption(World world, Transform parent, string name, Vector3 at, string words, float size, Color colour)
    {
        var text = world.CreateObject(name, parent).AddComponent<TextMesh>();
        text.Transform.LocalPosition = at;
        (text.Text, text.CharacterSize, text.Color, text.FaceCamera) = (words, size, colour, true);
    }
}
