/*
 * Holds no state of its own: OnTouchPlayer raises a global speed factor and OnTimeOut puts it back
 * to 1.
 */
using Skyvane.Data;

namespace Skyvane.Battle.Virus;

/// <summary>The speed-up boss's skill: viruses move 1.5 times as fast.</summary>
public sealed class ItemEnhanceVenom : BossSkillItem
{
    public ItemEnhanceVenom() : base(4f)
    {
    }

    protected override void OnInit()
    {
    }

    protected override void OnTouchPlayer(Skyvane.Battle.Player.Player? player)
    {
        // Assigned, not multiplied, so a repeated call leaves 1.5 rather than 2.25.
        GameGlobalData.EnhanceVenomSpeedFactor = 1.5f;
    }

    protected override void OnTimeOut()
    {
        GameGlobalData.EnhanceVenomSpeedFactor = 1f;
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
