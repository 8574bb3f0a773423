using System.Numerics;
using DrivingExam.Game.Shared;
using DrivingExam.Platform;

namespace DrivingExam.Game.Car.Vorq2;

/// <summary>
/// The rider on the bike: animated in a riding pose with hands and feet pinned to the bike, thrown off as a loose body
/// when the bike runs into something at speed, and put back on (the bike pushed up and set level) after a rest.
/// Sits on the rider, beside the rider's animator.
/// </summary>
public sealed class BikeAnimation : Behaviour
{
    /// <summary>Above this bike speed a hit ahead throws the rider off.</summary>
    public const float CrashSpeed = 50f;

    /// <summary>Below this bike speed the left foot leaves its peg for the ground.</summary>
    public const float FootDownSpeed = 30f;

    /// <summary>The upward push on the bike when the rider is back on.</summary>
    public const float ReseatForce = 10000f;

    /// <summary>Length of the ray ahead of the bike that finds what it runs into.</summary>
    public const float HitRayLength = 1f;

    /// <summary>What the animator is told stays "grounded" for this long, at 10 a second, after the wheels leave the ground.</summary>
    public const float GroundedGrace = 2f;

    /// <summary>Hit by the ray, these never throw the rider: the signals' and the stop barriers' colliders, and "COL".</summary>
    public static readonly string[] HarmlessTags = ["ArrowLigStart", "AICarLightCol31", "AICarLightCol33", "AICarLightCol41", "AICarLightCol44", Tags.AIStopWall, "COL"];

    public sealed class IKPointsClass
    {
        public Transform? rightHand;
        public Transform? leftHand;
        public Transform? rightFoot;
        public Transform? leftFoot;
    }

    public Animator? animator;
    public NetworkView? myView;
    public bool ikActive = true;
    public float RestTime = 5f;
    public IKPointsClass IKPoints = new();
    public Transform? myBike;
    public Transform? player;
    public Transform? eventPoint;
    public AudioSource? crashSound;
    public Rigidbody? bikeRigidbody;
    public BikeControl? BikeScript;
    public Vector3 myPosition;
    public Quaternion myRotation = Quaternion.Identity;
    public float timer;
    public float steer;
    public float speed;
    public float groundedTime;
    public bool grounded = true;

    private static readonly Vector3 AirRay = new(0f, -0.25f, 1f);

    private Rigidbody[] parts = [];
    private Collider[] partColliders = [];

    protected override void Awake()
    {
        BikeScript = myBike?.GetComponent<BikeControl>();
        animator = player?.GetComponent<Animator>();
        bikeRigidbody = myBike?.GetComponent<Rigidbody>();
        if (player is { } rider)
        {
            (myPosition, myRotation) = (rider.LocalPosition, rider.LocalRotation);
            parts = rider.GetComponentsInChildren<Rigidbody>(includeInactive: true);
            partColliders = rider.GetComponentsInChildren<Collider>(includeInactive: true);
        }

        DisableRagdoll(true);
    }

    /// <summary>True lets the rider's parts fall as a loose body; false hands them back to the animation.</summary>
    public void DisableRagdoll(bool active)
    {
        foreach (var part in parts)
        {
            part.IsKinematic = !active;
        }

        foreach (var collider in partColliders)
        {
            collider.Enabled = active;
        }
    }

    protected override void Update()
    {
        if (BikeScript is not { } bike || player is not { } rider)
        {
            return;
        }

        var dt = World.Time.DeltaTime;
        timer = Mathx.MoveTowards(timer, 0f, dt);
        CheckCrash(bike, rider);
        if (timer == 0f)
        {
            Reseat(bike, rider);
        }

        if (animator is { Enabled: true } anim)
        {
            Animate(bike, anim, dt);
        }
    }

