using Mossgrove;
using Skyvane.Battle.Cube;
using Skyvane.Battle.Player;
using Skyvane.Battle.Virus;
using Skyvane.Data;
using Skyvane.Engine.Host;
using Skyvane.Engine.Logging;
using Skyvane.Engine.Mvc;
using Skyvane.Features;
using Skyvane.Merge;
using Skyvane.Platform.Analytics;
using Skyvane.Screens.Battle;
using VodozOzuv.Framework.Fsm;

namespace Skyvane.Core.Flow;

/// <summary>
/// The game flow: the only place that moves the game between its states and starts and ends battles. A new
/// command runs for each of "GAME_START", "GAME_PAUSE", "GAME_CONTINUE", "GAME_FAIL", "GAME_SUCCESS",
/// "GAME_RESULT", "GAME_MAIN" and "GAME_BATTLEREADY"; any other name does nothing.
/// </summary>
public sealed class GameCommand : SimpleCommand
{
    /// <summary>Seconds from a passed battle's result to its result screen.</summary>
    public const float PassResultDelay = 0.2f;

    /// <summary>Seconds from a lost battle's result to its result screen (the plane's death plays first).</summary>
    public const float FailResultDelay = 1.3f;

    /// <summary>Share of a normal level's progress from which a loss counts towards the easier levels.</summary>
    public const float FailCountProgress = 0.6f;

    // The level played and the game time at the start of the current battle, for its end line.
    private static int _battleLevel;
    private static double _battleGameStart;

    public override void Execute(INotification notification)
    {
        switch (notification.Name)
        {
            case "GAME_START":
                if (notification.Body is LevelType type) GameStart(type);
                else Log.Error("GAME_START needs a level type, not " + Describe(notification.Body));
                break;
            case "GAME_PAUSE":
                if (InBattle("GAME_PAUSE")) GamePause(showPauseView: notification.Body == null);
                break;
            case "GAME_CONTINUE":
                // A battle resumed after a try-out offer (body: the offer) is not a revive.
                GameContinue(revive: notification.Body is not TryOutType);
                break;
            case "GAME_FAIL":
                if (IsPlaying("GAME_FAIL")) GameFail();
                break;
            case "GAME_SUCCESS":
                if (IsPlaying("GAME_SUCCESS")) GameSuccess(withEndAnim: notification.Body is not false);
                break;
            case "GAME_RESULT":
                if (notification.Body is not bool passed) Log.Error("GAME_RESULT needs true or false, not " + Describe(notification.Body));
                else if (InBattle("GAME_RESULT") && !AlreadyOver()) GameResult(passed);
                break;
            case "GAME_MAIN":
                GameMain();
                break;
            case "GAME_BATTLEREADY":
                GameBattleReady();
                break;
        }
    }

    /// <summary>The battle reset: effects, bullets, pickups, field and bosses cleared, the battle's counters back to 0.</summary>
    public void InitDate()
    {
        EffectHelper.Instance.Clean();
        GameManager.bulletMgr?.OnCancel();
        PlayerManager.Instance.ClearItemEffect();

        var views = UIViewManager.Instance;
        views.HideView<BattleGoldView>();
        views.HideView<BattleView>();
        views.HideView<BattleEndlessView>();

        GameGlobalData.curReviveCount = 0;
        GameGlobalData.levelDynamicRate = 0;
        GameGlobalData.subLevelProgress = 0;
        GameGlobalData.levelTotalProgress = 0;
        GameGlobalData.curlevelProgress = 0;
        GameGlobalData.levelProgress = 0;
        GameGlobalData.goldLevelReviveCount = 0;
        GameGlobalData.cubeKillCount = 0;
        GameGlobalData.goldGainCount = 0;
        GameGlobalData.diamondGainCount = 0;
        GameGlobalData.planeGainCount = 0;
        GameGlobalData.tempGold = 0;
        GameGlobalData.tempDiamond = 0;
        // Boxes of a battle left unclaimed are not paid with the next one.
        GameGlobalData.tempPlaneGift.Clear();
        GameGlobalData.Addfirespeed = 0;
        GameGlobalData.endlessSpeedOffset = 0;
        GameGlobalData.endlessDistance = 0;
        // The bosses of an endless run are counted from the first again in the next run.
        GameGlobalData.endlessBossCount = -1;
        GameGlobalData.isShield = false;
        GameGlobalData.isMagnet = false;
        GameGlobalData.isGoldLevelWin = false;
        GameGlobalData.IsHurt = false;
        GameGlobalData.doubleGold = 1;
        GameGlobalData.Bullettimes = 1;

        GameManager.cubeMgr?.Cancel();
        GameManager.FsmMgr?.Shutdown();
        GameManager.itemMgr?.OnCancel();

        GameGlobalData.isDie = false;
        GameGlobalData.inGame = false;
        GameGlobalData.isCanPause = true;
        GameGlobalData.isRevive = false;

        PlayerManager.Instance.Reset(true);
        GameItemManager.Instance.CleanAllItems();
        Time.TimeScale = 1f;
    }

