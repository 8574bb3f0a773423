/*
 * Maps each pickup component's type name to the preference keys it writes, so the pickup classes
 * can stay empty. CarPickup finds its row with GetType().Name, stores each pair when the player's
 * car drives in, then loads the hub. Showroom slots test those keys for the exact value, so a
 * number changed here must change in ShowroomSlots too.
 */
using DrivingExam.Game.CockpitExam;
using DrivingExam.Game.Shared;
using DrivingExam.Platform;

namespace DrivingExam.Game.Menus;

/// <summary>What a car pickup stores, in order, and whether it is gone from the world once its unlock is earned.</summary>
public sealed record CarGiftRow((string Key, int Value)[] Stores, bool GoneOnceEarned = false);

/// <summary>What a hover pickup stores (marker 17 under its key), the cars it appears for, and the cockpit button it shows.</summary>
public sealed record HoverGiftRow(string Key, int[] Cars, Func<GearSwich, GameObject?> Button);

/// <summary>The unlock pickups by component name.</summary>
public static class CarGiftTable
{
    /// <summary>
    /// A CarPickup subclass without a row here throws on lookup. With GoneOnceEarned only the first
    /// pair is tested at start, so it must be the one that marks the unlock. CarGift_All leaves out
    /// CarGift7, CarGift17 and CarGift18, so it does not unlock the VenenoRs, Bolide or Tesla.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, CarGiftRow> Cars = new Dictionary<string, CarGiftRow>(StringComparer.Ordinal)
    {
        [nameof(CarGift)] = new([("CarGift2", 8)]),
        [nameof(CarGift_All)] = new([
            ("CarGift2", 8), ("CarGift3", 9), ("CarGift4", 10), ("CarGift5", 11), ("CarGift6", 12), ("CarGift8", 14),
            ("CarGift9", 15), ("CarGift10", 16)]),
        [nameof(CarGift_Aven)] = new([("CarGift4", 10)]),
        [nameof(CarGift_Bike)] = new([("CarGift3", 9)]),
        [nameof(CarGift_Bolide)] = new([("CarGift17", 20)], GoneOnceEarned: true),
        [nameof(CarGift_Camaro)] = new([("CarGift9", 15)]),
        [nameof(CarGift_G70)] = new([("CarGift8", 14)]),
        [nameof(CarGift_Lykan)] = new([("CarGift5", 11)]),
        [nameof(CarGift_Mclaren)] = new([("CarGift10", 16)]),
        [nameof(CarGift_Tesla)] = new([("CarGift18", 22)], GoneOnceEarned: true),
        [nameof(CarGift_Veneno)] = new([("CarGift6", 12)]),
        [nameof(CarGift_VenenoRs)] = new([("CarGift7", 13)]),
    };

    /// <summary>
    /// Button is a function because this static table has no GearSwich instance; the caller passes
    /// one in. Veneno and VenenoRs share CarGift14, so earning it on one counts for both.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, HoverGiftRow> Hovers = new Dictionary<string, HoverGiftRow>(StringComparer.Ordinal)
    {
        [nameof(CarGift_SianHover)] = new("CarGift11", [CarNumber.Sian], c => c.SianHoverBtn),
        [nameof(CarGift_MclarenHover)] = new("CarGift12", [CarNumber.Mclaren], c => c.MclarenHoverBtn),
        [nameof(CarGift_G70Hover)] = new("CarGift13", [CarNumber.G70], c => c.G70HoverBtn),
        [nameof(CarGift_VenenoHover)] = new("CarGift14", [CarNumber.Veneno, CarNumber.VenenoRs], c => c.VenenoHoverBtn),
        [nameof(CarGift_LykanHover)] = new("CarGift15", [CarNumber.Lykan], c => c.LykanHoverBtn),
        [nameof(CarGift_BolideHover)] = new("CarGift16", [CarNumber.Bolide], c => c.BolideHoverBtn),
        [nameof(CarGift_TeslaHover)] = new(PrefKeys.CarGift18H, [CarNumber.Tesla], c => c.TeslaHoverBtn),
    };
}
