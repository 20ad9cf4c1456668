/*
 * Checks how PlayerManager keeps timed items, using timers that write their names into a shared
 * list when they end. Each test adds items by type, steps the battle's clock and compares that
 * list, so both what fired and in which order are visible. The later tests switch the magnet and
 * the item looks directly and check the plane's range and the effect objects.
 */
using Skyvane.Battle.Cube;
using Skyvane.Battle.Player;
using Skyvane.Data;

namespace Skyvane.Tests.Battle.Player;

/// <summary>The registry of items in effect: one per kind, restarted by a new pickup, paused, resumed and cleared with the battle.</summary>
[Collection(GameCollection.Name)]
public sealed class ItemEffectTests : IDisposable
{
    private readonly PlaneBattle _battle = new();
    private readonly List<string> _ended = new();

    /// <summary>
    /// A battle must be running first, since the tests below use its leader and its clock.
    /// </summary>
    public ItemEffectTests() => _battle.Start(LevelType.Level);

    public void Dispose() => _battle.Dispose();

    private static PlayerManager Players => PlayerManager.Instance;

    /// <summary>
    /// Three outcomes leave three different marks: the plain name when the main timer ends,
    /// "finish" for the optional second timer, and "cleared" for the clear action.
    /// </summary>
    private ItemEffect Item(string name, float seconds, float? finish = null)
    {
        var timer = Timer.Register(seconds, () => _ended.Add(name));
        var second = finish is { } f ? Timer.Register(f, () => _ended.Add(name + " finish")) : null;
        return new ItemEffect(timer, second, () => _ended.Add(name + " cleared"));
    }

    [Fact]
    public void ASecondPickupOfARunningKind_RestartsItsTime_WithoutTheFirstOnesClearAction()
    {
        var first = Item("shield 1", 5f);
        Players.AddItemEffect<ShieldItem>(first);
        _battle.StepSeconds(3f);

        var second = Item("shield 2", 5f);
        Players.AddItemEffect<ShieldItem>(second);
        // Six seconds have passed in total, so the first timer of 5 seconds would have fired by
        // now had it not been cancelled. The second has 2 seconds left, which the next 2.1 seconds
        // cover.
        _battle.StepSeconds(3f);
        Assert.Empty(_ended);
        _battle.StepSeconds(2.1f);

        Assert.Equal(new[] { "shield 2" }, _ended);
        Assert.True(first.timer.IsCancelled);
        // The registry is keyed by the type's name, and the entry stays in it even after its timer
        // has ended.
        Assert.Same(second, Players.ItemEffects[nameof(ShieldItem)]);
    }

    [Fact]
    public void ItemsOfDifferentKinds_RunSideBySide()
    {
        Players.AddItemEffect<ShieldItem>(Item("shield", 2f));
        Players.AddItemEffect<MagnetItem>(Item("magnet", 1f));

        _battle.StepSeconds(2.1f);

        // The order follows the running times, 1 second before 2, not the order of adding.
        Assert.Equal(new[] { "magnet", "shield" }, _ended);
        Assert.Equal(2, Players.ItemEffects.Count);
    }

    [Fact]
    public void APickupOfARunningKind_CancelsItsSecondTimerToo()
    {
        var rush = Item("rush", 5f, finish: 2f);
        Players.AddItemEffect<SuperItem>(rush);

        Players.AddItemEffect<SuperItem>(Item("rush again", 5f));
        // Three seconds are past the first item's finish at 2 but short of the new item's 5, so
        // any entry in the list would come from a timer that should be cancelled.
        _battle.StepSeconds(3f);

        Assert.True(rush.timerFinish!.IsCancelled);
        Assert.Empty(_ended);
    }

