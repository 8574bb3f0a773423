using System.Numerics;
using Jitter2.Dynamics.Constraints;
using Jitter2.LinearMath;
using JRigidBody = Jitter2.Dynamics.RigidBody;

namespace DrivingExam.Platform;

/// <summary>
/// A joint whose three movements and three rotations are each locked, limited or free, in the joint's frame:
/// x along <see cref="Joint.Axis"/>, y along <see cref="SecondaryAxis"/> (squared up to the axis) and z across both.
/// Limited movements keep the anchors within <see cref="LinearLimit"/> of each other; the rotation about x stays within
/// its low and high limits, those about y and z within plus and minus their limits. Angles are in degrees.
/// </summary>
public sealed class ConfigurableJoint : Joint
{
    private const float LockedTilt = 0.25f;
    private const float MaximumTilt = 177f;

    // Angle limits are stiff stops: no give, and most of an overshoot taken back per substep.
    private const float LimitBias = 0.3f;

    private Vector3 secondaryAxis = Vec3.Up;
    private bool configuredInWorldSpace;
    private ConfigurableJointMotion xMotion = ConfigurableJointMotion.Free;
    private ConfigurableJointMotion yMotion = ConfigurableJointMotion.Free;
    private ConfigurableJointMotion zMotion = ConfigurableJointMotion.Free;
    private ConfigurableJointMotion angularXMotion = ConfigurableJointMotion.Free;
    private ConfigurableJointMotion angularYMotion = ConfigurableJointMotion.Free;
    private ConfigurableJointMotion angularZMotion = ConfigurableJointMotion.Free;
    private SoftJointLimit linearLimit;
    private SoftJointLimit lowAngularXLimit;
    private SoftJointLimit highAngularXLimit;
    private SoftJointLimit angularYLimit;
    private SoftJointLimit angularZLimit;
    private readonly List<Constraint> linearParts = new();
    private HingeAngle? hinge;
    private TwistAngle? twist;
    private EllipticalConeLimit? cone;

    public Vector3 SecondaryAxis
    {
        get => secondaryAxis;
        set
        {
            if (Check(value, "secondary axis") && value.LengthSquared() > 1e-12f)
            {
                secondaryAxis = value;
                Reshape();
            }
        }
    }

    /// <summary>With this on, the axes are world directions rather than directions of this object.</summary>
    public bool ConfiguredInWorldSpace
    {
        get => configuredInWorldSpace;
        set
        {
            configuredInWorldSpace = value;
            Reshape();
        }
    }

    public ConfigurableJointMotion XMotion
    {
        get => xMotion;
        set => SetMotion(ref xMotion, value);
    }

    public ConfigurableJointMotion YMotion
    {
        get => yMotion;
        set => SetMotion(ref yMotion, value);
    }

    public ConfigurableJointMotion ZMotion
    {
        get => zMotion;
        set => SetMotion(ref zMotion, value);
    }

    public ConfigurableJointMotion AngularXMotion
    {
        get => angularXMotion;
        set => SetMotion(ref angularXMotion, value);
    }

    public ConfigurableJointMotion AngularYMotion
    {
        get => angularYMotion;
        set => SetMotion(ref angularYMotion, value);
    }

    public ConfigurableJointMotion AngularZMotion
    {
        get => angularZMotion;
        set => SetMotion(ref angularZMotion, value);
    }

    /// <summary>
    /// How far apart the anchors may move along the limited axes, in metres. A new limit keeps the joint's rotations as
    /// they are, so a coupling can be pulled in step by step.
    /// </summary>
    public SoftJointLimit LinearLimit
    {
        get => linearLimit;
        set
        {
            if (Check(value.Limit, "linear limit"))
            {
                linearLimit = new SoftJointLimit(Math.Abs(value.Limit));
                Relimit();
            }
        }
    }

    public SoftJointLimit LowAngularXLimit
    {
        get => lowAngularXLimit;
        set => SetAngle(ref lowAngularXLimit, value, "low angular x limit");
    }

    public SoftJointLimit HighAngularXLimit
    {
        get => highAngularXLimit;
        set => SetAngle(ref highAngularXLimit, value, "high angular x limit");
    }

