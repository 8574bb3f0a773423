/*
 * Drives the gate that stands between a menu and the next scene, with an ads service that answers
 * when the test tells it to. Open starts the gate in a fixture scene and runs one frame, in which
 * it begins the held background load and, when online, turns to the ads service. A test then plays
 * the service's answers in order: initialise first, then a load result, then what happens to the
 * ad. EndsInOneSwitch lets time run out and counts arrivals, and Lines compares the gate's log, so
 * a repeated or missing step shows up.
 */
using DrivingExam.Game.Menus;
using DrivingExam.Platform;

namespace DrivingExam.Game.Tests.Menus;

/// <summary>The ad gate on the recording ads service: its exact lines in order, and one scene switch whatever happens.</summary>
public sealed class AdGateTests
{
    private const string Next = "Next";

    /// <summary>
    /// Matched as prefixes, so "Interstitial ad" covers the loaded, failed, closed, timed out and
    /// destroyed lines alike. The direct-load text is listed though no test expects it: if the gate
    /// fell back to it, the exact comparison would fail.
    /// </summary>
    private static readonly string[] GateTexts =
    [
        "Next scene async load started.", "Async scene loading already in progress.", "No internet connection.", "Ads Initialised !!",
        "Interstitial ad", "Moving to next scene via async operation.", "Async load not initialized, using direct scene load.",
    ];

    /// <summary>
    /// The caller owns the returned fixture and disposes it; the gate is handed out for tests that
    /// call it directly.
    /// </summary>
    private static (MenuFixture Fixture, PlumoManager Gate) Open(bool internet)
    {
        var f = new MenuFixture(Next);
        // Has to be set before the frame below, in which the gate starts and chooses between the
        // ad and the direct way.
        f.Application.InternetReachability = internet ? InternetReachability.ViaLocalAreaNetwork : InternetReachability.NotReachable;
        PlumoManager? gate = null;
        f.Open(w =>
        {
            gate = w.CreateObject("PlumoManager").AddComponent<PlumoManager>();
            gate.SceneName = Next;
        });
        f.World.RunFrames(1);
        return (f, gate!);
    }

    private static string[] Lines(MenuFixture f) =>
        f.World.Log.Lines.Where(l => GateTexts.Any(t => l.Text.StartsWith(t, StringComparison.Ordinal))).Select(l => $"{l.Level}: {l.Text}").ToArray();

    /// <summary>Runs long enough for any fail-safe to have fired, and checks the driving scene came exactly once.</summary>
    private static void EndsInOneSwitch(MenuFixture f)
    {
        // 12 seconds outlasts the gate's 10 second limit, so a timer left running would fire in
        // here and show as a second arrival or an extra log line.
        f.World.RunSeconds(12f);
        Assert.Equal(Next, f.Active);
        // The active scene's name would look the same after loading Next twice; the arrival count
        // tells the two apart.
        Assert.Equal(1, f.Arrivals(Next));
    }

    [Fact]
    public void Offline_the_gate_lets_the_held_load_go_at_once_and_asks_for_no_ad()
    {
        var (f, _) = Open(internet: false);
        using (f)
        {
            EndsInOneSwitch(f);
            Assert.Equal(
                ["Info: Next scene async load started.", "Info: No internet connection. Moving to next scene directly.", "Info: Moving to next scene via async operation."],
                Lines(f));
            Assert.Empty(f.Ads.Calls);
        }
    }

    [Fact]
    public void A_load_error_moves_on_at_once()
    {
        var (f, _) = Open(internet: true);
        using (f)
        {
            f.Ads.CompleteInitialize();
            f.Ads.FailLoad("No fill");
            // Five frames are far short of the 10 second limit, so arriving here proves the error
            // itself moved the player on.
            f.World.RunFrames(5);
            Assert.Equal(Next, f.Active);
            EndsInOneSwitch(f);
            Assert.Equal(
            [
                "Info: Next scene async load started.", "Info: Ads Initialised !!", "Error: Interstitial ad failed to load: No fill",
                "Info: Moving to next scene via async operation.",
            ], Lines(f));
            // One initialise and one load request: a failed load is not tried again.
            Assert.Equal(["Initialize", "LoadInterstitial local-interstitial driving"], f.Ads.Calls);
        }
    }

    [Fact]
    public void An_ad_that_cannot_be_shown_is_destroyed_and_the_gate_moves_on()
    {
        var (f, _) = Open(internet: true);
        using (f)
        {
            f.Ads.CompleteInitialize();
            var ad = f.Ads.CompleteLoad(canShow: false);
            EndsInOneSwitch(f);
            Assert.True(ad.IsDestroyed);
            Assert.Equal(
            [
                "Info: Next scene async load started.", "Info: Ads Initialised !!", "Info: Interstitial ad loaded: Recorded ad for local-interstitial",
                "Warning: Interstitial ad not ready or failed to show!!", "Info: Interstitial ad destroyed and memory cleaned.",
                "Info: Moving to next scene via async operation.",
            ], Lines(f));
        }
    }

