using System.Text.Json;
using Skyvane.Platform.Analytics;

namespace Skyvane.Tests.Platform;

/// <summary>One line of the analytics file, read back.</summary>
internal sealed record AnalyticsLine(string Sink, string Kind, string Name, IReadOnlyList<KeyValuePair<string, string>> Args, JsonElement Value)
{
    public string ArgText => string.Join(",", Args.Select(a => a.Key + "@" + a.Value));
}

/// <summary>Reads the analytics lines a test's game wrote to its data folder.</summary>
internal static class AnalyticsFile
{
    public static List<AnalyticsLine> Read()
    {
        var lines = new List<AnalyticsLine>();
        if (!File.Exists(AnalyticsLines.FilePath)) return lines;
        foreach (string text in File.ReadAllLines(AnalyticsLines.FilePath))
        {
            using var doc = JsonDocument.Parse(text);
            var root = doc.RootElement;
            var args = root.GetProperty("args").EnumerateObject().Select(p => new KeyValuePair<string, string>(p.Name, p.Value.GetString()!)).ToList();
            lines.Add(new AnalyticsLine(root.GetProperty("sink").GetString()!, root.GetProperty("kind").GetString()!,
                root.GetProperty("name").GetString()!, args, root.GetProperty("value").Clone()));
        }
        return lines;
    }

    /// <summary>Forgets what was written so far, so a test sees only its own events.</summary>
    public static void Clear()
    {
        if (File.Exists(AnalyticsLines.FilePath)) File.Delete(AnalyticsLines.FilePath);
    }

    /// <summary>The names of the events of one sink, in order (start-up lines left out).</summary>
    public static List<string> Names(string sink) =>
        Read().Where(l => l.Sink == sink && l.Kind != "start" && !l.Kind.StartsWith("timed", StringComparison.Ordinal)).Select(l => l.Name).ToList();
}
