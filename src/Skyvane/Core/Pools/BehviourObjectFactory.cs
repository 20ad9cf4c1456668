/*
 * Loads the template anew on each Create, instantiates it under the parent given at construction
 * and returns its T component, or null when the template or the component is missing.
 */
using Skyvane.Engine.Logging;
using Skyvane.Engine.Resources;
using Skyvane.Engine.Scene;

namespace Skyvane.Core.Pools;

/// <summary>Makes pool objects by instantiating the template at a resource path under a parent.</summary>
public sealed class BehviourObjectFactory<T> : IObjectFactory<T> where T : Component
{
    private readonly string _resPath;
    private readonly Transform? _parent;

    public BehviourObjectFactory(string resPath, Transform? parent)
    {
        _resPath = resPath;
        _parent = parent;
    }

    public T? Create()
    {
        var template = ResourceLoader.Load<Template>(_resPath);
        if (template == null) return null;
        var go = GameObject.Instantiate(template, _parent);
        var component = go.GetComponent<T>();
        if (component == null)
        {
            Log.Error($"Pool template {_resPath} has no {typeof(T).Name}");
            // The caller only gets null, so a copy left alive here would stay in the scene with no
            // pool holding it.
            GameObject.Destroy(go);
        }
        return component;
    }
}
