/*
 * Drives the daily tasks with a settable clock, from the drawing of a set to the payment of a
 * reward. DailyTaskHandle holds the set and its progress, GameGlobalData holds the time the set
 * expires, and the popup is worked through its mediator as a player would. A relaunch is imitated
 * by saving, resetting the statics and then calling InitData before Init, so that Init sees the
 * loaded set and can keep or replace it. The local time has to be set before Init, because the
 * expiry depends on it.
 */
using Skyvane.Data;
using Skyvane.Features;
using Skyvane.Merge;
using Skyvane.Tests.Core;
using Skyvane.Tests.Merge;

namespace Skyvane.Tests.Features;

/// <summary>The daily tasks: the draw at 05:00, progress and its announcements, and claims on the popup.</summary>
[Collection(GameCollection.Name)]
public sealed class DailyTaskTests : IDisposable
{
    private readonly GameTestSession _session = GameTestReset.Fresh();

    public void Dispose() => _session.Dispose();

    private static DailyTaskHandle Tasks => DailyTaskHandle.Instance;

    /// <summary>
    /// Takes a wall clock time in March 2026 at a fixed offset of eight hours and gives the clock
    /// the matching UTC time. For example, 05:00 on the 10th becomes 21:00 UTC on the 9th.
    /// </summary>
    private void LocalTime(int day, int hour, int minute, int second = 0)
    {
        _session.Clock.LocalOffset = TimeSpan.FromHours(8);
        _session.Clock.SetUtc(new DateTime(2026, 3, day, hour, minute, second, DateTimeKind.Utc) - TimeSpan.FromHours(8));
    }

    /// <summary>
    /// At exactly 05:00:00 the answer is a full day of 86400 seconds, not 0. After five o'clock the
    /// count runs past midnight: 23:30 leaves 1800 seconds of today plus five hours, 19800 in all.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, 5 * 3600)]
    [InlineData(4, 59, 59, 1)]
    [InlineData(5, 0, 0, 24 * 3600)]
    [InlineData(5, 0, 1, 24 * 3600 - 1)]
    [InlineData(23, 30, 0, 5 * 3600 + 1800)]
    public void GetTime_CountsToTheNextFiveInTheMorning(int hour, int minute, int second, int seconds)
    {
        LocalTime(10, hour, minute, second);

        Assert.Equal(seconds, Tasks.GetTime());
    }

    [Fact]
    public void ADraw_HoldsTheLoginTheRevivesThreeDifferentMiddleKindsAndTheLastTask_AndLastsTheDay()
    {
        LocalTime(10, 12, 0);
        GameDataManager.Instance.InitData();
        Tasks.Init();
        var kinds = Tasks.GetList().Select(t => t.type).ToArray();

        Assert.Equal(6, kinds.Length);
        Assert.Equal(DailyTaskType.DailyLogin, kinds[0]);
        Assert.Equal(DailyTaskType.Revive_3, kinds[1]);
        Assert.Equal(DailyTaskType.FinishTask_5, kinds[5]);
        Assert.Equal(3, kinds[2..5].Distinct().Count());
        // The middle kinds are checked by their numeric values, 3 to 7, since which three are
        // drawn varies.
        Assert.All(kinds[2..5], k => Assert.InRange((int)k, 3, 7));
        // The expiry is kept as ticks of local time, so it is compared with 05:00 directly and not
        // with its UTC equivalent.
        Assert.Equal(new DateTime(2026, 3, 11, 5, 0, 0).Ticks, GameGlobalData.TaskTime);
        Assert.Equal(1000f, Tasks.GetList()[0].rate);

        // A relaunch the same task day (before 05:00 the next morning) keeps the set and its progress.
        Tasks.AddProgress(DailyTaskType.Revive_3, 2);
        GameDataManager.Instance.SaveData();
        LocalTime(11, 4, 59);
        // Clearing the statics after the save means the set and its progress can only come back
        // from the saved data.
        GameTestReset.ResetStatics();
        GameDataManager.Instance.InitData();
        Tasks.Init();
        Assert.Equal(kinds, Tasks.GetList().Select(t => t.type));
        Assert.Equal(2, Tasks.GetList()[1].progress);

        // Saved while the old set is still valid. After the clock moves to 05:01 the loaded expiry
        // lies a minute in the past, so Init has to draw again.
        GameDataManager.Instance.SaveData();
        LocalTime(11, 5, 1);
        GameTestReset.ResetStatics();
        GameDataManager.Instance.InitData();
        Tasks.Init();
        // Index 1 is Revive_3 in any draw, so its progress can be compared across sets; the middle
        // places may hold other kinds.
        Assert.Equal(0, Tasks.GetList()[1].progress);
        Assert.Equal(new DateTime(2026, 3, 12, 5, 0, 0).Ticks, GameGlobalData.TaskTime);
    }

