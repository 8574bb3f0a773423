using DrivingExam.Game.Shared;
using DrivingExam.Platform;

namespace DrivingExam.Game.Car;

/// <summary>
/// The player car's layered running-engine sound, on the cockpit's running-engine object of the model. Each frame
/// it reads the accelerator mark, the lever and one wheel, steps <see cref="Model"/> and plays its sixteen layers;
/// on a gear change with nitro on, four models backfire.
/// </summary>
public sealed class EngineSound : Behaviour
{
    /// <summary>Which backfire each model fires on a gear change while its nitro is on.</summary>
    private static readonly Dictionary<int, Action<CarControleScriptAndroid>> ShiftBackfires = new()
    {
        [CarNumber.Mclaren] = c => c.BackfireInvokeG(),
        [CarNumber.Bolide] = c => c.BackfireInvokeG2(),
        [CarNumber.Mustang] = c => c.BackfireInvokeG3(),
        [CarNumber.LaFerrari] = c => c.BackfireInvokeG4(),
    };

    public CarControleScriptAndroid? imt;

    /// <summary>The car number, read from "carnum" each time the sound is switched on.</summary>
    public int SaveData;

    /// <summary>The cockpit's gear lever; 2 is N.</summary>
    public Slider? slider;

    /// <summary>The accelerator's image, whose red channel is the pedal-held mark.</summary>
    public Image? AccelBTn;

    /// <summary>The car's wheels; the one at the drive layout's index gives the rpm (1 a rear wheel, 2 a front one).</summary>
    public WheelCollider?[] Fly = [];

    /// <summary>The sixteen layers, lowest rpm first (Audio1..Audio16).</summary>
    public AudioSource?[] Audio = new AudioSource?[EngineSoundModel.LayerCount];

    public EngineSoundModel Model { get; } = new();

    public void BtnDown() => Model.PedalDown();

    public void BtnUp() => Model.PedalUp();

    protected override void OnEnable()
    {
        PlayLayers(Audio);
        SaveData = World.Prefs.GetInt(PrefKeys.CarNum);
    }

    protected override void Update()
    {
        if (AccelBTn.IsAlive())
        {
            Model.WatchPedal(AccelBTn.Color.R);
        }

        var neutral = slider.IsAlive() && slider.Value == GearPosition.N;
        Step(WheelRpm(Fly, imt.IsAlive() ? imt.TireWD : DriveLayout.AllWheels), neutral, Time.DeltaTime);
    }

    /// <summary>The frame's rpm, layer and gear steps on a wheel rpm; each gear change backfires on the models that have it, with nitro on.</summary>
    public void Step(float wheelRpm, bool neutral, float deltaTime)
    {
        Model.StepRpm(neutral, wheelRpm, deltaTime);
        Model.StepLayers();
        ApplyLayers(Model, Audio);
        var shifts = Model.AutoGears(wheelRpm);
        if (shifts > 0 && imt.IsAlive() && imt.NitroChk == 1 && ShiftBackfires.TryGetValue(SaveData, out var backfire))
        {
            for (var i = 0; i < shifts; i++)
            {
                backfire(imt);
            }
        }
    }

    /// <summary>The rpm of the wheel at an index, 0 when there is none there.</summary>
    internal static float WheelRpm(WheelCollider?[] wheels, int index) =>
        (uint)index < (uint)wheels.Length && wheels[index] is { IsDestroyed: false } wheel ? wheel.Rpm : 0f;

    internal static void PlayLayers(AudioSource?[] layers)
    {
        foreach (var layer in layers)
        {
            if (layer.IsAlive() && layer.IsActiveAndEnabled && layer.Clip is not null)
            {
                layer.Play();
            }
        }
    }

    internal static void ApplyLayers(EngineSoundModel model, AudioSource?[] layers)
    {
        var n = Math.Min(layers.Length, EngineSoundModel.LayerCount);
        for (var k = 0; k < n; k++)
        {
            if (layers[k] is { IsDestroyed: false } layer)
            {
                layer.Volume = model.Volumes[k];
                layer.Pitch = model.Pitches[k];
            }
        }
    }
}
