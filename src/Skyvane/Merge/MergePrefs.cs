/*
 * Keeps the merge board's state under separate keys of the preferences store, with planes and gift
 * boxes as small JSON arrays built by hand and read back by one strict parser. LoadMergePrefs has
 * to run first, because MergeSystem lays out the board from the two counts it caches and the
 * planes text it seeds. Those counts are the only state held here; the other values go to or come
 * from the store on each call. Numbers become text in the invariant culture, so a save reads back
 * under any locale.
 */
using System.Globalization;
using System.Text;
using System.Text.Json;
using Skyvane.Data;
using Skyvane.Engine.Logging;

namespace Skyvane.Merge;

/// <summary>The merge board in the preferences store: places, locks, planes, gift boxes, prices and the last save time.</summary>
public sealed class MergePrefs
{
    public const string PlaceCountKey = "MergePlaceCount";
    public const string LockPlaceCountKey = "MergeLockPlaceCount";
    public const string TargetsKey = "MergeTargets";
    public const string GiftsKey = "MergeGifts";
    /// <summary>
    /// A prefix rather than a whole key: the plane id is appended, so plane 7 has its price under
    /// MergeTargetsBuyCost7.
    /// </summary>
    public const string BuyCostKey = "MergeTargetsBuyCost";
    public const string BuyDiamondCostKey = "MergeTargetsBuyDiamondCost";
    public const string OfflineKey = "MergeOffline";
    public const string GiftCacheKey = "MergeGiftCache";

    public const int DefaultPlaceCount = 6;
    public const int DefaultLockPlaceCount = 2;

    /// <summary>A fresh board: plane 1 on the first place.</summary>
    public const string DefaultTargets = "[{\"placeIndex\":0,\"id\":1}]";

    /// <summary>
    /// Held as stored, without a range check; MergeSystem clamps it before spawning places.
    /// </summary>
    public int placeCount;
    /// <summary>
    /// Counts from the end of the board: with 6 places and 2 locks, indexes 4 and 5 are locked. A
    /// change stays in memory until SetLockPlaceCount runs.
    /// </summary>
    public int lockplaceCount;

    private static IPrefsStore Prefs => GamePrefsHelper.Instance.Prefs;

    public int LockPlaceCount
    {
        get => lockplaceCount;
        set => lockplaceCount = value;
    }

    public void LoadMergePrefs()
    {
        placeCount = Prefs.GetInt(PlaceCountKey, DefaultPlaceCount);
        lockplaceCount = Prefs.GetInt(LockPlaceCountKey, DefaultLockPlaceCount);
        // Empty text means a fresh board. A board saved without planes is stored as [], which is
        // not empty, so the starting plane is not handed out again.
        if (string.IsNullOrEmpty(Prefs.GetString(TargetsKey, "")))
        {
            Prefs.SetString(TargetsKey, DefaultTargets);
            Prefs.SetString(GiftsKey, "");
        }
    }

    /// <summary>The saved planes; a damaged text is logged whole and the fresh board's plane stands in.</summary>
    public MergeTargetVO[] GetMergeTarget()
    {
        string text = Prefs.GetString(TargetsKey, "");
        if (TryParse(text, gifts: false, out var list)) return list.ToArray();
        Log.Warning("Saved board planes are damaged; the board starts afresh. The saved text was: " + text);
        // The parser begins a new list, so planes read before the damage do not join the default
        // one.
        TryParse(DefaultTargets, gifts: false, out list);
        return list.ToArray();
    }

    /// <summary>The saved gift boxes; an empty text gives none, a damaged one is logged whole and gives none.</summary>
    public MergeGiftVO[] GetMergeGifts()
    {
        string text = Prefs.GetString(GiftsKey, "");
        // Blank text is not valid JSON and would be logged as damage, so it is answered before
        // parsing.
        if (string.IsNullOrWhiteSpace(text)) return Array.Empty<MergeGiftVO>();
        if (TryParse(text, gifts: true, out var list))
        {
            var gifts = new MergeGiftVO[list.Count];
            // The cast holds because TryParse creates MergeGiftVO items when gifts is true.
            for (int i = 0; i < list.Count; i++) gifts[i] = (MergeGiftVO)list[i];
            return gifts;
        }
        Log.Warning("Saved gift boxes are damaged; the board has none. The saved text was: " + text);
        return Array.Empty<MergeGiftVO>();
    }

    public void SetMergeTarget(IReadOnlyList<MergeTargetVO> planes)
    {
        var sb = new StringBuilder("[");
        for (int i = 0; i < planes.Count; i++)
        {
            if (i > 0) sb.Append(',');
            // The field names must match those TryParse reads, or the whole text counts as damaged
            // on the next load.
            sb.Append("{\"placeIndex\":").Append(planes[i].placeIndex.ToString(CultureInfo.InvariantCulture))
                .Append(",\"id\":").Append(planes[i].id.ToString(CultureInfo.InvariantCulture)).Append('}');
        }
        Prefs.SetString(TargetsKey, sb.Append(']').ToString());
    }

