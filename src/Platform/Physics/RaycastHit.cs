using System.Numerics;

namespace DrivingExam.Platform;

/// <summary>Where a ray or sphere cast met a collider.</summary>
public readonly struct RaycastHit
{
    private readonly Collider? collider;

    internal RaycastHit(Collider collider, Vector3 point, Vector3 normal, float distance)
    {
        this.collider = collider;
        Point = point;
        Normal = normal;
        Distance = distance;
    }

    /// <summary>The collider hit; reading it from a cast that hit nothing is a fault.</summary>
    public Collider Collider => collider ?? throw new InvalidOperationException("The cast hit nothing");

    /// <summary>The body the collider belongs to, or null for a static collider.</summary>
    public Rigidbody? Rigidbody => collider?.AttachedRigidbody;

    public GameObject GameObject => Collider.GameObject;

    public Transform Transform => Collider.Transform;

    /// <summary>The point hit, in world space.</summary>
    public Vector3 Point { get; }

    /// <summary>The surface normal at the point hit.</summary>
    public Vector3 Normal { get; }

    /// <summary>How far along the ray (or the sphere's path) the hit lies.</summary>
    public float Distance { get; }

    public override string ToString() => collider is null ? "no hit" : $"{collider.Name} at {Point} ({Distance:0.###} m)";
}
