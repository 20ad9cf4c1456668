/*
 * Checks how BulletManager hands out, parks and reuses bullets, on the game booted to the main
 * screen. Spawn looks under a key for a parked bullet of the asked type and makes one from the
 * template if there is none; Clean on a bullet parks it for the next Spawn. isDirty marks a parked
 * bullet, Count takes in flying and parked ones, and LiveCount the flying.
 */
using Microsoft.Xna.Framework;
using Skyvane.Art.Effects;
using Skyvane.Battle.Player;
using Skyvane.Data;
using Skyvane.Engine.Logging;
using Skyvane.Engine.Render;
using Skyvane.Tests.Core;

namespace Skyvane.Tests.Battle.Player;

/// <summary>The player's bullet pools on the booted game: hand-out, parking, reuse and the kinds under one key.</summary>
[Collection(GameCollection.Name)]
public sealed class BulletPoolTests : IDisposable
{
    private readonly GameTestSession _session = GameTestReset.Fresh(loadTables: false);

    public BulletPoolTests() => TestBoot.ToMainScreen(_session);

    public void Dispose() => _session.Dispose();

    private static BulletManager Pools => BulletManager.Instance;

    private static SmallBullet TakeSmall() => Pools.Spawn<SmallBullet>(SmallBulletType.small, BulletTemplates.Main)!;

    [Fact]
    public void Spawn_ReusesAParkedBulletInsteadOfMakingOne()
    {
        var first = TakeSmall();
        var second = TakeSmall();
        first.Clean();

        var again = TakeSmall();

        Assert.Same(first, again);
        Assert.NotSame(first, second);
        Assert.False(again.isDirty);
        Assert.Equal(2, Pools.Count(SmallBulletType.small));
    }

    [Fact]
    public void ManyVolleys_MakeNoMoreBulletsThanFlyAtOnce()
    {
        var taken = new List<SmallBullet>();
        for (int volley = 0; volley < 50; volley++)
        {
            // Six flying at once is the peak, so 50 * 6 = 300 hand-outs must be served by 6
            // bullets.
            for (int i = 0; i < 6; i++) taken.Add(TakeSmall());
            foreach (var bullet in taken) bullet.Clean();
            taken.Clear();
        }

        Assert.Equal(6, Pools.Count(SmallBulletType.small));
        Assert.Equal(0, Pools.LiveCount(SmallBulletType.small));
    }

    [Fact]
    public void NewBullet_JoinsTheBattleLayerAndDrawsAboveIt_AReusedOneKeepsItsOrder()
    {
        var layer = UIViewManager.Instance.GetLayerTran(GameGlobalData.LAYER_SPRITE_75)!;
        var bullet = TakeSmall();
        var renderer = bullet.GetComponent<SpriteRenderer>()!;
        // Read before the reuse: adding the layer's offset a second time would show as a different
        // order afterwards.
        int order = renderer.SortingOrder;

        bullet.Clean();
        TakeSmall();

        Assert.Same(layer, bullet.Transform.Parent);
        Assert.Equal(BulletTemplates.Order + GameGlobalData.LAYER_SPRITE_75, order);
        Assert.Equal(order, renderer.SortingOrder);
    }

    [Fact]
    public void Clean_ParksEveryFlyingBulletAtTheHidingPlace()
    {
        var a = TakeSmall();
        var b = TakeSmall();
        a.Launch(new Vector2(0f, -5f), 0f);
        b.Launch(new Vector2(1f, -5f), 0f);

        Pools.Clean();

        foreach (var bullet in new[] { a, b })
        {
            Assert.True(bullet.isDirty);
            Assert.False(bullet.IsMoving);
            Assert.Equal(Bullet.HidePos, bullet.Transform.LocalPosition);
        }
    }

    [Fact]
    public void CleanAll_CountsAsOneHitOfASurvivingBullet()
    {
        var rebound = Pools.Spawn<ReboundBullet>(SmallBulletType.rebound, BulletTemplates.Rebound)!;
        rebound.Launch(Vector2.Zero, 0f);

        // Counts as one hit, which a rebound bullet survives; the second call spends it. Code that
        // needs an empty field can't rely on a single Clean.
        Pools.Clean();
        Assert.False(rebound.isDirty);
        Pools.Clean();

        Assert.True(rebound.isDirty);
        Assert.Equal(1f, rebound.reboundTimes);
    }

    [Fact]
    public void AnotherKindParkedUnderTheKey_StaysInThePool()
    {
        var small = TakeSmall();
        small.Clean();
        using var log = Log.Capture();

        // The parked bullet under this key is a SmallBullet, so asking for a ThroughBullet must
        // make a new one, log the mismatch and leave the parked one for the next fitting request.
        var through = Pools.Spawn<ThroughBullet>(SmallBulletType.small, BulletTemplates.Through);

        Assert.NotNull(through);
        Assert.True(small.isDirty);
        Assert.True(log.Contains("Bullet pool of " + BulletTemplates.Through));
        Assert.Same(small, TakeSmall());
    }

    [Fact]
    public void MissingTemplate_GivesNoBulletAndSaysWhy()
    {
        using var log = Log.Capture();

        var none = Pools.Spawn<SmallBullet>(BulletType.SmallBullet, "Bullet/no_such_bullet");

        Assert.Null(none);
        Assert.True(log.Contains("Resource not found: Bullet/no_such_bullet"));
        // A failed spawn must not leave an empty entry in the pool.
        Assert.Equal(0, Pools.Count(BulletType.SmallBullet));
    }

    [Fact]
    public void ParkedBullets_HaveNoLiveColliders()
    {
        var bullet = TakeSmall();
        var box = bullet.GetComponent<Skyvane.Engine.Physics2D.BoxCollider2D>()!;
        Assert.True(box.Enabled);

        bullet.Clean();

        // A parked bullet still exists at the hiding place, so its box is switched off there and
        // on again at the next hand-out.
        Assert.False(box.Enabled);
        TakeSmall();
        Assert.True(box.Enabled);
    }
}
