using System.Globalization;
using Skyvane.Engine.Logging;
using Skyvane.Engine.Prefs;

namespace Skyvane.Data;

/// <summary>
/// <see cref="IPrefsStore"/> over the preferences store of ints, floats and strings: booleans as the int 1 or 0,
/// int lists as key + "Count" and one int per index. Writes stay in memory until <see cref="Save"/>.
/// </summary>
public sealed class GamePrefs : IPrefsStore
{
    /// <summary>The saved state's file in the data folder.</summary>
    public const string FileName = "prefs.json";

    private readonly IPreferences _store;

    /// <summary>Opens the saved state at <see cref="FilePath"/>.</summary>
    public GamePrefs()
        : this(new PreferencesStore(FilePath ?? Path.Combine(DataFolder.Resolve(null), FileName)))
    {
    }

    public GamePrefs(IPreferences store)
    {
        _store = store;
    }

    /// <summary>Where the saved state is kept; start-up points it into the data folder before the first use.</summary>
    public static string? FilePath { get; set; }

    public int GetInt(string key, int defaultValue) => _store.GetInt(key, defaultValue);

    public bool GetBool(string key, bool defaultValue) => GetInt(key, defaultValue ? 1 : 0) == 1;

    public float GetFloat(string key, float defaultValue) => _store.GetFloat(key, defaultValue);

    public string GetString(string key, string defaultValue) => _store.GetString(key, defaultValue);

    /// <summary>The int under the key; a value outside <paramref name="min"/>..<paramref name="max"/> gives the default, with a warning.</summary>
    public int GetInt(string key, int defaultValue, int min, int max)
    {
        int value = GetInt(key, defaultValue);
        if (value >= min && value <= max) return value;
        Log.Warning($"Saved value {key} is out of range ({value.ToString(CultureInfo.InvariantCulture)}); using {defaultValue.ToString(CultureInfo.InvariantCulture)}");
        return defaultValue;
    }

    /// <summary>
    /// The float under the key; NaN, an infinity or a value outside <paramref name="min"/>..<paramref name="max"/>
    /// gives the default, with a warning.
    /// </summary>
    public float GetFloat(string key, float defaultValue, float min, float max)
    {
        float value = GetFloat(key, defaultValue);
        if (float.IsFinite(value) && value >= min && value <= max) return value;
        Log.Warning($"Saved value {key} is not a finite number in range ({value.ToString(CultureInfo.InvariantCulture)}); using {defaultValue.ToString(CultureInfo.InvariantCulture)}");
        return defaultValue;
    }

    public List<int> GetListInt(string key, int defaultValue)
    {
        int count = GetCount(key + "Count", defaultValue);
        var list = new List<int>(count);
        for (int i = 0; i < count; i++) list.Add(GetInt(key + i, defaultValue));
        return list;
    }

    public int GetCount(string key, int defaultValue = 0)
    {
        if (!_store.HasKey(key)) return defaultValue;
        int count = _store.GetInt(key, defaultValue);
        // Each entry is a key of its own, so a count above the keys held cannot be true; trusting it would
        // allocate, read and later write that many defaults.
        if (count >= 0 && count <= _store.Count) return count;
        Log.Warning($"Saved list {key} is damaged: it claims {count.ToString(CultureInfo.InvariantCulture)} entries, the saved state holds {_store.Count.ToString(CultureInfo.InvariantCulture)} values in all; read as empty");
        return 0;
    }

    public void SetInt(string key, int value) => _store.SetInt(key, value);

    public void SetBool(string key, bool value) => SetInt(key, value ? 1 : 0);

    public void SetFloat(string key, float value) => _store.SetFloat(key, value);

    public void SetString(string key, string value) => _store.SetString(key, value);

    public void SetListInt(string key, List<int> list)
    {
        for (int i = 0; i < list.Count; i++) SetInt(key + i, list[i]);
        SetInt(key + "Count", list.Count);
    }

    /// <summary>Writes everything to disk in one atomic step; false (logged) when that failed.</summary>
    public bool Save()
    {
        bool saved = _store.Save();
        SaveHealth.Record(saved, FilePath);
        return saved;
    }
}
