namespace DrivingExam.Game.Car.Parts;

/// <summary>Car 19's roof: opening lowers the windows; closing with them down raises them 8 s later.</summary>
public sealed class MclarenOpen : McanimCar
{
    /// <summary>Seconds after closing the roof before the windows come up.</summary>
    public const float CloseDelay = 8f;

    public MclarenWindows? imt;

    protected override PartMotion Motion => PartMotions.MclarenOpen;

    protected override PartToggle? CoupledWindows => imt;

    protected override float WindowCloseDelay => CloseDelay;
}
