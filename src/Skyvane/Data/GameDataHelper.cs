using Skyvane.Battle.Cube;
using Skyvane.Data.Tables;
using Skyvane.Engine.Host;
using Skyvane.Engine.Logging;
using Skyvane.Merge;

namespace Skyvane.Data;

/// <summary>
/// Lookups and formulas over the configuration tables and the global state: plane, level, item and boss rows,
/// difficulty rates, hit points, the gold of a battle pickup, cube speeds and the buffs of bought scenes. It keeps
/// no state of its own; it reads and writes <see cref="GameGlobalData"/> in place.
/// </summary>
public sealed class GameDataHelper : Singleton<GameDataHelper>
{
    /// <summary>Ten years: an earning buff of a scene lasts for good.</summary>
    public const double SceneEarningBuffSeconds = 315360000;

    /// <summary>Cube speed while the super pickup is in effect.</summary>
    public const float SuperSpeed = 30f;

    private GameDataHelper()
    {
    }

    // Row lookups.

    /// <summary>The plane row of a 1-based id; an id past the table gives the last row with a warning.</summary>
    public MergeTargetStruct GetPlaneStruct(int id) => TableRows.ById(GameGlobalData.mergeTargetJson, id, "GetCurPlaneStruct plane id is null");

    /// <summary>The last "_"-separated part of the plane's template name.</summary>
    public string GetPlaneResID(int id)
    {
        string name = GetPlaneStruct(id).PrefabeName ?? string.Empty;
        int cut = name.LastIndexOf('_');
        return cut < 0 ? name : name[(cut + 1)..];
    }

    /// <summary>The level row at a 0-based index; an index at or past the end gives the last row.</summary>
    public LevelStruct GetLevelStruct(int level) => TableRows.AtOrLast(GameGlobalData.levelJson, level);

    public LevelStruct GetCurLevelStruct() => GetLevelStruct(GameGlobalData.levelID);

    /// <summary>The wave-grid ids of a 1-based sub-level; an id outside the table gives the last row with a warning.</summary>
    public int[] GetSubLevelMod(int id) =>
        TableRows.ById(GameGlobalData.subLevelJson, id, "GetSubLevelMod SubLevel id is null").Levels ?? Array.Empty<int>();

    /// <summary>The item row of a 1-based id; an id past the table gives the last row with a warning.</summary>
    public ItemStruct GetItemStruct(int id) => TableRows.ById(GameGlobalData.itemJson, id, "GetItemStruct Item id is null");

    /// <summary>
    /// The cube boss of the battle: in the endless run the next boss row (past the end a random one of the last
    /// four); otherwise the boss of the level row played (the replay row once every level has been passed).
    /// </summary>
    public BossConfigStruct GetBossConfigStruct()
    {
        var bosses = GameGlobalData.BossConfigJson;
        if (GameGlobalData.gameType == LevelType.Endless)
        {
            GameGlobalData.endlessBossCount += 1;
            int count = bosses.Length;
            if (GameGlobalData.endlessBossCount < count) return TableRows.AtOrLast(bosses, GameGlobalData.endlessBossCount);
            return TableRows.AtOrLast(bosses, Rng.Range(Math.Max(0, count - 4), count));
        }
        var level = IsMaxCurLevel()
            ? GetLevelStruct(TableRows.ReplayLevelIndex(GameGlobalData.levelJson.Length, GameGlobalData.maxLevel))
            : GetCurLevelStruct();
        return TableRows.ById(bosses, level.BossID, "GetBossConfigStruct Boss id is null");
    }

    /// <summary>The first skill row with the id; the first row when none has it.</summary>
    public BossSkillConfigStruct GetBossSkillConfigById(int skillId)
    {
        var skills = GameGlobalData.BossSkillConfigJson;
        foreach (var skill in skills)
            if (skill.ID == skillId) return skill;
        return TableRows.AtOrLast(skills, 0);
    }

    /// <summary>Raises the best endless distance to this run's when it went further, and returns the best.</summary>
    public float GetEndlessBestDistance()
    {
        if (GameGlobalData.curlevelProgress > GameGlobalData.endlessBestDistance) GameGlobalData.endlessBestDistance = GameGlobalData.curlevelProgress;
        return GameGlobalData.endlessBestDistance;
    }

