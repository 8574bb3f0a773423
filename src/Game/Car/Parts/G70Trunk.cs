/*
 * Hands AnimDoor the G70Trunk motion; G70TrunkF supplies a separate one.
 */
namespace DrivingExam.Game.Car.Parts;

/// <summary>Car 17's trunk.</summary>
public sealed class G70Trunk : AnimDoor
{
    protected override PartMotion Motion => PartMotions.G70Trunk;
}
