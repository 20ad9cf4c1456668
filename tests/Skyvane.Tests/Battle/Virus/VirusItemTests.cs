/*
 * Plays out the life of the virus battle's items and coins, frame by frame at 60 frames a second,
 * in a battle whose spawner is held. An item is dropped through CoinManager, drifts until it times
 * out or the plane's collider picks it up, and then runs its effect through values in
 * GameGlobalData and PlayerManager. Coins fly to the counter and announce their pay by a
 * notification, which the recorder counts. Dropped items and coins come from GameItemManager's
 * pools, where IsDirty marks one as free again. The allocation tests first play the same course
 * once, so that pools and code are warm before the bytes are measured.
 */
using Microsoft.Xna.Framework;
using Skyvane.Battle.Player;
using Skyvane.Battle.Virus;
using Skyvane.Data;
using Skyvane.Engine.Logging;
using Skyvane.Engine.Physics2D;
using Skyvane.Engine.Tweening;
using Skyvane.Tests.Core;
using ItemType = Skyvane.Battle.Virus.CoinManager.ItemType;

namespace Skyvane.Tests.Battle.Virus;

/// <summary>The virus mode's items and coins in a quiet battle: life and blink, effects, refreshes, bounces, drops and pay.</summary>
[Collection(GameCollection.Name)]
public sealed class VirusItemTests : IDisposable
{
    private readonly VirusField _field = new();
    /// <summary>
    /// Field initializers run in order, so the game is booted before the recorder starts to listen.
    /// </summary>
    private readonly NotificationRecorder _recorder = NotificationRecorder.Listen("BATTLE_GAIN_ITEM", "TEMP_GOLD_ADD");

    public VirusItemTests()
    {
        _field.StartQuietBattle();
        // Drops whatever was recorded while the battle started, so that the counts in the tests
        // begin at zero.
        _recorder.Received.Clear();
    }

    public void Dispose() => _field.Dispose();

    private static Collider2D PlaneCollider => PlayerManager.Instance.Leader!.GetComponent<Collider2D>()!;

    /// <summary>
    /// The direction is that of the virus dropping the item, not the item's own, which leaves the
    /// opposite way sideways. An unknown kind gives null, so the test for that case calls Sqawn
    /// itself.
    /// </summary>
    private static ItemBase Drop(ItemType type, Vector2? at = null, Vector2? dir = null, bool isPlayer = false) =>
        CoinManager.Instance.Sqawn(at ?? new Vector2(0f, 2f), type, dir ?? Vector2.UnitX, isPlayer)!;

    /// <summary>
    /// Rounds to whole frames: 5.9 s is 354 steps and 0.2 s is 12. Tests therefore look a little
    /// before and a little after a limit, not right on it.
    /// </summary>
    private void Seconds(float s) => _field.Step((int)MathF.Round(s * 60f));

    [Fact]
    public void AnUntouchedItem_BlinksFromSevenSecondsOn_AndIsGoneAfterTen()
    {
        var item = Drop(ItemType.WeakenVenom);
        Assert.Equal(0, item.DurationOffset);
        // Out of play, so the plane cannot pick it up on the way.
        GameGlobalData.GameState = GameState.Pause;
        var shown = new List<(float T, bool On)>();
        // Runs 597 frames, 9.95 s, which stops just short of the ten-second end; the six frames
        // afterwards reach 10.05 s.
        for (int f = 1; f <= 60 * 10 - 3; f++)
        {
            _field.Step();
            shown.Add((f / 60f, item.Icon!.Enabled));
        }
        // The limits leave a few frames of slack around seven seconds. Finding both hidden and
        // shown frames later on tells a blink from an icon that simply went out.
        Assert.All(shown.Where(s => s.T < 6.95f), s => Assert.True(s.On, $"hidden at {s.T}"));
        Assert.Contains(shown, s => s.T > 7f && !s.On);
        Assert.Contains(shown, s => s.T > 7.2f && s.On);
        Assert.False(item.IsDirty);
        _field.Step(6);
        Assert.True(item.IsDirty);
        Assert.False(item.GameObject.ActiveSelf);
    }

