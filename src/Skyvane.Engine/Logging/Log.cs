using System.Globalization;
using System.Text;
using Serilog;
using Serilog.Events;

namespace Skyvane.Engine.Logging;

/// <summary>
/// The one log of the process: stderr for what a player needs (info and up), a size-rolled file in the data folder
/// for everything from debug up, and per-thread captures for tests.
/// </summary>
public static class Log
{
    /// <summary>The log file starts a new file past this size; the one before it is kept, older ones removed.</summary>
    public const long DefaultFileSizeLimit = 4L * 1024 * 1024;

    private const string FileTemplate = "{Timestamp:yyyy-MM-dd HH:mm:ss.fff} {Message:l}{NewLine}";

    private static readonly object Gate = new();
    private static Serilog.Core.Logger? _file;
    [ThreadStatic] private static LogCapture? _capture;

    /// <summary>Lines below this level are not written to stderr (they still reach the file and captures).</summary>
    public static LogLevel ConsoleLevel { get; set; } = LogLevel.Info;

    public static bool ConsoleEnabled { get; set; } = true;

    /// <summary>A development trace: written to the log file only.</summary>
    public static void Debug(string message) => Write(LogLevel.Debug, message);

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

    /// <summary>
    /// Appends every later line to the file (the folder is created when missing); past
    /// <paramref name="sizeLimit"/> bytes it goes on in "name_001.log" and so on, keeping the newest two files.
    /// Returns false, with a warning, when the file cannot be written.
    /// </summary>
    public static bool OpenFile(string path, long sizeLimit = DefaultFileSizeLimit)
    {
        lock (Gate)
        {
            _file?.Dispose();
            _file = null;
            try
            {
                // The sink keeps quiet about a refused file; find out here, once, and say so.
                Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
                using (new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite)) { }
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
            {
                Console.Error.WriteLine($"[warn] log file unavailable: {path}: {ex.Message}");
                return false;
            }
            _file = new LoggerConfiguration()
                .MinimumLevel.Verbose()
                .WriteTo.File(path, outputTemplate: FileTemplate, formatProvider: CultureInfo.InvariantCulture,
                    fileSizeLimitBytes: sizeLimit, rollOnFileSizeLimit: true, retainedFileCountLimit: 2,
                    encoding: new UTF8Encoding(false))
                .CreateLogger();
            return true;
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
            LogLevel.Debug => "[debug] ",
            LogLevel.Warning => "[warn] ",
            LogLevel.Error => "[error] ",
            _ => "[info] ",
        };
        lock (Gate)
        {
            if (ConsoleEnabled && level >= ConsoleLevel) Console.Error.WriteLine(tag + message);
            _file?.Write(SinkLevel(level), "{Tag:l}{Text:l}", tag, message);
        }
    }

    private static LogEventLevel SinkLevel(LogLevel level) => level switch
    {
        LogLevel.Debug => LogEventLevel.Debug,
        LogLevel.Warning => LogEventLevel.Warning,
        LogLevel.Error => LogEventLevel.Error,
        _ => LogEventLevel.Information,
    };
}
