/*
 * Holds a game object's pose as local position, rotation and scale, and derives the world pose
 * through the chain of parents. Setters for world values convert them into the parent's space and
 * store them through the local setters, which reject bad input and call MarkDirty. MarkDirty flags
 * the whole subtree, and Refresh rebuilds the matrix and world rotation at the next read, parents
 * first. SetParent changes both ends of the link together, then has the world recompute which
 * objects are active.
 */
using System.Numerics;

namespace DrivingExam.Platform;

public enum Space
{
    Self,
    World,
}

/// <summary>
/// Position, rotation and scale of a game object, local to its parent, and its place in the hierarchy.
/// The world pose is derived and cached until this transform or an ancestor changes.
/// </summary>
public sealed class Transform : Component
{
    private readonly List<Transform> children = new();
    private Vector3 localPosition;
    private Quaternion localRotation = Quaternion.Identity;
    private Vector3 localScale = Vector3.One;
    private Transform? parent;
    /// <summary>
    /// Cached together with worldRotation. Both are out of date while dirty is set, so read them
    /// through the properties, which call Refresh first.
    /// </summary>
    private Matrix4x4 localToWorld = Matrix4x4.Identity;
    private Quaternion worldRotation = Quaternion.Identity;
    private bool dirty = true;

    public Transform? Parent
    {
        get => parent;
        set => SetParent(value, true);
    }

    public Transform Root
    {
        get
        {
            var t = this;
            while (t.parent is not null)
            {
                t = t.parent;
            }

            return t;
        }
    }

    public IReadOnlyList<Transform> Children => children;

    public int ChildCount => children.Count;

    /// <summary>Counts every change of this transform's world pose, for systems that mirror it (physics).</summary>
    public int Version { get; private set; }

    /// <summary>Set on every change; whoever reads it clears it.</summary>
    public bool HasChanged { get; set; }

    public Vector3 LocalPosition
    {
        get => localPosition;
        set
        {
            if (!Accept(value.IsFinite(), "position"))
            {
                return;
            }

            localPosition = value;
            MarkDirty();
        }
    }

    public Quaternion LocalRotation
    {
        get => localRotation;
        set
        {
            // A quaternion of almost no length cannot be normalized without yielding NaN or noise,
            // so the old rotation stays.
            if (!Accept(value.IsFinite() && value.LengthSquared() > 1e-12f, "rotation"))
            {
                return;
            }

            localRotation = Quaternion.Normalize(value);
            MarkDirty();
        }
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set
        {
            if (!Accept(value.IsFinite(), "scale"))
            {
                return;
            }

            localScale = value;
            MarkDirty();
        }
    }

    public Vector3 LocalEulerAngles
    {
        get => localRotation.ToEuler();
        set => LocalRotation = Quat.Euler(value);
    }

    public Vector3 Position
    {
        get => LocalToWorld.Translation;
        set
        {
            if (!Accept(value.IsFinite(), "position"))
            {
                return;
            }

            // The parent's inverse matrix undoes its scale too: under an unrotated parent at (10,
            // 0, 0) with scale 2, world (14, 0, 0) is stored as (2, 0, 0).
            LocalPosition = parent is null ? value : parent.InverseTransformPoint(value);
        }
    }

    public Quaternion Rotation
    {
        get
        {
            Refresh();
            return worldRotation;
        }

        set
        {
            if (!Accept(value.IsFinite() && value.LengthSquared() > 1e-12f, "rotation"))
            {
                return;
            }

            LocalRotation = parent is null ? value : Quaternion.Inverse(parent.Rotation) * Quaternion.Normalize(value);
        }
    }

    public Vector3 EulerAngles
    {
        get => Rotation.ToEuler();
        set => Rotation = Quat.Euler(value);
    }

    /// <summary>The scale in world space, ignoring any skew that rotated parents add.</summary>
    public Vector3 LossyScale => parent is null ? localScale : parent.LossyScale * localScale;

    public Vector3 Forward
    {
        get => Rotation.Rotate(Vec3.Forward);
        set => Rotation = Quat.LookRotation(value);
    }

    public Vector3 Right
    {
        get => Rotation.Rotate(Vec3.Right);
        set => Rotation = Quat.FromToRotation(Vec3.Right, value);
    }

    public Vector3 Up
    {
        get => Rotation.Rotate(Vec3.Up);
        set => Rotation = Quat.FromToRotation(Vec3.Up, value);
    }

