/*
 * Moves the test clock across days and time zones to check what depends on the local date: the
 * sign-in, the daily reset and the red dots. At sets the clock from a local time and an offset,
 * and the tests then advance it or set saved stamps relative to it. Signing in returns the day of
 * the cycle, or -1 when today is already claimed. Stamps have to be computed after At, since they
 * are read from the same clock. The last test repeats a claim through the popup with scripted
 * touches.
 */
using Mossgrove;
using Skyvane.Data;
using Skyvane.Features;
using Skyvane.Merge;
using Skyvane.Tests.Core;

namespace Skyvane.Tests.Features;

/// <summary>The 7-day sign-in across days, time zones and clocks set back, and the daily reset after days away.</summary>
[Collection(GameCollection.Name)]
public sealed class SignInTests : IDisposable
{
    private readonly GameTestSession _session = GameTestReset.Fresh(loadTables: false);

    public void Dispose() => _session.Dispose();

    private static SignInManager SignIn => SignInManager.Instance;

    private void At(int year, int month, int day, int hour, int minute, double offsetHours)
    {
        _session.Clock.LocalOffset = TimeSpan.FromHours(offsetHours);
        // The arguments are local time, so the offset is taken off to get UTC: 10:00 at +8 is
        // stored as 02:00.
        _session.Clock.SetUtc(new DateTime(year, month, day, hour, minute, 0, DateTimeKind.Utc) - TimeSpan.FromHours(offsetHours));
    }

    /// <summary>
    /// The claim at 10:00 in UTC+8 is 02:00 UTC. Fifteen hours later it is 01:00 on the next local
    /// day but 17:00 on the same UTC day, so a check by UTC date would wrongly refuse the claim.
    /// The rows with the clock set back leave the stamp in the future, which has to count as signed
    /// or a player could claim again by turning the clock back.
    /// </summary>
    public static TheoryData<string, double, int, int, int, bool> SecondClaimCases => new()
    {
        // case, time zone (hours), hours after a claim at 10:00 local, then local minute shift, expected: signed
        { "later the same day", 0, 13, 0, 0, true },
        { "just before midnight", 8, 13, 59, 0, true },
        { "just after midnight", 8, 14, 1, 0, false },
        { "01:00 at UTC+8 is still yesterday in UTC", 8, 15, 0, 0, false },
        { "07:59 at UTC+8, the next local day", 8, 21, 59, 0, false },
        { "a day later", -5, 24, 0, 0, false },
        { "clock set back a day", 0, -24, 0, 0, true },
        { "clock set back an hour", 8, -1, 0, 0, true },
    };

    [Theory]
    [MemberData(nameof(SecondClaimCases))]
    public void AClaim_CountsForTheLocalDay_AndAStampInTheFutureCountsAsToday(string name, double zone, int hours, int minutes,
        int unused, bool signed)
    {
        _ = name;
        _ = unused;
        At(2026, 3, 10, 10, 0, zone);
        Assert.Equal(1, SignIn.Signin(1));
        Assert.True(SignIn.IsSignIn());

        _session.Clock.AdvanceSeconds(hours * 3600d + minutes * 60d);

        Assert.Equal(signed, SignIn.IsSignIn());
        // The second claim continues the cycle with day 2 when the day has changed, and is refused
        // with -1 otherwise.
        Assert.Equal(signed ? -1 : 2, SignIn.Signin(1));
    }

