/*
 * Tests one boss at a time in a quiet battle, with no level script in the way. Boss takes a boss
 * from the level's pool and starts its entry, Run steps the field and advances a simulated clock,
 * and that clock stamps the notices and measures the states. A boss has no state machine until its
 * one-second entry is over, so most tests first run 1.05 seconds. WarmedBoss, Attacks and
 * MissileAttacks serve the tests that replay attacks frame by frame and count allocated bytes. The
 * forced patrol type and the boss configuration are static and shared, so whoever changes them has
 * to put them back.
 */
using System.Globalization;
using Microsoft.Xna.Framework;
using Skyvane.Battle.Player;
using Skyvane.Battle.Virus;
using Skyvane.Data;
using Skyvane.Engine.Mvc;
using Skyvane.Engine.Physics2D;
using Skyvane.Engine.Scene;
using Skyvane.Tests.Core;
using VodozOzuv.Framework.Fsm;

namespace Skyvane.Tests.Battle.Virus.Bosses;

/// <summary>The five virus bosses on their own: entry, hits, patrol and skills, death.</summary>
[Collection(GameCollection.Name)]
public sealed class VirusBossTests : IDisposable
{
    private readonly VirusField _field = new();
    private readonly BallLevelHelp _help;
    private readonly NotificationRecorder _recorder =
        NotificationRecorder.Listen("GAME_SUCCESS", "GAME_FAIL", "VENOMBATTLE_BOSS_SKILL", "BATTLE_VENOM_VIEW_PROGRESS");
    /// <summary>
    /// Simulated seconds since the test began. Run and Record advance it together with the field; a
    /// bare step of the field would leave it behind.
    /// </summary>
    private float _clock;
    /// <summary>
    /// Notices with the clock at their arrival. The clock moves after the step, so a notice raised
    /// within a step carries the time at which that frame began.
    /// </summary>
    private readonly List<(string Name, object? Body, float At)> _timed = new();

    public VirusBossTests()
    {
        // The battle is started first and the recorder cleared afterwards, so notices sent by the
        // start itself do not enter the counts; the timed list is hooked up last for the same
        // reason.
        _help = _field.StartQuietBattle();
        _recorder.Received.Clear();
        _recorder.OnReceive = n => _timed.Add((n.Name, n.Body, _clock));
        // The plane is shielded unless a test lets a weapon reach it; patrols stay on the hover line.
        GameGlobalData.IsHurt = true;
        SetForcedMoveType(0);
    }

    public void Dispose()
    {
        // The override is static and outlives this object, so it is lifted here or it would steer
        // the bosses of later tests.
        SetForcedMoveType(null);
        _field.Dispose();
    }

    /// <summary>
    /// A static field of a generic class exists once per type argument, so setting it for one boss
    /// leaves the other four untouched. A null takes the override away.
    /// </summary>
    private static void SetForcedMoveType(int? type)
    {
        VirusBossIdle<BossSelfSpeed>.ForcedMoveType = type;
        VirusBossIdle<BossSpeedUp>.ForcedMoveType = type;
        VirusBossIdle<BossAddBig>.ForcedMoveType = type;
        VirusBossIdle<BossMissile>.ForcedMoveType = type;
        VirusBossIdle<BossShield>.ForcedMoveType = type;
    }

    /// <summary>
    /// A bullet with a chosen type and attack that does nothing of its own: it notes the value the
    /// boss hands back after a hit, so tests can check what the hit used up.
    /// </summary>
    internal sealed class ProbeBullet : Bullet
    {
        public readonly List<float> Consumed = new();

        public static ProbeBullet Make(BulletType type, float atk)
        {
            var bullet = new GameObject("ProbeBullet").AddComponent<ProbeBullet>();
            bullet.type = type;
            bullet._atk = atk;
            return bullet;
        }

        public override void OnTriggerLogic(float value) => Consumed.Add(value);
    }

    /// <summary>
    /// Takes the boss from the spawner's pool, so a boss that has died and been put away can come
    /// back as the same object. The caller still has to set its parent and call Init.
    /// </summary>
    internal static VirusBoss Make(LevelCommon spawner, VenomBoss kind) => kind switch
    {
        VenomBoss.SelfSpeed => spawner.GetBall<BossSelfSpeed>(ResourcePath.VENOM_boss_selfSpeed)!,
        VenomBoss.SpeedUp => spawner.GetBall<BossSpeedUp>(ResourcePath.VENOM_boss_speedUp)!,
        VenomBoss.AddBig => spawner.GetBall<BossAddBig>(ResourcePath.VENOM_boss_addBig)!,
        VenomBoss.Missile => spawner.GetBall<BossMissile>(ResourcePath.VENOM_boss_missile)!,
        _ => spawner.GetBall<BossShield>(ResourcePath.VENOM_boss_shield)!,
    };

