namespace DrivingExam.Game.Car.Parts;

/// <summary>The left door of cars 15 and 16.</summary>
public sealed class VenenoDoorL : AnimDoor
{
    protected override PartMotion Motion => PartMotions.VenenoDoorL;
}
