/*
 * Drives the game's lifecycle events, such as pause, resume, quit, window close, focus change and
 * touch, against a game booted to its main screen, and checks what they leave behind. A test calls
 * Boot, sets the static game state it needs, raises an event on the session's loop and then reads
 * notifications, globals or the saved preferences file. AwayFor imitates a stay in the background
 * by moving the test clock between a pause and a resume. FakeOffline takes the place of the
 * board's offline manager, which exists once Boot has returned, so it is swapped in after that
 * call. Two tests call GameManager callbacks for server time and ads directly.
 */
using System.Globalization;
using Skyvane.Data;
using Skyvane.Engine.Logging;
using Skyvane.Engine.Prefs;
using Skyvane.Merge;

namespace Skyvane.Tests.Core.Boot;

/// <summary>
/// The tests write to static state such as GameGlobalData, so they must not overlap; xUnit runs the
/// classes of one collection one after another.
/// </summary>
[Collection(GameCollection.Name)]
public sealed class LifecycleTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so a case starts from its own
    /// session and Dispose ends it.
    /// </summary>
    private readonly GameTestSession _session = GameTestReset.Fresh(loadTables: false);

    public void Dispose() => _session.Dispose();

    private GameManager Boot() => TestBoot.ToMainScreen(_session);

    /// <summary>
    /// No frame runs between the two events, so the time away comes from the clock alone and frame
    /// timers do not advance meanwhile.
    /// </summary>
    private void AwayFor(double seconds)
    {
        _session.Loop.RaisePause(true);
        _session.Clock.AdvanceSeconds(seconds);
        _session.Loop.RaisePause(false);
    }

    /// <summary>
    /// The limit is exclusive: 2 seconds away leaves the battle running and 3 pauses it. The last
    /// row shows that even 600 seconds do not pause while isCanPause is false.
    /// </summary>
    [Theory]
    [InlineData(1, true, false)]
    [InlineData(2, true, false)]
    [InlineData(3, true, true)]
    [InlineData(600, true, true)]
    [InlineData(600, false, false)]
    public void ResumeInABattle_PausesItOnlyAfterMoreThanTwoSeconds_WhilePausingIsAllowed(double away, bool canPause, bool pauses)
    {
        Boot();
        GameGlobalData.inGame = true;
        GameGlobalData.GameState = GameState.Gaming;
        GameGlobalData.isCanPause = canPause;
        var recorder = NotificationRecorder.Listen("GAME_PAUSE", "MAIN_LOGIN_Background");

        AwayFor(away);

        Assert.Equal(pauses ? 1 : 0, recorder.Count("GAME_PAUSE"));
        // The background notification arrives in each case, so index 0 exists even when no pause
        // follows, and it precedes GAME_PAUSE when one does.
        Assert.Equal("MAIN_LOGIN_Background", recorder.Received[0].Name);
        Assert.All(recorder.Received, r => Assert.Null(r.Body));
    }

    [Fact]
    public void ResumeInABattle_RestartsTheBattleTime()
    {
        Boot();
        GameGlobalData.inGame = true;
        // A value other than zero makes the reset on resume visible.
        GameGlobalData._tempTimeMainStart = 5;

        AwayFor(10);

        Assert.Equal(0d, GameGlobalData._tempTimeMainStart);
        // The battle start is stamped with the time of the resume, compared to three decimals
        // because the clock value is a floating-point number.
        Assert.Equal(MergeUtils.GetCurrentTime(), GameGlobalData._tempTimeGameStart, 3);
    }

    [Fact]
    public void ResumeOnTheMainScreen_ChecksOfflineIncomeAFifthOfASecondLater_OnceTheTutorialIsOver()
    {
        // The game starts in the tutorial, so the start itself checks no offline income: only the resume counts.
        File.Delete(_session.PrefsPath);
        Boot();
        GameGlobalData.NewPlayerGuideIndex = -1;
        // In a battle the main-screen stamp is cleared and the battle stamp set; here it is the
        // reverse, so the battle stamp starts at a value that must turn to 0.
        GameGlobalData._tempTimeGameStart = 7;
        var offline = new FakeOffline(600);
        MergeSystem.Instance.offlineMgr = offline;
        var recorder = NotificationRecorder.Listen("OFFLINE_VIEW_INIT", "GAME_PAUSE");

        AwayFor(3600);
        Assert.Equal(0d, GameGlobalData._tempTimeGameStart);
        Assert.Equal(MergeUtils.GetCurrentTime(), GameGlobalData._tempTimeMainStart, 3);
        // At 60 frames a second, 11 frames are about 0.18 s, just short of the 0.2 s delay; the
        // two further frames below bring it to about 0.22 s.
        _session.Loop.StepFrames(11);
        Assert.Equal(0, offline.Checks);

        _session.Loop.StepFrames(2);
        Assert.Equal(1, offline.Checks);
        // The body is the 600 seconds reported by the fake, not the 3600 spent away, which shows
        // that the view is fed from the manager's callback.
        Assert.Equal(new[] { ("OFFLINE_VIEW_INIT", (object?)600) }, recorder.Received);
        Assert.True(UIViewManager.Instance.GetView<OfflineView>()!.IsShow);
    }

    [Fact]
    public void ResumeOnTheMainScreen_DuringTheTutorial_ChecksNoOfflineIncome()
    {
        // The game starts in the tutorial, so the start itself checks no offline income: only the resume counts.
        File.Delete(_session.PrefsPath);
        Boot();
        // The index is -1 once the tutorial is over, so 3 stands for a player still inside it.
        GameGlobalData.NewPlayerGuideIndex = 3;
        var offline = new FakeOffline(600);
        MergeSystem.Instance.offlineMgr = offline;

        AwayFor(3600);
        // A full second of frames is well past the 0.2 s delay, so a check that was merely late
        // would be caught.
        _session.Loop.StepFrames(60);

        Assert.Equal(0, offline.Checks);
    }

    [Fact]
    public void TheFirstStart_ChecksOfflineIncomeOfAPlayerPastTheTutorial()
    {
        // Stored before the boot because the start-up reads the tutorial index from the
        // preferences.
        GamePrefsHelper.Instance.SetPlayerNewGuideIndex(-1);
        var recorder = NotificationRecorder.Listen("OFFLINE_VIEW_INIT");

        Boot();
        // The check is due 0.2 s after the start; the board's offline manager is swapped for a fake before then.
        var offline = new FakeOffline(1200);
        MergeSystem.Instance.offlineMgr = offline;
        _session.Loop.StepFrames(15);

        Assert.Equal(1, offline.Checks);
        Assert.Equal(1200, recorder.Received.Single().Body);
    }

    [Fact]
    public void Pause_SavesTheGame()
    {
        Boot();
        // The amount is changed in memory alone; it can reach the file that SavedGold reads only
        // through the save on pause.
        GameGlobalData.gold = 12345;

        _session.Loop.RaisePause(true);

        Assert.Equal("12345", SavedGold());
    }

    [Fact]
    public void Quit_SavesTheGame()
    {
        Boot();
        GameGlobalData.gold = 777;

        _session.Loop.RaiseQuit();

        Assert.Equal("777", SavedGold());
    }

    [Fact]
    public void ClosingTheWindow_QuitsThroughTheGame_AndTheQuitSaves()
    {
        Boot();
        GameGlobalData.gold = 4242;
        Assert.NotNull(_session.Loop.Lifecycle.CloseRequested);

        // The request marks the loop for quitting with exit code 0, and the test then raises the
        // quit event by hand, as no frame runs here.
        _session.Loop.RequestClose();
        Assert.True(_session.Loop.QuitRequested);
        Assert.Equal(0, _session.Loop.ExitCode);
        _session.Loop.RaiseQuit();

        Assert.Equal("4242", SavedGold());
    }

    [Fact]
    public void AFocusChange_DoesNothing()
    {
        Boot();
        var recorder = NotificationRecorder.Listen("MAIN_LOGIN_Background");

        _session.Loop.RaiseFocus(false);
        _session.Loop.RaiseFocus(true);

        Assert.Empty(recorder.Received);
    }

    [Fact]
    public void ATouch_StartsTheIdleHintCountAgain()
    {
        var pointer = new Skyvane.Engine.Input.ScriptedPointer();
        _session.Loop.Input.Source = pointer;
        Boot();
        // The count runs only while an equal pair stands on the bare board.
        MergeSystem.Instance.SpawnNewTarget(1);
        UIViewManager.Instance.HideView<Skyvane.Features.NewPlayerGuideView>();
        // About 3.3 seconds of frames without a touch must bring the count to at least 3, so the
        // later 0 proves a reset.
        _session.Loop.StepFrames(200);
        Assert.True(WaitGuideManager.Instance.count >= 3);

        pointer.Press(new Microsoft.Xna.Framework.Vector2(500f, 500f));
        // The scripted press is noticed when the loop next reads its input, so one frame has to
        // run.
        _session.Loop.Step(1f / 60f);

        Assert.Equal(0, WaitGuideManager.Instance.count);
    }

    [Theory]
    [InlineData("1767225600.5", 1767225600.5)]
    [InlineData("42", 42d)]
    [InlineData("", 9d)]
    [InlineData(null, 9d)]
    [InlineData("soon", 9d)]
    [InlineData("1,5", 9d)]
    public void ServerTime_IsReadInTheInvariantForm_AndTextThatIsNoNumberIsIgnored(string? text, double expected)
    {
        var manager = Boot();
        // The value 9 marks "unchanged": rows with empty, missing or unreadable text must leave it
        // alone.
        GameGlobalData.serverTime = 9;
        var culture = CultureInfo.CurrentCulture;
        // German number format swaps the roles of point and comma. Parsing by the current culture
        // would accept "1,5" as 1.5 and read the point in "1767225600.5" as a group separator, so
        // both rows would fail.
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("de-DE");
        try
        {
            manager.GetServerTimeCallback(text);
        }
        finally
        {
            // Restored even when the call throws, so that the German format does not leak into
            // code that runs later.
            CultureInfo.CurrentCulture = culture;
        }

        Assert.Equal(expected, GameGlobalData.serverTime);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void TheAdNetworksStartReport_MakesTheAdsReadyOnlyWhenItSucceeded(bool success, bool ready)
    {
        // Cleared first, so the successful row has to switch it on and the failed row has to leave
        // it off.
        GameGlobalData.InitAd = false;
        using var capture = Log.Capture();

        GameManager.OnAdInit(success, "no fill");

        Assert.Equal(ready, GameGlobalData.InitAd);
        Assert.Equal(!success, capture.Contains("no fill"));
    }

    /// <summary>
    /// Opens a second store on the preferences file, so the value comes from disk and not from the
    /// running game's memory. A missing key gives "none", which no expected amount equals.
    /// </summary>
    private string SavedGold()
    {
        var store = new PreferencesStore(_session.PrefsPath);
        return store.GetString("GameGold", "none");
    }

    /// <summary>
    /// Answers at once with a fixed number of seconds and counts the calls, so a test can tell when
    /// a check ran and which value it delivered.
    /// </summary>
    private sealed class FakeOffline : OfflineMgr
    {
        private readonly int _seconds;

        public FakeOffline(int seconds)
            : base(new OfflineSetting())
        {
            _seconds = seconds;
        }

        public int Checks { get; private set; }

        public override void CheckOfflineEarning(Action<int> onComplete)
        {
            Checks++;
            onComplete(_seconds);
        }
    }
}
