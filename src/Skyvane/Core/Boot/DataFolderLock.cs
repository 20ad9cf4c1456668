using System.Globalization;
using System.Text;

namespace Skyvane.Core.Boot;

/// <summary>
/// The lock file "skyvane.lock" in the data folder, held while the game runs, so that two games never write one
/// saved state over each other. The system releases it when the process ends, even when it is killed; the file
/// itself stays.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    public const string FileName = "skyvane.lock";

    /// <summary>Exit code of a start refused because another game holds the data folder.</summary>
    public const int AlreadyRunningExitCode = 6;

    private readonly FileStream _stream;

    private DataFolderLock(FileStream stream, string path)
    {
        _stream = stream;
        FilePath = path;
    }

    public string FilePath { get; }

    /// <summary>
    /// Takes the lock, creating the folder when missing; null with the reason when it is held or cannot be made
    /// (<paramref name="heldElsewhere"/> tells the two apart).
    /// </summary>
    public static DataFolderLock? TryAcquire(string dataDir, out string? error, out bool heldElsewhere)
    {
        heldElsewhere = false;
        string path = Path.Combine(dataDir, FileName);
        try
        {
            Directory.CreateDirectory(dataDir);
            // No sharing: on Linux this is an exclusive flock, refused to any other open of the file.
            var stream = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            stream.SetLength(0);
            stream.Write(Encoding.ASCII.GetBytes(Environment.ProcessId.ToString(CultureInfo.InvariantCulture) + "\n"));
            stream.Flush();
            error = null;
            return new DataFolderLock(stream, path);
        }
        catch (IOException ex) when (IsHeldElsewhere(ex))
        {
            heldElsewhere = true;
            error = $"Skyvane is already running with the data folder {dataDir}; close that game first, or give another folder with --data-dir DIR.";
            return null;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            error = $"The data folder {dataDir} cannot be used: {ex.Message}";
            return null;
        }
    }

    public void Dispose() => _stream.Dispose();

    // The lock taken by another open: EWOULDBLOCK from flock on Linux, a sharing violation on Windows.
    private static bool IsHeldElsewhere(IOException ex) => ex.HResult is 11 or unchecked((int)0x80070020);
}
