using Skyvane.Data;
using Skyvane.Engine.Timers;

namespace Skyvane.Battle.Cube;

/// <summary>
/// The script of a level that ends in the cube boss: the stages of a normal level, then the boss warning at 3 s
/// and the boss at 5 s; the finish line comes once the boss is dead.
/// </summary>
public class BossLevelHelp : CommonLevelHelp
{
    protected bool _isBossDie;
    protected float _bossTipTime = 3f;
    protected float _bossTime = 5f;
    protected Timer? _bossTimer;
    protected Timer? _bossTipTimer;
    protected CubeObject? _bossCube;

    public bool isBossDie => _isBossDie;

    public override void GameFinish()
    {
        if (_isBossDie)
        {
            base.GameFinish();
            return;
        }
        StartBossTimers();
    }

    /// <summary>The boss run of the endless mode: the two timers from a living boss.</summary>
    public void BossLogic()
    {
        _isBossDie = false;
        StartBossTimers();
    }

    private void StartBossTimers()
    {
        _bossTipTimer.CancelGracefully();
        _bossTimer.CancelGracefully();
        _bossTipTimer = Timer.Register(_bossTipTime, ShowBossTips);
        _bossTimer = Timer.Register(_bossTime, CreateBoss);
    }

    public void ShowBossTips()
    {
        _bossTipTimer.CancelGracefully();
        ApplicationFacade.Instance.SendNotification("BATTLE_VIEW_SHOWBOSSTIP", true);
    }

    /// <summary>
    /// The boss enters. Its hit points are the level's strength times the boss row's and the level row's rates and
    /// the easing; until a boss kind is built the field is stopped at once, as a boss's death stops it.
    /// </summary>
    public virtual void CreateBoss()
    {
        GameGlobalData.isBossAttack = true;
        _bossTimer.CancelGracefully();
        ApplicationFacade.Instance.SendNotification("BATTLE_VIEW_SHOWBOSSTIP", false);
        _bossCube = SpawnBoss();
        if (_bossCube == null) GameManager.cubeMgr?.OnStop();
    }

    /// <summary>The boss of the level row, added to the field; none when its template is missing.</summary>
    protected virtual CubeObject? SpawnBoss() => BossCube.SpawnForLevel();

    /// <summary>The boss's hit points for the boss row's rate.</summary>
    public static float GetBossHp(double bossHpRate) =>
        GameGlobalData.levelDynamicRate * (float)bossHpRate * GameDataHelper.Instance.GetBossLevelHpRate()
        * GameDataHelper.Instance.GetHpRateWithEasyGrade();

    public override void OnPause()
    {
        _bossTimer?.Pause();
        _bossTipTimer?.Pause();
    }

    public override void OnResume()
    {
        _bossTimer?.Resume();
        _bossTipTimer?.Resume();
    }

    public override void ResleaseLevel()
    {
        _bossTimer.CancelGracefully();
        _bossTipTimer.CancelGracefully();
        _bossTimer = _bossTipTimer = null;
    }

    /// <summary>The boss is dead and the field stopped: the stage loop goes on to the finish line.</summary>
    public override void OnStop()
    {
        _isBossDie = true;
        _bossCube = null;
        GameGlobalData.isBossAttack = false;
        GameGlobalData.subLevelProgress += 1;
    }
}
