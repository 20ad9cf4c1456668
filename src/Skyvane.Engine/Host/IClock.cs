namespace Skyvane.Engine.Host;

/// <summary>Wall-clock time for the game (Unix seconds and the local date); a fake stands in for it in tests.</summary>
public interface IClock
{
    /// <summary>Seconds since 1970-01-01 00:00 UTC, with fractions.</summary>
    double UnixSeconds { get; }

    DateTime UtcNow { get; }

    DateTime LocalNow { get; }
}
