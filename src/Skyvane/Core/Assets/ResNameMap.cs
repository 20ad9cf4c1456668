namespace Skyvane.Core.Assets;

/// <summary>Resources of a set by name, built once; with a name given twice the first one is kept.</summary>
internal sealed class ResNameMap<T> where T : class
{
    private Dictionary<string, T>? _dic;

    public bool IsBuilt => _dic != null;

    public void Build(T?[] items, Func<T, string> nameOf)
    {
        if (_dic != null) return;
        _dic = new Dictionary<string, T>(items.Length, StringComparer.Ordinal);
        foreach (var item in items)
            if (item != null) _dic.TryAdd(nameOf(item), item);
    }

    public bool TryGet(string name, out T? item)
    {
        item = null;
        return _dic != null && _dic.TryGetValue(name, out item);
    }
}
