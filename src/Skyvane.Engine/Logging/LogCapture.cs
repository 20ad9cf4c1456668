/*
 * Gathers entries that Log writes on one thread. Log.Capture links a new capture to the one
 * already active, and each entry is passed outwards, so nested captures both record it.
 */
namespace Skyvane.Engine.Logging;

/// <summary>Collects the log lines written on the creating thread until disposed (tests).</summary>
public sealed class LogCapture : IDisposable
{
    private readonly LogCapture? _outer;
    private readonly List<LogEntry> _entries = new();

    internal LogCapture(LogCapture? outer)
    {
        _outer = outer;
    }

    public IReadOnlyList<LogEntry> Entries
    {
        // Copies under the lock, so a caller can enumerate the result while more entries arrive.
        get { lock (_entries) return _entries.ToArray(); }
    }

    public IEnumerable<string> Errors => Entries.Where(e => e.Level == LogLevel.Error).Select(e => e.Message);

    public IEnumerable<string> Warnings => Entries.Where(e => e.Level == LogLevel.Warning).Select(e => e.Message);

    public bool Contains(string fragment) => Entries.Any(e => e.Message.Contains(fragment, StringComparison.Ordinal));

    internal void Add(LogEntry entry)
    {
        lock (_entries) _entries.Add(entry);
        _outer?.Add(entry);
    }

    /// <summary>
    /// The outer capture becomes current again only if this one still is, so dispose nested
    /// captures innermost first, on the creating thread.
    /// </summary>
    public void Dispose() => Log.EndCapture(this, _outer);
}
