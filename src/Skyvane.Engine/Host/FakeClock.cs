/*
 * Keeps one UTC instant that the constructors set and the methods move, and works out each reading
 * from it on demand.
 */
namespace Skyvane.Engine.Host;

/// <summary>A settable clock: time moves only when a test says so.</summary>
public sealed class FakeClock : IClock
{
    private DateTime _utc;

    public FakeClock(DateTime utc, TimeSpan? localOffset = null)
    {
        // Relabels without converting: a local 15:00 becomes 15:00 UTC.
        _utc = DateTime.SpecifyKind(utc, DateTimeKind.Utc);
        LocalOffset = localOffset ?? TimeSpan.Zero;
    }

    public FakeClock()
        : this(new DateTime(2026, 6, 1, 12, 0, 0, DateTimeKind.Utc))
    {
    }

    public TimeSpan LocalOffset { get; set; }

    public double UnixSeconds => (_utc - DateTime.UnixEpoch).TotalSeconds;

    public DateTime UtcNow => _utc;

    /// <summary>
    /// Ignores the machine's time zone: 12:00 UTC with a two-hour offset reads 14:00.
    /// </summary>
    public DateTime LocalNow => DateTime.SpecifyKind(_utc + LocalOffset, DateTimeKind.Local);

    public void Advance(TimeSpan by) => _utc += by;

    public void AdvanceSeconds(double seconds) => _utc = _utc.AddSeconds(seconds);

    public void SetUtc(DateTime utc) => _utc = DateTime.SpecifyKind(utc, DateTimeKind.Utc);
}
