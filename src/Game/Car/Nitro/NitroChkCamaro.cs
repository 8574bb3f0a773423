/*
 * Gives the toggle the Camaro's torques: 1200 with nitro on, 500 off.
 */
using DrivingExam.Game.Shared;

namespace DrivingExam.Game.Car.Nitro;

/// <summary>The Camaro's nitro button.</summary>
public sealed class NitroChkCamaro : NitroToggle
{
    protected override NitroPreset Preset => NitroPreset.ByCar[CarNumber.Camaro];
}
