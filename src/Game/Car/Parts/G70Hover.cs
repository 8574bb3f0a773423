namespace DrivingExam.Game.Car.Parts;

/// <summary>The hover button of car 17.</summary>
public sealed class G70Hover : PlainHover
{
}
