/*
 * Hands SpeedCar the door motion, with no coupled windows set here.
 */
namespace DrivingExam.Game.Car.Parts;

/// <summary>Car 18's doors.</summary>
public sealed class CamaroDoor : SpeedCar
{
    protected override PartMotion Motion => PartMotions.CamaroDoor;
}