    public void SetMergeGift(IReadOnlyList<MergeGiftVO> gifts)
    {
        var sb = new StringBuilder("[");
        for (int i = 0; i < gifts.Count; i++)
        {
            if (i > 0) sb.Append(',');
            sb.Append("{\"targetID\":").Append(gifts[i].targetID.ToString(CultureInfo.InvariantCulture))
                .Append(",\"placeIndex\":").Append(gifts[i].placeIndex.ToString(CultureInfo.InvariantCulture))
                .Append(",\"id\":").Append(gifts[i].id.ToString(CultureInfo.InvariantCulture)).Append('}');
        }
        Prefs.SetString(GiftsKey, sb.Append(']').ToString());
    }

    /// <summary>The boxes owed to the board and not yet dropped, as the gift helper wrote them.</summary>
    public string GetGiftCache() => Prefs.GetString(GiftCacheKey, "");

    public void SetGiftCache(string text) => Prefs.SetString(GiftCacheKey, text);

    /// <summary>
    /// 0 stands for no saved price; MergeSystem.GetTargetCost then takes the table's.
    /// </summary>
    public float GetBuyCost(int id) => Prefs.GetFloat(BuyCostKey + id.ToString(CultureInfo.InvariantCulture), 0f);

    /// <summary>
    /// A float keeps about seven digits: 123456789 comes back as 123456792.
    /// </summary>
    public void SetBuyCost(int id, float value) => Prefs.SetFloat(BuyCostKey + id.ToString(CultureInfo.InvariantCulture), value);

    public float GetBuyDiamondCost(int id) => Prefs.GetFloat(BuyDiamondCostKey + id.ToString(CultureInfo.InvariantCulture), 0f);

    public void SetBuyDiamondCost(int id, float value) => Prefs.SetFloat(BuyDiamondCostKey + id.ToString(CultureInfo.InvariantCulture), value);

    public void SetPlaceCount(int count)
    {
        placeCount = count;
        Prefs.SetInt(PlaceCountKey, count);
    }

    /// <summary>
    /// Writes the cached count, so LockPlaceCount must be set beforehand.
    /// </summary>
    public void SetLockPlaceCount() => Prefs.SetInt(LockPlaceCountKey, lockplaceCount);

    /// <summary>Unix seconds of the last save; 0 before the first one or when the text is damaged.</summary>
    public double GetOfflineTime()
    {
        string text = Prefs.GetString(OfflineKey, "0");
        if (double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out double value)) return value;
        Log.Warning("Saved offline time is not a number; taken as never saved: " + text);
        return 0;
    }

    public double GetOfflineDeltaTime()
    {
        double saved = GetOfflineTime();
        // Without the zero case, a first run would count all the seconds since 1970. The result is
        // negative when the clock stands before the mark: saved 1000, now 900 gives -100.
        return saved == 0 ? 0 : MergeUtils.GetCurrentTimeStamp() - saved;
    }

    /// <summary>
    /// Text in round-trip format keeps the exact double; a float would hold present-day Unix
    /// seconds only in steps of 128.
    /// </summary>
    public void SetOffline(double value) => Prefs.SetString(OfflineKey, value.ToString("R", CultureInfo.InvariantCulture));

    // Reads an array of objects with int fields; anything else (not JSON, not an array, a field of another type) fails.
    private static bool TryParse(string text, bool gifts, out List<MergeTargetVO> list)
    {
        // On failure this may hold the items read so far, so callers use it only when the result
        // is true.
        list = new List<MergeTargetVO>();
        try
        {
            using var doc = JsonDocument.Parse(text);
            if (doc.RootElement.ValueKind != JsonValueKind.Array) return false;
            foreach (var item in doc.RootElement.EnumerateArray())
            {
                if (item.ValueKind != JsonValueKind.Object) return false;
                MergeTargetVO vo = gifts ? new MergeGiftVO() : new MergeTargetVO();
                // One missing or unreadable field rejects the whole array, while unknown extra
                // fields are ignored. Ranges are not checked here.
                if (!ReadInt(item, "placeIndex", out vo.placeIndex) || !ReadInt(item, "id", out vo.id)) return false;
                if (gifts && !ReadInt(item, "targetID", out ((MergeGiftVO)vo).targetID)) return false;
                list.Add(vo);
            }
            return true;
        }
        catch (JsonException)
        {
            return false;
        }
    }

    private static bool ReadInt(JsonElement item, string name, out int value)
    {
        value = 0;
        // The kind is tested first because TryGetInt32 throws InvalidOperationException on a
        // non-number, which TryParse does not catch. Fractions such as 1.5 and values beyond int
        // return false.
        return item.TryGetProperty(name, out var p) && p.ValueKind == JsonValueKind.Number && p.TryGetInt32(out value);
    }
}
