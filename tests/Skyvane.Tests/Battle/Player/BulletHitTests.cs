/*
 * Fires player bullets on the booted game and checks how they fly, what a hit does to them and
 * when they are parked. The constructor switches on the battle layer, where tests place HitProbe
 * targets. Fire takes a bullet from the manager's pool and launches it, Fly runs frames at 60 a
 * second, and the tests then read the bullet's state and the hits the probes recorded. Where exact
 * hit counts matter, a test calls OnTriggerLogic directly.
 */
using Microsoft.Xna.Framework;
using Skyvane.Art.Effects;
using Skyvane.Battle.Cube;
using Skyvane.Battle.Player;
using Skyvane.Data;
using Skyvane.Engine.Scene;
using Skyvane.Tests.Core;

namespace Skyvane.Tests.Battle.Player;

/// <summary>Bullets in flight against test targets that follow the hit contract, on the booted game.</summary>
[Collection(GameCollection.Name)]
public sealed class BulletHitTests : IDisposable
{
    private const float Frame = 1f / 60f;

    private readonly GameTestSession _session = GameTestReset.Fresh(loadTables: false);
    private readonly Transform _field;

    public BulletHitTests()
    {
        TestBoot.ToMainScreen(_session);
        _field = UIViewManager.Instance.GetLayerTran(GameGlobalData.LAYER_SPRITE_75)!;
        _field.GameObject.SetActive(true);
    }

    public void Dispose() => _session.Dispose();

    /// <summary>
    /// Attack and heading are set before Launch, so the bullet starts with its look and direction
    /// settled. Launch may shift the bullet, so its position after Fire need not equal from.
    /// </summary>
    private T Fire<T>(SmallBulletType key, string path, Vector2 from, float dir = 0f, float atk = 7f) where T : SmallBullet
    {
        var bullet = BulletManager.Instance.Spawn<T>(key, path)!;
        bullet.SetPropter(atk);
        bullet.SetBulletDir(dir);
        bullet.Transform.LocalPosition = new Vector3(from, 0f);
        bullet.Launch(from, 1f);
        return bullet;
    }

    private void Fly(int frames) => _session.Loop.StepFrames(frames, Frame);

    [Fact]
    public void SmallBullet_HitsOnce_ThenIsParked()
    {
        var target = HitProbe.Place(_field, new Vector2(0f, 0f));
        var bullet = Fire<SmallBullet>(SmallBulletType.small, BulletTemplates.Main, new Vector2(0f, -4f));

        Fly(30);

        var hit = Assert.Single(target.Hits);
        Assert.Equal(BulletType.SmallBullet, hit.Type);
        Assert.Equal(7f, hit.Atk);
        Assert.InRange(hit.At.Y, -1.5f, 0f);
        Assert.True(bullet.isDirty);
        Assert.Equal(Bullet.HidePos, bullet.Transform.LocalPosition);
    }

    [Fact]
    public void TwoTargetsInOneFrame_TheSecondFindsTheBulletSpent()
    {
        // Both targets lie within reach of the bullet's path at x = 0. Which one is met first is
        // left open, so the sum of hits is checked.
        var a = HitProbe.Place(_field, new Vector2(-0.2f, 0f));
        var b = HitProbe.Place(_field, new Vector2(0.2f, 0f));
        Fire<SmallBullet>(SmallBulletType.small, BulletTemplates.Main, new Vector2(0f, -4f));

        Fly(30);

        Assert.Equal(1, a.Hits.Count + b.Hits.Count);
    }

    [Fact]
    public void SmallBullet_FliesAlongItsHeadingAndIsParkedPastTheScreenEdge()
    {
        var bullet = Fire<SmallBullet>(SmallBulletType.small, BulletTemplates.Main, new Vector2(0f, 0f));
        // Turned after the launch: 90 degrees swings the heading from up to left, so x falls,
        // which shows that flight follows the current rotation. More than 0.4 a frame carries it
        // over 12 units in the 30 frames that follow.
        bullet.Transform.LocalEulerAngles = new Vector3(0f, 0f, 90f);

        Fly(1);
        Assert.True(bullet.Transform.LocalPosition.X < -0.4f, $"{bullet.Transform.LocalPosition}");
        Fly(30);

        Assert.True(bullet.isDirty);
    }

    [Fact]
    public void Launch_StartsTheSmallKindJustAboveItsPoint()
    {
        var bullet = Fire<SmallBullet>(SmallBulletType.small, BulletTemplates.Main, new Vector2(1f, -3f));

        Assert.Equal(new Vector3(1f, -2.8f, 0f), bullet.Transform.LocalPosition);
        Assert.True(bullet.IsMoving);
    }

    [Theory]
    [InlineData(false, false, "bullet_main_normal")]
    [InlineData(true, false, "bullet_main_enhanced")]
    [InlineData(false, true, "bullet_main_coin")]
    [InlineData(true, true, "bullet_main_coin_enhanced")]
    public void SetPropter_PicksTheLookOfTheRunningItems(bool enhanced, bool coin, string sprite)
    {
        // The flags must be set before Fire, because SetPropter reads them there to pick the
        // sprite.
        GameGlobalData.IsPlayerBulletEnhanced = enhanced;
        GameGlobalData.IsPlayerCoinBullet = coin;

        var bullet = Fire<SmallBullet>(SmallBulletType.small, BulletTemplates.Main, Vector2.Zero);

        Assert.Equal(sprite, bullet.GetComponent<Skyvane.Engine.Render.SpriteRenderer>()!.Sprite!.Name);
    }

