using DrivingExam.Platform;

namespace DrivingExam.Game.Scenes;

/// <summary>
/// The cockpit's generated sounds. Their lengths are part of the game: a start sound lasts until the model's running
/// sound takes over (3 s for most sports models, 2.5 s for the Bolide, 1.2 s for the Sian, whose lamps come on then),
/// and the signal ticks and wiper swishes follow their switches' cycles. Clips are immutable, so one set serves every
/// world of the process.
/// </summary>
internal static class CockpitSounds
{
    private const int Rate = 22050;

    private static readonly Lazy<Set> Made = new(Make);

    public static Set Clips => Made.Value;

    private static Set Make() => new()
    {
        Start = EngineStart("carenginAudio", 3f, crank: 0.7f, idle: 32f, peak: 52f, bright: 0.5f),
        StartR8 = EngineStart("carenginAudioR8", 3f, crank: 0.5f, idle: 45f, peak: 95f, bright: 0.8f),
        StartCamaro = EngineStart("carenginAudioCamaro", 3f, crank: 0.6f, idle: 36f, peak: 80f, bright: 0.6f),
        StartLambo = EngineStart("carenginAudioLambo", 3f, crank: 0.45f, idle: 50f, peak: 120f, bright: 0.9f),
        StartFerrari = EngineStart("carenginAudioFerrari", 3f, crank: 0.45f, idle: 55f, peak: 130f, bright: 1f),
        StartBugatti = EngineStart("carenginAudioBugatti", 3f, crank: 0.55f, idle: 40f, peak: 100f, bright: 0.7f),
        StartLykan = EngineStart("carenginAudioLykan", 3f, crank: 0.5f, idle: 46f, peak: 105f, bright: 0.8f),
        StartMclaren = EngineStart("carenginAudioMclaren", 3f, crank: 0.45f, idle: 52f, peak: 125f, bright: 0.9f),
        StartSian = EngineStart("carenginAudioSian", 1.2f, crank: 0.3f, idle: 50f, peak: 110f, bright: 0.9f),
        StartBolide = EngineStart("carenginAudioBolide", 2.5f, crank: 0.4f, idle: 48f, peak: 135f, bright: 1f),
        StartMustang = EngineStart("carenginAudioMustang", 2f, crank: 0.5f, idle: 34f, peak: 78f, bright: 0.6f),
        StartTesla = Electric("carenginAudioTesla", 1.5f, 300f, 900f),
        StopTesla = Electric("carenginAudioTeslaOff", 1f, 900f, 300f),
        StartN74 = Electric("carenginAudioN74", 1.5f, 250f, 800f),
        StopN74 = Electric("carenginAudioN74Off", 1f, 800f, 250f),
        Click = Click("Button1", 2400f, 0.04f),
        GearClick = Click("ButtonGear", 180f, 0.08f),
        ReverseBeep = Beeps("ButtonGearR", 1000f, 0.25f, 0.25f),
        SignalTicks = Ticks("ArrowSound"),
        Wiper = Swish("WiperSound"),
        BeltWarning = Chime("SafeBeltSound", 880f, 1f),
        BeltVoice = AudioClip.Silence("safebeltAudio", 2.6f),
        Horn = Horn("BBangMiddle", 0.5f, fade: false),
        HornEnd = Horn("BBangEnd", 0.2f, fade: true),
        SensorBeep = Beeps("Beep", 2000f, 0.12f, 0.3f),
        FuelFlow = Hum("fuelSound", 110f, noise: 0.5f),
        Charging = Hum("ElecSound", 50f, noise: 0.1f),
        FuelEnd = Chime("fuelEndSound", 1320f, 0.6f),
        Accepted = Click("bbic", 1760f, 0.15f),
        Knock = Click("Tok", 700f, 0.12f),
        StepDone = AudioClip.Chirp("ddingdong", 1175f, 880f, 0.9f, 0.4f),
        Penalty = Beeps("gamjum", 440f, 0.3f, 0.4f),
        Failure = AudioClip.Chirp("silkyuck", 520f, 180f, 1.2f, 0.45f),
        PassEnd = AudioClip.Chirp("endment2", 660f, 1320f, 1.5f, 0.4f),
        FailEnd = AudioClip.Chirp("endment3", 440f, 150f, 1.8f, 0.4f),
    };

