/*
 * Follows the --lang option through two steps: LaunchOptions.Parse keeps the code as text, and
 * DeviceLanguage.FromLaunchCode turns it into a SystemLanguage. A refused code gives null options
 * and an error that names the flag.
 */
using Skyvane.Data;

namespace Skyvane.Tests.Core.Boot;

public class LaunchOptionsLanguageTests
{
    [Theory]
    [InlineData("cn", SystemLanguage.ChineseSimplified)]
    [InlineData("tc", SystemLanguage.ChineseTraditional)]
    [InlineData("kor", SystemLanguage.Korean)]
    [InlineData("en", SystemLanguage.English)]
    public void Lang_NamesTheLanguageToUse(string code, SystemLanguage expected)
    {
        var options = LaunchOptions.Parse(new[] { "--lang", code }, out string? error);
        Assert.Null(error);
        Assert.Equal(code, options!.Lang);
        Assert.Equal(expected, DeviceLanguage.FromLaunchCode(options.Lang));
    }

    /// <summary>
    /// "EN" shows that case matters, and "--headless" that a following flag is not taken as the
    /// language.
    /// </summary>
    [Theory]
    [InlineData("jp")]
    [InlineData("EN")]
    [InlineData("--headless")]
    public void Lang_RejectsOtherCodes(string code)
    {
        Assert.Null(LaunchOptions.Parse(new[] { "--lang", code }, out string? error));
        Assert.Contains("--lang", error);
    }

    [Fact]
    public void Lang_WithoutAValueIsRejected_AndWithoutTheFlagIsUnset()
    {
        Assert.Null(LaunchOptions.Parse(new[] { "--lang" }, out _));
        Assert.Null(LaunchOptions.Parse(Array.Empty<string>(), out _)!.Lang);
        // Null maps to null, so the option can be passed on without first checking whether the
        // flag was given.
        Assert.Null(DeviceLanguage.FromLaunchCode(null));
    }
}