    private static void GameStart(LevelType type)
    {
        var views = UIViewManager.Instance;
        GameGlobalData.gameType = type;
        GameGlobalData.GameState = GameState.Gaming;
        GameGlobalData.tempPlaneGift.Clear();

        views.SetSpriteMarkActive(false);
        views.pointLight?.SetActive(false);

        MergeSystem.Instance.earingTipMgr.OnClear();
        MergeSystem.Instance.OnPause();
        MergeAutoManager.Instance.PauseAuto();

        SetLayerActive(GameGlobalData.LAYER_SPRITE_70, false);
        SetLayerActive(GameGlobalData.LAYER_SPRITE_75, true);

        views.HideView<MainView>();
        views.HideView<TopBannerView>();
        EarningBuffManager.Instance.CancelTimer();
        Send("AirDrop_Obj_CLOSE");
        WaitGuideManager.Instance.PauseTimer();

        views.ShowView<BackgroundView>("BG_INIT", null);

        if (GameGlobalData.levelDynamicRate == 0)
            GameGlobalData.levelDynamicRate = GameDataHelper.Instance.GetLevelDynamicRate(GameGlobalData.levelID, GameGlobalData.unlockID);

        views.HideView<VenomWeaponView>();
        PlayerManager.Instance.LeaderSpawn();
        PlayerManager.Instance.LeaderRest();
        GameGlobalData.isBossAttack = false;

        var cubes = GameManager.cubeMgr;
        var items = GameManager.itemMgr;
        switch (type)
        {
            case LevelType.Level:
                SetLevelScript(cubes);
                items?.SetItemHelp<GameItemHelp>();
                views.ShowView<BattleView>("BATTLE_VIEW_INIT", null);
                AnalyzeManager.Instance.NormalBattleEnter(GameGlobalData.actualVenomLevelID);
                break;
            case LevelType.Gold:
                GameGlobalData.isFirstGoldLevel = false;
                if (GameGlobalData.goldLevelFreeCount > 0)
                {
                    GameGlobalData.goldLevelFreeCount -= 1;
                    (ApplicationFacade.Instance.RetrieveProxy(nameof(GoldLevelProxy)) as GoldLevelProxy)?.TimerPlay();
                }
                cubes?.SetCubeHelp<GoldLevelHelp>();
                items?.SetItemHelp<GoldGameItemHelp>();
                views.ShowView<BattleGoldView>("BATTLE_VIEW_INIT", BattleGoldView.Type.Gaming);
                break;
            case LevelType.Endless:
                if (GameGlobalData.endlessLevelFreeCount <= 1) GameGlobalData.endlessLevelFreeCount += 1;
                GameGlobalData.endlessLevelDynamicRate = GameDataHelper.Instance.GetEndlessLevelDynamicRate(GameGlobalData.unlockID);
                cubes?.SetCubeHelp<EndLessLevelHelp>();
                items?.SetItemHelp<EndlessItemHelp>();
                views.ShowView<BattleEndlessView>("BATTLE_VIEW_INIT", null);
                break;
            case LevelType.Virus:
                cubes?.SetCubeHelp<BallLevelHelp>();
                views.ShowView<VenomBattleView>("BATTLE_VEMON_VIEW_INIT", null);
                AnalyzeManager.Instance.NormalBattleEnter(GameGlobalData.actualVenomLevelID);
                break;
        }

        cubes?.OnPlay();
        GameManager.bulletMgr?.OnPlay();
        if (type != LevelType.Virus) items?.OnPlay();
        else VirusBattleReserve.Fill((cubes?.GetLevelHelp<ILevelHelp>() as BallLevelHelp)?.CurrentLevel);

        GameGlobalData.inGame = true;
        AnalyzeManager.Instance.StartLevel();

        // The rotation of the battle loops moves on at every start, the virus mode's own track included.
        AudioManager.Instance.PlayGamingBgm(type);
        if (type != LevelType.Virus) views.ShowView<GuidelineView>("GUIDELINE_VIEW_INIT", null);

        TestData.battleTime = WholeSeconds();
        _battleLevel = LevelPlayed(type);
        _battleGameStart = GameLoop.Current.Time.Time;

        double now = MergeUtils.GetCurrentTime();
        if (GameGlobalData._tempTimeMainStart > 0) GameGlobalData._tempTimeMain += Math.Max(0, now - GameGlobalData._tempTimeMainStart);
        GameGlobalData._tempTimeMainStart = 0;
        GameGlobalData._tempTimeGameStart = now;

        GameDataManager.Instance.SaveData();
    }

