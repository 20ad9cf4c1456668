using Skyvane.Battle.Player;
using Skyvane.Data;

namespace Skyvane.Battle.Virus;

/// <summary>The weaken item: viruses move at a fifth of their speed while it runs.</summary>
public sealed class ItemWeakenVenom : ItemBase
{
    protected override void OnInit()
    {
    }

    protected override void OnTouchPlayer(Skyvane.Battle.Player.Player? player)
    {
        GameGlobalData.WeakenVenomSpeedFactor = 0.2f;
    }

    protected override void OnTimeOut()
    {
        GameGlobalData.WeakenVenomSpeedFactor = 1f;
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
