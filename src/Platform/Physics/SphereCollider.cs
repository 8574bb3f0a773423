/*
 * Turns a radius and the object's scale into one physics sphere, built around the origin, with the
 * centre handed back separately as the frame offset.
 */
using System.Numerics;
using Jitter2.Collision.Shapes;

namespace DrivingExam.Platform;

/// <summary>A ball of <see cref="Radius"/> at <see cref="Center"/>; the largest axis of the object's scale sizes it.</summary>
public sealed class SphereCollider : PrimitiveCollider
{
    private float radius = 0.5f;

    public float Radius
    {
        get => radius;
        set
        {
            if (Accept(value, "radius", nonNegative: true))
            {
                radius = value;
                // Runs after the new radius is stored; a refused value leaves both radius and
                // shape alone.
                ShapeChanged();
            }
        }
    }

    internal override bool CreateShapes(Vector3 scale, bool onBody, List<RigidBodyShape> into, out Vector3 frameOffset, out Quaternion frameRotation)
    {
        frameOffset = Center;
        frameRotation = Quaternion.Identity;
        var a = Vector3.Abs(scale);
        // Absolute values let a mirrored scale work: radius 0.5 at scale (1, -3, 2) gives 1.5.
        var r = radius * MathF.Max(a.X, MathF.Max(a.Y, a.Z));
        if (r < PhysicsWorld.MinimumExtent)
        {
            return false;
        }

        into.Add(new SphereShape(r));
        return true;
    }
}
