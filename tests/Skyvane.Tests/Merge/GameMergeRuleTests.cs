/*
 * Checks the rules for which planes can be bought, at what price, and what they earn, sell for or
 * arrive as gifts. Pure rules are called on a GameMergeRule directly, after LoadTables where they
 * read the plane table; prices live on MergeSystem, so those tests boot the game first. Some tests
 * change a table row through SetRow to make the outcome depend on one number.
 */
using Skyvane.Data;
using Skyvane.Data.Tables;
using Skyvane.Engine.Logging;
using Skyvane.Merge;

namespace Skyvane.Tests.Merge;

[Collection(GameCollection.Name)]
public sealed class GameMergeRuleTests : IDisposable
{
    private readonly GameTestSession _session = GameTestReset.Fresh(loadTables: false);
    private readonly GameMergeRule _rule = new();

    public void Dispose() => _session.Dispose();

    private void Boot() => _ = new BoardTestKit(_session);

    /// <summary>
    /// Rows are stored by plane id less one. The changed row is written back to its slot, so the
    /// table must be loaded before this is called.
    /// </summary>
    private static void SetRow(int id, Func<MergeTargetStruct, MergeTargetStruct> change) =>
        GameGlobalData.mergeTargetJson[id - 1] = change(GameGlobalData.mergeTargetJson[id - 1]);

    /// <summary>
    /// The lowest buyable plane is the highest one less 8, but at least 1: 15 gives 7, so 7 to 15
    /// are nine levels, and 4 would give −4 and is raised to 1.
    /// </summary>
    [Theory]
    [InlineData(4, 1)]
    [InlineData(10, 2)]
    [InlineData(15, 7)]
    public void MinBuyId_KeepsNineLevelsBelowTheHighestPlane(int unlockID, int expected)
    {
        Assert.True(GameGlobalData.LoadTables(out _));
        GameGlobalData.unlockID = unlockID;
        Assert.Equal(expected, _rule.GetMinBuyID());
    }

    /// <summary>
    /// Up to 12 the level is divided by 4 with the remainder dropped, so 12 gives 3 and 3 gives 0.
    /// From 13 on, 9 is subtracted, giving 4.
    /// </summary>
    [Theory]
    [InlineData(12, 3)]
    [InlineData(13, 4)]
    [InlineData(3, 0)]
    public void RecommendBuy_IsAQuarterUpToTwelveThenNineBelow(int maxUnlock, int expected) =>
        Assert.Equal(expected, _rule.GetRecommendBuy(maxUnlock));

    /// <summary>
    /// Pays the total once for each full distance in seconds: 301 / 3 holds 100 whole cycles, so 10
    /// × 100 = 1000. A distance of 0 pays nothing and is never used as a divisor.
    /// </summary>
    [Theory]
    [InlineData(10, 1f, 300, 3000)]
    [InlineData(10, 3f, 301, 1000)]
    [InlineData(10, 0f, 300, 0)]
    public void OfflineEarning_PaysWholeCyclesOnly(double total, float distance, double seconds, double expected) =>
        Assert.Equal(expected, _rule.GetOfflineEarning(total, distance, seconds));

    /// <summary>
    /// The first plane costs 1 and the second g times as much, because each purchase raises the
    /// price. The ratio is 1 + g, so 2.0 gives 3.
    /// </summary>
    [Theory]
    [InlineData(2.0, 3f)]
    [InlineData(1.1, 2.1f)]
    [InlineData(1.0, 2f)]
    public void MostFavorableCostRatio_IsThePriceOfTheTwoPlanesOfTheLevelBelow(double g, float ratio)
    {
        Assert.True(GameGlobalData.LoadTables(out _));
        SetRow(4, r => { r.GoldDistance = g; return r; });
        Assert.Equal(ratio, _rule.GetMostFavorableCostRatio(4, 5), 4);
    }

    // Row of the highest plane 8 in the shipped table: gold up to 4, video 5, diamonds 6, buy-unlock level 12.
    [Theory]
    [InlineData(1, 8, BuyState.BuyGold)]
    [InlineData(4, 8, BuyState.BuyGold)]
    [InlineData(5, 8, BuyState.BuyAds)]
    [InlineData(6, 8, BuyState.BuyDiamond)]
    [InlineData(7, 8, BuyState.Lock2)]
    [InlineData(8, 8, BuyState.Lock2)]
    [InlineData(9, 8, BuyState.Lock)]
    [InlineData(1, 1, BuyState.BuyGold)]
    [InlineData(2, 1, BuyState.Lock)]
    [InlineData(6, 6, BuyState.Lock2)]
    public void BuyState_FollowsTheRowOfTheHighestPlane(int id, int unlockID, BuyState expected)
    {
        Assert.True(GameGlobalData.LoadTables(out _));
        Assert.Equal(expected, _rule.GetBuyState(id, unlockID));
    }

