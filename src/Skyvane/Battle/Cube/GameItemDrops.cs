using Skyvane.Engine.Host;

namespace Skyvane.Battle.Cube;

/// <summary>The drop tables of the helpers: how they are built from a row and how a drop is drawn.</summary>
public static class GameItemDrops
{
    /// <summary>
    /// The cumulative table of the ids and their relative weights: each entry's share rounded up to a whole
    /// percentage and added to the ones before it, so the last total is 100 or a little more.
    /// </summary>
    public static GameItemRate[] Build(int[]? ids, int[]? weights)
    {
        if (ids == null || ids.Length == 0) return Array.Empty<GameItemRate>();
        int n = ids.Length;
        float sum = 0f;
        for (int i = 0; i < n; i++) sum += Weight(weights, i);
        var table = new GameItemRate[n];
        int total = 0;
        for (int i = 0; i < n; i++)
        {
            total += sum > 0f ? (int)MathF.Ceiling(Weight(weights, i) * 100f / sum) : 0;
            table[i] = new GameItemRate(ids[i], total);
        }
        return table;
    }

    private static float Weight(int[]? weights, int i) => weights != null && i < weights.Length ? weights[i] : 0f;

    /// <summary>A drop from the table at the rate: a random draw from 0 to 99 each for whether and for which.</summary>
    public static int Draw(double rate, GameItemRate[] table) => Draw(rate, table, Rng.Range(0, 100), Rng.Range(0, 100));

    /// <summary>
    /// The drop for the draws <paramref name="a"/> (whether: a drop when it is at most the rate's whole
    /// percentage) and <paramref name="b"/> (which: the first entry whose total reaches it); −1 for none.
    /// </summary>
    public static int Draw(double rate, GameItemRate[] table, int a, int b)
    {
        if ((int)(rate * 100d) < a) return -1;
        for (int i = 0; i < table.Length; i++)
            if (table[i].weight >= b) return table[i].id;
        return -1;
    }
}
