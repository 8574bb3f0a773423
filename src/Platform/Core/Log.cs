using System.Collections;

namespace DrivingExam.Platform;

public enum LogLevel
{
    Info,
    Warning,
    Error,
}

public readonly record struct LogLine(LogLevel Level, string Text);

/// <summary>
/// The world's log. The latest <see cref="Capacity"/> lines are kept so tests can read what the game reported;
/// a sink (the console on the desktop) may be attached to see every line live.
/// </summary>
public sealed class Log
{
    /// <summary>Lines kept; older ones give way, so a fault repeating for hours cannot fill the memory.</summary>
    public const int Capacity = 4096;

    private readonly LineRing lines = new(Capacity);
    private readonly HashSet<string> onceKeys = new();

    /// <summary>The kept lines, oldest first.</summary>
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

    private sealed class LineRing(int capacity) : IReadOnlyList<LogLine>
    {
        private readonly LogLine[] items = new LogLine[capacity];
        private int start;

        public int Count { get; private set; }

        public LogLine this[int index] =>
            (uint)index < (uint)Count ? items[(start + index) % items.Length] : throw new ArgumentOutOfRangeException(nameof(index));

        public void Add(LogLine line)
        {
            if (Count < items.Length)
            {
                items[(start + Count++) % items.Length] = line;
            }
            else
            {
                items[start] = line;
                start = (start + 1) % items.Length;
            }
        }

        public IEnumerator<LogLine> GetEnumerator()
        {
            for (var i = 0; i < Count; i++)
            {
                yield return this[i];
            }
        }

        IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
    }
}
