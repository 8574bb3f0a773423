using System.ComponentModel;
using System.Diagnostics;

namespace DrivingExam.Platform;

/// <summary>The OS queries of a Linux desktop: the browser through xdg-open, reachability from the settings.</summary>
public sealed class DesktopApplication : IApplicationService
{
    private const string Browser = "xdg-open";

    private readonly World world;
    private readonly SystemSettings settings;

    internal DesktopApplication(World world, SystemSettings settings)
    {
        this.world = world;
        this.settings = settings;
    }

    public RuntimePlatform Platform => RuntimePlatform.Desktop;

    public int AndroidApiLevel => 0;

    public InternetReachability InternetReachability => settings.InternetReachability;

    /// <summary>Kept for the game to read back; a desktop screen's sleep is the desktop's business.</summary>
    public int SleepTimeout { get; set; } = DrivingExam.Platform.SleepTimeout.SystemSetting;

    public bool OpenUrl(string url)
    {
        if (!WebAddress.CheckForBrowser(url, world.Log, out var uri))
        {
            return false;
        }

        if (InstalledProgram.Find(Browser) is not { } opener)
        {
            world.Log.Warning($"Could not open {uri.AbsoluteUri}: {Browser} is not installed (package xdg-utils)");
            return false;
        }

        // The address goes to xdg-open as one argument, never through a shell.
        var start = new ProcessStartInfo(opener) { UseShellExecute = false };
        start.ArgumentList.Add(uri.AbsoluteUri);
        try
        {
            var process = Process.Start(start);
            if (process is null)
            {
                world.Log.Warning($"Could not open {uri.AbsoluteUri}: {Browser} did not start");
                return false;
            }

            // Nobody waits for the browser; the handle is released when xdg-open ends.
            process.EnableRaisingEvents = true;
            process.Exited += (_, _) => process.Dispose();
            world.Log.Info($"Opened {uri.AbsoluteUri} in the browser");
            return true;
        }
        catch (Win32Exception e)
        {
            world.Log.Warning($"Could not open {uri.AbsoluteUri}: {Browser} did not start ({e.Message})");
            return false;
        }
    }

    public void Quit() => world.Quit();
}
