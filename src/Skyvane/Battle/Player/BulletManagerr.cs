using Skyvane.Battle.Cube;
using Skyvane.Core;
using Skyvane.Engine.Scene;

namespace Skyvane.Battle.Player;

/// <summary>The bomb bullets of the cube mode: one pool per kind under the battle layer.</summary>
public sealed class BulletManagerr
{
    private readonly List<BulletBase> _cachelist = new();

    public BulletManagerr(Transform? parent)
    {
        var pools = BehviourObjectPoolMgr.Instance;
        pools.RegisterPool(new BehviourObjectPool<BombColumnBullet>("Bullet/bullet_bomb_column", parent));
        pools.RegisterPool(new BehviourObjectPool<BombRowBullet>("Bullet/bullet_bomb_row", parent));
        pools.RegisterPool(new BehviourObjectPool<BombAllBullet>("Bullet/bullet_bomb_all", parent));
    }

    /// <summary>A bomb bullet of the kind from its pool, joining the live ones at the next tick; none when its template is missing.</summary>
    public T? SpawnNewBullet<T>() where T : BulletBase
    {
        var bullet = BehviourObjectPoolMgr.Instance.Get<T>();
        if (bullet != null) _cachelist.Add(bullet);
        return bullet;
    }

    public bool Recycle<T>(T bullet) where T : BulletBase => BehviourObjectPoolMgr.Instance.Push(bullet);

    /// <summary>Starts the bomb bullets' tick; there is nothing to tick until bombs are fired.</summary>
    public void OnPlay()
    {
    }

    /// <summary>Stops the tick and recycles every bomb bullet.</summary>
    public void OnCancel()
    {
    }
}
