/*
 * Three animators move per press, whether the player's or the roof's.
 */
namespace DrivingExam.Game.Car.Parts;

/// <summary>Car 19's windows.</summary>
public sealed class MclarenWindows : McanimCar
{
    protected override PartMotion Motion => PartMotions.MclarenWindows;
}
