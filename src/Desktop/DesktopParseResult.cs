namespace DrivingExam.Desktop;

/// <summary>Either the options, or why the arguments were refused.</summary>
public sealed record DesktopParseResult
{
    private DesktopParseResult(DesktopOptions? options, string? error)
    {
        Options = options;
        Error = error;
    }

    public DesktopOptions? Options { get; }

    /// <summary>One line saying what was wrong, or null when the arguments were fine.</summary>
    public string? Error { get; }

    internal static DesktopParseResult Success(DesktopOptions options) => new(options, null);

    internal static DesktopParseResult Failure(string error) => new(null, error);
}
