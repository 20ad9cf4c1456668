using System.Diagnostics;
using System.Globalization;
using Skyvane.Engine.Logging;
using Skyvane.Engine.Prefs;

namespace Skyvane.Tests.Engine.Prefs;

/// <summary>
/// Runs the probe (tests/Skyvane.PrefsCrashProbe, copied next to the tests by the build), which saves a hundred keys
/// of each type per generation in a tight loop, kills it at a random moment after its first save of the round (so a
/// slow disk still sees kills in the middle of saving) and checks that what is on disk is always
/// one whole generation, never older than the last one seen.
/// </summary>
public sealed class PreferencesCrashTests : IDisposable
{
    private const int Rounds = 30;
    private readonly string _dir = Directory.CreateTempSubdirectory("skyvane-prefs-crash-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    [Fact]
    public void KilledInTheMiddleOfSaves_AlwaysLeavesACompleteState()
    {
        string path = Path.Combine(_dir, "prefs.json");
        var random = new Random(20240611);
        int lastSeen = 0;
        for (int round = 0; round < Rounds; round++)
        {
            int ready;
            var before = File.GetLastWriteTimeUtc(path);
            using (var probe = StartProbe(path))
            {
                string? line = probe.StandardOutput.ReadLine();
                if (line == null || !line.StartsWith("ready ", StringComparison.Ordinal))
                    Assert.Fail($"probe did not start: {line} {probe.StandardError.ReadToEnd()}");
                ready = int.Parse(line.AsSpan(6), CultureInfo.InvariantCulture);
                Assert.True(ready >= lastSeen, $"round {round}: the probe loaded generation {ready} after {lastSeen} was seen");
                // Every round kills a probe that is busy saving: wait for its first save, however slow the disk is.
                WaitForASave(probe, path, before);
                Thread.Sleep(random.Next(2, 40));
                probe.Kill();
                probe.WaitForExit();
            }

            using var log = Log.Capture();
            int generation = CheckWhole(new PreferencesStore(path), $"round {round}");
            Assert.True(generation >= ready, $"round {round}: generation {generation} on disk after {ready} was loaded");
            Assert.Empty(log.Errors);
            if (File.Exists(path + ".bak"))
            {
                string copy = Path.Combine(_dir, $"backup-{round}.json");
                File.Copy(path + ".bak", copy);
                Assert.True(CheckWhole(new PreferencesStore(copy), $"round {round} backup") <= generation);
                File.Delete(copy);
            }
            lastSeen = generation;
        }
        Assert.True(lastSeen >= Rounds, $"only {lastSeen} saves in {Rounds} rounds");
        Assert.Empty(Directory.GetFiles(_dir, "*.damaged-*"));
    }

    private static void WaitForASave(Process probe, string path, DateTime before)
    {
        // Only a guard against a probe that never saves; how fast it saves is not checked.
        var giveUp = DateTime.UtcNow.AddMinutes(2);
        while (File.GetLastWriteTimeUtc(path) == before)
        {
            if (probe.HasExited) Assert.Fail($"the probe stopped: {probe.StandardError.ReadToEnd()}");
            if (DateTime.UtcNow > giveUp) Assert.Fail("the probe made no save");
            Thread.Sleep(1);
        }
    }

    /// <summary>Checks that every key belongs to the stored generation and returns it.</summary>
    private static int CheckWhole(PreferencesStore store, string where)
    {
        int g = store.GetInt("generation");
        for (int i = 0; i < 100; i++)
        {
            string n = i.ToString(CultureInfo.InvariantCulture);
            if (g == 0)
            {
                Assert.False(store.HasKey("int" + n), $"{where}: keys without a generation");
                continue;
            }
            Assert.True(g + i == store.GetInt("int" + n, -1), $"{where}: int{n} is not of generation {g}");
            Assert.True(g + i / 4f == store.GetFloat("float" + n, -1f), $"{where}: float{n} is not of generation {g}");
            Assert.True($"{g}/{n}" == store.GetString("string" + n), $"{where}: string{n} is not of generation {g}");
        }
        return g;
    }

    private static Process StartProbe(string prefsPath)
    {
        string dir = AppContext.BaseDirectory;
        string dll = Path.Combine(dir, "Skyvane.PrefsCrashProbe.dll");
        Assert.True(File.Exists(dll), $"probe not built next to the tests: {dll}");
        var info = new ProcessStartInfo
        {
            FileName = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host ? host : "dotnet",
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        info.ArgumentList.Add(dll);
        info.ArgumentList.Add(prefsPath);
        return Process.Start(info) ?? throw new InvalidOperationException("the probe did not start");
    }
}
