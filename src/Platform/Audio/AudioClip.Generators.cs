namespace DrivingExam.Platform;

public sealed partial class AudioClip
{
    // Short fades at both ends of one-off sounds, so they start and stop without a click.
    private const float EdgeFadeSeconds = 0.005f;

    /// <summary>A sine beep; fades in and out over a few milliseconds. For a looping tone use <see cref="EngineLoop"/>.</summary>
    public static AudioClip Tone(string name, float frequency, float seconds, float amplitude = 0.5f)
    {
        CheckFrequency(name, frequency);
        var data = new float[FramesFor(name, seconds, DefaultSampleRate)];
        var step = 2.0 * Math.PI * frequency / DefaultSampleRate;
        for (var i = 0; i < data.Length; i++)
        {
            data[i] = (float)Math.Sin(step * i) * amplitude;
        }

        FadeEdges(data);
        return Generated(name, data);
    }

    /// <summary>A sweep from one frequency to another (a horn's bend, a warning chirp), faded at both ends.</summary>
    public static AudioClip Chirp(string name, float startFrequency, float endFrequency, float seconds, float amplitude = 0.5f)
    {
        CheckFrequency(name, startFrequency);
        CheckFrequency(name, endFrequency);
        var data = new float[FramesFor(name, seconds, DefaultSampleRate)];
        var phase = 0.0;
        for (var i = 0; i < data.Length; i++)
        {
            var f = startFrequency + (endFrequency - startFrequency) * ((double)i / data.Length);
            phase += 2.0 * Math.PI * f / DefaultSampleRate;
            data[i] = (float)Math.Sin(phase) * amplitude;
        }

        FadeEdges(data);
        return Generated(name, data);
    }

    /// <summary>
    /// Noise that loops without a seam. Brightness 1 is white (hiss, spray); lower values darken it towards rumble and wind.
    /// The seed makes the same clip every run.
    /// </summary>
    public static AudioClip Noise(string name, float seconds, float amplitude = 0.5f, float brightness = 1f, int seed = 1)
    {
        var data = LoopedNoise(FramesFor(name, seconds, DefaultSampleRate), brightness, seed);
        Normalize(data, amplitude);
        return Generated(name, data);
    }

    /// <summary>
    /// A seamless loop of harmonics of a fundamental, with the given amplitude per harmonic (1st, 2nd, ...): engine,
    /// motor and hum sounds whose pitch the game then bends. Each harmonic is tuned to fit a whole number of cycles.
    /// </summary>
    public static AudioClip EngineLoop(string name, float fundamental, float seconds, params float[] harmonics) =>
        EngineLoop(name, fundamental, seconds, harmonics, 0f);

    /// <summary>
    /// An engine loop as above with some roughness: darkened noise, looped as seamlessly, at this share of the
    /// harmonics' peak. The seed makes the same clip every run.
    /// </summary>
    public static AudioClip EngineLoop(string name, float fundamental, float seconds, float[] harmonics, float roughness, int seed = 1)
    {
        CheckFrequency(name, fundamental);
        if (harmonics.Length == 0 || harmonics.All(h => h == 0f) || harmonics.Any(h => !float.IsFinite(h)))
        {
            throw new ArgumentException($"Clip '{name}' needs at least one finite, non-zero harmonic amplitude", nameof(harmonics));
        }

        var frames = FramesFor(name, seconds, DefaultSampleRate);
        var exact = (double)frames / DefaultSampleRate;
        var data = new float[frames];
        for (var h = 0; h < harmonics.Length; h++)
        {
            // A rotating phasor instead of a sine per sample: the same wave, several times faster.
            var cycles = Math.Max(1.0, Math.Round(fundamental * (h + 1) * exact));
            var step = 2.0 * Math.PI * cycles / frames;
            double cos = 1.0, sin = 0.0, stepCos = Math.Cos(step), stepSin = Math.Sin(step);
            var weight = harmonics[h];
            for (var i = 0; i < frames; i++)
            {
                data[i] += (float)sin * weight;
                (cos, sin) = (cos * stepCos - sin * stepSin, sin * stepCos + cos * stepSin);
            }
        }

        if (roughness > 0f && float.IsFinite(roughness))
        {
            var peak = Peak(data);
            var noise = LoopedNoise(frames, 0.3f, seed);
            var scale = roughness * peak / MathF.Max(Peak(noise), 1e-6f);
            for (var i = 0; i < frames; i++)
            {
                data[i] += noise[i] * scale;
            }
        }

        Normalize(data, 0.8f);
        return Generated(name, data);
    }

    /// <summary>White noise, darkened by a one-pole low-pass run round the buffer twice, so its end flows into its start.</summary>
    private static float[] LoopedNoise(int frames, float brightness, int seed)
    {
        var data = new float[frames];
        var random = new Random(seed);
        for (var i = 0; i < data.Length; i++)
        {
            data[i] = (float)(random.NextDouble() * 2.0 - 1.0);
        }

        var a = Mathx.Clamp(brightness, 0.001f, 1f);
        if (a < 1f)
        {
            var state = 0f;
            for (var pass = 0; pass < 2; pass++)
            {
                for (var i = 0; i < data.Length; i++)
                {
                    state += a * (data[i] - state);
                    if (pass == 1)
                    {
                        data[i] = state;
                    }
                }
            }
        }

        return data;
    }

    private static float Peak(float[] data)
    {
        var max = 0f;
        foreach (var v in data)
        {
            max = MathF.Max(max, MathF.Abs(v));
        }

        return max;
    }

    private static AudioClip Generated(string name, float[] data) => new(name, data, data.Length, DefaultSampleRate, 1);

    private static void CheckFrequency(string name, float frequency)
    {
        if (!(frequency > 0f) || frequency > DefaultSampleRate / 2f)
        {
            throw new ArgumentOutOfRangeException(nameof(frequency), frequency, $"Clip '{name}': frequency must be above 0 and at most {DefaultSampleRate / 2} Hz");
        }
    }

    private static void FadeEdges(float[] data)
    {
        var fade = Math.Min(data.Length / 2, (int)(EdgeFadeSeconds * DefaultSampleRate));
        for (var i = 0; i < fade; i++)
        {
            var g = (float)i / fade;
            data[i] *= g;
            data[^(i + 1)] *= g;
        }
    }

    private static void Normalize(float[] data, float peak)
    {
        var max = Peak(data);
        if (max > 0f)
        {
            var scale = Mathx.Clamp(peak, 0f, 1f) / max;
            for (var i = 0; i < data.Length; i++)
            {
                data[i] *= scale;
            }
        }
    }
}
