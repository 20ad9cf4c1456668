/*
 * Drives the plane shop through its real view and mediator on a booted game. Open boots the board,
 * sets the unlocked plane, discount and video state, and shows the view; tests then tap buttons
 * through the pointer or call the mediator directly. Results are read from the rows, from the
 * boxes dropped on the board and from recorded notifications. Bought planes arrive as gift boxes,
 * so a purchase also depends on free places.
 */
using Microsoft.Xna.Framework;
using Mossgrove;
using Skyvane.Art;
using Skyvane.Data;
using Skyvane.Engine.Effects;
using Skyvane.Engine.Render;
using Skyvane.Engine.Scene;
using Skyvane.Engine.UI;
using Skyvane.Merge;
using Skyvane.Tests.Core;

namespace Skyvane.Tests.Merge;

/// <summary>The plane shop on the booted game: its rows by buy state and price, purchases, and the full board.</summary>
[Collection(GameCollection.Name)]
public sealed class PlaneShopTests : IDisposable
{
    private readonly GameTestSession _session = GameTestReset.Fresh(loadTables: false);
    /// <summary>
    /// Set by Open, or by the test itself, and so null until then; Tap needs it.
    /// </summary>
    private BoardTestKit _kit = null!;

    public void Dispose() => _session.Dispose();

    private static MergeSystem Board => MergeSystem.Instance;

    private static ShopViewMediator Mediator => (ShopViewMediator)ApplicationFacade.Instance.RetrieveMediator(nameof(ShopViewMediator))!;

    /// <summary>
    /// The kit must boot before the globals are set, and the globals must be set before INIT shows
    /// the rows that read them. The 40 steps let the opening finish before anything is tapped or
    /// measured.
    /// </summary>
    private ShopViewComponent Open(int unlockID, double discount = 0, bool videoLoaded = true)
    {
        _kit = new BoardTestKit(_session);
        GameGlobalData.unlockID = unlockID;
        GameGlobalData.sceneBuffBuyCost = discount;
        AdManager.Instance.isTest = videoLoaded;
        UIViewManager.Instance.ShowView<ShopView>(ShopViewMediator.INIT, null);
        _kit.Step(40);
        return UIViewManager.Instance.GetView<ShopView>()!.Root!.GetComponent<ShopViewComponent>()!;
    }

    /// <summary>
    /// Plane ids start at 1 and the rows are in id order, so plane 1 is at index 0.
    /// </summary>
    private static ShopPlaneItem Row(int id) => Mediator.planeList[id - 1];

    /// <summary>
    /// Presses the control's centre as a player would, so it works only for a control that is on
    /// screen. Press and release get a step each, so that the input code sees both states.
    /// </summary>
    private void Tap(Component control)
    {
        var centre = RectClip.WorldRectOf((RectTransform)control.Transform).Center;
        _kit.Pointer.Press(BoardTestKit.Screen(new Vector3(centre, 0f)));
        _kit.Step(1);
        _kit.Pointer.Release();
        _kit.Step(1);
    }

    private static List<int> BoxedPlanes() => Board.giftMgr.list.Where(g => !g.isDirty).Select(g => g.targetID).ToList();

    /// <summary>What a row offers, read off what it shows.</summary>
    private static string Shown(ShopPlaneItem row)
    {
        // The first active button decides the answer, with the buying buttons checked before the
        // two locks.
        if (row.btnBuyGold!.GameObject.ActiveSelf) return "gold " + row.btnBuyGold.txtLabel!.Content;
        if (row.btnBuyDiamond!.GameObject.ActiveSelf) return "diamond " + row.btnBuyDiamond.txtLabel!.Content;
        if (row.btnBuyAds!.GameObject.ActiveSelf) return "video";
        if (row.btnLock2!.ActiveSelf) return "after " + row.txtLockPlane!.Content;
        if (row.btnLock!.ActiveSelf) return "locked " + row.txtName!.Content;
        return "nothing";
    }

