/*
 * Launches the game twice, once plainly and once with a sent GAME_START:3, and compares the blue
 * value of one pixel in the two screenshots. Shot does one launch and returns the decoded picture,
 * failing the test if the exit code is not 0 or the picture is missing; Blue reads the pixel.
 */
using StbImageSharp;

namespace Skyvane.Tests.Window;

/// <summary>The window after a notification sent from the command line: a virus battle in place of the board.</summary>
public class WindowSendTests
{
    [SkippableFact]
    public void SendingAVirusStart_ShowsTheBattleSkyWhereTheBoardWas()
    {
        bool required = Environment.GetEnvironmentVariable("SKYVANE_REQUIRE_WINDOW_TEST") == "1";
        if (!GameProcess.HasDisplay && !GameProcess.HasXvfbRun)
        {
            Assert.False(required, "No display and no xvfb-run: install xvfb and xauth (sudo apt-get install xvfb xauth).");
            Skip.If(true, "needs a display or xvfb-run");
        }
        Assert.True(File.Exists(GameProcess.GameDll), $"game not built: {GameProcess.GameDll}");

        string dir = Path.Combine(Path.GetTempPath(), "skyvane-window-" + Guid.NewGuid().ToString("N"));
        try
        {
            var main = Shot(dir, "main.png", Array.Empty<string>());
            var battle = Shot(dir, "battle.png", new[] { "--send", "GAME_START:3" });

            // Low on the left, clear of every panel: the board's dark backdrop, or the battle background's light sky.
            Assert.NotEqual(Blue(main, 0.1, 0.79), Blue(battle, 0.1, 0.79));
            // A difference alone would also pass if the battle picture were the darker one, so
            // this pins the light side.
            Assert.True(Blue(battle, 0.1, 0.79) > 120, $"battle blue {Blue(battle, 0.1, 0.79)}");
        }
        finally
        {
            if (Directory.Exists(dir)) Directory.Delete(dir, true);
        }
    }

    private static ImageResult Shot(string dir, string name, string[] extra)
    {
        string shot = Path.Combine(dir, name);
        // Named after the picture, so the two launches keep separate data and nothing saved by the
        // first can show in the second.
        string data = Path.Combine(dir, name + ".data");
        GameProcess.WritePastTutorialPrefs(data);
        var args = new List<string> { "--data-dir", data, "--frames", "300", "--screenshot", shot };
        args.AddRange(extra);
        var result = GameProcess.Run(args, TimeSpan.FromSeconds(120));
        Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}: {result.Output}");
        Assert.True(File.Exists(shot), "no screenshot: " + result.Output);
        return ImageResult.FromMemory(File.ReadAllBytes(shot), ColorComponents.RedGreenBlue);
    }

    private static int Blue(ImageResult image, double x, double y)
    {
        // Fractions make the spot independent of the window size: 0.1 and 0.79 of a 270x480
        // picture give column 27, row 379. Both must stay below 1, since 1.0 points one past the
        // last column or row.
        int px = (int)(x * image.Width), py = (int)(y * image.Height);
        return image.Data[(py * image.Width + px) * 3 + 2];
    }
}
