/*
 * Plays the end of a battle on the whole game: the revive offer after a loss, the result screen
 * after it, and the payment of the winnings. Tests reach the offer through StartAndLose, or open
 * the result directly with OpenResult and chosen winnings. They then tap real controls or call the
 * mediators' callbacks as a late answer would. A Listener registered as one more mediator counts
 * the notifications and adds up the gold, diamonds and gifts, which shows whether something was
 * paid once, twice or not at all. AdManager's test flag decides whether a video is ready, so tests
 * that depend on it set it before the screen opens.
 */
using System.Globalization;
using Microsoft.Xna.Framework;
using Skyvane.Art.Layouts;
using Mossgrove;
using Skyvane.Data;
using Skyvane.Data.Tables;
using Skyvane.Engine.Effects;
using Skyvane.Engine.Input;
using Skyvane.Engine.Mvc;
using Skyvane.Engine.Render;
using Skyvane.Engine.Scene;
using Skyvane.Engine.UI;
using Skyvane.Merge;
using Skyvane.Platform.Analytics;
using Skyvane.Platform.Host;
using Skyvane.Screens.Battle;
using Skyvane.Tests.Core;

namespace Skyvane.Tests.Screens;

/// <summary>The revive offer and the result screen at the end of a battle, on the whole game.</summary>
[Collection(GameCollection.Name)]
public sealed class BattleEndScreensTests : IDisposable
{
    private const float Frame = 1f / 60f;

    /// <summary>
    /// Field initialisers run before the constructor body, so the session is there when the
    /// constructor boots the game on it.
    /// </summary>
    private readonly GameTestSession _session = GameTestReset.Fresh(loadTables: false);
    private readonly ScriptedPointer _pointer = new();
    private readonly Listener _heard = new();

    /// <summary>
    /// The listener is registered last, after the boot, so that its counts start with what the test
    /// itself causes.
    /// </summary>
    public BattleEndScreensTests()
    {
        TestBoot.ToMainScreen(_session);
        // Past the tutorial: its guide would lie over the screens these tests tap.
        GameGlobalData.NewPlayerGuideIndex = -1;
        UIViewManager.Instance.HideView<Skyvane.Features.NewPlayerGuideView>();
        _session.Loop.Input.Source = _pointer;
        ApplicationFacade.Instance.RegisterMediator(_heard);
    }

    /// <summary>
    /// AdManager is a singleton, so its test flag would carry over into the next case. The listener
    /// is removed while the session is still there.
    /// </summary>
    public void Dispose()
    {
        ApplicationFacade.Instance.RemoveMediator(nameof(Listener));
        AdManager.Instance.isTest = false;
        _session.Dispose();
    }

    /// <summary>Counts what the two screens send.</summary>
    private sealed class Listener : Mediator
    {
        public readonly Dictionary<string, int> Count = new();
        public double Gold;
        public double Diamonds;
        /// <summary>
        /// The gifts are copied when PLANE_GIFT_ADD arrives, because the shared list is empty once
        /// the claim is over.
        /// </summary>
        public readonly List<int> GiftsAtAdd = new();
        public readonly List<bool> Results = new();

        public Listener() : base(nameof(Listener))
        {
        }

        /// <summary>
        /// The names listed here are the ones this mediator asks to receive. A test that counts
        /// another notification has to add it, or Of will report 0 for it.
        /// </summary>
        public override IEnumerable<string> ListNotificationInterests() => new[]
        {
            "GAME_CONTINUE", "GAME_RESULT", "GAME_MAIN", "GAME_BATTLEREADY", "COIN_ADD_ANIM", "DIAMOND_UPDATE_ANIM", "PLANE_GIFT_ADD",
            "TIP_VIEW_SHOW",
        };

        public int Of(string name) => Count.TryGetValue(name, out int n) ? n : 0;

