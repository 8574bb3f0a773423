namespace DrivingExam.Game.Car.Nitro;

/// <summary>The generic nitro buttons a scene may give any model.</summary>
public sealed class NitroChk : NitroUpDown
{
    protected override NitroPreset Preset => NitroPreset.Generic;
}
