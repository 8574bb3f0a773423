using System.Numerics;
using Jitter2.Dynamics.Constraints;
using Jitter2.LinearMath;
using JRigidBody = Jitter2.Dynamics.RigidBody;

namespace DrivingExam.Platform;

/// <summary>
/// Lets the body turn about <see cref="Joint.Axis"/> through <see cref="Joint.Anchor"/> only, within <see cref="Limits"/>
/// when they are used (bouncing off either end by their bounciness), pulled towards the spring's target angle when the
/// spring is used. Angles are in degrees,
/// positive turning this body about the axis, from where it stood when the joint was made.
/// </summary>
public sealed class HingeJoint : Joint
{
    // Within this of an end the hinge counts as stopped by it; hits slower than the least bounce speed are left alone.
    private const float AtLimitDegrees = 1f;
    private const float LeastBounceSpeed = 1f;
    private const int MaxReboundSteps = 10;

    private bool useLimits;
    private JointLimits limits;
    private bool useSpring;
    private JointSpring spring;
    private HingeAngle? hinge;
    private Vector3 worldAxis;
    private float lastVelocity;
    private float rebound;
    private int reboundSteps;

    public bool UseLimits
    {
        get => useLimits;
        set
        {
            useLimits = value;
            ApplyLimit();
        }
    }

    public JointLimits Limits
    {
        get => limits;
        set
        {
            if (!Check(value.Min, "limit") || !Check(value.Max, "limit") || value.Min > value.Max || !(value.Bounciness is >= 0f and <= 1f))
            {
                World.Log.Once(
                    $"hinge:{Name}:limits",
                    LogLevel.Error,
                    $"Ignored hinge limits {value.Min}..{value.Max} with bounciness {value.Bounciness} for '{Name}'");
                return;
            }

            limits = value;
            ApplyLimit();
        }
    }

    public bool UseSpring
    {
        get => useSpring;
        set => useSpring = value;
    }

    /// <summary>Spring in newton-metres per radian, damper per radian per second, target angle in degrees.</summary>
    public JointSpring Spring
    {
        get => spring;
        set
        {
            if (value.IsFinite && value.Spring >= 0f && value.Damper >= 0f)
            {
                spring = value;
            }
            else
            {
                World.Log.Once($"hinge:{Name}:spring", LogLevel.Error, $"Ignored an invalid hinge spring for '{Name}'");
            }
        }
    }

    /// <summary>The hinge's angle now, in degrees.</summary>
    public float Angle => hinge is { IsValid: true } h ? -h.Angle.Degree : 0f;

    /// <summary>How fast the hinge turns, in degrees per second.</summary>
    public float Velocity
    {
        get
        {
            if (BuiltBody?.Body is not { } own || hinge is not { IsValid: true })
            {
                return 0f;
            }

            Vector3 spin = own.AngularVelocity;
            if (BuiltConnected?.Body is { } other)
            {
                spin -= (Vector3)other.AngularVelocity;
            }

            return Vector3.Dot(spin, CurrentAxis()) * Mathx.Rad2Deg;
        }
    }

    internal override void Build(PhysicsWorld physics, Rigidbody body, JRigidBody own, JRigidBody other, Vector3 anchorWorld, Vector3 connectedWorld)
    {
        worldAxis = WorldAxis(Axis, body);
        var socket = physics.CreateConstraint<BallSocket>(own, other);
        socket.Initialize(anchorWorld);
        socket.Anchor2 = connectedWorld;
        hinge = physics.CreateConstraint<HingeAngle>(own, other);
        hinge.Initialize(worldAxis, CurrentLimit());
        // The limits are stiff stops: no give, and most of an overshoot taken back per substep.
        hinge.LimitSoftness = 0f;
        hinge.LimitBias = 0.3f;
        Parts.Add(socket);
        Parts.Add(hinge);
    }

    internal override void Drive(PhysicsWorld physics, float dt)
    {
        if ((!useSpring && !useLimits) || hinge is not { IsValid: true } || BuiltBody is not { IsKinematic: false } body)
        {
            return;
        }

        var axis = CurrentAxis();
        var other = BuiltConnected is { IsKinematic: false, Body: not null } connected ? connected : null;
        if (useLimits)
        {
            Rebound(physics, body, other, axis);
        }

        var turning = Vector3.Dot(axis, physics.ApplyInverseInertia(body, axis)) + (other is null ? 0f : Vector3.Dot(axis, physics.ApplyInverseInertia(other, axis)));
        if (useSpring && turning > 0f)
        {
            Pull(physics, body, other, axis, 1f / turning, dt);
        }
    }

