using System.Text;

namespace Skyvane.Engine.Logging;

/// <summary>
/// The one log of the process: stderr, an optional file in the data folder, and per-thread captures for tests.
/// </summary>
public static class Log
{
    private static readonly object Gate = new();
    private static StreamWriter? _file;
    [ThreadStatic] private static LogCapture? _capture;

    /// <summary>Lines below this level are not written to stderr (they still reach the file and captures).</summary>
    public static LogLevel ConsoleLevel { get; set; } = LogLevel.Info;

    public static bool ConsoleEnabled { get; set; } = true;

    public static void Info(string message) => Write(LogLevel.Info, message);

    public static void Warning(string message) => Write(LogLevel.Warning, message);

    public static void Error(string message) => Write(LogLevel.Error, message);

    /// <summary>Logs an exception caught at a step boundary, with the step's name and the stack.</summary>
    public static void Exception(Exception ex, string step)
    {
        Write(LogLevel.Error, $"{step} failed: {ex.GetType().Name}: {ex.Message}\n{ex.StackTrace}");
    }

    public static LogCapture Capture()
    {
        var capture = new LogCapture(_capture);
        _capture = capture;
        return capture;
    }

    internal static void EndCapture(LogCapture capture, LogCapture? outer)
    {
        if (_capture == capture) _capture = outer;
    }

    /// <summary>Appends every later line to the file; the folder is created when missing.</summary>
    public static void OpenFile(string path)
    {
        lock (Gate)
        {
            _file?.Dispose();
            _file = null;
            try
            {
                Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
                _file = new StreamWriter(new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.Read), new UTF8Encoding(false))
                {
                    AutoFlush = true,
                };
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
            {
                Console.Error.WriteLine($"[warn] log file unavailable: {path}: {ex.Message}");
            }
        }
    }

    public static void CloseFile()
    {
        lock (Gate)
        {
            _file?.Dispose();
            _file = null;
        }
    }

    private static void Write(LogLevel level, string message)
    {
        _capture?.Add(new LogEntry(level, message));
        string tag = level switch
        {
            LogLevel.Warning => "[warn] ",
            LogLevel.Error => "[error] ",
            _ => "[info] ",
        };
        lock (Gate)
        {
            if (ConsoleEnabled && level >= ConsoleLevel) Console.Error.WriteLine(tag + message);
            _file?.WriteLine(DateTime.Now.ToString("yyyy-MM-dd HH:mm:ss.fff ", System.Globalization.CultureInfo.InvariantCulture) + tag + message);
        }
    }
}
