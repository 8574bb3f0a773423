using System.Numerics;
using DrivingExam.Game.Shared;
using DrivingExam.Platform;

namespace DrivingExam.Game.Car;

/// <summary>
/// The on-screen steering wheel: turned by a finger dragged around its centre, or by tilting the phone. It gives the
/// wheel angle the car steers by, springs back when let go and turns the modelled wheel inside four of the cars.
/// </summary>
public class SteeringWheel : Behaviour
{
    /// <summary>Within this many pixels of the centre a drag does not turn the wheel.</summary>
    public const float DeadCircle = 20f;

    /// <summary>A tilt angle in degrees turns the wheel three times as far.</summary>
    public const float TiltGain = 3f;

    public CarControleScriptAndroid? imt;
    public float speedFactor;
    public bool CarControlChk;
    public Image? UI_Element;
    public float centreAngleOffset;
    public GameObject? TeslaHandle;
    public GameObject? N74Handle;
    public GameObject? MustangHandle;
    public GameObject? NoFarrariHandle;
    public int SaveDataT;
    public RectTransform? rectT;
    public Vector2 centerPoint;
    public float maximumSteeringAngle = 200f;
    public float wheelReleasedSpeed = 200f;
    public float wheelAngle;
    public float wheelPrevAngle;
    public bool wheelBeingHeld;

    private Transform? handle;
    private Vector3 handleTilt;

    /// <summary>The set-up: the car number, the image's rectangle and its pointer listeners.</summary>
    protected override void Start()
    {
        SaveDataT = World.Prefs.GetInt(PrefKeys.CarNum);
        rectT = UI_Element?.RectTransform;
        InitEventsSystem();
        UpdateRect();
        (handle, handleTilt) = SaveDataT switch
        {
            CarNumber.Tesla => (TeslaHandle?.Transform, new Vector3(8.75f, -180f, 0f)),
            CarNumber.LaFerrari => (NoFarrariHandle?.Transform, new Vector3(8.145f, 0f, 0f)),
            CarNumber.N74 => (N74Handle?.Transform, new Vector3(8.145f, 0f, 0f)),
            CarNumber.Mustang => (MustangHandle?.Transform, new Vector3(8.145f, 0f, 0f)),
            _ => (null, Vector3.Zero),
        };
    }

    /// <summary>The wheel update, each frame: tilt, or spring-back while no finger holds it; then the pictures follow.</summary>
    protected override void Update()
    {
        if (CarControlChk)
        {
            // The tilt is held to the wheel's own range, like a dragged wheel: the car's steering expects no more.
            var g = World.Input.Acceleration;
            var tilt = (MathF.Atan2(g.X, -g.Y) * Mathx.Rad2Deg + centreAngleOffset) * TiltGain;
            wheelAngle = Mathx.Clamp(tilt, -maximumSteeringAngle, maximumSteeringAngle);
        }
        else if (!wheelBeingHeld && !IsNearlyZero(wheelAngle))
        {
            var d = wheelReleasedSpeed * Time.DeltaTime;
            if (MathF.Abs(d) > MathF.Abs(wheelAngle))
            {
                wheelAngle = 0f;
            }
            else
            {
                wheelAngle -= wheelAngle > 0f ? d : -d;
            }
        }

        if (rectT.IsAlive())
        {
            rectT.LocalEulerAngles = new Vector3(0f, 0f, -wheelAngle);
        }

        if (handle.IsAlive())
        {
            handle.LocalRotation = Quat.Euler(handleTilt.X, handleTilt.Y, -wheelAngle);
        }
    }

    /// <summary>Gives the wheel image a pointer-event component if it has none, and listens to its press, drag and release.</summary>
    public void InitEventsSystem()
    {
        if (!UI_Element.IsAlive())
        {
            return;
        }

        var go = UI_Element.GameObject;
        var trigger = go.GetComponent<EventTrigger>() ?? go.AddComponent<EventTrigger>();
        trigger.AddListener(EventTriggerType.PointerDown, PressEvent);
        trigger.AddListener(EventTriggerType.Drag, DragEvent);
        trigger.AddListener(EventTriggerType.PointerUp, ReleaseEvent);
    }

    /// <summary>The centre of the wheel image in screen pixels.</summary>
    public void UpdateRect()
    {
        if (!rectT.IsAlive())
        {
            return;
        }

        Span<Vector3> corners = stackalloc Vector3[4];
        rectT.GetWorldCorners(corners);
        var left = MathF.Min(MathF.Min(corners[0].X, corners[1].X), MathF.Min(corners[2].X, corners[3].X));
        var right = MathF.Max(MathF.Max(corners[0].X, corners[1].X), MathF.Max(corners[2].X, corners[3].X));
        var bottom = MathF.Min(MathF.Min(corners[0].Y, corners[1].Y), MathF.Min(corners[2].Y, corners[3].Y));
        var top = MathF.Max(MathF.Max(corners[0].Y, corners[1].Y), MathF.Max(corners[2].Y, corners[3].Y));
        centerPoint = new Vector2(left + (right - left) / 2f, top - (top - bottom) / 2f);
    }

    public void PressEvent(PointerEventData eventData)
    {
        // The screen may have been laid out anew since the set-up; the centre is taken again for every press.
        UpdateRect();
        wheelBeingHeld = true;
        wheelPrevAngle = PointerAngle(eventData.Position);
    }

    public void DragEvent(PointerEventData eventData)
    {
        var p = eventData.Position;
        var a = PointerAngle(p);
        if (Vector2.Distance(p, centerPoint) > DeadCircle)
        {
            wheelAngle += p.X > centerPoint.X ? a - wheelPrevAngle : -(a - wheelPrevAngle);
        }

        wheelAngle = Mathx.Clamp(wheelAngle, -maximumSteeringAngle, maximumSteeringAngle);
        wheelPrevAngle = a;
    }

    public void ReleaseEvent(PointerEventData eventData)
    {
        DragEvent(eventData);
        wheelBeingHeld = false;
    }

    public void WheelSelect() => CarControlChk = false;

    public void TiltSelect() => CarControlChk = true;

    public float GetClampedValue() => wheelAngle / maximumSteeringAngle;

    public float GetAngle() => wheelAngle;

    /// <summary>Degrees (0 to 180) between straight up and the way from the centre to the point; 0 on the centre.</summary>
    private float PointerAngle(Vector2 point)
    {
        var d = point - centerPoint;
        if (d == Vector2.Zero)
        {
            return 0f;
        }

        return MathF.Acos(Mathx.Clamp(d.Y / d.Length(), -1f, 1f)) * Mathx.Rad2Deg;
    }

    private static bool IsNearlyZero(float value) =>
        MathF.Abs(value) < MathF.Max(1e-6f * MathF.Abs(value), float.Epsilon * 8f);
}
