using System.Numerics;
using Jitter2.Dynamics.Constraints;
using JRigidBody = Jitter2.Dynamics.RigidBody;

namespace DrivingExam.Platform;

/// <summary>Holds the body fast to the connected body (or the world) as they stood when the joint was made.</summary>
public sealed class FixedJoint : Joint
{
    internal override void Build(PhysicsWorld physics, Rigidbody body, JRigidBody own, JRigidBody other, Vector3 anchorWorld, Vector3 connectedWorld)
    {
        var socket = physics.CreateConstraint<BallSocket>(own, other);
        socket.Initialize(anchorWorld);
        socket.Anchor2 = connectedWorld;
        var angle = physics.CreateConstraint<FixedAngle>(own, other);
        angle.Initialize();

        // A weld gives no more than it must under a hard pull.
        angle.Softness = 0f;
        angle.Bias = 0.3f;
        Parts.Add(socket);
        Parts.Add(angle);
    }
}
