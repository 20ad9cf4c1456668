/*
 * Drives single viruses through a real battle without a screen: each test starts a quiet battle,
 * spawns viruses through the level's pool, hits them or advances frames, then reads back state and
 * sent messages. xUnit builds a new instance for every test case, so the constructor and Dispose
 * wrap each one with a fresh field. Much of the state under test sits in the static
 * GameGlobalData, which is why the class belongs to a shared collection, whose tests do not run in
 * parallel. Hits and deaths act at once, while movement, collisions and timers need _field.Step,
 * so a test that touches those must step first.
 */
using Microsoft.Xna.Framework;
using Skyvane.Battle.Player;
using Skyvane.Battle.Virus;
using Skyvane.Data;
using Skyvane.Engine.Logging;
using Skyvane.Engine.Physics2D;
using Skyvane.Engine.Render;
using Skyvane.Engine.Scene;
using Skyvane.Tests.Core;

namespace Skyvane.Tests.Battle.Virus;

/// <summary>One virus on the battle field: hits by kind, splitting, death, the end of the level and its walls.</summary>
[Collection(GameCollection.Name)]
public sealed class VenomCommonTests : IDisposable
{
    private readonly VirusField _field = new();
    private readonly BallLevelHelp _help;
    private readonly LevelCommon _spawner;
    private readonly NotificationRecorder _recorder = NotificationRecorder.Listen("GAME_SUCCESS", "GAME_FAIL", "BATTLE_VENOM_VIEW_PROGRESS");

    /// <summary>
    /// The order matters: the battle has to be running before CurrentLevel can be read, and the
    /// messages are cleared last so that every count starts from zero. BallRedValue is fixed at 100
    /// because the colour tests treat 100 hit points as the end of the colour scale.
    /// </summary>
    public VenomCommonTests()
    {
        _help = _field.StartQuietBattle();
        _spawner = (LevelCommon)_help.CurrentLevel!;
        _recorder.Received.Clear();
        GameGlobalData.BallRedValue = 100f;
    }

    public void Dispose() => _field.Dispose();

    /// <summary>A bullet of any kind and attack that writes down how it was consumed.</summary>
    private sealed class ProbeBullet : Bullet
    {
        /// <summary>
        /// One entry per call, so a test can check both the value passed and how many times the
        /// virus consumed the bullet; an empty list means it was left alone.
        /// </summary>
        public readonly List<float> Consumed = new();

        public static ProbeBullet Make(BulletType type, float atk)
        {
            var bullet = new GameObject("ProbeBullet").AddComponent<ProbeBullet>();
            bullet.type = type;
            bullet._atk = atk;
            return bullet;
        }

        /// <summary>
        /// Does not call the base, so the probe only records and none of the ordinary bullet's
        /// reaction runs.
        /// </summary>
        public override void OnTriggerLogic(float value) => Consumed.Add(value);
    }

    private VenomCommon Spawn(int row, float hitCount, Vector2? at = null) =>
        _field.Spawn(_spawner, VirusField.Record(row, hitCount, at ?? new Vector2(0f, 3f)));

    private static void Hit(VenomCommon virus, BulletType type, float atk) => virus.Hitting(Vector2.Zero, ProbeBullet.Make(type, atk));

    /// <summary>
    /// Dead viruses stay in the pool but inactive, hence the filter. The result is a copy, so a
    /// caller may kill the viruses it loops over although each death can bring new ones out of the
    /// pool.
    /// </summary>
    private List<VenomCommon> Live() =>
        _spawner.PooledViruses.OfType<VenomCommon>().Where(v => v.GameObject.ActiveSelf).ToList();

    /// <summary>
    /// The halves are whole numbers, the odd point goes to the first child, and neither child gets
    /// less than 1: 7 gives 4 and 3, while 1 gives 1 and 1.
    /// </summary>
    [Theory]
    [InlineData(8f, 4f, 4f)]
    [InlineData(7f, 4f, 3f)]
    [InlineData(3f, 2f, 1f)]
    [InlineData(1f, 1f, 1f)]
    public void ADyingVirusSplitsInTwo_TheLargerHalfToTheFirstChild(float hitPoints, float first, float second)
    {
        var parent = Spawn(2, hitPoints);
        parent.Hitting((int)hitPoints);

        Assert.False(parent.GameObject.ActiveSelf);
        var children = Live();
        Assert.Equal(2, children.Count);
        // The children come in no promised order, so they are told apart by Dir: 1 is the first
        // child, with DivideValue 0, and -1 the second, with DivideValue 1.
        var a = children.Single(c => c.GetBallVO().Dir == 1);
        var b = children.Single(c => c.GetBallVO().Dir == -1);
        Assert.Equal(first, a.HitPoints);
        Assert.Equal(second, b.HitPoints);
        Assert.All(children, c => Assert.Equal(1, c.GetBallVO().DivideCount));
        Assert.Equal(new[] { 0, 1 }, new[] { a.GetBallVO().DivideValue, b.GetBallVO().DivideValue });
        // The angles are drawn as whole numbers with the upper end left out, hence the -1. For the
        // second child the range is mirrored, so its lowest value is the negated maximum.
        Assert.InRange(a.Heading, GameGlobalData.BarrierDivideAngleMin, GameGlobalData.BarrierDivideAngleMax - 1);
        Assert.InRange(b.Heading, -GameGlobalData.BarrierDivideAngleMax, -GameGlobalData.BarrierDivideAngleMin - 1);
        Assert.All(children, c => Assert.True(c.IsTop && c.IsCanHit));
        // A virus that still splits does not count towards the win; only kills at the last
        // division do.
        Assert.Equal(0, GameGlobalData.HitCount);
    }

