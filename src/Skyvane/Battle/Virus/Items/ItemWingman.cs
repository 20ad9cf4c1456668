using Skyvane.Battle.Player;
using Skyvane.Data;

namespace Skyvane.Battle.Virus;

/// <summary>The wingman item: nothing spawns it; its end sends the wingman away.</summary>
public sealed class ItemWingman : ItemBase
{
    protected override void OnInit()
    {
    }

    protected override void OnTouchPlayer(Skyvane.Battle.Player.Player? player)
    {
    }

    protected override void OnTimeOut()
    {
        PlayerManager.Instance.WingmanOut();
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
