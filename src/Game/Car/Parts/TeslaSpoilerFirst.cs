using DrivingExam.Platform;

namespace DrivingExam.Game.Car.Parts;

/// <summary>Car 22's rear spoiler in the showroom: the move and its sound without the power preset.</summary>
public sealed class TeslaSpoilerFirst : McanimCar
{
    public AudioSource? SpolierSound;

    protected override PartMotion Motion => PartMotions.TeslaSpoiler;

    protected override void Opened()
    {
        base.Opened();
        PlaySound(SpolierSound);
    }

    protected override void Closed()
    {
        base.Closed();
        PlaySound(SpolierSound);
    }
}
