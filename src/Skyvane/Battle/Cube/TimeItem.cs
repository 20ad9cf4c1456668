using Skyvane.Features;

namespace Skyvane.Battle.Cube;

/// <summary>Pickup: more time on the gold level's clock.</summary>
public sealed class TimeItem : GameItem
{
    protected override void Grant()
    {
        GrantFeedback(ResourcePath.GETITEM);
        (GameManager.cubeMgr?.GetLevelHelp<ILevelHelp>() as GoldLevelHelp)?.AddLevelTime();
        Send("BATTLE_GOLD_VIEW_ADD_TIME");
        Recycle();
        DailyTaskHandle.Instance.AddProgress(DailyTaskType.GetItem_20, 1);
    }
}
