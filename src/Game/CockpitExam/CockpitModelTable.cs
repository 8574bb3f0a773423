using DrivingExam.Game.Shared;

namespace DrivingExam.Game.CockpitExam;

/// <summary>The key sprites a model shows.</summary>
public enum KeyStyle
{
    Normal,
    Electric,
}

/// <summary>The hover-mode button of a model.</summary>
public enum HoverButton
{
    None,
    Sian,
    Mclaren,
    G70,
    Veneno,
    Lykan,
    Bolide,
    Tesla,
    N74,
}

/// <summary>The course-test steering-wheel objects.</summary>
[Flags]
public enum CourseWheels
{
    None = 0,
    NoFerrari = 1,
    Bolide = 2,
    Tesla = 4,
    Mustang = 8,
}

/// <summary>One model's cockpit: driver avatar, tuning, key and gauge, hover button and course-test wheel.</summary>
public sealed record CockpitModelRow
{
    public required int Car { get; init; }

    public bool Avatar { get; init; }

    /// <summary>The model keeps tuning values under "TireF", "Handle", "TireHi", "TireSM" and "TireWD".</summary>
    public bool Tuning { get; init; }

    public KeyStyle Key { get; init; }

    /// <summary>The battery face replaces the fuel face of the gauge.</summary>
    public bool BatteryGauge { get; init; }

    /// <summary>The on-screen wheel's uniform scale, when the model changes it.</summary>
    public float? HandleScale { get; init; }

    /// <summary>Ticking of the turn signals is heard at full volume wherever the listener is.</summary>
    public bool SignalHeardEverywhere { get; init; }

    public HoverButton Hover { get; init; }

    /// <summary>The preference key that must hold the hover marker; null with a hover button means always unlocked.</summary>
    public string? HoverKey { get; init; }

    public CourseWheels CourseWheelsShown { get; init; }

    public CourseWheels CourseWheelsHidden { get; init; }

    public bool ManualGearbox => CarNumber.IsManual(Car);

    public bool Motorbike => Car == CarNumber.Motorbike;
}

/// <summary>The per-model cockpit, one row per car number.</summary>
public static class CockpitModelTable
{
    private static readonly CockpitModelRow[] Rows =
    [
        new() { Car = CarNumber.Accent },
        new() { Car = CarNumber.Truck },
        new() { Car = CarNumber.Bus, SignalHeardEverywhere = true },
        new() { Car = CarNumber.Bugatti },
        new() { Car = CarNumber.Spark },
        new() { Car = CarNumber.LamborAven, Avatar = true },
        new() { Car = CarNumber.Carnival, SignalHeardEverywhere = true },
        new() { Car = CarNumber.LamboSentena },
        new() { Car = CarNumber.R8, Avatar = true },
        new() { Car = CarNumber.K9 },
        new() { Car = CarNumber.Ferrari, Avatar = true },
        new()
        {
            Car = CarNumber.LaFerrari, Avatar = true, Tuning = true,
            CourseWheelsShown = CourseWheels.NoFerrari, CourseWheelsHidden = CourseWheels.Mustang | CourseWheels.Tesla | CourseWheels.Bolide,
        },
        new() { Car = CarNumber.Motorbike },
        new() { Car = CarNumber.Lykan, Avatar = true, Hover = HoverButton.Lykan, HoverKey = "CarGift15" },
        new() { Car = CarNumber.Sorento },
        new() { Car = CarNumber.Veneno, Avatar = true, Hover = HoverButton.Veneno, HoverKey = "CarGift14" },
        new() { Car = CarNumber.VenenoRs, Avatar = true, Hover = HoverButton.Veneno, HoverKey = "CarGift14" },
        new() { Car = CarNumber.G70, Avatar = true, Tuning = true, Hover = HoverButton.G70, HoverKey = "CarGift13" },
        new() { Car = CarNumber.Camaro, Avatar = true, Tuning = true },
        new() { Car = CarNumber.Mclaren, Avatar = true, Tuning = true, Hover = HoverButton.Mclaren, HoverKey = "CarGift12" },
        new() { Car = CarNumber.Sian, Avatar = true, Tuning = true, Hover = HoverButton.Sian, HoverKey = "CarGift11" },
        new()
        {
            Car = CarNumber.Bolide, Avatar = true, Tuning = true, Hover = HoverButton.Bolide, HoverKey = "CarGift16",
            CourseWheelsShown = CourseWheels.Bolide, CourseWheelsHidden = CourseWheels.Mustang | CourseWheels.Tesla | CourseWheels.NoFerrari,
        },
        new()
        {
            Car = CarNumber.Tesla, Avatar = true, Tuning = true, Key = KeyStyle.Electric, BatteryGauge = true, HandleScale = 3.25f,
            Hover = HoverButton.Tesla, HoverKey = PrefKeys.CarGift18H,
            CourseWheelsShown = CourseWheels.Tesla | CourseWheels.Mustang, CourseWheelsHidden = CourseWheels.Bolide | CourseWheels.NoFerrari,
        },
        new() { Car = CarNumber.N74, Avatar = true, Tuning = true, Key = KeyStyle.Electric, BatteryGauge = true, Hover = HoverButton.N74 },
        new()
        {
            Car = CarNumber.Mustang, Avatar = true, Tuning = true,
            CourseWheelsShown = CourseWheels.Mustang, CourseWheelsHidden = CourseWheels.Tesla | CourseWheels.Bolide | CourseWheels.NoFerrari,
        },
    ];

    /// <summary>The row of a car number; null outside 0..24.</summary>
    public static CockpitModelRow? Get(int car) => CarNumber.IsValid(car) ? Rows[car] : null;

    public static IReadOnlyList<CockpitModelRow> All => Rows;
}
