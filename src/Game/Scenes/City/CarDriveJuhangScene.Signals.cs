using System.Numerics;
using DrivingExam.Game.CockpitExam;
using DrivingExam.Game.Shared;
using DrivingExam.Platform;

namespace DrivingExam.Game.Scenes;

/// <summary>The signal heads the road-test triggers read, and the lamps the U-turn check looks at.</summary>
public sealed record CitySignals(
    SignLightAniILBAN Arm1,
    SignLightAniDONGSI1 Arm2,
    SignLightAniILBAN Arm3,
    SignLightAniDONGSI2 Arm4,
    SignWalk_4_1 Crosswalk1,
    SignWalk_hiden_1 Crosswalk2,
    SignWalk_4_2 Crosswalk3,
    SignWalk Crosswalk4,
    SignLightAniILBAN UTurn);

public static partial class CarDriveJuhangScene
{
    // The four slots of a horizontal head, left to right: red, amber, left arrow, green.
    private const int RedSlot = 0;
    private const int AmberSlot = 1;
    private const int ArrowSlot = 2;
    private const int GreenSlot = 3;
    private const float HeadHeight = 5.6f;

    /// <summary>Heading of the traffic that comes in on each arm: arm 1 north-bound, 2 east-bound, 3 south-bound, 4 west-bound.</summary>
    private static float ApproachHeading(int arm) => (arm - 1) * 90f;

    /// <summary>How far out each arm's stop line lies from X1's centre.</summary>
    private static float StopLine(int arm) => arm % 2 == 1 ? 17f : 20f;

    /// <summary>The centre of approach lane n (1 the innermost) of an arm, across the road from the centre line.</summary>
    private static float ApproachLaneCentre(int arm, int lane) =>
        arm % 2 == 1 ? (lane - 0.5f) * LaneWidth : StreetMedian + (lane - 0.5f) * LaneWidth;

    /// <summary>A point in an arm's approach frame (x to the right of the incoming traffic, z along it, X1 ahead) in the world.</summary>
    private static Vector3 OnArm(int arm, float x, float y, float z) =>
        Quat.Euler(0f, ApproachHeading(arm), 0f).Rotate(new Vector3(x, y, z));

