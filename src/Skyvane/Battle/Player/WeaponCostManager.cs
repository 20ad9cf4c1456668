using System.Globalization;
using Skyvane.Data;

namespace Skyvane.Battle.Player;

/// <summary>
/// Counts the upgrades bought per side weapon and track (0 range, 1 power), keeps the counts in the saved state,
/// prices the next power upgrade in gold and says when a free upgrade by video is offered.
/// </summary>
public sealed class WeaponCostManager : Singleton<WeaponCostManager>
{
    public Dictionary<string, int> costTimes = new(StringComparer.Ordinal);

    /// <summary>A free range upgrade is offered at every multiple of this count.</summary>
    public int rateVideoTimes = 15;

    /// <summary>A free power upgrade is offered at every multiple of this count.</summary>
    public int fireVideoTimes = 20;

    private WeaponCostManager()
    {
    }

    /// <summary>"weapon_" + id + "_fire" for the power track (1), else the "_rate" key of the range track.</summary>
    public static string GetCostKey(string? weaponId, int index) =>
        "weapon_" + weaponId + (index == 1 ? "_fire" : "_rate");

    /// <summary>Sets both counts of every weapon of the table to 0, then reads them from the saved state.</summary>
    public void Init()
    {
        costTimes.Clear();
        var weapons = GameGlobalData.WeaponConfig;
        foreach (var row in weapons)
        {
            costTimes[GetCostKey(row.ID, 0)] = 0;
            costTimes[GetCostKey(row.ID, 1)] = 0;
        }
        var prefs = GamePrefsHelper.Instance.Prefs;
        foreach (var row in weapons)
        {
            for (int index = 0; index < 2; index++)
            {
                string key = GetCostKey(row.ID, index);
                costTimes[key] = prefs.GetInt(key, 0);
            }
        }
    }

    public void Save()
    {
        var prefs = GamePrefsHelper.Instance.Prefs;
        foreach (var row in GameGlobalData.WeaponConfig)
        {
            for (int index = 0; index < 2; index++)
            {
                string key = GetCostKey(row.ID, index);
                prefs.SetInt(key, GetWeaponCostTimes(row.ID, index));
            }
        }
    }

    /// <summary>Upgrades bought on the track; 0 for a weapon that is not in the table.</summary>
    public int GetWeaponCostTimes(string? weaponId, int index)
    {
        // The key is put together on the stack: the weapon prices are read at every notice check.
        const string prefix = "weapon_";
        string track = index == 1 ? "_fire" : "_rate";
        int length = prefix.Length + (weaponId?.Length ?? 0) + track.Length;
        if (length > 64) return costTimes.TryGetValue(GetCostKey(weaponId, index), out int found) ? found : 0;
        Span<char> key = stackalloc char[length];
        prefix.CopyTo(key);
        weaponId.AsSpan().CopyTo(key[prefix.Length..]);
        track.CopyTo(key[(length - track.Length)..]);
        return costTimes.GetAlternateLookup<ReadOnlySpan<char>>().TryGetValue(key, out int times) ? times : 0;
    }

    /// <summary>Counts one upgrade on the track of a weapon in the table; other weapons are never counted.</summary>
    public void AddCostTimes(string? weaponId, int index)
    {
        string key = GetCostKey(weaponId, index);
        if (costTimes.TryGetValue(key, out int times)) costTimes[key] = times + 1;
    }

    /// <summary>Whether the upgrade count has just reached a multiple that earns a free upgrade by video.</summary>
    public bool CheckVedio(string? weaponId, int index)
    {
        int times = GetWeaponCostTimes(weaponId, index);
        if (times == 0) return false;
        int every = index == 0 ? rateVideoTimes : fireVideoTimes;
        return every > 0 && times % every == 0;
    }

    /// <summary>
    /// The gold price of the weapon's next power upgrade: its base price times one growth factor per step
    /// (1.6, then 0.001 × step less each time, never below 1.01). Past 100 upgrades the steps go by whole hundreds,
    /// up to 500. Single precision throughout.
    /// </summary>
    public float GetFireCost(int weaponId)
    {
        int n = GetWeaponCostTimes(weaponId.ToString(CultureInfo.InvariantCulture), 1);
        float price = weaponId switch
        {
            1 => 1000f,
            2 => 2000f,
            3 => 4000f,
            4 => 8000f,
            _ => 500f,
        };
        if (n <= 0) return price;
        int steps = n <= 100 ? n : Math.Min((n - 1) / 100 * 100, 500);
        float factor = 1.6f;
        price *= factor;
        for (int i = 2; i <= steps; i++)
        {
            factor -= 0.001f * i;
            if (factor < 1.01f) factor = 1.01f;
            price *= factor;
        }
        return price;
    }
}