    /// <summary>
    /// A discount is a percentage off gold: 260 less 15% is 221. Planes above unlockID are locked
    /// and hide their name, such as 7 at unlockID 6. An "after" row names the plane four above its
    /// own: 5 waits for 9 and 6 for 10.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 1, "gold 100")]
    [InlineData(1, 0, 2, "locked ?????")]
    [InlineData(6, 0, 2, "gold 260")]
    [InlineData(6, 15, 2, "gold 221")]
    [InlineData(6, 0, 3, "video")]
    [InlineData(6, 0, 4, "diamond 29")]
    [InlineData(6, 0, 5, "after 9")]
    [InlineData(6, 0, 6, "after 10")]
    [InlineData(6, 0, 7, "locked ?????")]
    [InlineData(14, 50, 10, "gold 271.5K")]
    [InlineData(14, 0, 12, "diamond 53")]
    public void EachRow_OffersWhatItsBuyStateAllows_AtItsDiscountedPrice(int unlockID, double discount, int id, string expected)
    {
        Open(unlockID, discount);

        var row = Row(id);
        Assert.Equal(expected, Shown(row));
        // The discount mark belongs to gold prices only, so it needs both a discount and a gold
        // row.
        Assert.Equal(discount != 0 && expected.StartsWith("gold"), row.imgDiscountIcon!.ActiveSelf);
        // Locked rows keep their bars empty; open ones fill them.
        bool open = !expected.StartsWith("locked");
        Assert.Equal(open, row.imgPropertySpeed!.RectTransform.SizeDelta.X > 0f);
        Assert.Equal(open ? Color.White : ShopViewMediator.lockColor, row.imgIcon!.Color);
    }

    [Fact]
    public void Texts_ComeFromTheLanguage_AndEarningsReadInUnits()
    {
        var view = Open(1);
        Assert.Equal(LanguageConfig.main_shop, view.txtTitle!.Content);
        Assert.Equal(LanguageConfig.shop_introduce, view.txtIntroduce!.Content);
        Assert.Equal(GameUtils.FormatText(LanguageConfig.shop_earning, "11.7M"), Row(22).txtEarning!.Content);
        Assert.Equal("50", Row(50).txtLevel!.Content);
        Assert.Equal(GameGlobalData.mergeTargetJson.Length, Mediator.planeList.Count);
    }

    /// <summary>
    /// The stored text may be plain or in exponent form: 1.23E+16 is 12.3 times 1e15 and reads
    /// 12.3P. As in FloatToUnit the decimal is cut, so 8.82 becomes 8.8.
    /// </summary>
    [Theory]
    [InlineData("12300000", "12.3M")]
    [InlineData("1.23E+16", "12.3P")]
    [InlineData("8.82", "8.8")]
    [InlineData("999", "999")]
    public void StoredEarnings_AreShownAsUnitText(string stored, string shown) =>
        Assert.Equal(shown, ShopViewMediator.EarningText(stored));

    [Fact]
    public void ATappedGoldPrice_ChargesGold_DropsABoxWithThePlane_AndRaisesThePrice()
    {
        // Below the fourth plane the list stays at its top, where the first row is.
        Open(3);
        _kit.Lay(1);
        GameGlobalData.gold = 1000;
        // Listening starts after the gold is set, so the recorded notices come from the purchase.
        var goldSent = NotificationRecorder.Listen("GOLD_UPDATE", "MAIN_VIEW_SET_COST");

        Tap(Row(1).btnBuyGold!);

        Assert.Equal(new[] { 1 }, BoxedPlanes());
        // The body of GOLD_UPDATE is the change, not the new total: -100 takes 1000 down to 900.
        Assert.Equal(-100d, goldSent.Received.First(r => r.Name == "GOLD_UPDATE").Body);
        Assert.Equal(1, goldSent.Count("MAIN_VIEW_SET_COST"));
        Assert.True(Board.GetTargetCost(1) > 100);
        Assert.Equal(900d, GameGlobalData.gold, 6);
    }