    public SoftJointLimit AngularYLimit
    {
        get => angularYLimit;
        set => SetAngle(ref angularYLimit, value, "angular y limit");
    }

    public SoftJointLimit AngularZLimit
    {
        get => angularZLimit;
        set => SetAngle(ref angularZLimit, value, "angular z limit");
    }

    internal override void Build(PhysicsWorld physics, Rigidbody body, JRigidBody own, JRigidBody other, Vector3 anchorWorld, Vector3 connectedWorld)
    {
        var (x, y, z) = Frame(body);
        BuildLinear(physics, own, other, anchorWorld, connectedWorld, x, y, z);
        BuildAngular(physics, own, other, x, y);
    }

    internal override void RefreshParts(PhysicsWorld physics, JRigidBody own, JRigidBody other, Vector3 anchorWorld, Vector3 connectedWorld)
    {
        foreach (var part in linearParts)
        {
            physics.RemoveConstraint(part);
            Parts.Remove(part);
        }

        var (x, y, z) = Frame(BuiltBody!);
        BuildLinear(physics, own, other, anchorWorld, connectedWorld, x, y, z);
    }

    private (Vector3 X, Vector3 Y, Vector3 Z) Frame(Rigidbody body)
    {
        var x = configuredInWorldSpace ? Vector3.Normalize(Axis) : WorldAxis(Axis, body);
        var secondary = configuredInWorldSpace ? Vector3.Normalize(secondaryAxis) : WorldAxis(secondaryAxis, body);
        var y = secondary - x * Vector3.Dot(secondary, x);
        if (y.LengthSquared() < 1e-8f)
        {
            // The two axes are parallel: any direction across the main axis will do.
            y = Vector3.Cross(x, MathF.Abs(x.Y) < 0.9f ? Vec3.Up : Vec3.Right);
        }

        y = Vector3.Normalize(y);
        return (x, y, Vector3.Cross(x, y));
    }

    private void BuildLinear(PhysicsWorld physics, JRigidBody own, JRigidBody other, Vector3 anchor, Vector3 connected, Vector3 x, Vector3 y, Vector3 z)
    {
        linearParts.Clear();
        ReadOnlySpan<ConfigurableJointMotion> motions = [xMotion, yMotion, zMotion];
        ReadOnlySpan<Vector3> directions = [x, y, z];
        var locked = 0;
        var free = 0;
        foreach (var m in motions)
        {
            locked += m == ConfigurableJointMotion.Locked ? 1 : 0;
            free += m == ConfigurableJointMotion.Free ? 1 : 0;
        }

        if (locked == 3)
        {
            var socket = physics.CreateConstraint<BallSocket>(own, other);
            socket.Initialize(anchor);
            socket.Anchor2 = connected;
            AddLinear(socket);
            return;
        }

        var limit = linearLimit.Limit;
        for (var i = 0; i < 3; i++)
        {
            if (motions[i] == ConfigurableJointMotion.Locked || (motions[i] == ConfigurableJointMotion.Limited && free > 0))
            {
                var range = motions[i] == ConfigurableJointMotion.Locked ? Jitter2.Dynamics.Constraints.LinearLimit.Fixed : Jitter2.Dynamics.Constraints.LinearLimit.FromMinMax(-limit, limit);
                var plane = physics.CreateConstraint<PointOnPlane>(own, other);
                plane.Initialize(directions[i], anchor, connected, range);
                AddLinear(plane);
            }
        }

        // Limited along every axis that is not locked: the anchors stay within a ball (or a disc) of the limit.
        if (free == 0 && locked < 3)
        {
            var distance = physics.CreateConstraint<DistanceLimit>(own, other);
            distance.Initialize(anchor, connected, Jitter2.Dynamics.Constraints.LinearLimit.FromMinMax(0f, limit));

            // The limit counts from the target distance, which starts as the anchors' distance now.
            distance.TargetDistance = 0f;
            AddLinear(distance);
        }
    }

