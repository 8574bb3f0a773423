using System.Globalization;

namespace DrivingExam.Game.Shared;

/// <summary>The keys of the stored preferences; a key never written reads as 0, 0.0 or the empty string.</summary>
public static class PrefKeys
{
    // Identity and mode of the next driving scene.
    public const string CarNum = "carnum";
    public const string SceneCheck = "SceneCheck";
    public const string CarColNumPrefix = "carcolnum";
    public const string FerrariCol = "FerrariCol";
    public const string FreePosition = "FreePosition";

    // Progress and unlocks.
    public const string BtnNum = "btnnum";
    public const string FreeJuhang1 = "FreeJuhang1";
    public const string FreeJuhang2 = "FreeJuhang2";
    public const string CarGiftPrefix = "CarGift";
    public const string CarGift18H = "CarGift18H";
    public const string GodNum = "Godnum";
    public const string Star = "Star";

    // Settings.
    public const string AudioActive = "AudioActive";
    public const string PersonActive = "PersonActive";
    public const string FPSActive = "FPSActive";
    public const string NitroActive = "NitroActive";
    public const string DamageActive = "DamageActive";
    public const string NaviActive = "NaviActive";
    public const string CameraFarActive = "CameraFarActive";
    public const string PedalChk = "PedalChk";
    public const string Language = "Language";
    public const string Language2 = "Language2";
    public const string Language3 = "Language3";
    public const string FirstTimeOpening = "FIRSTTIMEOPENING";
    public const string GraphicsQuality = "GraphicsQuality";
    public const string XResolution = "xResolution";
    public const string YResolution = "yResolution";

    // Per-car tuning, each followed by the car number.
    public const string TireFPrefix = "TireF";
    public const string HandlePrefix = "Handle";
    public const string TireHiPrefix = "TireHi";
    public const string TireSMPrefix = "TireSM";
    public const string TireWDPrefix = "TireWD";

    // Per-drive flags.
    public const string DisconnectChk = "DisconnectChk";
    public const string Sunglass = "Sunglass";
    public const string NaviNumChk = "NaviNumChk";
    public const string SoundNum = "SoundNum";

    private static readonly HashSet<string> StringKeys = [Language2];

    private static readonly HashSet<string> IntKeys =
    [
        CarNum, SceneCheck, FerrariCol, FreePosition, BtnNum, FreeJuhang1, FreeJuhang2, CarGiftPrefix, CarGift18H, GodNum, Star,
        AudioActive, PersonActive, FPSActive, NitroActive, DamageActive, NaviActive, CameraFarActive, PedalChk,
        Language, Language3, FirstTimeOpening, GraphicsQuality, XResolution, YResolution,
        DisconnectChk, Sunglass, NaviNumChk, SoundNum,
    ];

    // Keys followed by a number, and the type of their values.
    private static readonly (string Prefix, Type Type)[] NumberedKeys =
    [
        (CarColNumPrefix, typeof(int)), (CarGiftPrefix, typeof(int)), (TireWDPrefix, typeof(int)),
        (TireFPrefix, typeof(float)), (HandlePrefix, typeof(float)), (TireHiPrefix, typeof(float)), (TireSMPrefix, typeof(float)),
    ];

    /// <summary>The type the game reads the key's value as (int, float or string), or null for a key it does not read.</summary>
    public static Type? TypeOf(string key)
    {
        if (IntKeys.Contains(key))
        {
            return typeof(int);
        }

        if (StringKeys.Contains(key))
        {
            return typeof(string);
        }

        foreach (var (prefix, type) in NumberedKeys)
        {
            if (key.Length > prefix.Length && key.StartsWith(prefix, StringComparison.Ordinal) && key.AsSpan(prefix.Length).IndexOfAnyExceptInRange('0', '9') < 0)
            {
                return type;
            }
        }

        return null;
    }

    /// <summary>"carcolnum" followed by the car number: the paint index of that car.</summary>
    public static string CarColNum(int car) => CarColNumPrefix + car.ToString(CultureInfo.InvariantCulture);

    /// <summary>"CarGift" followed by the number, e.g. "CarGift11".</summary>
    public static string CarGift(int number) => CarGiftPrefix + number.ToString(CultureInfo.InvariantCulture);

    public static string TireF(int car) => TireFPrefix + car.ToString(CultureInfo.InvariantCulture);

    public static string Handle(int car) => HandlePrefix + car.ToString(CultureInfo.InvariantCulture);

    public static string TireHi(int car) => TireHiPrefix + car.ToString(CultureInfo.InvariantCulture);

    public static string TireSM(int car) => TireSMPrefix + car.ToString(CultureInfo.InvariantCulture);

    public static string TireWD(int car) => TireWDPrefix + car.ToString(CultureInfo.InvariantCulture);
}
