using Skyvane.Data;
using Skyvane.Data.Tables;
using Skyvane.Engine.Host;
using Skyvane.Engine.Logging;

namespace Skyvane.Battle.Cube;

/// <summary>
/// The script of a normal level: three stages of wave modules, one after another, every cube's hit points drawn
/// from a row budget, and the finish line once the stages are used up.
/// </summary>
public class CommonLevelHelp : ILevelHelp
{
    public const string PROGRESS_PATH = "Cube/cube_progress";
    public const string END_PATH = "Cube/cube_end";

    /// <summary>Seconds to the first module, and between two stages.</summary>
    public const float FirstWait = 1f;
    public const float StageWait = 3f;

    protected float _duration;
    protected float _curTime;
    protected int _subPreLevelProgress = -1;
    protected bool _reverse;
    protected readonly List<CubeObject> _cube = new();

    private readonly int[] _lanes = new int[5];

    /// <summary>The plain numbered cube ids that the gold level turns into gold cubes.</summary>
    public const int GoldCubeIds = 6;

    protected bool _isWait => _curTime == 0f;

    public bool reverse => _reverse;

    public virtual void OnInit()
    {
        _subPreLevelProgress = -1;
        _duration = FirstWait;
        _curTime = 0f;
        SetStageSpeed();
        GameDataHelper.Instance.SetTotalLevelProgress(GameGlobalData.levelID);
        ApplicationFacade.Instance.SendNotification("BATTLE_VIEW_PROGRESS");
        _cube.Clear();
        _reverse = GameDataHelper.Instance.IsReverse();
    }

    /// <summary>The fall speed of the stage in play: the rush speed under super rush.</summary>
    protected static void SetStageSpeed()
    {
        var speeds = Condition.CUBE_MOVE_SPEEDS;
        GameGlobalData.cubeMoveSpeed = GameGlobalData.isSuper
            ? Condition.SUPER_ITEM_SPEED
            : speeds[Math.Clamp(GameGlobalData.levelProgress, 0, speeds.Length - 1)];
    }

    public virtual void OnUpdate(float time)
    {
        if (_curTime < _duration)
        {
            _curTime += time;
            return;
        }
        if (_subPreLevelProgress == GameGlobalData.subLevelProgress) return;

        var level = GetLevelStruct();
        var mods = GetModsData(level);
        if (mods != null && GameGlobalData.subLevelProgress >= mods.Length)
        {
            GameGlobalData.levelProgress += 1;
            if (!GameGlobalData.isSuper)
            {
                if (GameGlobalData.levelProgress < 3) SetStageSpeed();
                _duration = StageWait;
                _curTime = 0f;
            }
            _subPreLevelProgress = -1;
            GameGlobalData.subLevelProgress = 0;
            mods = GetModsData(level);
        }
        if (mods == null)
        {
            GameFinish();
            _subPreLevelProgress = GameGlobalData.subLevelProgress;
            return;
        }
        if (_isWait) return;
        Gaming(mods[GameGlobalData.subLevelProgress] - 1);
        _subPreLevelProgress = GameGlobalData.subLevelProgress;
    }

    /// <summary>The module ids of the stage in play; none once the three stages are used up.</summary>
    public int[]? GetModsData(LevelStruct level) => GameGlobalData.levelProgress switch
    {
        0 => GameDataHelper.Instance.GetSubLevelMod(level.Level1),
        1 => GameDataHelper.Instance.GetSubLevelMod(level.Level2),
        2 => GameDataHelper.Instance.GetSubLevelMod(level.Level3),
        _ => null,
    };

    /// <summary>The hit-point rate of a module of a normal level: by the module's index, not by the stage.</summary>
    public static float GetSubRate(int levelID, int moduleIndex) =>
        GameDataHelper.Instance.GetSubLevelHpRate(levelID, moduleIndex, GameGlobalData.levelDynamicRate);

    /// <summary>Builds module <paramref name="modID"/> (0-based) just above the top edge and hands it to the field.</summary>
    public virtual void Gaming(int modID)
    {
        var grids = LevelModConfig.configList;
        if (modID < 0 || modID >= grids.Count)
        {
            Log.Error("Gaming wave module is null:" + (modID + 1));
            return;
        }
        var grid = _reverse ? GameDataHelper.Instance.GetReverseLevelMod(grids[modID]) : grids[modID];
        BuildModule(grid, GetSubRate(GameGlobalData.levelID, GameGlobalData.subLevelProgress), spawnProgress: true);
    }

