/*
 * Hands AnimDoor the sunroof motion and adds no logic itself.
 */
namespace DrivingExam.Game.Car.Parts;

/// <summary>Car 17's sunroof.</summary>
public sealed class G70Sunroof : AnimDoor
{
    protected override PartMotion Motion => PartMotions.G70Sunroof;
}
