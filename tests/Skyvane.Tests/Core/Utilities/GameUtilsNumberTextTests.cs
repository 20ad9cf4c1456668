/*
 * Pins how GameUtils turns large numbers into short texts with a unit letter, and how it reads
 * such texts back. The string forms are checked against fixed texts, and the span forms are then
 * checked against the string forms. Other tests guard what callers rely on: no allocation, no
 * dependence on the culture, and a logged message instead of an exception for bad input.
 */
using System.Globalization;
using Skyvane.Engine.Logging;

namespace Skyvane.Tests.Core.Utilities;

public class GameUtilsNumberTextTests
{
    /// <summary>
    /// Digits are cut, never rounded: 123456 is 123.456 thousand and gives "123.4K" and "123.45K".
    /// A whole quotient shows no decimals ("1K"), but 1.04 keeps its zero as "1.0K". Below 1000 the
    /// fraction is dropped, so 999.9 gives "999".
    /// </summary>
    [Theory]
    [InlineData(0f, "0", "0")]
    [InlineData(999.9f, "999", "999")]
    [InlineData(1000f, "1K", "1K")]
    [InlineData(1040f, "1.0K", "1.040K")]
    [InlineData(1234.5f, "1.2K", "1.234K")]
    [InlineData(12345f, "12.3K", "12.345K")]
    [InlineData(123456f, "123.4K", "123.45K")]
    [InlineData(999999f, "999.9K", "999.99K")]
    [InlineData(1000000f, "1M", "1M")]
    [InlineData(12345678f, "12.3M", "12.345M")]
    [InlineData(2.5e9f, "2.5B", "2.500B")]
    [InlineData(7e21f, "7Z", "7Z")]
    public void FloatForms_CutDigitsAndPickTheUnitLetter(float value, string oneDecimal, string threeDecimals)
    {
        Assert.Equal(oneDecimal, GameUtils.FloatToUnit(value));
        Assert.Equal(threeDecimals, GameUtils.FloatToUnit3(value));
    }

    /// <summary>
    /// In single precision 1e12 is stored as 999999995904, so the quotient is slightly above 1,
    /// does not count as whole and prints "1.000T". A divisor of 1e9 is exact, so 1.5e10 gives
    /// plain "15B".
    /// </summary>
    [Theory]
    [InlineData(0d, "0")]
    [InlineData(1040d, "1.040K")]
    [InlineData(123456d, "123.45K")]
    [InlineData(12345678d, "12.345M")]
    [InlineData(1.5e10, "15B")]
    [InlineData(1e12, "1.000T")]
    [InlineData(2.5e12, "2.500T")]
    [InlineData(1e15, "1.000P")]
    [InlineData(3e18, "3.000E")]
    public void DoubleToUnit3_UsesTheSinglePrecisionDivisor(double value, string expected)
    {
        Assert.Equal(expected, GameUtils.DoubleToUnit3(value));
    }

    [Fact]
    public void NumbersBeyondTheLastLetter_KeepGrowingUnderS()
    {
        Assert.EndsWith("S", GameUtils.DoubleToUnit3(1e31));
        // S stands for 1e27 and is the last letter, so 1e30 shows as a thousand of them.
        Assert.StartsWith("1000", GameUtils.DoubleToUnit3(1e30));
    }

    /// <summary>
    /// Covers zero, fractions, both sides of the unit limits, negatives and values past the last
    /// letter.
    /// </summary>
    private static readonly double[] SpanValues =
    {
        0d, 0.5, 7d, 999d, 999.9, 1000d, 1001d, 1040d, 1234.5, 12345.678, 99999.999, 123456d, 999999d, 1e6, 12345678d,
        1.5e10, 1e12, 2.5e12, 1e15, 3e18, 7e21, 1e27, 1e30, 1e31, 3e38, 1e300, -5d, -999d, -1500d, -1.234e6,
    };

    public static TheoryData<double> SpanCases => new(SpanValues);

