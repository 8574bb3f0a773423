/*
 * Runs a VideoPlayer in a headless world, with desktop services on for the placeholder or off for
 * the recording service. Setup writes the player's events into one list of text lines stamped with
 * the clock, so comparing the whole list checks order, timing and the absence of further events
 * together. Time moves only when a test runs the world, so each expected moment follows from the
 * lengths in the settings and the seconds run.
 */
namespace DrivingExam.Platform.Tests.Services;

public class VideoPlayerTests
{
    private static (World World, VideoPlayer Player, List<string> Events) Setup(bool desktop = true)
    {
        var settings = new ServiceSettings { Video = new VideoSettings { PrepareSeconds = 0.5f, PlaceholderSeconds = 3f } };
        var world = World.CreateHeadless(new WorldOptions { ThrowOnComponentException = true, DesktopServices = desktop, ServiceSettings = settings });
        var player = world.CreateObject("Video").AddComponent<VideoPlayer>();
        var events = new List<string>();
        // The stamps use unscaled time, so they still advance in the test that sets the time scale
        // to zero. One decimal absorbs the fraction of a frame by which an event may land late.
        player.Prepared += p => events.Add($"prepared {p.PlaybackTime:0.0}/{p.Length:0.0} at {world.Time.UnscaledTime:0.0}");
        player.PlaybackStarted += _ => events.Add($"started at {world.Time.UnscaledTime:0.0}");
        player.LoopPointReached += p => events.Add($"loop point {p.PlaybackTime:0.0} at {world.Time.UnscaledTime:0.0}");
        player.ErrorReceived += (_, e) => events.Add($"error {e}");
        return (world, player, events);
    }

    [Fact]
    public void The_placeholder_is_prepared_then_reaches_its_loop_point_after_its_length()
    {
        var (world, player, events) = Setup();
        player.Url = "https://video.example.com/drivingexam/unlock-07.mp4";
        // Setup's handler was subscribed first, so "prepared" is noted before this one calls Play
        // and raises "started", both at 0.5 s.
        player.Prepared += p => p.Play();

        player.Prepare();
        world.RunSeconds(1f);
        Assert.True(player.IsPlaying);
        Assert.Equal("unlock-07", player.Title);
        // Five seconds in all, well past the loop point at 0.5 + 3 = 3.5 s, so a second loop or a
        // restart would show up in the list.
        world.RunSeconds(4f);

        Assert.Equal(["prepared 0.0/3.0 at 0.5", "started at 0.5", "loop point 3.0 at 3.5"], events);
        Assert.False(player.IsPlaying);
        Assert.Equal(3f, player.PlaybackTime);
    }

    [Theory]
    [InlineData("file:///home/player/video.mp4")]
    [InlineData("video.mp4")]
    [InlineData("")]
    public void Any_address_but_http_and_https_raises_the_error_event(string url)
    {
        var (world, player, events) = Setup();
        player.Url = url;

        player.Play();
        world.RunSeconds(5f);

        // Assert.Single returns the only entry, so this checks the text and also that no prepared
        // or started event came with the error.
        Assert.Equal($"error Cannot play '{url}': only http and https addresses are streamed", Assert.Single(events));
        Assert.False(player.IsPrepared);
        Assert.True(world.Log.Contains("only http and https", LogLevel.Warning));
    }

    [Fact]
    public void The_player_runs_on_real_time_and_stop_sends_it_back_to_the_start()
    {
        var (world, player, events) = Setup();
        player.Url = "http://video.example.com/a.mp4";
        world.Time.TimeScale = 0f;

        player.Play();
        world.RunSeconds(2f);
        // Half of the first second goes on preparing: 2 - 0.5 = 1.5 s played, although game time
        // stands still.
        Assert.Equal(1.5f, player.PlaybackTime, 1);

        player.Stop();
        Assert.Equal(0f, player.PlaybackTime);
        Assert.Equal(0f, player.Length);
        // Without the stop, the loop point would fall at 3.5 s, inside this run; the list below
        // must not contain it.
        world.RunSeconds(5f);
        Assert.Equal(["prepared 0.0/3.0 at 0.5", "started at 0.5"], events);
    }

    [Fact]
    public void The_recording_service_answers_at_once_and_records_every_address()
    {
        var (world, player, events) = Setup(desktop: false);
        var video = Assert.IsType<RecordingVideoService>(world.Video);
        video.FailingUrls.Add("https://video.example.com/broken.mp4");
        player.Url = "https://video.example.com/broken.mp4";
        player.Prepare();
        // The frame is run while the broken address is still set; the address changes only
        // afterwards, and the list must name the broken one in its error.
        world.RunFrames(1);
        player.Url = "https://video.example.com/good.mp4";
        player.Play();

        world.RunSeconds(1.2f);

        Assert.Equal(["https://video.example.com/broken.mp4", "https://video.example.com/good.mp4"], video.OpenedUrls);
        // The recorded clip is one second long, so its loop point at 1.1 s falls inside the 1.2 s
        // run.
        Assert.Equal(["error Cannot play 'https://video.example.com/broken.mp4'", "prepared 0.0/1.0 at 0.0", "started at 0.1", "loop point 1.0 at 1.1"], events);
    }

    [Fact]
    public void On_a_screen_element_the_placeholder_shows_a_title_card_and_its_progress()
    {
        var (world, _, _) = Setup();
        var canvas = world.Ui.CreateCanvas("Video canvas");
        var player = world.Ui.CreateElement("Screen", canvas.Transform).GameObject.AddComponent<VideoPlayer>();
        player.Url = "https://video.example.com/drivingexam/unlock-13.mp4";

        player.Play();
        world.RunSeconds(2f);

        Assert.Equal("unlock-13", player.TitleCard!.Value);
        // 2 s less 0.5 s of preparing is 1.5 s of 3, half the bar. Two seconds more pass the end,
        // where the bar must stay full.
        Assert.Equal(0.5f, player.ProgressBar!.FillAmount, 1);
        Assert.NotNull(world.Find("Video canvas/Screen/Title card/Progress/Played"));
        world.RunSeconds(2f);
        Assert.Equal(1f, player.ProgressBar.FillAmount);
    }
}
