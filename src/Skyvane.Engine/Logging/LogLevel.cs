namespace Skyvane.Engine.Logging;

public enum LogLevel
{
    Info,
    Warning,
    Error,
}