    [Fact]
    public void AVirusWhoseChildrenRowIsMissing_IsReported_AndTheLevelStaysWinnable()
    {
        // The parent would have given two smallest viruses and the other virus is one more, which
        // makes three. When the split fails, those two can never be killed, so the level must stop
        // waiting for them or the last kill would not win.
        GameGlobalData.NeedHitCount = 3;
        var vo = VirusField.Record(2, 6f, new Vector2(0f, 3f));
        // One past the length of the table, so no row can be found for the children.
        vo.DivideID = GameGlobalData.venomConifg.Length + 1;
        var parent = _field.Spawn(_spawner, vo);
        var last = Spawn(1, 5f, new Vector2(2f, 3f));

        using (var log = Log.Capture())
        {
            parent.Hitting(6);
            Assert.True(log.Contains("BarrierConfigStruct data is null:" + vo.DivideID));
        }
        Assert.Single(Live());
        Assert.Equal(0, _recorder.Count("GAME_SUCCESS"));

        last.Hitting(5);
        Assert.Equal(1, _recorder.Count("GAME_SUCCESS"));
    }

    [Fact]
    public void AFreshChildShootsAwayAtFiveTimesItsSpeed_BackToNormalInATenthOfASecond()
    {
        Spawn(2, 10f).Hitting(10);
        var child = Live()[0];
        Assert.Equal(5f, child.curDivideSpeed);
        var before = child.Transform.LocalPosition;
        _field.Step();
        float firstStep = Vector3.Distance(before, child.Transform.LocalPosition);
        // Together with the step above this makes seven frames, enough for the factor to fall from
        // 5 to 1.
        _field.Step(6);
        Assert.Equal(1f, child.curDivideSpeed);
        before = child.Transform.LocalPosition;
        _field.Step();
        float laterStep = Vector3.Distance(before, child.Transform.LocalPosition);
        // The bound is 3 and not 5 because the factor may already be falling within the first
        // measured step.
        Assert.True(firstStep > 3f * laterStep, $"{firstStep} vs {laterStep}");
    }

    [Fact]
    public void AnItemCarrierSplits_AndItsChildrenCarryNothing()
    {
        var vo = VirusField.Record(2, 6f, new Vector2(0f, 3f));
        vo.HasItem = 1;
        _field.Spawn(_spawner, vo).Hitting(6);
        Assert.All(Live(), c => Assert.Equal(0, c.GetBallVO().HasItem));
    }

    [Fact]
    public void AVirusOfDivideCountThree_NeedsFourKills_AndOnlyItsSmallestDescendantsCount()
    {
        // The third argument is the divide count. Each division doubles the viruses, so a count of
        // 3 runs 1, 2, 4 and ends in four smallest ones: that is the need of 4, although seven
        // viruses die in all.
        var virus = (VenomCommon)_help.CreateOne(new Vector3(0f, 3f, 0f), 3, 8f, 0)!;
        Assert.Equal(4, GameGlobalData.NeedHitCount);
        Assert.Equal(4, GameGlobalData.ShowValue);
        Assert.Equal(0f, _help.GetCurProgress());

        virus.Hitting(8);
        Assert.Equal(0, GameGlobalData.HitCount);
        // 100 is more than any child holds, so each dies in one hit. The grandchildren that appear
        // meanwhile are not in the list being walked and survive the loop.
        foreach (var child in Live()) child.Hitting(100);
        Assert.Equal(0, GameGlobalData.HitCount);
        var smallest = Live();
        Assert.Equal(4, smallest.Count);

        for (int i = 0; i < 3; i++) smallest[i].Hitting(100);
        // Three of four needed kills give 0.75, with one progress message for each kill that
        // counted and none for the earlier splits.
        Assert.Equal(0.75f, _help.GetCurProgress());
        Assert.DoesNotContain(_recorder.Received, r => r.Name == "GAME_SUCCESS");
        Assert.Equal(3, _recorder.Count("BATTLE_VENOM_VIEW_PROGRESS"));

        smallest[3].Hitting(100);
        Assert.Equal(1, _recorder.Count("GAME_SUCCESS"));
        Assert.Equal(0, GameGlobalData.ShowValue);
    }

    [Fact]
    public void TheWinIsSentByTheKillThatReachesTheNeed_NotBefore()
    {
        GameGlobalData.NeedHitCount = 2;
        var first = Spawn(1, 5f);
        var second = Spawn(1, 5f, new Vector2(2f, 3f));
        first.Hitting(5);
        Assert.Equal(0, _recorder.Count("GAME_SUCCESS"));
        // The first virus dies by plain damage and this one by a bullet with more attack than it
        // has hit points; both ways must count as exactly one kill.
        Hit(second, BulletType.SmallBullet, 9f);
        Assert.Equal(1, _recorder.Count("GAME_SUCCESS"));
        Assert.Equal(GameState.Pass, GameGlobalData.GameState);
    }

