/*
 * Turns the arrow keys into motor torque, brake torque and steering angle on the wheel colliders
 * in Update, then places the wheel models and the camera in LateUpdate. DemoCourse fills the
 * public fields after adding the component, and missing entries are skipped.
 */
using System.Numerics;
using DrivingExam.Platform;

namespace DrivingExam.Samples.Gallery;

/// <summary>
/// The hub's box car: the arrow keys drive it (up accelerates, down brakes and then backs up, left and right steer),
/// its wheels show where the wheel colliders put them, and once it is driven the main camera follows it.
/// </summary>
public sealed class DemoCar : Behaviour
{
    private const float DriveTorque = 450f;
    private const float ReverseTorque = 250f;
    private const float BrakeTorque = 3000f;
    private const float MaxSteer = 30f;
    private const float SteerRate = 90f;

    public Rigidbody? Body;
    /// <summary>
    /// Entries 0 and 1 steer. WheelModels runs parallel to it: the model at an index shows the
    /// collider at that index.
    /// </summary>
    public WheelCollider?[] Wheels = [];
    public Transform?[] WheelModels = [];
    public Transform? FollowCamera;

    private float steer;
    /// <summary>
    /// Once true it stays true, so the scene's opening view holds until the first input that acts
    /// on the car.
    /// </summary>
    private bool driven;

    protected override void Update()
    {
        if (Body is null)
        {
            return;
        }

        var input = World.Input;
        // Signed speed along the car's nose, negative when rolling backwards.
        var forwardSpeed = Vector3.Dot(Body.Velocity, Transform.Forward);
        var motor = 0f;
        var brake = 0f;
        if (input.GetKey(Key.Up))
        {
            motor = DriveTorque;
        }
        else if (input.GetKey(Key.Down))
        {
            // Down at a forward speed of 3 brakes; at 0.2, or when already rolling back, it
            // reverses. Up wins when both are held.
            if (forwardSpeed > 0.5f)
            {
                brake = BrakeTorque;
            }
            else
            {
                motor = -ReverseTorque;
            }
        }

        // Left and right together cancel to zero.
        var wanted = (input.GetKey(Key.Right) ? MaxSteer : 0f) - (input.GetKey(Key.Left) ? MaxSteer : 0f);
        driven |= motor != 0f || brake != 0f || wanted != 0f;
        // At 90 degrees a second, full lock from straight takes a third of a second.
        steer = Mathx.MoveTowards(steer, wanted, SteerRate * Time.DeltaTime);
        for (var i = 0; i < Wheels.Length; i++)
        {
            if (Wheels[i] is not { } wheel)
            {
                continue;
            }

            wheel.MotorTorque = motor;
            wheel.BrakeTorque = brake;

            // The first two wheels are the front ones.
            wheel.SteerAngle = i < 2 ? steer : 0f;
        }
    }

    protected override void LateUpdate()
    {
        for (var i = 0; i < Wheels.Length && i < WheelModels.Length; i++)
        {
            if (Wheels[i] is { } wheel && WheelModels[i] is { } model)
            {
                wheel.GetWorldPose(out var position, out var rotation);
                model.SetPositionAndRotation(position, rotation);
            }
        }

        if (driven && FollowCamera is { } cam)
        {
            var flatForward = Vec3.ProjectOnPlane(Transform.Forward, Vec3.Up);
            // With the nose pointing nearly straight up or down the flattened vector is almost
            // zero and cannot be normalised, so a fixed direction stands in.
            flatForward = flatForward.LengthSquared() > 1e-4f ? Vector3.Normalize(flatForward) : Vec3.Forward;
            var target = Transform.Position - flatForward * 8f + Vec3.Up * 3.5f;
            // The cap keeps a frame longer than a quarter of a second from carrying the camera
            // past its target.
            cam.Position = Vector3.Lerp(cam.Position, target, Math.Min(1f, 4f * Time.DeltaTime));
            cam.LookAt(Transform.Position + Vec3.Up);
        }
    }
}