    [Fact]
    public void Closing_the_ad_before_10_seconds_stops_the_fail_safe()
    {
        var (f, _) = Open(internet: true);
        using (f)
        {
            f.Ads.CompleteInitialize();
            var ad = f.Ads.CompleteLoad();
            // Half the limit: the ad is up and the held scene must still be waiting behind it.
            f.World.RunSeconds(5f);
            Assert.True(ad.IsShown);
            Assert.Equal("Fixture", f.Active);
            ad.Close();
            // Runs on to about 17 seconds in all. With the timer still alive a "timed out" warning
            // would join the lines below.
            EndsInOneSwitch(f);
            Assert.Equal(
            [
                "Info: Next scene async load started.", "Info: Ads Initialised !!", "Info: Interstitial ad loaded: Recorded ad for local-interstitial",
                "Info: Interstitial ad full screen content closed.", "Info: Interstitial ad destroyed and memory cleaned.",
                "Info: Moving to next scene via async operation.",
            ], Lines(f));
        }
    }

    [Fact]
    public void An_ad_open_past_10_seconds_of_real_time_times_out_under_the_switch()
    {
        var (f, _) = Open(internet: true);
        using (f)
        {
            // Freezes game time. A limit counted in scaled time would stand still, so the switch
            // below shows that it counts real time.
            f.World.Time.TimeScale = 0f;
            f.Ads.CompleteInitialize();
            var ad = f.Ads.CompleteLoad();
            // Brackets the limit: nothing at 9.5 seconds, switched by 10.5.
            f.World.RunSeconds(9.5f);
            Assert.Equal("Fixture", f.Active);
            f.World.RunSeconds(1f);
            Assert.Equal(Next, f.Active);
            Assert.True(ad.IsDestroyed);
            f.World.Time.TimeScale = 1f;
            EndsInOneSwitch(f);
            Assert.Equal(
            [
                "Info: Next scene async load started.", "Info: Ads Initialised !!", "Info: Interstitial ad loaded: Recorded ad for local-interstitial",
                "Warning: Interstitial ad timed out. Moving to next scene.", "Info: Interstitial ad destroyed and memory cleaned.",
                "Info: Moving to next scene via async operation.",
            ], Lines(f));
        }
    }

    [Fact]
    public void An_ad_that_fails_to_open_moves_on()
    {
        var (f, _) = Open(internet: true);
        using (f)
        {
            f.Ads.CompleteInitialize();
            var ad = f.Ads.CompleteLoad();
            // The ad did load, so it has to be destroyed as well as given up; the lines show the
            // error, the clean-up and the move, with no timeout.
            ad.FailToShow("Busy");
            EndsInOneSwitch(f);
            Assert.Equal(
            [
                "Info: Next scene async load started.", "Info: Ads Initialised !!", "Info: Interstitial ad loaded: Recorded ad for local-interstitial",
                "Error: Interstitial ad failed to open full screen content with error: Busy", "Info: Interstitial ad destroyed and memory cleaned.",
                "Info: Moving to next scene via async operation.",
            ], Lines(f));
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_service_that_never_answers_holds_the_player_10_seconds_at_most(bool initialised)
    {
        var (f, _) = Open(internet: true);
        using (f)
        {
            if (initialised)
            {
                f.Ads.CompleteInitialize();
            }

            f.World.RunSeconds(9.5f);
            Assert.Equal("Fixture", f.Active);
            EndsInOneSwitch(f);
            // Both cases time out, but no ad was delivered in either, so neither list has a
            // "destroyed" line.
            string[] expected = initialised
                ? ["Info: Next scene async load started.", "Info: Ads Initialised !!", "Warning: Interstitial ad timed out. Moving to next scene.", "Info: Moving to next scene via async operation."]
                : ["Info: Next scene async load started.", "Warning: Interstitial ad timed out. Moving to next scene.", "Info: Moving to next scene via async operation."];
            Assert.Equal(expected, Lines(f));

            // An answer that comes after the switch finds no gate: the ad is let go unseen.
            if (initialised)
            {
                // Possible only in the initialised case, because the gate requests its ad after
                // initialisation and there is a load left to answer.
                var late = f.Ads.CompleteLoad();
                Assert.True(late.IsDestroyed);
                Assert.False(late.IsShown);
                Assert.Equal(expected, Lines(f));
            }
        }
    }

    [Fact]
    public void A_second_background_load_is_refused_and_a_second_move_does_nothing()
    {
        var (f, gate) = Open(internet: true);
        using (f)
        {
            // Open's frame has already started the background load, so this first explicit call is
            // the second request and earns the warning.
            gate.LoadNextSceneAsync();
            gate.MoveToNextScene();
            // Comes in the same frame as the first move, before the scene has changed; a single
            // "Moving" line shows that it was ignored.
            gate.MoveToNextScene();
            EndsInOneSwitch(f);
            Assert.Equal(
            [
                "Info: Next scene async load started.", "Warning: Async scene loading already in progress.", "Info: Moving to next scene via async operation.",
            ], Lines(f));
        }
    }

    [Fact]
    public void A_scene_not_in_the_game_sends_the_player_home()
    {
        using var f = new MenuFixture("New_first_Scene");
        // "Missing" is not among the fixture's scenes, so the background load cannot start and the
        // gate falls back to the home scene.
        f.Open(w => w.CreateObject("PlumoManager").AddComponent<PlumoManager>().SceneName = "Missing");
        f.World.RunFrames(2);
        Assert.Equal("New_first_Scene", f.Active);
        Assert.Single(f.World.Log.Lines, l => l.Level == LogLevel.Error);
        // The failure comes before the ads service is touched, so no ad is requested on the way
        // home.
        Assert.Empty(f.Ads.Calls);
    }
}
