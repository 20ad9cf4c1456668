/*
 * Checks that starting the board builds the top banner and the tip in their own layers with their
 * parts wired, and that the banner's plus buttons change nothing by themselves. Building a
 * BoardTestKit is what creates the views, so it comes before any lookup in the view manager.
 */
using Skyvane.Data;
using Skyvane.Merge;

namespace Skyvane.Tests.Merge;

/// <summary>
/// Joins the collection that runs without parallel tests, because the views and balances read here
/// are static.
/// </summary>
[Collection(GameCollection.Name)]
public sealed class BannerLayoutTests : IDisposable
{
    private readonly GameTestSession _session = GameTestReset.Fresh(loadTables: false);

    public void Dispose() => _session.Dispose();

    [Fact]
    public void TheBannerAndTheTip_AreBuiltInTheirLayersAtStart_WithEveryPartTheirLogicUses()
    {
        // Built for its effect on the game's statics; the kit itself is not needed afterwards.
        new BoardTestKit(_session);
        var views = UIViewManager.Instance;

        var banner = views.GetView<TopBannerView>()!;
        Assert.True(banner.IsShow);
        Assert.Same(views.GetLayerTran(GameGlobalData.LAYER_UI_50), banner.Root!.Transform.Parent);
        var c = banner.Root.GetComponent<TopBannerViewComponent>()!;
        Assert.All(new object?[] { c.txtGold, c.txtSecoundGold, c.txtDiamond, c.tranGold, c.tranDiamond, c.btnAddGold, c.btnAddDiamond },
            Assert.NotNull);

        var tip = views.GetView<TipView>()!;
        Assert.True(tip.IsShow);
        Assert.Same(views.GetLayerTran(GameGlobalData.LAYER_UI_130), tip.Root!.Transform.Parent);
        var t = tip.Root.GetComponent<TipViewComponent>()!;
        Assert.All(new object?[] { t.rectTranTip, t.canvasGroupTip, t.txtTip }, Assert.NotNull);
        // The tip view counts as shown while its box is inactive, and it blocks no raycasts, so it
        // can stay open on its layer without taking touches from what lies below.
        Assert.False(t.rectTranTip!.GameObject.ActiveSelf);
        Assert.False(t.canvasGroupTip!.BlocksRaycasts);
    }

    [Fact]
    public void TheBannersPlusButtons_DoNothingOfTheirOwn()
    {
        var kit = new BoardTestKit(_session);
        var c = UIViewManager.Instance.GetView<TopBannerView>()!.Root!.GetComponent<TopBannerViewComponent>()!;
        double gold = GameGlobalData.gold;
        float diamond = GameGlobalData.diamond;
        var shown = Shown();

        // Invokes the click events directly, so the result does not depend on where the buttons
        // lie on screen.
        c.btnAddGold!.OnClick.Invoke();
        c.btnAddDiamond!.OnClick.Invoke();
        kit.Step(2);

        Assert.Equal((gold, diamond), (GameGlobalData.gold, GameGlobalData.diamond));
        Assert.Equal(shown, Shown());
    }

    /// <summary>
    /// Sorted by key, so two snapshots compare equal whenever the same views are shown, whatever
    /// order the manager lists them in.
    /// </summary>
    private static List<string> Shown() => UIViewManager.Instance.Views.Where(v => v.Value.IsShow).Select(v => v.Key).OrderBy(k => k).ToList();
}
