/*
 * Timed pickup that switches the plane's magnet on in Apply and off in OnClear, both through
 * PlayerManager.
 */
using Skyvane.Battle.Player;

namespace Skyvane.Battle.Cube;

/// <summary>Pickup: a magnet round the plane that pulls the pickups in.</summary>
public sealed class MagnetItem : TimedGameItem
{
    public MagnetItem() => velocity = 200f;

    protected override void AddEffect(ItemEffect effect) => PlayerManager.Instance.AddItemEffect<MagnetItem>(effect);

    protected override void Apply()
    {
        Send("BATTLE_VIEW_ITEM", id);
        PlayerManager.Instance.SetMagnet(true);
    }

    public override void OnClear()
    {
        // Stops the countdown first, so it can't fire for a cleared pickup.
        _timer.CancelGracefully();
        PlayerManager.Instance.SetMagnet(false);
    }
}
