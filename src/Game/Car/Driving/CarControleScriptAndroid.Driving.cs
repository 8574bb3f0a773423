using System.Numerics;
using DrivingExam.Game.Shared;
using DrivingExam.Platform;

namespace DrivingExam.Game.Car;

public partial class CarControleScriptAndroid
{
    /// <summary>Each frame the held touch brake adds this much brake torque to every wheel.</summary>
    public const float BrakeRampPerFrame = 80f;

    /// <summary>Each frame the held touch accelerator adds this much to the motor coefficient, up to <see cref="MotorCoRampEnd"/>.</summary>
    public const float MotorCoRampPerFrame = 0.08f;

    public const float MotorCoRampEnd = 0.8f;

    /// <summary>The motor coefficient while coasting in D or R.</summary>
    public const float CoastingMotorCo = 0.5f;

    /// <summary>The danger-brake lamps flash after a brake torque this high at this speed or more.</summary>
    public const float DangerBrakeTorque = 3500f;

    public const float DangerBrakeSpeed = 80f;

    /// <summary>The steering divisor used while the tuned one is not a positive number.</summary>
    public const float DefaultSpeedFactorN = 100f;

    // Speeds and torques.
    public float currentSpeed;
    public float currentSpeedB;
    public float maxTorque;
    public float maxTorqueCal;
    public float MotorInputTouch;
    public float MotorCo;
    public float brakePower;
    public float SudongGear;
    public int gear;
    public int gearRwork;
    public float speedFactor;
    public float speedFactorN;
    public float spinAngle;
    public int wheelAngleChk;

    // Pedal and switch flags.
    public int breakon;
    public int cluchon;
    public int NAccelenter;
    public int NitroChk;
    public int SianNitroChk;
    public int SpoilerUp;
    public int BackfireActive;
    public int DangerBrakeint;
    public int colchk;
    public int FuelLowChkn;
    public int mytimerAni;

    // Tyre friction: the scene's baseline stiffness and the slip values.
    public float myForwardFriction;
    public float mySidewayFriction;
    public float slipForwardFriction;
    public float slipSidewayFriction;

    // Physics tuning.
    public int downForce;
    public float antiRollFrontHorizontal;
    public float antiRollRearHorizontal;
    public float antiRollVertical;
    public float sensorLength;
    public float frontSensorSideDistance;

    // Other state.
    public Vector3 pos11;
    public Quaternion quat11 = Quaternion.Identity;
    public Vector3 pos;
    public RaycastHit hit;
    public float mytimer;
    public Vector3 prevLocalVelocity;

    // The on-screen steering wheel and the manual gear stick.
    public SteeringWheel? imt3;
    public virtualjoystick? imt6;

    public Vector3 Velocity { get; set; }

    public Vector3 LocalVelocity { get; set; }

    public Vector3 LocalAcceleration { get; set; }

    /// <summary>
    /// The frame step: pedals to brake and motor torque, the speed, the steering, the visible wheels and the manual
    /// gearbox. Steps before the speed see the previous frame's speed, the steering and the torques this frame's.
    /// </summary>
    protected override void Update()
    {
        if (MultiChk != 1)
        {
            return;
        }

        if (imt2 is not { SceneChk: SceneMode.CourseTest })
        {
            FuelStep();
        }

        AutoClutch();
        if (imt2 is { checkScene: 1 })
        {
            FollowCourseMap();
        }

        ApplyBrakePedal();
        WatchDangerBrake();
        RampMotorCo();
        MuteEngineUntilStarted();
        PoseVisibleWheels();
        if (HasSimpleEnginePitch(SaveData))
        {
            EngineSound();
        }

        MeasureSpeed();
        Steer();
        WatchTurnSignals();
        if (CarNumber.IsManual(SaveData))
        {
            DriveManualGearbox();
        }
        else
        {
            DriveAutomatic();
        }
    }

    /// <summary>The simple engine pitch: it climbs from 1 towards 2 through each speed band of <see cref="gearRatio"/>.</summary>
    public virtual void EngineSound()
    {
        var i = 0;
        while (i < gearRatio.Length && gearRatio[i] <= currentSpeed)
        {
            i++;
        }

        gear = i;
        if (!AudioAcces.IsAlive() || gearRatio.Length == 0)
        {
            return;
        }

        // Past the last band the pitch stays at the top of that band.
        if (i == gearRatio.Length)
        {
            AudioAcces.Pitch = 2f;
            return;
        }

        float upper = gearRatio[i];
        var lower = i == 0 ? 0f : gearRatio[i - 1];
        AudioAcces.Pitch = upper > lower ? (currentSpeed - lower) / (upper - lower) + 1f : 1f;
    }

    /// <summary>The models whose engine sound is the car's own single source, pitched by the speed bands.</summary>
    public static bool HasSimpleEnginePitch(int car) => car is CarNumber.Accent or CarNumber.Truck or CarNumber.Bus or CarNumber.Spark
        or CarNumber.Carnival or CarNumber.K9 or CarNumber.Sorento;

