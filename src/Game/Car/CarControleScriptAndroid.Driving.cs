/*
 * Holds the driving state that the car's other code and its cameras share: speeds, pedal flags,
 * friction and sensor settings. The chase camera reads currentSpeed, while the turn-signal watch
 * and the front sensor keep their progress here between calls. The pedal and danger-brake methods
 * have empty bodies, so calling one changes nothing unless a subclass overrides it.
 */
using System.Numerics;
using DrivingExam.Platform;

namespace DrivingExam.Game.Car;

public partial class CarControleScriptAndroid
{
    // Speeds and torques.
    public float currentSpeed;
    /// <summary>
    /// The roadside camera aims 0.05 times this ahead of its target, so 60 gives 3 units.
    /// </summary>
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
    /// <summary>
    /// Becomes 1 once the front-left wheel steers past 4.7 degrees and 0 again below 1 degree,
    /// which queues the signal cancel; angles between leave it unchanged, so small wobbles cancel
    /// nothing.
    /// </summary>
    public int wheelAngleChk;

    // Pedal and switch flags.
    public int breakon;
    public int cluchon;
    public int NAccelenter;
    /// <summary>
    /// Must be 1 for the engaged-nitro flames to switch on or off; the Aventador's flame follows
    /// NitroActive instead.
    /// </summary>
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
    /// <summary>
    /// A traffic car beyond this reach counts as gone, so it can be reported again on the next
    /// approach.
    /// </summary>
    public float sensorLength;
    /// <summary>
    /// Shifts the ray's start along the car's right; a negative value moves it left.
    /// </summary>
    public float frontSensorSideDistance;

    // Other state.
    public Vector3 pos11;
    public Quaternion quat11 = Quaternion.Identity;
    public Vector3 pos;
    public RaycastHit hit;
    public float mytimer;
    public Vector3 prevLocalVelocity;

    public Vector3 Velocity { get; set; }

    public Vector3 LocalVelocity { get; set; }

    public Vector3 LocalAcceleration { get; set; }

    public virtual void accelenter()
    {
    }

    public virtual void accelexit()
    {
    }

    public virtual void cluchienter()
    {
    }

    public virtual void cluchiexit()
    {
    }

    public virtual void brakeenter()
    {
    }

    public virtual void brakeexit()
    {
    }

    public virtual void DangerBrake()
    {
    }

    public virtual void DangerBrake2()
    {
    }

    public virtual void DangerBrake3()
    {
    }

    public virtual void DangerBrake4()
    {
    }

    public virtual void DangerBrake5()
    {
    }

    public virtual void DangerBrake6()
    {
    }

    public virtual void DangerBrake7()
    {
    }

    public virtual void WheelPosition()
    {
    }

    public virtual void SetSlip(float currentForwardFriction, float currentSidewayFriction)
    {
    }

    public virtual void EngineSound()
    {
    }

    public virtual void Sensors()
    {
    }

    public virtual void WayLightChk2()
    {
    }

    public virtual void arrowchkfu()
    {
    }

    public virtual void TouchPedal()
    {
    }

    public virtual void SlidePedal()
    {
    }
}
