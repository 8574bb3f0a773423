namespace DrivingExam.Game.Shared;

/// <summary>Which wheels a tunable car drives, stored per car as "TireWD" followed by the car number.</summary>
public static class DriveLayout
{
    public const int AllWheels = 0;
    public const int Rear = 1;
    public const int Front = 2;
    public const int AllWheelsSlider = 3;

    /// <summary>What the tuning slider starts at.</summary>
    public const int Default = AllWheelsSlider;

    /// <summary>Each driven wheel of a two-wheel layout gets this much more torque.</summary>
    public const float TwoWheelExtraTorque = 400f;
}
