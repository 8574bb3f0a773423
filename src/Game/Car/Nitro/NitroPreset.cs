using DrivingExam.Game.Shared;

namespace DrivingExam.Game.Car.Nitro;

/// <summary>The torque a nitro button writes with nitro on and with it off (the off value is the button's, not the model's set-up).</summary>
public sealed record NitroPreset(float OnTorque, float OffTorque)
{
    /// <summary>The generic button that any model of a scene may carry.</summary>
    public static NitroPreset Generic { get; } = new(3000f, 700f);

    /// <summary>The per-model buttons, by car number (the VenenoRs shares the Veneno's).</summary>
    public static IReadOnlyDictionary<int, NitroPreset> ByCar { get; } = new Dictionary<int, NitroPreset>
    {
        [CarNumber.Lykan] = new(1700f, 600f),
        [CarNumber.Veneno] = new(1700f, 700f),
        [CarNumber.G70] = new(1000f, 500f),
        [CarNumber.Camaro] = new(1200f, 500f),
        [CarNumber.Mclaren] = new(1800f, 500f),
        [CarNumber.Sian] = new(1800f, 500f),
        [CarNumber.Bolide] = new(3300f, 750f),
    };
}
