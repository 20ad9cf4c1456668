/*
 * Checks the HUD of the virus mode on a booted game: the level strip, the timed widgets, the
 * column of gained items and the warning that blinks. Most tests open the mode with StartVirus,
 * send notifications and inspect the components found through Hud and Mediator. Several measure
 * the bytes allocated by one send. They first run the same path as a warm-up, create boxed
 * arguments beforehand, and read the counter right before and right after the send, so nothing
 * else is counted. Items come from TestItem, whose end a test can trigger by hand, or from real
 * item classes where the kind matters.
 */
using Microsoft.Xna.Framework;
using Skyvane.Battle.Virus;
using Skyvane.Data;
using Skyvane.Engine.Mvc;
using Skyvane.Engine.Scene;
using Skyvane.Screens.Battle;
using Skyvane.Tests.Battle.Cube;
using Skyvane.Tests.Core;

namespace Skyvane.Tests.Screens.Battle;

/// <summary>The virus HUD: its level strip, its widgets, the gained items' column and their countdown lines.</summary>
[Collection(GameCollection.Name)]
public sealed class VenomHudTests : IDisposable
{
    private readonly CubeField _field = new();

    public void Dispose() => _field.Dispose();

    private static void Send(string name, object? body = null) => ApplicationFacade.Instance.SendNotification(name, body);

    private static VenomBattleViewMediator Mediator => (VenomBattleViewMediator)ApplicationFacade.Instance.RetrieveMediator(nameof(VenomBattleViewMediator))!;

    /// <summary>
    /// The virus view has its own class but carries the same component type as the level HUD.
    /// </summary>
    private static BattleViewComponent Hud => UIViewManager.Instance.GetView<VenomBattleView>()!.Root!.GetComponent<BattleViewComponent>()!;

    private void StartVirus()
    {
        Send("GAME_START", LevelType.Virus);
        _field.Step();
    }

    [Fact]
    public void AShieldPickup_ShowsNoWidget_TheOthersStackByOneHundredForty()
    {
        StartVirus();
        Send("BATTLE_VIEW_ITEM", 7);
        Assert.Empty(Mediator.Items.Shown);
        Send("BATTLE_VIEW_ITEM", 5);
        Send("BATTLE_VIEW_ITEM", 8);
        _field.Step(40);
        // Item 7 left no gap: 5 and 8 take the two places, with the newest at 640 and the older
        // one 140 below it.
        Assert.Equal(new[] { 500f, 640f }, Mediator.Items.Shown.Select(w => w.tran!.AnchoredPosition.Y).ToArray());
    }

    [Fact]
    public void PastTheLastVirusLevel_TheStripReadsTheRowTheScriptPlays()
    {
        int rows = GameGlobalData.venomModuleLevelConifg.Length;
        // Three past the end of the table, so the row has to be picked by the replay rule and
        // cannot be read by index.
        GameGlobalData.venomLevelID = rows + 3;
        var strip = VenomBattleViewMediator.VenomLevelStrip();
        var played = BallLevelHelp.PlayedRow()!.Value;
        Assert.Equal(played.Type > 0, strip.isBoss);
        // The number keeps rising although an earlier row is played: with 20 rows and a
        // maxVenomLevel of 5 it would be 23 + 5 = 28.
        Assert.Equal(rows + 3 + GameGlobalData.maxVenomLevel, strip.number);
    }

    [Fact]
    public void ACubeBossTip_LeavesTheHiddenVirusHudSilent()
    {
        StartVirus();
        // Going back to the main screen hides the virus HUD, but its view and mediator stay, so it
        // could still hear the warning meant for the cube HUD.
        Send("GAME_MAIN");
        _field.Step();
        GameGlobalData.levelID = 0;
        Send("GAME_START", LevelType.Level);
        _field.Step();

        Send("BATTLE_VIEW_SHOWBOSSTIP", true);

        Assert.False(Hud.BossTipsGameObject!.ActiveSelf);
        Assert.False(Hud.obj_lastObj!.ActiveSelf);
    }

