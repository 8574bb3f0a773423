using System.Collections;
using System.Numerics;
using DrivingExam.Game.Shared;
using DrivingExam.Platform;

namespace DrivingExam.Game.Car.Cameras;

/// <summary>
/// The orbit camera: while the player drags on its touch area, one finger turns it round the car and up or down, and two
/// fingers (or the mouse wheel) bring it nearer or take it away.
/// </summary>
public sealed class CameraMove : Behaviour
{
    /// <summary>The bus is orbited from farther out.</summary>
    public const float BusDistance = 10f;

    /// <summary>How many pixels of finger spread one wheel notch stands for; rolling away brings the camera nearer.</summary>
    public const float WheelSpreadPerNotch = 20f;

    public static readonly Vector3 BusPosition = new(0f, 2.3f, -9.58f);

    public Transform? target;
    public float distance = 1.5f;
    public int cameraSpeed = 5;
    public float xSpeed = 175f;
    public float ySpeed = 75f;
    public float pinchSpeed;
    public float lastDist;
    public float curDist;
    public int yMinLimit = 10;
    public int yMaxLimit = 80;
    public float x;
    public float y;
    public Touch touch;
    public bool canDrag;
    public bool isGarage;
    public float newXValue = -15f;
    public int SaveData;
    public float yOffset;

    // Declared with the orbit; minDistance is the nearest a pinch may bring the camera.
    public float xLimMin = -90f;
    public float xLimMax = 140f;
    public float minDistance = 0.5f;
    public float maxDistance = 1.5f;

    protected override void Start() => StartCoroutine(StartRoutine());

    private IEnumerator StartRoutine()
    {
        SaveData = World.Prefs.GetInt(PrefKeys.CarNum);
        if (SaveData == CarNumber.Bus)
        {
            distance = BusDistance;
            Transform.LocalPosition = BusPosition;
        }

        var angles = Transform.EulerAngles;
        x = angles.Y;
        y = angles.X;
        yield return new WaitForSeconds(0.3f);
        if (!isGarage)
        {
            x = newXValue;
        }
    }

    protected override void Update()
    {
        if (!canDrag || !target.IsAlive())
        {
            return;
        }

        var input = World.Input;
        if (input.TouchCount == 1 && input.GetTouch(0).Phase == TouchPhase.Moved)
        {
            touch = input.GetTouch(0);
            x += touch.DeltaPosition.X * xSpeed * 0.02f;
            y -= touch.DeltaPosition.Y * ySpeed * 0.02f;
        }

        if (input.TouchCount >= 2)
        {
            Pinch(input.GetTouch(0), input.GetTouch(1));
        }
        else if (input.MouseScrollDelta != 0f)
        {
            var spread = -input.MouseScrollDelta * WheelSpreadPerNotch;
            Spread(lastDist + spread, MathF.Abs(spread));
        }

        if (input.TouchCount == 2)
        {
            x += input.GetAxis("Mouse X") * xSpeed * 0.02f;
            y -= input.GetAxis("Mouse Y") * ySpeed * 0.02f;
        }

        y = Mathx.Clamp(WrapOnce(y), yMinLimit, yMaxLimit);
        var r = Quat.Euler(y, x, 0f);
        var p = r.Rotate(new Vector3(0f, 0f, -distance)) + target.Position + new Vector3(0f, yOffset, 0f);
        Transform.Position = Vector3.Lerp(Transform.Position, p, Mathx.Clamp01(cameraSpeed));
        Transform.Rotation = r;
    }

    private void Pinch(Touch first, Touch second)
    {
        if (first.Phase != TouchPhase.Moved && second.Phase != TouchPhase.Moved)
        {
            return;
        }

        Spread(Vector2.Distance(first.Position, second.Position), (first.DeltaPosition - second.DeltaPosition).Length());
    }

    /// <summary>A wider spread than last time takes the camera away, a narrower one brings it nearer, never closer than <see cref="minDistance"/>.</summary>
    private void Spread(float spread, float moved)
    {
        curDist = spread;
        var v = moved * pinchSpeed / 10f;
        distance = curDist > lastDist ? distance + v : distance - v;
        distance = MathF.Max(distance, minDistance);
        lastDist = curDist;
    }

    private static float WrapOnce(float angle) => angle < -360f ? angle + 360f : angle > 360f ? angle - 360f : angle;
}
