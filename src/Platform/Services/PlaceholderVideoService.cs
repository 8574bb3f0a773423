using System.Diagnostics.CodeAnalysis;

namespace DrivingExam.Platform;

/// <summary>
/// The desktop's video service: no video is fetched. Every http or https address plays a placeholder of the
/// settings' length after the settings' buffering time; any other address is an error.
/// </summary>
public sealed class PlaceholderVideoService : IVideoService
{
    private readonly VideoSettings settings;

    public PlaceholderVideoService(VideoSettings settings)
    {
        this.settings = settings;
    }

    public bool TryOpen(string url, [NotNullWhen(true)] out VideoSource? source, out string error)
    {
        if (!WebAddress.IsWeb(url, out var uri))
        {
            source = null;
            error = $"Cannot play '{url}': only http and https addresses are streamed";
            return false;
        }

        var file = Path.GetFileNameWithoutExtension(uri.AbsolutePath);
        source = new VideoSource(file.Length > 0 ? file : uri.Host, settings.PlaceholderSeconds, settings.PrepareSeconds);
        error = "";
        return true;
    }
}
