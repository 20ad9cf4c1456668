namespace Skyvane.Engine.Prefs;

/// <summary>
/// A persistent key-value store of ints, floats and strings. Reads and writes work on memory; <see cref="Save"/>
/// puts the whole state on disk at once. A key holds one type: reading it as another type gives the default.
/// </summary>
public interface IPreferences
{
    int GetInt(string key, int defaultValue = 0);

    void SetInt(string key, int value);

    float GetFloat(string key, float defaultValue = 0f);

    void SetFloat(string key, float value);

    string GetString(string key, string defaultValue = "");

    void SetString(string key, string value);

    bool HasKey(string key);

    /// <summary>How many keys are held (of every type).</summary>
    int Count { get; }

    void DeleteKey(string key);

    /// <summary>Writes the state to disk as one atomic step; false (and logged) when the disk refused.</summary>
    bool Save();
}
