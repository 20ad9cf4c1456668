/*
 * Checks the timings, amounts and kill bookkeeping of single virus kinds in a battle that is
 * started quietly, so that the viruses are the ones a test spawns. The constructor starts the
 * battle, keeps its current level as the source of pooled viruses, adds the copy rows and drops
 * the notifications received so far. A test then spawns by table row, advances time in steps of a
 * sixtieth of a second and reads hit points, active viruses or the global kill counts. Many
 * samples are taken just before and just after the moment a change is due, so a changed interval
 * shows up as a failure.
 */
using Microsoft.Xna.Framework;
using Skyvane.Battle.Player;
using Skyvane.Battle.Virus;
using Skyvane.Data;
using Skyvane.Engine.Scene;
using Skyvane.Tests.Core;

namespace Skyvane.Tests.Battle.Virus;

/// <summary>Each virus kind on a quiet battle field, with its numbers.</summary>
[Collection(GameCollection.Name)]
public sealed class VirusKindTests : IDisposable
{
    private readonly VirusField _field = new();
    private readonly BallLevelHelp _help;
    private readonly LevelCommon _spawner;
    private readonly NotificationRecorder _recorder = NotificationRecorder.Listen("GAME_SUCCESS", "GAME_FAIL");

    public VirusKindTests()
    {
        _help = _field.StartQuietBattle();
        _spawner = (LevelCommon)_help.CurrentLevel!;
        VirusKindLevelPlayTests.AddCopyRows();
        // Starting the battle may already have sent notifications; tests that count wins or losses
        // must begin from an empty list.
        _recorder.Received.Clear();
    }

    public void Dispose() => _field.Dispose();

    /// <summary>
    /// Rounds to whole steps, so 0.45 s is 27 steps and 0.2 s is 12.
    /// </summary>
    private void Seconds(float s) => _field.Step((int)MathF.Round(s * 60f));

    /// <summary>A virus of the row's kind, spawned standing still at the point.</summary>
    private T Spawn<T>(int row, float hitCount, Vector2 at, bool still = true) where T : VenomCommon
    {
        // The record decides which kind the level hands out, so T must match the row or the cast
        // fails. The virus gets its parent before it spawns, and its speed is zeroed last so that
        // nothing set by the spawn remains. The divide count goes to the needed kills here, so
        // tests that compare NeedHitCount read it after this call.
        var vo = VirusField.Record(row, hitCount, at);
        var virus = (T)_spawner.GetVenomState(vo.Type)!;
        virus.SetParent(_field.Layer);
        virus.Spawn(vo);
        GameGlobalData.SetNeedHitCount(vo.DivideCount);
        if (still) virus.SetMoveSpeed(Quaternion.Identity, Vector2.Zero);
        return virus;
    }

    /// <summary>Steps while holding the virus at its place (a copy that stands still turns and moves off at once).</summary>
    private void Hold(VenomCommon virus, float seconds)
    {
        // The place is restored before each step, not after it, so the virus can be off by the
        // movement of the last step when this returns.
        var at = virus.Transform.LocalPosition;
        for (int i = 0; i < (int)MathF.Round(seconds * 60f); i++)
        {
            virus.Transform.LocalPosition = at;
            _field.Step();
        }
    }

    /// <summary>
    /// Counts the parent virus as well as its children. The list is a snapshot, so a caller can
    /// kill viruses while walking through it.
    /// </summary>
    private List<VenomCommon> Live() => _spawner.PooledViruses.OfType<VenomCommon>().Where(v => v.GameObject.ActiveSelf).ToList();

    [Fact]
    public void ARegenerationVirus_HealsOnePercentRoundedUp_EveryHalfSecond()
    {
        // The percentage is taken of the 250 hit points it spawned with, not of the 100 it has
        // left: 2.5 rounds up to 3, so 100 becomes 103 and then 106. The samples fall at 0.45,
        // 0.65 and 1.15 s, around the beats at 0.5 and 1 s. The two paused seconds would otherwise
        // hold four more beats.
        var virus = Spawn<VenomRegenerationer>(33, 250f, new Vector2(0f, 3f));
        virus.SetHP(100f);
        Seconds(0.45f);
        Assert.Equal(100f, virus.HitPoints);
        Seconds(0.2f);
        Assert.Equal(103f, virus.HitPoints);
        Seconds(0.5f);
        Assert.Equal(106f, virus.HitPoints);
        virus.Pause();
        Seconds(2f);
        Assert.Equal(106f, virus.HitPoints);
    }