    /// <summary>
    /// Brings in a boss that is still above the screen and immune; call Run before expecting states
    /// or damage. The needed hit count goes up by one for the boss itself, so that its death can
    /// complete the level.
    /// </summary>
    private VirusBoss Boss(VenomBoss kind, float hp = 1000f)
    {
        var boss = Make((LevelCommon)_help.CurrentLevel!, kind);
        boss.SetParent(_field.Layer);
        GameGlobalData.NeedHitCount += 1;
        GameGlobalData.BossIsDie = false;
        boss.Init(hp);
        return boss;
    }

    private void Run(float seconds)
    {
        // Rounded, not cut off, so a quotient just under a whole number does not lose a frame. At
        // 60 frames a second 0.1 seconds is 6 frames, and passing VirusField.Frame runs exactly
        // one.
        int frames = (int)MathF.Round(seconds / VirusField.Frame);
        for (int i = 0; i < frames; i++)
        {
            _field.Step();
            _clock += VirusField.Frame;
        }
    }

    private static void Hit(VirusBoss boss, BulletType type, float atk) => boss.Hitting(Vector2.Zero, ProbeBullet.Make(type, atk));

    /// <summary>
    /// The height at which the boss ends its entry and about which the default patrol stays.
    /// </summary>
    private static float HoverY => UIViewManager.Instance.screenHeightHalf / 1.7f;

    public static TheoryData<VenomBoss> Kinds => new() { VenomBoss.SelfSpeed, VenomBoss.SpeedUp, VenomBoss.AddBig, VenomBoss.Missile, VenomBoss.Shield };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void TheBossGlidesInFromAboveForOneSecond_ImmuneUntilItArrives(VenomBoss kind)
    {
        var boss = Boss(kind, 500f);
        Assert.Equal(UIViewManager.Instance.screenHeightHalf + 3f, boss.Transform.LocalPosition.Y, 3);
        Assert.True(boss.IsWudil);
        Hit(boss, BulletType.SmallBullet, 50f);
        Assert.Equal(500f, boss.HitPoints);
        Assert.False(boss.IsFlashing);
        Assert.False(boss.HasMachine);

        // The two runs bracket the arrival: at 0.9 seconds the boss is still gliding and has no
        // machine, at 1.05 seconds it is at its hover height and has one.
        Run(0.9f);
        Assert.False(boss.HasMachine);
        Assert.True(boss.Transform.LocalPosition.Y > HoverY);
        Run(0.15f);
        Assert.True(boss.HasMachine);
        Assert.False(boss.IsWudil);
        Assert.Equal(HoverY, boss.Transform.LocalPosition.Y, 1);
        // The same hit that did nothing during the entry now counts, 500 - 50 = 450, and its flash
        // is over within a tenth of a second.
        Hit(boss, BulletType.SmallBullet, 50f);
        Assert.Equal(450f, boss.HitPoints);
        Assert.True(boss.IsFlashing);
        Run(0.1f);
        Assert.False(boss.IsFlashing);
    }

    [Theory]
    [InlineData(BulletType.SmallBullet, 0f)]
    [InlineData(BulletType.EnhancedSmallBullet, 0f)]
    [InlineData(BulletType.GreenBall, 100f)]
    [InlineData(BulletType.FireBall, 0f)]
    [InlineData(BulletType.Rocket, 80f)]
    [InlineData(BulletType.RocketBomb, 80f)]
    [InlineData(BulletType.Thunder, 80f)]
    [InlineData(BulletType.ThunderBomb, 80f)]
    public void EachBulletKind_DoesFullDamage_IgnoringTheEnhancedFactorAndTheShield(BulletType type, float consumed)
    {
        // With 100 hit points and an attack of 20 the boss must end at 80; a doubled hit would
        // leave 60. The value handed back to the bullet differs by kind: 100 equals the points
        // before the hit, 80 the points left after it, and 0 is reported for the rest.
        var boss = Boss(VenomBoss.SelfSpeed, 100f);
        Run(1.1f);
        GameGlobalData.EnhanceBulletDamageFactor = 2f;
        GameGlobalData.IsBossShield = true;
        var bullet = ProbeBullet.Make(type, 20f);
        var before = boss.Transform.LocalPosition;
        boss.Hitting(Vector2.Zero, bullet);
        Assert.Equal(80f, boss.HitPoints);
        // Comparing with a one-element array also proves that the bullet was told just once.
        Assert.Equal(new[] { consumed }, bullet.Consumed);
        Assert.Equal(before, boss.Transform.LocalPosition);
    }

