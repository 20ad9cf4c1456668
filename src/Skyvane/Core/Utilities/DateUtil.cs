using Skyvane.Engine.Host;

namespace Skyvane.Core.Utilities;

/// <summary>Calendar helpers of the daily features.</summary>
public sealed class DateUtil : Singleton<DateUtil>
{
    private DateUtil()
    {
    }

    private static DateTime Today => (GameLoop.CurrentOrNull?.Clock ?? SystemClock.Instance).LocalNow.Date;

    /// <summary>Whether both moments fall on the same calendar day.</summary>
    public bool IsSameDay(DateTime a, DateTime b) => a.Year == b.Year && a.Month == b.Month && a.Day == b.Day;

    public DateTime parseDateTimeByDay(DateTime date, int days) => date.AddDays(days);

    /// <summary>Today at the hour for 0 to 23; tomorrow at 00:00 for 24 or more; today at 00:00 for a negative hour.</summary>
    public DateTime parseDateTimeByHour(int hour)
    {
        if (hour >= 24) return Today.AddDays(1);
        if (hour < 0) return Today;
        return Today.AddHours(hour);
    }
}
