using Skyvane.Data;
using Skyvane.Engine.Logging;
using Skyvane.Engine.Resources;
using Skyvane.Engine.Scene;

namespace Skyvane.Battle.Player;

/// <summary>
/// The pools of the player's bullets, one list per kind, living for the whole run under the battle layer. A request
/// hands out the first parked bullet of the list, or makes one from its template when none is parked.
/// </summary>
public sealed class BulletManager : Singleton<BulletManager>
{
    private readonly Dictionary<BulletType, List<Bullet>> _poolDic = new();
    private readonly Dictionary<SmallBulletType, List<Bullet>> _smallDic = new();
    private readonly HashSet<string> _mixedKeys = new(StringComparer.Ordinal);
    private readonly Transform? _parent;

    private BulletManager()
    {
        _parent = UIViewManager.Instance.GetLayerTran(GameGlobalData.LAYER_SPRITE_75);
    }

    /// <summary>A side-weapon bullet of the kind; none when its template is missing.</summary>
    public T? Spawn<T>(BulletType key, string resPath) where T : Bullet
    {
        if (!_poolDic.TryGetValue(key, out var list))
        {
            list = new List<Bullet>();
            _poolDic.Add(key, list);
        }
        return Take<T>(list, resPath);
    }

    /// <summary>A main-gun bullet of the kind; none when its template is missing.</summary>
    public T? Spawn<T>(SmallBulletType key, string resPath) where T : Bullet
    {
        if (!_smallDic.TryGetValue(key, out var list))
        {
            list = new List<Bullet>();
            _smallDic.Add(key, list);
        }
        return Take<T>(list, resPath);
    }

    /// <summary>Parks every bullet in flight (a bullet that survives hits counts this as one).</summary>
    public void Clean()
    {
        foreach (var list in _poolDic.Values) CleanList(list);
        foreach (var list in _smallDic.Values) CleanList(list);
    }

    /// <summary>Bullets made so far under the key, parked or flying.</summary>
    public int Count(SmallBulletType key) => _smallDic.TryGetValue(key, out var list) ? list.Count : 0;

    public int Count(BulletType key) => _poolDic.TryGetValue(key, out var list) ? list.Count : 0;

    /// <summary>Bullets of the key in flight.</summary>
    public int LiveCount(SmallBulletType key) => _smallDic.TryGetValue(key, out var list) ? Live(list) : 0;

    public int LiveCount(BulletType key) => _poolDic.TryGetValue(key, out var list) ? Live(list) : 0;

    // The kind is checked before a parked bullet is handed out, so a bullet of another kind under the key is left
    // parked instead of being taken from the pool and lost.
    private T? Take<T>(List<Bullet> list, string resPath) where T : Bullet
    {
        for (int i = 0; i < list.Count; i++)
        {
            var bullet = list[i];
            if (!bullet.isDirty || !GameObject.IsAlive(bullet)) continue;
            if (bullet is T parked)
            {
                parked.Init();
                return parked;
            }
            if (_mixedKeys.Add(resPath)) Log.Error($"Bullet pool of {resPath} holds a {bullet.GetType().Name}; {typeof(T).Name} asked for");
        }

        var template = ResourceLoader.Load<Template>(resPath);
        if (template == null) return null;
        var made = ResLoadManager.InstantiateWith<T>(template, null, $"Bullet template {resPath} has no {typeof(T).Name}");
        if (made == null) return null;
        made.Init();
        if (_parent != null) made.SetParent(_parent);
        list.Add(made);
        return made;
    }

    private static void CleanList(List<Bullet> list)
    {
        for (int i = 0; i < list.Count; i++)
        {
            var bullet = list[i];
            if (!bullet.isDirty && GameObject.IsAlive(bullet)) bullet.Clean();
        }
    }

    private static int Live(List<Bullet> list)
    {
        int live = 0;
        for (int i = 0; i < list.Count; i++)
            if (!list[i].isDirty) live++;
        return live;
    }
}