    // A normal level plays its boss script on a boss row; past the last row the last hundred rows repeat.
    private static void SetLevelScript(CubeManager? cubes)
    {
        var help = GameDataHelper.Instance;
        bool pastTheEnd = help.IsMaxCurLevel();
        var row = pastTheEnd
            ? help.GetLevelStruct(TableRows.ReplayLevelIndex(GameGlobalData.levelJson.Length, GameGlobalData.maxLevel))
            : help.GetCurLevelStruct();
        if (cubes == null) return;
        if (row.BossID >= 1) cubes.SetCubeHelp<BossLevelHelp>();
        else if (pastTheEnd) cubes.SetCubeHelp<MaxLevelHelp>();
        else cubes.SetCubeHelp<CommonLevelHelp>();
    }

    private static void GamePause(bool showPauseView)
    {
        GameGlobalData.GameState = GameState.Pause;
        PauseBattle(itemsBeforeField: true);
        if (showPauseView) UIViewManager.Instance.ShowView<PauseView>("PAUSE_VIEW_INIT", null);
    }

    // What a pause and a failure both stop; a pause stops the pickups before the field, a failure after the bosses.
    private static void PauseBattle(bool itemsBeforeField)
    {
        BulletManager.Instance.Clean();
        PlayerManager.Instance.PauseLeader(false, false);
        if (itemsBeforeField) GameItemManager.Instance.PauseAllItems();
        GameManager.cubeMgr?.Pause();
        GameManager.itemMgr?.OnPause();
        GameManager.FsmMgr?.Pause();
        // The cube pickups freeze behind the pause screen; after a failure they go on falling.
        if (itemsBeforeField) GameManager.itemMgr?.OnPause();
        if (!itemsBeforeField) GameItemManager.Instance.PauseAllItems();
        Send("SET_ITEM_PAUSE");
    }

    private static void GameContinue(bool revive)
    {
        // Only a continue after a failure is a revive; the pause screen's continue resumes the battle as it was, and
        // closing the try-out offer goes on without counting as one.
        if (GameGlobalData.GameState != GameState.Pause)
        {
            GameGlobalData.isDie = false;
            GameGlobalData.isGoldLevelWin = false;
            if (revive) GameGlobalData.isRevive = true;
        }
        GameGlobalData.GameState = GameState.Gaming;
        PlayerManager.Instance.ContinueLeader(true, true);
        PlayerManager.Instance.SetWeaponsShooting(true);
        GameManager.cubeMgr?.OnResume();
        GameManager.itemMgr?.OnResume();
        GameManager.FsmMgr?.OnResume();
        GameItemManager.Instance.ContinueAllItems();
        Send("SET_ITEM_RESUME");
    }

