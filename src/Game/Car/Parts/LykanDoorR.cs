namespace DrivingExam.Game.Car.Parts;

/// <summary>Car 13's right door; it shares the left door's button.</summary>
public sealed class LykanDoorR : AnimDoor
{
    protected override PartMotion Motion => PartMotions.LykanDoorR;
}
