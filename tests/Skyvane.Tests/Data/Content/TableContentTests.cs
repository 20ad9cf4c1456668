/*
 * Checks the game's shipped data tables and the validator that guards them. The shipped content
 * must pass without a problem, both as loaded records and as raw JSON keys. The validator is then
 * tested in turn: each planted fault changes one loaded value, and the check must report it under
 * the expected table, row and field. The remaining tests tie the validator's number parsing,
 * format slots and shown prices to what the game does with them. The tables are static state
 * shared by all of this, so every test starts from a fresh session.
 */
using Skyvane.Battle.Player;
using Skyvane.Data;

namespace Skyvane.Tests.Data.Content;

/// <summary>
/// Tests in one xUnit collection do not run in parallel with each other. That matters here because
/// the planted faults write to static tables.
/// </summary>
[Collection(GameCollection.Name)]
public sealed class TableContentTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance for each test case, so this runs before every single fault or
    /// table name, and Dispose ends the session after it. A value planted by one case must not
    /// reach the next.
    /// </summary>
    private readonly GameTestSession _session = GameTestReset.Fresh();

    public void Dispose() => _session.Dispose();

    [Fact]
    public void ShippedTables_PassEveryContentCheck()
    {
        var problems = TableContentValidator.Check();
        // The problems are joined into the failure message, so a failing run lists all of them at
        // once and not just their number.
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    /// <summary>
    /// One case per table the validator knows, so a table added to that list is covered here
    /// without further work.
    /// </summary>
    public static IEnumerable<object[]> TableNames() => TableContentValidator.Tables.Select(t => new object[] { t });

    [Theory]
    [MemberData(nameof(TableNames))]
    public void ShippedRows_SpellEveryFieldOfTheirRecord(string table)
    {
        // The raw file is read from the test output directory, because a record that has already
        // been loaded cannot show whether a zero was written or left out.
        string json = File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "Resources", "Json", table + ".json"));

        var problems = TableKeyCheck.CheckKeys(table, json);

        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    /// <summary>
    /// A misspelt key counts twice: the right name is missing and the wrong one is unknown. With
    /// "Earing" the check must name both Vip[1].earing and Vip[1].Earing; with the key left out,
    /// the first alone is expected.
    /// </summary>
    [Theory]
    [InlineData("{\"ID\": 2, \"level\": 1, \"video\": 3, \"Earing\": 5, \"offline\": 90, \"diamond\": 20, \"place\": 0}", "Vip[1].earing", "Vip[1].Earing")]
    [InlineData("{\"ID\": 2, \"level\": 1, \"video\": 3, \"offline\": 90, \"diamond\": 20, \"place\": 0}", "Vip[1].earing", null)]
    public void MisspeltOrMissingKey_IsNamedByRowAndField(string second, string missing, string? unknown)
    {
        // Row 0 has every key and the varied row comes second, so the test also proves that the
        // row number is counted and not fixed at 0.
        string json = "[{\"ID\": 1, \"level\": 0, \"video\": 0, \"earing\": 0, \"offline\": 60, \"diamond\": 0, \"place\": 0}, " + second + "]";

        var problems = TableKeyCheck.CheckKeys("Vip", json);

        Assert.Contains(problems, p => p.StartsWith(missing, StringComparison.Ordinal));
        if (unknown != null) Assert.Contains(problems, p => p.StartsWith(unknown, StringComparison.Ordinal));
        // The complete row must give no problem, or the check would be reporting sound rows as
        // well.
        Assert.DoesNotContain(problems, p => p.StartsWith("Vip[0]", StringComparison.Ordinal));
    }

    /// <summary>One fault planted in the freshly loaded tables, and the table, row and field the check must name.</summary>
    private static readonly Dictionary<string, (Action Plant, string Named)> Faults = new()
    {
        ["boss row missing"] = (() => GameGlobalData.levelJson[4].BossID = 99, "Level[4].BossID"),
        ["sub-level past the table"] = (() => GameGlobalData.levelJson[7].Level3 = 999, "Level[7].Level3"),
        ["drop weights short"] = (() => GameGlobalData.levelJson[0].Item1Weight = new[] { 1, 2 }, "Level[0].Item1Weight"),
        ["time pickup outside the gold level"] = (() => GameGlobalData.endlessJson[2].ItemIDs2 = new[] { 10, 2, 3, 5, 6, 7, 8 }, "EndlessLevel[2].ItemIDs2"),
        ["wave grid that does not exist"] = (() => GameGlobalData.subLevelJson[3].Levels = new[] { 1, 134 }, "SubLevel[3].Levels"),
        ["colour steps out of order"] = (() => GameGlobalData.cubeJson[3].RandomHp = new[] { 0.1, 0.2 }, "Cube[3].RandomHp"),
        ["item pool renamed"] = (() => GameGlobalData.itemJson[5].PrefabName = "GameItem/item_magnet", "Item[5].PrefabName"),
        ["boss skill unknown"] = (() => GameGlobalData.BossConfigJson[1].BossBehavior = new[] { 1, 42 }, "BossConfig[1].BossBehavior"),
        ["boss drops too many cubes per row"] = (() => GameGlobalData.BossSkillConfigJson[1].CubeNums = 11, "BossSkillConfig[1].CubeNums"),
        ["gold range reversed"] = (() => GameGlobalData.goldLevelJson[0].RandomLevel1 = new[] { 9, 3 }, "GoldLevel[0].RandomLevel1"),
        ["plane earning not parsable"] = (() => GameGlobalData.mergeTargetJson[10].Earning = "12K", "MergeTarget[10].Earning"),
        ["merge not worth it"] = (() => GameGlobalData.mergeTargetJson[20].Earning = GameGlobalData.mergeTargetJson[19].Earning, "MergeTarget[20].Earning"),
        ["last plane merges on"] = (() => GameGlobalData.mergeTargetJson[49].MergeID = 51, "MergeTarget[49].MergeID"),
        ["top plane sold for gold"] = (() => GameGlobalData.mergeTargetJson[49].GoldMaxLevel = 50, "MergeTarget[49].GoldMaxLevel"),
        ["price growth of one"] = (() => GameGlobalData.mergeTargetJson[3].GoldDistance = 1.0, "MergeTarget[3].GoldDistance"),
        ["board opens too many places"] = (() => GameGlobalData.mergeTargetJson[29].UnLockPlace = 2, "MergeTarget.UnLockPlace"),
        ["virus divide count off its row"] = (() => GameGlobalData.venomConifg[7].DivideCount = 2, "Venom[7].DivideCount"),
        ["virus show value off"] = (() => GameGlobalData.venomConifg[3].ShowValue = 4, "Venom[3].ShowValue"),
        ["split child sized off its row"] = (() => GameGlobalData.venomConifg[12].Scale = 2.5, "Venom[12].Scale"),
        ["splasher outside its rows"] = (() => GameGlobalData.venomConifg[40].Type = 6, "Venom[40].Type"),
        ["copy kind has no map"] = (() => GameGlobalData.venomConifg[0].Type = 11, "Venom[0].Type"),
        ["combine weights short"] = (() => GameGlobalData.venomModuleBarrierCombineConifg[0].VenomWeights = new[] { 0, 30 }, "VenomModuleBarrierCombine[0].VenomWeights"),
        ["combine names a size-5 virus"] = (() => GameGlobalData.venomModuleBarrierCombineConifg[2].VenomIDs![1] = 5, "VenomModuleBarrierCombine[2].VenomIDs"),
        ["combine budget not unit text"] = (() => GameGlobalData.venomModuleBarrierCombineConifg[4].TotalHp = "3.5Q", "VenomModuleBarrierCombine[4].TotalHp"),
        ["combine with two round shares"] = (() => GameGlobalData.venomModuleBarrierCombineConifg[1].RoundRate = new[] { 1.0, 2.0 }, "VenomModuleBarrierCombine[1].RoundRate"),
        ["reward level type"] = (() => GameGlobalData.venomModuleLevelConifg[2].Type = 1, "VenomModuleLevel[2].Type"),
        ["combine id past the table"] = (() => GameGlobalData.venomModuleLevelConifg[6].CombineIDs = new[] { 100000 }, "VenomModuleLevel[6].CombineIDs"),
        ["virus starts outside the field"] = (() => GameGlobalData.venomModuleLevelConifg[1].InitPos = new[] { 0.5, 6.0 }, "VenomModuleLevel[1].InitPos"),
        ["boss level without a boss"] = (() => GameGlobalData.venomModuleLevelConifg[4].CombineIDs = new[] { 1 }, "VenomModuleLevel[4].CombineIDs"),
        ["virus budget falls"] = (() => GameGlobalData.venomModuleLevelConifg[22].CombineIDs = new[] { 1 }, "VenomModuleLevel[22].CombineIDs"),
        ["virus boss uses a foreign skill"] = (() => GameGlobalData.VenomBossConfig[0].BossBehavior = new[] { 1, 6 }, "VenomBossConfig[0].BossBehavior"),
        ["virus boss on the wrong row"] = (() => GameGlobalData.VenomBossConfig[2].BossType = 4, "VenomBossConfig[2].BossType"),
        ["weapons out of unlock order"] = (() => GameGlobalData.WeaponConfig[3].UnLockLevel = 1, "Weapon[3].UnLockLevel"),
        ["weapon caps past the level rows"] = (() => GameGlobalData.WeaponConfig[1].LevelMax = new[] { 30, 101 }, "Weapon[1].LevelMax"),
        ["weapon power not unit text"] = (() => GameGlobalData.WeaponLevelConfig[5].FirePower_3 = "lots", "WeaponLevel[5].FirePower_3"),
        ["weapon upgrade lowers power"] = (() => GameGlobalData.WeaponLevelConfig[9].FirePower_2 = "1", "WeaponLevel[9].FirePower_2"),
        ["range upgrade slows the fireballs"] = (() => GameGlobalData.WeaponLevelConfig[12].FireDistance_2 = 5.0, "WeaponLevel[12].FireDistance_2"),
        ["range upgrade narrows the beam"] = (() => GameGlobalData.WeaponLevelConfig[20].FireWide_3 = 0.1, "WeaponLevel[20].FireWide_3"),
        ["map rewards do not pair"] = (() => GameGlobalData.MapConfig[4].DiamondCount = new[] { 5 }, "Map[4].DiamondCount"),
        ["discount of the whole price"] = (() => GameGlobalData.sceneJson[2].EffectValue = 100, "Scene[2].EffectValue"),
        ["wheel sector grants another kind"] = (() => GameGlobalData.LuckDrawJson[1].TypeId = 5, "LuckDraw[1].TypeId"),
        ["wheel shows boxes it cannot grant"] = (() => GameGlobalData.LuckDrawJson[3].ValueNum = 2.5, "LuckDraw[3].ValueNum"),
        ["task target off its name"] = (() => GameGlobalData.DailyTaskConfig[6].Count = 999, "DailyTask[6].Count"),
        ["vip level out of its row"] = (() => GameGlobalData.VipJson[3].level = 7, "Vip[3].level"),
        ["best distance not covering"] = (() => GameGlobalData.endlessBestJson[^1].Distance = 5000, "EndlessBestDistance"),
        ["format row without its slot"] = (() => GameGlobalData.LanguageJson[0].Korean = "레벨", "Language[0].Korean"),
        ["map kill text with one slot"] = (() => GameGlobalData.LanguageJson[317].TC = "已消滅：{0}", "Language[317].TC"),
        ["plain row with a slot"] = (() => GameGlobalData.LanguageJson[2].En = "Claim {0}", "Language[2].En"),
        ["stray brace"] = (() => GameGlobalData.LanguageJson[39].Cn = "你离开了{", "Language[39].Cn"),
        ["escape in a row shown as typed"] = (() => GameGlobalData.LanguageJson[14].En = "Watch a video\\nto revive", "Language[14].En"),
        ["korean column in english"] = (() => GameGlobalData.LanguageJson[9].Korean = "Earnings boost", "Language[9].Korean"),
        ["empty text"] = (() => GameGlobalData.LanguageJson[150].TC = "", "Language[150].TC"),
    };

    /// <summary>
    /// The cases carry the fault's name, and the test looks up its action by that name. This keeps
    /// the delegates out of the theory data and gives each case a readable title.
    /// </summary>
    public static IEnumerable<object[]> FaultNames() => Faults.Keys.Select(k => new object[] { k });

    [Theory]
    [MemberData(nameof(FaultNames))]
    public void PlantedFault_IsNamedByTableRowAndField(string fault)
    {
        var (plant, named) = Faults[fault];
        // The fault goes in after the session has loaded the tables and before the check reads
        // them; planted any earlier, it would be overwritten by loading.
        plant();

        var problems = TableContentValidator.Check();

        // The prefix pins down table, row and field but leaves the wording free. Other problems
        // are allowed beside it, since one changed value can break several rules. Row numbers are
        // array indexes from 0, and a rule on a whole column, such as MergeTarget.UnLockPlace,
        // names no row.
        Assert.Contains(problems, p => p.StartsWith(named, StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("950", 950f)]
    [InlineData("12.3K", 12300f)]
    [InlineData("4.5M", 4.5e6f)]
    [InlineData("1.52B", 1.52e9f)]
    [InlineData("2S", 2e27f)]
    public void UnitTexts_ReadAsTheGameReadsThem(string text, float expected)
    {
        // The tolerance is one millionth of the expected value, because these are floats of very
        // different size: for 950 it is about 0.001, for 2e27 it is 2e21.
        Assert.Equal(expected, TableContentValidator.ParseUnit(text), expected * 1e-6f);
        // The validator has its own parser, so it must agree with the game's. Otherwise a table
        // could pass on numbers the game reads differently.
        Assert.Equal(GameUtils.UnitToFloat(text), TableContentValidator.ParseUnit(text), expected * 1e-6f);
    }

    /// <summary>
    /// Nothing at all, a suffix without a number, an unknown suffix and a plain word must all give
    /// NaN. A result of 0 would look like a real amount and hide the bad text.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("K")]
    [InlineData("1.5Q")]
    [InlineData("ten")]
    public void UnitTexts_ThatDoNotParse_AreNaN(string text) => Assert.True(float.IsNaN(TableContentValidator.ParseUnit(text)));

    [Fact]
    public void EveryFormattedText_FormatsInEveryLanguage()
    {
        foreach (var (row, slots) in TableContentValidator.FormatRows)
        {
            // FormatRows numbers its rows from 1, while the array starts at 0.
            var r = GameGlobalData.LanguageJson[row - 1];
            // The arguments count up from 7, so a row with two slots is given 7 and 8.
            object[] args = Enumerable.Range(0, slots).Select(n => (object)(n + 7)).ToArray();
            foreach (string? text in new[] { r.En, r.Cn, r.TC, r.Korean })
            {
                // This throws if a text asks for a higher slot than the row is listed with, or has
                // an unpaired brace, and that fails the test too.
                string shown = string.Format(text!, args);
                // 7 is the value for slot {0}, so finding it shows that the translation really
                // uses that slot. A brace left over would mean a slot shown to the player as
                // typed.
                Assert.Contains("7", shown);
                Assert.DoesNotContain("{", shown);
            }
        }
    }

    /// <summary>
    /// The five cases cover weapons 0 to 4, each at a different depth of the level table, including
    /// its first row and index 99.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 7)]
    [InlineData(2, 33)]
    [InlineData(3, 60)]
    [InlineData(4, 99)]
    public void PowerPriceColumn_ShowsWhatTheUpgradeCharges(int weapon, int level)
    {
        var costs = WeaponCostManager.Instance;
        costs.Init();
        // The count is set after Init, so nothing Init fills in can replace it. It stands for the
        // upgrades already bought, which makes it the index of the row holding the next price.
        costs.costTimes[WeaponCostManager.GetCostKey(weapon.ToString(), 1)] = level;
        var row = GameGlobalData.WeaponLevelConfig[level];
        // The column name depends on the weapon, hence the reflection. Weapons count from 0 and
        // columns from 1: weapon 3 at level 60 reads FirePowerCost_4 from the row at index 60.
        string shown = (string)typeof(Skyvane.Data.Tables.WeaponLevelStruct).GetField($"FirePowerCost_{weapon + 1}")!.GetValue(row)!;

        float charged = costs.GetFireCost(weapon);

        // The table holds a shortened text such as "12.3K", so it may differ from the computed
        // charge by up to 0.6 %: for a charge of 1000, anything from 994 to 1006 passes.
        Assert.Equal(charged, TableContentValidator.ParseUnit(shown), charged * 0.006f);
    }
}
