namespace DrivingExam.Game.Car.Parts;

/// <summary>Car 10's right door; it shares the left door's button.</summary>
public sealed class FerrariDoorR : AnimDoor
{
    protected override PartMotion Motion => PartMotions.FerrariDoorR;
}
