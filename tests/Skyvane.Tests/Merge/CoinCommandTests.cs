/*
 * Drives the currency, offline-earnings and gift-box commands by notification name and checks the
 * balances they leave in GameGlobalData, the notifications they raise and the icons that fly to
 * the banner. Most tests start with Boot, which launches the game and then sets known balances,
 * and the expected figures are worked out from those numbers. A NotificationRecorder or log
 * capture has to be listening before Send, because the plain commands do their work during the
 * call. Animated rewards and floating icons need frames, so those tests step the loop through
 * BoardTestKit and look at the state between steps.
 */
using System.Globalization;
using Microsoft.Xna.Framework;
using Skyvane.Data;
using Skyvane.Engine.Logging;
using Skyvane.Merge;
using Skyvane.Tests.Core;

namespace Skyvane.Tests.Merge;

/// <summary>
/// The balances, MergeSystem and the facade are static, and xUnit does not run tests of one
/// collection in parallel, so sharing the collection keeps two tests from writing them at once.
/// </summary>
[Collection(GameCollection.Name)]
public sealed class CoinCommandTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for every test case, so each theory row gets its
    /// own session, which Dispose ends.
    /// </summary>
    private readonly GameTestSession _session = GameTestReset.Fresh(loadTables: false);

    public void Dispose() => _session.Dispose();

    private static void Send(string name, object? body = null) => ApplicationFacade.Instance.SendNotification(name, body);

    /// <summary>
    /// Looked up again on each read. The mediator must already be registered, which booting to the
    /// main screen sees to; before that the lookup has nothing to return.
    /// </summary>
    private static TopBannerViewComponent Banner =>
        ((TopBannerMediate)ApplicationFacade.Instance.RetrieveMediator(nameof(TopBannerMediate))!).Component;

    /// <summary>
    /// The balances are set after the kit has reached the main screen, so whatever the launch put
    /// there is overwritten. The expected figures build on them: an offline claim with body 3 gives
    /// 1000 + 3 × 400 = 2200 gold, and 10 temp gold becomes 10 × 1.5 = 15 through
    /// sceneBuffBattleGold.
    /// </summary>
    private BoardTestKit Boot()
    {
        var kit = new BoardTestKit(_session);
        GameGlobalData.gold = 1000;
        GameGlobalData.diamond = 50;
        GameGlobalData.tempGold = 0;
        GameGlobalData.tempDiamond = 0;
        GameGlobalData.sceneBuffBattleGold = 1.5;
        MergeSystem.Instance.offlineMgr.curOfflineEarning = 400;
        return kit;
    }

    /// <summary>
    /// A body has to be boxed as the exact type the command tests for: double for gold, float for
    /// diamonds, int for the offline multiplier. The d and f suffixes therefore matter, and
    /// dropping one turns a row into a case for WrongBodies. An offline claim with no body pays
    /// once.
    /// </summary>
    public static TheoryData<string, object?, double, float, double, float, string> Plain => new()
    {
        // name, body, gold, diamond, temp gold, temp diamond once sent, the change announced
        { "GOLD_UPDATE", 250d, 1250, 50, 0, 0, "SET_GOLD" },
        { "GOLD_UPDATE", -300d, 700, 50, 0, 0, "SET_GOLD" },
        { "DIAMOND_UPDATE", -20f, 1000, 30, 0, 0, "SET_DIAMOND" },
        { "COIN_OFFLINE_ADD", null, 1400, 50, 0, 0, "SET_GOLD" },
        { "COIN_OFFLINE_ADD", 3, 2200, 50, 0, 0, "SET_GOLD" },
        { "TEMP_GOLD_ADD", 10d, 1000, 50, 15, 0, "SET_TEMP_GOLD" },
        { "TEMP_DIAMOND_ADD", 2.5f, 1000, 50, 0, 2.5f, "SET_TEMP_DIAMOND" },
        { "TEMP_PLANE_GIFT_ADD", null, 1000, 50, 0, 0, "SET_TEMP_PLANE_GIFT" },
    };

    [Theory]
    [MemberData(nameof(Plain))]
    public void ACurrencyName_ChangesItsBalance_AndAnnouncesIt(string name, object? body, double gold, float diamond, double tempGold,
        float tempDiamond, string announced)
    {
        Boot();
        // Listens only for the one name in the row, and starts before the send so that the
        // announcement is not missed.
        var recorder = NotificationRecorder.Listen(announced);

        Send(name, body);

        Assert.Equal((gold, diamond, tempGold, tempDiamond), (GameGlobalData.gold, GameGlobalData.diamond, GameGlobalData.tempGold, GameGlobalData.tempDiamond));
        Assert.Single(recorder.Received);
    }

    /// <summary>
    /// Mostly numbers of a neighbouring type. A boxed float does not match a test for double, nor
    /// an int one for float, so 5f is refused for gold although it would convert in ordinary
    /// arithmetic. The two UPDATE_ANIM commands want a CoinAnimArg and refuse bare numbers.
    /// </summary>
    public static TheoryData<string, object> WrongBodies => new()
    {
        { "GOLD_UPDATE", 5f },
        { "DIAMOND_UPDATE", 5d },
        { "GOLD_UPDATE_ANIM", 5d },
        { "DIAMOND_UPDATE_ANIM", 5f },
        { "COIN_ADD_ANIM", 5 },
        { "COIN_OFFLINE_ADD", 3d },
        { "COIN_OFFLINE_ADD_ANIM", "3" },
        { "TEMP_GOLD_ADD", 5 },
        { "TEMP_DIAMOND_ADD", 5d },
    };

    [Theory]
    [MemberData(nameof(WrongBodies))]
    public void ABodyOfTheWrongType_IsIgnoredWithAWarning(string name, object body)
    {
        Boot();
        using var capture = Log.Capture();

        Send(name, body);
        // Lets 120 frames pass before the balances are read, so that a credit given late by one of
        // the animated commands would show up as well.
        _session.Loop.StepFrames(120);

        Assert.Equal((1000d, 50f, 0d, 0f), (GameGlobalData.gold, GameGlobalData.diamond, GameGlobalData.tempGold, GameGlobalData.tempDiamond));
        // A refused claim must also leave the offline earnings in place, so the player can still
        // collect them.
        Assert.Equal(400d, MergeSystem.Instance.offlineMgr.curOfflineEarning);
        Assert.Contains(capture.Warnings, w => w.StartsWith(name + ": body is not", StringComparison.Ordinal));
    }

    /// <summary>
    /// Each row gives the whole balance after the send: 1000 + 500 = 1500 for the gold argument, 50
    /// + 25 = 75 for the diamonds. The gold rows must leave diamonds at 50, since the test tells
    /// the two currencies apart by that number.
    /// </summary>
    public static TheoryData<string, object?, double, float> Flying => new()
    {
        { "COIN_ADD_ANIM", 1000d, 2000, 50 },
        { "GOLD_UPDATE_ANIM", new CoinAnimArg { value = 500, start = new Vector2(2f, -4f) }, 1500, 50 },
        { "COIN_OFFLINE_ADD_ANIM", null, 1400, 50 },
        { "COIN_OFFLINE_ADD_ANIM", 3, 2200, 50 },
        { "DIAMOND_UPDATE_ANIM", new CoinAnimArg { value = 25 }, 1000, 75 },
    };

    [Theory]
    [MemberData(nameof(Flying))]
    public void AFlyingReward_IsCreditedAtTakeOff_AndTheBannerStepsUpAsFiveIconsLand(string name, object? body, double gold, float diamond)
    {
        var kit = Boot();
        Send("TOP_BANNER_VIEW_INIT");
        // Boot sets 50 diamonds, so an expected 50 means the row pays gold. A diamond row with a
        // net change of zero would be taken for gold.
        bool isGold = diamond == 50;
        var recorder = NotificationRecorder.Listen(isGold ? "SET_GOLD" : "SET_DIAMOND");
        string before = isGold ? Banner.txtGold!.Content : Banner.txtDiamond!.Content;

        Send(name, body);

        // Saved at once, so a quit mid-flight loses nothing; the banner still shows the old figure.
        Assert.Equal((gold, diamond), (GameGlobalData.gold, GameGlobalData.diamond));
        Assert.Equal(before, isGold ? Banner.txtGold!.Content : Banner.txtDiamond!.Content);
        Assert.Equal(5, Flights(isGold));
        kit.Seconds(0.1f);
        // A tenth of a second is too short for any icon to land, so the balance has changed
        // without an announcement.
        Assert.Empty(recorder.Received);

        kit.Seconds(2f);

        // One announcement per landing icon, which is what moves the banner up in five steps.
        Assert.Equal(5, recorder.Received.Count);
        Assert.Equal(0, Flights(isGold));
        string shown = isGold ? GameUtils.DoubleToUnit3(gold) : ((int)diamond).ToString(CultureInfo.InvariantCulture);
        Assert.Equal(shown, isGold ? Banner.txtGold!.Content : Banner.txtDiamond!.Content);
        // What is still in the air has to return to exactly zero once the last icon is down; a
        // remainder would keep the banner's figure apart from the saved balance.
        Assert.Equal((0d, 0d), (FlyingCurrency.gold, FlyingCurrency.diamond));
    }

    [Fact]
    public void FiveIcons_BurstTwoUnitsOut_InFourWays_ThenLandOnTheBannersCoin()
    {
        var kit = Boot();
        var icons = new List<FloatGold>();
        var landings = new List<Vector2>();
        // The action is attached in a separate statement because it reads arg.end, and a variable
        // cannot be used inside its own initializer. It also captures the icons list, which is
        // still empty here and is filled before the first frame runs.
        var arg = new FloatItemArg
        {
            start = Vector2.Zero, end = Flat(Banner.tranGold!.Position), circleRadius = 2f, moveDuration = 0.2f,
        };
        // Where the nearest flying icon is when an arrival is reported.
        arg.onComplete = () => landings.Add(icons.Select(i => Flat(i.tran.Position)).OrderBy(p => Vector2.Distance(p, arg.end)).First());

        Assert.Equal(5, FloatItemMgr.Instance.FloatRangeAngle<FloatGold>(5, arg));
        icons.AddRange(ActiveIcons<FloatGold>());
        // The burst takes 0.2 s from the next frame on.
        kit.Step(12);

        // Rounding to a tenth hides small differences between positions. Five icons in four
        // distinct spots means that two of them share a direction.
        var ways = icons.Select(i => Flat(i.tran.Position)).Select(p => (MathF.Round(p.X, 1), MathF.Round(p.Y, 1))).Distinct().ToList();
        Assert.Equal(4, ways.Count);
        Assert.All(icons.Select(i => Flat(i.tran.Position).Length()), d => Assert.True(d > 1.6f && d < 2.1f, "burst radius " + d));
        kit.Seconds(1.5f);
        Assert.Equal(5, landings.Count);
        Assert.All(landings, p => Assert.True(Vector2.Distance(p, arg.end) < 0.01f));
        Assert.All(icons, i => Assert.True(i.isRecycled));
    }

    [Fact]
    public void AnIconWhoseBurstEndsOnTheTarget_ArrivesAtOnce_AndStillRunsItsAction()
    {
        var kit = Boot();
        int arrived = 0;
        // Angle 0 with radius 2 bursts straight up to (0, 2), which is the target itself, so no
        // distance is left for the second leg. The arrival must still be reported, and only once.
        var arg = new FloatItemArg { start = Vector2.Zero, end = new Vector2(0f, 2f), circleRadius = 2f, moveDuration = 0.2f, onComplete = () => arrived++ };
        var icon = FloatItemMgr.Instance.Spawn<FloatDiamond>()!;
        icon.GameObject.SetActive(true);

        icon.Moving(0f, arg);
        kit.Seconds(0.3f);

        Assert.Equal(1, arrived);
        Assert.False(icon.GameObject.ActiveSelf);
        Assert.True(icon.isRecycled);
    }

    [Fact]
    public void TheFloatingProp_IsAVirusFloatingCoin_ThatBurstsThenDriftsAtTenUnitsASecond_AndIsParkedOnArrival()
    {
        var kit = Boot();
        var template = Skyvane.Engine.Resources.ResourceLoader.Load<Skyvane.Engine.Scene.Template>(ResourcePath.FLOATPROP);
        Assert.NotNull(template);
        var layer = UIViewManager.Instance.GetLayerTran(GameGlobalData.LAYER_SPRITE_85);
        var prop = Skyvane.Engine.Scene.GameObject.Instantiate(template!, layer).GetComponent<FloatProp>()!;
        Assert.IsAssignableFrom<Skyvane.Battle.Virus.VenomFloatCoin>(prop);
        var origin = layer!.Position;
        var target = new Vector2(origin.X, origin.Y + 10f);

        prop.SetInit();
        prop.Moving(Vector2.Zero, 0f, target, 2f, 0.2f);
        kit.Seconds(0.3f);
        // The burst is over after 0.2 s at 2 units up, and 0.1 s of drifting at 10 a second adds
        // at most about 1, hence the range of 2 to 3. Heights are taken relative to the layer's
        // own position.
        Assert.InRange(prop.Transform.Position.Y - origin.Y, 2f, 3f);
        Assert.False(prop.IsDirty);

        // 8 units left at 10 a second.
        kit.Seconds(0.4f);
        // About 0.7 s in, and the arrival is due near 0.2 + 0.8 = 1.0 s. The next check, at about
        // 1.3 s, falls after it.
        Assert.False(prop.IsDirty);
        kit.Seconds(0.6f);
        Assert.True(prop.IsDirty);
        Assert.Equal(GameGlobalData.GameItemHidePos.X, prop.Transform.LocalPosition.X);
    }

    [Fact]
    public void BattleBoxes_AreQueuedOnTheBoardEachTimeTheyArePaid_UntilTheirSenderClearsThem()
    {
        Boot();
        var helper = MergeSystem.Instance.giftMgr.GetHelper<PlaneMGiftHelper>()!;
        Send("TEMP_PLANE_GIFT_ADD");
        Send("TEMP_PLANE_GIFT_ADD");

        Send("PLANE_GIFT_ADD");
        // Paying copies the two battle boxes into the board's queue and leaves the temp list as it
        // was, so a second payment queues them again and makes 4. Emptying tempPlaneGift is left
        // to whoever sends PLANE_GIFT_ADD.
        Assert.Equal(2, helper.Cache.Count(e => e.weight == PlaneMGiftHelper.CacheWeight.Height));
        Send("PLANE_GIFT_ADD");

        Assert.Equal(4, helper.Cache.Count);
        Assert.Empty(GameGlobalData.planeGift);
        Assert.Equal(2, GameGlobalData.tempPlaneGift.Count);
    }

    [Fact]
    public void BoxesOfAnAbandonedBattle_AreNotPaidWithTheNextOne()
    {
        Boot();
        Send("TEMP_PLANE_GIFT_ADD");
        Send("TEMP_PLANE_GIFT_ADD");

        // Starting a level empties the temp list, and so does going back to the main screen below.
        // Boxes gathered in between belong to that one battle.
        Send("GAME_START", Skyvane.Core.Flow.LevelType.Virus);
        Assert.Empty(GameGlobalData.tempPlaneGift);
        Send("TEMP_PLANE_GIFT_ADD");
        Send("GAME_MAIN");

        Assert.Empty(GameGlobalData.tempPlaneGift);
    }

    [Fact]
    public void OfflineGold_IsPaidOnce()
    {
        Boot();
        Send("COIN_OFFLINE_ADD");
        // The first claim pays 400 and sets the earnings to zero, so tripling them afterwards adds
        // 3 × 0 and gold stays at 1400.
        Send("COIN_OFFLINE_ADD", 3);

        Assert.Equal(1400d, GameGlobalData.gold);
        Assert.Equal(0d, MergeSystem.Instance.offlineMgr.curOfflineEarning);
    }

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Y);

    private static int Flights(bool gold) => gold ? ActiveIcons<FloatGold>().Count() : ActiveIcons<FloatDiamond>().Count();

    /// <summary>
    /// The search includes inactive objects, then keeps the icons whose own flag is on. An icon
    /// that has landed is switched off but stays under the parent for reuse, so it is not counted.
    /// </summary>
    private static IEnumerable<T> ActiveIcons<T>() where T : FloatItem =>
        FloatItemMgr.Instance.Parent!.GameObject.GetComponentsInChildren<T>(includeInactive: true).Where(i => i.GameObject.ActiveSelf);
}
