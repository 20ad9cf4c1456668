/*
 * Holds the configuration tables of the game in static arrays and fills them from JSON resources.
 * LoadTables reads table after table through Load, which enforces a minimum row count, and then
 * has TableContentValidator check the complete set; TablesLoaded turns true only when both stages
 * succeed. ClearTables is the way back: SetDefaults calls it, also from the static constructor, so
 * the arrays are empty until a load. A new table needs its field, its entry in TableNames, a Load
 * call and a reset in ClearTables, because these lists are kept in step by hand.
 */
using Skyvane.Data.Tables;
using Skyvane.Engine.Logging;

namespace Skyvane.Data;

public static partial class GameGlobalData
{
    /// <summary>Rows of the virus map table the map screen and its saved progress rely on.</summary>
    public const int MapCount = 11;

    /// <summary>Daily task types 1 to 8 each address their row.</summary>
    public const int DailyTaskCount = 8;

    /// <summary>
    /// The arrays start empty and not null, so length checks and loops elsewhere in the class work
    /// before any load: GetWeaponUnlock then finds no row and returns −1.
    /// </summary>
    public static MergeTargetStruct[] mergeTargetJson = Array.Empty<MergeTargetStruct>();
    public static MergeGiftStruct[] mergeGiftJson = Array.Empty<MergeGiftStruct>();
    public static LevelStruct[] levelJson = Array.Empty<LevelStruct>();
    public static SubLevelStruct[] subLevelJson = Array.Empty<SubLevelStruct>();
    public static CubeStruct[] cubeJson = Array.Empty<CubeStruct>();
    public static ItemStruct[] itemJson = Array.Empty<ItemStruct>();
    public static GoldLevelStruct[] goldLevelJson = Array.Empty<GoldLevelStruct>();
    public static BossConfigStruct[] BossConfigJson = Array.Empty<BossConfigStruct>();
    public static BossSkillConfigStruct[] BossSkillConfigJson = Array.Empty<BossSkillConfigStruct>();
    public static LanguageStruct[] LanguageJson = Array.Empty<LanguageStruct>();
    public static VipStruct[] VipJson = Array.Empty<VipStruct>();
    public static SceneStruct[] sceneJson = Array.Empty<SceneStruct>();
    public static EndlessLevelStruct[] endlessJson = Array.Empty<EndlessLevelStruct>();
    public static EndlessBestDistanceStruct[] endlessBestJson = Array.Empty<EndlessBestDistanceStruct>();
    public static LuckDrawStruct[] LuckDrawJson = Array.Empty<LuckDrawStruct>();
    public static VenomStruct[] venomConifg = Array.Empty<VenomStruct>();
    public static VenomModuleBarrierCombineStruct[] venomModuleBarrierCombineConifg = Array.Empty<VenomModuleBarrierCombineStruct>();
    public static VenomModuleLevelStruct[] venomModuleLevelConifg = Array.Empty<VenomModuleLevelStruct>();
    public static VenomBossConfigStruct[] VenomBossConfig = Array.Empty<VenomBossConfigStruct>();
    public static VenomBossSkillConfigStruct[] VenomBossSkillConfig = Array.Empty<VenomBossSkillConfigStruct>();
    /// <summary>
    /// The row position is the weapon id: CanLevelUp indexes this array with WeaponID and reads
    /// LevelMax[0] as the range limit and LevelMax[1] as the power limit. Reordering rows would
    /// give a weapon another one's limits.
    /// </summary>
    public static WeaponStruct[] WeaponConfig = Array.Empty<WeaponStruct>();
    /// <summary>
    /// IsDiamondLvUp picks the row by the weapon's current range level, not by weapon id; one row
    /// carries the columns of all five weapons.
    /// </summary>
    public static WeaponLevelStruct[] WeaponLevelConfig = Array.Empty<WeaponLevelStruct>();
    public static WeaponParamRateStruct[] WeaponParamConfig = Array.Empty<WeaponParamRateStruct>();
    public static DailyTaskStruct[] DailyTaskConfig = Array.Empty<DailyTaskStruct>();
    /// <summary>
    /// Row i belongs to entry i of CurMapKillCount, CurMapRewardId and MapArriveMax, so the row
    /// order is tied to the saved progress keys.
    /// </summary>
    public static MapStruct[] MapConfig = Array.Empty<MapStruct>();

