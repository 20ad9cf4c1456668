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
