namespace DrivingExam.Game.Car.Parts;

/// <summary>The hover button of car 20, which folds its wheels and hides their calipers.</summary>
public sealed class SianHover : SianCaliperHover
{
    protected override HoverFold Fold => HoverFold.Sian;
}