    [Theory]
    [InlineData(ItemType.WeakenVenom)]
    [InlineData(ItemType.EnhanceBulletDamage)]
    [InlineData(ItemType.CoinBullet)]
    [InlineData(ItemType.SlowPlayer)]
    [InlineData(ItemType.ItemWingman)]
    public void APickedItem_RunsSixSeconds_AndPutsBackWhatItChanged(ItemType type)
    {
        var item = Drop(type);
        item.PickUp(PlaneCollider);
        Assert.Single(_recorder.Received, r => r.Name == "BATTLE_GAIN_ITEM" && r.Body == item);
        Assert.Contains(item, PlayerManager.Instance.ItemsInEffect);
        // Once picked up, the item is hidden but not yet free: it stays in use while its effect
        // runs, and IsDirty turns true when the effect ends.
        Assert.False(item.GameObject.ActiveSelf);
        Seconds(5.9f);
        Assert.True(Changed(type), "the effect is not on");
        // Brings the time since the pickup to 6.1 s, just past the six seconds of the effect.
        Seconds(0.2f);
        Assert.False(Changed(type), "the effect stayed on");
        Assert.DoesNotContain(item, PlayerManager.Instance.ItemsInEffect);
        Assert.True(item.IsDirty);
    }

    /// <summary>
    /// Tells whether a kind's effect is on by reading the state it changes. ItemWingman falls to
    /// the last arm because that kind is dropped as a shield, which shows in IsHurt. The slowed
    /// plane is recognised by an approach speed under 60 * 0.08 = 4.8.
    /// </summary>
    private static bool Changed(ItemType type) => type switch
    {
        ItemType.WeakenVenom => GameGlobalData.WeakenVenomSpeedFactor == 0.2f,
        ItemType.FastFireRate => GameGlobalData.Addfirespeed == 50f && GameGlobalData.Bullettimes == 2f,
        ItemType.EnhanceBulletDamage => GameGlobalData.IsPlayerBulletEnhanced && GameGlobalData.EnhanceBulletDamageFactor > 1f,
        ItemType.CoinBullet => GameGlobalData.IsPlayerCoinBullet,
        ItemType.SlowPlayer => PlayerManager.Instance.Leader!.TargetApproachSpeed() < 60f * 0.08f,
        _ => GameGlobalData.IsHurt,
    };

    [Fact]
    public void ASecondShieldFourSecondsIn_RestartsTheRunningOne_WithoutANewIconAndVanishes()
    {
        var first = Drop(ItemType.ItemWingman);
        first.PickUp(PlaneCollider);
        Assert.IsType<ItemShield>(first);
        Seconds(4f);
        var second = Drop(ItemType.ItemWingman);
        second.PickUp(PlaneCollider);
        // The second shield is freed at once, as the running one takes over its time; hence the
        // single gain notification.
        Assert.True(second.IsDirty);
        Assert.Equal(1, _recorder.Count("BATTLE_GAIN_ITEM"));
        // This is 9.9 s after the first pickup, when the first shield's own six seconds are long
        // over, so the protection can come from the restart alone. It ends about six seconds after
        // the second pickup.
        Seconds(5.9f);
        Assert.True(GameGlobalData.IsHurt);
        Seconds(0.2f);
        Assert.False(GameGlobalData.IsHurt);
    }

