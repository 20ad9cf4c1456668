/*
 * Checks how GameGlobalData.LoadTables reads the JSON tables at start-up: their order, the refusal
 * of broken or inconsistent ones, and the acceptance of unusual but valid rows. Recording builds a
 * registry from the shipped files with at most one table replaced, and GameTestReset.Fresh puts it
 * in place with loading held back. The test then calls LoadTables and looks at its error text,
 * TablesLoaded and the list of reads. Two further tests go another way: one reads small made-up
 * tables through GameUtils.GetJson, the other checks the shipped rows against each other.
 */
using System.Text.Json.Nodes;
using Skyvane.Data;
using Skyvane.Data.Tables;
using Skyvane.Engine.Logging;
using Skyvane.Engine.Resources;

namespace Skyvane.Tests.Data;

[Collection(GameCollection.Name)]
public class TableLoadingTests
{
    /// <summary>
    /// Serves both as the list of tables that Recording registers and as the expected reading
    /// order. A table added to LoadTables must go in here at the position where it is read, or it
    /// will be missing from the registry and the order test will fail.
    /// </summary>
    private static readonly string[] Order =
    {
        "MergeTarget", "MergeGift", "Level", "SubLevel", "Cube", "Item", "GoldLevel", "BossConfig", "BossSkillConfig",
        "Language", "Vip", "Scene", "EndlessLevel", "EndlessBestDistance", "LuckDraw", "Venom",
        "VenomModuleBarrierCombine", "VenomModuleLevel", "VenomBossConfig", "VenomBossSkillConfig", "Weapon",
        "WeaponLevel", "WeaponParamRate", "DailyTask", "Map",
    };

    /// <summary>
    /// The JSON is expected beside the test binaries, under the build's output folder.
    /// </summary>
    private static string ShippedFile(string name) => Path.Combine(AppContext.BaseDirectory, "Resources", "Json", name + ".json");

    /// <summary>A registry whose tables are the shipped ones, read through makers that note the order of reading.</summary>
    private static ResourceRegistry Recording(List<string> reads, string? broken = null, string? brokenText = null)
    {
        // The root is a temp folder that nothing here fills, so tables come from the makers
        // registered below and not from files under the root.
        var registry = new ResourceRegistry(Path.Combine(Path.GetTempPath(), "skyvane-none"));
        foreach (var name in Order)
        {
            string path = "Json/" + name;
            // The text is fetched now, but the maker below runs when the table is loaded, so reads
            // records real loads and not registrations. Whoever names a broken table must also
            // pass brokenText.
            string text = name == broken ? brokenText! : File.ReadAllText(ShippedFile(name));
            registry.Register(path, () =>
            {
                reads.Add(path);
                return new TextAsset(name, text);
            });
        }
        return registry;
    }

    [Fact]
    public void ShippedTables_LoadInTheirFixedOrder()
    {
        var reads = new List<string>();
        using var session = GameTestReset.Fresh(loadTables: false, resources: Recording(reads));

        Assert.True(GameGlobalData.LoadTables(out string? error), error);

        // Sequence equality also rules out a table read twice or left out, not just a wrong order.
        Assert.Equal(Order.Select(n => "Json/" + n), reads);
        Assert.True(GameGlobalData.TablesLoaded);
        Assert.Equal(50, GameGlobalData.mergeTargetJson.Length);
        // The code's fixed WeaponNums and MapCount must equal the row counts, so adding a weapon
        // or map row means changing the constant as well.
        Assert.Equal(GameGlobalData.WeaponNums, GameGlobalData.WeaponConfig.Length);
        Assert.Equal(GameGlobalData.MapCount, GameGlobalData.MapConfig.Length);
        Assert.True(GameGlobalData.levelJson.Length >= 100);
    }

    /// <summary>
    /// The rows cover text that does not parse, a word where a number belongs, a bare null, a table
    /// with 2 of the 11 rows needed, and an empty table. They fail for different reasons, yet each
    /// error must name the file.
    /// </summary>
    [Theory]
    [InlineData("Level", "[ {\"ID\": 1, ]", "Resources/Json/Level.json")]
    [InlineData("Map", "[{\"Type\": \"one\"}]", "Resources/Json/Map.json")]
    [InlineData("Vip", "null", "Resources/Json/Vip.json")]
    [InlineData("Map", "[{\"Type\": 0}, {\"Type\": 1}]", "needs at least 11 row")]
    [InlineData("Weapon", "[]", "Resources/Json/Weapon.json")]
    public void BrokenTable_StopsWithTheFileAndTheReason(string table, string text, string expected)
    {
        var reads = new List<string>();
        using var session = GameTestReset.Fresh(loadTables: false, resources: Recording(reads, table, text));

        Assert.False(GameGlobalData.LoadTables(out string? error));

        Assert.NotNull(error);
        Assert.Contains(expected, error);
        Assert.Contains("Json/" + table, error);
        Assert.False(GameGlobalData.TablesLoaded);
        // The failing table is the last one read, so loading stops there. With Vip broken, the
        // tables after it in Order are not touched.
        Assert.Equal("Json/" + table, reads[^1]);
    }

