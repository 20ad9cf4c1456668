/*
 * Registers two benchmarks that make all the clips of the sound bank, one through
 * SoundBank.SynthesizeAll and one clip by clip on the calling thread. Both use the same class with
 * a flag, and Iterate does the whole job each time. Setup times one run by itself and keeps that
 * figure for Note, apart from the measured iterations.
 */
using System.Diagnostics;
using Skyvane.Art.Sounds;

namespace Skyvane.Bench;

public static partial class BenchCatalog
{
    private static void RegisterSounds()
    {
        BenchRunner.Register("sounds-all-parallel", () => new SoundBankBench(parallel: true));
        BenchRunner.Register("sounds-all-sequential", () => new SoundBankBench(parallel: false));
    }
}

/// <summary>Synthesizing all 48 clips of the game, as start-up does (on the thread pool) or one after another.</summary>
internal sealed class SoundBankBench : IBenchmark
{
    private readonly bool _parallel;
    private double _coldMs;
    private long _samples;

    public SoundBankBench(bool parallel)
    {
        _parallel = parallel;
    }

    public int WarmupIterations => 2;

    public int Iterations => 12;

    public string Note => $"first (cold) run {_coldMs:F0} ms; {_samples / 1e6:F2} M samples";

    public void Setup()
    {
        long t0 = Stopwatch.GetTimestamp();
        Iterate();
        _coldMs = Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
    }

    public void Iterate()
    {
        // Summed in a local and stored once at the end, so Note shows the frames of the latest run
        // and not a total over all runs.
        long samples = 0;
        if (_parallel)
        {
            foreach (var clip in SoundBank.SynthesizeAll()) samples += clip.Frames;
        }
        else
        {
            foreach (var entry in SoundBank.Clips) samples += entry.Value.Synthesize(SoundBank.ClipName(entry.Key)).Frames;
        }
        _samples = samples;
    }
}
