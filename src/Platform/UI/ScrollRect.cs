using System.Numerics;

namespace DrivingExam.Platform;

public enum MovementType
{
    /// <summary>The content moves freely.</summary>
    Unrestricted,

    /// <summary>The content can be pulled past its edges and springs back.</summary>
    Elastic,

    /// <summary>The content stops at its edges.</summary>
    Clamped,
}

/// <summary>
/// A view that the player drags (or scrolls with the wheel) to move a larger content rectangle behind a
/// viewport. It keeps moving after a release and slows down (inertia), and reports its normalised position
/// (0 at the left and bottom, 1 at the right and top) whenever the content moves.
/// </summary>
public sealed class ScrollRect : Behaviour, IInitializePotentialDragHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    private RectTransform? viewport;
    private Vector2 pointerStart;
    private Vector2 contentStart;
    private Vector2 lastContentPosition;
    private bool dragging;
    private int dragPointer = -1;
    private bool reportedOnce;

    public RectTransform? Content { get; set; }

    /// <summary>The window the content shows through; the scroll view's own rectangle when not set.</summary>
    public RectTransform Viewport
    {
        get => viewport is { IsDestroyed: false } ? viewport : UiSystem.RectOf(GameObject);
        set => viewport = value;
    }

    public bool Horizontal { get; set; } = true;

    public bool Vertical { get; set; } = true;

    public MovementType MovementType { get; set; } = MovementType.Elastic;

    /// <summary>Seconds an elastic pull takes to spring back, about.</summary>
    public float Elasticity { get; set; } = 0.1f;

    public bool Inertia { get; set; } = true;

    /// <summary>The share of its speed the content keeps after one second of gliding.</summary>
    public float DecelerationRate { get; set; } = 0.135f;

    /// <summary>Canvas units one wheel notch moves the content.</summary>
    public float ScrollSensitivity { get; set; } = 20f;

    /// <summary>Canvas units a second the content glides at.</summary>
    public Vector2 Velocity { get; set; }

    public bool IsDragging => dragging;

    /// <summary>The normalised position whenever the content moves.</summary>
    public UiEvent<Vector2> OnValueChanged { get; } = new();

    public Vector2 NormalizedPosition
    {
        get => new(HorizontalNormalizedPosition, VerticalNormalizedPosition);
        set
        {
            SetNormalized(0, value.X);
            SetNormalized(1, value.Y);
        }
    }

    public float HorizontalNormalizedPosition
    {
        get => GetNormalized(0);
        set => SetNormalized(0, value);
    }

    public float VerticalNormalizedPosition
    {
        get => GetNormalized(1);
        set => SetNormalized(1, value);
    }

    public void StopMovement() => Velocity = Vector2.Zero;

    public void OnInitializePotentialDrag(PointerEventData eventData) => Velocity = Vector2.Zero;

    public void OnBeginDrag(PointerEventData eventData)
    {
        // From the press, so the content stays under the finger that the drag threshold let run ahead.
        if (!IsActiveAndEnabled || Content is null || dragging || !Viewport.ScreenPointToLocalPoint(eventData.PressPosition, out pointerStart))
        {
            return;
        }

        dragging = true;
        dragPointer = eventData.PointerId;
        contentStart = Content.AnchoredPosition;
        Velocity = Vector2.Zero;
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (!dragging || eventData.PointerId != dragPointer || Content is null || !Viewport.ScreenPointToLocalPoint(eventData.Position, out var pointer))
        {
            return;
        }

        var target = contentStart + Restrict(pointer - pointerStart);
        var offset = BoundsOffset(target - Content.AnchoredPosition);
        if (MovementType == MovementType.Elastic)
        {
            var view = ViewBounds().Size;
            if (offset.X != 0f)
            {
                target.X += offset.X - RubberDelta(offset.X, view.X);
            }

            if (offset.Y != 0f)
            {
                target.Y += offset.Y - RubberDelta(offset.Y, view.Y);
            }
        }
        else if (MovementType == MovementType.Clamped)
        {
            target += offset;
        }

        MoveContent(target);
    }

    public void OnEndDrag(PointerEventData eventData)
    {
        if (eventData.PointerId == dragPointer)
        {
            dragging = false;
            dragPointer = -1;
        }
    }

    public void OnScroll(PointerEventData eventData)
    {
        if (!IsActiveAndEnabled || Content is null)
        {
            return;
        }

        // Rolling the wheel away from the player shows what lies above; a view that only scrolls sideways takes the wheel sideways.
        var delta = new Vector2(-eventData.ScrollDelta.X, -eventData.ScrollDelta.Y) * ScrollSensitivity;
        if (!Vertical && Horizontal)
        {
            delta = new Vector2(delta.Y, 0f);
        }

        var target = Content.AnchoredPosition + Restrict(delta);
        if (MovementType != MovementType.Unrestricted)
        {
            target += BoundsOffset(target - Content.AnchoredPosition);
        }

        MoveContent(target);
    }

    protected internal override void OnDisable()
    {
        dragging = false;
        dragPointer = -1;
        Velocity = Vector2.Zero;
    }

    protected internal override void LateUpdate()
    {
        if (Content is not { IsDestroyed: false } content)
        {
            return;
        }

        // The screens keep moving while the game is paused.
        var dt = Time.UnscaledDeltaTime;
        var position = content.AnchoredPosition;
        if (!dragging && dt > 0f)
        {
            var offset = BoundsOffset(Vector2.Zero);
            var velocity = Velocity;
            for (var axis = 0; axis < 2; axis++)
            {
                if (MovementType == MovementType.Elastic && Component(offset, axis) != 0f)
                {
                    var v = Component(velocity, axis);
                    var p = Mathx.SmoothDamp(Component(position, axis), Component(position, axis) + Component(offset, axis), ref v, Elasticity, dt);
                    if (MathF.Abs(v) < 1f)
                    {
                        v = 0f;
                    }

                    Set(ref position, axis, p);
                    Set(ref velocity, axis, v);
                }
                else if (Inertia)
                {
                    var v = Component(velocity, axis) * MathF.Pow(DecelerationRate, dt);
                    if (MathF.Abs(v) < 1f)
                    {
                        v = 0f;
                    }

                    Set(ref velocity, axis, v);
                    Set(ref position, axis, Component(position, axis) + v * dt);
                }
                else
                {
                    Set(ref velocity, axis, 0f);
                }
            }

            Velocity = Restrict(velocity);
            if (MovementType == MovementType.Clamped)
            {
                var clamp = BoundsOffset(position - content.AnchoredPosition);
                position += clamp;
                if (clamp.X != 0f)
                {
                    Velocity = Velocity with { X = 0f };
                }

                if (clamp.Y != 0f)
                {
                    Velocity = Velocity with { Y = 0f };
                }
            }

            if (position != content.AnchoredPosition)
            {
                content.AnchoredPosition = position;
            }
        }

        if (dragging && Inertia && dt > 0f)
        {
            var measured = (content.AnchoredPosition - lastContentPosition) / dt;
            Velocity = Vector2.Lerp(Velocity, measured, MathF.Min(1f, dt * 10f));
        }

        var now = content.AnchoredPosition;
        if (now != lastContentPosition || !reportedOnce)
        {
            lastContentPosition = now;
            if (reportedOnce)
            {
                OnValueChanged.Invoke(NormalizedPosition);
            }

            reportedOnce = true;
        }
    }

    private void MoveContent(Vector2 anchored)
    {
        if (Content is not null && anchored != Content.AnchoredPosition)
        {
            Content.AnchoredPosition = anchored;
        }
    }

    private Vector2 Restrict(Vector2 v) => new(Horizontal ? v.X : 0f, Vertical ? v.Y : 0f);

    /// <summary>The viewport's rectangle in its own space.</summary>
    private Rect ViewBounds() => Viewport.Rect;

    /// <summary>
    /// The content's bounds in the viewport's space, grown to at least the viewport's size about the content's
    /// pivot, so a content smaller than the view stays put.
    /// </summary>
    private Rect ContentBounds(Vector2 shift)
    {
        var view = Viewport;
        Span<Vector3> corners = stackalloc Vector3[4];
        Content!.GetWorldCorners(corners);
        var toView = view.Transform.WorldToLocal;
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        for (var i = 0; i < 4; i++)
        {
            var p = Vector3.Transform(corners[i], toView);
            min = Vector2.Min(min, new Vector2(p.X, p.Y));
            max = Vector2.Max(max, new Vector2(p.X, p.Y));
        }

        min += shift;
        max += shift;
        var viewSize = view.Rect.Size;
        var size = max - min;
        var pivot = Content.Pivot;
        for (var axis = 0; axis < 2; axis++)
        {
            var missing = Component(viewSize, axis) - Component(size, axis);
            if (missing > 0f)
            {
                Set(ref min, axis, Component(min, axis) - missing * Component(pivot, axis));
                Set(ref max, axis, Component(max, axis) + missing * (1f - Component(pivot, axis)));
            }
        }

        return Rect.MinMax(min.X, min.Y, max.X, max.Y);
    }

    /// <summary>How far the content (moved by a shift) must move back to cover the viewport.</summary>
    private Vector2 BoundsOffset(Vector2 shift)
    {
        var view = ViewBounds();
        var content = ContentBounds(shift);
        var offset = Vector2.Zero;
        if (Horizontal)
        {
            if (content.XMin > view.XMin)
            {
                offset.X = view.XMin - content.XMin;
            }
            else if (content.XMax < view.XMax)
            {
                offset.X = view.XMax - content.XMax;
            }
        }

        if (Vertical)
        {
            if (content.YMin > view.YMin)
            {
                offset.Y = view.YMin - content.YMin;
            }
            else if (content.YMax < view.YMax)
            {
                offset.Y = view.YMax - content.YMax;
            }
        }

        return offset;
    }

    private float GetNormalized(int axis)
    {
        if (Content is null)
        {
            return 0f;
        }

        var view = ViewBounds();
        var content = ContentBounds(Vector2.Zero);
        var hidden = Component(content.Size, axis) - Component(view.Size, axis);
        if (hidden <= 0f)
        {
            return Component(Min(view), axis) > Component(Min(content), axis) ? 1f : 0f;
        }

        return (Component(Min(view), axis) - Component(Min(content), axis)) / hidden;
    }

    private void SetNormalized(int axis, float normalized)
    {
        if (Content is null || !float.IsFinite(normalized))
        {
            return;
        }

        var view = ViewBounds();
        var content = ContentBounds(Vector2.Zero);
        var hidden = Component(content.Size, axis) - Component(view.Size, axis);
        var wantedMin = Component(Min(view), axis) - normalized * hidden;
        var delta = wantedMin - Component(Min(content), axis);
        var anchored = Content.AnchoredPosition;
        Set(ref anchored, axis, Component(anchored, axis) + delta);
        MoveContent(anchored);
        Velocity = Vector2.Zero;
    }

    /// <summary>A pull past the edge moves the content less and less, never more than the view's size.</summary>
    private static float RubberDelta(float overStretching, float viewSize) =>
        (1f - 1f / (MathF.Abs(overStretching) * 0.55f / MathF.Max(viewSize, 1f) + 1f)) * MathF.Max(viewSize, 1f) * MathF.Sign(overStretching);

    private static Vector2 Min(Rect r) => new(r.XMin, r.YMin);

    private static float Component(Vector2 v, int axis) => axis == 0 ? v.X : v.Y;

    private static void Set(ref Vector2 v, int axis, float value)
    {
        if (axis == 0)
        {
            v.X = value;
        }
        else
        {
            v.Y = value;
        }
    }
}
