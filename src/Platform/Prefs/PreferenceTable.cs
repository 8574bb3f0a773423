namespace DrivingExam.Platform;

/// <summary>The typed key-value table behind every preference store.</summary>
internal sealed class PreferenceTable
{
    private readonly Dictionary<string, PreferenceValue> values = new(StringComparer.Ordinal);

    /// <summary>True once anything was set since the last <see cref="MarkSaved"/>.</summary>
    public bool Changed { get; private set; }

    public IEnumerable<KeyValuePair<string, PreferenceValue>> Entries => values;

    public int GetInt(string key, int defaultValue) =>
        values.TryGetValue(key, out var v) && v.Kind == PreferenceKind.Int ? v.Int : defaultValue;

    public float GetFloat(string key, float defaultValue) =>
        values.TryGetValue(key, out var v) && v.Kind == PreferenceKind.Float ? v.Float : defaultValue;

    public string GetString(string key, string defaultValue) =>
        values.TryGetValue(key, out var v) && v.Kind == PreferenceKind.String ? v.String : defaultValue;

    public bool HasKey(string key) => values.ContainsKey(key);

    public void Set(string key, PreferenceValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        // A null string would be written out as JSON null and make the whole file unreadable.
        ArgumentNullException.ThrowIfNull(value.String);
        values[key] = value;
        Changed = true;
    }

    /// <summary>Fills the table from a loaded file without counting as a change.</summary>
    public void Load(IEnumerable<KeyValuePair<string, PreferenceValue>> entries)
    {
        foreach (var (key, value) in entries)
        {
            values[key] = value;
        }
    }

    public void MarkSaved() => Changed = false;
}
