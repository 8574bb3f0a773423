using DrivingExam.Game.CockpitExam;
using DrivingExam.Game.Shared;
using DrivingExam.Platform;

namespace DrivingExam.Game.Car.Parts;

/// <summary>The neon of cars 22 and 23 in the car: it lights only with the ignition on and goes out on `Keyoff` with it off.</summary>
public sealed class TeslaNeon : NeonToggle
{
    public GearSwich? imt2;

    private bool IgnitionOn => imt2.IsAlive() && imt2.keyswnum == 1;

    protected override bool MayLight => IgnitionOn;

    protected override bool KeyoffApplies(int storedCar) => storedCar is CarNumber.Tesla or CarNumber.N74 && !IgnitionOn;
}
