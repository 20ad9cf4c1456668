/*
 * Drives AdManager against a FakeAdapter to pin down who gets an answer for a video, when, and on
 * which thread. SetUp registers the units and installs the adapter; a test then shows a video and
 * lets the adapter report a close or an error. Such reports are only queued, and take effect when
 * the session's loop is stepped, so assertions made before a step check that nothing has happened
 * yet. Answers given in test mode or for a video that cannot be shown need no step.
 */
using Mossgrove;
using Skyvane.Data;
using Skyvane.Engine.Logging;
using Skyvane.Platform.Ads;
using Skyvane.Platform.Analytics;
using Skyvane.Tests.Core;

namespace Skyvane.Tests.Platform.Ads;

[Collection(GameCollection.Name)]
public sealed class AdManagerTests : IDisposable
{
    private const string Placement = DataAnalysisConfig.VEDIO_TYPE_SPEED_UP;

    private readonly GameTestSession _session = GameTestReset.Fresh(loadTables: false);
    private readonly FakeAdapter _adapter = new();

    public AdManagerTests()
    {
        // The analytics file is cleared after Init so that a test counts only the events it causes
        // itself.
        AnalyzeSdk.Instance.Init();
        AnalyticsFile.Clear();
    }

    private static string Unit => GameGlobalData.AD_VEDIO;

    private static string Unit2 => GameGlobalData.AD_VEDIO2;

    public void Dispose() => _session.Dispose();

    /// <summary>
    /// The checks run in the order of the columns and the first that fails decides. Test mode says
    /// yes even with nothing loaded; a network not started or a unit not registered says no without
    /// an event; only the last two rows reach the adapter and are counted.
    /// </summary>
    [Theory]
    // test mode, network started, unit registered, video loaded → answer, analytics event
    [InlineData(true, false, false, false, true, null)]
    [InlineData(false, false, true, true, false, null)]
    [InlineData(false, true, false, true, false, null)]
    [InlineData(false, true, true, false, false, "ShowVideoAndNoFill")]
    [InlineData(false, true, true, true, true, "LoadVideoAndFill")]
    public void IsLoad_AnswersThroughItsSteps_AndCountsOnlyTheQuestionsThatReachTheNetwork(
        bool test, bool started, bool registered, bool loaded, bool expected, string? analyticsEvent)
    {
        var ads = AdManager.Instance;
        ads.isTest = test;
        // Leaving Unit out while Unit2 stays registered makes the lookup fail for the asked unit
        // alone.
        if (!test) SetUp(registered ? new[] { Unit, Unit2 } : new[] { Unit2 }, started);
        _adapter.Loaded = loaded;
        using var capture = Log.Capture();

        bool answer = ads.IsLoad(Unit, Placement);

        Assert.Equal(expected, answer);
        var names = AnalyticsFile.Names(UmSdk.SinkName);
        if (analyticsEvent == null) Assert.Empty(names);
        else Assert.Equal(new[] { analyticsEvent }, names);
        var line = AnalyticsFile.Read().FirstOrDefault(l => l.Name == analyticsEvent);
        if (line != null) Assert.Equal("path@" + Placement, line.ArgText.Split(',').Last());
        // The message belongs to the third row only: test mode and a network not started both
        // return before the unit is looked up.
        Assert.Equal(!test && started && !registered, capture.Contains("IsLoad is not contain:" + Unit + ", path : " + Placement));
    }

    [Fact]
    public void TestMode_GrantsBeforeShowVideoReturns_WithoutNotificationOrEvent()
    {
        var recorder = NotificationRecorder.Listen("Video_Close");
        AdManager.Instance.isTest = true;
        var answers = new List<bool>();

        // No SetUp has run, so neither an adapter nor a registered unit is needed here. The second
        // call shows that a null callback is accepted.
        AdManager.Instance.ShowVideo("never-registered", Placement, answers.Add);
        AdManager.Instance.ShowVideo(Unit, Placement, null);

        Assert.Equal(new[] { true }, answers);
        // Two frames would bring out anything that had been queued.
        _session.Loop.StepFrames(2);
        Assert.Empty(recorder.Received);
        Assert.Empty(AnalyticsFile.Names(UmSdk.SinkName));
    }

