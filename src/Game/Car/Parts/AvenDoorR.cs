namespace DrivingExam.Game.Car.Parts;

/// <summary>Car 5's right door; it shares the left door's button.</summary>
public sealed class AvenDoorR : AnimDoor
{
    protected override PartMotion Motion => PartMotions.AvenDoorR;
}
