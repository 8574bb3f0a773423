using System.Numerics;

namespace DrivingExam.Platform;

/// <summary>Where a wheel touches the ground, and how it grips there.</summary>
public readonly struct WheelHit
{
    private readonly Collider? collider;

    internal WheelHit(Collider collider, Vector3 point, Vector3 normal, float force, Vector3 forwardDir, Vector3 sidewaysDir, float forwardSlip, float sidewaysSlip)
    {
        this.collider = collider;
        Point = point;
        Normal = normal;
        Force = force;
        ForwardDir = forwardDir;
        SidewaysDir = sidewaysDir;
        ForwardSlip = forwardSlip;
        SidewaysSlip = sidewaysSlip;
    }

    /// <summary>The ground's collider; reading it while the wheel is in the air is a fault.</summary>
    public Collider Collider => collider ?? throw new InvalidOperationException("The wheel is not on the ground");

    public Vector3 Point { get; }

    public Vector3 Normal { get; }

    /// <summary>The suspension's push in newtons.</summary>
    public float Force { get; }

    /// <summary>The direction the tyre rolls, along the ground.</summary>
    public Vector3 ForwardDir { get; }

    public Vector3 SidewaysDir { get; }

    /// <summary>Slip along the rolling direction: positive while braking, negative while the tyre spins under power.</summary>
    public float ForwardSlip { get; }

    /// <summary>Slip across the tyre, as the angle between where it points and where it goes (radians; positive to the right).</summary>
    public float SidewaysSlip { get; }
}
