namespace DrivingExam.Game.Car.Parts;

/// <summary>Car 8's left door.</summary>
public sealed class R8DoorL : AnimDoor
{
    protected override PartMotion Motion => PartMotions.R8DoorL;
}
