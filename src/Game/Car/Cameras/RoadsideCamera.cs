using System.Numerics;
using DrivingExam.Platform;

namespace DrivingExam.Game.Car.Cameras;

/// <summary>
/// The look-at rig's roadside camera, shared by the player car's and a taken-over AI car's: it stands ahead of the car,
/// turns to follow it, narrows the rig camera's view as the car draws away and jumps ahead once the car is out of range.
/// </summary>
public abstract class RoadsideCamera : Behaviour
{
    // The shadow distance by how far away the car is; the gaps between the bands keep the last step.
    public const float NearShadow = 13f;
    public const float MiddleShadow = 25f;
    public const float FarShadow = 55f;

    public Vector3 targetPosition;
    public float maxDistance = 50f;
    public float distance;
    public float minimumFOV = 20f;
    public float maximumFOV = 60f;
    public bool canTrackNow;
    public GameObject? playerCarT;
    public RigCamera? PlayerCamera;
    public Transform? target;
    public int imsi;

    /// <summary>The followed car's unrounded speed, the look-ahead.</summary>
    protected abstract float LookAheadSpeed { get; }

    protected override void LateUpdate()
    {
        if (!target.IsAlive())
        {
            return;
        }

        var s = LookAheadSpeed;
        distance = Vector3.Distance(Transform.Position, target.Position);
        StepShadow();

        var b = distance > maxDistance / 10f ? maximumFOV : 70f;
        if (PlayerCamera.IsAlive())
        {
            PlayerCamera.targetFieldOfView = b + Mathx.Clamp01(distance * 1.5f / maxDistance) * (minimumFOV - b);
        }

        targetPosition = target.Position + target.Forward * s * 0.05f;
        Transform.Translate(target.Forward * (-s / 50f) * Time.DeltaTime, Space.Self);
        Transform.LookAt(targetPosition, Vec3.Up);
        if (distance > maxDistance)
        {
            ChangePosition();
        }
    }

    private void StepShadow()
    {
        float? step = distance <= 10f && imsi != (int)NearShadow ? NearShadow
            : distance is >= 11f and <= 20f && imsi != (int)MiddleShadow ? MiddleShadow
            : distance >= 21f && imsi != (int)FarShadow ? FarShadow
            : null;
        if (step is { } shadow)
        {
            World.Rendering.Quality.ShadowDistance = shadow;
            imsi = (int)shadow;
        }
    }

    /// <summary>Re-places the camera ahead of the car, up to 15 degrees to either side; the random angle is also the height.</summary>
    public void ChangePosition()
    {
        if (!playerCarT.IsAlive())
        {
            return;
        }

        var t = playerCarT.Transform;
        var a = World.Random.Range(-15f, 15f);
        var dir = Quat.AngleAxis(a, t.Up).Rotate(t.Forward);
        var blocked = World.Physics.Raycast(t.Position, dir, out var hit, maxDistance, queryTriggerInteraction: QueryTriggerInteraction.Collide)
            && !hit.Collider.IsTrigger
            && !hit.Transform.IsChildOf(t);
        if (!blocked)
        {
            Transform.Position = t.Position + new Vector3(0f, Mathx.Clamp(a, 0f, 5f), 0f) + dir * maxDistance * 0.9f;
            return;
        }

        Transform.Position = hit.Point;
        Transform.LookAt(t.Position + new Vector3(0f, Mathx.Clamp(a, 0.5f, 5f), 0f), Vec3.Up);
        Transform.Translate(Vec3.Forward * 5f, Space.Self);
    }
}
