using System.Numerics;

namespace DrivingExam.Platform;

/// <summary>
/// Scales a canvas with the screen from a reference resolution. The match blends, in powers of two, between
/// following the width (0) and following the height (1), so a screen of another shape keeps one side true.
/// </summary>
public sealed class CanvasScaler : Behaviour
{
    private Vector2 referenceResolution = new(1920f, 1080f);
    private float matchWidthOrHeight;

    public Vector2 ReferenceResolution
    {
        get => referenceResolution;
        set
        {
            if (value.X > 0f && value.Y > 0f && float.IsFinite(value.X) && float.IsFinite(value.Y))
            {
                referenceResolution = value;
            }
            else
            {
                World.Log.Error($"A canvas scaler's reference resolution must be positive, got {value} on '{Name}'");
            }
        }
    }

    /// <summary>0 follows the width, 1 the height, between blends them.</summary>
    public float MatchWidthOrHeight
    {
        get => matchWidthOrHeight;
        set => matchWidthOrHeight = float.IsFinite(value) ? Mathx.Clamp01(value) : matchWidthOrHeight;
    }

    public float ScaleFactorFor(Vector2 screenSize)
    {
        var logWidth = MathF.Log2(screenSize.X / referenceResolution.X);
        var logHeight = MathF.Log2(screenSize.Y / referenceResolution.Y);
        return MathF.Pow(2f, Mathx.LerpUnclamped(logWidth, logHeight, matchWidthOrHeight));
    }
}
