namespace DrivingExam.Game.Car.Parts;

/// <summary>The hover button of car 11, which folds its wheels.</summary>
public sealed class NoFerrariHover : FoldingHover
{
    protected override HoverFold Fold => HoverFold.Mustang;
}
