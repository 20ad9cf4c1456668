using Microsoft.Xna.Framework;
using Skyvane.Data;
using Skyvane.Engine.Host;
using Skyvane.Engine.Scene;
using Skyvane.Engine.Timers;

namespace Skyvane.Battle.Cube;

/// <summary>
/// The pickups of the cube battles: their pools, the live ones ticked each frame and the mode's drop rules.
/// Pickups spawned during a tick join the live list at the next one, so the list never changes while it is walked.
/// </summary>
public sealed class GameItemMgr
{
    private readonly List<GameItem> _cachelist = new();
    private readonly List<GameItem> _list = new();
    private readonly Action<float> _onTick;
    private IGameItemHelp _gameItemHelp;
    private Timer? _timer;
    private bool _isPause;

    public GameItemMgr(IGameItemHelp help)
    {
        _gameItemHelp = help;
        _onTick = OnUpdate;
        var parent = UIViewManager.Instance.GetLayerTran(GameGlobalData.LAYER_SPRITE_75);
        var pools = BehviourObjectPoolMgr.Instance;
        pools.RegisterPool(new BehviourObjectPool<GoldItem>("GameItem/item_gold", parent));
        pools.RegisterPool(new BehviourObjectPool<GoldHeapItem>("GameItem/item_goldx5", parent));
        pools.RegisterPool(new BehviourObjectPool<ShieldItem>("GameItem/item_shield", parent));
        pools.RegisterPool(new BehviourObjectPool<DoubleGoldItem>("GameItem/item_double_gold", parent));
        pools.RegisterPool(new BehviourObjectPool<DoubleAtkItem>("GameItem/item_double_atk", parent));
        pools.RegisterPool(new BehviourObjectPool<MagnetItem>("GameItem/item_double_magnet", parent));
        pools.RegisterPool(new BehviourObjectPool<DiamondItem>("GameItem/item_diamond", parent));
        pools.RegisterPool(new BehviourObjectPool<SuperItem>("GameItem/item_super_rush", parent));
        pools.RegisterPool(new BehviourObjectPool<PlaneItem>("GameItem/item_plane", parent));
        pools.RegisterPool(new BehviourObjectPool<TimeItem>("GameItem/item_time", parent));
        CubeWalls.Ensure(parent);
    }

    public IGameItemHelp ItemHelp => _gameItemHelp;

    public bool IsPlaying => _timer != null && !_timer.IsDone;

    /// <summary>The live pickups (those spawned since the last tick not yet among them).</summary>
    public IReadOnlyList<GameItem> Live => _list;

    /// <summary>Live and just-spawned pickups together.</summary>
    public int Count => _list.Count + _cachelist.Count;

    public void SetItemHelp<T>() where T : IGameItemHelp, new() => _gameItemHelp = new T();

    public T? GetItemHelp<T>() where T : class, IGameItemHelp => _gameItemHelp as T;

    public void OnInit() => _gameItemHelp.OnInit();

    /// <summary>Starts the battle's pickups: rules set up, then a tick of one real frame as their update.</summary>
    public void OnPlay()
    {
        OnInit();
        _isPause = false;
        _timer.CancelGracefully();
        _timer = Timer.Register(Time.UnscaledDeltaTime, null, _onTick, isLooped: true, useRealTime: true);
    }

    /// <summary>A pickup of the kind from its pool, joining the live ones at the next tick; the caller sets it up.</summary>
    public T? Spawn<T>() where T : GameItem
    {
        var item = BehviourObjectPoolMgr.Instance.Get<T>();
        if (item == null) return null;
        _cachelist.Add(item);
        return item;
    }

