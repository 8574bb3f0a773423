namespace DrivingExam.Game.Car.Parts;

/// <summary>Car 11's left door.</summary>
public sealed class LaFerrariDoorL : AnimDoor
{
    protected override PartMotion Motion => PartMotions.LaFerrariDoorL;
}
