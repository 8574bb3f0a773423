/*
 * Checks how AudioClip makes sample data: from the built-in generators, from a caller's array and
 * from WAV bytes. Generator tests look at length, range, loop seams and repeatability. WAV tests
 * build a small file in memory with the Wav helper, sometimes bent on purpose, and compare the
 * clip or expect a FormatException. No world or audio device is involved.
 */
using System.Buffers.Binary;
using DrivingExam.Platform;

namespace DrivingExam.Platform.Tests.Audio;

public class AudioClipTests
{
    public static TheoryData<string, AudioClip, float> Generated => new()
    {
        { "tone", AudioClip.Tone("beep", 1000f, 0.25f), 0.25f },
        { "chirp", AudioClip.Chirp("sweep", 300f, 1200f, 0.4f), 0.4f },
        { "noise", AudioClip.Noise("wind", 2f, 0.5f, 0.05f), 2f },
        { "engine", AudioClip.EngineLoop("idle", 33.3f, 1f, 1f, 0.6f, 0.3f), 1f },
        { "sentence", AudioClip.Silence("Nvoice16", 3.2f), 3.2f },
    };

    [Theory]
    [MemberData(nameof(Generated))]
    public void Generated_clips_have_exactly_the_length_asked_and_stay_within_full_scale(string kind, AudioClip clip, float seconds)
    {
        Assert.Equal(seconds, clip.Length, 0.0001f);
        Assert.Equal(AudioClip.DefaultSampleRate, clip.SampleRate);
        // Only the "sentence" row is made by Silence, so it alone must report silence.
        Assert.Equal(kind == "sentence", clip.IsSilent);
        foreach (var s in clip.Samples)
        {
            Assert.InRange(s, -1f, 1f);
        }
    }

    [Fact]
    public void One_off_sounds_start_and_end_at_silence_and_loops_join_without_a_jump()
    {
        var beep = AudioClip.Tone("beep", 1000f, 0.25f).Samples;
        Assert.Equal(0f, beep[0]);
        Assert.True(MathF.Abs(beep[^1]) < 0.01f);

        // 47 Hz for 0.5 s is 23.5 cycles and 33.3 Hz for 1 s is 33.3, so a plain wave at either
        // pitch would stop partway through a cycle and click when repeated.
        var rough = AudioClip.EngineLoop("rough", 47f, 0.5f, [1f, 0.5f, 0.3f], 0.4f, seed: 3);
        foreach (var loop in new[] { AudioClip.EngineLoop("idle", 33.3f, 1f, 1f, 0.6f, 0.3f), AudioClip.Noise("rumble", 1f, 0.5f, 0.02f), rough })
        {
            var s = loop.Samples;
            var largestStep = 0f;
            for (var i = 1; i < s.Length; i++)
            {
                largestStep = MathF.Max(largestStep, MathF.Abs(s[i] - s[i - 1]));
            }

            // The step from the last sample back to the first is no bigger than any step inside the loop.
            Assert.True(MathF.Abs(s[0] - s[^1]) <= largestStep * 1.01f, $"{loop.Name}: seam {MathF.Abs(s[0] - s[^1])}, largest step {largestStep}");
        }
    }

    [Fact]
    public void A_rough_engine_loop_is_the_same_for_a_seed_and_differs_from_a_smooth_one()
    {
        // Copied to arrays so that the assertions compare sample by sample.
        var first = AudioClip.EngineLoop("rough", 47f, 0.5f, [1f, 0.5f], 0.4f, seed: 3).Samples.ToArray();
        var again = AudioClip.EngineLoop("rough", 47f, 0.5f, [1f, 0.5f], 0.4f, seed: 3).Samples.ToArray();
        var other = AudioClip.EngineLoop("rough", 47f, 0.5f, [1f, 0.5f], 0.4f, seed: 4).Samples.ToArray();
        var smooth = AudioClip.EngineLoop("smooth", 47f, 0.5f, 1f, 0.5f).Samples.ToArray();
        Assert.Equal(first, again);
        Assert.NotEqual(first, other);
        Assert.NotEqual(first, smooth);
        // The rough loop's loudest sample is 0.8, checked to four decimals.
        Assert.Equal(0.8f, first.Max(MathF.Abs), 4);
    }

    [Fact]
    public void Bad_generator_arguments_are_refused_with_the_clip_named()
    {
        var e = Assert.Throws<ArgumentOutOfRangeException>(() => AudioClip.Tone("horn", 440f, 0f));
        Assert.Contains("'horn'", e.Message);
        // An hour is beyond the length a clip may have.
        Assert.Throws<ArgumentOutOfRangeException>(() => AudioClip.Silence("long", 3600f));
        Assert.Throws<ArgumentOutOfRangeException>(() => AudioClip.Chirp("bad", -5f, 100f, 1f));
        // No harmonic strengths are given, so there would be nothing to sum.
        Assert.Throws<ArgumentException>(() => AudioClip.EngineLoop("none", 50f, 1f));
        // Three samples cannot be shared evenly between two channels.
        Assert.Throws<ArgumentException>(() => AudioClip.FromSamples("odd", new float[3], 22050, 2));
    }

