namespace DrivingExam.Platform;

/// <summary>Hides offensive words in texts that players type (nicknames, room names).</summary>
public interface IWordFilter
{
    /// <summary>The text with every offensive word replaced by as many '*' as it has characters; the length stays the same.</summary>
    string Filter(string text);
}
