/*
 * Follows the player's body in two loops. Update eases the lean and the field of view from the
 * body's velocity, while FixedUpdate places and turns the camera, using the lean that Update left
 * in tiltAngle. Both do nothing until Start has found a living player with a Rigidbody.
 */
using System.Numerics;
using DrivingExam.Platform;

namespace DrivingExam.Game.Car.Hover;

/// <summary>A chase camera for a hover car: it swings behind the car, widens its view with speed and leans into drifts.</summary>
public sealed class Zel_HovercraftCamera : Behaviour
{
    public Transform? player;
    public Rigidbody? playerRigid;
    public Camera? cam;
    public float distance = 6f;
    public float height = 2f;
    public float heightOffset = 0.75f;
    public float heightDamping = 5f;
    public float rotationDamping = 5f;
    public bool useSmoothRotation = true;
    public float minimumFOV = 50f;
    public float maximumFOV = 80f;
    public float tiltAngle;

    private float yaw;

    protected override void Start()
    {
        if (!player.IsAlive() && World.FindObjectOfType<Zel_HovercraftController>() is { } hover)
        {
            player = hover.Transform;
        }

        playerRigid = player.IsAlive() ? player.GetComponent<Rigidbody>() : null;
        cam = GetComponent<Camera>();
        yaw = Transform.EulerAngles.Y;
    }

    private float SpeedKmh => playerRigid.IsAlive() ? playerRigid.Velocity.Length() * 3.6f : 0f;

    protected override void Update()
    {
        if (!player.IsAlive() || !playerRigid.IsAlive())
        {
            return;
        }

        var dt = Time.DeltaTime;
        var sideways = player.InverseTransformDirection(playerRigid.Velocity).X;
        // Sideways speed in metres per second is used directly as degrees of lean; FixedUpdate
        // narrows it to 10 either way.
        tiltAngle = Mathx.Lerp(tiltAngle, Math.Clamp(sideways, -35f, 35f), 2f * dt);
        if (cam.IsAlive())
        {
            // The view widens up to 150 km/h: with the default limits, 75 km/h asks for 65
            // degrees.
            var wanted = minimumFOV + (maximumFOV - minimumFOV) * MathF.Min(SpeedKmh / 150f, 1f);
            cam.FieldOfView = Mathx.Lerp(cam.FieldOfView, wanted, 5f * dt);
        }
    }

    protected override void FixedUpdate()
    {
        if (!player.IsAlive() || !playerRigid.IsAlive())
        {
            return;
        }

        var step = Time.FixedDeltaTime;
        var kmh = SpeedKmh;
        if (useSmoothRotation)
        {
            // Overwrites the field each step: 50 km/h gives 2.5, and at a standstill 0 keeps the
            // current yaw.
            rotationDamping = 5f * MathF.Min(kmh / 100f, 1f);
        }

        var wantedYaw = player.EulerAngles.Y;
        // Backing up faster than 10 km/h swings the camera round to look where the car is going.
        if (player.InverseTransformDirection(playerRigid.Velocity).Z * 3.6f < -10f)
        {
            wantedYaw += 180f;
        }

        yaw = Mathx.LerpAngle(yaw, wantedYaw, rotationDamping * step);
        var back = Quat.Euler(0f, yaw, 0f).Rotate(Vec3.Forward) * distance;
        var y = Mathx.Lerp(Transform.Position.Y, player.Position.Y + height, heightDamping * step);
        var place = player.Position - back;
        Transform.Position = new Vector3(place.X, y, place.Z);
        var look = Quat.LookRotation(player.Position + Vec3.Up * heightOffset - Transform.Position, Vec3.Up);
        Transform.Rotation = look * Quat.Euler(0f, 0f, Math.Clamp(tiltAngle, -10f, 10f));
    }
}
