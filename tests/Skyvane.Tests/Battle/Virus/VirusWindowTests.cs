using StbImageSharp;
using Skyvane.Tests.Window;

namespace Skyvane.Tests.Battle.Virus;

/// <summary>The window during a virus battle flown by the autopilot: green viruses with white numbers, bullets firing.</summary>
public class VirusWindowTests
{
    [SkippableFact]
    public void AVirusBattle_ShowsNumberedVirusesUnderFire()
    {
        bool required = Environment.GetEnvironmentVariable("SKYVANE_REQUIRE_WINDOW_TEST") == "1";
        if (!GameProcess.HasDisplay && !GameProcess.HasXvfbRun)
        {
            Assert.False(required, "No display and no xvfb-run: install xvfb and xauth (sudo apt-get install xvfb xauth).");
            Skip.If(true, "needs a display or xvfb-run");
        }
        Assert.True(File.Exists(GameProcess.GameDll), $"game not built: {GameProcess.GameDll}");

        string dir = Path.Combine(Path.GetTempPath(), "skyvane-virus-window-" + Guid.NewGuid().ToString("N"));
        try
        {
            GameProcess.WritePastTutorialPrefs(dir);
            string shot = Path.Combine(dir, "fight.png");
            // Seeded, so every run flies the same battle: at this frame the first rounds are on the field under fire.
            var args = new List<string> { "--data-dir", dir, "--frames", "600", "--seed", "7", "--screenshot", shot, "--send", "GAME_START:3", "--autoplay" };
            var result = GameProcess.Run(args, TimeSpan.FromSeconds(120));
            Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}: {result.Output}");
            var image = ImageResult.FromMemory(File.ReadAllBytes(shot), ColorComponents.RedGreenBlue);

            // Level 1's viruses are far below the red value: their bodies take the first, green colours.
            int green = Count(image, 0.0, 0.75, (r, g, b) => g > 150 && g > r + 30 && g > b + 40);
            int white = Count(image, 0.0, 0.75, (r, g, b) => r > 225 && g > 225 && b > 225);
            int cyan = Count(image, 0.3, 0.85, (r, g, b) => b > 200 && g > 150 && r < 140);
            Assert.True(green > 1500, $"{green} virus pixels");
            Assert.True(white > 150, $"{white} number pixels");
            Assert.True(cyan > 30, $"{cyan} bullet pixels");
        }
        finally
        {
            if (Directory.Exists(dir)) Directory.Delete(dir, true);
        }
    }

    private static int Count(ImageResult image, double y0, double y1, Func<int, int, int, bool> match)
    {
        int count = 0;
        for (int y = (int)(y0 * image.Height); y < (int)(y1 * image.Height); y++)
        {
            for (int x = 0; x < image.Width; x++)
            {
                int i = (y * image.Width + x) * 3;
                if (match(image.Data[i], image.Data[i + 1], image.Data[i + 2])) count++;
            }
        }
        return count;
    }
}