    [Fact]
    public void AClose_PaysOnce_OnTheMainThread_AndAsksForTheNextVideo()
    {
        SetUp(new[] { Unit, Unit2 });
        var recorder = NotificationRecorder.Listen("Video_Close");
        var answers = new List<bool>();
        AdManager.Instance.ShowVideo(Unit, Placement, answers.Add);
        Assert.Equal(new[] { (Unit, Placement) }, _adapter.Shows);

        _adapter.Close(Unit, true);
        Assert.Empty(answers);
        _session.Loop.Step(1f / 60f);
        // A repeated close, and a close of the other unit with nothing waiting, pay nothing.
        _adapter.Close(Unit, true);
        _adapter.Close(Unit2, true);
        _session.Loop.Step(1f / 60f);

        Assert.Equal(new[] { true }, answers);
        var body = Assert.IsType<object[]>(Assert.Single(recorder.Received).Body);
        Assert.Equal(new object[] { Unit, true }, body);
        Assert.True(VideoCommand.lastVideoTime > 0);
        // Three closes ask for three loads, one for the unit of each, although only the first
        // close had a callback to pay and sent Video_Close.
        Assert.Equal(new[] { Unit, Unit, Unit2 }, _adapter.Loads);
    }

    [Fact]
    public void TheCallbackIsTakenWhenTheCloseIsReported_NotWhenItsStepRuns()
    {
        SetUp(new[] { Unit, Unit2 });
        var first = new List<bool>();
        var second = new List<bool>();
        AdManager.Instance.ShowVideo(Unit2, DataAnalysisConfig.VEDIO_TYPE_REVIVE, first.Add);

        _adapter.Close(Unit2, false);
        // This show comes between the report and the step that handles it. If the callback were
        // looked up in the step, the second list would receive the false meant for the first.
        AdManager.Instance.ShowVideo(Unit, Placement, second.Add);
        _session.Loop.Step(1f / 60f);

        Assert.Equal(new[] { false }, first);
        Assert.Empty(second);
        _adapter.Close(Unit, true);
        _session.Loop.Step(1f / 60f);
        Assert.Equal(new[] { true }, second);
    }

    [Fact]
    public void ALaterShow_ReplacesTheWaitingCallbackOfBothUnits_AndTheReplacedOneHearsFalse()
    {
        SetUp(new[] { Unit, Unit2 });
        var first = new List<bool>();
        var latest = new List<bool>();
        AdManager.Instance.ShowVideo(Unit2, DataAnalysisConfig.VEDIO_TYPE_REVIVE, first.Add);
        AdManager.Instance.ShowVideo(Unit, Placement, latest.Add);

        // The close names Unit2, yet the callback given with Unit is paid: the units share one
        // waiting callback, and the later show has taken its place.
        _adapter.Close(Unit2, true);
        _session.Loop.Step(1f / 60f);

        Assert.Equal(new[] { false }, first);
        Assert.Equal(new[] { true }, latest);
    }

    [Fact]
    public void ACloseReportedOnAnotherThread_RunsItsCallbackOnTheMainThread()
    {
        SetUp(new[] { Unit, Unit2 });
        int mainThread = Environment.CurrentManagedThreadId;
        int ranOn = -1;
        AdManager.Instance.ShowVideo(Unit, Placement, _ => ranOn = Environment.CurrentManagedThreadId);

        // Wait ends each report before the checks below, and the loop has not moved, so -1 still
        // means the callback has not run.
        Task.Run(() => _adapter.Close(Unit, true)).Wait();
        Task.Run(() => _adapter.Error(Unit2)).Wait();
        Assert.Equal(-1, ranOn);
        Assert.Empty(_adapter.Loads);

        _session.Loop.Step(1f / 60f);

        Assert.Equal(mainThread, ranOn);
        // The close loads its unit at once, while the error on Unit2 only starts the reload timer.
        Assert.Equal(new[] { Unit }, _adapter.Loads);
        Assert.NotNull(Action.requestLoadTimer);
    }

