/*
 * Builds the bike's two wheel colliders from its settings, then poses the bike each frame and
 * changes its gears. Awake must fill the wheel records first, because Update reads the front
 * collider's steering angle from them. Update eases the steering and lean, turns the handlebar,
 * then rolls the rigid body level while the visible body alone carries the lean and wheelie.
 * ShiftUp and ShiftDown are reached from the keys only with a manual gearbox; they share the gear
 * index, the neutral flag and one lockout time.
 */
using System.Numerics;
using DrivingExam.Game.Shared;
using DrivingExam.Platform;

namespace DrivingExam.Game.Car.Vorq2;

/// <summary>
/// The motorbike's own driving model: two wheel colliders made at creation, a gearbox (automatic, or manual with
/// neutral), an engine speed with a torque curve, braking and rear-wheel slip, steering that narrows with speed, the
/// visible body's lean and wheelie, brake lights, engine and boost sounds and dust per ground tag.
/// </summary>
public sealed partial class BikeControl : Behaviour
{
    /// <summary>The layer of the wheel colliders the bike makes.</summary>
    public const string WheelLayerName = PhysicsLayers.MainCarOneName;

    /// <summary>The bike's speed unit per metre a second of its body.</summary>
    public const float SpeedFactor = 2.7f;

    private const string ColliderSuffix = "_WheelCollider";

    public NetworkView? myView;
    public ControlMode controlMode = ControlMode.simple;
    public bool activeControl;
    public BikeWheels bikeWheels = new();
    public BikeLights bikeLights = new();
    public BikeSounds bikeSounds = new();
    public BikeParticles bikeParticles = new();
    public GameObject?[] Particle = new GameObject?[4];
    public BikeSetting bikeSetting = new();
    /// <summary>
    /// The handlebar's rest rotation, taken in Awake. Update multiplies the steering onto it
    /// afresh, so turns do not add up from frame to frame.
    /// </summary>
    public Quaternion SteerRotation = Quaternion.Identity;
    public bool grounded = true;
    public float MotorRotation;
    public bool crash;
    public float steer;
    public bool brake;
    public float slip;
    public bool Backward;
    public float steer2;
    public float accel;
    public bool shifmotor;
    public float curTorque = 100f;
    public float powerShift = 100f;
    public bool shift;
    public float flipRotate;
    public float speed;
    public float[] efficiencyTable = [0.6f, 0.65f, 0.7f, 0.75f, 0.8f, 0.85f, 0.9f, 1.0f, 1.0f, 0.95f, 0.8f, 0.7f, 0.6f, 0.5f, 0.45f, 0.4f, 0.36f, 0.33f, 0.3f, 0.2f, 0.1f, 0.05f];
    public float efficiencyTableStep = 250f;
    /// <summary>
    /// Scene time before which both shift methods do nothing: a second after a shift up, a tenth of
    /// a second after a shift down.
    /// </summary>
    public float shiftDelay;
    public float Pitch;
    public float PitchDelay;
    public float shiftTime;
    /// <summary>
    /// Index into the gear ratios. Index 0 is neutral while NeutralGear is set and reverse while it
    /// is clear, so the two must be read together.
    /// </summary>
    public int currentGear;
    public bool NeutralGear = true;
    public float motorRPM;
    public float wantedRPM;
    public float w_rotate;
    public Rigidbody? myRigidbody;
    public bool shifting;
    public float Wheelie;
    public Quaternion deltaRotation1 = Quaternion.Identity;
    public Quaternion deltaRotation2 = Quaternion.Identity;
    public float accelFwd;
    public float accelBack;
    public float steerAmount;
    public WheelComponent[] wheels = new WheelComponent[2];

