using System.Numerics;
using Jitter2.Collision.Shapes;

namespace DrivingExam.Platform;

/// <summary>A box of <see cref="Size"/> centred at <see cref="Center"/> in the object's local space.</summary>
public sealed class BoxCollider : PrimitiveCollider
{
    private Vector3 size = Vector3.One;

    public Vector3 Size
    {
        get => size;
        set
        {
            if (Accept(value, "size", nonNegative: true))
            {
                size = value;
                ShapeChanged();
            }
        }
    }

    internal override bool CreateShapes(Vector3 scale, bool onBody, List<RigidBodyShape> into, out Vector3 frameOffset, out Quaternion frameRotation)
    {
        frameOffset = Center;
        frameRotation = Quaternion.Identity;
        // A flat box still blocks: it gets the thinnest thickness the solver handles.
        var extent = Vector3.Max(Vector3.Abs(size * scale), new Vector3(PhysicsWorld.MinimumExtent));
        into.Add(new BoxShape(extent));
        return true;
    }
}