    private void CheckCrash(BikeControl bike, Transform rider)
    {
        if (eventPoint is not { } origin)
        {
            return;
        }

        // Trigger volumes (zones, lane checks) are not things to run into.
        var direction = bike.grounded ? origin.Forward : origin.TransformDirection(AirRay);
        if (!World.Physics.Raycast(origin.Position, direction, out var hit, HitRayLength, PhysicsWorld.DefaultRaycastLayers, QueryTriggerInteraction.Ignore)
            || bike.speed <= CrashSpeed || Array.IndexOf(HarmlessTags, hit.GameObject.Tag) >= 0 || hit.Transform.Root == Transform.Root)
        {
            return;
        }

        if (rider.Parent is not null)
        {
            crashSound?.Play();
            rider.SetParent(null);
        }

        DisableRagdoll(true);
        if (animator is { } anim)
        {
            anim.Enabled = false;
        }

        bike.crash = true;
        timer = RestTime;
    }

    private void Reseat(BikeControl bike, Transform rider)
    {
        if (animator is { } anim)
        {
            anim.Enabled = true;
        }

        DisableRagdoll(false);
        if (bike.bikeSetting.MainBody is { } seat)
        {
            if (rider.Parent != seat)
            {
                rider.SetParent(seat, false);
            }

            rider.LocalPosition = myPosition;
            rider.LocalRotation = myRotation;
        }

        if (!bike.crash || myBike is not { } bikeTransform)
        {
            return;
        }

        bikeRigidbody?.AddForce(new Vector3(0f, ReseatForce, 0f));
        bikeTransform.Rotation = Quat.Euler(0f, Transform.EulerAngles.Y, 0f);
        bike.crash = false;
    }

    private void Animate(BikeControl bike, Animator anim, float dt)
    {
        steer = bike.speed > CrashSpeed && grounded ? bike.steer : Mathx.MoveTowards(steer, 0f, 10f * dt);
        if (bike.grounded)
        {
            grounded = true;
            groundedTime = GroundedGrace;
        }
        else
        {
            groundedTime = Mathx.MoveTowards(groundedTime, 0f, 10f * dt);
            if (groundedTime == 0f)
            {
                grounded = false;
            }
        }

        speed = bike.currentGear == 0 && bike.Backward ? -bike.speed : bike.speed;
        var remote = World.Network.IsConnected && myView is { IsMine: false };
        anim.SetFloat("speed", remote ? MathF.Abs(speed) : speed);
        anim.SetFloat("right", steer);
        anim.SetBool("grounded", grounded);
    }

    protected override void OnAnimatorIK(int layerIndex)
    {
        if (animator is not { Enabled: true } anim || BikeScript is not { } bike)
        {
            return;
        }

        if (!ikActive)
        {
            anim.SetIKPositionWeight(AvatarIKGoal.RightHand, 0f);
            anim.SetIKRotationWeight(AvatarIKGoal.RightHand, 0f);
            return;
        }

        foreach (var goal in (ReadOnlySpan<AvatarIKGoal>)[AvatarIKGoal.LeftHand, AvatarIKGoal.RightHand, AvatarIKGoal.LeftFoot, AvatarIKGoal.RightFoot])
        {
            anim.SetIKPositionWeight(goal, 1f);
            anim.SetIKRotationWeight(goal, 1f);
        }

        Pin(anim, AvatarIKGoal.LeftHand, IKPoints.leftHand);
        if (speed > -1f)
        {
            Pin(anim, AvatarIKGoal.RightHand, IKPoints.rightHand);
            Pin(anim, AvatarIKGoal.RightFoot, IKPoints.rightFoot);
            if (bike.speed > FootDownSpeed)
            {
                Pin(anim, AvatarIKGoal.LeftFoot, IKPoints.leftFoot);
            }
        }
    }

    private static void Pin(Animator anim, AvatarIKGoal goal, Transform? target)
    {
        if (target is null)
        {
            return;
        }

        anim.SetIKPosition(goal, target.Position);
        anim.SetIKRotation(goal, target.Rotation);
    }
}
