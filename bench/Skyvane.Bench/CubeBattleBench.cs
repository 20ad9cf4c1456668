using Microsoft.Xna.Framework;
using Skyvane.Battle.Cube;
using Skyvane.Battle.Player;
using Skyvane.Data;
using Skyvane.Engine.Host;

namespace Skyvane.Bench;

public static partial class BenchCatalog
{
    private static void RegisterCubeBattle()
    {
        BenchRunner.Register("cube-battle-frame-60x400", () => new CubeBattleFrameBench());
    }
}

/// <summary>
/// One frame of a normal cube level on the booted game: a full field of 60 numbered cubes (five lanes by twelve
/// rows, standing still so every frame is alike) and 400 main-gun bullets, every spent one fired again from the
/// bottom before the frame: cubes, bullets, contacts, hits (number, flash, colour step) and the bullets' hit effects.
/// The cubes have hit points enough to outlast the run; the plane is shielded and its own gun held. The long
/// warm-up lets the bullets' hit effects and the contact records reach their full size.
/// </summary>
internal sealed class CubeBattleFrameBench : IBenchmark
{
    private const int Lanes = 5;
    private const int Rows = 12;
    private const int Bullets = 400;

    private BenchGame _game = null!;
    private int _next;
    private long _fired;
    private long _frames;

    public int WarmupIterations => 12000;

    public int Iterations => 3000;

    public string Note => $"cubes {GameManager.cubeMgr!.Cubes.Count}, bullets {_game.Flying()}, contacts {_game.Loop.Physics.ContactCount}, bullets fired per frame {(float)_fired / Math.Max(_frames, 1):F0}";

    public void Setup()
    {
        _game = BenchGame.Boot();
        _game.StartBattle(LevelType.Level);
        var field = GameManager.cubeMgr!;
        field.SetCubeHelp<BenchGame.QuietLevelHelp>();
        GameGlobalData.isShield = true;
        Time.TimeScale = 1f;
        // The bench is the gun: the plane's own main gun is held, so the figures are the field's.
        PlayerManager.Instance.PauseLeader(false, false);

        for (int r = 0; r < Rows; r++)
        {
            for (int c = 0; c < Lanes; c++)
            {
                var cube = field.SpawnNewCube<CommonCube>("Cube/cube_common")!;
                cube.OnInit(new CubeArg { hp = 5e6f, columnIndex = c, rowIndex = r });
                // Rows from just above the plane to the top edge.
                var pos = cube.tran.LocalPosition;
                cube.tran.LocalPosition = new Vector3(pos.X, -5f + r * 1.3f, 0f);
                field.AddCube(cube);
            }
        }
        GameGlobalData.cubeMoveSpeed = 0f;
        for (int i = 0; i < Bullets; i++) _game.Fire(i * 10.8f / Bullets - 5.4f, -9.5f + 4f * (i % 20) / 20f);
    }

    public void Iterate()
    {
        _fired += _game.RefireSpent(ref _next);
        _game.Loop.Step(BenchGame.Frame);
        _frames++;
    }

    public void Teardown() => _game.Release();
}
