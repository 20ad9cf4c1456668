/*
 * Puts single side-weapon bullets into a WeaponField, without a weapon to fire them, and follows
 * them until they are parked. A test takes a bullet from the pool, sets its properties, then its
 * position, then starts its motion, and steps the field; HitProbe objects record which bullets
 * touched them and with what attack. isDirty marks a bullet that is done. Since a parked bullet is
 * handed out again, several tests also check what it keeps and what it resets.
 */
using Microsoft.Xna.Framework;
using Skyvane.Art.Effects;
using Skyvane.Battle.Player;
using Skyvane.Data;

namespace Skyvane.Tests.Battle.Player;

/// <summary>How each side-weapon bullet flies, what a hit does to it, and the reach of the two blasts.</summary>
[Collection(GameCollection.Name)]
public sealed class WeaponBulletTests : IDisposable
{
    private readonly WeaponField _field = new();

    public void Dispose() => _field.Dispose();

    /// <summary>
    /// Atan2 gets x first, so the angle is measured from straight up and grows to the right: (0, 1)
    /// gives 0°, (1, 1) gives 45° and (−1, 1) gives −45°.
    /// </summary>
    private static float AngleFromUp(Vector3 v) => MathHelper.ToDegrees(MathF.Atan2(v.X, v.Y));

    /// <summary>
    /// Takes a ball and sets it flying. SetProperty comes before SetMoveSpeed because the velocity
    /// is built from the speed it stores. On a pooled ball the speed passed here may not be taken
    /// over, as the pooling test below shows.
    /// </summary>
    private static GreenBallBullet GreenBall(float x, float y, float dir, float speed = 8f, float atk = 10f)
    {
        var ball = WeaponField.Take<GreenBallBullet>(BulletType.GreenBall, ResourcePath.BULLET_GREEN_BALL);
        ball.SetProperty(atk, 1f, speed);
        ball.tran.LocalPosition = new Vector3(x, y, 0f);
        ball.SetMoveSpeed(dir);
        return ball;
    }

    [Theory]
    [InlineData(1f, -20f)]
    [InlineData(-1f, 20f)]
    public void GreenBall_LeavesTwentyDegreesToItsSide_AndBouncesUpAtFortyOffTheEdges(float dir, float firstAngle)
    {
        var ball = GreenBall(0f, -8f, dir);
        Assert.Equal(firstAngle, AngleFromUp(ball.velocity), 2);
        Assert.Equal(8f, ball.velocity.Length(), 3);

        // Right of straight up is a positive angle here: the first wall it meets turns it back 40° the other way.
        float lastY = ball.tran.LocalPosition.Y;
        // Steps until the condition holds or the ball is parked, and returns true for either, so
        // callers must look at isDirty to tell them apart. The height is noted only while the ball
        // is live, which leaves the last height in flight.
        bool Until(Func<bool> done) => _field.StepUntil(() =>
        {
            if (!ball.isDirty) lastY = ball.tran.LocalPosition.Y;
            return ball.isDirty || done();
        }, 5f) > 0f;

        Assert.True(Until(() => MathF.Sign(AngleFromUp(ball.velocity)) != MathF.Sign(firstAngle)));
        Assert.False(ball.isDirty);
        Assert.Equal(-MathF.Sign(firstAngle) * 40f, AngleFromUp(ball.velocity), 2);
        // The 0.2 is slack for the distance the ball covers in a frame around the turn.
        Assert.True(MathF.Abs(ball.tran.LocalPosition.X) >= 5.4f - ball.wideHalf - 0.2f);

        Assert.True(Until(() => MathF.Sign(AngleFromUp(ball.velocity)) == MathF.Sign(firstAngle)));
        // A ball climbing at 40° may leave through the top before it reaches the opposite wall,
        // and then there is no second bounce to measure.
        if (!ball.isDirty) Assert.Equal(MathF.Sign(firstAngle) * 40f, AngleFromUp(ball.velocity), 2);

        Until(() => false);
        Assert.True(ball.isDirty);
        Assert.InRange(lastY, 9.6f + ball.wideHalf - 0.3f, 9.6f + ball.wideHalf);
    }

