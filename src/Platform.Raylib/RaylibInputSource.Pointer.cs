/*
 * Feeds one frame of mouse and text input into the world's InputState. Poll calls PollPointer
 * after it has gone through the keys, and position, buttons, wheel, characters and paste are then
 * passed on in that order. Unlike the keys, which are passed only on a change, position and button
 * states are handed over on each call.
 */
using System.Numerics;
using System.Text;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace DrivingExam.Platform.Raylib;

/// <summary>
/// The mouse, its wheel and typed text. Positions are turned to the world's screen space (origin bottom-left,
/// y up); a click that went down and up between two frames is passed on as both.
/// </summary>
public sealed partial class RaylibInputSource
{
    private static readonly (Platform.MouseButton Button, Raylib_cs.MouseButton Device)[] Buttons =
    [
        (Platform.MouseButton.Left, Raylib_cs.MouseButton.Left),
        (Platform.MouseButton.Right, Raylib_cs.MouseButton.Right),
        (Platform.MouseButton.Middle, Raylib_cs.MouseButton.Middle),
    ];

    private readonly StringBuilder typed = new();

    partial void PollPointer(InputState input)
    {
        var mouse = Rl.GetMousePosition();
        // With a window 720 high, a y of 20 counted from the top becomes 700 counted from the
        // bottom.
        input.SetMousePosition(new Vector2(mouse.X, Rl.GetScreenHeight() - mouse.Y));
        foreach (var (button, device) in Buttons)
        {
            var held = Rl.IsMouseButtonDown(device);
            if (!held && Rl.IsMouseButtonPressed(device))
            {
                input.SetMouseButton(button, true);
            }

            input.SetMouseButton(button, held);
        }

        var wheel = Rl.GetMouseWheelMove();
        if (wheel != 0f)
        {
            input.AddMouseScroll(wheel);
        }

        Span<char> utf16 = stackalloc char[2];
        for (var c = Rl.GetCharPressed(); c != 0; c = Rl.GetCharPressed())
        {
            // Values that are no Unicode scalar, such as lone surrogates, are dropped; those above
            // U+FFFF fill both chars of the buffer.
            if (Rune.TryCreate(c, out var rune))
            {
                typed.Append(utf16[..rune.EncodeToUtf16(utf16)]);
            }
        }

        if (typed.Length > 0)
        {
            input.TypeText(typed.ToString());
            typed.Clear();
        }

        var control = Rl.IsKeyDown(KeyboardKey.LeftControl) || Rl.IsKeyDown(KeyboardKey.RightControl);
        if (control && Rl.IsKeyPressed(KeyboardKey.V))
        {
            input.Paste(Rl.GetClipboardText_() ?? string.Empty);
        }
    }
}
