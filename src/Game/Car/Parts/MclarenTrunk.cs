/*
 * Only one animator moves here, and each press locks for 3 s.
 */
namespace DrivingExam.Game.Car.Parts;

/// <summary>Car 19's trunk.</summary>
public sealed class MclarenTrunk : McanimCar
{
    protected override PartMotion Motion => PartMotions.MclarenTrunk;
}
