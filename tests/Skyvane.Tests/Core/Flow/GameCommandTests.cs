/*
 * Plays battles through the notification hub on a booted game and checks the state, screens,
 * music, counters and log lines that result. The constructor boots to the main screen and then
 * attaches a recorder; a test enters a battle with Start and drives it on with GAME_PAUSE,
 * GAME_FAIL, GAME_CONTINUE, GAME_SUCCESS, GAME_RESULT, GAME_MAIN or GAME_BATTLEREADY. State lives
 * in the static GameGlobalData and the managers, so values a test wants to control are set before
 * or after Start depending on whether the start should see them. Effects that come at once are
 * asserted right after the send, delayed ones after stepping the session's loop.
 */
using Skyvane.Battle.Cube;
using Skyvane.Battle.Virus;
using Skyvane.Data;
using Skyvane.Engine.Host;
using Skyvane.Engine.Logging;
using Skyvane.Features;
using Skyvane.Merge;
using Skyvane.Screens.Battle;

namespace Skyvane.Tests.Core.Flow;

/// <summary>The game flow on the whole game booted headless: battles started, paused, revived, won, lost and left.</summary>
[Collection(GameCollection.Name)]
public sealed class GameCommandTests : IDisposable
{
    /// <summary>
    /// Delays in these tests are given as frame counts; 60 frames make one second of game time.
    /// </summary>
    private const float Frame = 1f / 60f;

    private readonly GameTestSession _session = GameTestReset.Fresh(loadTables: false);
    private readonly NotificationRecorder _recorder;

    /// <summary>
    /// The boot has to come first: the recorder then starts empty, and the exact counts in the
    /// tests do not include notifications sent on the way to the main screen.
    /// </summary>
    public GameCommandTests()
    {
        TestBoot.ToMainScreen(_session);
        // A name missing from this list is not recorded, so a test that counts a new notification
        // must add it here, or a check for zero would pass without meaning. GAME_RESULT also runs
        // a command; the recorder hears it after that command has finished.
        _recorder = NotificationRecorder.Listen(
            "BG_INIT", "BATTLE_VIEW_INIT", "BATTLE_VEMON_VIEW_INIT", "GUIDELINE_VIEW_INIT", "AirDrop_Obj_CLOSE", "PAUSE_VIEW_INIT",
            "SET_ITEM_PAUSE", "SET_ITEM_RESUME", "CONTINUE_VIEW_INIT", "GAME_RESULT", "RESULT_VIEW_INIT", "MAIN_VIEW_GOLD_LEVEL_STATE",
            "SET_CUR_LEVEL", "MAIN_VIEW_ENDLESS_LEVEL_STATE", "WEAPON_VIEW_REFRESH", "GETNEWWEAPON_VIEW_INIT", "BATTLE_READY_VIEW_INIT");
    }

    public void Dispose() => _session.Dispose();

    private static UIViewManager Views => UIViewManager.Instance;

    /// <summary>
    /// Returns when the command and the listeners have run, nested sends included, which is why
    /// most tests assert right after it.
    /// </summary>
    private static void Send(string name, object? body = null) => ApplicationFacade.Instance.SendNotification(name, body);

    /// <summary>
    /// The view must already be known to the manager; if the lookup gives null, this throws instead
    /// of reporting it as hidden.
    /// </summary>
    private static bool Shown<T>() where T : UIView => Views.GetView<T>()!.IsShow;

    private static bool LayerActive(int key) => Views.GetLayerTran(key)!.GameObject.ActiveSelf;

    /// <summary>
    /// Starts a battle and steps one frame, so that work left to the first frame is done before the
    /// test goes on. That frame counts towards the game time of the battle.
    /// </summary>
    private void Start(LevelType type)
    {
        Send("GAME_START", type);
        _session.Loop.Step(Frame);
    }

