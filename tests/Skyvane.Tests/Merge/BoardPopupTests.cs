/*
 * Exercises the board's popups: new plane, level-up offer, auto-merge, offline gold and speed-up.
 * A test boots the board, opens a popup with ShowView and its INIT notification, then calls the
 * mediator's click methods and reads the component, the global state or the recorded
 * notifications. Opening comes first, since the INIT body fills the popup and arms it for one
 * answer. Several tests click twice or open a popup again to check that a claim counts once per
 * showing.
 */
using System.Globalization;
using Skyvane.Data;
using Skyvane.Features;
using Skyvane.Merge;
using Skyvane.Tests.Core;

namespace Skyvane.Tests.Merge;

/// <summary>The board's popups: their numbers, claims and the once-per-showing rules.</summary>
[Collection(GameCollection.Name)]
public sealed class BoardPopupTests : IDisposable
{
    /// <summary>
    /// The shipped tables are loaded because the popups take plane levels, pictures and ids from
    /// them.
    /// </summary>
    private readonly GameTestSession _session = GameTestReset.Fresh();

    public void Dispose() => _session.Dispose();

    private BoardTestKit Boot()
    {
        var kit = new BoardTestKit(_session);
        // Hides the guide and lets two frames pass, so a test starts on the bare board and can
        // tell a guide opened later from this one.
        UIViewManager.Instance.HideView<NewPlayerGuideView>();
        kit.Step(2);
        return kit;
    }

    /// <summary>
    /// Mediators are registered under their class name, so the type's name is enough to find one.
    /// </summary>
    private static T Mediator<T>() where T : Skyvane.Engine.Mvc.Mediator => (T)ApplicationFacade.Instance.RetrieveMediator(typeof(T).Name)!;

    /// <summary>
    /// Fetches a popup's component from its root. The view must have been shown before, as its root
    /// does not exist until then.
    /// </summary>
    private static T Part<T, TView>() where T : Skyvane.Engine.Scene.Component where TView : UIView =>
        UIViewManager.Instance.GetView<TView>()!.Root!.GetComponent<T>()!;

    // ---- new plane ----

    [Fact]
    public void TheNewPlane_ShowsItsMergedPair_Level_AndBars_ThenItsCloseControlsAfterTheFlash()
    {
        var kit = Boot();
        // Plane ids start at 1, so the table's length is the id of the last plane. As the highest
        // one it must fill both bars, and the pair merged into it is plane top - 1.
        int top = GameGlobalData.mergeTargetJson.Length;
        UIViewManager.Instance.ShowView<NewPlaneView>("NEW_PLANE_VIEW_INIT", top);
        var view = Part<NewPlaneViewComponent, NewPlaneView>();

        Assert.Equal("plane_" + GameDataHelper.Instance.GetPlaneResID(top - 1), view.plane_1!.Sprite!.Name);
        Assert.Equal("plane_" + GameDataHelper.Instance.GetPlaneResID(top), view.plane_new!.Sprite!.Name);
        Assert.Equal(1f, view.img_fireProgress!.Value, 3);
        Assert.Equal(1f, view.img_goldProgress!.Value, 3);
        Assert.Equal("Lv." + GameDataHelper.Instance.GetPlaneStruct(top).Level.ToString(CultureInfo.InvariantCulture), view.txt_planeLv!.Content);
        Assert.False(view.btnCloseBottom!.GameObject.ActiveSelf);

        // The flash takes about two seconds, and the bottom close button stays inactive until it
        // is over.
        kit.Seconds(2.2f);
        Assert.True(view.btnCloseBottom.GameObject.ActiveSelf);
        Assert.True(view.hecheng_01!.ActiveSelf);
    }

    /// <summary>
    /// Level divided by 50 and capped at 1: 10 gives 0.2, 25 gives 0.5, and 60 would give 1.2 but
    /// stays at 1.
    /// </summary>
    [Theory]
    [InlineData(10, 0.2f)]
    [InlineData(25, 0.5f)]
    [InlineData(60, 1f)]
    public void TheGoldBar_IsTheLevelOutOfFifty(int level, float share) =>
        Assert.Equal(share, NewPlaneViewMediator.GoldShare(level), 3);

