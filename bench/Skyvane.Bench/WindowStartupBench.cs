using System.Diagnostics;
using System.Text.RegularExpressions;

namespace Skyvane.Bench;

public static partial class BenchCatalog
{
    private static void RegisterWindowStartup() =>
        BenchRunner.Register("startup-window", () => new WindowStartupBench());
}

/// <summary>
/// The game started in its window, as a player starts it (a fresh data folder each time), run for 330 frames and
/// closed; each operation is the whole process. The note gives, from the game's log, the milliseconds from the
/// process start to the loading screen's first frame, to the main scene prepared, to the loading count at 100 and
/// to the main screen's first frame (medians, with the spread), and how long after the count's end (the loading
/// flow's own floor: its 1 s wait and a step a frame) the main screen came. Needs a display: run the benchmark under
/// xvfb-run.
/// </summary>
internal sealed class WindowStartupBench : IBenchmark
{
    private const int Frames = 330;

    private static readonly (string Key, string Pattern)[] Milestones =
    {
        ("loading screen", $"First frame of scene {LoadingScene.Name} drawn, "),
        ("main scene prepared", $"Scene {MainScene.Name} prepared, "),
        ("count at 100", "Loading count at 100, "),
        ("main screen", $"First frame of scene {MainScene.Name} drawn, "),
    };

    private readonly string _folder = Path.Combine(Path.GetTempPath(), "skyvane-bench-" + Guid.NewGuid().ToString("N"));
    private readonly List<long[]> _runs = new();
    private int _run;

    public int WarmupIterations => 1;

    public int Iterations => 5;

    public string Note
    {
        get
        {
            // The warm-up run is left out.
            var runs = _runs.Skip(1).ToList();
            if (runs.Count == 0) return "no runs";
            var parts = new List<string>();
            for (int m = 0; m < Milestones.Length; m++) parts.Add($"{Milestones[m].Key} {Spread(runs.Select(r => (double)r[m]))}");
            parts.Add($"main screen after the count's end {Spread(runs.Select(r => (double)(r[3] - r[2])))}");
            return "ms after the process start, median (min-max) of " + runs.Count + ": " + string.Join("; ", parts);
        }
    }

    private static string Spread(IEnumerable<double> values)
    {
        var sorted = values.OrderBy(v => v).ToArray();
        return $"{sorted[sorted.Length / 2]:F0} ({sorted[0]:F0}-{sorted[^1]:F0})";
    }

    public void Setup()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
            throw new InvalidOperationException("startup-window needs a display: run the benchmark under xvfb-run.");
        Directory.CreateDirectory(_folder);
    }

    public void Iterate()
    {
        string data = Path.Combine(_folder, "run" + _run++);
        var psi = new ProcessStartInfo
        {
            FileName = "dotnet",
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
            WorkingDirectory = AppContext.BaseDirectory,
        };
        psi.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Skyvane.dll"));
        psi.ArgumentList.Add("--data-dir");
        psi.ArgumentList.Add(data);
        psi.ArgumentList.Add("--frames");
        psi.ArgumentList.Add(Frames.ToString(System.Globalization.CultureInfo.InvariantCulture));
        using (var process = Process.Start(psi)!)
        {
            var output = process.StandardOutput.ReadToEndAsync();
            var errors = process.StandardError.ReadToEndAsync();
            if (!process.WaitForExit(TimeSpan.FromMinutes(2)))
            {
                process.Kill(entireProcessTree: true);
                throw new InvalidOperationException("The game did not close within 2 minutes.");
            }
            if (process.ExitCode != 0)
                throw new InvalidOperationException($"The game ended with exit code {process.ExitCode}: {output.Result}{errors.Result}");
        }
        string log = File.ReadAllText(Path.Combine(data, "skyvane.log"));
        var found = new long[Milestones.Length];
        for (int m = 0; m < Milestones.Length; m++)
        {
            var match = Regex.Match(log, Regex.Escape(Milestones[m].Pattern) + @"(\d+) ms");
            if (!match.Success) throw new InvalidOperationException($"The game's log has no line for the {Milestones[m].Key}.");
            found[m] = long.Parse(match.Groups[1].Value, System.Globalization.CultureInfo.InvariantCulture);
        }
        _runs.Add(found);
    }

    public void Teardown() => Directory.Delete(_folder, recursive: true);
}