    /// <summary>
    /// In the normal mode the level picks the script: levelID 0 gives the common one and 4 a boss.
    /// At 120 maxLevel decides: 0 gives the max-level script, 4 a boss again. The other modes have
    /// one script each, and the virus mode also differs in its start notification and music.
    /// </summary>
    [Theory]
    [InlineData(LevelType.Level, 0, 0, typeof(CommonLevelHelp), typeof(GameItemHelp), nameof(BattleView), "BATTLE_VIEW_INIT", null, "Sound/bgm3")]
    [InlineData(LevelType.Level, 4, 0, typeof(BossLevelHelp), typeof(GameItemHelp), nameof(BattleView), "BATTLE_VIEW_INIT", null, "Sound/bgm3")]
    [InlineData(LevelType.Level, 120, 0, typeof(MaxLevelHelp), typeof(GameItemHelp), nameof(BattleView), "BATTLE_VIEW_INIT", null, "Sound/bgm3")]
    [InlineData(LevelType.Level, 120, 4, typeof(BossLevelHelp), typeof(GameItemHelp), nameof(BattleView), "BATTLE_VIEW_INIT", null, "Sound/bgm3")]
    [InlineData(LevelType.Gold, 0, 0, typeof(GoldLevelHelp), typeof(GoldGameItemHelp), nameof(BattleGoldView), "BATTLE_VIEW_INIT",
        BattleGoldView.Type.Gaming, "Sound/bgm3")]
    [InlineData(LevelType.Endless, 0, 0, typeof(EndLessLevelHelp), typeof(EndlessItemHelp), nameof(BattleEndlessView), "BATTLE_VIEW_INIT",
        null, "Sound/bgm3")]
    [InlineData(LevelType.Virus, 0, 0, typeof(BallLevelHelp), typeof(GameItemHelp), nameof(VenomBattleView), "BATTLE_VEMON_VIEW_INIT",
        null, "Sound/bgm_1")]
    public void GameStart_PlaysTheLevelTypesScriptUnderItsHud(LevelType type, int levelID, int maxLevel, Type script, Type pickups,
        string hud, string hudNotification, object? hudBody, string music)
    {
        GameGlobalData.levelID = levelID;
        GameGlobalData.maxLevel = maxLevel;
        // Removed so that the file found at the end of the test can only come from a save made by
        // the start.
        File.Delete(_session.PrefsPath);

        Start(type);

        Assert.IsType(script, GameManager.cubeMgr!.GetLevelHelp<ILevelHelp>());
        Assert.IsType(pickups, GameManager.itemMgr!.ItemHelp);
        // The virus mode uses the normal pickup helper but does not set the item manager playing,
        // and it shows no guideline either.
        Assert.Equal(type != LevelType.Virus, GameManager.itemMgr.IsPlaying);
        Assert.False(GameManager.cubeMgr.IsPaused);
        Assert.True(Views.Views[hud].IsShow);
        // Name and body are compared together by value, so the gold mode must also send its Gaming
        // type while the other modes send no body.
        Assert.Contains((hudNotification, hudBody), _recorder.Received);
        Assert.Equal(music, AudioManager.Instance.CurrentBgm);
        Assert.Equal(type != LevelType.Virus, Shown<GuidelineView>());

        Assert.Equal(GameState.Gaming, GameGlobalData.GameState);
        Assert.Equal(type, GameGlobalData.gameType);
        Assert.True(GameGlobalData.inGame);
        Assert.False(LayerActive(GameGlobalData.LAYER_SPRITE_70));
        Assert.True(LayerActive(GameGlobalData.LAYER_SPRITE_75));
        Assert.False(Shown<MainView>());
        Assert.False(Shown<TopBannerView>());
        Assert.True(Shown<BackgroundView>());
        Assert.False(Views.SpriteMark!.ActiveSelf);
        Assert.False(Views.pointLight!.ActiveSelf);
        Assert.True(MergeSystem.Instance.IsPaused);
        Assert.False(MergeAutoManager.Instance.auto);
        // Pins only the first two recorded notifications: the airdrop is closed and the background
        // set up before the rest, whose order is left open.
        Assert.Equal(new[] { "AirDrop_Obj_CLOSE", "BG_INIT" }, _recorder.Names.Take(2));
        Assert.True(GameGlobalData.levelDynamicRate > 0);
        Assert.True(File.Exists(_session.PrefsPath));
    }

    [Fact]
    public void BattleMusic_TakesTheThreeLoopsInTurn_AndTheVirusModeKeepsItsOwn()
    {
        var played = new List<string?>();
        // The four battles share one session because the choice of music carries over from battle
        // to battle. In separate sessions the non-virus modes would each begin with bgm3, as the
        // start test shows.
        foreach (var type in new[] { LevelType.Level, LevelType.Gold, LevelType.Virus, LevelType.Endless })
        {
            Start(type);
            played.Add(AudioManager.Instance.CurrentBgm);
            Send("GAME_MAIN");
            Assert.Equal("Sound/bgm2-1", AudioManager.Instance.CurrentBgm);
        }

        Assert.Equal(new[] { "Sound/bgm3", "Sound/bgm5", "Sound/bgm_1", "Sound/bgm3" }, played);
    }