    [Fact]
    public void ALaserHitDamages_AndTheHitAfterItIsIgnored()
    {
        // No frame is run between the three hits, so the skipped one is a matter of order and not
        // of time: the laser takes 100 to 80, the next bullet is swallowed, and the one after
        // takes 80 to 60.
        var boss = Boss(VenomBoss.Shield, 100f);
        Run(1.1f);
        var laser = ProbeBullet.Make(BulletType.Lase, 20f);
        boss.Hitting(Vector2.Zero, laser);
        Assert.Empty(laser.Consumed);
        Assert.Equal(80f, boss.HitPoints);
        Hit(boss, BulletType.SmallBullet, 20f);
        Assert.Equal(80f, boss.HitPoints);
        Hit(boss, BulletType.SmallBullet, 20f);
        Assert.Equal(60f, boss.HitPoints);
    }

    // The states the boss passes through after its entry, with their lengths, as "Idle:4,Atk:4,...".
    [Theory]
    [InlineData(VenomBoss.SelfSpeed, "Idle:4,Atk:4,Idle:3,Atk:4,Idle:4")]
    [InlineData(VenomBoss.SpeedUp, "Idle:4,Atk:6,Idle:4,Atk:6")]
    [InlineData(VenomBoss.AddBig, "Idle:4,Atk:6,Idle:3,Atk:6,Idle:4")]
    [InlineData(VenomBoss.Shield, "Idle:4,Atk:5,Idle:4,Atk:5")]
    public void EachBoss_WalksItsBehaviourListWithTheTimingsOfItsSkillRows(VenomBoss kind, string expected)
    {
        var boss = Boss(kind);
        Run(1.05f);
        // 26 seconds outlast the longest list, that of AddBig with 4 + 6 + 3 + 6 + 4 = 23 seconds.
        var runs = Record(boss, 26f);
        var want = expected.Split(',').Select(s => s.Split(':')).ToList();
        for (int i = 0; i < want.Count - 1; i++)
        {
            Assert.StartsWith(want[i][0] == "Idle" ? "BossIdle_" : "BossAtk_", runs[i].Name);
            Assert.Equal(float.Parse(want[i][1], CultureInfo.InvariantCulture), runs[i].Length, 1);
        }
        // The last state listed is checked by name only; its length in the table is not compared.
        Assert.StartsWith(want[^1][0] == "Idle" ? "BossIdle_" : "BossAtk_", runs[want.Count - 1].Name);
    }

    [Fact]
    public void TheMissileBoss_ChargesAfterItsWarning_FliesDownItsLane_AndAlternatesMissiles()
    {
        var boss = (BossMissile)Boss(VenomBoss.Missile);
        // One second of entry and four of patrol, plus a small margin, put the boss at the start
        // of its first attack, with the missile still at rest.
        Run(1.05f + 4.05f);
        var atk = boss.fsm!.GetState<BossAtk_Missile<BossMissile>>()!;
        Assert.Same(atk, boss.fsm.currentState);
        Assert.Equal(0, atk.AtkIndex);
        var missile = boss.AtkMissiles[0];
        var rest = missile.LocalPosition;
        // Counted from here, 0.6 seconds show the warning stripe at full width, 2.0 seconds the
        // missile in flight, and 4.2 seconds the patrol again, with the missile home and the index
        // moved to the other one.
        Run(0.6f);
        Assert.True(boss.weiqi[0]!.ActiveSelf);
        Assert.Equal(1f, boss.ErrorRenders[0]!.Transform.LocalScale.X, 2);
        Run(1.4f);
        Assert.True(atk.IsFlying);
        Assert.True(missile.LocalPosition.Y < rest.Y - 1f);
        Run(2.2f);
        Assert.StartsWith("BossIdle_", boss.CurrentStateName);
        Assert.Equal(rest, missile.LocalPosition);
        Assert.False(boss.weiqi[0]!.ActiveSelf);
        Assert.Equal(1, atk.AtkIndex);
    }

