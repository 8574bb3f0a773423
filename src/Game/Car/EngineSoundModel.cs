using DrivingExam.Platform;

namespace DrivingExam.Game.Car;

/// <summary>
/// The layered engine sound without its sources: the rpm from the wheel and the gear (or the free-rev ramp in N),
/// the volume and pitch of each of the sixteen recordings, and the automatic gearbox that picks the gear. The
/// components feed it a wheel rpm and the pedal each frame and copy its volumes and pitches to their sources.
/// </summary>
public sealed class EngineSoundModel
{
    public const int LayerCount = 16;

    /// <summary>The free rev climbs from 1 to this in a third of a second while the pedal is held in N.</summary>
    public const float FreeRevTop = 600f;

    /// <summary>Where the free rev starts and where its fall ends.</summary>
    public const float FreeRevBottom = 1f;

    /// <summary>Rises per second, as a share of the climb from bottom to top.</summary>
    public const float FreeRevRise = 3f;

    /// <summary>Falls per second, as a share of the climb from bottom to top: a full rev falls in two seconds.</summary>
    public const float FreeRevFall = 0.5f;

    /// <summary>The lowest layer's idle volume under its band.</summary>
    public const float IdleVolume = 0.7f;

    /// <summary>The top layer's pitch span is this much wider than its table entry.</summary>
    public const float TopLayerExtraPitch = 0.1f;

    /// <summary>The one layer that stays silent over the first half of its band (index 10, the eleventh).</summary>
    public const int LateLayer = 10;

    public static IReadOnlyList<float> DefaultMinRpm { get; } =
    [
        1.1f, 50f, 75f, 112f, 166.9f, 222.4f, 278.3f, 333.5f, 388.2f, 435.5f, 483.3f, 538.4f, 594.3f, 643.6f, 692.8f, 741.9f,
    ];

    public static IReadOnlyList<float> DefaultNormalRpm { get; } =
    [
        2.1f, 72f, 93f, 155.9f, 202.8f, 267f, 314.5f, 377.4f, 423.9f, 472.1f, 519.4f, 582.3f, 631.3f, 680.8f, 729.4f, 778.8f,
    ];

    public static IReadOnlyList<float> DefaultMaxRpm { get; } =
    [
        50.3f, 92f, 136f, 182.9f, 247.4f, 294.3f, 357.5f, 403.6f, 452.5f, 499.3f, 562.5f, 612.3f, 661.6f, 708.8f, 758.9f, 806f,
    ];

    public static IReadOnlyList<float> DefaultPitching { get; } =
    [
        0.12f, 0.12f, 0.12f, 0.12f, 0.11f, 0.1f, 0.09f, 0.08f, 0.06f, 0.06f, 0.06f, 0.06f, 0.06f, 0.06f, 0.06f, 0.06f,
    ];

    public float[] MinRpmTable = [.. DefaultMinRpm];
    public float[] NormalRpmTable = [.. DefaultNormalRpm];
    public float[] MaxRpmTable = [.. DefaultMaxRpm];
    public float[] PitchingTable = [.. DefaultPitching];

    /// <summary>The scaled engine rpm of this frame (the tables run from 1.1 to 806).</summary>
    public float engineRPM;

    /// <summary>Divisor of a layer's fade-out width above its band.</summary>
    public float RangeDivider = 4f;

    public float[] gearRatio = [1f];
    public int currentGear;
    public float gearUpRPM;
    public float gearDownRPM;

    /// <summary>1 while the accelerator is seen held in neutral.</summary>
    public int BtnChk;

    /// <summary>Seconds since the free-rev ramp began.</summary>
    public float fDeltaTime;

    /// <summary>1 once the pedal was pressed since the car was last in a gear: the free rev may fall.</summary>
    public int FirstChk;

    /// <summary>The rpm the free rev had reached when the pedal came up; the fall starts here.</summary>
    public float FallFrom = FreeRevTop;

    /// <summary>What each layer plays at, 0..1, lowest layer first.</summary>
    public readonly float[] Volumes = new float[LayerCount];

    /// <summary>Each layer's pitch; a layer below its band keeps the pitch it had.</summary>
    public readonly float[] Pitches = [1f, 1f, 1f, 1f, 1f, 1f, 1f, 1f, 1f, 1f, 1f, 1f, 1f, 1f, 1f, 1f];

