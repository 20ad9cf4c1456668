/*
 * Tests the wheel in three layers: the draw as plain arithmetic on the table's weights, the timer
 * that gives spins back, and a whole spin on the screen. The first two talk to the proxy directly
 * and set the shared game data it reads. The timer depends on both the clock and the running
 * frames, so a test that lets time pass has to advance the two together. The spin test loads a
 * table in which one sector holds all the weight, which makes the random result predictable.
 */
using Microsoft.Xna.Framework;
using Mossgrove;
using Skyvane.Data;
using Skyvane.Data.Tables;
using Skyvane.Features;
using Skyvane.Merge;
using Skyvane.Tests.Core;

namespace Skyvane.Tests.Features;

/// <summary>The lucky wheel: the weighted draw, the spins coming back over time, and a spin on the screen.</summary>
[Collection(GameCollection.Name)]
public sealed class LuckDrawTests : IDisposable
{
    private readonly GameTestSession _session = GameTestReset.Fresh();

    public void Dispose() => _session.Dispose();

    private static LuckDrawProxy Proxy => (LuckDrawProxy)ApplicationFacade.Instance.RetrieveProxy(nameof(LuckDrawProxy))!;

    private static LuckDrawStruct Row(int id, int weight, int type, double value) =>
        new() { ID = id, Name = "row" + id, Weight = weight, TypeId = type, ValueNum = value, PicName = "" };

    /// <summary>
    /// Sectors are zero-based. The weights 0, 10, 10, 5, 0, 5 add up to running sums of 0, 10, 20,
    /// 25, 25, 30. The number 10 stops at sector 1 and 11 goes on to sector 2. The number 26 passes
    /// sector 4, whose zero weight leaves the sum at 25, and stops at sector 5.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0, 10, 10, 5, 0, 5 }, 0, 0)]
    [InlineData(new[] { 0, 10, 10, 5, 0, 5 }, 1, 1)]
    [InlineData(new[] { 0, 10, 10, 5, 0, 5 }, 10, 1)]
    [InlineData(new[] { 0, 10, 10, 5, 0, 5 }, 11, 2)]
    [InlineData(new[] { 0, 10, 10, 5, 0, 5 }, 25, 3)]
    [InlineData(new[] { 0, 10, 10, 5, 0, 5 }, 26, 5)]
    [InlineData(new[] { 20, 25, 20, 10, 5, 20 }, 99, 5)]
    public void TheDraw_PicksTheFirstSectorWhoseRunningWeightReachesTheNumber(int[] weights, int r, int sector)
    {
        GameGlobalData.LuckDrawJson = weights.Select((w, i) => Row(i + 1, w, 1, 10)).ToArray();

        Assert.Equal(sector, Proxy.Pick(r));
        Assert.Equal(weights.Sum(), Proxy.Total);
    }

    /// <summary>
    /// A period is 300 seconds and three spins are the limit. After 420 seconds one spin is back
    /// and 120 seconds of the next period are used, which leaves 180. After 1200 seconds four would
    /// be due, but the cap holds at three and the timer stays off. A start in the future begins a
    /// full new period and gives no spin.
    /// </summary>
    public static TheoryData<string, int, double, int, double, bool> RefreshCases => new()
    {
        // case, spins left, seconds since the period began (negative: clock set back), spins then, seconds left, counting
        { "a minute into the period", 1, 60, 1, 240, true },
        { "exactly one period", 1, 300, 1, 0, true },
        { "twenty minutes, capped at three", 1, 1200, 3, 0, false },
        { "seven minutes with none left", 0, 420, 1, 180, true },
        { "clock set back", 1, -500, 1, 300, true },
        { "no time at all", 2, 0, 2, 300, true },
    };

    [Theory]
    [MemberData(nameof(RefreshCases))]
    public void Spins_ComeBackOneEveryFiveMinutes_EvenWhileAway(string name, int spins, double elapsed, int spinsAfter,
        double left, bool counting)
    {
        _ = name;
        GameGlobalData.luckDrawFreeCount = spins;
        // The saved time marks the start of the period, so a negative elapsed value puts it in the
        // future.
        GameGlobalData.luckDrawRefreshTime = MergeUtils.GetCurrentTimeStamp() - elapsed;

        Proxy.TimerPlay();

        Assert.Equal(spinsAfter, GameGlobalData.luckDrawFreeCount);
        Assert.Equal(counting, Proxy.IsTimerRunning);
        // With all spins back there is no period to count, and a start time of 0 records that.
        if (counting) Assert.Equal(left, GameGlobalData.luckDrawCurTime);
        else Assert.Equal(0d, GameGlobalData.luckDrawRefreshTime);
        Proxy.ResetTimer();
    }