    [Fact]
    public void ClosingTheNewPlane_WithTheTutorialOver_OpensNoGuide_AndCountsALevelUpChance()
    {
        var kit = Boot();
        // Plane 7 is above the limit of six for level-up offers, so closing the popup may count a
        // chance: times goes from 0 to 1.
        GameGlobalData.unlockID = 7;
        PlaneUpManager.Instance.times = 0;
        UIViewManager.Instance.ShowView<NewPlaneView>("NEW_PLANE_VIEW_INIT", 3);
        kit.Seconds(2.2f);

        Mediator<NewPlaneViewMediator>().OnCloseBtnClick();

        Assert.False(UIViewManager.Instance.GetView<NewPlaneView>()!.IsShow);
        // The session's saved state has the tutorial finished, so closing must not bring the guide
        // back.
        Assert.False(UIViewManager.Instance.GetView<NewPlayerGuideView>()!.IsShow);
        Assert.Equal(1, PlaneUpManager.Instance.times);
    }

    [Fact]
    public void SharingTheNewPlane_AsksTheHostWithItsType_AndASuccessLeavesThePopupOpen()
    {
        var kit = Boot();
        GameGlobalData.GARDE_URL = "https://store.example/skyvane";
        UIViewManager.Instance.ShowView<NewPlaneView>("NEW_PLANE_VIEW_INIT", 3);
        kit.Seconds(2.2f);

        Mediator<NewPlaneViewMediator>().ClickShare();
        Assert.Equal(Skyvane.Platform.Host.ShareType.NewPlaneCombine, Skyvane.Platform.Host.CallbackHandler.CurShareType);
        // No success handler is registered for this share type, so the host's success message
        // below has nothing that would close the popup.
        Assert.False(Skyvane.Platform.Host.CallbackHandler.ShareSucceseEvent.ContainsKey(Skyvane.Platform.Host.ShareType.NewPlaneCombine));

        Assert.True(Skyvane.Platform.Host.CallbackHandler.SendMessage("ShareSuc", "host"));
        kit.Step(2);
        Assert.True(UIViewManager.Instance.GetView<NewPlaneView>()!.IsShow);
    }

    // ---- level-up offer ----

    [Fact]
    public void ClosingTheOffer_GivesTheCurrentPlane_TheFreeClaimTheHigherOne_Once()
    {
        var kit = Boot();
        GameGlobalData.unlockID = 12;
        kit.Lay(1);
        // The free flag lets the claim go through without a video and changes the button's label.
        // It is spent by the claim, so the second showing needs a video.
        GameGlobalData.IsPlaneLveleUpFree = true;
        UIViewManager.Instance.ShowView<PlaneUpView>("PLANE_UP_VIEW_INIT", 3);
        var offer = Mediator<PlaneUpViewMediator>();
        Assert.Equal(LanguageConfig.common_vedioFree, Part<PlaneUpComponent, PlaneUpView>().txtAds!.Content);

        // The claim grants the higher plane: 3 + 4 = 7, within the limit of 12 - 2 = 10.
        offer.OnClickAds();
        kit.Step(2);
        Assert.Equal(new[] { 7 }, GiftPlanes());
        Assert.False(GameGlobalData.IsPlaneLveleUpFree);

        UIViewManager.Instance.ShowView<PlaneUpView>("PLANE_UP_VIEW_INIT", 3);
        BoardTestKit.Videos(false);
        // With no free claim and no video this grants nothing and leaves isInit set. The showing
        // therefore still has its answer, and OnClose can grant the current plane 3.
        offer.OnClickAds();
        Assert.True(offer.isInit);
        offer.OnClose();
        kit.Step(2);
        Assert.Equal(new[] { 7, 3 }, GiftPlanes());
    }

