/*
 * Hands SpeedCar the window motion and adds no logic itself.
 */
namespace DrivingExam.Game.Car.Parts;

/// <summary>Car 21's windows.</summary>
public sealed class BolideWindow : SpeedCar
{
    protected override PartMotion Motion => PartMotions.BolideWindow;
}
