/*
 * Runs the built game as a separate process for two planes and judges the screenshots it writes.
 * Shot prepares a data directory, starts the game and loads the picture; Mean, CyanPixels and
 * Distance then turn areas of it into numbers that can be compared. Areas are given as fractions
 * of the picture, so the checks do not depend on the window size.
 */
using StbImageSharp;
using Skyvane.Tests.Window;

namespace Skyvane.Tests.Battle.Player;

/// <summary>The window during a normal level started from the command line: the plane's model in the field, firing.</summary>
public class PlaneWindowTests
{
    // The plane stands at (0, −7) of the 19.2-unit-high field: 86 % of the way down the picture.
    private const double PlaneX = 0.5, PlaneY = 0.865;

    [SkippableFact]
    public void Battle_ShowsThePlanesModelFiring_AndABetterPlaneLooksDifferent()
    {
        // Without a display the test is normally skipped, but with this variable set to 1 it fails
        // instead, so a machine meant to run it cannot pass over it silently. Skip.If throws, so
        // nothing below it runs.
        bool required = Environment.GetEnvironmentVariable("SKYVANE_REQUIRE_WINDOW_TEST") == "1";
        if (!GameProcess.HasDisplay && !GameProcess.HasXvfbRun)
        {
            Assert.False(required, "No display and no xvfb-run: install xvfb and xauth (sudo apt-get install xvfb xauth).");
            Skip.If(true, "needs a display or xvfb-run");
        }
        Assert.True(File.Exists(GameProcess.GameDll), $"game not built: {GameProcess.GameDll}");

        string dir = Path.Combine(Path.GetTempPath(), "skyvane-plane-window-" + Guid.NewGuid().ToString("N"));
        try
        {
            var first = Shot(dir, "first", "");
            var best = Shot(dir, "best", "\"GameUnLockID\":50,\"GameCurPlaneID\":50");

            foreach (var (name, image) in new[] { ("plane 1", first), ("plane 50", best) })
            {
                // The sky is sampled at the same height near the left edge, so a background that
                // changes from top to bottom does not count as a difference.
                var plane = Mean(image, PlaneX - 0.03, PlaneY - 0.015, PlaneX + 0.03, PlaneY + 0.015);
                var sky = Mean(image, 0.08, PlaneY - 0.015, 0.14, PlaneY + 0.015);
                Assert.True(Distance(plane, sky) > 40, $"{name}: the plane {plane} is not seen on the sky {sky}");
                Assert.True(CyanPixels(image, PlaneX - 0.1, 0.3, PlaneX + 0.1, 0.7) > 50, $"{name}: no bullets above the plane");
            }
            var one = Mean(first, PlaneX - 0.03, PlaneY - 0.015, PlaneX + 0.03, PlaneY + 0.015);
            var fifty = Mean(best, PlaneX - 0.03, PlaneY - 0.015, PlaneX + 0.03, PlaneY + 0.015);
            Assert.True(Distance(one, fifty) > 40, $"plane 1 {one} and plane 50 {fifty} look alike");
        }
        finally
        {
            if (Directory.Exists(dir)) Directory.Delete(dir, true);
        }
    }

    /// <summary>
    /// Each name gets its own data directory, so the settings of one run cannot reach the other.
    /// The extra settings are comma-separated key and number pairs; an empty string adds none.
    /// </summary>
    private static ImageResult Shot(string dir, string name, string extraInts)
    {
        string data = Path.Combine(dir, name + ".data");
        GameProcess.WritePastTutorialPrefs(data, extraInts);
        string shot = Path.Combine(dir, name + ".png");
        var args = new List<string> { "--data-dir", data, "--frames", "300", "--screenshot", shot, "--send", "GAME_START:0" };
        var result = GameProcess.Run(args, TimeSpan.FromSeconds(120));
        Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}: {result.Output}");
        Assert.True(File.Exists(shot), "no screenshot: " + result.Output);
        return ImageResult.FromMemory(File.ReadAllBytes(shot), ColorComponents.RedGreenBlue);
    }

    /// <summary>
    /// Averages the pixels from the first corner up to, but not including, the second. An area
    /// smaller than a pixel can hold none, and 0 / 0 then gives NaN, which fails the "&gt; 40"
    /// checks.
    /// </summary>
    private static (double R, double G, double B) Mean(ImageResult image, double x0, double y0, double x1, double y1)
    {
        double r = 0, g = 0, b = 0;
        int n = 0;
        for (int y = (int)(y0 * image.Height); y < (int)(y1 * image.Height); y++)
        {
            for (int x = (int)(x0 * image.Width); x < (int)(x1 * image.Width); x++)
            {
                // Three bytes per pixel, row by row, because Shot asks for red, green and blue
                // without alpha.
                int i = (y * image.Width + x) * 3;
                r += image.Data[i];
                g += image.Data[i + 1];
                b += image.Data[i + 2];
                n++;
            }
        }
        return (r / n, g / n, b / n);
    }

    private static int CyanPixels(ImageResult image, double x0, double y0, double x1, double y1)
    {
        int count = 0;
        for (int y = (int)(y0 * image.Height); y < (int)(y1 * image.Height); y++)
        {
            for (int x = (int)(x0 * image.Width); x < (int)(x1 * image.Width); x++)
            {
                int i = (y * image.Width + x) * 3;
                if (image.Data[i + 1] > 170 && image.Data[i + 2] > 220 && image.Data[i] < 160) count++;
            }
        }
        return count;
    }

    /// <summary>
    /// Sum of the three channel differences, from 0 for equal colours to 765 for black against
    /// white.
    /// </summary>
    private static double Distance((double R, double G, double B) a, (double R, double G, double B) b) =>
        Math.Abs(a.R - b.R) + Math.Abs(a.G - b.G) + Math.Abs(a.B - b.B);
}
