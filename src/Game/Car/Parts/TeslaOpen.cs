using DrivingExam.Game.Shared;
using DrivingExam.Platform;

namespace DrivingExam.Game.Car.Parts;

/// <summary>Car 22's roof: opening lowers the windows if they are up, closing raises them at once if they are down.</summary>
public sealed class TeslaOpen : McanimCar
{
    public TeslaWindows? imt;
    public AudioSource? WindowDown;
    public AudioSource? WindowUp;

    protected override PartMotion Motion => PartMotions.TeslaOpen;

    protected override PartToggle? CoupledWindows => imt;

    protected override void Opened()
    {
        base.Opened();
        PlaySound(WindowDown);
    }

    protected override void Closed()
    {
        base.Closed();
        PlaySound(WindowUp);
    }
}
