/*
 * Checks that --window turns WIDTHxHEIGHT into a pair of sizes, and that a malformed or
 * out-of-range text gives null options and an error that names the flag.
 */
namespace Skyvane.Tests.Core.Boot;

public class LaunchOptionsWindowTests
{
    [Theory]
    [InlineData("1080x1920", 1080, 1920)]
    [InlineData("540x960", 540, 960)]
    [InlineData("64x16384", 64, 16384)]
    public void Window_GivesTheSize(string text, int width, int height)
    {
        var options = LaunchOptions.Parse(new[] { "--window", text }, out string? error);
        Assert.Null(error);
        Assert.Equal((width, height), options!.WindowSize);
    }

    /// <summary>
    /// Both numbers and a single lower-case x are needed. "10x1920" has the right form but is too
    /// narrow, while the test above accepts a width of 64.
    /// </summary>
    [Theory]
    [InlineData("1080")]
    [InlineData("1080x")]
    [InlineData("x1920")]
    [InlineData("1080X1920")]
    [InlineData("-1080x1920")]
    [InlineData("10x1920")]
    [InlineData("1080x1920x3")]
    [InlineData("--headless")]
    public void Window_RejectsAnythingButTwoSizesInRange(string text)
    {
        Assert.Null(LaunchOptions.Parse(new[] { "--window", text }, out string? error));
        Assert.Contains("--window", error);
    }

    [Fact]
    public void Window_WithoutAValueIsRejected_AndWithoutTheFlagIsUnset()
    {
        Assert.Null(LaunchOptions.Parse(new[] { "--window" }, out _));
        Assert.Null(LaunchOptions.Parse(Array.Empty<string>(), out _)!.WindowSize);
    }
}