    /// <summary>
    /// Spawns every cell of the grid, row by row, the lanes of a row in random order, then adds them at once. A row's
    /// budget is its budget cubes × rate × <paramref name="budgetShare"/>; with <paramref name="goldTemplate"/> the
    /// cells of cube ids 1-6 wear that template (their hit points still follow their own cube row).
    /// </summary>
    protected void BuildModule(int[,] grid, float subRate, bool spawnProgress, float budgetShare = 0.5f, string? goldTemplate = null)
    {
        var field = GameManager.cubeMgr;
        if (field == null) return;
        var cubes = GameGlobalData.cubeJson;
        var help = GameDataHelper.Instance;
        int rows = grid.GetLength(0), lanes = grid.GetLength(1);
        for (int r = 0; r < rows; r++)
        {
            if (spawnProgress && r != rows - 1) SpawnProgressCube(r);
            int n = 0;
            for (int c = 0; c < lanes; c++)
            {
                int id = grid[r, c];
                if (id >= 1 && id <= cubes.Length && cubes[id - 1].HpType == 0) n++;
            }
            float a = budgetShare == 0.5f ? help.GetCubeTotalHp(subRate, n) : n * subRate * budgetShare;
            ShuffleLanes(lanes);
            for (int k = 0; k < lanes; k++)
            {
                int c = _lanes[k];
                int id = grid[r, c];
                if (id == -1) continue;
                if (id < 1 || id > cubes.Length)
                {
                    Log.Error("Gaming cube id is null:" + id);
                    continue;
                }
                var row = cubes[id - 1];
                float hp;
                switch (row.HpType)
                {
                    case 1:
                        hp = help.GetCubeHp(subRate, id - 1);
                        break;
                    case 0 when n > 0 && a > 1f:
                        hp = help.GetCubeHp(subRate, id - 1);
                        n -= 1;
                        a -= hp;
                        break;
                    case 0:
                        hp = a > 1f ? a : MathF.Max(1f, subRate * 0.5f);
                        break;
                    default:
                        hp = 1f;
                        break;
                }
                string template = goldTemplate != null && id <= GoldCubeIds ? goldTemplate : row.PrefabeName ?? "";
                var cube = field.SpawnNewCube<CubeObject>(template);
                if (cube == null) continue;
                cube.OnInit(new CubeArg { hp = hp, columnIndex = c, rowIndex = r });
                _cube.Add(cube);
            }
        }
        field.AddCubes(_cube.ToArray());
        _cube.Clear();
    }

    // The lanes 0..count-1 in a uniformly random order (each draw among the lanes not yet visited).
    private void ShuffleLanes(int count)
    {
        for (int i = 0; i < count; i++) _lanes[i] = i;
        for (int i = 0; i < count - 1; i++)
        {
            int j = Rng.Range(i, count);
            (_lanes[i], _lanes[j]) = (_lanes[j], _lanes[i]);
        }
    }

    /// <summary>The marker of grid row <paramref name="row"/>: it moves the progress bar on.</summary>
    public void SpawnProgressCube(int row)
    {
        var cube = GameManager.cubeMgr?.SpawnNewCube<CubeObject>(PROGRESS_PATH);
        if (cube == null) return;
        cube.OnInit(new CubeArg { hp = 0f, columnIndex = 2, rowIndex = row });
        _cube.Add(cube);
    }

    /// <summary>The level row whose modules are played.</summary>
    public virtual LevelStruct GetLevelStruct() => GameDataHelper.Instance.GetLevelStruct(GameGlobalData.levelID);

    /// <summary>The stages are used up: the finish line comes down.</summary>
    public virtual void GameFinish()
    {
        var field = GameManager.cubeMgr;
        var end = field?.SpawnNewCube<CubeObject>(END_PATH);
        if (end == null) return;
        end.OnInit(new CubeArg { hp = 1f, columnIndex = 0, rowIndex = 2 });
        field!.AddCube(end);
    }

    public virtual void ResleaseLevel()
    {
    }

    public virtual void OnPause()
    {
    }

    public virtual void OnResume()
    {
    }

    public virtual void OnStop()
    {
    }
}
