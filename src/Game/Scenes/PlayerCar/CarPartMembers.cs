/*
 * Maps car numbers to the part buttons their models carry and, for models with a button group of
 * their own, to that group's name. A caller passes a car number to For and gets PartMember
 * records, each holding a delegate that adds the behaviour, the button and the animator paths. M
 * builds the records, so filling the tables adds nothing to any object; a behaviour appears only
 * when a caller runs a delegate. The animator paths name the same body objects that CarPartClips
 * moves, so renaming one means changing both tables.
 */
using DrivingExam.Game.Car.Parts;
using DrivingExam.Game.Shared;
using DrivingExam.Platform;

namespace DrivingExam.Game.Scenes;

/// <summary>
/// One part button of a model: the member behind it, the button on the car's panel that presses it (by path under the
/// cockpit canvas; a label makes the button in the model's own group), and the objects under the body whose animators
/// are the member's animators, in the member's order. A showroom model may carry another member for the same part.
/// </summary>
internal sealed record PartMember(Type Kind, Func<GameObject, Behaviour> Add, string Button, string? Label, string[] Animators)
{
    /// <summary>
    /// Null where the showroom has no member of its own for this part. Setting it through a with
    /// expression leaves Kind as it was, so the first Ferrari entry still reports FerrariDoorL_JU
    /// although its showroom delegate adds FerrariDoorL.
    /// </summary>
    public Func<GameObject, Behaviour>? Showroom { get; init; }
}

/// <summary>The part buttons of every model, one table per model.</summary>
internal static class CarPartMembers
{
    /// <summary>The group of part buttons each model's up key opens, by car number.</summary>
    public static readonly IReadOnlyDictionary<int, string> Groups = new Dictionary<int, string>
    {
        [CarNumber.Camaro] = "CamaroBtn",
        [CarNumber.Mclaren] = "MclarenBtn",
        [CarNumber.Sian] = "SianBtn",
        [CarNumber.Bolide] = "BolideBtn",
        [CarNumber.Tesla] = "TeslaBtn",
        [CarNumber.N74] = "N74Btn",
        [CarNumber.Mustang] = "MustangBtn",
    };

    /// <summary>
    /// A car number without a table gives an empty list, never null, so callers can loop over the
    /// result directly. For a known car the list is the table's own array and is shared by all
    /// callers.
    /// </summary>
    public static IReadOnlyList<PartMember> For(int car) => Tables.GetValueOrDefault(car) ?? [];

