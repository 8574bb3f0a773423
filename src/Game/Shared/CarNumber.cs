namespace DrivingExam.Game.Shared;

/// <summary>
/// The car model numbers 0..24. Every per-model table is indexed by them; they are stored as "carnum"
/// and sent as the player property "CarNum".
/// </summary>
public static class CarNumber
{
    public const int Accent = 0;
    public const int Truck = 1;
    public const int Bus = 2;
    public const int Bugatti = 3;
    public const int Spark = 4;
    public const int LamborAven = 5;
    public const int Carnival = 6;
    public const int LamboSentena = 7;
    public const int R8 = 8;
    public const int K9 = 9;
    public const int Ferrari = 10;
    public const int LaFerrari = 11;
    public const int Motorbike = 12;
    public const int Lykan = 13;
    public const int Sorento = 14;
    public const int Veneno = 15;
    public const int VenenoRs = 16;
    public const int G70 = 17;
    public const int Camaro = 18;
    public const int Mclaren = 19;
    public const int Sian = 20;
    public const int Bolide = 21;
    public const int Tesla = 22;
    public const int N74 = 23;
    public const int Mustang = 24;

    public const int Count = 25;

    /// <summary>The showroom's first-run choice.</summary>
    public const int FirstRunDefault = Mustang;

    private static readonly string[] Names =
    [
        "Accent", "truck", "bus", "Bugatti", "Spark", "LamborAven", "Carnival", "LamboSentena", "R8", "K9",
        "Ferrari", "LaFerrari", "motorbike", "Lykan", "Sorento", "Veneno", "VenenoRs", "G70", "Camaro", "Mclaren",
        "Sian", "Bolide", "Tesla", "N74", "Mustang",
    ];

    public static bool IsValid(int car) => car is >= 0 and < Count;

    public static string NameOf(int car) => IsValid(car) ? Names[car] : $"car {car}";

    /// <summary>The truck and the bus have a manual gearbox with a clutch.</summary>
    public static bool IsManual(int car) => car is Truck or Bus;

    public static bool IsElectric(int car) => car is Tesla or N74;

    /// <summary>
    /// Cars 17 to 24: their tuning reaches the car itself, the tyres' grip, the suspension and the drive layout's torque
    /// split (car 11 is tuned on the sliders and in the stored keys only).
    /// </summary>
    public static bool HasTunedChassis(int car) => car is >= G70 and <= Mustang;

    /// <summary>Car 16 drives on the body, wheels and geometry of model 15.</summary>
    public static int BodyModel(int car) => car == VenenoRs ? Veneno : car;
}
