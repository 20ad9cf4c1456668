using Microsoft.Xna.Framework;
using Mossgrove;
using Skyvane.Data;
using Skyvane.Data.Tables;
using Skyvane.Engine.Logging;
using Skyvane.Engine.Resources;
using Skyvane.Engine.Scene;

namespace Skyvane.Battle.Cube;

/// <summary>
/// The script of the 60-second gold level: a clock that ends the level in a win, a first sub-level drawn from the
/// first range, then sub-levels of the second range until the clock runs out. Its cubes are gold cubes, with no
/// progress markers and a row budget of 0.6.
/// </summary>
public class GoldLevelHelp : CommonLevelHelp
{
    public const string GOLD_CUBE_PATH = "Cube/cube_common_6";
    public const string GoldPassEffectPath = "Effect/eff_gaming_gold_pass_";

    /// <summary>Seconds a time pickup adds.</summary>
    public const int ADD_TIME = 15;

    /// <summary>From this many seconds left down to 1 the clock ticks aloud.</summary>
    public const int CLOCK_SOUND_FROM = 10;

    private const float BudgetShare = 0.6f;

    protected float _curLevelTime;
    protected bool _isNextProgress;
    protected bool _isFinishOne;
    protected int _subLevelID;
    protected int _levelTime;

    protected bool _isFinish => _levelTime <= 0;

    public int levelTime => _levelTime;

    public int subLevelID => _subLevelID;

    public bool isFinishOne => _isFinishOne;

    public override void OnInit()
    {
        _subPreLevelProgress = -1;
        _duration = 1f;
        _curTime = 0f;
        _curLevelTime = 0f;
        _levelTime = Condition.GOLD_LEVEL_TIME;
        GameGlobalData.levelProgress = -1;
        GameGlobalData.cubeMoveSpeed = GameGlobalData.isSuper ? Condition.SUPER_ITEM_SPEED : Condition.CUBE_MOVE_SPEED_GOLD_LEVEL;
        _cube.Clear();
        _isNextProgress = false;
        _isFinishOne = false;
        _subLevelID = SubLevelRange.Draw(Row.RandomLevel1);
        _reverse = GameDataHelper.Instance.IsReverse();
    }

    private static GoldLevelStruct Row => TableRows.AtOrLast(GameGlobalData.goldLevelJson, 0);

    public override void OnUpdate(float time)
    {
        if (_isFinish) return;
        if (TickClock(time)) return;

        if (_curTime < _duration)
        {
            _curTime += time;
            return;
        }
        if (_subPreLevelProgress == GameGlobalData.subLevelProgress) return;

        var row = Row;
        if (_isFinishOne && _isNextProgress)
        {
            _subLevelID = SubLevelRange.Draw(row.RandomLevel2);
            _isNextProgress = false;
        }
        var mods = GameDataHelper.Instance.GetSubLevelMod(_subLevelID);
        if (GameGlobalData.subLevelProgress < mods.Length)
        {
            double rate = _isFinishOne ? row.Level2Rate : row.Level1Rate;
            Gaming(mods[GameGlobalData.subLevelProgress] - 1, (float)rate * GameGlobalData.levelDynamicRate);
            _subPreLevelProgress = GameGlobalData.subLevelProgress;
            return;
        }
        // The sub-level is used up: a second's rest, then the next one from the second range.
        _duration = 1f;
        _curTime = 0f;
        _isNextProgress = true;
        _isFinishOne = true;
        _subPreLevelProgress = -1;
        GameGlobalData.subLevelProgress = 0;
    }

    // One second off the clock per whole second played; true when this tick ended the level.
    private bool TickClock(float time)
    {
        _curLevelTime += time;
        if (_curLevelTime < 1f) return false;
        _levelTime -= 1;
        _curLevelTime -= 1f;
        ApplicationFacade.Instance.SendNotification("BATTLE_GOLD_VIEW_TIME", _levelTime);
        if (_levelTime <= 0)
        {
            GamingFinish();
            return true;
        }
        if (PlaysClock(_levelTime)) AudioManager.Instance.PlaySound(ResourcePath.CLOCK);
        return false;
    }

    /// <summary>The clock ticks aloud from 10 seconds left down to 1.</summary>
    public static bool PlaysClock(int secondsLeft) => secondsLeft >= 1 && secondsLeft <= CLOCK_SOUND_FROM;

    /// <summary>Builds module <paramref name="modID"/> (0-based) of gold cubes at the given rate.</summary>
    public void Gaming(int modID, float subRate)
    {
        var grids = LevelModConfig.configList;
        if (modID < 0 || modID >= grids.Count)
        {
            Log.Error("Gaming wave module is null:" + (modID + 1));
            return;
        }
        var grid = _reverse ? GameDataHelper.Instance.GetReverseLevelMod(grids[modID]) : grids[modID];
        BuildModule(grid, subRate, spawnProgress: false, BudgetShare, GOLD_CUBE_PATH);
    }

    public override void Gaming(int modID) =>
        Gaming(modID, (float)(_isFinishOne ? Row.Level2Rate : Row.Level1Rate) * GameGlobalData.levelDynamicRate);

    /// <summary>A time pickup: fifteen more seconds.</summary>
    public void AddLevelTime() => _levelTime += ADD_TIME;

    /// <summary>
    /// The time pickup's grant: in a running gold level fifteen more seconds and the HUD's badge; in any other
    /// battle nothing. True when time was added.
    /// </summary>
    public static bool TryAddLevelTime()
    {
        if (GameGlobalData.gameType != LevelType.Gold) return false;
        if (GameManager.cubeMgr?.GetLevelHelp<ILevelHelp>() is not GoldLevelHelp gold || gold._isFinish) return false;
        gold.AddLevelTime();
        ApplicationFacade.Instance.SendNotification("BATTLE_GOLD_VIEW_ADD_TIME");
        return true;
    }

    /// <summary>The clock ran out: the plane is safe, the banner and the victory sound, and the win.</summary>
    public void GamingFinish()
    {
        GameGlobalData.isGoldLevelWin = true;
        var template = ResourceLoader.Load<Template>(GoldPassEffectPath + LanguageManager.Instance.language);
        var effect = EffectHelper.Instance.SpawnEffect<EffectComponent>(template);
        if (effect != null)
        {
            effect.tran.SetParent(UIViewManager.Instance.GetLayerTran(GameGlobalData.LAYER_SPRITE_75), false);
            effect.tran.LocalPosition = Vector3.Zero;
            effect.OnPlay();
        }
        AudioManager.Instance.PlaySound(ResourcePath.VICTORY);
        ApplicationFacade.Instance.SendNotification("GAME_SUCCESS");
    }

    public override void GameFinish()
    {
    }

    public override void ResleaseLevel()
    {
    }

    public override void OnPause()
    {
    }

    public override void OnResume()
    {
    }

    public override void OnStop()
    {
    }
}
