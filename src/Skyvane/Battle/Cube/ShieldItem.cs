using Skyvane.Battle.Player;

namespace Skyvane.Battle.Cube;

/// <summary>Pickup: a shield: the plane flies through cubes unharmed.</summary>
public sealed class ShieldItem : TimedGameItem
{
    /// <summary>A shield granted on a revive counts no daily task; one touched in flight does.</summary>
    protected override bool CountsDirectGrant => false;

    protected override void AddEffect(ItemEffect effect) => PlayerManager.Instance.AddItemEffect<ShieldItem>(effect);

    protected override void Apply()
    {
        Send("BATTLE_VIEW_ITEM", id);
        PlayerManager.Instance.SetItemShield(true);
    }

    public override void OnClear()
    {
        PlayerManager.Instance.SetItemShield(false);
        _timer.CancelGracefully();
    }
}
