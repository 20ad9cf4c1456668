using Skyvane.Data;
using Skyvane.Core.Utilities;

namespace Skyvane.Tests.Data.Content;

/// <summary>
/// The shape of the shipped virus budgets, level by level: a common level rises from the common level before it
/// (a boss level in between or not) by no more than 15 %, and never falls; a boss level holds more than each of
/// the four common levels before it.
/// </summary>
[Collection(GameCollection.Name)]
public sealed class VirusBudgetShapeTests : IDisposable
{
    private const int Levels = 200;
    private const double MostStep = 1.15;

    private readonly GameTestSession _session = GameTestReset.Fresh();

    public void Dispose() => _session.Dispose();

    public static IEnumerable<object[]> EveryLevel() => Enumerable.Range(1, Levels).Select(n => new object[] { n });

    [Theory]
    [MemberData(nameof(EveryLevel))]
    public void Budget_RisesSmoothlyAndPeaksAtTheBoss(int level)
    {
        Assert.Equal(Levels, GameGlobalData.venomModuleLevelConifg.Length);
        var (low, high) = Budget(level);
        bool boss = GameGlobalData.venomModuleLevelConifg[level - 1].Type == 2;
        Assert.Equal(level % 5 == 0, boss);

        if (boss)
        {
            foreach (int before in CommonLevelsBefore(level).Take(4))
                Assert.True(low > Budget(before).High, $"boss level {level} ({low:G4}) is not above common level {before} ({Budget(before).High:G4})");
            return;
        }
        int previous = CommonLevelsBefore(level).FirstOrDefault();
        if (previous == 0) return;
        var (prevLow, prevHigh) = Budget(previous);
        Assert.True(low >= prevHigh, $"level {level} ({low:G4}) falls below level {previous} ({prevHigh:G4})");
        Assert.True(high <= prevLow * MostStep, $"level {level} ({high:G4}) rises {high / prevLow - 1:P1} over level {previous} ({prevLow:G4})");
    }

    private static IEnumerable<int> CommonLevelsBefore(int level)
    {
        for (int n = level - 1; n >= 1; n--)
            if (GameGlobalData.venomModuleLevelConifg[n - 1].Type == 0) yield return n;
    }

    /// <summary>The smallest and the largest budget among the combines a level may pick.</summary>
    private static (double Low, double High) Budget(int level)
    {
        var ids = GameGlobalData.venomModuleLevelConifg[level - 1].CombineIDs!;
        Assert.NotEmpty(ids);
        var budgets = ids.Select(id => (double)GameUtils.UnitToFloat(GameGlobalData.venomModuleBarrierCombineConifg[id - 1].TotalHp)).ToArray();
        return (budgets.Min(), budgets.Max());
    }
}
