/*
 * Checks the refusal to start without a display in two ways: the built game is run as a child
 * process with both display variables removed, and the check behind it is called directly with
 * chosen values. Both need Linux; elsewhere the first test is skipped and the second returns at
 * once.
 */
namespace Skyvane.Tests.Window;

/// <summary>Started where there is no display, the game says what is missing and fails instead of running unseen.</summary>
public class NoDisplayTests
{
    private static readonly string[] DisplayVariables = { "DISPLAY", "WAYLAND_DISPLAY" };

    [SkippableTheory]
    [InlineData(false)]
    [InlineData(true)]
    public void WithoutADisplay_TheWindowRunSaysSoAndExitsNonZero(bool screenshot)
    {
        Skip.IfNot(OperatingSystem.IsLinux(), "the display check is for X11 and Wayland desktops");
        Assert.True(File.Exists(GameProcess.GameDll), $"game not built: {GameProcess.GameDll}");
        string dir = Path.Combine(Path.GetTempPath(), "skyvane-nodisplay-" + Guid.NewGuid().ToString("N"));
        try
        {
            var args = new List<string> { "--data-dir", dir, "--frames", "30" };
            if (screenshot) args.AddRange(new[] { "--screenshot", Path.Combine(dir, "shot.png") });
            var result = GameProcess.RunWithout(DisplayVariables, args, TimeSpan.FromSeconds(60));

            // A run that outlasts the 60 seconds is killed and reported as -1, so a game that
            // keeps running unseen fails here too.
            Assert.True(result.ExitCode == 3, $"exit {result.ExitCode}: {result.Output}");
            Assert.Contains("No display", result.Output);
            Assert.Contains("--headless", result.Output);
            Assert.False(File.Exists(Path.Combine(dir, "shot.png")));
        }
        finally
        {
            if (Directory.Exists(dir)) Directory.Delete(dir, true);
        }
    }

    [Fact]
    public void MissingDisplay_NamesTheCaseOnlyWhenBothVariablesAreEmpty()
    {
        if (!OperatingSystem.IsLinux()) return;
        Assert.NotNull(WindowHostCheck(null, null));
        Assert.NotNull(WindowHostCheck("", ""));
        Assert.Null(WindowHostCheck(":99", null));
        Assert.Null(WindowHostCheck(null, "wayland-0"));
    }

    /// <summary>
    /// Hands the two values over through a lookup, with null for other names, so the cases need no
    /// change to the test process's own environment.
    /// </summary>
    private static string? WindowHostCheck(string? display, string? wayland) =>
        Skyvane.Engine.Render.MonoGame.WindowHost.MissingDisplay(name => name == "DISPLAY" ? display : name == "WAYLAND_DISPLAY" ? wayland : null);
}
