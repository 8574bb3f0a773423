using System.Text;

namespace DrivingExam.Platform;

/// <summary>
/// Puts right-to-left text (Hebrew, Arabic, Persian) into the visual order that a left-to-right text
/// renderer needs. For display only: speech and storage keep the text in its logical order.
/// </summary>
public static class RightToLeft
{
    /// <summary>
    /// Reverses each line that holds right-to-left letters, keeping runs of left-to-right letters and numbers
    /// in their own order and mirroring brackets. Lines without such letters are left as they are.
    /// </summary>
    public static string FixForDisplay(string text)
    {
        if (!text.Any(IsRightToLeft))
        {
            return text;
        }

        var lines = text.Split('\n');
        for (var i = 0; i < lines.Length; i++)
        {
            lines[i] = FixLine(lines[i]);
        }

        return string.Join('\n', lines);
    }

    private static string FixLine(string line)
    {
        if (!line.Any(IsRightToLeft))
        {
            return line;
        }

        // Units in logical order: a left-to-right run (letters, digits and the neutrals between them) stays whole,
        // every other character is a unit of its own; the visual order is the units reversed.
        var units = new List<string>();
        var i = 0;
        while (i < line.Length)
        {
            if (IsLeftToRight(line[i]))
            {
                var end = i;
                for (var j = i; j < line.Length && !IsRightToLeft(line[j]); j++)
                {
                    if (IsLeftToRight(line[j]))
                    {
                        end = j;
                    }
                }

                units.Add(line[i..(end + 1)]);
                i = end + 1;
            }
            else
            {
                units.Add(Mirror(line[i]).ToString());
                i++;
            }
        }

        var sb = new StringBuilder(line.Length);
        for (var u = units.Count - 1; u >= 0; u--)
        {
            sb.Append(units[u]);
        }

        return sb.ToString();
    }

    // Digits, Arabic-Indic ones too, read left to right inside right-to-left text.
    private static bool IsRightToLeft(char c) => InRightToLeftBlock(c) && !char.IsDigit(c);

    private static bool IsLeftToRight(char c) => char.IsDigit(c) || (char.IsLetter(c) && !InRightToLeftBlock(c));

    private static bool InRightToLeftBlock(char c) =>
        c is (>= '\u0590' and <= '\u08FF') or (>= '\uFB1D' and <= '\uFDFF') or (>= '\uFE70' and <= '\uFEFF');

    private static char Mirror(char c) => c switch
    {
        '(' => ')',
        ')' => '(',
        '[' => ']',
        ']' => '[',
        '{' => '}',
        '}' => '{',
        '<' => '>',
        '>' => '<',
        _ => c,
    };
}
