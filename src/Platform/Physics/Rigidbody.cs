using System.Numerics;
using Jitter2.LinearMath;
using JRigidBody = Jitter2.Dynamics.RigidBody;

namespace DrivingExam.Platform;

/// <summary>
/// Makes its object move under forces, gravity and contacts. The colliders on its object and its children
/// (down to the next body) give it its shape; its transform is the truth: a pose set by code moves the body at the
/// next physics step. Velocities are in world space, angular velocity in radians per second.
/// </summary>
public sealed class Rigidbody : Behaviour
{
    private float mass = 1f;
    private Vector3 centerOfMass;
    private bool customCenterOfMass;
    private float drag;
    private float angularDrag = 0.05f;
    private float maxAngularVelocity = 7f;
    private float maxDepenetrationVelocity = float.PositiveInfinity;
    private bool useGravity = true;
    private bool isKinematic;
    private bool detectCollisions = true;
    private RigidbodyConstraints constraints;
    private Vector3 storedVelocity;
    private Vector3 storedAngularVelocity;

    /// <summary>The simulated body while this component is enabled on an active object.</summary>
    internal JRigidBody? Body { get; set; }

    /// <summary>The colliders (wheels included) that belong to this body.</summary>
    internal List<Collider> Colliders { get; } = new();

    internal List<WheelCollider> Wheels { get; } = new();

    internal bool ShapesDirty { get; set; }

    internal int SeenVersion { get; set; } = -1;

    internal Vector3 PendingForce { get; set; }

    internal Vector3 PendingTorque { get; set; }

    internal Vector3 PendingImpulse { get; set; }

    internal Vector3 PendingAngularImpulse { get; set; }

    /// <summary>Angular velocity change asked for regardless of inertia (acceleration x step time plus velocity changes).</summary>
    internal Vector3 PendingAngularAcceleration { get; set; }

    internal Vector3 PendingSpinChange { get; set; }

    /// <summary>Velocity and spin changes from forces and wheels for the coming step, spread over its substeps.</summary>
    internal Vector3 StepVelocityChange { get; set; }

    internal Vector3 StepSpinChange { get; set; }

    internal bool HasStepChange { get; set; }

    /// <summary>Where a kinematic body is headed in this step (centre of mass and rotation).</summary>
    internal Vector3 KinematicTargetPosition { get; set; }

    internal Quaternion KinematicTargetRotation { get; set; } = Quaternion.Identity;

    /// <summary>A kinematic body's pose and motion before this step's move, for the bodies it carries.</summary>
    internal Vector3 CarrierStartPosition { get; set; }

    internal Quaternion CarrierStartRotation { get; set; } = Quaternion.Identity;

    internal Vector3 CarrierStartVelocity { get; set; }

    internal Vector3 CarrierStartAngularVelocity { get; set; }

    internal bool CarrierJumped { get; set; }

    /// <summary>The kinematic body above this one that moved it in this step, if any.</summary>
    internal Rigidbody? CarriedBy { get; set; }

    internal bool HasMovePosition { get; set; }

    internal bool HasMoveRotation { get; set; }

    internal Vector3 MovePositionTarget { get; set; }

    internal Quaternion MoveRotationTarget { get; set; } = Quaternion.Identity;

    /// <summary>Inverse inertia in the body's own axes, with the frozen rotation axes taken out.</summary>
    internal JSymmetricMatrix LocalInverseInertia { get; set; } = JSymmetricMatrix.Identity;

    /// <summary>Linear velocity just before the last simulation step, for the relative velocity of new contacts.</summary>
    internal Vector3 PreStepVelocity { get; set; }

    /// <summary>The body was asked to wake: the simulation wakes it at the start of the next step, which already counts it awake.</summary>
    internal bool WakeRequested { get; set; }

    internal bool IsAwake => Body is { } b && (b.IsActive || WakeRequested);

    internal int Depth { get; set; }

    /// <summary>Mass in kilograms; zero, negative and non-finite values are ignored with one log line.</summary>
    public float Mass
    {
        get => mass;
        set
        {
            if (!float.IsFinite(value) || value <= 0f)
            {
                Reject("mass", value);
                return;
            }

            if (mass != value)
            {
                mass = value;
                World.Physics.OnMassChanged(this);
            }
        }
    }

