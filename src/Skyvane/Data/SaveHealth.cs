using Skyvane.Engine.Logging;

namespace Skyvane.Data;

/// <summary>
/// Whether the saved state reaches the disk this session. A data folder that cannot be written is found at start;
/// every save afterwards updates the state; the window tells the player while it fails.
/// </summary>
public static class SaveHealth
{
    /// <summary>The exit code of a timed run (--frames) whose last save failed.</summary>
    public const int FailedExitCode = 5;

    private const string ProbeName = ".write-test";

    /// <summary>True while progress is not reaching the disk (the last save, or the start-up check, failed).</summary>
    public static bool Failing { get; private set; }

    /// <summary>The data folder in question, for the player's message.</summary>
    public static string? Folder { get; private set; }

    /// <summary>Counts the changes of <see cref="Failing"/>, so a view sees a new failure without an event.</summary>
    public static int Version { get; private set; }

    /// <summary>Checks at start that the data folder can be made and written; logs the reason when not.</summary>
    public static bool CheckFolder(string folder)
    {
        Folder = folder;
        string probe = Path.Combine(folder, ProbeName);
        try
        {
            Directory.CreateDirectory(folder);
            File.WriteAllBytes(probe, Array.Empty<byte>());
            File.Delete(probe);
            Set(false);
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            Log.Error($"The data folder cannot be written, progress will not be saved: {folder}: {ex.Message}");
            Set(true);
            return false;
        }
    }

    /// <summary>The outcome of one save of the whole state.</summary>
    public static void Record(bool saved, string? path)
    {
        if (Folder == null && path != null) Folder = Path.GetDirectoryName(path);
        Set(!saved);
    }

    public static void Reset()
    {
        Failing = false;
        Folder = null;
        Version = 0;
    }

    private static void Set(bool failing)
    {
        if (failing == Failing) return;
        Failing = failing;
        Version++;
    }
}
