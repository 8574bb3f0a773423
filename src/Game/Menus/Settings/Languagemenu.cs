using DrivingExam.Game.Content;
using DrivingExam.Game.Shared;
using DrivingExam.Platform;

namespace DrivingExam.Game.Menus;

/// <summary>
/// The language menu: a language button stores its number and its speech code, the code widened to a region tag on
/// Android 15 and later, whose speech engines name their voices that way.
/// </summary>
public sealed class Languagemenu : Behaviour
{
    public const int ANDROID_15_API = 35;

    /// <summary>The short codes that Android 15 and later store as region tags; any other code is stored as passed.</summary>
    public static readonly IReadOnlyDictionary<string, string> RegionTags = new Dictionary<string, string>(StringComparer.Ordinal)
    {
        ["ko"] = "ko-KR", ["ar"] = "ar-XA", ["zh"] = "cmn-CN", ["fa"] = "fa-IR", ["fr"] = "fr-FR", ["de"] = "de-DE",
        ["ja"] = "ja-JP", ["ht"] = "ht-HT", ["hi"] = "hi-IN", ["id"] = "id-ID", ["mr"] = "mr-IN", ["pt"] = "pt-PT",
        ["pa"] = "pa-IN", ["ru"] = "ru-RU", ["es"] = "es-ES", ["sw"] = "sw-KE", ["ta"] = "ta-IN", ["te"] = "te-IN",
        ["he"] = "he-IL",
    };

    public AudioSource? ButtonSound;
    public GameObject? LanguageMenu;

    public void buttonclick(int butnum)
    {
        ButtonSound.PlayIfAlive();
        World.Prefs.SetInt(PrefKeys.Language, butnum);
        LanguageMenu.SetActiveIfAlive(false);
    }

    public void buttonclick2(string lang)
    {
        if (World.Application.AndroidApiLevel >= ANDROID_15_API && RegionTags.TryGetValue(lang, out var tag))
        {
            lang = tag;
        }

        World.Prefs.SetString(PrefKeys.Language2, lang);
        ApplyLanguage(World);
    }

    public void language()
    {
        ButtonSound.PlayIfAlive();
        LanguageMenu.SetActiveIfAlive(true);
    }

    /// <summary>The menus' texts follow the stored speech language: Korean for Korean, English for every other.</summary>
    public static void ApplyLanguage(World world) =>
        world.Localization.CurrentLanguage = ExamTexts.TextLanguage(world.Prefs.GetString(PrefKeys.Language2));
}
