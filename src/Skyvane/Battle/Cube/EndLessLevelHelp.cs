using Microsoft.Xna.Framework;
using Mossgrove;
using Skyvane.Data;
using Skyvane.Data.Tables;
using Skyvane.Engine.Logging;
using Skyvane.Engine.Resources;
using Skyvane.Engine.Scene;

namespace Skyvane.Battle.Cube;

/// <summary>
/// The script of the endless run, measured in distance. It walks the endless table one sub-level per row, the
/// fall speed rising with the distance; on the last row it stays for ever, and after every eleventh finished
/// sub-level an inner boss script brings a boss. It never ends by itself.
/// </summary>
public class EndLessLevelHelp : CommonLevelHelp
{
    /// <summary>The best-distance banner; its template name ends in the language code.</summary>
    public const string BestDistanceEffectPath = "Effect/eff_gaming_endless_bestdistance_";

    /// <summary>Sub-levels finished since the last boss above which the next boss comes.</summary>
    public const int BOSS_PROGRESS = 10;

    /// <summary>Fall distance (field units) per progress step.</summary>
    public const float MOVE_DISTANCE = 2.14f;

    /// <summary>Seconds of calm after a boss's death.</summary>
    public const float AfterBossWait = 3f;

    private const float BudgetShare = 0.5f;

    protected bool _isNextProgress;
    protected bool _isFinishOne;
    protected bool _isBoss;
    protected int _subLevelID;
    protected int _bossProgress;
    protected int _jsonIndex;
    protected BossLevelHelp? _bossLevelHelp;
    protected float _distance;
    protected float _distanceOffset;

    public bool isBoss => _isBoss;

    public bool isFinishOne => _isFinishOne;

    public int jsonIndex => _jsonIndex;

    public int bossProgress => _bossProgress;

    public int subLevelID => _subLevelID;

    public BossLevelHelp? bossLevelHelp => _bossLevelHelp;

    public override void OnInit()
    {
        _bossLevelHelp?.ResleaseLevel();
        _bossLevelHelp = new BossLevelHelp();
        _distance = 0f;
        _subPreLevelProgress = -1;
        _duration = 1f;
        _curTime = 0f;
        GameGlobalData.levelProgress = 0;
        SetSpeed();
        _cube.Clear();
        _isNextProgress = false;
        _isFinishOne = false;
        _isBoss = false;
        _bossProgress = 0;
        _jsonIndex = 0;
        var row = Row(0);
        _subLevelID = SubLevelRange.Draw(row.RandomLevel);
        GameGlobalData.cubeHpSubRate = (float)row.HpRate * GameGlobalData.endlessLevelDynamicRate;
        _distanceOffset = GameGlobalData.unlockID / 10 + 1;
        _reverse = GameDataHelper.Instance.IsReverse();
        // A table of a single row is its own last row.
        _isFinishOne = LastRow <= 0;
    }

    private static int LastRow => GameGlobalData.endlessJson.Length - 1;

    private static EndlessLevelStruct Row(int index) => TableRows.AtOrLast(GameGlobalData.endlessJson, index);

    private static void SetSpeed() =>
        GameGlobalData.cubeMoveSpeed = GameGlobalData.isSuper
            ? Condition.SUPER_ITEM_SPEED
            : Condition.ENDLESS_LEVEL_CUBE_MOVE + GameGlobalData.endlessSpeedOffset;

    public override void OnUpdate(float time)
    {
        if (!_isBoss) StepDistance(time);

        if (_curTime < _duration)
        {
            _curTime += time;
            return;
        }
        if (_isBoss)
        {
            if (_bossLevelHelp == null || !_bossLevelHelp.isBossDie) return;
            _isBoss = false;
            _duration = AfterBossWait;
            _curTime = 0f;
            _subPreLevelProgress = -1;
            GameGlobalData.subLevelProgress = 0;
            return;
        }
        if (_subPreLevelProgress == GameGlobalData.subLevelProgress) return;

        if (_isNextProgress)
        {
            _subLevelID = SubLevelRange.Draw(Row(_jsonIndex).RandomLevel);
            _isNextProgress = false;
        }
        var mods = GameDataHelper.Instance.GetSubLevelMod(_subLevelID);
        if (GameGlobalData.subLevelProgress < mods.Length)
        {
            Gaming(mods[GameGlobalData.subLevelProgress] - 1);
            _subPreLevelProgress = GameGlobalData.subLevelProgress;
            return;
        }
        FinishSubLevel();
    }

