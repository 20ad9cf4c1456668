/*
 * Checks how a drop table is built from parallel lists of IDs and shares, how two draws pick an
 * entry from it, and which rows each helper takes its tables from. Build and Draw get fixed
 * numbers, so those cases have no chance in them, while the helper cases read the loaded tables. A
 * result of -1 means that nothing drops.
 */
using Skyvane.Battle.Cube;
using Skyvane.Data;
using Skyvane.Tests.Core;

namespace Skyvane.Tests.Battle.Cube;

/// <summary>The drop tables of the pickup manager's helpers and the draws on them.</summary>
[Collection(GameCollection.Name)]
public sealed class DropTableTests : IDisposable
{
    private readonly GameTestSession _session = GameTestReset.Fresh(loadTables: true);

    public void Dispose() => _session.Dispose();

    [Fact]
    public void ATable_AddsEachSharesWholePercentageRoundedUp()
    {
        // Weights are running totals. One share of three is 33.3 percent, rounded up to 34, which
        // gives 34, 68 and 102, so the last total can pass 100.
        Assert.Equal(new[] { 34, 68, 102 }, GameItemDrops.Build(new[] { 1, 2, 3 }, new[] { 1, 1, 1 }).Select(r => r.weight));
        // These shares add up to 100, so nothing is rounded and the last total is exactly 100.
        Assert.Equal(new[] { 45, 53, 59, 62, 70, 78, 86, 92, 100 },
            GameItemDrops.Build(new[] { 1, 2, 3, 4, 5, 6, 7, 8, 9 }, new[] { 45, 8, 6, 3, 8, 8, 8, 6, 8 }).Select(r => r.weight));
        Assert.Empty(GameItemDrops.Build(Array.Empty<int>(), Array.Empty<int>()));
        Assert.Empty(GameItemDrops.Build(null, null));
    }

    /// <summary>
    /// Both comparisons include equality. At a rate of 0.06 a first draw of 6 drops and 7 does not;
    /// a second draw of 34 takes the first entry and 35 the next. A rate of 0 therefore still drops
    /// on a first draw of 0.
    /// </summary>
    [Theory]
    [InlineData(0.0, 0, 0, 1)]
    [InlineData(0.0, 1, 0, -1)]
    [InlineData(0.06, 6, 34, 1)]
    [InlineData(0.06, 7, 0, -1)]
    [InlineData(1.0, 99, 35, 2)]
    [InlineData(1.0, 99, 68, 2)]
    [InlineData(1.0, 99, 69, 3)]
    [InlineData(1.0, 0, 99, 3)]
    public void ADraw_DropsWhenTheFirstDrawIsWithinTheRate_AndTakesTheFirstEntryReachingTheSecond(double rate, int a, int b, int expected)
    {
        var table = GameItemDrops.Build(new[] { 1, 2, 3 }, new[] { 1, 1, 1 });
        Assert.Equal(expected, GameItemDrops.Draw(rate, table, a, b));
    }

    [Fact]
    public void AnEmptyTable_NeverDrops() => Assert.Equal(-1, GameItemDrops.Draw(1.0, Array.Empty<GameItemRate>(), 0, 0));

    [Fact]
    public void TheHelpers_BuildTheirTablesFromTheirRows_AndRefuseOtherTypes()
    {
        GameGlobalData.levelID = 0;
        var level = GameDataHelper.Instance.GetCurLevelStruct();
        var common = new GameItemHelp();
        common.OnInit();
        Assert.Equal(level.Item1ID, common.commonRates.Select(r => r.id));
        Assert.Equal(level.Item2ID, common.giftRates.Select(r => r.id));
        Assert.Equal(-1, common.GetDropID(2));
        // The gift table of a normal level drops every time (its rate is 1).
        Assert.All(Enumerable.Range(0, 50), _ => Assert.InRange(common.GetDropID(1), 1, 10));

        var gold = new GoldGameItemHelp();
        gold.OnInit();
        Assert.Equal(-1, gold.GetDropID(0));
        Assert.Equal(GameGlobalData.goldLevelJson[0].ItemID, gold.giftRates.Select(r => r.id));

        var endless = new EndlessItemHelp();
        endless.OnInit();
        Assert.Equal(0, endless.index);
        int last = GameGlobalData.endlessJson.Length - 1;
        endless.Refresh(last);
        Assert.Equal(last, endless.index);
        // A row may leave its ID list null, which has to give an empty table, hence the fallback
        // to an empty array.
        Assert.Equal(GameGlobalData.endlessJson[last].ItemIDs1 ?? Array.Empty<int>(), endless.commonRates.Select(r => r.id));
        Assert.Equal(GameGlobalData.endlessJson[last].ItemIDs2 ?? Array.Empty<int>(), endless.giftRates.Select(r => r.id));
        Assert.Equal(-1, endless.GetDropID(5));
    }
}