        public override void HandleNotification(INotification notification)
        {
            // Counted before the switch, so notifications without a case of their own are counted
            // as well.
            Count[notification.Name] = Of(notification.Name) + 1;
            switch (notification.Name)
            {
                // The body must be a boxed double: unboxing any other number type throws. Amounts
                // are added up, so a second payment would show in the total.
                case "COIN_ADD_ANIM": Gold += (double)notification.Body!; break;
                case "DIAMOND_UPDATE_ANIM": Diamonds += ((CoinAnimArg)notification.Body!).value; break;
                case "PLANE_GIFT_ADD": GiftsAtAdd.AddRange(GameGlobalData.tempPlaneGift); break;
                case "GAME_RESULT": Results.Add((bool)notification.Body!); break;
            }
        }
    }

    private static UIViewManager Views => UIViewManager.Instance;

    private static void Send(string name, object? body = null) => ApplicationFacade.Instance.SendNotification(name, body);

    private void Step(int frames) => _session.Loop.StepFrames(frames);

    /// <summary>
    /// Presses the centre of the control for one frame and releases it for one, so a tap takes two
    /// frames. It goes through the real input, so a screen lying on top would catch it.
    /// </summary>
    private void Tap(Component control)
    {
        var world = RectClip.WorldRectOf((RectTransform)control.Transform).Center;
        var screen = Views.mainCamera!.WorldToScreenPoint(new Vector3(world, 0f));
        _pointer.Press(new Vector2(screen.X, screen.Y));
        _session.Loop.Step(Frame);
        _pointer.Release();
        _session.Loop.Step(Frame);
    }

    private static T Component<T>(UIView view) where T : Component => view.Root!.GetComponent<T>()!;

    private static ContinueViewComponent ContinueParts() => Component<ContinueViewComponent>(Views.GetView<ContinueView>()!);

    private static ResultViewComponent ResultParts() => Component<ResultViewComponent>(Views.GetView<ResultView>()!);

    private static ResultViewMediator ResultMediator() =>
        (ResultViewMediator)ApplicationFacade.Instance.RetrieveMediator(nameof(ResultViewMediator))!;

    private static ContinueViewMediator ContinueMediator() =>
        (ContinueViewMediator)ApplicationFacade.Instance.RetrieveMediator(nameof(ContinueViewMediator))!;

    private static ShareDialog ShareDialogShown() => GameObject.Find("ShareDialog")!.GetComponent<ShareDialog>()!;

    /// <summary>
    /// Leaves the test with the revive offer open for about 30 frames. Half a second of the offer's
    /// countdown has therefore passed when this returns.
    /// </summary>
    private void StartAndLose(LevelType type)
    {
        Send("GAME_START", type);
        Step(30);
        Assert.Equal(GameState.Gaming, GameGlobalData.GameState);
        // The loss is sent as a notification, so no hit has to be played out. The offer may take
        // up to two seconds to appear.
        Send("GAME_FAIL");
        Assert.True(_session.Loop.StepUntil(() => Views.GetView<ContinueView>()!.IsShow, 120), "no continue screen");
        Step(30);
    }

    /// <summary>
    /// The shield goes to the boss fight and to the virus mode even without a boss. The other rows
    /// get the super rush, and the two never come together.
    /// </summary>
    [Theory]
    [InlineData(LevelType.Level, false, false)]
    [InlineData(LevelType.Level, true, true)]
    [InlineData(LevelType.Gold, false, false)]
    [InlineData(LevelType.Endless, false, false)]
    [InlineData(LevelType.Virus, false, true)]
    public void AWatchedReviveVideo_GivesAShieldInBossFightsAndTheVirusMode_ElseASuperRush(LevelType type, bool boss, bool shield)
    {
        AdManager.Instance.isTest = true;
        StartAndLose(type);
        // Set after the loss and before the tap, because the reward is chosen when the video is
        // answered.
        GameGlobalData.isBossAttack = boss;
        // Kept as a starting value: the counter must rise by one in the gold mode and stay as it
        // is in the others.
        int goldRevives = GameGlobalData.goldLevelReviveCount;

        Tap(ContinueParts().btnContinue!);

        Assert.Equal(1, _heard.Of("GAME_CONTINUE"));
        Assert.Empty(_heard.Results);
        Assert.False(Views.GetView<ContinueView>()!.IsShow);
        Assert.True(GameGlobalData.isCanPause);
        Assert.Equal(shield, GameGlobalData.isShield);
        Assert.Equal(!shield, GameGlobalData.isSuper);
        Assert.Equal(goldRevives + (type == LevelType.Gold ? 1 : 0), GameGlobalData.goldLevelReviveCount);
        // A late second answer of the same video is ignored.
        ContinueMediator().OnVideoClosed(true);
        Assert.Equal(1, _heard.Of("GAME_CONTINUE"));
    }

