using Skyvane.Data;
using Skyvane.Core.Assets;
using Skyvane.Engine.Logging;
using Skyvane.Engine.Physics2D;
using Skyvane.Engine.Resources;
using Skyvane.Engine.Scene;

namespace Skyvane.Battle.Player;

/// <summary>
/// The pools of the player's bullets, one list per kind, living for the whole run under the battle layer. A request
/// hands out the first parked bullet of the list, or makes one from its template when none is parked.
/// </summary>
public sealed class BulletManager : Singleton<BulletManager>
{
    private const string HolderName = "BulletReserve";

    private readonly Dictionary<BulletType, List<Bullet>> _poolDic = new();
    private readonly Dictionary<SmallBulletType, List<Bullet>> _smallDic = new();
    private readonly HashSet<string> _mixedKeys = new(StringComparer.Ordinal);
    private readonly Transform? _parent;
    private GameObject? _holder;

    // Reserved bullets not yet handed out, with their colliders and bodies in the order they switch on.
    private readonly Dictionary<Bullet, Component[]> _asleep = new();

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

    /// <summary>
    /// Makes and parks main-gun bullets of the kind until the pool holds <paramref name="count"/>, so that many can
    /// fly at once without one being made in play. A reserved bullet sleeps under a hidden holder, its colliders and
    /// body off, until it is first handed out; it then wakes at the top of the scene and joins the battle layer, the
    /// update order and the physics world in the order a bullet made at that moment would, so a battle plays the
    /// same with the reserve as without it.
    /// </summary>
    public void Reserve<T>(SmallBulletType key, string resPath, int count) where T : Bullet
    {
        if (!_smallDic.TryGetValue(key, out var list))
        {
            list = new List<Bullet>(count);
            _smallDic.Add(key, list);
        }
        list.EnsureCapacity(count);
        var template = list.Count < count ? ResourceLoader.Load<Template>(resPath) : null;
        if (template == null) return;
        if (!GameObject.IsAlive(_holder)) _holder = ResLoadManager.HiddenHolder(HolderName);
        while (list.Count < count)
        {
            var made = ResLoadManager.InstantiateWith<T>(template, _holder!.Transform, $"Bullet template {resPath} has no {typeof(T).Name}");
            if (made == null) return;
            var parts = made.GameObject.GetComponentsInChildren<Component>(includeInactive: true)
                .Where(c => c is Collider2D or Rigidbody2D).ToArray();
            for (int i = 0; i < parts.Length; i++) parts[i].Enabled = false;
            _asleep.Add(made, parts);
            // Woken once, off the battle layer, so that it has cached its parts and is parked; then back to sleep.
            made.Transform.SetParent(null, false);
            made.Clean();
            made.Transform.SetParent(_holder.Transform, false);
            list.Add(made);
        }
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
                if (_asleep.Remove(parked, out var parts))
                {
                    for (int p = 0; p < parts.Length; p++) parts[p].Enabled = true;
                    parked.Transform.SetParent(null, false);
                    parked.Init();
                    if (_parent != null) parked.SetParent(_parent);
                    return parked;
                }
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