    // The battle's start makes room in the level's coin entries for every kill it needs, so kills grow no list.
    [Fact]
    public void KillsThatPayCoins_AddTheirEntries_WithoutAllocating_OnceTheBattleStartMadeRoom()
    {
        // Two rounds of eight make 16 kills against a need of 32, so the win is not reached and
        // its work stays out of the measured loop. The need is set before the reserve is filled.
        const int AtOnce = 8;
        GameGlobalData.NeedHitCount = 4 * AtOnce;
        VirusBattleReserve.Fill(_spawner);
        // Once round the same way: eight kills in one frame, their coins flown and paid.
        foreach (var virus in SpawnInARow(AtOnce)) virus.ProcessDie();
        _field.Step(240);
        var viruses = SpawnInARow(AtOnce);
        // The recorder's list keeps the room the first round made.
        _recorder.Received.Clear();

        // Counts only this thread's allocations. Nothing but the kills may stand between the two
        // readings: a LINQ call or an assertion there would add bytes of its own.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < viruses.Length; i++) viruses[i].ProcessDie();
        long made = GC.GetAllocatedBytesForCurrentThread() - before;

        // Entries from the first round are still there after their coins were paid, so the list
        // holds 16: one entry per kill, not per coin, and it grows until the level ends.
        Assert.Equal(2 * AtOnce, GameGlobalData.CoinInCurrentLevel.Count);
        Assert.Equal(2 * AtOnce, GameGlobalData.HitCount);
        Assert.Equal(0, made);
    }

    [Fact]
    public void TheCoinEntries_AreTheLevelsOwn_AndGoWithItsEnd()
    {
        SpawnInARow(1)[0].ProcessDie();
        Assert.Single(GameGlobalData.CoinInCurrentLevel);

        VirusField.Send("GAME_MAIN");
        _field.Step();

        Assert.Empty(GameGlobalData.CoinInCurrentLevel);
    }

    /// <summary>
    /// Places the viruses half a unit apart from x = -2, so eight of them reach x = 1.5. ToArray
    /// makes the spawning happen once and now; a lazy sequence would spawn again each time it was
    /// walked.
    /// </summary>
    private VenomCommon[] SpawnInARow(int count)
    {
        var viruses = Enumerable.Range(0, count).Select(i => Spawn(1, 5f, new Vector2(i * 0.5f - 2f, 3f))).ToArray();
        _field.Step();
        return viruses;
    }

    [Fact]
    public void AfterTheLevelIsLost_AKillThatWouldReachTheNeedSendsNoWin()
    {
        GameGlobalData.NeedHitCount = 1;
        var virus = Spawn(1, 5f);
        // The loss raises isDie, and the test lowers it again below, so the late kill must be
        // refused because the level is lost and not merely because that flag is set.
        VirusField.Send("GAME_FAIL");
        // A late death (a virus of a kind hit by its own blast) arrives after the loss.
        GameGlobalData.isDie = false;
        virus.ProcessDie();
        Assert.Equal(0, _recorder.Count("GAME_SUCCESS"));
        Assert.Equal(0, GameGlobalData.HitCount);
    }

    [Fact]
    public void TouchingTheUnshieldedPlane_LosesTheLevelOnce()
    {
        Spawn(1, 50f, new Vector2(0f, 2f));
        _field.PlaneAt(new Vector2(0f, 2f));
        _field.Step(2);
        // The plane is put on the virus a second time to show that a further touch after the loss
        // sends no second GAME_FAIL.
        _field.PlaneAt(new Vector2(0f, 2f));
        _field.Step(2);
        Assert.Equal(1, _recorder.Count("GAME_FAIL"));
        Assert.True(GameGlobalData.isDie);
    }

    /// <summary>
    /// Each row changes one condition: the shield during play, or a state other than Gaming without
    /// the shield. Either is enough to spare the plane.
    /// </summary>
    [Theory]
    [InlineData(true, GameState.Gaming)]
    [InlineData(false, GameState.Pause)]
    [InlineData(false, GameState.Pass)]
    public void TheShieldedPlane_OrAPlaneOutsideTheBattle_IsNotHurt(bool shield, GameState state)
    {
        GameGlobalData.IsHurt = shield;
        GameGlobalData.GameState = state;
        Spawn(1, 50f, new Vector2(0f, 2f));
        _field.PlaneAt(new Vector2(0f, 2f));
        _field.Step(2);
        Assert.Equal(0, _recorder.Count("GAME_FAIL"));
        Assert.False(GameGlobalData.isDie);
    }