    /// <summary>
    /// X1's heads, enabled together in the scene's first frame so they keep one 96 s plan; the bay M's own head; the
    /// three-way heads of T3; the stop barriers the traffic brakes for.
    /// </summary>
    private static CitySignals BuildSignals(World world, StaticScenery s, CityMaterials m, Transform parent)
    {
        var lamp = Primitives.Sphere(0.16f, 10, 7);
        var arm1 = Light<SignLightAniILBAN, SignLightAniILBAN>(world, s, m, lamp, parent, "X1_Arm1", OnArm(1, 6f, HeadHeight, 18f), 180f, IlbanLamps);
        var arm2 = Light<SignLightAniDONGSI1, SignLightAniDONGSI>(world, s, m, lamp, parent, "X1_Arm2", OnArm(2, 6f, HeadHeight, 21f), 270f, DongsiLamps);
        var arm3 = Light<SignLightAniILBAN, SignLightAniILBAN>(world, s, m, lamp, parent, "X1_Arm3", OnArm(3, 6f, HeadHeight, 18f), 0f, IlbanLamps);
        var arm4 = Light<SignLightAniDONGSI2, SignLightAniDONGSI>(world, s, m, lamp, parent, "X1_Arm4", OnArm(4, 6f, HeadHeight, 21f), 90f, DongsiLamps);
        var uturn = Light<SignLightAniILBAN, SignLightAniILBAN>(world, s, m, lamp, parent, "M_UTurn", new(UTurnX - 14f, HeadHeight, StreetMedian + 4f), 90f, IlbanLamps);
        (arm1.vPos, arm3.vPos, uturn.vPos) = (SignalPhase.Green, SignalPhase.Green, SignalPhase.Green);
        (arm2.vPos, arm4.vPos) = (SignalPhase.SimultaneousRed, SignalPhase.SimultaneousRed);

        var walker = WalkerMesh();
        var crosswalk1 = Walk<SignWalk_4_1>(world, m, lamp, walker, parent, "Crosswalk1", new(-15.5f, 0f, -14f), new(15.5f, 0f, -14f), walk: false);
        var crosswalk2 = Walk<SignWalk_hiden_1>(world, m, lamp, walker, parent, "Crosswalk2", new(-17f, 0f, -12.5f), new(-17f, 0f, 12.5f), walk: null);
        var crosswalk2Lamps = Walk<SignWalk_Girl>(world, m, lamp, walker, parent, "Crosswalk2Girl", new(-17.6f, 0f, 12.5f), new(-17.6f, 0f, -12.5f), walk: true);
        var crosswalk3 = Walk<SignWalk_4_2>(world, m, lamp, walker, parent, "Crosswalk3", new(15.5f, 0f, 14f), new(-15.5f, 0f, 14f), walk: false);
        var crosswalk4 = Walk<SignWalk>(world, m, lamp, walker, parent, "Crosswalk4", new(17f, 0f, 12.5f), new(17f, 0f, -12.5f), walk: true);

        // T3: the left-turn head for the ring's west-bound traffic turning into arm 3, the through head, and a
        // crosswalk across each mouth.
        var t3 = new Vector3(0f, 0f, RingDistance);
        Light<SignLightAni_3Way_L, SignLightAni_3Way_L>(world, s, m, lamp, parent, "T3_Left", t3 + new Vector3(-18f, HeadHeight, 3f), 90f, ThreeWayLeftLamps);
        Light<SignLightAni_3Way_L2, SignLightAni_3Way_L2>(world, s, m, lamp, parent, "T3_Through", t3 + new Vector3(18f, HeadHeight, -3f), 270f, ThreeWayThroughLamps);
        Walk<SignWalk_3Way_L>(world, m, lamp, walker, parent, "T3_Crosswalk1", t3 + new Vector3(-15.5f, 0f, -10f), t3 + new Vector3(15.5f, 0f, -10f), walk: true);
        Walk<SignWalk_3Way_L_2>(world, m, lamp, walker, parent, "T3_Crosswalk2", t3 + new Vector3(20f, 0f, 8.5f), t3 + new Vector3(20f, 0f, -8.5f), walk: true);
        foreach (var a in Stripes(-AvenueHalfWidth, AvenueHalfWidth))
        {
            Paint(s, m.White, new(a, a + 0.6f, RingDistance - 12f, RingDistance - 8f));
        }

        foreach (var a in Stripes(RingDistance - RingHalfWidth, RingDistance + RingHalfWidth))
        {
            Paint(s, m.White, new(18f, 22f, a, a + 0.6f));
        }

        var signals = new CitySignals(arm1, arm2, arm3, arm4, crosswalk1, crosswalk2, crosswalk3, crosswalk4, uturn);
        BuildBarriers(world, parent, signals, crosswalk2Lamps);
        return signals;
    }

    private static IEnumerable<float> Stripes(float from, float to)
    {
        for (var a = from + 0.5f; a < to - 0.5f; a += 1.2f)
        {
            yield return a;
        }
    }

    /// <summary>One lamp object of a light class: its name, the slots it lights and the field it goes in.</summary>
    private sealed record LampPlan<T>(string Name, int[] Slots, Action<T, GameObject> Link);

    private static readonly LampPlan<SignLightAniILBAN>[] IlbanLamps =
    [
        new("Ilban_R", [RedSlot], (l, g) => l.Ilban_R = g),
        new("Ilban_Y", [AmberSlot], (l, g) => l.Ilban_Y = g),
        new("Ilban_R_Left", [RedSlot, ArrowSlot], (l, g) => l.Ilban_R_Left = g),
        new("Ilban_G", [GreenSlot], (l, g) => l.Ilban_G = g),
        new("Ilban_R_Y", [AmberSlot], (l, g) => l.Ilban_R_Y = g),
    ];

    private static readonly LampPlan<SignLightAniDONGSI>[] DongsiLamps =
    [
        new("Ilban_R", [RedSlot], (l, g) => l.Ilban_R = g),
        new("Ilban_Y", [AmberSlot], (l, g) => l.Ilban_Y = g),
        new("Dongsi_Left_G", [ArrowSlot, GreenSlot], (l, g) => l.Dongsi_Left_G = g),
    ];

    private static readonly LampPlan<SignLightAni_3Way_L>[] ThreeWayLeftLamps =
    [
        new("HidenSignLeft_R_Left", [RedSlot, ArrowSlot], (l, g) => l.HidenSignLeft_R_Left = g),
        new("HidenSignLeft_Y", [AmberSlot], (l, g) => l.HidenSignLeft_Y = g),
        new("HidenSignLeft_R", [RedSlot], (l, g) => l.HidenSignLeft_R = g),
    ];

