using System.Numerics;

namespace DrivingExam.Platform;

public enum SliderDirection
{
    LeftToRight,
    RightToLeft,
    BottomToTop,
    TopToBottom,
}

/// <summary>
/// A value between a minimum and a maximum, set by dragging along the slider or by code. The listeners run
/// only when the value changes, after it is stored, so a listener may set this or another slider again.
/// </summary>
public sealed class Slider : Selectable, IDragHandler, IInitializePotentialDragHandler
{
    private float minValue;
    private float maxValue = 1f;
    private float value;
    private bool wholeNumbers;
    private RectTransform? fillRect;
    private RectTransform? handleRect;

    public UiEvent<float> OnValueChanged { get; } = new();

    public SliderDirection Direction { get; set; } = SliderDirection.LeftToRight;

    public float MinValue
    {
        get => minValue;
        set
        {
            if (float.IsFinite(value) && value != minValue)
            {
                minValue = value;
                Set(this.value, notify: true);
                UpdateVisuals();
            }
        }
    }

    public float MaxValue
    {
        get => maxValue;
        set
        {
            if (float.IsFinite(value) && value != maxValue)
            {
                maxValue = value;
                Set(this.value, notify: true);
                UpdateVisuals();
            }
        }
    }

    /// <summary>When set, the value is rounded to a whole number (halves to even).</summary>
    public bool WholeNumbers
    {
        get => wholeNumbers;
        set
        {
            if (value != wholeNumbers)
            {
                wholeNumbers = value;
                Set(this.value, notify: true);
                UpdateVisuals();
            }
        }
    }

    public float Value
    {
        get => value;
        set => Set(value, notify: true);
    }

    /// <summary>The value as a fraction of the way from the minimum to the maximum.</summary>
    public float NormalizedValue
    {
        get => Mathx.Approximately(minValue, maxValue) ? 0f : Mathx.InverseLerp(minValue, maxValue, value);
        set => Value = Mathx.Lerp(minValue, maxValue, value);
    }

    /// <summary>The bar that grows with the value; its anchors are set to cover the filled part of its parent.</summary>
    public RectTransform? FillRect
    {
        get => fillRect;
        set
        {
            fillRect = value;
            UpdateVisuals();
        }
    }

    /// <summary>The knob that rides along its parent at the value.</summary>
    public RectTransform? HandleRect
    {
        get => handleRect;
        set
        {
            handleRect = value;
            UpdateVisuals();
        }
    }

    public void SetValueWithoutNotify(float newValue) => Set(newValue, notify: false);

    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        if (IsActiveAndEnabled && IsInteractable())
        {
            SetFromPointer(eventData.Position);
        }
    }

    public void OnInitializePotentialDrag(PointerEventData eventData) => eventData.UseDragThreshold = false;

    public void OnDrag(PointerEventData eventData)
    {
        if (IsActiveAndEnabled && IsInteractable())
        {
            SetFromPointer(eventData.Position);
        }
    }

    protected internal override void Awake()
    {
        base.Awake();
        UpdateVisuals();
    }

    private float Clean(float v)
    {
        var low = MathF.Min(minValue, maxValue);
        var high = MathF.Max(minValue, maxValue);
        v = Mathx.Clamp(v, low, high);
        return wholeNumbers ? MathF.Round(v) : v;
    }

    private void Set(float newValue, bool notify)
    {
        if (!float.IsFinite(newValue))
        {
            return;
        }

        newValue = Clean(newValue);
        if (newValue == value)
        {
            return;
        }

        value = newValue;
        UpdateVisuals();
        if (notify)
        {
            OnValueChanged.Invoke(newValue);
        }
    }

    /// <summary>The rectangle the pointer is measured along: the handle's parent, else the fill's, else the slider's own.</summary>
    private RectTransform TrackRect() => handleRect?.Parent ?? fillRect?.Parent ?? RectTransform;

    private void SetFromPointer(Vector2 screenPoint)
    {
        var track = TrackRect();
        if (!track.ScreenPointToLocalPoint(screenPoint, out var local))
        {
            return;
        }

        var r = track.Rect;
        var t = Direction switch
        {
            SliderDirection.LeftToRight => Fraction(local.X, r.XMin, r.Width),
            SliderDirection.RightToLeft => 1f - Fraction(local.X, r.XMin, r.Width),
            SliderDirection.BottomToTop => Fraction(local.Y, r.YMin, r.Height),
            _ => 1f - Fraction(local.Y, r.YMin, r.Height),
        };
        NormalizedValue = t;
    }

    private static float Fraction(float x, float start, float length) => length <= 0f ? 0f : Mathx.Clamp01((x - start) / length);

    private void UpdateVisuals()
    {
        var n = NormalizedValue;
        var vertical = Direction is SliderDirection.BottomToTop or SliderDirection.TopToBottom;
        var reversed = Direction is SliderDirection.RightToLeft or SliderDirection.TopToBottom;
        if (fillRect is { IsDestroyed: false })
        {
            var min = Vector2.Zero;
            var max = Vector2.One;
            if (vertical)
            {
                if (reversed)
                {
                    min.Y = 1f - n;
                }
                else
                {
                    max.Y = n;
                }
            }
            else if (reversed)
            {
                min.X = 1f - n;
            }
            else
            {
                max.X = n;
            }

            fillRect.AnchorMin = min;
            fillRect.AnchorMax = max;
        }

        if (handleRect is { IsDestroyed: false })
        {
            var at = reversed ? 1f - n : n;
            handleRect.AnchorMin = vertical ? new Vector2(0f, at) : new Vector2(at, 0f);
            handleRect.AnchorMax = vertical ? new Vector2(1f, at) : new Vector2(at, 1f);
        }
    }
}