    /// <summary>
    /// Each error starts the wait again. The second comes 5 s after the first, so 14 s later the
    /// first is 19 s old and still nothing has loaded; 62 more frames pass the 15 s of the second.
    /// </summary>
    [Fact]
    public void ErrorsWithin15Seconds_LeaveOneReload_15ScaledSecondsAfterTheLast()
    {
        SetUp(new[] { Unit, Unit2 });
        _adapter.Error(Unit);
        _session.Loop.StepFrames(300);
        _adapter.Error(Unit);
        _session.Loop.Step(1f / 60f);
        // The timer is kept here because the field is null again once the reload has run.
        var pending = Action.requestLoadTimer;

        _session.Loop.StepFrames(14 * 60);
        Assert.Empty(_adapter.Loads);
        _session.Loop.StepFrames(62);

        Assert.Equal(new[] { Unit }, _adapter.Loads);
        Assert.Null(Action.requestLoadTimer);
        Assert.Equal(15f, pending!.Duration);
        Assert.False(pending.UsesRealTime);
    }

    /// <summary>
    /// The true row has a registered unit but no adapter; the false row has an adapter but asks for
    /// a unit that was not registered.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AVideoThatCannotBeShown_AnswersFalseAtOnce(bool noAdapter)
    {
        var ads = AdManager.Instance;
        ads.InitSdk("k", "s", "c", "u");
        ads.InitVideo<AdVideoAction>(new[] { Unit });
        if (!noAdapter) ads.UseAdapter(_adapter, null);
        var answers = new List<bool>();
        using var capture = Log.Capture();

        ads.ShowVideo(noAdapter ? Unit : "unknown-unit", Placement, answers.Add);

        Assert.Equal(new[] { false }, answers);
        Assert.Empty(_adapter.Shows);
    }

    [Fact]
    public void SetUpOutOfOrder_AndAUnitTwice_AreLoggedAndChangeNothing()
    {
        var ads = AdManager.Instance;
        using var capture = Log.Capture();

        // Without InitSdk there are no ad arguments yet, so this call logs an error and registers
        // nothing.
        ads.InitVideo<AdVideoAction>(new[] { Unit });
        Assert.False(ads.HasAction(Unit));
        ads.InitSdk("k", "s", "c", "u");
        ads.InitVideo<AdVideoAction>(new[] { Unit });
        var first = ads.GetAction(Unit);
        // Unit is already taken and keeps its first action, while Unit2 in the same call is still
        // registered to the new one.
        var second = ads.CreateAdAction<AdVideoAction>(new[] { Unit, Unit2 });

        Assert.Contains("AdArgs参数为空,请先执行InitSdkID", capture.Errors);
        Assert.Contains("CreateAdAction is contain:" + Unit, capture.Errors);
        Assert.Same(first, ads.GetAction(Unit));
        Assert.Same(second, ads.GetAction(Unit2));
    }

    [Fact]
    public void AnUnknownAdapterType_LeavesNoAdapter_AndTheAdsNeverReady()
    {
        var ads = AdManager.Instance;
        ads.InitSdk("k", "s", "c", "u");
        bool called = false;

        ads.CreateSDK(7, (_, _) => called = true);

        Assert.Null(ads.Advertisement);
        Assert.False(called);
    }

    /// <summary>
    /// Looked up by Unit2, but units registered together share one action, so its timer also shows
    /// errors reported for Unit.
    /// </summary>
    private static AdVideoAction Action => (AdVideoAction)AdManager.Instance.GetAction(Unit2)!;

    /// <summary>
    /// The order matters: InitVideo needs the arguments from InitSdk, and Started must be set
    /// before UseAdapter, which runs the adapter's Init. That Init also stores the Args through
    /// which Close and Error report.
    /// </summary>
    private void SetUp(string[] units, bool started = true)
    {
        var ads = AdManager.Instance;
        ads.InitSdk("key", "secret", "channel", "um");
        ads.InitVideo<AdVideoAction>(units);
        _adapter.Started = started;
        ads.UseAdapter(_adapter, (success, _) => GameGlobalData.InitAd = success);
    }
}
