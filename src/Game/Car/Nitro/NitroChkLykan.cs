/*
 * Gives the on and off buttons the Lykan's torques, 1700 and 600.
 */
using DrivingExam.Game.Shared;

namespace DrivingExam.Game.Car.Nitro;

/// <summary>The Lykan's nitro buttons.</summary>
public sealed class NitroChkLykan : NitroUpDown
{
    protected override NitroPreset Preset => NitroPreset.ByCar[CarNumber.Lykan];
}