    /// <summary>
    /// The phases last 1.5 s each and begin with normal speed: 1 until 1.5 s, 1.4 until 3 s, 1
    /// until 4.5 s, then 1.4 again. The times lie 0.1 s to either side of the changes.
    /// </summary>
    [Theory]
    [InlineData(1.4f, 1f)]
    [InlineData(1.6f, 1.4f)]
    [InlineData(2.9f, 1.4f)]
    [InlineData(3.1f, 1f)]
    [InlineData(4.6f, 1.4f)]
    public void ASprinter_AlternatesNormalSpeedAndBursts(float at, float factor)
    {
        var virus = Spawn<VenomSprinter>(37, 10f, new Vector2(0f, 3f));
        Seconds(at);
        Assert.Equal(factor, virus.SpeedFactor);
    }

    [Fact]
    public void ASprinterPaused_KeepsItsPhase()
    {
        var virus = Spawn<VenomSprinter>(37, 10f, new Vector2(0f, 3f));
        Seconds(1.6f);
        virus.Pause();
        Seconds(5f);
        Assert.Equal(1.4f, virus.SpeedFactor);
        virus.Continue();
        // Only 1.6 + 1.5 = 3.1 s have run, which is back in a normal phase. Had the pause counted,
        // 8.1 s would fall in a burst and the factor would be 1.4.
        Seconds(1.5f);
        Assert.Equal(1f, virus.SpeedFactor);
    }

    [Fact]
    public void ASpawner_ReleasesTwoWavesOfSix_WorthFivePercent_WithoutCoins()
    {
        // The counts include the spawner itself: 2 is one child, 7 is the first wave of six, 13 is
        // both waves. The first child comes between 4.9 and 5.1 s, the wave is complete by 7.7 s,
        // nothing more has come by 12.7 s, and the second wave is out by 21.2 s.
        var spawner = Spawn<VenomSpawner>(17, 30f, new Vector2(0f, 4f));
        int need = GameGlobalData.NeedHitCount;
        Seconds(4.9f);
        Assert.Single(Live());
        Seconds(0.2f);
        Assert.Equal(2, Live().Count);
        Seconds(2.6f);
        Assert.Equal(7, Live().Count);
        Seconds(5f);
        Assert.Equal(7, Live().Count);
        Seconds(8.5f);
        Assert.Equal(13, Live().Count);
        Assert.False(spawner.IsSpawning);
        var children = Live().Where(v => v != spawner).ToList();
        // Five percent of the spawner's 30 hit points is 1.5, which becomes 2.
        Assert.All(children, c => Assert.Equal(2f, c.HitPoints));
        Assert.All(children, c => Assert.Equal(1, c.GetBallVO().ChildFlag));
        Assert.All(children, c => Assert.Equal(16, c.GetBallVO().BallID));
        // Every child must be killed too, so twelve children raise the needed kills by twelve.
        Assert.Equal(need + 12, GameGlobalData.NeedHitCount);
    }

    [Fact]
    public void ASmallestSpawner_NeverSpawns_AndOneLowOnScreenSkipsItsReleases()
    {
        Spawn<VenomSpawner>(16, 30f, new Vector2(-2f, 4f));
        // This one could spawn by its size, but it sits one unit above the lower edge. Six seconds
        // are enough for its first release to fall due, and Released goes up although no child
        // appears: a skipped release is used up, not postponed.
        var low = Spawn<VenomSpawner>(17, 30f, new Vector2(2f, -UIViewManager.Instance.screenHeightHalf + 1f));
        Seconds(6f);
        Assert.Equal(2, Live().Count);
        Assert.True(low.Released > 0);
    }

    [Fact]
    public void ASplasher_SplitsIntoThree_TheThirdHeadingUpWithHalfItsHitPoints()
    {
        var splasher = Spawn<VenomSplasher>(27, 9f, new Vector2(0f, 2f));
        int need = GameGlobalData.NeedHitCount;
        // A hit worth all 9 hit points kills it and starts the split. The third child is the one
        // with Dir 0; its half of 9 is 4.5, cut to 4. Three viruses come out, yet the needed kills
        // rise by only one.
        splasher.Hitting(9);
        var live = Live();
        Assert.Equal(3, live.Count);
        Assert.All(live, v => Assert.IsType<VenomSplasher>(v));
        var third = live.Single(v => v.GetBallVO().Dir == 0);
        Assert.Equal(4f, third.HitPoints);
        Assert.Equal(0f, third.Heading);
        Assert.Equal(need + 1, GameGlobalData.NeedHitCount);
    }

