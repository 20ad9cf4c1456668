using System.Globalization;
using Skyvane.Battle.Player;
using Skyvane.Data.Tables;
using Skyvane.Engine.Logging;
using Skyvane.Features;

namespace Skyvane.Data;

public static partial class GameGlobalData
{
    /// <summary>Empties both level lists and reads, for each weapon id, its saved power level and range level.</summary>
    public static void InitWeaponLevel()
    {
        WeaponPowerLevels.Clear();
        WeaponRangeLevels.Clear();
        for (int i = 0; i < WeaponNums; i++)
        {
            WeaponPowerLevels.Add(CurWeaponPowerLevel(i));
            WeaponRangeLevels.Add(CurWeaponRangeLevel(i));
        }
    }

    public static int GetWeaponRangeLevel(int id) => ListEntry(WeaponRangeLevels, id);

    public static int GetWeaponPowerLevel(int id) => ListEntry(WeaponPowerLevels, id);

    /// <summary>Whether one more range level of the chosen weapon can be bought.</summary>
    public static bool GetCurRange() => CanLevelUp(WeaponRangeLevels, 0);

    /// <summary>Whether one more power level of the chosen weapon can be bought.</summary>
    public static bool GetCurPower() => CanLevelUp(WeaponPowerLevels, 1);

    public static void WeaponRangeLevelUp() => LevelUp(WeaponRangeLevels);

    public static void WeaponPowerLevelUp() => LevelUp(WeaponPowerLevels);

    private static bool CanLevelUp(List<int> levels, int track)
    {
        if (WeaponID < 0 || WeaponID >= levels.Count || WeaponID >= WeaponConfig.Length) return false;
        var max = WeaponConfig[WeaponID].LevelMax;
        if (max == null || max.Length <= track) return false;
        return levels[WeaponID] + 1 < max[track];
    }

    private static void LevelUp(List<int> levels)
    {
        if (WeaponID < 0 || WeaponID >= levels.Count)
        {
            Log.Warning($"Weapon level up: no weapon {WeaponID}");
            return;
        }
        levels[WeaponID] += 1;
        DailyTaskHandle.Instance.AddProgress(DailyTaskType.UpGrade_5, 1);
    }

    private static int ListEntry(List<int> list, int id)
    {
        if (id >= 0 && id < list.Count) return list[id];
        Log.Warning($"Weapon level: no weapon {id}");
        return 0;
    }

    /// <summary>The range stat of a weapon in a level row as plain number text; "0" for an unknown weapon.</summary>
    public static string GetWeaponScaleTxt(int id, WeaponLevelStruct row)
    {
        double value;
        switch (id)
        {
            case 0: value = row.FireScale_1; break;
            case 1: value = row.FireDistance_2; break;
            case 2: value = row.FireWide_3; break;
            case 3: value = row.FireScale_4; break;
            case 4: value = row.FireNetScale_5; break;
            default: return "0";
        }
        return value.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>The fire power of a weapon in a level row, scaled by the current damage rate; 0 for an unknown weapon.</summary>
    public static float GetWeaponFire(int id, WeaponLevelStruct row)
    {
        string? power = id switch
        {
            0 => row.FirePower_1,
            1 => row.FirePower_2,
            2 => row.FirePower_3,
            3 => row.FirePower_4,
            4 => row.FirePower_5,
            _ => null,
        };
        if (id < 0 || id > 4) return 0f;
        return curDpsDve / curDpsMax * GameUtils.UnitToFloat(power);
    }

    public static string GetWeaponFireTxt(int id, WeaponLevelStruct row) => GameUtils.FloatToUnit(GetWeaponFire(id, row));

    /// <summary>The diamond price of the next range level; 0 for an unknown weapon.</summary>
    public static float GetWeaponScaleCostTxt(int id, WeaponLevelStruct row) => id switch
    {
        0 => GameUtils.UnitToFloat(row.FireScaleCost_1),
        1 => GameUtils.UnitToFloat(row.FireDistanceCost_2),
        2 => GameUtils.UnitToFloat(row.FireWideCost_3),
        3 => GameUtils.UnitToFloat(row.FireScaleCost_4),
        4 => GameUtils.UnitToFloat(row.FireScaleCost_5),
        _ => 0f,
    };

    /// <summary>The table price of the next power level; 0 for an unknown weapon.</summary>
    public static float GetWeaponFireCostTxt(int id, WeaponLevelStruct row) => id switch
    {
        0 => GameUtils.UnitToFloat(row.FirePowerCost_1),
        1 => GameUtils.UnitToFloat(row.FirePowerCost_2),
        2 => GameUtils.UnitToFloat(row.FirePowerCost_3),
        3 => GameUtils.UnitToFloat(row.FirePowerCost_4),
        4 => GameUtils.UnitToFloat(row.FirePowerCost_5),
        _ => 0f,
    };

    /// <summary>Whether the diamonds pay for the chosen weapon's next range level.</summary>
    public static bool IsDiamondLvUp()
    {
        if (WeaponID < 0 || !GetCurRange()) return false;
        var row = TableRows.AtOrLast(WeaponLevelConfig, WeaponRangeLevels[WeaponID], "WeaponLevel row is null");
        return GetWeaponScaleCostTxt(WeaponID, row) <= diamond;
    }

    /// <summary>Whether the gold pays for the chosen weapon's next power level.</summary>
    public static bool IsGoldLvUp()
    {
        if (WeaponID < 0 || !GetCurPower()) return false;
        return gold >= WeaponCostManager.Instance.GetFireCost(WeaponID);
    }

    /// <summary>
    /// Counts into <see cref="OpenWeaponCount"/> the weapons unlocked at <paramref name="level"/> and returns the id
    /// of the one that unlocks exactly there, or −1 (then every unlocked weapon is counted).
    /// </summary>
    public static int GetWeaponUnlock(int level)
    {
        OpenWeaponCount = 0;
        foreach (var row in WeaponConfig)
        {
            if (row.UnLockLevel <= level) OpenWeaponCount++;
            if (row.UnLockLevel == level)
            {
                if (int.TryParse(row.ID, NumberStyles.Integer, CultureInfo.InvariantCulture, out int id)) return id;
                Log.Warning($"Weapon id is not a number: \"{row.ID}\"");
                return -1;
            }
        }
        return -1;
    }

    /// <summary>The reward step of a map, capped at its last threshold; a damaged negative step reads as 0.</summary>
    public static int GetRewardId(int i)
    {
        int id = i >= 0 && i < CurMapRewardId.Count ? CurMapRewardId[i] : 0;
        int last = MapThresholds(i).Length - 1;
        if (id > last) return Math.Max(last, 0);
        return Math.Max(id, 0);
    }

    /// <summary>Whether some map has reached the kills of its current reward and has not been completed.</summary>
    public static bool HasReward()
    {
        int maps = Math.Min(MapConfig.Length, Math.Min(CurMapKillCount.Count, MapArriveMax.Count));
        for (int i = 0; i < maps; i++)
        {
            var kills = MapThresholds(i);
            if (kills.Length == 0) continue;
            if (CurMapKillCount[i] >= kills[GetRewardId(i)] && MapArriveMax[i] == 0) return true;
        }
        return false;
    }

    private static int[] MapThresholds(int i) =>
        i >= 0 && i < MapConfig.Length ? MapConfig[i].KillCount ?? Array.Empty<int>() : Array.Empty<int>();
}
