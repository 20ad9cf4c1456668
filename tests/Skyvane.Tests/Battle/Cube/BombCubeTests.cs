/*
 * Sets off area, row and column bombs on a booted field and checks which cubes break, in what
 * order and after how many frames. The constructor fixes the game state and stops the cubes, so
 * positions stay put while time runs. Tests place cubes with Spawn or Grid, hit a bomb, then step
 * the loop at 60 frames a second and count the dead. Frame counts are picked to fall just before
 * or just after a deadline, so a change in timing shows up as a failed count.
 */
using Skyvane.Battle.Cube;
using Skyvane.Data;
using Skyvane.Tests.Core;

namespace Skyvane.Tests.Battle.Cube;

/// <summary>The bomb cubes and their blasts on the booted game's field, the cubes held still.</summary>
[Collection(GameCollection.Name)]
public sealed class BombCubeTests : IDisposable
{
    private readonly CubeField _field = new();

    public BombCubeTests()
    {
        GameGlobalData.gameType = LevelType.Level;
        GameGlobalData.GameState = GameState.Gaming;
        GameGlobalData.levelDynamicRate = 10f;
        // With no fall speed, a blast that spreads over several frames still meets the cubes in
        // the lanes and rows where they were placed.
        GameGlobalData.cubeMoveSpeed = 0f;
        GameManager.bulletMgr!.OnPlay();
    }

    public void Dispose() => _field.Dispose();

    private static T Spawn<T>(string path, int lane, int row, float hp = 50f) where T : CubeObject
    {
        var cube = CubeField.Field.SpawnNewCube<T>(path)!;
        // OnInit gives the cube its hit points and place before the field takes it in. The default
        // of 50 hit points lies below the 100 the tests deal, so one hit breaks a bomb.
        cube.OnInit(new CubeArg { hp = hp, columnIndex = lane, rowIndex = row });
        CubeField.Field.AddCube(cube);
        return cube;
    }

    // A 5 × 5 grid of numbered cubes with the bomb in its middle.
    private static (CommonCube?[,] Grid, T Bomb) Grid<T>(string bombPath) where T : BombCube
    {
        var grid = new CommonCube?[5, 5];
        T? bomb = null;
        for (int lane = 0; lane < 5; lane++)
            for (int row = 0; row < 5; row++)
            {
                // The bomb's own cell stays null in the grid, which is why the counts below work
                // with 24 cubes and not 25.
                if (lane == 2 && row == 2) bomb = Spawn<T>(bombPath, lane, row);
                else grid[lane, row] = Spawn<CommonCube>("Cube/cube_common", lane, row);
            }
        return (grid, bomb!);
    }

    private static int Dead(CommonCube?[,] grid, Func<int, int, bool> where)
    {
        int n = 0;
        for (int lane = 0; lane < 5; lane++)
            for (int row = 0; row < 5; row++)
                if (grid[lane, row] is { } c && where(lane, row) && c.isDie) n++;
        return n;
    }

    /// <summary>
    /// The var pattern always matches and just names the count, so the result is 24 less the dead:
    /// 8 broken cubes leave 16.
    /// </summary>
    private static int Alive(CommonCube?[,] grid) => Dead(grid, (_, _) => true) is var dead ? 24 - dead : 0;

    [Fact]
    public void TheAreaBomb_BreaksThe3x3AtOnce_The5x5After02s_AndItsBlastIsRecycledAfter042s()
    {
        var (grid, bomb) = Grid<BombAllCube>("Cube/cube_bomb_all");
        bomb.Hit(100f);

        Assert.True(bomb.isDie);
        // The filter takes the cells within one lane and one row of the middle, nine less the bomb
        // itself, so eight must be dead in the same call as the hit.
        Assert.Equal(8, Dead(grid, (l, r) => Math.Abs(l - 2) <= 1 && Math.Abs(r - 2) <= 1));
        Assert.Equal(16, Alive(grid));
        var blast = Assert.Single(Pending().OfType<BombAllBullet>(), b => b.isPlaying);

        // Eleven frames are 0.183 s, just short of the outer ring's 0.2 s. Two more make 0.217 s
        // and the ring is gone.
        _field.Step(11);
        Assert.Equal(16, Alive(grid));
        _field.Step(2);
        Assert.Equal(0, Alive(grid));
        Assert.False(blast.isRecycled);
        // This brings the total to 27 frames, or 0.45 s, past the 0.42 s at which the blast is
        // recycled.
        _field.Step(14);
        Assert.True(blast.isRecycled);
        Assert.False(blast.GameObject.ActiveSelf);
    }