    [Theory]
    [MemberData(nameof(SpanCases))]
    public void WrittenIntoASpan_IsTheStringsText(double value)
    {
        Span<char> chars = stackalloc char[32];
        // 1e300 does not fit a float and becomes infinity, so the infinite case is compared too.
        float single = (float)value;

        // The span form returns the number of characters written. Only that part is compared, so
        // leftovers from an earlier call in the shared buffer do no harm.
        Assert.Equal(GameUtils.DoubleToUnit3(value), new string(chars[..GameUtils.DoubleToUnit3(value, chars)]));
        Assert.Equal(GameUtils.FloatToUnit3(single), new string(chars[..GameUtils.FloatToUnit3(single, chars)]));
        Assert.Equal(GameUtils.FloatToUnit(single), new string(chars[..GameUtils.FloatToUnit(single, chars)]));
    }

    [Fact]
    public void WrittenIntoASpan_AllocatesNothing()
    {
        var values = SpanValues;
        var chars = new char[32];
        int Write()
        {
            int n = 0;
            foreach (double v in values)
                n += GameUtils.DoubleToUnit3(v, chars) + GameUtils.FloatToUnit3((float)v, chars) + GameUtils.FloatToUnit((float)v, chars);
            return n;
        }
        // A first run gets one-off set-up out of the way, so that it is not counted below.
        Write();

        // The counter covers this thread only, so tests running on other threads do not disturb
        // it.
        long before = GC.GetAllocatedBytesForCurrentThread();
        int written = Write();
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.True(written > 0);
        Assert.Equal(0L, bytes);
    }

    /// <summary>
    /// "1e3" ends in a digit, so no unit applies and the whole text is read as an exponent number.
    /// </summary>
    [Theory]
    [InlineData("1.5K", 1500f)]
    [InlineData("250", 250f)]
    [InlineData("7", 7f)]
    [InlineData("12.345M", 12345000f)]
    [InlineData("2S", 2e27f)]
    [InlineData("1e3", 1000f)]
    public void UnitToFloat_ScalesByTheLastLetter_WithoutMakingAString(string text, float expected)
    {
        GameUtils.UnitToFloat(text);
        long before = GC.GetAllocatedBytesForCurrentThread();
        float value = GameUtils.UnitToFloat(text);
        long made = GC.GetAllocatedBytesForCurrentThread() - before;
        // The tolerance grows with the value, as float spacing does; a fixed one could not suit
        // both 7 and 2e27.
        Assert.Equal(expected, value, expected * 1e-6f);
        // Read at every notice check of the weapon prices, so it cuts out no strings.
        Assert.Equal(0, made);
    }

    /// <summary>
    /// "K" has a valid unit but no number before it, so it fails like any other bad text.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("abc")]
    [InlineData("K")]
    [InlineData(null)]
    public void UnitToFloat_NotANumber_LogsAndGivesZero(string? text)
    {
        using var capture = Log.Capture();
        Assert.Equal(0f, GameUtils.UnitToFloat(text));
        Assert.Contains(capture.Errors, e => e.StartsWith("UnitToFloat", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("de-DE")]
    [InlineData("fr-FR")]
    [InlineData("ar-SA")]
    public void NumberText_IgnoresTheCulture(string culture)
    {
        // Restored in the finally block, so that a failing assert cannot leave the changed culture
        // behind.
        var saved = CultureInfo.CurrentCulture;
        try
        {
            CultureInfo.CurrentCulture = new CultureInfo(culture);
            // German and French use a decimal comma, so text that followed the culture would read
            // "1,234K".
            Assert.Equal("1.234K", GameUtils.FloatToUnit3(1234.5f));
            Assert.Equal("1.000T", GameUtils.DoubleToUnit3(1e12));
            Assert.Equal(1500f, GameUtils.UnitToFloat("1.5K"));
            Assert.Equal("01:02:05", GameUtils.ParseSecondToHHMMSS(3725));
        }
        finally
        {
            CultureInfo.CurrentCulture = saved;
        }
    }

    [Fact]
    public void FormatText_StrayBraces_ShowsTheTextAndWarns()
    {
        using var capture = Log.Capture();
        Assert.Equal("Level 3", GameUtils.FormatText("Level {0}", 3));
        Assert.Equal("Level {1}", GameUtils.FormatText("Level {1}", 3));
        Assert.Equal("a { b", GameUtils.FormatText("a { b"));
        // The missing argument and the unclosed brace warn once each; the valid format does not.
        Assert.Equal(2, capture.Warnings.Count());
    }
}
