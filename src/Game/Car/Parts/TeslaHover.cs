using DrivingExam.Platform;

namespace DrivingExam.Game.Car.Parts;

/// <summary>The hover button of car 22, which folds its wheels and hides their calipers.</summary>
public sealed class TeslaHover : FoldingHover
{
    public GameObject? FLCalfer;
    public GameObject? FRCalfer;
    public GameObject? RLCalfer;
    public GameObject? RRCalfer;

    protected override HoverFold Fold => HoverFold.Tesla;

    protected override ReadOnlySpan<GameObject?> Calipers => new[] { FLCalfer, FRCalfer, RLCalfer, RRCalfer };
}