    [Fact]
    public void ASecondOffer_WhileOneIsOpen_WaitsItsTurn_AndBothPlanesAreSavedMeanwhile()
    {
        var kit = Boot();
        GameGlobalData.unlockID = 12;
        kit.Lay(1);
        var board = MergeSystem.Instance;
        // Holding a plane as pending puts it into the saved targets while its offer is open, so
        // quitting at that moment does not lose it.
        board.targetMgr.HoldPending(3);
        UIViewManager.Instance.ShowView<PlaneUpView>("PLANE_UP_VIEW_INIT", 3);
        board.targetMgr.HoldPending(5);
        UIViewManager.Instance.ShowView<PlaneUpView>("PLANE_UP_VIEW_INIT", 5);
        var offer = Mediator<PlaneUpViewMediator>();
        // The second ShowView must not overwrite the open offer: 3 stays current and 5 waits.
        Assert.Equal(3, offer.tempId);
        Assert.Equal(1, offer.WaitingCount);

        // The saved planes are the 1 on the board plus the pending 3 and 5, sorted because their
        // order is not part of the rule.
        var saved = board.GetSavedTargets().Select(t => t.id).OrderBy(i => i).ToArray();
        Assert.Equal(new[] { 1, 3, 5 }, saved);

        // Answering the first offer takes 3 off the pending planes and brings 5 forward without
        // another ShowView. After the second close tempId is 0, which stands for no open offer.
        offer.OnClose();
        Assert.Equal(5, offer.tempId);
        Assert.Equal(new[] { 1, 5 }, board.GetSavedTargets().Select(t => t.id).OrderBy(i => i).ToArray());
        offer.OnClose();
        Assert.Equal(0, offer.tempId);
        Assert.Empty(board.targetMgr.PendingPlanes);
    }

    [Fact]
    public void WithAFullBoard_TheGrantedPlane_WaitsInTheGiftQueue()
    {
        var kit = Boot();
        GameGlobalData.unlockID = 12;
        // Four planes fill the board, so the granted plane 4 has no place to land and must be kept
        // in the gift helper's cache with the PlaneUp weight.
        kit.Lay(1, 1, 2, 2);
        UIViewManager.Instance.ShowView<PlaneUpView>("PLANE_UP_VIEW_INIT", 4);

        Mediator<PlaneUpViewMediator>().OnClose();

        var helper = MergeSystem.Instance.giftMgr.GetHelper<PlaneMGiftHelper>()!;
        Assert.Contains(helper.Cache, e => e.weight == PlaneMGiftHelper.CacheWeight.PlaneUp && e.planeId == 4);
        Assert.Equal(4, GameGlobalData.tempPlaneUpId);
    }

    // ---- auto-merge popup ----

    [Fact]
    public void TheFirstAutoMerge_IsFree_ForTwoMinutes_ThenVideoOrDiamondsForTen()
    {
        var kit = Boot();
        GameGlobalData.planeID = 9;
        UIViewManager.Instance.ShowView<AutoMergeView>("AUTOMERGE_VIEW_INIT", null);
        var view = Part<ui_autoMergeViewComponent, AutoMergeView>();
        // With no period started yet the free button stands in place of the video button, and the
        // text names 2 minutes.
        Assert.True(view.btn_ads_free!.GameObject.ActiveSelf);
        Assert.False(view.btn_ads_But!.GameObject.ActiveSelf);
        Assert.Equal(GameUtils.FormatText(LanguageConfig.automerge_content, 2), view.txt_content_Tex!.Content);

        Mediator<AutoMergeViewMediator>().ClickFree();
        // A start time above 0 means a period is running, so the free claim has taken effect.
        Assert.True(GameGlobalData.MergeAutoTime > 0);

        // Showing the popup again fills the same component anew, so the reference from the first
        // showing is still good.
        UIViewManager.Instance.ShowView<AutoMergeView>("AUTOMERGE_VIEW_INIT", null);
        Assert.False(view.btn_ads_free.GameObject.ActiveSelf);
        Assert.True(view.btn_ads_But.GameObject.ActiveSelf);
        Assert.True(view.btn_diamond_But!.GameObject.ActiveSelf);
        Assert.Equal(GameUtils.FormatText(LanguageConfig.automerge_content, 10), view.txt_content_Tex.Content);
    }

