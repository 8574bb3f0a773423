using System.Numerics;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using JRigidBody = Jitter2.Dynamics.RigidBody;
using JWorld = Jitter2.World;

namespace DrivingExam.Platform;

/// <summary>
/// The rigid-body physics of one world, on Jitter2: bodies, colliders, the layer collision matrix, gravity,
/// triggers and collisions, joints, wheel colliders and queries. It steps once per fixed step (0.02 s):
/// poses set by code go to the bodies first, the simulated poses come back to the transforms after,
/// then trigger and collision calls are made.
/// </summary>
public sealed partial class PhysicsWorld
{
    /// <summary>The layer mask bit of "Ignore Raycast", which default ray casts skip.</summary>
    public const int IgnoreRaycastLayer = 1 << 2;

    public const int DefaultRaycastLayers = ~IgnoreRaycastLayer;

    public const int AllLayers = ~0;

    /// <summary>
    /// Above this speed (m/s) a body is swept as well as tested where it stands, so that a fast car cannot pass through a
    /// thin wall between two steps (without the sweep a car goes through a 1 m wall from about 80 m/s). Slower bodies are
    /// only tested where they stand: a sweep stops a body at the first face ahead of it, so a car whose body reaches below
    /// a kerb's top would strike the kerb like a wall instead of riding up onto it, and a body coming to rest would be
    /// held a hair above what it rests on.
    /// </summary>
    private const float ContinuousCollisionSpeed = 50f;

    /// <summary>The thinnest a shape is made, in metres.</summary>
    internal const float MinimumExtent = 0.001f;

    private readonly World world;
    private readonly JWorld jitter;
    private readonly List<Rigidbody> bodies = new();
    private readonly List<Collider> colliders = new();
    private readonly List<Collider> pendingColliders = new();
    private readonly Dictionary<ulong, Collider> shapeOwners = new();
    private readonly int[] layerCollisionMasks = new int[Layers.Count];
    private readonly List<RigidBodyShape> shapeScratch = new();
    private int nextColliderId = 1;
    private bool structureDirty;

    internal PhysicsWorld(World world)
    {
        this.world = world;
        jitter = new JWorld
        {
            SubstepCount = 2,
            BroadPhaseFilter = new PairFilter(this),
            NarrowPhaseFilter = new TriangleEdgeCollisionFilter(),
            Gravity = new JVector(0f, -9.81f, 0f),

            // Contacts and constraints solved in the order they were made, not the order the tree happens to find them,
            // so the same input gives the same poses in every run.
            SolveMode = Jitter2.SolveMode.Deterministic,
        };
        jitter.PreSubStep += BeforeSubstep;
        jitter.PostSubStep += AfterSubstep;
        Array.Fill(layerCollisionMasks, AllLayers);
        InitializeQueries();
    }

    private bool released;

    // The simulation keeps its data in unmanaged memory: the world gives it back when it is disposed,
    // and the finalizer covers a world that never was.
    ~PhysicsWorld() => Release();

    internal void Release()
    {
        if (released)
        {
            return;
        }

        released = true;
        jitter.Dispose();
        GC.SuppressFinalize(this);
    }

    public Vector3 Gravity
    {
        get => jitter.Gravity;
        set
        {
            if (!value.IsFinite())
            {
                world.Log.Once("physics:gravity", LogLevel.Error, $"Ignored an invalid gravity: {value}");
                return;
            }

            jitter.Gravity = value;
        }
    }

    /// <summary>Whether queries that say <see cref="QueryTriggerInteraction.UseGlobal"/> hit triggers (true unless set).</summary>
    public bool QueriesHitTriggers { get; set; } = true;

    /// <summary>Makes colliders on the two layers pass through each other (and not trigger each other), or collide again.</summary>
    public void IgnoreLayerCollision(int layer1, int layer2, bool ignore = true)
    {
        if (layer1 is < 0 or >= Layers.Count || layer2 is < 0 or >= Layers.Count)
        {
            world.Log.Once($"physics:layers:{layer1}:{layer2}", LogLevel.Error, $"Layers are numbered 0..31: {layer1}, {layer2}");
            return;
        }

        if (ignore)
        {
            layerCollisionMasks[layer1] &= ~(1 << layer2);
            layerCollisionMasks[layer2] &= ~(1 << layer1);
        }
        else
        {
            layerCollisionMasks[layer1] |= 1 << layer2;
            layerCollisionMasks[layer2] |= 1 << layer1;
        }

        ClearAllContacts();
    }

