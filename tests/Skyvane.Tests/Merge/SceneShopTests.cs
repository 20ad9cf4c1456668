/*
 * Checks the scene shop from its data to its effects: which scenes SceneProxy lists, how the tiles
 * and the buy button show them, and what buying one changes. The constructor boots the board for
 * each test, and Open shows the view and may be called again to reopen it. Tiles follow the order
 * of the proxy's dataList, so an index in one is valid in the other. Purchases go to static game
 * data, which is why the class shares the game collection.
 */
using Microsoft.Xna.Framework;
using Skyvane.Art;
using Skyvane.Data;
using Skyvane.Engine.Effects;
using Skyvane.Engine.Render;
using Skyvane.Engine.Scene;
using Skyvane.Merge;
using Skyvane.Tests.Core;

namespace Skyvane.Tests.Merge;

/// <summary>The scene shop: the listed scenes, their prices and owned marks, and the buff a bought scene applies.</summary>
[Collection(GameCollection.Name)]
public sealed class SceneShopTests : IDisposable
{
    private readonly GameTestSession _session = GameTestReset.Fresh(loadTables: false);
    private readonly BoardTestKit _kit;

    /// <summary>
    /// xUnit makes a new instance for each test, so each starts on a newly booted board with no
    /// view opened.
    /// </summary>
    public SceneShopTests()
    {
        _kit = new BoardTestKit(_session);
    }

    public void Dispose() => _session.Dispose();

    /// <summary>
    /// Looked up on each use; the view has to have been shown before the tile list is read.
    /// </summary>
    private static SceneViewMediator Mediator => (SceneViewMediator)ApplicationFacade.Instance.RetrieveMediator(nameof(SceneViewMediator))!;

    private static SceneProxy Proxy => (SceneProxy)ApplicationFacade.Instance.RetrieveProxy(nameof(SceneProxy))!;

    private SceneViewComponent Open()
    {
        UIViewManager.Instance.ShowView<SceneView>(SceneViewMediator.INIT, null);
        _kit.Step(40);
        return UIViewManager.Instance.GetView<SceneView>()!.Root!.GetComponent<SceneViewComponent>()!;
    }

    private void Tap(Component control)
    {
        var centre = RectClip.WorldRectOf((RectTransform)control.Transform).Center;
        _kit.Pointer.Press(BoardTestKit.Screen(new Vector3(centre, 0f)));
        _kit.Step(1);
        _kit.Pointer.Release();
        _kit.Step(1);
    }

    [Fact]
    public void TheProxy_ListsOnlyPricedScenes_AndAnUnlistedIdReadsAsAnEmptyRow()
    {
        Assert.Equal(new[] { 2, 3, 5, 6 }, Proxy.dataList.Select(s => s.ID));
        // An id that isn't listed gives a row with ID 0 and cost 0 instead of null, so callers can
        // read it without a null check.
        Assert.Equal(0, Proxy.GetData(1).ID);
        Assert.Equal(0d, Proxy.GetData(99).Cost);
        Assert.Equal(300d, Proxy.GetData(3).Cost);
    }

    [Fact]
    public void Opening_ShowsATilePerScene_TheFirstSelected_WithItsPriceAgainstTheDiamonds()
    {
        // 100 diamonds are fewer than the first scene's price of 200, which is why its price must
        // show in the unaffordable colour.
        GameGlobalData.diamond = 100;
        var view = Open();

        Assert.Equal(4, Mediator.list.Count);
        Assert.Equal(new[] { true, false, false, false }, Mediator.list.Select(t => t.objSelect!.ActiveSelf));
        Assert.Equal(LanguageConfig.scene_bg_star, Mediator.list[0].txtName!.Content);
        Assert.Equal(GameUtils.FormatText(LanguageConfig.scene_buff_plane_price, "15"), Mediator.list[1].txtEffect!.Content);
        Assert.All(Mediator.list, t => Assert.False(t.imgUsing!.GameObject.ActiveSelf));
        Assert.Equal(SceneViewMediator.STATE_BUY, view.btnBuy!.initIndex);
        Assert.Equal("200", view.btnBuy.txtContents[0].Content);
        Assert.Equal(Palette.Unaffordable, view.btnBuy.txtContents[0].Color);
        Assert.Equal(LanguageConfig.main_scene, view.txtTitle!.Content);
    }

