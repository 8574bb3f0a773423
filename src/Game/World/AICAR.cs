using System.Numerics;
using DrivingExam.Game.Shared;
using DrivingExam.Platform;

namespace DrivingExam.Game.OpenWorld;

/// <summary>
/// A car of the city's traffic driving itself round a loop of waypoints: it steers for the current waypoint, looks
/// ahead with one ray whose start sweeps across its nose, brakes the harder the nearer another car or a signal's stop
/// barrier is, and holds its cruising speed with a small torque policy ticking every 0.2 s.
/// </summary>
public class AICAR : Behaviour
{
    private const float SteerAndSenseEvery = 0.05f;
    private const float PolicyFirst = 0.1f;
    private const float PolicyEvery = 0.2f;
    private const float SetUpBrake = 1f;
    private const float SetUpStiffness = 2f;
    private const float TrafficMass = 400f;
    private const float FullBrake = 1500f;
    private const float SkipBehind = 150f;

    /// <summary>0 the car drives itself, 1 the character drives it, 3 parked after the character got out.</summary>
    public int AICarDrive;

    /// <summary>1 on the ring road: longer braking range, stronger torque up to 60.</summary>
    public int RingWay;

    /// <summary>0 forward through the waypoints, 1 backward; any other value never advances.</summary>
    public int PathWay;

    public List<Transform> path = new();
    public int currentPathObj;
    public int BackUpcurrentPathObj;
    public float distFromPath = 10f;
    public float maxSteer = 15f;
    public Vector3 steerVector;
    public float newSteer;
    public float targetAngle;
    public Transform? Ntransform;

    /// <summary>The cruising cap, in speed units.</summary>
    public float carspeed = 200f;
    public float maxTorque = 80f;

    /// <summary>The speed (rigid-body speed times 3, to the nearest whole number), refreshed on every policy tick.</summary>
    public float currentSpeed;

    /// <summary>The unrounded speed, refreshed only while the character drives the car.</summary>
    public float currentSpeedB;

    public bool isBraking;

    /// <summary>1 while the sensor reaches 25 or 30, 2 once it has shortened to 8.5 after a stop.</summary>
    public int stopchk;
    public int BrakVar;

    public float sensorInterval = SteerAndSenseEvery;
    public float lastSensorTime;
    public float sensorLength = 20f;
    public float frontSensorStartPoint;
    public float frontSensorSideDistance;

    // The ray starts inside or beside the car's own box, so a few entries are kept to pass over its own colliders.
    public readonly RaycastHit[] sensorHits = new RaycastHit[4];

    public Rigidbody? RGBDY;
    public Vector3 centerOfMass;
    public WheelCollider? WheelFL;
    public WheelCollider? WheelFR;
    public WheelCollider? WheelRL;
    public WheelCollider? WheelRR;
    public Transform? wheelFLTrans;
    public Transform? wheelFRTrans;
    public Transform? wheelRLTrans;
    public Transform? wheelRRTrans;
    public float spinAngle;

    public MeshRenderer? brakingMesh;
    public Material? idleBrakeLight;
    public Material? activeBrakeLight;

    /// <summary>The player's car.</summary>
    public Transform? MainCar;
    public Vector3 BackUpPosition;
    public Quaternion BackUpRotation = Quaternion.Identity;

    /// <summary>The chase camera and its listener, on while the character drives the car.</summary>
    public Camera? UpCamera;
    public AudioListener? UpCameraAudioL;

    protected override void OnEnable()
    {
        if (RingWay == 0 && carspeed == 200f)
        {
            carspeed = 60f;
        }

        stopchk = 1;
        Ntransform = Transform;
        foreach (var wheel in MainWheels())
        {
            wheel.BrakeTorque = SetUpBrake;
            var forward = wheel.ForwardFriction;
            forward.Stiffness = SetUpStiffness;
            wheel.ForwardFriction = forward;
            var sideways = wheel.SidewaysFriction;
            sideways.Stiffness = SetUpStiffness;
            wheel.SidewaysFriction = sideways;
        }

        sensorLength = 25f;
        frontSensorSideDistance = -1.5f;
        BackUpcurrentPathObj = currentPathObj;
        BackUpPosition = Transform.Position;
        BackUpRotation = Transform.Rotation;
        spinAngle = 0f;
        if (RGBDY.IsAlive())
        {
            RGBDY.CenterOfMass = centerOfMass;
            if (AICarDrive != 1)
            {
                RGBDY.Mass = TrafficMass;
            }
        }

        InvokeRepeating(AIMove, PolicyFirst, PolicyEvery);
        frontSensorStartPoint = 0f;
    }

    protected override void OnDisable()
    {
        stopchk = 0;
        currentPathObj = BackUpcurrentPathObj;
        CancelInvoke(AIMove);
    }

    protected override void Update()
    {
        if (AICarDrive != 0)
        {
            return;
        }

        if (Time.GameTime - lastSensorTime >= sensorInterval)
        {
            lastSensorTime = Time.GameTime;
            GetSteer();
            Sensors();
        }

        WheelVisuals();
    }

    /// <summary>Steers for the current waypoint and moves on once it is reached or has fallen behind.</summary>
    public void GetSteer()
    {
        if (path.Count == 0 || !Ntransform.IsAlive())
        {
            return;
        }

        currentPathObj = Math.Clamp(currentPathObj, 0, path.Count - 1);
        var target = path[currentPathObj].Position;
        target.Y = Ntransform.Position.Y;
        steerVector = Ntransform.InverseTransformPoint(target);
        var length = steerVector.Length();
        newSteer = length > 0f ? maxSteer * steerVector.X / length : 0f;
        targetAngle = MathF.Atan2(steerVector.X, steerVector.Z) * (180f / MathF.PI);
        foreach (var wheel in (ReadOnlySpan<WheelCollider?>)[WheelFL, WheelFR])
        {
            if (wheel.IsAlive())
            {
                wheel.SteerAngle = newSteer;
            }
        }

        if (length <= distFromPath)
        {
            Advance();
        }

        if (MathF.Abs(targetAngle) >= SkipBehind)
        {
            Advance();
        }
    }