    [Fact]
    public void ReboundBullet_SurvivesItsFirstHitAndIsParkedAtTheSecond()
    {
        var first = HitProbe.Place(_field, new Vector2(0f, -1f), 0.3f);
        var bullet = Fire<ReboundBullet>(SmallBulletType.rebound, BulletTemplates.Rebound, new Vector2(0f, -4f));

        Fly(8);
        Assert.Single(first.Hits);
        Assert.False(bullet.isDirty);
        Assert.Equal(0f, bullet.reboundTimes);

        // The second hit is made by hand, so no second target has to stand in the rebound's way.
        // The counter ends at 1, the number of hits the bullet survived.
        bullet.OnTriggerLogic(0f);
        Assert.True(bullet.isDirty);
        Assert.Equal(1f, bullet.reboundTimes);
    }

    [Theory]
    [InlineData(0.5f, 1f)]
    [InlineData(-0.5f, -1f)]
    public void ReboundBullet_TurnsAwayFromTheSideOfTheTarget(float targetX, float sign)
    {
        var bullet = Fire<ReboundBullet>(SmallBulletType.rebound, BulletTemplates.Rebound, new Vector2(0f, 0f));

        bullet.SetNomalDir(new Vector2(targetX, 1f));

        // a = angle of (±0.5, 0.6) from up; the heading is ±(180 − 2a).
        float a = MathHelper.ToDegrees(MathF.Atan2(0.5f, 0.6f));
        // Atan2(0.5, 0.6) is about 39.81 degrees, so the heading is about 100.39 for a target on
        // the right and -100.39 for one on the left.
        float expected = sign * (180f - 2f * a);
        float actual = bullet.Transform.LocalEulerAngles.Z;
        // Euler angles may read 259.61 where -100.39 is expected; DeltaAngle treats the two as
        // equal.
        Assert.InRange(Skyvane.Engine.Maths.Mathf.DeltaAngle(actual, expected), -0.01f, 0.01f);
    }

    [Fact]
    public void ThroughBullet_Passes999Hits_AndIsParkedAtTheNext()
    {
        var bullet = Fire<ThroughBullet>(SmallBulletType.through, BulletTemplates.Through, new Vector2(0f, -4f));
        Assert.Equal(new Vector3(0.4f), bullet.Transform.LocalScale);

        // Hits 1 to 999 leave the bullet flying and hit 1000 parks it, with the counter at 999.
        for (int i = 0; i < 999; i++) bullet.OnTriggerLogic(0f);
        Assert.False(bullet.isDirty);
        bullet.OnTriggerLogic(0f);

        Assert.True(bullet.isDirty);
        Assert.Equal(999f, bullet.reboundTimes);
        Assert.Equal(new Vector3(0.4f), bullet.Transform.LocalScale);
    }

    [Fact]
    public void ThroughBullet_LeavingTheScreen_IsParkedAtOnce()
    {
        // Starts high up, so ten frames take it out. No target was hit, yet the counter stands at
        // its limit of 999: leaving the screen uses up the remaining passes at once.
        var bullet = Fire<ThroughBullet>(SmallBulletType.through, BulletTemplates.Through, new Vector2(0f, 9f));

        Fly(10);

        Assert.True(bullet.isDirty);
        Assert.Equal(999f, bullet.reboundTimes);
    }

    [Fact]
    public void CurveBullet_RocksBetweenItsTwoHeadings()
    {
        var bullet = Fire<CurveBullet>(SmallBulletType.curve, BulletTemplates.Curve, new Vector2(0f, -9f), dir: 20f);
        Assert.Equal(20f, bullet.Transform.LocalEulerAngles.Z, 3);

        Fly(24);

        // Measured from 0 so that an angle such as 340 reads as -20. After 24 frames the bullet
        // that started at +20 must be near its other heading.
        float z = Skyvane.Engine.Maths.Mathf.DeltaAngle(0f, bullet.Transform.LocalEulerAngles.Z);
        Assert.InRange(z, -20.5f, -15f);
    }

    [Fact]
    public void CubeModeHit_TintsTheSparksWithTheCubesColour()
    {
        GameGlobalData.gameType = LevelType.Level;
        // The probe's value picks the entry of cubeColor, so the 7 here and the index 7 below
        // belong together.
        HitProbe.Place(_field, new Vector2(0f, 0f), value: 7f);
        Fire<SmallBullet>(SmallBulletType.small, BulletTemplates.Main, new Vector2(0f, -4f));

        // Before the sparks run out.
        Fly(10);

        Assert.Equal(1, EffectHelper.Instance.Count("eff_plane_maingun_hit"));
        var sparks = GameObject.Find("eff_plane_maingun_hit(Clone)")!.Transform.Find("sparks")!
            .GameObject.GetComponent<Skyvane.Engine.Effects.ParticleEmitter>()!;
        Assert.Equal(CubeColor.cubeColor[7], sparks.StartColor);
    }

    [Fact]
    public void VirusModeHit_ShowsNoSparks()
    {
        GameGlobalData.gameType = LevelType.Virus;
        var target = HitProbe.Place(_field, new Vector2(0f, 0f));
        Fire<SmallBullet>(SmallBulletType.small, BulletTemplates.Main, new Vector2(0f, -4f));

        Fly(30);

        // The hit itself must still land; otherwise the missing sparks would prove nothing.
        Assert.Single(target.Hits);
        Assert.Equal(0, EffectHelper.Instance.Count("eff_plane_maingun_hit"));
    }
}
