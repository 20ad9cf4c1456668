using System.Diagnostics;
using Skyvane.Core.Effects;
using Skyvane.Core.Views;
using Skyvane.Data;
using Skyvane.Engine.Host;
using Skyvane.Engine.Logging;

namespace Skyvane.Battle.Virus;

/// <summary>
/// The virus battle's pools filled as the battle starts, before its first frame, from what its level can have on
/// screen at once: the viruses of its records and its boss, the coins, and the effects up to their caps. A warm
/// battle then makes none of them while it is played.
/// </summary>
public static class VirusBattleReserve
{
    /// <summary>
    /// Colliders live at once that the contact sweep is sized for beside the level's pools. The autopilot's battles
    /// of levels 3 to 17 had at most 62 (bullets, viruses, walls, the plane and its pickups); this is twice that.
    /// </summary>
    public const int LiveColliders = 124;

    /// <summary>
    /// The sweep's room for a level: <see cref="LiveColliders"/> and one collider for every virus its pools hold,
    /// since the pools are filled with as many as its records can have alive at once. A crowd of spawners' children
    /// and splashers' thirds (level 30: 188 colliders at once in the allocation benchmark) then stays inside it.
    /// </summary>
    public static int CollidersFor(LevelBase? level) => LiveColliders + (level?.PooledCount ?? 0) + (level is LevelBoss ? 1 : 0);

    /// <summary>Milliseconds the last battle start spent filling the pools.</summary>
    public static double LastMilliseconds { get; private set; }

    public static void Fill(LevelBase? level)
    {
        long start = Stopwatch.GetTimestamp();
        level?.Reserve();
        CoinManager.Instance.ReserveCoins(bossLevel: level is LevelBoss);
        CoinManager.Instance.ReserveItems();
        // An entry for each kill that pays coins (at most the kills needed) and for each ring of the boss's coins.
        var coinEntries = GameGlobalData.CoinInCurrentLevel;
        coinEntries.EnsureCapacity(coinEntries.Count + GameGlobalData.NeedHitCount + (level is LevelBoss ? VirusBoss.CoinRings : 0));
        EffectManager.Instance.ReserveActions();
        GameLoop.Current.Physics.Reserve(CollidersFor(level));
        UIViewManager.Instance.ReserveLayerShakes(GameGlobalData.LAYER_UI_20, VenomCommon.KillShakeSeconds,
            VenomCommon.KillShakeVibrato, VenomCommon.KillShakeRandomness, fadeOut: false, VenomCommon.KillShakesKept);
        LastMilliseconds = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        Log.Debug($"Virus battle pools reserved in {LastMilliseconds:0.0} ms");
    }
}
