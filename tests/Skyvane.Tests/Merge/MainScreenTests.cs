/*
 * Checks the main screen against the game state: buying, merging, selling, the level entrances,
 * the sky, the turning plane, the drawer and the buttons. After Boot a test sets GameGlobalData,
 * then taps a control, sends a notification or calls the mediator directly, and reads the outcome
 * from the view's components or from recorded notifications. Setting a field does not by itself
 * redraw a label, so tests of labels send the matching notification before they look. A recorder
 * has to be listening before the action it is meant to catch.
 */
using System.Globalization;
using Microsoft.Xna.Framework;
using Skyvane.Data;
using Skyvane.Engine.UI;
using Skyvane.Engine.Scene;
using Skyvane.Features;
using Skyvane.Merge;
using Skyvane.Tests.Core;
using Skyvane.Tests.Platform;

namespace Skyvane.Tests.Merge;

/// <summary>The main screen on the whole game, worked with the scripted pointer as a player would.</summary>
[Collection(GameCollection.Name)]
public sealed class MainScreenTests : IDisposable
{
    private readonly GameTestSession _session = GameTestReset.Fresh();

    public void Dispose() => _session.Dispose();

    /// <summary>
    /// Fetched at each use and valid only after Boot, when the view exists and has its root.
    /// </summary>
    private static MainViewComponent Main => UIViewManager.Instance.GetView<MainView>()!.Root!.GetComponent<MainViewComponent>()!;

    private static MainViewMediator Mediator => (MainViewMediator)ApplicationFacade.Instance.RetrieveMediator(nameof(MainViewMediator))!;

    /// <summary>
    /// The new-player guide is hidden and two frames are run before a test begins, so that taps
    /// meet the main screen and not the guide.
    /// </summary>
    private BoardTestKit Boot()
    {
        var kit = new BoardTestKit(_session);
        UIViewManager.Instance.HideView<NewPlayerGuideView>();
        kit.Step(2);
        return kit;
    }

    /// <summary>
    /// Frames run between press and release so that the game sees the pointer go down and come up
    /// in different frames; without them the tap could pass unseen.
    /// </summary>
    private void Tap(Microsoft.Xna.Framework.Vector2 screen, BoardTestKit kit)
    {
        kit.Pointer.Press(screen);
        kit.Step(2);
        kit.Pointer.Release();
        kit.Step(2);
    }

    private void Tap(Skyvane.Engine.Scene.Component control, BoardTestKit kit)
    {
        // Corners 0 and 2 lie diagonally opposite, so half their sum is the centre of the control
        // wherever its pivot is. Corners at (0, 0) and (4, 2), for example, give (2, 1).
        Span<Vector3> corners = stackalloc Vector3[4];
        ((RectTransform)control.Transform).GetWorldCorners(corners);
        Tap(BoardTestKit.Screen((corners[0] + corners[2]) * 0.5f), kit);
    }

    [Fact]
    public void AFirstSession_BuysMergesMeetsTheNewPlane_AndStartsABattle_ByTapping()
    {
        var kit = Boot();
        var recorder = NotificationRecorder.Listen("NEW_PLANE_VIEW_INIT", "GAME_START");
        double gold = GameGlobalData.gold;
        Assert.Equal(1, BoardTestKit.IdOn(kit.Place(0)));

        // The bought plane is another plane 1 and lands on place 1, which gives the drag below an
        // equal pair to merge into plane 2.
        Tap(Main.btnBuy!.btnClick!, kit);
        kit.Seconds(0.5f);

        Assert.Equal(1, BoardTestKit.IdOn(kit.Place(1)));
        Assert.True(GameGlobalData.gold < gold);

        kit.Drag(kit.Place(0), kit.Place(1));
        kit.Seconds(1f);

        Assert.Equal(2, BoardTestKit.IdOn(kit.Place(1)));
        Assert.Equal(new object?[] { 2 }, recorder.Received.Where(r => r.Name == "NEW_PLANE_VIEW_INIT").Select(r => r.Body));
        var popup = UIViewManager.Instance.GetView<NewPlaneView>()!;
        Assert.True(popup.IsShow);

        kit.Seconds(2.5f);
        var newPlane = popup.Root!.GetComponent<NewPlaneViewComponent>()!;
        Tap(newPlane.btnCloseBottom!, kit);
        // The popup has to be closed before the next tap, which is meant for the start control on
        // the main screen.
        Assert.False(popup.IsShow);

        Tap(Main.eventHandlerStart!, kit);
        kit.Step(5);

        Assert.Contains(recorder.Received, r => r.Name == "GAME_START" && r.Body is LevelType.Level);
        Assert.True(GameGlobalData.inGame);
    }