    [Fact]
    public void Pause_HoldsBothTimersOfAnItem_UntilTheBattleGoesOn()
    {
        Players.AddItemEffect<SuperItem>(Item("rush", 2f, finish: 1f));
        _battle.StepSeconds(0.5f);

        ApplicationFacade.Instance.SendNotification("GAME_PAUSE", false);
        // The finish timer has used 0.5 of its 1 second. Five paused seconds would end both timers
        // if either still ran.
        _battle.StepSeconds(5f);
        Assert.Empty(_ended);

        ApplicationFacade.Instance.SendNotification("GAME_CONTINUE");
        // Running time is now 1.1 seconds, past the finish at 1; one more second makes 2.1, past
        // the main timer at 2.
        _battle.StepSeconds(0.6f);
        Assert.Equal(new[] { "rush finish" }, _ended);
        _battle.StepSeconds(1f);
        Assert.Equal(new[] { "rush finish", "rush" }, _ended);
    }

    [Fact]
    public void Clear_RunsEachItemsClearAction_AndEmptiesTheRegistry()
    {
        var shield = Item("shield", 5f);
        Players.AddItemEffect<ShieldItem>(shield);
        Players.AddItemEffect<DoubleGoldItem>(Item("gold", 5f));

        Players.ClearItemEffect();
        // Six more seconds show that the 5-second timers are dead: only the clear marks appear, in
        // the order the items were added.
        _battle.StepSeconds(6f);

        Assert.Equal(new[] { "shield cleared", "gold cleared" }, _ended);
        Assert.True(shield.timer.IsCancelled);
        Assert.Empty(Players.ItemEffects);
    }

    [Fact]
    public void LeavingTheBattle_ClearsTheItems()
    {
        Players.AddItemEffect<ShieldItem>(Item("shield", 5f));

        ApplicationFacade.Instance.SendNotification("GAME_MAIN");

        Assert.Equal(new[] { "shield cleared" }, _ended);
        Assert.Empty(Players.ItemEffects);
    }

    [Fact]
    public void Magnet_WidensTheRangeOnce_AndShowsItsRings()
    {
        var leader = _battle.Leader;
        Assert.Equal(1f, leader.MagnetRadius);

        Players.SetMagnet(true);
        // The repeated call must leave the radius at 4 and the ring effect at one instance, so
        // switching on is not cumulative.
        Players.SetMagnet(true);
        Assert.Equal(4f, leader.MagnetRadius);
        Assert.True(GameGlobalData.isMagnet);
        Assert.Equal(1, EffectHelper.Instance.Count("eff_item_magnet"));

        Players.SetMagnet(false);
        Assert.Equal(1f, leader.MagnetRadius);
        // This call sets the radius it is given, 10, instead of the magnet's usual 4.
        Players.SetMagnetCollider(true, 10f);
        Assert.Equal(10f, leader.MagnetRadius);
    }

    [Theory]
    [InlineData("rush")]
    [InlineData("flash")]
    public void ItemLooks_AreMadeOnceAndThenOnlyShownOrHidden(string look)
    {
        Action<bool> set = look == "rush" ? Players.SetSuperRush : Players.SetItemFlash;
        string name = look == "rush" ? "eff_item_rush_plane" : "eff_item_get_flash";

        set(true);
        // The reference is kept so the same object can be checked again once it is hidden.
        var effect = Skyvane.Engine.Scene.GameObject.Find(name + "(Clone)")!;
        Assert.Same(_battle.Leader.Transform, effect.Transform.Parent);
        set(false);
        Assert.False(effect.ActiveSelf);
        set(true);

        Assert.True(effect.ActiveSelf);
        // A count of 1 after the second showing proves the hidden object was shown again, not made
        // anew.
        Assert.Equal(1, EffectHelper.Instance.Count(name));
    }

    [Fact]
    public void SuperRush_LinesCrossTheWholeField()
    {
        Players.SetSuperRush(true);

        var lines = Skyvane.Engine.Scene.GameObject.Find("eff_item_rush_line(Clone)")!;
        Assert.Equal(UIViewManager.Instance.GetLayerTran(GameGlobalData.LAYER_SPRITE_75), lines.Transform.Parent);
    }
}
