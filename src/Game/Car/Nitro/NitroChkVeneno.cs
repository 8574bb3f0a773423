using DrivingExam.Game.Shared;

namespace DrivingExam.Game.Car.Nitro;

/// <summary>The Veneno's nitro follows its object: on while the object is enabled, off when it is disabled.</summary>
public sealed class NitroChkVeneno : NitroSwitch
{
    protected override NitroPreset Preset => NitroPreset.ByCar[CarNumber.Veneno];

    protected override void OnEnable() => NitroOn();

    protected override void OnDisable() => NitroOff();
}