    // The blasts spawned this frame, before the bullet manager's next tick takes them in.
    private static IEnumerable<Skyvane.Battle.Player.BulletBase> Pending() =>
        UIViewManager.Instance.GetLayerTran(GameGlobalData.LAYER_SPRITE_75)!.GameObject.GetComponentsInChildren<Skyvane.Battle.Player.BulletBase>(true);

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ALineBomb_BreaksItsLineNearestFirst_OneCubeEach01s_AndLeavesTheRestAlone(bool row)
    {
        // The cast gives the conditional a common tuple type, since the two Grid calls return
        // tuples with different bomb types.
        var (grid, bomb) = row ? ((CommonCube?[,], BombCube))Grid<BombRowCube>("Cube/cube_bomb_row") : Grid<BombColumnCube>("Cube/cube_bomb_column");
        // The cube at distance d along the line, and every cube off the line.
        CommonCube Along(int d) => row ? grid[2 + d, 2]! : grid[2, 2 + d]!;
        Func<int, int, bool> offLine = row ? (l, r) => r != 2 : (l, r) => l != 2;

        bomb.Hit(100f);
        // The bomb takes the first turn on its own side (already gone); the other side starts at once.
        Assert.True(Along(-1).isDie);
        Assert.False(Along(1).isDie);
        Assert.False(Along(-2).isDie);
        // Seven frames are 0.117 s, enough for one 0.1 s turn on both sides. Six more reach 0.217
        // s and the second turn.
        _field.Step(7);
        Assert.True(Along(-2).isDie);
        Assert.True(Along(1).isDie);
        Assert.False(Along(2).isDie);
        _field.Step(6);
        Assert.True(Along(2).isDie);
        Assert.Equal(0, Dead(grid, offLine));
        // Four of the 24 cubes share the line with the bomb, so 20 must be left.
        Assert.Equal(20, Alive(grid));

        var blast = Pending().OfType<LineBlast>().Single();
        Assert.Equal(0.33f, blast.recycleAt, 3);
        // The total is now 21 frames, or 0.35 s, just past the recycle time of 0.33 s.
        _field.Step(8);
        Assert.True(blast.isRecycled);
    }

    [Fact]
    public void TwoBombsInReach_GoOffOneAfterTheOther_FromTheirOwnPlaces_AndTheChainEnds()
    {
        // The second bomb is one lane away, inside the first ring. The far cube is four lanes from
        // the area bomb, beyond its two rings, so only the row blast can reach it. The cube three
        // rows up is out of reach of both.
        var first = Spawn<BombAllCube>("Cube/cube_bomb_all", 0, 0);
        var second = Spawn<BombRowCube>("Cube/cube_bomb_row", 1, 0);
        var farRight = Spawn<CommonCube>("Cube/cube_common", 4, 0);
        var above = Spawn<CommonCube>("Cube/cube_common", 1, 3);

        first.Hit(100f);

        Assert.True(second.isDie);
        // The row blast started at the second bomb: it reaches across the row, not the area bomb's rings.
        _field.Step(30);
        Assert.True(farRight.isDie);
        Assert.False(above.isDie);
        _field.Step(30);
        Assert.All(Pending(), b => Assert.True(b.isRecycled));
        Assert.Empty(GameManager.bulletMgr!.Live);

        // A bomb that has gone off ignores any later hit, even one of nothing.
        first.Hit(0f);
        second.Hit(-5f);
        _field.Step(2);
        Assert.Empty(GameManager.bulletMgr!.Live);
    }

    [Fact]
    public void OneSearch_FindsAtMost25Cubes()
    {
        // All 30 cubes sit on the same spot at the blast's centre, so distance can't spare any of
        // them and the five survivors must come from the limit on one search.
        var cubes = Enumerable.Range(0, 30).Select(_ => Spawn<CommonCube>("Cube/cube_common", 2, 0)).ToList();
        var blast = GameManager.bulletMgr!.SpawnNewBullet<BombAllBullet>()!;
        var at = cubes[0].tran.LocalPosition;

        blast.OnPlay(cubes[0].wideHalf, 1, 0.2f, at.X, at.Y);

        Assert.Equal(25, cubes.Count(c => c.isDie));
    }

    [Fact]
    public void ABombHitWithoutBreaking_ShowsNoFlash_AndTheLineBombsShowTheirNumber()
    {
        // Thirty hit points less ten leaves both bombs alive at 20. The row bomb must print that
        // number while the area bomb's text stays empty.
        var row = Spawn<BombRowCube>("Cube/cube_bomb_row", 0, 0, hp: 30f);
        var area = Spawn<BombAllCube>("Cube/cube_bomb_all", 1, 0, hp: 30f);

        row.Hit(10f);
        area.Hit(10f);

        Assert.Equal(20f, row.hp);
        Assert.False(row.isDie);
        Assert.False(row.sprHitLight!.GameObject.ActiveSelf);
        Assert.Equal("20", row.txtMeshPro!.strValue);
        Assert.Equal(string.Empty, area.txtMeshPro!.strValue);
    }

    [Fact]
    public void TheSuperRushFinish_SweepsTheScreen_ButNeverHitsTheBoss()
    {
        var boss = CubeField.Field.SpawnNewCube<BossCube>("Cube/cube_boss_1")!;
        boss.OnInit(new CubeArg { hp = 500f });
        CubeField.Field.AddCube(boss);
        var low = Spawn<CommonCube>("Cube/cube_common", 0, 0);
        // The cube is moved to the lower left, far from the blast's centre at the origin, and the
        // zero fall speed keeps it there while the boss glides in.
        low.tran.LocalPosition = new Microsoft.Xna.Framework.Vector3(-4f, -7f, 0f);
        _field.Step(70);
        Assert.True(boss.hasArrived);

        GameManager.bulletMgr!.SpawnNewBullet<BombAllBullet>()!.OnPlay(1.07f, 5, 0.01f, 0f, 0f);
        _field.Step(10);

        Assert.True(low.isDie);
        Assert.False(boss.isDie);
        Assert.Equal(500f, boss.hp);
    }
}