    public void IgnoreLayerCollision(string layer1, string layer2, bool ignore = true) =>
        IgnoreLayerCollision(world.Layers.NameToLayer(layer1), world.Layers.NameToLayer(layer2), ignore);

    public bool GetIgnoreLayerCollision(int layer1, int layer2) =>
        layer1 is >= 0 and < Layers.Count && layer2 is >= 0 and < Layers.Count && (layerCollisionMasks[layer1] & (1 << layer2)) == 0;

    /// <summary>The layers that a collider on the given layer collides with, as a mask.</summary>
    public int GetLayerCollisionMask(int layer) => layer is >= 0 and < Layers.Count ? layerCollisionMasks[layer] : 0;

    internal bool LayersCollide(int a, int b) => (layerCollisionMasks[a] & (1 << b)) != 0;

    internal static Collider? OwnerOf(IDynamicTreeProxy? proxy) => proxy switch
    {
        BodyShape shape => shape.Owner,
        RigidBodyShape shape => shape.RigidBody?.Tag as Collider,
        _ => null,
    };

    // ----- registration -----

    internal void AddBody(Rigidbody rb)
    {
        if (rb.Body is not null)
        {
            return;
        }

        var body = jitter.CreateRigidBody();
        body.Tag = rb;
        rb.Body = body;
        bodies.Add(rb);
        var t = rb.Transform;
        body.Orientation = t.Rotation;
        body.Position = t.Position + t.Rotation.Rotate(rb.CenterOfMassRaw);
        body.AffectedByGravity = rb.UseGravity;
        body.DeactivationThreshold = (0.1f, 0.1f);
        ApplyMotionType(rb);
        ApplyDamping(rb);
        rb.SeenVersion = t.Version;
        rb.ShapesDirty = true;
        if (!rb.IsKinematic)
        {
            body.Velocity = rb.StoredVelocity;
            body.AngularVelocity = rb.StoredAngularVelocity;
        }

        // Colliders below this body may have belonged to a body further up, or stood static.
        foreach (var c in rb.GetComponentsInChildren<Collider>(includeInactive: true))
        {
            if (c.Registered)
            {
                MarkPending(c);
            }
        }

        MarkJointsOf(rb);
        writeOrderStale = true;
        structureDirty = true;
    }

    internal void RemoveBody(Rigidbody rb)
    {
        if (rb.Body is not { } body)
        {
            return;
        }

        rb.KeepVelocities(body.Velocity, body.AngularVelocity);

        // Removing the body removes its constraints; the joints are made again once both bodies are back.
        foreach (var joint in joints)
        {
            if (joint.Involves(rb))
            {
                joint.TearDown(this);
                ReleasePair(joint);
                joint.Dirty = true;
            }
        }
        foreach (var c in rb.Colliders)
        {
            ForgetShapes(c);
            c.Owner = null;
            MarkPending(c);
        }

        rb.Colliders.Clear();
        rb.Wheels.Clear();
        jitter.Remove(body);
        rb.Body = null;
        bodies.Remove(rb);
        writeOrderStale = true;
        structureDirty = true;
    }

    internal void AddCollider(Collider c)
    {
        if (c.Registered)
        {
            return;
        }

        if (c.Id == 0)
        {
            c.Id = nextColliderId++;
        }

        c.Registered = true;
        colliders.Add(c);
        MarkPending(c);
    }

    internal void RemoveCollider(Collider c)
    {
        if (!c.Registered)
        {
            return;
        }

        c.Registered = false;
        colliders.Remove(c);
        Detach(c);
        structureDirty = true;
    }

    internal void OnColliderChanged(Collider c, bool shapeChanged)
    {
        if (c.Owner is { } rb)
        {
            rb.ShapesDirty = true;
            rb.Body?.ClearContactCache();
            structureDirty = true;
        }
        else if (shapeChanged)
        {
            MarkPending(c);
        }
        else if (c.StaticBody is { } body)
        {
            ApplyMaterial(body, c);
            body.ClearContactCache();
        }
    }