    /// <summary>
    /// With two free entries one is used and the timer starts; with none the battle still starts,
    /// but the count stays at 0 and no timer runs.
    /// </summary>
    [Theory]
    [InlineData(2, 1, true)]
    [InlineData(0, 0, false)]
    public void AGoldLevel_UsesAFreeEntry_AndStartsItsTimerOnlyThen(int freeBefore, int freeAfter, bool timerRuns)
    {
        GameGlobalData.venomLevelID = Condition.GOLD_LEVEL_LOCK;
        GameGlobalData.goldLevelFreeCount = freeBefore;
        // Set to true so that the false expected below has to come from the start.
        GameGlobalData.isFirstGoldLevel = true;

        Start(LevelType.Gold);

        var proxy = (GoldLevelProxy)ApplicationFacade.Instance.RetrieveProxy(nameof(GoldLevelProxy))!;
        Assert.Equal(freeAfter, GameGlobalData.goldLevelFreeCount);
        Assert.Equal(timerRuns, proxy.IsTimerRunning);
        Assert.False(GameGlobalData.isFirstGoldLevel);
    }

    /// <summary>
    /// One start adds a single entry and stops at two: 0 becomes 1, 1 becomes 2, and 2 stays 2.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 2)]
    [InlineData(2, 2)]
    public void AnEndlessRun_TopsItsFreeEntriesUpToTwo(int before, int after)
    {
        GameGlobalData.endlessLevelFreeCount = before;

        Start(LevelType.Endless);

        Assert.Equal(after, GameGlobalData.endlessLevelFreeCount);
        Assert.True(GameGlobalData.endlessLevelDynamicRate > 0);
    }

    [Fact]
    public void AStartWithoutALevelType_IsLogged_AndChangesNothing()
    {
        using var capture = Log.Capture();

        // A boxed int is not a LevelType, even though the enum rests on a number, so the command
        // refuses it. The message names the type and value received, and the game stays on the
        // main screen.
        Send("GAME_START", 3);

        Assert.Contains("GAME_START needs a level type, not Int32 3", capture.Errors);
        Assert.Equal(GameState.Main, GameGlobalData.GameState);
        Assert.True(Shown<MainView>());
    }

    /// <summary>
    /// A body means that the sender shows a dialog of its own. The battle and its state machines
    /// stop in both cases; only the pause screen depends on it.
    /// </summary>
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void APause_StopsTheBattle_AndOpensThePauseScreenOnlyWithoutABody(bool withBody, bool pauseScreen)
    {
        Start(LevelType.Level);

        Send("GAME_PAUSE", withBody ? "own dialog" : null);

        Assert.Equal(GameState.Pause, GameGlobalData.GameState);
        Assert.True(GameManager.cubeMgr!.IsPaused);
        Assert.True(GameManager.FsmMgr!.IsPaused);
        Assert.Equal(1, _recorder.Count("SET_ITEM_PAUSE"));
        Assert.Equal(pauseScreen, Shown<PauseView>());
        Assert.Equal(pauseScreen ? 1 : 0, _recorder.Count("PAUSE_VIEW_INIT"));
    }

    [Fact]
    public void Continue_ResumesTheBattleAsARevive()
    {
        Start(LevelType.Endless);
        // The failure sets isDie, so the false expected after the revive shows that continuing
        // clears it.
        Send("GAME_FAIL");

        Send("GAME_CONTINUE");

        Assert.Equal(GameState.Gaming, GameGlobalData.GameState);
        Assert.True(GameGlobalData.isRevive);
        Assert.False(GameGlobalData.isDie);
        Assert.False(GameGlobalData.isGoldLevelWin);
        Assert.False(GameManager.cubeMgr!.IsPaused);
        Assert.False(GameManager.FsmMgr!.IsPaused);
        Assert.Equal(1, _recorder.Count("SET_ITEM_RESUME"));
    }

    /// <summary>
    /// A second failure in the same battle is offered another revive in the normal and gold modes.
    /// In the endless and virus modes it goes straight to a lost result.
    /// </summary>
    [Theory]
    [InlineData(LevelType.Level, true)]
    [InlineData(LevelType.Gold, true)]
    [InlineData(LevelType.Endless, false)]
    [InlineData(LevelType.Virus, false)]
    public void AFailure_OffersARevive_OnlyOncePerBattleInTheVirusAndEndlessModes(LevelType type, bool secondReviveOffered)
    {
        Start(type);
        // A value other than 1 tells a reset from no change: the virus mode puts the scale back to
        // 1 on a failure, the others leave it at 0.3.
        Time.TimeScale = 0.3f;

        Send("GAME_FAIL");

        Assert.Equal(GameState.Fail, GameGlobalData.GameState);
        Assert.True(GameGlobalData.isDie);
        Assert.False(GameGlobalData.isCanPause);
        Assert.True(Shown<ContinueView>());
        Assert.False(Shown<GuidelineView>());
        Assert.Equal(0, _recorder.Count("GAME_RESULT"));
        Assert.Equal(type == LevelType.Virus ? 1f : 0.3f, Time.TimeScale);

        // Hidden by hand, or the screen of the first offer would still be up and make the second
        // check true by itself.
        Views.HideView<ContinueView>();
        Send("GAME_CONTINUE");
        Send("GAME_FAIL");

        Assert.Equal(secondReviveOffered, Shown<ContinueView>());
        Assert.Equal(secondReviveOffered ? 2 : 1, _recorder.Count("CONTINUE_VIEW_INIT"));
        // Without an offer the failure command itself sends GAME_RESULT with false. With one, no
        // result goes out, as the battle waits for the player's choice.
        Assert.Equal(secondReviveOffered ? Array.Empty<object?>() : new object?[] { false },
            _recorder.Received.Where(r => r.Name == "GAME_RESULT").Select(r => r.Body));
    }

