using Skyvane.Data;
using Skyvane.Engine.Mvc;
using Skyvane.Engine.Timers;
using Skyvane.Merge;

namespace Skyvane.Battle.Cube;

/// <summary>The free entries of the gold level: one more every six hours, up to two, counted down each second.</summary>
public sealed class GoldLevelProxy : Proxy
{
    private Timer? _timer;

    public GoldLevelProxy()
        : base(nameof(GoldLevelProxy))
    {
    }

    /// <summary>Told the seconds left to the next free entry, each second.</summary>
    public Action<double>? onUpdate;

    public bool IsTimerRunning => _timer != null;

    /// <summary>Fewer than two free entries and the gold level is open.</summary>
    public bool IsTimeKeeping() =>
        GameGlobalData.goldLevelFreeCount <= 1 && GameGlobalData.actualVenomLevelID >= Condition.GOLD_LEVEL_LOCK;

    /// <summary>Grants the entries earned while away, then counts down to the next one (nothing when full or running).</summary>
    public void TimerPlay()
    {
        if (!IsTimeKeeping() || _timer != null) return;
        double now = MergeUtils.GetCurrentTimeStamp();
        if (GameGlobalData.goldLevelRefreshTime > 0)
        {
            double elapsed = now - GameGlobalData.goldLevelRefreshTime;
            int periods = (int)Math.Floor(elapsed / Condition.GOLD_LEVEL_REFRESH_TIME);
            if (periods > 0)
            {
                GameGlobalData.goldLevelFreeCount = Math.Min(Condition.GOLD_LEVEL_FREE_COUNT, GameGlobalData.goldLevelFreeCount + periods);
                GameGlobalData.goldLevelRefreshTime = now;
                elapsed -= periods * (double)Condition.GOLD_LEVEL_REFRESH_TIME;
            }
            GameGlobalData.goldLevelCurTime = Condition.GOLD_LEVEL_REFRESH_TIME - elapsed;
            if (GameGlobalData.goldLevelFreeCount >= Condition.GOLD_LEVEL_FREE_COUNT)
            {
                GameGlobalData.goldLevelRefreshTime = 0;
                return;
            }
        }
        else
        {
            GameGlobalData.goldLevelRefreshTime = now;
            GameGlobalData.goldLevelCurTime = Condition.GOLD_LEVEL_REFRESH_TIME;
        }
        _timer = Timer.Register(1f, OnSecond, isLooped: true);
    }

    public void ResetTimer()
    {
        _timer.CancelGracefully();
        _timer = null;
    }

    private void OnSecond()
    {
        GameGlobalData.goldLevelCurTime -= 1;
        onUpdate?.Invoke(GameGlobalData.goldLevelCurTime);
        if (GameGlobalData.goldLevelRefreshTime > 0 && GameGlobalData.goldLevelCurTime >= 0) return;
        if (IsTimeKeeping())
        {
            GameGlobalData.goldLevelFreeCount = Math.Min(Condition.GOLD_LEVEL_FREE_COUNT, GameGlobalData.goldLevelFreeCount + 1);
            GameGlobalData.goldLevelRefreshTime = MergeUtils.GetCurrentTimeStamp();
            GameGlobalData.goldLevelCurTime = Condition.GOLD_LEVEL_REFRESH_TIME;
        }
        else
        {
            ResetTimer();
        }
        SendNotification("MAIN_VIEW_GOLD_LEVEL_STATE");
    }
}