    [Fact]
    public void AMissileBossKilledMidFlight_ComesBackFromThePoolWithItsMissilesAtRest()
    {
        var boss = (BossMissile)Boss(VenomBoss.Missile);
        var rest = boss.AtkMissiles[0].LocalPosition;
        // About 1.9 seconds into the attack the missile is away from its rest, which is the worst
        // moment for the boss to be returned to the pool.
        Run(1.05f + 4.05f + 1.9f);
        Assert.True(boss.weiqi[0]!.ActiveSelf);
        Hit(boss, BulletType.Rocket, 5000f);
        Run(2.2f);
        Assert.False(boss.GameObject.ActiveSelf);

        var again = (BossMissile)Boss(VenomBoss.Missile);
        // The pool hands out the same object, so whatever the interrupted flight left on it would
        // show up here.
        Assert.Same(boss, again);
        Assert.Equal(rest, again.AtkMissiles[0].LocalPosition);
        Assert.Equal(Vector3.One, again.AtkMissiles[0].LocalScale);
        Assert.False(again.weiqi[0]!.ActiveSelf);
        Run(1.05f);
        Assert.True(again.HasMachine);
    }

    /// <summary>
    /// Lists the states the boss passes through with their lengths, starting in the state it is in
    /// now. It steps the field itself, so it is used in place of Run.
    /// </summary>
    private List<(string Name, float Length)> Record(VirusBoss boss, float seconds)
    {
        var runs = new List<(string Name, float Length)>();
        string? current = boss.CurrentStateName;
        float start = _clock;
        int frames = (int)(seconds / VirusField.Frame);
        for (int i = 0; i < frames; i++)
        {
            _field.Step();
            _clock += VirusField.Frame;
            string? now = boss.CurrentStateName;
            var fsm = GameManager.FsmMgr!.GetFsm(boss.GetType());
            // A state entered again keeps its name, so a state time of under one and a half frames
            // also counts as a change. That can hold for more than one frame after an entry; the
            // 0.1 second guard keeps the same entry from being listed twice.
            bool changed = now != current || (fsm != null && fsm.currentStateTime < VirusField.Frame * 1.5f && _clock - start > 0.1f);
            if (!changed) continue;
            // The change happened within the step just made, so the old state ends, and the new
            // one starts, at the clock before that step. That way the lengths join without gap or
            // overlap.
            runs.Add((current!, _clock - start - VirusField.Frame));
            current = now;
            start = _clock - VirusField.Frame;
        }
        // The state still running at the end is cut short by the recording, so its length is only
        // a lower bound.
        runs.Add((current!, _clock - start));
        return runs;
    }

    [Fact]
    public void TheSelfSpeedBoss_ThrowsAHandAtThePlanesSpot_AndThePlaneLeftThereLoses()
    {
        // The shield set by the constructor is lifted, since here the hand has to reach the plane.
        GameGlobalData.IsHurt = false;
        var boss = (BossSelfSpeed)Boss(VenomBoss.SelfSpeed);
        var plane = PlayerManager.Instance.GetLeader()!;
        Run(1.05f + 4.1f);
        Assert.StartsWith("BossAtk_", boss.CurrentStateName);
        // The marker is read just after the attack begins and lies on the plane, which does not
        // move. No loss has been sent yet; it comes only when the hand lands, within the next 1.6
        // seconds.
        var marker = boss.ErrorRender!.Transform.Position;
        Assert.Equal(plane.Position.X, marker.X, 2);
        Assert.Equal(plane.Position.Y, marker.Y, 2);
        Assert.Equal(0, _recorder.Count("GAME_FAIL"));
        Run(1.6f);
        Assert.Equal(1, _recorder.Count("GAME_FAIL"));
        Assert.True(GameGlobalData.isDie);
    }