    /// <summary>
    /// A normal win raises levelID and a virus win venomLevelID, by one each; gold and endless wins
    /// raise neither.
    /// </summary>
    [Theory]
    [InlineData(LevelType.Level, 1, 0)]
    [InlineData(LevelType.Virus, 0, 1)]
    [InlineData(LevelType.Gold, 0, 0)]
    [InlineData(LevelType.Endless, 0, 0)]
    public void ASuccess_MovesTheLevelOn_AndWithBodyFalseReachesTheResultAtOnce(LevelType type, int levelsGained, int virusLevelsGained)
    {
        // Read before the battle, since the success changes both numbers.
        int level = GameGlobalData.levelID, virus = GameGlobalData.venomLevelID;
        Start(type);
        Time.TimeScale = 0.5f;

        // The body false skips the wait for the fly-out: GAME_SUCCESS sends GAME_RESULT with true
        // from inside, so the state is already Result when this call returns.
        Send("GAME_SUCCESS", false);

        Assert.Equal(level + levelsGained, GameGlobalData.levelID);
        Assert.Equal(virus + virusLevelsGained, GameGlobalData.venomLevelID);
        // A success sets isDie as well in the modes other than the normal one, so the flag alone
        // does not mean a lost battle; isPass tells the outcome.
        Assert.Equal(type != LevelType.Level, GameGlobalData.isDie);
        Assert.False(GameGlobalData.isCanPause);
        Assert.True(Mossgrove.GradeManager.Instance.winLv);
        Assert.Equal(type == LevelType.Virus ? 1f : 0.5f, Time.TimeScale);
        Assert.Equal(new object?[] { true }, _recorder.Received.Where(r => r.Name == "GAME_RESULT").Select(r => r.Body));
        Assert.Equal(GameState.Result, GameGlobalData.GameState);
        Assert.True(GameGlobalData.isPass);
    }

    [Fact]
    public void ASuccessWithoutBody_LeavesTheResultToThePlanesFlyOut()
    {
        Start(LevelType.Level);

        Send("GAME_SUCCESS");

        // Pass is the state between winning and the result. Whoever sends GAME_SUCCESS without a
        // body relies on a later GAME_RESULT to get out of it.
        Assert.Equal(GameState.Pass, GameGlobalData.GameState);
        Assert.Equal(0, _recorder.Count("GAME_RESULT"));
    }

    /// <summary>
    /// Covers both orders, a win or a loss first. After either, the state is no longer one in which
    /// a battle can end, so both late sends are dropped with a log line.
    /// </summary>
    [Theory]
    [InlineData("GAME_SUCCESS", LevelType.Level)]
    [InlineData("GAME_FAIL", LevelType.Level)]
    [InlineData("GAME_SUCCESS", LevelType.Virus)]
    public void ALateSuccessAfterTheBattleEnded_IsDropped_SoNoLevelIsAddedTwice(string first, LevelType type)
    {
        int level = GameGlobalData.levelID, virus = GameGlobalData.venomLevelID;
        Start(type);
        Send(first, first == "GAME_SUCCESS" ? false : null);
        var stateAfterFirst = GameGlobalData.GameState;
        int levelAfterFirst = GameGlobalData.levelID, virusAfterFirst = GameGlobalData.venomLevelID;
        // Opened after the first ending, so the lines found below belong to the late sends.
        using var capture = Log.Capture();

        Send("GAME_SUCCESS", false);
        Send("GAME_FAIL");

        Assert.Equal(stateAfterFirst, GameGlobalData.GameState);
        Assert.Equal(levelAfterFirst, GameGlobalData.levelID);
        Assert.Equal(virusAfterFirst, GameGlobalData.venomLevelID);
        // Of the two level numbers together, one battle may add at most one: 1 + 0 or 0 + 1 after
        // a win, 0 after the loss.
        Assert.True(GameGlobalData.levelID - level + GameGlobalData.venomLevelID - virus <= 1);
        Assert.Contains(capture.Entries, e => e.Message.StartsWith("GAME_SUCCESS ignored: the game is in state", StringComparison.Ordinal));
        Assert.Contains(capture.Entries, e => e.Message.StartsWith("GAME_FAIL ignored: the game is in state", StringComparison.Ordinal));
    }