    [Fact]
    public void AFullBoard_RefusesTheBuy_WithTheNoPlaceTip_AndSpendsNothing()
    {
        var kit = Boot();
        // Four planes fill the four unlocked places of a fresh board; the two locked places do not
        // count as room.
        kit.Lay(1, 1, 2, 3);
        double gold = GameGlobalData.gold;
        var recorder = NotificationRecorder.Listen("TIP_VIEW_SHOW");

        Mediator.ClickBuy();

        // Exact equality holds because no frame runs between reading the gold and this check, so
        // no plane can earn in between.
        Assert.Equal(gold, GameGlobalData.gold);
        Assert.Equal(new object?[] { LanguageConfig.common_notEnoughPlace }, recorder.Received.Select(r => r.Body));
    }

    /// <summary>
    /// Three rows have gold to spare at different levels; the last has 1 gold at level 5, which
    /// cannot pay the price and so expects the other colour.
    /// </summary>
    [Theory]
    [InlineData(1, 1e6, true)]
    [InlineData(5, 1e6, true)]
    [InlineData(12, 1e9, true)]
    [InlineData(5, 1, false)]
    public void TheBuyButton_ShowsTheBestBuysPictureAndPrice_InItsColour(int unlock, double gold, bool affordable)
    {
        Boot();
        GameGlobalData.unlockID = unlock;
        GameGlobalData.gold = gold;
        ApplicationFacade.Instance.SendNotification("MAIN_VIEW_SET_COST");

        int id = MergeSystem.Instance.GetMostFavorableCostId();
        // The expected price comes from the same helpers the game uses, so this checks that the
        // label agrees with the price rules, not what the price is.
        double price = GameDataHelper.Instance.GetPlaneCost(MergeSystem.Instance.GetTargetCost(id));
        Assert.Equal(GameUtils.FloatToUnit((float)price), Main.btnBuy!.txtContent!.Content);
        Assert.Equal(affordable ? MainViewMediator.PriceAffordable : MainViewMediator.PriceUnaffordable, Main.btnBuy.txtContent.Color);
        // The sprite is named by the plane's resource id, which is looked up from the plane id and
        // need not equal it.
        Assert.Equal("plane_" + GameDataHelper.Instance.GetPlaneResID(id), Main.btnBuy.imgContent!.Sprite!.Name);
    }

    [Fact]
    public void TooLittleGold_OpensTheGoldExchangeOffer_InsteadOfBuying()
    {
        var kit = Boot();
        // With no gold at all the purchase fails whatever the best buy costs.
        GameGlobalData.gold = 0;
        GameGlobalData.venomLevelID = 25;
        int planes = MergeSystem.Instance.targetMgr.GetList().Count;

        Mediator.ClickBuy();
        kit.Step(2);

        Assert.Equal(planes, MergeSystem.Instance.targetMgr.GetList().Count);
        Assert.True(UIViewManager.Instance.GetView<GoldExchangeView>()!.IsShow);
    }

    /// <summary>
    /// The counter shows what is left of two free runs: 1 used gives (1/2). At 2 used the counter
    /// gives way to the video label, and the null text of that row is never compared.
    /// </summary>
    [Theory]
    [InlineData(40, 0, true, "(2/2)")]
    [InlineData(40, 1, true, "(1/2)")]
    [InlineData(40, 2, false, null)]
    public void TheEndlessEntrance_ShowsItsFreeCount_OrTheVideoLabel(int passed, int used, bool counter, string? text)
    {
        Boot();
        GameGlobalData.venomLevelID = passed;
        GameGlobalData.endlessLevelFreeCount = used;
        ApplicationFacade.Instance.SendNotification("MAIN_VIEW_ENDLESS_LEVEL_STATE");

        Assert.False(Main.txtEndLevelUnlock!.GameObject.ActiveSelf);
        Assert.Equal(counter, Main.txtEndLevelTimes!.GameObject.ActiveSelf);
        Assert.Equal(!counter, Main.txtEndLevelADS!.GameObject.ActiveSelf);
        Assert.Equal(counter ? text : LanguageConfig.common_vedioFree, counter ? Main.txtEndLevelTimes.Content : Main.txtEndLevelADS.Content);
    }