    [Fact]
    public void TheSelfSpeedHands_TakeTurns()
    {
        var boss = (BossSelfSpeed)Boss(VenomBoss.SelfSpeed);
        Run(1.05f + 4.1f);
        var atk = boss.fsm!.GetState<BossAtk_selfSpeed<BossSelfSpeed>>()!;
        Assert.Equal(0, atk.AtkIndex);
        var rest = boss.AtkHand[0].LocalPosition;
        // After 1.6 seconds the first hand is on its way. Another 2.5 seconds go past the end of
        // the four-second attack, when it is back and the index points to the second hand.
        Run(1.6f);
        Assert.NotEqual(rest, boss.AtkHand[0].LocalPosition);
        Run(2.5f);
        Assert.Equal(rest.X, boss.AtkHand[0].LocalPosition.X, 3);
        Assert.True(atk.RecoveredToRest);
        Assert.Equal(1, atk.AtkIndex);
    }

    // Each frame of the boss's attacks: the first hand's place and size and the marker's alpha, from the attack's entry.
    private List<List<(Vector3 Hand, Vector3 Scale, byte Alpha)>> Attacks(BossSelfSpeed boss, float seconds, List<long>? bytes = null,
        int counted = 3)
    {
        var attacks = new List<List<(Vector3, Vector3, byte)>>();
        bool was = false;
        long before;
        for (int f = 0; f < (int)(seconds * 60f); f++)
        {
            // The bytes are read around the step alone; the sample is stored afterwards, so the
            // growth of these lists is not counted against the boss.
            before = GC.GetAllocatedBytesForCurrentThread();
            Run(VirusField.Frame);
            long made = GC.GetAllocatedBytesForCurrentThread() - before;
            bool atk = boss.CurrentStateName?.StartsWith("BossAtk_") == true;
            // The first attack frame after a frame without one opens a new list, so the number of
            // lists is also the number of the current attack, counted from one.
            if (atk && !was) attacks.Add(new());
            if (atk)
            {
                attacks[^1].Add((boss.AtkHand[0].LocalPosition, boss.AtkHand[0].LocalScale, boss.ErrorRender!.Color.A));
                if (bytes != null && attacks.Count == counted) bytes.Add(made);
            }
            was = atk;
        }
        return attacks;
    }

    [Fact]
    public void TheSelfSpeedHandsThirdThrow_PlaysItsKeptTweensAgain_AllocatingNothing()
    {
        // This boss is not warmed, so the first throw of each hand may still allocate; the third
        // attack is the one measured, being the first to reuse a hand. It begins after about 1 + 4
        // + 4 + 3 + 4 + 4 = 20 seconds and lasts 4, which fits in the 25.
        var boss = (BossSelfSpeed)Boss(VenomBoss.SelfSpeed);
        var bytes = new List<long>();
        var attacks = Attacks(boss, 25f, bytes);

        Assert.True(attacks.Count >= 3, $"{attacks.Count} attacks");
        // The first hand is thrown in the first and the third attack, the same way each time.
        Assert.Equal(attacks[0].Count, attacks[2].Count);
        Assert.Equal(attacks[0].Select(a => a.Alpha), attacks[2].Select(a => a.Alpha));
        Assert.Equal(attacks[0].Select(a => a.Scale), attacks[2].Select(a => a.Scale));
        // For the hand's place only the first and last frames are compared, not the path between
        // them.
        Assert.Equal(attacks[0][0].Hand, attacks[2][0].Hand);
        Assert.Equal(attacks[0][^1].Hand, attacks[2][^1].Hand);
        // Shows that the marker did become fully opaque, so the equal alphas above are not just
        // two rows of blanks.
        Assert.Contains(attacks[0], a => a.Alpha == 255);
        Assert.Equal(0, bytes.Sum());
    }