    [Theory]
    [InlineData(false, 4)]
    [InlineData(true, 10)]
    public void GreenBall_PassesThroughVirusesUntilItsHitLimit(bool testBuild, int limit)
    {
        GameGlobalData.IsGameTest = testBuild;
        var probes = new List<HitProbe>();
        // Two probes more than the limit stand in the ball's way, 1.2 units apart. With limit 10
        // the last is at −6 + 11 × 1.2 = 7.2, still below the top edge at 9.6, so only the hit
        // limit can keep the ball from reaching it.
        for (int i = 0; i < limit + 2; i++) probes.Add(WeaponField.Probe(0f, -6f + i * 1.2f));
        var ball = WeaponField.Take<GreenBallBullet>(BulletType.GreenBall, ResourcePath.BULLET_GREEN_BALL);
        // The limit depends on IsGameTest, so the count is set up again after the flag has been
        // chosen.
        ball.InitCount();
        ball.SetProperty(10f, 1f, 8f);
        ball.tran.LocalPosition = new Vector3(0f, -8f, 0f);
        ball.SetMoveSpeed(0f);

        _field.StepUntil(() => ball.isDirty, 4f);

        Assert.True(ball.isDirty);
        Assert.Equal(Enumerable.Repeat(1, limit).Concat(new[] { 0, 0 }), probes.Select(p => p.Hits.Count));
        Assert.All(probes.Take(limit), p => Assert.Equal(BulletType.GreenBall, p.Hits[0].Type));
        // A ball handed out again starts with its whole count.
        Assert.Equal(limit, ball.count);
    }

    [Fact]
    public void PooledGreenBall_ReusedWithTheSameAttack_KeepsItsOldSpeed()
    {
        var ball = GreenBall(0f, 0f, 1f, speed: 8f, atk: 10f);
        ball.Clean();

        // The pool returns the same ball, and SetProperty takes a new speed only when the attack
        // differs from the stored one: 10 again keeps speed 8, while 11 below lets 20 through.
        var again = GreenBall(0f, 0f, 1f, speed: 20f, atk: 10f);
        Assert.Same(ball, again);
        Assert.Equal(8f, again.speed);

        again.Clean();
        var stronger = GreenBall(0f, 0f, 1f, speed: 20f, atk: 11f);
        Assert.Equal(20f, stronger.speed);
    }

    [Fact]
    public void FireBall_RisingFreely_BurstsAfterSevenUnitsWithItsHitEffect()
    {
        var ball = WeaponField.Take<FireBallBullet>(BulletType.FireBall, ResourcePath.BULLET_FIRE_BULLET);
        ball.SetProperty(10f, 10f);
        ball.tran.LocalPosition = new Vector3(0f, -8f, 0f);
        // For this ball the argument is an angle in degrees, not a speed: at 10° and speed 10 the
        // upward part is cos 10° × 10, about 9.85.
        ball.SetMoveSpeed(10f);
        ball.ScaleTween();
        Assert.Equal(0.5f, ball.tran.LocalScale.X);
        Assert.Equal(MathF.Cos(MathHelper.ToRadians(10f)) * 10f, ball.velocity.Y, 3);

        _field.StepSeconds(0.25f);
        Assert.Equal(1.2f, ball.tran.LocalScale.X, 3);

        float lastY = 0f;
        // The 0.25 s already flown is added back. Seven units at speed 10 take 0.7 s, and the
        // window leaves room for whole frames.
        float burst = 0.25f + _field.StepUntil(() =>
        {
            if (!ball.isDirty) lastY = ball.tran.LocalPosition.Y;
            return ball.isDirty;
        }, 2f);
        Assert.InRange(burst, 0.69f, 0.74f);
        Assert.InRange(lastY, -8f + 6.7f, -8f + 7f);
        // The distance must go back to zero, or the ball would burst too early on its next flight.
        Assert.Equal(0f, ball.moveDistance);
        Assert.Equal(1, EffectManagerLive(ResourcePath.HIT_EFFECT_1));
    }

    [Fact]
    public void FireBall_EndsAtTheFirstVirusItHits()
    {
        var first = WeaponField.Probe(0f, -6f);
        // One unit behind the first probe and well within the seven-unit range, so only the end at
        // the first hit can spare it.
        var second = WeaponField.Probe(0f, -5f);
        var ball = WeaponField.Take<FireBallBullet>(BulletType.FireBall, ResourcePath.BULLET_FIRE_BULLET);
        ball.SetProperty(10f, 10f);
        ball.tran.LocalPosition = new Vector3(0f, -8f, 0f);
        ball.SetMoveSpeed(0f);

        _field.StepSeconds(1f);

        Assert.True(ball.isDirty);
        Assert.Single(first.Hits);
        Assert.Empty(second.Hits);
    }

