using DrivingExam.Game.Car.Hover;

namespace DrivingExam.Game.Car.Parts;

/// <summary>Car 19's rear spoiler: up gives the hover mode its strong thrust.</summary>
public sealed class MclarenSpoiler : McanimCar
{
    public Zel_HovercraftController? Hv;
    public int HvChk;

    protected override PartMotion Motion => PartMotions.MclarenSpoiler;

    protected override void Opened()
    {
        base.Opened();
        HoverThrust.Strong.Write(Hv, HvChk, up: true);
    }

    protected override void Closed()
    {
        base.Closed();
        HoverThrust.Strong.Write(Hv, HvChk, up: false);
    }
}
