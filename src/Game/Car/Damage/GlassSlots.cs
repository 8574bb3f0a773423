using DrivingExam.Game.Shared;

namespace DrivingExam.Game.Car.Damage;

/// <summary>
/// Which material slot of each extra glass renderer holds the glass, per model: `rendDoor` to `rendDoor5`, -1 for a
/// renderer left alone. The own renderer `rend` always takes the glass whole.
/// </summary>
public static class GlassSlots
{
    private static readonly Dictionary<int, int[]> ByCar = new()
    {
        [CarNumber.R8] = [0, 2, 2, -1, -1],
        [CarNumber.LaFerrari] = [0, 3, 3, -1, -1],
        [CarNumber.Lykan] = [0, 3, 3, -1, -1],
        [CarNumber.Veneno] = [0, 0, 0, -1, -1],
        [CarNumber.VenenoRs] = [0, 0, 0, -1, -1],
        [CarNumber.G70] = [4, -1, -1, -1, -1],
        [CarNumber.Camaro] = [0, 0, 1, -1, -1],
        [CarNumber.Mclaren] = [0, 0, 0, -1, -1],
        [CarNumber.Sian] = [0, 0, 0, -1, -1],
        [CarNumber.Bolide] = [0, 1, 1, -1, -1],
        [CarNumber.Tesla] = [0, 0, 0, 2, 1],
        [CarNumber.N74] = [0, 3, 3, -1, -1],
        [CarNumber.Mustang] = [0, 3, 3, 2, 2],
    };

    /// <summary>The slots of a model, or null for a model without glass of its own.</summary>
    public static int[]? Of(int car) => ByCar.GetValueOrDefault(car);
}
