namespace Skyvane.Data;

public static partial class GameGlobalData
{
    private static IPrefsStore Prefs => GamePrefsHelper.Instance.Prefs;

    /// <summary>The saved side weapon, −1 when none was chosen.</summary>
    public static int GetCurWeaponID() => Prefs.GetInt("CurWeaponID", -1);

    public static void SetCurWeaponID(int id, bool save)
    {
        WeaponID = id;
        PreWeaponID = id;
        if (save) Prefs.SetInt("CurWeaponID", id);
    }

    public static int CurWeaponRangeLevel(int i) => Prefs.GetInt("WeaponRangeLevel" + i, 0);

    public static int CurWeaponPowerLevel(int i) => Prefs.GetInt("WeaponPowerLevel" + i, 0);

    /// <summary>Writes, for each weapon id, its range level and then its power level.</summary>
    public static void SaveWeaponRangePowerLeve()
    {
        for (int i = 0; i < WeaponNums; i++)
        {
            Prefs.SetInt("WeaponRangeLevel" + i, GetListValue(WeaponRangeLevels, i, 0));
            Prefs.SetInt("WeaponPowerLevel" + i, GetListValue(WeaponPowerLevels, i, 0));
        }
    }

    /// <summary>The number stored under the name of the try-out type; non-zero once that try-out was used.</summary>
    public static int GetTryOut(TryOutType type) => Prefs.GetInt(type.ToString(), 0);

    public static void SetTryOut(TryOutType type) => Prefs.SetInt(type.ToString(), (int)type);

    /// <summary>Appends the saved progress of every virus map to the map lists (runs once per launch).</summary>
    public static void GetMapAttribute()
    {
        for (int i = 0; i < MapCount; i++)
        {
            CurMapKillCount.Add(Prefs.GetInt("MapKillCount" + i, 0));
            CurMapRewardId.Add(Prefs.GetInt("GetMapRewardLevel" + i, 0));
            MapArriveMax.Add(Prefs.GetInt("MapArriveMax" + i, 0));
            KillType.Add(Prefs.GetInt("MapKillType" + i, -1));
        }
        CurMapRewardType = Prefs.GetInt("CurRewardType", 0);
    }

    public static void SetMapAttribute()
    {
        for (int i = 0; i < MapCount; i++)
        {
            Prefs.SetInt("MapKillCount" + i, GetListValue(CurMapKillCount, i, 0));
            Prefs.SetInt("GetMapRewardLevel" + i, GetListValue(CurMapRewardId, i, 0));
            Prefs.SetInt("MapArriveMax" + i, GetListValue(MapArriveMax, i, 0));
            Prefs.SetInt("MapKillType" + i, GetListValue(KillType, i, -1));
        }
        Prefs.SetInt("CurRewardType", CurMapRewardType);
    }

    private static int GetListValue(List<int> list, int i, int fallback) => i < list.Count ? list[i] : fallback;

    /// <summary>Marks the first run on this device: <see cref="IsFirstExit"/> is true only then.</summary>
    public static void SetFirstExit()
    {
        if (Prefs.GetInt("firstExit", 0) != 0) return;
        IsFirstExit = true;
        Prefs.SetInt("firstExit", 1);
    }

    /// <summary>The battle background chosen.</summary>
    public static int BG_ID
    {
        get => Prefs.GetInt("BGID", 6);
        set => Prefs.SetInt("BGID", value);
    }

    /// <summary>0 until the first side weapon has been obtained, then 1.</summary>
    public static int VenomModle
    {
        get => Prefs.GetInt("VenomModle", 0);
        set => Prefs.SetInt("VenomModle", value);
    }

    public static long GetTaskTime() => PrefsText.ReadLong(Prefs, "TaskTime", "0");

    public static void SetTaskTime(long time)
    {
        TaskTime = time;
        Prefs.SetString("TaskTime", PrefsText.Integer(time));
    }

    public static int GetTaskRefresh() => Prefs.GetInt("TaskRefresh", TaskRefresh);

    public static void SetTaskRefresh(int value)
    {
        TaskRefresh = value;
        Prefs.SetInt("TaskRefresh", value);
    }

    /// <summary>The day's gold reward of the daily tasks, as big-number text.</summary>
    public static string GetTodayEaring() => Prefs.GetString("dailyEaring", "1K");

    public static void SetTodayEaring(string text) => Prefs.SetString("dailyEaring", text);

    public static void SetRefreshTime(long time)
    {
        RefreshTime = time;
        Prefs.SetString("RefreshTime", PrefsText.Integer(time));
    }

    public static void SetTaskLock(int value)
    {
        TaskLock = value;
        Prefs.SetInt("TaskLock", value);
    }

    public static void SetTaskFirePowerCost(string text)
    {
        TaskFirePowerCost = text;
        Prefs.SetString("TaskFirePowerCost", text);
    }

    public static int GetBulletCoe() => Prefs.GetInt("BulletCoe", 0);

    public static void SetBulletCoe() => Prefs.SetInt("BulletCoe", BulletCoe);
}
