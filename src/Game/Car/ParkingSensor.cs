using DrivingExam.Game.Shared;

namespace DrivingExam.Game.Car;

/// <summary>The rear parking sensor: it sounds with the lever in R.</summary>
public class ParkingSensor : ParkingSensorBase
{
    protected override float SensorGear => GearPosition.R;
}
