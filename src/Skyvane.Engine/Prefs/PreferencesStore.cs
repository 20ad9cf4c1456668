using System.Globalization;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using Skyvane.Engine.Host;
using Skyvane.Engine.Logging;

namespace Skyvane.Engine.Prefs;

/// <summary>
/// The preferences kept in one JSON file (numbers always in the invariant form). A save writes a temporary file in
/// the same folder, flushes it to disk and renames it over the file, so a crash at any moment leaves either the old
/// or the new state; the state before the save is kept the same way as "&lt;file&gt;.bak". At load a damaged or
/// unreadable file is reported, renamed aside with a time stamp (never overwritten) and the backup used instead;
/// with no good copy the store starts empty.
/// </summary>
public sealed class PreferencesStore : IPreferences
{
    private const int FormatVersion = 1;

    private static readonly string[] Sections = { "ints", "floats", "strings" };

    private static readonly JsonWriterOptions WriterOptions = new()
    {
        Indented = true,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    private readonly object _gate = new();
    private readonly Dictionary<string, Entry> _entries = new(StringComparer.Ordinal);
    private byte[]? _onDisk;
    private bool _dirty;

    public PreferencesStore(string path)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        FilePath = Path.GetFullPath(path);
        BackupPath = FilePath + ".bak";
        Load();
    }

    public string FilePath { get; }

    public string BackupPath { get; }

    /// <summary>Where the state came from at start: the file, its backup, or nothing (a fresh start).</summary>
    public PreferencesSource LoadedFrom { get; private set; }

    /// <summary>Changed since the last save.</summary>
    public bool IsDirty
    {
        get
        {
            lock (_gate) return _dirty;
        }
    }

    public int GetInt(string key, int defaultValue = 0)
    {
        lock (_gate) return Find(key, EntryKind.Int, out var e) ? e.Int : defaultValue;
    }

    public void SetInt(string key, int value) => Put(key, new Entry(EntryKind.Int, value, 0f, null));

    public float GetFloat(string key, float defaultValue = 0f)
    {
        lock (_gate) return Find(key, EntryKind.Float, out var e) ? e.Float : defaultValue;
    }

    public void SetFloat(string key, float value) => Put(key, new Entry(EntryKind.Float, 0, value, null));

    public string GetString(string key, string defaultValue = "")
    {
        lock (_gate) return Find(key, EntryKind.String, out var e) ? e.Text! : defaultValue;
    }

    public void SetString(string key, string value) => Put(key, new Entry(EntryKind.String, 0, 0f, Storable(value ?? string.Empty)));

    public bool HasKey(string key)
    {
        key = Key(key);
        lock (_gate) return _entries.ContainsKey(key);
    }

    public int Count
    {
        get
        {
            lock (_gate) return _entries.Count;
        }
    }

    public void DeleteKey(string key)
    {
        key = Key(key);
        lock (_gate)
        {
            if (_entries.Remove(key)) _dirty = true;
        }
    }

    /// <summary>Saves when the loop's application quits (the last chance to keep unsaved changes).</summary>
    public void SaveWhenQuitting(AppLifecycle lifecycle)
    {
        ArgumentNullException.ThrowIfNull(lifecycle);
        lifecycle.Quitting += () => Save();
    }

