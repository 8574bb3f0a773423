namespace DrivingExam.Platform;

/// <summary>
/// What the player's devices report, as the game reads it in a frame: keys held, pressed this frame
/// and released this frame. Tests press and release keys directly.
/// </summary>
public sealed partial class InputState
{
    private readonly HashSet<Key> held = new();
    private readonly HashSet<Key> pressedPending = new();
    private readonly HashSet<Key> releasedPending = new();
    private readonly HashSet<Key> pressedThisFrame = new();
    private readonly HashSet<Key> releasedThisFrame = new();

    internal InputState()
    {
    }

    public void Press(Key key)
    {
        if (held.Add(key))
        {
            pressedPending.Add(key);
        }
    }

    public void Release(Key key)
    {
        if (held.Remove(key))
        {
            releasedPending.Add(key);
        }
    }

    public bool GetKey(Key key) => held.Contains(key);

    public bool GetKeyDown(Key key) => pressedThisFrame.Contains(key);

    public bool GetKeyUp(Key key) => releasedThisFrame.Contains(key);

    public bool AnyKey => held.Count > 0;

    /// <summary>Turns the presses and releases since the last frame into this frame's edges.</summary>
    internal void BeginFrame()
    {
        pressedThisFrame.Clear();
        releasedThisFrame.Clear();
        pressedThisFrame.UnionWith(pressedPending);
        releasedThisFrame.UnionWith(releasedPending);
        pressedPending.Clear();
        releasedPending.Clear();
        BeginFrameDevices();
    }

    partial void BeginFrameDevices();
}
