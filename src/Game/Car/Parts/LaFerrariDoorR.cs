namespace DrivingExam.Game.Car.Parts;

/// <summary>Car 11's right door; it shares the left door's button.</summary>
public sealed class LaFerrariDoorR : AnimDoor
{
    protected override PartMotion Motion => PartMotions.LaFerrariDoorR;
}