    /// <summary>The game's speed from a rigid-body speed in metres per second: three times it, ties to the even whole number.</summary>
    public static float SpeedOf(float metresPerSecond) => MathF.Round(metresPerSecond * 3f, MidpointRounding.ToEven);

    private bool EngineOn => imt2 is { keyswnum: 1 };

    /// <summary>Where the cockpit's gear lever stands; -1 while there is no lever.</summary>
    private float Lever => imt2?.slider is { } s && s.IsAlive() ? s.Value : -1f;

    private bool LeverIs(float position) => Lever == position;

    private bool WheelsReady => wheelFL.IsAlive() && wheelFR.IsAlive() && wheelRL.IsAlive() && wheelRR.IsAlive();

    /// <summary>Braking the truck or the bus to a crawl with the engine on presses the clutch.</summary>
    private void AutoClutch()
    {
        if (CarNumber.IsManual(SaveData) && breakon == 1 && EngineOn && currentSpeed <= ClutchCreepSpeed && cluchon == 0)
        {
            cluchienter();
        }
    }

    /// <summary>The car's dot on the course-test map follows the car and blinks green.</summary>
    private void FollowCourseMap()
    {
        if (MiniMapPoint.IsAlive())
        {
            var p = Transform.Position;
            var dot = MiniMapPoint.Transform;
            dot.LocalPosition = new Vector3(p.Z * 5.4f - 1494f, p.X * -5f + 546f, dot.LocalPosition.Z);
            dot.LocalRotation = Quat.Euler(0f, 0f, -Transform.LocalEulerAngles.Y);
        }

        if (!MiniMapPointImg.IsAlive())
        {
            return;
        }

        var colour = MiniMapPointImg.Color;
        var g = colour.G;
        if (g >= 1f)
        {
            mytimerAni = 1;
        }
        else if (g <= 0.5f)
        {
            mytimerAni = 0;
        }

        g += (mytimerAni == 1 ? -0.5f : 0.5f) * Time.DeltaTime;
        MiniMapPointImg.Color = colour with { G = g };
    }

    /// <summary>
    /// Touch pedals: while the brake is held every wheel's brake torque grows each frame; otherwise it is the lever's
    /// brake power. The slide pedals set the brake torque themselves.
    /// </summary>
    private void ApplyBrakePedal()
    {
        if (PedalChk != 1 || !WheelsReady)
        {
            return;
        }

        if (breakon == 1)
        {
            foreach (var wheel in Wheels)
            {
                wheel.BrakeTorque += BrakeRampPerFrame;
            }
        }
        else
        {
            SetBrakeTorque(brakePower);
        }
    }

    /// <summary>A hard stop from speed flashes the brake lamps of the models that have the flashing.</summary>
    private void WatchDangerBrake()
    {
        if (HasDangerBrake(SaveData) && wheelRL.IsAlive() && wheelRL.BrakeTorque >= DangerBrakeTorque
            && currentSpeed >= DangerBrakeSpeed && DangerBrakeint == 1)
        {
            DangerBrakeint = 0;
            DangerBrake();
        }
    }

    /// <summary>
    /// The held touch accelerator ramps the motor coefficient by frames, in single precision, so it ends just above
    /// its limit; coasting in D or R holds it at the coasting value.
    /// </summary>
    private void RampMotorCo()
    {
        if ((MotorInputTouch == 1f || MotorInputTouch == -1f) && MotorCo < MotorCoRampEnd && PedalChk == 1)
        {
            MotorCo += MotorCoRampPerFrame;
        }

        if ((MotorInputTouch == CoastInput || MotorInputTouch == ReverseCoastInput) && (LeverIs(GearPosition.D) || LeverIs(GearPosition.R)))
        {
            MotorCo = CoastingMotorCo;
        }
    }

    /// <summary>The running-engine sound comes in when the start sound has ended, and goes with the key.</summary>
    private void MuteEngineUntilStarted()
    {
        if (!EngAudioAcces.IsAlive())
        {
            return;
        }

        if (EngineOn)
        {
            if (imt2?.carenginAudio is not { IsPlaying: true })
            {
                EngAudioAcces.Mute = false;
            }
        }
        else
        {
            EngAudioAcces.Mute = true;
        }
    }

    private void MeasureSpeed()
    {
        var v = rb.IsAlive() ? rb.Velocity : Vector3.Zero;
        var length = v.Length();
        currentSpeedB = length * 3f;
        currentSpeed = SpeedOf(length);

        prevLocalVelocity = LocalVelocity;
        Velocity = v;
        LocalVelocity = Transform.InverseTransformDirection(v);
        LocalAcceleration = (LocalVelocity - prevLocalVelocity) / 0.02f;
    }

