/*
 * Switches two global values for the length of the effect: OnTouchPlayer sets them and OnTimeOut
 * puts them back.
 */
using Skyvane.Battle.Player;
using Skyvane.Data;

namespace Skyvane.Battle.Virus;

/// <summary>The enhanced-damage item: the main bullets hit harder and take their enhanced look.</summary>
public sealed class ItemEnhanceBulletDamage : ItemBase
{
    protected override void OnInit()
    {
    }

    protected override void OnTouchPlayer(Skyvane.Battle.Player.Player? player)
    {
        // With curDpsMax 300 and curDpsDve 200 the factor is 3; a curDpsDve of 0 or less gives 2
        // and avoids the division. A repeat pickup recomputes it.
        GameGlobalData.EnhanceBulletDamageFactor = GameGlobalData.curDpsDve > 0f ? 2f * GameGlobalData.curDpsMax / GameGlobalData.curDpsDve : 2f;
        GameGlobalData.IsPlayerBulletEnhanced = true;
    }

    protected override void OnTimeOut()
    {
        GameGlobalData.EnhanceBulletDamageFactor = 1f;
        GameGlobalData.IsPlayerBulletEnhanced = false;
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
