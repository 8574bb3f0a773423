/*
 * Drives a hovering car's body. Start prepares the body, smoke and thrusters, then announces the
 * spawn. Each frame Update shows the effects and ramps the spring strengths by Airmode; each
 * physics step FixedUpdate reads the inputs and, while engineRunning is set, applies thrust,
 * steering and an uprighting torque. Airm sets both flags, and gasInput and steerInput carry the
 * driver's wishes to the physics and the effects.
 */
using System.Numerics;
using DrivingExam.Game.CockpitExam;
using DrivingExam.Game.Shared;
using DrivingExam.Platform;

namespace DrivingExam.Game.Car.Hover;

/// <summary>
/// The hover mode: four spring thrusters carry the car, and the pedals and steering wheel push and turn the same
/// body as on the road. `Airm` switches it on and off from the model's hover button.
/// </summary>
public sealed partial class Zel_HovercraftController : Behaviour
{
    /// <summary>How far past a thruster's rest length its downward ray reaches.</summary>
    public const float RayReach = 0.5f;

    /// <summary>The springs' values at full hover; they ramp to them and back to 0 in <see cref="RampSeconds"/>.</summary>
    public const float FullSpring = 10000f;
    public const float FullDamper = 1000f;
    public const float RampSeconds = 5f;

    public NetworkView? myView;
    public int Airmode;
    public int Airchk;
    public CarControleScriptAndroid? m_Plane2;
    public Rigidbody? rigid;
    public Transform? COM;
    public int SaveData;
    public bool canControl = true;
    public bool engineRunning = true;
    public ControllerType _controllerType;
    public List<Transform> stabilizerThrusters = [];
    public float stabilizerConstant = 10000f;
    public float stabilizerDamperConstant = 1000f;
    public float motorTorque = 20000f;
    public float steerTorque = 5000f;
    public AnimationCurve engineTorqueCurve = new(new Keyframe(0f, 1f));
    public float speed;
    public float maximumSpeed = 250f;
    /// <summary>
    /// Throttle normally, but braking strength while the car's breakon is 1; the jets and lights
    /// follow it in both cases.
    /// </summary>
    public float gasInput;
    public float steerInput;
    public float stability = 0.5f;
    public float reflection = 100f;
    public float stableHeight = 3f;
    public float maximumAngularVelocity = 2f;
    public List<ParticleSystem> _thrusterSmoke = [];
    public Template? thrusterGroundSmoke;
    public ParticleSystem[] thrusterParticles = [];
    public Light[] particleLights = [];

    /// <summary>The spawn event of this controller's world.</summary>
    public ZelSpawnedEvent OnZelSpawned => ZelSpawnedEvent.Of(World);

    /// <summary>Every layer but the cars', which the thrusters' rays pass through.</summary>
    public static int GroundMask => ~((1 << PhysicsLayers.MainCar) | (1 << PhysicsLayers.AICar));

    protected override void Start()
    {
        m_Plane2 = GetComponent<CarControleScriptAndroid>();
        rigid = GetComponent<Rigidbody>();
        if (rigid.IsAlive())
        {
            if (COM.IsAlive())
            {
                // LocalPosition is relative to COM's parent, so COM has to sit directly under the
                // body for the two points to agree.
                rigid.CenterOfMass = COM.LocalPosition;
            }

            rigid.MaxAngularVelocity = maximumAngularVelocity;
        }

        // The car's own identity: a remote copy is its view owner's model, never a nickname match.
        if (m_Plane2.IsAlive())
        {
            SaveData = m_Plane2.SaveData;
        }

        ParticlesInit();
        foreach (var thruster in stabilizerThrusters)
        {
            // A thruster that already carries the component keeps it with its settings; only bare
            // ones get a new one.
            if (thruster.IsAlive() && thruster.GetComponent<Zel_Thruster>() is null)
            {
                thruster.GameObject.AddComponent<Zel_Thruster>();
            }
        }

        // Raised last, so listeners find SaveData, the smoke and the thruster components in place.
        OnZelSpawned.Raise();
    }

