using System.Numerics;
using Jitter2.Collision.Shapes;

namespace DrivingExam.Platform;

/// <summary>
/// A wheel of a vehicle: a ray cast from the mount (the object's position plus <see cref="Center"/>) down its own axis,
/// a spring-damper suspension and a tyre whose grip follows the forward and sideways friction curves.
/// It pushes the rigid body it belongs to. Torques are in newton-metres; a positive steer angle turns the wheel right.
/// </summary>
public sealed class WheelCollider : Collider
{
    // Below this speed the tyre slip is measured against it, so a creeping car does not see huge slips.
    private const float SlipSpeedFloor = 1f;

    // Below this speed a tyre may grip with its full static friction whatever its slip.
    private const float StaticGripSpeed = 1f;

    // A held tyre (braked, not sliding) below this speed is pinned to the ground point where it stopped.
    private const float HoldSpeed = 0.1f;

    // How much of a held tyre's drift from its pinned point is corrected per step, and how far it may drift before it lets go.
    private const float HoldCorrection = 0.2f;
    private const float HoldSlack = 0.05f;

    private const float MaxSpin = 500f;

    // The cosine of the steepest ground a tyre stands on, measured from its suspension axis (60 degrees).
    private const float MinGroundFacing = 0.5f;

    private float radius = 0.5f;
    private float mass = 20f;
    private float wheelDampingRate = 0.25f;
    private float suspensionDistance = 0.3f;
    private float forceAppPointDistance;
    private Vector3 center;
    private JointSpring suspensionSpring = new(35000f, 4500f, 0.5f);
    private WheelFrictionCurve forwardFriction = new(0.4f, 1f, 0.8f, 0.5f, 1f);
    private WheelFrictionCurve sidewaysFriction = new(0.2f, 1f, 0.5f, 0.75f, 1f);
    private float motorTorque;
    private float brakeTorque;
    private float steerAngle;

    private float spin;
    private float spinAngle;
    private float compression;
    private bool grounded;
    private bool sliding;
    private WheelHit groundHit;
    private bool anchored;
    private Vector3 anchorLocal;
    private Collider? anchorGround;

    public float Radius
    {
        get => radius;
        set
        {
            if (AcceptPositive(value, "radius"))
            {
                radius = value;
            }
        }
    }

    /// <summary>Mass of the wheel in kilograms: how hard it is to spin up or stop.</summary>
    public float Mass
    {
        get => mass;
        set
        {
            if (AcceptPositive(value, "wheel mass"))
            {
                mass = value;
            }
        }
    }

    /// <summary>How quickly a free wheel stops spinning (newton-metres per radian per second).</summary>
    public float WheelDampingRate
    {
        get => wheelDampingRate;
        set
        {
            if (Accept(value, "damping rate", nonNegative: true))
            {
                wheelDampingRate = value;
            }
        }
    }

    /// <summary>How far the wheel can hang below its mount, in metres.</summary>
    public float SuspensionDistance
    {
        get => suspensionDistance;
        set
        {
            if (Accept(value, "suspension distance", nonNegative: true))
            {
                suspensionDistance = value;
            }
        }
    }

    /// <summary>How far above the ground contact the wheel's forces push the body, in metres.</summary>
    public float ForceAppPointDistance
    {
        get => forceAppPointDistance;
        set
        {
            if (Accept(value, "force application point"))
            {
                forceAppPointDistance = value;
            }
        }
    }

    /// <summary>The mount in the object's local space: the wheel's centre when the suspension is pressed fully in.</summary>
    public Vector3 Center
    {
        get => center;
        set
        {
            if (Accept(value, "centre"))
            {
                center = value;
            }
        }
    }

    public JointSpring SuspensionSpring
    {
        get => suspensionSpring;
        set
        {
            if (value.IsFinite && value.Spring >= 0f && value.Damper >= 0f)
            {
                suspensionSpring = value;
            }
            else
            {
                Reject("suspension spring");
            }
        }
    }

    public WheelFrictionCurve ForwardFriction
    {
        get => forwardFriction;
        set
        {
            if (value.IsFinite)
            {
                forwardFriction = value;
            }
            else
            {
                Reject("forward friction");
            }
        }
    }

    public WheelFrictionCurve SidewaysFriction
    {
        get => sidewaysFriction;
        set
        {
            if (value.IsFinite)
            {
                sidewaysFriction = value;
            }
            else
            {
                Reject("sideways friction");
            }
        }
    }