    private static void GameFail()
    {
        GameGlobalData.GameState = GameState.Fail;
        GameGlobalData.isDie = true;
        GameGlobalData.isGoldLevelWin = true;
        GameGlobalData.isCanPause = false;

        VibrateUtil.Heavy();
        PauseBattle(itemsBeforeField: false);

        var type = GameGlobalData.gameType;
        if (GameGlobalData.curReviveCount < 1)
        {
            if (type == LevelType.Virus)
            {
                GameGlobalData.curReviveCount += 1;
                Time.TimeScale = 1f;
                var player = PlayerManager.Instance;
                player.LeaderDropItems(CoinManager.ItemType.FastFireRate);
                player.LeaderDropItems(CoinManager.ItemType.WeakenVenom);
                player.LeaderDropItems(CoinManager.ItemType.EnhanceBulletDamage);
            }
            else if (type == LevelType.Endless)
            {
                GameGlobalData.curReviveCount += 1;
            }
            // Normal and gold levels keep offering a revive; the continue screen decides what it allows.
            UIViewManager.Instance.HideView<GuidelineView>();
            UIViewManager.Instance.ShowView<ContinueView>("CONTINUE_VIEW_INIT", null);
        }
        else
        {
            Send("GAME_RESULT", false);
        }

        if (type == LevelType.Level || type == LevelType.Virus)
        {
            AnalyzeManager.Instance.FailLevel();
            AnalyzeManager.Instance.NormalBattleFail(GameGlobalData.actualVenomLevelID);
        }
    }

    private static void GameSuccess(bool withEndAnim)
    {
        PlayerManager.Instance.WingmanOut();
        GradeManager.Instance.winLv = true;
        GameGlobalData.isCanPause = false;
        GameGlobalData.GameState = GameState.Pass;

        switch (GameGlobalData.gameType)
        {
            case LevelType.Gold:
            case LevelType.Endless:
                GameGlobalData.isDie = true;
                break;
            case LevelType.Virus:
                GameGlobalData.isDie = true;
                GameDataHelper.Instance.AddVenomLevel(1);
                GameItemManager.Instance.CleanAllItems();
                Time.TimeScale = 1f;
                DailyTaskHandle.Instance.AddProgress(DailyTaskType.PassLevel_5, 1);
                AnalyzeManager.Instance.NormalBattleVenomWin(GameGlobalData.actualVenomLevelID);
                break;
            case LevelType.Level:
                GameDataHelper.Instance.AddLevel(1);
                AnalyzeManager.Instance.NormalBattleWin(GameGlobalData.actualVenomLevelID, GameGlobalData.cubeKillCount,
                    GameGlobalData.goldGainCount, GameGlobalData.diamondGainCount, GameGlobalData.planeGainCount);
                break;
        }

        BulletManager.Instance.Clean();
        PlayerManager.Instance.PauseLeader(false, false);

        // The plane's fly-out sends the result when it lands off screen.
        if (withEndAnim) PlayerManager.Instance.EndGameAnim();
        else Send("GAME_RESULT", true);
    }

