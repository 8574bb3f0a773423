using System.Numerics;
using DrivingExam.Platform;

namespace DrivingExam.Game.Menus;

/// <summary>
/// A touch-driven orbit camera: one finger turns it round its target, the mouse wheel brings it closer, and whatever
/// stands between the target and the camera brings it in front of the obstacle for that frame.
/// </summary>
public sealed class MouseOrbit : Behaviour
{
    public const float DragFactor = 0.02f;
    public const float ScrollFactor = 5f;

    public Transform? target;
    public float distance = 5f;
    public float xSpeed = 120f;
    public float ySpeed = 120f;
    public float yMinLimit = -20f;
    public float yMaxLimit = 80f;
    public float distanceMin = 0.5f;
    public float distanceMax = 15f;
    public Rigidbody? rbody;
    public float x;
    public float y;
    public Touch touch;
    public bool isDragging;

    protected override void Start()
    {
        var angles = Transform.EulerAngles;
        x = angles.Y;
        y = angles.X;
        rbody = GetComponent<Rigidbody>();
        if (rbody is not null)
        {
            rbody.Constraints |= RigidbodyConstraints.FreezeRotation;
        }
    }

    protected override void LateUpdate()
    {
        if (!target.IsAlive())
        {
            return;
        }

        var input = World.Input;
        if (input.TouchCount == 0)
        {
            isDragging = true;
        }

        if (input.TouchCount == 1)
        {
            touch = input.GetTouch(0);
            if (touch.Phase == TouchPhase.Moved && isDragging)
            {
                x += touch.DeltaPosition.X * xSpeed * DragFactor;
                y -= touch.DeltaPosition.Y * ySpeed * DragFactor;
            }
        }

        y = ClampAngle(y, yMinLimit, yMaxLimit);
        var rotation = Quat.Euler(y, x, 0f);
        distance = Mathx.Clamp(distance - input.GetAxis("Mouse ScrollWheel") * ScrollFactor, distanceMin, distanceMax);

        // An obstacle brings the camera in front of it for this frame only; the chosen distance stays.
        var shown = distance;
        if (World.Physics.Linecast(target.Position, Transform.Position, out var hit))
        {
            shown = MathF.Min(distance, hit.Distance);
        }

        Transform.SetPositionAndRotation(target.Position + Vector3.Transform(new Vector3(0f, 0f, -shown), rotation), rotation);
    }

    public static float ClampAngle(float angle, float min, float max)
    {
        if (angle < -360f)
        {
            angle += 360f;
        }

        if (angle > 360f)
        {
            angle -= 360f;
        }

        return Mathx.Clamp(angle, min, max);
    }
}
