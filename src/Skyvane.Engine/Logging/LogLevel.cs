namespace Skyvane.Engine.Logging;

public enum LogLevel
{
    /// <summary>Development traces: the log file and captures only.</summary>
    Debug,
    Info,
    Warning,
    Error,
}