    internal void OnMassChanged(Rigidbody rb)
    {
        if (rb.Body is not null)
        {
            rb.ShapesDirty = true;
            structureDirty = true;
        }
    }

    internal void OnDampingChanged(Rigidbody rb) => ApplyDamping(rb);

    internal void OnKinematicChanged(Rigidbody rb)
    {
        if (rb.Body is null)
        {
            return;
        }

        ApplyMotionType(rb);
        MarkJointsOf(rb);
    }

    internal void OnCollisionRulesChanged(Rigidbody rb) => rb.Body?.ClearContactCache();

    internal void OnConstraintsChanged(Rigidbody rb)
    {
        if (rb.Body is { } body)
        {
            body.AllowedMotion = AllowedMotionOf(rb.Constraints);
            rb.ShapesDirty = true;
            structureDirty = true;
        }
    }

    private void MarkPending(Collider c)
    {
        if (!c.PendingAttach)
        {
            c.PendingAttach = true;
            pendingColliders.Add(c);
        }

        structureDirty = true;
    }

    /// <summary>Brings colliders, bodies and joints up to date with what components asked for since the last step.</summary>
    internal void Flush()
    {
        while (structureDirty)
        {
            structureDirty = false;
            if (pendingColliders.Count > 0)
            {
                var batch = pendingColliders.ToArray();
                pendingColliders.Clear();
                foreach (var c in batch)
                {
                    c.PendingAttach = false;
                    if (c.Registered)
                    {
                        Attach(c);
                    }
                }
            }

            foreach (var rb in bodies)
            {
                if (rb.ShapesDirty)
                {
                    RebuildBody(rb);
                }
            }

        }
    }

    private Rigidbody? FindOwner(Collider c)
    {
        for (var t = c.Transform; t is not null; t = t.Parent)
        {
            foreach (var component in t.GameObject.Components)
            {
                if (component is Rigidbody { Body: not null } rb)
                {
                    return rb;
                }
            }
        }

        return null;
    }

    private void Attach(Collider c)
    {
        Detach(c);
        var owner = FindOwner(c);
        c.SeenVersion = c.Transform.Version;
        if (owner is not null)
        {
            c.Owner = owner;
            InsertInOrder(owner.Colliders, c);
            if (c is WheelCollider wheel)
            {
                InsertInOrder(owner.Wheels, wheel);
            }

            owner.ShapesDirty = true;
            structureDirty = true;
            return;
        }

        if (!c.HasShapes)
        {
            return;
        }

        shapeScratch.Clear();
        var t = c.Transform;
        if (!c.CreateShapes(t.LossyScale, onBody: false, shapeScratch, out var offset, out var frameRotation))
        {
            return;
        }

        var body = jitter.CreateRigidBody();
        body.Tag = c;
        body.AddShapes(shapeScratch, MassInertiaUpdateMode.Preserve);
        body.Orientation = t.Rotation * frameRotation;
        body.Position = t.TransformPoint(offset);
        body.MotionType = MotionType.Static;
        ApplyMaterial(body, c);
        c.StaticBody = body;
        c.FrameOffset = offset;
        c.FrameRotation = frameRotation;
        c.BuiltScale = t.LossyScale;
        foreach (var shape in shapeScratch)
        {
            c.Shapes.Add(shape);
            shapeOwners[shape.ShapeId] = c;

            // A body left at the origin keeps stale boxes in the query tree until it moves.
            jitter.DynamicTree.Update(shape);
        }
    }

    private void Detach(Collider c)
    {
        if (c.Owner is { } rb)
        {
            rb.Colliders.Remove(c);
            if (c is WheelCollider wheel)
            {
                rb.Wheels.Remove(wheel);
            }

            rb.ShapesDirty = true;
            structureDirty = true;
            c.Owner = null;
        }

        if (c.StaticBody is { } body)
        {
            ForgetShapes(c);
            jitter.Remove(body);
            c.StaticBody = null;
        }
    }