    [Fact]
    public void WithAVideoReady_TheRefusalAppearsOnlyAfterTheThreeSecondCount()
    {
        AdManager.Instance.isTest = true;
        StartAndLose(LevelType.Level);
        var parts = ContinueParts();
        Assert.False(parts.btnExit!.GameObject.ActiveInHierarchy);
        Assert.True(parts.txtTime!.GameObject.ActiveInHierarchy);
        // With the 30 frames from StartAndLose this makes 2.5 seconds, still inside the count. The
        // next 120 frames bring it to 4.5, well past it.
        Step(60 * 2);
        Assert.False(parts.btnExit.GameObject.ActiveInHierarchy);
        Step(60 * 2);
        Assert.True(parts.btnExit.GameObject.ActiveInHierarchy);
        Assert.True(parts.btnExit.Interactable);
        Assert.False(parts.txtTime.GameObject.ActiveInHierarchy);
        Step(60);
        // The refusal can be used before it is fully visible, so the end of its fade is checked a
        // second later.
        Assert.Equal(1f, parts.exitGroup!.Alpha, 3);
    }

    [Fact]
    public void WithNoVideo_TheRefusalIsThereAtOnce_AndTheVideoButtonShowsLoadingDots()
    {
        AdManager.Instance.isTest = false;
        StartAndLose(LevelType.Level);
        var parts = ContinueParts();
        Assert.True(parts.btnExit!.GameObject.ActiveInHierarchy);
        Assert.True(parts.btnExit.Interactable);
        Assert.False(parts.btnContinue!.Interactable);
        Assert.Equal(LanguageConfig.common_loading, parts.txtBtnContuine!.Content);
        // The dots change with time and may be an empty text at first, so the label is read after
        // 50 frames.
        Step(50);
        Assert.NotEqual("", parts.txtBtnContuineAnim!.Content);
    }

    [Fact]
    public void TheHostsShareAnswers_ReachBothScreens_ARefusedShareRefusesAndASharedResultPaysThreefold()
    {
        AdManager.Instance.isTest = false;
        GameGlobalData.GARDE_URL = "https://store.example/skyvane";
        StartAndLose(LevelType.Level);
        GameGlobalData.tempGold = 1000d;
        // A share is answered through handlers stored by share type, so they have to be in place
        // before the dialog opens.
        Assert.True(CallbackHandler.ShareSucceseEvent.ContainsKey(ShareType.Continue));
        Assert.True(CallbackHandler.ShareFailEvent.ContainsKey(ShareType.Continue));

        // The share is started directly with the type Continue, and cancelling the dialog then
        // stands for the host's refusal.
        SdkUtils.Instance.ShareFaceBook(GameGlobalData.GARDE_URL, ShareType.Continue);
        Tap(ShareDialogShown().CancelButton);

        Assert.Equal(new[] { false }, _heard.Results);
        Assert.Equal(0, _heard.Of("GAME_CONTINUE"));
        Assert.True(_session.Loop.StepUntil(() => Views.GetView<ResultView>()!.IsShow, 200), "no result screen");
        Assert.True(CallbackHandler.ShareSucceseEvent.ContainsKey(ShareType.Clearing));
        var mediator = ResultMediator();
        // No video can be ready: the ads are not started.
        GameGlobalData.InitAd = false;
        // A roll of 90 selects the threefold offer. The roll and the battle count take effect on
        // the buttons only through RefreshAdState.
        mediator.offerRoll = 90;
        mediator.BattleCount = 5;
        mediator.RefreshAdState();
        Assert.True(ResultParts().btnShare3!.GameObject.ActiveInHierarchy, "the share offer is shown when no video is ready");

        // Three seconds pass before the tap, so the share button has finished appearing.
        Step(60 * 3);
        Tap(ResultParts().btnShare3!.button);
        Assert.Equal(ShareType.Clearing, CallbackHandler.CurShareType);
        Tap(ShareDialogShown().SharedButton);

        // 1000 gold times three.
        Assert.Equal(3000d, _heard.Gold);
        Assert.Equal(1, _heard.Of("GAME_MAIN"));
        Assert.False(Views.GetView<ResultView>()!.IsShow);
        // The screens keep their handlers; a share answered after they closed pays nothing.
        Assert.True(CallbackHandler.ShareSucceseEvent.ContainsKey(ShareType.Clearing));
        // The handler is called again on the closed screen. The total has to stay at 3000, so a
        // claim is paid only once.
        mediator.OnShared();
        Assert.Equal(3000d, _heard.Gold);
    }

