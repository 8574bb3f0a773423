using DrivingExam.Game.Car.Hover;
using DrivingExam.Game.Shared;
using DrivingExam.Platform;

namespace DrivingExam.Game.Car.Parts;

/// <summary>
/// Car 20's rear wing button: up wakes the wing's animator and gives the hover mode its strong thrust; after going
/// down, `DoorTime2` re-arms and puts the animator to sleep, so the active spoiler moves the wing again.
/// </summary>
public sealed class SianSpoiler : McanimCar
{
    public Zel_HovercraftController? Hv;
    public int HvChk;

    protected override PartMotion Motion => PartMotions.SianSpoiler;

    protected override void Opened()
    {
        if (Mcanim1.IsAlive())
        {
            Mcanim1.Enabled = true;
        }

        base.Opened();
        HoverThrust.Strong.Write(Hv, HvChk, up: true);
    }

    protected override void Closed()
    {
        base.Closed();
        HoverThrust.Strong.Write(Hv, HvChk, up: false);
    }

    protected override void ScheduleReArm(bool opened)
    {
        if (opened)
        {
            base.ScheduleReArm(opened);
        }
        else
        {
            Invoke(DoorTime2, LockOut);
        }
    }

    public void DoorTime2()
    {
        DoorTimeChk = 1;
        if (Mcanim1.IsAlive())
        {
            Mcanim1.Enabled = false;
        }
    }
}
