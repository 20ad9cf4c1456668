using Skyvane.Battle.Player;
using Skyvane.Data;
using Skyvane.Engine.Logging;
using Skyvane.Engine.Resources;
using Skyvane.Engine.Scene;

namespace Skyvane.Battle.Virus;

/// <summary>The pools of the virus mode's items and coins, one list per template path.</summary>
public sealed class GameItemManager : Singleton<GameItemManager>
{
    private readonly Dictionary<string, List<VodozOzuvItem>> _poolDic = new(StringComparer.Ordinal);
    private Transform? _parent;

    private GameItemManager()
    {
    }

    /// <summary>World layer 75, where items drift.</summary>
    public Transform? ItemLayer => Parent;

    private Transform? Parent
    {
        get
        {
            if (_parent == null || !GameObject.IsAlive(_parent.GameObject)) _parent = UIViewManager.Instance.GetLayerTran(GameGlobalData.LAYER_SPRITE_75);
            return _parent;
        }
    }

    public T? Spawn<T>(string key, string resPath) where T : VodozOzuvItem => Spawn<T>(key, resPath, Parent);

    /// <summary>The first free pickup of the key, else a new one from the template; none when that is not a <typeparamref name="T"/>.</summary>
    public T? Spawn<T>(string key, string resPath, Transform? parent) where T : VodozOzuvItem
    {
        var list = ListOf(key);
        for (int i = 0; i < list.Count; i++)
        {
            var pooled = list[i];
            if (!GameObject.IsAlive(pooled))
            {
                list.RemoveAt(i--);
                continue;
            }
            if (!pooled.IsDirty) continue;
            pooled.SetParent(parent);
            return pooled as T;
        }
        var template = ResourceLoader.Load<Template>(resPath);
        if (template == null) return null;
        var go = GameObject.Instantiate(template);
        var made = go.GetComponent<VodozOzuvItem>();
        if (made == null)
        {
            Log.Error($"Item template {resPath} has no pickup");
            GameObject.Destroy(go);
            return null;
        }
        made.SetParent(parent);
        list.Add(made);
        return made as T;
    }

    /// <summary>
    /// Parked pickups of the key made ahead until its pool holds <paramref name="count"/>, under the parent, so that
    /// many in use at once make none during play. A pool already that large is left as it is.
    /// </summary>
    public void Reserve(string key, string resPath, Transform? parent, int count)
    {
        var list = ListOf(key);
        list.RemoveAll(static item => !GameObject.IsAlive(item));
        if (list.Count >= count) return;
        var template = ResourceLoader.Load<Template>(resPath);
        if (template == null) return;
        while (list.Count < count)
        {
            var go = GameObject.Instantiate(template);
            var made = go.GetComponent<VodozOzuvItem>();
            if (made == null)
            {
                Log.Error($"Item template {resPath} has no pickup");
                GameObject.Destroy(go);
                return;
            }
            made.SetParent(parent);
            made.Clean();
            list.Add(made);
        }
    }

    private List<VodozOzuvItem> ListOf(string key)
    {
        if (!_poolDic.TryGetValue(key, out var list))
        {
            list = new List<VodozOzuvItem>();
            _poolDic.Add(key, list);
        }
        return list;
    }

    /// <summary>Pickups of the key in use (not free).</summary>
    public int InUse(string key)
    {
        var list = ListOf(key);
        int n = 0;
        for (int i = 0; i < list.Count; i++)
            if (GameObject.IsAlive(list[i]) && !list[i].IsDirty) n++;
        return n;
    }

    public IReadOnlyList<VodozOzuvItem> Pool(string key) => ListOf(key);

    public void Pause(string key)
    {
        var list = ListOf(key);
        for (int i = 0; i < list.Count; i++)
            if (GameObject.IsAlive(list[i]) && !list[i].IsDirty) list[i].Pause();
    }

    public void Continue(string key)
    {
        var list = ListOf(key);
        for (int i = 0; i < list.Count; i++)
            if (GameObject.IsAlive(list[i]) && !list[i].IsDirty) list[i].Continue();
    }

    public void Clean(string key)
    {
        var list = ListOf(key);
        for (int i = 0; i < list.Count; i++)
            if (GameObject.IsAlive(list[i]) && !list[i].IsDirty) list[i].Clean();
    }

    public void Destroy(string key)
    {
        var list = ListOf(key);
        for (int i = 0; i < list.Count; i++)
            if (GameObject.IsAlive(list[i])) list[i].Dispose();
        list.Clear();
    }

    /// <summary>The wingman stops firing and every item in play holds still.</summary>
    public void PauseAllItems()
    {
        PlayerManager.Instance.WingmanPause();
        var paths = ResourcePath.ITEM_LIST;
        for (int i = 0; i < paths.Count; i++) Pause(paths[i]);
    }

    public void ContinueAllItems()
    {
        PlayerManager.Instance.WingmanPlay();
        var paths = ResourcePath.ITEM_LIST;
        for (int i = 0; i < paths.Count; i++) Continue(paths[i]);
    }

    /// <summary>Every item in play is parked; running effects end first.</summary>
    public void CleanAllItems()
    {
        var paths = ResourcePath.ITEM_LIST;
        for (int i = 0; i < paths.Count; i++) Clean(paths[i]);
    }
}
