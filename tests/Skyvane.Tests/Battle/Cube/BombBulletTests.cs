/*
 * Checks that a bomb blast goes back to its pool when the bullet manager cancels, and that the
 * next spawn hands out the same object. The constructor boots the game and registers one bare
 * template per blast type, which must exist before the shared generic check spawns through the
 * manager.
 */
using Skyvane.Battle.Cube;
using Skyvane.Battle.Player;
using Skyvane.Engine.Scene;
using Skyvane.Tests.Core;

namespace Skyvane.Tests.Battle.Cube;

[Collection(GameCollection.Name)]
public sealed class BombBulletTests : IDisposable
{
    private readonly GameTestSession _session = GameTestReset.Fresh(loadTables: false);

    public BombBulletTests()
    {
        TestBoot.ToMainScreen(_session);
        Register<BombColumnBullet>("Bullet/bullet_bomb_column");
        Register<BombRowBullet>("Bullet/bullet_bomb_row");
        Register<BombAllBullet>("Bullet/bullet_bomb_all");
    }

    public void Dispose() => _session.Dispose();

    private void Register<T>(string path) where T : Component, new() =>
        _session.Loop.Resources.Register(path, new Template(path, root => root.AddComponent<T>()));

    [Fact]
    public void TheBattleReset_ReturnsEveryKindOfBombToItsPool_ForTheNextBlast()
    {
        AssertComesBack<BombColumnBullet>();
        AssertComesBack<BombRowBullet>();
        AssertComesBack<BombAllBullet>();
    }

    private void AssertComesBack<T>() where T : BulletBase, IPoolBehaviour
    {
        var bombs = GameManager.bulletMgr!;
        var pool = BehviourObjectPoolMgr.Instance.GetPool<T>()!;
        bombs.OnPlay();
        var bomb = bombs.SpawnNewBullet<T>()!;
        _session.Loop.Step(1f / 60f);

        bombs.OnCancel();

        Assert.True(bomb.isRecycled);
        Assert.False(bomb.GameObject.ActiveSelf);
        Assert.Equal(BulletBase.RecyclePos, bomb.Transform.LocalPosition);
        // A count of one shows the cancel pooled the bomb once, and the spawn after it must drain
        // the pool back to zero rather than build a second blast.
        Assert.Equal(1, pool.Count);
        Assert.Same(bomb, bombs.SpawnNewBullet<T>());
        Assert.Equal(0, pool.Count);
    }
}
