/*
 * Launches the built game in a window and judges it from outside, by exit code, output and the
 * files it leaves. One test expects a picture of the right shape with enough different colours,
 * plus a log; the other blocks the picture's path and expects exit code 4.
 */
using StbImageSharp;

namespace Skyvane.Tests.Window;

/// <summary>The real window: the game renders frames under X and saves a picture that is not blank, or fails when it cannot.</summary>
public class WindowSmokeTests
{
    [SkippableFact]
    public void Window_RendersFramesAndSavesAScreenshot()
    {
        bool required = Environment.GetEnvironmentVariable("SKYVANE_REQUIRE_WINDOW_TEST") == "1";
        if (!GameProcess.HasDisplay && !GameProcess.HasXvfbRun)
        {
            // With the variable set to 1 a missing display fails here; otherwise the assertion
            // passes and Skip.If ends the test as skipped.
            Assert.False(required, "No display and no xvfb-run: install xvfb and xauth (sudo apt-get install xvfb xauth).");
            Skip.If(true, "needs a display or xvfb-run");
        }
        Assert.True(File.Exists(GameProcess.GameDll), $"game not built: {GameProcess.GameDll}");

        string dir = Path.Combine(Path.GetTempPath(), "skyvane-window-" + Guid.NewGuid().ToString("N"));
        string shot = Path.Combine(dir, "shot.png");
        try
        {
            var result = GameProcess.Run(new[] { "--data-dir", dir, "--frames", "30", "--screenshot", shot }, TimeSpan.FromSeconds(120));
            Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}: {result.Output}");
            Assert.True(File.Exists(shot), "no screenshot: " + result.Output);

            var image = ImageResult.FromMemory(File.ReadAllBytes(shot), ColorComponents.RedGreenBlue);
            Assert.True(image.Width >= 270 && image.Height >= 480, $"{image.Width}x{image.Height}");
            // Both ratios are rounded to two decimals, so a size a pixel or so off 9:16 still
            // passes: 270x480 gives 0.5625.
            Assert.Equal(9.0 / 16.0, (double)image.Width / image.Height, 2);
            var colours = new HashSet<int>();
            // Samples every seventh pixel, about 18,500 of them at 270x480. The step must stay a
            // multiple of 3 so that i lands on a red byte and the two bytes after it belong to the
            // same pixel.
            for (int i = 0; i < image.Data.Length; i += 3 * 7)
                colours.Add(image.Data[i] << 16 | image.Data[i + 1] << 8 | image.Data[i + 2]);
            // A plain fill gives a count of 1; at least 51 different sampled colours are needed to
            // pass.
            Assert.True(colours.Count > 50, $"the picture looks blank ({colours.Count} colours)");
            Assert.True(File.Exists(Path.Combine(dir, "skyvane.log")), "no log file in the data folder");
        }
        finally
        {
            if (Directory.Exists(dir)) Directory.Delete(dir, true);
        }
    }

    // In this class, so it does not start a third xvfb-run beside the other window tests (their display numbers race).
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
        // Must come before the blocker is written, and it lets the cleanup delete the folder
        // without checking that it exists.
        Directory.CreateDirectory(dir);
        string blocker = Path.Combine(dir, "not-a-folder");
        File.WriteAllText(blocker, "");
        try
        {
            // The data folder is a sibling of the blocker, so only the screenshot path is
            // obstructed.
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
