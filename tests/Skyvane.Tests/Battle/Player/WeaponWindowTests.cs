using StbImageSharp;
using Skyvane.Tests.Window;

namespace Skyvane.Tests.Battle.Player;

/// <summary>The window during a virus battle fought with the rocket weapon and the wingman, flown by the autopilot.</summary>
public class WeaponWindowTests
{
    [SkippableFact]
    public void AVirusBattle_WithTheRocketWeaponAndTheWingman_ShowsRocketsAndTheEscort()
    {
        bool required = Environment.GetEnvironmentVariable("SKYVANE_REQUIRE_WINDOW_TEST") == "1";
        if (!GameProcess.HasDisplay && !GameProcess.HasXvfbRun)
        {
            Assert.False(required, "No display and no xvfb-run: install xvfb and xauth (sudo apt-get install xvfb xauth).");
            Skip.If(true, "needs a display or xvfb-run");
        }
        Assert.True(File.Exists(GameProcess.GameDll), $"game not built: {GameProcess.GameDll}");

        string dir = Path.Combine(Path.GetTempPath(), "skyvane-weapon-window-" + Guid.NewGuid().ToString("N"));
        try
        {
            // The saved choice of side weapon: 3, the homing rockets.
            GameProcess.WritePastTutorialPrefs(dir, "\"CurWeaponID\":3");
            string shot = Path.Combine(dir, "rockets.png");
            var args = new List<string> { "--data-dir", dir, "--frames", "430", "--seed", "7", "--screenshot", shot, "--send", "GAME_START:3", "--autoplay", "--wingman" };
            var result = GameProcess.Run(args, TimeSpan.FromSeconds(120));
            Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}: {result.Output}");
            Assert.DoesNotContain("Resource not found", result.Output);
            var image = ImageResult.FromMemory(File.ReadAllBytes(shot), ColorComponents.RedGreenBlue);

            // Rocket noses and fins are red on the blue sky; the wingman is teal (about 330 pixels of it at this
            // frame; other teal-ish pixels, blended glows, come to about 100).
            int red = Count(image, (r, g, b) => r > 190 && g < 90 && b < 90);
            int teal = Count(image, (r, g, b) => g > 170 && b > 150 && b < g - 3 && r > 80 && r < 150);
            Assert.True(red > 60, $"{red} rocket pixels");
            Assert.True(teal > 200, $"{teal} wingman pixels");
        }
        finally
        {
            if (Directory.Exists(dir)) Directory.Delete(dir, true);
        }
    }

    private static int Count(ImageResult image, Func<int, int, int, bool> match)
    {
        int count = 0;
        for (int i = 0; i < image.Width * image.Height; i++)
            if (match(image.Data[i * 3], image.Data[i * 3 + 1], image.Data[i * 3 + 2])) count++;
        return count;
    }
}
