using DrivingExam.Game.Shared;
using DrivingExam.Platform;

namespace DrivingExam.Game.Car.Parts;

/// <summary>Car 19's roof: opening lowers the windows; closing with them down raises them 8 s later.</summary>
public sealed class MclarenOpen : McanimCar
{
    /// <summary>Seconds after closing the roof before the windows come up.</summary>
    public const float WindowCloseDelay = 8f;

    public MclarenWindows? imt;

    protected override PartMotion Motion => PartMotions.MclarenOpen;

    protected override void Opened()
    {
        base.Opened();
        if (imt.IsAlive() && imt.DoorChk == 0)
        {
            imt.OpenCar();
        }
    }

    protected override void Closed()
    {
        base.Closed();
        if (imt.IsAlive() && imt.DoorChk == 1)
        {
            Invoke(WindowClose, WindowCloseDelay);
        }
    }

    /// <summary>Raises the windows, unless the player already raised them since the roof closed.</summary>
    public void WindowClose()
    {
        if (imt.IsAlive() && imt.DoorChk == 1)
        {
            imt.OpenCar();
        }
    }
}