    /// <summary>Drive torque on the wheel; negative drives backwards.</summary>
    public float MotorTorque
    {
        get => motorTorque;
        set
        {
            if (Accept(value, "motor torque") && value != motorTorque)
            {
                motorTorque = value;
                WakeBody();
            }
        }
    }

    /// <summary>Brake torque (its size counts); it slows the wheel down to a stop and holds it, never turns it backwards.</summary>
    public float BrakeTorque
    {
        get => brakeTorque;
        set
        {
            if (Accept(value, "brake torque") && value != brakeTorque)
            {
                brakeTorque = value;
                WakeBody();
            }
        }
    }

    /// <summary>Steer angle in degrees about the wheel's up axis; positive turns right.</summary>
    public float SteerAngle
    {
        get => steerAngle;
        set
        {
            if (Accept(value, "steer angle") && value != steerAngle)
            {
                steerAngle = value;
                WakeBody();
            }
        }
    }

    /// <summary>Revolutions per minute; positive rolling forwards.</summary>
    public float Rpm => spin * 60f / (2f * MathF.PI);

    public bool IsGrounded => grounded && Registered && Owner is not null;

    public override Bounds Bounds => new(WheelCentre, new Vector3(2f * radius));

    internal override bool HasShapes => false;

    /// <summary>The wheel's centre now, on its suspension.</summary>
    internal Vector3 WheelCentre
    {
        get
        {
            var t = Transform;
            return t.TransformPoint(center) - t.Up * (suspensionDistance - (IsGrounded ? compression : 0f));
        }
    }

    /// <summary>Where the tyre touches the ground; false while it is in the air.</summary>
    public bool GetGroundHit(out WheelHit hit)
    {
        var onGround = IsGrounded;
        hit = onGround ? groundHit : default;
        return onGround;
    }

    /// <summary>The pose of the visible wheel: on its suspension, turned by the steer angle and rolled by its spin.</summary>
    public void GetWorldPose(out Vector3 position, out Quaternion rotation)
    {
        position = WheelCentre;
        rotation = Quaternion.Normalize(Transform.Rotation * Quat.AngleAxis(steerAngle, Vec3.Up) * Quat.AngleAxis(spinAngle, Vec3.Right));
    }

    internal override bool CreateShapes(Vector3 scale, bool onBody, List<RigidBodyShape> into, out Vector3 frameOffset, out Quaternion frameRotation)
    {
        frameOffset = Vector3.Zero;
        frameRotation = Quaternion.Identity;
        return false;
    }

