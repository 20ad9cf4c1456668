/*
 * Drives the gold exchange popup by pressing its buttons, then checks the notifications sent, the
 * diamonds taken and the texts shown. Each test gets its own session and board kit, and most go
 * through Open, which lays the planes that set the earning, puts the virus level at the opening
 * value and runs frames before the popup is read. Where a button is pressed, the recorder starts
 * after Open, so it hears only what the press causes.
 */
using Mossgrove;
using Skyvane.Art;
using Skyvane.Data;
using Skyvane.Features;
using Skyvane.Tests.Core;
using Skyvane.Tests.Merge;

namespace Skyvane.Tests.Features;

/// <summary>The gold exchange: when it opens, the gold of its offers at the board's earning, and what each offer costs.</summary>
[Collection(GameCollection.Name)]
public sealed class GoldExchangeTests : IDisposable
{
    private readonly GameTestSession _session = GameTestReset.Fresh(loadTables: false);
    private readonly BoardTestKit _kit;

    public GoldExchangeTests()
    {
        // The kit works on the session, which exists by now because field initialisers run before
        // this body.
        _kit = new BoardTestKit(_session);
        // Test mode lets the video offer pay out without a video; the last test turns it off to
        // reach the refusal.
        AdManager.Instance.isTest = true;
    }

    public void Dispose() => _session.Dispose();

    private GoldExchangeViewComponent Open(params int[] planes)
    {
        _kit.Lay(planes);
        GameGlobalData.venomLevelID = 20;
        GoldExchangeManager.Instance.CheckAndShow();
        _kit.Step(40);
        return UIViewManager.Instance.GetView<GoldExchangeView>()!.Root!.GetComponent<GoldExchangeViewComponent>()!;
    }

    /// <summary>
    /// 19 is refused and 20 accepted. Listening for both outcomes and asking for a single one shows
    /// that tip and popup exclude each other.
    /// </summary>
    [Theory]
    [InlineData(19, false)]
    [InlineData(20, true)]
    public void TheExchange_OpensPastVirusLevelTwenty_ElseTheNotEnoughGoldTip(int venomLevelID, bool opens)
    {
        GameGlobalData.venomLevelID = venomLevelID;
        var tips = NotificationRecorder.Listen("TIP_VIEW_SHOW", GoldExchangeViewMediator.INIT);
        GoldExchangeManager.Instance.CheckAndShow();
        Assert.Equal(opens ? GoldExchangeViewMediator.INIT : "TIP_VIEW_SHOW", tips.Received.Single().Name);
        if (!opens) Assert.Equal(LanguageConfig.common_notEnoughgold, tips.Received[0].Body);
    }

    /// <summary>
    /// Plane 1 alone earns 2 gold a second, so an hour is 2 × 3600 = 7200, shown as 7.2K, with 3.6K
    /// for the half and 1.8K for the quarter. A second such plane doubles all three.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1 }, "1.8K", "3.6K", "7.2K")]
    [InlineData(new[] { 1, 1 }, "3.6K", "7.2K", "14.4K")]
    [InlineData(new[] { 4 }, "16.6K", "33.3K", "66.6K")]
    public void TheOffers_ShowSharesOfAnHoursGold_AtTheBoardsEarning(int[] planes, string quarter, string half, string hour)
    {
        var view = Open(planes);
        // Slot 0 is the video offer and slot 1 the cheapest diamond offer; both give a quarter
        // hour. The video has no diamond price, so the costs are read from slot 1 on.
        Assert.Equal(new[] { quarter, quarter, half, hour }, view.txtEaring.Select(t => t!.Content));
        Assert.Equal(new[] { "20", "36", "64" }, view.txtCost.Skip(1).Select(t => t!.Content));
        Assert.Equal(GameUtils.FormatText(LanguageConfig.goldEx_detail3, 30), view.txtDetail[2]!.Content);
    }

    [Theory]
    [InlineData(1, 20, 1800d)]
    [InlineData(2, 36, 3600d)]
    [InlineData(3, 64, 7200d)]
    public void ADiamondOffer_ChargesItsPrice_AndSendsItsGold(int offer, int price, double gold)
    {
        // 64 diamonds cover any one offer and leave 44, 28 or 0, so the third offer must turn
        // unaffordable whichever was bought. The balance is set before Open so that the popup
        // starts from it.
        GameGlobalData.diamond = 64;
        var view = Open(1);
        var sent = NotificationRecorder.Listen("DIAMOND_UPDATE", "COIN_ADD_ANIM");

        view.btnBuy[offer]!.button.OnClick.Invoke();

        Assert.Equal((float)-price, sent.Received.Single(r => r.Name == "DIAMOND_UPDATE").Body);
        Assert.Equal(gold, (double)sent.Received.Single(r => r.Name == "COIN_ADD_ANIM").Body!, 6);
        Assert.Equal(64f - price, GameGlobalData.diamond);
        Assert.Equal(Palette.Unaffordable, view.txtCost[3]!.Color);
    }

    [Fact]
    public void TooFewDiamonds_ChargeNothing_AndTellSo()
    {
        GameGlobalData.diamond = 19;
        var view = Open(1);
        Assert.Equal(Palette.Unaffordable, view.txtCost[1]!.Color);
        var sent = NotificationRecorder.Listen("DIAMOND_UPDATE", "COIN_ADD_ANIM", "TIP_VIEW_SHOW");

        view.btnBuy[1]!.button.OnClick.Invoke();

        // One body in the whole list means that neither a charge nor gold was sent beside the tip.
        Assert.Equal(new object?[] { LanguageConfig.common_notEnoughDiamond }, sent.Received.Select(r => r.Body));
        Assert.Equal(19f, GameGlobalData.diamond);
    }

    [Fact]
    public void TheVideoOffer_GrantsAQuarterHour_AndWithoutAVideoTellsSo()
    {
        var view = Open(1);
        var sent = NotificationRecorder.Listen("COIN_ADD_ANIM", "TIP_VIEW_SHOW");
        view.btn_buy1!.button.OnClick.Invoke();
        Assert.Equal(1800d, (double)sent.Received.Single().Body!, 6);

        AdManager.Instance.isTest = false;
        view.btn_buy1.button.OnClick.Invoke();
        Assert.Equal(LanguageConfig.common_noVedio, sent.Received.Last().Body);
        // The count is still one from the first press, so the refused video paid nothing.
        Assert.Single(sent.Received, r => r.Name == "COIN_ADD_ANIM");
    }
}
