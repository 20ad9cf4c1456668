using Skyvane.Data;
using Skyvane.Merge;

namespace Mossgrove;

/// <summary>Resets the day-bound counters once per day.</summary>
public sealed class TimeRefreshTask : Singleton<TimeRefreshTask>
{
    public const string DayRefreshTimeKey = "DayRefreshTime";

    private const double Day = 86400;

    /// <summary>Unix seconds of the last reset moment; 0 before the first.</summary>
    public static double refreshTime;

    /// <summary>The reset hour after midnight.</summary>
    public static int hour;

    private TimeRefreshTask()
    {
    }

    public void Init() => refreshTime = PrefsText.ReadLong(GamePrefsHelper.Instance.Prefs, DayRefreshTimeKey, "0");

    /// <summary>On the first call of a new day resets the daily counters and answers true.</summary>
    public bool DoRefresh()
    {
        if (!CheckAndRefresh()) return false;
        GameGlobalData.endlessLevelVideoCount = 0;
        GameGlobalData.endlessLevelFreeCount = 0;
        return true;
    }

    /// <summary>
    /// Moves the reset moment to the latest day boundary that has passed, however long the absence, so one reset
    /// covers all the days away and the next launch does not reset again; a clock set back resets nothing.
    /// </summary>
    public bool CheckAndRefresh()
    {
        if (refreshTime == 0)
        {
            var today = Skyvane.Engine.Host.GameLoop.CurrentOrNull?.Clock.LocalNow.Date ?? DateTime.Now.Date;
            Store(MergeUtils.GetCurrentTimeStampByTime(today.AddHours(hour)));
            return false;
        }
        double now = MergeUtils.GetCurrentTimeStamp();
        if (now < refreshTime + Day) return false;
        Store(refreshTime + Math.Floor((now - refreshTime) / Day) * Day);
        return true;
    }

    private static void Store(double time)
    {
        refreshTime = Math.Floor(time);
        GamePrefsHelper.Instance.Prefs.SetString(DayRefreshTimeKey, PrefsText.Integer((long)refreshTime));
    }

    /// <summary>Puts the start values back (tests).</summary>
    internal static void ResetDefaults()
    {
        refreshTime = 0;
        hour = 0;
    }
}
