using Microsoft.Xna.Framework;
using Skyvane.Battle.Virus;
using Skyvane.Core.Utilities;
using Skyvane.Data;

namespace Skyvane.Tests.Battle.Virus;

/// <summary>The virus battle's pools filled at its start, so a warm battle makes no viruses, coins or bursts in play.</summary>
[Collection(GameCollection.Name)]
public sealed class VirusBattleReserveTests : IDisposable
{
    private readonly VirusField _field = new();

    public void Dispose() => _field.Dispose();

    private static BallVO Record(int type, int divideCount, float hp) => new() { Type = type, DivideCount = divideCount, HitCount = hp };

    [Fact]
    public void ThePlan_CountsEachKindsSmallestVirusesAndOneSplittingParent_WithItsLongestNumber()
    {
        var plan = VirusReserve.Plan(new[] { Record(0, 1, 5f), Record(7, 2, 1500f), Record(0, 3, 150f) });

        Assert.Equal(new[] { 0, 7 }, plan.Select(k => k.Type));
        Assert.Equal(new[] { 1 + 4 + VirusReserve.SplitOverlap, 2 + VirusReserve.SplitOverlap }, plan.Select(k => k.Count));
        Assert.Equal(new[] { VirusReserve.Digits(150f), VirusReserve.Digits(1500f) }, plan.Select(k => k.Digits));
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
        for (int v = 0; v <= hp; v++) longest = Math.Max(longest, GameUtils.FloatToUnit(v, text));
        Assert.Equal(longest, VirusReserve.Digits(hp));
    }

    [Fact]
    public void TheBattlesStart_ParksEnoughOfEachKind_SoAllOfTheLevelsVirusesAliveAtOnceMakeNone()
    {
        _field.StartQuietBattle();
        var level = Assert.IsAssignableFrom<LevelCommon>(GameManager.cubeMgr!.GetLevelHelp<BallLevelHelp>()!.CurrentLevel);
        var plan = VirusReserve.Plan(level.DataList!);
        var parked = level.PooledViruses.ToList();
        Assert.Equal(plan.Sum(k => k.Count), parked.Count);
        Assert.All(parked, v => Assert.False(v.GameObject.ActiveSelf));
        Assert.All(parked, v => Assert.Equal(_field.Layer, v.Transform.Parent));

        var taken = new List<BarrierBase>();
        foreach (var kind in plan)
        {
            for (int i = 0; i < kind.Count; i++) taken.Add(level.GetVenomState(kind.Type)!);
            var numbers = taken.Skip(taken.Count - kind.Count).Select(v => ((VenomCommon)v).NumberMesh!.Characters.Count);
            Assert.All(numbers, n => Assert.Equal(kind.Digits, n));
        }

        Assert.Equal(parked.Count, level.PooledViruses.Count());
        Assert.Equal(parked.Count, taken.Distinct().Count());
    }

    [Fact]
    public void TheBattlesStart_ParksTheCoinsOfTheKillsInFlight_SoTheirCoinsMakeNoCoin()
    {
        _field.StartQuietBattle();
        var items = GameItemManager.Instance;
        Assert.Equal(CoinManager.MostCoinsPerKill * CoinManager.KillsInFlight, items.Pool(ResourcePath.FLOATCOIN).Count);
        Assert.Equal(CoinManager.CoinBulletShare * CoinManager.MostCoinsPerKill * CoinManager.KillsInFlight, items.Pool(ResourcePath.NoAnimCoin).Count);
        Assert.All(items.Pool(ResourcePath.FLOATCOIN), c => Assert.True(c.IsDirty));
        int coins = CoinManager.MostCoinsPerKill * CoinManager.KillsInFlight;

        for (int k = 0; k < CoinManager.KillsInFlight; k++) CoinManager.Instance.SpawnFloatCoin(CoinManager.MostCoinsPerKill, Vector2.Zero, 60f);

        Assert.Equal(coins, items.InUse(ResourcePath.FLOATCOIN));
        Assert.Equal(coins, items.Pool(ResourcePath.FLOATCOIN).Count);
    }

    [Fact]
    public void TheBattlesStart_MakesTheVirusBurstsUpToTheirCap()
    {
        _field.StartQuietBattle();
        var effects = Skyvane.Core.Effects.EffectManager.Instance;
        var bursts = (BombEffect)effects.GetEffAction(1)!;

        Assert.Equal(BombEffect.CountMax, bursts.Count);
        Assert.Equal(BombEffect.CountMax, effects.LiveCount(bursts.order));
    }
}
