using System.Numerics;
using Jitter2.Collision.Shapes;

namespace DrivingExam.Platform;

/// <summary>
/// A capsule of <see cref="Radius"/> and total <see cref="Height"/> (caps included) along the local axis
/// <see cref="Direction"/> (0 x, 1 y, 2 z), centred at <see cref="Center"/>.
/// </summary>
public sealed class CapsuleCollider : PrimitiveCollider
{
    private float radius = 0.5f;
    private float height = 2f;
    private int direction = 1;

    public float Radius
    {
        get => radius;
        set
        {
            if (Accept(value, "radius", nonNegative: true))
            {
                radius = value;
                ShapeChanged();
            }
        }
    }

    public float Height
    {
        get => height;
        set
        {
            if (Accept(value, "height", nonNegative: true))
            {
                height = value;
                ShapeChanged();
            }
        }
    }

    /// <summary>The axis the capsule runs along: 0 x, 1 y, 2 z; other values are ignored with a log line.</summary>
    public int Direction
    {
        get => direction;
        set
        {
            if (value is < 0 or > 2)
            {
                World.Log.Once($"capsule-direction:{Name}", LogLevel.Error, $"Ignored capsule direction {value} for '{Name}': use 0 (x), 1 (y) or 2 (z)");
                return;
            }

            direction = value;
            ShapeChanged();
        }
    }

    internal override bool CreateShapes(Vector3 scale, bool onBody, List<RigidBodyShape> into, out Vector3 frameOffset, out Quaternion frameRotation)
    {
        frameOffset = Center;

        // The simulation's capsule runs along its own y axis.
        frameRotation = direction switch
        {
            0 => Quat.AngleAxis(-90f, Vec3.Forward),
            2 => Quat.AngleAxis(90f, Vec3.Right),
            _ => Quaternion.Identity,
        };
        var a = Vector3.Abs(scale);
        var (along, across) = direction switch
        {
            0 => (a.X, MathF.Max(a.Y, a.Z)),
            2 => (a.Z, MathF.Max(a.X, a.Y)),
            _ => (a.Y, MathF.Max(a.X, a.Z)),
        };
        var r = radius * across;
        if (r < PhysicsWorld.MinimumExtent)
        {
            return false;
        }

        var cylinder = MathF.Max(0f, height * along - 2f * r);
        into.Add(new CapsuleShape(r, cylinder));
        return true;
    }
}