    /// <summary>Returns the pickup to its pool; false when it is there already.</summary>
    public bool Recycle<T>(T item) where T : GameItem => item switch
    {
        GoldItem i => BehviourObjectPoolMgr.Instance.Push(i),
        GoldHeapItem i => BehviourObjectPoolMgr.Instance.Push(i),
        DiamondItem i => BehviourObjectPoolMgr.Instance.Push(i),
        PlaneItem i => BehviourObjectPoolMgr.Instance.Push(i),
        DoubleAtkItem i => BehviourObjectPoolMgr.Instance.Push(i),
        MagnetItem i => BehviourObjectPoolMgr.Instance.Push(i),
        ShieldItem i => BehviourObjectPoolMgr.Instance.Push(i),
        SuperItem i => BehviourObjectPoolMgr.Instance.Push(i),
        DoubleGoldItem i => BehviourObjectPoolMgr.Instance.Push(i),
        TimeItem i => BehviourObjectPoolMgr.Instance.Push(i),
        _ => false,
    };

    /// <summary>Pauses the tick and freezes every pickup in flight.</summary>
    public void OnPause()
    {
        if (_isPause) return;
        _isPause = true;
        _timer?.Pause();
        MergeCache();
        for (int i = 0; i < _list.Count; i++) _list[i].OnPause();
    }

    /// <summary>Frees the pickups frozen by <see cref="OnPause"/> and resumes the tick; nothing when not paused.</summary>
    public void OnResume()
    {
        if (!_isPause) return;
        _isPause = false;
        for (int i = 0; i < _list.Count; i++) _list[i].OnResume();
        _timer?.Resume();
    }

    /// <summary>The battle reset: the tick stops and every pickup still out goes back to its pool. Effects already granted run on.</summary>
    public void OnCancel()
    {
        _isPause = false;
        _timer.CancelGracefully();
        _timer = null;
        MergeCache();
        for (int i = 0; i < _list.Count; i++)
        {
            var item = _list[i];
            if (GameObject.IsAlive(item) && !item.isRecycled) item.Recycle();
        }
        _list.Clear();
    }

    public int GetDropID(int type) => _gameItemHelp.GetDropID(type);

    /// <summary>
    /// A pickup of id <paramref name="id"/> (1 gold, 2 gold heap, 3 diamond, 4 plane gift, 5-9 the timed kinds, 10
    /// extra time) from its pool, shown with its value at a point of the battle layer; none for another id.
    /// </summary>
    public GameItem? SpawnItem(int id, object? value, Vector2 pos, float angle = GameItem.DefaultAngle)
    {
        GameItem? item = id switch
        {
            1 => Spawn<GoldItem>(),
            2 => Spawn<GoldHeapItem>(),
            3 => Spawn<DiamondItem>(),
            4 => Spawn<PlaneItem>(),
            5 => Spawn<DoubleAtkItem>(),
            6 => Spawn<MagnetItem>(),
            7 => Spawn<ShieldItem>(),
            8 => Spawn<SuperItem>(),
            9 => Spawn<DoubleGoldItem>(),
            10 => Spawn<TimeItem>(),
            _ => null,
        };
        if (item == null) return null;
        item.id = GameDataHelper.Instance.GetItemStruct(id).ID;
        item.angle = angle;
        item.OnShow(value, pos);
        return item;
    }

    /// <summary>The value a dropped pickup of the id carries (gold, diamonds, the effect's seconds), none for the others.</summary>
    public static object? DropValue(int id)
    {
        var help = GameDataHelper.Instance;
        return id switch
        {
            1 => help.GetGamingGoldValue(1) * 0.5,
            2 => help.GetGamingGoldValue(3) * 0.5,
            3 => help.GetGamingDiamondValue(),
            >= 5 and <= 9 => (float)help.GetItemStruct(id).Time,
            _ => null,
        };
    }

    /// <summary>The drop of a destroyed cube: the pickup with the value its kind carries; none for an unknown id.</summary>
    public GameItem? DropItem(int id, Vector2 pos) => id is >= 1 and <= 10 ? SpawnItem(id, DropValue(id), pos) : null;

    public void OnUpdate(float time)
    {
        MergeCache();
        if (_list.Count == 0) return;
        for (int i = 0; i < _list.Count; i++) _list[i].OnUpdate(time);
        for (int i = _list.Count - 1; i >= 0; i--)
            if (_list[i].isRecycled) _list.RemoveAt(i);
    }

    private void MergeCache()
    {
        if (_cachelist.Count == 0) return;
        _list.AddRange(_cachelist);
        _cachelist.Clear();
    }
}