    [Fact]
    public void EveryPickup_CountsForTheDailyItemTask()
    {
        // Today's saved set holds the item task among its middle three; the handle loads it as at a relaunch, when
        // its list starts empty (else it would first write the set drawn at this start over the saved one).
        var tasks = Skyvane.Features.DailyTaskHandle.Instance;
        ((List<Skyvane.Features.DailyTaskVO>)tasks.GetList()).Clear();
        var prefs = GamePrefsHelper.Instance.Prefs;
        // The item task sits at index 2, which is where the list is read after Init. The kinds
        // must be written to the prefs before Init loads them.
        int[] kinds = { 1, 2, (int)Skyvane.Features.DailyTaskType.GetItem_20, 3, 4, 8 };
        for (int i = 0; i < kinds.Length; i++) prefs.SetInt("TaskType_" + i, kinds[i]);
        GameGlobalData.SetTaskTime(DateTime.MaxValue.Ticks);
        GameGlobalData.SetTaskRefresh(1);
        tasks.Init();
        var task = tasks.GetList()[2];
        Assert.Equal(Skyvane.Features.DailyTaskType.GetItem_20, task.type);
        // Progress is compared with its value before the pickups, so the test does not depend on
        // the task starting at zero.
        int before = task.progress;
        Drop(ItemType.WeakenVenom).PickUp(PlaneCollider);
        // Taken while the first one's effect still runs: a pickup that merely restarts a running
        // item must count too.
        Drop(ItemType.WeakenVenom).PickUp(PlaneCollider);
        Assert.Equal(before + 2, task.progress);
    }

    [Fact]
    public void TheFirstFailureOfAVirusBattle_DropsFastFireWeakenAndDamageAtThePlane()
    {
        VirusField.Send("GAME_FAIL");
        foreach (var path in new[] { ResourcePath.ITEM_FAST_FIRERATE, ResourcePath.ITEM_WEAKEN_VENOM, ResourcePath.ITEM_ENHANCED_BULLET_DAMAGE })
        {
            // The pool holds free items as well as those in use, so the filter on IsDirty leaves
            // the dropped one. Single also fails if a kind was dropped twice.
            var item = Assert.Single(GameItemManager.Instance.Pool(path).OfType<ItemBase>(), i => !i.IsDirty);
            Assert.True(item.Velocity.Y < 0f);
        }
    }

    [Fact]
    public void CleaningTheItems_EndsARunningFastFire()
    {
        Drop(ItemType.FastFireRate).PickUp(PlaneCollider);
        _field.Step();
        GameItemManager.Instance.CleanAllItems();
        // An added fire speed of 0 and a bullet factor of 1 are the values without the effect.
        // Cleaning must put them back itself, since the item's timer gets no chance to run out.
        Assert.Equal(0f, GameGlobalData.Addfirespeed);
        Assert.Equal(1f, GameGlobalData.Bullettimes);
        Assert.Empty(PlayerManager.Instance.ItemsInEffect);
    }

    [Fact]
    public void APausedItem_HoldsItsPlaceAndItsTime()
    {
        var item = Drop(ItemType.CoinBullet);
        _field.Step(30);
        GameItemManager.Instance.PauseAllItems();
        var at = item.Transform.LocalPosition;
        // Twelve seconds are more than the ten an untouched item lives, so an item whose clock
        // kept running would be gone by now.
        Seconds(12f);
        Assert.Equal(at, item.Transform.LocalPosition);
        Assert.False(item.IsDirty);
        GameItemManager.Instance.ContinueAllItems();
        _field.Step(5);
        Assert.NotEqual(at, item.Transform.LocalPosition);
    }

    [Theory]
    [InlineData(ItemType.WeakenVenom, -1f)]
    [InlineData(ItemType.CoinBullet, -1f)]
    [InlineData(ItemType.SlowPlayer, 1f)]
    [InlineData(ItemType.ExpandVenom, 1f)]
    public void AnItemDroppedByAVirusGoingRight_LeavesToTheLeft_DownOrUpByKind(ItemType type, float upOrDown)
    {
        var v = Drop(type, dir: Vector2.UnitX).Velocity;
        Assert.True(v.X < 0f);
        Assert.Equal(upOrDown, MathF.Sign(v.Y));
        // Speed is 2.5 whatever the kind, along a diagonal: the sideways part is turned against
        // the virus's, the vertical part is set by the kind. For WeakenVenom that is (-1, -1)
        // normalized, about (-1.77, -1.77).
        Assert.Equal(2.5f, new Vector2(v.X, v.Y).Length(), 3);
        var expected = Vector2.Normalize(new Vector2(-1f, upOrDown));
        Assert.Equal(expected.X, v.X / 2.5f, 3);
    }

