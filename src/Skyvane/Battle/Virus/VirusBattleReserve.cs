using System.Diagnostics;
using Skyvane.Core.Effects;
using Skyvane.Engine.Logging;

namespace Skyvane.Battle.Virus;

/// <summary>
/// The virus battle's pools filled as the battle starts, before its first frame, from what its level can have on
/// screen at once: the viruses of its records and its boss, the coins, and the effects up to their caps. A warm
/// battle then makes none of them while it is played.
/// </summary>
public static class VirusBattleReserve
{
    /// <summary>Milliseconds the last battle start spent filling the pools.</summary>
    public static double LastMilliseconds { get; private set; }

    public static void Fill(LevelBase? level)
    {
        long start = Stopwatch.GetTimestamp();
        level?.Reserve();
        CoinManager.Instance.ReserveCoins(bossLevel: level is LevelBoss);
        EffectManager.Instance.ReserveActions();
        LastMilliseconds = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        Log.Debug($"Virus battle pools reserved in {LastMilliseconds:0.0} ms");
    }
}
