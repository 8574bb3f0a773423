/*
 * Reads the settings file from the source tree's content folder and checks that it loads with
 * nothing logged and that the values it yields are usable.
 */
using DrivingExam.Platform;

namespace DrivingExam.Game.Tests.Content;

public class ServiceSettingsFileTests
{
    [Fact]
    public void The_games_settings_file_is_read_without_complaint()
    {
        var log = new Log();

        var settings = ServiceSettingsFile.Load(Path.Combine(GameContent.Directory, ServiceSettings.FileName), log);

        // Checked first, so a complaint from the loader fails the test before any value does.
        Assert.Empty(log.Lines);
        Assert.Equal(22, settings.Video.UnlockVideoUrls.Count);
        Assert.All(settings.Video.UnlockVideoUrls, url => Assert.True(WebAddress.IsWeb(url, out _), url));
        Assert.False(string.IsNullOrWhiteSpace(settings.Ads.InterstitialAdUnitId));
        Assert.Equal(InternetReachability.NotReachable, settings.System.InternetReachability);
    }
}
