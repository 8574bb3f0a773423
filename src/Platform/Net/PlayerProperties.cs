using System.Collections;
using System.Diagnostics.CodeAnalysis;

namespace DrivingExam.Platform;

/// <summary>
/// A networked player's custom properties: ints and strings by key. They come from other devices, so the
/// typed getters answer "absent" for a missing key or a value of the other type instead of throwing.
/// </summary>
public sealed class PlayerProperties : IReadOnlyDictionary<string, object>
{
    private readonly Dictionary<string, object> values = new(StringComparer.Ordinal);

    public int Count => values.Count;

    public IEnumerable<string> Keys => values.Keys;

    public IEnumerable<object> Values => values.Values;

    public object this[string key] => values[key];

    public bool ContainsKey(string key) => values.ContainsKey(key);

    public bool TryGetValue(string key, [MaybeNullWhen(false)] out object value) => values.TryGetValue(key, out value);

    public bool TryGetInt(string key, out int value)
    {
        if (values.TryGetValue(key, out var v) && v is int i)
        {
            value = i;
            return true;
        }

        value = 0;
        return false;
    }

    public bool TryGetString(string key, [NotNullWhen(true)] out string? value)
    {
        if (values.TryGetValue(key, out var v) && v is string s)
        {
            value = s;
            return true;
        }

        value = null;
        return false;
    }

    public IEnumerator<KeyValuePair<string, object>> GetEnumerator() => values.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    internal void Set(string key, int value) => values[key] = value;

    internal void Set(string key, string value) => values[key] = value;

    /// <summary>Takes ints and strings; anything else from the network is left out.</summary>
    internal void Apply(IReadOnlyDictionary<string, object> changed)
    {
        foreach (var (key, value) in changed)
        {
            if (value is int or string)
            {
                values[key] = value;
            }
        }
    }

    internal void Clear() => values.Clear();
}
