using System.Diagnostics;

namespace Skyvane.Bench;

/// <summary>
/// Runs the named benchmarks (all when none is named) and prints the median, mean, 95th and 99th percentile time and
/// the managed bytes allocated per operation, on the measuring thread and on all threads.
/// Each benchmark warms up first, then measures many iterations; run in Release. Names joined by '+' are measured
/// side by side: all are set up and warmed, then measured in turns of a tenth of their iterations each, so that a
/// busy spell of the machine falls on all of them alike and their ratio holds.
/// </summary>
public static class BenchRunner
{
    private static readonly Dictionary<string, Func<IBenchmark>> Benchmarks = new(StringComparer.OrdinalIgnoreCase);

    public static void Register(string name, Func<IBenchmark> create) => Benchmarks[name] = create;

    public static int Run(string[] args)
    {
        BenchCatalog.RegisterAll();
        var names = args.Length > 0 ? Expand(args) : Benchmarks.Keys.OrderBy(k => k).ToList();
        foreach (var name in names)
        {
            var group = name.Split('+');
            foreach (var member in group)
            {
                if (Benchmarks.ContainsKey(member)) continue;
                Console.Error.WriteLine($"unknown benchmark: {member}; known: {string.Join(", ", Benchmarks.Keys)}");
                return 2;
            }
            if (group.Length == 1) Measure(name, Benchmarks[name]());
            else MeasureSideBySide(group);
        }
        return 0;
    }

    /// <summary>Makes the benchmark of that name; none for a name not registered.</summary>
    internal static IBenchmark? Create(string name)
    {
        BenchCatalog.RegisterAll();
        return Benchmarks.TryGetValue(name, out var create) ? create() : null;
    }

    /// <summary>The turns a side-by-side group is measured in.</summary>
    private const int Turns = 10;

    // A name ending in '*' stands for every benchmark it begins.
    private static List<string> Expand(string[] args)
    {
        var names = new List<string>();
        foreach (var arg in args)
        {
            if (!arg.EndsWith('*')) names.Add(arg);
            else names.AddRange(Benchmarks.Keys.Where(k => k.StartsWith(arg[..^1], StringComparison.OrdinalIgnoreCase)).OrderBy(k => k));
        }
        return names;
    }

    /// <summary>Runs one benchmark, prints its line and gives its figures.</summary>
    internal static BenchResult Measure(string name, IBenchmark bench)
    {
        bench.Setup();
        Warm(bench);
        var run = new Measurement(bench.Iterations);
        run.Measure(bench, bench.Iterations);
        var result = Report(name, bench, run);
        bench.Teardown();
        return result;
    }

    private static void MeasureSideBySide(string[] names)
    {
        var benches = names.Select(n => Benchmarks[n]()).ToArray();
        foreach (var bench in benches)
        {
            bench.Setup();
            Warm(bench);
        }
        var runs = benches.Select(b => new Measurement(b.Iterations)).ToArray();
        for (int turn = 0; turn < Turns; turn++)
        {
            for (int b = 0; b < benches.Length; b++)
            {
                int n = benches[b].Iterations;
                // The garbage of one turn is collected before the next, as before a benchmark measured alone.
                Collect();
                runs[b].Measure(benches[b], n * (turn + 1) / Turns - n * turn / Turns);
            }
        }
        for (int b = 0; b < benches.Length; b++) Report(names[b], benches[b], runs[b]);
        // The median of each of the others against the first's.
        double first = Median(runs[0].Samples);
        for (int b = 1; b < benches.Length; b++) Console.WriteLine($"{names[b]} / {names[0]}: {Median(runs[b].Samples) / first:F1}x (medians)");
        foreach (var bench in benches) bench.Teardown();
    }

    private static void Warm(IBenchmark bench)
    {
        for (int i = 0; i < bench.WarmupIterations; i++) bench.Iterate();
        Collect();
    }

    private static void Collect()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        // The finalizers the second collection found run now, not in the measurement.
        GC.WaitForPendingFinalizers();
    }

    private static BenchResult Report(string name, IBenchmark bench, Measurement run)
    {
        var samples = run.Samples;
        int n = samples.Length;
        double mean = samples.Average();
        Array.Sort(samples);
        var result = new BenchResult(name, Median(samples), Percentile(samples, 0.95), run.Allocated / (double)n, run.AllocatedAll / (double)n, bench.Note,
            $"{name,-36} median {Median(samples),9:F1} us   mean {mean,9:F1} us   p95 {Percentile(samples, 0.95),9:F1} us   " +
            $"p99 {Percentile(samples, 0.99),9:F1} us   alloc {run.Allocated / (double)n,8:F1} B/op (all threads {run.AllocatedAll / (double)n,8:F1})   ({n} ops) {bench.Note}");
        Console.WriteLine(result.Line);
        return result;
    }

    /// <summary>The samples and allocation of one benchmark, measured in one stretch or in turns.</summary>
    private sealed class Measurement(int iterations)
    {
        public readonly double[] Samples = new double[iterations];
        public long Allocated, AllocatedAll;
        private int _count;

        public void Measure(IBenchmark bench, int iterations)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            long beforeAll = GC.GetTotalAllocatedBytes(precise: true);
            for (int i = 0; i < iterations; i++)
            {
                long t0 = Stopwatch.GetTimestamp();
                bench.Iterate();
                Samples[_count++] = Stopwatch.GetElapsedTime(t0).TotalMilliseconds * 1000.0;
            }
            // The whole process as well: work handed to other threads allocates there.
            AllocatedAll += GC.GetTotalAllocatedBytes(precise: true) - beforeAll;
            Allocated += GC.GetAllocatedBytesForCurrentThread() - before;
        }
    }

    private static double Median(double[] sorted) => sorted[sorted.Length / 2];

    /// <summary>The sample below which the share <paramref name="q"/> of the sorted samples lie.</summary>
    private static double Percentile(double[] sorted, double q) => sorted[Math.Min(sorted.Length - 1, (int)(sorted.Length * q))];
}

public interface IBenchmark
{
    int WarmupIterations => 300;

    int Iterations => 2000;

    string Note => string.Empty;

    void Setup();

    void Iterate();

    void Teardown() { }
}
