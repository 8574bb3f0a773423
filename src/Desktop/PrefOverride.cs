using System.Globalization;
using DrivingExam.Platform;

namespace DrivingExam.Desktop;

/// <summary>A preference given on the command line (--pref KEY=VALUE), typed the way the game will read it.</summary>
public sealed record PrefOverride
{
    private PrefOverride(string key, object value)
    {
        Key = key;
        Value = value;
    }

    public string Key { get; }

    /// <summary>A boxed int, float or string.</summary>
    public object Value { get; }

    /// <summary>
    /// Types the text: an int when it reads as one, else a float, else the text itself
    /// (both read with the invariant culture, so "0.5" means the same on every machine).
    /// </summary>
    public static PrefOverride FromText(string key, string text)
    {
        const NumberStyles IntStyle = NumberStyles.AllowLeadingSign;
        const NumberStyles FloatStyle = NumberStyles.AllowLeadingSign | NumberStyles.AllowDecimalPoint | NumberStyles.AllowExponent;
        if (int.TryParse(text, IntStyle, CultureInfo.InvariantCulture, out var i))
        {
            return new PrefOverride(key, i);
        }

        // "NaN", "Infinity" and overflowing numbers stay text: no setting means those.
        if (float.TryParse(text, FloatStyle, CultureInfo.InvariantCulture, out var f) && float.IsFinite(f))
        {
            return new PrefOverride(key, f);
        }

        return new PrefOverride(key, text);
    }

    public void ApplyTo(IPreferences prefs)
    {
        switch (Value)
        {
            case int i:
                prefs.SetInt(Key, i);
                break;
            case float f:
                prefs.SetFloat(Key, f);
                break;
            case string s:
                prefs.SetString(Key, s);
                break;
        }
    }
}
