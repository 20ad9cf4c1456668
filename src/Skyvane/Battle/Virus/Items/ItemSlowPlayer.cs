using Skyvane.Battle.Player;
using Skyvane.Data;

namespace Skyvane.Battle.Virus;

/// <summary>The slow-player item: the plane follows the finger at 7 % of its speed.</summary>
public sealed class ItemSlowPlayer : ItemBase
{
    /// <summary>The plane's slow-down key of this item.</summary>
    public const string SlowKey = "ItemSlowPlayer";

    protected override void OnInit()
    {
    }

    protected override void OnTouchPlayer(Skyvane.Battle.Player.Player? player)
    {
        player?.SlowDown(SlowKey, 0.07f);
    }

    protected override void OnTimeOut()
    {
        _target?.RecoverSpeed(SlowKey);
    }

    protected override void OnPause()
    {
    }

    protected override void OnContinue()
    {
    }

    protected override void OnClean()
    {
    }
}
