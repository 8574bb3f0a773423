namespace DrivingExam.Platform;

/// <summary>Translates the game's terms into the current language.</summary>
public interface ILocalization
{
    /// <summary>The language code of the translations, such as "ko" or "en"; a region tag ("ko-KR") uses its language's column.</summary>
    string CurrentLanguage { get; set; }

    /// <summary>The language codes the tables hold, in the order of their columns.</summary>
    IReadOnlyList<string> Languages { get; }

    /// <summary>The term in the current language; a term without a translation answers the term itself, with one warning.</summary>
    string Translate(string term);

    bool HasTranslation(string term);
}
