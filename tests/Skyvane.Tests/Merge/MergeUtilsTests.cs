/*
 * Pins the number and time formatting of MergeUtils: splitting seconds into days, hours and
 * minutes, unit letters in both directions, and dates counted from 1970.
 */
using System.Globalization;
using Skyvane.Merge;

namespace Skyvane.Tests.Merge;

public sealed class MergeUtilsTests
{
    /// <summary>
    /// Hours are the total, not what remains after the days: 93900 seconds is 1 day, and also 26
    /// hours (93600) with 300 seconds left, so 5 minutes. Negative input gives zeros.
    /// </summary>
    [Theory]
    [InlineData(90000L, 1, 25, 0)]
    [InlineData(3725L, 0, 1, 2)]
    [InlineData(59L, 0, 0, 0)]
    [InlineData(93900L, 1, 26, 5)]
    [InlineData(-30L, 0, 0, 0)]
    public void ParseSecondToDDHHMM_GivesDaysTotalHoursAndMinutes(long seconds, int days, int hours, int minutes)
    {
        Assert.Equal(new[] { days, hours, minutes }, MergeUtils.ParseSecondToDDHHMM(seconds));
    }

    [Fact]
    public void ParseSecondToDDHHMM_FillsAFormat()
    {
        Assert.Equal("1d 25h 0m", MergeUtils.ParseSecondToDDHHMM(90000, "{0}d {1}h {2}m"));
    }

    /// <summary>
    /// The decimal is cut, not rounded: 2.56e15 reads 2.5P, and a whole result such as 1000 drops
    /// it.
    /// </summary>
    [Theory]
    [InlineData(1500.0, "1.5K")]
    [InlineData(12345.0, "12.3K")]
    [InlineData(999.0, "999")]
    [InlineData(1000.0, "1K")]
    [InlineData(1e12, "1T")]
    [InlineData(2.56e15, "2.5P")]
    public void FloatToUnit_WritesTheUnitLetterWithOneTruncatedDecimal(double value, string expected)
    {
        Assert.Equal(expected, MergeUtils.FloatToUnit(value));
    }

    [Theory]
    [InlineData("1.5K", 1500f)]
    [InlineData("250", 250f)]
    [InlineData("2M", 2e6f)]
    public void UnitToFloat_ReadsTheUnitLetter(string text, float expected)
    {
        Assert.Equal(expected, MergeUtils.UnitToFloat(text), 3);
    }

    [Fact]
    public void SecondToDateTime_CountsFrom1970()
    {
        // 90000 seconds is one day and one hour, with no time zone shift added.
        Assert.Equal(new DateTime(1970, 1, 2, 1, 0, 0), MergeUtils.SecondToDateTime(90000));
        Assert.Equal("1970-01-02", MergeUtils.SecondToDateTime(90000).ToString("yyyy-MM-dd", CultureInfo.InvariantCulture));
    }
}
