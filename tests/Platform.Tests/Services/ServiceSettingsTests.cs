/*
 * Checks that settings JSON is parsed key by key: good values are read, while a missing or bad
 * value falls back to its own default and leaves its neighbours alone. Tests hand a text, a source
 * name and a fresh log to the parser, then compare both the settings and the log. For the ads,
 * video and system sections, Describe flattens the result into one string, so one comparison shows
 * a change in any field it lists. The links and the network address are not in that string and
 * have tests of their own.
 */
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
        // Comparing with a new settings object keeps the default number out of this test, so
        // changing the default does not break it.
        Assert.Equal(new AdsSettings().LoadSeconds, settings.Ads.LoadSeconds);
        Assert.Equal(new VideoSettings().PlaceholderSeconds, settings.Video.PlaceholderSeconds);
        Assert.Empty(log.Lines);
    }

    [Fact]
    public void The_links_are_read_and_a_bad_one_alone_falls_back_with_a_warning()
    {
        var log = new Log();
        var settings = ServiceSettingsFile.Parse(
            """{ "links": { "channelPageUrls": ["https://a.example/ko", "https://a.example/en", "https://a.example/all"], "storePageUrl": 7 } }""", "test", log);

        // The bad storePageUrl is in the same section, so this shows that the section is not
        // dropped as a whole.
        Assert.Equal(["https://a.example/ko", "https://a.example/en", "https://a.example/all"], settings.Links.ChannelPageUrls);
        Assert.Equal("", settings.Links.StorePageUrl);
        Assert.Equal("Service settings test: links.storePageUrl must be text; using ", Assert.Single(log.Lines).Text);
    }

    // A file with every key set away from its default, so a bad value's default shows where it stands alone.
    private const string Good = """
        {
          "ads": {
            "interstitialAdUnitId": "unit-7", "keyword": "car", "mode": "fail", "loadSeconds": 2.5,
            "closeButtonSeconds": 5, "consentRequired": true, "privacyOptionsRequired": true
          },
          "video": { "prepareSeconds": 0.5, "placeholderSeconds": 4, "unlockVideoUrls": ["https://a.example/1", "https://a.example/2"] },
          "system": { "internetReachability": "viaCarrierData" }
        }
        """;

    /// <summary>
    /// The order of the fields here is the order in the expected strings below, so a field added or
    /// moved here means changing those strings too. List entries are joined by commas, and an empty
    /// list leaves two spaces between its bars.
    /// </summary>
    private static string Describe(ServiceSettings s) => string.Join(" | ",
        s.Ads.InterstitialAdUnitId, s.Ads.Keyword, s.Ads.Mode, s.Ads.LoadSeconds, s.Ads.CloseButtonSeconds, s.Ads.ConsentRequired,
        s.Ads.PrivacyOptionsRequired, s.Video.PrepareSeconds, s.Video.PlaceholderSeconds, string.Join(",", s.Video.UnlockVideoUrls),
        s.System.InternetReachability);

    [Fact]
    public void Every_key_of_a_good_file_is_read()
    {
        var log = new Log();

        var settings = ServiceSettingsFile.Parse(Good, "test", log);

        // The values in the good file differ from the defaults, so a key the parser overlooked
        // would show up here as its default.
        Assert.Equal("unit-7 | car | Fail | 2.5 | 5 | True | True | 0.5 | 4 | https://a.example/1,https://a.example/2 | ViaCarrierData", Describe(settings));
        Assert.Empty(log.Lines);
    }

    /// <summary>
    /// A row gives a piece of the good file, its bad replacement, the end of the warning and the
    /// whole expected description, which differs from the good one in a single field. For example,
    /// closeButtonSeconds given as the text "5" is not converted to a number: it becomes 3, while
    /// loadSeconds stays 2.5. Zero is refused for placeholderSeconds, whose range starts above 0. A
    /// bad entry in unlockVideoUrls keeps its place as an empty one, so the second address stays at
    /// index 1, whereas a value that is no list gives an empty list.
    /// </summary>
    [Theory]
    [InlineData("\"interstitialAdUnitId\": \"unit-7\"", "\"interstitialAdUnitId\": 7", "ads.interstitialAdUnitId must be text; using local-interstitial",
        "local-interstitial | car | Fail | 2.5 | 5 | True | True | 0.5 | 4 | https://a.example/1,https://a.example/2 | ViaCarrierData")]
    [InlineData("\"keyword\": \"car\"", "\"keyword\": [\"car\"]", "ads.keyword must be text; using driving",
        "unit-7 | driving | Fail | 2.5 | 5 | True | True | 0.5 | 4 | https://a.example/1,https://a.example/2 | ViaCarrierData")]
    [InlineData("\"mode\": \"fail\"", "\"mode\": \"bogus\"", "ads.mode must be one of \"succeed\", \"offline\", \"fail\"; using \"succeed\"",
        "unit-7 | car | Succeed | 2.5 | 5 | True | True | 0.5 | 4 | https://a.example/1,https://a.example/2 | ViaCarrierData")]
    [InlineData("\"mode\": \"fail\"", "\"mode\": 2", "ads.mode must be one of \"succeed\", \"offline\", \"fail\"; using \"succeed\"",
        "unit-7 | car | Succeed | 2.5 | 5 | True | True | 0.5 | 4 | https://a.example/1,https://a.example/2 | ViaCarrierData")]
    [InlineData("\"loadSeconds\": 2.5", "\"loadSeconds\": -2", "ads.loadSeconds must be 0 to 3600 seconds; using 1",
        "unit-7 | car | Fail | 1 | 5 | True | True | 0.5 | 4 | https://a.example/1,https://a.example/2 | ViaCarrierData")]
    [InlineData("\"closeButtonSeconds\": 5", "\"closeButtonSeconds\": \"5\"", "ads.closeButtonSeconds must be 0 to 3600 seconds; using 3",
        "unit-7 | car | Fail | 2.5 | 3 | True | True | 0.5 | 4 | https://a.example/1,https://a.example/2 | ViaCarrierData")]
    [InlineData("\"consentRequired\": true", "\"consentRequired\": \"yes\"", "ads.consentRequired must be true or false; using false",
        "unit-7 | car | Fail | 2.5 | 5 | False | True | 0.5 | 4 | https://a.example/1,https://a.example/2 | ViaCarrierData")]
    [InlineData("\"privacyOptionsRequired\": true", "\"privacyOptionsRequired\": 1", "ads.privacyOptionsRequired must be true or false; using false",
        "unit-7 | car | Fail | 2.5 | 5 | True | False | 0.5 | 4 | https://a.example/1,https://a.example/2 | ViaCarrierData")]
    [InlineData("\"prepareSeconds\": 0.5", "\"prepareSeconds\": 1e40", "video.prepareSeconds must be 0 to 3600 seconds; using 1",
        "unit-7 | car | Fail | 2.5 | 5 | True | True | 1 | 4 | https://a.example/1,https://a.example/2 | ViaCarrierData")]
    [InlineData("\"placeholderSeconds\": 4", "\"placeholderSeconds\": 0", "video.placeholderSeconds must be above 0 to 3600 seconds; using 8",
        "unit-7 | car | Fail | 2.5 | 5 | True | True | 0.5 | 8 | https://a.example/1,https://a.example/2 | ViaCarrierData")]
    [InlineData("[\"https://a.example/1\", \"https://a.example/2\"]", "\"https://a.example/1\"", "video.unlockVideoUrls must be a list of addresses; using no addresses",
        "unit-7 | car | Fail | 2.5 | 5 | True | True | 0.5 | 4 |  | ViaCarrierData")]
    [InlineData("[\"https://a.example/1\", \"https://a.example/2\"]", "[5, \"https://a.example/2\"]", "video.unlockVideoUrls[0] must be text; using no address",
        "unit-7 | car | Fail | 2.5 | 5 | True | True | 0.5 | 4 | ,https://a.example/2 | ViaCarrierData")]
    [InlineData("\"internetReachability\": \"viaCarrierData\"", "\"internetReachability\": \"wifi\"",
        "system.internetReachability must be one of \"notReachable\", \"viaCarrierData\", \"viaLocalAreaNetwork\"; using \"notReachable\"",
        "unit-7 | car | Fail | 2.5 | 5 | True | True | 0.5 | 4 | https://a.example/1,https://a.example/2 | NotReachable")]
    [InlineData("\"system\": { \"internetReachability\": \"viaCarrierData\" }", "\"system\": \"online\"", "system must be an object, not string; using its defaults",
        "unit-7 | car | Fail | 2.5 | 5 | True | True | 0.5 | 4 | https://a.example/1,https://a.example/2 | NotReachable")]
    public void A_bad_value_alone_is_replaced_by_its_default_with_one_warning_naming_its_key(string good, string bad, string warning, string read)
    {
        var log = new Log();
        // Replace returns the text unchanged when it finds nothing, so without this check a row
        // whose piece no longer matches the good file would test the good file itself and fail
        // with a misleading message.
        Assert.Contains(good, Good);

        var settings = ServiceSettingsFile.Parse(Good.Replace(good, bad), "test", log);

        // Assert.Single fails on a second log line of any level, so one bad value must not cause
        // follow-up messages.
        Assert.Equal("Service settings test: " + warning, Assert.Single(log.Lines).Text);
        Assert.Equal(read, Describe(settings));
    }

    /// <summary>
    /// Two ways to fail as a whole: text that cannot be parsed, and valid JSON whose root is an
    /// array rather than an object. Parsing must still return settings in both cases instead of
    /// throwing.
    /// </summary>
    [Theory]
    [InlineData("not json", "Service settings test are not valid JSON")]
    [InlineData("[1, 2]", "Service settings test must be one JSON object; using the defaults")]
    public void A_file_that_is_no_settings_object_leaves_every_default(string json, string warning)
    {
        var log = new Log();

        var settings = ServiceSettingsFile.Parse(json, "test", log);

        // Compared by its start, which leaves the message free to go on with details after the
        // given words.
        Assert.StartsWith(warning, Assert.Single(log.Lines).Text);
        // These are the same defaults that the rows of the previous test expect one at a time, so
        // a changed default has to be updated in both places.
        Assert.Equal("local-interstitial | driving | Succeed | 1 | 3 | False | False | 1 | 8 |  | NotReachable", Describe(settings));
    }
}

