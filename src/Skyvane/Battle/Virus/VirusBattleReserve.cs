using System.Diagnostics;
using Skyvane.Battle.Player;
using Skyvane.Core.Assets;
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

    /// <summary>Guns that fire the main-gun pool: the plane's and the wingman's.</summary>
    public const int MainGuns = 2;

    /// <summary>
    /// The most main-gun bullets that can be in flight at once for a plane's gun description, with the field half
    /// <paramref name="fieldHeightHalf"/> high. A bullet flies straight up and is parked a unit past any edge, so no
    /// bullet lives longer than it takes to cross the field and a unit either side. Each gun is counted at the faster
    /// of its two patterns: its own, and the fast-fire item's super pattern (twice the speed, at least the item's
    /// raise). Bullets of the pattern before a switch still flying do not add to this, as the faster one alone would
    /// fill the same flight. Both the plane and the wingman fire into the one pool, so it is counted for each of them.
    /// </summary>
    public static int MainBulletsFor(ShooterVO vo, float fieldHeightHalf)
    {
        float flightSeconds = 2f * (fieldHeightHalf + 1f) / SmallBullet.FlightSpeed;
        var gun = new ShooterChange();
        gun.Reset(vo);
        int most = gun.MostInFlight(flightSeconds);
        vo.FireBulletCount = ShooterSuper.SuperSpeed(vo.FireBulletCount, ItemFastFireRate.BulletTimes, ItemFastFireRate.FireSpeedRaise);
        gun.Reset(vo);
        return MainGuns * Math.Max(most, gun.MostInFlight(flightSeconds));
    }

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
        BulletManager.Instance.Reserve<SmallBullet>(SmallBulletType.small, ResourcePath.BULLET_MAIN1,
            MainBulletsFor(PlayerManager.Instance.CreateShooterVO(), UIViewManager.Instance.screenHeightHalf));
        GameLoop.Current.Physics.Reserve(CollidersFor(level));
        UIViewManager.Instance.ReserveLayerShakes(GameGlobalData.LAYER_UI_20, VenomCommon.KillShakeSeconds,
            VenomCommon.KillShakeVibrato, VenomCommon.KillShakeRandomness, fadeOut: false, VenomCommon.KillShakesKept);
        LastMilliseconds = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        Log.Debug($"Virus battle pools reserved in {LastMilliseconds:0.0} ms");
    }
}