    [Fact]
    public void ItemsDroppedAtThePlane_LeaveDownwardsWithinSixtyDegrees()
    {
        // The angle may differ from drop to drop, so many are sampled.
        for (int i = 0; i < 40; i++)
        {
            var v = Drop(ItemType.FastFireRate, isPlayer: true).Velocity;
            // Measured from straight down, since x is passed first and y is negated: (0, -1) gives
            // 0 and (1, -1) gives 45 degrees. The extra half degree in the limit allows for
            // rounding.
            float angle = MathF.Abs(MathHelper.ToDegrees(MathF.Atan2(v.X, -v.Y)));
            Assert.True(v.Y < 0f);
            Assert.True(angle <= 60.5f, $"{angle}");
        }
    }

    [Fact]
    public void AnItemMovingIntoTheRightWall_BouncesBack()
    {
        float w = UIViewManager.Screen_WF;
        // A drop direction to the left sends the item to the right, starting 0.6 short of the
        // wall, so it gets there and turns within the second that follows.
        var item = Drop(ItemType.WeakenVenom, at: new Vector2(w - 0.6f, 0f), dir: new Vector2(-1f, 0f));
        Assert.True(item.Velocity.X > 0f);
        Seconds(1f);
        Assert.True(item.Velocity.X < 0f, "no bounce");
        Assert.True(item.Transform.LocalPosition.X < w);
    }

    [Fact]
    public void AnUnknownKind_IsReportedAndSpawnsNothing()
    {
        // The capture has to be open before the call to catch the message it logs.
        using var log = Log.Capture();
        Assert.Null(CoinManager.Instance.Sqawn(Vector2.Zero, ItemType.COUNT, Vector2.UnitY, false));
        Assert.True(log.Contains("ItemBase Type is nil"));
    }

    [Fact]
    public void TheBossSkill_RunsForItsSkillTime()
    {
        var item = GameItemManager.Instance.Spawn<ItemExpandVenom>(ResourcePath.ITEM_EXPAND_VENOM, ResourcePath.ITEM_EXPAND_VENOM)!;
        // The skill time is set before BossSkill, which starts the effect without a pickup. The
        // checks at 2.9 s and 3.1 s enclose its three seconds.
        item.SkillTime = 3f;
        item.BossSkill();
        Assert.Equal(1.5f, GameGlobalData.ExpandVenomScaleFactor);
        Seconds(2.9f);
        Assert.Equal(1.5f, GameGlobalData.ExpandVenomScaleFactor);
        Seconds(0.2f);
        Assert.Equal(1f, GameGlobalData.ExpandVenomScaleFactor);
    }

    /// <summary>
    /// With a battle gold of 100, a coin of count 1 pays 45, and coin bullets halve that to 22.5.
    /// The count and the gold factor multiply the result, so count 2 with coin bullets is back at 2
    /// * 22.5 = 45.
    /// </summary>
    [Theory]
    [InlineData(1f, false, 1.0, 45.0)]
    [InlineData(1f, true, 1.0, 22.5)]
    [InlineData(2f, true, 1.0, 45.0)]
    [InlineData(2f, false, 1.0, 90.0)]
    [InlineData(1f, false, 2.0, 90.0)]
    public void ACoinPays_ItsShareOfTheBattleGold(float count, bool coinBullets, double doubleGold, double expected) =>
        Assert.Equal(expected, VenomFloatGold.GoldOf(count, 100.0, coinBullets, doubleGold), 6);

