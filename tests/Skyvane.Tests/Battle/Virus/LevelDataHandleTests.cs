/*
 * Tests how a level's hit point budget is split over three rounds and filled with viruses. Combine
 * makes a table row with defaults that a test overrides, and Generate sets the global level and
 * failure count, then runs Init and SetRounds in that order and returns the filled handle.
 * Expected hit points are worked out from the average of 270 that the constants give. Some cases
 * also write the rounds back into a table row or draw from the weighted pick directly.
 */
using Skyvane.Battle.Virus;
using Skyvane.Data;
using Skyvane.Data.Tables;

namespace Skyvane.Tests.Battle.Virus;

/// <summary>The three rounds generated from a level's budget and the player's fire power.</summary>
[Collection(GameCollection.Name)]
public sealed class LevelDataHandleTests : IDisposable
{
    // Fire power 10 x 10 = 100 below level 50; average 270 with the default 2.7.
    private const int Speed = 10;
    private const int Power = 10;
    private const float Ave = 270f;

    /// <summary>
    /// The level, the failure count and the table are static game data, so a test starts from a
    /// fresh session and shares a collection, which keeps the classes in it from running in
    /// parallel.
    /// </summary>
    private readonly GameTestSession _session = GameTestReset.Fresh();

    public void Dispose() => _session.Dispose();

    /// <summary>
    /// The rates 1, 2 and 3 split the budget into sixths: "12K" gives rounds of 2000, 4000 and
    /// 6000. A bossId other than 0 makes it a boss level.
    /// </summary>
    private static VenomModuleBarrierCombineStruct Combine(string totalHp, int bossId = 0, int[]? ids = null, int[]? weights = null) => new()
    {
        VenomIDs = ids ?? new[] { 1, 2, 3 },
        VenomWeights = weights ?? new[] { 0, 30, 30 },
        TotalHp = totalHp,
        BossID = bossId,
        BossHPMul = 25,
        CoinNum = 3,
        RoundRate = new[] { 1.0, 2.0, 3.0 },
        BallID = Array.Empty<int>(),
        Rounds = Array.Empty<int>(),
        HitCont = Array.Empty<string>(),
        Dir = Array.Empty<int>(),
    };

    /// <summary>
    /// Tests count levels from 1 and the game data from 0, hence level - 1. The globals are set
    /// before SetRounds because the caps depend on level and failures.
    /// </summary>
    private static LevelDataHandle Generate(VenomModuleBarrierCombineStruct combine, int level, int fails = 0)
    {
        GameGlobalData.venomLevelID = level - 1;
        GameGlobalData.levelFailCount = fails;
        var handle = new LevelDataHandle(combine);
        handle.Init(Speed, Power, level - 1);
        handle.SetRounds();
        return handle;
    }

    [Theory]
    [InlineData(3, 0, 5, 9)]
    [InlineData(3, 2, 5, 9)]
    [InlineData(12, 0, 18, 23)]
    [InlineData(12, 1, 24, 29)]
    [InlineData(30, 2, 22, 27)]
    [InlineData(30, 3, 20, 25)]
    public void ARoundStopsOnceItHoldsMoreThanItsCap_ByLevelAndFailures(int level, int fails, int second, int third)
    {
        // 100M is far more than the rounds can use up, so the caps alone decide the counts.
        var handle = Generate(Combine("100M"), level, fails);
        Assert.Single(handle.Rounds[0]);
        Assert.Equal(second, handle.Rounds[1].Count);
        Assert.Equal(third, handle.Rounds[2].Count);
    }

    [Fact]
    public void RoundOneIsOneVirusOfTheThirdListedRowAtTheLowestHitPoints_WhateverItsBudget()
    {
        // The lowest hit points are 270 x 0.05 = 13.5, rounded up to 14, and row 4 counts four
        // times: 4 x 14 = 56 in total.
        var handle = Generate(Combine("100M", ids: new[] { 1, 2, 4 }), 12);
        var only = Assert.Single(handle.Rounds[0]);
        Assert.Equal(4, only.id);
        Assert.Equal(MathF.Ceiling(Ave * 0.05f), only.hitCount);
        Assert.Equal(MathF.Ceiling(4 * only.hitCount), only.hp);
    }

    [Fact]
    public void UnderTheCaps_ARoundUsesUpExactlyItsBudget_TheLastVirusShrunkToWhatWasLeft()
    {
        var handle = Generate(Combine("12K"), 25);
        for (int round = 1; round <= 2; round++)
        {
            var viruses = handle.Rounds[round];
            Assert.Equal(handle.RoundHps[round], viruses.Sum(v => v.hp));
            var last = viruses[^1];
            // The total is divided back by the row's factor and rounded up: a row 3 virus with 100
            // left would get 34.
            Assert.Equal(MathF.Ceiling(last.hp / (last.id % 5)), last.hitCount);
        }
        Assert.Equal(new[] { 2000f, 4000f, 6000f }, handle.RoundHps);
    }

    [Fact]
    public void RoundThreeStartsWithFiveGrowingViruses()
    {
        var handle = Generate(Combine("30K", ids: new[] { 1 }, weights: new[] { 100 }), 25);
        // The minimum is 54, so the five viruses have 11, 22, 33, 44 and 54 hit points.
        float min = MathF.Ceiling(Ave * 0.2f);
        var firstFive = handle.Rounds[2].Take(5).Select(v => v.hitCount);
        Assert.Equal(new[] { 0.2f, 0.4f, 0.6f, 0.8f, 1f }.Select(m => MathF.Ceiling(min * m)), firstFive);
    }