    private static void GameResult(bool passed)
    {
        var player = PlayerManager.Instance;
        GameManager.cubeMgr?.Pause();
        GameManager.FsmMgr?.Pause();
        player.WingmanOut();
        player.ResetWeaponSlip();
        GameItemManager.Instance.PauseAllItems();

        GameGlobalData.isPass = passed;
        GameGlobalData.GameState = GameState.Result;

        long duration = WholeSeconds() - TestData.battleTime;
        Log.Debug(BattleEndLine(GameGlobalData.gameType, _battleLevel, passed, duration, GameLoop.Current.Time.Time - _battleGameStart));
        TestData.battleTime = 0;

        AnalyzeManager.Instance.EndLevelAndSendDataServer(GameGlobalData.actualVenomLevelID, passed, GameGlobalData.isRevive,
            GameGlobalData.CurMaxWeapon, GameGlobalData.UsePartner, duration);

        var views = UIViewManager.Instance;
        switch (GameGlobalData.gameType)
        {
            case LevelType.Level:
                if (passed) GameGlobalData.levelFailCount = 0;
                else if (ProgressShare() >= FailCountProgress) GameGlobalData.levelFailCount += 1;
                views.HideView<BattleView>();
                break;
            case LevelType.Gold:
                views.HideView<BattleGoldView>();
                AnalyzeManager.Instance.GoldBattleOver(duration);
                break;
            case LevelType.Endless:
                views.HideView<BattleEndlessView>();
                (GameManager.cubeMgr?.GetLevelHelp<ILevelHelp>() as EndLessLevelHelp)?.ShowBestDistanceEffect();
                AnalyzeManager.Instance.SpaceResultTime(duration);
                AnalyzeManager.Instance.SpaceResultDistance(GameGlobalData.curlevelProgress);
                AnalyzeManager.Instance.SpaceResultGrade(GameGlobalData.unlockID);
                break;
            case LevelType.Virus:
                if (passed) GameGlobalData.levelFailCount = 0;
                else GameGlobalData.levelFailCount += 1;
                GameManager.cubeMgr?.OnStop();
                views.HideView<VenomBattleView>();
                break;
        }

        player.ClearItemEffect();

        float delay = PassResultDelay;
        if (!passed)
        {
            player.LeaderDie();
            AudioManager.Instance.PlaySound(GameGlobalData.gameType == LevelType.Endless ? ResourcePath.VICTORY : ResourcePath.DROP);
            delay = FailResultDelay;
        }
        object body = passed;
        Timer.Register(delay, () => UIViewManager.Instance.ShowView<ResultView>("RESULT_VIEW_INIT", body));

        AnalyzeManager.Instance.EndLevel(passed);
    }

    // The share of a normal level played; a level with no progress to make counts as none played.
    private static float ProgressShare()
    {
        int total = GameGlobalData.levelTotalProgress;
        return total > 0 ? GameGlobalData.curlevelProgress / total : 0f;
    }

    private void GameMain()
    {
        var views = UIViewManager.Instance;
        views.pointLight?.SetActive(true);
        AudioManager.Instance.PlayBgm(ResourcePath.BGM2_1);
        GameGlobalData.isBatttleReady = false;

        InitDate();
        GameGlobalData.GameState = GameState.Main;

        SetLayerActive(GameGlobalData.LAYER_SPRITE_70, true);
        SetLayerActive(GameGlobalData.LAYER_SPRITE_75, false);

        views.ShowView<MainView>("MAIN_VIEW_GOLD_LEVEL_STATE", null);
        Send("SET_CUR_LEVEL");
        Send("MAIN_VIEW_ENDLESS_LEVEL_STATE");
        views.ShowView<TopBannerView>();
        views.HideView<BackgroundView>();

        double now = MergeUtils.GetCurrentTime();
        if (GameGlobalData._tempTimeGameStart > 0) GameGlobalData._tempTimeGame += Math.Max(0, now - GameGlobalData._tempTimeGameStart);
        GameGlobalData._tempTimeGameStart = 0;
        GameGlobalData._tempTimeMainStart = now;

        GradeManager.Instance.GradeShowWin();
        GradeManager.Instance.GradeShowLevelType();

        GameGlobalData.MaxWeaponState = 0;
        if (GameGlobalData.gameType == LevelType.Virus)
        {
            PlayerManager.Instance.WingmanOut();
            PlayerManager.Instance.ResetWeaponSlip();
            VirusCleanUp();
        }

        MergeSystem.Instance.OnResume();
        MergeAutoManager.Instance.ResumAuto();
        AirdropManager.Instance.InitAirdrop();
        EarningBuffManager.Instance.RestartTimer();

        NewWeaponCheck();
        views.HideView<GuidelineView>();
        WaitGuideManager.Instance.ResumeTimer();

        GameGlobalData.CurMaxWeapon = -1;
        GameGlobalData.UsePartner = -1;
        GameDataManager.Instance.SaveData();
    }