    [Fact]
    public void ACoinCleanedTwice_PaysOnce()
    {
        CoinManager.Instance.SpawnCoinBulletCoin(2, Vector2.Zero);
        // An amount of 2 still makes a single coin; the amount goes into its worth, not into the
        // number of coins.
        var coin = GameItemManager.Instance.Pool(ResourcePath.NoAnimCoin).OfType<VenomFloatGold>().Single(c => !c.IsDirty);
        coin.Clean();
        // By now the coin is free, and cleaning it again must not send the pay a second time.
        coin.Clean();
        Assert.Equal(1, _recorder.Count("TEMP_GOLD_ADD"));
    }

    /// <summary>
    /// Coin bullets turn 5 coins into 15, taken from the NoAnimCoin pool instead of the FLOATCOIN
    /// one.
    /// </summary>
    [Theory]
    [InlineData(false, 5, 5)]
    [InlineData(true, 5, 15)]
    public void TheCoinsOfAKill_FlyOut_AndEachPaysOnArrival(bool coinBullets, int coins, int expected)
    {
        GameGlobalData.IsPlayerCoinBullet = coinBullets;
        CoinManager.Instance.SpawnFloatCoin(coins, new Vector2(0f, 3f), 60f);
        string path = coinBullets ? ResourcePath.NoAnimCoin : ResourcePath.FLOATCOIN;
        Assert.Equal(expected, GameItemManager.Instance.InUse(path));
        // Pausing the items does not hold the coins: they still have to arrive and pay during the
        // three seconds.
        GameItemManager.Instance.PauseAllItems();
        Seconds(3f);
        Assert.Equal(0, GameItemManager.Instance.InUse(path));
        Assert.Equal(expected, _recorder.Count("TEMP_GOLD_ADD"));
    }

    [Fact]
    public void AKillsCoin_BurstsOutEasedForAQuarterSecond_ThenFliesStraightToTheCounterAt14AndPaysOnArrival()
    {
        GameGlobalData.CoinRecoverPos = new Vector3(2f, 6f, 0f);
        var coin = GameItemManager.Instance.Spawn<VenomFloatGold>(ResourcePath.FLOATCOIN, ResourcePath.FLOATCOIN)!;
        coin.SetInit(1f);
        coin.Moving(new Vector2(0f, -3f), 0f);
        var start = coin.Transform.Position;
        // The expected end of the burst, 3.4 from the start, which is why 1.7 counts as half the
        // way below.
        var burst = VenomFloatCoin.BurstPoint(start, 0f, 3.4f);
        // Not moved in the frame it was sent off.
        _field.Step();
        Assert.NotEqual(start, coin.Transform.Position);
        // Eased out: more than half the way after a quarter of the time.
        _field.Step(3);
        Assert.True(Vector3.Distance(start, coin.Transform.Position) > 1.7f, $"at {coin.Transform.Position}");
        // Frames 5 to 15 complete the quarter second, 15 / 60 = 0.25 s, and the coin must then be
        // exactly at the burst point.
        _field.Step(11);
        Assert.Equal(burst, coin.Transform.Position);
        // The flight: distance / 14 s, straight, paying only at the counter.
        var counter = new Vector3(2f, 6f, start.Z);
        float seconds = Vector3.Distance(burst, counter) / VenomFloatGold.FlySpeed;
        int flight = 0;
        // Counts the flight's frames by adding up frame times instead of dividing. The small
        // tolerance keeps a rounding error from adding a frame.
        for (float t = 0f; t + 1e-4f < seconds; flight++) t += 1f / 60f;
        _field.Step(flight / 2);
        var mid = coin.Transform.Position;
        // The two legs add up to the whole distance only if the middle point lies on the straight
        // line between the ends.
        float along = Vector3.Distance(burst, mid) + Vector3.Distance(mid, counter);
        Assert.Equal(Vector3.Distance(burst, counter), along, 3);
        Assert.Equal(0, _recorder.Count("TEMP_GOLD_ADD"));
        // Stops one frame before arrival. With a flight of 25 frames the steps are 12, 12 and the
        // last 1, so a coin that pays a frame early or late fails.
        _field.Step(flight - flight / 2 - 1);
        Assert.False(coin.IsDirty);
        _field.Step();
        Assert.True(coin.IsDirty);
        Assert.Equal(1, _recorder.Count("TEMP_GOLD_ADD"));
    }

