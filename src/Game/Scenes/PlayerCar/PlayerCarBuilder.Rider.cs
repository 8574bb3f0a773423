using System.Numerics;
using DrivingExam.Game.Car.Vorq2;
using DrivingExam.Platform;

namespace DrivingExam.Game.Scenes;

public static partial class PlayerCarBuilder
{
    /// <summary>Where the rider's hips sit on the bike's seat, in the bike body's frame.</summary>
    private static readonly Vector3 RiderSeat = new(0f, 0.69f, -0.3f);

    /// <summary>
    /// The riding pose on the bike's pegs and bars, as each bone's turn from its parent: the back bent to the bars, the
    /// head up, the thighs down to the pegs. Bones not named keep the seated figure's pose.
    /// </summary>
    private static readonly (HumanBone Bone, Vector3 Euler)[] RidePose =
    [
        (HumanBone.Spine, new(42f, 0f, 0f)),
        (HumanBone.Chest, new(6f, 0f, 0f)),
        (HumanBone.Neck, new(-18f, 0f, 0f)),
        (HumanBone.Head, new(-28f, 0f, 0f)),
        (HumanBone.LeftUpperArm, new(-70f, 0f, 10f)),
        (HumanBone.RightUpperArm, new(-70f, 0f, -10f)),
        (HumanBone.LeftLowerArm, new(-20f, 0f, 0f)),
        (HumanBone.RightLowerArm, new(-20f, 0f, 0f)),
        (HumanBone.RightUpperLeg, new(-45f, 0f, 8f)),
        (HumanBone.RightLowerLeg, new(80f, 0f, 0f)),
        (HumanBone.RightFoot, new(-30f, 0f, 0f)),

        // Off its peg, the left foot reaches for the road beside the bike.
        (HumanBone.LeftUpperLeg, new(-8f, 0f, -14f)),
        (HumanBone.LeftLowerLeg, new(6f, 0f, 0f)),
        (HumanBone.LeftFoot, new(-4f, 0f, 0f)),
    ];

    /// <summary>In the air the rider stands up on the pegs, the back straighter.</summary>
    private static readonly (HumanBone Bone, Vector3 Euler)[] AirPose = [(HumanBone.Spine, new(30f, 0f, 0f))];

    private static readonly Vector3 AirLift = new(0f, 0.1f, 0f);

    /// <summary>
    /// The rider: the driver figure on the seat, its parts able to fall as one body, animated in a riding pose that
    /// rises in the air, with hands on the grips and feet on the pegs.
    /// </summary>
    private static GameObject BuildRider(World world, Transform bike, Transform body, Transform handlebar)
    {
        var build = DriverFigure.Man;
        var rider = DriverFigure.Make(world, "BikerMan", body, build, seated: true);
        rider.Transform.LocalPosition = RiderSeat;
        DriverFigure.AddBodies(rider, build);

        var avatar = DriverFigure.AvatarOf("Biker", "");
        var animator = rider.AddComponent<Animator>();
        animator.Avatar = avatar;
        animator.Controller = RiderController(rider.Transform, avatar);
        rider.AddComponent<BikeRiderPose>();

        var ride = rider.AddComponent<BikeAnimation>();
        ride.myBike = bike;
        ride.player = rider.Transform;
        ride.ikActive = true;
        ride.IKPoints = new BikeAnimation.IKPointsClass
        {
            // The grips sit at the bar's ends, the wrists just behind them; the pegs low under the rider's knees.
            leftHand = Point(world, "LeftGrip", handlebar, new(-0.29f, 0.9f, -0.17f), new(-90f, 0f, 0f)),
            rightHand = Point(world, "RightGrip", handlebar, new(0.29f, 0.9f, -0.17f), new(-90f, 0f, 0f)),
            leftFoot = Point(world, "LeftPeg", body, new(-0.2f, 0.08f, -0.1f), Vector3.Zero),
            rightFoot = Point(world, "RightPeg", body, new(0.2f, 0.08f, -0.1f), Vector3.Zero),
        };
        ride.eventPoint = Point(world, "CrashPoint", bike, new(0f, 0.3f, 1.02f), Vector3.Zero);
        var crash = world.CreateObject("CrashSound", bike).AddComponent<AudioSource>();
        crash.Clip = AudioClip.Noise("RiderCrash", 0.7f, 0.9f, 0.25f, 127);
        crash.SpatialBlend = 1f;
        ride.crashSound = crash;
        return rider;
    }

    private static Transform Point(World world, string name, Transform parent, Vector3 position, Vector3 euler)
    {
        var point = world.CreateObject(name, parent).Transform;
        point.LocalPosition = position;
        point.LocalEulerAngles = euler;
        return point;
    }

    /// <summary>The rider's states: riding, and standing on the pegs while "grounded" is off.</summary>
    private static AnimatorController RiderController(Transform rider, Avatar avatar)
    {
        var controller = new AnimatorController("Biker").AddFloat("speed").AddFloat("right").AddBool("grounded", true);
        controller.AddState("Ride", PoseClip("Ride", rider, avatar, RidePose, Vector3.Zero));
        controller.AddState("Air", PoseClip("Air", rider, avatar, [.. RidePose, .. AirPose], AirLift));
        controller.SetDefaultState("Ride");
        controller.AddTransition("Ride", "Air").When("grounded", AnimatorConditionMode.IfNot).WithDuration(0.2f);
        controller.AddTransition("Air", "Ride").When("grounded", AnimatorConditionMode.If).WithDuration(0.15f);
        return controller;
    }

    /// <summary>
    /// A held pose of every bone, positions and turns, so the figure comes back whole however a fall has left its parts.
    /// Later entries of the pose override earlier ones.
    /// </summary>
    private static AnimationClip PoseClip(string name, Transform rider, Avatar avatar, (HumanBone Bone, Vector3 Euler)[] pose, Vector3 hipsLift)
    {
        var clip = new AnimationClip(name, WrapMode.Loop);
        foreach (var bone in Enum.GetValues<HumanBone>())
        {
            var path = avatar.PathOf(bone)!;
            var t = rider.Find(path)!;
            var position = t.LocalPosition + (bone == HumanBone.Hips ? hipsLift : Vector3.Zero);
            var rotation = t.LocalRotation;
            foreach (var (posed, euler) in pose)
            {
                rotation = posed == bone ? Quat.Euler(euler) : rotation;
            }

            foreach (var (channel, value) in (ReadOnlySpan<(string, float)>)[
                         ("localPosition.x", position.X), ("localPosition.y", position.Y), ("localPosition.z", position.Z),
                         ("localRotation.x", rotation.X), ("localRotation.y", rotation.Y), ("localRotation.z", rotation.Z), ("localRotation.w", rotation.W)])
            {
                clip.SetCurve(path, channel, AnimationCurve.Constant(0f, 1f, value));
            }
        }

        return clip;
    }
}
