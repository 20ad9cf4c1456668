namespace Skyvane.Features;

/// <summary>The kinds of daily task; the value is also the task's row of the daily-task table, from 1.</summary>
public enum DailyTaskType
{
    DailyLogin = 1,
    Revive_3 = 2,
    CoinReward_3 = 3,
    UpGrade_5 = 4,
    GetItem_20 = 5,
    PassLevel_5 = 6,
    Destroy_1000 = 7,
    FinishTask_5 = 8,
}
