namespace DrivingExam.Game.Car.Parts;

/// <summary>The hover button of car 19.</summary>
public sealed class MclarenHover : PlainHover
{
}
