using StbImageSharp;

namespace Skyvane.Tests.Window;

/// <summary>The window with a rewarded video of the local ad network on screen, counting down.</summary>
public class WindowVideoTests
{
    [SkippableFact]
    public void AVideoAskedForFromTheCommandLine_CoversTheScreenAndCountsDown()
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
            string shot = Path.Combine(dir, "video.png");
            string data = Path.Combine(dir, "data");
            // A quick fill and a long video, so a slow machine still catches the count running.
            Directory.CreateDirectory(data);
            File.WriteAllText(Path.Combine(data, "settings.json"), "{ \"adFillSeconds\": 0.5, \"adVideoSeconds\": 30 }");
            var result = GameProcess.Run(new[] { "--data-dir", data, "--frames", "520", "--screenshot", shot, "--video", "speedup" },
                TimeSpan.FromSeconds(120));
            Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}: {result.Output}");
            var image = ImageResult.FromMemory(File.ReadAllBytes(shot), ColorComponents.RedGreenBlue);

            // The progress bar under the countdown has filled part way: green at its left end, the empty track at its right.
            var (r, g, b) = Pixel(image, 0.16, 0.635);
            Assert.True(g > 150 && r < 120, $"bar start {r},{g},{b}");
            Assert.True(Pixel(image, 0.82, 0.635).G < 100, $"bar end {Pixel(image, 0.82, 0.635)}");
            // Below the panel the overlay's own near-black, not the board.
            Assert.True(Pixel(image, 0.5, 0.92).B < 40, $"below the panel {Pixel(image, 0.5, 0.92)}");

            string lines = File.ReadAllText(Path.Combine(data, "analytics.jsonl"));
            Assert.Contains("\"name\":\"LoadVideoAndFill\"", lines);
            Assert.Contains("no report address; skyvaneLogin not sent", File.ReadAllText(Path.Combine(data, "skyvane.log")));
        }
        finally
        {
            if (Directory.Exists(dir)) Directory.Delete(dir, true);
        }
    }

    private static (int R, int G, int B) Pixel(ImageResult image, double x, double y)
    {
        int px = (int)(x * image.Width), py = (int)(y * image.Height);
        int i = (py * image.Width + px) * 3;
        return (image.Data[i], image.Data[i + 1], image.Data[i + 2]);
    }
}
