using DrivingExam.Game.Shared;

namespace DrivingExam.Game.Car.Nitro;

/// <summary>The Bolide's nitro button.</summary>
public sealed class NitroChkBolide : NitroToggle
{
    protected override NitroPreset Preset => NitroPreset.ByCar[CarNumber.Bolide];
}
