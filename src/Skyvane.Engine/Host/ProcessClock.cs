using System.Diagnostics;

namespace Skyvane.Engine.Host;

/// <summary>How long the process has been running, for the start-up milestones in the log.</summary>
public static class ProcessClock
{
    private static DateTime? _started;

    /// <summary>Milliseconds since the process started (the system's own start time of the process).</summary>
    public static long Milliseconds
    {
        get
        {
            _started ??= ReadStart();
            return (long)(DateTime.Now - _started.Value).TotalMilliseconds;
        }
    }

    private static DateTime ReadStart()
    {
        try
        {
            using var self = Process.GetCurrentProcess();
            return self.StartTime;
        }
        catch (Exception ex) when (ex is InvalidOperationException or NotSupportedException or System.ComponentModel.Win32Exception)
        {
            // No start time to read: the first question counts as the start.
            return DateTime.Now;
        }
    }
}
