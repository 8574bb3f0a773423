/*
 * Holds the settings of one hinge, which DetachablePart copies onto a HingeJoint when it picks
 * this entry at random from its joints.
 */
using System.Numerics;

namespace DrivingExam.Game.Car.Damage;

/// <summary>One hinge a torn-off part may hang on.</summary>
public sealed class PartJoint
{
    public Vector3 hingeAnchor;
    public Vector3 hingeAxis = new(1f, 0f, 0f);
    public bool useLimits;
    public float minLimit;
    public float maxLimit;
    public float bounciness;
    public bool useSpring;
    public float springTargetPosition;
    public float springForce;
    public float springDamper;
}
