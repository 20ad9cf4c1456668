/*
 * Checks the smaller feature managers through their singletons: defaults and saving, the notice
 * broadcast, the daily refresh, the rating prompt and the auto merge pause. Saved values travel
 * through GameDataManager, with InitData loading them and SaveData writing them, and a reset of
 * the statics in between stands for a new launch. Timed behaviour is driven by stepping the
 * session loop or moving its clock, and notifications are caught by a recorder or a mediator
 * registered beforehand.
 */
using Mossgrove;
using Skyvane.Data;
using Skyvane.Features;
using Skyvane.Merge;
using Skyvane.Tests.Core;

namespace Skyvane.Tests.Features;

/// <summary>
/// Classes in one xUnit collection do not run in parallel with each other, which matters here
/// because the managers and GameGlobalData are shared static state.
/// </summary>
[Collection(GameCollection.Name)]
public sealed class FeatureManagerTests : IDisposable
{
    private readonly GameTestSession _session = GameTestReset.Fresh();

    public void Dispose() => _session.Dispose();

    private static IPrefsStore Prefs => GamePrefsHelper.Instance.Prefs;

    [Fact]
    public void AFreshInstall_StartsTheFeaturesFromTheirDefaults()
    {
        GameDataManager.Instance.InitData();

        Assert.Equal(0, SignInManager.Instance.signinDays);
        Assert.Equal(0d, SignInManager.Instance.signinTime);
        Assert.Equal(0, VipManager.Instance.vipLv);
        Assert.Equal(1, GradeManager.Instance.isFirstFinishGoldLv);
        Assert.Equal(1, GradeManager.Instance.isFirstFinishEndlessLv);
        Assert.Equal(1, LuckDrawManager.Instance.luckDrawFree);
        Assert.Equal(0, MergeAutoManager.Instance.autoMergeTimes);
        Assert.Equal(0, AirdropManager.Instance.lastAirDrop);
        Assert.Equal(0d, TimeRefreshTask.refreshTime);
        Assert.False(NoticeManager.Instance.IsShow(NoticeManager.NoticeType.SignIn));
    }

    [Fact]
    public void TheSavePoint_WritesTheFeatures_AndTheNextLaunchReadsThemBack()
    {
        GameDataManager.Instance.InitData();
        // The fields whose defaults are checked in the fresh install test get a different value
        // here, so one left out of the save or the load would show.
        SignInManager.Instance.signinDays = 4;
        // The fraction shows that the time is stored without rounding to whole seconds. A quarter
        // is exact in binary, so plain equality is enough.
        SignInManager.Instance.signinTime = 1767225600.25;
        VipManager.Instance.vipProgress = 30;
        VipManager.Instance.vipLv = 2;
        GradeManager.Instance.isFirstFinishGoldLv = 0;
        LuckDrawManager.Instance.luckDrawFree = 0;
        MergeAutoManager.Instance.autoMergeTimes = 3;

        GameDataManager.Instance.SaveData();
        // Forgets the values in memory, so that InitData can only get them from the store.
        GameTestReset.ResetStatics();
        GameDataManager.Instance.InitData();

        Assert.Equal(4, SignInManager.Instance.signinDays);
        Assert.Equal(1767225600.25, SignInManager.Instance.signinTime);
        Assert.Equal(30, VipManager.Instance.vipProgress);
        Assert.Equal(2, VipManager.Instance.vipLv);
        Assert.Equal(0, GradeManager.Instance.isFirstFinishGoldLv);
        Assert.Equal(0, LuckDrawManager.Instance.luckDrawFree);
        Assert.Equal(3, MergeAutoManager.Instance.autoMergeTimes);
    }

    [Fact]
    public void TheNotices_AreBroadcastEverySecond_InTypeOrder()
    {
        var recorder = NotificationRecorder.Listen("NOTICE_SHOW", "NOTICE_SHOW_CLOSE");
        NoticeManager.Instance.Init();
        // A second Init must not start a second broadcast, which would turn the 10 notices counted
        // below into 20.
        NoticeManager.Instance.Init();

        // Eight frames of 0.25 seconds make two seconds, and so two broadcasts.
        _session.Loop.StepFrames(2 * 4, 0.25f);

        Assert.Equal(2, NoticeManager.Instance.times);
        // A type is announced with one name or the other, so the two counts are added: five types
        // over two broadcasts.
        Assert.Equal(10, recorder.Count("NOTICE_SHOW") + recorder.Count("NOTICE_SHOW_CLOSE"));
        // GetValues returns the types in ascending order of value, and the first five bodies have
        // to follow it.
        Assert.Equal(Enum.GetValues<NoticeManager.NoticeType>().Cast<object>(), recorder.Received.Take(5).Select(r => r.Body));
    }

