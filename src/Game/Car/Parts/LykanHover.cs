namespace DrivingExam.Game.Car.Parts;

/// <summary>The hover button of car 13.</summary>
public sealed class LykanHover : PlainHover
{
}
