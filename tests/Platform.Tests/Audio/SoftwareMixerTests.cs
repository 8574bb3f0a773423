/*
 * Renders short buffers straight from SoftwareMixer, with no device, and checks single samples
 * against values worked out by hand. Each test starts voices by id, calls Mix, and may call Update
 * between two mixes; voice positions and gains carry over from one Mix to the next, so the order
 * of calls matters. The output is interleaved stereo: frame n has its left sample at 2n and its
 * right at 2n + 1.
 */
using DrivingExam.Platform;

namespace DrivingExam.Platform.Tests.Audio;

public class SoftwareMixerTests
{
    private static AudioClip Constant(float value, int frames, int rate = 44100) =>
        AudioClip.FromSamples("dc", Enumerable.Repeat(value, frames).ToArray(), rate, 1);

    private static float[] Mix(SoftwareMixer mixer, int frames)
    {
        var buffer = new float[frames * 2];
        mixer.Mix(buffer);
        return buffer;
    }

    [Theory]
    [InlineData(0f, 0.5f, 0.5f)]
    [InlineData(1f, 0f, 0.5f)]
    [InlineData(-0.5f, 0.5f, 0.25f)]
    public void Pan_turns_down_the_far_side_and_keeps_the_near_side_full(float pan, float left, float right)
    {
        // Gain is 0.5 and the far side is scaled by 1 - |pan|, so pan -0.5 gives left 0.5 and
        // right 0.25. Indexes 10 and 11 are both sides of frame 5, which shows that a new voice
        // sounds at its set gain from the start.
        var mixer = new SoftwareMixer();
        mixer.Start(1, Constant(1f, 4410), 0f, new VoiceSettings(0.5f, pan, 1f, Loop: false, Paused: false));

        var buffer = Mix(mixer, 64);

        Assert.Equal(left, buffer[10], 0.0001f);
        Assert.Equal(right, buffer[11], 0.0001f);
    }

    [Fact]
    public void A_voice_that_does_not_loop_ends_with_its_clip_and_a_loop_goes_round()
    {
        // Both clips last 100 frames. Frame 50 holds the sum 0.5 + 0.25, frame 140 only the loop
        // on its second round, and the finished voice has left VoiceCount.
        var mixer = new SoftwareMixer();
        mixer.Start(1, Constant(0.5f, 100), 0f, new VoiceSettings(1f, 0f, 1f, Loop: false, Paused: false));
        mixer.Start(2, Constant(0.25f, 100), 0f, new VoiceSettings(1f, 0f, 1f, Loop: true, Paused: false));

        var buffer = Mix(mixer, 150);

        Assert.Equal(0.75f, buffer[2 * 50], 0.0001f);
        Assert.Equal(0.25f, buffer[2 * 140], 0.0001f);
        Assert.Equal(1, mixer.VoiceCount);
    }

    [Fact]
    public void Pitch_resamples_and_a_paused_voice_keeps_its_place()
    {
        // Sample i holds i / 1000, so an output value tells which source position was read. At
        // pitch 2, frame 99 reads sample 198.
        var ramp = AudioClip.FromSamples("ramp", Enumerable.Range(0, 1000).Select(i => i / 1000f).ToArray(), 44100, 1);
        var mixer = new SoftwareMixer();
        mixer.Start(1, ramp, 0f, new VoiceSettings(1f, 0f, 2f, Loop: false, Paused: false));

        var first = Mix(mixer, 100);
        Assert.Equal(0.198f, first[2 * 99], 0.0005f);

        mixer.Update(1, new VoiceSettings(1f, 0f, 2f, Loop: false, Paused: true));
        Assert.All(Mix(mixer, 100), s => Assert.Equal(0f, s));

        // The first 100 frames used 200 samples and the paused mix used none, so playback resumes
        // at 0.2. At pitch 0.5, frame 9 falls at position 204.5 and yields 0.2045, between two
        // samples.
        mixer.Update(1, new VoiceSettings(1f, 0f, 0.5f, Loop: false, Paused: false));
        var resumed = Mix(mixer, 10);
        Assert.Equal(0.2f, resumed[0], 0.0005f);
        Assert.Equal(0.2045f, resumed[2 * 9], 0.0005f);
    }

    [Fact]
    public void A_gain_change_ramps_across_the_buffer_instead_of_jumping()
    {
        var mixer = new SoftwareMixer();
        mixer.Start(1, Constant(1f, 44100), 0f, new VoiceSettings(0f, 0f, 1f, Loop: true, Paused: false));
        // Settles the voice at gain 0, so the next buffer ramps from a known level: about 0.5 at
        // frame 50 and the full 1 by frame 99.
        Mix(mixer, 100);

        mixer.Update(1, new VoiceSettings(1f, 0f, 1f, Loop: true, Paused: false));
        var buffer = Mix(mixer, 100);

        Assert.InRange(buffer[0], 0f, 0.05f);
        Assert.InRange(buffer[2 * 50], 0.45f, 0.55f);
        Assert.Equal(1f, buffer[2 * 99], 0.0001f);
    }
}
