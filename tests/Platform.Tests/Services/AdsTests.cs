/*
 * Runs the ad and consent services through their callbacks and checks the order, time and text of
 * what they report. RunAdGate chains initialise, load and show, and returns an event list that its
 * callbacks go on filling, so later clicks and frames appear in the same list. Worlds from
 * DesktopWorld use the local services, whose panel and consent form are UI objects the tests find
 * and click. A plain headless world gets the recording fake, which answers when the test completes
 * a step.
 */
using System.Numerics;

namespace DrivingExam.Platform.Tests.Services;

public class AdsTests
{
    private static World DesktopWorld(AdsSettings ads)
    {
        var world = World.CreateHeadless(new WorldOptions
        {
            ThrowOnComponentException = true,
            DesktopServices = true,
            ServiceSettings = new ServiceSettings { Ads = ads },
        });
        world.Rendering.SetScreenSize(1920, 1080);
        return world;
    }

    /// <summary>The ad gate's way through the service: initialise, load, show, wait for the ad's end.</summary>
    private static List<string> RunAdGate(World world, out IInterstitialAd? loaded)
    {
        var events = new List<string>();
        // Read anew at each call, so an event carries the time at which it happened, rounded to a
        // tenth of a second.
        string At() => $"{world.Time.UnscaledTime:0.0}";
        // A lambda cannot capture an out parameter, so the callback fills this local and it is
        // copied to loaded at the end.
        IInterstitialAd? ad = null;
        world.Ads.Initialize(() =>
        {
            events.Add($"initialised {At()}");
            world.Ads.LoadInterstitial(world.ServiceSettings.Ads.InterstitialAdUnitId, world.ServiceSettings.Ads.Keyword, (result, error) =>
            {
                // A null result means failure with the reason in error; returning here leaves ad
                // null for the caller.
                if (result is null)
                {
                    events.Add($"failed to load: {error} {At()}");
                    return;
                }

                ad = result;
                events.Add($"loaded: {result.ResponseInfo} {At()}");
                // The handlers are attached before Show, so that an event raised during Show is
                // not missed.
                result.Closed += () => events.Add($"closed {At()}");
                result.FailedToShow += e => events.Add($"failed to show: {e} {At()}");
                if (result.CanShow)
                {
                    result.Show();
                }
            });
        });
        // Longer than the longest load time used here, 1 s, so a local service has answered by the
        // time this returns. An ad that loads at 0.5 s has then been on show for about 1.5 s.
        world.RunSeconds(2f);
        loaded = ad;
        return events;
    }

    /// <summary>
    /// Offline fails at once without using up LoadSeconds, while Fail answers only after the full
    /// second.
    /// </summary>
    [Theory]
    [InlineData(AdsMode.Offline, "failed to load: No internet connection 0.0")]
    [InlineData(AdsMode.Fail, "failed to load: No ad to show 1.0")]
    public void Failing_modes_answer_the_load_with_an_error(AdsMode mode, string failure)
    {
        using var world = DesktopWorld(new AdsSettings { Mode = mode, LoadSeconds = 1f });

        var events = RunAdGate(world, out var ad);

        Assert.Equal(["initialised 0.0", failure], events);
        Assert.Null(ad);
        Assert.Null(world.Find("Advertisement"));
    }

    [Fact]
    public void A_loaded_ad_shows_the_advertisement_panel_whose_close_button_comes_after_3_seconds()
    {
        using var world = DesktopWorld(new AdsSettings { InterstitialAdUnitId = "unit-1", Keyword = "car", LoadSeconds = 0.5f });
        var events = RunAdGate(world, out var ad);
        var panel = Assert.IsType<LocalInterstitialAd>(ad).Panel!;
        Assert.Equal(["initialised 0.0", "loaded: Local ad for unit 'unit-1', keyword 'car' 0.5"], events);
        Assert.NotNull(world.Find("Advertisement/Backdrop/Card/Title"));
        Assert.False(panel.CanClose);

        // The ad appeared at 0.5 s and the clock stands at 2.0 s. This step ends at 3.4 s, after
        // 2.9 s on show, and the next at 3.6 s, after 3.1 s, so the two checks enclose the 3
        // second limit.
        world.RunSeconds(1.4f);
        Assert.False(panel.CanClose);
        world.RunSeconds(0.2f);
        Assert.True(panel.CanClose);

        Assert.True(world.Ui.Click(panel.CloseButton.GameObject));
        world.RunFrames(1);

        Assert.Equal("closed 3.6", events[^1]);
        Assert.Null(world.Find("Advertisement"));
        Assert.False(ad!.CanShow);
        // Showing a used ad does not throw; the refusal arrives through FailedToShow.
        ad.Show();
        world.RunFrames(2);
        Assert.Equal("failed to show: The ad was already shown 3.6", events[^1]);
    }

    [Fact]
    public void The_panel_covers_the_game_outlives_a_scene_load_and_goes_with_the_destroyed_ad()
    {
        using var world = DesktopWorld(new AdsSettings { LoadSeconds = 0f });
        world.Scenes.Register("Next", 1, w => w.CreateObject("Road"));
        var canvas = world.Ui.CreateCanvas("Game");
        var gameButton = ServiceScreensProbe.Button(world, canvas);
        var clicks = 0;
        gameButton.OnClick.AddListener(() => clicks++);
        var events = RunAdGate(world, out var ad);

        // The middle of the 1920 by 1080 screen. Click returns the object it hit, which must not
        // be the game's button under the panel.
        Assert.NotSame(gameButton.GameObject, world.Ui.Click(new Vector2(960f, 540f)));
        world.Scenes.LoadScene("Next");
        world.RunFrames(2);
        Assert.NotNull(world.Find("Advertisement"));

        // Destroying the ad removes its panel but does not raise Closed, so code that waits for
        // Closed hears nothing.
        ad!.Destroy();
        world.RunFrames(1);

        Assert.Null(world.Find("Advertisement"));
        Assert.DoesNotContain(events, e => e.StartsWith("closed", StringComparison.Ordinal));
        Assert.Equal(0, clicks);
    }

