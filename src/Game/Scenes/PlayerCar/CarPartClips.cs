using DrivingExam.Game.Shared;

namespace DrivingExam.Game.Scenes;

/// <summary>
/// One animated channel of a part state: the object under the model body it moves, the transform property, and its
/// keys as time and value pairs. Angles are the part's own, from its closed pose; positions are offsets from where the
/// part rests, so every part is authored closed.
/// </summary>
internal sealed record PartClip(string State, string Path, string Property, float[] Keys);

/// <summary>The states of every model's moving parts, one table per model.</summary>
internal static class CarPartClips
{
    private const string RotX = "localEulerAngles.x";
    private const string RotY = "localEulerAngles.y";
    private const string RotZ = "localEulerAngles.z";
    private const string PosY = "localPosition.y";
    private const string PosZ = "localPosition.z";
    private const string ScaleZ = "localScale.z";

    /// <summary>The model body's part states by car number; models without moving parts have none.</summary>
    public static IReadOnlyList<PartClip> For(int car) => Tables.GetValueOrDefault(car) ?? [];

    private static readonly Dictionary<int, PartClip[]> Tables = new()
    {
        [CarNumber.Bugatti] =
        [
            .. Move("Bugatti_spoiler_up", "Bugatti_spoiler_down", "Spoiler", PosY, 1.2f, 0f, 0.14f),
            .. Move("Bugatti_spoiler_up", "Bugatti_spoiler_down", "Spoiler", RotX, 1.2f, 0f, 6f),
            // The air brake stands the raised wing up while braking with nitro, and lays it back.
            new("Bugatti_spoiler_UpUp", "Spoiler", PosY, [0f, 0.14f, 0.5f, 0.14f]),
            new("Bugatti_spoiler_UpUp", "Spoiler", RotX, [0f, 6f, 0.5f, 40f]),
            new("Bugatti_spoiler_DownDown", "Spoiler", PosY, [0f, 0.14f, 0.5f, 0.14f]),
            new("Bugatti_spoiler_DownDown", "Spoiler", RotX, [0f, 40f, 0.5f, 6f]),
        ],
        [CarNumber.LamborAven] =
        [
            .. Move("AvendoorL_Down", "AvendoorL_Up", "DoorL", RotX, 1.3f, 0f, 72f),
            .. Move("AvendoorR_Down", "AvendoorR_Up", "DoorR", RotX, 1.3f, 0f, 72f),
        ],
        [CarNumber.R8] =
        [
            .. Move("R8DoorLOpen", "R8DoorLClose", "DoorL", RotY, 1.2f, 0f, 62f),
            .. Move("R8DoorROpen", "R8DoorRClose", "DoorR", RotY, 1.2f, 0f, -62f),
        ],
        [CarNumber.Ferrari] =
        [
            .. Move("FerrariDoorOpen", "FerrariDoorClose", "Door_L", RotY, 1.2f, 0f, 60f),
            .. Move("FerrariDoorOpen2", "FerrariDoorClose2", "Door_R", RotY, 1.2f, 0f, -60f),
            .. Move("FerrariDoorOpen_JU", "FerrariDoorClose_JU", "Door_L", RotY, 1.2f, 0f, 60f),
            .. Move("FerrariDoorOpen2_JU", "FerrariDoorClose2_JU", "Door_R", RotY, 1.2f, 0f, -60f),
        ],
        [CarNumber.LaFerrari] =
        [
            // Butterfly doors: up about the front edge and out at the top.
            .. Move("LaFerrariDoorOpen", "LaFerrariDoorClose", "DoorL", RotX, 1.4f, 0f, 62f),
            .. Move("LaFerrariDoorOpen", "LaFerrariDoorClose", "DoorL", RotY, 1.4f, 0f, 18f),
            .. Move("LaFerrariDoorOpen2", "LaFerrariDoorClose2", "DoorR", RotX, 1.4f, 0f, 62f),
            .. Move("LaFerrariDoorOpen2", "LaFerrariDoorClose2", "DoorR", RotY, 1.4f, 0f, -18f),
            .. Move("Laferrari_SpoilerUp", "Laferrari_SpoilerDown", "Spoiler", PosY, 1.2f, 0f, 0.12f),
            .. Move("Laferrari_SpoilerUp", "Laferrari_SpoilerDown", "Spoiler", RotX, 1.2f, 0f, 8f),
        ],
        [CarNumber.Lykan] =
        [
            .. Move("LykandoorL_Down", "LykandoorL_Up", "DoorL", RotY, 1.2f, 0f, 62f),
            .. Move("LykandoorR_Down", "LykandoorR_Up", "DoorR", RotY, 1.2f, 0f, -62f),
            .. Move("Lykan_Spoiler_Down", "Lykan_Spoiler", "Spoiler", PosY, 0.8f, 0f, 0.1f),
        ],
        [CarNumber.Veneno] =
        [
            .. Move("Veneno_DoorDownL", "Veneno_DoorUpL", "DoorL", RotX, 1.3f, 0f, 72f),
            .. Move("Veneno_DoorDownR", "Veneno_DoorUpR", "DoorR", RotX, 1.3f, 0f, 72f),
        ],
        [CarNumber.G70] =
        [
            .. Move("G70_DoorL_Open", "G70_DoorL_Close", "DoorL", RotY, 1.2f, 0f, 62f),
            .. Move("G70_DoorL_OpenF", "G70_DoorL_CloseF", "DoorL", RotY, 1.2f, 0f, 62f),
            .. Move("sunroofopen", "sunroofclose", "Sunroof", PosZ, 1.5f, 0f, -0.42f),
            .. Move("sunroofopen", "sunroofclose", "Sunroof", PosY, 1.5f, 0f, 0.03f),
            .. Move("G70_TrunkOpne", "G70_TrunkClose", "Trunk", RotX, 2.5f, 0f, 58f),
            .. Move("G70_TrunkOpneF", "G70_TrunkCloseF", "Trunk", RotX, 2.5f, 0f, 58f),
        ],
        [CarNumber.Camaro] =
        [
            // Run forwards to open and backwards to close, so each state is its own way back.
            new("CamaroDoor", "DoorL", RotY, [0f, 0f, 1.3f, 62f]),
            new("CamaroDoor2", "DoorR", RotY, [0f, 0f, 1.3f, -62f]),
            new("CamaroWindow11", "DoorL/WindowL", PosY, [0f, 0f, 1.6f, -0.32f]),
            new("CamaroWindow12", "DoorR/WindowR", PosY, [0f, 0f, 1.6f, -0.32f]),
            new("CamaroWindow2", "WindowRear", PosY, [0f, 0f, 1.6f, -0.28f]),
            // The soft top folds into the boot front section first, each section shrinking as it goes over.
            new("CamaroOpen1_2", "U_MC01/Body03", RotX, [0f, 0f, 6f, -176f]),
            new("CamaroOpen1_2", "U_MC01/Body03", ScaleZ, [0f, 1f, 6f, 0.3f]),
            new("CamaroOpen1", "U_MC01/Body02", RotX, [0f, 0f, 1f, 0f, 7f, -176f]),
            new("CamaroOpen1", "U_MC01/Body02", ScaleZ, [0f, 1f, 1f, 1f, 7f, 0.45f]),
            new("CamaroOpen1_1", "U_MC01/Body01", RotX, [0f, 0f, 2f, 0f, 8f, -176f]),
            new("CamaroOpen1_1", "U_MC01/Body01", ScaleZ, [0f, 1f, 2f, 1f, 8f, 0.7f]),
        ],
        [CarNumber.Mclaren] =
        [
            // Every part plays "animator" to open; the parts are told apart by their animators.
            .. Move("animator", "animator_Down", "DoorL", RotX, 1.6f, 0f, 62f),
            .. Move("animator", "animator_Down", "DoorL", RotY, 1.6f, 0f, 16f),
            .. Move("animator", "animator_Down", "DoorR", RotX, 1.6f, 0f, 62f),
            .. Move("animator", "animator_Down", "DoorR", RotY, 1.6f, 0f, -16f),
            .. Move("animator", "animatorUp", "DoorL/WindowL", PosY, 1.8f, 0f, -0.28f),
            .. Move("animator", "animatorUp", "DoorR/WindowR", PosY, 1.8f, 0f, -0.28f),
            .. Move("animator", "animatorUp", "WindowRear", PosY, 1.8f, 0f, -0.24f),
            // The roof rises over the rear deck, whose cover tips up to take it and shuts over it.
            new("animator", "Roof", RotX, [0f, 0f, 1f, 0f, 6f, -172f]),
            new("animator", "Roof", ScaleZ, [0f, 1f, 1f, 1f, 6f, 0.45f]),
            new("animator", "RoofCover", RotX, [0f, 0f, 1f, -32f, 6f, -32f, 7f, 0f]),
            new("animatorUp", "Roof", RotX, [0f, -172f, 1f, -172f, 6f, 0f]),
            new("animatorUp", "Roof", ScaleZ, [0f, 0.45f, 1f, 0.45f, 6f, 1f]),
            new("animatorUp", "RoofCover", RotX, [0f, 0f, 1f, -32f, 6f, -32f, 7f, 0f]),
            .. Move("MclarenTrunk", "MclarenTrunk_Down", "Hood", RotX, 1.8f, 0f, -52f),
            .. Move("MclarenSpoiler", "MclarenSpoiler_Down", "U_SSC03", PosY, 1.2f, 0f, 0.12f),
            .. Move("MclarenSpoiler", "MclarenSpoiler_Down", "U_SSC03/Wing", RotX, 1.2f, 0f, 8f),
            // The air brake.
            new("MclarenSpoiler2", "U_SSC03", PosY, [0f, 0.12f, 0.5f, 0.12f]),
            new("MclarenSpoiler2", "U_SSC03/Wing", RotX, [0f, 8f, 0.5f, 42f]),
            new("MclarenSpoiler_Down2", "U_SSC03", PosY, [0f, 0.12f, 0.5f, 0.12f]),
            new("MclarenSpoiler_Down2", "U_SSC03/Wing", RotX, [0f, 42f, 0.5f, 8f]),
        ],
        [CarNumber.Sian] =
        [
            .. Move("Sian_DoorL", "Sian_DoorL_Down", "DoorL", RotX, 1.6f, 0f, 72f),
            .. Move("Sian_DoorR", "Sian_DoorR_Down", "DoorR", RotX, 1.6f, 0f, 72f),
            new("SianWinL", "DoorL/WindowL", PosY, [0f, 0f, 1.6f, -0.26f]),
            new("SianWinR", "DoorR/WindowR", PosY, [0f, 0f, 1.6f, -0.26f]),
            .. Move("SianTrunk", "SianTrunk_Down", "Trunk", RotX, 2f, 0f, 55f),
            .. Move("Sian_Spoiler1_up", "Sian_Spoiler1_down", "SianWing", RotX, 1.2f, 0f, 14f),
            .. Move("Sian_Spoiler2_up", "Sian_Spoiler2_down", "SianWing", RotX, 0.5f, 14f, 40f),
            // The closed roof sinks away, then the open body rises in its place; and back.
            new("SianOpenAni2", "SianCloseCar", PosY, [0f, 0f, 0.9f, -0.32f]),
            new("SianOpenAniUp", "SianOpenCar", PosY, [0f, -0.32f, 0.7f, 0f]),
            new("SianOpenAni", "SianOpenCar", PosY, [0f, 0f, 0.9f, -0.32f]),
            new("SianOpenAniUp2", "SianCloseCar", PosY, [0f, -0.32f, 0.7f, 0f]),
        ],
        [CarNumber.Bolide] =
        [
            .. Move("BolideDoorL_Up", "BolideDoorL_Down", "DoorL", RotX, 1.6f, 0f, 74f),
            .. Move("BolideDoorR_Up", "BolideDoorR_Down", "DoorR", RotX, 1.6f, 0f, 74f),
            new("BolideWinL", "DoorL/WindowL", PosY, [0f, 0f, 1.6f, -0.24f]),
            new("BolideWinR", "DoorR/WindowR", PosY, [0f, 0f, 1.6f, -0.24f]),
        ],
        [CarNumber.Tesla] =
        [
            // Wing doors hinged at the roof line.
            .. Move("TeslaDoorL_Up", "TeslaDoorL_Down", "DoorL", RotZ, 1.6f, 0f, -100f),
            .. Move("TeslaDoorR_Up", "TeslaDoorR_Down", "DoorR", RotZ, 1.6f, 0f, 100f),
            .. Move("TeslaDoorL_WindowDown", "TeslaDoorL_WindowUp", "DoorL/WindowL", PosY, 1.8f, 0f, -0.3f),
            .. Move("TeslaDoorR_WindowDown", "TeslaDoorR_WindowUp", "DoorR/WindowR", PosY, 1.8f, 0f, -0.3f),
            .. Move("TeslaOpenCar", "TeslaOpenCarUp", "Roof", PosZ, 2.4f, 0f, -0.55f),
            .. Move("TeslaOpenCar", "TeslaOpenCarUp", "Roof", PosY, 2.4f, 0f, 0.05f),
            .. Move("TeslaTrunk", "TeslaTrunkUp", "Trunk", RotX, 2.4f, 0f, 56f),
            .. Move("Tesla_Spoiler_Up", "Tesla_Spoiler_Down", "Spoiler", PosY, 1.2f, 0f, 0.1f),
            .. Move("Tesla_Spoiler_Up", "Tesla_Spoiler_Down", "Spoiler", RotX, 1.2f, 0f, 10f),
        ],
        [CarNumber.N74] =
        [
            .. Move("N74DoorLUp", "N74DoorLDown", "DoorL", RotZ, 1.6f, 0f, -95f),
            .. Move("N74DoorRUp", "N74DoorRDown", "DoorR", RotZ, 1.6f, 0f, 95f),
        ],
        [CarNumber.Mustang] =
        [
            .. Move("MustangDoorL", "MustangDoorL2", "DoorL", RotY, 1.2f, 0f, 62f),
            .. Move("MustangDoorR", "MustangDoorR2", "DoorR", RotY, 1.2f, 0f, -62f),
            .. Move("MustangTrunkUp", "MustangTrunkDown", "Trunk", RotX, 2f, 0f, 56f),
            .. Move("MustangGun", "MustangGun2", "Gun", PosY, 1f, 0f, 0.28f),
        ],
    };

    /// <summary>A channel from its closed to its open value, and back the same way.</summary>
    private static PartClip[] Move(string open, string close, string path, string property, float seconds, float closed, float opened) =>
    [
        new(open, path, property, [0f, closed, seconds, opened]),
        new(close, path, property, [0f, opened, seconds, closed]),
    ];
}
