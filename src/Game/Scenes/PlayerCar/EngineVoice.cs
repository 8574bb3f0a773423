using DrivingExam.Game.Car;
using DrivingExam.Game.Shared;
using DrivingExam.Platform;

namespace DrivingExam.Game.Scenes;

/// <summary>
/// How one model's engine sounds: the pitch of its recordings by rpm, the weight of each harmonic over the
/// fundamental, and how much roughness (noise) it has. The sixteen recordings are made from it.
/// </summary>
public sealed record EngineVoice(float BaseFrequency, float FrequencyPerRpm, float[] Harmonics, float Noise, int Seed)
{
    /// <summary>Seconds of one recording; every harmonic and the noise fit it whole, so it loops without a seam.</summary>
    public const float LoopSeconds = 0.5f;

    /// <summary>The layered models, by car number.</summary>
    public static IReadOnlyDictionary<int, EngineVoice> ByCar { get; } = new Dictionary<int, EngineVoice>
    {
        [CarNumber.Bugatti] = new(26f, 0.24f, [1f, 0.8f, 0.55f, 0.45f, 0.25f, 0.15f, 0.1f], 0.05f, 3),
        [CarNumber.LamborAven] = new(32f, 0.3f, [1f, 0.35f, 0.6f, 0.25f, 0.4f, 0.12f, 0.18f], 0.04f, 5),
        [CarNumber.LamboSentena] = new(33f, 0.31f, [1f, 0.3f, 0.65f, 0.2f, 0.45f, 0.1f, 0.2f], 0.04f, 7),
        [CarNumber.R8] = new(30f, 0.28f, [1f, 0.5f, 0.5f, 0.3f, 0.25f, 0.1f], 0.05f, 8),
        [CarNumber.Ferrari] = new(34f, 0.32f, [1f, 0.3f, 0.7f, 0.2f, 0.5f, 0.1f, 0.25f], 0.035f, 10),
        [CarNumber.LaFerrari] = new(35f, 0.33f, [1f, 0.25f, 0.75f, 0.2f, 0.55f, 0.12f, 0.3f], 0.035f, 11),
        [CarNumber.Lykan] = new(28f, 0.26f, [1f, 0.6f, 0.45f, 0.35f, 0.2f, 0.1f], 0.06f, 13),
        [CarNumber.Veneno] = new(31f, 0.3f, [1f, 0.4f, 0.6f, 0.3f, 0.45f, 0.15f, 0.2f], 0.045f, 15),
        [CarNumber.G70] = new(27f, 0.23f, [1f, 0.7f, 0.35f, 0.2f, 0.1f], 0.06f, 17),
        [CarNumber.Camaro] = new(22f, 0.2f, [1f, 0.9f, 0.6f, 0.5f, 0.3f, 0.2f], 0.08f, 18),
        [CarNumber.Mclaren] = new(29f, 0.28f, [1f, 0.55f, 0.5f, 0.4f, 0.3f, 0.15f], 0.05f, 19),
        [CarNumber.Bolide] = new(27f, 0.26f, [1f, 0.75f, 0.6f, 0.4f, 0.3f, 0.2f, 0.1f], 0.05f, 21),
        [CarNumber.Mustang] = new(21f, 0.2f, [1f, 0.95f, 0.55f, 0.5f, 0.25f, 0.2f], 0.09f, 24),
    };

    /// <summary>The fundamental of the recording taken at an rpm.</summary>
    public float FundamentalAt(float rpm) => BaseFrequency + FrequencyPerRpm * rpm;

    /// <summary>The recording of one layer (0 the lowest), taken at the layer's normal rpm.</summary>
    public AudioClip Recording(int layer, float normalRpm) =>
        AudioClip.EngineLoop($"Engine{Seed}_{layer + 1}", FundamentalAt(normalRpm), LoopSeconds, Harmonics, Noise, Seed * 16 + layer);
}

/// <summary>Makes the sixteen recordings of a model's engine the first time its sound wakes, so only the kept model pays for them.</summary>
public sealed class EngineRecordings : Behaviour
{
    public EngineVoice? Voice;

    public EngineSound? Engine;

    protected override void Awake()
    {
        if (Voice is null || !Engine.IsAlive())
        {
            return;
        }

        var normal = Engine.Model.NormalRpmTable;
        for (var k = 0; k < Engine.Audio.Length && k < normal.Length; k++)
        {
            if (Engine.Audio[k] is { IsDestroyed: false } layer)
            {
                layer.Clip = Voice.Recording(k, normal[k]);
            }
        }
    }
}
