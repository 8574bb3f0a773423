/*
 * Builds the smallest world in which the driver's pose can run, and hands tests the world, the
 * pose, the on-screen wheel and the body. Create makes the objects, fills the pose's fields, lets
 * the caller change them and then runs one frame, so the pose has started by the time a test gets
 * the rig. Tests that need the hands gripping call HandsOnWheel next. The rig owns its world and
 * disposes it.
 */
using System.Numerics;
using DrivingExam.Game.Car;
using DrivingExam.Game.Car.Trevlin.Pelorin;
using DrivingExam.Platform;

namespace DrivingExam.Game.Tests.Car.DriverIk;

/// <summary>
/// The driver's pose alone at 50 frames a second: a body that keeps its speed, a wheel model with its sixteen grips 0.2
/// from its centre, the horn point, its waypoint, the pedal points and an on-screen wheel held by a finger.
/// </summary>
internal sealed class PoseRig : IDisposable
{
    /// <summary>
    /// One frame at the default rate of 50; it does not follow another frameRate passed to Create.
    /// </summary>
    public const float FrameTime = 0.02f;

    /// <summary>
    /// Angles run counter-clockwise from E in the wheel's own plane. The names are the endings of
    /// the pose's grip fields, so they must match those exactly.
    /// </summary>
    private static readonly (string Name, float Degrees)[] Compass =
        [("W", 180f), ("NW", 135f), ("N", 90f), ("NE", 45f), ("E", 0f), ("SE", 315f), ("S", 270f), ("SW", 225f)];

    private PoseRig(World world, Tov_Pelorin pose, SteeringWheel screen, Rigidbody body)
    {
        (World, Pose, Screen, Body) = (world, pose, screen, body);
    }

    public World World { get; }

    public Tov_Pelorin Pose { get; }

    public SteeringWheel Screen { get; }

    public Rigidbody Body { get; }

    public Transform WheelModel => Pose.steeringWheel!;

    /// <summary>The rig with the scene's values; the caller may change any before the first frame.</summary>
    public static PoseRig Create(Action<Tov_Pelorin>? set = null, int frameRate = 50, string? contentDirectory = null)
    {
        // An exception inside a component is thrown on to the test instead of being left for the
        // log.
        var world = World.CreateHeadless(new WorldOptions { ThrowOnComponentException = true, ContentDirectory = contentDirectory });
        world.Time.TargetFrameRate = frameRate;
        var car = world.CreateObject("Car");
        var body = car.AddComponent<Rigidbody>();
        // Without gravity the body does not fall, and a velocity set by a test is not changed by
        // it.
        body.UseGravity = false;
        var screen = world.CreateObject("HandleUI").AddComponent<SteeringWheel>();
        // The wheel counts as held, so the angle a test writes stays instead of the wheel turning
        // back by itself.
        screen.wheelBeingHeld = true;

        Transform Point(string name, Transform parent, Vector3 at)
        {
            var t = world.CreateObject(name, parent).Transform;
            t.LocalPosition = at;
            return t;
        }

        var wheel = Point("WheelModel", car.Transform, new(0f, 1f, 0.5f));
        var driver = world.CreateObject("Driver", car.Transform);
        var controller = new AnimatorController("Driver");
        controller.AddState("Steering");
        var animator = driver.AddComponent<Animator>();
        animator.Controller = controller;
        var pose = driver.AddComponent<Tov_Pelorin>();
        foreach (var side in (string[])["lhswt_", "rhswt_"])
        {
            foreach (var (name, degrees) in Compass)
            {
                var a = degrees * MathF.PI / 180f;
                // The field is found by its joined name, such as lhswt_NE, and a name with no
                // public field stops the rig here. NE at 45 degrees lies at about (0.141, 0.141,
                // 0), 0.2 from the centre.
                typeof(Tov_Pelorin).GetField(side + name)!.SetValue(pose, Point(side + name, wheel, new(0.2f * MathF.Cos(a), 0.2f * MathF.Sin(a), 0f)));
            }
        }

        var pedals = Point("Pedals", car.Transform, new(0f, 0.2f, 0.6f));
        pose.animator = animator;
        pose.steeringWheel = wheel;
        pose.SteeringWheel = screen;
        pose.vehicleRigidbody = body;
        pose.handShift = Point("handShift", wheel, new(0f, 0f, -0.05f));
        pose.handShift.LocalRotation = Quat.Euler(-90f, 0f, 0f);
        pose.returnShiftTarget = Point("returnShiftTarget", wheel, new(0.1f, -0.05f, -0.1f));
        pose.returnShiftTarget.LocalRotation = Quat.Euler(-60f, 30f, 0f);
        pose.rightFootIdle = Point("rightFootIdle", pedals, new(0.1f, 0f, 0f));
        pose.leftFootIdle = Point("leftFootIdle", pedals, new(-0.1f, 0f, 0f));
        pose.footGas = Point("footGas", pedals, new(0.15f, 0.05f, 0.1f));
        pose.footClutch = Point("footClutch", pedals, new(0f, 0.05f, 0.1f));
        pose.leftHandObj = pose.lhswt_W;
        pose.rightHandObj = pose.rhswt_E;
        pose.leftFootObj = pose.leftFootIdle;
        // The hand and foot targets are objects of their own that begin at the grips and idle
        // points, so the pose can move them without moving the points they aim at.
        pose.targetLeftHandIK = Point("LeftHandIK", wheel, pose.lhswt_W!.LocalPosition);
        pose.targetRightHandIK = Point("RightHandIK", wheel, pose.rhswt_E!.LocalPosition);
        pose.targetLeftFootIK = Point("LeftFootIK", pedals, pose.leftFootIdle.LocalPosition);
        pose.targetRightFootIK = Point("RightFootIK", pedals, pose.rightFootIdle.LocalPosition);
        pose.headLookIKCP = Point("headLookIKCP", driver.Transform, new(0f, 1.5f, 3f));
        pose.speedType = SpeedType.KPH;
        pose.steeringTargets = Tov_Pelorin.SteeringTargets.All;
        // The same 370 that HoldAt divides by when it turns an angle into horizontalInput.
        pose.steeringWheelRotation = 370f;
        pose.wheelShake = 0.02f;
        pose.rotationSpeed = 0.05f;
        pose.ikActive = true;
        pose.clutchFoot = Tov_Pelorin.TargetSide.Right;
        // A straight line, so tests can work out the hand's place between waypoint and horn as (s
        // - 0.4) / 0.45.
        pose.shiftCurve = AnimationCurve.Linear(0.4f, 0f, 0.85f, 1f);
        // Runs after all the values above, so the caller's win, and before the first frame, so the
        // pose starts with them. World objects can also be added here through the pose's World.
        set?.Invoke(pose);
        world.RunFrames(1);
        return new PoseRig(world, pose, screen, body);
    }

    /// <summary>Past the start's return to the wheel, so the hands grip and a shift can start.</summary>
    public void HandsOnWheel()
    {
        // One second covers the 0.75 the opening return takes; the check stops a test that would
        // otherwise press the horn too early.
        World.RunSeconds(1f);
        Assert.True(Pose.targetingWheel);
    }

    public void Dispose() => World.Dispose();
}