    // One progress step per 2.14 units fallen, at most one a tick; each step also raises the fall speed a little.
    private void StepDistance(float time)
    {
        _distance += GameGlobalData.cubeMoveSpeed * time;
        if (_distance < MOVE_DISTANCE) return;
        _distance -= MOVE_DISTANCE;
        if (!GameGlobalData.isSuper)
        {
            if (GameGlobalData.endlessSpeedOffset < Condition.CUBE_MOVE_SPEEDS_MAX_WITH_ENDLESS)
                GameGlobalData.endlessSpeedOffset = MathF.Min(GameGlobalData.endlessSpeedOffset + Condition.CUBE_MOVE_SPEEDS_WITH_ENDLESS,
                    Condition.CUBE_MOVE_SPEEDS_MAX_WITH_ENDLESS);
            SetSpeed();
        }
        GameGlobalData.curlevelProgress += _distanceOffset;
        ApplicationFacade.Instance.SendNotification("BATTLE_VIEW_PROGRESS");
    }

    // A sub-level is used up: a second's rest, then the next row (phase one) or, on the last row, maybe a boss.
    private void FinishSubLevel()
    {
        _duration = 1f;
        _curTime = 0f;
        _bossProgress += 1;
        _isNextProgress = true;
        _subPreLevelProgress = -1;
        GameGlobalData.subLevelProgress = 0;
        if (!_isFinishOne)
        {
            _jsonIndex += 1;
            GameGlobalData.cubeHpSubRate = (float)Row(_jsonIndex).HpRate * GameGlobalData.endlessLevelDynamicRate;
            if (_jsonIndex >= LastRow) _isFinishOne = true;
            GameManager.itemMgr?.GetItemHelp<EndlessItemHelp>()?.Refresh(_jsonIndex);
            return;
        }
        if (_bossProgress <= BOSS_PROGRESS) return;
        _bossProgress = 0;
        _isBoss = true;
        _bossLevelHelp?.BossLogic();
    }

    public override void Gaming(int modID)
    {
        var grids = LevelModConfig.configList;
        if (modID < 0 || modID >= grids.Count)
        {
            Log.Error("Gaming wave module is null:" + (modID + 1));
            return;
        }
        var grid = _reverse ? GameDataHelper.Instance.GetReverseLevelMod(grids[modID]) : grids[modID];
        float rate = (float)Row(_jsonIndex).HpRate * GameGlobalData.endlessLevelDynamicRate;
        BuildModule(grid, rate, spawnProgress: false, BudgetShare);
    }

    public override void GameFinish()
    {
    }

    public override void OnPause() => _bossLevelHelp?.OnPause();

    public override void OnResume() => _bossLevelHelp?.OnResume();

    public override void OnStop() => _bossLevelHelp?.OnStop();

    /// <summary>The battle is left: the inner boss timers are cancelled, so none fires into the next battle.</summary>
    public override void ResleaseLevel() => _bossLevelHelp?.ResleaseLevel();

    /// <summary>At the end of a run beyond the best distance: the banner on the battle layer, at its origin.</summary>
    public virtual void ShowBestDistanceEffect()
    {
        if (GameGlobalData.curlevelProgress <= GameGlobalData.endlessBestDistance) return;
        var template = ResourceLoader.Load<Template>(BestDistanceEffectPath + LanguageManager.Instance.language);
        var effect = EffectHelper.Instance.SpawnEffect<EffectComponent>(template);
        if (effect == null) return;
        effect.tran.SetParent(UIViewManager.Instance.GetLayerTran(GameGlobalData.LAYER_SPRITE_75), false);
        effect.tran.LocalPosition = Vector3.Zero;
        effect.OnPlay();
    }
}