    public Matrix4x4 LocalToWorld
    {
        get
        {
            Refresh();
            return localToWorld;
        }
    }

    /// <summary>
    /// Inverted anew on each read. A matrix without an inverse, such as one with a scale of 0 on an
    /// axis, gives identity, so points and vectors then pass through unchanged.
    /// </summary>
    public Matrix4x4 WorldToLocal => Matrix4x4.Invert(LocalToWorld, out var inverse) ? inverse : Matrix4x4.Identity;

    public void SetPositionAndRotation(Vector3 position, Quaternion rotation)
    {
        Rotation = rotation;
        Position = position;
    }

    public void SetLocalPositionAndRotation(Vector3 position, Quaternion rotation)
    {
        LocalRotation = rotation;
        LocalPosition = position;
    }

    public Vector3 TransformPoint(Vector3 point) => Vector3.Transform(point, LocalToWorld);

    public Vector3 InverseTransformPoint(Vector3 point) => Vector3.Transform(point, WorldToLocal);

    /// <summary>Turns a direction from local to world space; scale does not apply.</summary>
    public Vector3 TransformDirection(Vector3 direction) => Rotation.Rotate(direction);

    public Vector3 InverseTransformDirection(Vector3 direction) => Quaternion.Inverse(Rotation).Rotate(direction);

    /// <summary>Turns a vector from local to world space with scale.</summary>
    public Vector3 TransformVector(Vector3 vector) => Vector3.TransformNormal(vector, LocalToWorld);

    public Vector3 InverseTransformVector(Vector3 vector) => Vector3.TransformNormal(vector, WorldToLocal);

    /// <summary>
    /// Self turns the step into world space by rotation only, so its length is in world units
    /// whatever the scale.
    /// </summary>
    public void Translate(Vector3 translation, Space relativeTo = Space.Self) =>
        Position += relativeTo == Space.Self ? TransformDirection(translation) : translation;

    public void Rotate(Vector3 eulerAngles, Space relativeTo = Space.Self) => Rotate(Quat.Euler(eulerAngles), relativeTo);

    public void Rotate(Vector3 axis, float angle, Space relativeTo = Space.Self) => Rotate(Quat.AngleAxis(angle, axis), relativeTo);

    private void Rotate(Quaternion q, Space relativeTo)
    {
        if (relativeTo == Space.Self)
        {
            // The right-hand factor applies first, so q turns about the transform's own axes; on
            // the left, as below, it turns about the world's.
            LocalRotation = localRotation * q;
        }
        else
        {
            Rotation = q * Rotation;
        }
    }

    public void RotateAround(Vector3 point, Vector3 axis, float angle)
    {
        var q = Quat.AngleAxis(angle, axis);
        // Swings the offset from the pivot, then turns the object by the same q so that it keeps
        // its side to the pivot. A half turn about Y around (1, 0, 0) moves (3, 0, 0) to (-1, 0,
        // 0).
        Position = point + q.Rotate(Position - point);
        Rotation = q * Rotation;
    }

    public void LookAt(Vector3 worldPosition, Vector3 worldUp)
    {
        var direction = worldPosition - Position;
        if (direction.LengthSquared() > 1e-12f)
        {
            Rotation = Quat.LookRotation(direction, worldUp);
        }
    }

    public void LookAt(Vector3 worldPosition) => LookAt(worldPosition, Vec3.Up);

    public void LookAt(Transform target) => LookAt(target.Position, Vec3.Up);

    /// <summary>
    /// Moves this transform under a new parent. With <paramref name="worldPositionStays"/> the world pose is kept,
    /// otherwise the local pose is kept and the world pose follows the new parent.
    /// </summary>
    public void SetParent(Transform? newParent, bool worldPositionStays = true)
    {
        if (newParent == parent)
        {
            return;
        }

        // Walks up from the new parent; meeting this transform would mean a loop, in which Root
        // and MarkDirty would not end.
        for (var t = newParent; t is not null; t = t.parent)
        {
            if (t == this)
            {
                World.Log.Error($"Cannot parent '{Name}' under its own descendant '{newParent!.Name}'");
                return;
            }
        }

        // The world pose depends on the old parent, so it is read before the links change.
        var position = Position;
        var rotation = Rotation;
        var scale = LossyScale;
        parent?.children.Remove(this);
        parent = newParent;
        newParent?.children.Add(this);
        if (worldPositionStays)
        {
            // Writes the fields directly so that the one MarkDirty below covers all three. The new
            // parent's pose can be read already, as it does not depend on this transform.
            localRotation = parent is null ? rotation : Quaternion.Normalize(Quaternion.Inverse(parent.Rotation) * rotation);
            localPosition = parent is null ? position : parent.InverseTransformPoint(position);
            var parentScale = parent?.LossyScale ?? Vector3.One;
            localScale = new Vector3(Divide(scale.X, parentScale.X), Divide(scale.Y, parentScale.Y), Divide(scale.Z, parentScale.Z));
        }

        MarkDirty();
        World.OnReparented(this);
    }

