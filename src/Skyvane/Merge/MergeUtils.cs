using Skyvane.Engine.Host;

namespace Skyvane.Merge;

/// <summary>Time stamps of the economy.</summary>
public static class MergeUtils
{
    private static readonly long EpochTicks = new DateTime(1970, 1, 1).Ticks;

    private static IClock Clock => GameLoop.CurrentOrNull?.Clock ?? SystemClock.Instance;

    /// <summary>Seconds from 1970-01-01 00:00 to now, both read as local time, with fractions.</summary>
    public static double GetCurrentTime() => (Clock.LocalNow.Ticks - EpochTicks) / (double)TimeSpan.TicksPerSecond;

    /// <summary>Whole seconds since 1970-01-01 00:00 UTC.</summary>
    public static double GetCurrentTimeStamp() => Math.Floor(Clock.UnixSeconds);

    /// <summary>Unix seconds of a date-time; one that is not marked UTC is taken as the local clock's time.</summary>
    public static double GetCurrentTimeStampByTime(DateTime dateTime)
    {
        if (dateTime.Kind == DateTimeKind.Utc) return (dateTime - DateTime.UnixEpoch).TotalSeconds;
        var clock = Clock;
        return clock.UnixSeconds + (dateTime.Ticks - clock.LocalNow.Ticks) / (double)TimeSpan.TicksPerSecond;
    }
}