    /// <summary>A starter cranking, the engine catching with a blip of revs, and settling to idle, faded out at the end.</summary>
    private static AudioClip EngineStart(string name, float length, float crank, float idle, float peak, float bright)
    {
        var data = new float[(int)(length * Rate)];
        var random = new Random(name.Length * 7919);
        var phase = 0.0;
        var noise = 0f;
        for (var i = 0; i < data.Length; i++)
        {
            var t = (float)i / Rate;
            noise += 0.2f * ((float)(random.NextDouble() * 2.0 - 1.0) - noise);
            float sample;
            if (t < crank)
            {
                // The starter's pulses, about ten a second, over a low grind.
                var pulse = 0.5f + 0.5f * MathF.Sin(2f * MathF.PI * 11f * t);
                phase += 2.0 * Math.PI * (idle * 0.6f) / Rate;
                sample = (0.35f * (float)Math.Sin(phase) + 0.25f * noise) * pulse;
            }
            else
            {
                // The revs rise to the blip and fall back to idle over the first second after the catch.
                var run = t - crank;
                var blip = run < 0.25f ? run / 0.25f : MathF.Exp(-(run - 0.25f) * 3f);
                var frequency = idle + (peak - idle) * blip;
                phase += 2.0 * Math.PI * frequency / Rate;
                var p = (float)phase;
                var tone = MathF.Sin(p) + 0.6f * MathF.Sin(2f * p) + 0.4f * bright * MathF.Sin(3f * p) + 0.25f * bright * MathF.Sin(4f * p);
                var swell = MathF.Min(1f, run / 0.05f) * (0.55f + 0.45f * blip);
                sample = 0.32f * swell * tone + 0.1f * noise * swell;
            }

            data[i] = sample * Fade(t, length, 0.2f);
        }

        return Clip(name, data);
    }

    /// <summary>An electric drive's rising (or falling) whine over a soft chime.</summary>
    private static AudioClip Electric(string name, float length, float from, float to)
    {
        var data = new float[(int)(length * Rate)];
        var phase = 0.0;
        for (var i = 0; i < data.Length; i++)
        {
            var t = (float)i / Rate;
            var k = t / length;
            phase += 2.0 * Math.PI * (from + (to - from) * k * k) / Rate;
            var chime = 0.25f * MathF.Sin(2f * MathF.PI * 1046.5f * t) * MathF.Exp(-t * 4f);
            data[i] = (0.3f * (float)Math.Sin(phase) + chime) * Fade(t, length, 0.15f) * MathF.Min(1f, t / 0.02f);
        }

        return Clip(name, data);
    }

    /// <summary>A short knock of a switch.</summary>
    private static AudioClip Click(string name, float frequency, float length)
    {
        var data = new float[(int)(length * Rate)];
        var random = new Random(3);
        for (var i = 0; i < data.Length; i++)
        {
            var t = (float)i / Rate;
            var decay = MathF.Exp(-t / (length * 0.25f));
            data[i] = decay * (0.5f * MathF.Sin(2f * MathF.PI * frequency * t) + 0.3f * (float)(random.NextDouble() * 2.0 - 1.0));
        }

        return Clip(name, data);
    }

    /// <summary>A beep at the start of each period: a loop for the parking sensor, one beep for an alert.</summary>
    private static AudioClip Beeps(string name, float frequency, float beep, float period)
    {
        var data = new float[(int)(period * Rate)];
        for (var i = 0; i < data.Length; i++)
        {
            var t = (float)i / Rate;
            data[i] = t < beep ? 0.4f * MathF.Sin(2f * MathF.PI * frequency * t) * Fade(t, beep, 0.01f) * MathF.Min(1f, t / 0.005f) : 0f;
        }

        return Clip(name, data);
    }

    /// <summary>The relay of the signals: a tick as the lamps light and a tock as they go dark, one cycle per loop.</summary>
    private static AudioClip Ticks(string name)
    {
        const float half = 0.34f;
        var data = new float[(int)(2f * half * Rate)];
        for (var i = 0; i < data.Length; i++)
        {
            var t = (float)i / Rate;
            var local = t < half ? t : t - half;
            var frequency = t < half ? 1700f : 1150f;
            data[i] = 0.45f * MathF.Sin(2f * MathF.PI * frequency * local) * MathF.Exp(-local / 0.006f);
        }

        return Clip(name, data);
    }

    /// <summary>A blade's swish across the glass and back, one sweep per loop.</summary>
    private static AudioClip Swish(string name)
    {
        const float sweep = 1.417f;
        var data = new float[(int)(sweep * Rate)];
        var random = new Random(11);
        var low = 0f;
        for (var i = 0; i < data.Length; i++)
        {
            var t = (float)i / Rate;
            low += 0.08f * ((float)(random.NextDouble() * 2.0 - 1.0) - low);
            var stroke = MathF.Sin(MathF.PI * (t / sweep) * 2f);
            data[i] = 0.5f * low * stroke * stroke;
        }

        return Clip(name, data);
    }