    private void ParticlesInit()
    {
        if (thrusterGroundSmoke is null)
        {
            return;
        }

        foreach (var thruster in stabilizerThrusters)
        {
            var smoke = World.Instantiate(thrusterGroundSmoke, Transform.Position, Transform.Rotation, thruster);
            smoke.Transform.LocalPosition = Vector3.Zero;
            var particles = smoke.GetComponent<ParticleSystem>();
            if (particles is not null)
            {
                particles.EmissionEnabled = false;
                // Particles pairs smoke and thruster by list index, so the smoke must be added in
                // thruster order.
                _thrusterSmoke.Add(particles);
            }
        }
    }

    protected override void Update()
    {
        Particles();
        RampSprings(Time.DeltaTime);
    }

    private void Particles()
    {
        var dt = Time.DeltaTime;
        if (engineRunning)
        {
            foreach (var jet in thrusterParticles)
            {
                jet.EmissionEnabled = true;
                // The sign is turned round: full throttle gives -1, while a gas of -0.5 is capped
                // at 0.3.
                jet.StartSpeed = Math.Clamp(-gasInput, -1f, 0.3f);
            }

            foreach (var light in particleLights)
            {
                // Idle glows at 0.25, a gas of 0.25 gives 1.125, and from 0.5 either way the light
                // is at its full 2.
                light.Intensity = 0.25f + 1.75f * MathF.Min(MathF.Abs(2f * gasInput), 1f);
            }

            if (thrusterGroundSmoke is not null)
            {
                for (var i = 0; i < _thrusterSmoke.Count && i < stabilizerThrusters.Count; i++)
                {
                    var thruster = stabilizerThrusters[i];
                    var smoke = _thrusterSmoke[i];
                    // The ray runs along the thruster's forward axis, so that axis must point at
                    // the ground. With the default height it reaches 6 units, and hitting the
                    // car's own hierarchy counts as no ground.
                    var grounded = World.Physics.Raycast(thruster.Position, thruster.Forward, out var hit, 2f * stableHeight)
                        && hit.Collider.Transform.Root != Transform.Root;
                    smoke.EmissionEnabled = grounded;
                    if (grounded)
                    {
                        smoke.Transform.Position = hit.Point;
                    }
                }
            }

            return;
        }

        foreach (var jet in thrusterParticles)
        {
            jet.EmissionEnabled = false;
        }

        foreach (var smoke in _thrusterSmoke)
        {
            smoke.EmissionEnabled = false;
        }

        foreach (var light in particleLights)
        {
            // Loses a share equal to the frame time, 2% in a 0.02 s frame, so the light dims
            // smoothly instead of cutting out.
            light.Intensity -= light.Intensity * Math.Clamp(dt, 0f, 1f);
        }
    }

    /// <summary>Springs grow to full in 5 s while hovering and fade to nothing in 5 s after; one step per frame.</summary>
    private void RampSprings(float dt)
    {
        if (Airmode == 1)
        {
            if (stabilizerConstant < FullSpring)
            {
                // That is 2000 a second, or 40 in a 0.02 s frame; the damper gains 200 a second,
                // so both take equally long from zero.
                stabilizerConstant += FullSpring / RampSeconds * dt;
            }

            if (stabilizerDamperConstant < FullDamper)
            {
                stabilizerDamperConstant += FullDamper / RampSeconds * dt;
            }
        }
        else
        {
            if (stabilizerConstant > 0f)
            {
                stabilizerConstant -= FullSpring / RampSeconds * dt;
            }

            if (stabilizerDamperConstant > 0f)
            {
                stabilizerDamperConstant -= FullDamper / RampSeconds * dt;
            }
        }
    }

    protected override void FixedUpdate()
    {
        // Runs even with the engine off, and before Engine so that the forces use this step's
        // pedals and steering.
        Inputs();
        if (engineRunning && rigid.IsAlive())
        {
            Engine(rigid);
            Stabilizer(rigid);
        }
    }

