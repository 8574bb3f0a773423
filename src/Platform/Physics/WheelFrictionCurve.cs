namespace DrivingExam.Platform;

/// <summary>
/// The grip of a tyre as a function of its slip: it rises from nothing to <see cref="ExtremumValue"/> at
/// <see cref="ExtremumSlip"/>, then eases to <see cref="AsymptoteValue"/> at <see cref="AsymptoteSlip"/> and stays there.
/// Values are multiples of the wheel's load; <see cref="Stiffness"/> scales them all. Copy it out, change it and assign it back.
/// </summary>
public struct WheelFrictionCurve
{
    public WheelFrictionCurve(float extremumSlip, float extremumValue, float asymptoteSlip, float asymptoteValue, float stiffness)
    {
        ExtremumSlip = extremumSlip;
        ExtremumValue = extremumValue;
        AsymptoteSlip = asymptoteSlip;
        AsymptoteValue = asymptoteValue;
        Stiffness = stiffness;
    }

    public float ExtremumSlip { get; set; }

    public float ExtremumValue { get; set; }

    public float AsymptoteSlip { get; set; }

    public float AsymptoteValue { get; set; }

    public float Stiffness { get; set; }

    /// <summary>The grip at a slip (its size), stiffness included.</summary>
    public readonly float Evaluate(float slip)
    {
        slip = MathF.Abs(slip);
        float value;
        if (slip <= 0f || !float.IsFinite(slip))
        {
            value = float.IsFinite(slip) ? 0f : AsymptoteValue;
        }
        else if (slip < ExtremumSlip)
        {
            // Rises steeply and flattens at the extremum.
            var t = slip / ExtremumSlip;
            value = ExtremumValue * t * (2f - t);
        }
        else if (slip < AsymptoteSlip)
        {
            var t = (slip - ExtremumSlip) / (AsymptoteSlip - ExtremumSlip);
            value = ExtremumValue + (AsymptoteValue - ExtremumValue) * t * t * (3f - 2f * t);
        }
        else
        {
            value = AsymptoteValue;
        }

        return Math.Max(0f, value * Stiffness);
    }

    /// <summary>The most grip the curve gives.</summary>
    internal readonly float Peak => Math.Max(0f, Math.Max(ExtremumValue, AsymptoteValue) * Stiffness);

    internal readonly bool IsFinite =>
        float.IsFinite(ExtremumSlip) && float.IsFinite(ExtremumValue) && float.IsFinite(AsymptoteSlip) && float.IsFinite(AsymptoteValue) && float.IsFinite(Stiffness);
}
