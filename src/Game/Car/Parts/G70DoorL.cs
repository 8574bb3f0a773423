/*
 * Hands AnimDoor the G70DoorL motion; G70DoorLF supplies a separate one.
 */
namespace DrivingExam.Game.Car.Parts;

/// <summary>Car 17's doors.</summary>
public sealed class G70DoorL : AnimDoor
{
    protected override PartMotion Motion => PartMotions.G70DoorL;
}
