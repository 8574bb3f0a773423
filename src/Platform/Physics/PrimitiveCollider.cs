using System.Numerics;

namespace DrivingExam.Platform;

/// <summary>A collider of a simple shape placed by its centre in the object's local space.</summary>
public abstract class PrimitiveCollider : Collider
{
    private Vector3 center;

    public Vector3 Center
    {
        get => center;
        set
        {
            if (Accept(value, "centre"))
            {
                center = value;
                ShapeChanged();
            }
        }
    }
}
