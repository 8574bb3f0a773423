using System.Numerics;

namespace DrivingExam.Platform;

/// <summary>One live particle, in the space its system simulates in.</summary>
public struct Particle
{
    public Vector3 Position;
    public Vector3 Velocity;
    public float Size;

    /// <summary>Degrees about the view axis.</summary>
    public float Rotation;

    /// <summary>Degrees per second.</summary>
    public float AngularVelocity;

    /// <summary>Seconds left to live.</summary>
    public float RemainingLifetime;

    public float StartLifetime;
    public Color32 Color;
    public uint RandomSeed;

    public readonly float Age => StartLifetime - RemainingLifetime;
}

/// <summary>
/// What <see cref="ParticleSystem.Emit(EmitParams, int)"/> sets on the particles it makes; a value left unset comes from the
/// system's start settings. One instance can be reused for every emission.
/// </summary>
public sealed class EmitParams
{
    public Vector3? Position { get; set; }

    public Vector3? Velocity { get; set; }

    public float? StartSize { get; set; }

    public float? StartLifetime { get; set; }

    public float? Rotation { get; set; }

    public float? AngularVelocity { get; set; }

    public Color32? StartColor { get; set; }

    public uint? RandomSeed { get; set; }

    public void Clear()
    {
        Position = null;
        Velocity = null;
        StartSize = null;
        StartLifetime = null;
        Rotation = null;
        AngularVelocity = null;
        StartColor = null;
        RandomSeed = null;
    }
}
