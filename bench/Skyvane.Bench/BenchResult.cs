namespace Skyvane.Bench;

/// <summary>A benchmark's median and 95th percentile time (microseconds), bytes allocated per operation, its note and its printed line.</summary>
public sealed record BenchResult(string Name, double MedianUs, double P95Us, double BytesPerOp, double BytesPerOpAllThreads, string Note, string Line)
{
    public override string ToString() => Line;
}
