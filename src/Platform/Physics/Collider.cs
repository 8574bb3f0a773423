using System.Numerics;
using Jitter2.Collision.Shapes;
using JRigidBody = Jitter2.Dynamics.RigidBody;

namespace DrivingExam.Platform;

/// <summary>
/// A volume that collides, or with <see cref="IsTrigger"/> only reports what enters it. It belongs to the nearest
/// enabled <see cref="Rigidbody"/> on its object or a parent; without one it is static.
/// </summary>
public abstract class Collider : Behaviour
{
    private bool isTrigger;
    private PhysicsMaterial? material;

    /// <summary>Number of this collider in its physics world, for pair keys.</summary>
    internal int Id { get; set; }

    internal bool Registered { get; set; }

    internal bool PendingAttach { get; set; }

    /// <summary>The body whose shapes include this collider's, or null for a static collider.</summary>
    internal Rigidbody? Owner { get; set; }

    /// <summary>The static body that carries a collider without a rigid body.</summary>
    internal JRigidBody? StaticBody { get; set; }

    /// <summary>The shapes of this collider now in the simulation.</summary>
    internal List<RigidBodyShape> Shapes { get; } = new();

    /// <summary>The transform version the physics last saw.</summary>
    internal int SeenVersion { get; set; } = -1;

    /// <summary>The pose of this collider relative to its body when its shapes were built.</summary>
    internal Matrix4x4 BuiltRelativePose { get; set; }

    /// <summary>Where a static collider's shapes sit in its object's frame, and the scale they were made for.</summary>
    internal Vector3 FrameOffset { get; set; }

    internal Quaternion FrameRotation { get; set; } = Quaternion.Identity;

    internal Vector3 BuiltScale { get; set; }

    public bool IsTrigger
    {
        get => isTrigger;
        set
        {
            if (isTrigger == value)
            {
                return;
            }

            isTrigger = value;
            if (Registered)
            {
                World.Physics.OnColliderChanged(this, shapeChanged: false);
            }
        }
    }

    /// <summary>Friction and bounce; null uses the defaults.</summary>
    public PhysicsMaterial? Material
    {
        get => material;
        set
        {
            material = value;
            if (Registered)
            {
                World.Physics.OnColliderChanged(this, shapeChanged: false);
            }
        }
    }

    /// <summary>The body this collider moves with: the nearest enabled one on its object or a parent; null when static.</summary>
    public Rigidbody? AttachedRigidbody
    {
        get
        {
            if (!Registered)
            {
                return null;
            }

            World.Physics.Flush();
            return Owner;
        }
    }

    /// <summary>The box round the collider in world space.</summary>
    public virtual Bounds Bounds => World.Physics.BoundsOf(this);

    internal float Friction => material?.Friction ?? 0.6f;

    internal float Bounce => material?.Bounciness ?? 0f;

    internal PhysicsMaterialCombine FrictionCombine => material?.FrictionCombine ?? PhysicsMaterialCombine.Average;

    /// <summary>Wheels have no shapes of their own; they cast rays instead.</summary>
    internal virtual bool HasShapes => true;

    protected internal override void OnEnable() => World.Physics.AddCollider(this);

    protected internal override void OnDisable() => World.Physics.RemoveCollider(this);

    internal override void OnRemoved() => World.Physics.RemoveCollider(this);

    /// <summary>True when the shape's source changed behind the collider's back (a mesh edited in place).</summary>
    internal virtual bool ShapeOutdated => false;

    /// <summary>
    /// Makes the collider's shapes, sized by the world scale, in the collider's own frame, which sits at
    /// <paramref name="frameOffset"/> (a point in the object's local space) turned by <paramref name="frameRotation"/>.
    /// <paramref name="onBody"/> tells whether they go on a rigid body or stand static.
    /// Answers false when the collider has no volume to give (a zero radius, an empty mesh).
    /// </summary>
    internal abstract bool CreateShapes(Vector3 scale, bool onBody, List<RigidBodyShape> into, out Vector3 frameOffset, out Quaternion frameRotation);

    /// <summary>Called by subclasses when a size, centre or mesh changed.</summary>
    protected void ShapeChanged()
    {
        if (Registered)
        {
            World.Physics.OnColliderChanged(this, shapeChanged: true);
        }
    }

    /// <summary>Accepts a finite value, or logs once and keeps the old one.</summary>
    protected bool Accept(float value, string what, bool nonNegative = false)
    {
        if (float.IsFinite(value) && (!nonNegative || value >= 0f))
        {
            return true;
        }

        LogInvalid(what, value.ToString(System.Globalization.CultureInfo.InvariantCulture));
        return false;
    }

    protected bool Accept(Vector3 value, string what, bool nonNegative = false)
    {
        if (value.IsFinite() && (!nonNegative || (value.X >= 0f && value.Y >= 0f && value.Z >= 0f)))
        {
            return true;
        }

        LogInvalid(what, value.ToString());
        return false;
    }

    private void LogInvalid(string what, string value) =>
        World.Log.Once($"collider:{Name}:{GetType().Name}:{what}", LogLevel.Error, $"Ignored an invalid {what} for the {GetType().Name} of '{Name}': {value}");
}
