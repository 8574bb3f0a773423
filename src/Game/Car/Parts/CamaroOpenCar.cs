using DrivingExam.Game.Shared;
using DrivingExam.Platform;

namespace DrivingExam.Game.Car.Parts;

/// <summary>Car 18's convertible roof: opening lowers the windows; closing with them down raises them 10.5 s later.</summary>
public sealed class CamaroOpenCar : SpeedCar
{
    /// <summary>Seconds after closing the roof before the windows come up, inside the roof's lock-out.</summary>
    public const float WindowCloseDelay = 10.5f;

    public CamaroWindow? imt;

    protected override PartMotion Motion => PartMotions.CamaroOpenCar;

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
