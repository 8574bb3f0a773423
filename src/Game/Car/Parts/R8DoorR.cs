namespace DrivingExam.Game.Car.Parts;

/// <summary>Car 8's right door; it shares the left door's button.</summary>
public sealed class R8DoorR : AnimDoor
{
    protected override PartMotion Motion => PartMotions.R8DoorR;
}