    [Fact]
    public void GainedItems_TakeTheirSlotsDownTheColumn_AndCloseUpWhenOneEnds()
    {
        StartVirus();
        var column = Hud.uIItemIconContent!;
        var first = new GameObject("item1").AddComponent<TestItem>();
        var second = new GameObject("item2").AddComponent<TestItem>();

        Send("BATTLE_GAIN_ITEM", first);
        Send("BATTLE_GAIN_ITEM", second);

        // The icons are kept in child order now, so that the one left over can be recognised after
        // the first has ended.
        var icons = Enumerable.Range(0, column.Transform.ChildCount).Select(i => (RectTransform)column.Transform.GetChild(i)).ToArray();
        Assert.Equal(new Vector2(0f, 550f), icons[0].AnchoredPosition);
        // The second slot lies one GridSize from the first, so the test follows the layout's own
        // spacing.
        Assert.Equal(new Vector2(0f, 550f) + column.GridSize, icons[1].AnchoredPosition);

        first.End();
        // Two seconds for the remaining icon to slide into the first slot. It is then compared at
        // whole units.
        _field.Step(120);
        var shown = Enumerable.Range(0, column.Transform.ChildCount).Select(i => (RectTransform)column.Transform.GetChild(i))
            .Where(r => r.GameObject.ActiveSelf).ToArray();
        Assert.Equal(new[] { icons[1] }, shown);
        Assert.Equal(550f, shown[0].AnchoredPosition.Y, 0);
    }

    [Fact]
    public void AnEndedItemsIcon_ShowsTheNextGainedItem_WithoutAllocating()
    {
        StartVirus();
        var column = Hud.uIItemIconContent!.Transform;
        var first = new GameObject("item1").AddComponent<TestItem>();
        var second = new GameObject("item2").AddComponent<TestItem>();
        // Both items are shown and ended once before the measurement, so the icon exists and the
        // path that uses it again has already run.
        Send("BATTLE_GAIN_ITEM", first);
        var icon = column.GetChild(0).GameObject;
        first.End();
        Send("BATTLE_GAIN_ITEM", second);
        second.End();

        // The counter covers the current thread only, so work on other threads does not disturb
        // the result.
        long before = GC.GetAllocatedBytesForCurrentThread();
        Send("BATTLE_GAIN_ITEM", first);
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;

        // Three gains with an end between them still leave one child, so the icon is used again
        // and not made anew.
        Assert.Equal(1, column.ChildCount);
        Assert.True(icon.ActiveSelf);
        Assert.Same(first, icon.GetComponent<UIItemIconRenderer>()!.item);
        Assert.Equal(0L, bytes);
    }

    // A battle collects garbage now and then; the icon names the kind it shows without building anything after one.
    [Theory]
    [InlineData(typeof(ItemWeakenVenom))]
    [InlineData(typeof(ItemFastFireRate))]
    [InlineData(typeof(ItemCoinBullet))]
    public void AGainedItemsIcon_NamesItsKind_WithoutAllocatingAfterACollection(Type kind)
    {
        StartVirus();
        var column = Hud.uIItemIconContent!.Transform;
        // Real item classes are needed here because the icon's name depends on the item's kind.
        var first = (ItemBase)new GameObject("item1").AddComponent(kind);
        var second = (ItemBase)new GameObject("item2").AddComponent(kind);
        // Once round the same way: the icon shows one item, then the next in the same place.
        Send("BATTLE_GAIN_ITEM", first);
        var icon = column.GetChild(0).GameObject.GetComponent<UIItemIconRenderer>()!;
        // The icon is released directly, so the test does not depend on how each real item runs
        // out.
        icon.Release();
        Send("BATTLE_GAIN_ITEM", second);
        icon.Release();
        // The second collection also takes what the finalizers let go. Anything that is not
        // strongly held is gone before the measurement.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();

        long before = GC.GetAllocatedBytesForCurrentThread();
        Send("BATTLE_GAIN_ITEM", first);
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(1, column.ChildCount);
        Assert.Same(first, icon.item);
        // ItemName is called after the counter was read, so whatever it may allocate is not
        // charged to the send.
        Assert.Equal(UIItemIconRenderer.ItemName(first), icon.nameTxt!.Content);
        Assert.NotEmpty(icon.nameTxt.Content);
        Assert.Equal(0L, bytes);
    }