    [Fact]
    public void TheCoinsOfAKill_FlyWithoutAllocating_OnceTheirPoolHasFilled()
    {
        CoinManager.Instance.SpawnFloatCoin(5, new Vector2(0f, 3f), 60f);
        Seconds(3f);
        CoinManager.Instance.SpawnFloatCoin(5, new Vector2(0f, 3f), 60f);
        // The first frame after the spawn stays outside the measure.
        _field.Step();
        long before = GC.GetAllocatedBytesForCurrentThread();
        // The burst and the first frames of the flight, short of any arrival.
        _field.Step(18);
        long made = GC.GetAllocatedBytesForCurrentThread() - before;
        // All five coins are still out after 19 frames, 15 of burst and 4 of flight, so no arrival
        // with its pay has slipped into the measure.
        Assert.Equal(5, GameItemManager.Instance.InUse(ResourcePath.FLOATCOIN));
        Assert.Equal(0, made);
    }

    [Fact]
    public void ACoinBulletCoin_BendsToTheCounterFrameForFrameAsAPathTween_AndPaysWhenItWouldEnd()
    {
        GameGlobalData.CoinRecoverPos = new Vector3(2f, 6f, 0f);
        var path = new[] { new Vector3(1f, 4f, 0f), new Vector3(2f, 6f, 0f) };
        var coin = GameItemManager.Instance.Spawn<VenomFloatGold>(ResourcePath.NoAnimCoin, ResourcePath.NoAnimCoin)!;
        coin.SetInit(2f);
        coin.Moving(new Vector2(-1f, -2f), 0.4f, path);
        // Beside the coin in its layer, so both turn world points into the same local ones.
        var twin = new Skyvane.Engine.Scene.GameObject("twin").Transform;
        twin.SetParent(coin.Transform.Parent, false);
        twin.LocalPosition = coin.Transform.LocalPosition;
        bool twinDone = false;
        // The reference is the engine's own path tween, with the same points, time and sample
        // count and a linear ease, so the positions can be compared exactly and not within a
        // tolerance.
        twin.DoPath(path, 0.4f, VenomFloatGold.PathSamples).SetEase(Ease.Linear).OnComplete(() => twinDone = true);

        // The 0.4 s take about 24 frames. The bound of 60 keeps a tween that does not finish from
        // hanging the test, and the assert after the loop reports that case.
        for (int f = 0; f < 60 && !twinDone; f++)
        {
            _field.Step();
            // Paid and parked in the frame the tween would end.
            Assert.Equal(twinDone, coin.IsDirty);
            // Compared while the tween runs; once it ends the coin is parked and its place no
            // longer matters.
            if (!twinDone) Assert.Equal(twin.Position, coin.Transform.Position);
        }
        Assert.True(twinDone);
        Assert.Equal(1, _recorder.Count("TEMP_GOLD_ADD"));
    }

    [Fact]
    public void ACoinBulletCoin_MakesNoTweenAndAllocatesNothing_OnceItsCoinHasFlownBefore()
    {
        CoinManager.Instance.SpawnCoinBulletCoin(2, new Vector2(0f, 3f));
        // One second lets the first coin arrive and return to the pool, from where the next spawn
        // takes it.
        Seconds(1f);
        long before = GC.GetAllocatedBytesForCurrentThread();
        CoinManager.Instance.SpawnCoinBulletCoin(2, new Vector2(0f, 3f));
        // The bend, short of the arrival (which pays and redraws the gold).
        _field.Step(20);
        long made = GC.GetAllocatedBytesForCurrentThread() - before;
        // Confirms that the coin was still on its way during the 20 measured frames.
        Assert.Equal(1, GameItemManager.Instance.InUse(ResourcePath.NoAnimCoin));
        Assert.Equal(0, made);
    }

