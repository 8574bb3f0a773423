/*
 * Supplies only the motion; the press and animator lookup are inherited.
 */
namespace DrivingExam.Game.Car.Parts;

/// <summary>Car 22's doors.</summary>
public sealed class TeslaDoor : McanimCar
{
    protected override PartMotion Motion => PartMotions.TeslaDoor;
}