    /// <summary>
    /// The two counts bracket the delay: a win shows the screen between frames 10 and 14, about 0.2
    /// s, and a loss between 76 and 82, about 1.3 s. Changing a delay means moving its bracket.
    /// </summary>
    [Theory]
    [InlineData(true, 10, 14)]
    [InlineData(false, 76, 82)]
    public void TheResultScreen_OpensAfterItsDelay(bool passed, int framesBefore, int framesAfter)
    {
        Start(LevelType.Level);

        Send("GAME_RESULT", passed);
        Assert.Equal(GameState.Result, GameGlobalData.GameState);
        Assert.Equal(passed, GameGlobalData.isPass);
        // The battle's own display closes at once; the result screen alone waits.
        Assert.False(Shown<BattleView>());

        _session.Loop.StepFrames(framesBefore);
        Assert.False(Shown<ResultView>());
        // Steps just the rest, so the total comes to framesAfter: 10 + 4 = 14 for a win.
        _session.Loop.StepFrames(framesAfter - framesBefore);

        Assert.True(Shown<ResultView>());
        Assert.Equal(new object?[] { passed }, _recorder.Received.Where(r => r.Name == "RESULT_VIEW_INIT").Select(r => r.Body));
        Assert.Equal(0, TestData.battleTime);
    }

    /// <summary>
    /// A lost endless run plays the victory clip, while the normal and virus modes play the drop
    /// clip.
    /// </summary>
    [Theory]
    [InlineData(LevelType.Endless, "victory")]
    [InlineData(LevelType.Level, "drop")]
    [InlineData(LevelType.Virus, "drop")]
    public void ALostBattle_PlaysItsSound(LevelType type, string clip)
    {
        Start(type);

        Send("GAME_RESULT", false);

        Assert.True(AudioManager.Instance.IsPlaying(clip));
    }

    /// <summary>
    /// A normal loss counts from 60 percent progress: 59 of 100 adds nothing, 60 of 100 adds one. A
    /// total of 0 adds nothing, whatever the progress. A virus loss counts even at 0 of 0, gold and
    /// endless losses never do, and a pass in the normal or virus mode takes the count from 3 to 0,
    /// hence the -3.
    /// </summary>
    [Theory]
    [InlineData(LevelType.Level, false, 59f, 100, 0)]
    [InlineData(LevelType.Level, false, 60f, 100, 1)]
    [InlineData(LevelType.Level, false, 5f, 0, 0)]
    [InlineData(LevelType.Level, true, 100f, 100, -3)]
    [InlineData(LevelType.Virus, false, 0f, 0, 1)]
    [InlineData(LevelType.Virus, true, 0f, 0, -3)]
    [InlineData(LevelType.Gold, false, 90f, 100, 0)]
    [InlineData(LevelType.Endless, false, 90f, 100, 0)]
    public void TheFailureCount_GrowsOnLateLossesOfNormalLevelsAndEveryVirusLoss_AndAPassClearsIt(LevelType type, bool passed,
        float progress, int total, int change)
    {
        Start(type);
        // Set after the start, so that nothing the start writes to these values can reach the
        // check.
        GameGlobalData.levelFailCount = 3;
        GameGlobalData.curlevelProgress = progress;
        GameGlobalData.levelTotalProgress = total;

        Send("GAME_RESULT", passed);

        Assert.Equal(3 + change, GameGlobalData.levelFailCount);
    }

    [Theory]
    [InlineData("GAME_RESULT", true)]
    [InlineData("GAME_RESULT", false)]
    [InlineData("GAME_PAUSE", null)]
    public void APauseOrResultWithNoBattleOn_IsLoggedAndSkipped(string name, object? body)
    {
        using var capture = Log.Capture();

        Send(name, body);
        // Two seconds are longer than either result delay, so a result screen scheduled by mistake
        // would have opened by now.
        _session.Loop.StepFrames(120);

        Assert.Equal(GameState.Main, GameGlobalData.GameState);
        Assert.False(Shown<ResultView>());
        Assert.False(Shown<PauseView>());
        Assert.Equal(0, _recorder.Count("SET_ITEM_PAUSE"));
        Assert.Contains(name + " ignored: no battle is on", capture.Warnings);
        Assert.False(capture.Contains("Battle over"));
    }

    [Fact]
    public void APauseDuringABattle_StillPauses()
    {
        // The counterpart to the skipped pause above: the guard against a missing battle must
        // still let a pause through in the virus mode.
        Start(LevelType.Virus);

        Send("GAME_PAUSE");

        Assert.Equal(GameState.Pause, GameGlobalData.GameState);
        Assert.True(Shown<PauseView>());
    }