    public bool Save()
    {
        lock (_gate)
        {
            if (!_dirty && File.Exists(FilePath)) return true;
            byte[] bytes = Serialize();
            try
            {
                Directory.CreateDirectory(Path.GetDirectoryName(FilePath)!);
                if (_onDisk != null) WriteDurably(BackupPath, _onDisk);
                WriteDurably(FilePath, bytes);
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
            {
                Log.Error($"Preferences not saved: {FilePath}: {ex.Message}");
                return false;
            }
            _onDisk = bytes;
            _dirty = false;
            return true;
        }
    }

    private bool Find(string key, EntryKind kind, out Entry entry) =>
        _entries.TryGetValue(Key(key), out entry) && entry.Kind == kind;

    private void Put(string key, Entry entry)
    {
        key = Key(key);
        lock (_gate)
        {
            if (_entries.TryGetValue(key, out var old) && old.Equals(entry)) return;
            _entries[key] = entry;
            _dirty = true;
        }
    }

    private static string Key(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        return Storable(key);
    }

    /// <summary>A lone surrogate cannot be written as UTF-8; it becomes U+FFFD here rather than failing every later save.</summary>
    private static string Storable(string text) =>
        text.AsSpan().IndexOfAnyInRange('\uD800', '\uDFFF') < 0 ? text : Encoding.UTF8.GetString(Encoding.UTF8.GetBytes(text));

    /// <summary>
    /// Reads the file, else its backup, else starts empty; whatever went wrong is said in one line. The backup is
    /// only rotated by a later save once the main file itself was read cleanly (<see cref="_onDisk"/> stays null
    /// otherwise), so a damaged or odd main file can never push the good backup out.
    /// </summary>
    private void Load()
    {
        if (TryLoad(FilePath, out var bytes, out string? mainProblem))
        {
            _onDisk = bytes;
            LoadedFrom = PreferencesSource.File;
            return;
        }
        if (TryLoad(BackupPath, out _, out string? backupProblem))
        {
            if (mainProblem == null) Log.Warning($"Preferences file missing: {FilePath}; loaded from the backup {BackupPath}");
            else Log.Error($"Preferences file {mainProblem}; loaded from the backup {BackupPath}");
            LoadedFrom = PreferencesSource.Backup;
            _dirty = true;
            return;
        }
        _entries.Clear();
        LoadedFrom = PreferencesSource.Fresh;
        if (mainProblem == null && backupProblem == null) return;
        string main = mainProblem ?? $"missing: {FilePath}";
        string backup = backupProblem ?? $"missing: {BackupPath}";
        Log.Error($"Preferences start fresh, no readable copy was left: file {main}; backup {backup}");
    }

    /// <summary>
    /// Reads one copy into the store. A copy that exists but cannot be used is moved aside and described in
    /// <paramref name="problem"/> (with its path); a missing copy leaves it null.
    /// </summary>
    private bool TryLoad(string path, out byte[] bytes, out string? problem)
    {
        bytes = Array.Empty<byte>();
        problem = null;
        if (Directory.Exists(path))
        {
            // A folder in the file's place is left where it is (it may hold someone's files); saves are refused.
            problem = $"is a folder, not a file: {path}";
            return false;
        }
        if (!File.Exists(path)) return false;
        string reason;
        try
        {
            bytes = File.ReadAllBytes(path);
            var entries = Parse(bytes);
            _entries.Clear();
            foreach (var pair in entries) _entries[pair.Key] = pair.Value;
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            reason = "unreadable: " + LogText.Cut(ex.Message);
        }
        catch (Exception ex) when (ex is JsonException or FormatException)
        {
            reason = "damaged: " + LogText.Cut(ex.Message);
        }
        problem = $"{reason}: {path} ({MoveAside(path)})";
        return false;
    }

    /// <summary>Renames a damaged copy to "&lt;file&gt;.damaged-&lt;time&gt;" and says where it went.</summary>
    private static string MoveAside(string path)
    {
        string stamp = DateTime.Now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        string aside = $"{path}.damaged-{stamp}";
        for (int n = 2; File.Exists(aside); n++) aside = $"{path}.damaged-{stamp}-{n}";
        try
        {
            File.Move(path, aside);
            return "kept as " + aside;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return "could not be moved aside: " + ex.Message;
        }
    }

    private static void WriteDurably(string path, byte[] bytes)
    {
        string temp = path + ".tmp";
        using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
        {
            stream.Write(bytes);
            stream.Flush(flushToDisk: true);
        }
        File.Move(temp, path, overwrite: true);
    }

    private byte[] Serialize()
    {
        var keys = new List<string>(_entries.Keys);
        keys.Sort(StringComparer.Ordinal);
        using var buffer = new MemoryStream();
        using (var w = new Utf8JsonWriter(buffer, WriterOptions))
        {
            w.WriteStartObject();
            w.WriteNumber("format", FormatVersion);
            WriteSection(w, "ints", EntryKind.Int, keys);
            WriteSection(w, "floats", EntryKind.Float, keys);
            WriteSection(w, "strings", EntryKind.String, keys);
            w.WriteEndObject();
        }
        return buffer.ToArray();
    }

    private void WriteSection(Utf8JsonWriter w, string name, EntryKind kind, List<string> keys)
    {
        w.WriteStartObject(name);
        foreach (var key in keys)
        {
            var e = _entries[key];
            if (e.Kind != kind) continue;
            switch (kind)
            {
                case EntryKind.Int:
                    w.WriteNumber(key, e.Int);
                    break;
                case EntryKind.Float when float.IsFinite(e.Float):
                    w.WriteNumber(key, e.Float);
                    break;
                case EntryKind.Float:
                    // JSON has no NaN or infinity; they are kept as their invariant names.
                    w.WriteString(key, e.Float.ToString(CultureInfo.InvariantCulture));
                    break;
                default:
                    w.WriteString(key, e.Text);
                    break;
            }
        }
        w.WriteEndObject();
    }

    private static Dictionary<string, Entry> Parse(byte[] bytes)
    {
        using var doc = JsonDocument.Parse(bytes);
        var root = doc.RootElement;
        if (root.ValueKind != JsonValueKind.Object) throw new FormatException("the top level is not an object");
        CheckShape(root);
        var result = new Dictionary<string, Entry>(StringComparer.Ordinal);
        ReadSection(root, "ints", result, v => v.ValueKind == JsonValueKind.Number && v.TryGetInt32(out int i)
            ? new Entry(EntryKind.Int, i, 0f, null)
            : throw new FormatException("an int is not a whole number"));
        ReadSection(root, "floats", result, v => new Entry(EntryKind.Float, 0, ReadFloat(v), null));
        ReadSection(root, "strings", result, v => v.ValueKind == JsonValueKind.String
            ? new Entry(EntryKind.String, 0, 0f, v.GetString())
            : throw new FormatException("a string value is not text"));
        return result;
    }

    /// <summary>
    /// Valid JSON of another shape is damage too: loading it as an empty state would let the next save rotate
    /// nothing over the good backup. Every file this store writes has the format number and all three sections.
    /// </summary>
    private static void CheckShape(JsonElement root)
    {
        if (!root.TryGetProperty("format", out var format))
            throw new FormatException("the \"format\" number is missing");
        if (format.ValueKind != JsonValueKind.Number || !format.TryGetInt32(out int version) || version != FormatVersion)
            throw new FormatException($"unknown format {LogText.Quote(format.GetRawText())} (this game reads format {FormatVersion})");
        foreach (var property in root.EnumerateObject())
        {
            if (property.Name is "format" or "ints" or "floats" or "strings") continue;
            throw new FormatException($"unknown section {LogText.Quote(property.Name)}");
        }
        foreach (string name in Sections)
        {
            if (!root.TryGetProperty(name, out _)) throw new FormatException($"the \"{name}\" section is missing");
        }
    }

    private static void ReadSection(JsonElement root, string name, Dictionary<string, Entry> into, Func<JsonElement, Entry> read)
    {
        if (!root.TryGetProperty(name, out var section)) return;
        if (section.ValueKind != JsonValueKind.Object) throw new FormatException($"\"{name}\" is not an object");
        foreach (var property in section.EnumerateObject()) into[property.Name] = read(property.Value);
    }

    private static float ReadFloat(JsonElement v)
    {
        if (v.ValueKind == JsonValueKind.Number && v.TryGetSingle(out float f)) return f;
        if (v.ValueKind == JsonValueKind.String)
        {
            switch (v.GetString())
            {
                case "NaN": return float.NaN;
                case "Infinity": return float.PositiveInfinity;
                case "-Infinity": return float.NegativeInfinity;
            }
        }
        throw new FormatException("a float is not a number");
    }

    private enum EntryKind : byte
    {
        Int,
        Float,
        String,
    }

    private readonly record struct Entry(EntryKind Kind, int Int, float Float, string? Text);
}
