using System.Numerics;

namespace DrivingExam.Platform;

public enum ParticleSimulationSpace
{
    /// <summary>Particles move with the object.</summary>
    Local,

    /// <summary>Particles stay where they were emitted when the object moves.</summary>
    World,
}

public enum ParticleShape
{
    /// <summary>Along the object's +z, spread over a cone of <see cref="ParticleSystem.ShapeAngle"/> degrees from a disc of <see cref="ParticleSystem.ShapeRadius"/>.</summary>
    Cone,

    /// <summary>Outwards in every direction from a ball of <see cref="ParticleSystem.ShapeRadius"/>.</summary>
    Sphere,
}

/// <summary>
/// Emits and moves particles on game time (in the frame's rendering step), drawn as camera-facing squares by the
/// <see cref="ParticleSystemRenderer"/> on the same object (added on wake when missing). It plays on enable unless
/// <see cref="PlayOnAwake"/> is off.
/// </summary>
public sealed class ParticleSystem : Behaviour
{
    public const float Gravity = 9.81f;
    public const int MaxParticleLimit = 100000;

    private Particle[] particles = new Particle[16];
    private int count;
    private float emissionDebt;
    private float elapsed;
    private int maxParticles = 1000;
    private Random random = new(1);

    public bool PlayOnAwake { get; set; } = true;

    public bool Loop { get; set; } = true;

    /// <summary>Seconds one cycle of emission lasts; a system that does not loop stops emitting after it.</summary>
    public float Duration { get; set; } = 5f;

    public bool EmissionEnabled { get; set; } = true;

    /// <summary>Particles per second while playing.</summary>
    public float EmissionRate { get; set; } = 10f;

    public float StartSpeed { get; set; } = 5f;

    public float StartSize { get; set; } = 1f;

    public float StartLifetime { get; set; } = 5f;

    public Color StartColor { get; set; } = Color.White;

    /// <summary>Degrees.</summary>
    public float StartRotation { get; set; }

    /// <summary>Share of the world's gravity (9.81 m/s² down) that pulls the particles.</summary>
    public float GravityModifier { get; set; }

    public ParticleSimulationSpace SimulationSpace { get; set; } = ParticleSimulationSpace.Local;

    public ParticleShape Shape { get; set; } = ParticleShape.Cone;

    /// <summary>Degrees from the axis of the cone.</summary>
    public float ShapeAngle { get; set; } = 25f;

    public float ShapeRadius { get; set; } = 1f;

    public int MaxParticles
    {
        get => maxParticles;
        set => maxParticles = Math.Clamp(value, 0, MaxParticleLimit);
    }

    public bool IsPlaying { get; private set; }

    public bool IsEmitting => IsPlaying && EmissionEnabled && (Loop || elapsed < Duration);

    public int ParticleCount => count;

    /// <summary>Seconds since the system last started playing.</summary>
    public float PlaybackTime => elapsed;

    /// <summary>The renderer that draws the particles, added to the object when it has none.</summary>
    public ParticleSystemRenderer Renderer => GetComponent<ParticleSystemRenderer>() ?? GameObject.AddComponent<ParticleSystemRenderer>();

    internal ReadOnlySpan<Particle> ParticleData => particles.AsSpan(0, count);

    /// <summary>Copies the live particles into the array and answers how many there were.</summary>
    public int GetParticles(Particle[] into)
    {
        var n = Math.Min(count, into.Length);
        Array.Copy(particles, into, n);
        return n;
    }

    public void Play()
    {
        if (!IsPlaying)
        {
            elapsed = 0f;
            emissionDebt = 0f;
        }

        IsPlaying = true;
    }

    /// <summary>Stops emitting; the particles already out live on unless <paramref name="clear"/>.</summary>
    public void Stop(bool clear = false)
    {
        IsPlaying = false;
        if (clear)
        {
            Clear();
        }
    }

    public void Clear() => count = 0;

    /// <summary>Emits particles at once with the start settings, from the shape.</summary>
    public void Emit(int amount)
    {
        for (var i = 0; i < amount && count < maxParticles; i++)
        {
            Add(NewParticle());
        }
    }