    /// <summary>
    /// All kinds take 20 from 100, but the value handed back differs: 80 is what the virus has
    /// left, 100 matches what it had before the hit, and the small bullets and the fire ball get 0.
    /// In the last column 1 means not slowed, 0.3 slowed and 0 frozen.
    /// </summary>
    [Theory]
    [InlineData(BulletType.SmallBullet, 0f, 0.3f)]
    [InlineData(BulletType.EnhancedSmallBullet, 0f, 0.3f)]
    [InlineData(BulletType.GreenBall, 100f, 1f)]
    [InlineData(BulletType.FireBall, 0f, 0.3f)]
    [InlineData(BulletType.Rocket, 80f, 1f)]
    [InlineData(BulletType.RocketBomb, 80f, 1f)]
    [InlineData(BulletType.Thunder, 80f, 1f)]
    [InlineData(BulletType.ThunderBomb, 80f, 0f)]
    public void EachBulletKind_DamagesAndIsConsumedWithItsOwnValue(BulletType type, float consumed, float slow)
    {
        var virus = Spawn(1, 100f);
        var bullet = ProbeBullet.Make(type, 20f);
        virus.Hitting(Vector2.Zero, bullet);
        Assert.Equal(80f, virus.HitPoints);
        // Comparing the whole list also proves that the bullet was consumed exactly once.
        Assert.Equal(new[] { consumed }, bullet.Consumed);
        Assert.Equal(slow, virus.SlowFactor);
    }

    [Theory]
    [InlineData(BulletType.shotgun)]
    [InlineData(BulletType.curve)]
    [InlineData(BulletType.rebound)]
    [InlineData(BulletType.Lase)]
    public void SomeKindsDamageWithoutBeingConsumedByTheVirus(BulletType type)
    {
        var virus = Spawn(1, 100f);
        var bullet = ProbeBullet.Make(type, 20f);
        virus.Hitting(Vector2.Zero, bullet);
        Assert.Equal(80f, virus.HitPoints);
        Assert.Empty(bullet.Consumed);
    }

    [Fact]
    public void ALaserHit_MakesTheNextHitDoNothing_ThenHitsCountAgain()
    {
        var virus = Spawn(1, 100f);
        // The laser takes its own 10 and leaves a flag behind. The next hit, of whatever attack,
        // only uses up that flag: no damage, bullet not consumed. The rocket after it counts
        // again, so the points go 100, 90, 90, 80.
        Hit(virus, BulletType.Lase, 10f);
        Assert.True(virus.GetBallVO().isLaserHit);
        var ignored = ProbeBullet.Make(BulletType.Rocket, 10f);
        virus.Hitting(Vector2.Zero, ignored);
        Assert.Equal(90f, virus.HitPoints);
        Assert.Empty(ignored.Consumed);
        Assert.False(virus.GetBallVO().isLaserHit);
        Hit(virus, BulletType.Rocket, 10f);
        Assert.Equal(80f, virus.HitPoints);
    }

    [Fact]
    public void TheLaserFlagIsPassedToTheChildren()
    {
        var virus = Spawn(2, 20f);
        // The laser hit is also the killing one, 25 against 20, so the flag has to be set in time
        // for the split to hand it on.
        Hit(virus, BulletType.Lase, 25f);
        Assert.All(Live(), c => Assert.True(c.GetBallVO().isLaserHit));
    }

    [Fact]
    public void UnderABossShield_BulletsDoNoDamageButAreStillConsumed()
    {
        var virus = Spawn(1, 100f);
        GameGlobalData.IsBossShield = true;
        var bullet = ProbeBullet.Make(BulletType.Rocket, 30f);
        virus.Hitting(Vector2.Zero, bullet);
        Assert.Equal(100f, virus.HitPoints);
        Assert.Single(bullet.Consumed);
    }

    [Fact]
    public void DamageIsRaisedByTheDamageFactor_AndHitPointsStayWhole()
    {
        var virus = Spawn(1, 100f);
        GameGlobalData.EnhanceBulletDamageFactor = 1.5f;
        Hit(virus, BulletType.Rocket, 7f);
        // 7 times 1.5 is 10.5, which would leave 89.5; the virus ends on the whole number 89.
        Assert.Equal(89f, virus.HitPoints);
    }

    [Fact]
    public void AFrozenVirusCannotBeSlowedAgain_UntilItsTwoSecondsAreOver_ThenMovesAtFullSpeed()
    {
        var virus = Spawn(1, 100f, new Vector2(0f, 6f));
        Hit(virus, BulletType.ThunderBomb, 1f);
        Assert.Equal(0f, virus.SlowFactor);
        // The small bullet would normally set the factor to SLOW_SPEED, which would set a frozen
        // virus moving again before its time.
        Hit(virus, BulletType.SmallBullet, 1f);
        Assert.Equal(0f, virus.SlowFactor);
        var still = virus.Transform.LocalPosition;
        _field.Step(60);
        Assert.Equal(still, virus.Transform.LocalPosition);
        // 60 and 62 steps make 122, just past the end of the freeze. The check in between falls
        // while it still holds.
        _field.Step(62);
        Assert.False(virus.IsSlow);
        Assert.Equal(1f, virus.SlowFactor);
        // The Y of the initial speed holds its full size, so it is compared with the length of the
        // current vector, whatever way the virus is heading.
        Assert.Equal(virus.GetInitMoveSpeed.Y, new Vector2(virus.GetCurrMoveSpeed.X, virus.GetCurrMoveSpeed.Y).Length(), 3);
    }