    protected override void Awake()
    {
        if (bikeSetting.automaticGear)
        {
            // ShiftDown refuses gear 0 only while this flag is clear; left set, an automatic bike
            // could step down to index -1.
            NeutralGear = false;
        }

        myRigidbody = GetComponent<Rigidbody>();
        if (bikeSetting.bikeSteer is { } handlebar)
        {
            SteerRotation = handlebar.LocalRotation;
        }

        var connect = bikeWheels.wheels;
        wheels[0] = SetWheelComponent(connect.wheelFront, connect.AxleFront, false, bikeSetting.maxSteerAngle);
        wheels[1] = SetWheelComponent(connect.wheelBack, connect.AxleBack, true, 0f);
        foreach (var w in wheels)
        {
            // A wheel that lacked its model or axle has a record but no collider to tune.
            if (w.collider is not { } collider)
            {
                continue;
            }

            var place = collider.Transform.LocalPosition;
            // Both colliders are put on the bike's centre line, even if a wheel model sits a
            // little to one side.
            collider.Transform.LocalPosition = place with { X = 0f };
            var setting = bikeWheels.setting;
            collider.SuspensionDistance = setting.Distance;
            // Only the named values change here and in the friction lines below; the collider's
            // other spring and friction values are kept.
            collider.SuspensionSpring = collider.SuspensionSpring with { Spring = bikeSetting.springs, Damper = bikeSetting.dampers };
            collider.Radius = setting.Radius;
            collider.Mass = setting.Weight;
            collider.ForwardFriction = collider.ForwardFriction with { ExtremumSlip = 0.4f, AsymptoteSlip = 0.8f, AsymptoteValue = 0.5f, Stiffness = bikeSetting.stiffness };
            collider.SidewaysFriction = collider.SidewaysFriction with { ExtremumSlip = 0.2f, AsymptoteSlip = 0.5f, AsymptoteValue = 0.75f, Stiffness = bikeSetting.stiffness };
        }
    }

    protected override void Start()
    {
        if (World.Network.IsConnected)
        {
            myView = GetComponent<NetworkView>();
        }
    }

    /// <summary>One wheel's record, with a new physics collider at the wheel model on the wheel layer.</summary>
    public WheelComponent SetWheelComponent(Transform? wheel, Transform? axle, bool drive, float maxSteer)
    {
        var result = new WheelComponent { wheel = wheel, axle = axle, drive = drive, maxSteer = maxSteer };
        if (wheel is null || axle is null)
        {
            World.Log.Error($"The bike \"{GameObject.Name}\" is missing a wheel or an axle; that wheel has no physics");
            return result;
        }

        var holder = World.CreateObject(wheel.Name + ColliderSuffix, Transform);
        // A negative index means the layer is not defined, and the collider then takes the bike's
        // own layer.
        holder.Layer = World.Layers.NameToLayer(WheelLayerName) is var layer and >= 0 ? layer : GameObject.Layer;
        // The position comes from the wheel model but the rotation from the bike, so a model with
        // turned axes does not tilt the collider.
        holder.Transform.SetPositionAndRotation(wheel.Position, Transform.Rotation);
        result.collider = holder.AddComponent<WheelCollider>();
        result.startPos = axle.LocalPosition;
        return result;
    }

    protected override void OnCollisionEnter(Collision collision) => bikeSounds.lowCrash?.Play();

