using Microsoft.Xna.Framework;
using Skyvane.Battle.Cube;
using Skyvane.Data;
using Skyvane.Data.Tables;
using Skyvane.Engine.Host;
using Skyvane.Engine.Logging;
using Skyvane.Engine.Scene;

namespace Skyvane.Battle.Virus;

/// <summary>
/// The level script of the virus mode in the battle field's slot: picks the common or the boss spawner for the
/// level's row and forwards the field's ticks, pauses, resumes, stop and release to it.
/// </summary>
public sealed class BallLevelHelp : ILevelHelp
{
    private readonly LevelCommon _levelCommon = new();
    private readonly LevelBoss _levelBoss = new();
    private LevelBase? _curLevel;
    private bool _isStart;

    public LevelBase? CurrentLevel => _curLevel;

    public bool IsStarted => _isStart;

    /// <summary>The level row in play; a row past the table, or of a type no spawner plays, falls back to the last row.</summary>
    public void OnInit()
    {
        VirusLayers.Apply(GameLoop.Current.Physics);
        VenomWalls.Ensure(UIViewManager.Instance.GetLayerTran(GameGlobalData.LAYER_SPRITE_85));
        if (PlayedRow(warn: true) is not { } row) return;
        Init(GameGlobalData.venomLevelID, row);
        _isStart = true;
    }

    /// <summary>
    /// The row a battle at <paramref name="index"/> plays, by the same rules as <see cref="OnInit"/>: past the table,
    /// or of a type no spawner plays, the last row; none for an empty table.
    /// </summary>
    public static VenomModuleLevelStruct? PlayedRow(int index)
    {
        var rows = GameGlobalData.venomModuleLevelConifg;
        if (rows.Length == 0) return null;
        var row = index >= 0 && index < rows.Length ? rows[index] : rows[^1];
        return IsPlayable(row) ? row : rows[^1];
    }

    private static bool IsPlayable(VenomModuleLevelStruct row) => row.Type == 0 || row.Type == 2;

    public void OnUpdate(float time)
    {
        if (_isStart) _curLevel?.SetTimer(time);
    }

    public void ResleaseLevel()
    {
        if (_curLevel != null)
        {
            _curLevel.CleanAllBallList();
            _curLevel.Destroy();
        }
        _isStart = false;
    }

    public void OnPause()
    {
        _isStart = false;
        _curLevel?.Pause();
    }

    public void OnResume()
    {
        _isStart = true;
        _curLevel?.Continue();
    }

    public void OnStop()
    {
        _isStart = false;
        _curLevel?.Stop();
    }

    /// <summary>The boss spawner for a boss row, the common one otherwise, prepared for the level.</summary>
    public void Init(int curLevel, VenomModuleLevelStruct level)
    {
        _curLevel = level.Type == 2 ? _levelBoss : _levelCommon;
        _curLevel.SetLevelData(curLevel, level);
    }

    /// <summary>
    /// The virus level row the script plays at <c>venomLevelID</c>: past the table, or on a row that cannot be
    /// played, the last row; none when the table is empty.
    /// </summary>
    public static VenomModuleLevelStruct? PlayedRow(bool warn = false)
    {
        var rows = GameGlobalData.venomModuleLevelConifg;
        if (rows.Length == 0)
        {
            if (warn) Log.Error("VenomModuleLevel table is empty");
            return null;
        }
        int index = GameGlobalData.venomLevelID;
        if (index < 0 || index >= rows.Length)
        {
            if (warn) Log.Warning(index + " venomModuleLevel row is null");
            index = rows.Length - 1;
        }
        var row = rows[index];
        if (!IsPlayable(row))
        {
            if (warn) Log.Warning($"venomModuleLevel row {index} has type {row.Type}; the last row is played");
            row = rows[^1];
        }
        return row;
    }

    public float GetCurProgress() => _curLevel?.GetCurProgress() ?? 0f;

    public Transform? GetBarrierTran() => _curLevel?.GetBarrierTran();

    public void Divide(Vector3 pos, BallVO vo) => _curLevel?.Divide(pos, vo);

    public BarrierBase? CreateOne(Vector3 pos, int venomID, float hitCount, int childFlag) =>
        _curLevel?.CreateOneBall(pos, venomID, hitCount, childFlag);

    public void BossChangeColor(bool isSkill) => _curLevel?.AllChangeColor(isSkill);

    /// <summary>The win, when the kills needed were lowered to the kills made during a battle in play.</summary>
    public static void CheckWin()
    {
        if (GameGlobalData.isDie || GameGlobalData.GameState != GameState.Gaming) return;
        if (GameGlobalData.HitCount >= GameGlobalData.NeedHitCount)
            ApplicationFacade.Instance.SendNotification("GAME_SUCCESS");
    }
}