    /// <summary>
    /// One physics step of the wheel on its body: suspension, tyre and spin. The body's state is as it was before any wheel
    /// of it pushed, so the wheels of one body act together; their push is added to <paramref name="force"/> and <paramref name="torque"/>.
    /// </summary>
    internal void Simulate(PhysicsWorld physics, Rigidbody rb, in WheelBodyState s, ref Vector3 force, ref Vector3 torque)
    {
        var dt = s.Dt;
        var t = Transform;
        var up = t.Up;
        var mount = t.TransformPoint(center);
        var reach = radius + suspensionDistance;
        var inertia = Math.Max(0.5f * mass * radius * radius, 1e-4f);
        // A face steeper than a tyre can stand on (a kerb's side, a wall) is not ground: the body's collider meets it.
        if (!physics.CastWheel(this, rb, mount, -up, reach, out var point, out var normal, out var distance, out var ground) || ground is null
            || Vector3.Dot(up, normal) < MinGroundFacing)
        {
            grounded = false;
            compression = 0f;
            sliding = false;
            anchored = false;
            SpinFreely(inertia, dt);
            return;
        }

        grounded = true;
        var pressedIn = reach - distance;
        compression = Math.Clamp(pressedIn, 0f, suspensionDistance);
        var bottomedOut = Math.Max(0f, pressedIn - suspensionDistance);
        var at = point + up * forceAppPointDistance;
        var arm = at - s.Centre;
        var velocity = s.Velocity + Vector3.Cross(s.AngularVelocity, arm) - physics.GroundVelocity(ground, at);

        // Suspension: the static share of the weight, plus a spring-damper about the target point, solved implicitly
        // so that stiff springs stay stable on light bodies.
        var k = suspensionSpring.Spring;
        var c = suspensionSpring.Damper;
        var m = physics.PointMass(rb, arm, up, s.WheelCount);
        // How fast the ray to the ground shortens: the approach along the ground normal, seen along the tilted suspension.
        var compressing = -Vector3.Dot(velocity, normal) / Vector3.Dot(up, normal);
        var weight = rb.Mass * Math.Max(0f, -Vector3.Dot(s.Gravity, up)) / s.WheelCount;
        var stretch = compression - Math.Clamp(suspensionSpring.TargetPosition, 0f, 1f) * suspensionDistance;
        var load = weight + (k * stretch + (k * dt + c) * compressing) / (1f + (k * dt * dt + c * dt) / m);
        if (bottomedOut > 0f || (compression >= suspensionDistance && compressing > 0f))
        {
            // Pressed fully in: the wheel stops the body like a solid stop.
            load += m * (Math.Max(compressing, 0f) + HoldCorrection * bottomedOut / dt) / dt;
        }

        load = Math.Max(load, 0f);

        var steer = t.Rotation * Quat.AngleAxis(steerAngle, Vec3.Up);
        var forward = Vec3.ProjectOnPlane(steer.Rotate(Vec3.Forward), normal);
        var sideways = Vec3.ProjectOnPlane(steer.Rotate(Vec3.Right), normal);
        // The ground pushes back along its normal: a body leaning on its springs is not pushed along the ground.
        var push = normal * load;
        if (forward.LengthSquared() < 1e-8f || sideways.LengthSquared() < 1e-8f)
        {
            // The wheel lies flat on the ground: only the suspension acts.
            Apply(physics, ground, push, at, arm, dt, ref force, ref torque);
            groundHit = new WheelHit(ground, point, normal, load, forward, sideways, 0f, 0f);
            return;
        }

        forward = Vector3.Normalize(forward);
        sideways = Vector3.Normalize(sideways);
        var vLong = Vector3.Dot(velocity, forward);
        var vLat = Vector3.Dot(velocity, sideways);
        var gLong = Vector3.Dot(s.Gravity, forward) * dt;
        var gLat = Vector3.Dot(s.Gravity, sideways) * dt;
        var mLong = physics.PointMass(rb, arm, forward, s.WheelCount);
        var mLat = physics.PointMass(rb, arm, sideways, s.WheelCount);
        var drift = anchored ? at - physics.AnchorToWorld(anchorGround, anchorLocal) : Vector3.Zero;
        var biasLong = Vector3.Dot(drift, forward) * HoldCorrection / dt;
        var biasLat = Vector3.Dot(drift, sideways) * HoldCorrection / dt;

        // Sideways: the force that would stop the tyre sliding across, up to what the curve gives at this slip angle
        // (at a crawl, up to the full static grip).
        var speedRef = Math.Max(MathF.Abs(vLong), SlipSpeedFloor);
        var sideSlip = MathF.Atan2(vLat, speedRef);
        var peakLat = sidewaysFriction.Peak * load;
        var planarSpeed = MathF.Sqrt(vLong * vLong + vLat * vLat);
        var staticShare = Math.Clamp(1f - planarSpeed / StaticGripSpeed, 0f, 1f);
        var capLat = Math.Max(sidewaysFriction.Evaluate(sideSlip) * load, peakLat * staticShare);
        var wantLat = -mLat * (vLat + gLat + biasLat) / dt;
        var fy = Math.Clamp(wantLat, -capLat, capLat);

        // Along the tyre: what is left of the grip after the sideways force, shared out as an ellipse.
        var peakLong = forwardFriction.Peak * load;
        var usedLat = peakLat > 0f ? Math.Min(1f, MathF.Abs(fy) / peakLat) : 0f;
        var availLong = peakLong * MathF.Sqrt(1f - usedLat * usedLat);
        var drive = motorTorque / radius;
        var brakeLimit = MathF.Abs(brakeTorque) / radius;
        var wantLong = -mLong * (vLong + gLong + biasLong) / dt;

        // The brake pulls towards standing still and no further, so it never drives the car backwards.
        var brake = Math.Clamp(wantLong - drive, -brakeLimit, brakeLimit);
        var rolling = drive + brake;
        float fx;
        float forwardSlip;
        if (!sliding && MathF.Abs(rolling) <= availLong)
        {
            // A brake that can stop the tyre in this step holds the wheel still; otherwise the wheel rolls with the ground.
            fx = rolling;
            var braked = brakeLimit > 0f && MathF.Abs(wantLong - drive) <= brakeLimit;
            spin = braked ? 0f : Math.Clamp((vLong + gLong + fx * dt / mLong) / radius, -MaxSpin, MaxSpin);
            forwardSlip = peakLong > 0f ? -forwardFriction.ExtremumSlip * fx / peakLong : 0f;
        }
        else
        {
            var entering = !sliding;
            sliding = true;
            if (entering)
            {
                spin = vLong / radius;
                fx = Math.Clamp(rolling, -availLong, availLong);
            }
            else
            {
                var slipSpeed = spin * radius - vLong;
                var scale = peakLong > 0f ? availLong / peakLong : 0f;
                fx = MathF.Sign(slipSpeed) * forwardFriction.Evaluate(slipSpeed / speedRef) * load * scale;
            }

            // A sliding tyre brakes the car to a stop at most; one that the motor spins that way drives it on,
            // also out of a standstill that has it creeping the other way.
            if (fx * wantLong > 0f && MathF.Abs(fx) > MathF.Abs(wantLong) && motorTorque * fx <= 0f)
            {
                fx = wantLong;
            }

            var slipBefore = spin * radius - vLong;
            spin += (motorTorque - fx * radius - wheelDampingRate * spin) / inertia * dt;
            spin = Brake(spin, inertia, dt);
            var vAfter = vLong + gLong + fx * dt / mLong;
            var slipAfter = spin * radius - vAfter;
            forwardSlip = -slipAfter / speedRef;

            // Back to rolling once the slip turns over, or is small while the grip suffices.
            if (!entering && (slipBefore * slipAfter <= 0f || (MathF.Abs(slipAfter) < 0.1f && MathF.Abs(rolling) <= availLong)))
            {
                sliding = false;
                spin = vAfter / radius;
            }
        }

        // A braked tyre that has come to rest is pinned where it stopped, so a parked car does not creep.
        var holding = !sliding && planarSpeed < HoldSpeed && MathF.Abs(wantLat) <= capLat && MathF.Abs(wantLong - drive) <= brakeLimit;
        if (!holding)
        {
            anchored = false;
        }
        else if (!anchored || anchorGround != ground || drift.Length() > HoldSlack)
        {
            anchored = true;
            anchorGround = ground;
            anchorLocal = physics.AnchorFromWorld(ground, at);
        }

        Apply(physics, ground, push + forward * fx + sideways * fy, at, arm, dt, ref force, ref torque);
        spinAngle = Mathx.Repeat(spinAngle + spin * dt * Mathx.Rad2Deg, 360f);
        groundHit = new WheelHit(ground, point, normal, load, forward, sideways, forwardSlip, sideSlip);
    }

