using System.Numerics;
using DrivingExam.Game.Shared;
using DrivingExam.Platform;

namespace DrivingExam.Game.Car.Vorq2;

/// <summary>What a wheel effect reads of its wheel in one physics step: the ground hit, the body's motion and the wheel's axes.</summary>
public readonly record struct WheelContact(
    bool Grounded,
    float SidewaysSlip,
    float ForwardSlip,
    Vector3 Point,
    Vector3 Normal,
    float Force,
    Vector3 ForwardDir,
    Vector3 SidewaysDir,
    bool OnOutStreet,
    Vector3 BodyVelocity,
    Vector3 PointVelocity,
    Vector3 WheelUp,
    Vector3 WheelForward)
{
    /// <summary>Reads the wheel's ground hit and the body's velocities; in the air the slips read 0.</summary>
    public static WheelContact Read(WheelCollider wheel, Rigidbody? body)
    {
        var velocity = body.IsAlive() ? body.Velocity : Vector3.Zero;
        var transform = wheel.Transform;
        if (!wheel.GetGroundHit(out var hit))
        {
            return new WheelContact(false, 0f, 0f, Vector3.Zero, Vector3.UnitY, 0f, Vector3.Zero, Vector3.Zero, false, velocity, velocity, transform.Up, transform.Forward);
        }

        var pointVelocity = body.IsAlive() ? body.GetPointVelocity(hit.Point) : Vector3.Zero;
        return new WheelContact(
            true, hit.SidewaysSlip, hit.ForwardSlip, hit.Point, hit.Normal, hit.Force, hit.ForwardDir, hit.SidewaysDir,
            hit.Collider.CompareTag(Tags.OutStreet), velocity, pointVelocity, transform.Up, transform.Forward);
    }
}