    /// <summary>The 25 tables, in the order they are read; no other file of the tables folder is opened.</summary>
    public static readonly IReadOnlyList<string> TableNames = new[]
    {
        "MergeTarget", "MergeGift", "Level", "SubLevel", "Cube", "Item", "GoldLevel", "BossConfig", "BossSkillConfig",
        "Language", "Vip", "Scene", "EndlessLevel", "EndlessBestDistance", "LuckDraw", "Venom",
        "VenomModuleBarrierCombine", "VenomModuleLevel", "VenomBossConfig", "VenomBossSkillConfig", "Weapon",
        "WeaponLevel", "WeaponParamRate", "DailyTask", "Map",
    };

    /// <summary>Whether <see cref="LoadTables"/> has read all 25 tables.</summary>
    public static bool TablesLoaded { get; private set; }

    /// <summary>
    /// Reads the 25 configuration tables in their fixed order, then checks that their rows fit together (ids in
    /// range, shipped row counts, cross-references). On a missing or unreadable table, or one that fails the
    /// check, logs and returns the reason (naming the file, and the row and field) and the game must not start.
    /// </summary>
    public static bool LoadTables(out string? error)
    {
        // Dropped before the first read, so a repeated load that fails cannot leave the flag true
        // from an earlier success.
        TablesLoaded = false;
        try
        {
            // Each result is assigned at once. If a later table throws, the ones before it already
            // hold new rows and the ones after it keep what they had.
            mergeTargetJson = Load<MergeTargetStruct>("Json/MergeTarget");
            mergeGiftJson = Load<MergeGiftStruct>("Json/MergeGift");
            levelJson = Load<LevelStruct>("Json/Level");
            subLevelJson = Load<SubLevelStruct>("Json/SubLevel");
            cubeJson = Load<CubeStruct>("Json/Cube");
            itemJson = Load<ItemStruct>("Json/Item");
            goldLevelJson = Load<GoldLevelStruct>("Json/GoldLevel");
            BossConfigJson = Load<BossConfigStruct>("Json/BossConfig");
            BossSkillConfigJson = Load<BossSkillConfigStruct>("Json/BossSkillConfig");
            LanguageJson = Load<LanguageStruct>("Json/Language");
            VipJson = Load<VipStruct>("Json/Vip");
            sceneJson = Load<SceneStruct>("Json/Scene");
            endlessJson = Load<EndlessLevelStruct>("Json/EndlessLevel");
            endlessBestJson = Load<EndlessBestDistanceStruct>("Json/EndlessBestDistance");
            LuckDrawJson = Load<LuckDrawStruct>("Json/LuckDraw");
            venomConifg = Load<VenomStruct>("Json/Venom");
            venomModuleBarrierCombineConifg = Load<VenomModuleBarrierCombineStruct>("Json/VenomModuleBarrierCombine");
            venomModuleLevelConifg = Load<VenomModuleLevelStruct>("Json/VenomModuleLevel");
            VenomBossConfig = Load<VenomBossConfigStruct>("Json/VenomBossConfig");
            VenomBossSkillConfig = Load<VenomBossSkillConfigStruct>("Json/VenomBossSkillConfig");
            // WeaponNums is a plain static field that SetDefaults sets to 5, so the defaults must
            // be in place before this call; with them, four rows are rejected.
            WeaponConfig = Load<WeaponStruct>("Json/Weapon", WeaponNums);
            WeaponLevelConfig = Load<WeaponLevelStruct>("Json/WeaponLevel");
            // A minimum of 0 lets this table be empty, unlike those that rely on the default of
            // one row.
            WeaponParamConfig = Load<WeaponParamRateStruct>("Json/WeaponParamRate", 0);
            DailyTaskConfig = Load<DailyTaskStruct>("Json/DailyTask", DailyTaskCount);
            MapConfig = Load<MapStruct>("Json/Map", MapCount);
        }
        catch (JsonResourceException ex)
        {
            // Only JsonResourceException becomes a returned error; another exception type leaves
            // the method, with TablesLoaded still false.
            error = "Configuration table " + ex.Message;
            Log.Error(error);
            return false;
        }
        // Runs after the last assignment, since cross-references can only be judged once all
        // tables are present.
        var problems = TableContentValidator.CheckAll();
        if (problems.Count > 0)
        {
            foreach (var problem in problems) Log.Error("Configuration table " + problem.Describe());
            // The caller gets the first problem plus a count, while the log gets them all: with
            // three problems the text ends in "(and 2 more problems, see the log)".
            error = "Configuration table " + problems[0].Describe();
            if (problems.Count > 1) error += $" (and {problems.Count - 1} more problems, see the log)";
            // The rows just read stay in the arrays after a failed check, so the return value or
            // TablesLoaded decides whether they may be used, not the array lengths.
            return false;
        }
        error = null;
        TablesLoaded = true;
        return true;
    }

