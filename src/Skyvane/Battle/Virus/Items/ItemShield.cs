/*
 * Holds no state of its own: touch raises the item shield on PlayerManager and time-out lowers it,
 * while the pause, continue and clean hooks leave it as it is.
 */
using Skyvane.Battle.Player;
using Skyvane.Data;

namespace Skyvane.Battle.Virus;

/// <summary>The shield item: the plane's item shield is up while it runs.</summary>
public sealed class ItemShield : ItemBase
{
    protected override void OnInit()
    {
    }

    protected override void OnTouchPlayer(Skyvane.Battle.Player.Player? player)
    {
        PlayerManager.Instance.SetItemShield(true);
    }

    protected override void OnTimeOut()
    {
        PlayerManager.Instance.SetItemShield(false);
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
