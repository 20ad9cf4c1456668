/*
 * Runs a fixed list of benchmarks in process, then, when a display is present, the start-up
 * benchmark and several boss fights in a real window, and prints one Markdown table of the
 * results. Run parses the options, collects all results first and writes the table last, to the
 * console and optionally to a file. Window figures are medians over the runs. The return value
 * serves as an exit code: 2 for an unknown option, 1 when a window run failed, otherwise 0.
 */
using System.Globalization;
using System.Text;

namespace Skyvane.Bench;

/// <summary>
/// The finished game's figures side by side from one run: the start-up to the main screen (prepared and built in
/// process, and the real window's milestones from the process start), a main-screen frame with a full board, the heaviest cube frames,
/// the virus frame with every weapon, the bytes a frame allocates once warm (each frame benchmark's, and the headless
/// game's own virus battle), and the window's frame rate during a virus boss fight. The window runs need a display:
/// run it under xvfb-run with a screen of the window's size.
/// </summary>
internal static class FinishedGameRun
{
    public const string Usage = "finished [--window-runs N (3)] [--frames F (900)] [--size WxH (1080x1920)] [--out FILE]";

    /// <summary>
    /// Measured and reported in this order. Each name must match a registered benchmark, because
    /// Run uses the result of Create without a null check.
    /// </summary>
    private static readonly (string Name, string What)[] Benches =
    {
        ("startup-main-scene", "start-up: main scene prepared, built and its first frame (in process)"),
        ("main-screen-frame-full-board", "main-screen frame, full board"),
        ("cube-battle-frame-60x400", "cube frame: 60 cubes, 400 bullets"),
        ("cube-battle-frame-bombs-pickups", "cube frame: bombs going off, 30+ pickups, 400 bullets"),
        ("virus-battle-frame-weapons", "virus frame: 200 viruses, every weapon, wingman, shots meeting viruses"),
        ("virus-battle-frame-weapons-passing", "virus frame: every weapon, wingman, every bullet flying its whole way"),
        ("game-headless-virus-battle", "the game's own virus battle, headless, autopilot"),
    };