    /// <summary>
    /// Pairs each scene id with a check of its buff. The checks are functions because they must
    /// read the game data after the purchase, not when the list is built. Computed factors are
    /// compared with a small tolerance. The check for scene 6 only asks for positive times; the
    /// exact factor is tested in the theory itself.
    /// </summary>
    public static TheoryData<int, Func<bool>> Buffs => new()
    {
        { 2, () => Math.Abs(EarningBuffManager.Instance.GetBuff() - 1.2) < 1e-9 },
        { 3, () => GameGlobalData.sceneBuffBuyCost == 15 },
        { 5, () => Math.Abs(GameGlobalData.sceneBuffBattleGold - 1.3) < 1e-9 },
        { 6, () => GameGlobalData.itemJson.Where(i => i.Time != 0).All(i => i.Time > 0) },
    };

    [Theory]
    [MemberData(nameof(Buffs))]
    public void BuyingAScene_WithDiamondsEqualToItsCost_OwnsIt_ChargesIt_AndAppliesItsBuff(int id, Func<bool> buffApplied)
    {
        var cost = Proxy.GetData(id).Cost;
        // Exactly the price is the edge case: the purchase must go through and leave 0 diamonds.
        GameGlobalData.diamond = (float)cost;
        // The times are copied as numbers before the purchase, since scene 6 changes the items
        // themselves.
        double[] itemTimes = GameGlobalData.itemJson.Select(i => i.Time).ToArray();
        var view = Open();
        int index = Proxy.dataList.FindIndex(s => s.ID == id);

        // The buy button acts on the selected tile, so the tile has to be tapped first.
        Tap(Mediator.list[index].btnClick!);
        Assert.Equal(index, Mediator.selectIndex);
        Tap(view.btnBuy!.btnClick!);

        Assert.Contains(id, GameGlobalData.sceneBoughtIDs);
        Assert.Equal(0f, GameGlobalData.diamond);
        Assert.True(buffApplied());
        Assert.Equal(SceneViewMediator.STATE_USING, view.btnBuy.initIndex);
        Assert.True(Mediator.list[index].imgUsing!.GameObject.ActiveSelf);
        // Scene 6 lengthens item times by a quarter, so a time of 60 would become 75, and 0 stays
        // 0.
        if (id == 6)
            for (int i = 0; i < itemTimes.Length; i++) Assert.Equal(itemTimes[i] * 1.25, GameGlobalData.itemJson[i].Time, 6);
    }

    [Fact]
    public void AnOwnedScene_IsNotSoldAgain_AndTooFewDiamondsTellSo()
    {
        // Scene 2 is marked as owned before opening because it is the first tile and so selected
        // at once. Buying it again must send nothing.
        GameGlobalData.sceneBoughtIDs.Add(2);
        GameGlobalData.diamond = 250;
        var view = Open();
        var sent = NotificationRecorder.Listen("DIAMOND_UPDATE", "TIP_VIEW_SHOW");
        Assert.Equal(SceneViewMediator.STATE_USING, view.btnBuy!.initIndex);

        Mediator.ClickBuy();
        Assert.Empty(sent.Received);

        // Index 1 is scene 3, which costs 300, so 250 diamonds are too few and must remain
        // untouched.
        Mediator.ClickSelect(1);
        Mediator.ClickBuy();
        Assert.Equal(new object?[] { LanguageConfig.common_notEnoughDiamond }, sent.Received.Select(r => r.Body));
        Assert.Equal(250f, GameGlobalData.diamond);
        Assert.DoesNotContain(3, GameGlobalData.sceneBoughtIDs);
    }

    [Fact]
    public void TilesAndTheSelection_StayBetweenShowings()
    {
        var view = Open();
        var first = Mediator.list[0];
        // Index 2 differs from the default selection of 0, so finding it after reopening shows
        // that the selection was kept and not set anew.
        Mediator.ClickSelect(2);
        view.btnClose!.OnClick.Invoke();
        Open();
        Assert.Same(first, Mediator.list[0]);
        Assert.Equal(2, Mediator.selectIndex);
        Assert.True(Mediator.list[2].objSelect!.ActiveSelf);
    }
}
