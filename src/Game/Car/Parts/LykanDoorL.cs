namespace DrivingExam.Game.Car.Parts;

/// <summary>Car 13's left door.</summary>
public sealed class LykanDoorL : AnimDoor
{
    protected override PartMotion Motion => PartMotions.LykanDoorL;
}