    /// <summary>The pedal went down: the free rev starts again from the bottom.</summary>
    public void PedalDown()
    {
        BtnChk = 1;
        fDeltaTime = 0f;
        FirstChk = 1;
    }

    /// <summary>The pedal came up: the free rev falls from where it got to.</summary>
    public void PedalUp()
    {
        BtnChk = 0;
        fDeltaTime = 0f;
        FallFrom = engineRPM;
    }

    /// <summary>Reads the accelerator-held mark (the pedal image's red channel: 0.3 held, 1 released).</summary>
    public void WatchPedal(float red)
    {
        if (red == CarControleScriptAndroid.PedalHeldRed && BtnChk == 0)
        {
            PedalDown();
        }
        else if (red == 1f && BtnChk == 1)
        {
            PedalUp();
        }
    }

    /// <summary>The rpm step: in gear from the wheel, in N from the free-rev ramp, or held where it was.</summary>
    public void StepRpm(bool neutral, float wheelRpm, float deltaTime)
    {
        if (!neutral)
        {
            BtnChk = 0;
            fDeltaTime = 0f;
            FirstChk = 0;
            engineRPM = MathF.Abs(wheelRpm / 3f * gearRatio[currentGear]);
            return;
        }

        var climb = FreeRevTop - FreeRevBottom;
        if (BtnChk == 1)
        {
            fDeltaTime += deltaTime;
            engineRPM = FreeRevBottom + climb * MathF.Min(1f, FreeRevRise * fDeltaTime);
        }
        else if (FirstChk == 1)
        {
            fDeltaTime += deltaTime;
            engineRPM = MathF.Max(FreeRevBottom, FallFrom - climb * FreeRevFall * fDeltaTime);
        }
    }

    /// <summary>The rpm of an AI car: always from the wheel and the gear.</summary>
    public void StepWheelRpm(float wheelRpm) => engineRPM = MathF.Abs(wheelRpm / 3f * gearRatio[currentGear]);

    /// <summary>Sets every layer's volume and pitch for <see cref="engineRPM"/>.</summary>
    public void StepLayers()
    {
        var r = engineRPM;
        for (var k = 0; k < LayerCount; k++)
        {
            var min = MinRpmTable[k];
            var nor = NormalRpmTable[k];
            var max = MaxRpmTable[k];
            var p = PitchingTable[k];
            var top = k == LayerCount - 1;
            if (r < min)
            {
                Volumes[k] = k == 0 ? IdleVolume : 0f;
            }
            else if (r < nor)
            {
                var t = (r - min) / (nor - min);
                Volumes[k] = Mathx.Clamp01(k == 0 ? t + IdleVolume : k == LateLayer ? 2f * t - 1f : t);
                Pitches[k] = 1f - p + p * t;
            }
            else if (r <= max)
            {
                Volumes[k] = 1f;
                Pitches[k] = 1f + (top ? p + TopLayerExtraPitch : p) * (r - nor) / (max - nor);
            }
            else if (!top)
            {
                Volumes[k] = Mathx.Clamp01(1f - (r - max) / ((MaxRpmTable[k + 1] - max) / RangeDivider));
            }
        }
    }

    /// <summary>
    /// The gearbox step: shifts up to the first gear whose rpm falls under the up point, then down to the highest
    /// gear whose rpm is over the down point. The wheel rpm is signed, so in reverse every gear's rpm is negative.
    /// Answers how many shifts happened (0, 1 or 2); each one fires a backfire on the models that have it.
    /// </summary>
    public int AutoGears(float wheelRpm)
    {
        var shifts = 0;
        var rpm = engineRPM;
        if (rpm >= gearUpRPM)
        {
            for (var i = 0; i < gearRatio.Length; i++)
            {
                if (wheelRpm / 3f * gearRatio[i] < gearUpRPM)
                {
                    currentGear = i;
                    shifts++;
                    break;
                }
            }
        }

        if (rpm <= gearDownRPM)
        {
            for (var i = gearRatio.Length - 1; i >= 0; i--)
            {
                if (wheelRpm / 3f * gearRatio[i] > gearDownRPM)
                {
                    currentGear = i;
                    shifts++;
                    break;
                }
            }
        }

        return shifts;
    }
}
