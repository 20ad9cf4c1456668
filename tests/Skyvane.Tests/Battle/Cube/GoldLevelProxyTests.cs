/*
 * Checks the timer that refills the free entries to the gold level. An entry is earned either by
 * time away, worked out from the stored refresh time, or by a countdown that the game loop drives.
 * Each test sets the global state before TimerPlay, which decides from it whether a countdown is
 * needed.
 */
using Skyvane.Battle.Cube;
using Skyvane.Data;

namespace Skyvane.Tests.Battle.Cube;

[Collection(GameCollection.Name)]
public sealed class GoldLevelProxyTests : IDisposable
{
    private readonly GameTestSession _session = GameTestReset.Fresh(loadTables: false);

    public void Dispose() => _session.Dispose();

    private static GoldLevelProxy Proxy => (GoldLevelProxy)ApplicationFacade.Instance.RetrieveProxy(nameof(GoldLevelProxy))!;

    [Theory]
    [InlineData(2, 30)]
    [InlineData(1, 10)]
    public void WithTwoEntriesOrBeforeTheGoldLevelOpens_NoCountdownStarts(int freeCount, int venomLevel)
    {
        GameGlobalData.goldLevelFreeCount = freeCount;
        GameGlobalData.venomLevelID = venomLevel;

        Proxy.TimerPlay();

        Assert.False(Proxy.IsTimerRunning);
    }

    [Fact]
    public void TimeAway_GrantsOneEntryPerSixHours_UpToTwo()
    {
        GameGlobalData.venomLevelID = 30;
        GameGlobalData.goldLevelFreeCount = 1;
        // Thirteen hours hold two whole six-hour periods, but 1 + 2 is capped at 2. With the
        // entries full, the refresh time goes back to 0.
        GameGlobalData.goldLevelRefreshTime = Math.Floor(_session.Clock.UnixSeconds) - 13 * 3600;

        Proxy.TimerPlay();

        Assert.Equal(2, GameGlobalData.goldLevelFreeCount);
        Assert.Equal(0d, GameGlobalData.goldLevelRefreshTime);
        Assert.False(Proxy.IsTimerRunning);
    }

    [Fact]
    public void TheCountdown_GrantsAnEntryWhenItRunsOut()
    {
        GameGlobalData.venomLevelID = 30;
        GameGlobalData.goldLevelFreeCount = 0;
        var recorder = Skyvane.Tests.Core.NotificationRecorder.Listen("MAIN_VIEW_GOLD_LEVEL_STATE");
        Proxy.TimerPlay();
        Assert.True(Proxy.IsTimerRunning);
        GameGlobalData.goldLevelCurTime = 1.5;

        // Twelve steps of 0.25 s make 3 s. At one tick a second, 1.5 runs out on the second tick,
        // which grants the entry and restores the full period, and the third tick takes one second
        // off it.
        _session.Loop.StepFrames(3 * 4, 0.25f);

        Assert.Equal(1, GameGlobalData.goldLevelFreeCount);
        Assert.Equal(Condition.GOLD_LEVEL_REFRESH_TIME - 1, GameGlobalData.goldLevelCurTime);
        Assert.Single(recorder.Received);

        Proxy.ResetTimer();
        Assert.False(Proxy.IsTimerRunning);
    }
}
