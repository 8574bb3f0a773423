namespace DrivingExam.Platform;

/// <summary>A limit of a configurable joint: a distance in metres, or an angle in degrees.</summary>
public struct SoftJointLimit
{
    public SoftJointLimit(float limit)
    {
        Limit = limit;
    }

    public float Limit { get; set; }
}
