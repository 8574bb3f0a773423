namespace DrivingExam.Game.Car.Parts;

/// <summary>The right door of cars 15 and 16; it shares the left door's button.</summary>
public sealed class VenenoDoorR : AnimDoor
{
    protected override PartMotion Motion => PartMotions.VenenoDoorR;
}
