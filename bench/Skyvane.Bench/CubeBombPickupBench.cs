using Microsoft.Xna.Framework;
using Skyvane.Battle.Cube;
using Skyvane.Battle.Player;
using Skyvane.Data;
using Skyvane.Engine.Host;

namespace Skyvane.Bench;

public static partial class BenchCatalog
{
    private static void RegisterCubeBombsAndPickups()
    {
        BenchRunner.Register("cube-battle-frame-bombs-pickups", () => new CubeBombPickupFrameBench());
    }
}

/// <summary>
/// The cube battle frame with bombs and pickups in play: the field of 60 cubes (five lanes by twelve rows) holds a
/// bomb of each kind and a gift cube in every third row, 400 main-gun bullets keep firing, a bomb is set off every
/// half second (its blast breaking the cubes round it, chains included) and broken cubes are put back; 30 pickups
/// or more are kept in flight under the magnet, which pulls them onto the plane; broken cubes drop only gold,
/// diamonds and gifts, so no power-up changes the frame. The plane is shielded.
/// </summary>
internal sealed class CubeBombPickupFrameBench : IBenchmark
{
    private const int Lanes = 5;
    private const int Rows = 12;
    private const int Bullets = 400;
    private const int Pickups = 30;

    private readonly CubeObject?[,] _slots = new CubeObject?[Lanes, Rows];
    private BenchGame _game = null!;
    private int _next;
    private long _frames;
    private long _blasts;
    private long _respawned;
    private long _pickupsSpawned;

    public int WarmupIterations => 3000;

    public int Iterations => 3000;

    public string Note =>
        $"cubes {GameManager.cubeMgr!.Cubes.Count}, pickups {GameManager.itemMgr!.Count}, bullets {_game.Flying()}, contacts {_game.Loop.Physics.ContactCount}, " +
        $"bombs set off {_blasts}, cubes put back per frame {(float)_respawned / Math.Max(_frames, 1):F2}, pickups per frame {(float)_pickupsSpawned / Math.Max(_frames, 1):F2}";

    public void Setup()
    {
        _game = BenchGame.Boot();
        _game.StartBattle(LevelType.Level);
        GameManager.cubeMgr!.SetCubeHelp<BenchGame.QuietLevelHelp>();
        GameManager.itemMgr!.SetItemHelp<CurrencyDrops>();
        GameGlobalData.isShield = true;
        PlayerManager.Instance.SetMagnet(true);
        Time.TimeScale = 1f;
        GameGlobalData.cubeMoveSpeed = 0f;
        for (int r = 0; r < Rows; r++)
            for (int c = 0; c < Lanes; c++)
                Put(c, r);
        for (int i = 0; i < Bullets; i++) _game.Fire(i * 10.8f / Bullets - 5.4f, -9.5f + 4f * (i % 20) / 20f);
    }

    // The kind of a place: in every third row a bomb of each kind and a gift cube, numbered cubes elsewhere.
    private static string PathOf(int lane, int row)
    {
        if (row % 3 != 1) return "Cube/cube_common";
        return lane switch
        {
            0 => "Cube/cube_bomb_all",
            1 => "Cube/cube_bomb_row",
            2 => "Cube/cube_item",
            3 => "Cube/cube_bomb_column",
            _ => "Cube/cube_common",
        };
    }

    private void Put(int lane, int row)
    {
        var field = GameManager.cubeMgr!;
        var cube = field.SpawnNewCube<CubeObject>(PathOf(lane, row));
        if (cube == null) return;
        cube.OnInit(new CubeArg { hp = 5e6f, columnIndex = lane, rowIndex = row });
        var pos = cube.tran.LocalPosition;
        cube.tran.LocalPosition = new Vector3(pos.X, -5f + row * 1.3f * 1.64f, 0f);
        field.AddCube(cube);
        _slots[lane, row] = cube;
    }

    public void Iterate()
    {
        _game.RefireSpent(ref _next);
        if (_frames % 30 == 0) SetOffABomb();
        for (int r = 0; r < Rows; r++)
            for (int c = 0; c < Lanes; c++)
                if (_slots[c, r] is not { isDirty: false })
                {
                    Put(c, r);
                    _respawned++;
                }
        var items = GameManager.itemMgr!;
        while (items.Count < Pickups)
        {
            _next = (_next + 13) % 100;
            items.SpawnItem(1 + _next % 4, 1d, new Vector2(_next * 0.1f - 5f, 6f + (_next % 5)));
            _pickupsSpawned++;
        }
        _game.Loop.Step(BenchGame.Frame);
        _frames++;
    }

    private void SetOffABomb()
    {
        int row = 1 + 3 * (int)(_frames / 30 % (Rows / 3));
        int lane = (int)(_frames / 90 % 4);
        if (lane == 2) lane = 3;
        if (_slots[lane, row] is BombCube { isDirty: false } bomb)
        {
            bomb.Hit(bomb.hp + 100f);
            _blasts++;
        }
    }

    public void Teardown() => _game.Release();

    /// <summary>Drops of gold, heaps, diamonds and plane gifts only, a third of the time, so no power-up changes the frame.</summary>
    private sealed class CurrencyDrops : IGameItemHelp
    {
        private readonly GameItemRate[] _table = GameItemDrops.Build(new[] { 1, 2, 3, 4 }, new[] { 5, 2, 2, 1 });

        public void OnInit()
        {
        }

        public int GetDropID(int type) => GameItemDrops.Draw(0.33, _table);
    }
}