    [Fact]
    public void ASlowedVirusIsBackToFullSpeedAfterAThirdOfASecond()
    {
        var virus = Spawn(1, 100f, new Vector2(0f, 6f));
        Hit(virus, BulletType.SmallBullet, 1f);
        Assert.Equal(VenomCommon.SLOW_SPEED, virus.SlowFactor);
        _field.Step(10);
        Assert.InRange(virus.SlowFactor, 0.5f, 0.95f);
        _field.Step(15);
        Assert.Equal(1f, virus.SlowFactor);
        // The factor is back at 1 after 25 steps, but IsSlow stays set: the flag outlasts the
        // slowdown, so it must not be read as "moving slowly now".
        Assert.True(virus.IsSlow);
    }

    /// <summary>
    /// The edge of the screen for this purpose lies between 9.6 and 9.8. Above it the ball still
    /// hits, but heading and IsTop stay as they were.
    /// </summary>
    [Theory]
    [InlineData(5f, true)]
    [InlineData(9.6f, true)]
    [InlineData(9.8f, false)]
    public void TheGreenBallKicksOnlyVirusesInsideTheScreen_BackUpOnce(float y, bool kicked)
    {
        var virus = Spawn(1, 100f, new Vector2(0f, y));
        float heading = virus.Heading;
        Hit(virus, BulletType.GreenBall, 1f);
        Assert.Equal(kicked, virus.IsTop);
        if (kicked) Assert.InRange(virus.Heading, GameGlobalData.BarrierGreenBallAngleMin, GameGlobalData.BarrierGreenBallAngleMax - 1);
        else Assert.Equal(heading, virus.Heading);
    }

    [Fact]
    public void AFractionOfAHitPointStartsAtZero_AndTheNextHitKills()
    {
        var virus = Spawn(1, 0.7f);
        // Hit points are cut to whole numbers, so 0.7 becomes 0. The virus is nevertheless alive
        // until something hits it, since death is decided by a hit and not by the value alone.
        Assert.Equal(0f, virus.HitPoints);
        Assert.Equal("0", virus.NumberMesh!.strValue);
        // Set above 1 so that the single kill does not win the level.
        GameGlobalData.NeedHitCount = 5;
        Hit(virus, BulletType.SmallBullet, 1f);
        Assert.True(virus.GetIsDie);
        Assert.Equal(1, GameGlobalData.HitCount);
    }

    [Fact]
    public void TheNumberFollowsTheHitPoints_InBigNumberText()
    {
        var virus = Spawn(1, 4567f);
        // The text is cut, not rounded: 4567 reads 4.5K and not 4.6K. Below a thousand the plain
        // number is shown.
        Assert.Equal("4.5K", virus.NumberMesh!.strValue);
        Hit(virus, BulletType.Rocket, 4000f);
        Assert.Equal("567", virus.NumberMesh.strValue);
    }

    /// <summary>
    /// The colours are numbered 0 to 8 and the amount is the way from one to the next. With the
    /// scale at 100, anything from 100 up stays on colour 8. The steps are not even: 50 lies at
    /// 3.232, not at the middle colour 4.
    /// </summary>
    [Theory]
    [InlineData(0f, 0, 1, 0f)]
    [InlineData(100f, 8, 8, 0f)]
    [InlineData(250f, 8, 8, 0f)]
    [InlineData(50f, 3, 4, 0.232f)]
    [InlineData(95f, 7, 8, 0.24f)]
    [InlineData(10f, 0, 1, 0.4f)]
    public void TheBodyColour_RunsAlongTheNineColoursWithTheHitPoints(float value, int from, int to, float amount)
    {
        var colors = GameGlobalData.BallColors;
        var expected = Color.Lerp(colors[from], colors[to], amount);
        var actual = VenomCommon.GetBallColor(value);
        // The difference is summed over three channels, so this allows about one unit of rounding
        // in each.
        Assert.InRange(Math.Abs(expected.R - actual.R) + Math.Abs(expected.G - actual.G) + Math.Abs(expected.B - actual.B), 0, 3);
    }

    [Fact]
    public void TheBodyTakesItsColourAsItsHitPointsFall()
    {
        var virus = Spawn(1, 100f);
        var body = virus.sprRenderers[0];
        Assert.Equal(GameGlobalData.BallColors[8], body.Color);
        Hit(virus, BulletType.Rocket, 99f);
        Assert.Equal(VenomCommon.GetBallColor(1f), body.Color);
    }

