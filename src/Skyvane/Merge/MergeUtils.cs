using System.Globalization;
using Skyvane.Engine.Host;
using Skyvane.Engine.Logging;

namespace Skyvane.Merge;

/// <summary>Time stamps of the economy, and the number and duration texts of the board.</summary>
public static class MergeUtils
{
    private static readonly long EpochTicks = new DateTime(1970, 1, 1).Ticks;

    private static IClock Clock => GameLoop.CurrentOrNull?.Clock ?? SystemClock.Instance;

    /// <summary>Seconds from 1970-01-01 00:00 to now, both read as local time, with fractions.</summary>
    public static double GetCurrentTime() => (Clock.LocalNow.Ticks - EpochTicks) / (double)TimeSpan.TicksPerSecond;

    /// <summary>Seconds since 1970-01-01 00:00 UTC, with fractions: the moments the economy stores.</summary>
    public static double GetUnixTime() => Clock.UnixSeconds;

    /// <summary>Whole seconds since 1970-01-01 00:00 UTC.</summary>
    public static double GetCurrentTimeStamp() => Math.Floor(Clock.UnixSeconds);

    /// <summary>Unix seconds of a date-time; one that is not marked UTC is taken as the local clock's time.</summary>
    public static double GetCurrentTimeStampByTime(DateTime dateTime)
    {
        if (dateTime.Kind == DateTimeKind.Utc) return (dateTime - DateTime.UnixEpoch).TotalSeconds;
        var clock = Clock;
        return clock.UnixSeconds + (dateTime.Ticks - clock.LocalNow.Ticks) / (double)TimeSpan.TicksPerSecond;
    }

    private static readonly string[] Units = { "", "K", "M", "B", "T", "P", "E", "Z", "Y", "S" };

    /// <summary>The date-time 1970-01-01 00:00 plus the seconds.</summary>
    public static DateTime SecondToDateTime(double seconds) => new DateTime(1970, 1, 1).AddSeconds(seconds);

    /// <summary>
    /// {days, hours, minutes} of a duration in seconds. Hours are total hours below 24 days (not hours of the day):
    /// the offline popup shows hours and minutes only.
    /// </summary>
    public static int[] ParseSecondToDDHHMM(long seconds)
    {
        var parts = new int[3];
        Split(seconds, parts);
        Log.Info("day === " + parts[0].ToString(CultureInfo.InvariantCulture) + " , hour = " + parts[1].ToString(CultureInfo.InvariantCulture)
            + " , mid = " + parts[2].ToString(CultureInfo.InvariantCulture));
        return parts;
    }

    /// <summary>The format filled with {0} days, {1} hours and {2} minutes of the same split.</summary>
    public static string ParseSecondToDDHHMM(long seconds, string format)
    {
        Span<int> parts = stackalloc int[3];
        Split(seconds, parts);
        return string.Format(CultureInfo.InvariantCulture, format, parts[0], parts[1], parts[2]);
    }

    private static void Split(long s, Span<int> parts)
    {
        long days = Math.Max(0, s / 86400);
        long hours = Math.Max(0, s / 3600 - s / 2073600);
        long minutes = Math.Max(0, s / 60 - hours * 60);
        parts[0] = (int)Math.Min(days, int.MaxValue);
        parts[1] = (int)Math.Min(hours, int.MaxValue);
        parts[2] = (int)Math.Min(minutes, int.MaxValue);
    }

    /// <summary>Big-number text to a number: "1.5K" is 1500, "250" is 250; text that is not a number logs and reads 0.</summary>
    public static float UnitToFloat(string? text) => GameUtils.UnitToFloat(text);

    /// <summary>Unit text of a value: 1500 is "1.5K", 12345 is "12.3K" (truncated to one decimal), 999 is "999".</summary>
    public static string FloatToUnit(double value)
    {
        if (double.IsNaN(value) || double.IsInfinity(value) || value < 1) return value.ToString("0.#", CultureInfo.InvariantCulture);
        int e = (int)Math.Floor(Math.Log10(Math.Floor(value)));
        // Log10 can land a hair under a power of ten.
        if (Math.Pow(10, e + 1) <= Math.Floor(value)) e++;
        int group = Math.Min(e / 3, Units.Length - 1);
        double scaled = value / Math.Pow(10, 3 * group);
        if (scaled == Math.Floor(scaled)) return scaled.ToString("0", CultureInfo.InvariantCulture) + Units[group];
        double truncated = Math.Truncate(scaled * 10) / 10;
        return truncated.ToString("F1", CultureInfo.InvariantCulture) + Units[group];
    }
}
