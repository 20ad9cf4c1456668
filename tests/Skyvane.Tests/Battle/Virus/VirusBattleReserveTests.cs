/*
 * Checks how many viruses, coins and bursts the start of a virus battle sets aside. The planning
 * tests pass hand-made records, some with a small virus table, to VirusReserve.Plan and compare
 * kinds, counts and digits without starting a battle. The battle-start tests call StartQuietBattle
 * first, then read the pools; those for viruses and coins also use them up and take an unchanged
 * pool size as proof that nothing was made. The game lives in static managers, so the class
 * belongs to the shared game collection, whose tests xUnit does not run in parallel.
 */
using Microsoft.Xna.Framework;
using Skyvane.Battle.Virus;
using Skyvane.Core.Utilities;
using Skyvane.Data;
using Skyvane.Data.Tables;

namespace Skyvane.Tests.Battle.Virus;

/// <summary>The virus battle's pools filled at its start, so a warm battle makes no viruses, coins or bursts in play.</summary>
[Collection(GameCollection.Name)]
public sealed class VirusBattleReserveTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class per test, so the planning tests too boot the game
    /// and dispose of it.
    /// </summary>
    private readonly VirusField _field = new();

    public void Dispose() => _field.Dispose();

    private static BallVO Record(int type, int divideCount, float hp) => new() { Type = type, DivideCount = divideCount, HitCount = hp };

    [Fact]
    public void ThePlan_CountsEachKindsSmallestVirusesAndOneSplittingParent_WithItsLongestNumber()
    {
        // A record of size d ends as 2^(d-1) smallest viruses, so kind 0 needs 1 + 4 and kind 7
        // needs 2. SplitOverlap is added once per kind, not per record, and the digits come from
        // the kind's highest hit points, 150 rather than 5.
        var plan = VirusReserve.Plan(new[] { Record(0, 1, 5f), Record(7, 2, 1500f), Record(0, 3, 150f) });

        Assert.Equal(new[] { 0, 7 }, plan.Select(k => k.Type));
        Assert.Equal(new[] { 1 + 4 + VirusReserve.SplitOverlap, 2 + VirusReserve.SplitOverlap }, plan.Select(k => k.Count));
        Assert.Equal(new[] { VirusReserve.Digits(150f), VirusReserve.Digits(1500f) }, plan.Select(k => k.Digits));
    }

    // A table of the game's shape: family f on rows 5f + 1 to 5f + 5, of sizes 1 to 5, each splitting into the row above.
    private static VenomStruct[] Families(params (int First, Venom Kind)[] families)
    {
        // Rows count from 1 and the array from 0: the family starting at row 16 puts its size 3 at
        // index 17, which is row 18, and that row's DivideID of 17 names the size-2 row. A
        // DivideID of 0 ends the splitting.
        var table = new VenomStruct[60];
        foreach (var (first, kind) in families)
            for (int d = 1; d <= 5; d++)
                table[first + d - 2] = new VenomStruct { Type = (int)kind, DivideCount = d, DivideID = d == 1 ? 0 : first + d - 2 };
        return table;
    }

    private static BallVO Row(VenomStruct[] table, int row, float hp) =>
        new() { BallID = row, Type = table[row - 1].Type, DivideCount = table[row - 1].DivideCount, DivideID = table[row - 1].DivideID, HitCount = hp };

    [Fact]
    public void ThePlan_TopsUpTheKindsThatMakeViruses_AfterTheRecords_WithWhatTheirRulesCanMake()
    {
        var table = Families((1, Venom.Common), (16, Venom.Spawner), (26, Venom.Splasher), (56, Venom.Copy));
        // A size-3 spawner, a size-3 splasher, a size-2 copy and a size-1 common virus. The common
        // one makes nothing beyond its split, so it gets no second entry.
        var records = new[] { Row(table, 18, 100f), Row(table, 28, 40f), Row(table, 57, 10f), Row(table, 1, 5f) };

        var plan = VirusReserve.Plan(records, table);

        var spawner = (int)Venom.Spawner;
        var splasher = (int)Venom.Splasher;
        var copy = (int)Venom.Copy;
        // The records first, as ever: smallest ones plus the splitting parent.
        var expected = new List<VirusReserve.Kind>
        {
            new(spawner, 4 + VirusReserve.SplitOverlap, 3), new(splasher, 4 + VirusReserve.SplitOverlap, 2),
            new(copy, 2 + VirusReserve.SplitOverlap, 2), new(0, 1 + VirusReserve.SplitOverlap, 1),
        };
        // The size-3 spawner and its two size-2 children release 12 smallest spawners each, of 5 hit points.
        expected.Add(new(spawner, expected[0].Count + 3 * VenomSpawner.Waves * VenomSpawner.WaveSize, 3));
        // A size-3 splasher ends as 3^2 = 9 smallest ones, 4 of them its plain split's.
        expected.Add(new(splasher, expected[1].Count + 9 - 4, 2));
        // The size-2 copy's newborns are of its own size-2 row, each ending as 2; a newborn may carry the most hit points of any record.
        expected.Add(new(copy, expected[2].Count + VirusReserve.CopyBirthsKept * 2, VirusReserve.Digits(100f)));
        Assert.Equal(expected, plan);
        // A kind's second entry is a total that already includes its first, so CountOf must give
        // the later entry and not the sum of both.
        Assert.Equal(expected[4].Count, VirusReserve.CountOf(plan, spawner));
        Assert.Equal(expected[3].Count, VirusReserve.CountOf(plan, 0));
    }

    /// <summary>
    /// Size 1 makes nothing. A size-5 spawner splits through 1 + 2 + 4 + 8 = 15 viruses above the
    /// smallest size, with 12 born from each. A size-5 splasher ends as 3^4 = 81 smallest ones, 16
    /// of them its plain split's.
    /// </summary>
    [Theory]
    [InlineData(16, 0)]
    [InlineData(17, 12)]
    [InlineData(20, 15 * 12)]
    [InlineData(26, 0)]
    [InlineData(27, 1)]
    [InlineData(30, 81 - 16)]
    [InlineData(56, 0)]
    public void WhatOneRecordMakes_FollowsItsSize(int row, int made)
    {
        var table = Families((16, Venom.Spawner), (26, Venom.Splasher), (56, Venom.Copy));
        var record = Row(table, row, 30f);
        int own = (1 << (record.DivideCount - 1)) + VirusReserve.SplitOverlap;

        Assert.Equal(own + made, VirusReserve.CountOf(VirusReserve.Plan(new[] { record }, table), record.Type));
    }

    [Fact]
    public void WhatTheRecordsMake_IsParkedUpToItsAllowance()
    {
        var table = Families((16, Venom.Spawner));
        var records = new[] { Row(table, 20, 30f), Row(table, 20, 30f) };

        // One such spawner makes 15 * 12 = 180, so two would make 360. MadeKept stands in for that
        // sum, while the 2 * 16 of the plain splits are not cut.
        var plan = VirusReserve.Plan(records, table);

        Assert.Equal(2 * 16 + VirusReserve.SplitOverlap + VirusReserve.MadeKept, VirusReserve.CountOf(plan, (int)Venom.Spawner));
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(9f)]
    [InlineData(150f)]
    [InlineData(999f)]
    [InlineData(1000f)]
    [InlineData(1500.5f)]
    [InlineData(12345f)]
    [InlineData(99999f)]
    public void TheLongestNumber_IsTheLongestTextOfAnyWholeValueUpToTheHitPoints(float hp)
    {
        Span<char> text = stackalloc char[32];
        int longest = 0;
        // Formats each whole value instead of the highest alone, because a smaller value may have
        // the longer text. At 0 hit points the loop still runs once, for 0.
        for (int v = 0; v <= hp; v++) longest = Math.Max(longest, GameUtils.FloatToUnit(v, text));
        Assert.Equal(longest, VirusReserve.Digits(hp));
    }

    [Fact]
    public void TheBattlesStart_ParksEnoughOfEachKind_SoAllOfTheLevelsVirusesAliveAtOnceMakeNone()
    {
        _field.StartQuietBattle();
        var level = Assert.IsAssignableFrom<LevelCommon>(GameManager.cubeMgr!.GetLevelHelp<BallLevelHelp>()!.CurrentLevel);
        // A kind listed twice is filled to its last entry, with that entry's numbers.
        var plan = VirusReserve.Plan(level.DataList!).GroupBy(k => k.Type).Select(g => g.Last()).ToList();
        var parked = level.PooledViruses.ToList();
        Assert.Equal(plan.Sum(k => k.Count), parked.Count);
        Assert.All(parked, v => Assert.False(v.GameObject.ActiveSelf));
        Assert.All(parked, v => Assert.Equal(_field.Layer, v.Transform.Parent));

        // The viruses are held and not given back, so a pool that is too small would have to make
        // one or hand one out twice.
        var taken = new List<BarrierBase>();
        foreach (var kind in plan)
        {
            for (int i = 0; i < kind.Count; i++) taken.Add(level.GetVenomState(kind.Type)!);
            // Looks at the viruses just taken for this kind. The query is lazy and must be read
            // before the next kind adds to the list.
            var numbers = taken.Skip(taken.Count - kind.Count).Select(v => ((VenomCommon)v).NumberMesh!.Characters.Count);
            Assert.All(numbers, n => Assert.Equal(kind.Digits, n));
        }

        // PooledViruses still lists the taken ones, so an equal count means none was made, and the
        // distinct count means none was handed out twice.
        Assert.Equal(parked.Count, level.PooledViruses.Count());
        Assert.Equal(parked.Count, taken.Distinct().Count());
    }

    [Fact]
    public void TheBattlesStart_ParksTheCoinsOfTheKillsInFlight_SoTheirCoinsMakeNoCoin()
    {
        _field.StartQuietBattle();
        var items = GameItemManager.Instance;
        Assert.Equal(CoinManager.MostCoinsPerKill * CoinManager.KillsInFlight, items.Pool(ResourcePath.FLOATCOIN).Count);
        // With coin bullets on, a kill sends out more coins, from this second pool, hence the
        // extra factor.
        Assert.Equal(CoinManager.CoinBulletShare * CoinManager.MostCoinsPerKill * CoinManager.KillsInFlight, items.Pool(ResourcePath.NoAnimCoin).Count);
        Assert.All(items.Pool(ResourcePath.FLOATCOIN), c => Assert.True(c.IsDirty));
        int coins = CoinManager.MostCoinsPerKill * CoinManager.KillsInFlight;

        for (int k = 0; k < CoinManager.KillsInFlight; k++) CoinManager.Instance.SpawnFloatCoin(CoinManager.MostCoinsPerKill, Vector2.Zero, 60f);

        Assert.Equal(coins, items.InUse(ResourcePath.FLOATCOIN));
        // The pool's count includes coins in use, so it would have grown had a coin been made.
        Assert.Equal(coins, items.Pool(ResourcePath.FLOATCOIN).Count);
    }

    [Fact]
    public void TheBattlesStart_MakesTheVirusBurstsUpToTheirCap()
    {
        _field.StartQuietBattle();
        var effects = Skyvane.Core.Effects.EffectManager.Instance;
        var bursts = (BombEffect)effects.GetEffAction(1)!;

        Assert.Equal(BombEffect.CountMax, bursts.Count);
        // The effect manager keeps its own count under the bursts' order, and it must reach the
        // cap as well.
        Assert.Equal(BombEffect.CountMax, effects.LiveCount(bursts.order));
    }
}
