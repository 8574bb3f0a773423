namespace DrivingExam.Platform;

/// <summary>
/// A text in the element's rectangle, wrapped at its width, in the system font (with Hangul when a Hangul font
/// is installed). The words are <see cref="Value"/>.
/// </summary>
public sealed class Text : Graphic
{
    private string value = string.Empty;
    private int fontSize = 14;

    /// <summary>The words shown; null reads back as empty.</summary>
    public string Value
    {
        get => value;
        set => this.value = value ?? string.Empty;
    }

    /// <summary>The letter height in canvas units, 1 or more.</summary>
    public int FontSize
    {
        get => fontSize;
        set => fontSize = Math.Max(1, value);
    }

    public TextAnchor Alignment { get; set; } = TextAnchor.UpperLeft;

    /// <summary>Set while the text shows a focused input field's words, so a caret blinks after them.</summary>
    internal bool ShowCaret { get; set; }

    internal override int BuildGeometry(Span<UiVertex> vertices) => 0;
}