    [Fact]
    public void ALockedEndlessEntrance_ShowsOnlyItsUnlockText_AndStartsNothing()
    {
        Boot();
        // Ten levels passed leaves the entrance locked, where the rows above use 40 to have it
        // open.
        GameGlobalData.venomLevelID = 10;
        var recorder = NotificationRecorder.Listen("GAME_START");
        ApplicationFacade.Instance.SendNotification("MAIN_VIEW_ENDLESS_LEVEL_STATE");

        Mediator.ClickStartEndless();

        Assert.True(Main.txtEndLevelUnlock!.GameObject.ActiveSelf);
        Assert.False(Main.txtEndLevelTimes!.GameObject.ActiveSelf);
        Assert.Empty(recorder.Received);
    }

    /// <summary>
    /// The border lies between 19 and 20 levels passed: 20 itself already opens the level, and it
    /// is also the number shown in the lock text.
    /// </summary>
    [Theory]
    [InlineData(18, 2, false)]
    [InlineData(19, 2, false)]
    [InlineData(20, 2, true)]
    public void TheGoldLevel_OpensAboveVirusLevelTwenty(int passed, int free, bool starts)
    {
        Boot();
        GameGlobalData.venomLevelID = passed;
        GameGlobalData.goldLevelFreeCount = free;
        var recorder = NotificationRecorder.Listen("GAME_START");
        ApplicationFacade.Instance.SendNotification("MAIN_VIEW_GOLD_LEVEL_STATE");

        Mediator.ClickStartGoldLevel(null);

        Assert.Equal(starts, recorder.Received.Any(r => r.Body is LevelType.Gold));
        Assert.Equal(!starts, Main.objLock!.ActiveSelf);
        // One label serves both states: the free count when the level is open, the lock text with
        // the needed level when it is not.
        string expected = starts ? "(2/2)" : string.Format(CultureInfo.InvariantCulture, LanguageConfig.main_goldLock, 20);
        Assert.Equal(expected, Main.txtGoldLevelFreeCount!.Content);
    }

    /// <summary>
    /// The rows stand one second before and exactly on each border, so a comparison that includes
    /// the wrong end fails here.
    /// </summary>
    [Theory]
    [InlineData(7, 59, 59, false)]
    [InlineData(8, 0, 0, true)]
    [InlineData(19, 59, 59, true)]
    [InlineData(20, 0, 0, false)]
    public void TheSky_IsDayFromEightIncluded_ToTwentyExcluded(int hour, int minute, int second, bool day)
    {
        Boot();
        // The time is passed in, so the result does not depend on the clock of the machine; the
        // date plays no part in the expected values.
        Mediator.SetBackGround(new DateTime(2026, 6, 1, hour, minute, second));

        Assert.Equal(!day, Mediator.IsNightShown);
        var sky = MergeSystem.Instance.parent!.Find("board_backdrop(Clone)/sky")!.GameObject.GetComponent<Skyvane.Engine.Render.SpriteRenderer>()!;
        // Entry 0 of sceneJson is the day sky and entry 1 the night sky.
        Assert.Equal(GameGlobalData.sceneJson[day ? 0 : 1].RecName, sky.Sprite!.Name);
    }

    [Fact]
    public void HoldingAPlane_ShowsTheSellButton_WhoseAreaSellsIt()
    {
        var kit = Boot();
        // Raises the highest plane to 3, since the highest plane cannot be sold and the one held
        // here is plane 1.
        GameGlobalData.unlockID = 3;
        kit.Lay(1, 3);
        var recorder = NotificationRecorder.Listen("GOLD_UPDATE_ANIM");
        // Read while the button is still hidden; its place is the same once holding a plane brings
        // it up in exchange for the buy button.
        var sale = Main.btnSale!.Transform.Position;

        kit.Pointer.Press(BoardTestKit.Screen(BoardTestKit.PlaneSpot(kit.Place(0))));
        kit.Step(3);
        Assert.True(Main.btnSale.GameObject.ActiveSelf);
        Assert.False(Main.btnBuy!.GameObject.ActiveSelf);
        kit.Pointer.MoveTo(BoardTestKit.Screen(new Vector3(sale.X, sale.Y, 0f)));
        kit.Step(3);
        kit.Pointer.Release();
        kit.Step(3);

        Assert.Null(BoardTestKit.IdOn(kit.Place(0)));
        Assert.Single(recorder.Received);
        Assert.True(Main.btnBuy.GameObject.ActiveSelf);
    }

