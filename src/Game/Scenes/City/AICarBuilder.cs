/*
 * Assembles a traffic car in code: a root object with collider and rigidbody, drawn body parts,
 * the AICAR component that drives it, and four wheels. Build does this in one pass and returns the
 * AICAR with its route, lamps and wheels filled in. The caller passes in a Looks, whose meshes,
 * materials and sounds Build reuses without copying, so one instance can serve many cars. Heights
 * are written as height above the road minus PivotHeight, which makes them local to the car's
 * origin.
 */
using System.Numerics;
using DrivingExam.Game.Car.Vorq2;
using DrivingExam.Game.OpenWorld;
using DrivingExam.Game.Shared;
using DrivingExam.Platform;

namespace DrivingExam.Game.Scenes;

/// <summary>
/// One traffic car, as the level designer sets it up: body, wheels, brake lamps and its route. The tyres keep the
/// physics' default curves; the car's set-up doubles their stiffness, which lets it stop from its cruise within the
/// reach of its sensor.
/// </summary>
public static class AICarBuilder
{
    /// <summary>The car's origin stands this high above the road, so its sensor ray runs at bumper height.</summary>
    public const float PivotHeight = 0.7f;

    private const float WheelRadius = 0.33f;
    private const float Suspension = 0.2f;
    private static readonly Vector3 BodySize = new(1.7f, 1.2f, 4.2f);
    /// <summary>
    /// The order FL, FR, RL, RR is shared by WheelNames, WheelCentres and the two arrays Build
    /// fills; changing it in one place would hand AICAR the wrong wheels.
    /// </summary>
    private static readonly string[] WheelNames = ["FL", "FR", "RL", "RR"];
    /// <summary>
    /// The local height is 0.33 - 0.7 = -0.37, so with the origin 0.7 above the road the tyre's
    /// lowest point is at road level.
    /// </summary>
    private static readonly Vector3[] WheelCentres =
    [
        new(-0.78f, WheelRadius - PivotHeight, 1.35f), new(0.78f, WheelRadius - PivotHeight, 1.35f),
        new(-0.78f, WheelRadius - PivotHeight, -1.35f), new(0.78f, WheelRadius - PivotHeight, -1.35f),
    ];

    /// <summary>Materials the traffic shares, so every car costs the same few draws.</summary>
    public sealed class Looks
    {
        public Material[] Paints { get; } =
        [
            Paint(new(0.85f, 0.85f, 0.87f), "AIPaintSilver"), Paint(new(0.12f, 0.16f, 0.3f), "AIPaintNavy"),
            Paint(new(0.6f, 0.1f, 0.1f), "AIPaintRed"), Paint(new(0.95f, 0.95f, 0.93f), "AIPaintWhite"),
            Paint(new(0.15f, 0.15f, 0.15f), "AIPaintBlack"),
        ];

        public Material Glass { get; } = Paint(new(0.15f, 0.2f, 0.26f), "AIGlass");

        public Material Tyre { get; } = Paint(new(0.08f, 0.08f, 0.08f), "AITyre");

        public Material BrakeIdle { get; } = new(ShaderKind.Lit, "AIBrakeIdle") { Color = new(0.35f, 0.04f, 0.04f) };

        public Material BrakeActive { get; } = new(ShaderKind.Emissive, "AIBrakeActive") { Color = new(1f, 0.1f, 0.08f) };

        /// <summary>
        /// Centred 0.75 above the road and 0.6 tall, the shell spans 0.45 to 1.05, and the cabin
        /// begins at that same 1.05.
        /// </summary>
        public Mesh Shell { get; } = Shape("AIBody", b => ShapeKit.Box(b, new(0f, 0.75f - PivotHeight, 0f), new(BodySize.X, 0.6f, BodySize.Z)));

        public Mesh Cabin { get; } = Shape("AICabin", b => ShapeKit.Loft(b, new(-1.1f, 1.05f - PivotHeight, 1.5f - PivotHeight, 0.8f, 0.66f), new(0.9f, 1.05f - PivotHeight, 1.5f - PivotHeight, 0.8f, 0.66f)));

        /// <summary>
        /// The lamps are a mesh apart from the shell so that their material can change alone. They
        /// reach 0.03 behind the shell's rear face, which keeps them from being hidden in it.
        /// </summary>
        public Mesh Lamps { get; } = Shape("AIBrakeLamps", b =>
        {
            ShapeKit.Box(b, new(-0.6f, 0.85f - PivotHeight, -BodySize.Z / 2f - 0.01f), new(0.35f, 0.15f, 0.04f));
            ShapeKit.Box(b, new(0.6f, 0.85f - PivotHeight, -BodySize.Z / 2f - 0.01f), new(0.35f, 0.15f, 0.04f));
        });

        public Mesh Wheel { get; } = Shape("AITyre", b => ShapeKit.CylinderX(b, Vector3.Zero, WheelRadius, 0.22f));

