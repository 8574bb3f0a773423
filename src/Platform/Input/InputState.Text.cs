using System.Text;

namespace DrivingExam.Platform;

/// <summary>Characters typed and text pasted since the last frame, for the focused input field.</summary>
public sealed partial class InputState
{
    private readonly StringBuilder typedPending = new();
    private string? pastePending;

    /// <summary>The characters typed this frame, in order; empty when none.</summary>
    public string InputString { get; private set; } = string.Empty;

    /// <summary>The text pasted this frame (Ctrl+V), or empty.</summary>
    public string PastedText { get; private set; } = string.Empty;

    public void TypeText(string text)
    {
        foreach (var c in text)
        {
            if (!char.IsControl(c))
            {
                typedPending.Append(c);
            }
        }
    }

    public void Paste(string text) => pastePending = (pastePending ?? string.Empty) + text;

    private void BeginFrameText()
    {
        InputString = typedPending.Length == 0 ? string.Empty : typedPending.ToString();
        typedPending.Clear();
        PastedText = pastePending ?? string.Empty;
        pastePending = null;
    }
}
