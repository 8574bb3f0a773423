namespace DrivingExam.Game.Car.Parts;

/// <summary>Car 11's rear spoiler in the showroom: the move without the power preset.</summary>
public sealed class LaferrariSpoilerFirst : AnimDoor
{
    protected override PartMotion Motion => PartMotions.LaferrariSpoiler;
}