    // Level state.

    public bool IsMaxCurLevel() => GameGlobalData.levelID >= GameGlobalData.levelJson.Length;

    public bool IsMaxCurVemonLevel() => GameGlobalData.venomLevelID >= GameGlobalData.venomModuleLevelConifg.Length;

    /// <summary>Moves on by <paramref name="value"/> levels; past the last row the level stays and the replay count grows.</summary>
    public void AddLevel(int value)
    {
        if (IsMaxCurLevel())
        {
            GameGlobalData.levelID = GameGlobalData.levelJson.Length;
            Log.Debug("###" + value);
            GameGlobalData.maxLevel += value;
            return;
        }
        GameGlobalData.levelID += value;
    }

    public void AddVenomLevel(int value)
    {
        if (IsMaxCurVemonLevel())
        {
            GameGlobalData.venomLevelID = GameGlobalData.venomModuleLevelConifg.Length;
            GameGlobalData.maxVenomLevel += value;
            return;
        }
        GameGlobalData.venomLevelID += value;
    }

    public void AddLevelProgress(float value)
    {
        GameGlobalData.curlevelProgress += value;
        ApplicationFacade.Instance.SendNotification("BATTLE_VIEW_PROGRESS");
    }

    public void SetTotalLevelProgress() => SetTotalLevelProgress(GameGlobalData.levelID);

    /// <summary>
    /// The progress of a whole level: over its three sub-levels and every wave grid of each, the grid's rows but
    /// its last (the progress row).
    /// </summary>
    public void SetTotalLevelProgress(int levelID)
    {
        var row = GetLevelStruct(levelID);
        var grids = LevelModConfig.configList;
        int total = 0;
        foreach (int subLevel in new[] { row.Level1, row.Level2, row.Level3 })
        {
            foreach (int grid in GetSubLevelMod(subLevel))
            {
                if (grid < 1 || grid > grids.Count)
                {
                    Log.Error("SetTotalLevelProgress wave grid is null:" + grid);
                    continue;
                }
                total += grids[grid - 1].GetLength(0) - 1;
            }
        }
        GameGlobalData.levelTotalProgress = total;
    }

    // Difficulty and hit points.

    /// <summary>The attack, 2 % stronger for every virus level above 50 (one single-precision step per level).</summary>
    public float GetPlaneAtk(float power)
    {
        for (int level = 50; level < GameGlobalData.venomLevelID; level++) power *= 1.02f;
        return power;
    }

    public float GetPlaneDPS(int id)
    {
        var plane = GetPlaneStruct(id);
        return GetPlaneAtk((float)plane.Atk) * (float)plane.Speed;
    }

    /// <summary>Fire rate: as it is up to 50, half of the rest up to 100, 75 beyond.</summary>
    public float GetPlaneNewSpeed(float speed)
    {
        if (speed <= 50f) return speed;
        if (speed <= 100f) return (speed - 50f) * 0.5f + 50f;
        return 75f;
    }

    /// <summary>The cube strength of a level for the best plane: its DPS, weaker while the plane is behind the level.</summary>
    public float GetLevelDynamicRate(int levelID, int maxPlaneID) =>
        GetPlaneDPS(maxPlaneID) * MathF.Min(1f, 1f / MathF.Pow(1.1f, 1.5f * maxPlaneID - (levelID + 1)));

    public float GetEndlessLevelDynamicRate(int maxPlaneID) =>
        GetPlaneDPS(maxPlaneID) * MathF.Min(1f, MathF.Pow(1.01f, 20f - maxPlaneID));

    /// <summary>Each failure in a row after the first makes cubes 7 % weaker, down to 80 %.</summary>
    public float GetHpRateWithEasyGrade() =>
        MathF.Max(MathF.Pow(0.93f, Math.Max(GameGlobalData.levelFailCount - 1, 0)), 0.8f);

    public float GetSubLevelHpRate(int levelID, int subLevel, float rate)
    {
        var row = GetLevelStruct(levelID);
        double subRate = subLevel switch
        {
            1 => row.Level2Rate,
            2 => row.Level3Rate,
            _ => row.Level1Rate,
        };
        return (float)subRate * rate * GetHpRateWithEasyGrade();
    }