    [Fact]
    public void ALastWaveTipAgain_BlinksTheSameFrames_WithoutAllocating()
    {
        StartVirus();
        // On a boss level the warning would be another one, so the test first makes sure that the
        // level has no boss.
        Assert.False(VenomBattleViewMediator.VenomLevelStrip().isBoss);
        var images = new[] { Hud.bg_commonImg!, Hud.tips_commonImg! };
        // The whole blink at 60 frames a second, plus ten frames to be sure it has ended before
        // the next one starts.
        int frames = (int)(BattleHud.BlinkSeconds * BattleHud.BlinkLoops * 60f) + 10;
        // Boxed once out here. Passing a plain bool would allocate a new box at the send and spoil
        // the count of zero.
        object show = true;
        // Only the send is measured, not the frames after it. The result holds one alpha for each
        // of the two images in every frame.
        byte[] Blink(out long bytes)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            Send("BATTLE_VIEW_SHOWBOSSTIP", show);
            bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            var alphas = new List<byte>();
            for (int i = 0; i < frames; i++)
            {
                _field.Step();
                foreach (var image in images) alphas.Add(image.Color.A);
            }
            return alphas.ToArray();
        }

        var first = Blink(out _);
        var second = Blink(out long bytes);

        // At least one frame has to be clearly dimmed, as two runs at constant full alpha would
        // also be equal.
        Assert.Contains(first, a => a < 200);
        Assert.Equal(first, second);
        Assert.Equal(0L, bytes);
    }

    [Fact]
    public void AWarmCoinPickup_UpdatesTheGoldCounter_WithoutAllocating()
    {
        StartVirus();
        // Boxed once for the same reason as any measured body: a double passed as an object would
        // allocate at each send.
        object coin = 1.001d;
        for (int i = 0; i < 20; i++) Send("TEMP_GOLD_ADD", coin);
        string warm = Hud.txtGold!.Content;

        long before = GC.GetAllocatedBytesForCurrentThread();
        Send("TEMP_GOLD_ADD", coin);
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;

        // The text must really have changed, since a counter that ignored the pickup would
        // allocate nothing either.
        Assert.NotEqual(warm, Hud.txtGold.Content);
        Assert.Equal(GameUtils.DoubleToUnit3(GameGlobalData.tempGold), Hud.txtGold.Content);
        Assert.Equal(0L, bytes);
    }

    /// <summary>
    /// The six markers span 50 units and the line covers what is left of them. At half time it ends
    /// at x = 25, so it holds the markers at 0, 10 and 20 and the end point: four points. With no
    /// time left it still has two, both at x = 0.
    /// </summary>
    [Theory]
    [InlineData(0f, 6)]
    [InlineData(0.5f, 4)]
    [InlineData(1f, 2)]
    public void TheCountdownLine_CoversThePathStillLeft(float share, int points)
    {
        var markers = Enumerable.Range(0, 6).Select(i => new Vector3(i * 10f, 0f, 0f)).ToArray();
        var line = new List<Vector3>();

        UIItemIconRenderer.BuildPoints(line, markers, share * 8f, 8f);

        Assert.Equal(points, line.Count);
        Assert.Equal(0f, line[0].X);
        Assert.Equal((1f - share) * 50f, line[^1].X, 3);
        Assert.Equal(-1f, line[^1].Z);
        // Depth alternates between 0 and -0.5 along the line, and the end point lies in front at
        // -1.
        for (int i = 0; i < line.Count - 1; i++) Assert.Equal(i % 2 == 0 ? 0f : -0.5f, line[i].Z);
    }

    /// <summary>
    /// The least an item can be: its callbacks do nothing, and End raises the time-out event at
    /// once, so a test decides when the item is over.
    /// </summary>
    private sealed class TestItem : ItemBase
    {
        public void End() => EventItemTimeOut.Invoke();

        protected override void OnInit() { }

        protected override void OnTouchPlayer(Skyvane.Battle.Player.Player? player) { }

        protected override void OnTimeOut() { }

        protected override void OnPause() { }

        protected override void OnContinue() { }

        protected override void OnClean() { }
    }
}
