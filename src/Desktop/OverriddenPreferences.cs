using DrivingExam.Platform;

namespace DrivingExam.Desktop;

/// <summary>
/// The player's store with the --pref values laid over it for this run only: they are read as if stored but
/// never saved. Once the game writes a key itself, its own value stands and is saved as usual.
/// </summary>
public sealed class OverriddenPreferences : IPreferences
{
    private readonly IPreferences store;
    private readonly Dictionary<string, object> overrides = new(StringComparer.Ordinal);

    /// <param name="store">The player's store.</param>
    /// <param name="prefs">The values, in the order given: a later one for the same key wins.</param>
    public OverriddenPreferences(IPreferences store, IEnumerable<PrefOverride> prefs)
    {
        this.store = store;
        foreach (var pref in prefs)
        {
            overrides[pref.Key] = pref.Value;
        }
    }

    // A read of the wrong type reads as the default, as in every store.
    public int GetInt(string key, int defaultValue = 0) =>
        overrides.TryGetValue(key, out var value) ? value as int? ?? defaultValue : store.GetInt(key, defaultValue);

    public float GetFloat(string key, float defaultValue = 0f) =>
        overrides.TryGetValue(key, out var value) ? value as float? ?? defaultValue : store.GetFloat(key, defaultValue);

    public string GetString(string key, string defaultValue = "") =>
        overrides.TryGetValue(key, out var value) ? value as string ?? defaultValue : store.GetString(key, defaultValue);

    public void SetInt(string key, int value)
    {
        overrides.Remove(key);
        store.SetInt(key, value);
    }

    public void SetFloat(string key, float value)
    {
        overrides.Remove(key);
        store.SetFloat(key, value);
    }

    public void SetString(string key, string value)
    {
        overrides.Remove(key);
        store.SetString(key, value);
    }

    public bool HasKey(string key) => overrides.ContainsKey(key) || store.HasKey(key);

    public void Save() => store.Save();
}
