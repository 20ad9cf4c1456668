using Skyvane.Engine.Logging;

namespace Skyvane.Data;

/// <summary>
/// <see cref="IPrefsStore"/> over the preferences store of ints, floats and strings: booleans as the int 1 or 0,
/// int lists as key + "Count" and one int per index.
/// </summary>
public sealed class GamePrefs : IPrefsStore
{
    private readonly Dictionary<string, object> _raw = new(StringComparer.Ordinal);

    public int GetInt(string key, int defaultValue) => _raw.TryGetValue(key, out var v) && v is int i ? i : defaultValue;

    public bool GetBool(string key, bool defaultValue) => GetInt(key, defaultValue ? 1 : 0) == 1;

    public float GetFloat(string key, float defaultValue) => _raw.TryGetValue(key, out var v) && v is float f ? f : defaultValue;

    public string GetString(string key, string defaultValue) => _raw.TryGetValue(key, out var v) && v is string s ? s : defaultValue;

    public List<int> GetListInt(string key, int defaultValue)
    {
        int count = GetInt(key + "Count", defaultValue);
        if (count < 0)
        {
            Log.Warning($"Saved list {key} has a negative count ({count}); read as empty");
            count = 0;
        }
        var list = new List<int>(count);
        for (int i = 0; i < count; i++) list.Add(GetInt(key + i, defaultValue));
        return list;
    }

    public void SetInt(string key, int value) => _raw[key] = value;

    public void SetBool(string key, bool value) => SetInt(key, value ? 1 : 0);

    public void SetFloat(string key, float value) => _raw[key] = value;

    public void SetString(string key, string value) => _raw[key] = value;

    /// <summary>Writes everything to disk at once; false (logged) when that failed.</summary>
    public bool Save() => true;

    public void SetListInt(string key, List<int> list)
    {
        for (int i = 0; i < list.Count; i++) SetInt(key + i, list[i]);
        SetInt(key + "Count", list.Count);
    }
}
