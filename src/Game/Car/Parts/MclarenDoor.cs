/*
 * Presses drive two animators at once, locked for 3 s each time.
 */
namespace DrivingExam.Game.Car.Parts;

/// <summary>Car 19's doors.</summary>
public sealed class MclarenDoor : McanimCar
{
    protected override PartMotion Motion => PartMotions.MclarenDoor;
}