    private void Advance()
    {
        if (PathWay == 0)
        {
            currentPathObj = currentPathObj + 1 >= path.Count ? 0 : currentPathObj + 1;
        }
        else if (PathWay == 1)
        {
            currentPathObj = currentPathObj == 0 ? path.Count - 1 : currentPathObj - 1;
        }
    }

    /// <summary>One look ahead: the reach by speed, the sweep, the ray, and braking by how near a tagged obstacle is.</summary>
    public void Sensors()
    {
        if (currentSpeed >= 50f && !isBraking)
        {
            sensorLength = 30f;
            stopchk = 1;
        }
        else if (currentSpeed is >= 0f and <= 20f && isBraking && stopchk == 1)
        {
            sensorLength = 8.5f;
            stopchk = 2;
        }

        if (!isBraking)
        {
            frontSensorSideDistance = frontSensorSideDistance is >= -1.5f and <= 1f ? frontSensorSideDistance + 0.3f : -1.5f;
        }

        var start = Transform.Position + Transform.Right * frontSensorSideDistance + Transform.Forward * frontSensorStartPoint;
        if (NearestOther(start, Transform.Forward) is not { } hit)
        {
            isBraking = false;
            return;
        }

        var tag = hit.Rigidbody?.GameObject.Tag ?? hit.GameObject.Tag;
        if (tag is not (Tags.AIStopWall or Tags.AI or Tags.MainCar or Tags.FreeJuhang))
        {
            return;
        }

        var brake = RingWay == 0
            ? FullBrake * Math.Clamp((25f - hit.Distance) / 18f, 0f, 1f)
            : FullBrake * Math.Clamp((35f - hit.Distance) / 27f, 0f, 1f);
        foreach (var wheel in MainWheels())
        {
            wheel.MotorTorque = 0f;
            wheel.BrakeTorque = brake;
        }

        isBraking = true;
    }

    /// <summary>The nearest solid collider along the ray that is not the car's own.</summary>
    private RaycastHit? NearestOther(Vector3 start, Vector3 direction)
    {
        var count = World.Physics.RaycastNonAlloc(start, direction, sensorHits, sensorLength, queryTriggerInteraction: QueryTriggerInteraction.Ignore);
        for (var i = 0; i < count; i++)
        {
            if (sensorHits[i].Rigidbody is not { } body || body != RGBDY)
            {
                return sensorHits[i];
            }
        }

        return null;
    }

    /// <summary>The policy tick: while the car drives itself, the speed and torque policy, then the brake light.</summary>
    public void AIMove()
    {
        if (AICarDrive != 0)
        {
            return;
        }

        Move();
        BrakingEffect();
    }

    /// <summary>The open-road torque policy: nothing above the cap or while braking, else a little more at low speed.</summary>
    public void Move()
    {
        var speed = RGBDY.IsAlive() ? MathF.Round(RGBDY.Velocity.Length() * 3f) : 0f;
        currentSpeed = speed;
        if (speed > carspeed || isBraking)
        {
            SetTorques(motor: 0f, brake: null);
            return;
        }

        var motor = RingWay == 1
            ? (speed <= 60f ? 3f * maxTorque : maxTorque)
            : (speed <= 30f ? 1.3f * maxTorque : maxTorque);
        SetTorques(motor, brake: 0f);
    }

    /// <summary>Lights the brake lamps while braking; changes them only when the state changes.</summary>
    public void BrakingEffect()
    {
        if (isBraking && BrakVar == 0)
        {
            SetBrakeMaterial(activeBrakeLight);
            BrakVar = 1;
        }
        else if (!isBraking && BrakVar == 1)
        {
            SetBrakeMaterial(idleBrakeLight);
            BrakVar = 0;
        }
    }

    private void SetBrakeMaterial(Material? material)
    {
        if (brakingMesh.IsAlive() && material is not null)
        {
            brakingMesh.SharedMaterial = material;
        }
    }

    private void SetTorques(float motor, float? brake)
    {
        foreach (var wheel in MainWheels())
        {
            wheel.MotorTorque = motor;
            if (brake is { } b)
            {
                wheel.BrakeTorque = b;
            }
        }
    }

    private void WheelVisuals()
    {
        if (!WheelRL.IsAlive())
        {
            return;
        }

        spinAngle += WheelRL.Rpm * 6f * Time.DeltaTime;
        var spin = Quat.AngleAxis(spinAngle, Vector3.UnitX);
        SetLocalRotation(wheelRLTrans, spin);
        SetLocalRotation(wheelRRTrans, spin);
        SetLocalRotation(wheelFLTrans, Quat.AngleAxis(WheelFL?.SteerAngle ?? 0f, Vector3.UnitY) * spin);
        SetLocalRotation(wheelFRTrans, Quat.AngleAxis(WheelFR?.SteerAngle ?? 0f, Vector3.UnitY) * spin);
    }

    private static void SetLocalRotation(Transform? wheel, Quaternion rotation)
    {
        if (wheel.IsAlive())
        {
            wheel.LocalRotation = rotation;
        }
    }

    private IEnumerable<WheelCollider> MainWheels()
    {
        foreach (var wheel in (WheelCollider?[])[WheelFL, WheelFR, WheelRL, WheelRR])
        {
            if (wheel.IsAlive())
            {
                yield return wheel;
            }
        }
    }
}
