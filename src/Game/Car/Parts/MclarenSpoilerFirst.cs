namespace DrivingExam.Game.Car.Parts;

/// <summary>Car 19's rear spoiler in the showroom: the move without the thrust change.</summary>
public sealed class MclarenSpoilerFirst : McanimCar
{
    protected override PartMotion Motion => PartMotions.MclarenSpoiler;
}
