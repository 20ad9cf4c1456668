using Skyvane.Battle.Player;
using Skyvane.Data;

namespace Skyvane.Battle.Virus;

/// <summary>The coin-bullet item: hits make coins and kills pay three times the coins.</summary>
public sealed class ItemCoinBullet : ItemBase
{
    protected override void OnInit()
    {
    }

    protected override void OnTouchPlayer(Skyvane.Battle.Player.Player? player)
    {
        GameGlobalData.IsPlayerCoinBullet = true;
        _target = player;
    }

    protected override void OnTimeOut()
    {
        GameGlobalData.IsPlayerCoinBullet = false;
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
