using System.Numerics;
using Jitter2.Dynamics.Constraints;
using JRigidBody = Jitter2.Dynamics.RigidBody;

namespace DrivingExam.Platform;

/// <summary>
/// Ties the rigid body on this object to <see cref="ConnectedBody"/>, or to the world when that is null. Anchors are
/// points in each body's local space (the connected anchor is a world point when tied to the world). A joint pulled
/// harder than its break force or twisted harder than its break torque breaks and is destroyed.
/// </summary>
public abstract class Joint : Behaviour
{
    private Rigidbody? connectedBody;
    private Vector3 anchor;
    private Vector3 connectedAnchor;
    private bool autoConfigureConnectedAnchor = true;
    private bool connectedAnchorConfigured;
    private Vector3 axis = Vec3.Right;
    private float breakForce = float.PositiveInfinity;
    private float breakTorque = float.PositiveInfinity;
    private bool enableCollision;

    internal bool Registered { get; set; }

    /// <summary>The joint's shape (bodies, anchors, axes, kinds of motion) changed: its constraints are made anew at the next step.</summary>
    internal bool Dirty { get; set; } = true;

    /// <summary>Only a limit changed: the constraints that hold it are made anew, the others (and the rest pose they keep) stay.</summary>
    internal bool Refresh { get; set; }

    internal bool Broken { get; private set; }

    /// <summary>The simulation's constraints that make up this joint now.</summary>
    internal List<Constraint> Parts { get; } = new();

    /// <summary>The two bodies the constraints were made for; null when the joint waits for them.</summary>
    internal Rigidbody? BuiltBody { get; private set; }

    internal Rigidbody? BuiltConnected { get; private set; }

    /// <summary>The body tied to this one, or null for the world.</summary>
    public Rigidbody? ConnectedBody
    {
        get => connectedBody;
        set
        {
            connectedBody = value;
            connectedAnchorConfigured = false;
            Reshape();
        }
    }

    /// <summary>Where the joint sits, in this object's local space.</summary>
    public Vector3 Anchor
    {
        get => anchor;
        set
        {
            if (Check(value, "anchor"))
            {
                anchor = value;
                connectedAnchorConfigured = false;
                Reshape();
            }
        }
    }

    /// <summary>The matching point on the connected body (its local space), or in the world when the joint is tied to it.</summary>
    public Vector3 ConnectedAnchor
    {
        get => connectedAnchor;
        set
        {
            if (Check(value, "connected anchor"))
            {
                connectedAnchor = value;
                connectedAnchorConfigured = true;
                Reshape();
            }
        }
    }

    /// <summary>With this on, the connected anchor is put where the anchor is when the joint is made.</summary>
    public bool AutoConfigureConnectedAnchor
    {
        get => autoConfigureConnectedAnchor;
        set
        {
            autoConfigureConnectedAnchor = value;
            Reshape();
        }
    }

    /// <summary>The joint's main axis in this object's local space.</summary>
    public Vector3 Axis
    {
        get => axis;
        set
        {
            if (Check(value, "axis") && value.LengthSquared() > 1e-12f)
            {
                axis = value;
                Reshape();
            }
        }
    }

    /// <summary>The pull in newtons that breaks the joint; infinite unless set.</summary>
    public float BreakForce
    {
        get => breakForce;
        set => breakForce = float.IsNaN(value) ? breakForce : Math.Max(0f, value);
    }

    /// <summary>The twist in newton-metres that breaks the joint; infinite unless set.</summary>
    public float BreakTorque
    {
        get => breakTorque;
        set => breakTorque = float.IsNaN(value) ? breakTorque : Math.Max(0f, value);
    }

    /// <summary>Whether the two joined bodies collide with each other (they do not unless set).</summary>
    public bool EnableCollision
    {
        get => enableCollision;
        set
        {
            enableCollision = value;
            Reshape();
        }
    }

    /// <summary>The force the joint held its bodies together with in the last step, in newtons.</summary>
    public float CurrentForce { get; internal set; }

    /// <summary>The torque the joint held its bodies with in the last step, in newton-metres.</summary>
    public float CurrentTorque { get; internal set; }

    protected internal override void OnEnable() => World.Physics.AddJoint(this);

    protected internal override void OnDisable() => World.Physics.RemoveJoint(this);

    internal override void OnRemoved() => World.Physics.RemoveJoint(this);

    /// <summary>Makes the joint's constraints between the two simulated bodies, from world anchors.</summary>
    internal abstract void Build(PhysicsWorld physics, Rigidbody body, JRigidBody own, JRigidBody other, Vector3 anchorWorld, Vector3 connectedWorld);

    /// <summary>Makes anew the constraints that a changed limit needs, from world anchors.</summary>
    internal virtual void RefreshParts(PhysicsWorld physics, JRigidBody own, JRigidBody other, Vector3 anchorWorld, Vector3 connectedWorld)
    {
    }

    /// <summary>Applies what a joint drives itself (a spring) before a step.</summary>
    internal virtual void Drive(PhysicsWorld physics, float dt)
    {
    }