    private static readonly LampPlan<SignLightAni_3Way_L2>[] ThreeWayThroughLamps =
    [
        new("HidenSignLeft_R", [RedSlot], (l, g) => l.HidenSignLeft_R = g),
        new("HidenSignLeft_Y", [AmberSlot], (l, g) => l.HidenSignLeft_Y = g),
        new("HidenSignLeft_G", [GreenSlot], (l, g) => l.HidenSignLeft_G = g),
    ];

    /// <summary>A light on an overhead arm: the pole and housing as scenery, a lamp object per lamp, linked to its fields by name.</summary>
    private static T Light<T, TLamps>(World world, StaticScenery s, CityMaterials m, Mesh lamp, Transform parent, string name, Vector3 position, float facing,
        LampPlan<TLamps>[] lamps)
        where T : TrafficLight, TLamps, new()
    {
        var head = world.CreateObject(name, parent);
        head.Transform.SetPositionAndRotation(position, Quat.Euler(0f, facing, 0f));
        var turn = Quat.Euler(0f, facing, 0f);
        s.Box(m.Housing, position, Vector3.Abs(turn.Rotate(new Vector3(1.5f, 0.42f, 0.3f))));
        var pole = position + turn.Rotate(new Vector3(-7f, 0f, 0f));
        s.Box(m.Pole, new(pole.X, HeadHeight / 2f, pole.Z), new(0.25f, HeadHeight + 0.3f, 0.25f));
        s.Box(m.Pole, (position + pole) / 2f + new Vector3(0f, 0.3f, 0f), Vector3.Abs(turn.Rotate(new Vector3(7f, 0.12f, 0.12f))));
        var light = head.AddComponent<T>();
        foreach (var plan in lamps)
        {
            var go = world.CreateObject(plan.Name, head.Transform);
            foreach (var slot in plan.Slots)
            {
                var material = slot == RedSlot ? m.Red : slot == AmberSlot ? m.Amber : m.Green;
                var bulb = ShapeKit.MeshObject(world, "Bulb", go.Transform, lamp, material);
                bulb.Transform.LocalPosition = new Vector3(-0.54f + 0.36f * slot, 0f, 0.16f);
            }

            go.SetActive(false);
            plan.Link(light, go);
        }

        return light;
    }

    /// <summary>
    /// A walk signal over a crosswalk from <paramref name="from"/> to <paramref name="to"/>: its walk and don't-walk lamps
    /// at both kerbs (none when <paramref name="walk"/> is null), shown as their first phase, and its pedestrian.
    /// </summary>
    private static T Walk<T>(World world, CityMaterials m, Mesh lamp, Mesh walker, Transform parent, string name, Vector3 from, Vector3 to, bool? walk)
        where T : WalkSignal, new()
    {
        var head = world.CreateObject(name, parent);
        var signal = head.AddComponent<T>();
        if (walk is { } walkFirst)
        {
            signal.HidenSignUp = WalkLamp(world, head.Transform, lamp, "HidenSignUp", m.Green, from, to, 2.6f);
            signal.HidenSignDown = WalkLamp(world, head.Transform, lamp, "HidenSignDown", m.Red, from, to, 2.95f);
            signal.HidenSignUp.SetActive(walkFirst);
            signal.HidenSignDown.SetActive(!walkFirst);
        }

        var figure = world.CreateObject("BlueBoy", head.Transform);
        figure.Transform.SetPositionAndRotation(from, Quat.LookRotation(to - from));
        var body = ShapeKit.MeshObject(world, "Body", figure.Transform, walker, m.Walker);
        var length = Vector3.Distance(from, to);
        var cross = new AnimationClip(name + " Cross").SetCurve("Body", "localPosition.z", AnimationCurve.Linear(0f, 0f, 16f, length));
        var wait = new AnimationClip(name + " Wait").SetCurve("Body", "localPosition.z", AnimationCurve.Linear(0f, 0f, 1f, 0f));
        var controller = new AnimatorController(name + " Walker").AddBool("Move").AddBool("Stop").AddBool("WALK");
        controller.AddState("Wait", wait);
        controller.AddState("Cross", cross);
        controller.AddTransition("Wait", "Cross").When("Move", AnimatorConditionMode.If);
        controller.AddTransition("Cross", "Wait").When("Move", AnimatorConditionMode.IfNot);
        var animator = figure.AddComponent<Animator>();
        animator.Controller = controller;
        (signal.BlueBoy, signal.BoyMoveAnim, signal.BoyWalkAnim) = (figure, animator, animator);
        body.Transform.LocalPosition = Vector3.Zero;
        figure.SetActive(false);
        return signal;
    }

