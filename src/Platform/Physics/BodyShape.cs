using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace DrivingExam.Platform;

/// <summary>A collider's shape placed on its rigid body, relative to the body's centre of mass, and who owns it.</summary>
internal sealed class BodyShape : TransformedShape
{
    public BodyShape(RigidBodyShape shape, JVector translation, JMatrix transformation, Collider owner)
        : base(shape, translation, transformation)
    {
        Owner = owner;
        BaseTranslation = translation;
    }

    public Collider Owner { get; }

    /// <summary>The offset from the body's origin, before the centre of mass is taken off.</summary>
    public JVector BaseTranslation { get; }
}