    /// <summary>
    /// The wheel's spring-back rate by speed, then the front wheels' steer angles from the wheel angle, less the
    /// faster the car goes. The inner wheel of a turn steers more: the left one turning left, the right one turning right.
    /// </summary>
    private void Steer()
    {
        var wheel = imt3;
        if (wheel.IsAlive())
        {
            wheel.wheelReleasedSpeed = currentSpeedB <= 5f ? (breakon == 1 ? 0f : 50f * currentSpeedB) : 400f;
        }

        var divisor = float.IsFinite(speedFactorN) && speedFactorN > 0f ? speedFactorN : DefaultSpeedFactorN;
        speedFactor = currentSpeed / divisor;
        if (!wheelFL.IsAlive() || !wheelFR.IsAlive())
        {
            return;
        }

        var a = wheel.IsAlive() ? wheel.wheelAngle : 0f;
        var (left, right) = SteerAngles(a, speedFactor);
        wheelFL.SteerAngle = left;
        wheelFR.SteerAngle = right;
    }

    /// <summary>The front-left and front-right steer angles for a wheel angle at a speed factor.</summary>
    public static (float Left, float Right) SteerAngles(float wheelAngle, float speedFactor)
    {
        var scale = wheelAngle * 6f / (1f + speedFactor);
        return wheelAngle < 0f ? (scale / 83f, scale / 99f) : (scale / 99f, scale / 83f);
    }

    /// <summary>The torque formula of an automatic model: full at a standstill, falling with the speed towards its top speed.</summary>
    public static float AutomaticTorque(float speed, float topSpeed, float engineTorque) =>
        (1f - speed / (topSpeed + 200f)) * (engineTorque + 500f);

    /// <summary>
    /// Motor torque of an automatic model below its top speed, spread by its drive layout; none at or above it.
    /// A model without a top speed, or with one that makes no sense, gets no drive rather than a runaway.
    /// </summary>
    private void DriveAutomatic()
    {
        if (!WheelsReady)
        {
            return;
        }

        if (SaveData < 0 || SaveData >= carspeed.Length || carspeed[SaveData] + 200f <= 0f)
        {
            World.Log.Once("car:carspeed", LogLevel.Error, $"Car {SaveData} has no top speed in the scene's speed list; it gets no drive");
            SetMotors(0f, 0f, 0f, 0f);
            return;
        }

        float top = carspeed[SaveData];
        if (currentSpeed >= top)
        {
            SetMotors(0f, 0f, 0f, 0f);
            return;
        }

        maxTorqueCal = AutomaticTorque(currentSpeed, top, maxTorque);
        var t = MotorCo * MotorInputTouch * maxTorqueCal;
        if (!CarNumber.HasTunedChassis(SaveData))
        {
            SetMotors(t, t, t, t);
            return;
        }

        var twoWheel = MotorCo * MotorInputTouch * (maxTorqueCal + DriveLayout.TwoWheelExtraTorque);
        switch (TireWD)
        {
            case DriveLayout.Rear:
                SetMotors(0f, 0f, twoWheel, twoWheel);
                break;
            case DriveLayout.Front:
                SetMotors(twoWheel, twoWheel, 0f, 0f);
                break;
            default:
                // 0 and 3 drive all four; a stored layout of any other value is taken as the default, so the old
                // torques are never left on the wheels.
                SetMotors(t, t, t, t);
                break;
        }
    }

    /// <summary>
    /// The manual gearbox of the truck and the bus: each forward gear's factor and torque band, neutral without drive,
    /// reverse with its own factor. A stick value outside 0..6 counts as neutral.
    /// </summary>
    private void DriveManualGearbox()
    {
        if (!WheelsReady)
        {
            return;
        }

        var g = imt6.IsAlive() ? imt6.GearNum : GearPosition.StickNeutral;
        var s = currentSpeed;
        if (ManualGearTable.IsForward(g))
        {
            SudongGear = ManualGearTable.Factor(g, s);
            if (ManualGearTable.TryTorque(g, s, out var banded))
            {
                maxTorque = banded;
            }
        }
        else if (g == GearPosition.StickReverse)
        {
            maxTorque = ManualGearTable.ReverseTorque;
            SudongGear = ManualGearTable.ReverseFactor(-LocalVelocity.Z * 3f);
        }
        else
        {
            maxTorque = ManualGearTable.NeutralTorque;
            SetMotors(0f, 0f, 0f, 0f);
            return;
        }

        var m = SaveData == CarNumber.Bus ? maxTorque + ManualGearTable.BusExtraTorque : maxTorque;
        var t = SudongGear * MotorCo * MotorInputTouch * m;
        SetMotors(t, t, t, t);
    }

    private void SetMotors(float fl, float fr, float rl, float rr)
    {
        wheelFL!.MotorTorque = fl;
        wheelFR!.MotorTorque = fr;
        wheelRL!.MotorTorque = rl;
        wheelRR!.MotorTorque = rr;
    }
}
