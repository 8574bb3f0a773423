using System.Numerics;

namespace DrivingExam.Platform;

/// <summary>
/// Pointer events. Each pointer is pressed on the topmost element under it; the press, click, drag and scroll
/// go to the nearest object at or above that element with an enabled handler of that kind. Enter and exit
/// follow the element under the pointer and its ancestors. A drag begins once the pointer has moved
/// <see cref="DragThreshold"/> pixels from the press (at once for sliders and scroll views); a drag taken by
/// another object than the pressed one cancels the press, so no click follows.
/// </summary>
public sealed partial class UiSystem
{
    /// <summary>Pixels a pressed pointer must move before a drag begins.</summary>
    public const float DragThreshold = 10f;

    private readonly PointerState device = new(0, hovers: true);
    private readonly Dictionary<int, PointerState> scripted = new();
    private GameObject? selected;

    /// <summary>The control that the last press chose (an input field being typed into, say), or none.</summary>
    public GameObject? SelectedObject => selected is { IsDestroyed: false } ? selected : null;

    /// <summary>Selects a control; the one selected before is told, so an input field ends its edit.</summary>
    public void Select(GameObject? target)
    {
        var previous = SelectedObject;
        if (previous == target)
        {
            return;
        }

        selected = target;
        using var busy = world.EnterBusy();
        if (previous is not null)
        {
            var components = previous.components;
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is Selectable selectable)
                {
                    world.SafeCall(selectable, selectable.OnDeselect);
                }
            }
        }
    }

    /// <summary>
    /// A tap on an object: a press and a release at the centre of its rectangle, through the same hit test and
    /// events as the player's. Answers whether the press landed on the object or something inside it; when
    /// something else covers it, that gets the tap, as it would for the player, and a warning is logged.
    /// </summary>
    public bool Click(GameObject target, int pointerId = 0)
    {
        var landed = PointerDown(target, pointerId);
        PointerUp(pointerId);
        return landed;
    }

    /// <summary>A tap at a screen point; answers the object pressed, if any.</summary>
    public GameObject? Click(Vector2 screenPoint, int pointerId = 0)
    {
        var hit = PointerDown(screenPoint, pointerId);
        PointerUp(pointerId);
        return hit;
    }

    /// <summary>Presses a pointer at the centre of an object's rectangle; answers whether it landed on the object.</summary>
    public bool PointerDown(GameObject target, int pointerId = 0)
    {
        if (!TryCentre(target, out var centre))
        {
            return false;
        }

        var hit = PointerDown(centre, pointerId);
        var landed = hit is not null && hit.Transform.IsChildOf(target.Transform);
        if (!landed)
        {
            world.Log.Warning($"A press on '{target.Name}' landed on {(hit is null ? "nothing" : $"'{hit.Name}'")}");
        }

        return landed;
    }

    /// <summary>Presses a pointer at a screen point; answers the element hit, if any.</summary>
    public GameObject? PointerDown(Vector2 screenPoint, int pointerId = 0)
    {
        var state = Scripted(pointerId);
        if (state.Pressed)
        {
            throw new InvalidOperationException($"Pointer {pointerId} is already down");
        }

        stale = true;
        using var busy = world.EnterBusy();
        Press(state, screenPoint);
        return state.Data.Hit;
    }

    /// <summary>Moves a pointer (pressed or not) to a screen point, with the drag events a move makes.</summary>
    public void Drag(Vector2 screenPoint, int pointerId = 0)
    {
        stale = true;
        using var busy = world.EnterBusy();
        Move(Scripted(pointerId), screenPoint);
    }

    /// <summary>Lifts a pointer where it is.</summary>
    public void PointerUp(int pointerId = 0) => PointerUp(Scripted(pointerId).Data.Position, pointerId);

    /// <summary>Lifts a pointer at a screen point, moving it there first.</summary>
    public void PointerUp(Vector2 screenPoint, int pointerId = 0)
    {
        var state = Scripted(pointerId);
        if (!state.Pressed)
        {
            throw new InvalidOperationException($"Pointer {pointerId} is not down");
        }

        stale = true;
        using var busy = world.EnterBusy();
        Release(state, screenPoint);
    }

    /// <summary>The centre of an object's rectangle on screen.</summary>
    public bool TryCentre(GameObject target, out Vector2 centre)
    {
        centre = default;
        var rect = target.GetComponent<RectTransform>();
        if (rect is null || target.IsDestroyed)
        {
            world.Log.Warning($"'{target.Name}' is not on a screen");
            return false;
        }

        var c = rect.WorldCenter;
        centre = new Vector2(c.X, c.Y);
        return true;
    }

    /// <summary>The frame's pointer events from the devices: finger 0 (the mouse) and the wheel.</summary>
    internal void ProcessFrame()
    {
        var input = world.Input;
        stale = true;
        foreach (var touch in input.Touches)
        {
            if (touch.FingerId != 0)
            {
                // Finger 1 is the pinch stand-in mirrored across the screen; it drives gestures, not controls.
                continue;
            }

            switch (touch.Phase)
            {
                case TouchPhase.Began:
                    Press(device, touch.Position);
                    break;
                case TouchPhase.Moved:
                    Move(device, touch.Position);
                    break;
                case TouchPhase.Ended:
                    if (device.Pressed)
                    {
                        Release(device, touch.Position);
                    }

                    break;
            }
        }

        if (!input.MousePresent)
        {
            return;
        }

        if (!device.Pressed)
        {
            // Hover follows the mouse, and whatever comes to lie under a resting mouse.
            Move(device, input.MousePosition);
        }

        if (input.MouseScrollDelta != 0f)
        {
            var data = device.Data;
            data.ScrollDelta = new Vector2(0f, input.MouseScrollDelta);
            var target = FindHandler<IScrollHandler>(HitAt(input.MousePosition));
            Execute<IScrollHandler>(target, data, static (h, d) => h.OnScroll(d));
            data.ScrollDelta = Vector2.Zero;
        }
    }

    private PointerState Scripted(int pointerId)
    {
        if (!scripted.TryGetValue(pointerId, out var state))
        {
            state = new PointerState(pointerId, hovers: false);
            scripted.Add(pointerId, state);
        }

        return state;
    }

    private void Press(PointerState state, Vector2 position)
    {
        var data = state.Data;
        data.Delta = Vector2.Zero;
        data.Position = position;
        data.PressPosition = position;
        data.EligibleForClick = true;
        data.Dragging = false;
        data.UseDragThreshold = true;
        var hit = HitAt(position);
        data.Hit = hit;
        UpdateHover(state, hit);

        var selectable = FindHandler<Selectable>(hit)?.GetComponent<Selectable>();
        Select(selectable is not null && selectable.IsInteractable() ? selectable.GameObject : null);

        var press = FindHandler<IPointerDownHandler>(hit);
        if (press is not null)
        {
            Execute<IPointerDownHandler>(press, data, static (h, d) => h.OnPointerDown(d));
        }
        else
        {
            press = FindHandler<IPointerClickHandler>(hit);
        }

        data.PointerPress = press;
        data.PointerDrag = FindHandler<IDragHandler>(hit);
        Execute<IInitializePotentialDragHandler>(data.PointerDrag, data, static (h, d) => h.OnInitializePotentialDrag(d));
        state.Pressed = true;
    }

    private void Move(PointerState state, Vector2 position)
    {
        var data = state.Data;
        data.Delta = position - data.Position;
        data.Position = position;
        if (state.Pressed || state.Hovers)
        {
            var hit = HitAt(position);
            data.Hit = hit;
            UpdateHover(state, hit);
        }

        if (!state.Pressed || data.PointerDrag is null)
        {
            return;
        }

        if (!data.Dragging && (!data.UseDragThreshold || Vector2.DistanceSquared(position, data.PressPosition) >= DragThreshold * DragThreshold))
        {
            data.Dragging = true;
            Execute<IBeginDragHandler>(data.PointerDrag, data, static (h, d) => h.OnBeginDrag(d));
            if (data.PointerPress is not null && data.PointerPress != data.PointerDrag)
            {
                Execute<IPointerUpHandler>(data.PointerPress, data, static (h, d) => h.OnPointerUp(d));
                data.EligibleForClick = false;
                data.PointerPress = null;
            }
        }

        if (data.Dragging && data.Delta != Vector2.Zero)
        {
            Execute<IDragHandler>(data.PointerDrag, data, static (h, d) => h.OnDrag(d));
        }
    }

    private void Release(PointerState state, Vector2 position)
    {
        var data = state.Data;
        if (position != data.Position)
        {
            Move(state, position);
        }

        data.Delta = Vector2.Zero;
        var hit = HitAt(position);
        data.Hit = hit;
        var press = data.PointerPress;
        if (press is not null)
        {
            Execute<IPointerUpHandler>(press, data, static (h, d) => h.OnPointerUp(d));
            if (data.EligibleForClick && FindHandler<IPointerClickHandler>(hit) == press)
            {
                Execute<IPointerClickHandler>(press, data, static (h, d) => h.OnPointerClick(d));
            }
        }

        if (data.Dragging)
        {
            Execute<IEndDragHandler>(data.PointerDrag, data, static (h, d) => h.OnEndDrag(d));
        }

        data.PointerPress = null;
        data.PointerDrag = null;
        data.Dragging = false;
        data.EligibleForClick = false;
        state.Pressed = false;
        if (!state.Hovers)
        {
            // A lifted finger is over nothing.
            UpdateHover(state, null);
        }
    }

    /// <summary>Sends exit to the objects the pointer left and enter to those it came over, up to their common ancestor.</summary>
    private void UpdateHover(PointerState state, GameObject? hit)
    {
        var data = state.Data;
        var old = data.PointerEnter is { IsDestroyed: false } o ? o : null;
        if (old == hit)
        {
            data.PointerEnter = hit;
            return;
        }

        Transform? common = null;
        if (old is not null && hit is not null)
        {
            for (var t = old.Transform; t is not null; t = t.Parent)
            {
                if (hit.Transform.IsChildOf(t))
                {
                    common = t;
                    break;
                }
            }
        }

        data.PointerEnter = hit;
        for (var t = old?.Transform; t is not null && t != common; t = t.Parent)
        {
            Execute<IPointerExitHandler>(t.GameObject, data, static (h, d) => h.OnPointerExit(d));
        }

        for (var t = hit?.Transform; t is not null && t != common; t = t.Parent)
        {
            Execute<IPointerEnterHandler>(t.GameObject, data, static (h, d) => h.OnPointerEnter(d));
        }
    }

    /// <summary>The object itself or its nearest ancestor with an enabled component of that kind.</summary>
    private static GameObject? FindHandler<T>(GameObject? from)
        where T : class
    {
        for (var t = from?.Transform; t is not null; t = t.Parent)
        {
            var components = t.GameObject.components;
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is T && components[i] is Behaviour { IsActiveAndEnabled: true })
                {
                    return t.GameObject;
                }
            }
        }

        return null;
    }

    /// <summary>Calls every enabled handler of that kind on the object; a handler's exception is the world's to report.</summary>
    private void Execute<T>(GameObject? target, PointerEventData data, Action<T, PointerEventData> call)
        where T : class
    {
        if (target is null || target.IsDestroyed)
        {
            return;
        }

        var components = target.components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is T handler && components[i] is Behaviour { IsActiveAndEnabled: true } behaviour)
            {
                stale = true;
                try
                {
                    call(handler, data);
                }
                catch (Exception e)
                {
                    world.ReportException(behaviour, e);
                }
            }
        }
    }

    private sealed class PointerState
    {
        public PointerState(int pointerId, bool hovers)
        {
            Data = new PointerEventData(pointerId);
            Hovers = hovers;
        }

        public PointerEventData Data { get; }

        /// <summary>The mouse hovers; a finger (or a test's pointer) is over things only while it is down.</summary>
        public bool Hovers { get; }

        public bool Pressed { get; set; }
    }
}