    [Fact]
    public void ASplashersPulses_PlayFromFullSize_AtEverySpawn_AndStopAtItsDeath()
    {
        var splasher = Spawn<VenomSplasher>(27, 9f, new Vector2(0f, 2f));
        // The pulsing parts are collected once, because the same object is spawned again for its
        // second life. That second pass shows that a pulse starts at full size again and not where
        // death left it.
        var pulsing = splasher.sprRenderers.Where(r => r != null).SelectMany(r => r!.Transform.Children).ToList();
        Assert.NotEmpty(pulsing);
        for (int life = 0; life < 2; life++)
        {
            Assert.All(pulsing, c => Assert.Equal(Vector3.One, c.LocalScale));
            Seconds(1f);
            // Linear from 1 to 0.5 in 2 or 3 s: after one second 0.75 or 0.8333.
            Assert.All(pulsing, c => Assert.True(MathF.Abs(c.LocalScale.X - 0.75f) < 0.01f || MathF.Abs(c.LocalScale.X - (1f - 0.5f / 3f)) < 0.01f, $"{c.LocalScale.X}"));
            splasher.OnDie();
            // Vector3 is a value type, so this list keeps the scales as they were at death. If a
            // pulse were still running, half a second would change them.
            var held = pulsing.Select(c => c.LocalScale).ToList();
            Seconds(0.5f);
            Assert.Equal(held, pulsing.Select(c => c.LocalScale));
            splasher.Spawn(VirusField.Record(27, 9f, new Vector2(0f, 2f)));
        }
    }

    [Fact]
    public void ASmallestSplasher_DiesAlone()
    {
        var splasher = Spawn<VenomSplasher>(26, 3f, new Vector2(0f, 2f));
        splasher.Hitting(3);
        Assert.Empty(Live());
    }

    /// <summary>
    /// Both conditions must hold for the chain. A neighbour with 1 of 10 hit points goes off at
    /// distance 2 but not at distance 4, and one with 5 hit points does not go off at distance 2.
    /// </summary>
    [Theory]
    [InlineData(0.1f, 2f, true)]
    [InlineData(1f, 2f, true)]
    [InlineData(0.5f, 2f, false)]
    [InlineData(0.1f, 4f, false)]
    public void ABlasterExploding_SetsOffWeakenedBlastersNearIt(float share, float distance, bool chained)
    {
        GameGlobalData.NeedHitCount = 0;
        var first = Spawn<VenomBlaster>(41, 10f, new Vector2(0f, 3f));
        var second = Spawn<VenomBlaster>(41, 10f, new Vector2(distance, 3f));
        second.SetHP(share == 1f ? 1f : 10f * share);
        first.Hitting(Vector2.Zero, MakeBullet(10f));
        // The killing hit only starts the swell; the virus stays and the kill is not counted yet.
        // About a second later it bursts, leaves the field and counts. A neighbour set off by it
        // needs its own swell before the second kill is counted.
        Assert.True(first.IsExploding);
        Assert.Equal(0, GameGlobalData.HitCount);
        Seconds(1.1f);
        Assert.False(first.GameObject.ActiveSelf);
        Assert.Equal(1, GameGlobalData.HitCount);
        Assert.Equal(chained, second.IsExploding);
        Seconds(1.2f);
        Assert.Equal(chained ? 2 : 1, GameGlobalData.HitCount);
    }

    [Fact]
    public void ABlasterCleanedAway_StopsItsSwellAndSetsNothingOff()
    {
        var first = Spawn<VenomBlaster>(41, 10f, new Vector2(0f, 3f));
        var second = Spawn<VenomBlaster>(41, 10f, new Vector2(1f, 3f));
        second.SetHP(1f);
        first.Hitting(Vector2.Zero, MakeBullet(10f));
        // Cleaning happens in the middle of the swell. The neighbour has 1 hit point and stands
        // one unit away, so a burst that still ran to its end would set it off and count a kill.
        _spawner.CleanAllBallList();
        Seconds(2f);
        Assert.False(second.IsExploding);
        Assert.Equal(0, GameGlobalData.HitCount);
    }

