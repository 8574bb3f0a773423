/*
 * Hands SpeedCar the window motion; CamaroOpenCar links to this part as its coupled windows.
 */
namespace DrivingExam.Game.Car.Parts;

/// <summary>Car 18's windows.</summary>
public sealed class CamaroWindow : SpeedCar
{
    protected override PartMotion Motion => PartMotions.CamaroWindow;
}
