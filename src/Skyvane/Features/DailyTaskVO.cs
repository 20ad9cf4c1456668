namespace Skyvane.Features;

/// <summary>One of the day's tasks.</summary>
public sealed class DailyTaskVO
{
    public DailyTaskType type;
    public int progress;
    public int progressMax;
    /// <summary>The reward amount.</summary>
    public float rate;
    /// <summary>Place in the day's list, 0 to 5.</summary>
    public int index;
    /// <summary>0 open, 1 claimed.</summary>
    public int rewardState;

    public bool isFinish => progress >= progressMax;
}