    private static string Edit(string table, Action<JsonArray> edit)
    {
        // Works on a parsed copy and returns new text, so the shipped file stays as it is for the
        // other tests. Row indexes in the edits start at 0.
        var rows = JsonNode.Parse(File.ReadAllText(ShippedFile(table)))!.AsArray();
        edit(rows);
        return rows.ToJsonString();
    }

    /// <summary>One shipped table damaged on disk, and what start-up must name: the file, then the row and the field.</summary>
    private static readonly Dictionary<string, (string Table, Func<string> Text, string Named)> DamagedTables = new()
    {
        ["virus row dropped"] = ("Venom", () => Edit("Venom", r => r.RemoveAt(20)), "Resources/Json/Venom.json, count"),
        ["virus family dropped"] = ("Venom", () => Edit("Venom", r => { for (int i = 0; i < 5; i++) r.RemoveAt(50); }), "Resources/Json/Venom.json, count"),
        ["virus level dropped"] = ("VenomModuleLevel", () => Edit("VenomModuleLevel", r => r.RemoveAt(3)), "Resources/Json/VenomModuleLevel.json, count"),
        ["wave set dropped"] = ("VenomModuleBarrierCombine", () => Edit("VenomModuleBarrierCombine", r => r.RemoveAt(100)), "Resources/Json/VenomModuleBarrierCombine.json, count"),
        ["weapon level dropped"] = ("WeaponLevel", () => Edit("WeaponLevel", r => r.RemoveAt(40)), "Resources/Json/WeaponLevel.json, count"),
        ["best distance dropped"] = ("EndlessBestDistance", () => Edit("EndlessBestDistance", r => r.RemoveAt(4)), "Resources/Json/EndlessBestDistance.json, count"),
        ["split child past the table"] = ("Venom", () => Edit("Venom", r => r[6]!["DivideID"] = 90), "Resources/Json/Venom.json, row 6, field DivideID"),
        ["wave virus past the table"] = ("VenomModuleBarrierCombine", () => Edit("VenomModuleBarrierCombine", r => r[8]!["VenomIDs"]![0] = 56), "Resources/Json/VenomModuleBarrierCombine.json, row 8, field VenomIDs"),
        ["wave set past the table"] = ("VenomModuleLevel", () => Edit("VenomModuleLevel", r => r[6]!["CombineIDs"] = new JsonArray(361)), "Resources/Json/VenomModuleLevel.json, row 6, field CombineIDs"),
        ["virus boss past the table"] = ("VenomModuleBarrierCombine", () => Edit("VenomModuleBarrierCombine", r => r[4]!["BossID"] = 6), "Resources/Json/VenomModuleBarrierCombine.json, row 4, field BossID"),
        ["cube boss past the table"] = ("Level", () => Edit("Level", r => r[9]!["BossID"] = 9), "Resources/Json/Level.json, row 9, field BossID"),
        ["sub-level past the table"] = ("Level", () => Edit("Level", r => r[2]!["Level2"] = 81), "Resources/Json/Level.json, row 2, field Level2"),
        ["plane row dropped"] = ("MergeTarget", () => Edit("MergeTarget", r => r.RemoveAt(12)), "Resources/Json/MergeTarget.json, "),
    };

    /// <summary>
    /// Hands out only the names, which give readable test cases. The test looks the entry up again
    /// and runs its edit then, so no file is edited while the cases are being listed.
    /// </summary>
    public static IEnumerable<object[]> DamagedTableNames() => DamagedTables.Keys.Select(k => new object[] { k });