    private static GameObject WalkLamp(World world, Transform head, Mesh lamp, string name, Material material, Vector3 from, Vector3 to, float height)
    {
        var go = world.CreateObject(name, head);
        foreach (var (end, toward) in (ReadOnlySpan<(Vector3, Vector3)>)[(from, to), (to, from)])
        {
            var post = ShapeKit.MeshObject(world, "Lamp", go.Transform, lamp, material);
            post.Transform.Position = end - Vector3.Normalize(toward - end) * 0.8f + new Vector3(0f, height, 0f);
        }

        return go;
    }

    /// <summary>A pedestrian of boxes: legs, body, head; 1.7 m tall, standing at its origin and facing along z.</summary>
    private static Mesh WalkerMesh()
    {
        var b = new MeshBuilder();
        ShapeKit.Box(b, new(-0.1f, 0.42f, 0f), new(0.13f, 0.84f, 0.16f));
        ShapeKit.Box(b, new(0.1f, 0.42f, 0f), new(0.13f, 0.84f, 0.16f));
        ShapeKit.Box(b, new(0f, 1.15f, 0f), new(0.42f, 0.62f, 0.24f));
        ShapeKit.Box(b, new(0f, 1.58f, 0f), new(0.22f, 0.24f, 0.22f));
        return b.Build("Walker");
    }

    /// <summary>
    /// Before each stop line of X1, one barrier per lane: the straight and left lanes follow their light, the right-turn
    /// lanes the crosswalk they turn across. The barriers are solid to the traffic's sensor ray and to nothing else.
    /// </summary>
    private static void BuildBarriers(World world, Transform parent, CitySignals signals, SignWalk_Girl crosswalk2Lamps)
    {
        void Lane<T>(int arm, int lane, int rule, Action<T> link)
            where T : StopBarrier, new()
        {
            var holder = world.CreateObject($"Barrier{arm}{lane}", parent);
            holder.Transform.SetPositionAndRotation(OnArm(arm, ApproachLaneCentre(arm, lane), 0.9f, -StopLine(arm) - 1f), Quat.Euler(0f, ApproachHeading(arm), 0f));
            var wall = world.CreateObject("CollinderN", holder.Transform);
            wall.Tag = Tags.AIStopWall;
            wall.Layer = PhysicsLayers.StopWall;
            wall.AddComponent<BoxCollider>().Size = new Vector3(2.6f, 1.4f, 0.4f);
            var barrier = holder.AddComponent<T>();
            barrier.CollinderN = wall;
            barrier.CollName = rule;
            link(barrier);
        }

        foreach (var (arm, light, rightTurnWalk, rightRule) in (ReadOnlySpan<(int, SignLightAniILBAN, GameObject?, int)>)
                 [(1, signals.Arm1, signals.Crosswalk4.HidenSignDown, 33), (3, signals.Arm3, crosswalk2Lamps.HidenSignDown, 33)])
        {
            Lane<AiCarStopCollUp>(arm, 1, 41, b => b.imtS = light);
            Lane<AiCarStopCollUp>(arm, 2, 42, b => b.imtS = light);
            Lane<AiCarStopCollUp>(arm, 3, 43, b => b.imtS = light);
            Lane<AiCarStopColl>(arm, 4, rightRule, b => b.WalkSignDown = rightTurnWalk);
        }

        Lane<AiCarStopCollUp2>(2, 1, 31, b => b.imtS = signals.Arm2);
        Lane<AiCarStopCollUp2>(2, 2, 32, b => b.imtS = signals.Arm2);
        Lane<AiCarStopColl>(2, 3, 44, b => b.WalkSignDown = signals.Crosswalk1.HidenSignDown);
        Lane<AiCarStopCollUp3>(4, 1, 31, b => b.imtS = signals.Arm4);
        Lane<AiCarStopCollUp3>(4, 2, 32, b => b.imtS = signals.Arm4);
        Lane<AiCarStopColl>(4, 3, 44, b => b.WalkSignDown = signals.Crosswalk3.HidenSignDown);
    }
}