    /// <summary>
    /// In the virus mode a loss counts even at progress 0. In a normal level 70 % raises the count
    /// and 30 % does not, so the limit lies somewhere between the two.
    /// </summary>
    [Theory]
    [InlineData(LevelType.Virus, 0f, 1)]
    [InlineData(LevelType.Level, 0.7f, 1)]
    [InlineData(LevelType.Level, 0.3f, 0)]
    public void ARefusedRevive_ReachesTheFailedResult_AndRaisesTheFailCountByTheModesRule(LevelType type, float progress, int rise)
    {
        AdManager.Instance.isTest = false;
        GameGlobalData.levelFailCount = 2;
        StartAndLose(type);
        // Written after the loss, so that the battle no longer moves the progress before the
        // refusal reads it. The 0.7 row becomes 70 of 100.
        GameGlobalData.levelTotalProgress = 100;
        GameGlobalData.curlevelProgress = 100 * progress;

        Tap(ContinueParts().btnExit!);

        Assert.Equal(new[] { false }, _heard.Results);
        Assert.Equal(2 + rise, GameGlobalData.levelFailCount);
        Assert.True(_session.Loop.StepUntil(() => Views.GetView<ResultView>()!.IsShow, 200), "no result screen");
        // A video answer after the refusal changes nothing.
        ContinueMediator().OnVideoClosed(true);
        Assert.Equal(0, _heard.Of("GAME_CONTINUE"));
    }

    /// <summary>
    /// The first number is the best distance, the second the run. 1200 beats 1000, 1050.4 - 1000 =
    /// 50.4 is shown as 50, and 1300 - 1000 = 300 takes the other text.
    /// </summary>
    [Theory]
    [InlineData(1000f, 1200f, "revive_endless_best")]
    [InlineData(1050.4f, 1000f, "less:50")]
    [InlineData(1300f, 1000f, "more:300")]
    public void TheEndlessTip_ComparesTheRunWithTheBestDistance(float best, float progress, string expected)
    {
        // Short templates replace the translated texts, so the result does not depend on a
        // language.
        LanguageConfig.revive_endless_best = "best";
        LanguageConfig.revive_endless_less_100KM = "less:{0}";
        LanguageConfig.revive_endless_more_100KM = "more:{0}";
        string tip = ContinueViewMediator.TipText(LevelType.Endless, best, progress)!;
        // The rows hold a short form of the tip. Only the smaller gap has its number wrapped in
        // colour tags, which are put in here.
        string want = expected switch
        {
            "revive_endless_best" => "best",
            "less:50" => "less:<color=#ff9830>50</color>",
            _ => expected,
        };
        Assert.Equal(want, tip);
    }

    /// <summary>
    /// Opens the result without a battle. The winnings are written first because the screen reads
    /// them while it opens, and the shared gift list is refilled and not replaced.
    /// </summary>
    private void OpenResult(LevelType type, bool pass, double gold, float diamonds, params int[] gifts)
    {
        GameGlobalData.gameType = type;
        GameGlobalData.tempGold = gold;
        GameGlobalData.tempDiamond = diamonds;
        GameGlobalData.tempPlaneGift.Clear();
        GameGlobalData.tempPlaneGift.AddRange(gifts);
        Views.ShowView<ResultView>("RESULT_VIEW_INIT", pass);
        Step(30);
    }

