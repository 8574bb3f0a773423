namespace DrivingExam.Platform;

/// <summary>The kind of device the game runs on.</summary>
public enum RuntimePlatform
{
    Desktop,
    Android,
    IPhone,
}

/// <summary>What the game asks of the OS and the application around it.</summary>
public interface IApplicationService
{
    RuntimePlatform Platform { get; }

    /// <summary>The Android system's API level; 0 anywhere else.</summary>
    int AndroidApiLevel { get; }

    InternetReachability InternetReachability { get; }

    /// <summary>Seconds of inactivity before the screen dims; <see cref="SleepTimeout.NeverSleep"/> keeps it on.</summary>
    int SleepTimeout { get; set; }

    /// <summary>Opens an http or https address in the system browser; any other address is refused. Answers whether it was handed on.</summary>
    bool OpenUrl(string url);

    /// <summary>Ends the game after this frame, saving the preferences.</summary>
    void Quit();
}

public static class SleepTimeout
{
    public const int NeverSleep = -1;

    public const int SystemSetting = -2;
}

public static class WebAddress
{
    /// <summary>True for an absolute http or https address, the only kind the game hands to a browser.</summary>
    public static bool IsWeb(string? url, out Uri uri)
    {
        uri = null!;
        if (string.IsNullOrWhiteSpace(url) || !Uri.TryCreate(url.Trim(), UriKind.Absolute, out var parsed))
        {
            return false;
        }

        if (parsed.Scheme != Uri.UriSchemeHttp && parsed.Scheme != Uri.UriSchemeHttps)
        {
            return false;
        }

        uri = parsed;
        return true;
    }

    /// <summary>Like <see cref="IsWeb"/>, logging why an address is refused.</summary>
    internal static bool CheckForBrowser(string? url, Log log, out Uri uri)
    {
        if (IsWeb(url, out uri))
        {
            return true;
        }

        log.Warning($"Not opening '{url}': only http and https addresses are opened");
        return false;
    }
}
