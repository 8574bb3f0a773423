namespace DrivingExam.Game.Car.Parts;

/// <summary>Car 18's convertible roof: opening lowers the windows; closing with them down raises them 10.5 s later.</summary>
public sealed class CamaroOpenCar : SpeedCar
{
    /// <summary>Seconds after closing the roof before the windows come up, inside the roof's lock-out.</summary>
    public const float CloseDelay = 10.5f;

    public CamaroWindow? imt;

    protected override PartMotion Motion => PartMotions.CamaroOpenCar;

    protected override PartToggle? CoupledWindows => imt;

    protected override float WindowCloseDelay => CloseDelay;
}