    [Fact]
    public void AnItemDroppedAndTakenAgain_StartsItsKeptTimersAgain_AllocatingNothing()
    {
        var first = Drop(ItemType.WeakenVenom);
        first.PickUp(PlaneCollider);
        // Thirty seconds are well past both the ten of an untouched item and the six of an effect,
        // so the item is free afterwards.
        Seconds(30f);
        Assert.True(first.IsDirty);
        // Once round, so that the code on the way has run.
        Drop(ItemType.WeakenVenom).PickUp(PlaneCollider);
        Seconds(30f);

        // The measure covers the drop and the pickup, the two steps that start the item's timers,
        // and not the running of the effect.
        long before = GC.GetAllocatedBytesForCurrentThread();
        var again = Drop(ItemType.WeakenVenom);
        again.PickUp(PlaneCollider);
        long made = GC.GetAllocatedBytesForCurrentThread() - before;

        // The same object must come back from the pool; otherwise zero bytes would say nothing
        // about timers being used again.
        Assert.Same(first, again);
        Assert.Equal(0, made);
        Assert.False(again.IsDirty);
        Seconds(30f);
        Assert.True(again.IsDirty);
    }

    [Theory]
    [InlineData(ItemType.WeakenVenom)]
    [InlineData(ItemType.EnhanceBulletDamage)]
    [InlineData(ItemType.CoinBullet)]
    [InlineData(ItemType.ItemWingman)]
    public void TwoOfAKindOutAtOnce_AfterTheItemsAreReserved_AllocateNothing(ItemType type)
    {
        var row = GameGlobalData.venomModuleLevelConifg[GameGlobalData.venomLevelID];
        // These weights let the kinds under test drop. The row must be back in the table before
        // ReserveItems is called.
        row.ItemsDropWeight = new[] { 10, 10, 10, 10, 0, 0, 0, 10, 0 };
        GameGlobalData.venomModuleLevelConifg[GameGlobalData.venomLevelID] = row;
        CoinManager.Instance.ReserveItems();
        string path = CoinManager.TemplateOf(type)!;
        Assert.Equal(CoinManager.ItemsPerKind, GameItemManager.Instance.Pool(path).Count);
        // Once round the same way, two at once, so that the code on the way has run.
        var warmFirst = Drop(type);
        // The second is dropped while the first is still out, so the pool has to supply two
        // different objects.
        var warmSecond = Drop(type);
        warmFirst.PickUp(PlaneCollider);
        warmSecond.PickUp(PlaneCollider);
        Seconds(30f);

        long before = GC.GetAllocatedBytesForCurrentThread();
        var first = Drop(type);
        var second = Drop(type);
        first.PickUp(PlaneCollider);
        second.PickUp(PlaneCollider);
        long made = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.NotSame(first, second);
        // An unchanged pool size shows that both came from the reserve.
        Assert.Equal(CoinManager.ItemsPerKind, GameItemManager.Instance.Pool(path).Count);
        Assert.Equal(0, made);
        Seconds(30f);
        // Both are free in the end: the second pickup of a running kind vanishes, and the first
        // runs out its time.
        Assert.True(first.IsDirty && second.IsDirty);
    }

