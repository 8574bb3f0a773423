namespace DrivingExam.Game.Car.Parts;

/// <summary>The hover button of car 21, which folds its wheels.</summary>
public sealed class BolideHover : FoldingHover
{
    protected override HoverFold Fold => HoverFold.Bolide;
}