    [Fact]
    public void Completions_AreAnnounced_AndTheLastTaskCompletesOnceAtFive()
    {
        LocalTime(10, 12, 0);
        Tasks.Init();
        var tips = NotificationRecorder.Listen("TIP_VIEW_SHOW");
        var list = Tasks.GetList();

        Tasks.AddProgress(DailyTaskType.DailyLogin, 1);
        // The task is already finished, so this repeat neither announces nor counts. Three calls
        // therefore give two tips and a progress of 2 on the last task.
        Tasks.AddProgress(DailyTaskType.DailyLogin, 1);
        Tasks.AddProgress(DailyTaskType.Revive_3, 3);
        Assert.Equal(2, list[5].progress);
        Assert.Equal(2, tips.Received.Count);
        Assert.True(GameGlobalData.FinishTaskTips);

        // 5000 is enough to finish any of the middle kinds in one call. The last task goes from 2
        // to 5 and finishes too, so the tips rise by three plus one, from 2 to 6.
        foreach (var middle in list.Skip(2).Take(3)) Tasks.AddProgress(middle.type, 5000);
        Assert.True(list[5].isFinish);
        Assert.Equal(5, list[5].progress);
        Assert.Equal(6, tips.Received.Count);
        Assert.Contains(DailyTaskHandle.Title(list[5]), (string)tips.Received[^1].Body!);

        // A kind not among today's counts nothing.
        var absent = new[] { DailyTaskType.CoinReward_3, DailyTaskType.UpGrade_5, DailyTaskType.GetItem_20, DailyTaskType.PassLevel_5, DailyTaskType.Destroy_1000 }
            .First(k => list.All(t => t.type != k));
        // At most three of the five listed kinds can be in the set, so there is an absent one to
        // find.
        Tasks.AddProgress(absent, 100);
        Assert.Equal(6, tips.Received.Count);
        Assert.Equal(5, list[5].progress);
    }

    public static TheoryData<string, bool, string, int, bool> ClaimCases => new()
    {
        // case, video loaded, what the player does, times the reward paid, claimed
        { "no video: paid once at once", false, "tap", 1, true },
        { "offer taken once", true, "x1", 1, true },
        { "offer tripled by video", true, "video", 3, true },
        { "offer, then closed", true, "close", 0, false },
    };

    [Theory]
    [MemberData(nameof(ClaimCases))]
    public void ClaimingTheLoginTask_PaysOnce_OnlyWhileOffered(string name, bool videos, string action, int times, bool claimed)
    {
        _ = name;
        var kit = new BoardTestKit(_session);
        kit.Clear();
        LocalTime(10, 12, 0);
        Tasks.Init();
        // One step finishes the login task and raises FinishTaskTips, which opening the popup then
        // clears.
        Tasks.AddProgress(DailyTaskType.DailyLogin, 1);
        BoardTestKit.Videos(videos);
        GameGlobalData.gold = 0;
        GameGlobalData.diamond = 0;
        UIViewManager.Instance.ShowViewCallBack<DailyTaskView>(DailyTaskViewMediator.INIT, null);
        kit.Step(40);
        var view = UIViewManager.Instance.GetView<DailyTaskView>()!.Root!.GetComponent<DailyTaskViewComponent>()!;
        var mediator = (DailyTaskViewMediator)ApplicationFacade.Instance.RetrieveMediator(nameof(DailyTaskViewMediator))!;
        Assert.False(GameGlobalData.FinishTaskTips);

        view.taskList[0].btnReward!.button.OnClick.Invoke();
        // The offer panel opens only when a video is loaded; otherwise the button pays straight
        // away.
        Assert.Equal(videos, view.objAdGetRewardPanel!.ActiveSelf);
        // Each branch follows its action with a second click that must pay nothing, because the
        // offer is over by then. Taking the single reward and then clicking video must give 1
        // times the rate, not 4. The "tap" action has no branch, as the button has already done
        // all of it.
        switch (action)
        {
            case "x1":
                mediator.ClickSingle();
                mediator.ClickVideo();
                break;
            case "video":
                mediator.ClickVideo();
                mediator.ClickSingle();
                break;
            case "close":
                mediator.ClickClose();
                mediator.ClickVideo();
                break;
        }
        kit.Step(120);

        // Gold started at 0, so the total is the payout: with the login rate of 1000 the cases
        // give 1000, 1000, 3000 and 0.
        Assert.Equal((double)Tasks.GetList()[0].rate * times, GameGlobalData.gold);
        Assert.Equal(0f, GameGlobalData.diamond);
        Assert.Equal(claimed ? 1 : 0, Tasks.GetList()[0].rewardState);
        Assert.False(view.objAdGetRewardPanel.ActiveSelf);
        Assert.Equal(claimed, view.taskList[0].objGet!.ActiveSelf);
    }

    [Fact]
    public void TheCountdown_DrawsANewSetAtZero_AndStartsAgainFromTheNewTime()
    {
        // Two seconds before the set expires, so the countdown opens at 2 or, after the half
        // second of frames, at 1.
        LocalTime(11, 4, 59, 58);
        TestBoot.ToMainScreen(_session);
        Tasks.Init();
        UIViewManager.Instance.ShowViewCallBack<DailyTaskView>(DailyTaskViewMediator.INIT, null);
        _session.Loop.StepFrames(30, 1f / 60f);
        var mediator = (DailyTaskViewMediator)ApplicationFacade.Instance.RetrieveMediator(nameof(DailyTaskViewMediator))!;
        Assert.InRange(mediator.curTime, 1, 2);

        for (int s = 0; s < 5; s++)
        {
            // The clock and the loop are moved on together, one second each per pass: the clock in
            // one jump, the loop in four frames of 0.25 seconds.
            _session.Clock.AdvanceSeconds(1);
            _session.Loop.StepFrames(4, 0.25f);
        }

        // Five passes end near 05:00:03, so the new count has already lost a few seconds of its
        // 86400. An upper bound below the full day shows that it is running again.
        Assert.InRange(mediator.curTime, 24 * 3600 - 5, 24 * 3600 - 1);
        Assert.Equal(new DateTime(2026, 3, 12, 5, 0, 0).Ticks, GameGlobalData.TaskTime);
    }
}
