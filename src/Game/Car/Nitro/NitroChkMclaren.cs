/*
 * Gives the on and off buttons the McLaren's torques, 1800 and 500.
 */
using DrivingExam.Game.Shared;

namespace DrivingExam.Game.Car.Nitro;

/// <summary>The McLaren's nitro buttons.</summary>
public sealed class NitroChkMclaren : NitroUpDown
{
    protected override NitroPreset Preset => NitroPreset.ByCar[CarNumber.Mclaren];
}
