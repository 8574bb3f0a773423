namespace DrivingExam.Game.Car.Parts;

/// <summary>The hover button of car 23, which folds its wheels.</summary>
public sealed class N74Hover : FoldingHover
{
    protected override HoverFold Fold => HoverFold.N74;
}
