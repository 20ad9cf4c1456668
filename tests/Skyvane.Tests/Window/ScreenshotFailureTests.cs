/*
 * Launches the built game with a screenshot path that cannot be written, and checks that the
 * process ends with exit code 4 and names the failure in its output. The launch goes through
 * GameProcess.Run, and the temporary folder is removed whatever the outcome.
 */
namespace Skyvane.Tests.Window;

/// <summary>A screenshot that cannot be written fails the run, so a script notices.</summary>
public class ScreenshotFailureTests
{
    [SkippableFact]
    public void AScreenshotThatCannotBeSaved_ExitsWithItsOwnCode()
    {
        bool required = Environment.GetEnvironmentVariable("SKYVANE_REQUIRE_WINDOW_TEST") == "1";
        if (!GameProcess.HasDisplay && !GameProcess.HasXvfbRun)
        {
            Assert.False(required, "No display and no xvfb-run: install xvfb and xauth (sudo apt-get install xvfb xauth).");
            Skip.If(true, "needs a display or xvfb-run");
        }
        Assert.True(File.Exists(GameProcess.GameDll), $"game not built: {GameProcess.GameDll}");

        string dir = Path.Combine(Path.GetTempPath(), "skyvane-shotfail-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        // A regular file stands where the screenshot path needs a folder, so the save fails even
        // for root, which a read-only folder would not stop.
        string blocker = Path.Combine(dir, "not-a-folder");
        File.WriteAllText(blocker, "");
        try
        {
            var result = GameProcess.Run(new[] { "--data-dir", Path.Combine(dir, "data"), "--frames", "5", "--screenshot", Path.Combine(blocker, "shot.png") },
                TimeSpan.FromSeconds(120));
            Assert.True(result.ExitCode == 4, $"exit {result.ExitCode}: {result.Output}");
            Assert.Contains("Screenshot failed", result.Output);
        }
        finally
        {
            Directory.Delete(dir, true);
        }
    }
}
