/*
 * Hands McanimCar the door motion and keeps no state itself.
 */
namespace DrivingExam.Game.Car.Parts;

/// <summary>Car 21's doors.</summary>
public sealed class BolideDoor : McanimCar
{
    protected override PartMotion Motion => PartMotions.BolideDoor;
}
