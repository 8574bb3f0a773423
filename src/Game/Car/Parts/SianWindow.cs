/*
 * Opening and closing use the same states; the roof presses it too.
 */
namespace DrivingExam.Game.Car.Parts;

/// <summary>Car 20's windows.</summary>
public sealed class SianWindow : SpeedCar
{
    protected override PartMotion Motion => PartMotions.SianWindow;
}
