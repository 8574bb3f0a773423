namespace DrivingExam.Game.Car.Parts;

/// <summary>Car 5's left door.</summary>
public sealed class AvenDoorL : AnimDoor
{
    protected override PartMotion Motion => PartMotions.AvenDoorL;
}