    [Fact]
    public void TooLittleGold_OpensNothing_AndTellsSo_BeforeTheExchangeIsOpen()
    {
        Open(6);
        GameGlobalData.gold = 50;
        var tips = NotificationRecorder.Listen("TIP_VIEW_SHOW");

        Mediator.ClickItemBuyGold(1);

        // Looks for plane 1 alone, so a box holding another plane would not fail the test.
        Assert.DoesNotContain(1, BoxedPlanes());
        Assert.Equal(new object?[] { LanguageConfig.common_notEnoughgold }, tips.Received.Select(r => r.Body));
    }

    [Fact]
    public void ADiamondPurchase_ChargesTheFullPrice_OrTellsThereAreTooFewDiamonds()
    {
        Open(6);
        _kit.Lay(1);
        // 30 diamonds cover the price of 29 once; the 1 left over makes the second purchase fail.
        GameGlobalData.diamond = 30;
        var sent = NotificationRecorder.Listen("DIAMOND_UPDATE", "TIP_VIEW_SHOW");

        Mediator.ClickItemBuyDiamond(4);
        Assert.Equal(new[] { 4 }, BoxedPlanes());
        // The diamond change is sent as a float and the gold change as a double. The bodies are
        // compared as objects, so the literal's type has to match too.
        Assert.Equal(-29f, sent.Received.Single(r => r.Name == "DIAMOND_UPDATE").Body);

        Mediator.ClickItemBuyDiamond(4);
        Assert.Equal(LanguageConfig.common_notEnoughDiamond, sent.Received.Last().Body);
        Assert.Single(BoxedPlanes());
    }

    [Fact]
    public void AWatchedVideo_DropsTheBox_AndWithoutAVideoTheRowWaits()
    {
        Open(6);
        _kit.Lay(1);
        Tap(Row(3).btnBuyAds!);
        Assert.Equal(new[] { 3 }, BoxedPlanes());

        // Turning isTest off leaves no video to show. The rows don't pick that up by themselves
        // here, hence RefreshAll before the button is checked.
        AdManager.Instance.isTest = false;
        Mediator.RefreshAll();
        Assert.False(Row(3).btnBuyAds!.Interactable);
        var tips = NotificationRecorder.Listen("TIP_VIEW_SHOW");
        // Called on the mediator because the button is now disabled; the call answers with the tip
        // itself.
        Mediator.ClickItemFree(3);
        Assert.Equal(LanguageConfig.common_noVedio, tips.Received.Single().Body);
    }

    [Fact]
    public void AFullBoard_RefusesGoldDiamondAndVideoPurchases()
    {
        Open(6);
        // Puts a plane on each unlocked place, however many the board has at this level.
        _kit.Lay(Enumerable.Repeat(1, Board.placeMgr.places.Count(p => !p.IsLock)).ToArray());
        Assert.True(Board.IsFull());
        // Gold and diamonds are plentiful, so a refusal can only come from the full board.
        GameGlobalData.gold = 1e9;
        GameGlobalData.diamond = 1000;
        var tips = NotificationRecorder.Listen("TIP_VIEW_SHOW", "GOLD_UPDATE", "DIAMOND_UPDATE");

        Mediator.ClickItemBuyGold(1);
        Mediator.ClickItemBuyDiamond(4);
        Mediator.ClickItemFree(3);

        // The recorder also listens for both money notices, so exactly three tips proves that
        // nothing was charged.
        Assert.Equal(Enumerable.Repeat<object?>(LanguageConfig.shop_placeFull, 3), tips.Received.Select(r => r.Body));
        Assert.Empty(BoxedPlanes());
    }

