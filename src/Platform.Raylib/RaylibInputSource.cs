using Rl = Raylib_cs.Raylib;

namespace DrivingExam.Platform.Raylib;

/// <summary>
/// Reads the window's keyboard at the start of each frame and passes every change of a key to the world's input
/// (the pointer part lives in RaylibInputSource.Pointer.cs). Only changes are passed, so keys that game code or tests
/// press themselves are left alone.
/// </summary>
public sealed partial class RaylibInputSource : IInputSource
{
    private readonly HashSet<Key> down = new();

    public void Poll(InputState input)
    {
        foreach (var (key, device) in KeyMap.All)
        {
            if (Rl.IsKeyDown(device))
            {
                if (down.Add(key))
                {
                    input.Press(key);
                }
            }
            else if (down.Remove(key))
            {
                input.Release(key);
            }
        }

        PollPointer(input);
    }

    /// <summary>Mouse and touch, as fingers.</summary>
    partial void PollPointer(InputState input);
}
