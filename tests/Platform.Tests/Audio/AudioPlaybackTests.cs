/*
 * Checks how an AudioSource plays, pauses, seeks and stops as the world steps. Speaker builds a
 * world around a RecordingAudioDevice, so each test can compare the source's own state with the
 * voices the device holds. Time is advanced with RunSeconds or RunFrames, and several assertions
 * come straight after a call, with no frame between, to show that the effect is immediate. The
 * world's PlayLog shows what was started.
 */
using DrivingExam.Platform;

namespace DrivingExam.Platform.Tests.Audio;

public class AudioPlaybackTests
{
    private sealed class FloatTolerance(float tolerance) : IEqualityComparer<float>
    {
        public bool Equals(float x, float y) => MathF.Abs(x - y) <= tolerance;

        /// <summary>
        /// Nearness is not transitive, so no hash of the value could agree with Equals. A constant
        /// is the only consistent choice.
        /// </summary>
        public int GetHashCode(float obj) => 0;
    }

    private static (World World, AudioSource Source, RecordingAudioDevice Device) Speaker(float clipSeconds = 1f)
    {
        var device = new RecordingAudioDevice();
        // Exceptions inside components surface in the test instead of passing unnoticed.
        var world = World.CreateHeadless(new WorldOptions { ThrowOnComponentException = true, AudioDevice = device });
        var source = world.CreateObject("Speaker").AddComponent<AudioSource>();
        source.Clip = AudioClip.Tone("gamjum", 880f, clipSeconds);
        return (world, source, device);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(0f)]
    [InlineData(3f)]
    public void A_clip_ends_after_its_length_in_real_time_whatever_the_time_scale(float timeScale)
    {
        var (world, source, device) = Speaker(0.5f);
        world.Time.TimeScale = timeScale;
        source.Play();

        // The source must reach 0.45 s even at time scale 0 or 3, so both the run and the playback
        // go by unscaled time. The next step takes it to 0.55, past the 0.5 s clip, and its time
        // returns to 0.
        world.RunSeconds(0.45f);
        Assert.True(source.IsPlaying);
        Assert.Equal(0.45f, source.Time, 0.02f);

        world.RunSeconds(0.1f);
        Assert.False(source.IsPlaying);
        Assert.Equal(0f, source.Time);
        Assert.Empty(device.Voices);
    }