    /// <summary>
    /// These tables are valid JSON, but their row counts or references do not fit. Rows in the
    /// message are counted from 0: setting DivideID of r[6] to 90 must be reported as "row 6, field
    /// DivideID". Removing row 50 five times takes out rows 50 to 54, as the later ones move up
    /// after each removal.
    /// </summary>
    [Theory]
    [MemberData(nameof(DamagedTableNames))]
    public void TableThatFailsTheContentCheck_StopsStartUp_NamingTableRowAndField(string damage)
    {
        var (table, text, named) = DamagedTables[damage];
        using var session = GameTestReset.Fresh(loadTables: false, resources: Recording(new List<string>(), table, text()));
        // Capture has to start before LoadTables, because the refusal is checked twice: in the
        // returned error and in the logged errors.
        using var log = Log.Capture();

        Assert.False(GameGlobalData.LoadTables(out string? error));

        // StartsWith fixes the wording up to the file name, row and field, and leaves the
        // explanation after them free to change.
        Assert.StartsWith("Configuration table " + named, error);
        Assert.False(GameGlobalData.TablesLoaded);
        Assert.Contains(log.Errors, e => e.Contains(named, StringComparison.Ordinal));
    }

    /// <summary>Content the game defines as valid, which the check must go on accepting.</summary>
    private static readonly Dictionary<string, (string Table, Func<string> Text)> AcceptedTables = new()
    {
        ["gold first waves up to the last sub-level"] = ("GoldLevel", () => Edit("GoldLevel", r => r[0]!["RandomLevel1"] = new JsonArray(3, -1))),
        ["gold later waves up to the last sub-level"] = ("GoldLevel", () => Edit("GoldLevel", r => r[0]!["RandomLevel2"] = new JsonArray(5, -1))),
        ["endless row up to the last sub-level"] = ("EndlessLevel", () => Edit("EndlessLevel", r => r[3]!["RandomLevel"] = new JsonArray(2, -7))),
        ["missing key read as its zero value"] = ("Vip", () => Edit("Vip", r => r[3]!.AsObject().Remove("diamond"))),
        ["level without a boss"] = ("Level", () => Edit("Level", r => r[9]!["BossID"] = 0)),
    };

    public static IEnumerable<object[]> AcceptedTableNames() => AcceptedTables.Keys.Select(k => new object[] { k });

    /// <summary>
    /// Guards against a content check that is too strict. Negative entries such as RandomLevel1 [3,
    /// -1], a Vip row without diamond and a BossID of 0 must load, although an ID past the end of
    /// its table is refused in the test above.
    /// </summary>
    [Theory]
    [MemberData(nameof(AcceptedTableNames))]
    public void ContentTheGameDefinesAsValid_PassesTheStartUpCheck(string accepted)
    {
        var (table, text) = AcceptedTables[accepted];
        using var session = GameTestReset.Fresh(loadTables: false, resources: Recording(new List<string>(), table, text()));

        Assert.True(GameGlobalData.LoadTables(out string? error), error);
    }

    [Fact]
    public void UnreadableJson_NamesTheJsonError()
    {
        var reads = new List<string>();
        using var session = GameTestReset.Fresh(loadTables: false, resources: Recording(reads, "Cube", "[{\"ID\": 1,,}]"));

        Assert.False(GameGlobalData.LoadTables(out string? error));

        Assert.Contains("Resources/Json/Cube.json", error);
        // The JSON reader counts lines from 0, and the whole text is on one line.
        Assert.Contains("LineNumber: 0", error);
    }

    /// <summary>
    /// The registry is empty, so the first table in the reading order, MergeTarget, is the one
    /// reported.
    /// </summary>
    [Fact]
    public void MissingTable_NamesTheFile()
    {
        using var session = GameTestReset.Fresh(loadTables: false, resources: new ResourceRegistry(Path.Combine(Path.GetTempPath(), "skyvane-none")));

        Assert.False(GameGlobalData.LoadTables(out string? error));

        Assert.Contains("Resources/Json/MergeTarget.json not found", error);
    }

