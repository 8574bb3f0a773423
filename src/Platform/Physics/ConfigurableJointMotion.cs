namespace DrivingExam.Platform;

/// <summary>How a configurable joint treats one axis of movement or rotation.</summary>
public enum ConfigurableJointMotion
{
    Locked,
    Limited,
    Free,
}
