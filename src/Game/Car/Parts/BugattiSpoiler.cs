namespace DrivingExam.Game.Car.Parts;

/// <summary>Car 3's rear spoiler.</summary>
public sealed class BugattiSpoiler : AnimDoor
{
    protected override PartMotion Motion => PartMotions.BugattiSpoiler;
}
