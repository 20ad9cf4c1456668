using Skyvane.Battle.Player;
using Skyvane.Data;

namespace Skyvane.Battle.Cube;

/// <summary>Pickup: double gold: every later gold grant counts twice while it runs.</summary>
public sealed class DoubleGoldItem : TimedGameItem
{
    protected override void AddEffect(ItemEffect effect) => PlayerManager.Instance.AddItemEffect<DoubleGoldItem>(effect);

    protected override void Apply() => Send("BATTLE_VIEW_ITEM", id);

    protected override void AfterRecycle() => GameGlobalData.doubleGold = 2;

    public override void OnClear()
    {
        GameGlobalData.doubleGold = 1;
        _timer.CancelGracefully();
    }
}