    [Fact]
    public void LaserBeam_ReachesTheTopWithANarrowerCollider_AndLastsFourTenths()
    {
        var beam = WeaponField.Take<LaserBullet>(BulletType.Lase, ResourcePath.BULLET_LASER);
        beam.SetColliderEnable(true);
        beam.SetProperty(30f);
        // The position must be set before SetSize, which works out the length from it: from y −4.3
        // to the top edge at 9.6 is 13.9. The collider is 0.5 narrower than the picture and is
        // shifted up by half the length, so that it starts at the beam's foot.
        beam.tran.LocalPosition = new Vector3(0f, -5f + 0.7f, 0f);
        beam.SetSize(0.8f);

        Assert.Equal(0.8f, beam.sprRenderer!.Size!.Value.X, 4);
        Assert.Equal(13.9f, beam.sprRenderer.Size.Value.Y, 4);
        Assert.Equal(0.8f - 0.5f, beam.collider2d!.Size.X, 4);
        Assert.Equal(13.9f, beam.collider2d.Size.Y, 4);
        Assert.Equal(13.9f / 2f, beam.collider2d.Offset.Y, 4);
        // The picture starts with no width and opens to full width within the first tenth of a
        // second, while Size already holds its final value.
        Assert.Equal(0f, beam.sprRenderer.Transform.LocalScale.X);

        _field.StepSeconds(0.1f);
        Assert.Equal(1f, beam.sprRenderer.Transform.LocalScale.X, 2);
        float life = 0.1f + _field.StepUntil(() => beam.isDirty, 1f);
        Assert.InRange(life, 0.38f, 0.43f);
    }

    [Fact]
    public void LaserBeam_HitsOnlyAtItsFirstContact()
    {
        var low = WeaponField.Probe(0f, 0f);
        var high = WeaponField.Probe(0f, 3f);
        var beam = WeaponField.Take<LaserBullet>(BulletType.Lase, ResourcePath.BULLET_LASER);
        beam.SetColliderEnable(true);
        beam.SetProperty(30f);
        beam.tran.LocalPosition = new Vector3(0f, -4.3f, 0f);
        beam.SetSize(0.8f);

        _field.StepSeconds(0.5f);

        // The beam covers both probes at once, so the sum is checked: one hit in total, whichever
        // probe is met first.
        Assert.Equal(1, low.Hits.Count + high.Hits.Count);
    }

    [Fact]
    public void Rocket_WithNoVirus_HoversClimbsThenFliesStraightUpAndIsParkedAtTheTop()
    {
        var rocket = WeaponField.Take<RockBullet>(BulletType.Rocket, ResourcePath.BULLET_ROCKET);
        rocket.SetProperty(50f, 1f, 6f);
        rocket.tran.LocalPosition = new Vector3(1f, -7f, 0f);
        rocket.StartFollow(1f);

        // The rocket passes through three states: 0 hovers in place and grows to 1.4, 1 climbs, 2
        // flies on. The change from 0 to 1 falls between 0.45 and 0.55 s.
        _field.StepSeconds(0.45f);
        Assert.Equal(0, rocket.State);
        Assert.Equal(new Vector3(1f, -7f, 0f), rocket.tran.LocalPosition);
        Assert.Equal(1.4f, rocket.tran.LocalScale.X, 3);

        _field.StepSeconds(0.1f);
        Assert.Equal(1, rocket.State);
        float climb = _field.StepUntil(() => rocket.State == 2, 1.2f);
        Assert.InRange(climb, 0f, 1.05f);
        Assert.Null(rocket.follow);

        _field.StepSeconds(0.5f);
        Assert.Equal(6f, rocket.curSpeed, 2);
        Assert.Equal(1f, rocket.tran.LocalPosition.X, 3);
        float lastY = 0f;
        Assert.True(_field.StepUntil(() =>
        {
            if (!rocket.isDirty) lastY = rocket.tran.LocalPosition.Y;
            return rocket.isDirty;
        }, 5f) > 0f);
        Assert.InRange(lastY, 9.4f, 9.7f);
        // Speed and scale are back at their starting values once it is parked, so the next rocket
        // from the pool does not begin fast or enlarged.
        Assert.Equal(0f, rocket.curSpeed);
        Assert.Equal(1f, rocket.tran.LocalScale.X);
    }

