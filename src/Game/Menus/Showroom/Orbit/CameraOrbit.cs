using System.Numerics;
using DrivingExam.Game.Menus.EventCenter;
using DrivingExam.Platform;

namespace DrivingExam.Game.Menus;

/// <summary>
/// Turns the showroom camera's pivot round the car as the player drags, easing towards the dragged angles, and tells
/// the hub when the yaw enters or leaves one of its ranges. <see cref="Zoom"/> moves the camera along the pivot's
/// backward axis by pinch or wheel, for a scene component to call.
/// </summary>
public sealed class CameraOrbit : Behaviour
{
    public Transform? cameraRootTf;
    public Transform? cameraTf;
    public CameraParameter freeOrbitParameter = new();
    public CameraParameter cureentCameraParameter = new();

    public Vector3 lastMousePos;
    public Vector3 targetEulerAngle;
    public Vector3 eulerAngle;
    public Quaternion originalRotate = Quaternion.Identity;

    /// <summary>The yaw ranges in degrees, bounds excluded; <see cref="isAlreadyFire"/> says whether the camera is inside each.</summary>
    public float[] yMinAngles = [];
    public float[] yMaxAngles = [];
    public bool[] isAlreadyFire = [];

    public float cameraDistance;
    public float targetCameraDistance;
    public float lastTouchDistance;
    public float minDistance = 30f;
    public float maxDistance = 100f;
    public float mouseScroollRatio = 2f;
    public float zoomSensitive = 5f;

    protected override void Start()
    {
        if (cameraRootTf is null || cameraTf is null)
        {
            World.Log.Warning($"'{Name}' orbits nothing: its pivot or camera is not set");
            Enabled = false;
            return;
        }

        if (yMinAngles.Length != yMaxAngles.Length)
        {
            World.Log.Warning($"'{Name}' has {yMinAngles.Length} range minimums for {yMaxAngles.Length} maximums; the extra ones are ignored");
        }

        originalRotate = cameraRootTf.Rotation;
        cameraDistance = targetCameraDistance = -cameraTf.LocalPosition.Z;
        cureentCameraParameter = freeOrbitParameter with { };
        isAlreadyFire = new bool[Math.Min(yMinAngles.Length, yMaxAngles.Length)];
    }

    protected override void Update()
    {
        Oribit();
        FireEvent(cameraRootTf!.LocalEulerAngles.Y);
    }

    private void Oribit()
    {
        var p = cureentCameraParameter;
        var input = World.Input;
        var pointer = new Vector3(input.MousePosition, 0f);
        if (input.GetMouseButtonDown(MouseButton.Left))
        {
            lastMousePos = pointer;
        }

        if (input.GetMouseButton(MouseButton.Left))
        {
            targetEulerAngle.X -= (pointer.Y - lastMousePos.Y) * p.mouseMoveRotio;
            targetEulerAngle.Y += (pointer.X - lastMousePos.X) * p.mouseMoveRotio;
            if (p.limitXAngle)
            {
                targetEulerAngle.X = Mathx.Clamp(targetEulerAngle.X, p.minXAngle, p.maxXAngle);
            }

            if (p.limitYAngle)
            {
                targetEulerAngle.Y = Mathx.Clamp(targetEulerAngle.Y, p.minYAngle, p.maxYAngle);
            }

            lastMousePos = pointer;
        }

        // A pinch zooms; it does not turn the camera.
        if (input.TouchCount <= 1)
        {
            var s = Mathx.Clamp01(Time.FixedDeltaTime * p.orbitSensitive);
            eulerAngle += (targetEulerAngle - eulerAngle) * s;
            cameraRootTf!.Rotation = originalRotate * Quat.Euler(eulerAngle);
        }
    }

    /// <summary>Raises the reach event for each range the yaw entered or left since the last call, in index order.</summary>
    public void FireEvent(float yaw)
    {
        var events = CameraEvent.Of(World);
        for (var k = 0; k < isAlreadyFire.Length; k++)
        {
            var inside = yMinAngles[k] < yaw && yaw < yMaxAngles[k];
            if (inside != isAlreadyFire[k])
            {
                isAlreadyFire[k] = inside;
                events.RaiseCameraReachAngle(k, inside);
            }
        }
    }

    /// <summary>One zoom step: a pinch or the wheel sets the target distance, and the camera closes on it.</summary>
    public void Zoom()
    {
        if (cameraTf is null)
        {
            return;
        }

        var input = World.Input;
        if (input.TouchCount >= 2)
        {
            var first = input.GetTouch(0);
            var second = input.GetTouch(1);
            var apart = Vector2.Distance(first.Position, second.Position);
            if (second.Phase == TouchPhase.Began)
            {
                lastTouchDistance = apart;
            }

            if (first.Phase == TouchPhase.Moved || second.Phase == TouchPhase.Moved)
            {
                cameraDistance = -cameraTf.LocalPosition.Z;
                targetCameraDistance = Mathx.Clamp(cameraDistance - (apart - lastTouchDistance) * mouseScroollRatio, minDistance, maxDistance);
                lastMousePos = new Vector3(input.MousePosition, 0f);
            }
        }
        else
        {
            var axis = input.GetAxis("Mouse ScrollWheel");
            if (axis != 0f)
            {
                cameraDistance = -cameraTf.LocalPosition.Z;
                targetCameraDistance = Mathx.Clamp(cameraDistance - axis * cameraDistance * mouseScroollRatio, minDistance, maxDistance);
            }
        }

        if (MathF.Abs(targetCameraDistance - cameraDistance) > 0.1f)
        {
            cameraDistance += (targetCameraDistance - cameraDistance) * Mathx.Clamp01(Time.FixedDeltaTime * zoomSensitive);
            cameraTf.LocalPosition = new Vector3(0f, 0f, -cameraDistance);
        }
    }
}
