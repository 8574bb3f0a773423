namespace DrivingExam.Game.Car.Parts;

/// <summary>The hover button of cars 15 and 16.</summary>
public sealed class VenenoHover : PlainHover
{
}
