namespace DrivingExam.Platform.Tests.Services;

public class ServiceSettingsTests
{
    [Fact]
    public void Values_are_read_and_missing_sections_keep_their_defaults()
    {
        var log = new Log();

        var settings = ServiceSettingsFile.Parse(
            """{ "ads": { "interstitialAdUnitId": "unit-7", "keyword": "car", "mode": "fail", "consentRequired": true } }""", "test", log);

        Assert.Equal("unit-7", settings.Ads.InterstitialAdUnitId);
        Assert.Equal("car", settings.Ads.Keyword);
        Assert.Equal(AdsMode.Fail, settings.Ads.Mode);
        Assert.True(settings.Ads.ConsentRequired);
        Assert.Equal(new AdsSettings().LoadSeconds, settings.Ads.LoadSeconds);
        Assert.Equal(new VideoSettings().PlaceholderSeconds, settings.Video.PlaceholderSeconds);
        Assert.Empty(log.Lines);
    }

    [Theory]
    [InlineData("""{ "ads": { "mode": "sometimes" } }""", "not valid")]
    [InlineData("""{ "ads": { "mode": 1 } }""", "not valid")]
    [InlineData("not json", "not valid")]
    [InlineData("""{ "video": { "placeholderSeconds": 0 } }""", "video.placeholderSeconds")]
    [InlineData("""{ "ads": { "loadSeconds": -2 } }""", "ads.loadSeconds")]
    public void A_bad_value_is_reported_and_replaced_by_its_default(string json, string reason)
    {
        var log = new Log();

        var settings = ServiceSettingsFile.Parse(json, "test", log);

        Assert.Contains(reason, log.Lines.Single(l => l.Level == LogLevel.Warning).Text);
        Assert.Equal(new AdsSettings().LoadSeconds, settings.Ads.LoadSeconds);
        Assert.Equal(new VideoSettings().PlaceholderSeconds, settings.Video.PlaceholderSeconds);
        Assert.Equal(AdsMode.Succeed, settings.Ads.Mode);
    }
}
