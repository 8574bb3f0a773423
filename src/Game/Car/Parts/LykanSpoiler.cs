namespace DrivingExam.Game.Car.Parts;

/// <summary>Car 13's rear spoiler.</summary>
public sealed class LykanSpoiler : AnimDoor
{
    protected override PartMotion Motion => PartMotions.LykanSpoiler;
}