    /// <summary>
    /// The line shows the stored number plus one: levelID 4 is level 5, virus number 2 is level 3.
    /// Gold and endless battles have no number in it.
    /// </summary>
    [Theory]
    [InlineData(LevelType.Level, 4, 0, true, "Battle over: Normal level 5, won, 42 s (game 0.5 s)")]
    [InlineData(LevelType.Level, 4, 0, false, "Battle over: Normal level 5, lost, 42 s (game 0.5 s)")]
    [InlineData(LevelType.Virus, 0, 2, true, "Battle over: Virus level 3, won, 42 s (game 0.5 s)")]
    [InlineData(LevelType.Virus, 0, 2, false, "Battle over: Virus level 3, lost, 42 s (game 0.5 s)")]
    [InlineData(LevelType.Gold, 0, 0, false, "Battle over: Gold, lost, 42 s (game 0.5 s)")]
    [InlineData(LevelType.Endless, 0, 0, true, "Battle over: Endless, won, 42 s (game 0.5 s)")]
    public void EveryBattleEnd_LogsOneDebugLine_WithTheLevelPlayedTheOutcomeAndItsLength(LevelType type, int levelID, int virusLevelID,
        bool passed, string line)
    {
        GameGlobalData.levelID = levelID;
        GameGlobalData.venomLevelID = virusLevelID;
        Start(type);
        using var capture = Log.Capture();
        // The two lengths have different sources. The 42 s come from the session's clock, the 0.5
        // s from the loop: one frame in Start and 29 here, 30 / 60 = 0.5.
        _session.Clock.AdvanceSeconds(42);
        _session.Loop.StepFrames(29);

        // A win goes through GAME_SUCCESS, which raises the level before the result is handled.
        // The line must still name the level just played, 5 and not 6.
        if (passed) Send("GAME_SUCCESS", false);
        else Send("GAME_RESULT", false);

        var ends = capture.Entries.Where(e => e.Message.StartsWith("Battle over", StringComparison.Ordinal)).ToList();
        Assert.Equal(new[] { new LogEntry(LogLevel.Debug, line) }, ends);
    }

    [Fact]
    public void ASecondResult_IsDropped_SoTheBattleIsNotTimedFromNoStart()
    {
        Start(LevelType.Virus);
        Send("GAME_RESULT", false);
        // Taken after the first loss, which has already added one in the virus mode; the second
        // result must not add another.
        int fails = GameGlobalData.levelFailCount;
        using var capture = Log.Capture();

        Send("GAME_RESULT", false);
        // Long enough for the first result's screen to open, so the single RESULT_VIEW_INIT
        // counted below is that of the first.
        _session.Loop.StepFrames(120);

        Assert.Equal(fails, GameGlobalData.levelFailCount);
        // The capture was opened after the first result had logged its line, so any such line here
        // would come from the second.
        Assert.False(capture.Contains("Battle over"));
        Assert.Contains("GAME_RESULT ignored: the battle is already over", capture.Warnings);
        Assert.Equal(1, _recorder.Count("RESULT_VIEW_INIT"));
    }

    [Fact]
    public void AResultWithoutItsBody_IsLogged_AndChangesNothing()
    {
        Start(LevelType.Level);
        using var capture = Log.Capture();

        // A missing body is not taken for a loss: the command reports it and the battle goes on.
        Send("GAME_RESULT");

        Assert.Contains("GAME_RESULT needs true or false, not no body", capture.Errors);
        Assert.Equal(GameState.Gaming, GameGlobalData.GameState);
    }