    /// <summary>
    /// Keys match exactly as they are spelt in the structs, so renaming a field such as RedVaule on
    /// one side alone would leave it null without an error.
    /// </summary>
    [Fact]
    public void RowsReadTheExactKeys_AndAMissingKeyLeavesTheZeroValue()
    {
        using var session = GameTestReset.Fresh(loadTables: false);
        session.Loop.Resources.Register("Json/T1", new TextAsset("T1",
            "[{\"ID\": 3, \"PrefabeName\": \"plane_3\", \"Atk\": 12.5}]"));
        session.Loop.Resources.Register("Json/T2", new TextAsset("T2",
            "[{\"RedVaule\": \"1.5K\", \"ItemsDropWeight\": [1, 2]}]"));
        session.Loop.Resources.Register("Json/T3", new TextAsset("T3",
            "[{\"HitCont\": [\"10\", \"2K\"], \"BossHPMul\": 3}]"));
        // Two keys that differ only in case: 15 must win, while a reader that ignored case could
        // take the later 99.
        session.Loop.Resources.Register("Json/T4", new TextAsset("T4", "[{\"earing\": 15, \"Earing\": 99}]"));

        var plane = GameUtils.GetJson<MergeTargetStruct[]>("Json/T1")[0];
        Assert.Equal(("plane_3", 12.5, 3), (plane.PrefabeName, plane.Atk, plane.ID));
        // A missing key gives null for text and arrays and 0 for numbers, so code that uses such a
        // row has to allow for null.
        Assert.Null(plane.Name);
        Assert.Equal(0, plane.GoldMaxLevel);
        Assert.Null(plane.Earning);

        var level = GameUtils.GetJson<VenomModuleLevelStruct[]>("Json/T2")[0];
        Assert.Equal("1.5K", level.RedVaule);
        Assert.Equal(new[] { 1, 2 }, level.ItemsDropWeight);
        Assert.Null(level.CombineIDs);

        var combine = GameUtils.GetJson<VenomModuleBarrierCombineStruct[]>("Json/T3")[0];
        Assert.Equal(new[] { "10", "2K" }, combine.HitCont);
        Assert.Equal(3.0, combine.BossHPMul);

        Assert.Equal(15, GameUtils.GetJson<VipStruct[]>("Json/T4")[0].earing);
    }

    [Fact]
    public void ShippedTables_HoldTheRowsTheGameAddresses()
    {
        // Called without arguments, Fresh loads the shipped tables itself, so the rows can be
        // checked at once.
        using var session = GameTestReset.Fresh();

        Assert.Equal(Enumerable.Range(0, 5).Select(i => i.ToString()), GameGlobalData.WeaponConfig.Select(w => w.ID));
        // LevelMax[1] may equal the table length because it counts rows from 1.
        Assert.All(GameGlobalData.WeaponConfig, w => Assert.True(w.LevelMax![1] <= GameGlobalData.WeaponLevelConfig.Length));
        Assert.Equal(Enumerable.Range(1, 8), GameGlobalData.DailyTaskConfig.Select(t => t.ID));
        // Lower bounds and not exact counts, so these tables may grow without breaking the test.
        Assert.True(GameGlobalData.VenomBossConfig.Length >= 5);
        Assert.True(GameGlobalData.BossConfigJson.Length >= 4);
        Assert.True(GameGlobalData.LanguageJson.Length >= 340);
        Assert.Contains(GameGlobalData.sceneJson, s => s.ID == 1);
        Assert.Contains(GameGlobalData.sceneJson, s => s.ID == 4);
        // The row at index 16 carries ID 17: cube IDs run one ahead of the index.
        Assert.Equal(17, GameGlobalData.cubeJson[16].ID);
        int modules = GameGlobalData.subLevelJson.SelectMany(s => s.Levels!).Max();
        Assert.InRange(modules, 1, 133);
        foreach (var level in GameGlobalData.levelJson)
        {
            // InRange includes both ends. References count from 1, so the table length is the
            // highest valid one; BossID alone may also be 0, for a level without a boss.
            Assert.InRange(level.Level3, 1, GameGlobalData.subLevelJson.Length);
            Assert.InRange(level.BossID, 0, GameGlobalData.BossConfigJson.Length);
        }
        foreach (var level in GameGlobalData.venomModuleLevelConifg)
            Assert.All(level.CombineIDs!, id => Assert.InRange(id, 1, GameGlobalData.venomModuleBarrierCombineConifg.Length));
        foreach (var combine in GameGlobalData.venomModuleBarrierCombineConifg)
        {
            Assert.True(combine.VenomIDs!.Length >= 3);
            Assert.All(combine.VenomIDs, id => Assert.InRange(id, 1, GameGlobalData.venomConifg.Length));
            // TotalHp is text, so it is converted first; text that converts to zero would fail
            // here.
            Assert.True(GameUtils.UnitToFloat(combine.TotalHp) > 0);
        }
        foreach (var boss in GameGlobalData.VenomBossConfig)
            Assert.All(boss.BossBehavior!, id => Assert.InRange(id, 1, GameGlobalData.VenomBossSkillConfig.Length));
        // The two arrays must be equally long, so that each kill count has a diamond count at the
        // same index.
        foreach (var map in GameGlobalData.MapConfig)
            Assert.Equal(map.KillCount!.Length, map.DiamondCount!.Length);
    }
}
