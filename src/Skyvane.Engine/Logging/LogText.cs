namespace Skyvane.Engine.Logging;

/// <summary>Values from outside (saved files, tables) shown in a log line: quoted and cut, so one bad value cannot flood the log.</summary>
public static class LogText
{
    /// <summary>The most characters of a value a log line quotes.</summary>
    public const int MaxQuoted = 100;

    /// <summary>The value in double quotes, cut after <see cref="MaxQuoted"/> characters with the full length said.</summary>
    public static string Quote(string? value)
    {
        if (value == null) return "null";
        if (value.Length <= MaxQuoted) return "\"" + value + "\"";
        int cut = MaxQuoted;
        if (char.IsHighSurrogate(value[cut - 1])) cut--;
        return "\"" + value.Substring(0, cut) + "\"... (" + value.Length.ToString(System.Globalization.CultureInfo.InvariantCulture) + " characters)";
    }

    /// <summary>A text from outside (an exception's message about a file) cut after <see cref="MaxQuoted"/> characters.</summary>
    public static string Cut(string? text)
    {
        if (text == null || text.Length <= MaxQuoted) return text ?? "";
        int cut = MaxQuoted;
        if (char.IsHighSurrogate(text[cut - 1])) cut--;
        return text.Substring(0, cut) + "...";
    }
}
