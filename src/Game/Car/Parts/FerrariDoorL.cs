namespace DrivingExam.Game.Car.Parts;

/// <summary>Car 10's left door.</summary>
public sealed class FerrariDoorL : AnimDoor
{
    protected override PartMotion Motion => PartMotions.FerrariDoorL;
}