    /// <summary>
    /// The price is 20 diamonds and exactly 20 is enough; 19 shows the tip and starts nothing.
    /// </summary>
    [Theory]
    [InlineData(19f, false)]
    [InlineData(20f, true)]
    public void TheDiamondAutoMerge_NeedsTwentyDiamonds(float diamonds, bool starts)
    {
        Boot();
        GameGlobalData.planeID = 9;
        // One period is marked as used, so the popup no longer gives the free first one and the
        // diamond price applies.
        MergeAutoManager.Instance.autoMergeTimes = 1;
        GameGlobalData.diamond = diamonds;
        var recorder = NotificationRecorder.Listen("TIP_VIEW_SHOW", "DIAMOND_UPDATE");
        UIViewManager.Instance.ShowView<AutoMergeView>("AUTOMERGE_VIEW_INIT", null);
        var price = Part<ui_autoMergeViewComponent, AutoMergeView>().btn_diamond_But!.txtLabel!;
        Assert.Equal(starts ? Skyvane.Art.Palette.Affordable : Skyvane.Art.Palette.Unaffordable, price.Color);

        Mediator<AutoMergeViewMediator>().ClickDimaond();

        Assert.Equal(starts ? 2 : 1, MergeAutoManager.Instance.autoMergeTimes);
        // Single checks that a click gives one of the two notices and not both: a payment updates
        // the diamonds, a refusal shows the tip.
        Assert.Equal(starts ? "DIAMOND_UPDATE" : "TIP_VIEW_SHOW", recorder.Received.Single().Name);
    }

    // ---- offline ----

    [Theory]
    [InlineData(7200, true, false)]
    [InlineData(5400, true, true)]
    [InlineData(600, false, true)]
    public void TheTimeAway_ShowsItsHoursAndMinutes_WhenAboveZero(int seconds, bool hours, bool minutes)
    {
        Boot();
        string text = OfflineViewMediator.OfflineText(seconds);
        var parts = MergeUtils.ParseSecondToDDHHMM(seconds);
        // A part that is zero is left out of the text. 7200 seconds is 2 hours and 0 minutes and
        // shows hours alone, 5400 shows 1 hour and 30 minutes, and 600 shows 10 minutes without
        // hours.
        Assert.Equal(hours, text.Contains(GameUtils.FormatText(LanguageConfig.offline_hour, parts[1])));
        Assert.Equal(minutes, text.Contains(GameUtils.FormatText(LanguageConfig.offline_mid, parts[2])));
        Assert.Contains("<color=#000000>", text);
    }

    [Fact]
    public void TheOfflineGold_IsTakenOncePerShowing_AndAnUnrewardedVideoKeepsThePopupOpen()
    {
        var kit = Boot();
        var recorder = NotificationRecorder.Listen("COIN_OFFLINE_ADD_ANIM");
        MergeSystem.Instance.offlineMgr.curOfflineEarning = 500;
        UIViewManager.Instance.ShowView<OfflineView>("OFFLINE_VIEW_INIT", 3600);
        var offline = Mediator<OfflineViewMediator>();

        // With no video loaded the click on the video button must not use up the showing; isInit
        // stays true and the plain claim below still works.
        BoardTestKit.Videos(false);
        offline.ClickGetAds();
        Assert.True(offline.isInit);

        // The first click takes the gold and ends the showing. The repeated click and the video
        // click come after it and must not pay again, so one coin animation is recorded.
        offline.ClickGet();
        offline.ClickGet();
        offline.ClickGetAds();
        kit.Step(2);

        Assert.Single(recorder.Received);
        Assert.False(UIViewManager.Instance.GetView<OfflineView>()!.IsShow);
    }

    [Fact]
    public void AnAdLoadedNotice_WhileTheOfflinePopupIsClosed_ChangesNothing()
    {
        Boot();
        UIViewManager.Instance.ShowView<OfflineView>("OFFLINE_VIEW_INIT", 3600);
        Mediator<OfflineViewMediator>().ClickClose();
        var ads = Part<OfflineViewComponent, OfflineView>().btnGetAds!;
        // Read before the videos are made available, so a closed popup that still reacted to the
        // notice would show up as a changed label.
        string before = ads.txtLabel!.Content;
        BoardTestKit.Videos(true);

        ApplicationFacade.Instance.SendNotification("AD_VIDEO_ONLOAD_NOTICE");

        Assert.Equal(before, ads.txtLabel.Content);
    }