    [Fact]
    public void TheBlastOfABlaster_FailsAnUnshieldedPlane()
    {
        var plane = _field.PlaneAt(new Vector2(0.5f, 3f));
        plane.Transform.SetParent(null, true);
        var blaster = Spawn<VenomBlaster>(41, 10f, new Vector2(0f, 3f));
        // Keeps the blaster's own kill from reaching the needed number, which would end the battle
        // as a win.
        GameGlobalData.NeedHitCount += 4;
        // The virus's own touch is not what is tested: the plane sits just outside it.
        plane.Transform.Position = new Vector3(1.2f, 3f, 0f);
        blaster.Hitting(Vector2.Zero, MakeBullet(10f));
        // Long enough for the swell, which is over within 1.1 s, and for the blast to reach the
        // plane.
        Seconds(1.3f);
        Assert.Single(_recorder.Received, r => r.Name == "GAME_FAIL");
    }

    private static Bullet MakeBullet(float atk)
    {
        var bullet = new GameObject("Probe").AddComponent<ProbeBullet>();
        bullet.type = BulletType.Rocket;
        bullet.SetAtk(atk);
        return bullet;
    }

    /// <summary>
    /// Gives the tests a way to set the attack value that Bullet keeps to its subclasses. The
    /// trigger logic is empty, so the bullet serves only as an argument of a hit.
    /// </summary>
    private sealed class ProbeBullet : Bullet
    {
        public void SetAtk(float atk) => _atk = atk;

        public override void OnTriggerLogic(float value)
        {
        }
    }

    [Fact]
    public void AHealer_LinksAtMostThreeDamagedViruses_AndHealsTwoPercentEveryHalfSecond()
    {
        // Four damaged viruses compete for three links. The undamaged one and the other healer
        // must be passed over, although that healer is damaged; it is paused so that it heals
        // nobody and cannot distort the amounts.
        var healer = Spawn<VenomHealer>(8, 50f, new Vector2(0f, 3f));
        var others = new List<VenomCommon>();
        for (int i = 0; i < 4; i++)
        {
            var v = Spawn<VenomCommon>(3, 100f, new Vector2(-1.5f + i, 1.5f));
            v.SetHP(50f);
            others.Add(v);
        }
        var full = Spawn<VenomCommon>(3, 100f, new Vector2(0f, 4.5f));
        var otherHealer = Spawn<VenomHealer>(8, 50f, new Vector2(1f, 4f));
        otherHealer.SetHP(10f);
        otherHealer.Pause();
        _field.Step(2);
        Assert.Equal(3, healer.Links.Count);
        Assert.DoesNotContain(healer.Links, l => l.Target == full || l.Target == otherHealer);
        // The targets are copied out now because the links are dealt out again later in the test.
        var linked = healer.Links.Select(l => l.Target!).ToList();
        // With the two steps before it, this covers one beat of half a second: 2 percent of 100
        // takes each linked virus from 50 to 52, while the fourth stays at 50.
        Seconds(0.6f);
        Assert.All(linked, v => Assert.Equal(52f, v.HitPoints));
        var spare = others.Single(v => !linked.Contains(v));
        Assert.Equal(50f, spare.HitPoints);

        // A virus at full hit points loses its link, and the free link goes to the one left out.
        linked[0].SetHP(100f);
        _field.Step(2);
        Assert.Contains(healer.Links, l => l.Target == spare);

        healer.Pause();
        float before = spare.HitPoints;
        Seconds(1f);
        Assert.Equal(before, spare.HitPoints);
        // A pause stops the healing but keeps the links.
        Assert.Equal(3, healer.Links.Count);
    }

    [Theory]
    [InlineData(1, 3.5f)]
    [InlineData(2, 5f)]
    [InlineData(3, 6f)]
    [InlineData(4, 8f)]
    public void ASlowerReaches_ByItsSize(int divideCount, float radius) => Assert.Equal(radius, VenomSlower.RadiusOf(divideCount));

    [Fact]
    public void Slowers_SlowThePlaneBySevenSixThenFivePercent_AndLetGoWhenTheyDie()
    {
        var plane = PlayerManager.Instance.Leader!;
        var p = plane.Transform.Position;
        var a = Spawn<VenomSlower>(11, 10f, new Vector2(p.X - 1f, p.Y + 2f));
        var b = Spawn<VenomSlower>(11, 10f, new Vector2(p.X + 1f, p.Y + 2f));
        _field.Step(2);
        // The factor is the share of the speed that is left: two slowers leave 60 × 0.06 = 3.6,
        // one leaves 4.2, and none leaves the full 60.
        Assert.Equal(60f * 0.06f, plane.TargetApproachSpeed(), 3);
        // No step follows this kill before the check, so a dying slower must let go at once and
        // not at the next scan.
        b.Hitting(10);
        Assert.Equal(60f * 0.07f, plane.TargetApproachSpeed(), 3);
        // Nine units is beyond even the largest reach of 8, so this slower lets go by distance
        // while still alive.
        a.Transform.LocalPosition = new Vector3(p.X, p.Y + 9f, 0f);
        _field.Step(2);
        Assert.Equal(60f, plane.TargetApproachSpeed(), 3);
    }