    private void ForgetShapes(Collider c)
    {
        foreach (var shape in c.Shapes)
        {
            shapeOwners.Remove(shape.ShapeId);
        }

        c.Shapes.Clear();
    }

    /// <summary>Puts a static collider where its transform now is; a new scale rebuilds it.</summary>
    private void MoveStatic(Collider c)
    {
        if (c.StaticBody is not { } body)
        {
            if (c.HasShapes)
            {
                MarkPending(c);
            }

            return;
        }

        var t = c.Transform;
        if (t.LossyScale != c.BuiltScale)
        {
            MarkPending(c);
            return;
        }

        body.Orientation = t.Rotation * c.FrameRotation;
        body.Position = t.TransformPoint(c.FrameOffset);
    }

    /// <summary>Puts every collider's shapes on the body again, works out the centre of mass and the inertia.</summary>
    private void RebuildBody(Rigidbody rb)
    {
        rb.ShapesDirty = false;
        if (rb.Body is not { } body)
        {
            return;
        }

        foreach (var c in rb.Colliders)
        {
            ForgetShapes(c);
        }

        body.ClearShapes(MassInertiaUpdateMode.Preserve);
        var t = rb.Transform;
        var inverseRotation = Quaternion.Inverse(t.Rotation);
        var bodyWorldToLocal = t.WorldToLocal;
        var built = new List<BodyShape>();
        foreach (var c in rb.Colliders)
        {
            if (!c.HasShapes)
            {
                continue;
            }

            var ct = c.Transform;
            shapeScratch.Clear();
            c.BuiltRelativePose = ct.LocalToWorld * bodyWorldToLocal;
            if (!c.CreateShapes(ct.LossyScale, onBody: true, shapeScratch, out var offset, out var frameRotation))
            {
                continue;
            }

            var position = inverseRotation.Rotate(ct.TransformPoint(offset) - t.Position);
            var rotation = Quaternion.Normalize(inverseRotation * ct.Rotation * frameRotation);
            foreach (var shape in shapeScratch)
            {
                var placed = new BodyShape(shape, position, JMatrix.CreateFromQuaternion(rotation), c);
                built.Add(placed);
                c.Shapes.Add(placed);
            }
        }

        // The centre of mass is the volume-weighted centre of the solid shapes unless a script set one.
        if (!rb.CustomCenterOfMass)
        {
            var sum = Vector3.Zero;
            var volume = 0f;
            foreach (var shape in built)
            {
                if (shape.Owner.IsTrigger)
                {
                    continue;
                }

                shape.CalculateMassInertia(out _, out var com, out var m);
                sum += (Vector3)com * m;
                volume += m;
            }

            rb.CenterOfMassRaw = volume > 1e-9f ? sum / volume : Vector3.Zero;
        }

        var centre = (JVector)rb.CenterOfMassRaw;
        foreach (var shape in built)
        {
            shape.Translation = shape.BaseTranslation - centre;
            shapeOwners[shape.ShapeId] = shape.Owner;
        }

        if (built.Count > 0)
        {
            body.AddShapes(built, MassInertiaUpdateMode.Preserve);
        }

        SetMassProperties(rb, built);
        body.Friction = 0f;
        body.Restitution = 0f;
        foreach (var shape in built)
        {
            if (!shape.Owner.IsTrigger)
            {
                body.Friction = Math.Max(body.Friction, shape.Owner.Friction);
                body.Restitution = Math.Max(body.Restitution, shape.Owner.Bounce);
            }
        }

        // The simulated body sits at the centre of mass; keep the object where it is.
        body.Position = t.Position + t.Rotation.Rotate(rb.CenterOfMassRaw);
        body.Orientation = t.Rotation;
        foreach (var shape in built)
        {
            jitter.DynamicTree.Update(shape);
        }

        rb.SeenVersion = t.Version;
        foreach (var c in rb.Colliders)
        {
            c.SeenVersion = c.Transform.Version;
        }
    }

