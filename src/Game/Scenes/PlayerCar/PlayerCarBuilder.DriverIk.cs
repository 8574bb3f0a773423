using System.Numerics;
using DrivingExam.Game.Car.Trevlin.Pelorin;
using DrivingExam.Game.CockpitExam;
using DrivingExam.Platform;

namespace DrivingExam.Game.Scenes;

public static partial class PlayerCarBuilder
{
    /// <summary>The radius of the steering-wheel props' rim.</summary>
    private const float PropRimRadius = 0.17f;

    /// <summary>The props lean back towards the driver by this much about their own x axis.</summary>
    private static readonly Vector3 PropTilt = new(-20f, 0f, 0f);

    /// <summary>The compass points of the rim's grips, by their angle from 3 o'clock towards 12 as the driver sees it.</summary>
    private static readonly (string Name, float Degrees)[] RimPoints =
    [
        ("W", 180f), ("NW", 135f), ("N", 90f), ("NE", 45f), ("E", 0f), ("SE", 315f), ("S", 270f), ("SW", 225f),
    ];

    /// <summary>A steering-wheel prop: rim, hub and three spokes in the x-y plane, its column along z.</summary>
    private static Mesh PropWheelMesh(string name)
    {
        var b = new MeshBuilder();
        const int segments = 24;
        var segment = 2f * MathF.PI * PropRimRadius / segments * 1.1f;
        for (var i = 0; i < segments; i++)
        {
            var a = 2f * MathF.PI * i / segments;
            b.AddMesh(Primitives.Box(new(0.026f, segment, 0.026f)), Matrix4x4.CreateRotationZ(a) * Matrix4x4.CreateTranslation(PropRimRadius * MathF.Cos(a), PropRimRadius * MathF.Sin(a), 0f));
        }

        var hub = new MeshBuilder();
        ShapeKit.CylinderX(hub, Vector3.Zero, 0.05f, 0.04f, 16);
        b.AddMesh(hub.Build(), Matrix4x4.CreateRotationY(MathF.PI / 2f));
        foreach (var a in (float[])[0f, MathF.PI, 1.5f * MathF.PI])
        {
            var spoke = PropRimRadius - 0.05f;
            b.AddMesh(Primitives.Box(new(spoke, 0.03f, 0.015f)), Matrix4x4.CreateTranslation(0.05f + spoke / 2f, 0f, 0.01f) * Matrix4x4.CreateRotationZ(a));
        }

        return b.Build(name);
    }