    [Fact]
    public void ATracker_IgnoresThePlaneForASecond_ThenSteersTowardsIt()
    {
        var plane = PlayerManager.Instance.Leader!;
        var p = plane.Transform.Position;
        var tracker = Spawn<VenomTracker>(22, 50f, new Vector2(p.X + 2.5f, p.Y + 2.5f));
        // It was spawned standing still and needs a direction of its own before it can be seen to
        // turn.
        tracker.ChangeDirection(0, 1);
        // The scanner looks for this layer; if the plane were on another one, the tracker would
        // have nothing to find.
        Assert.Equal(Skyvane.Battle.Virus.VenomScanner.PlaneLayer, plane.GameObject.Layer);
        Seconds(0.5f);
        Assert.False(tracker.GetIsTracked);
        // Put back after drifting for half a second, so that the plane again lies to its lower
        // left and both parts of the speed must become negative.
        tracker.Transform.LocalPosition = new Vector3(p.X + 2.5f, p.Y + 2.5f, 0f);
        Seconds(1f);
        Assert.True(tracker.GetIsTracked);
        var v = tracker.GetCurrMoveSpeed;
        Assert.True(v.X < 0f && v.Y < 0f, $"{v}");
    }

    [Fact]
    public void ACopy_SwallowsASmallerVirus_AndAPauseDoesNotLoseTheBirth()
    {
        var copy = Spawn<VenomCopy>(58, 30f, new Vector2(0f, 2f));
        int needBefore = GameGlobalData.NeedHitCount;
        var prey = Spawn<VenomCommon>(1, 6f, new Vector2(0.9f, 2f));
        int need = GameGlobalData.NeedHitCount;
        // The copy must be held in place or it would move away from its prey. The swallow begins
        // between 1.5 and 2.2 s, and the prey is gone 1.1 s after that.
        Hold(copy, 1.5f);
        Assert.True(prey.GameObject.ActiveSelf);
        Assert.False(copy.IsSwallowing);
        Hold(copy, 0.7f);
        Assert.True(copy.IsSwallowing);
        Seconds(1.1f);
        Assert.False(prey.GameObject.ActiveSelf);
        copy.Pause();
        // The pause lasts longer than the wait for the birth, so a birth that is dropped or
        // happens during the pause would show.
        Seconds(3f);
        copy.Continue();
        Seconds(2.1f);
        var born = Live().OfType<VenomCopy>().Where(c => c != copy).ToList();
        var child = Assert.Single(born);
        // The newborn has the 6 hit points of the swallowed virus, not the 30 of the copy.
        Assert.Equal(6f, child.HitPoints);
        Assert.Equal(need - 1 + 4, GameGlobalData.NeedHitCount);
        Assert.True(needBefore > 0);
    }

    [Fact]
    public void ACopysGrowAndBob_PlayFromTheStartEachTime_ToTheirNewEnds()
    {
        var copy = Spawn<VenomCopy>(57, 30f, new Vector2(0f, 2f));
        var body = copy.GetParent!;
        // Going to 2, to 3 and back to 2 shows that each call starts from zero and uses its own
        // end size, not one left from an earlier call.
        foreach (var size in new[] { new Vector3(2f), new Vector3(3f), new Vector3(2f) })
        {
            copy.Grow(size);
            Assert.Equal(Vector3.Zero, body.LocalScale);
            Hold(copy, 0.45f);
            Assert.Equal(size, body.LocalScale);
        }
        foreach (var d in new[] { 0.45f, 0.15f, 0.45f })
        {
            copy.MoveYTweenDis(d);
            Assert.Equal(Vector3.Zero, copy.Needle1!.LocalPosition);
            Hold(copy, 0.3f);
            // The two needles mirror each other, one up and the other down by the same distance.
            Assert.Equal(d, copy.Needle1.LocalPosition.Y, 0.02f);
            Assert.Equal(-d, copy.Needle2!.LocalPosition.Y, 0.02f);
        }
    }

