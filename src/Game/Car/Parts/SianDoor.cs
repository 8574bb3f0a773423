/*
 * Left and right doors are separate animators, locked together for 3 s.
 */
namespace DrivingExam.Game.Car.Parts;

/// <summary>Car 20's doors.</summary>
public sealed class SianDoor : McanimCar
{
    protected override PartMotion Motion => PartMotions.SianDoor;
}
