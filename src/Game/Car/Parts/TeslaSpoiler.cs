using DrivingExam.Platform;

namespace DrivingExam.Game.Car.Parts;

/// <summary>Car 22's rear spoiler: up switches the car to its high-power preset, with the spoiler's motor sound both ways.</summary>
public sealed class TeslaSpoiler : McanimCar
{
    public CarControleScriptAndroid? imt;
    public AudioSource? SpolierSound;

    protected override PartMotion Motion => PartMotions.TeslaSpoiler;

    protected override void Opened()
    {
        base.Opened();
        SpoilerPreset.Tesla.Write(imt, up: true);
        PlaySound(SpolierSound);
    }

    protected override void Closed()
    {
        base.Closed();
        SpoilerPreset.Tesla.Write(imt, up: false);
        PlaySound(SpolierSound);
    }
}
