using Skyvane.Engine.Logging;

namespace Skyvane.Engine.Resources;

/// <summary>
/// Everything the game loads by path: templates, sprites, atlases, sounds and other objects registered by the code
/// that makes them (made on first load, then cached), and text files under the resource folder on disk.
/// A missing path is logged and answered with null; the caller skips its step.
/// </summary>
public sealed class ResourceRegistry
{
    private static readonly string[] FileExtensions = { ".json", ".txt", ".bytes", "" };
    private readonly Dictionary<string, Entry> _entries = new(StringComparer.Ordinal);
    private readonly Dictionary<string, string> _refused = new(StringComparer.Ordinal);

    private sealed class Entry
    {
        public required Type Type;
        public Func<object>? Factory;
        public object? Value;
    }

    public ResourceRegistry(string? fileRoot = null)
    {
        FileRoot = fileRoot ?? Path.Combine(AppContext.BaseDirectory, "Resources");
    }

    /// <summary>Folder of the text files ("Json/Level" is read from FileRoot/Json/Level.json).</summary>
    public string FileRoot { get; set; }

    public int Count => _entries.Count;

    public IEnumerable<string> Paths => _entries.Keys;

    /// <summary>Registers a maker; it runs on the first load of the path. A second registration replaces the first.</summary>
    public void Register<T>(string path, Func<T> factory) where T : class
    {
        _entries[path] = new Entry { Type = typeof(T), Factory = factory };
    }

    public void Register<T>(string path, T value) where T : class
    {
        _entries[path] = new Entry { Type = typeof(T), Value = value };
    }

    public bool Contains(string path) => _entries.ContainsKey(path) || FindFile(path) != null;

    /// <summary>The resource, or null (logged as an error) when the path is unknown, of another kind, or fails to build.</summary>
    public T? Load<T>(string path) where T : class => LoadCore<T>(path, logMissing: true);

    /// <summary>As <see cref="Load{T}"/> but a missing path is not an error.</summary>
    public T? TryLoad<T>(string path) where T : class => LoadCore<T>(path, logMissing: false);

    /// <summary>Makes a registered resource now (used by the loading screen to spread the work over frames).</summary>
    public void Preload(string path)
    {
        if (_entries.TryGetValue(path, out var entry)) Resolve(path, entry);
    }

    private T? LoadCore<T>(string path, bool logMissing) where T : class
    {
        if (string.IsNullOrEmpty(path))
        {
            if (logMissing) Log.Error("Resource path is empty");
            return null;
        }
        if (_entries.TryGetValue(path, out var entry))
        {
            var value = Resolve(path, entry);
            if (value is T typed) return typed;
            if (value != null) Log.Error($"Resource {path} is a {value.GetType().Name}, not a {typeof(T).Name}");
            return null;
        }
        if (typeof(T) == typeof(TextAsset) || typeof(T) == typeof(object))
        {
            string? file = FindFile(path);
            if (file != null)
            {
                try
                {
                    var asset = new TextAsset(Path.GetFileNameWithoutExtension(file), File.ReadAllBytes(file));
                    _entries[path] = new Entry { Type = typeof(TextAsset), Value = asset };
                    return asset as T;
                }
                catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
                {
                    Log.Error($"Resource {path} could not be read: {ex.Message}");
                    return null;
                }
            }
        }
        if (logMissing) Log.Error($"Resource not found: {path}");
        return null;
    }

    private static object? Resolve(string path, Entry entry)
    {
        if (entry.Value != null || entry.Factory == null) return entry.Value;
        try
        {
            entry.Value = entry.Factory();
        }
        catch (Exception ex)
        {
            Log.Exception(ex, $"Making resource {path}");
        }
        entry.Factory = null;
        return entry.Value;
    }

    /// <summary>
    /// Why the text file of <paramref name="path"/> was not read although it is there (it leads outside the resource
    /// folder); false when it was read or is simply missing.
    /// </summary>
    public bool TryGetRefusal(string path, out string reason)
    {
        lock (_refused) return _refused.TryGetValue(path, out reason!);
    }

    private string? FindFile(string path)
    {
        if (path.Contains("..", StringComparison.Ordinal) || Path.IsPathRooted(path)) return null;
        foreach (var ext in FileExtensions)
        {
            string candidate = Path.Combine(FileRoot, path + ext);
            if (!File.Exists(candidate)) continue;
            if (Inside(candidate, out string resolved)) return candidate;
            string reason = $"{candidate} leads to {resolved}, outside the resource folder {FileRoot}";
            lock (_refused) _refused[path] = reason;
            Log.Error($"Resource {path} refused: {reason}");
            return null;
        }
        return null;
    }

    /// <summary>Whether the file, once every link on its way is followed, still lies under the resource folder.</summary>
    private bool Inside(string file, out string resolved)
    {
        resolved = RealPath(file);
        string root = RealPath(FileRoot).TrimEnd(Path.DirectorySeparatorChar) + Path.DirectorySeparatorChar;
        return resolved.StartsWith(root, StringComparison.Ordinal);
    }

    /// <summary>The path with every symbolic link along it followed (at most 40 links, as the system allows).</summary>
    private static string RealPath(string path)
    {
        string full = Path.GetFullPath(path);
        for (int links = 0; links < 40; links++)
        {
            string root = Path.GetPathRoot(full) ?? "/";
            string current = root;
            bool followed = false;
            string[] parts = full.Substring(root.Length).Split(Path.DirectorySeparatorChar, StringSplitOptions.RemoveEmptyEntries);
            for (int i = 0; i < parts.Length; i++)
            {
                current = Path.Combine(current, parts[i]);
                FileSystemInfo info = Directory.Exists(current) ? new DirectoryInfo(current) : new FileInfo(current);
                if (info.LinkTarget == null) continue;
                string target = Path.GetFullPath(info.LinkTarget, Path.GetDirectoryName(current) ?? root);
                full = Path.GetFullPath(Path.Combine(target, string.Join(Path.DirectorySeparatorChar, parts, i + 1, parts.Length - i - 1)));
                followed = true;
                break;
            }
            if (!followed) return full;
        }
        return full;
    }
}