    [Fact]
    public void ASideWallTurnsTheVirusBack_TheTopWallOnlyWhenItWasToldTo()
    {
        var virus = Spawn(1, 100f, new Vector2(-4.3f, 0f));
        // The pair leaves just one heading, 90. Headings are degrees turned anticlockwise from
        // straight up: 0 is up, 90 left, -90 right and 180 down.
        virus.ChangeDirection(90, 91);
        Assert.True(virus.GetCurrMoveSpeed.X < 0f);
        _field.Step(40);
        Assert.True(virus.GetCurrMoveSpeed.X > 0f);
        Assert.True(virus.Transform.LocalPosition.X > -5.4f);

        // This virus has not been told to turn, so it flies on through the top wall. A virus
        // entering from above relies on that.
        var high = Spawn(1, 100f, new Vector2(2f, 8.5f));
        high.ChangeDirection(0, 1);
        _field.Step(30);
        Assert.True(high.GetCurrMoveSpeed.Y > 0f);

        var told = Spawn(1, 100f, new Vector2(-2f, 8.5f));
        // The green ball's kick sets IsTop, which makes the top wall turn the virus back. It has
        // to come before ChangeDirection, because the kick picks a heading of its own. The bounce
        // then clears IsTop.
        told.Hitting(Vector2.Zero, ProbeBullet.Make(BulletType.GreenBall, 1f));
        told.ChangeDirection(0, 1);
        _field.Step(30);
        Assert.True(told.GetCurrMoveSpeed.Y < 0f);
        Assert.False(told.IsTop);
    }

    [Fact]
    public void OrdinaryVirusesPassThroughEachOther_ButOneRunningIntoAnObstacleTurnsBack()
    {
        // The two start 1.4 apart and fly at each other; unchanged directions after 30 frames show
        // that neither turned.
        var left = Spawn(1, 100f, new Vector2(-0.7f, 0f));
        var right = Spawn(1, 100f, new Vector2(0.7f, 0f));
        left.ChangeDirection(-90, -89);
        right.ChangeDirection(90, 91);
        _field.Step(30);
        Assert.True(left.GetCurrMoveSpeed.X > 0f);
        Assert.True(right.GetCurrMoveSpeed.X < 0f);
        Assert.True(left.Transform.LocalPosition.X > -0.7f);

        // Taken straight from the pool by its resource path, so the parent must be set by hand
        // before Spawn. It is paused to stand still, and it sits at y = -5, away from the first
        // pair.
        var obstacle = _spawner.GetBall<VenomCommon>(ResourcePath.VENOM_OBSTACLE)!;
        Assert.IsType<VenomObstacle>(obstacle);
        obstacle.SetParent(_field.Layer);
        obstacle.Spawn(VirusField.Record(1, 100f, new Vector2(1.5f, -5f)));
        obstacle.Pause();
        var runner = Spawn(1, 100f, new Vector2(0.2f, -5f));
        runner.ChangeDirection(-90, -89);
        _field.Step(30);
        Assert.True(runner.GetCurrMoveSpeed.X < 0f);
        Assert.True(runner.Transform.LocalPosition.X < 1.5f);
    }

    [Fact]
    public void TheBodySpinsOneTurnEveryTwoSecondsPerDivision_EvenPartsOneWay_OddPartsTheOther()
    {
        var virus = Spawn(1, 100f, new Vector2(0f, 3f));
        Assert.True(virus.sprRenderers.Length >= 2);
        // One turn takes two seconds times the divide count, so larger viruses spin more slowly.
        float turnSeconds = 2f * virus.GetBallVO().DivideCount;
        var before = virus.sprRenderers.Select(r => r.Transform.LocalEulerAngles.Z).ToArray();
        _field.Step(30);
        float expected = 360f / turnSeconds * 30f * VirusField.Frame;
        for (int i = 0; i < virus.sprRenderers.Length; i++)
        {
            // Adding 720 before the remainder keeps the result between 0 and 360 when the angle
            // wraps: from 350 to 80 is -270, then 450, then 90. A part turning the other way by 90
            // reads as 270, hence 360 minus the expected angle.
            float turned = (virus.sprRenderers[i].Transform.LocalEulerAngles.Z - before[i] + 720f) % 360f;
            Assert.Equal(i % 2 == 0 ? expected : 360f - expected, turned, 1);
            Assert.Equal(0f, virus.sprRenderers[i].Transform.LocalEulerAngles.X, 3);
        }
    }

    [Fact]
    public void AVirusThatReachesTheBottomComesBackInAtTheTop()
    {
        var virus = Spawn(1, 100f, new Vector2(-4f, -9.5f));
        virus.ChangeDirection(180, 181);
        _field.Step(60);
        var pos = virus.Transform.LocalPosition;
        Assert.True(pos.Y > 8f, pos.ToString());
        Assert.Equal(-UIViewManager.Screen_WF + 2f, virus.GetBallVO().InitPos.X, 3);
        // The virus comes back on the left, so the range is the negated one, mirrored as for the
        // second child of a split.
        Assert.InRange(virus.Heading, -GameGlobalData.BarrierBackAngleMax, -GameGlobalData.BarrierBackAngleMin - 1);
    }

    [Fact]
    public void AVirusOutsideTheFieldIsPutBackAtTheTop()
    {
        var virus = Spawn(1, 100f, new Vector2(0f, 0f));
        // Moved past the side walls by hand, as no flight would take it there. It returns near x =
        // 0, the column it was spawned in, not at the 8 where it was found.
        virus.Transform.LocalPosition = new Vector3(8f, 0f, 0f);
        _field.Step();
        var pos = virus.Transform.LocalPosition;
        Assert.InRange(pos.Y, 9f, 10.3f);
        Assert.InRange(pos.X, -0.1f, 0.1f);
    }

