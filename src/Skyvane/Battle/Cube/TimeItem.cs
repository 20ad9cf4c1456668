using Skyvane.Features;

namespace Skyvane.Battle.Cube;

/// <summary>Pickup: more time on the gold level's clock.</summary>
public sealed class TimeItem : GameItem
{
    protected override void Grant()
    {
        GrantFeedback(ResourcePath.GETITEM);
        // Only a running gold level has a clock to add to; it shows its own badge.
        GoldLevelHelp.TryAddLevelTime();
        Recycle();
        DailyTaskHandle.Instance.AddProgress(DailyTaskType.GetItem_20, 1);
    }
}
