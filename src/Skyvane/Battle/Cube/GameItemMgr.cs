using Microsoft.Xna.Framework;
using Skyvane.Data;
using Skyvane.Engine.Host;
using Skyvane.Engine.Scene;
using Skyvane.Engine.Timers;

namespace Skyvane.Battle.Cube;

/// <summary>The pickups of the cube battles: their pools, the live ones and the mode's drop rules.</summary>
public sealed class GameItemMgr
{
    private readonly List<GameItem> _cachelist = new();
    private readonly List<GameItem> _list = new();
    private IGameItemHelp _gameItemHelp;
    private Timer? _timer;

    public GameItemMgr(IGameItemHelp help)
    {
        _gameItemHelp = help;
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
    }

    public IGameItemHelp ItemHelp => _gameItemHelp;

    public bool IsPlaying => _timer != null && !_timer.IsDone;

    public void SetItemHelp<T>() where T : IGameItemHelp, new() => _gameItemHelp = new T();

    public T? GetItemHelp<T>() where T : class, IGameItemHelp => _gameItemHelp as T;

    public void OnInit() => _gameItemHelp.OnInit();

    /// <summary>Starts the battle's pickups: rules set up, then a tick of one real frame as their update.</summary>
    public void OnPlay()
    {
        OnInit();
        _timer.CancelGracefully();
        _timer = Timer.Register(Time.UnscaledDeltaTime, null, OnUpdate, isLooped: true, useRealTime: true);
    }

    /// <summary>The battle is paused: the pickups stand still with the field.</summary>
    public void OnPause() => _timer?.Pause();

    public void OnResume() => _timer?.Resume();

    /// <summary>The battle reset: the tick stops and every live pickup goes back to its pool.</summary>
    public void OnCancel()
    {
        _timer.CancelGracefully();
        _timer = null;
        _list.AddRange(_cachelist);
        _cachelist.Clear();
        for (int i = 0; i < _list.Count; i++)
        {
            var item = _list[i];
            if (GameObject.IsAlive(item)) item.OnRecycle();
        }
        _list.Clear();
    }

    /// <summary>
    /// A pickup of id <paramref name="id"/> (1 gold, 2 gold heap, 3 diamond, 4 plane gift, 5-9 the timed kinds, 10
    /// extra time) from its pool, shown with its value at a point of the battle layer; none for another id.
    /// </summary>
    public GameItem? SpawnItem(int id, object? value, Vector2 pos)
    {
        var pools = BehviourObjectPoolMgr.Instance;
        GameItem? item = id switch
        {
            1 => pools.Get<GoldItem>(),
            2 => pools.Get<GoldHeapItem>(),
            3 => pools.Get<DiamondItem>(),
            4 => pools.Get<PlaneItem>(),
            5 => pools.Get<DoubleAtkItem>(),
            6 => pools.Get<MagnetItem>(),
            7 => pools.Get<ShieldItem>(),
            8 => pools.Get<SuperItem>(),
            9 => pools.Get<DoubleGoldItem>(),
            10 => pools.Get<TimeItem>(),
            _ => null,
        };
        if (item == null) return null;
        item.id = GameDataHelper.Instance.GetItemStruct(id).ID;
        item.OnShow(value, pos);
        _cachelist.Add(item);
        return item;
    }

    /// <summary>The drop of a destroyed cube: the pickup with the value its kind shows.</summary>
    public GameItem? DropItem(int id, Vector2 pos)
    {
        var help = GameDataHelper.Instance;
        object? value = id switch
        {
            1 => help.GetGamingGoldValue(1) * 0.5,
            2 => help.GetGamingGoldValue(3) * 0.5,
            3 => help.GetGamingDiamondValue(),
            4 => null,
            >= 5 and <= 9 => (float)help.GetItemStruct(id).Time,
            _ => null,
        };
        return id is >= 1 and <= 9 ? SpawnItem(id, value, pos) : null;
    }

    private void OnUpdate(float time)
    {
        if (_cachelist.Count > 0)
        {
            _list.AddRange(_cachelist);
            _cachelist.Clear();
        }
        for (int i = 0; i < _list.Count; i++) _list[i].OnUpdate(time);
        _list.RemoveAll(static item => item.isRecycled);
    }
}