    [Fact]
    public void AnImpactWavePushesTheVirusAwayForAMoment()
    {
        var virus = Spawn(1, 100f, new Vector2(0f, 2f));
        var wave = new GameObject("wave") { Tag = BarrierBase.TAG_IMPACTWAVE };
        wave.Transform.SetParent(_field.Layer, false);
        // The box is 3 high around y = 1, so it spans -0.5 to 2.5 and covers the virus at y = 2.
        // Its centre lies below the virus, so the push goes upwards.
        wave.Transform.LocalPosition = new Vector3(0f, 1f, 0f);
        var box = wave.AddComponent<BoxCollider2D>();
        box.Size = new Vector2(12f, 3f);
        box.IsTrigger = true;
        _field.Step(2);
        Assert.True(virus.IsImpact);
        float y = virus.Transform.LocalPosition.Y;
        _field.Step(10);
        Assert.True(virus.Transform.LocalPosition.Y > y + 1f);
        _field.Step(30);
        Assert.False(virus.IsImpact);
    }

    [Fact]
    public void APausedVirusStands_AndMovesOnWhenContinued()
    {
        var virus = Spawn(1, 100f, new Vector2(0f, 3f));
        virus.Pause();
        var at = virus.Transform.LocalPosition;
        _field.Step(20);
        Assert.Equal(at, virus.Transform.LocalPosition);
        Assert.True(virus.GetIsPause);
        virus.Continue();
        _field.Step(5);
        Assert.NotEqual(at, virus.Transform.LocalPosition);
    }

