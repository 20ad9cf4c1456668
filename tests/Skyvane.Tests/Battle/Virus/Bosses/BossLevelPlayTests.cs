/*
 * Plays boss levels through the real level start and the per-frame step, without a screen. Start
 * sends the start notice and hands back the level helper, and each test then loops over frames: it
 * clears the ordinary viruses, picks out the boss, acts on it and steps the field. The loops stop
 * when the recorder has seen a success or a fail notice, or when the frame budget runs out, so the
 * assertions after a loop also tell a hang from a finished level. The two tests differ in who is
 * exposed: in one the boss is shot while the plane is shielded, in the other the boss is left
 * alone and the plane is put in its way.
 */
using Microsoft.Xna.Framework;
using Skyvane.Battle.Player;
using Skyvane.Battle.Virus;
using Skyvane.Data;
using Skyvane.Engine.Mvc;
using Skyvane.Tests.Core;
using VodozOzuv.Framework.Fsm;

namespace Skyvane.Tests.Battle.Virus.Bosses;

/// <summary>
/// Boss levels played headless from their start: the viruses are shot down as they come, the boss is fought
/// with bullets through its whole behaviour list until it dies, and the level is won; or its weapon reaches the plane.
/// </summary>
[Collection(GameCollection.Name)]
public sealed class BossLevelPlayTests : IDisposable
{
    /// <summary>
    /// A budget of 14400 frames, which is 240 seconds at 60 frames a second; a level that does not
    /// end by then fails on the notice counts.
    /// </summary>
    private const int MaxFrames = 60 * 240;

    private readonly VirusField _field = new();
    private readonly NotificationRecorder _recorder = NotificationRecorder.Listen("GAME_SUCCESS", "GAME_FAIL");

    public void Dispose() => _field.Dispose();

    private BallLevelHelp Start(int level)
    {
        GameGlobalData.venomLevelID = level;
        VirusField.Send("GAME_START", LevelType.Virus);
        _field.Step();
        return GameManager.cubeMgr!.GetLevelHelp<BallLevelHelp>()!;
    }

    /// <summary>
    /// The query is lazy, so callers copy it with ToList before hitting anything: a kill changes
    /// the very flags and pool it reads.
    /// </summary>
    private static IEnumerable<VenomCommon> Live(BallLevelHelp help) =>
        ((LevelCommon)help.CurrentLevel!).PooledViruses.OfType<VenomCommon>().Where(v => v.GameObject.ActiveSelf && !v.GetIsDie);

    private bool Ended => _recorder.Count("GAME_SUCCESS") + _recorder.Count("GAME_FAIL") > 0;

    [Theory]
    [InlineData(4, VenomBoss.SelfSpeed)]
    [InlineData(9, VenomBoss.SpeedUp)]
    [InlineData(14, VenomBoss.AddBig)]
    [InlineData(19, VenomBoss.Missile)]
    [InlineData(24, VenomBoss.Shield)]
    public void EachBoss_FoughtToItsDeathInItsBossLevel_TheLevelIsWon(int level, VenomBoss kind)
    {
        var help = Start(level);
        Assert.IsAssignableFrom<LevelBoss>(help.CurrentLevel);
        VirusBoss? boss = null;
        var states = new HashSet<string>();
        float sinceShot = 0f;
        for (int frame = 0; frame < MaxFrames && !Ended; frame++)
        {
            // The plane is kept out of reach; what it would shoot is dealt directly.
            GameGlobalData.IsHurt = true;
            foreach (var virus in Live(help).ToList())
            {
                if (virus is VirusBoss b)
                {
                    boss ??= b;
                    continue;
                }
                if (virus.IsCanHit) virus.Hitting(1_000_000);
            }
            if (boss != null && boss.HasMachine)
            {
                // Only the part before the underscore is kept, so the differently named states of
                // the five kinds all reduce to BossIdle or BossAtk.
                states.Add(boss.CurrentStateName!.Split('_')[0]);
                sinceShot += VirusField.Frame;
                // Twelve seconds of fire bring it down: long enough for its whole list of behaviours to run.
                if (sinceShot >= 0.25f && !boss.GetIsDie)
                {
                    sinceShot = 0f;
                    // One shot takes a 48th of the hit points, rounded up, so 48 shots a quarter
                    // second apart are enough. With 1000 points a shot does 21: 47 shots make 987
                    // and the 48th makes 1008.
                    boss.Hitting(Vector2.Zero, VirusBossTests.ProbeBullet.Make(BulletType.Rocket, MathF.Ceiling(help.CurrentLevel is LevelBoss lb ? lb.BossHp / 48f : 1f)));
                }
            }
            _field.Step();
        }

        Assert.NotNull(boss);
        Assert.Equal(kind, boss is BossSelfSpeed ? VenomBoss.SelfSpeed : boss is BossSpeedUp ? VenomBoss.SpeedUp
            : boss is BossAddBig ? VenomBoss.AddBig : boss is BossMissile ? VenomBoss.Missile : VenomBoss.Shield);
        Assert.Contains("BossIdle", states);
        Assert.Contains("BossAtk", states);
        Assert.Equal(1, _recorder.Count("GAME_SUCCESS"));
        Assert.Equal(0, _recorder.Count("GAME_FAIL"));
        Assert.True(GameGlobalData.BossIsDie);
        Assert.Equal(GameGlobalData.NeedHitCount, GameGlobalData.HitCount);
        // Whatever skill was running when the boss died, its effect on the other viruses has to be
        // gone.
        Assert.False(GameGlobalData.IsBossShield);
        Assert.Equal(1f, GameGlobalData.EnhanceVenomSpeedFactor);
    }

    [Fact]
    public void TheMissileBossLevel_IsLostWhenAMissileFliesDownOntoThePlane()
    {
        var help = Start(19);
        BossMissile? boss = null;
        bool flyingAtTheFail = false;
        // The state is sampled while the fail notice arrives, because the boss may have moved on
        // by the time the loop ends. The lambda captures the variable, so it sees the boss once
        // the loop has found it.
        _recorder.OnReceive = n =>
            flyingAtTheFail |= n.Name == "GAME_FAIL" && boss?.fsm?.currentState is BossAtk_Missile<BossMissile> { IsFlying: true };
        for (int frame = 0; frame < MaxFrames && !Ended; frame++)
        {
            // The plane is shielded until the boss is found, so that no ordinary virus can cause
            // the loss, and exposed from the next frame on.
            GameGlobalData.IsHurt = boss == null;
            foreach (var virus in Live(help).ToList())
            {
                if (virus is BossMissile b) boss ??= b;
                else if (virus.IsCanHit) virus.Hitting(1_000_000);
            }
            // The plane waits under the lane of the missile about to fly.
            if (boss != null && boss.HasMachine && boss.fsm!.currentState is BossAtk_Missile<BossMissile> atk)
            {
                // Only X is changed, and again on each frame of the attack, so the plane stays
                // below the missile that AtkIndex selects.
                var leader = PlayerManager.Instance.Leader!;
                var lane = boss.AtkMissiles[atk.AtkIndex].Position;
                var p = leader.Transform.Position;
                leader.Transform.Position = new Vector3(lane.X, p.Y, p.Z);
            }
            _field.Step();
        }
        Assert.NotNull(boss);
        Assert.Equal(1, _recorder.Count("GAME_FAIL"));
        Assert.Equal(0, _recorder.Count("GAME_SUCCESS"));
        Assert.False(boss!.GetIsDie);
        Assert.True(flyingAtTheFail);
    }
}
