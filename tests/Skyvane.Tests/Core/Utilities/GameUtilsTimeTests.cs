/*
 * Checks the GameUtils and DateUtil helpers for time texts, daily time windows, index wrapping and
 * dates relative to now. The first tests depend only on their arguments. The clock tests build a
 * GameLoop around a FakeClock, because the helpers take the current time from the running loop and
 * not from a parameter. The loop must therefore exist before the calls, and it is released in a
 * finally block so that it does not outlive the test.
 */
using Skyvane.Engine.Host;

namespace Skyvane.Tests.Core.Utilities;

public class GameUtilsTimeTests
{
    /// <summary>
    /// 3725 s is 62 full minutes and 5 s, as there is no hour field to carry into. Negative input
    /// shows as zero.
    /// </summary>
    [Theory]
    [InlineData(125, "02:05")]
    [InlineData(3725, "62:05")]
    [InlineData(0, "00:00")]
    [InlineData(-5, "00:00")]
    public void ParseSecondToMMSS_MinutesAreNotCapped(int seconds, string expected) =>
        Assert.Equal(expected, GameUtils.ParseSecondToMMSS(seconds));

    /// <summary>
    /// Hours run on past a day: 90061 s is 25 h, 1 min and 1 s. The short form cuts the seconds, so
    /// 23:59:59 stays "23:59".
    /// </summary>
    [Theory]
    [InlineData(3725, "01:02:05", "01:02")]
    [InlineData(0, "00:00:00", "00:00")]
    [InlineData(86399, "23:59:59", "23:59")]
    [InlineData(90061, "25:01:01", "25:01")]
    [InlineData(-30, "00:00:00", "00:00")]
    public void HourTexts(int seconds, string hhmmss, string hhmm)
    {
        Assert.Equal(hhmmss, GameUtils.ParseSecondToHHMMSS(seconds));
        Assert.Equal(hhmm, GameUtils.ParseSecondToHHMM(seconds));
    }

    /// <summary>
    /// 5230 ms is 5 s and 23 hundredths. The last digit is cut, so 12045 ms gives 04 hundredths.
    /// </summary>
    [Theory]
    [InlineData(5230, "05:23")]
    [InlineData(12045, "12:04")]
    [InlineData(500, "00:50")]
    [InlineData(0, "00:00")]
    [InlineData(-200, "00:00")]
    public void ParseMillisecond_SecondsAndHundredths(int ms, string expected) =>
        Assert.Equal(expected, GameUtils.ParseMillisecond(ms));

    /// <summary>
    /// Hour and minute must be compared together: 19:59:59 is inside although its minute is greater
    /// than the 00 of the end time.
    /// </summary>
    [Theory]
    [InlineData(7, 59, 59, false)]
    [InlineData(8, 0, 0, true)]
    [InlineData(8, 1, 0, true)]
    [InlineData(19, 59, 59, true)]
    [InlineData(20, 0, 0, false)]
    [InlineData(3, 0, 0, false)]
    public void IsRequiredTime_FromTheStartIncluded_ToTheEndExcluded(int hour, int minute, int second, bool expected) =>
        Assert.Equal(expected, GameUtils.IsRequiredTime(new DateTime(2026, 3, 4, hour, minute, second), "08:00", "20:00"));

    /// <summary>
    /// A plain remainder would give -1 for the first case, where the wrapped result is 3. A count
    /// of zero gives 0 instead of a division error.
    /// </summary>
    [Theory]
    [InlineData(-1, 4, 3)]
    [InlineData(9, 4, 1)]
    [InlineData(2, 0, 0)]
    [InlineData(-8, 4, 0)]
    public void RepeatIndex_WrapsBothWays(int index, int count, int expected) =>
        Assert.Equal(expected, GameUtils.RepeatIndex(index, count));

    [Fact]
    public void GetDir_FlagZeroIsRightFlagOneIsLeft()
    {
        Assert.Equal(1, GameUtils.GetDir(0));
        Assert.Equal(-1, GameUtils.GetDir(1));
        Assert.Equal(-1f, GameUtils.GetDir(1f));
    }

    [Fact]
    public void ClockTexts_FollowTheLoopClock()
    {
        var clock = new FakeClock(new DateTime(2026, 6, 1, 10, 30, 15, 250, DateTimeKind.Utc), TimeSpan.FromHours(2));
        var loop = new GameLoop(new GameLoopOptions { Clock = clock });
        try
        {
            // Local 12:30:15.250.
            Assert.Equal(new DateTime(2026, 6, 3, 5, 0, 0), GameUtils.GetTargetTime(2, 5));
            // The result is one day ahead at the same local time, with the clock's 250 ms cut off.
            Assert.Equal(0, GameUtils.GetTargetTimeTick(1).Millisecond);
            Assert.Equal(new DateTime(2026, 6, 2, 12, 30, 15), GameUtils.GetTargetTimeTick(1).AddTicks(0));
            // Counts seconds from 1970 in local time, so with this offset it is 7200 above the UTC
            // count.
            double local = (new DateTime(2026, 6, 1, 12, 30, 15) - new DateTime(1970, 1, 1)).TotalSeconds;
            Assert.Equal(local, GameUtils.GetCurrentTime());

            // The span is 2 days, 3 hours and 10 minutes; once there are days, the minutes are
            // left out.
            long inTwoDays = new DateTime(2026, 6, 3, 15, 40, 15, 250).Ticks;
            Assert.Equal("2d 3h", GameUtils.GetTimeUnixDate(inTwoDays));
            long inHours = new DateTime(2026, 6, 1, 15, 45, 15, 250).Ticks;
            // The hour form ends with a space, which is part of the expected text.
            Assert.Equal("3h 15m ", GameUtils.GetTimeUnixDate(inHours));

            // Next 05:00 local is tomorrow; next 18:00 local is today (16:00 UTC).
            Assert.Equal(new DateTimeOffset(2026, 6, 2, 3, 0, 0, TimeSpan.Zero).ToUnixTimeSeconds(), GameUtils.GetNextDayTime(5));
            // These results are UTC Unix seconds, unlike the local count from GetCurrentTime, so
            // the two cannot be compared directly.
            Assert.Equal(new DateTimeOffset(2026, 6, 1, 16, 0, 0, TimeSpan.Zero).ToUnixTimeSeconds(), GameUtils.GetNextDayTime(18));
        }
        finally
        {
            loop.Release();
        }
    }

    /// <summary>
    /// The hour is held within 0 to 24, and 24 means the midnight that ends today.
    /// </summary>
    [Theory]
    [InlineData(-3, 0)]
    [InlineData(7, 7)]
    [InlineData(24, 24)]
    [InlineData(30, 24)]
    public void DateUtil_HourOfToday(int hour, int hoursFromMidnight)
    {
        var clock = new FakeClock(new DateTime(2026, 6, 1, 10, 0, 0, DateTimeKind.Utc));
        var loop = new GameLoop(new GameLoopOptions { Clock = clock });
        try
        {
            var today = new DateTime(2026, 6, 1);
            Assert.Equal(today.AddHours(hoursFromMidnight), DateUtilFor().parseDateTimeByHour(hour));
            // The calendar date decides, not the distance: 22 hours apart can be the same day.
            Assert.True(DateUtilFor().IsSameDay(today.AddHours(1), today.AddHours(23)));
            Assert.False(DateUtilFor().IsSameDay(today, today.AddDays(1)));
        }
        finally
        {
            loop.Release();
        }
    }

    private static DateUtil DateUtilFor() => DateUtil.Instance;
}