    [Fact]
    public void SevenDays_PayTheirDiamonds_ThenAFreshCycleStartsAtFour()
    {
        At(2026, 3, 10, 9, 0, 8);
        var paid = NotificationRecorder.Listen("DIAMOND_UPDATE_ANIM");
        for (int day = 1; day <= 7; day++)
        {
            // The argument multiplies the pay. Day 3 is worth 10 and is claimed here with 2, which
            // gives the 20 in the list below.
            Assert.Equal(day, SignIn.Signin(day == 3 ? 2 : 1));
            // A second claim on the same day is refused, and the seven payments counted below show
            // that it pays nothing either.
            Assert.Equal(-1, SignIn.Signin(1));
            _session.Clock.AdvanceSeconds(86400);
        }
        Assert.Equal(new double[] { 4, 6, 20, 12, 14, 16, 20 }, paid.Received.Select(r => ((CoinAnimArg)r.Body!).value));
        // The day after the seventh claim the count is back at 0, so the next claim is day 1
        // again.
        Assert.Equal(0, SignIn.GetSignInDays());

        Assert.Equal(1, SignIn.Signin(1));
        Assert.Equal(4d, ((CoinAnimArg)paid.Received[^1].Body!).value);
    }

    /// <summary>
    /// The host's time is set to noon, so 100 seconds either way is the same day, and a full day
    /// earlier is yesterday.
    /// </summary>
    [Theory]
    [InlineData(100d, true)]
    [InlineData(-100d, true)]
    [InlineData(-86400d, false)]
    public void WithTheHostsTime_AClaimStampedAfterItCountsAsToday(double claimAfterServer, bool signed)
    {
        At(2026, 3, 10, 12, 0, 0);
        GameGlobalData.serverTime = MergeUtils.GetUnixTime();
        SignIn.signinTime = GameGlobalData.serverTime + claimAfterServer;

        Assert.Equal(signed, SignIn.IsSignIn());
    }

    /// <summary>
    /// From 15:00 the next midnight is 9 hours away, or 0.375 of a day, so 0.3 stays on the same
    /// day and 0.5 crosses it. After 1.9 days it is 12:36 on the second day, so the reset moment
    /// moves by two. However many midnights were missed, there is one reset, and a clock set back
    /// changes nothing.
    /// </summary>
    [Theory]
    [InlineData(0.3, false, 0)]
    [InlineData(0.5, true, 1)]
    [InlineData(1.0, true, 1)]
    [InlineData(1.9, true, 2)]
    [InlineData(10.2, true, 10)]
    [InlineData(-3.0, false, 0)]
    // Day 0 is 15:00 local at UTC+8; its reset moment is that day's local midnight.
    public void TheDailyReset_MovesToTheLatestMidnight_AfterDaysAway(double daysAway, bool resets, int daysMoved)
    {
        At(2026, 3, 10, 15, 0, 8);
        GameGlobalData.endlessLevelFreeCount = 2;
        // The first call only sets the reset moment to today's midnight; it reports no reset and
        // leaves the used count alone.
        Assert.False(TimeRefreshTask.Instance.DoRefresh());
        double first = TimeRefreshTask.refreshTime;
        Assert.Equal(SignInManager.LocalDayStart(MergeUtils.GetUnixTime()), first);

        _session.Clock.AdvanceSeconds(daysAway * 86400d);

        Assert.Equal(resets, TimeRefreshTask.Instance.DoRefresh());
        Assert.Equal(resets ? 0 : 2, GameGlobalData.endlessLevelFreeCount);
        Assert.Equal(first + daysMoved * 86400d, TimeRefreshTask.refreshTime);
        // The moment has already moved on, so asking again on the same day must not reset twice.
        Assert.False(TimeRefreshTask.Instance.DoRefresh());
        // The moment is also saved, as whole seconds in text, so it outlasts the running game.
        Assert.Equal(PrefsText.Integer((long)TimeRefreshTask.refreshTime),
            GamePrefsHelper.Instance.Prefs.GetString(TimeRefreshTask.DayRefreshTimeKey, ""));
    }

