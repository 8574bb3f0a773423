namespace DrivingExam.Game.Car.Parts;

/// <summary>Car 24's spoiler button.</summary>
public sealed class MustangSpoiler : PresetSpoiler
{
    protected override SpoilerPreset Preset => SpoilerPreset.Mustang;
}
