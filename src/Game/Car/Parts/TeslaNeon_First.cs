using DrivingExam.Game.Shared;

namespace DrivingExam.Game.Car.Parts;

/// <summary>Car 22's neon in the showroom: no ignition to wait for.</summary>
public sealed class TeslaNeon_First : NeonToggle
{
    protected override bool MayLight => true;

    protected override bool KeyoffApplies(int storedCar) => storedCar == CarNumber.Tesla;
}