    /// <summary>
    /// The seated figures' pose: grip points on the rim of the prop wheel the driver holds, the horn point at its hub and
    /// a waypoint before it, the pedal points, and on each figure its IK targets and its pose component.
    /// </summary>
    private static void BuildDriverIk(World world, GameObject carObject, Transform seated, GameObject wheelObject, (GameObject Figure, Vector3 Place)[] figures)
    {
        var wheel = wheelObject.Transform;
        Transform Point(string name, Transform parent, Vector3 local, Quaternion rotation)
        {
            var t = world.CreateObject(name, parent).Transform;
            t.LocalPosition = local;
            t.LocalRotation = rotation;
            return t;
        }

        // A gripping hand points into the rim, its palm round it; on the driver's side of the rim.
        var grips = new Dictionary<string, Transform>();
        foreach (var side in (string[])["lhswt_", "rhswt_"])
        {
            foreach (var (name, degrees) in RimPoints)
            {
                var a = degrees * Mathx.Deg2Rad;
                var at = new Vector3(PropRimRadius * MathF.Cos(a), PropRimRadius * MathF.Sin(a), -0.03f);
                grips[side + name] = Point(side + name, wheel, at, Quat.Euler(0f, 0f, degrees) * Quat.Euler(-90f, 0f, 0f));
            }
        }

        var press = Quat.Euler(-90f, 0f, 0f);
        var horn = Point("handShift", wheel, new(0f, 0f, -0.05f), press);
        var waypoint = Point("returnShiftTarget", wheel, new(0.09f, -0.04f, -0.11f), press);

        // The pedals sit ahead of the man's right foot; each figure rests its feet where it built them.
        var pedals = world.CreateObject("Pedals", seated).Transform;
        var manFoot = FootOf(figures[0].Figure, "Right");
        var pedalRotation = Quat.Euler(-12f, 0f, 0f) * Quaternion.Inverse(seated.Rotation) * manFoot.Rotation;
        var gas = Point("footGas", pedals, seated.InverseTransformPoint(manFoot.Position) + new Vector3(0.03f, 0.02f, 0.07f), pedalRotation);
        var brake = Point("footClutch", pedals, seated.InverseTransformPoint(manFoot.Position) + new Vector3(-0.08f, 0.03f, 0.06f), pedalRotation);
        var body = carObject.GetComponent<Rigidbody>();
        var shiftCurve = AnimationCurve.EaseInOut(0.4f, 0f, 0.85f, 1f);

        foreach (var (figure, place) in figures)
        {
            var n = figure.Name;
            Transform Rest(string side)
            {
                var foot = FootOf(figure, side);
                return Point(n + side + "FootIdle", pedals, seated.InverseTransformPoint(foot.Position), Quaternion.Inverse(seated.Rotation) * foot.Rotation);
            }

            var leftIdle = Rest("Left");
            var rightIdle = Rest("Right");
            var animator = figure.GetComponent<Animator>()!;
            animator.Avatar = DriverFigure.AvatarOf(n, "");
            var pose = figure.AddComponent<Tov_Pelorin>();
            (pose.lhswt_W, pose.lhswt_NW, pose.lhswt_N, pose.lhswt_NE) = (grips["lhswt_W"], grips["lhswt_NW"], grips["lhswt_N"], grips["lhswt_NE"]);
            (pose.lhswt_E, pose.lhswt_SE, pose.lhswt_S, pose.lhswt_SW) = (grips["lhswt_E"], grips["lhswt_SE"], grips["lhswt_S"], grips["lhswt_SW"]);
            (pose.rhswt_W, pose.rhswt_NW, pose.rhswt_N, pose.rhswt_NE) = (grips["rhswt_W"], grips["rhswt_NW"], grips["rhswt_N"], grips["rhswt_NE"]);
            (pose.rhswt_E, pose.rhswt_SE, pose.rhswt_S, pose.rhswt_SW) = (grips["rhswt_E"], grips["rhswt_SE"], grips["rhswt_S"], grips["rhswt_SW"]);
            pose.animator = animator;
            (pose.leftFootIdle, pose.rightFootIdle, pose.footClutch, pose.footBrake, pose.footGas) = (leftIdle, rightIdle, brake, brake, gas);
            pose.handShift = horn;
            pose.returnShiftTarget = waypoint;
            pose.leftHandObj = grips["lhswt_W"];
            pose.rightHandObj = grips["rhswt_E"];
            pose.leftFootObj = leftIdle;
            pose.rightFootObj = rightIdle;

            // The hands' targets ride on the wheel, so they slide round its rim; the feet's beside the pedals.
            pose.targetLeftHandIK = Point(n + "LeftHandIK", wheel, grips["lhswt_W"].LocalPosition, grips["lhswt_W"].LocalRotation);
            pose.targetRightHandIK = Point(n + "RightHandIK", wheel, grips["rhswt_E"].LocalPosition, grips["rhswt_E"].LocalRotation);
            pose.targetLeftFootIK = Point(n + "LeftFootIK", pedals, leftIdle.LocalPosition, leftIdle.LocalRotation);
            pose.targetRightFootIK = Point(n + "RightFootIK", pedals, rightIdle.LocalPosition, rightIdle.LocalRotation);

            // The look point is in the figure's own measure, at eye height well ahead.
            pose.lookPosition = new Vector3(0f, 0.85f, 3f);
            pose.headLookIKCP = Point("headLookIKCP", figure.Transform, pose.lookPosition, Quaternion.Identity);
            pose.steeringWheel = wheel;
            pose.speedType = SpeedType.KPH;
            pose.vehicleRigidbody = body;
            pose.steeringTargets = Tov_Pelorin.SteeringTargets.All;
            pose.shiftHand = Tov_Pelorin.TargetSide.Right;
            pose.clutchFoot = Tov_Pelorin.TargetSide.Right;
            pose.avatarPosition = place;
            pose.defaultSteering = PropTilt;
            pose.wheelShake = 0.02f;
            pose.steeringWheelRotation = 370f;
            pose.rotationSpeed = 0.05f;
            pose.defaultLookXPos = 0f;
            pose.maxLookRight = 1.4f;
            pose.maxLookLeft = -1.4f;
            pose.minLookSpeed = 1f;
            pose.maxLookSpeed = 3f;
            pose.ikActive = true;
            pose.shiftCurve = shiftCurve;
        }
    }

    /// <summary>The prop wheel the seated driver holds: the model's own where it shows one, else the common one.</summary>
    private static GameObject HeldWheel(GearSwich c, SeatProps props) =>
        (props.HasFlag(SeatProps.NoFerrariOn) ? c.CarInHandle_NoFerrari
            : props.HasFlag(SeatProps.BolideOn) ? c.CarInHandle_Bolide
            : props.HasFlag(SeatProps.TeslaOn) ? c.CarInHandle_Tesla
            : props.HasFlag(SeatProps.MustangOn) ? c.CarInHandle_Mustang
            : c.CarInHandle_Cars)!;

    private static Transform FootOf(GameObject figure, string side) =>
        figure.Transform.Find($"Hips/{side}UpperLeg/{side}LowerLeg/{side}Foot")!;
}
