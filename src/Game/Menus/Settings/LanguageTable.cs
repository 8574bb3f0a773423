namespace DrivingExam.Game.Menus;

/// <summary>A language of the language menu: its number (stored as "Language"), its name and its short speech code.</summary>
public sealed record LanguageRow(int Number, string Name, string Code);

/// <summary>The language menu's 22 languages. The numbers pick the unlock video and the channel page: 1 English, 13 Korean.</summary>
public static class LanguageTable
{
    public const int English = 1;
    public const int Korean = 13;

    public static readonly LanguageRow[] Rows =
    [
        new(1, "English", "en"),
        new(2, "Arabic", "ar"),
        new(3, "Chinese", "zh"),
        new(4, "Français", "fr"),
        new(5, "Deutsch", "de"),
        new(6, "Japanese", "ja"),
        new(7, "Haitian Creole", "ht"),
        new(8, "Hindi", "hi"),
        new(9, "Bahasa Indonesia", "id"),
        new(10, "Marathi", "mr"),
        new(11, "Português", "pt"),
        new(12, "Punjabi", "pa"),
        new(13, "한국어", "ko"),
        new(14, "Russian", "ru"),
        new(15, "Español", "es"),
        new(16, "Kiswahili", "sw"),
        new(17, "Tamil", "ta"),
        new(18, "Telugu", "te"),
        new(19, "Hebrew", "he"),
        new(20, "Persian", "fa"),
        new(21, "Italiano", "it"),
        new(22, "Vietnamese", "vi"),
    ];
}
