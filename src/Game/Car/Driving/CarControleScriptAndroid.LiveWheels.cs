using DrivingExam.Platform;

namespace DrivingExam.Game.Car;

public partial class CarControleScriptAndroid
{
    /// <summary>The four wheel colliders of the kept model, which the set-up links as <see cref="wheelFL"/> .. <see cref="wheelRR"/>.</summary>
    public FourWheels Wheels => new(wheelFL, wheelFR, wheelRL, wheelRR);

    /// <summary>The same brake torque on every wheel.</summary>
    public void SetBrakeTorque(float torque)
    {
        foreach (var wheel in Wheels)
        {
            wheel.BrakeTorque = torque;
        }
    }

    /// <summary>The suspension travel of every wheel.</summary>
    public void SetSuspensionDistance(float distance)
    {
        foreach (var wheel in Wheels)
        {
            wheel.SuspensionDistance = distance;
        }
    }

    /// <summary>A new sideways stiffness on every wheel, each keeping the other points of its own curve.</summary>
    public void SetSidewaysStiffness(float stiffness)
    {
        foreach (var wheel in Wheels)
        {
            var grip = wheel.SidewaysFriction;
            grip.Stiffness = stiffness;
            wheel.SidewaysFriction = grip;
        }
    }

    /// <summary>
    /// The front wheels' sideways curves with a new stiffness: with <paramref name="bySide"/> each side takes its own
    /// front wheel's, otherwise all four take the front right's.
    /// </summary>
    public void CopySidewaysGrip(float stiffness, bool bySide)
    {
        var w = Wheels;
        var right = GripOf(w.FR, stiffness);
        PutGrip(right, w.FR, w.RR);
        PutGrip(bySide ? GripOf(w.FL, stiffness) : right, w.FL, w.RL);
    }

    private static WheelFrictionCurve? GripOf(WheelCollider? wheel, float stiffness) =>
        wheel.IsAlive() ? wheel.SidewaysFriction with { Stiffness = stiffness } : null;

    private static void PutGrip(WheelFrictionCurve? grip, WheelCollider? front, WheelCollider? rear)
    {
        if (grip is not { } curve)
        {
            return;
        }

        if (front.IsAlive())
        {
            front.SidewaysFriction = curve;
        }

        if (rear.IsAlive())
        {
            rear.SidewaysFriction = curve;
        }
    }
}