    // ---- speed-up ----

    [Theory]
    [InlineData(0, 0f)]
    [InlineData(720, 365f)]
    [InlineData(1440, 730f)]
    [InlineData(2000, 730f)]
    public void TheSpeedUpBar_IsTheStockOutOf1440Seconds(double stock, float width) =>
        Assert.Equal(width, SpeedUpViewMediator.BarWidth(stock), 2);

    [Fact]
    public void TwoPurchases_PlayTheAnimationOnce_AndAFullStockSaysSo()
    {
        var kit = Boot();
        GameGlobalData.diamond = 100;
        // The full stock is 1440 seconds, so 1300 still has room for a purchase.
        GameGlobalData.speedupTime = 1300;
        var recorder = NotificationRecorder.Listen("TIP_VIEW_SHOW", "DG_VIEW_SPEED_UP");
        UIViewManager.Instance.ShowView<SpeedUpView>("SPEEDUP_VIEW_INIT", null);
        var speed = Mediator<SpeedUpViewMediator>();

        // A purchase costs 10 diamonds and adds 150 seconds. 1300 + 150 = 1450 is above the full
        // 1440, yet the time paid for is not cut off.
        speed.ClickDimaond();
        // The countdown takes its first second at once.
        Assert.InRange(GameGlobalData.speedupTime, 1449, 1450);
        Assert.Equal(90f, GameGlobalData.diamond);
        // The stock is now above full, so this click is refused with the tip and buys nothing.
        speed.ClickDimaond();
        Assert.Equal(LanguageConfig.speedup_full, recorder.Received.Single(r => r.Name == "TIP_VIEW_SHOW").Body);

        // The animation waits for the popup to close and plays once for the whole showing; its
        // view hides itself again within two seconds.
        speed.ClickClose();
        kit.Step(2);
        Assert.Single(recorder.Received, r => r.Name == "DG_VIEW_SPEED_UP");
        Assert.True(UIViewManager.Instance.GetView<SkeletalAnimView>()!.IsShow);
        kit.Seconds(2f);
        Assert.False(UIViewManager.Instance.GetView<SkeletalAnimView>()!.IsShow);
    }

    [Fact]
    public void ClosingWithoutAPurchase_PlaysNoAnimation_AndTooFewDiamondsShowTheTip()
    {
        Boot();
        // 5 diamonds are below the price of 10, so the click is refused.
        GameGlobalData.diamond = 5;
        var recorder = NotificationRecorder.Listen("TIP_VIEW_SHOW", "DG_VIEW_SPEED_UP");
        UIViewManager.Instance.ShowView<SpeedUpView>("SPEEDUP_VIEW_INIT", null);
        var price = Part<SpeedUpViewComponent, SpeedUpView>().btnDiamond!.txtLabel!;
        Assert.Equal(Skyvane.Art.Palette.Unaffordable, price.Color);

        Mediator<SpeedUpViewMediator>().ClickDimaond();
        Mediator<SpeedUpViewMediator>().ClickClose();

        // Both notifications are recorded, so a list holding just the tip also proves that closing
        // started no animation.
        Assert.Equal(new object?[] { LanguageConfig.common_notEnoughDiamond }, recorder.Received.Select(r => r.Body));
    }

    [Fact]
    public void APurchase_AfterANegativeStock_AddsToZero()
    {
        Boot();
        GameGlobalData.diamond = 100;
        // A negative stock counts as 0 when time is added, so the result is 150 and not 150 - 40 =
        // 110. The range allows for the second the countdown may take at once.
        GameGlobalData.speedupTime = -40;
        UIViewManager.Instance.ShowView<SpeedUpView>("SPEEDUP_VIEW_INIT", null);

        Mediator<SpeedUpViewMediator>().ClickDimaond();

        Assert.InRange(GameGlobalData.speedupTime, 149, 150);
    }

    /// <summary>
    /// The planes carried by the waiting gifts, in the gift manager's order. The offer tests
    /// compare that order too, so it shows which grant came first.
    /// </summary>
    private static int[] GiftPlanes() =>
        MergeSystem.Instance.giftMgr.GetData().Select(g => g.targetID).ToArray();
}
