using DrivingExam.Game.Car;
using DrivingExam.Game.CockpitExam;
using DrivingExam.Platform;

namespace DrivingExam.Game.Character;

/// <summary>
/// The character mode's spot on the player car: it owns the fuel gauge the car burns and the attendant refills,
/// and reads the cockpit's belt, speed, door and driver flags.
/// </summary>
public class InteractionCar : Behaviour
{
    /// <summary>The fuel gauge; its <see cref="CircularProgressBar.m_FillAmount"/> is the fuel level, 1 full.</summary>
    public CircularProgressBar? FuelBar;

    /// <summary>The gauge image the fuel colour rule colours.</summary>
    public Image? GasbarUI;

    public GearSwich? imt2;
}