    public float GetSubLevelHpRateWithGoldLevel(float rate, int subLevel)
    {
        var row = TableRows.AtOrLast(GameGlobalData.goldLevelJson, 0);
        return (float)(subLevel == 1 ? row.Level2Rate : row.Level1Rate) * rate;
    }

    public float GetSubLevelHpRateWithEndlessLevel(float rate, int index) =>
        (float)TableRows.AtOrLast(GameGlobalData.endlessJson, index).HpRate * rate;

    public float GetBossLevelHpRate() => (float)GetCurLevelStruct().BossAndCubeHpRate;

    public float GetBossHp(float baseHp) => GetBossSkillCubeHp(baseHp) * (GameGlobalData.gameType == LevelType.Endless ? 1f : GetHpRateWithEasyGrade());

    public float GetBossSkillCubeHp(float baseHp)
    {
        if (GameGlobalData.gameType == LevelType.Endless) return GameGlobalData.endlessLevelDynamicRate * baseHp;
        return GameGlobalData.levelDynamicRate * baseHp * GetBossLevelHpRate();
    }

    /// <summary>The hit-point budget of a grid row with <paramref name="count"/> budget cubes.</summary>
    public float GetCubeTotalHp(float subRate, int count) => count * subRate * 0.5f;

    /// <summary>A random strength between the cube row's bounds (both included), scaled, at least 1.</summary>
    public float GetCubeHp(float subRate, int row)
    {
        var bounds = TableRows.AtOrLast(GameGlobalData.cubeJson, row).RandomHp;
        float low = bounds is { Length: > 0 } ? (float)bounds[0] : 1f;
        float high = bounds is { Length: > 1 } ? (float)bounds[1] : low;
        return MathF.Max(1f, Rng.Range(low, high) * subRate);
    }

    // Battle values and flags.

    /// <summary>The gold of a gold pickup: the board's earning, 20 % more per plane level unlocked, times the multiple.</summary>
    public double GetGamingGoldValue(double multiple) => GamingGoldValue(MergeSystem.Instance.GetEarningDuration(), multiple);

    /// <summary>The pickup gold for a board earning <paramref name="earning"/> per cycle.</summary>
    internal static double GamingGoldValue(double earning, double multiple) =>
        earning * Math.Pow(1.2, GameGlobalData.unlockID - 1) * multiple;

    public float GetGamingDiamondValue() => 1f;

    public float GetMainDPS(float speed, float atk) => speed * atk;

    public float GetWeaponDPS() => 0f;

    /// <summary>Pickups are refused only once a gold level has ended in a win.</summary>
    public bool IsCanGetItem() => !(GameGlobalData.isDie && GameGlobalData.isGoldLevelWin);

    public bool IsUnHurt() => GameGlobalData.isShield || GameGlobalData.isSuper || GameGlobalData.isGoldLevelWin;

    /// <summary>Whether the next wave is mirrored: about half the time, on normal levels only after level 30, never in the virus mode.</summary>
    public bool IsReverse()
    {
        int r = Rng.Range(0, 100);
        return GameGlobalData.gameType switch
        {
            LevelType.Level => r > 50 && GameGlobalData.levelID > 30,
            LevelType.Gold or LevelType.Endless => r > 50,
            _ => false,
        };
    }

    /// <summary>A copy of the grid with every row's cells in reverse order.</summary>
    public int[,] GetReverseLevelMod(int[,] grid)
    {
        int rows = grid.GetLength(0), columns = grid.GetLength(1);
        var mirrored = new int[rows, columns];
        for (int r = 0; r < rows; r++)
            for (int c = 0; c < columns; c++)
                mirrored[r, c] = grid[r, columns - 1 - c];
        return mirrored;
    }

    /// <summary>The price less the bought scene's discount (a percentage).</summary>
    public double GetPlaneCost(double cost) => cost * (1 - GameGlobalData.sceneBuffBuyCost / 100);

    public void AddLuckDrawFreeCount()
    {
    }

    // Cube speed of the level in play.

