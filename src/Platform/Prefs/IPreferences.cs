namespace DrivingExam.Platform;

/// <summary>
/// The key-value store for everything that lasts from one scene and one run to the next.
/// A key never written reads as the default, a read of the wrong type reads as the default,
/// and keys are never deleted.
/// </summary>
public interface IPreferences
{
    int GetInt(string key, int defaultValue = 0);

    float GetFloat(string key, float defaultValue = 0f);

    string GetString(string key, string defaultValue = "");

    /// <summary>Stores an int, replacing whatever the key held, of any type.</summary>
    void SetInt(string key, int value);

    /// <summary>Stores a float, replacing whatever the key held, of any type.</summary>
    void SetFloat(string key, float value);

    /// <summary>Stores a string, replacing whatever the key held, of any type.</summary>
    void SetString(string key, string value);

    bool HasKey(string key);

    /// <summary>Makes what was set so far last beyond this run (a no-op for stores kept in memory).</summary>
    void Save();
}
