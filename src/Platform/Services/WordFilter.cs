using System.Text;

namespace DrivingExam.Platform;

/// <summary>
/// A word-list filter, case-insensitive. Words written in Latin letters match whole words only (so "class"
/// keeps its "ass"); Hangul words match anywhere, because Korean attaches particles and endings to a word
/// without a space. Lists are plain text, one word a line, '#' starting a comment line.
/// </summary>
public sealed class WordFilter : IWordFilter
{
    public const string FolderName = "WordFilter";

    private readonly HashSet<string> wholeWords = new(StringComparer.Ordinal);
    private readonly List<string> anywhereWords = new();

    public int Count => wholeWords.Count + anywhereWords.Count;

    /// <summary>Loads every ".txt" list of the folder; a missing folder leaves the filter empty.</summary>
    public static WordFilter LoadFolder(string folder, Log log)
    {
        var filter = new WordFilter();
        if (!Directory.Exists(folder))
        {
            log.Info($"No word lists at {folder}; the word filter lets every text through");
            return filter;
        }

        foreach (var file in Directory.GetFiles(folder, "*.txt").Order(StringComparer.Ordinal))
        {
            try
            {
                filter.AddList(File.ReadAllText(file));
            }
            catch (IOException e)
            {
                log.Warning($"Word list {file} could not be read: {e.Message}");
            }
        }

        return filter;
    }

    public void AddList(string list)
    {
        foreach (var raw in list.Split('\n'))
        {
            var line = raw.Trim();
            if (line.Length > 0 && !line.StartsWith('#'))
            {
                Add(line);
            }
        }
    }

    public void Add(string word)
    {
        var lower = word.Trim().ToLowerInvariant();
        if (lower.Length == 0)
        {
            return;
        }

        if (lower.Any(IsHangul))
        {
            if (!anywhereWords.Contains(lower))
            {
                anywhereWords.Add(lower);
            }
        }
        else
        {
            wholeWords.Add(lower);
        }
    }

    public string Filter(string text)
    {
        if (string.IsNullOrEmpty(text) || Count == 0)
        {
            return text ?? "";
        }

        // Lower-casing maps char to char, so indices in the lowered copy are indices in the text.
        var lower = text.ToLowerInvariant();
        var hidden = new bool[text.Length];
        var any = false;

        foreach (var word in anywhereWords)
        {
            for (var at = lower.IndexOf(word, StringComparison.Ordinal); at >= 0; at = lower.IndexOf(word, at + 1, StringComparison.Ordinal))
            {
                Array.Fill(hidden, true, at, word.Length);
                any = true;
            }
        }

        if (wholeWords.Count > 0)
        {
            var i = 0;
            while (i < lower.Length)
            {
                if (!IsWordLetter(lower[i]))
                {
                    i++;
                    continue;
                }

                var start = i;
                while (i < lower.Length && IsWordLetter(lower[i]))
                {
                    i++;
                }

                if (wholeWords.Contains(lower[start..i]))
                {
                    Array.Fill(hidden, true, start, i - start);
                    any = true;
                }
            }
        }

        if (!any)
        {
            return text;
        }

        var sb = new StringBuilder(text);
        for (var i = 0; i < hidden.Length; i++)
        {
            if (hidden[i])
            {
                sb[i] = '*';
            }
        }

        return sb.ToString();
    }

    // A Latin word ends where Hangul begins: "fuck바보" still holds the word.
    private static bool IsWordLetter(char c) => char.IsLetter(c) && !IsHangul(c);

    private static bool IsHangul(char c) => c is (>= '\uAC00' and <= '\uD7A3') or (>= '\u1100' and <= '\u11FF') or (>= '\u3130' and <= '\u318F');
}
