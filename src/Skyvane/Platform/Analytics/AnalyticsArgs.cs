namespace Skyvane.Platform.Analytics;

/// <summary>Turns event arguments ("key@value") into the ordered map the analytics services receive.</summary>
public static class AnalyticsArgs
{
    /// <summary>
    /// Splits each text at every separator: a text of exactly two parts adds (or replaces in place) its entry, any
    /// other text is left out. Entries keep the order of the list.
    /// </summary>
    public static List<KeyValuePair<string, string>> ToMap(IReadOnlyList<string>? args, char separator)
    {
        var map = new List<KeyValuePair<string, string>>(args?.Count ?? 0);
        if (args == null) return map;
        foreach (string arg in args)
        {
            if (arg == null) continue;
            int first = arg.IndexOf(separator);
            if (first < 0 || arg.IndexOf(separator, first + 1) >= 0) continue;
            string key = arg[..first];
            string value = arg[(first + 1)..];
            int at = map.FindIndex(p => p.Key == key);
            if (at >= 0) map[at] = new KeyValuePair<string, string>(key, value);
            else map.Add(new KeyValuePair<string, string>(key, value));
        }
        return map;
    }

    /// <summary>The arguments joined by "##", for debug lines.</summary>
    public static string Joined(IReadOnlyList<string>? args) => args == null ? "" : string.Join("##", args);
}