    [Fact]
    public void FastFire_TakenAndRunOutOnceWarm_SwitchesTheKeptGunsAndRoutine_AllocatingNothing()
    {
        var leader = PlayerManager.Instance.Leader!;
        // The plane must be firing from the start, as the test also checks that it still fires
        // after the guns have been switched twice.
        PlayerManager.Instance.SetTouchState(true, false);
        Assert.True(leader.CurIsFire);
        // Once round, so that both guns have been made and the code on the way has run.
        Drop(ItemType.FastFireRate).PickUp(PlaneCollider);
        Seconds(30f);
        // Read after the warm-up has run out, so this is the normal gun that the plane has to get
        // back.
        var normal = leader.shooter;
        Assert.IsType<ShooterChange>(normal);

        long before = GC.GetAllocatedBytesForCurrentThread();
        Drop(ItemType.FastFireRate).PickUp(PlaneCollider);
        // Read right after the pickup, while the fast gun is in place; thirty seconds later it
        // would be gone.
        var super = leader.shooter;
        // The fast fire's time, its run-out and the normal gun again.
        Seconds(30f);
        long made = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, made);
        Assert.IsType<ShooterSuper>(super);
        // The same object, not merely the same type: the normal gun is kept during the fast fire
        // and put back.
        Assert.Same(normal, leader.shooter);
        Assert.True(leader.CurIsFire);
    }

    [Fact]
    public void CoinMoneyZero_MakesNoCoin()
    {
        CoinManager.Instance.SpawnCoinBulletCoin(0, Vector2.Zero);
        Assert.Equal(0, GameItemManager.Instance.InUse(ResourcePath.NoAnimCoin));
    }

    /// <summary>
    /// The base is 2. Two failures add 1, three add 2, and nine still add 2, which is the cap. The
    /// test number comes on top: 2 + 0 + 2 = 4.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 0, 2)]
    [InlineData(1, 2, 0, 3)]
    [InlineData(1, 3, 0, 4)]
    [InlineData(1, 9, 0, 4)]
    [InlineData(1, 0, 2, 4)]
    public void DropsPerRound_GrowWithFailures_UpToTwo_PlusTheTestNumber(int round, int fails, int testNum, int expected)
    {
        var row = GameGlobalData.venomModuleLevelConifg[GameGlobalData.venomLevelID];
        row.ItemsDropNum1 = 2;
        GameGlobalData.venomModuleLevelConifg[GameGlobalData.venomLevelID] = row;
        GameGlobalData.levelFailCount = fails;
        ItemDropManager.Instance.TestNum = testNum;
        try
        {
            Assert.Equal(expected, ItemDropManager.Instance.DropItemCount(round));
        }
        finally
        {
            // ItemDropManager is a shared instance, so the number is put back even if the assert
            // throws, or later tests would drop more items.
            ItemDropManager.Instance.TestNum = 0;
        }
    }

    [Fact]
    public void OnlyKindsOneToFourAndEight_KeepTheirWeights()
    {
        var row = GameGlobalData.venomModuleLevelConifg[GameGlobalData.venomLevelID];
        row.ItemsDropWeight = new[] { 10, 10, 10, 10, 50, 50, 50, 10, 30 };
        GameGlobalData.venomModuleLevelConifg[GameGlobalData.venomLevelID] = row;
        // Kinds count from 1 and the array from 0, so indexes 4 to 6 and 8, kinds 5 to 7 and 9,
        // become zero. The length stays the same, which keeps index and kind in step.
        Assert.Equal(new[] { 10, 10, 10, 10, 0, 0, 0, 10, 0 }, ItemDropManager.Instance.DropItemWeight().ToArray());
    }

    [Fact]
    public void ACarrierDrops_OneKindByWeight_TheWingmanKindAsTheShield()
    {
        var row = GameGlobalData.venomModuleLevelConifg[GameGlobalData.venomLevelID];
        // Kinds 5 to 7 carry the larger weights but are left out of the draw, so kind 8 is the
        // sole choice and the random pick has a certain result.
        row.ItemsDropWeight = new[] { 0, 0, 0, 0, 50, 50, 50, 10 };
        GameGlobalData.venomModuleLevelConifg[GameGlobalData.venomLevelID] = row;
        var virus = _field.Spawn((LevelCommon)GameManager.cubeMgr!.GetLevelHelp<BallLevelHelp>()!.CurrentLevel!, VirusField.Record(1, 1f, new Vector2(0f, 3f)));
        virus.CreateRandomItem(true);
        Assert.Equal(1, GameItemManager.Instance.InUse(ResourcePath.ITEM_SHIELD));
        Assert.Equal(0, GameItemManager.Instance.InUse(ResourcePath.ITEM_SLOW_PLAYER));
    }
}
