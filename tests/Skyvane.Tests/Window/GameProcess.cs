using System.Diagnostics;

namespace Skyvane.Tests.Window;

/// <summary>Finds the built game next to this test build and runs it as a separate process.</summary>
internal static class GameProcess
{
    public static string RepoRoot
    {
        get
        {
            var dir = new DirectoryInfo(AppContext.BaseDirectory);
            while (dir != null && !File.Exists(Path.Combine(dir.FullName, "Skyvane.sln"))) dir = dir.Parent;
            return dir?.FullName ?? throw new InvalidOperationException("Skyvane.sln not found above the test folder.");
        }
    }

    /// <summary>The game's dll of the same build configuration as the tests.</summary>
    public static string GameDll
    {
        get
        {
            string config = AppContext.BaseDirectory.Contains($"{Path.DirectorySeparatorChar}Release{Path.DirectorySeparatorChar}") ? "Release" : "Debug";
            return Path.Combine(RepoRoot, "src", "Skyvane", "bin", config, "net10.0", "Skyvane.dll");
        }
    }

    /// <summary>
    /// Writes the saved state of a player past the new-player guide into a data folder, with the extra saved ints
    /// (JSON members, e.g. "\"CurWeaponID\":3"). A fresh install starts in the guide, whose mask dims the screen
    /// and takes every touch; a window test that starts a battle from the command line plays as a player who is past it.
    /// </summary>
    public static void WritePastTutorialPrefs(string dataDir, string extraInts = "")
    {
        Directory.CreateDirectory(dataDir);
        string ints = "\"PlayerNewGuideIndex\":-1" + (extraInts.Length > 0 ? "," + extraInts : "");
        File.WriteAllText(Path.Combine(dataDir, Skyvane.Data.GamePrefs.FileName),
            "{\"format\":1,\"ints\":{" + ints + "},\"floats\":{},\"strings\":{}}");
    }

    public static bool HasDisplay => !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));

    public static bool HasXvfbRun => File.Exists("/usr/bin/xvfb-run");

    public sealed record Result(int ExitCode, string Output);

    /// <summary>Runs the game straight, with the named environment variables removed.</summary>
    public static Result RunWithout(IEnumerable<string> removedVariables, IEnumerable<string> gameArgs, TimeSpan timeout)
    {
        var psi = new ProcessStartInfo
        {
            FileName = "dotnet",
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
            WorkingDirectory = Path.GetDirectoryName(GameDll)!,
        };
        foreach (var name in removedVariables) psi.Environment.Remove(name);
        psi.ArgumentList.Add(GameDll);
        foreach (var a in gameArgs) psi.ArgumentList.Add(a);
        return Wait(psi, timeout);
    }

    /// <summary>Runs the game with the arguments, under xvfb-run when there is no display.</summary>
    public static Result Run(IEnumerable<string> gameArgs, TimeSpan timeout)
    {
        string? authFile = null;
        var psi = new ProcessStartInfo
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
            WorkingDirectory = Path.GetDirectoryName(GameDll)!,
        };
        if (HasDisplay)
        {
            psi.FileName = "dotnet";
        }
        else
        {
            psi.FileName = "/usr/bin/xvfb-run";
            psi.ArgumentList.Add("-a");
            // Our own authority file: xvfb-run then makes no temporary folder of its own, whose removal can fail
            // (exit 5, "problem while cleaning up temporary directory") and hide the game's exit code.
            psi.ArgumentList.Add("-f");
            psi.ArgumentList.Add(authFile = Path.Combine(Path.GetTempPath(), "skyvane-xauth-" + Guid.NewGuid().ToString("N")));
            psi.ArgumentList.Add("-s");
            psi.ArgumentList.Add("-screen 0 1280x1024x24");
            psi.ArgumentList.Add("dotnet");
        }
        psi.ArgumentList.Add(GameDll);
        foreach (var a in gameArgs) psi.ArgumentList.Add(a);
        if (HasDisplay) return Wait(psi, timeout);
        try
        {
            // One xvfb-run at a time: two started together can pick the same display number ("-a" races).
            lock (XvfbGate) return Wait(psi, timeout);
        }
        finally
        {
            File.Delete(authFile!);
        }
    }

    private static readonly object XvfbGate = new();

    private static Result Wait(ProcessStartInfo psi, TimeSpan timeout)
    {
        using var process = Process.Start(psi)!;
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(timeout))
        {
            process.Kill(entireProcessTree: true);
            return new Result(-1, "timed out\n" + stdout.Result + stderr.Result);
        }
        return new Result(process.ExitCode, stdout.Result + stderr.Result);
    }
}
