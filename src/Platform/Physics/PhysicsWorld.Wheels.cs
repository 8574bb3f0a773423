using System.Numerics;
using Jitter2.LinearMath;

namespace DrivingExam.Platform;

public sealed partial class PhysicsWorld
{
    /// <summary>Runs every wheel of every awake dynamic body; a parked car sleeps until its wheels are given new torques.</summary>
    private void StepWheels(float dt)
    {
        Vector3 gravity = jitter.Gravity;
        foreach (var rb in bodies)
        {
            if (rb.Wheels.Count == 0 || rb.IsKinematic || !rb.IsAwake)
            {
                continue;
            }

            var body = rb.Body!;

            var state = new WheelBodyState(dt, body.Position, body.Velocity, body.AngularVelocity, rb.UseGravity ? gravity : Vector3.Zero, rb.Wheels.Count);
            var force = Vector3.Zero;
            var torque = Vector3.Zero;
            foreach (var wheel in rb.Wheels)
            {
                wheel.Simulate(this, rb, state, ref force, ref torque);
            }

            AddStepChange(rb, force * (dt / rb.Mass), ApplyInverseInertia(rb, torque * dt));
        }
    }

    /// <summary>
    /// The mass a push at a point along a direction moves, with the body's linear mass shared among
    /// <paramref name="share"/> wheels that push together.
    /// </summary>
    internal float PointMass(Rigidbody rb, Vector3 arm, Vector3 direction, int share)
    {
        var lever = Vector3.Cross(arm, direction);
        var turning = Vector3.Dot(lever, ApplyInverseInertia(rb, lever));
        return 1f / (share / rb.Mass + Math.Max(0f, turning));
    }

    internal Vector3 GroundVelocity(Collider ground, Vector3 point)
    {
        if (ground.Owner?.Body is not { } body)
        {
            return Vector3.Zero;
        }

        return (Vector3)body.Velocity + Vector3.Cross(body.AngularVelocity, point - (Vector3)body.Position);
    }

    /// <summary>Gives the ground body the wheel's push back; static and kinematic ground takes it without moving.</summary>
    internal void PushGround(Collider ground, Vector3 force, Vector3 point, float dt)
    {
        if (ground.Owner is not { IsKinematic: false, Body: { } body } rb)
        {
            return;
        }

        Wake(rb);
        AddStepChange(rb, force * (dt / rb.Mass), ApplyInverseInertia(rb, Vector3.Cross(point - (Vector3)body.Position, force) * dt));
    }

    /// <summary>A world point in the frame of the ground it lies on, so a point pinned on a moving platform moves with it.</summary>
    internal Vector3 AnchorFromWorld(Collider ground, Vector3 point)
    {
        if (SimulatedBodyOf(ground) is not { } body)
        {
            return point;
        }

        Quaternion rotation = body.Orientation;
        return Quaternion.Inverse(rotation).Rotate(point - (Vector3)body.Position);
    }

    internal Vector3 AnchorToWorld(Collider? ground, Vector3 local)
    {
        if (ground is null || SimulatedBodyOf(ground) is not { } body)
        {
            return local;
        }

        Quaternion rotation = body.Orientation;
        return (Vector3)body.Position + rotation.Rotate(local);
    }
}