    /// <summary>
    /// The expected values follow the order of the notice types. The sign-in dot shows while today
    /// is unclaimed, the wheel dot while any spin is left, and the task dot while a task can be
    /// claimed.
    /// </summary>
    public static TheoryData<string, bool, int, bool, bool[]> NoticeCases => new()
    {
        // case, signed today, wheel spins left, a task to claim, expected: sign-in, wheel, weapon, task, map
        { "a fresh day", false, 3, false, new[] { true, true, false, false, false } },
        { "all done", true, 0, false, new[] { false, false, false, false, false } },
        { "a task finished", true, 0, true, new[] { false, false, false, true, false } },
        { "one spin back", true, 1, false, new[] { false, true, false, false, false } },
    };

    [Theory]
    [MemberData(nameof(NoticeCases))]
    public void TheRedDots_FollowTheStateOfEachFeature(string name, bool signed, int spins, bool task, bool[] expected)
    {
        _ = name;
        At(2026, 3, 10, 12, 0, 8);
        if (signed) SignIn.Signin(1);
        GameGlobalData.luckDrawFreeCount = spins;
        GameGlobalData.FinishTaskTips = task;
        var recorder = NotificationRecorder.Listen("NOTICE_SHOW", "NOTICE_SHOW_CLOSE");

        NoticeManager.Instance.CheckAndShow();

        // Each type sends exactly one message, show or close, so a dot that no longer applies is
        // taken down as well.
        Assert.Equal(expected.Select(on => on ? "NOTICE_SHOW" : "NOTICE_SHOW_CLOSE"), recorder.Received.Select(r => r.Name));
        Assert.Equal(expected, Enum.GetValues<NoticeManager.NoticeType>().Select(NoticeManager.Instance.IsShow));
    }

    [Fact]
    public void ThePopup_ClaimsToday_ThenShowsItClaimed_AndReopensTheSameWay()
    {
        TestBoot.ToMainScreen(_session);
        var touch = new Skyvane.Tests.Platform.ScriptedTouch(_session.Loop);
        At(2026, 3, 10, 12, 0, 8);
        // Two days are claimed and the last stamp is exactly a day old, so day 3, at index 2, is
        // the one open now.
        SignIn.signinDays = 2;
        SignIn.signinTime = MergeUtils.GetUnixTime() - 86400;
        GameGlobalData.diamond = 0;
        UIViewManager.Instance.ShowViewCallBack<SignInView>(SignInMediator.INIT, null);
        _session.Loop.StepFrames(40);
        var view = UIViewManager.Instance.GetView<SignInView>()!.Root!.GetComponent<SignInComponent>()!;
        // Reads the marks afresh at each call, so it can be compared before and after the claim.
        bool[] Got() => view.got.Select(g => g.ActiveSelf).ToArray();
        Assert.Equal(new[] { true, true, false, false, false, false, false }, Got());
        Assert.True(view.showcur[2].ActiveSelf);
        Assert.True(view.imgBg[2].GameObject.ActiveSelf);
        Assert.True(view.btnGet!.GameObject.ActiveSelf);
        Assert.False(view.btnGot!.ActiveSelf);

        touch.Tap(view.btnGet);
        // The frames let the claim play out before the balance is read; day 3 without a multiplier
        // pays 10.
        _session.Loop.StepFrames(120);

        Assert.Equal(new[] { true, true, true, false, false, false, false }, Got());
        Assert.False(view.btnGet.GameObject.ActiveSelf);
        Assert.False(view.ads!.GameObject.ActiveSelf);
        Assert.True(view.btnGot.ActiveSelf);
        Assert.Equal(10f, GameGlobalData.diamond);

        touch.Tap(view.close!);
        Assert.False(UIViewManager.Instance.GetView<SignInView>()!.IsShow);
        Assert.False(UIViewManager.Instance.SpriteMark!.ActiveSelf);
        UIViewManager.Instance.ShowViewCallBack<SignInView>(SignInMediator.INIT, null);
        _session.Loop.StepFrames(40);
        // Reopening must build the claimed state from the saved data, not offer the day again.
        Assert.Equal(new[] { true, true, true, false, false, false, false }, Got());
        Assert.True(view.btnGot.ActiveSelf);
    }
}