    /// <summary>
    /// Keeps the world scale under a new parent: 6 under a parent scale of 2 becomes 3. Under a
    /// parent scale of about 0 the world value itself is stored, which avoids infinity or NaN.
    /// </summary>
    private static float Divide(float a, float b) => MathF.Abs(b) < 1e-12f ? a : a / b;

    public Transform GetChild(int index) => children[index];

    /// <summary>
    /// Finds a descendant by a path of child names separated by '/', through inactive children too.
    /// </summary>
    public Transform? Find(string path)
    {
        // An empty path returns this transform, as empty parts are skipped. The search takes the
        // first matching child at each level and does not go back: with two live children named A,
        // only the first is searched for A/B.
        var current = this;
        foreach (var part in path.Split('/'))
        {
            if (part.Length == 0)
            {
                continue;
            }

            Transform? next = null;
            foreach (var child in current.children)
            {
                if (child.Name == part && !child.IsDestroyed)
                {
                    next = child;
                    break;
                }
            }

            if (next is null)
            {
                return null;
            }

            current = next;
        }

        return current;
    }

    public bool IsChildOf(Transform other)
    {
        for (var t = this; t is not null; t = t.parent)
        {
            if (t == other)
            {
                return true;
            }
        }

        return false;
    }

    public int GetSiblingIndex() => parent?.children.IndexOf(this) ?? World.RootIndexOf(this);

    public void SetSiblingIndex(int index)
    {
        if (parent is null)
        {
            return;
        }

        // The index counts positions after the removal: moving A to 2 in A, B, C gives B, C, A.
        // The clamp to the shortened list also lets int.MaxValue mean last.
        parent.children.Remove(this);
        parent.children.Insert(Math.Clamp(index, 0, parent.children.Count), this);
    }

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    public void SetAsFirstSibling() => SetSiblingIndex(0);

    /// <summary>
    /// Unlinks without marking the pose dirty or refreshing activation; the world calls it at the
    /// end of destroying this object, whose children stay linked to it.
    /// </summary>
    internal void DetachFromParent()
    {
        parent?.children.Remove(this);
        parent = null;
    }

    private bool Accept(bool valid, string what)
    {
        if (valid)
        {
            return true;
        }

        World.Log.Once($"transform-nan:{Name}:{what}", LogLevel.Error, $"Ignored an invalid {what} for '{Name}'");
        return false;
    }

    private void MarkDirty()
    {
        dirty = true;
        // Counts up even if the transform is already dirty, so changes made between two reads are
        // each counted. Descendants are visited again for the same reason.
        Version++;
        HasChanged = true;
        foreach (var child in children)
        {
            child.MarkDirty();
        }
    }

    private void Refresh()
    {
        if (!dirty)
        {
            return;
        }

        // Row-vector order: scale, then rotation, then translation, then the parent. With scale 2,
        // no rotation and position (5, 0, 0), point (1, 0, 0) lands on (7, 0, 0).
        var local = Matrix4x4.CreateScale(localScale) * Matrix4x4.CreateFromQuaternion(localRotation) * Matrix4x4.CreateTranslation(localPosition);
        if (parent is null)
        {
            localToWorld = local;
            worldRotation = localRotation;
        }
        else
        {
            // Reading the parent's matrix refreshes the parent first, so this climbs to the
            // nearest clean ancestor.
            localToWorld = local * parent.LocalToWorld;
            // Composed from quaternions because the matrix may hold scale and skew; normalizing
            // stops rounding errors from piling up along deep chains.
            worldRotation = Quaternion.Normalize(parent.Rotation * localRotation);
        }

        dirty = false;
    }
}