    [Fact]
    public void BuyState_OfTheHighestPlane_IsLockWhenItIsItsOwnBuyUnlockLevel()
    {
        Assert.True(GameGlobalData.LoadTables(out _));
        // By its row alone plane 8 reads Lock2, as in the theory above. Making its buy-unlock
        // level equal to its own id turns that into Lock.
        SetRow(8, r => { r.UnLockBuyLevel = 8; return r; });
        Assert.Equal(BuyState.Lock, _rule.GetBuyState(8, 8));
    }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(5, 1)]
    [InlineData(8, 1)]
    [InlineData(12, 4)]
    public void MostFavorableCostId_AtTablePrices_OffersTheBestGoldPlane(int unlockID, int expected)
    {
        Boot();
        // Set after Boot, so that the launch cannot replace it.
        GameGlobalData.unlockID = unlockID;
        // Prices grow by about 2.6 a level and a purchase by 1.05, so the cheapest road starts as low as it may
        // (plane 1 for the best plane 4; at 12 the lowest buyable plane, 4, for the best plane 8).
        Assert.Equal(expected, MergeSystem.Instance.GetMostFavorableCostId());
    }

    [Theory]
    [InlineData(299f, 4)]
    [InlineData(301f, 3)]
    public void MostFavorableCostId_OffersTheLevelBelow_OnlyWhenItsTwoPlanesAreCheaper(float priceOfFour, int expected)
    {
        Boot();
        GameGlobalData.unlockID = 8;
        SetRow(3, r => { r.GoldDistance = 2; return r; });
        var board = MergeSystem.Instance;
        // Planes 1 and 2 are priced out of reach so that neither can win, which leaves the choice
        // between 3 and 4.
        board.SetTargetCostNoRule(1, 1e9);
        board.SetTargetCostNoRule(2, 1e9);
        board.SetTargetCostNoRule(3, 100);
        board.SetTargetCostNoRule(4, priceOfFour);
        // The best gold plane at 8 is 4; two planes of 3 cost 100 + 2 × 100 = 300.
        Assert.Equal(expected, board.GetMostFavorableCostId());
    }

    [Fact]
    public void Prices_GrowByTheFollowingRowsFactor_AndSavedPricesWin()
    {
        Boot();
        var board = MergeSystem.Instance;
        Assert.Equal(100, board.GetTargetCost(1));
        // Takes the price just paid and stores the next one, 100 × 1.05 = 105.
        // SetTargetCostNoRule, used above, stores the number as given.
        board.SetTargetCost(1, 100);
        Assert.Equal(105, board.GetTargetCost(1), 3);
        Assert.Equal(20f, board.GetTargetDiamondCost(1));
        board.SetTargetDiamondCost(1, 20);
        Assert.Equal(22f, board.GetTargetDiamondCost(1));
    }

    [Fact]
    public void SalePrice_IsAThirdOfTheNextPlane_AndTheLastPlaneReadsTheLastRow()
    {
        Boot();
        // Plane 3 costs 676, so plane 2 sells for a third of that. Plane 50 has no row after it
        // and falls back to the last row's own price.
        Assert.Equal(676 / 3.0, _rule.GetSaleCost(2), 6);
        double last = MergeUtils.UnitToFloat(MergeSystem.Instance.datas[^1].goldCost) / 3.0;
        Assert.Equal(last, _rule.GetSaleCost(50), 6);
    }

    [Fact]
    public void GiftPlanes_ComeFromTheHighestPlanesRow_AndTheAirdropList()
    {
        Assert.True(GameGlobalData.LoadTables(out _));
        GameGlobalData.unlockID = 12;
        // Index 11 is the row of plane 12, the highest one set above.
        var row = GameGlobalData.mergeTargetJson[11];
        GameGlobalData.planeAirdropGift = new List<int> { 9, 4 };
        GameGlobalData.tempPlaneUpId = 7;

        Assert.InRange(_rule.GetID4Gift(0), row.AutoBagMinLevel, row.AutoBagMinLevel + 1);
        Assert.InRange(_rule.GetID4Gift(1), Math.Max(1, row.BattleMinLevel), row.BattleMinLevel + 1);
        // This kind takes the first id off the airdrop list, so 9 comes out and 4 remains. Once
        // the list is empty it logs an error and gives plane 1.
        Assert.Equal(9, _rule.GetID4Gift(2));
        Assert.Equal(new[] { 4 }, GameGlobalData.planeAirdropGift);
        Assert.Equal(row.AirDropLevel, _rule.GetID4Gift(3));
        Assert.Equal(7, _rule.GetID4Gift(4));

        GameGlobalData.planeAirdropGift.Clear();
        using var capture = Log.Capture();
        Assert.Equal(1, _rule.GetID4Gift(2));
        Assert.True(capture.Contains("空投掉落的飞机错误"));
    }

    [Fact]
    public void MaxBuyId_OfNoIds_IsZeroWithAnError()
    {
        Boot();
        using var capture = Log.Capture();
        // An empty list gives 0 and an error in the log instead of an exception. Otherwise the
        // largest id wins, wherever it stands in the list.
        Assert.Equal(0, MergeSystem.Instance.GetMaxBuyId(new List<int>()));
        Assert.True(capture.Contains("error datas length!"));
        Assert.Equal(9, MergeSystem.Instance.GetMaxBuyId(new List<int> { 3, 9, 1 }));
    }
}
