namespace DrivingExam.Platform;

/// <summary>
/// The range a hinge may turn through, in degrees from where it was when the joint was made, and how much of its
/// speed it keeps when it hits either end (0 stops dead, 1 bounces back as fast as it came).
/// </summary>
public struct JointLimits
{
    public JointLimits(float min, float max, float bounciness = 0f)
    {
        Min = min;
        Max = max;
        Bounciness = bounciness;
    }

    public float Min { get; set; }

    public float Max { get; set; }

    public float Bounciness { get; set; }
}
