using DrivingExam.Game.Shared;

namespace DrivingExam.Game.Car;

/// <summary>The front parking sensor: it sounds with the lever in D.</summary>
public class ParkingSensorFRont : ParkingSensorBase
{
    protected override float SensorGear => GearPosition.D;
}