    private void Inputs()
    {
        // For the other controller types gasInput and steerInput are left untouched.
        if (_controllerType != ControllerType.KeyboardController || !m_Plane2.IsAlive())
        {
            return;
        }

        if (!canControl)
        {
            gasInput = 0f;
            steerInput = 0f;
            return;
        }

        var car = m_Plane2;
        if (car.breakon == 1)
        {
            // With the brake on, gas becomes full braking strength if the pedal value is exactly
            // 0.1 or reverse is engaged; otherwise it keeps its last value.
            if (car.MotorInputTouch == 0.1f || car.gearRwork == 1)
            {
                gasInput = 1f;
            }
        }
        else
        {
            // Pedal values up to 0.15 either way count as no throttle, so 0.1 gives 0.
            gasInput = MathF.Abs(car.MotorInputTouch) > 0.15f ? car.MotorInputTouch : 0f;
        }

        // A wheel turned 30 degrees gives 3, so this input is not confined to -1..1.
        steerInput = car.wheelFL.IsAlive() ? car.wheelFL.SteerAngle * 0.1f : 0f;
    }

    private void Engine(Rigidbody body)
    {
        var t = Transform;
        var velocity = body.Velocity;
        speed = velocity.Length() * 3.6f;
        var local = t.InverseTransformDirection(velocity);
        var braking = m_Plane2.IsAlive() && m_Plane2.breakon == 1;
        var reverse = m_Plane2.IsAlive() && m_Plane2.gearRwork == 1;

        if (speed < maximumSpeed)
        {
            // Backward push is limited to a quarter: a gas of -1 yields -5000 with the default
            // torque. The default curve has a single key and leaves the force unchanged at every
            // speed.
            var force = Math.Clamp(gasInput, -0.25f, 1f) * motorTorque * engineTorqueCurve.Evaluate(speed);
            var at = COM.IsAlive() ? COM.Position : body.WorldCenterOfMass;
            if (!braking)
            {
                // Applied at the centre of mass, so the push does not pitch or turn the car.
                body.AddForceAtPosition(t.Forward * force, at);
            }
            else if (speed > 5f && local.Z > 0f && !reverse)
            {
                body.AddForceAtPosition(-t.Forward * force, at);
            }
            else if (speed > 5f && local.Z < 0f && reverse)
            {
                body.AddForceAtPosition(t.Forward * force, at);
            }
        }

        // Turning weakens with speed: an input of 1 gives 5000 at rest, 3125 at 125 km/h and 1250
        // from 250 km/h on.
        var yaw = steerInput * steerTorque * (1f - 0.75f * MathF.Min(speed / maximumSpeed, 1f));
        body.AddRelativeTorque(new Vector3(0f, yaw, 0f));
        // Banks the car as it steers; unlike the yaw, this torque does not weaken with speed.
        body.AddRelativeTorque(new Vector3(0f, 0f, -steerTorque * steerInput));

        var step = Time.FixedDeltaTime;
        // Only the sideways part is damped, by 2% in a 0.02 s step, so drifts die out while
        // forward and vertical speed are kept.
        local.X -= local.X * step;
        body.Velocity = t.TransformDirection(local);
        body.AngularVelocity -= body.AngularVelocity * step;
    }

    private void Stabilizer(Rigidbody body)
    {
        // The constant turns radians into degrees. With the defaults, 20 m/s gives about 5.7
        // degrees, the angle by which the up axis is turned ahead along the current spin.
        var angle = body.Velocity.Length() * 57.29578f * stability / reflection;
        // A car without spin has no axis to turn about: the rotation is the identity.
        var predictedUp = Quat.AngleAxis(angle, body.AngularVelocity).Rotate(Transform.Up);
        // The cross product is zero when the predicted up is vertical and grows with the sine of
        // the tilt, so the torque rights the car before it leans further; the default factor is
        // 10000.
        body.AddTorque(Vector3.Cross(predictedUp, Vec3.Up) * reflection * reflection);
    }
}