    [Fact]
    public void BackToTheBoard_ResetsTheBattle_AndShowsTheMainScreen()
    {
        Start(LevelType.Virus);
        // Done after the start, whose own setup could otherwise overwrite some of the values, and
        // before the ending, so that they are still in place when the way out resets them.
        DirtyTheBattle();
        GameGlobalData.IsGetNewWeapon = true;
        // With the weapon mode still at 0, a newly won weapon counts as the first: the mode goes
        // to 1 and the chosen weapon from 3 back to 0.
        GameGlobalData.VenomModle = 0;
        GameGlobalData.WeaponID = 3;
        Send("GAME_SUCCESS", false);

        Send("GAME_MAIN");

        AssertBattleReset();
        Assert.Equal(GameState.Main, GameGlobalData.GameState);
        Assert.True(LayerActive(GameGlobalData.LAYER_SPRITE_70));
        Assert.False(LayerActive(GameGlobalData.LAYER_SPRITE_75));
        Assert.True(Shown<MainView>());
        Assert.True(Shown<TopBannerView>());
        Assert.False(Shown<BackgroundView>());
        Assert.False(Shown<VenomBattleView>());
        Assert.False(Shown<GuidelineView>());
        Assert.True(Views.pointLight!.ActiveSelf);
        Assert.False(MergeSystem.Instance.IsPaused);
        Assert.True(MergeAutoManager.Instance.auto);
        // The recorded names are filtered to these three, so their order is pinned while other
        // notifications may come in between.
        Assert.Equal(new[] { "MAIN_VIEW_GOLD_LEVEL_STATE", "SET_CUR_LEVEL", "MAIN_VIEW_ENDLESS_LEVEL_STATE" },
            _recorder.Names.Where(n => n.StartsWith("MAIN_VIEW", StringComparison.Ordinal) || n == "SET_CUR_LEVEL"));
        Assert.Equal("Sound/bgm2-1", AudioManager.Instance.CurrentBgm);

        // The first weapon won switches the virus mode's weapons on with the first weapon.
        Assert.True(Shown<GetWeaponView>());
        Assert.Equal(1, _recorder.Count("GETNEWWEAPON_VIEW_INIT"));
        Assert.Equal(1, _recorder.Count("WEAPON_VIEW_REFRESH"));
        Assert.False(GameGlobalData.IsGetNewWeapon);
        Assert.Equal(1, GameGlobalData.VenomModle);
        Assert.Equal(0, GameGlobalData.WeaponID);
    }

    [Fact]
    public void ToThePreBattleScreen_ResetsTheBattle_AndOpensIt()
    {
        Start(LevelType.Virus);
        DirtyTheBattle();
        GameGlobalData.IsGetNewWeapon = true;
        // With the mode already at 1, the win is a later one, and the weapon chosen, 3, must
        // survive.
        GameGlobalData.VenomModle = 1;
        GameGlobalData.WeaponID = 3;
        Send("GAME_FAIL");
        Send("GAME_CONTINUE");
        // The virus mode offers one revive per battle, so this second failure leads to the lost
        // result without a GAME_RESULT from the test.
        Send("GAME_FAIL");
        // The lost result opens within 82 frames, so after 90 the battle is left from an open
        // result screen.
        _session.Loop.StepFrames(90);

        Send("GAME_BATTLEREADY");

        AssertBattleReset();
        Assert.Equal(GameState.BattleReady, GameGlobalData.GameState);
        Assert.True(Shown<BattleReadyView>());
        Assert.Equal(1, _recorder.Count("BATTLE_READY_VIEW_INIT"));
        Assert.False(Shown<VenomBattleView>());
        Assert.False(Shown<MainView>());
        // A weapon won later keeps the weapon chosen.
        Assert.Equal(3, GameGlobalData.WeaponID);
        Assert.False(GameGlobalData.IsGetNewWeapon);
        Assert.Equal(1, _recorder.Count("WEAPON_VIEW_REFRESH"));
    }

    [Fact]
    public void WithoutANewWeapon_TheWeaponScreenIsOnlyRefreshed()
    {
        Start(LevelType.Level);
        // The tutorial's guide opened with the first main screen; this player has finished it.
        Views.HideView<Skyvane.Features.NewPlayerGuideView>();

        Send("GAME_MAIN");

        Assert.False(Shown<GetWeaponView>());
        Assert.Equal(0, _recorder.Count("GETNEWWEAPON_VIEW_INIT"));
        Assert.Equal(1, _recorder.Count("WEAPON_VIEW_REFRESH"));
        Assert.True(Views.IsOnlyMainView());
    }

    [Fact]
    public void PlayTime_IsSplitBetweenTheBoardAndTheBattles()
    {
        // The boot may already have counted some time on the board, so the test compares with this
        // value instead of zero.
        double mainBefore = GameGlobalData._tempTimeMain;
        _session.Clock.AdvanceSeconds(30);
        Start(LevelType.Level);
        Assert.Equal(mainBefore + 30, GameGlobalData._tempTimeMain, 3);
        // A start mark of 0 means that this side is not being timed. Entering a battle adds the 30
        // s to the board's total and clears its mark.
        Assert.Equal(0, GameGlobalData._tempTimeMainStart);

        _session.Clock.AdvanceSeconds(45);
        Send("GAME_MAIN");

        // Exactly 45 to three decimals: time is taken from the session's clock, and the frame
        // stepped by Start does not add to it.
        Assert.Equal(45, GameGlobalData._tempTimeGame, 3);
        Assert.Equal(0, GameGlobalData._tempTimeGameStart);
        Assert.Equal(MergeUtils.GetCurrentTime(), GameGlobalData._tempTimeMainStart, 3);
    }

