/*
 * Follows a car in two linked passes. Update eases the speed, reads the car's sideways velocity
 * and moves the lens towards its target angle; FixedUpdate uses the first two to place the camera
 * and sets the next target angle. Subclasses supply the speed, say whether the car hovers and when
 * placement runs, and may have another object moved in place of this one.
 */
using System.Numerics;
using DrivingExam.Platform;

namespace DrivingExam.Game.Car.Cameras;

/// <summary>
/// The chase camera's code, shared by the player car's and a taken-over AI car's: it follows behind the car, rolls
/// with the sideways drift, comes in a little at speed and widens its view with the speed it is fed.
/// </summary>
public abstract class ChaseCamera : Behaviour
{
    public Transform? FLTire;
    public GameObject? playerCar;
    public Rigidbody? playerRigid;
    public float playerSpeed;
    public Vector3 playerVelocity;
    public Camera? thisCam;
    public Vector3 targetPosition;
    public float TPSDistance = 6f;
    public float TPSHeight = 2f;
    /// <summary>
    /// Rewritten by each placement, so a value set from outside does not last.
    /// </summary>
    public float TPSRotationDamping = 5f;
    public float TPSTiltMaximum = 15f;
    public float TPSTiltMultiplier = 2f;
    public float TPSTiltAngle;
    public float TPSYawAngle;
    public float TPSPitchAngle = 7f;
    public float TPSOffsetX;
    public float TPSOffsetY = 0.5f;
    public float targetFieldOfView = 60f;
    public float TPSMinimumFOV = 50f;
    public float TPSMaximumFOV = 70f;
    public Quaternion currentRotation = Quaternion.Identity;
    public Quaternion wantedRotation = Quaternion.Identity;

    /// <summary>The followed car's whole-number speed.</summary>
    protected abstract float CarSpeed { get; }

    /// <summary>True while the followed car hovers, when backing up swings the camera round.</summary>
    protected abstract bool Hovering { get; }

    /// <summary>Whether this physics step places the camera.</summary>
    protected abstract bool PlacementRuns { get; }

    /// <summary>The object the camera is placed by.</summary>
    protected virtual Transform Moved => Transform;

    protected override void Update()
    {
        // A 0.02 s frame closes a tenth of the gap; the clamp keeps a frame longer than 0.2 s from
        // overshooting.
        var f = Mathx.Clamp01(5f * Time.DeltaTime);
        playerSpeed += (CarSpeed - playerSpeed) * f;
        if (playerRigid.IsAlive() && playerCar.IsAlive())
        {
            playerVelocity = playerCar.Transform.InverseTransformDirection(playerRigid.Velocity);
        }

        if (thisCam.IsAlive())
        {
            thisCam.FieldOfView += (targetFieldOfView - thisCam.FieldOfView) * f;
        }
    }

    protected override void FixedUpdate()
    {
        if (PlacementRuns && playerCar.IsAlive() && playerRigid.IsAlive())
        {
            Place(playerCar.Transform, playerRigid);
        }
    }

    private void Place(Transform car, Rigidbody body)
    {
        var v = body.Velocity;
        var local = body.Transform.InverseTransformDirection(v);
        var kmh = v.Length() * 3.6f;
        var yaw = 0f;
        if (Hovering)
        {
            // A hovering car at rest gives 0, which holds the camera's heading; 50 km/h gives 2.5
            // and 100 or more gives 5.
            TPSRotationDamping = 5f * MathF.Min(kmh / 100f, 1f);
            yaw = local.Z * 3.6f < -10f ? 180f : 0f;
        }
        else
        {
            TPSRotationDamping = 15f;
        }

        wantedRotation = car.Rotation * Quat.AngleAxis(yaw, Vec3.Up);
        // The exponential makes the turn independent of step length: damping 15 over 0.02 s covers
        // about 26%. During the first second the camera takes the wanted heading at once.
        currentRotation = Time.GameTime > 1f
            ? Quat.Lerp(currentRotation, wantedRotation, 1f - MathF.Exp(-TPSRotationDamping * Time.DeltaTime))
            : wantedRotation;

        var x = playerVelocity.X;
        // Drifting at 10 to the right gives -6 with the defaults. The value can reach 30 either
        // way and is limited where the roll is built.
        TPSTiltAngle = TPSTiltMultiplier * TPSTiltMaximum * Mathx.Clamp(-x, -1f, 1f) * MathF.Min(MathF.Abs(x) / 50f, 1f);

        // At 300 km/h distance and height both shrink to three quarters, 6 to 4.5 and 2 to 1.5, so
        // the viewing angle stays the same.
        var k = 1f - 0.25f * MathF.Min(kmh / 300f, 1f);
        targetPosition = car.Position - currentRotation.Rotate(Vec3.Forward) * TPSDistance * k + Vec3.Up * TPSHeight * k;
        var moved = Moved;
        // The position must be set before LookAt, which aims from it; the offsets follow because
        // they use the newly aimed axes.
        moved.Position = targetPosition;
        var lookAhead = FLTire.IsAlive() ? Vector3.Distance(car.Position, FLTire.Position) : 0f;
        moved.LookAt(car.Position + car.Forward * lookAhead, Vec3.Up);
        moved.Position += moved.Right * TPSOffsetX + moved.Up * TPSOffsetY;

        // At speed 100 the default 7 degrees falls to 5.25; in reverse the full pitch is kept.
        var pitch = playerSpeed < 0f ? TPSPitchAngle : TPSPitchAngle * (1f - 0.25f * MathF.Min(playerSpeed / 100f, 1f));
        // TPSYawAngle is added to the roll here, not to the heading.
        var roll = TPSYawAngle + Mathx.Clamp(-TPSTiltAngle, -TPSTiltMaximum, TPSTiltMaximum);
        // LookAt rebuilt the rotation in this step, so pitch and roll do not pile up.
        moved.Rotation *= Quat.Euler(pitch, 0f, roll);
        // Speed 75 in either direction asks for 60 degrees, 150 or more for 70.
        targetFieldOfView = TPSMinimumFOV + (TPSMaximumFOV - TPSMinimumFOV) * MathF.Min(MathF.Abs(playerSpeed) / 150f, 1f);
    }
}
