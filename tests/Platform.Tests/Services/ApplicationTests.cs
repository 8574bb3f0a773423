/*
 * Checks which addresses the application service agrees to open and how it answers questions about
 * the platform, network, sleep and quitting. A plain headless world supplies a recording
 * application that lists the addresses it accepted, and DesktopServices switches to the desktop
 * one. Each test creates and disposes its own world.
 */
namespace DrivingExam.Platform.Tests.Services;

public class ApplicationTests
{
    /// <summary>
    /// Upper case and surrounding spaces are accepted. Refused are other schemes, texts without a
    /// scheme such as example.com, and the empty string.
    /// </summary>
    [Theory]
    [InlineData("https://video.example.com/channel", true)]
    [InlineData("http://example.com/store?id=1&x=2", true)]
    [InlineData("  https://example.com  ", true)]
    [InlineData("HTTPS://EXAMPLE.COM/", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("/etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("market://details?id=game", false)]
    [InlineData("ftp://example.com/", false)]
    [InlineData("--help", false)]
    [InlineData("", false)]
    [InlineData("example.com", false)]
    public void Only_http_and_https_addresses_are_opened(string url, bool opened)
    {
        using var world = World.CreateHeadless();
        var app = Assert.IsType<RecordingApplication>(world.Application);

        Assert.Equal(opened, app.OpenUrl(url));

        // A refused address is not recorded, and the warning is logged in exactly the refused
        // cases.
        Assert.Equal(opened ? 1 : 0, app.OpenedUrls.Count);
        Assert.Equal(!opened, world.Log.Contains("only http and https addresses are opened", LogLevel.Warning));
    }

    [Fact]
    public void The_desktop_refuses_other_addresses_before_starting_anything()
    {
        using var world = World.CreateHeadless(new WorldOptions { DesktopServices = true });
        var app = Assert.IsType<DesktopApplication>(world.Application);

        Assert.False(app.OpenUrl("file:///etc/passwd"));
        Assert.False(world.Log.Contains("Opened"));
    }

    [Fact]
    public void A_desktop_answers_as_a_desktop_with_the_reachability_of_its_settings()
    {
        // The expected value is set here, so the result does not depend on the network of the
        // machine running the test.
        var settings = new ServiceSettings { System = new SystemSettings { InternetReachability = InternetReachability.ViaLocalAreaNetwork } };
        using var world = World.CreateHeadless(new WorldOptions { DesktopServices = true, ServiceSettings = settings });
        var app = world.Application;

        Assert.Equal(RuntimePlatform.Desktop, app.Platform);
        // Zero stands for a platform that is not Android.
        Assert.Equal(0, app.AndroidApiLevel);
        Assert.Equal(InternetReachability.ViaLocalAreaNetwork, app.InternetReachability);
        app.SleepTimeout = SleepTimeout.NeverSleep;
        Assert.Equal(SleepTimeout.NeverSleep, app.SleepTimeout);

        app.Quit();
        // Quit only raises a request on the world and does not end the process, so the test can
        // carry on.
        Assert.True(world.QuitRequested);
    }

    [Fact]
    public void Without_settings_there_is_no_internet()
    {
        // The directory does not exist, so no settings can come from it and the default answer
        // applies.
        using var world = World.CreateHeadless(new WorldOptions { ContentDirectory = "/nonexistent" });

        Assert.Equal(InternetReachability.NotReachable, world.Application.InternetReachability);
    }
}