    /// <summary>
    /// Gives the battle's data values that differ from those AssertBattleReset expects, so that
    /// leftovers show up. A new value to be reset needs a line in both methods, with a value here
    /// that is not its resting one.
    /// </summary>
    private static void DirtyTheBattle()
    {
        GameGlobalData.curReviveCount = 1;
        GameGlobalData.levelDynamicRate = 7;
        GameGlobalData.subLevelProgress = 2;
        GameGlobalData.levelTotalProgress = 50;
        GameGlobalData.curlevelProgress = 20;
        GameGlobalData.levelProgress = 3;
        GameGlobalData.goldLevelReviveCount = 1;
        GameGlobalData.cubeKillCount = 40;
        GameGlobalData.goldGainCount = 2;
        GameGlobalData.diamondGainCount = 2;
        GameGlobalData.planeGainCount = 2;
        GameGlobalData.tempGold = 500;
        GameGlobalData.tempDiamond = 5;
        GameGlobalData.Addfirespeed = 0.5f;
        GameGlobalData.endlessSpeedOffset = 1;
        GameGlobalData.endlessDistance = 300;
        GameGlobalData.endlessBossCount = 3;
        GameGlobalData.isShield = true;
        GameGlobalData.isMagnet = true;
        GameGlobalData.IsHurt = true;
        GameGlobalData.doubleGold = 2;
        GameGlobalData.Bullettimes = 2;
        GameGlobalData.ShowValue = 4;
        GameGlobalData.NeedHitCount = 4;
        GameGlobalData.HitCount = 4;
        GameGlobalData.BossIsDie = true;
        GameGlobalData.MaxWeaponState = 2;
        GameGlobalData.CurMaxWeapon = 4;
        GameGlobalData.UsePartner = 1;
        Time.TimeScale = 0.4f;
    }

    /// <summary>
    /// Checks the resting state shared by both ways out of a battle, GAME_MAIN and
    /// GAME_BATTLEREADY. Not everything rests at zero: the gold and bullet multipliers and the time
    /// scale go to 1, as 0 would wipe out what they multiply, and the boss count, the strongest
    /// weapon and the partner go to -1.
    /// </summary>
    private static void AssertBattleReset()
    {
        Assert.Equal(0, GameGlobalData.curReviveCount);
        Assert.Equal(0, GameGlobalData.levelDynamicRate);
        Assert.Equal(0, GameGlobalData.subLevelProgress);
        Assert.Equal(0, GameGlobalData.levelTotalProgress);
        Assert.Equal(0, GameGlobalData.curlevelProgress);
        Assert.Equal(0, GameGlobalData.levelProgress);
        Assert.Equal(0, GameGlobalData.goldLevelReviveCount);
        Assert.Equal(0, GameGlobalData.cubeKillCount);
        Assert.Equal(0, GameGlobalData.goldGainCount + GameGlobalData.diamondGainCount + GameGlobalData.planeGainCount);
        Assert.Equal(0, GameGlobalData.tempGold);
        Assert.Equal(0, GameGlobalData.tempDiamond);
        Assert.Equal(0, GameGlobalData.Addfirespeed);
        Assert.Equal(0, GameGlobalData.endlessSpeedOffset);
        Assert.Equal(0, GameGlobalData.endlessDistance);
        Assert.Equal(-1, GameGlobalData.endlessBossCount);
        Assert.False(GameGlobalData.isShield || GameGlobalData.isMagnet || GameGlobalData.isGoldLevelWin || GameGlobalData.IsHurt);
        Assert.Equal(1, GameGlobalData.doubleGold);
        Assert.Equal(1, GameGlobalData.Bullettimes);
        // Ending a virus battle sets isDie whether it was won or lost, so this also shows that the
        // way out clears what the ending left behind.
        Assert.False(GameGlobalData.isDie || GameGlobalData.inGame || GameGlobalData.isRevive);
        Assert.True(GameGlobalData.isCanPause);
        Assert.Equal(1f, Time.TimeScale);
        Assert.Equal(0, GameGlobalData.ShowValue + GameGlobalData.NeedHitCount + GameGlobalData.HitCount);
        Assert.False(GameGlobalData.BossIsDie);
        Assert.Equal(0, GameGlobalData.MaxWeaponState);
        Assert.Equal(-1, GameGlobalData.CurMaxWeapon);
        Assert.Equal(-1, GameGlobalData.UsePartner);
        // The managers outlive the battle: they are still there, but paused or not playing, until
        // the next start sets them going.
        Assert.True(GameManager.cubeMgr!.IsPaused);
        Assert.False(GameManager.itemMgr!.IsPlaying);
        Assert.False(Shown<BattleView>() || Shown<BattleGoldView>() || Shown<BattleEndlessView>());
    }
}