    private void GameBattleReady()
    {
        InitDate();
        GameGlobalData.GameState = GameState.BattleReady;
        GameGlobalData.MaxWeaponState = 0;

        if (GameGlobalData.gameType == LevelType.Virus)
        {
            PlayerManager.Instance.WingmanOut();
            VirusCleanUp();
        }

        NewWeaponCheck();

        GameGlobalData.CurMaxWeapon = -1;
        GameGlobalData.UsePartner = -1;
        GameDataManager.Instance.SaveData();
        PlayerManager.Instance.LeaderRest();

        UIViewManager.Instance.ShowView<BattleReadyView>("BATTLE_READY_VIEW_INIT", null);
    }

    // A weapon won in the battle is announced once, and the first one switches the virus mode's weapons on.
    private static void NewWeaponCheck()
    {
        if (GameGlobalData.IsGetNewWeapon)
        {
            if (GameGlobalData.VenomModle == 0)
            {
                GameGlobalData.WeaponID = 0;
                GameGlobalData.VenomModle = 1;
            }
            UIViewManager.Instance.ShowView<GetWeaponView>("GETNEWWEAPON_VIEW_INIT", null);
            GameGlobalData.IsGetNewWeapon = false;
        }
        Send("WEAPON_VIEW_REFRESH");
        PlayerManager.Instance.SetLeaderStopShooting();
    }

    private static void VirusCleanUp()
    {
        UIViewManager.Instance.HideView<VenomBattleView>();
        GameGlobalData.ShowValue = 0;
        GameGlobalData.NeedHitCount = 0;
        GameGlobalData.HitCount = 0;
        // The coin entries are the level's own, like its kill count; the list keeps its room for the next battle.
        GameGlobalData.CoinInCurrentLevel.Clear();
        GameGlobalData.BossIsDie = false;
    }

    /// <summary>
    /// The one log line of a battle's end: the mode, the level played (the cube or virus level; the gold and endless
    /// runs have none), the outcome, the wall-clock seconds and, beside them, the game seconds.
    /// </summary>
    private static string BattleEndLine(LevelType type, int level, bool passed, long seconds, double gameSeconds)
    {
        var inv = System.Globalization.CultureInfo.InvariantCulture;
        string name = type switch
        {
            LevelType.Level => "Normal",
            LevelType.Gold => "Gold",
            LevelType.Endless => "Endless",
            LevelType.Virus => "Virus",
            _ => "Type " + ((int)type).ToString(inv),
        };
        string mode = level > 0 ? $"{name} level {level.ToString(inv)}" : name;
        return $"Battle over: {mode}, {(passed ? "won" : "lost")}, {seconds.ToString(inv)} s (game {gameSeconds.ToString("0.0", inv)} s)";
    }

    // The level number a battle is played at, taken at its start (a win moves the level on before the end).
    private static int LevelPlayed(LevelType type) => type switch
    {
        LevelType.Level => GameGlobalData.actualLevelID,
        LevelType.Virus => GameGlobalData.actualVenomLevelID,
        _ => 0,
    };

    // The board's test sends and late timers may name a battle's pause or result when none is on: those are dropped.
    private static bool InBattle(string name)
    {
        if (GameGlobalData.inGame) return true;
        Log.Warning($"{name} ignored: no battle is on");
        return false;
    }

    // A battle ends once; a second result would count it twice and time it from no start.
    private static bool AlreadyOver()
    {
        if (GameGlobalData.GameState != GameState.Result) return false;
        Log.Warning("GAME_RESULT ignored: the battle is already over");
        return true;
    }

    // Success and failure come from the battle modes; once one has ended the battle, a late second report is dropped.
    private static bool IsPlaying(string name)
    {
        if (GameGlobalData.GameState == GameState.Gaming) return true;
        Log.Warning($"{name} ignored: the game is in state {GameGlobalData.GameState}");
        return false;
    }

    private static void SetLayerActive(int key, bool active) => UIViewManager.Instance.GetLayerTran(key)?.GameObject.SetActive(active);

    private static void Send(string name, object? body = null) => ApplicationFacade.Instance.SendNotification(name, body);

    private static long WholeSeconds() => (long)GameUtils.GetCurrentTime();

    private static string Describe(object? body) => body == null ? "no body" : body.GetType().Name + " " + body;
}