    protected override void Update()
    {
        // Only a view owned by another player stops the update; offline, or with no view, the bike
        // is driven here.
        if (World.Network.IsConnected && myView is { IsMine: false })
        {
            return;
        }

        // Offline too: a manual bike would otherwise never leave neutral.
        if (activeControl && !bikeSetting.automaticGear)
        {
            if (World.Input.GetKeyDown(Key.PageUp))
            {
                ShiftUp();
            }

            if (World.Input.GetKeyDown(Key.PageDown))
            {
                ShiftDown();
            }
        }

        var dt = World.Time.DeltaTime;
        // The target is opposite in sign to the input: steer 1 with a 25 degree limit aims at -25,
        // and a 0.02 s frame covers a fifth of the gap.
        steer2 = Mathx.LerpAngle(steer2, -steer * bikeSetting.maxSteerAngle, 10f * dt);
        // Lean grows with speed up to 100. At steer2 -25 and maxTurn 1.5 it aims at 0 when
        // standing, -18.75 at speed 50 and -37.5 from 100 on.
        MotorRotation = Mathx.LerpAngle(MotorRotation, steer2 * bikeSetting.maxTurn * Math.Clamp(speed / 100f, 0f, 1f), 5f * dt);
        if (bikeSetting.bikeSteer is { } handlebar)
        {
            var steerAngle = wheels[0].collider?.SteerAngle ?? 0f;
            handlebar.LocalRotation = SteerRotation * Quat.AngleAxis(steerAngle, Vec3.Up);
        }

        // A crashed bike still turns its handlebar, but returning here skips the roll correction,
        // so physics is free to tip the body over.
        if (crash)
        {
            if (bikeSetting.MainBody is { } body)
            {
                body.LocalRotation = Quaternion.Identity;
            }

            Wheelie = 0f;
            return;
        }

        var roll = Transform.EulerAngles.Z;
        // Past 90 degrees of roll the nearer level pose is upside down: a roll of 100 is settled
        // at 180, a roll of 80 at 0.
        flipRotate = roll > 90f && roll < 270f ? 180f : 0f;
        Wheelie = Math.Clamp(Wheelie, 0f, bikeSetting.maxWheelie);
        if (shifting)
        {
            Wheelie += bikeSetting.speedWheelie * dt / (speed / 50f);
        }
        else
        {
            // With the default 30 the nose drops at 78 degrees a second, so a full 40 degree
            // wheelie is gone in about half a second.
            Wheelie = Mathx.MoveTowards(Wheelie, 0f, bikeSetting.speedWheelie * 2f * dt * 1.3f);
        }

        var z = Transform.LocalEulerAngles.Z;
        // Subtracting z cancels the present roll. The lean and wheelie go only into this rotation,
        // for the visible body, so the rigid body and its colliders stay upright in a turn.
        deltaRotation1 = Quat.Euler(-Wheelie, 0f, flipRotate - z + MotorRotation);
        deltaRotation2 = Quat.Euler(0f, 0f, flipRotate - z);
        if (myRigidbody is { } rb)
        {
            // Multiplying on the right rolls the bike about its own lengthwise axis; normalizing
            // stops rounding errors from building up over many frames.
            rb.Rotation = Quaternion.Normalize(rb.Rotation * deltaRotation2);
        }

        if (bikeSetting.MainBody is { } mainBody)
        {
            mainBody.LocalRotation = deltaRotation1;
        }
    }

    /// <summary>Up a gear; with the manual gearbox, reverse goes to neutral and neutral to first.</summary>
    public void ShiftUp()
    {
        var now = World.Time.TimeSinceSceneLoad;
        // With six ratios the top index is 5. A refused shift returns before the sound and leaves
        // the lockout unchanged.
        if (now < shiftDelay || currentGear >= bikeSetting.gears.Length - 1)
        {
            return;
        }

        bikeSounds.switchGear?.Play();
        // An automatic steps from 0 straight to 1; a manual gets here only from first gear
        // upwards.
        if (bikeSetting.automaticGear || currentGear != 0)
        {
            currentGear++;
        }
        else if (NeutralGear)
        {
            currentGear = 1;
            NeutralGear = false;
        }
        else
        {
            // From reverse only the flag changes and the index stays 0, so reaching first takes a
            // second shift.
            NeutralGear = true;
        }

        shiftDelay = now + 1f;
        shiftTime = 1f;
    }

    /// <summary>Down a gear; with the manual gearbox, first goes to neutral and neutral to reverse.</summary>
    public void ShiftDown()
    {
        var now = World.Time.TimeSinceSceneLoad;
        // Reverse is the lowest state, but neutral has index 0 too and must pass in order to reach
        // it.
        if (now < shiftDelay || (currentGear <= 0 && !NeutralGear))
        {
            return;
        }

        bikeSounds.switchGear?.Play();
        if (bikeSetting.automaticGear)
        {
            currentGear--;
        }
        else if (NeutralGear)
        {
            NeutralGear = false;
        }
        else if (currentGear == 1)
        {
            // Both values change together, since index 0 with the flag clear would put the bike in
            // reverse.
            currentGear = 0;
            NeutralGear = true;
        }
        else
        {
            currentGear--;
        }

        shiftDelay = now + 0.1f;
        shiftTime = 2f;
    }
}
