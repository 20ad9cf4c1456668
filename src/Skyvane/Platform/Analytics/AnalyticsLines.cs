using System.Text;
using System.Text.Json;
using Skyvane.Data;
using Skyvane.Engine.Host;
using Skyvane.Engine.Logging;

namespace Skyvane.Platform.Analytics;

/// <summary>
/// Where the analytics sinks write: "analytics.jsonl" in the data folder, one JSON object per line (time, sink,
/// kind, name, args, value). Past <see cref="MaxBytes"/> the file becomes "analytics.old.jsonl" (replacing the
/// older one) and a new file begins. Nothing leaves the machine.
/// </summary>
public static class AnalyticsLines
{
    public const string FileName = "analytics.jsonl";
    public const string OldFileName = "analytics.old.jsonl";

    private static readonly object Gate = new();
    private static bool _warned;

    /// <summary>The size at which the file rolls over.</summary>
    public static long MaxBytes { get; set; } = 1024 * 1024;

    /// <summary>The data folder, next to the saved state.</summary>
    public static string Folder =>
        Path.GetDirectoryName(Path.GetFullPath(GamePrefs.FilePath ?? Path.Combine(DataFolder.Resolve(null), GamePrefs.FileName)))!;

    public static string FilePath => Path.Combine(Folder, FileName);

    /// <summary>Writes one line. The value is a number, a text or none.</summary>
    public static void Write(string sink, string kind, string name, IReadOnlyList<KeyValuePair<string, string>>? args, object? value = null)
    {
        string line = Format(sink, kind, name, args, value);
        lock (Gate)
        {
            try
            {
                string path = FilePath;
                var file = new FileInfo(path);
                if (file.Exists && file.Length + line.Length + 1 > MaxBytes)
                    File.Move(path, Path.Combine(Folder, OldFileName), overwrite: true);
                File.AppendAllText(path, line + "\n", Utf8);
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
            {
                if (_warned) return;
                _warned = true;
                Log.Warning("Analytics lines could not be written: " + ex.Message);
            }
        }
    }

    private static readonly UTF8Encoding Utf8 = new(false);

    // Chinese and Korean texts stay readable in the file.
    private static readonly JsonWriterOptions WriterOptions = new() { Encoder = System.Text.Encodings.Web.JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    private static string Format(string sink, string kind, string name, IReadOnlyList<KeyValuePair<string, string>>? args, object? value)
    {
        var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer, WriterOptions))
        {
            json.WriteStartObject();
            var clock = GameLoop.CurrentOrNull?.Clock ?? SystemClock.Instance;
            json.WriteString("time", DateTimeOffset.FromUnixTimeMilliseconds((long)(clock.UnixSeconds * 1000)).UtcDateTime.ToString("yyyy-MM-ddTHH:mm:ss.fffZ", System.Globalization.CultureInfo.InvariantCulture));
            json.WriteString("sink", sink);
            json.WriteString("kind", kind);
            json.WriteString("name", name);
            json.WriteStartObject("args");
            if (args != null)
                foreach (var pair in args) json.WriteString(pair.Key, pair.Value);
            json.WriteEndObject();
            switch (value)
            {
                case null:
                    json.WriteNull("value");
                    break;
                case int i:
                    json.WriteNumber("value", i);
                    break;
                case long l:
                    json.WriteNumber("value", l);
                    break;
                default:
                    json.WriteString("value", value.ToString());
                    break;
            }
            json.WriteEndObject();
        }
        return Utf8.GetString(buffer.GetBuffer(), 0, (int)buffer.Length);
    }
}
