using System.Collections;
using System.Numerics;
using DrivingExam.Game.CockpitExam;
using DrivingExam.Game.Shared;
using DrivingExam.Platform;

namespace DrivingExam.Game.Car.Cameras;

/// <summary>
/// The inside view's look-around: while the player drags on its touch area the driver's view turns left or right, up to
/// 80 degrees to either side, and the interior picture shifts with it; when the drag ends the view snaps back ahead.
/// </summary>
public sealed class CameraMoveTouch : Behaviour
{
    /// <summary>How far the view turns to either side of straight ahead, and where a turn past it is held.</summary>
    public const float TurnLimit = 80f;
    public const float HeldTurn = 79.99f;

    // The near clip plane while looking round, and at rest; the wipers keep the looking one.
    public const float DraggingNearClip = 0.1f;
    public const float RestNearClip = 0.17f;

    public const float BusDistance = 10f;

    /// <summary>The bus driver's eye, where the car's set-up puts it: high up and near the windscreen.</summary>
    public static readonly Vector3 BusPosition = new(-0.389f, 1.84f, 1.197f);

    public GearSwich? imt2;
    public Camera? DownCamera;
    public RectTransform? interiorRect;
    public GameObject? MainCar;
    public Transform? target;
    public float xSpeed = 175f;
    public float ySpeed = 75f;
    public float DownCameraX;
    public int DownCameraV;
    public float x2;
    public float y2;
    public float Xorigin;
    public float Yorigin;
    public Touch touch;
    public bool canDrag;
    public int SaveData;
    public float distance = 1.5f;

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
        x2 = angles.Y;
        y2 = angles.X;
        if (interiorRect.IsAlive())
        {
            (Xorigin, Yorigin) = (interiorRect.Transform.LocalPosition.X, interiorRect.Transform.LocalPosition.Y);
        }

        DownCamera = GameObject.GetComponent<Camera>();
        yield return new WaitForSeconds(0.3f);
    }

    protected override void Update()
    {
        if (canDrag && CarNumber.IsValid(SaveData) && SaveData != CarNumber.Motorbike)
        {
            Look();
        }
        else if (DownCameraV == 1)
        {
            SnapBack();
        }
    }

    private void Look()
    {
        SetNearClip(DraggingNearClip);
        if (!target.IsAlive())
        {
            return;
        }

        x2 = Transform.EulerAngles.Y;
        var turn = 0f;
        var input = World.Input;
        if (input.TouchCount == 1 && input.GetTouch(0).Phase == TouchPhase.Moved)
        {
            touch = input.GetTouch(0);
            turn += touch.DeltaPosition.X * xSpeed * 0.02f;
            y2 -= touch.DeltaPosition.Y * ySpeed * 0.02f;
        }

        if (input.TouchCount == 2)
        {
            turn += input.GetAxis("Mouse X") * xSpeed * 0.14f;
            y2 -= input.GetAxis("Mouse Y") * ySpeed * 0.14f;
        }

        x2 += turn;
        var b = Transform.LocalEulerAngles.Y;
        if (b is > TurnLimit and < 360f - TurnLimit)
        {
            return;
        }

        // The turn is held at the limit it went past, however far one frame's drag overshot it.
        var signed = (b >= 360f - TurnLimit ? b - 360f : b) + turn;
        var yaw = signed > TurnLimit ? x2 - (signed - HeldTurn)
            : signed < -TurnLimit ? x2 + (-HeldTurn - signed)
            : x2;
        Transform.Rotation = Quat.Euler(0f, yaw, 0f);
        if (interiorRect.IsAlive())
        {
            interiorRect.AnchoredPosition = b >= 360f - TurnLimit
                ? new Vector2((Xorigin - (b - 360f)) * DownCameraX, Yorigin)
                : new Vector2(Xorigin - b * DownCameraX, Yorigin);
        }
    }

    private void SnapBack()
    {
        if (!(imt2.IsAlive() && imt2.wipersw2 == 1))
        {
            SetNearClip(RestNearClip);
        }

        if (MainCar.IsAlive())
        {
            Transform.Rotation = MainCar.Transform.Rotation;
        }

        if (interiorRect.IsAlive())
        {
            interiorRect.AnchoredPosition = new Vector2(Xorigin, Yorigin);
        }

        x2 = Transform.EulerAngles.Y;
        DownCameraV = 0;
    }

    private void SetNearClip(float plane)
    {
        if (DownCamera.IsAlive() && DownCamera.NearClipPlane != plane)
        {
            DownCamera.NearClipPlane = plane;
        }
    }
}