    [Fact]
    public void Rocket_ChasesTheFirstVirus_AndItsBlastDamagesIt()
    {
        // The virus stands 6.5 units to the right of the rocket's start, so a rocket that only
        // flew straight up would miss it and be parked at the top.
        var virus = _field.Virus(3.5f, 4f);
        virus.IgnoreBulletCollision(false);
        float before = virus.HitPoints;
        var rocket = WeaponField.Take<RockBullet>(BulletType.Rocket, ResourcePath.BULLET_ROCKET);
        rocket.SetProperty(50f, 1f, 6f);
        rocket.tran.LocalPosition = new Vector3(-3f, -7f, 0f);
        rocket.StartFollow(1f);

        float lastY = 0f;
        float took = _field.StepUntil(() =>
        {
            if (!rocket.isDirty) lastY = rocket.tran.LocalPosition.Y;
            return rocket.isDirty;
        }, 8f);
        // The blast is a bullet of its own and needs frames after the rocket is gone to meet the
        // virus. The loss is exactly 50, so rocket and blast together deal the attack once.
        _field.Step(2);

        Assert.True(took > 0f, $"rocket at {rocket.tran.LocalPosition}, virus at {virus.Transform.LocalPosition}");
        Assert.Equal(0f, rocket.atk);
        Assert.True(lastY < 9.4f, "the rocket reached the virus instead of the top");
        Assert.Equal(before - 50f, virus.HitPoints);
    }

    [Theory]
    [InlineData(true, new[] { 40f, 40f, 40f })]
    [InlineData(false, new[] { 40f, 0f, 0f })]
    public void Blast_RocketHitsEveryVirusInReach_ThunderNetGivesItsAttackToTheFirstOnly(bool rocket, float[] atks)
    {
        // The three probes lie 0.5 and about 0.72 units from the burst, the outside one 4 units.
        // The net touches all three too, but two of its hits carry attack 0, which is why the
        // expected list has three entries in both cases.
        var probes = new[] { WeaponField.Probe(0f, 0.5f), WeaponField.Probe(-0.6f, -0.4f), WeaponField.Probe(0.6f, -0.4f) };
        var outside = WeaponField.Probe(0f, 4f);
        if (rocket)
        {
            var source = WeaponField.Take<RockBullet>(BulletType.Rocket, ResourcePath.BULLET_ROCKET);
            source.SetProperty(40f, 1f, 6f);
            source.tran.LocalPosition = Vector3.Zero;
            source.Bombing();
            source.Clean();
        }
        else
        {
            var ball = WeaponField.Take<ThunderBullet>(BulletType.Thunder, ResourcePath.BULLET_THUNDER);
            ball.SetProperty(40f, 1f, 1f, 2.5f);
            ball.tran.LocalPosition = Vector3.Zero;
            ball.Bombing();
            ball.Clean();
        }

        _field.Step(3);

        // Sorted, because the order in which the probes are met is not part of the rule.
        var hits = probes.SelectMany(p => p.Hits).Select(h => h.Atk).OrderByDescending(a => a).ToArray();
        Assert.Equal(atks, hits);
        Assert.Empty(outside.Hits);
        // After three frames the rocket's blast is already parked, while the net is still showing.
        Assert.Equal(rocket ? 0 : 1, BulletManager.Instance.LiveCount(BulletType.ThunderBomb));
        Assert.Equal(0, BulletManager.Instance.LiveCount(BulletType.RocketBomb));
    }

