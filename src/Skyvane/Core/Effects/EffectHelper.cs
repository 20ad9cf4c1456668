using Skyvane.Engine.Scene;

namespace Skyvane.Core.Effects;

/// <summary>
/// Pools of <see cref="EffectComponent"/> per template: a request reuses the first idle instance or makes a new
/// one while the pool holds at most <c>_maxCount</c>, so at most 51 of a template exist; beyond that the caller
/// shows nothing.
/// </summary>
public sealed class EffectHelper : Singleton<EffectHelper>
{
    private readonly Dictionary<string, List<EffectComponent>> _poolDic = new(StringComparer.Ordinal);
    private readonly int _maxCount = 50;

    private EffectHelper()
    {
    }

    /// <summary>
    /// An effect of the template, active and ready to be placed; the caller then calls <see cref="EffectComponent.OnPlay"/>.
    /// None when the template is missing or its pool is full of busy effects.
    /// </summary>
    public T? SpawnEffect<T>(Template? template) where T : EffectComponent
    {
        if (template == null) return null;
        var list = PoolOf(template.Name);
        for (int i = 0; i < list.Count; i++)
        {
            if (list[i].isDirty) continue;
            if (list[i] is not T idle) break;
            idle.GameObject.SetActive(true);
            return idle;
        }
        if (list.Count > _maxCount) return null;
        var go = GameObject.Instantiate(template);
        var effect = go.GetComponent<T>();
        if (effect == null)
        {
            Engine.Logging.Log.Error($"Effect template {template.Name} has no {typeof(T).Name}");
            GameObject.Destroy(go);
            return null;
        }
        list.Add(effect);
        return effect;
    }

    /// <summary>Ends every pooled effect at once.</summary>
    public void Clean()
    {
        foreach (var list in _poolDic.Values) CleanList(list);
    }

    public void Clean<T>(Template? template) where T : EffectComponent
    {
        if (template != null && _poolDic.TryGetValue(template.Name, out var list)) CleanList(list);
    }

    /// <summary>Instances of the template in its pool.</summary>
    public int Count(string templateName) => _poolDic.TryGetValue(templateName, out var list) ? list.Count : 0;

    private List<EffectComponent> PoolOf(string name)
    {
        if (!_poolDic.TryGetValue(name, out var list))
        {
            list = new List<EffectComponent>();
            _poolDic.Add(name, list);
        }
        // Effects taken by a scene switch no longer count against the cap.
        list.RemoveAll(static e => !GameObject.IsAlive(e));
        return list;
    }

    private static void CleanList(List<EffectComponent> list)
    {
        foreach (var effect in list)
            if (GameObject.IsAlive(effect)) effect.OnClear();
    }
}