    /// <summary>
    /// Centre of mass in the object's local space. Worked out from the colliders until a value is set;
    /// <see cref="ResetCenterOfMass"/> goes back to that.
    /// </summary>
    public Vector3 CenterOfMass
    {
        get
        {
            World.Physics.Flush();
            return centerOfMass;
        }

        set
        {
            if (!value.IsFinite())
            {
                Reject("centre of mass", value);
                return;
            }

            // Scripts set it every step; only a new value reshapes the body.
            if (!customCenterOfMass || centerOfMass != value)
            {
                centerOfMass = value;
                customCenterOfMass = true;
                World.Physics.OnMassChanged(this);
            }
        }
    }

    public Vector3 WorldCenterOfMass => Transform.Position + Transform.Rotation.Rotate(CenterOfMass);

    public Vector3 Velocity
    {
        get => Body is { } b ? b.Velocity : storedVelocity;
        set
        {
            if (!value.IsFinite())
            {
                Reject("velocity", value);
                return;
            }

            if (Body is { } b)
            {
                if (!isKinematic)
                {
                    b.Velocity = value;
                }
            }
            else
            {
                storedVelocity = value;
            }
        }
    }

    public Vector3 AngularVelocity
    {
        get => Body is { } b ? b.AngularVelocity : storedAngularVelocity;
        set
        {
            if (!value.IsFinite())
            {
                Reject("angular velocity", value);
                return;
            }

            if (Body is { } b)
            {
                if (!isKinematic)
                {
                    b.AngularVelocity = World.Physics.WithoutFrozenRotation(this, value);
                }
            }
            else
            {
                storedAngularVelocity = value;
            }
        }
    }

    /// <summary>Slows the body's motion: the fraction drag x step time of its velocity is lost every step.</summary>
    public float Drag
    {
        get => drag;
        set
        {
            if (!float.IsFinite(value) || value < 0f)
            {
                Reject("drag", value);
                return;
            }

            drag = value;
            World.Physics.OnDampingChanged(this);
        }
    }

    public float AngularDrag
    {
        get => angularDrag;
        set
        {
            if (!float.IsFinite(value) || value < 0f)
            {
                Reject("angular drag", value);
                return;
            }

            angularDrag = value;
            World.Physics.OnDampingChanged(this);
        }
    }

    /// <summary>The fastest the body may spin, in radians per second (7 unless set).</summary>
    public float MaxAngularVelocity
    {
        get => maxAngularVelocity;
        set
        {
            if (!float.IsFinite(value) || value < 0f)
            {
                Reject("maximum angular velocity", value);
                return;
            }

            maxAngularVelocity = value;
        }
    }

    /// <summary>
    /// The fastest the contacts may push the body out of a collider it has sunk into, in metres per second (no limit of
    /// its own unless set; the solver pushes out a fifth of the depth per step, at most 100 m/s). A body hit hard into
    /// a wall comes out of it no faster than this.
    /// </summary>
    public float MaxDepenetrationVelocity
    {
        get => maxDepenetrationVelocity;
        set
        {
            if (float.IsNaN(value) || value < 0f)
            {
                Reject("maximum depenetration velocity", value);
                return;
            }

            maxDepenetrationVelocity = value;
        }
    }

    /// <summary>Where the body's centre of mass stood when the current substep began, for the depenetration limit; null when it slept then.</summary>
    internal Vector3? SubstepStart { get; set; }

    public bool UseGravity
    {
        get => useGravity;
        set
        {
            useGravity = value;
            if (Body is { } b)
            {
                b.AffectedByGravity = value;
            }
        }
    }

    /// <summary>A kinematic body follows its transform (or <see cref="MovePosition"/>) and pushes dynamic bodies aside.</summary>
    public bool IsKinematic
    {
        get => isKinematic;
        set
        {
            if (isKinematic == value)
            {
                return;
            }

            isKinematic = value;
            World.Physics.OnKinematicChanged(this);
        }
    }

    /// <summary>False lets the body pass through everything and enter no trigger; ray casts still find it.</summary>
    public bool DetectCollisions
    {
        get => detectCollisions;
        set
        {
            if (detectCollisions == value)
            {
                return;
            }

            detectCollisions = value;
            World.Physics.OnCollisionRulesChanged(this);
        }
    }

    /// <summary>Frozen axes: positions along the world axes, rotations about the body's own axes.</summary>
    public RigidbodyConstraints Constraints
    {
        get => constraints;
        set
        {
            if (constraints != value)
            {
                constraints = value;
                World.Physics.OnConstraintsChanged(this);
            }
        }
    }

    /// <summary>The body's world position; setting it moves the body and its transform at once.</summary>
    public Vector3 Position
    {
        get => Transform.Position;
        set
        {
            if (!value.IsFinite())
            {
                Reject("position", value);
                return;
            }

            Transform.Position = value;
            World.Physics.Teleport(this);
        }
    }