    [Fact]
    public void The_global_pause_holds_a_source_that_still_counts_as_playing()
    {
        var (world, source, device) = Speaker();
        source.Play();
        world.RunSeconds(0.3f);

        world.Audio.Paused = true;
        // These five seconds must not count: playback goes on from 0.3, reaches 0.9 still playing,
        // and passes the 1 s end only in the last step.
        world.RunSeconds(5f);
        Assert.True(source.IsPlaying);
        Assert.Equal(0.3f, source.Time, 0.02f);
        Assert.True(device.Only.Settings.Paused);

        world.Audio.Paused = false;
        world.RunSeconds(0.6f);
        Assert.True(source.IsPlaying);
        Assert.False(device.Only.Settings.Paused);

        world.RunSeconds(0.2f);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void Pausing_the_source_itself_stops_it_counting_as_playing_until_it_goes_on()
    {
        var (world, source, _) = Speaker();
        source.Play();
        world.RunSeconds(0.2f);

        source.Pause();
        // Unlike the global pause, this makes IsPlaying false. The position stays at 0.2, so 0.5 s
        // after UnPause it reads 0.7.
        world.RunSeconds(2f);
        Assert.False(source.IsPlaying);
        Assert.Equal(0.2f, source.Time, 0.02f);

        source.UnPause();
        world.RunSeconds(0.5f);
        Assert.True(source.IsPlaying);
        Assert.Equal(0.7f, source.Time, 0.02f);
    }

    [Fact]
    public void A_loop_plays_on_past_its_length_and_pitch_sets_the_rate()
    {
        var (world, source, _) = Speaker();
        source.Loop = true;
        source.Pitch = 2f;
        source.Play();

        // 1.2 s at double rate is 2.4 s of clip, which wraps to 0.4 in a 1 s loop.
        world.RunSeconds(1.2f);

        Assert.True(source.IsPlaying);
        Assert.Equal(0.4f, source.Time, 0.02f);
    }

    [Fact]
    public void A_one_shot_plays_over_the_clip_and_stop_ends_both()
    {
        var (world, source, device) = Speaker();
        var click = AudioClip.Tone("click", 2000f, 0.05f);
        source.PlayOneShot(click, 0.5f);
        world.RunFrames(1);
        // A one-shot alone makes the source count as playing, though Play was not called.
        Assert.True(source.IsPlaying);
        Assert.Equal(0.5f, device.Only.Settings.Gain, 0.001f);

        world.RunSeconds(0.1f);
        Assert.False(source.IsPlaying);

        source.Play();
        source.PlayOneShot(click);
        world.RunFrames(1);
        Assert.Equal(2, device.Voices.Count);

        source.Stop();
        Assert.False(source.IsPlaying);
        Assert.Empty(device.Voices);
        // The log keeps its entries after the voices are gone, in starting order, with the
        // one-shot flag telling the clicks from the main clip.
        Assert.Equal(new[] { "click", "gamjum", "click" }, world.Audio.PlayLog.Select(p => p.Clip));
        Assert.Equal(new[] { true, false, true }, world.Audio.PlayLog.Select(p => p.OneShot));
    }

    [Fact]
    public void Seeking_restarts_the_voice_on_the_device_from_the_new_time()
    {
        var (world, source, device) = Speaker(2f);
        source.Time = 0.5f;
        source.Play();
        world.RunFrames(1);

        // Seeking while playing replaces the voice: the device sees a second start but holds just
        // one voice.
        source.Time = 1.5f;
        world.RunFrames(1);

        // Asked for between frames, each start has already played the frame that followed.
        Assert.Equal(new[] { 0.5f + 1f / 60f, 1.5f + 1f / 60f }, device.Starts.Select(s => s.Start), new FloatTolerance(1e-4f));
        Assert.Single(device.Voices);
        // From 1.5 s this passes the 2 s end. Without the seek the clip would be only a little
        // beyond 1.1 s.
        world.RunSeconds(0.6f);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void Disabling_a_source_stops_it_and_a_disabled_source_does_not_start()
    {
        var (world, source, device) = Speaker();
        source.Play();
        world.RunFrames(1);

        source.GameObject.SetActive(false);
        Assert.False(source.IsPlaying);
        Assert.Empty(device.Voices);

        // Refused with a warning, not an exception, which would have surfaced in this world.
        source.Play();
        world.RunFrames(1);
        Assert.False(source.IsPlaying);
        Assert.True(world.Log.Contains("cannot play while it or its object is disabled", LogLevel.Warning));
    }

    [Fact]
    public void Play_on_awake_starts_the_clip_each_time_the_source_is_enabled()
    {
        var (world, source, _) = Speaker();
        source.PlayOnAwake = true;
        // The source was already enabled when PlayOnAwake was set, so it has to be switched off
        // and on to trigger the start.
        source.Enabled = false;
        source.Enabled = true;
        Assert.True(source.IsPlaying);

        // Lets the first play run out, so the second start comes from re-enabling the object.
        world.RunSeconds(1.1f);
        source.GameObject.SetActive(false);
        source.GameObject.SetActive(true);

        Assert.True(source.IsPlaying);
        Assert.Equal(2, world.Audio.PlayLog.Count);
    }

    [Fact]
    public void A_clip_played_at_a_point_goes_away_with_its_object_when_it_ends()
    {
        var (world, _, _) = Speaker();
        world.Audio.PlayClipAtPoint(AudioClip.Noise("crash", 0.3f), new System.Numerics.Vector3(4f, 0f, 2f));
        world.RunFrames(1);
        var shot = world.Find("One shot audio");
        Assert.NotNull(shot);
        Assert.Equal(1f, shot!.GetComponent<AudioSource>()!.SpatialBlend);

        // Together with the earlier frame this passes the 0.3 s clip, at which point the temporary
        // object is destroyed too.
        world.RunSeconds(0.35f);

        Assert.True(shot.IsDestroyed);
        Assert.Null(world.Find("One shot audio"));
    }

    [Fact]
    public void Disposing_the_world_stops_every_voice_and_disposes_its_device()
    {
        var (world, source, device) = Speaker();
        // A loop has no end of its own, so only the disposal can account for the voice stopping.
        source.Loop = true;
        source.Play();
        world.RunFrames(1);

        world.Dispose();

        Assert.Empty(device.Voices);
        // The world takes ownership of a device handed to it in the options.
        Assert.True(device.Disposed);
    }
}
