/*
 * Turns a time fraction into a progress fraction along the chosen curve. Evaluate settles the ends
 * first, then picks one closed formula by the enum value; nothing is stored, so calls don't affect
 * each other. The in-out curves computed in two halves meet at progress 0.5 when t is 0.5.
 */
namespace DrivingExam.Platform;

/// <summary>The shape of a tween's progress over its duration.</summary>
public enum Ease
{
    Linear,
    InQuad,
    OutQuad,
    InOutQuad,
    InCubic,
    OutCubic,
    InOutCubic,
    InSine,
    OutSine,
    InOutSine,
    InBack,
    OutBack,
    InOutBack,
}

public static class Easing
{
    // The usual overshoot of the back eases: about 10 % past the end.
    private const float BackOvershoot = 1.70158f;
    private const float BackOvershootInOut = BackOvershoot * 1.525f;

    /// <summary>Progress at time fraction <paramref name="t"/> in [0, 1]; 0 at 0 and 1 at 1 for every ease.</summary>
    public static float Evaluate(Ease ease, float t)
    {
        // Returning the ends exactly keeps float rounding from leaving a tween just short of its
        // target. NaN fails both tests and comes out as NaN.
        if (t <= 0f)
        {
            return 0f;
        }

        if (t >= 1f)
        {
            return 1f;
        }

        switch (ease)
        {
            case Ease.InQuad:
                return t * t;
            case Ease.OutQuad:
                return t * (2f - t);
            case Ease.InOutQuad:
                return t < 0.5f ? 2f * t * t : 1f - (2f * (1f - t) * (1f - t));
            case Ease.InCubic:
                return t * t * t;
            case Ease.OutCubic:
            {
                var u = 1f - t;
                return 1f - (u * u * u);
            }

            case Ease.InOutCubic:
            {
                if (t < 0.5f)
                {
                    return 4f * t * t * t;
                }

                var u = 1f - t;
                return 1f - (4f * u * u * u);
            }

            case Ease.InSine:
                return 1f - MathF.Cos(t * MathF.PI / 2f);
            case Ease.OutSine:
                return MathF.Sin(t * MathF.PI / 2f);
            case Ease.InOutSine:
                return (1f - MathF.Cos(t * MathF.PI)) / 2f;
            case Ease.InBack:
                // Dips below 0 first: at t = 0.5 it gives 0.25 * (1.35079 - 1.70158), about
                // -0.088, so callers must accept values outside 0 to 1.
                return t * t * (((BackOvershoot + 1f) * t) - BackOvershoot);
            case Ease.OutBack:
            {
                var u = t - 1f;
                return 1f + (u * u * (((BackOvershoot + 1f) * u) + BackOvershoot));
            }

            case Ease.InOutBack:
            {
                if (t < 0.5f)
                {
                    var a = 2f * t;
                    return a * a * (((BackOvershootInOut + 1f) * a) - BackOvershootInOut) / 2f;
                }

                // b runs from -1 to 0 here; at t = 0.75 it is -0.5 and the result is about 1.10,
                // past the end.
                var b = (2f * t) - 2f;
                return ((b * b * (((BackOvershootInOut + 1f) * b) + BackOvershootInOut)) + 2f) / 2f;
            }

            // Linear lands here, as does a value outside the enum.
            default:
                return t;
        }
    }
}
