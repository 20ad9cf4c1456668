using System.Globalization;

namespace Skyvane.Tests;

public sealed class CultureGuardTests
{
    /// <summary>
    /// CI runs the suite a second time under another locale; this makes sure that run really had that culture
    /// (a machine without ICU would quietly run with the invariant one and prove nothing).
    /// </summary>
    [Fact]
    public void SuiteRunsUnderTheCultureTheRunAskedFor()
    {
        string? expected = Environment.GetEnvironmentVariable("SKYVANE_EXPECT_CULTURE");
        if (string.IsNullOrEmpty(expected)) return;

        Assert.Equal(expected, CultureInfo.CurrentCulture.Name);
        Assert.Equal("0,25", 0.25.ToString(CultureInfo.CurrentCulture));
    }
}