    [Fact]
    public void ABossLevel_HasNoFirstOrSecondRound_AndTwoFreeVirusesOpenTheThird()
    {
        var handle = Generate(Combine("0", bossId: 1, ids: new[] { 1 }, weights: new[] { 100 }), 5);
        Assert.Empty(handle.Rounds[0]);
        Assert.Empty(handle.Rounds[1]);
        // The budget is 0: only the two fixed viruses, at round 3's lowest hit points.
        Assert.Equal(2, handle.Rounds[2].Count);
        Assert.All(handle.Rounds[2], v => Assert.Equal(MathF.Ceiling(Ave * 0.2f), v.hitCount));
        var combine = handle.RefreshBarrierCombineJson(4);
        Assert.Equal(new[] { 0, 0, 2 }, combine.Rounds);
    }

    [Fact]
    public void ABudgetOfNothing_LeavesOnlyTheFixedViruses()
    {
        // The fixed viruses of the first two rounds are placed without regard to the budget; round
        // three has none on a normal level.
        var handle = Generate(Combine("0"), 12);
        Assert.Single(handle.Rounds[0]);
        Assert.Single(handle.Rounds[1]);
        Assert.Empty(handle.Rounds[2]);
    }

    [Theory]
    [InlineData(4, 0.6f, 0.65f, 0.7f)]
    [InlineData(5, 0.6f, 0.75f, 1.2f)]
    [InlineData(9, 0.6f, 0.75f, 1.2f)]
    [InlineData(10, 1.88f, 1.5f, 2f)]
    [InlineData(19, 1.88f, 1.5f, 2f)]
    [InlineData(20, 1.88f, 2f, 2.5f)]
    public void TheUpperSpawnHitPointsFollowTheLevelBands(int level, float first, float second, float third)
    {
        // The rows sit on both sides of the band edges at levels 5, 10 and 20. Example: at level
        // 10 round one's maximum is 270 x 1.88 = 507.6, so 508. The minimums 14, 3 and 54 are the
        // same at these levels.
        var handle = Generate(Combine("1K"), level);
        Assert.Equal(new[] { first, second, third }.Select(r => MathF.Ceiling(Ave * r)), handle.RoundHpRanges.Select(r => r.maxHp));
        Assert.Equal(new[] { 0.05f, 0.01f, 0.2f }.Select(r => MathF.Ceiling(Ave * r)), handle.RoundHpRanges.Select(r => r.minHp));
    }

    [Fact]
    public void TheWeightedPick_NeverTakesTheFirstOfSeveralRows()
    {
        var handle = Generate(Combine("1K", weights: new[] { 50, 30, 20 }), 12);
        Assert.Equal(new[] { 50f, 80f, 100f }, handle.VenomWeights);
        var counts = new int[3];
        for (int i = 0; i < 20000; i++) counts[handle.GetVenomWeightIndex()]++;
        Assert.Equal(0, counts[0]);
        // The weights are kept as running sums, and the first row's 50 falls to the second: it
        // gets about 80 of 100, not 30 of 50. Over 20000 draws chance moves the share by only
        // about 0.003.
        Assert.InRange(counts[1] / 20000f, 0.79f, 0.83f);
    }

    [Fact]
    public void TheWeightedPick_OfASingleRowAlwaysTakesIt()
    {
        // The exception to the rule above: with one row there is no other to fall to.
        var handle = Generate(Combine("1K", ids: new[] { 7 }, weights: new[] { 5 }), 12);
        for (int i = 0; i < 200; i++) Assert.Equal(0, handle.GetVenomWeightIndex());
    }

    [Theory]
    [InlineData(1, 10f, 10f)]
    [InlineData(2, 10f, 20f)]
    [InlineData(4, 2.5f, 10f)]
    [InlineData(5, 10f, 0f)]
    [InlineData(26, 10f, 10f)]
    [InlineData(27, 10f, 25f)]
    [InlineData(28, 4f, 19f)]
    [InlineData(30, 10f, 0f)]
    public void TheTotalOfAVirus_GoesByItsRowNumber(int id, float hitCount, float total)
    {
        var handle = Generate(Combine("1K"), 12);
        // Rows 1, 2, 4 and 26 multiply by the remainder of the row number by five, and rows 5 and
        // 30 come to 0. Rows 27 and 28 get more than that remainder gives: 25 instead of 20, and
        // 19 instead of 12.
        Assert.Equal(total, handle.GetSingleHp(id, hitCount), 3);
    }

    [Fact]
    public void WritingTheRoundsBack_LeavesTheTableRowAsItWas()
    {
        var row = Combine("10K");
        GameGlobalData.venomModuleBarrierCombineConifg = new[] { row };
        var handle = Generate(GameGlobalData.venomModuleBarrierCombineConifg[0], 12);
        var written = handle.RefreshBarrierCombineJson(11);

        var table = GameGlobalData.venomModuleBarrierCombineConifg[0];
        Assert.Empty(table.BallID!);
        Assert.Empty(table.Rounds!);
        // The written row is flat: the viruses of the three rounds follow one another, and Rounds
        // holds the counts needed to split them again.
        var all = handle.Rounds.SelectMany(r => r).ToList();
        Assert.Equal(all.Select(v => v.id), written.BallID);
        Assert.Equal(all.Select(v => GameUtils.FloatToUnit(v.hitCount)), written.HitCont);
        Assert.Equal(handle.Rounds.Select(r => r.Count), written.Rounds);
        Assert.All(written.Dir!, d => Assert.InRange(d, 0, 1));
        Assert.Equal(all.Count, written.Dir!.Length);
    }
}
