namespace DrivingExam.Platform;

/// <summary>
/// The OS queries for tests: answers what the test sets, records the addresses it was asked to open
/// (refusing the same ones as the desktop) and whether the game quit. Nothing leaves the process.
/// </summary>
public sealed class RecordingApplication : IApplicationService
{
    private readonly World world;
    private readonly List<string> opened = new();

    internal RecordingApplication(World world, SystemSettings settings)
    {
        this.world = world;
        InternetReachability = settings.InternetReachability;
    }

    public RuntimePlatform Platform { get; set; } = RuntimePlatform.Desktop;

    public int AndroidApiLevel { get; set; }

    public InternetReachability InternetReachability { get; set; }

    public int SleepTimeout { get; set; } = DrivingExam.Platform.SleepTimeout.SystemSetting;

    /// <summary>The addresses handed to the browser, in order.</summary>
    public IReadOnlyList<string> OpenedUrls => opened;

    public int QuitCount { get; private set; }

    public bool OpenUrl(string url)
    {
        if (!WebAddress.CheckForBrowser(url, world.Log, out var uri))
        {
            return false;
        }

        opened.Add(uri.AbsoluteUri);
        return true;
    }

    public void Quit()
    {
        QuitCount++;
        world.Quit();
    }
}
