/*
 * Checks the level modules, which are grids of five lanes holding cube IDs or -1 for an empty
 * cell, together with the tools that edit them. The stored grids go through the content validator,
 * and small broken grids written as text prove that the validator reports each kind of fault.
 * Other tests cover mirroring, the module list as text, and the number label taken from a module's
 * name.
 */
using Skyvane.Battle.Cube;
using Skyvane.Data;
using Skyvane.Data.Tables;
using Skyvane.Tests.Data.Content;

namespace Skyvane.Tests.Battle.Cube;

[Collection(GameCollection.Name)]
public sealed class LevelModConfigTests : IDisposable
{
    private readonly GameTestSession _session = GameTestReset.Fresh();

    public void Dispose() => _session.Dispose();

    public static IEnumerable<object[]> ModuleIds() => Enumerable.Range(1, 133).Select(id => new object[] { id });

    [Theory]
    [MemberData(nameof(ModuleIds))]
    public void EveryModule_HasItsRowCount_TheMarkerRowLast_ValidIds_AndAWayThrough(int id)
    {
        // Module IDs count from 1 and the list from 0, so module 133 sits at index 132.
        var problems = TableContentValidator.CheckGrid(id, LevelModConfig.configList[id - 1], GameGlobalData.cubeJson);

        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    [Fact]
    public void TheModules_AreListedInIdOrder_1109RowsInAll()
    {
        Assert.Equal(133, LevelModConfig.configList.Count);
        Assert.Same(LevelModConfig.MOD_1, LevelModConfig.configList[0]);
        Assert.Same(LevelModConfig.MOD_133, LevelModConfig.configList[132]);
        Assert.Equal(1109, LevelModConfig.configList.Sum(g => g.GetLength(0)));
        Assert.Equal(new[] { 2, 11, 2, 11, 2 }, Row(LevelModConfig.MOD_69, 0));
        Assert.Equal(new[] { 5, 5, 9, 5, 5 }, Row(LevelModConfig.MOD_88, 16));
    }

    [Fact]
    public void Mirroring_ReversesEachRow_AndLeavesTheStoredGrid()
    {
        // Row 0 turns from 11 11 2 2 2 into 2 2 2 11 11, while the marker row reads the same both
        // ways. The result has to be a new array: reversing in place would change the shared
        // module for later uses, which the last assertion guards against.
        var mirrored = GameDataHelper.Instance.GetReverseLevelMod(LevelModConfig.MOD_9);

        Assert.Equal(new[] { 2, 2, 2, 11, 11 }, Row(mirrored, 0));
        Assert.Equal(new[] { -1, -1, 17, -1, -1 }, Row(mirrored, 8));
        Assert.Equal(new[] { 11, 11, 2, 2, 2 }, Row(LevelModConfig.MOD_9, 0));
    }

    /// <summary>
    /// A bar separates rows and a dot is an empty cell; the second string is a fragment of the
    /// expected message. Only the first case breaks the marker row itself. The others end in a
    /// proper one, with 17 in the middle lane, so that their fault lies in the rows above.
    /// </summary>
    public static TheoryData<string, string> BrokenGrids => new()
    {
        { "1 1 1 1 1 | . . 16 . .", "the last row is not the marker row" },
        { "1 17 1 1 1 | . . 17 . .", "the border cube 17 outside the marker row" },
        { "12 12 14 15 12 | . . 17 . .", "obstacles close all five lanes" },
        { "13 13 . . . | . . 17 . .", "a cell under the fixed block of lane 0 is not empty" },
        { ". . 13 . . | . . 17 . .", "runs off the field" },
        { "1 1 30 1 1 | . . 17 . .", "cube id 30 is not in the cube table" },
        { "1 1 . 1 1 | 12 . . . . | . . 17 . .", "leaves no room to slide round it" },
    };

    [Theory]
    [MemberData(nameof(BrokenGrids))]
    public void TheGridCheck_NamesWhatIsWrong(string text, string expected)
    {
        var problems = TableContentValidator.CheckGrid(1, Grid(text), GameGlobalData.cubeJson);

        // One matching message is enough, because a broken grid may be reported for other problems
        // too.
        Assert.Contains(problems, p => p.Contains(expected, StringComparison.Ordinal));
    }

    [Fact]
    public void TheLayoutTool_JoinsAndSplitsALevelsModuleList()
    {
        var editor = new Skyvane.Engine.Scene.GameObject("editor").AddComponent<LevelModEditorComponent>();
        editor.SetLevelModName();
        Assert.Equal(string.Empty, editor.levelModName);

        // The text is split into numbers and joined again, and has to come back unchanged, with
        // the modules in the same order.
        editor.levelModName = "19,14,3";
        editor.SetLevelMods();
        Assert.Equal(new[] { 19, 14, 3 }, editor.levelMods);
        editor.SetLevelModName();
        Assert.Equal("19,14,3", editor.levelModName);
    }

    [Theory]
    [InlineData("mod_12", "12", null)]
    [InlineData("module", null, "模块命名格式不正确,请以mod_xx方式命名")]
    [InlineData("mod_x", null, "模块命名格式不正确,请以mod_xx方式命名,xx为模块编号")]
    public void TheLayoutTool_NumbersAModuleFromItsName(string name, string? shown, string? error)
    {
        // The capture has to be open before OnValidate runs, because a bad name is reported in the
        // log and not by an exception.
        using var capture = Skyvane.Engine.Logging.Log.Capture();
        var module = new Skyvane.Engine.Scene.GameObject(name);
        var grid = module.AddComponent<Skyvane.Engine.Render.SpriteRenderer>();
        // The pivot is the centre, so the label's expected place at (-2.5, 1) is the top left
        // corner of the grid: 500 by 200 pixels make 5 by 2 units at 100 pixels a unit.
        grid.Sprite = new Skyvane.Engine.Render.Sprite("grid", new Skyvane.Engine.Render.Texture("grid", 500, 200, new Microsoft.Xna.Framework.Color[500 * 200]), pivot: new Microsoft.Xna.Framework.Vector2(0.5f, 0.5f));
        var label = new Skyvane.Engine.Scene.GameObject("number");
        label.Transform.SetParent(module.Transform, false);
        var text = label.AddComponent<Skyvane.Engine.Render.WorldText>();
        var number = label.AddComponent<LevelModNumber>();

        number.OnValidate();

        if (shown != null)
        {
            Assert.Equal(shown, text.Text);
            Assert.Equal(-2.5f, label.Transform.Position.X, 3);
            Assert.Equal(1f, label.Transform.Position.Y, 3);
        }
        else
        {
            Assert.True(capture.Contains(error!));
        }
    }

    private static int[] Row(int[,] grid, int r) => Enumerable.Range(0, grid.GetLength(1)).Select(c => grid[r, c]).ToArray();

    /// <summary>
    /// Builds a grid that is always five columns wide, with a dot stored as -1. A row of fewer than
    /// five cells throws an index error, and cells after the fifth are ignored.
    /// </summary>
    private static int[,] Grid(string text)
    {
        var rows = text.Split('|').Select(r => r.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(t => t == "." ? -1 : int.Parse(t)).ToArray()).ToArray();
        var grid = new int[rows.Length, 5];
        for (int r = 0; r < rows.Length; r++)
            for (int c = 0; c < 5; c++) grid[r, c] = rows[r][c];
        return grid;
    }
}