    private void AddLinear(Constraint part)
    {
        linearParts.Add(part);
        Parts.Add(part);
    }

    private void BuildAngular(PhysicsWorld physics, JRigidBody own, JRigidBody other, Vector3 x, Vector3 y)
    {
        hinge = null;
        twist = null;
        cone = null;
        var lockedY = angularYMotion == ConfigurableJointMotion.Locked;
        var lockedZ = angularZMotion == ConfigurableJointMotion.Locked;
        if (lockedY && lockedZ && angularXMotion == ConfigurableJointMotion.Locked)
        {
            var fixedAngle = physics.CreateConstraint<FixedAngle>(own, other);
            fixedAngle.Initialize();
            fixedAngle.Softness = 0f;
            fixedAngle.Bias = LimitBias;
            Parts.Add(fixedAngle);
            return;
        }

        if (lockedY && lockedZ)
        {
            hinge = physics.CreateConstraint<HingeAngle>(own, other);
            hinge.Initialize(x, TwistRange());
            hinge.LimitSoftness = 0f;
            hinge.LimitBias = LimitBias;
            Parts.Add(hinge);
            return;
        }

        if (angularXMotion != ConfigurableJointMotion.Free)
        {
            twist = physics.CreateConstraint<TwistAngle>(own, other);
            twist.Initialize(x, x, TwistRange());
            twist.Softness = 0f;
            twist.Bias = LimitBias;
            Parts.Add(twist);
        }

        if (angularYMotion != ConfigurableJointMotion.Free || angularZMotion != ConfigurableJointMotion.Free)
        {
            cone = physics.CreateConstraint<EllipticalConeLimit>(own, other);
            var (towardsY, towardsZ) = SwingRanges();
            cone.Initialize(x, y, towardsY, towardsZ);
            cone.Softness = 0f;
            cone.Bias = LimitBias;
            Parts.Add(cone);
        }
    }

    /// <summary>The range of the turn about x (the simulation measures it the other way round).</summary>
    private AngularLimit TwistRange() => angularXMotion switch
    {
        ConfigurableJointMotion.Locked => AngularLimit.Fixed,
        ConfigurableJointMotion.Limited => AngularLimit.FromDegree(
            -Math.Max(lowAngularXLimit.Limit, highAngularXLimit.Limit), -Math.Min(lowAngularXLimit.Limit, highAngularXLimit.Limit)),
        _ => AngularLimit.Full,
    };

    /// <summary>
    /// How far the x axis may tilt: towards y (a turn about z) and towards z (a turn about y). The simulation's cone
    /// needs some opening, so a locked tilt gets a quarter of a degree; a free one may swing nearly all the way round.
    /// </summary>
    private (AngularLimit TowardsY, AngularLimit TowardsZ) SwingRanges()
    {
        static AngularLimit Range(ConfigurableJointMotion motion, float limit)
        {
            var degrees = motion switch
            {
                ConfigurableJointMotion.Locked => LockedTilt,
                ConfigurableJointMotion.Limited => Math.Clamp(MathF.Abs(limit), LockedTilt, MaximumTilt),
                _ => MaximumTilt,
            };
            return AngularLimit.FromDegree(0f, degrees);
        }

        return (Range(angularZMotion, angularZLimit.Limit), Range(angularYMotion, angularYLimit.Limit));
    }

    private void SetMotion(ref ConfigurableJointMotion field, ConfigurableJointMotion value)
    {
        if (field != value)
        {
            field = value;
            Reshape();
        }
    }

    private void SetAngle(ref SoftJointLimit field, SoftJointLimit value, string what)
    {
        if (!Check(value.Limit, what))
        {
            return;
        }

        field = value;

        // New limits of the same kinds of motion change the constraints in place, so the joint keeps its rest pose.
        if (hinge is { IsValid: true } h)
        {
            h.Limit = TwistRange();
        }
        else if (twist is { IsValid: true } t)
        {
            t.Limit = TwistRange();
        }

        if (cone is { IsValid: true } c)
        {
            var (towardsY, towardsZ) = SwingRanges();
            c.SetLimits(towardsY, towardsZ);
        }
    }
}