    [Fact]
    public void TheNoticeBroadcast_AllocatesNothing_OnceWarm()
    {
        var counter = new NoticeCounter();
        ApplicationFacade.Instance.RegisterMediator(counter);
        NoticeManager.Instance.Init();
        // One second of warm-up, so that the cost of the first broadcast falls outside the
        // measured windows.
        _session.Loop.StepFrames(4, 0.25f);

        // A real allocation per broadcast shows in every window; a one-off of the runtime on a busy machine in one at
        // most, so the quietest of three counts.
        long quietest = long.MaxValue;
        // A window without allocation settles the matter, so the loop stops early there.
        for (int window = 0; window < 3 && quietest != 0; window++)
        {
            // This counter covers the current thread only, so allocations on other threads do not
            // disturb it.
            long before = GC.GetAllocatedBytesForCurrentThread();
            _session.Loop.StepFrames(20 * 4, 0.25f);
            quietest = Math.Min(quietest, GC.GetAllocatedBytesForCurrentThread() - before);
        }

        // Guards against passing because nothing was sent. Even if the loop stops after one
        // window, 5 warm-up notices and 20 times 5 measured ones make 105.
        Assert.True(counter.Received >= 100);
        // 100 notices a window: one small object each would be about 4 KB.
        Assert.True(quietest < 1024, $"{quietest} bytes over 100 notices");
    }

    /// <summary>Counts the notices without keeping them, so that it allocates nothing itself.</summary>
    private sealed class NoticeCounter() : Skyvane.Engine.Mvc.Mediator("NoticeCounter")
    {
        private static readonly string[] Interests = { "NOTICE_SHOW", "NOTICE_SHOW_CLOSE" };

        public int Received;

        public override IEnumerable<string> ListNotificationInterests() => Interests;

        public override void HandleNotification(Skyvane.Engine.Mvc.INotification notification) => Received++;
    }

    [Fact]
    public void TheDailyRefresh_HappensOnceADay()
    {
        var task = TimeRefreshTask.Instance;
        GameGlobalData.endlessLevelFreeCount = 2;

        // The first call returns false and leaves the count of 2 alone. After it the store holds
        // the refresh time as text in whole seconds.
        Assert.False(task.DoRefresh());
        Assert.Equal(2, GameGlobalData.endlessLevelFreeCount);
        Assert.Equal(PrefsText.Integer((long)TimeRefreshTask.refreshTime), Prefs.GetString(TimeRefreshTask.DayRefreshTimeKey, ""));

        // Three days away reset once, straight to the latest day boundary; the next launch resets nothing.
        double first = TimeRefreshTask.refreshTime;
        _session.Clock.AdvanceSeconds(3 * 86400);
        Assert.True(task.DoRefresh());
        Assert.Equal(0, GameGlobalData.endlessLevelFreeCount);
        // One call covers the whole absence, moving the time by 259200 seconds rather than by a
        // day per call, which is why the call after it finds nothing to do.
        Assert.Equal(first + 3 * 86400, TimeRefreshTask.refreshTime);
        Assert.False(task.DoRefresh());
    }

    /// <summary>
    /// Only the first row meets all the conditions. Each of the others changes one of them: the
    /// level id, the rating already given, or the empty link.
    /// </summary>
    [Theory]
    [InlineData(14, false, "https://store.example/skyvane", true)]
    [InlineData(13, false, "https://store.example/skyvane", false)]
    [InlineData(14, true, "https://store.example/skyvane", false)]
    [InlineData(14, false, "", false)]
    public void TheRatingPrompt_OpensAfterTheFifteenthVirusLevelWon_UnlessRatedOrWithoutAStoreLink(
        int venomLevelId, bool rated, string storeLink, bool opens)
    {
        GameGlobalData.venomLevelID = venomLevelId;
        GameGlobalData.gradeGP = rated;
        GameGlobalData.GARDE_URL = storeLink;
        GradeManager.Instance.winLv = true;
        var recorder = NotificationRecorder.Listen("GRADE_VIEW_INIT");

        GradeManager.Instance.GradeShowWin();

        Assert.Equal(opens ? 1 : 0, recorder.Received.Count);
        // The win flag is used up by the call whether or not the prompt opened.
        Assert.False(GradeManager.Instance.winLv);
    }

    [Fact]
    public void AutoMerge_PausesAndResumesWithItsInterval()
    {
        var auto = MergeAutoManager.Instance;
        auto.ResumAuto();
        // A value other than 0, so that the last check proves ResumAuto cleared the time already
        // gathered.
        auto.gap = 1f;
        auto.PauseAuto();
        Assert.False(auto.auto);

        auto.ResumAuto();
        Assert.True(auto.auto);
        Assert.Equal(1.7f, auto.GAP);
        Assert.Equal(0f, auto.gap);
    }
}
