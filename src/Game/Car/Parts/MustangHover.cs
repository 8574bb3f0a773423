namespace DrivingExam.Game.Car.Parts;

/// <summary>The hover button of car 24, which folds its wheels and hides their calipers.</summary>
public sealed class MustangHover : SianCaliperHover
{
    protected override HoverFold Fold => HoverFold.Mustang;
}
