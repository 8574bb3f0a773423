namespace DrivingExam.Game.Car.Parts;

/// <summary>Car 10's left door in the driving scenes.</summary>
public sealed class FerrariDoorL_JU : AnimDoor
{
    protected override PartMotion Motion => PartMotions.FerrariDoorL_JU;
}
