using System.Diagnostics.CodeAnalysis;

namespace DrivingExam.Platform;

/// <summary>
/// The video service for tests: records every address opened, refuses the same addresses as the desktop
/// and any the test lists in <see cref="FailingUrls"/>, and plays videos of <see cref="Length"/> seconds.
/// </summary>
public sealed class RecordingVideoService : IVideoService
{
    private readonly List<string> opened = new();

    public IReadOnlyList<string> OpenedUrls => opened;

    public HashSet<string> FailingUrls { get; } = new(StringComparer.Ordinal);

    public float Length { get; set; } = 1f;

    public float PrepareSeconds { get; set; }

    public bool TryOpen(string url, [NotNullWhen(true)] out VideoSource? source, out string error)
    {
        opened.Add(url);
        if (!WebAddress.IsWeb(url, out _) || FailingUrls.Contains(url))
        {
            source = null;
            error = $"Cannot play '{url}'";
            return false;
        }

        source = new VideoSource(url, Length, PrepareSeconds);
        error = "";
        return true;
    }
}
