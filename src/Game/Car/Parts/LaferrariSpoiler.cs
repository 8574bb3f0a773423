namespace DrivingExam.Game.Car.Parts;

/// <summary>Car 11's rear spoiler: up switches the car to its high-power preset, down to the plain one.</summary>
public sealed class LaferrariSpoiler : AnimDoor
{
    public CarControleScriptAndroid? imt;

    protected override PartMotion Motion => PartMotions.LaferrariSpoiler;

    protected override void Opened()
    {
        base.Opened();
        SpoilerPreset.Laferrari.Write(imt, up: true);
    }

    protected override void Closed()
    {
        base.Closed();
        SpoilerPreset.Laferrari.Write(imt, up: false);
    }
}