    [Fact]
    public void ABoardThatFillsDuringTheVideo_QueuesThePlane_WhichDropsOnceAPlaceIsFree()
    {
        Open(6);
        var planes = _kit.Lay(Enumerable.Repeat(1, Board.placeMgr.places.Count(p => !p.IsLock)).ToArray());

        // Runs the reward step directly, past the full-board check that ClickItemFree makes first.
        // A video already watched must still pay out, so plane 3 goes to the queue.
        ShopViewMediator.GrantAfterVideo(3);

        Assert.Empty(BoxedPlanes());
        var helper = Board.giftMgr.GetHelper<PlaneMGiftHelper>()!;
        Assert.Contains(helper.Cache, e => e.planeId == 3);
        // Freeing one place is enough: within a second the queued box drops there.
        Board.Remove(planes[0]!);
        _kit.Seconds(1f);
        Assert.Equal(new[] { 3 }, BoxedPlanes());
    }

    [Theory]
    [InlineData(3, false)]
    [InlineData(14, true)]
    public void Opening_ScrollsToThePlanesBelowTheNewest_OnlyFromTheFourthOn(int unlockID, bool scrolled)
    {
        var view = Open(unlockID);
        _kit.Step(5);
        // A content offset above zero means the list has moved down from its top.
        float y = view.navigator!.content!.AnchoredPosition.Y;
        Assert.Equal(scrolled, y > 1f);
    }

    /// <summary>
    /// At 10 gold the first notice leaves the price marked unaffordable. With 1000 gold the next
    /// five notices leave that colour stale, and the sixth refreshes it.
    /// </summary>
    [Fact]
    public void StatusNotices_RefreshTheRowsOnceInSix()
    {
        Open(1);
        var price = Row(1).btnBuyGold!.txtLabel!;
        GameGlobalData.gold = 10;
        ApplicationFacade.Instance.SendNotification(ShopViewMediator.BUY_STATUS);
        Assert.Equal(Palette.Unaffordable, price.Color);

        GameGlobalData.gold = 1000;
        for (int i = 0; i < 5; i++) ApplicationFacade.Instance.SendNotification(ShopViewMediator.BUY_STATUS);
        Assert.Equal(Palette.Unaffordable, price.Color);
        ApplicationFacade.Instance.SendNotification(ShopViewMediator.BUY_STATUS);
        Assert.Equal(Palette.Affordable, price.Color);
    }

    [Fact]
    public void Closing_HidesTheShop_AndTheNextOpeningRefreshesTheBuiltRows()
    {
        var view = Open(1);
        var first = Row(1);
        view.btnClose!.OnClick.Invoke();
        Assert.False(Mediator.isInit);
        GameGlobalData.unlockID = 6;
        UIViewManager.Instance.ShowView<ShopView>(ShopViewMediator.INIT, null);
        _kit.Step(2);
        // The same row object shows that reopening reuses the rows. Row 2, locked at unlockID 1,
        // now reads its price, so the reused rows were also refreshed.
        Assert.Same(first, Row(1));
        Assert.Equal("gold 260", Shown(Row(2)));
    }

    [Fact]
    public void AVideoLoadedWhileTheShopIsShut_BuildsTheRows_AndTheOpeningStillScrolls()
    {
        _kit = new BoardTestKit(_session);
        GameGlobalData.unlockID = 14;
        AdManager.Instance.isTest = true;
        // Shown without INIT, the view and its mediator exist but the shop doesn't count as
        // opened. A loaded video then builds the rows while isInit stays false, so the later INIT
        // must still scroll to the newest planes even though the rows are already there.
        UIViewManager.Instance.ShowView<ShopView>();
        ApplicationFacade.Instance.SendNotification(ShopViewMediator.AD_LOADED, "video");
        Assert.Equal(GameGlobalData.mergeTargetJson.Length, Mediator.planeList.Count);
        Assert.False(Mediator.isInit);

        ApplicationFacade.Instance.SendNotification(ShopViewMediator.INIT);
        _kit.Step(45);
        var view = UIViewManager.Instance.GetView<ShopView>()!.Root!.GetComponent<ShopViewComponent>()!;
        Assert.True(view.navigator!.content!.AnchoredPosition.Y > 1f);
    }
}
