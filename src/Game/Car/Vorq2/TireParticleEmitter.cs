using System.Numerics;
using DrivingExam.Platform;

namespace DrivingExam.Game.Car.Vorq2;

/// <summary>How the emitter sets a puff's lifetime.</summary>
public enum TireEmissionMode
{
    /// <summary>By the tyre's pressure and the caller's intensity.</summary>
    PressureAndSkid = 0,

    /// <summary>By the tyre's pressure and how fast the wheel and the tyre move.</summary>
    PressureAndVelocity = 1,
}

/// <summary>
/// The scene's tyre-smoke emitter: its particle system plays nothing by itself; wheels ask for puffs through
/// <see cref="EmitParticle"/>, which can tint each one with a random blend of two colours.
/// </summary>
public sealed class TireParticleEmitter : Behaviour
{
    /// <summary>Seeds are whole numbers below this.</summary>
    public const int SeedLimit = 20000;

    public TireEmissionMode mode = TireEmissionMode.PressureAndSkid;
    public float emissionRate = 10f;
    public float emissionShuffle;
    public float maxLifetime = 7f;
    public float minVelocity = 1f;
    public float maxVelocity = 15f;
    public float tireVelocityRatio = 0.5f;
    public Color Color1 = new(1f, 1f, 1f, 1f);
    public Color Color2 = new(0.5f, 0.5f, 0.5f, 1f);
    public bool randomColor;
    public ParticleSystem? m_particles;

    /// <summary>One set of emission values, reused for every puff.</summary>
    public readonly EmitParams m_emitParams = new();

    protected override void OnEnable()
    {
        m_particles = GetComponent<ParticleSystem>();
        m_particles?.Stop();
    }

    /// <summary>
    /// Emits the whole part of <see cref="emissionRate"/> puffs at a point and answers when the next is due, or -1 when
    /// nothing was emitted.
    /// </summary>
    public float EmitParticle(Vector3 position, Vector3 wheelVelocity, Vector3 tireVelocity, float pressureRatio, float intensityRatio, float lastParticleTime)
    {
        if (!IsActiveAndEnabled || !m_particles.IsAlive())
        {
            return -1f;
        }

        var now = Time.GameTime;
        if (lastParticleTime < 0f)
        {
            lastParticleTime = now - 1f / emissionRate;
        }

        var n = (int)emissionRate;
        if (n < 1)
        {
            return lastParticleTime;
        }

        float lifetime;
        switch (mode)
        {
            case TireEmissionMode.PressureAndSkid:
                lifetime = maxLifetime * pressureRatio * intensityRatio;
                break;
            case TireEmissionMode.PressureAndVelocity:
                var span = maxVelocity - minVelocity;
                var ratio = span == 0f ? 0f : Mathx.Clamp01((wheelVelocity.Length() + tireVelocity.Length() - minVelocity) / span);
                lifetime = maxLifetime * pressureRatio * ratio;
                break;
            default:
                return -1f;
        }

        if (lifetime <= 0f)
        {
            return -1f;
        }

        var random = World.Random;
        var velocity = (0.9f * wheelVelocity + tireVelocityRatio * tireVelocity) * 0.1f;
        for (var i = 0; i < n; i++)
        {
            var life = lifetime * random.Range(0.6f, 1.4f);
            var size = life / maxLifetime * random.Range(0.8f, 1.4f);
            var rotation = random.Range(0f, 360f);
            var color = randomColor ? Color.Lerp(Color1, Color2, random.Value) : Color1;
            var seed = (uint)random.Range(0, SeedLimit);
            m_emitParams.Position = position;
            m_emitParams.Velocity = velocity;
            m_emitParams.StartLifetime = life;
            m_emitParams.StartSize = size;
            m_emitParams.Rotation = rotation;
            m_emitParams.AngularVelocity = 0f;
            m_emitParams.StartColor = Color32.From(color);
            m_emitParams.RandomSeed = seed;
            m_particles.Emit(m_emitParams, 1);
        }

        return now + random.Range(-emissionShuffle, emissionShuffle) / emissionRate;
    }
}