    /// <summary>Emits particles with the values the parameters set; the others come from the start settings and the shape.</summary>
    public void Emit(EmitParams parameters, int amount)
    {
        for (var i = 0; i < amount && count < maxParticles; i++)
        {
            var p = NewParticle();
            if (parameters.Position is { } position)
            {
                p.Position = position;
            }

            if (parameters.Velocity is { } velocity)
            {
                p.Velocity = velocity;
            }

            if (parameters.StartSize is { } size)
            {
                p.Size = size;
            }

            if (parameters.StartLifetime is { } lifetime)
            {
                p.StartLifetime = p.RemainingLifetime = lifetime;
            }

            if (parameters.Rotation is { } rotation)
            {
                p.Rotation = rotation;
            }

            if (parameters.AngularVelocity is { } angular)
            {
                p.AngularVelocity = angular;
            }

            if (parameters.StartColor is { } color)
            {
                p.Color = color;
            }

            if (parameters.RandomSeed is { } seed)
            {
                p.RandomSeed = seed;
            }

            if (p.RemainingLifetime > 0f)
            {
                Add(p);
            }
        }
    }

    /// <summary>A particle's position in world space.</summary>
    public Vector3 ToWorld(Vector3 simulated) => SimulationSpace == ParticleSimulationSpace.World ? simulated : Transform.TransformPoint(simulated);

    protected internal override void Awake()
    {
        random = new Random(World.Random.Range(0, int.MaxValue));
        _ = Renderer;
    }

    protected internal override void OnEnable()
    {
        World.Rendering.Add(this);
        if (PlayOnAwake)
        {
            Play();
        }
    }

    protected internal override void OnDisable() => World.Rendering.Remove(this);

    internal override void OnRemoved() => World.Rendering.Remove(this);

    /// <summary>Ages and moves the particles, then emits what the rate owes for the time passed.</summary>
    internal void Simulate(float dt)
    {
        if (dt <= 0f)
        {
            return;
        }

        var pull = new Vector3(0f, -Gravity * GravityModifier * dt, 0f);
        var alive = 0;
        for (var i = 0; i < count; i++)
        {
            var p = particles[i];
            p.RemainingLifetime -= dt;
            if (p.RemainingLifetime <= 0f)
            {
                continue;
            }

            p.Velocity += pull;
            p.Position += p.Velocity * dt;
            p.Rotation += p.AngularVelocity * dt;
            particles[alive++] = p;
        }

        count = alive;
        if (!IsPlaying)
        {
            return;
        }

        if (IsEmitting && EmissionRate > 0f && float.IsFinite(EmissionRate))
        {
            var span = Loop ? dt : Math.Min(dt, Duration - elapsed);
            emissionDebt += EmissionRate * span;
            var due = (int)emissionDebt;
            emissionDebt -= due;
            Emit(due);
        }

        elapsed += dt;
        if (!Loop && elapsed >= Duration && count == 0)
        {
            IsPlaying = false;
        }
    }

    private Particle NewParticle()
    {
        Vector3 origin, direction;
        if (Shape == ParticleShape.Sphere)
        {
            direction = RandomDirection();
            origin = direction * ShapeRadius * MathF.Cbrt(NextFloat());
        }
        else
        {
            var angle = NextFloat() * MathF.Tau;
            var radial = new Vector3(MathF.Cos(angle), MathF.Sin(angle), 0f);
            var reach = MathF.Sqrt(NextFloat());
            origin = radial * ShapeRadius * reach;
            var tilt = Mathx.Clamp(ShapeAngle, 0f, 90f) * Mathx.Deg2Rad * reach;
            direction = radial * MathF.Sin(tilt) + Vec3.Forward * MathF.Cos(tilt);
        }

        if (SimulationSpace == ParticleSimulationSpace.World)
        {
            origin = Transform.TransformPoint(origin);
            direction = Transform.TransformDirection(direction);
        }

        return new Particle
        {
            Position = origin,
            Velocity = direction * StartSpeed,
            Size = StartSize,
            Rotation = StartRotation,
            StartLifetime = StartLifetime,
            RemainingLifetime = StartLifetime,
            Color = Color32.From(StartColor),
            RandomSeed = (uint)random.Next(),
        };
    }

    private void Add(Particle p)
    {
        if (count == particles.Length)
        {
            Array.Resize(ref particles, Math.Min(maxParticles, particles.Length * 2));
        }

        particles[count++] = p;
    }

    private float NextFloat() => (float)random.NextDouble();

    private Vector3 RandomDirection()
    {
        var z = NextFloat() * 2f - 1f;
        var angle = NextFloat() * MathF.Tau;
        var r = MathF.Sqrt(1f - z * z);
        return new Vector3(r * MathF.Cos(angle), r * MathF.Sin(angle), z);
    }
}
