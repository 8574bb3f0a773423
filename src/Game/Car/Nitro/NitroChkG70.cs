/*
 * Gives the toggle the G70's torques: 1000 with nitro on, 500 off.
 */
using DrivingExam.Game.Shared;

namespace DrivingExam.Game.Car.Nitro;

/// <summary>The G70's nitro button.</summary>
public sealed class NitroChkG70 : NitroToggle
{
    protected override NitroPreset Preset => NitroPreset.ByCar[CarNumber.G70];
}