    /// <summary>
    /// Each row starts from 1200 gold, 5 diamonds and two gifts. A lost normal level pays gold
    /// only, while a gold run pays everything even when it is passed as lost. Six times gives 7200
    /// gold, 30 diamonds and 12 gifts.
    /// </summary>
    [Theory]
    [InlineData(LevelType.Level, false, 1, 1200d, 0d, 0)]
    [InlineData(LevelType.Level, true, 1, 1200d, 5d, 2)]
    [InlineData(LevelType.Level, true, 3, 3600d, 15d, 6)]
    [InlineData(LevelType.Virus, true, 6, 7200d, 30d, 12)]
    [InlineData(LevelType.Gold, false, 6, 7200d, 30d, 12)]
    [InlineData(LevelType.Level, false, 3, 3600d, 0d, 0)]
    public void AClaim_PaysTheWinningsTimesItsFactor_Once(LevelType type, bool pass, int times, double gold, double diamonds, int gifts)
    {
        AdManager.Instance.isTest = true;
        OpenResult(type, pass, 1200d, 5f, 4, 7);
        var mediator = ResultMediator();
        if (times == 1)
        {
            // With a video on offer the plain claim stays locked for a while, and unlocking it by
            // hand saves the wait.
            ResultParts().btnReward!.Interactable = true;
            Tap(ResultParts().btnReward!);
        }
        else
        {
            // A roll of 90 offers three times and a roll of 10 six times. RefreshAdState has to
            // follow, since it is what shows the chosen button.
            mediator.offerRoll = times == 3 ? 90 : 10;
            mediator.RefreshAdState();
            var button = times == 3 ? ResultParts().btnReward3! : ResultParts().btnReward6!;
            Assert.True(button.GameObject.ActiveInHierarchy);
            Tap(button);
        }
        // A second answer, or a share reported later, pays nothing more.
        mediator.OnVideoClosed(true);
        mediator.OnShared();

        Assert.Equal(gold, _heard.Gold);
        Assert.Equal(diamonds, _heard.Diamonds);
        Assert.Equal(gifts, _heard.GiftsAtAdd.Count);
        Assert.Empty(GameGlobalData.tempPlaneGift);
        // After a virus battle the game returns to the ready screen, after the other modes to the
        // main screen.
        Assert.Equal(1, _heard.Of(type == LevelType.Virus ? "GAME_BATTLEREADY" : "GAME_MAIN"));
        Assert.False(Views.GetView<ResultView>()!.IsShow);
    }

    [Fact]
    public void AThreefoldClaim_RepeatsTheGiftBoxesInOrder()
    {
        AdManager.Instance.isTest = true;
        OpenResult(LevelType.Level, true, 0d, 0f, 4, 7);
        // Sets the factor and answers the video directly, so the random offer plays no part in the
        // order being tested.
        ResultMediator().rewardTimes = 3;
        ResultMediator().OnVideoClosed(true);
        Assert.Equal(new[] { 4, 7, 4, 7, 4, 7 }, _heard.GiftsAtAdd);
    }

    [Fact]
    public void TheOffer_IsRolledOncePerOpening_SoAdNoticesNeverShowBothButtons()
    {
        AdManager.Instance.isTest = true;
        OpenResult(LevelType.Level, true, 500d, 0f);
        var parts = ResultParts();
        bool three = parts.btnReward3!.GameObject.ActiveSelf;
        Assert.NotEqual(three, parts.btnReward6!.GameObject.ActiveSelf);
        // Each notice makes the screen look at its ads again. With a new roll each time, twenty
        // notices would very likely switch the button at least once.
        for (int i = 0; i < 20; i++) Send("AD_VIDEO_ONLOAD_NOTICE");
        Assert.Equal(three, parts.btnReward3.GameObject.ActiveSelf);
        Assert.NotEqual(three, parts.btnReward6.GameObject.ActiveSelf);
        Assert.False(parts.btnShare3!.GameObject.ActiveSelf);
        // With a video offered the plain claim waits 2.5 s, then fades in.
        Assert.False(parts.btnReward!.Interactable);
        // Four seconds cover the wait of 2.5 s and the fade after it.
        Step(60 * 4);
        Assert.True(parts.btnReward.Interactable);
    }