    public static int Run(string[] args)
    {
        int runs = 3, frames = 900, width = 1080, height = 1920;
        string? outFile = null;
        for (int i = 0; i < args.Length; i++)
        {
            // The value after the current option, or an empty text at the end of the line; a
            // number option left without its value therefore fails in int.Parse with a
            // FormatException. Each case that uses it also advances i, so the value is not read as
            // an option itself.
            string next = i + 1 < args.Length ? args[i + 1] : "";
            switch (args[i])
            {
                case "--window-runs": runs = int.Parse(next, CultureInfo.InvariantCulture); i++; break;
                case "--frames": frames = int.Parse(next, CultureInfo.InvariantCulture); i++; break;
                case "--size":
                    // Expects a lower-case x: "1080x1920" gives width 1080 and height 1920.
                    var wh = next.Split('x');
                    width = int.Parse(wh[0], CultureInfo.InvariantCulture);
                    height = int.Parse(wh[1], CultureInfo.InvariantCulture);
                    i++;
                    break;
                case "--out": outFile = next; i++; break;
                default:
                    Console.Error.WriteLine("usage: " + Usage);
                    return 2;
            }
        }
        var text = new StringBuilder();
        var inv = CultureInfo.InvariantCulture;
        var results = new List<(string What, BenchResult Result)>();
        foreach (var (name, what) in Benches)
        {
            results.Add((what, BenchRunner.Measure(name, BenchRunner.Create(name)!)));
        }
        var windows = new List<WindowBossRun>();
        // Null means a window can be opened. Otherwise the text replaces the window rows in the
        // table, and the run still succeeds with the in-process figures.
        string? missing = WindowBossRun.MissingDisplay();
        BenchResult? windowStartup = null;
        if (missing == null)
        {
            // The whole process's start-up, milestone by milestone, from the game's log.
            windowStartup = BenchRunner.Measure("startup-window", BenchRunner.Create("startup-window")!);
            for (int i = 0; i < runs; i++)
            {
                // The picture's name carries the run number from 1, so runs of one invocation
                // don't overwrite each other, while a later invocation reuses the names.
                var run = WindowBossRun.Run(width, height, frames, Path.Combine(Path.GetTempPath(), $"skyvane-window-boss-{i + 1}.png"));
                Console.WriteLine(string.Create(inv, $"window run {i + 1}: exit {run.ExitCode}, launch to main screen {run.LaunchToMainMs:F0} ms, {run.FrameLine}"));
                windows.Add(run);
            }
        }

        // Four columns: every row below must fill four cells, which is why the window rows end in
        // empty ones.
        text.AppendLine("| what | median | p95 | allocated per frame (main thread / all threads) |");
        text.AppendLine("|---|---|---|---|");
        foreach (var (what, r) in results)
        {
            // One operation of this benchmark is a whole start, not a frame, so its bytes are
            // shown in MB (divided by 1,048,576) and labelled per start.
            bool startup = r.Name == "startup-main-scene";
            string alloc = startup ? $"{r.BytesPerOp / 1048576.0:F1} MB / {r.BytesPerOpAllThreads / 1048576.0:F1} MB a start" : $"{r.BytesPerOp:F1} B / {r.BytesPerOpAllThreads:F1} B";
            text.AppendLine(inv, $"| {what} (`{r.Name}`) | {Time(r.MedianUs)} | {Time(r.P95Us)} | {alloc} |");
        }
        if (windowStartup != null) text.AppendLine(inv, $"| window start-up (`startup-window`, {windowStartup.Note}) | {Time(windowStartup.MedianUs)} a whole 330-frame run | | |");
        // With --window-runs 0 neither branch applies: the list is empty, and Median, which needs
        // at least one run, is not called.
        if (missing != null) text.AppendLine(inv, $"| window | {missing} | | |");
        else if (windows.Count > 0)
        {
            text.AppendLine(inv, $"| window start-up: process launch to the main screen ({Median(windows, w => w.LaunchToMainMs):F0} ms median of {windows.Count}; " +
                $"first log line to the main screen {Median(windows, w => w.StartToMainMs):F0} ms) | {Median(windows, w => w.LaunchToMainMs):F0} ms | | |");
            // The frame-to-frame times share the p95 cell; their p95 is the median of the runs'
            // own p95 values.
            text.AppendLine(inv, $"| window {width}x{height}, virus boss fight: frames a second (later half of {frames} steps; whole run {Median(windows, w => w.Fps):F1}) | " +
                $"{Median(windows, w => w.FightFps):F1} fps | frame to frame {Median(windows, w => w.FrameToFrameMedianMs):F1} ms median, {Median(windows, w => w.FrameToFrameP95Ms):F1} ms p95 | |");
            text.AppendLine(inv, $"| window runs' exit codes / error lines | {string.Join(", ", windows.Select(w => w.ExitCode))} / {string.Join(", ", windows.Select(w => w.ErrorLines))} | | |");
        }
        string report = text.ToString();
        Console.WriteLine();
        Console.WriteLine(report);
        if (outFile != null) File.WriteAllText(outFile, report);
        // With no window runs the list is empty and the result is 0.
        return windows.Any(w => w.ExitCode != 0) ? 1 : 0;
    }

    /// <summary>
    /// Takes microseconds and switches to milliseconds from 1000 up: 1500 gives "1.5 ms", 250 gives
    /// "250.0 us".
    /// </summary>
    private static string Time(double us) => us >= 1000 ? string.Create(CultureInfo.InvariantCulture, $"{us / 1000:F1} ms") : string.Create(CultureInfo.InvariantCulture, $"{us:F1} us");

    /// <summary>
    /// Sorts the chosen figure and takes the middle one; with an even count that is the upper of
    /// the two middle values, such as the third of four. An empty list would throw.
    /// </summary>
    private static double Median(List<WindowBossRun> runs, Func<WindowBossRun, double> figure)
    {
        var values = runs.Select(figure).OrderBy(v => v).ToList();
        return values[values.Count / 2];
    }
}