    public Quaternion Rotation
    {
        get => Transform.Rotation;
        set
        {
            if (!value.IsFinite() || value.LengthSquared() < 1e-12f)
            {
                Reject("rotation", value);
                return;
            }

            Transform.Rotation = value;
            World.Physics.Teleport(this);
        }
    }

    internal bool CustomCenterOfMass => customCenterOfMass;

    internal Vector3 CenterOfMassRaw
    {
        get => centerOfMass;
        set => centerOfMass = value;
    }

    internal Vector3 StoredVelocity => storedVelocity;

    internal Vector3 StoredAngularVelocity => storedAngularVelocity;

    /// <summary>Goes back to the centre of mass worked out from the colliders.</summary>
    public void ResetCenterOfMass()
    {
        customCenterOfMass = false;
        World.Physics.OnMassChanged(this);
    }

    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        if (!Check(force, "force"))
        {
            return;
        }

        switch (mode)
        {
            case ForceMode.Force:
                PendingForce += force;
                break;
            case ForceMode.Acceleration:
                PendingForce += force * mass;
                break;
            case ForceMode.Impulse:
                PendingImpulse += force;
                break;
            default:
                PendingImpulse += force * mass;
                break;
        }
    }

    /// <summary>A force along the body's own axes.</summary>
    public void AddRelativeForce(Vector3 force, ForceMode mode = ForceMode.Force) => AddForce(Transform.TransformDirection(force), mode);

    public void AddTorque(Vector3 torque, ForceMode mode = ForceMode.Force)
    {
        if (!Check(torque, "torque"))
        {
            return;
        }

        switch (mode)
        {
            case ForceMode.Force:
                PendingTorque += torque;
                break;
            case ForceMode.Acceleration:
                PendingAngularAcceleration += torque;
                break;
            case ForceMode.Impulse:
                PendingAngularImpulse += torque;
                break;
            default:
                PendingSpinChange += torque;
                break;
        }
    }

    /// <summary>A torque about the body's own axes.</summary>
    public void AddRelativeTorque(Vector3 torque, ForceMode mode = ForceMode.Force) => AddTorque(Transform.TransformDirection(torque), mode);

    /// <summary>A force at a world point: it pushes the body and turns it about its centre of mass.</summary>
    public void AddForceAtPosition(Vector3 force, Vector3 position, ForceMode mode = ForceMode.Force)
    {
        if (!Check(force, "force") || !Check(position, "force position"))
        {
            return;
        }

        AddForce(force, mode);
        AddTorque(Vector3.Cross(position - WorldCenterOfMass, force), mode);
    }

    /// <summary>The velocity of the body at a world point, its spin included.</summary>
    public Vector3 GetPointVelocity(Vector3 worldPoint) => Velocity + Vector3.Cross(AngularVelocity, worldPoint - WorldCenterOfMass);

    /// <summary>Moves a kinematic body to the position over the next step, pushing what is in the way; teleports a dynamic one.</summary>
    public void MovePosition(Vector3 position)
    {
        if (!Check(position, "move position"))
        {
            return;
        }

        MovePositionTarget = position;
        HasMovePosition = true;
    }

    public void MoveRotation(Quaternion rotation)
    {
        if (!rotation.IsFinite() || rotation.LengthSquared() < 1e-12f)
        {
            Reject("move rotation", rotation);
            return;
        }

        MoveRotationTarget = Quaternion.Normalize(rotation);
        HasMoveRotation = true;
    }

    public void Sleep()
    {
        if (Body is { } body && !isKinematic)
        {
            body.World.ForceSleepIsland(body.Island);
        }
    }

    public void WakeUp() => World.Physics.Wake(this);

    public bool IsSleeping() => Body is { } b && !b.IsActive;

    protected internal override void OnEnable() => World.Physics.AddBody(this);

    protected internal override void OnDisable() => World.Physics.RemoveBody(this);

    internal override void OnRemoved() => World.Physics.RemoveBody(this);

    internal void KeepVelocities(Vector3 velocity, Vector3 angularVelocity)
    {
        storedVelocity = velocity;
        storedAngularVelocity = angularVelocity;
    }

    private bool Check(Vector3 v, string what)
    {
        if (v.IsFinite())
        {
            return true;
        }

        Reject(what, v);
        return false;
    }

    private void Reject(string what, object value) =>
        World.Log.Once($"rigidbody:{Name}:{what}", LogLevel.Error, $"Ignored an invalid {what} for the rigid body of '{Name}': {value}");
}