    /// <summary>A bell tone dying away over the period.</summary>
    private static AudioClip Chime(string name, float frequency, float period)
    {
        var data = new float[(int)(period * Rate)];
        for (var i = 0; i < data.Length; i++)
        {
            var t = (float)i / Rate;
            var tone = MathF.Sin(2f * MathF.PI * frequency * t) + 0.3f * MathF.Sin(2f * MathF.PI * frequency * 2.01f * t);
            data[i] = 0.35f * tone * MathF.Exp(-t * 7f) * MathF.Min(1f, t / 0.003f);
        }

        return Clip(name, data);
    }

    /// <summary>The two-note horn, buzzy with harmonics; the held note loops seamlessly, the tail fades.</summary>
    private static AudioClip Horn(string name, float length, bool fade)
    {
        var data = new float[(int)(length * Rate)];
        for (var i = 0; i < data.Length; i++)
        {
            var t = (float)i / Rate;
            var sample = 0f;
            foreach (var note in (ReadOnlySpan<float>)[420f, 500f])
            {
                for (var h = 1; h <= 4; h++)
                {
                    sample += MathF.Sin(2f * MathF.PI * note * h * t) / h;
                }
            }

            data[i] = 0.18f * sample * (fade ? Fade(t, length, length) : 1f);
        }

        return Clip(name, data);
    }

    /// <summary>A pump's or a charger's steady hum, a seamless two-second loop.</summary>
    private static AudioClip Hum(string name, float frequency, float noise)
    {
        const float length = 2f;
        var data = new float[(int)(length * Rate)];
        var random = new Random(5);
        var low = 0f;
        for (var i = 0; i < data.Length; i++)
        {
            var t = (float)i / Rate;
            low += 0.1f * ((float)(random.NextDouble() * 2.0 - 1.0) - low);
            data[i] = 0.25f * (MathF.Sin(2f * MathF.PI * frequency * t) + 0.4f * MathF.Sin(2f * MathF.PI * frequency * 3f * t)) + noise * 0.3f * low;
        }

        return Clip(name, data);
    }

    /// <summary>1 until the last stretch of the clip, then down to 0 at its end.</summary>
    private static float Fade(float t, float length, float over) => MathF.Min(1f, MathF.Max(0f, (length - t) / over));

    private static AudioClip Clip(string name, float[] data) => AudioClip.FromSamples(name, data, Rate, 1);

    /// <summary>The cockpit's clips, one of each.</summary>
    internal sealed class Set
    {
        public required AudioClip Start { get; init; }
        public required AudioClip StartR8 { get; init; }
        public required AudioClip StartCamaro { get; init; }
        public required AudioClip StartLambo { get; init; }
        public required AudioClip StartFerrari { get; init; }
        public required AudioClip StartBugatti { get; init; }
        public required AudioClip StartLykan { get; init; }
        public required AudioClip StartMclaren { get; init; }
        public required AudioClip StartSian { get; init; }
        public required AudioClip StartBolide { get; init; }
        public required AudioClip StartMustang { get; init; }
        public required AudioClip StartTesla { get; init; }
        public required AudioClip StopTesla { get; init; }
        public required AudioClip StartN74 { get; init; }
        public required AudioClip StopN74 { get; init; }
        public required AudioClip Click { get; init; }
        public required AudioClip GearClick { get; init; }
        public required AudioClip ReverseBeep { get; init; }
        public required AudioClip SignalTicks { get; init; }
        public required AudioClip Wiper { get; init; }
        public required AudioClip BeltWarning { get; init; }
        public required AudioClip BeltVoice { get; init; }
        public required AudioClip Horn { get; init; }
        public required AudioClip HornEnd { get; init; }
        public required AudioClip SensorBeep { get; init; }
        public required AudioClip FuelFlow { get; init; }
        public required AudioClip Charging { get; init; }
        public required AudioClip FuelEnd { get; init; }
        public required AudioClip Accepted { get; init; }
        public required AudioClip Knock { get; init; }
        public required AudioClip StepDone { get; init; }
        public required AudioClip Penalty { get; init; }
        public required AudioClip Failure { get; init; }
        public required AudioClip PassEnd { get; init; }
        public required AudioClip FailEnd { get; init; }
    }
}