    private static void SetMassProperties(Rigidbody rb, List<BodyShape> shapes)
    {
        var body = rb.Body!;
        var inertia = new JSymmetricMatrix(0f, 0f, 0f, 0f, 0f, 0f);
        var volume = 0f;
        foreach (var shape in shapes)
        {
            if (shape.Owner.IsTrigger)
            {
                continue;
            }

            shape.CalculateMassInertia(out var shapeInertia, out _, out var m);
            inertia = JSymmetricMatrix.Add(inertia, shapeInertia);
            volume += m;
        }

        if (volume <= 1e-9f || !JSymmetricMatrix.Inverse(JSymmetricMatrix.Multiply(inertia, rb.Mass / volume), out var inverse))
        {
            // No solid shape: spin like a ball of half a metre.
            inverse = JSymmetricMatrix.Multiply(JSymmetricMatrix.Identity, 1f / (0.1f * rb.Mass));
        }

        // Frozen rotations are about the body's own axes: no torque turns it about them.
        var frozen = rb.Constraints;
        if ((frozen & RigidbodyConstraints.FreezeRotationX) != 0)
        {
            inverse.M11 = 0f;
            inverse.M12 = 0f;
            inverse.M13 = 0f;
        }

        if ((frozen & RigidbodyConstraints.FreezeRotationY) != 0)
        {
            inverse.M12 = 0f;
            inverse.M22 = 0f;
            inverse.M23 = 0f;
        }

        if ((frozen & RigidbodyConstraints.FreezeRotationZ) != 0)
        {
            inverse.M13 = 0f;
            inverse.M23 = 0f;
            inverse.M33 = 0f;
        }

        rb.LocalInverseInertia = inverse;
        body.SetMassInertia(inverse, 1f / rb.Mass, setAsInverse: true);
    }

    private static MotionAxes AllowedMotionOf(RigidbodyConstraints c)
    {
        var axes = MotionAxes.Angular;
        if ((c & RigidbodyConstraints.FreezePositionX) == 0)
        {
            axes |= MotionAxes.LinearX;
        }

        if ((c & RigidbodyConstraints.FreezePositionY) == 0)
        {
            axes |= MotionAxes.LinearY;
        }

        if ((c & RigidbodyConstraints.FreezePositionZ) == 0)
        {
            axes |= MotionAxes.LinearZ;
        }

        return axes;
    }

    private void ApplyMotionType(Rigidbody rb)
    {
        var body = rb.Body!;
        body.MotionType = rb.IsKinematic ? MotionType.Kinematic : MotionType.Dynamic;
        body.AllowedMotion = AllowedMotionOf(rb.Constraints);
        body.AffectedByGravity = rb.UseGravity;
    }

    private void ApplyDamping(Rigidbody rb)
    {
        if (rb.Body is { } body)
        {
            var dt = world.Time.FixedDeltaTime;
            body.Damping = (Math.Clamp(rb.Drag * dt, 0f, 1f), Math.Clamp(rb.AngularDrag * dt, 0f, 1f));
        }
    }

    private static void ApplyMaterial(JRigidBody body, Collider c)
    {
        body.Friction = c.Friction;
        body.Restitution = c.Bounce;
    }

    private void ClearAllContacts()
    {
        foreach (var rb in bodies)
        {
            rb.Body?.ClearContactCache();
        }
    }

    private static void InsertInOrder<T>(List<T> list, T item)
        where T : Component
    {
        var index = list.Count;
        while (index > 0 && list[index - 1].Order > item.Order)
        {
            index--;
        }

        list.Insert(index, item);
    }

    /// <summary>Keeps pairs apart that the layer matrix, triggers, a body's switch or a joint rule out.</summary>
    private sealed class PairFilter(PhysicsWorld physics) : IBroadPhaseFilter
    {
        public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB)
        {
            var a = OwnerOf(proxyA);
            var b = OwnerOf(proxyB);
            if (a is null || b is null)
            {
                return true;
            }

            return physics.CanCollide(a, b);
        }
    }

    internal bool CanCollide(Collider a, Collider b)
    {
        if (a.IsTrigger || b.IsTrigger || !LayersCollide(a.GameObject.Layer, b.GameObject.Layer))
        {
            return false;
        }

        var ra = a.Owner;
        var rb = b.Owner;
        if ((ra is not null && !ra.DetectCollisions) || (rb is not null && !rb.DetectCollisions))
        {
            return false;
        }

        return ra is null || rb is null || !JointsKeepApart(ra, rb);
    }
}
