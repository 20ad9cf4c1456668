using System.Diagnostics;

namespace Skyvane.Bench;

/// <summary>
/// Runs the named benchmarks (all when none is named) and prints the median, mean, 95th and 99th percentile time and
/// the managed bytes allocated per operation, on the measuring thread and on all threads.
/// Each benchmark warms up first, then measures many iterations; run in Release.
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
            if (!Benchmarks.TryGetValue(name, out var create))
            {
                Console.Error.WriteLine($"unknown benchmark: {name}; known: {string.Join(", ", Benchmarks.Keys)}");
                return 2;
            }
            Console.WriteLine(Measure(name, create()));
        }
        return 0;
    }

    /// <summary>Makes the benchmark of that name; none for a name not registered.</summary>
    internal static IBenchmark? Create(string name)
    {
        BenchCatalog.RegisterAll();
        return Benchmarks.TryGetValue(name, out var create) ? create() : null;
    }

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

    /// <summary>Runs one benchmark and gives its figures.</summary>
    internal static BenchResult Measure(string name, IBenchmark bench)
    {
        bench.Setup();
        for (int i = 0; i < bench.WarmupIterations; i++) bench.Iterate();
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        int n = bench.Iterations;
        var samples = new double[n];
        long before = GC.GetAllocatedBytesForCurrentThread();
        long beforeAll = GC.GetTotalAllocatedBytes(precise: true);
        for (int i = 0; i < n; i++)
        {
            long t0 = Stopwatch.GetTimestamp();
            bench.Iterate();
            samples[i] = Stopwatch.GetElapsedTime(t0).TotalMilliseconds * 1000.0;
        }
        // The whole process as well: work handed to other threads allocates there.
        long allocatedAll = GC.GetTotalAllocatedBytes(precise: true) - beforeAll;
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        double mean = samples.Average();
        Array.Sort(samples);
        var result = new BenchResult(name, samples[n / 2], Percentile(samples, 0.95), allocated / (double)n, allocatedAll / (double)n,
            $"{name,-36} median {samples[n / 2],9:F1} us   mean {mean,9:F1} us   p95 {Percentile(samples, 0.95),9:F1} us   " +
            $"p99 {Percentile(samples, 0.99),9:F1} us   alloc {allocated / (double)n,8:F1} B/op (all threads {allocatedAll / (double)n,8:F1})   ({n} ops) {bench.Note}");
        bench.Teardown();
        return result;
    }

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