    [Fact]
    public void RocketBlast_FromAPooledRocket_TakesANewRangeEvenWithTheSameAttack()
    {
        var rocket = WeaponField.Take<RockBullet>(BulletType.Rocket, ResourcePath.BULLET_ROCKET);
        rocket.SetProperty(40f, 1f, 6f);
        rocket.Bombing();
        rocket.Clean();
        // Gives the first blast time to be parked, so that the second Bombing can use it again.
        _field.Step(3);

        var again = WeaponField.Take<RockBullet>(BulletType.Rocket, ResourcePath.BULLET_ROCKET);
        Assert.Same(rocket, again);
        again.SetProperty(40f, 2f, 6f);
        Assert.Equal(2f, again.bombScale);
        again.Bombing();

        var blast = WeaponField.Take<RockBombBullet>(BulletType.RocketBomb, ResourcePath.BULLET_ROCKET_BOMB);
        blast.SetProperty(40f, 2.5f);
        Assert.Equal(2.5f, blast.tran.LocalScale.X);
        // The one taken away is the blast taken by the test itself. One is left for two Bombing
        // calls, so the second reused the blast of the first.
        Assert.Equal(1, BulletManager.Instance.Count(BulletType.RocketBomb) - 1);
    }

    [Fact]
    public void ThunderBall_ClimbsAtItsFireDistanceAndBurstsIntoANetAtItsFirstVirus()
    {
        var probe = WeaponField.Probe(0f, 1.5f);
        var ball = WeaponField.Take<ThunderBullet>(BulletType.Thunder, ResourcePath.BULLET_THUNDER);
        // The last argument, 2.5, becomes the climbing speed. One second from y −3 therefore leads
        // to −0.5, still short of the probe at 1.5.
        ball.SetProperty(100f, 1f, 1.5f, 2.5f);
        ball.tran.LocalPosition = new Vector3(0f, -3f, 0f);
        ball.OnStart();
        Assert.Equal(new Vector3(0f, 2.5f, 0f), ball.velocity);

        _field.StepSeconds(1f);
        Assert.False(ball.isDirty);
        Assert.Equal(-0.5f, ball.tran.LocalPosition.Y, 1);

        _field.StepUntil(() => ball.isDirty, 2f);
        Assert.True(ball.isDirty);
        Assert.Equal(100f, probe.Hits[0].Atk);
        Assert.Equal(1, BulletManager.Instance.LiveCount(BulletType.ThunderBomb));
    }

    [Fact]
    public void ThunderNet_IsParkedByItsAnimation()
    {
        var net = WeaponField.Take<ThunderBombBullet>(BulletType.ThunderBomb, ResourcePath.BULLET_THUNDER_NET);
        net.SetProperty(10f, 2f);
        net.tran.LocalPosition = new Vector3(0f, 3f, 0f);
        Assert.Equal(2f, net.tran.LocalScale.X);

        float gone = _field.StepUntil(() => net.isDirty, 2f);

        // One pass of the animation lasts its frame count divided by its frame rate; nothing else
        // in the test parks the net.
        float length = Skyvane.Art.Sprites.WeaponSprites.NetFrameCount / WeaponBulletTemplates.NetFrameRate;
        Assert.InRange(gone, length - 0.05f, length + 0.1f);
    }

    [Fact]
    public void EveryWeaponBulletOnTheBattleLayer_DrawsAboveTheLayer()
    {
        var ball = GreenBall(0f, 0f, 1f);
        var rocket = WeaponField.Take<RockBullet>(BulletType.Rocket, ResourcePath.BULLET_ROCKET);
        var beam = WeaponField.Take<LaserBullet>(BulletType.Lase, ResourcePath.BULLET_LASER);

        Assert.True(ball.spriteRenderer!.SortingOrder > GameGlobalData.LAYER_SPRITE_75);
        Assert.True(beam.sprRenderer!.SortingOrder > GameGlobalData.LAYER_SPRITE_75);
        // A rocket is drawn by renderers spread over its children, so the order is checked on the
        // whole tree.
        Assert.All(rocket.GameObject.GetComponentsInChildren<Skyvane.Engine.Render.SpriteRenderer>(), r => Assert.True(r.SortingOrder > GameGlobalData.LAYER_SPRITE_75));
    }

    /// <summary>
    /// Counts the effects of one kind that are showing directly under layer 75. Inactive ones are
    /// left out, since a parked effect must not count as a new one.
    /// </summary>
    private static int EffectManagerLive(string order)
    {
        int n = 0;
        foreach (var t in WeaponField.Layer75.Children)
            if (t.GameObject.ActiveSelf && t.GameObject.GetComponent<EffectBehaviour>() is { } e && e.effectOrder == order) n++;
        return n;
    }
}