    // A boss made and warmed as the battle's reservation does, then started; the plane is out of reach of its attacks,
    // as a plane struck for the first time is counted apart.
    private VirusBoss WarmedBoss(VenomBoss kind)
    {
        var boss = Make((LevelCommon)_help.CurrentLevel!, kind);
        boss.SetParent(_field.Layer);
        // Warming comes before Init and so before any measured frame: what the effects need is
        // made here, and the tests can then demand zero bytes from the first use on.
        boss.WarmUp(4);
        GameGlobalData.NeedHitCount += 1;
        GameGlobalData.BossIsDie = false;
        boss.Init(1000f);
        PlayerManager.Instance.Leader!.GetComponent<Collider2D>()!.Enabled = false;
        return boss;
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void AWarmedBoss_FlashesWhiteAtItsFirstHit_AllocatingNothing(VenomBoss kind)
    {
        var boss = WarmedBoss(kind);
        Run(1.1f);
        Assert.False(boss.IsFlashing);

        long before = GC.GetAllocatedBytesForCurrentThread();
        // The flash is started directly and not through a bullet, and its result is kept in a
        // local until the count is taken, so neither the making of a probe nor an assertion falls
        // within the measured span.
        boss.HurtZoom();
        bool flashed = boss.IsFlashing;
        Run(0.1f);
        long made = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.True(flashed);
        Assert.False(boss.IsFlashing);
        Assert.Equal(0, made);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void AWarmedSelfSpeedBoss_ThrowsEachHandTheFirstTime_AllocatingNothing(int attack)
    {
        // The hands alternate, so attack 1 is the first throw of the first hand and attack 2 the
        // first throw of the second. Both must already be free of allocations, unlike with a boss
        // that was not warmed.
        var boss = (BossSelfSpeed)WarmedBoss(VenomBoss.SelfSpeed);
        var bytes = new List<long>();
        var attacks = Attacks(boss, 25f, bytes, attack);

        Assert.True(attacks.Count >= 3, $"{attacks.Count} attacks");
        Assert.Equal(attacks[0].Select(a => a.Alpha), attacks[2].Select(a => a.Alpha));
        Assert.Equal(attacks[0].Select(a => a.Scale), attacks[2].Select(a => a.Scale));
        Assert.Equal(attacks[0][^1].Hand, attacks[2][^1].Hand);
        Assert.Contains(attacks[0], a => a.Scale.X > 1.1f);
        // Without this an attack that was never reached would leave the list empty, and its sum of
        // zero would pass.
        Assert.NotEmpty(bytes);
        Assert.Equal(0, bytes.Sum());
    }

    // Each frame of the missile boss's attacks: the first missile's place and size, the first stripe's alpha and width.
    private List<List<(Vector3 Missile, Vector3 Scale, byte Alpha, float Width)>> MissileAttacks(BossMissile boss, float seconds,
        List<long> bytes, int counted)
    {
        var attacks = new List<List<(Vector3, Vector3, byte, float)>>();
        bool was = false;
        for (int f = 0; f < (int)(seconds * 60f); f++)
        {
            // As in Attacks, the count closes before the sample is stored, so it covers the step
            // only.
            long before = GC.GetAllocatedBytesForCurrentThread();
            Run(VirusField.Frame);
            long made = GC.GetAllocatedBytesForCurrentThread() - before;
            bool atk = boss.CurrentStateName?.StartsWith("BossAtk_") == true;
            if (atk && !was) attacks.Add(new());
            if (atk)
            {
                var stripe = boss.ErrorRenders[0]!;
                var missile = boss.AtkMissiles[0];
                attacks[^1].Add((missile.LocalPosition, missile.LocalScale, stripe.Color.A, stripe.Transform.LocalScale.X));
            }
            // The frame that ends the attack (the missile sent back to the boss) counts with it.
            if ((atk || was) && attacks.Count == counted) bytes.Add(made);
            was = atk;
        }
        return attacks;
    }

    // The first attack with each missile plays what the reservation made; the third plays the first missile's again.
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void AWarmedMissileBoss_FiresEachMissileAndTheFirstAgain_PlayingTheSameFrames_AllocatingNothing(int attack)
    {
        // The three cases measure the first flight of each missile and then the first missile's
        // second flight.
        var boss = (BossMissile)WarmedBoss(VenomBoss.Missile);
        var bytes = new List<long>();
        var attacks = MissileAttacks(boss, 25f, bytes, attack);

        Assert.True(attacks.Count >= 3, $"{attacks.Count} attacks");
        // The first missile flies in the first and the third attack, the same way each time. Its stripe widens only the
        // first time: nothing narrows it again before the battle ends.
        Assert.Equal(attacks[0].Select(a => (a.Missile, a.Scale, a.Alpha)), attacks[2].Select(a => (a.Missile, a.Scale, a.Alpha)));
        // The stripe is seen narrow while it opens in the first attack; in the third it is at full
        // width from the first frame, which is why the width is left out of the comparison above.
        Assert.Contains(attacks[0], a => a.Width < 0.5f);
        Assert.All(attacks[2], a => Assert.Equal(1f, a.Width));
        Assert.Contains(attacks[0], a => a.Scale.X > 1.3f);
        Assert.Contains(attacks[0], a => a.Alpha == 255);
        // The place is relative to the boss, so this means the missile got more than ten units
        // below it.
        Assert.Contains(attacks[0], a => a.Missile.Y < -10f);
        Assert.NotEmpty(bytes);
        Assert.Equal(0, bytes.Sum());
    }

    [Fact]
    public void TheShieldSkill_SendsItsNoticesAtTheWarningsEnd_AndAfterItsHold()
    {
        var boss = (BossShield)Boss(VenomBoss.Shield);
        Run(1.05f);
        Run(4.0f);
        // The skill starts about here, one second of entry and four of patrol in; the notices are
        // timed from this point to one decimal.
        float enter = _clock;
        var row = boss.BossSkillConfig;
        Run(0.2f);
        Assert.StartsWith("BossAtk_", boss.CurrentStateName);
        Run(6f);
        var notices = _timed.Where(t => t.Name == "VENOMBATTLE_BOSS_SKILL").ToList();
        // Exactly two notices, on and then off, in the six seconds and more that cover the whole
        // five-second skill.
        Assert.Equal(new object?[] { true, false }, notices.Select(n => n.Body));
        Assert.Equal((float)row.ShieldDelay, notices[0].At - enter, 1);
        // The off notice follows the warning, half a second more and the configured hold.
        Assert.Equal((float)(row.ShieldDelay + 0.5 + row.ShieldContinuous), notices[1].At - enter, 1);
    }

    [Fact]
    public void TheShieldBossKilledDuringItsSkill_EndsTheShieldAtOnce()
    {
        var boss = Boss(VenomBoss.Shield, 100f);
        // About 1.2 seconds into the skill, when the shield is up but its hold has not run out.
        Run(1.05f + 4.0f + 1.2f);
        Assert.True(GameGlobalData.IsBossShield);
        // No frame is run after the killing hit, so the flag, the notice and the machine must all
        // be dealt with inside the hit itself.
        Hit(boss, BulletType.SmallBullet, 200f);
        Assert.False(GameGlobalData.IsBossShield);
        Assert.Equal(false, _timed.Last(t => t.Name == "VENOMBATTLE_BOSS_SKILL").Body);
        Assert.False(boss.HasMachine);
    }

    [Fact]
    public void ABossDeath_PaysThreeRingsOfTwentyCoins_ShakesForTwoSeconds_AndWinsOnAnEmptyScreen()
    {
        var boss = Boss(VenomBoss.AddBig, 100f);
        Run(1.1f);
        int coinsBefore = GameGlobalData.CoinInCurrentLevel.Count;
        // The win, the kill count and the first ring come within the hit, before any frame is run.
        // The second ring is there after 0.45 seconds and the third after 0.85; each ring adds one
        // entry to the level's coin list, while its 20 coins are counted in the item pool.
        Hit(boss, BulletType.SmallBullet, 100f);
        Assert.Equal(1, _recorder.Count("GAME_SUCCESS"));
        Assert.True(GameGlobalData.BossIsDie);
        Assert.Equal(GameGlobalData.NeedHitCount, GameGlobalData.HitCount);
        Assert.Equal(coinsBefore + 1, GameGlobalData.CoinInCurrentLevel.Count);
        Assert.Equal(20, GameItemManager.Instance.InUse(ResourcePath.FLOATCOIN));
        Run(0.45f);
        Assert.Equal(coinsBefore + 2, GameGlobalData.CoinInCurrentLevel.Count);
        Run(0.4f);
        Assert.Equal(coinsBefore + 3, GameGlobalData.CoinInCurrentLevel.Count);
        Assert.True(boss.GameObject.ActiveSelf);
        // At 2.15 seconds after the death the two seconds are over and the boss is switched off,
        // with no fourth ring.
        Run(1.3f);
        Assert.False(boss.GameObject.ActiveSelf);
        Assert.Equal(coinsBefore + 3, GameGlobalData.CoinInCurrentLevel.Count);
    }

    [Fact]
    public void ABossKilledWithTwelveUnitsOnScreen_LeavesTheLevelTwelveKillsShort()
    {
        var boss = Boss(VenomBoss.SpeedUp, 10f);
        // Set after Boss has added its own one. The death lifts the hit count to the needed count
        // less the 12 still on screen, so those 12 have to be killed before the level can be won.
        GameGlobalData.NeedHitCount += 20;
        GameGlobalData.ShowValue = 12;
        Run(1.1f);
        Hit(boss, BulletType.Rocket, 10f);
        Assert.Equal(GameGlobalData.NeedHitCount - 12, GameGlobalData.HitCount);
        Assert.Equal(0, _recorder.Count("GAME_SUCCESS"));
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void ABossWithNoHitPoints_DiesAtItsFirstBulletDuringTheEntry_AndTheLevelStillEnds(VenomBoss kind)
    {
        var boss = Boss(kind, 0f);
        // A boss in its entry takes no damage, but with zero points there is nothing left to take,
        // so this hit kills it even though it is immune.
        Hit(boss, BulletType.SmallBullet, 1f);
        Assert.True(boss.GetIsDie);
        Assert.Equal(1, _recorder.Count("GAME_SUCCESS"));
        Assert.True(GameGlobalData.BossIsDie);
        // 2.5 seconds go past the moment the entry would have ended, showing that a boss killed on
        // the way in does not get a machine afterwards.
        Run(2.5f);
        Assert.False(boss.HasMachine);
        Assert.Equal(0, GameManager.FsmMgr!.count);
    }

    [Fact]
    public void AListStartingWithASkill_UsesItAsSoonAsTheBossArrives()
    {
        var row = GameGlobalData.VenomBossConfig[0];
        // In these lists 1 is the patrol and 2 this boss's own skill. With the skill first, the
        // boss is attacking at 1.05 seconds, without the usual four seconds of patrol. The change
        // is made before the boss is brought in.
        GameGlobalData.VenomBossConfig[0].BossBehavior = new[] { 2, 1 };
        try
        {
            var boss = Boss(VenomBoss.SelfSpeed);
            Run(1.05f);
            Assert.StartsWith("BossAtk_", boss.CurrentStateName);
        }
        finally
        {
            GameGlobalData.VenomBossConfig[0] = row;
        }
    }

    [Fact]
    public void AnIdOfAnotherKindsSkill_FreezesTheBossInItsState()
    {
        var row = GameGlobalData.VenomBossConfig[0];
        // The patrol runs first, then the list moves on to 6, which this boss has no state for.
        GameGlobalData.VenomBossConfig[0].BossBehavior = new[] { 1, 6 };
        try
        {
            var boss = Boss(VenomBoss.SelfSpeed);
            // Eight seconds are twice the first patrol. The index has moved to 1, but the boss is
            // still in the patrol state: no skill starts and the list goes no further.
            Run(1.05f + 8f);
            Assert.StartsWith("BossIdle_", boss.CurrentStateName);
            Assert.Equal(1, boss.CurSkillIndex);
        }
        finally
        {
            GameGlobalData.VenomBossConfig[0] = row;
        }
    }

    [Fact]
    public void APatrollingBoss_TurnsAtTheScreenEdgeLessHalfItsWidth_AndBobsBetweenItsHeights()
    {
        SetForcedMoveType(0);
        var boss = Boss(VenomBoss.SpeedUp);
        Run(1.05f);
        var idle = ((BossSpeedUp)boss).fsm!.GetState<BossIdle_SpeedUp<BossSpeedUp>>()!;
        // The border is for the boss's centre, so half its width is taken off for its edge to stop
        // at the edge of the screen.
        Assert.Equal(UIViewManager.Instance.screenWideHalf - boss.bossWide / 2f, idle.BorderW, 3);
        // Put a hundredth of a unit short of the border, the boss reaches it within the next 0.1
        // seconds and has to turn to the left.
        boss.Transform.LocalPosition = new Vector3(idle.BorderW - 0.01f, HoverY, 0f);
        Run(0.1f);
        Assert.Equal(-1, idle.Direction);

        // The other patrol type is set before the second boss starts, and that boss is of another
        // kind, so it has a state machine of its own beside the first.
        SetForcedMoveType(1);
        var bob = Boss(VenomBoss.Shield);
        Run(1.05f);
        float low = float.MaxValue, high = float.MinValue;
        // 200 frames are about 3.3 seconds, less than the four-second first patrol, so only the
        // bobbing is sampled and no skill.
        for (int i = 0; i < 200; i++)
        {
            Run(VirusField.Frame);
            float y = bob.Transform.LocalPosition.Y;
            low = MathF.Min(low, y);
            high = MathF.Max(high, y);
        }
        // The extremes are taken once per frame, so they are compared with the turning heights of
        // 6 and 3.5 to two decimals and to one.
        Assert.Equal(6f, high, 2);
        Assert.Equal(3.5f, low, 1);
    }
}
