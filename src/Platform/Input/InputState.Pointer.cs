using System.Numerics;

namespace DrivingExam.Platform;

/// <summary>
/// The mouse, and the fingers it stands in for. Positions are pixels from the bottom-left corner of the screen.
/// Finger 0 follows the mouse while the left or the right button is held; the right button also puts finger 1
/// at the point mirrored through the screen centre, so a right drag towards or away from the centre pinches.
/// </summary>
public sealed partial class InputState
{
    private const int ButtonCount = 3;

    private readonly bool[] buttonHeld = new bool[ButtonCount];
    private readonly bool[] buttonDownPending = new bool[ButtonCount];
    private readonly bool[] buttonUpPending = new bool[ButtonCount];
    private readonly bool[] buttonDownThisFrame = new bool[ButtonCount];
    private readonly bool[] buttonUpThisFrame = new bool[ButtonCount];
    private readonly Touch[] touches = new Touch[2];
    private readonly FingerTrack primaryFinger = new();
    private readonly FingerTrack pinchFinger = new();
    private Vector2 mousePosition;
    private Vector2 lastFrameMousePosition;
    private float scrollPending;
    private int touchCount;

    /// <summary>The mouse position as last reported, in screen pixels from the bottom-left corner.</summary>
    public Vector2 MousePosition => mousePosition;

    /// <summary>How far the mouse moved since the last frame, in pixels (y up).</summary>
    public Vector2 MouseDelta { get; private set; }

    /// <summary>Wheel notches this frame; positive when rolled away from the player.</summary>
    public float MouseScrollDelta { get; private set; }

    /// <summary>True once a mouse position was reported; without one nothing hovers over the screens.</summary>
    public bool MousePresent { get; private set; }

    /// <summary>Fingers on the screen this frame, finger 0 first.</summary>
    public ReadOnlySpan<Touch> Touches => touches.AsSpan(0, touchCount);

    public int TouchCount => touchCount;

    public Touch GetTouch(int index) =>
        (uint)index < (uint)touchCount ? touches[index] : throw new ArgumentOutOfRangeException(nameof(index), $"There are {touchCount} touches, asked for {index}");

    public void SetMousePosition(Vector2 position)
    {
        if (!float.IsFinite(position.X) || !float.IsFinite(position.Y))
        {
            return;
        }

        mousePosition = position;
        if (!MousePresent)
        {
            MousePresent = true;
            lastFrameMousePosition = position;
        }
    }

    /// <summary>Reports a button going down or up; both edges of a click shorter than a frame still count.</summary>
    public void SetMouseButton(MouseButton button, bool down)
    {
        var i = (int)button;
        if (buttonHeld[i] == down)
        {
            return;
        }

        buttonHeld[i] = down;
        if (down)
        {
            buttonDownPending[i] = true;
        }
        else
        {
            buttonUpPending[i] = true;
        }
    }

    public void AddMouseScroll(float notches)
    {
        if (float.IsFinite(notches))
        {
            scrollPending += notches;
        }
    }

    public bool GetMouseButton(MouseButton button) => buttonHeld[(int)button];

    public bool GetMouseButtonDown(MouseButton button) => buttonDownThisFrame[(int)button];

    public bool GetMouseButtonUp(MouseButton button) => buttonUpThisFrame[(int)button];

    partial void BeginFrameDevices()
    {
        for (var i = 0; i < ButtonCount; i++)
        {
            buttonDownThisFrame[i] = buttonDownPending[i];
            buttonUpThisFrame[i] = buttonUpPending[i];
            buttonDownPending[i] = false;
            buttonUpPending[i] = false;
        }

        MouseDelta = mousePosition - lastFrameMousePosition;
        lastFrameMousePosition = mousePosition;
        MouseScrollDelta = scrollPending;
        scrollPending = 0f;
        BeginFrameText();
    }

    /// <summary>
    /// Per-frame device state that needs the frame time or the screen: fingers, key axes and the tilt.
    /// Runs right after <see cref="BeginFrame"/>.
    /// </summary>
    internal void AdvanceDevices(float unscaledDeltaTime, Vector2 screenSize)
    {
        var dt = float.IsFinite(unscaledDeltaTime) && unscaledDeltaTime > 0f ? unscaledDeltaTime : 0f;
        touchCount = 0;
        var primaryHeld = GetMouseButton(MouseButton.Left) || GetMouseButton(MouseButton.Right);
        var primaryPressed = GetMouseButtonDown(MouseButton.Left) || GetMouseButtonDown(MouseButton.Right);
        if (primaryFinger.Advance(primaryHeld, primaryPressed, MouseDelta, out var phase))
        {
            touches[touchCount++] = new Touch(0, mousePosition, phase == TouchPhase.Began ? Vector2.Zero : MouseDelta, phase);
        }

        var mirrored = screenSize - mousePosition;
        if (pinchFinger.Advance(GetMouseButton(MouseButton.Right), GetMouseButtonDown(MouseButton.Right), MouseDelta, out phase))
        {
            touches[touchCount++] = new Touch(1, mirrored, phase == TouchPhase.Began ? Vector2.Zero : -MouseDelta, phase);
        }

        AdvanceAxes(dt);
    }

    /// <summary>One finger's life: down on a press (even one released within the frame), up a frame after the release.</summary>
    private sealed class FingerTrack
    {
        private bool active;

        public bool Advance(bool held, bool pressedThisFrame, Vector2 delta, out TouchPhase phase)
        {
            if (!active)
            {
                if (!held && !pressedThisFrame)
                {
                    phase = TouchPhase.Ended;
                    return false;
                }

                active = true;
                phase = TouchPhase.Began;
                return true;
            }

            if (!held)
            {
                active = false;
                phase = TouchPhase.Ended;
                return true;
            }

            phase = delta == Vector2.Zero ? TouchPhase.Stationary : TouchPhase.Moved;
            return true;
        }
    }
}