    /// <summary>
    /// Entries are centred as a row: three stand 230 apart, two stand 260 apart at -130 and 130,
    /// and a single one stands at 0. An entry with an amount of zero is left out, and a loss leaves
    /// gold alone.
    /// </summary>
    [Theory]
    [InlineData(true, 1200d, 5f, 2, new[] { -230f, 0f, 230f })]
    [InlineData(true, 1200d, 0f, 2, new[] { -130f, 130f })]
    [InlineData(true, 1200d, 5f, 0, new[] { -130f, 130f })]
    [InlineData(false, 1200d, 5f, 2, new[] { 0f })]
    public void TheEntries_ShowTheWinningsOfTheOutcome_InARow(bool pass, double gold, float diamonds, int gifts, float[] xs)
    {
        // Several gifts share one box entry, so two gifts still add a single place to the row.
        OpenResult(LevelType.Level, pass, gold, diamonds, Enumerable.Repeat(3, gifts).ToArray());
        var mediator = ResultMediator();
        Assert.Equal(xs.Length, mediator.dic.Count);
        var parts = ResultParts();
        // Listed from left to right, because the positions are compared in this order.
        var shown = new[] { parts.gold!, parts.diamond!, parts.box! }.Where(e => e.GameObject.ActiveSelf).ToArray();
        Assert.Equal(xs, shown.Select(e => e.GameObject.RectTransform!.AnchoredPosition.X).ToArray());
        Assert.Equal(GameUtils.DoubleToUnit3(gold), parts.gold!.txtValue.Content);
    }

    [Fact]
    public void AResultWithNothingWon_ShowsZeroGold_AndOffersNoVideo()
    {
        AdManager.Instance.isTest = true;
        OpenResult(LevelType.Level, true, 0d, 0f);
        var parts = ResultParts();
        Assert.True(parts.gold!.GameObject.ActiveSelf);
        Assert.Equal("0", parts.gold.txtValue.Content);
        Assert.False(parts.btnReward3!.GameObject.ActiveSelf);
        Assert.False(parts.btnReward6!.GameObject.ActiveSelf);
        // With no video to offer there is nothing to wait for, so the plain claim is open at once.
        Assert.True(parts.btnReward!.Interactable);
    }

    [Fact]
    public void TheEndlessResult_RaisesTheBestDistance_AndShowsTheNewRecordAndItsRate()
    {
        LanguageConfig.result_best_distance = "best {0}";
        LanguageConfig.result_best_distance_tip = "top {0}";
        // A table of two rows makes the rate certain: 812.6 lies past 500 and short of 2000, and
        // the tip shows the 40 of the 2000 row.
        GameGlobalData.endlessBestJson = new[]
        {
            new EndlessBestDistanceStruct { Rate = 10, Distance = 500 },
            new EndlessBestDistanceStruct { Rate = 40, Distance = 2000 },
        };
        GameGlobalData.endlessBestDistance = 300f;
        GameGlobalData.curlevelProgress = 812.6f;
        OpenResult(LevelType.Endless, false, 100d, 0f);
        var parts = ResultParts();
        Assert.True(parts.objDistance!.ActiveSelf);
        Assert.True(parts.objDistanceEff!.ActiveSelf);
        // The record is stored unrounded, while the texts below round 812.6 to 813.
        Assert.Equal(812.6f, GameGlobalData.endlessBestDistance);
        Assert.Equal("best 813", parts.txtBestDistance!.Content);
        Assert.Equal("top <color=#00eaff>40</color>", parts.txtBestTip!.Content);
        Assert.Equal("813KM", parts.txt_title!.Content);
        // The screen was opened with false, yet an endless run counts as passed.
        Assert.True(ResultMediator().isPass);
    }