    private static void Apply(PhysicsWorld physics, Collider ground, Vector3 total, Vector3 at, Vector3 arm, float dt, ref Vector3 force, ref Vector3 torque)
    {
        force += total;
        torque += Vector3.Cross(arm, total);
        physics.PushGround(ground, -total, at, dt);
    }

    private void SpinFreely(float inertia, float dt)
    {
        spin += (motorTorque - wheelDampingRate * spin) / inertia * dt;
        spin = Math.Clamp(Brake(spin, inertia, dt), -MaxSpin, MaxSpin);
        spinAngle = Mathx.Repeat(spinAngle + spin * dt * Mathx.Rad2Deg, 360f);
    }

    private float Brake(float w, float inertia, float dt)
    {
        var step = MathF.Abs(brakeTorque) / inertia * dt;
        return MathF.Abs(w) <= step ? 0f : w - MathF.Sign(w) * step;
    }

    /// <summary>A parked car sleeps; a new torque or steer angle on one of its wheels wakes it.</summary>
    private void WakeBody()
    {
        if (Registered && Owner is { } body)
        {
            World.Physics.Wake(body);
        }
    }

    private bool AcceptPositive(float value, string what)
    {
        if (float.IsFinite(value) && value > 0f)
        {
            return true;
        }

        Reject(what);
        return false;
    }

    private void Reject(string what) =>
        World.Log.Once($"wheel:{Name}:{what}", LogLevel.Error, $"Ignored an invalid {what} for the WheelCollider of '{Name}'");
}
