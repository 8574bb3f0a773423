using DrivingExam.Platform;

namespace DrivingExam.Game.Car;

/// <summary>The AI traffic car's layered engine sound: rpm from the wheel at index 1 and the gear, no pedal, neutral or backfire.</summary>
public sealed class EngineSoundAI : Behaviour
{
    /// <summary>The wheel whose rpm drives the sound.</summary>
    public const int RpmWheel = 1;

    public WheelCollider?[] Fly = [];

    /// <summary>The sixteen layers, lowest rpm first (Audio1..Audio16).</summary>
    public AudioSource?[] Audio = new AudioSource?[EngineSoundModel.LayerCount];

    public EngineSoundModel Model { get; } = new();

    protected override void OnEnable() => EngineSound.PlayLayers(Audio);

    protected override void Update()
    {
        var wheel = EngineSound.WheelRpm(Fly, RpmWheel);
        Model.StepWheelRpm(wheel);
        Model.StepLayers();
        EngineSound.ApplyLayers(Model, Audio);
        Model.AutoGears(wheel);
    }
}
