using System.Numerics;

namespace DrivingExam.Platform;

/// <summary>
/// One pointer (a finger, or the mouse as finger 0) as the screen's controls see it: where it is, how far it
/// moved, where it went down and which objects it pressed and drags. Positions are screen pixels from the
/// bottom-left corner.
/// </summary>
public sealed class PointerEventData
{
    internal PointerEventData(int pointerId) => PointerId = pointerId;

    public int PointerId { get; }

    public Vector2 Position { get; internal set; }

    /// <summary>The movement since the last event of this pointer.</summary>
    public Vector2 Delta { get; internal set; }

    public Vector2 PressPosition { get; internal set; }

    /// <summary>Wheel notches for a scroll event; positive when rolled away from the player.</summary>
    public Vector2 ScrollDelta { get; internal set; }

    /// <summary>The object under the pointer: the topmost element hit.</summary>
    public GameObject? Hit { get; internal set; }

    /// <summary>The object that took the press (its pointer-down or click handler), until the release or a drag takes over.</summary>
    public GameObject? PointerPress { get; internal set; }

    /// <summary>The object that takes the drag events of this press.</summary>
    public GameObject? PointerDrag { get; internal set; }

    /// <summary>The object the pointer is over, as told by enter and exit.</summary>
    public GameObject? PointerEnter { get; internal set; }

    public bool Dragging { get; internal set; }

    /// <summary>A release over the pressed object clicks it while this holds; a drag clears it.</summary>
    public bool EligibleForClick { get; set; }

    /// <summary>A drag begins after the pointer moves this far from the press unless a handler turns it off.</summary>
    public bool UseDragThreshold { get; set; } = true;

    public bool IsPointerMoving => Delta != Vector2.Zero;

    public override string ToString() => $"pointer {PointerId} at {Position}";
}
