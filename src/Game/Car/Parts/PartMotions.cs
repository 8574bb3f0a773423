/*
 * Turns part buttons into data, so a button class need only return its row from `Motion` for the
 * shared press logic to use. A row gives the open states, the close states, the lock-out in
 * seconds and the images to repaint. State entry i plays on animator i, so both arrays must follow
 * the member's animator order; swapped entries would send states to the wrong animators. Some rows
 * serve two classes: an edit to `LaferrariSpoiler` or `MclarenSpoiler` also reaches the showroom
 * button.
 */
namespace DrivingExam.Game.Car.Parts;

/// <summary>The part buttons that play named states: one row per member, by the member's name.</summary>
public static class PartMotions
{
    private const ButtonImages One = ButtonImages.One;
    private const ButtonImages Both = ButtonImages.Both;
    private const ButtonImages P = ButtonImages.Person;
    private const ButtonImages None = ButtonImages.None;

    // Doors and lids.
    public static readonly PartMotion AvenDoorL = new(["AvendoorL_Down"], ["AvendoorL_Up"], 2f, P);
    /// <summary>
    /// `None` leaves the shared button's picture to the left door, which repaints it. The lock-out
    /// equals the left door's 2 s: one button works both toggles, and if one re-armed earlier, a
    /// press in the gap would move that door alone and leave the pair out of step.
    /// </summary>
    public static readonly PartMotion AvenDoorR = new(["AvendoorR_Down"], ["AvendoorR_Up"], 2f, None);
    public static readonly PartMotion R8DoorL = new(["R8DoorLOpen"], ["R8DoorLClose"], 2f, P);
    public static readonly PartMotion R8DoorR = new(["R8DoorROpen"], ["R8DoorRClose"], 2f, None);
    public static readonly PartMotion FerrariDoorL = new(["FerrariDoorOpen"], ["FerrariDoorClose"], 2f, One);
    public static readonly PartMotion FerrariDoorR = new(["FerrariDoorOpen2"], ["FerrariDoorClose2"], 2f, None);
    public static readonly PartMotion FerrariDoorL_JU = new(["FerrariDoorOpen_JU"], ["FerrariDoorClose_JU"], 2f, P);
    public static readonly PartMotion FerrariDoorR_JU = new(["FerrariDoorOpen2_JU"], ["FerrariDoorClose2_JU"], 2f, None);
    public static readonly PartMotion LaFerrariDoorL = new(["LaFerrariDoorOpen"], ["LaFerrariDoorClose"], 2f, P);
    public static readonly PartMotion LaFerrariDoorR = new(["LaFerrariDoorOpen2"], ["LaFerrariDoorClose2"], 2f, None);
    public static readonly PartMotion LykanDoorL = new(["LykandoorL_Down"], ["LykandoorL_Up"], 2f, Both);
    public static readonly PartMotion LykanDoorR = new(["LykandoorR_Down"], ["LykandoorR_Up"], 2f, None);
    public static readonly PartMotion VenenoDoorL = new(["Veneno_DoorDownL"], ["Veneno_DoorUpL"], 2f, P);
    public static readonly PartMotion VenenoDoorR = new(["Veneno_DoorDownR"], ["Veneno_DoorUpR"], 2f, None);
    public static readonly PartMotion G70DoorL = new(["G70_DoorL_Open"], ["G70_DoorL_Close"], 2f, Both);
    public static readonly PartMotion G70DoorLF = new(["G70_DoorL_OpenF"], ["G70_DoorL_CloseF"], 2f, Both);
    public static readonly PartMotion G70Sunroof = new(["sunroofopen"], ["sunroofclose"], 2f, P);
    public static readonly PartMotion G70Trunk = new(["G70_TrunkOpne"], ["G70_TrunkClose"], 5f, Both);
    public static readonly PartMotion G70TrunkF = new(["G70_TrunkOpneF"], ["G70_TrunkCloseF"], 5f, Both);
    /// <summary>
    /// Equal entries are not duplicates: each addresses a different animator, so dropping one would
    /// leave a door still.
    /// </summary>
    public static readonly PartMotion MclarenDoor = new(["animator", "animator"], ["animator_Down", "animator_Down"], 3f, Both);
    public static readonly PartMotion MclarenWindows = new(["animator", "animator", "animator"], ["animatorUp", "animatorUp", "animatorUp"], 3f, Both);
    /// <summary>
    /// The 10 s lock-out outlasts the roof button's 8 s `CloseDelay`. Closing at 0 s with the
    /// windows down raises them at 8 s and re-arms the roof at 10 s, so a new opening press cannot
    /// get in before the windows' delayed one.
    /// </summary>
    public static readonly PartMotion MclarenOpen = new(["animator", "animator"], ["animatorUp", "animatorUp"], 10f, Both);
    public static readonly PartMotion MclarenTrunk = new(["MclarenTrunk"], ["MclarenTrunk_Down"], 3f, Both);
    public static readonly PartMotion SianDoor = new(["Sian_DoorL", "Sian_DoorR"], ["Sian_DoorL_Down", "Sian_DoorR_Down"], 3f, Both);
    public static readonly PartMotion SianTrunk = new(["SianTrunk"], ["SianTrunk_Down"], 3f, Both);
    public static readonly PartMotion BolideDoor = new(["BolideDoorL_Up", "BolideDoorR_Up"], ["BolideDoorL_Down", "BolideDoorR_Down"], 3f, Both);
    public static readonly PartMotion TeslaDoor = new(["TeslaDoorL_Up", "TeslaDoorR_Up"], ["TeslaDoorL_Down", "TeslaDoorR_Down"], 2f, Both);
    public static readonly PartMotion TeslaWindows = new(["TeslaDoorL_WindowDown", "TeslaDoorR_WindowDown"], ["TeslaDoorL_WindowUp", "TeslaDoorR_WindowUp"], 3f, Both);
    public static readonly PartMotion TeslaOpen = new(["TeslaOpenCar"], ["TeslaOpenCarUp"], 3f, Both);

