using Skyvane.Battle.Cube;
using Skyvane.Engine.Host;
using Skyvane.Engine.Scene;

namespace Skyvane.Battle.Player;

/// <summary>
/// The bomb bullets of the cube mode: one pool per kind under the battle layer, and a tick every frame of scaled
/// time while a battle runs. Bullets handed out during a tick join the live list at the next one.
/// </summary>
public sealed class BulletManagerr
{
    private readonly List<BulletBase> _cachelist = new();
    private readonly List<BulletBase> _list = new();
    private readonly Action<float> _onTick;
    private Timer? _timer;

    public BulletManagerr(Transform? parent)
    {
        var pools = BehviourObjectPoolMgr.Instance;
        pools.RegisterPool(new BehviourObjectPool<BombColumnBullet>("Bullet/bullet_bomb_column", parent));
        pools.RegisterPool(new BehviourObjectPool<BombRowBullet>("Bullet/bullet_bomb_row", parent));
        pools.RegisterPool(new BehviourObjectPool<BombAllBullet>("Bullet/bullet_bomb_all", parent));
        // The timer hands its update the time gathered in the current loop; the bombs move by the frame's own time.
        _onTick = _ => OnUpdate(GameLoop.Current.Time.DeltaTime);
    }

    /// <summary>The bomb bullets being ticked.</summary>
    public IReadOnlyList<BulletBase> Live => _list;

    public bool IsPlaying => _timer is { IsDone: false };

    /// <summary>A bomb bullet of the kind from its pool, joining the live ones at the next tick; none when its template is missing.</summary>
    public T? SpawnNewBullet<T>() where T : BulletBase
    {
        var bullet = BehviourObjectPoolMgr.Instance.Get<T>();
        if (bullet != null) _cachelist.Add(bullet);
        return bullet;
    }

    /// <summary>Returns the bullet to its pool; false for a missing or already recycled one.</summary>
    public bool Recycle<T>(T bullet) where T : BulletBase => BehviourObjectPoolMgr.Instance.Push(bullet);

    /// <summary>Starts the tick: a looped timer of one frame in scaled time, so it stops while the game is paused.</summary>
    public void OnPlay()
    {
        _timer.CancelGracefully();
        _timer = Timer.Register(GameLoop.Current.Time.UnscaledDeltaTime, null, _onTick, isLooped: true);
    }

    public void OnUpdate(float elapsed)
    {
        if (_cachelist.Count > 0)
        {
            _list.AddRange(_cachelist);
            _cachelist.Clear();
        }
        for (int i = 0; i < _list.Count; i++) _list[i].OnUpdate(elapsed);
        for (int i = _list.Count - 1; i >= 0; i--)
            if (_list[i].isRecycled) _list.RemoveAt(i);
    }

    /// <summary>Stops the tick and recycles every bomb bullet.</summary>
    public void OnCancel()
    {
        _timer.CancelGracefully();
        _timer = null;
        _list.AddRange(_cachelist);
        _cachelist.Clear();
        for (int i = 0; i < _list.Count; i++) _list[i].OnRecycle();
        _list.Clear();
    }
}
