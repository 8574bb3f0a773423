using System.Numerics;
using DrivingExam.Platform;

namespace DrivingExam.Game.Car.Vorq2;

/// <summary>
/// The bike's camera: a chase view that keeps a wall from coming between it and the bike, the bike's fixed views,
/// the bike's dashboard, and the handlers of the bike's on-screen controls.
/// </summary>
public sealed class BikeCamera : Behaviour
{
    public const float MinFieldOfView = 60f;
    public const float MaxFieldOfView = 90f;

    /// <summary>Seconds the reset button stays locked after use.</summary>
    public const float RestLockTime = 2f;

    /// <summary>The upward push of a reset: over one physics step a lift of some 4 m/s on the bike.</summary>
    public const float RestForce = 500000f;

    public sealed class BikeUIClass
    {
        public Image? tachometerNeedle;
        public Image? barShiftGUI;
        public Text? speedText;
        public Text? GearText;
    }

    public Transform? target;
    public Transform? BikerMan;
    public float smooth = 0.3f;
    public float distance = 3.6f;
    public float height = 1.4f;
    public float Angle = 12f;
    public List<Transform> cameraSwitchView = [];
    public BikeUIClass BikeUI = new();
    public int lineOfSightMask;
    public float yVelocity;
    public int Switch;
    public int gearst;
    public float thisAngle = -150f;
    public float restTime;
    public Rigidbody? myRigidbody;
    public BikeControl? bikeScript;
    public int PLValue = 2;

    private static readonly Color Green = new(0f, 1f, 0f, 1f);
    private static readonly Color Red = new(1f, 0f, 0f, 1f);

    protected override void Start()
    {
        TakeTarget();
        if (bikeScript is { } bike)
        {
            cameraSwitchView = [.. bike.bikeSetting.cameraSwitchView];
            BikerMan = bike.bikeSetting.bikerMan?.Transform;
        }
    }

    private void TakeTarget()
    {
        bikeScript = target?.GetComponent<BikeControl>();
        myRigidbody = target?.GetComponent<Rigidbody>();
    }

    protected override void Update()
    {
        if (target is null)
        {
            return;
        }

        TakeTarget();
        if (bikeScript is not { } bike)
        {
            return;
        }

        var dt = World.Time.DeltaTime;
        restTime = Mathx.MoveTowards(restTime, 0f, dt);
        ShowBikeUI();
        if (GetComponent<Camera>() is { } camera)
        {
            camera.FieldOfView = Math.Clamp(bike.speed / 10f + MinFieldOfView, MinFieldOfView, MaxFieldOfView);
        }

        if (bike.crash)
        {
            if (BikerMan is { } rider)
            {
                Transform.LookAt(rider);
            }

            return;
        }

        if (Switch != 0 && Switch - 1 < cameraSwitchView.Count)
        {
            var view = cameraSwitchView[Switch - 1];
            Transform.Position = view.Position;
            Transform.Rotation = Quat.Lerp(Transform.Rotation, view.Rotation, 5f * dt);
            return;
        }

        var yaw = Mathx.SmoothDampAngle(Transform.EulerAngles.Y, target.EulerAngles.Y, ref yVelocity, smooth, dt);
        Transform.EulerAngles = new Vector3(Angle, yaw, 0f);
        var pivot = target.Position + new Vector3(0f, height, 0f);
        var back = -Transform.Forward;
        Transform.Position = pivot + back * AdjustLineOfSight(pivot, back);
    }

    /// <summary>How far back the camera may stand: up to the first wall on the sight layers, else the full distance.</summary>
    public float AdjustLineOfSight(Vector3 pivot, Vector3 direction) =>
        World.Physics.Raycast(pivot, direction, out var hit, distance, lineOfSightMask, QueryTriggerInteraction.Ignore) ? hit.Distance : distance;

    /// <summary>Speed, gear letter, tachometer needle and boost bar.</summary>
    public void ShowBikeUI()
    {
        if (bikeScript is not { } bike)
        {
            return;
        }

        gearst = bike.currentGear;
        var ui = BikeUI;
        if (ui.speedText is { } speedText)
        {
            speedText.Value = ((int)bike.speed).ToString(System.Globalization.CultureInfo.InvariantCulture);
        }

        if (ui.GearText is { } gearText)
        {
            (gearText.Value, gearText.Color) = GearLabel(bike);
        }

        thisAngle = Math.Clamp(bike.motorRPM / 20f - 175f, -180f, 90f);
        if (ui.tachometerNeedle is { } needle)
        {
            needle.RectTransform.LocalEulerAngles = new Vector3(0f, 0f, -thisAngle);
        }

        if (ui.barShiftGUI is { } bar)
        {
            bar.RectTransform.LocalScale = new Vector3(bike.powerShift / 100f, 1f, 1f);
        }
    }

    private string Number => gearst.ToString(System.Globalization.CultureInfo.InvariantCulture);

    private (string, Color) GearLabel(BikeControl bike)
    {
        if (bike.bikeSetting.automaticGear)
        {
            return bike.speed > 1f ? gearst >= 1 ? (Number, Green) : ("R", Red) : ("N", Color.White);
        }

        return bike.NeutralGear ? ("N", Color.White) : gearst == 0 ? ("R", Red) : (Number, Green);
    }

    public void BikeAccelForward(float amount)
    {
        if (bikeScript is { } bike)
        {
            bike.accelFwd = amount;
        }
    }

    public void BikeAccelBack(float amount)
    {
        if (bikeScript is { } bike)
        {
            bike.accelBack = amount;
        }
    }

    public void BikeSteer(float amount)
    {
        if (bikeScript is { } bike)
        {
            bike.steerAmount = amount;
        }
    }

    public void BikeHandBrake(bool held)
    {
        if (bikeScript is { } bike)
        {
            bike.brake = held;
        }
    }

    public void BikeShift(bool held)
    {
        if (bikeScript is { } bike)
        {
            bike.shift = held;
        }
    }

    /// <summary>The next fixed view, and back to the chase view after the last.</summary>
    public void CameraSwitch()
    {
        Switch++;
        if (Switch > cameraSwitchView.Count)
        {
            Switch = 0;
        }
    }

    /// <summary>The police button: off, on, off, ... (the bar starts on, so the first press puts it out).</summary>
    public void PoliceLightSwitch()
    {
        if (target?.GetComponentInChildren<PoliceLights>(includeInactive: true) is not { } bar)
        {
            return;
        }

        PLValue = PLValue >= 1 ? 0 : PLValue + 1;
        bar.activeLight = PLValue == 1;
    }

    /// <summary>Rights a fallen or stuck bike with a hop, level on the camera's heading; locked for 2 s after.</summary>
    public void RestBike()
    {
        if (restTime != 0f || target is null)
        {
            return;
        }

        myRigidbody?.AddForce(new Vector3(0f, RestForce, 0f));
        target.Rotation = Quat.Euler(0f, Transform.EulerAngles.Y, 0f);
        restTime = RestLockTime;
    }
}