    /// <summary>The lid rises 1.1 s after the press (the latch sound first).</summary>
    public static readonly PartMotion TeslaTrunk = new(["TeslaTrunk"], ["TeslaTrunkUp"], 5f, One);
    public static readonly PartMotion N74Door = new(["N74DoorLUp", "N74DoorRUp"], ["N74DoorLDown", "N74DoorRDown"], 3f, Both);
    public static readonly PartMotion MustangDoor = new(["MustangDoorL", "MustangDoorR"], ["MustangDoorL2", "MustangDoorR2"], 2f, Both);

    /// <summary>The lid rises 1.1 s after the press.</summary>
    public static readonly PartMotion MustangTrunk = new(["MustangTrunkUp"], ["MustangTrunkDown"], 4f, One);
    public static readonly PartMotion TrailerBridge = new(["TrailerBridge"], ["TrailerBridgeUp"], 5f, One);
    public static readonly PartMotion StairCarCollider = new(["StairCarUp"], ["StairCar"], 4f, None);

    // Driven by the animator float "speed": the same state both ways.
    public static readonly PartMotion SianWindow = Speed(2f, "SianWinL", "SianWinR");
    public static readonly PartMotion BolideWindow = Speed(2f, "BolideWinL", "BolideWinR");
    public static readonly PartMotion CamaroDoor = Speed(2f, "CamaroDoor", "CamaroDoor2");
    public static readonly PartMotion CamaroWindow = Speed(2f, "CamaroWindow11", "CamaroWindow12", "CamaroWindow2");
    /// <summary>
    /// The order is that of the member's animators, not of the names: `CamaroOpen1_1` goes to
    /// animator 0 and `CamaroOpen1` to animator 1.
    /// </summary>
    public static readonly PartMotion CamaroOpenCar = Speed(12.5f, "CamaroOpen1_1", "CamaroOpen1", "CamaroOpen1_2");

    // Spoilers ("up" is the open press).
    public static readonly PartMotion BugattiSpoiler = new(["Bugatti_spoiler_up"], ["Bugatti_spoiler_down"], 2f, One);
    /// <summary>
    /// `Lykan_Spoiler_Down` is the open entry: it belongs to the press that takes the flag from 0
    /// to 1, whatever its name suggests.
    /// </summary>
    public static readonly PartMotion LykanSpoiler = new(["Lykan_Spoiler_Down"], ["Lykan_Spoiler"], 1f, One);
    public static readonly PartMotion LaferrariSpoiler = new(["Laferrari_SpoilerUp"], ["Laferrari_SpoilerDown"], 2f, One);
    public static readonly PartMotion MclarenSpoiler = new(["MclarenSpoiler"], ["MclarenSpoiler_Down"], 2f, Both);
    public static readonly PartMotion SianSpoiler = new(["Sian_Spoiler1_up"], ["Sian_Spoiler1_down"], 2f, Both);
    public static readonly PartMotion TeslaSpoiler = new(["Tesla_Spoiler_Up"], ["Tesla_Spoiler_Down"], 2f, Both);
    /// <summary>
    /// Empty arrays name no state for either direction; a press still flips the flag, repaints both
    /// images and locks for 1 s.
    /// </summary>
    public static readonly PartMotion Unanimated = new([], [], 1f, Both);

    // Other members.
    public static readonly PartMotion MustangGun = new(["MustangGun"], ["MustangGun2"], 1.18f, Both);

    /// <summary>
    /// Passes one array as both `Open` and `Close`, so the state name cannot tell the directions
    /// apart and the animator's "speed" has to. `Speed(2f, "SianWinL", "SianWinR")` gives animators
    /// 0 and 1 one state each, with a 2 s lock-out.
    /// </summary>
    private static PartMotion Speed(float lockOut, params string[] states) => new(states, states, lockOut, Both);
}