    /// <summary>The linear and angular impulse of the last substep, summed over the joint's constraints.</summary>
    internal (float Linear, float Angular) Impulses()
    {
        var linear = 0f;
        var angular = 0f;
        foreach (var part in Parts)
        {
            switch (part)
            {
                case BallSocket s:
                    linear += ((Vector3)s.Impulse).Length();
                    break;
                case PointOnPlane p:
                    linear += MathF.Abs(p.Impulse);
                    break;
                case DistanceLimit d:
                    linear += MathF.Abs(d.Impulse);
                    break;
                case FixedAngle a:
                    angular += ((Vector3)a.Impulse).Length();
                    break;
                case HingeAngle h:
                    angular += ((Vector3)h.Impulse).Length();
                    break;
                case TwistAngle t:
                    angular += MathF.Abs(t.Impulse);
                    break;
                case EllipticalConeLimit c:
                    angular += MathF.Abs(c.Impulse);
                    break;
            }
        }

        return (linear, angular);
    }

    /// <summary>Makes the joint's constraints for its two bodies as they are now; answers false while a body is missing.</summary>
    internal bool Rebuild(PhysicsWorld physics)
    {
        Dirty = false;
        TearDown(physics);
        if (Broken)
        {
            return false;
        }

        var body = GetComponent<Rigidbody>();
        if (body is null)
        {
            World.Log.Once($"joint:{Name}:body", LogLevel.Error, $"The {GetType().Name} of '{Name}' needs a Rigidbody on its object");
            return false;
        }

        if (body == connectedBody)
        {
            World.Log.Once($"joint:{Name}:self", LogLevel.Error, $"The {GetType().Name} of '{Name}' cannot join its body to itself");
            return false;
        }

        if (body.Body is not { } own || (connectedBody is not null && connectedBody.Body is null))
        {
            return false;
        }

        var anchorWorld = body.Transform.TransformPoint(anchor);
        if (autoConfigureConnectedAnchor && !connectedAnchorConfigured)
        {
            connectedAnchor = connectedBody is null ? anchorWorld : connectedBody.Transform.InverseTransformPoint(anchorWorld);
            connectedAnchorConfigured = true;
        }

        var connectedWorld = connectedBody is null ? connectedAnchor : connectedBody.Transform.TransformPoint(connectedAnchor);
        Build(physics, body, own, connectedBody?.Body ?? physics.NullBody, anchorWorld, connectedWorld);
        BuiltBody = body;
        BuiltConnected = connectedBody;
        return true;
    }

    /// <summary>Applies a changed limit to the joint as built.</summary>
    internal void RefreshNow(PhysicsWorld physics)
    {
        Refresh = false;
        if (BuiltBody?.Body is not { } own || (BuiltConnected is not null && BuiltConnected.Body is null))
        {
            return;
        }

        var anchorWorld = BuiltBody.Transform.TransformPoint(anchor);
        var connectedWorld = BuiltConnected is null ? connectedAnchor : BuiltConnected.Transform.TransformPoint(connectedAnchor);
        RefreshParts(physics, own, BuiltConnected?.Body ?? physics.NullBody, anchorWorld, connectedWorld);
    }

    /// <summary>Removes the joint's constraints (the simulation already dropped those of a removed body).</summary>
    internal void TearDown(PhysicsWorld physics)
    {
        foreach (var part in Parts)
        {
            physics.RemoveConstraint(part);
        }

        Parts.Clear();
        BuiltBody = null;
        BuiltConnected = null;
    }

    internal void Break(PhysicsWorld physics)
    {
        Broken = true;
        TearDown(physics);
        World.Destroy(this);
    }

    internal bool Involves(Rigidbody rb) => GetComponent<Rigidbody>() == rb || connectedBody == rb || BuiltBody == rb || BuiltConnected == rb;

    /// <summary>The joint's axis in world space, from this object's frame.</summary>
    protected Vector3 WorldAxis(Vector3 local, Rigidbody body) => Vector3.Normalize(body.Transform.TransformDirection(local));

    protected void Reshape()
    {
        if (Registered)
        {
            World.Physics.OnJointChanged(this);
        }
    }

    /// <summary>A limit changed: a built joint updates the constraints that hold it at the next step.</summary>
    protected void Relimit()
    {
        if (BuiltBody is null)
        {
            Reshape();
        }
        else
        {
            Refresh = true;
        }
    }

    protected bool Check(Vector3 value, string what)
    {
        if (value.IsFinite())
        {
            return true;
        }

        World.Log.Once($"joint:{Name}:{what}", LogLevel.Error, $"Ignored an invalid {what} for the {GetType().Name} of '{Name}': {value}");
        return false;
    }

    protected bool Check(float value, string what)
    {
        if (float.IsFinite(value))
        {
            return true;
        }

        World.Log.Once($"joint:{Name}:{what}", LogLevel.Error, $"Ignored an invalid {what} for the {GetType().Name} of '{Name}': {value}");
        return false;
    }
}