    [Fact]
    public void Consent_is_not_required_unless_set_and_then_no_form_is_shown()
    {
        using var world = DesktopWorld(new AdsSettings());
        var events = new List<string>();

        // The callbacks receive null on success, which the tests write down as "ok".
        world.Ads.UpdateConsentInfo(e => events.Add($"updated {e?.Message ?? "ok"}"));
        world.RunFrames(2);
        world.Ads.LoadAndShowConsentFormIfRequired(e => events.Add($"form {e?.Message ?? "ok"}"));
        world.RunFrames(2);
        world.Ads.ShowPrivacyOptionsForm(e => events.Add($"privacy {e?.Message ?? "ok"}"));
        world.RunFrames(2);

        // The two forms differ when nothing is required: the consent form reports success, the
        // privacy form an error.
        Assert.Equal(["updated ok", "form ok", "privacy Privacy options are not required"], events);
        Assert.Equal(ConsentStatus.NotRequired, world.Ads.ConsentStatus);
        Assert.True(world.Ads.CanRequestAds);
        Assert.False(world.Ads.IsConsentFormAvailable);
        Assert.Equal(PrivacyOptionsRequirement.NotRequired, world.Ads.PrivacyOptionsRequirement);
        Assert.Null(world.Find("Consent"));
    }

    [Fact]
    public void A_required_consent_shows_the_form_until_the_player_answers_and_the_privacy_options_can_change_it()
    {
        using var world = DesktopWorld(new AdsSettings { ConsentRequired = true, PrivacyOptionsRequired = true });
        var ads = Assert.IsType<LocalAds>(world.Ads);
        var events = new List<string>();
        Assert.Equal(ConsentStatus.Unknown, ads.ConsentStatus);

        // The form is asked for inside the update's callback, because the status is Unknown until
        // the update has answered.
        ads.UpdateConsentInfo(_ => ads.LoadAndShowConsentFormIfRequired(e => events.Add($"form {e?.Message ?? "ok"}")));
        world.RunSeconds(1f);
        Assert.Equal(ConsentStatus.Required, ads.ConsentStatus);
        Assert.False(ads.CanRequestAds);
        Assert.True(ads.IsConsentFormAvailable);
        // A whole second has passed without a form event, as its callback waits for the player's
        // answer.
        Assert.Empty(events);

        // Declining settles the matter as well: ads may be requested afterwards, and only
        // ConsentGiven tells the two answers apart.
        Assert.True(world.Ui.Click(ads.ShownConsentForm!.DeclineButton.GameObject));
        world.RunFrames(1);
        Assert.Equal(["form ok"], events);
        Assert.True(ads.CanRequestAds);
        Assert.False(ads.ConsentGiven);
        Assert.Null(world.Find("Consent"));

        ads.ShowPrivacyOptionsForm(e => events.Add($"privacy {e?.Message ?? "ok"}"));
        // The form exists as soon as ShowPrivacyOptionsForm returns, and the click delivers the
        // callback before it returns, so no frame is needed in between.
        world.Ui.Click(ads.ShownConsentForm!.AgreeButton.GameObject);
        Assert.Equal(["form ok", "privacy ok"], events);
        Assert.True(ads.ConsentGiven);
    }

    [Fact]
    public void Offline_the_consent_update_fails()
    {
        using var world = DesktopWorld(new AdsSettings { Mode = AdsMode.Offline, ConsentRequired = true });
        string? failure = null;

        world.Ads.UpdateConsentInfo(e => failure = e?.Message);
        world.RunFrames(2);

        Assert.Equal("No internet connection", failure);
        // The setting demands consent, but the failed update never passed that on, so the status
        // is still Unknown.
        Assert.Equal(ConsentStatus.Unknown, world.Ads.ConsentStatus);
    }

    [Fact]
    public void The_recording_fake_answers_only_when_the_test_says_so()
    {
        using var world = World.CreateHeadless();
        var ads = Assert.IsType<RecordingAds>(world.Ads);
        // Two seconds pass inside this call, yet the list stays empty because time alone brings no
        // answer from the fake.
        var events = RunAdGate(world, out _);
        Assert.Empty(events);

        ads.CompleteInitialize();
        // Completing the load runs the gate's callback, which shows the ad straight away; that is
        // where the "Show" entry in Calls comes from.
        var ad = ads.CompleteLoad();
        ad.Close();

        Assert.Equal(["Initialize", "LoadInterstitial local-interstitial driving", "Show"], ads.Calls);
        // One event each for initialised, loaded and closed.
        Assert.Equal(3, events.Count);
        Assert.StartsWith("closed", events[2], StringComparison.Ordinal);
    }

    /// <summary>
    /// Builds the game's own button that the ad must cover, so the test can compare it with what a
    /// click hits and count its clicks.
    /// </summary>
    private static class ServiceScreensProbe
    {
        public static Button Button(World world, Canvas canvas)
        {
            var rect = world.Ui.CreateElement("Play", canvas.Transform);
            rect.SizeDelta = new Vector2(400f, 200f);
            rect.GameObject.AddComponent<Image>();
            return rect.GameObject.AddComponent<Button>();
        }
    }
}