    [Fact]
    public void AReusedVirusIsNotRaisedAgainInTheDrawOrder()
    {
        var virus = Spawn(1, 5f);
        int order = virus.sprRenderers[0].SortingOrder;
        int number = virus.NumberMesh!.Characters[0].renderer.SortingOrder;
        // A row 1 virus leaves no children, so this returns it to the pool and the next Spawn
        // hands out the same object. The sorting offset must be applied once per object, or each
        // reuse would lift it further towards the screen's layers.
        virus.Hitting(5);
        var again = Spawn(1, 8f);
        Assert.Same(virus, again);
        Assert.Equal(order, again.sprRenderers[0].SortingOrder);
        Assert.Equal(number, again.NumberMesh!.Characters[0].renderer.SortingOrder);
        Assert.True(order > GameGlobalData.LAYER_SPRITE_85);
    }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(5, 1)]
    [InlineData(1, 5)]
    public void OverlappingViruses_DrawOneWhole_ThenTheOther_AllUnderTheBattleScreen(int lowerRow, int upperRow)
    {
        GameGlobalData.ExpandVenomScaleFactor = 1.5f;
        var a = Spawn(lowerRow, 1234f);
        var b = Spawn(upperRow, 56f);
        // Both viruses stand on the default spot; the first is also enlarged so that its parts
        // reach well across the other's.
        a.OnExpand();
        _field.Step(6);

        var drawn = new List<DrawableComponent>();
        _field.Session.Loop.Render.CollectInOrder(drawn);
        var owners = new List<VenomCommon>();
        var names = new Dictionary<VenomCommon, List<string>> { [a] = new(), [b] = new() };
        foreach (var item in drawn)
        {
            var owner = OwnerOf(item.Transform, a, b);
            if (owner == null) continue;
            Assert.True(item.DrawOrder < GameGlobalData.LAYER_UI_90, $"{item.GameObject.Name} at {item.DrawOrder}");
            // An owner is added only when it changes from the previous item. Interleaved drawing
            // would give a, b, a and so three entries; exactly two means each virus is drawn in
            // one unbroken run.
            if (owners.Count == 0 || owners[^1] != owner) owners.Add(owner);
            names[owner].Add(item.GameObject.Name);
        }

        Assert.Equal(2, owners.Count);
        foreach (var parts in names.Values)
        {
            // The body from the halo up, the number's characters, the heal glow over them.
            var number = parts.Skip(6).SkipLast(1).ToList();
            Assert.Equal(new[] { "quan", "spikes", "ball", "core", "shine", "eyes" }, parts.Take(6));
            Assert.True(number.Count >= 2 && number.All(n => n.StartsWith("Char")), string.Join(",", parts));
            Assert.Equal("glow", parts[^1]);
        }
    }

    /// <summary>
    /// Climbs from a drawn part through its parents to the virus it belongs to; null means the part
    /// belongs to something else, such as the background, and is skipped.
    /// </summary>
    private static VenomCommon? OwnerOf(Transform? t, params VenomCommon[] viruses)
    {
        for (; t != null; t = t.Parent)
            foreach (var v in viruses)
                if (t == v.Transform) return v;
        return null;
    }

    [Fact]
    public void ADestroyedVirusNoLongerListensToTheExpandItem()
    {
        var virus = Spawn(1, 5f);
        // Compared as a difference, because pooled viruses and others may be listening as well.
        int listeners = ItemExpandVenom.EventOnGetExpandVenomItem.ListenerCount;
        GameObject.Destroy(virus.GameObject);
        _field.Step();
        Assert.Equal(listeners - 1, ItemExpandVenom.EventOnGetExpandVenomItem.ListenerCount);
        using var log = Log.Capture();
        ItemExpandVenom.EventOnGetExpandVenomItem.Invoke();
        Assert.False(log.Contains("Exception"));
    }

    [Fact]
    public void TheExpandItem_GrowsEveryVirusWithItsCollider()
    {
        var virus = Spawn(1, 5f);
        // Must be set before the event is raised, since the viruses read the factor when they
        // handle it. The collider takes its new radius at once, while the visible scale grows
        // towards TargetScale over the following frames.
        GameGlobalData.ExpandVenomScaleFactor = 1.5f;
        ItemExpandVenom.EventOnGetExpandVenomItem.Invoke();
        Assert.Equal(new Vector3(1.5f), virus.TargetScale);
        Assert.Equal(virus.CircleRadius * 1.5f, virus.Collider!.Radius, 4);
        _field.Step(40);
        Assert.Equal(new Vector3(1.5f), virus.GetParent!.LocalScale);
    }

    private sealed class CopyProbe : VenomCopy
    {
        public int Cancels;

        public override void CopyCanel() => Cancels++;
    }

    [Fact]
    public void ACopyVirusSwallowsAVirusInASecond_ASecondCopierIsToldToGiveUp()
    {
        // Has to come before the copiers are fetched, so that the pool builds probes and the casts
        // below hold.
        _field.RegisterVirus<CopyProbe>(ResourcePath.VENOM_COPY);
        var prey = Spawn(1, 5f, new Vector2(0f, 3f));
        var copier = (CopyProbe)_spawner.GetVenomState((int)Venom.Copy)!;
        var other = (CopyProbe)_spawner.GetVenomState((int)Venom.Copy)!;
        bool swallowed = false;
        prey.HandleCopyProess(new Vector3(2f, 3f, 0f), () => swallowed = true, copier);
        Assert.False(prey.GetCanCopy);
        Assert.True(prey.IsIgnoreBullet && prey.IsIgnoreWall);
        // A repeated call from the copier already at work is ignored, while another copier is told
        // to cancel. Neither disturbs the first process, whose callback still runs.
        prey.HandleCopyProess(new Vector3(2f, 3f, 0f), null, copier);
        prey.HandleCopyProess(new Vector3(2f, 3f, 0f), null, other);
        Assert.Equal(0, copier.Cancels);
        Assert.Equal(1, other.Cancels);
        _field.Step(70);
        Assert.True(swallowed);
        Assert.False(prey.GameObject.ActiveSelf);
        Assert.False(prey.IsCopyProcess);
    }

    /// <summary>
    /// A null for always means that some kills pay and some do not; -1 for count means no fixed
    /// number, but 4 to 6. Levels 1 to 4 always pay, and the fixed seven lasts one level longer, to
    /// level 5.
    /// </summary>
    [Theory]
    [InlineData(1, false, true, 7)]
    [InlineData(4, false, true, 7)]
    [InlineData(5, false, null, 7)]
    [InlineData(6, false, null, -1)]
    [InlineData(30, true, true, -1)]
    public void SmallestKillsPayCoins_AlwaysEarlyOrWithCoinBullets_SevenOfThemEarly(int level, bool coinBullets, bool? always, int count)
    {
        // The stored level is counted from zero.
        GameGlobalData.venomLevelID = level - 1;
        GameGlobalData.IsPlayerCoinBullet = coinBullets;
        var virus = Spawn(1, 5f);
        // The answer is random from level 5 on, so 200 draws are taken to make at least one
        // refusal practically certain.
        var answers = Enumerable.Range(0, 200).Select(_ => virus.SpawnCoin()).ToList();
        if (always == true) Assert.All(answers, Assert.True);
        else Assert.Contains(false, answers);
        var counts = Enumerable.Range(0, 200).Select(_ => virus.SpawnCoinCount()).Distinct().ToList();
        if (count > 0) Assert.Equal(new[] { count }, counts);
        else Assert.All(counts, c => Assert.InRange(c, 4, 6));
    }

    [Fact]
    public void TheShieldBossTintsEveryPooledVirus_AndTheTintGoesWithTheShield()
    {
        var level = new LevelBoss();
        var active = _field.Spawn(level, VirusField.Record(1, 50f, new Vector2(0f, 3f)));
        var parked = _field.Spawn(level, VirusField.Record(1, 50f, new Vector2(1f, 3f)));
        // Killed so that it lies inactive in the pool: the tint must reach it too, or it would
        // come back in the wrong colour while the shield is up.
        parked.Hitting(50);
        var hitColour = active.sprRenderers[0].Color;

        level.AllChangeColor(true);
        Assert.All(new[] { active, parked }, v => Assert.Equal(33, v.sprRenderers[0].Color.R));
        Assert.Equal(241, active.sprRenderers[1].Color.B);

        level.AllChangeColor(false);
        Assert.Equal(hitColour, active.sprRenderers[0].Color);
    }
}
