/*
 * Two animators move together, and each press locks for 2 s.
 */
namespace DrivingExam.Game.Car.Parts;

/// <summary>Car 24's doors.</summary>
public sealed class MustangDoor : McanimCar
{
    protected override PartMotion Motion => PartMotions.MustangDoor;
}
