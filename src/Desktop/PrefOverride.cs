using System.Globalization;
using DrivingExam.Game.Shared;

namespace DrivingExam.Desktop;

/// <summary>A preference given on the command line (--pref KEY=VALUE), typed the way the game will read it.</summary>
public sealed record PrefOverride
{
    private const NumberStyles IntStyle = NumberStyles.AllowLeadingSign;
    private const NumberStyles FloatStyle = NumberStyles.AllowLeadingSign | NumberStyles.AllowDecimalPoint | NumberStyles.AllowExponent;

    private PrefOverride(string key, object value)
    {
        Key = key;
        Value = value;
    }

    public string Key { get; }

    /// <summary>A boxed int, float or string.</summary>
    public object Value { get; }

    /// <summary>
    /// Types the text as the game reads the key (numbers with the invariant culture, so "0.5" means the same on
    /// every machine); null with the reason when it does not fit. A key the game does not read is an int when the
    /// text reads as one, else a float, else the text itself.
    /// </summary>
    public static PrefOverride? FromText(string key, string text, out string? error)
    {
        error = null;
        var type = PrefKeys.TypeOf(key);
        if (type == typeof(string))
        {
            return new PrefOverride(key, text);
        }

        if (type != typeof(float) && int.TryParse(text, IntStyle, CultureInfo.InvariantCulture, out var i))
        {
            return new PrefOverride(key, i);
        }

        // "NaN", "Infinity" and overflowing numbers are no number: no setting means those.
        var isFloat = float.TryParse(text, FloatStyle, CultureInfo.InvariantCulture, out var f) && float.IsFinite(f);
        if (type == typeof(int))
        {
            error = $"--pref {key} needs a whole number, got '{text}'";
            return null;
        }

        if (isFloat)
        {
            return new PrefOverride(key, f);
        }

        if (type == typeof(float))
        {
            error = $"--pref {key} needs a number, got '{text}'";
            return null;
        }

        return new PrefOverride(key, text);
    }
}