        /// <summary>The wheels' squeal, for the marks a taken-over car lays.</summary>
        public AudioClip[] Screeches { get; } = TyreScreech.Loops();

        private static Mesh Shape(string name, Action<MeshBuilder> build)
        {
            var b = new MeshBuilder();
            build(b);
            return b.Build(name);
        }

        private static Material Paint(Color c, string name) => new(ShaderKind.Lit, name) { Color = c };
    }

    /// <summary>A traffic car whose wheels stand on the road at <paramref name="position"/>'s height.</summary>
    public static AICAR Build(World world, Looks looks, string name, Vector3 position, float heading, IReadOnlyList<Transform> route,
        int startIndex, int paint, Transform? mainCar, int ringWay = 0, float cruise = 200f, Transform? parent = null)
    {
        var car = world.CreateObject(name, parent);
        car.Tag = Tags.AI;
        car.Layer = PhysicsLayers.AICar;
        // The extra half suspension travel spawns the car with its springs extended: the mounts
        // stand 0.7 + 0.1 - 0.37 + 0.1 = 0.53 above the road, and 0.2 of travel below that puts
        // the wheel centre at 0.33, one radius up.
        car.Transform.SetPositionAndRotation(position + new Vector3(0f, PivotHeight + Suspension * 0.5f, 0f), Quat.Euler(0f, heading, 0f));

        // The remainder wraps large paint numbers, so 7 takes index 2 of the five paints; a
        // negative number would give a negative index and throw.
        ShapeKit.MeshObject(world, "Body", car.Transform, looks.Shell, looks.Paints[paint % looks.Paints.Length]);
        ShapeKit.MeshObject(world, "Cabin", car.Transform, looks.Cabin, looks.Glass);
        var brakeLamps = ShapeKit.MeshObject(world, "BrakeLamps", car.Transform, looks.Lamps, looks.BrakeIdle);

        var box = car.AddComponent<BoxCollider>();
        box.Size = BodySize;
        // The collider covers 0.2 to 1.4 above the road, leaving a gap beneath it so that the
        // wheels carry the car.
        box.Center = new Vector3(0f, 0.8f - PivotHeight, 0f);
        var body = car.AddComponent<Rigidbody>();
        body.Mass = 400f;

        // Added before the wheels because each wheel's skid marks keep a reference to it.
        var ai = car.AddComponent<AICAR>();
        ai.RGBDY = body;
        // 0.35 above the road, close to axle height; a low centre of mass helps the car resist
        // tipping in turns.
        ai.centerOfMass = new Vector3(0f, 0.35f - PivotHeight, 0f);
        // The spread makes a separate collection for this car, though the way point transforms in
        // it are still shared.
        ai.path = [.. route];
        ai.currentPathObj = startIndex;
        ai.RingWay = ringWay;
        ai.carspeed = cruise;
        ai.MainCar = mainCar;
        ai.brakingMesh = brakeLamps.GetComponent<MeshRenderer>();
        ai.idleBrakeLight = looks.BrakeIdle;
        ai.activeBrakeLight = looks.BrakeActive;

        var colliders = new WheelCollider[4];
        var visible = new Transform[4];
        for (var i = 0; i < 4; i++)
        {
            var mount = world.CreateObject("Wheel" + WheelNames[i], car.Transform);
            mount.Layer = PhysicsLayers.AICar;
            // Raised by half the travel, 0.1, so that a wheel at the spring's 0.5 target sits at
            // the drawn wheel's centre.
            mount.Transform.LocalPosition = WheelCentres[i] + new Vector3(0f, Suspension * 0.5f, 0f);
            var wheel = mount.AddComponent<WheelCollider>();
            wheel.Radius = WheelRadius;
            wheel.SuspensionDistance = Suspension;
            wheel.SuspensionSpring = new JointSpring(12000f, 1400f, 0.5f);
            colliders[i] = wheel;
            var marks = mount.AddComponent<WheelSkidmarksAI>();
            marks.imt = ai;
            // One clip per wheel, so Screeches must hold at least four.
            marks.audioSource = TyreScreech.Source(mount, looks.Screeches[i]);

            // The drawn wheel is a child of the car, not of the mount, so it can be moved and
            // turned without disturbing the collider.
            var shown = ShapeKit.MeshObject(world, $"wheel{WheelNames[i]}Trans", car.Transform, looks.Wheel, looks.Tyre);
            shown.Transform.LocalPosition = WheelCentres[i];
            visible[i] = shown.Transform;
        }

        (ai.WheelFL, ai.WheelFR, ai.WheelRL, ai.WheelRR) = (colliders[0], colliders[1], colliders[2], colliders[3]);
        (ai.wheelFLTrans, ai.wheelFRTrans, ai.wheelRLTrans, ai.wheelRRTrans) = (visible[0], visible[1], visible[2], visible[3]);
        return ai;
    }
}
