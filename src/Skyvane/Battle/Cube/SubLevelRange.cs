using Skyvane.Data;
using Skyvane.Engine.Host;

namespace Skyvane.Battle.Cube;

/// <summary>A sub-level id drawn from a table's [a, b] pair; a negative b reaches the last sub-level row.</summary>
public static class SubLevelRange
{
    public static int Draw(int[]? range)
    {
        int last = Math.Max(1, GameGlobalData.subLevelJson.Length);
        if (range == null || range.Length == 0) return 1;
        int low = Math.Max(1, range[0]);
        int high = range.Length > 1 ? range[1] : low;
        if (high < 0) high = last;
        if (high < low) high = low;
        return Rng.Range(low, high + 1);
    }
}