    [Fact]
    public void Samples_are_copied_and_held_within_full_scale()
    {
        var data = new[] { 0.5f, 2f, float.NaN, -3f };

        var clip = AudioClip.FromSamples("speech", data, 22050, 2);
        // Changing the caller's array afterwards must not reach the clip, so the first sample
        // stays 0.5.
        data[0] = 0f;

        // Values beyond full scale are clamped, 2 to 1 and -3 to -1, and NaN becomes 0.
        Assert.Equal(new[] { 0.5f, 1f, 0f, -1f }, clip.Samples.ToArray());
        Assert.Equal(2, clip.Frames);
        // Length counts frames, not samples: four samples on two channels last 2 / 22050 s.
        Assert.Equal(2f / 22050f, clip.Length, 1e-6f);
    }

    /// <summary>
    /// Builds a 16-bit PCM WAV. Without the extra chunk the header has fixed offsets that the
    /// format error test depends on: the fmt body starts at 20 and the data chunk at 36. A
    /// declaredDataSize replaces the true size but not the samples written.
    /// </summary>
    private static byte[] Wav(short[] samples, int channels, int rate, uint? declaredDataSize = null, bool extraChunk = false)
    {
        using var stream = new MemoryStream();
        using var w = new BinaryWriter(stream);
        // The u8 literals write bare bytes, whereas writing a string would put a length in front.
        w.Write("RIFF"u8);
        w.Write(0u);
        w.Write("WAVE"u8);
        if (extraChunk)
        {
            w.Write("LIST"u8);
            // An odd size of 3 is followed by a pad byte, as RIFF requires. A reader that skips
            // only three bytes would miss the next chunk.
            w.Write(3u);
            w.Write(new byte[] { 1, 2, 3, 0 });
        }

        w.Write("fmt "u8);
        w.Write(16u);
        w.Write((ushort)1);
        w.Write((ushort)channels);
        w.Write((uint)rate);
        w.Write((uint)(rate * channels * 2));
        w.Write((ushort)(channels * 2));
        w.Write((ushort)16);
        w.Write("data"u8);
        w.Write(declaredDataSize ?? (uint)(samples.Length * 2));
        foreach (var s in samples)
        {
            w.Write(s);
        }

        w.Flush();
        return stream.ToArray();
    }

    [Fact]
    public void A_wav_of_16_bit_samples_reads_as_a_clip_of_its_length()
    {
        // Dividing by 32768 turns 16384 into 0.5 and -32768 into exactly -1. One second of samples
        // at this rate gives the length of 1.
        var samples = Enumerable.Range(0, 22050).Select(i => (short)(i % 2 == 0 ? 16384 : -32768)).ToArray();

        var clip = AudioClip.FromWav("Nvoice3", Wav(samples, 1, 22050, extraChunk: true));

        Assert.Equal(1f, clip.Length, 1e-5f);
        Assert.Equal(22050, clip.SampleRate);
        Assert.Equal(0.5f, clip.Samples[0]);
        Assert.Equal(-1f, clip.Samples[1]);
    }

    [Fact]
    public void A_wav_streamed_with_an_unknown_size_reads_what_is_there()
    {
        var samples = new short[] { 1000, -1000, 2000, -2000, 3000 };

        // The declared size is far larger than the file, so reading must stop at the real end.
        // Five samples on two channels make two whole frames, and the odd one is dropped.
        var clip = AudioClip.FromWav("streamed", Wav(samples, 2, 16000, declaredDataSize: 0xFFFFFFFF));

        Assert.Equal(2, clip.Channels);
        Assert.Equal(2, clip.Frames);
    }

    [Theory]
    [InlineData("not riff")]
    [InlineData("8-bit")]
    [InlineData("no data")]
    public void A_file_that_is_not_16_bit_pcm_wav_is_a_format_error(string fault)
    {
        var bytes = Wav(new short[] { 1, 2 }, 1, 22050);
        switch (fault)
        {
            case "not riff":
                bytes[0] = (byte)'X';
                break;
            case "8-bit":
                // Offset 34 holds the bits per sample: 20 for the start of the fmt body plus 14.
                BinaryPrimitives.WriteUInt16LittleEndian(bytes.AsSpan(34), 8);
                break;
            default:
                // Keeps the RIFF and fmt parts and cuts just before the data chunk.
                bytes = bytes[..36];
                break;
        }

        Assert.Throws<FormatException>(() => AudioClip.FromWav("bad", bytes));
    }
}