    [Fact]
    public void TheCountdown_AddsASpinEachPeriod_AndForgetsItsPeriodWhenFull()
    {
        GameGlobalData.luckDrawFreeCount = 1;
        // No period is under way, so starting the timer has to begin one at the present time.
        GameGlobalData.luckDrawRefreshTime = 0;
        Proxy.TimerPlay();
        var refreshes = NotificationRecorder.Listen(LuckDrawViewMediator.REFRESH);

        for (int s = 0; s < 300; s++)
        {
            // Four frames of 0.25 make one second, the same second the clock moves, so the
            // countdown and the saved start time stay in step.
            _session.Clock.AdvanceSeconds(1);
            _session.Loop.StepFrames(4, 0.25f);
        }
        Assert.Equal(2, GameGlobalData.luckDrawFreeCount);
        // Two of three spins are back, so a second period must already be running.
        Assert.True(GameGlobalData.luckDrawRefreshTime > 0);
        for (int s = 0; s < 300; s++)
        {
            _session.Clock.AdvanceSeconds(1);
            _session.Loop.StepFrames(4, 0.25f);
        }

        Assert.Equal(3, GameGlobalData.luckDrawFreeCount);
        Assert.Equal(0d, GameGlobalData.luckDrawRefreshTime);
        Assert.False(Proxy.IsTimerRunning);
        // There is a refresh for about every one of the 600 seconds, with room for one less.
        Assert.True(refreshes.Count(LuckDrawViewMediator.REFRESH) >= 599);
    }

    [Fact]
    public void AFreeSpin_TurnsSixTimesOntoTheDrawnSector_ThenPaysIt()
    {
        TestBoot.ToMainScreen(_session);
        // Only the second row has weight, so the draw lands on index 1, which pays 10.
        GameGlobalData.LuckDrawJson = new[] { Row(1, 0, 1, 10), Row(2, 10, 1, 10), Row(3, 0, 1, 10), Row(4, 0, 1, 10), Row(5, 0, 1, 10), Row(6, 0, 1, 10) };
        GameGlobalData.venomLevelID = 20;
        GameGlobalData.diamond = 0;
        GameGlobalData.luckDrawFreeCount = 3;
        LuckDrawManager.Instance.luckDrawFree = 1;
        UIViewManager.Instance.ShowViewCallBack<LuckDrawView>(LuckDrawViewMediator.INIT, null);
        _session.Loop.StepFrames(40);
        var view = UIViewManager.Instance.GetView<LuckDrawView>()!.Root!.GetComponent<LuckDrawViewComponent>()!;
        var mediator = (LuckDrawViewMediator)ApplicationFacade.Instance.RetrieveMediator(nameof(LuckDrawViewMediator))!;
        Assert.True(view.btnAdsFree!.GameObject.ActiveSelf);
        Assert.False(view.btnAds!.GameObject.ActiveSelf);
        Assert.EndsWith("3/3", view.txtFreeTip!.Content);
        new Skyvane.Tests.Platform.ScriptedTouch(_session.Loop).Tap(view.btnAdsFree);

        Assert.True(mediator.isBusy);
        Assert.False(view.btnAdsFree.GameObject.ActiveSelf);
        // Closing and asking for a video must both be ignored while the wheel turns, otherwise the
        // prize could be lost or a second spin begun.
        mediator.ClickClose();
        mediator.ClickAds();
        Assert.True(UIViewManager.Instance.GetView<LuckDrawView>()!.IsShow);
        Assert.True(mediator.isBusy);
        _session.Loop.StepFrames(60 * 3 + 30);

        Assert.False(mediator.isBusy);
        Assert.True(view.objRewardPanel!.ActiveSelf);
        // The remainder keeps its sign in C#, so adding 360 and taking it again brings any angle
        // into 0 to 360: -300 becomes 60. Whole turns drop out, and with six sectors of 60 degrees
        // index 1 rests at 60.
        float z = ((view.wheel!.LocalEulerAngles.Z % 360f) + 360f) % 360f;
        Assert.Equal(60f, z, 0.5f);
        Assert.Equal(10f, GameGlobalData.diamond);
        Assert.Equal(2, GameGlobalData.luckDrawFreeCount);
        Assert.Equal(0, LuckDrawManager.Instance.luckDrawFree);

        view.btnRewardClose!.button.OnClick.Invoke();
        Assert.False(view.objRewardPanel.ActiveSelf);
        // The spent spin leaves two of three, so the countdown must be running and its text
        // visible.
        Assert.True(Proxy.IsTimerRunning);
        Assert.EndsWith("2/3", view.txtFreeTip.Content);
        Assert.True(view.txtTime!.GameObject.ActiveSelf);
        Proxy.ResetTimer();
    }
}