    private static T[] Load<T>(string path, int minRows = 1)
    {
        var rows = GameUtils.GetJson<T[]>(path);
        // The limit is a lower bound, so extra rows pass: with a minimum of 11, a table of 12 rows
        // is accepted and one of 10 throws, which ends the load in LoadTables.
        if (rows.Length < minRows)
            throw new JsonResourceException(path, $"Resources/{path}.json: needs at least {minRows} row(s), has {rows.Length}");
        return rows;
    }

    /// <summary>
    /// Static field initializers run before the static constructor, so the assignments here have
    /// the last word at startup and also serve later calls of SetDefaults.
    /// </summary>
    private static void ClearTables()
    {
        TablesLoaded = false;
        mergeTargetJson = Array.Empty<MergeTargetStruct>();
        mergeGiftJson = Array.Empty<MergeGiftStruct>();
        levelJson = Array.Empty<LevelStruct>();
        subLevelJson = Array.Empty<SubLevelStruct>();
        cubeJson = Array.Empty<CubeStruct>();
        itemJson = Array.Empty<ItemStruct>();
        goldLevelJson = Array.Empty<GoldLevelStruct>();
        BossConfigJson = Array.Empty<BossConfigStruct>();
        BossSkillConfigJson = Array.Empty<BossSkillConfigStruct>();
        LanguageJson = Array.Empty<LanguageStruct>();
        VipJson = Array.Empty<VipStruct>();
        sceneJson = Array.Empty<SceneStruct>();
        endlessJson = Array.Empty<EndlessLevelStruct>();
        endlessBestJson = Array.Empty<EndlessBestDistanceStruct>();
        LuckDrawJson = Array.Empty<LuckDrawStruct>();
        venomConifg = Array.Empty<VenomStruct>();
        venomModuleBarrierCombineConifg = Array.Empty<VenomModuleBarrierCombineStruct>();
        venomModuleLevelConifg = Array.Empty<VenomModuleLevelStruct>();
        VenomBossConfig = Array.Empty<VenomBossConfigStruct>();
        VenomBossSkillConfig = Array.Empty<VenomBossSkillConfigStruct>();
        WeaponConfig = Array.Empty<WeaponStruct>();
        WeaponLevelConfig = Array.Empty<WeaponLevelStruct>();
        WeaponParamConfig = Array.Empty<WeaponParamRateStruct>();
        DailyTaskConfig = Array.Empty<DailyTaskStruct>();
        MapConfig = Array.Empty<MapStruct>();
    }
}