    [Fact]
    public void ACopy_LeavesItsOwnSizeAndOtherCopiesAlone()
    {
        var copy = Spawn<VenomCopy>(57, 30f, new Vector2(0f, 2f));
        var same = Spawn<VenomCommon>(2, 6f, new Vector2(0.9f, 2f));
        var other = Spawn<VenomCopy>(56, 6f, new Vector2(-0.9f, 2f));
        // Three seconds are well past the time at which a copy starts to swallow suitable prey.
        // The ordinary virus is of its own size; the other copy is smaller, so only its kind
        // protects it.
        Hold(copy, 3f);
        Assert.False(copy.IsSwallowing);
        Assert.True(same.GameObject.ActiveSelf && other.GameObject.ActiveSelf);
    }

    [Fact]
    public void ACopyKilledBeforeItsBirth_StillLetsTheLevelBeWon()
    {
        var copy = Spawn<VenomCopy>(57, 30f, new Vector2(0f, 2f));
        Spawn<VenomCommon>(1, 6f, new Vector2(0.9f, 2f));
        // By now the swallow has started and the birth is still to come. Killing the copy here
        // must not leave a needed kill that no virus can provide.
        Hold(copy, 3.3f);
        Assert.True(copy.IsSwallowing);
        // The copy of size 2 dies and its two children are killed: that is every kill left.
        copy.Hitting(30);
        foreach (var c in Live()) c.Hitting(100);
        Assert.Single(_recorder.Received, r => r.Name == "GAME_SUCCESS");
    }

    [Fact]
    public void ATeamerHand_CatchesASmallerVirus_NeverAnObstacle_AndItsDeathLetsGo()
    {
        var teamer = Spawn<VenomTeamer>(52, 40f, new Vector2(0f, 2f));
        var hand = teamer._hands[0];
        var at = hand.Transform.Position;
        var small = Spawn<VenomCommon>(1, 5f, new Vector2(at.X, at.Y));
        _field.Step(3);
        // Each hand is searched, since another hand than the first may make the catch.
        Assert.Same(small, teamer._hands.Select(h => h.Captive).Single(c => c != null));
        Assert.NotNull(small.GetComponent<VenomTeamerCaptured>());
        // A captive carries the marker component and ignores walls while it is held; both must be
        // undone when the teamer dies, or the virus would stay in that state.
        Assert.True(small.IsIgnoreWall);

        var rock = Spawn<VenomObstacle>(46, 5f, new Vector2(at.X, at.Y));
        _field.Step(3);
        Assert.Null(rock.GetComponent<VenomTeamerCaptured>());

        teamer.Hitting(40);
        _field.Step(2);
        Assert.Null(small.GetComponent<VenomTeamerCaptured>());
        Assert.False(small.IsIgnoreWall);
        Assert.All(teamer._hands, h => Assert.Null(h.Captive));
    }

    /// <summary>A spawner of given records that cannot make healers.</summary>
    private sealed class NoHealers : LevelCommon
    {
        /// <summary>
        /// Puts all records into a single round and starts the level, whose time the test then
        /// drives by hand through SetTimer.
        /// </summary>
        public void Play(List<BallVO> records)
        {
            _dataList = records;
            _rounds = new[] { records.Count };
            StartLevel();
        }

        public override BarrierBase? GetVenomState(int type) => type == (int)Venom.Healer ? null : base.GetVenomState(type);
    }

    [Fact]
    public void ALevelWhoseLastVirusCannotBeMade_IsWonAtTheKillBefore()
    {
        // Row 6 is a healer, which this level cannot make. The first kill reaches 1 of 2 and wins
        // nothing. When the second record falls due, the needed number drops to 1, already
        // reached, so the win must be sent at that moment without another kill.
        var level = new NoHealers();
        GameGlobalData.NeedHitCount = 2;
        level.Play(new List<BallVO> { VirusField.Record(1, 1f, new Vector2(0f, 3f)), VirusField.Record(6, 1f, new Vector2(1f, 3f)) });
        level.SetTimer(0.25f);
        var first = Assert.Single(level.PooledViruses.OfType<VenomCommon>(), v => v.GameObject.ActiveSelf);
        first.Hitting(5);
        Assert.Empty(_recorder.Received);
        level.SetTimer(0.2f);
        Assert.Equal(1, GameGlobalData.NeedHitCount);
        Assert.Single(_recorder.Received, r => r.Name == "GAME_SUCCESS");
    }
}