    /// <summary>
    /// Sets the cube speed of the level type in play. Under the super pickup the cubes rush at 30 until
    /// <paramref name="delay"/> − 0.5 s, when a blast clears the field and the speed returns; the timer of that is
    /// returned (none otherwise).
    /// </summary>
    public Timer? SetGamingSpeed(float delay) => GameGlobalData.gameType switch
    {
        LevelType.Gold => SetGamingSpeedWithGoldLevel(delay),
        LevelType.Endless => SetGamingSpeedWithEndless(delay),
        _ => SetGamingSpeedWithCommonLevel(delay),
    };

    public Timer? SetGamingSpeedWithCommonLevel(float delay) => SetSpeed(delay, CommonLevelSpeed, 5);

    public Timer? SetGamingSpeedWithGoldLevel(float delay) => SetSpeed(delay, static () => 5f, 6);

    public Timer? SetGamingSpeedWithEndless(float delay) => SetSpeed(delay, static () => GameGlobalData.endlessSpeedOffset + 3f, 5);

    private static float CommonLevelSpeed()
    {
        var speeds = Condition.CUBE_MOVE_SPEEDS;
        int index = Math.Clamp(GameGlobalData.levelProgress, 0, speeds.Length - 1);
        return speeds[index];
    }

    private static Timer? SetSpeed(float delay, Func<float> speed, int bursts)
    {
        if (!GameGlobalData.isSuper)
        {
            GameGlobalData.cubeMoveSpeed = speed();
            return null;
        }
        GameGlobalData.cubeMoveSpeed = SuperSpeed;
        return Timer.Register(delay - 0.5f, () =>
        {
            var blast = GameManager.bulletMgr?.SpawnNewBullet<BombAllBullet>();
            blast?.OnPlay(1.07f, bursts, 0.01f, 0f, 0f);
            GameGlobalData.cubeMoveSpeed = speed();
        });
    }

    // Scenes.

    /// <summary>
    /// Applies the effect of a bought scene: 1 a lasting earning buff, 2 a plane price discount, 3 more battle gold,
    /// 4 longer timed pickups (every timed item row lengthened in the table itself).
    /// </summary>
    public void SetSceneBuff(int id)
    {
        int index = Array.FindIndex(GameGlobalData.sceneJson, row => row.ID == id);
        if (index < 0) return;
        var scene = GameGlobalData.sceneJson[index];
        double v = scene.EffectValue;
        switch (scene.EffectType)
        {
            case 1:
                EarningBuffManager.Instance.AddListAndStartBuff(v / 100, SceneEarningBuffSeconds);
                break;
            case 2:
                GameGlobalData.sceneBuffBuyCost = v;
                ApplicationFacade.Instance.SendNotification("MAIN_VIEW_SET_COST");
                break;
            case 3:
                GameGlobalData.sceneBuffBattleGold = 1 + v / 100;
                break;
            case 4:
                // The rows are values: each is changed where it lies in the table, not in a copy.
                var items = GameGlobalData.itemJson;
                for (int i = 0; i < items.Length; i++)
                    if (items[i].Time != 0) items[i].Time *= 1 + v / 100;
                break;
        }
    }

    /// <summary>As <see cref="SetSceneBuff"/> except for earning scenes, whose buff comes back with the saved buffs.</summary>
    public void SetSceneBuffWithOutEarning(int id)
    {
        var scenes = GameGlobalData.sceneJson;
        if (id >= 1 && id <= scenes.Length && scenes[id - 1].EffectType == 1) return;
        SetSceneBuff(id);
    }

    /// <summary>
    /// Once at start-up, after the saved state is loaded: the default board and battle scenes (1 and 4) are owned,
    /// and every owned scene's buff but the earning ones is applied, in table order.
    /// </summary>
    public void SetSceneBuffs()
    {
        var bought = GameGlobalData.sceneBoughtIDs;
        if (!bought.Contains(1)) bought.Add(1);
        if (!bought.Contains(4)) bought.Add(4);
        foreach (var scene in GameGlobalData.sceneJson)
            if (bought.Contains(scene.ID)) SetSceneBuffWithOutEarning(scene.ID);
    }
}