    /// <summary>
    /// The simulation's stops take the hinge back out of an overshoot with a push of their own, which left it rebounding
    /// at about a fifth of its speed whatever the bounciness. So a hit seen after a step sets the rebound to the
    /// bounciness share of the speed the hinge came with, and holds it to that until the hinge is back within its range.
    /// </summary>
    private void Rebound(PhysicsWorld physics, Rigidbody body, Rigidbody? other, Vector3 axis)
    {
        var velocity = Velocity;
        var angle = Angle;
        if (reboundSteps > 0)
        {
            reboundSteps = angle > limits.Max || angle < limits.Min ? reboundSteps - 1 : 0;
            if (velocity * rebound >= 0f && MathF.Abs(velocity) > MathF.Abs(rebound))
            {
                TurnAt(physics, body, other, axis, rebound);
                velocity = rebound;
            }
        }
        else if (MathF.Abs(lastVelocity) >= LeastBounceSpeed
            && (lastVelocity > 0f ? angle >= limits.Max - AtLimitDegrees : angle <= limits.Min + AtLimitDegrees)
            && MathF.Abs(velocity) < MathF.Abs(lastVelocity) * 0.5f)
        {
            rebound = -limits.Bounciness * lastVelocity;
            reboundSteps = MaxReboundSteps;
            TurnAt(physics, body, other, axis, rebound);
            velocity = rebound;
        }

        lastVelocity = velocity;
    }

    // Sets this body turning about the hinge line at the rate, relative to the connected body, which takes the equal
    // and opposite push at the anchor. The whole motion is set, because after a stop the solver leaves the centre's
    // velocity out of step with the spin until the next step.
    private void TurnAt(PhysicsWorld physics, Rigidbody body, Rigidbody? other, Vector3 axis, float degreesPerSecond)
    {
        var anchor = body.Transform.TransformPoint(Anchor);
        var spin = (other?.AngularVelocity ?? Vector3.Zero) + axis * (degreesPerSecond * Mathx.Deg2Rad);
        var velocity = (other?.GetPointVelocity(anchor) ?? Vector3.Zero) + Vector3.Cross(spin, body.WorldCenterOfMass - anchor);
        var impulse = (velocity - body.Velocity) * body.Mass;
        body.AngularVelocity = spin;
        body.Velocity = velocity;
        if (other is not null)
        {
            other.Velocity -= impulse / other.Mass;
            other.AngularVelocity -= physics.ApplyInverseInertia(other, Vector3.Cross(anchor - other.WorldCenterOfMass, impulse));
        }
    }

    // The spring solved implicitly about the hinge axis, so a stiff spring on a light door stays stable.
    private void Pull(PhysicsWorld physics, Rigidbody body, Rigidbody? other, Vector3 axis, float inertia, float dt)
    {
        var k = spring.Spring;
        var c = spring.Damper;
        var error = (Angle - spring.TargetPosition) * Mathx.Deg2Rad;
        var rate = Velocity * Mathx.Deg2Rad;
        var torque = -(k * error + (k * dt + c) * rate) / (1f + (k * dt * dt + c * dt) / inertia);

        // A new target wakes a door that had come to rest.
        if (MathF.Abs(error) > 1e-3f)
        {
            physics.Wake(body);
        }

        physics.AddStepChange(body, Vector3.Zero, physics.ApplyInverseInertia(body, axis * torque * dt));
        if (other is not null)
        {
            physics.AddStepChange(other, Vector3.Zero, physics.ApplyInverseInertia(other, -axis * torque * dt));
        }
    }

    private Vector3 CurrentAxis() => BuiltBody is { } body ? WorldAxis(Axis, body) : worldAxis;

    // The simulation measures the angle the other way round.
    private AngularLimit CurrentLimit() => useLimits ? AngularLimit.FromDegree(-limits.Max, -limits.Min) : AngularLimit.Full;

    private void ApplyLimit()
    {
        if (hinge is { IsValid: true } h)
        {
            h.Limit = CurrentLimit();
        }
    }
}
