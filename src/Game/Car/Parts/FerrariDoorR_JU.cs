namespace DrivingExam.Game.Car.Parts;

/// <summary>Car 10's right door in the driving scenes; it shares the left door's button.</summary>
public sealed class FerrariDoorR_JU : AnimDoor
{
    protected override PartMotion Motion => PartMotions.FerrariDoorR_JU;
}