    [Fact]
    public void TheCurrentPlane_TurnsAboveTheBoard_AndFollowsTheShownPlane()
    {
        var kit = Boot();
        var first = Mediator._objPlane!;
        // The model is child 0 of the plane object, and it is the child that turns, so its own
        // angle is read and not the parent's.
        float y0 = first.Transform.GetChild(0).LocalEulerAngles.Y;
        kit.Step(30);
        Assert.NotEqual(y0, first.Transform.GetChild(0).LocalEulerAngles.Y);

        ApplicationFacade.Instance.SendNotification("SET_CUR_PLANE", 4);
        kit.Step(1);

        Assert.Equal(4, GameGlobalData.planeID);
        // Showing another plane replaces the whole object, so a reference kept from before no
        // longer points at the one on screen.
        Assert.NotSame(first, Mediator._objPlane);
        Assert.Equal("Skyvane_" + GameDataHelper.Instance.GetPlaneResID(4) + "(Clone)", Mediator._objPlane!.Transform.GetChild(0).GameObject.Name);
    }

    /// <summary>
    /// Zero seconds left offers a new period; 75 seconds shows the countdown as one minute and
    /// fifteen seconds, 01:15.
    /// </summary>
    [Theory]
    [InlineData(0, true, false)]
    [InlineData(75, false, true)]
    public void TheAutoMergeButton_OffersAPeriod_OrCountsItDown(int seconds, bool offer, bool running)
    {
        Boot();
        ApplicationFacade.Instance.SendNotification("UPDATE_AUTO_MERGE_TIME", seconds);

        Assert.Equal(offer, Main.btn_autoMerge!.GameObject.ActiveSelf);
        Assert.Equal(running, Main.btn_autoMerge0!.GameObject.ActiveSelf);
        if (running) Assert.Equal("01:15", Main.txt_autoMergeTime!.Content);
    }

    [Fact]
    public void TheButtons_SendTheirScreensNotifications()
    {
        var kit = Boot();
        // More names are listened for than buttons are tapped, so a button that opened one of the
        // other screens would break the exact list at the end.
        var recorder = NotificationRecorder.Listen("SHOP_VIEW_INIT", "SIGN_IN_VIEW_INIT", "VIP_VIEW_INIT", "SETTING_VIEW_INIT", "SCENE_VIEW_INIT",
            "TASK_INIT", "MAP_VIEW_INIT", "SPEEDUP_VIEW_INIT", "Select_VIEW_INIT");
        foreach (var button in new[] { Main.btnShop, Main.btn_dailyTask, Main.btn_openMap, Main.btnSpeedAdd, Main.btnSelect })
        {
            Tap(button!, kit);
            // The opened screen is hidden after each tap, or it would lie over the next button.
            // The main view, the banner and the tips stay, and 30 frames let the hiding finish.
            foreach (var view in UIViewManager.Instance.Views.Values)
                if (view.IsShow && view is not MainView and not TopBannerView and not TipView) view.OnHide(null);
            kit.Step(30);
        }

        Assert.Equal(new[] { "SHOP_VIEW_INIT", "TASK_INIT", "MAP_VIEW_INIT", "SPEEDUP_VIEW_INIT", "Select_VIEW_INIT" },
            recorder.Received.Select(r => r.Name));
    }

    [Fact]
    public void TheDrawer_SlidesOut_AndATapBesideItSlidesItBack()
    {
        var kit = Boot();
        var drawer = Main.trranStorage!;
        // Closed, the drawer stands left of its anchor by its own width; open, its X is 0. The
        // last check therefore expects minus the width.
        Assert.True(drawer.AnchoredPosition.X < 0f);

        Tap(Main.btnStorage!, kit);
        kit.Seconds(0.4f);
        Assert.Equal(0f, drawer.AnchoredPosition.X, 2);
        Assert.True(Main.btnStorageClose!.GameObject.ActiveSelf);

        // A point outside the open drawer, which is where a tap must land to close it.
        Tap(new Microsoft.Xna.Framework.Vector2(900f, 900f), kit);
        kit.Seconds(0.4f);
        Assert.Equal(-drawer.SizeDelta.X, drawer.AnchoredPosition.X, 2);
    }
}
