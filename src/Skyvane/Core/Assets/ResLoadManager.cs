using Skyvane.Engine.Host;
using Skyvane.Engine.Logging;
using Skyvane.Engine.Resources;
using Skyvane.Engine.Scene;

namespace Skyvane.Core.Assets;

/// <summary>
/// Makes objects from their templates by path, optionally cloning a copy made ahead of time. A missing template
/// is logged by the resources and answered with null; the caller skips its step.
/// </summary>
public sealed class ResLoadManager : Singleton<ResLoadManager>
{
    public const string ContainerName = "PreResContainer";

    private readonly Dictionary<string, GameObject> _pool = new(StringComparer.Ordinal);
    private GameObject? _preResContainer;

    private ResLoadManager()
    {
    }

    /// <summary>The paths made ahead of time.</summary>
    public IReadOnlyCollection<string> PreLoadedPaths => _pool.Keys;

    /// <summary>Makes one hidden copy of each template, in order; a path already made is logged and keeps its first copy.</summary>
    public void PreLoad(IEnumerable<string> paths)
    {
        var container = Container();
        foreach (string path in paths)
        {
            if (_pool.ContainsKey(path))
            {
                Log.Error("PreLoad Key is exist:" + path);
                continue;
            }
            var template = ResourceLoader.Load<Template>(path);
            if (template == null) continue;
            _pool.Add(path, GameObject.Instantiate(template, container.Transform));
        }
    }

    /// <summary>A new object: a clone of the copy made ahead when asked for and there is one, else a fresh instance.</summary>
    public GameObject? ResLoad(string path, bool isPreLoad)
    {
        if (isPreLoad && _pool.TryGetValue(path, out var copy) && GameObject.IsAlive(copy)) return GameObject.Instantiate(copy);
        var template = ResourceLoader.Load<Template>(path);
        return template == null ? null : GameObject.Instantiate(template);
    }

    /// <summary>The component <typeparamref name="T"/> of a new object made as <see cref="ResLoad(string, bool)"/> does.</summary>
    public T? ResLoad<T>(string path, bool isPreLoad) where T : class
    {
        if (isPreLoad && _pool.TryGetValue(path, out var copy) && GameObject.IsAlive(copy) && copy.GetComponent<T>() != null)
            return GameObject.Instantiate(copy).GetComponent<T>();
        var template = ResourceLoader.Load<Template>(path);
        return template == null ? null : InstantiateWith<T>(template, null, $"ResLoad {path} has no {typeof(T).Name}");
    }

    /// <summary>The component of a new instance; an instance without it is logged with the text and destroyed.</summary>
    internal static T? InstantiateWith<T>(Template template, Transform? parent, string missingText) where T : class
    {
        var go = GameObject.Instantiate(template, parent);
        var component = go.GetComponent<T>();
        if (component != null) return component;
        Log.Error(missingText);
        GameObject.Destroy(go);
        return null;
    }

    private GameObject Container()
    {
        if (GameObject.IsAlive(_preResContainer)) return _preResContainer!;
        _preResContainer = HiddenHolder(ContainerName);
        return _preResContainer;
    }

    /// <summary>An inactive root kept across scene switches, so what it holds is never drawn nor updated.</summary>
    internal static GameObject HiddenHolder(string name)
    {
        var go = new GameObject(name);
        go.SetActive(false);
        GameLoop.Current.Scenes.DontDestroyOnLoad(go);
        return go;
    }
}
