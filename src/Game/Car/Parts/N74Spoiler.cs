namespace DrivingExam.Game.Car.Parts;

/// <summary>Car 23's spoiler button.</summary>
public sealed class N74Spoiler : PresetSpoiler
{
    protected override SpoilerPreset Preset => SpoilerPreset.N74;
}
