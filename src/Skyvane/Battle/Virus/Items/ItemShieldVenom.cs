/*
 * Keeps one global flag true between touch and time-out; VenomBlaster.Hitting reads it and skips
 * the hit-point loss, though the hit effect still plays.
 */
using Skyvane.Data;

namespace Skyvane.Battle.Virus;

/// <summary>The shield boss's skill: bullets do no damage while it runs.</summary>
public sealed class ItemShieldVenom : BossSkillItem
{
    public ItemShieldVenom() : base(2f)
    {
    }

    protected override void OnInit()
    {
    }

    protected override void OnTouchPlayer(Skyvane.Battle.Player.Player? player)
    {
        GameGlobalData.IsBossShield = true;
    }

    protected override void OnTimeOut()
    {
        // The colour call after this is skipped when the level helper is not a BallLevelHelp.
        GameGlobalData.IsBossShield = false;
        (GameManager.cubeMgr?.GetLevelHelp<Skyvane.Battle.Cube.ILevelHelp>() as BallLevelHelp)?.BossChangeColor(false);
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
