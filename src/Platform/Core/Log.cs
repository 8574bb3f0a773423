namespace DrivingExam.Platform;

public enum LogLevel
{
    Info,
    Warning,
    Error,
}

public readonly record struct LogLine(LogLevel Level, string Text);

/// <summary>
/// The world's log. Every line is kept so tests can read what the game reported;
/// a sink (the console on the desktop) may be attached to see them live.
/// </summary>
public sealed class Log
{
    private readonly List<LogLine> lines = new();
    private readonly HashSet<string> onceKeys = new();

    public IReadOnlyList<LogLine> Lines => lines;

    public LogLevel MinimumSinkLevel { get; set; } = LogLevel.Info;

    public Action<LogLine>? Sink { get; set; }

    public void Info(string text) => Write(LogLevel.Info, text);

    public void Warning(string text) => Write(LogLevel.Warning, text);

    public void Error(string text) => Write(LogLevel.Error, text);

    /// <summary>Writes a line only the first time its key is seen, for faults that would repeat every frame.</summary>
    public void Once(string key, LogLevel level, string text)
    {
        if (onceKeys.Add(key))
        {
            Write(level, text);
        }
    }

    public bool Contains(string fragment, LogLevel? level = null) =>
        lines.Any(l => (level is null || l.Level == level) && l.Text.Contains(fragment, StringComparison.Ordinal));

    public void Write(LogLevel level, string text)
    {
        var line = new LogLine(level, text);
        lines.Add(line);
        if (level >= MinimumSinkLevel)
        {
            Sink?.Invoke(line);
        }
    }
}