    [Fact]
    public void ANormalLevelWon_IsClaimedOnTheResultScreen_AndTheGoldReachesTheBannerAndTheSave()
    {
        AdManager.Instance.isTest = false;
        GameGlobalData.gold = 1000d;
        Send("GAME_START", LevelType.Level);
        Step(30);
        // Set after the battle has run and just before the result, so the claim pays exactly 2500.
        GameGlobalData.tempGold = 2500d;
        Send("GAME_RESULT", true);
        Assert.True(_session.Loop.StepUntil(() => Views.GetView<ResultView>()!.IsShow, 200), "no result screen");
        Step(40);
        var parts = ResultParts();
        Assert.Equal(GameUtils.DoubleToUnit3(2500d), parts.gold!.txtValue.Content);
        // The x3 or x6 offer stands (loading), so the plain claim comes after its delay.
        Assert.False(parts.btnReward!.Interactable);
        Step(60 * 4);
        Tap(parts.btnReward!);
        Assert.Equal(1, _heard.Of("GAME_MAIN"));
        // 1000 + 2500. Both the live value and the save hold it right after the tap, before the
        // coins have flown, so leaving during the animation would lose nothing.
        Assert.Equal(3500d, GameGlobalData.gold);
        Assert.Equal(3500d, GamePrefsHelper.Instance.GetGold());
        Step(240);

        // The coins have landed on the banner (the board's idle income adds a little meanwhile).
        Assert.InRange(GameGlobalData.gold, 3500d, 3600d);
        var banner = Component<TopBannerViewComponent>(Views.GetView<TopBannerView>()!);
        Assert.Equal(GameUtils.DoubleToUnit3(GameGlobalData.gold), banner.txtGold!.Content);
        Assert.True(Views.GetView<MainView>()!.IsShow);
    }

    [Fact]
    public void AVirusLevelLost_GoesThroughTheRefusalAndTheResult_BackToTheMainScreen()
    {
        AdManager.Instance.isTest = false;
        GameGlobalData.gold = 1000d;
        GameGlobalData.levelFailCount = 0;
        StartAndLose(LevelType.Virus);
        // Written after the loss, so the battle cannot add to it. The three diamonds are there to
        // show that a loss hides them.
        GameGlobalData.tempGold = 400d;
        GameGlobalData.tempDiamond = 3f;

        Tap(ContinueParts().btnExit!);
        Assert.True(_session.Loop.StepUntil(() => Views.GetView<ResultView>()!.IsShow, 200), "no result screen");
        Step(40);
        var parts = ResultParts();
        Assert.False(parts.diamond!.GameObject.ActiveSelf);
        Assert.True(parts.obj_systemTips!.ActiveSelf);
        Step(60 * 4);
        Tap(parts.btnReward!);
        Assert.Equal(1, _heard.Of("GAME_BATTLEREADY"));
        // 1000 + 400: the gold of a lost battle is still paid in full.
        Assert.Equal(1400d, GameGlobalData.gold);
        Step(40);

        var ready = Views.GetView<BattleReadyView>()!;
        Assert.True(ready.IsShow);
        Tap(Component<BattleReadyComponent>(ready).btn_home!);
        Step(240);

        Assert.True(Views.GetView<MainView>()!.IsShow);
        Assert.InRange(GameGlobalData.gold, 1400d, 1500d);
        // The save may lag a little behind the live gold while idle income comes in, so it is held
        // between the paid amount and the live value.
        Assert.InRange(GamePrefsHelper.Instance.GetGold(), 1400d, GameGlobalData.gold);
        Assert.Equal(1, GameGlobalData.levelFailCount);
        // The raised fail count has to be in the save as well, not just in memory.
        Assert.Equal(1, GamePrefsHelper.Instance.GetLevelFialCount());
        var banner = Component<TopBannerViewComponent>(Views.GetView<TopBannerView>()!);
        Assert.Equal(GameUtils.DoubleToUnit3(GameGlobalData.gold), banner.txtGold!.Content);
    }
}