public class NetworkSettingsTests
{
    /// <summary>
    /// An address needs a literal IP and a port. A host name is refused rather than looked up, a
    /// missing port is not filled in, and 70000 and -1 lie outside the port range, which ends at
    /// 65535. An IPv6 address needs its brackets to set it apart from the port.
    /// </summary>
    [Theory]
    [InlineData("10.0.0.5:4000", "10.0.0.5:4000", false)]
    [InlineData("[::1]:27561", "[::1]:27561", false)]
    [InlineData("server.example:4000", "127.0.0.1:27560", true)]
    [InlineData("10.0.0.5", "127.0.0.1:27560", true)]
    [InlineData("10.0.0.5:70000", "127.0.0.1:27560", true)]
    [InlineData("10.0.0.5:-1", "127.0.0.1:27560", true)]
    public void The_room_servers_address_is_read_and_a_bad_one_warned_of(string given, string read, bool warns)
    {
        var log = new Log();

        // With two dollar signs a value is inserted by double braces, so the single braces of the
        // JSON stand for themselves.
        var settings = ServiceSettingsFile.Parse($$"""{ "network": { "server": "{{given}}" } }""", "test", log);

        Assert.Equal(read, settings.Network.Server.ToString());
        // Comparing with the flag checks both directions: a bad address must be warned of, and a
        // good one must not be.
        Assert.Equal(warns, log.Lines.Any(l => l.Text.Contains("network.server must be ADDRESS:PORT")));
    }
}
