using DrivingExam.Platform;

namespace DrivingExam.Game.Car.Parts;

/// <summary>A folding hover button that also hides the four brake calipers `SianCaliper1`..`SianCaliper4`.</summary>
public abstract class SianCaliperHover : FoldingHover
{
    public GameObject? SianCaliper1;
    public GameObject? SianCaliper2;
    public GameObject? SianCaliper3;
    public GameObject? SianCaliper4;

    protected override ReadOnlySpan<GameObject?> Calipers => new[] { SianCaliper1, SianCaliper2, SianCaliper3, SianCaliper4 };
}
