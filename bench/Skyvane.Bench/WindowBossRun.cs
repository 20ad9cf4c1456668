using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;

namespace Skyvane.Bench;

/// <summary>
/// The game itself in its window, as a player starts it, on the display this run was given (xvfb-run): a save past
/// the new-player guide with plane 15 and the side weapon of kind 1, straight into the boss of virus level 10
/// (<c>--send GAME_START:3</c>), flown by the autopilot with the wingman (so the plane lives through the run), for
/// the frames asked. Read from the game's log: the time from the process's launch and from its first line to the
/// main screen, and the window's frame-rate line (the later half of the frames being the fight).
/// </summary>
internal sealed partial class WindowBossRun
{
    public const int BossLevel = 9;

    public double LaunchToMainMs { get; private set; }

    public double StartToMainMs { get; private set; }

    public double Fps { get; private set; }

    public double FightFps { get; private set; }

    public double FrameToFrameMedianMs { get; private set; }

    public double FrameToFrameP95Ms { get; private set; }

    public string FrameLine { get; private set; } = "";

    public int ErrorLines { get; private set; }

    public int ExitCode { get; private set; }

    public static string? MissingDisplay() =>
        string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
            ? "no DISPLAY: run this under xvfb-run -a -s \"-screen 0 1080x1920x24\" for the window's figures"
            : null;

    public static WindowBossRun Run(int width, int height, int frames, string screenshot)
    {
        string folder = Directory.CreateTempSubdirectory("skyvane-window-").FullName;
        try
        {
            File.WriteAllText(Path.Combine(folder, "prefs.json"), string.Create(CultureInfo.InvariantCulture,
                $"{{\"format\":1,\"ints\":{{\"PlayerNewGuideIndex\":-1,\"GameUnLockID\":15,\"GameCurPlaneID\":15,\"CurWeaponID\":1,\"VenomLevelID\":{BossLevel}}},\"floats\":{{}},\"strings\":{{}}}}"));
            string game = Path.Combine(AppContext.BaseDirectory, "Skyvane.dll");
            var start = new ProcessStartInfo("dotnet")
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
            };
            foreach (var a in new[]
                     {
                         game, "--data-dir", folder, "--window", $"{width}x{height}", "--autoplay", "--wingman", "--seed", "7",
                         "--send", "GAME_START:3", "--frames", frames.ToString(CultureInfo.InvariantCulture), "--screenshot", screenshot,
                     })
                start.ArgumentList.Add(a);
            var launched = DateTime.Now;
            using var process = Process.Start(start)!;
            // Read both streams to the end so a full pipe cannot stall the game.
            var output = process.StandardOutput.ReadToEndAsync();
            var errors = process.StandardError.ReadToEndAsync();
            if (!process.WaitForExit(TimeSpan.FromMinutes(5)))
            {
                process.Kill(entireProcessTree: true);
                throw new TimeoutException("The game's window run did not end within 5 minutes.");
            }
            _ = output.Result + errors.Result;
            var run = new WindowBossRun { ExitCode = process.ExitCode };
            run.Read(File.ReadAllLines(Path.Combine(folder, "skyvane.log")), launched);
            return run;
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private void Read(string[] log, DateTime launched)
    {
        DateTime? started = null, main = null;
        foreach (string line in log)
        {
            var m = Stamp().Match(line);
            if (!m.Success) continue;
            var at = DateTime.ParseExact(m.Groups[1].Value, "yyyy-MM-dd HH:mm:ss.fff", CultureInfo.InvariantCulture);
            string level = m.Groups[2].Value, text = m.Groups[3].Value;
            if (level == "error") ErrorLines++;
            if (started == null && text.StartsWith("Skyvane starting", StringComparison.Ordinal)) started = at;
            if (main == null && text.Contains("UIViewOpen", StringComparison.Ordinal) && text.EndsWith("path@ui_mainview", StringComparison.Ordinal)) main = at;
            if (!text.StartsWith("Window frames:", StringComparison.Ordinal)) continue;
            FrameLine = text;
            var f = FrameFigures().Match(text);
            if (!f.Success) continue;
            Fps = Number(f.Groups[1]);
            FightFps = Number(f.Groups[2]);
            FrameToFrameMedianMs = Number(f.Groups[3]);
            FrameToFrameP95Ms = Number(f.Groups[4]);
        }
        if (main is { } shown)
        {
            LaunchToMainMs = (shown - launched).TotalMilliseconds;
            if (started is { } s) StartToMainMs = (shown - s).TotalMilliseconds;
        }
    }

    private static double Number(Group g) => double.Parse(g.Value, CultureInfo.InvariantCulture);

    [GeneratedRegex(@"^(\d{4}-\d\d-\d\d \d\d:\d\d:\d\d\.\d{3}) \[(\w+)\] (.*)$")]
    private static partial Regex Stamp();

    [GeneratedRegex(@"drawn, ([\d.]+) fps; later half \(\d+ frames\): ([\d.]+) fps, frame to frame median ([\d.]+) ms / p95 ([\d.]+) ms")]
    private static partial Regex FrameFigures();
}
