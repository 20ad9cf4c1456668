using System.Diagnostics;

namespace Skyvane.Bench;

/// <summary>
/// Runs the named benchmarks (all when none is named) and prints time and managed bytes allocated per operation.
/// Each benchmark warms up first, then measures many iterations; run in Release.
/// </summary>
public static class BenchRunner
{
    private static readonly Dictionary<string, Func<IBenchmark>> Benchmarks = new(StringComparer.OrdinalIgnoreCase);

    public static void Register(string name, Func<IBenchmark> create) => Benchmarks[name] = create;

    public static int Run(string[] args)
    {
        BenchCatalog.RegisterAll();
        var names = args.Length > 0 ? args : Benchmarks.Keys.OrderBy(k => k).ToArray();
        foreach (var name in names)
        {
            if (!Benchmarks.TryGetValue(name, out var create))
            {
                Console.Error.WriteLine($"unknown benchmark: {name}; known: {string.Join(", ", Benchmarks.Keys)}");
                return 2;
            }
            Measure(name, create());
        }
        return 0;
    }

    private static void Measure(string name, IBenchmark bench)
    {
        bench.Setup();
        for (int i = 0; i < bench.WarmupIterations; i++) bench.Iterate();
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        int n = bench.Iterations;
        var samples = new double[n];
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < n; i++)
        {
            long t0 = Stopwatch.GetTimestamp();
            bench.Iterate();
            samples[i] = Stopwatch.GetElapsedTime(t0).TotalMilliseconds * 1000.0;
        }
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Array.Sort(samples);
        double median = samples[n / 2];
        double p95 = samples[Math.Min(n - 1, (int)(n * 0.95))];
        double mean = samples.Average();
        Console.WriteLine($"{name,-36} median {median,9:F1} us   mean {mean,9:F1} us   p95 {p95,9:F1} us   alloc {allocated / (double)n,8:F1} B/op   ({n} ops) {bench.Note}");
        bench.Teardown();
    }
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
