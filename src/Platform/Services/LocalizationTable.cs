/*
 * Answers terms from a dictionary of rows, one row per term and one text per language. LoadFolder
 * passes each file to Add, which parses it and merges it into the shared rows and language list.
 * Translate and HasTranslation both go through Lookup, which reads the current language on each
 * call, so a change of language needs no reload.
 */
namespace DrivingExam.Platform;

/// <summary>
/// Translations from tab-separated tables: the first row names the languages ("Term", "ko", "en", ...),
/// every further row is a term and its texts. Lines starting with '#' and blank lines are skipped;
/// "\n", "\t" and "\\" in a text stand for a line break, a tab and a backslash.
/// </summary>
public sealed class LocalizationTable : ILocalization
{
    public const string FolderName = "Localization";

    /// <summary>
    /// Terms are case-sensitive, while the language keys of each inner row ignore case.
    /// </summary>
    private readonly Dictionary<string, Dictionary<string, string>> texts = new(StringComparer.Ordinal);
    private readonly List<string> languages = new();
    private readonly Log log;
    private string currentLanguage = "";

    public LocalizationTable(Log log)
    {
        this.log = log;
    }

    public IReadOnlyList<string> Languages => languages;

    public string CurrentLanguage
    {
        get => currentLanguage;
        // The code is not checked against Languages; one without a column simply finds no texts.
        // Null becomes the empty string.
        set => currentLanguage = value ?? "";
    }

    /// <summary>Loads every ".tsv" table of the folder in name order; a missing folder leaves the table empty.</summary>
    public static LocalizationTable LoadFolder(string folder, Log log)
    {
        var table = new LocalizationTable(log);
        if (!Directory.Exists(folder))
        {
            log.Info($"No localisation tables at {folder}; every term answers itself");
            return table;
        }

        // The order decides results: the first definition of a term wins, and the first language
        // found becomes the default. Sorting by ordinal makes that the same on every machine.
        foreach (var file in Directory.GetFiles(folder, "*.tsv").Order(StringComparer.Ordinal))
        {
            try
            {
                table.Add(File.ReadAllText(file), Path.GetFileName(file));
            }
            catch (IOException e)
            {
                log.Warning($"Localisation table {file} could not be read: {e.Message}");
            }
        }

        return table;
    }

    /// <summary>Adds the terms of one table; a term that an earlier table already holds keeps its first texts.</summary>
    public void Add(string tsv, string source)
    {
        // Rows are split before Unescape runs, so an escaped line break or tab inside a text can't
        // break up its row or cell.
        var lines = tsv.Replace("\r\n", "\n", StringComparison.Ordinal).Split('\n');
        // Each table has its own header, so tables may list languages in different orders.
        string[]? header = null;
        for (var i = 0; i < lines.Length; i++)
        {
            var line = lines[i];
            if (line.Length == 0 || line.StartsWith('#'))
            {
                continue;
            }

            var cells = line.Split('\t');
            if (header is null)
            {
                header = cells.Select(c => c.Trim()).ToArray();
                // The first heading belongs to the term column, so its wording has no effect.
                foreach (var language in header.Skip(1))
                {
                    if (language.Length > 0 && !languages.Contains(language, StringComparer.OrdinalIgnoreCase))
                    {
                        languages.Add(language);
                    }
                }

                // Applies only while no language is set; a choice made earlier by the caller or an
                // earlier table stays.
                if (currentLanguage.Length == 0 && languages.Count > 0)
                {
                    currentLanguage = languages[0];
                }

                continue;
            }

            var term = cells[0].Trim();
            if (term.Length == 0)
            {
                continue;
            }

            if (cells.Length > header.Length)
            {
                log.Warning($"Localisation table {source}, line {i + 1}: {cells.Length} columns for {header.Length} headings; the extra ones are ignored");
            }

            // The later row is dropped whole, not merged, even if it has a language that the first
            // one lacks. This also catches repeats within one table.
            if (texts.ContainsKey(term))
            {
                log.Warning($"Localisation table {source}, line {i + 1}: the term '{term}' is defined twice; the first one is kept");
                continue;
            }

            var row = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
            for (var c = 1; c < Math.Min(cells.Length, header.Length); c++)
            {
                // Empty cells are not stored, so a missing text leads to the warning and the term
                // itself instead of a blank. Texts keep their outer spaces, unlike terms and
                // headings.
                if (header[c].Length > 0 && cells[c].Length > 0)
                {
                    row[header[c]] = Unescape(cells[c]);
                }
            }

            texts[term] = row;
        }
    }

    public bool HasTranslation(string term) => Lookup(term) is not null;

    public string Translate(string term)
    {
        var text = Lookup(term);
        if (text is not null)
        {
            return text;
        }

        // The key holds language and term, so the same term warns again after a switch to another
        // language that lacks it.
        log.Once($"localization:{currentLanguage}:{term}", LogLevel.Warning, $"No translation of '{term}' into '{currentLanguage}'");
        return term;
    }

    private string? Lookup(string term)
    {
        if (!texts.TryGetValue(term, out var row))
        {
            return null;
        }

        if (row.TryGetValue(currentLanguage, out var text))
        {
            return text;
        }

        // A region tag such as "ko-KR" falls back to its language's column.
        var dash = currentLanguage.IndexOf('-');
        // Cuts at the first dash: "ko-KR" tries "ko", and a three-part tag such as "zh-Hant-TW"
        // goes straight to "zh".
        return dash > 0 && row.TryGetValue(currentLanguage[..dash], out text) ? text : null;
    }

    private static string Unescape(string cell)
    {
        if (!cell.Contains('\\'))
        {
            return cell;
        }

        var sb = new System.Text.StringBuilder(cell.Length);
        // A single pass is needed so that an escaped backslash followed by n gives a backslash and
        // an n; replacing the sequences one after another could turn it into a line break.
        for (var i = 0; i < cell.Length; i++)
        {
            var ch = cell[i];
            if (ch == '\\' && i + 1 < cell.Length)
            {
                var next = cell[i + 1];
                var replaced = next switch
                {
                    'n' => '\n',
                    't' => '\t',
                    '\\' => '\\',
                    _ => (char?)null,
                };
                if (replaced is { } r)
                {
                    sb.Append(r);
                    // Skips the second character of the pair, so it isn't read again as text or as
                    // the start of another escape.
                    i++;
                    continue;
                }
            }

            // An unknown escape or a backslash at the very end arrives here and is kept as
            // written.
            sb.Append(ch);
        }

        return sb.ToString();
    }
}
