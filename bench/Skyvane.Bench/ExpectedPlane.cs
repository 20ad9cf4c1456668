using Skyvane.Data;
using Skyvane.Data.Tables;

namespace Skyvane.Bench;

/// <summary>
/// The best plane a player is expected to own at a virus level: the same rule as <c>expected_plane</c> in
/// tools/tables/balance.py, which sizes the level budgets (docs/balance.md). The plane follows the board's pace of
/// 0.45 planes a level, but never lifts a common level's budget by more than the budget step over the common
/// level before it; a boss level expects the mean of its two neighbours. Read from the loaded plane table.
/// </summary>
internal static class ExpectedPlane
{
    private const double Pace = 0.45;
    private const double BudgetStep = 1.135;

    private static double[]? _exact;

    public static int ForLevel(int level)
    {
        var exact = _exact ??= Build();
        int planes = GameGlobalData.mergeTargetJson.Length;
        return Math.Min(planes, (int)Math.Round(exact[level - 1], MidpointRounding.ToEven));
    }

    private static double[] Build()
    {
        const int levels = 200;
        int planes = GameGlobalData.mergeTargetJson.Length;
        var exact = new double[levels];
        double plane = 1, budget = 0;
        int k = 0;
        for (int level = 1; level <= levels; level++)
        {
            if (level % 5 == 0) continue;
            double x = 1 + 1.25 * k++;
            double target = Math.Min(planes, 1 + Pace * (x - 1));
            if (budget <= 0) plane = target;
            else if (Budget(Math.Max(plane, target), x) > BudgetStep * budget)
            {
                double lo = plane, hi = Math.Max(plane, target);
                if (Budget(lo, x) < BudgetStep * budget)
                {
                    for (int i = 0; i < 60; i++)
                    {
                        double mid = (lo + hi) / 2;
                        if (Budget(mid, x) > BudgetStep * budget) hi = mid;
                        else lo = mid;
                    }
                }
                plane = lo;
            }
            else plane = Math.Max(plane, target);
            budget = Budget(plane, x);
            exact[level - 1] = plane;
        }
        for (int level = 5; level <= levels; level += 5)
            exact[level - 1] = level < levels ? (exact[level - 2] + exact[level]) / 2 : exact[level - 2];
        return exact;
    }

    // Fire power the virus mode sizes by, between two planes on a log scale, times the fight seconds.
    private static double Budget(double plane, double x)
    {
        var rows = GameGlobalData.mergeTargetJson;
        int lo = (int)Math.Floor(plane), hi = Math.Min(rows.Length, lo + 1);
        double t = plane - lo;
        double fire = Math.Exp(Math.Log(Fire(rows[lo - 1])) * (1 - t) + Math.Log(Fire(rows[hi - 1])) * t);
        fire *= Math.Pow(1.02, Math.Max(0, x - 1 - 50));
        double seconds = x <= 40 ? 32.4 + 1.62 * x : 97.2 + 0.27 * (x - 40);
        return fire * seconds;
    }

    private static double Fire(MergeTargetStruct row)
    {
        double speed = row.Speed <= 50 ? row.Speed : row.Speed <= 100 ? (row.Speed - 50) * 0.5 + 50 : 75;
        return speed * row.Atk;
    }
}
