namespace DrivingExam.Platform;

/// <summary>
/// A spring with a damper that pulls towards a target: a hinge's target angle in degrees, or a wheel's rest point
/// along its suspension travel (0 hanging fully out, 1 pressed fully in).
/// </summary>
public struct JointSpring
{
    public JointSpring(float spring, float damper, float targetPosition)
    {
        Spring = spring;
        Damper = damper;
        TargetPosition = targetPosition;
    }

    /// <summary>Stiffness: newtons per metre on a wheel, newton-metres per radian on a hinge.</summary>
    public float Spring { get; set; }

    /// <summary>Damping: newtons per metre per second on a wheel, newton-metres per radian per second on a hinge.</summary>
    public float Damper { get; set; }

    public float TargetPosition { get; set; }

    internal readonly bool IsFinite => float.IsFinite(Spring) && float.IsFinite(Damper) && float.IsFinite(TargetPosition);
}