    /// <summary>
    /// The order of animator paths matters, because it becomes the order of the member's animators.
    /// CamaroOpenCar gets Body01, Body02 and Body03 as 0, 1 and 2, and their clips are
    /// CamaroOpen1_1, CamaroOpen1 and CamaroOpen1_2; swapping two paths would pair an animator with
    /// a state made for another section. A button name may repeat within a model, as AvenDoorBtn
    /// does for both doors, so it can't serve as a key. Entries with a label belong to the cars
    /// listed in Groups, and a new labelled model needs a line there too.
    /// </summary>
    private static readonly Dictionary<int, PartMember[]> Tables = new()
    {
        [CarNumber.Bugatti] = [M<BugattiSpoiler>("BugattiSpoilerBtn", null, "Spoiler")],
        [CarNumber.LamborAven] = [M<AvenDoorL>("AvenDoorBtn", null, "DoorL"), M<AvenDoorR>("AvenDoorBtn", null, "DoorR")],
        [CarNumber.R8] = [M<R8DoorL>("R8DoorBtn", null, "DoorL"), M<R8DoorR>("R8DoorBtn", null, "DoorR")],
        [CarNumber.Ferrari] =
        [
            M<FerrariDoorL_JU>("FerrariDoorBtn", null, "Door_L") with { Showroom = o => o.AddComponent<FerrariDoorL>() },
            M<FerrariDoorR_JU>("FerrariDoorBtn", null, "Door_R") with { Showroom = o => o.AddComponent<FerrariDoorR>() },
        ],
        [CarNumber.LaFerrari] =
        [
            M<LaFerrariDoorL>("LaFerrariDoorBtn", null, "DoorL"), M<LaFerrariDoorR>("LaFerrariDoorBtn", null, "DoorR"),
            M<LaferrariSpoiler>("LaFerrariSpoilerBtn", null, "Spoiler") with { Showroom = o => o.AddComponent<LaferrariSpoilerFirst>() },
        ],
        [CarNumber.Lykan] = [M<LykanDoorL>("LykanDoorBtn", null, "DoorL"), M<LykanDoorR>("LykanDoorBtn", null, "DoorR"), M<LykanSpoiler>("LykanSpoilerBtn", null, "Spoiler")],
        [CarNumber.Veneno] = [M<VenenoDoorL>("VenenoDoorBtn", null, "DoorL"), M<VenenoDoorR>("VenenoDoorBtn", null, "DoorR"), M<VenenoPolice>("VenenoLightBtn", null)],
        [CarNumber.G70] =
        [
            M<G70DoorL>("G70DoorBtn", null, "DoorL") with { Showroom = o => o.AddComponent<G70DoorLF>() },
            M<G70Sunroof>("G70sunroofBtn", null, "Sunroof"),
            M<G70Trunk>("G70trunkBtn", null, "Trunk") with { Showroom = o => o.AddComponent<G70TrunkF>() },
        ],
        [CarNumber.Camaro] =
        [
            M<CamaroDoor>("CamaroDoorBtn", "DOOR", "DoorL", "DoorR"),
            M<CamaroWindow>("CamaroWindowBtn", "WINDOW", "DoorL/WindowL", "DoorR/WindowR", "WindowRear"),
            M<CamaroOpenCar>("CamaroOpenBtn", "ROOF", "U_MC01/Body01", "U_MC01/Body02", "U_MC01/Body03"),
        ],
        [CarNumber.Mclaren] =
        [
            M<MclarenDoor>("MclarenDoorBtn", "DOOR", "DoorL", "DoorR"),
            M<MclarenWindows>("MclarenWindowBtn", "WINDOW", "DoorL/WindowL", "DoorR/WindowR", "WindowRear"),
            M<MclarenOpen>("MclarenOpenBtn", "ROOF", "Roof", "RoofCover"),
            M<MclarenTrunk>("MclarenTrunkBtn", "TRUNK", "Hood"),
            M<MclarenSpoiler>("MclarenSpoilerBtn", "WING", "U_SSC03") with { Showroom = o => o.AddComponent<MclarenSpoilerFirst>() },
            M<MclarenBody>("MclarenEngineBtn", "ENGINE"),
        ],
        [CarNumber.Sian] =
        [
            M<SianDoor>("SianDoorBtn", "DOOR", "DoorL", "DoorR"),
            M<SianWindow>("SianWindowBtn", "WINDOW", "DoorL/WindowL", "DoorR/WindowR"),
            M<SianOpen>("SianOpenBtn", "ROOF", "SianCloseCar", "SianOpenCar"),
            M<SianTrunk>("SianTrunkBtn", "TRUNK", "Trunk"),
            M<SianSpoiler>("SianSpoilerBtn", "WING", "SianWing"),
        ],
        [CarNumber.Bolide] = [M<BolideDoor>("BolideDoorBtn", "DOOR", "DoorL", "DoorR"), M<BolideWindow>("BolideWindowBtn", "WINDOW", "DoorL/WindowL", "DoorR/WindowR")],
        [CarNumber.Tesla] =
        [
            M<TeslaDoor>("TeslaDoorBtn", "DOOR", "DoorL", "DoorR"),
            M<TeslaWindows>("TeslaWindowBtn", "WINDOW", "DoorL/WindowL", "DoorR/WindowR"),
            M<TeslaOpen>("TeslaOpenBtn", "ROOF", "Roof"),
            M<TeslaTrunk>("TeslaTrunkBtn", "TRUNK", "Trunk"),
            M<TeslaSpoiler>("TeslaSpoilerBtn", "WING", "Spoiler") with { Showroom = o => o.AddComponent<TeslaSpoilerFirst>() },
            M<TeslaNeon>("TeslaNeonBtn", "NEON") with { Showroom = o => o.AddComponent<TeslaNeon_First>() },
        ],
        [CarNumber.N74] = [M<N74Door>("N74DoorBtn", "DOOR", "DoorL", "DoorR"), M<N74Spoiler>("N74SpoilerBtn", "WING")],
        [CarNumber.Mustang] =
        [
            M<MustangDoor>("MustangDoorBtn", "DOOR", "DoorL", "DoorR"),
            M<MustangTrunk>("MustangTrunkBtn", "TRUNK", "Trunk"),
            M<MustangGun>("MustangGunBtn", "GUN", "Gun"),
            M<MustangSpoiler>("MustangSpoilerBtn", "WING"),
        ],
    };

    /// <summary>
    /// Captures T in both the Kind and the delegate, so the two can't disagree for the ordinary
    /// member. A part without animators, such as MclarenBody, simply passes no paths and gets an
    /// empty array rather than null.
    /// </summary>
    private static PartMember M<T>(string button, string? label, params string[] animators)
        where T : Behaviour, new() => new(typeof(T), o => o.AddComponent<T>(), button, label, animators);
}
