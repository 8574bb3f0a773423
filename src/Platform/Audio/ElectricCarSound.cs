namespace DrivingExam.Platform;

/// <summary>
/// The whine of an electric drive, made as it plays: two slightly detuned oscillators and a little noise whose pitch
/// and loudness follow one speed input, written every frame. At a speed of 0 or below it is silent. It is heard
/// from its object, fainter with distance, under the listener's volume, the mixer and the global pause.
/// </summary>
public sealed class ElectricCarSound : Behaviour, IAudioStreamSource
{
    /// <summary>Pitch at a speed just above 0.</summary>
    public const float BaseFrequency = 90f;

    public const float FrequencyPerSpeed = 0.8f;

    /// <summary>The second oscillator runs this much higher, for the beat of a real motor.</summary>
    public const float Detune = 1.015f;

    /// <summary>The second oscillator's share of the tone; under a half, so the beat never cancels the sound.</summary>
    public const float DetunedShare = 0.35f;

    /// <summary>From this speed on the sound is at full loudness.</summary>
    public const float FullGainSpeed = 300f;

    /// <summary>The noise's share of the loudness.</summary>
    public const float NoiseShare = 0.08f;

    private const float TwoPi = MathF.PI * 2f;

    private long stream = -1;
    private float frequency;
    private float gain;
    private float targetFrequency;
    private float targetGain;
    private float phase1;
    private float phase2;
    private uint noise = 0x9E3779B9u;

    /// <summary>The speed input; the sound follows it from the next frame on.</summary>
    public float Speed { get; set; }

    /// <summary>Loudness at full speed, 0..1.</summary>
    public float Volume { get; set; } = 0.5f;

    /// <summary>Within this distance the sound is at full loudness.</summary>
    public float MinDistance { get; set; } = 3f;

    public float MaxDistance { get; set; } = 200f;

    /// <summary>The device's id of the stream while the sound plays, else -1.</summary>
    public long StreamId => stream;

    /// <summary>The pitch of the lower oscillator for a speed input.</summary>
    public static float FrequencyFor(float speed) => speed > 0f ? BaseFrequency + FrequencyPerSpeed * speed : 0f;

    /// <summary>The loudness for a speed input, before volume and distance.</summary>
    public static float LoudnessFor(float speed) => speed > 0f ? Mathx.Clamp01(speed / FullGainSpeed) : 0f;

    protected internal override void OnEnable()
    {
        Follow();
        frequency = targetFrequency;
        gain = 0f;
        stream = World.Audio.StartStream(this);
    }

    protected internal override void OnDisable() => StopStream();

    internal override void OnRemoved() => StopStream();

    protected internal override void LateUpdate() => Follow();

    /// <summary>Fills the buffer, gliding from the last frame's pitch and loudness to this frame's so nothing clicks.</summary>
    public void Render(Span<float> mono, int sampleRate)
    {
        if (mono.IsEmpty)
        {
            return;
        }

        var n = mono.Length;
        var df = (targetFrequency - frequency) / n;
        var dg = (targetGain - gain) / n;
        var f = frequency;
        var g = gain;
        var step = TwoPi / sampleRate;
        for (var i = 0; i < n; i++)
        {
            f += df;
            g += dg;
            phase1 += f * step;
            phase2 += f * Detune * step;
            if (phase1 > TwoPi)
            {
                phase1 -= TwoPi;
            }

            if (phase2 > TwoPi)
            {
                phase2 -= TwoPi;
            }

            noise ^= noise << 13;
            noise ^= noise >> 17;
            noise ^= noise << 5;
            var white = noise / (float)uint.MaxValue * 2f - 1f;
            var tone = (1f - DetunedShare) * MathF.Sin(phase1) + DetunedShare * MathF.Sin(phase2);
            mono[i] = g * ((1f - NoiseShare) * tone + NoiseShare * white);
        }

        frequency = targetFrequency;
        gain = targetGain;
    }

    private void Follow()
    {
        var speed = float.IsFinite(Speed) ? Speed : 0f;
        targetFrequency = speed > 0f ? FrequencyFor(speed) : frequency;
        targetGain = LoudnessFor(speed) * Mathx.Clamp01(Volume) * World.Audio.OutputGain * World.Audio.Rolloff(Transform.Position, MinDistance, MaxDistance);
    }

    private void StopStream()
    {
        if (stream >= 0)
        {
            World.Audio.StopStream(stream);
            stream = -1;
        }
    }
}
