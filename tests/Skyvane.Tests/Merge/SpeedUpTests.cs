/*
 * Checks the stock of speed-up seconds that TIMER_SPEED_UP fills: how purchases add up, how the
 * countdown drains it, and how it survives a relaunch. A test builds a BoardTestKit on the
 * session, sends the notification, moves time with Seconds, then reads GameGlobalData and the
 * earning rate of MergeSystem. The kit has to exist before a notification is sent or time is
 * moved.
 */
using Skyvane.Data;
using Skyvane.Merge;
using Skyvane.Tests.Core;

namespace Skyvane.Tests.Merge;

[Collection(GameCollection.Name)]
public sealed class SpeedUpTests : IDisposable
{
    private GameTestSession _session = GameTestReset.Fresh(loadTables: false);

    public void Dispose() => _session.Dispose();

    private static void Send(string name, object? body = null) => ApplicationFacade.Instance.SendNotification(name, body);

    /// <summary>
    /// The prefs text is read before Dispose and written back after Fresh, so it outlives the
    /// reset. It must be in place before the new kit is built, since that is when the stock is
    /// picked up.
    /// </summary>
    private BoardTestKit Relaunch()
    {
        GameDataManager.Instance.SaveData();
        string saved = File.ReadAllText(_session.PrefsPath);
        _session.Dispose();
        _session = GameTestReset.Fresh(loadTables: false);
        File.WriteAllText(_session.PrefsPath, saved);
        return new BoardTestKit(_session);
    }

    [Fact]
    public void TwoPurchases_GiveThreeHundredSecondsAtRateTwo_LessTheSecondEachStartTakes()
    {
        new BoardTestKit(_session);

        // 150 + 150 = 300, less one second for each of the two starts, gives 298. The 3 in the
        // second body leaves the rate at 2.
        Send("TIMER_SPEED_UP", new[] { 150, 2 });
        Send("TIMER_SPEED_UP", new[] { 150, 3 });

        Assert.Equal(298d, GameGlobalData.speedupTime);
        Assert.Equal(2f, GameGlobalData.speedUpRate);
        Assert.Equal(2f, MergeSystem.Instance.earningSpeedRate);
    }

    [Fact]
    public void TheStock_CountsDownOnceASecond_AndTheRateEndsWithIt()
    {
        var kit = new BoardTestKit(_session);
        var ticks = NotificationRecorder.Listen("MAIN_VIEW_SET_SPEED_UP");
        Send("TIMER_SPEED_UP", new[] { 5, 2 });
        Assert.Equal(4d, GameGlobalData.speedupTime);

        // The extra 0.05 s keeps frame rounding from missing the second tick.
        kit.Seconds(2.05f);
        Assert.Equal(2d, GameGlobalData.speedupTime);

        kit.Seconds(3f);
        Assert.Equal(0d, GameGlobalData.speedupTime);
        Assert.Equal(1f, GameGlobalData.speedUpRate);
        Assert.Equal(1f, MergeSystem.Instance.earningSpeedRate);
        kit.Seconds(3f);
        Assert.Equal(0d, GameGlobalData.speedupTime);
        // Five ticks carry the stock through 4, 3, 2, 1 and 0; the three further seconds add none.
        Assert.Equal(5, ticks.Received.Count);
    }

    [Fact]
    public void TheStock_AndItsRate_CarryOverARelaunch_TheNewStartTakingOneSecond()
    {
        var kit = new BoardTestKit(_session);
        Send("TIMER_SPEED_UP", new[] { 150, 2 });
        // 150 less the start is 149, and ten ticks leave 139. The relaunch takes one more, giving
        // 138.
        kit.Seconds(10.05f);
        Assert.Equal(139d, GameGlobalData.speedupTime);

        kit = Relaunch();

        Assert.Equal(138d, GameGlobalData.speedupTime);
        Assert.Equal(2f, MergeSystem.Instance.earningSpeedRate);
        kit.Seconds(1.05f);
        Assert.Equal(137d, GameGlobalData.speedupTime);
    }

    [Fact]
    public void WithNoStock_LaunchAfterLaunchLeavesItAtZero_AndNoCountdownRuns()
    {
        new BoardTestKit(_session);
        for (int i = 0; i < 3; i++)
        {
            var kit = Relaunch();
            kit.Seconds(2f);
            Assert.Equal(0d, GameGlobalData.speedupTime);
            Assert.Equal(1f, MergeSystem.Instance.earningSpeedRate);
        }
        Assert.Equal(0d, GamePrefsHelper.Instance.GetSpeedUpTime());
    }
}
