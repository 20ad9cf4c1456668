/*
 * On touch, sets two global fire values and gives the leader its super shooter; on time-out,
 * writes the values back to 0 and 1 and asks for the change shooter.
 */
using Skyvane.Battle.Player;
using Skyvane.Data;

namespace Skyvane.Battle.Virus;

/// <summary>The fast-fire item: the main gun fires faster, twice the bullets, in its super pattern.</summary>
public sealed class ItemFastFireRate : ItemBase
{
    protected override void OnInit()
    {
    }

    protected override void OnTouchPlayer(Skyvane.Battle.Player.Player? player)
    {
        GameGlobalData.Addfirespeed = 50f;
        GameGlobalData.Bullettimes = 2f;
        PlayerManager.Instance.ChangeLeaderShooter(ShooterType.Super, true, true);
    }

    protected override void OnTimeOut()
    {
        GameGlobalData.Addfirespeed = 0f;
        GameGlobalData.Bullettimes = 1f;
        // isDie is read at time-out, not at pickup, so the last argument is false if the player
        // died meanwhile.
        PlayerManager.Instance.ChangeLeaderShooter(ShooterType.Change, false, !GameGlobalData.isDie);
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
