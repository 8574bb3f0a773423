using DrivingExam.Platform;
using DrivingExam.Game.Shared;

namespace DrivingExam.Game.Menus;

/// <summary>What unlocks a slot: a stored key holding exactly a value, or a second key holding another.</summary>
public sealed record UnlockRule(string Key, int Value, string? OrKey = null, int OrValue = 0)
{
    public bool IsMet(IPreferences prefs) =>
        prefs.GetInt(Key) == Value || (OrKey is not null && prefs.GetInt(OrKey) == OrValue);
}

/// <summary>
/// One showroom slot: whether it offers the colour menu, its part buttons, the rule that unlocks it (none: always free)
/// and the lock text shown while it is locked (none: nothing).
/// </summary>
public sealed record ShowroomSlot(int Car, bool Colours, string[] PartButtons, UnlockRule? Unlock = null, string? LockText = null)
{
    /// <summary>The shown car washes a new colour over its body; the Ferrari swaps materials instead.</summary>
    public bool PaintWave => Colours && Car != CarNumber.Ferrari;
}

/// <summary>The showroom's 25 slots, indexed by car number.</summary>
public static class ShowroomSlots
{
    public const string ColourMenu = "colormenu";
    public const string SelectButton = "CarSelectOkBtn";
    public const string GiftCarText = "GiftCarText";
    public const string TeslaNeonBtn = "TeslaNeonBtn";

    /// <summary>The markers every hub start writes, so those slots are always free in practice.</summary>
    public static readonly (string Key, int Value)[] MarkersWrittenEachStart =
    [
        ("CarGift3", 9), ("CarGift4", 10), ("CarGift5", 11), ("CarGift8", 14),
    ];

    public static readonly ShowroomSlot[] All =
    [
        new(CarNumber.Accent, true, []),
        new(CarNumber.Truck, false, []),
        new(CarNumber.Bus, false, []),
        new(CarNumber.Bugatti, false, ["SpoilerBtn"]),
        new(CarNumber.Spark, true, []),
        new(CarNumber.LamborAven, true, ["OpenDoorBtnAven"], new("CarGift4", 10), GiftCarText),
        new(CarNumber.Carnival, false, []),
        new(CarNumber.LamboSentena, false, []),
        new(CarNumber.R8, true, ["OpenDoorBtnR8"]),
        new(CarNumber.K9, false, []),
        new(CarNumber.Ferrari, true, ["OpenDoorBtn"], new("CarGift", 7, PrefKeys.FreeJuhang1, 1)),
        new(CarNumber.LaFerrari, true, ["OpenDoorBtnLafe", "LaferrariSpoilerBtn"]),
        new(CarNumber.Motorbike, true, [], new("CarGift3", 9), GiftCarText),
        new(CarNumber.Lykan, true, ["OpenDoorBtnLykan", "LykanSpoilerBtn"], new("CarGift5", 11), "GodCarTextLykan"),
        new(CarNumber.Sorento, false, []),
        new(CarNumber.Veneno, true, ["OpenDoorBtnVeneno", "LightBtnVeneno"]),
        new(CarNumber.VenenoRs, true, ["OpenDoorBtnVeneno_Roadster"], new("CarGift7", 13, PrefKeys.FreeJuhang2, 1)),
        new(CarNumber.G70, true, ["OpenDoorBtnG70", "OpenTrunkBtnG70"], new("CarGift8", 14), GiftCarText),
        new(CarNumber.Camaro, true, ["BtnCamaro"]),
        new(CarNumber.Mclaren, true, ["BtnMclaren"], new("CarGift10", 16), "GodCarTextMclaren"),
        new(CarNumber.Sian, true, ["BtnSian"]),
        new(CarNumber.Bolide, true, ["OpenDoorBtnBolide"], new("CarGift17", 20), "GodCarTextBolide"),
        new(CarNumber.Tesla, true, ["BtnTesla"], new("CarGift18", 22), GiftCarText),
        new(CarNumber.N74, true, ["OpenDoorBtnN74"]),
        new(CarNumber.Mustang, true, ["OpenDoorBtnMustang", "OpenTrunkBtnMustang"]),
    ];

    /// <summary>
    /// Every object a slot may show, in the order the select press hides them; the last two lock texts are only ever hidden.
    /// </summary>
    public static readonly string[] SlotObjects =
    [
        ColourMenu, SelectButton, "OpenDoorBtn", "OpenDoorBtnLafe", "OpenDoorBtnAven", "OpenDoorBtnLykan", "OpenDoorBtnVeneno",
        "OpenDoorBtnR8", "OpenDoorBtnBolide", "OpenDoorBtnN74", "OpenDoorBtnMustang", "OpenTrunkBtnMustang", "BtnCamaro",
        "BtnMclaren", "BtnSian", "BtnTesla", "OpenDoorBtnG70", "OpenTrunkBtnG70", "OpenDoorBtnVeneno_Roadster", "LightBtnVeneno",
        "LykanSpoilerBtn", "SpoilerBtn", "LaferrariSpoilerBtn", GiftCarText, TeslaNeonBtn,
        "GodCarTextLykan", "GodCarTextMclaren", "GodCarTextBolide", "GodCarTextCamaro", "GodCarTextVeneno",
    ];
}
