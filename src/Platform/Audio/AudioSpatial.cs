using System.Numerics;

namespace DrivingExam.Platform;

/// <summary>Distance, side and motion of a sound relative to the listener.</summary>
internal static class AudioSpatial
{
    /// <summary>Speed of sound in metres per second.</summary>
    public const float SpeedOfSound = 343f;

    // A sound fully to one side still reaches the other ear a little.
    public const float PanWidth = 0.75f;

    /// <summary>Logarithmic roll-off: full within the minimum distance, min/d beyond it, no further fall past the maximum.</summary>
    public static float Rolloff(float distance, float minDistance, float maxDistance)
    {
        if (distance <= minDistance)
        {
            return 1f;
        }

        return minDistance / MathF.Min(distance, maxDistance);
    }

    /// <summary>-1 left to 1 right, from the listener's right axis.</summary>
    public static float Pan(Vector3 listenerPosition, Vector3 listenerRight, Vector3 source)
    {
        var direction = (source - listenerPosition).Normalized();
        return direction == Vector3.Zero ? 0f : Mathx.Clamp(Vector3.Dot(listenerRight, direction), -1f, 1f) * PanWidth;
    }

    /// <summary>The pitch factor from source and listener motion (higher while they close in), held within 0.5..2.</summary>
    public static float Doppler(Vector3 listenerPosition, Vector3 listenerVelocity, Vector3 source, Vector3 sourceVelocity, float level)
    {
        if (level <= 0f)
        {
            return 1f;
        }

        var towardsListener = (listenerPosition - source).Normalized();
        if (towardsListener == Vector3.Zero)
        {
            return 1f;
        }

        var limit = SpeedOfSound * 0.9f;
        var vs = Mathx.Clamp(Vector3.Dot(sourceVelocity, towardsListener) * level, -limit, limit);
        var vl = Mathx.Clamp(Vector3.Dot(listenerVelocity, towardsListener) * level, -limit, limit);
        return Mathx.Clamp((SpeedOfSound - vl) / (SpeedOfSound - vs), 0.5f, 2f);
    }
}
