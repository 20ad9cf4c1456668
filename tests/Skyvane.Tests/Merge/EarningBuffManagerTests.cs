/*
 * Checks how EarningBuffManager stacks, saves, restores and times out earning boosts. Time comes
 * from the session's clock, which the tests move by hand, so remaining times can be compared to
 * three decimals. AddList only changes the list, while AddListAndStart also sets the timer going.
 * Saved boosts live in the game's prefs, and Recovery reads them back into the list.
 */
using Skyvane.Data;
using Skyvane.Merge;
using Skyvane.Tests.Core;

namespace Skyvane.Tests.Merge;

[Collection(GameCollection.Name)]
public sealed class EarningBuffManagerTests : IDisposable
{
    private readonly GameTestSession _session = GameTestReset.Fresh(loadTables: false);

    public void Dispose() => _session.Dispose();

    /// <summary>
    /// Reads Instance on every access, so after a relaunch it reaches the manager that is current
    /// then.
    /// </summary>
    private static EarningBuffManager Buffs => EarningBuffManager.Instance;

    [Fact]
    public void NormalBuffs_StackTheirTime_OtherKindsTheirValue()
    {
        double now = MergeUtils.GetUnixTime();
        Buffs.AddList(5, 300, EarningBuffManager.AddType_Normal);
        Buffs.AddList(5, 300, EarningBuffManager.AddType_Normal);
        Buffs.AddList(0.2, 100, EarningBuffManager.AddType_ChangeBuff);
        Buffs.AddList(0.1, 100, EarningBuffManager.AddType_ChangeBuff);

        Assert.Equal(2, Buffs.buffs.Count);
        Assert.Equal(5d, Buffs.buffs[0].buff);
        // Two normal boosts of 300 s make one of 600 s that is still worth 5. The other kind does
        // the reverse: 0.2 + 0.1 = 0.3 in value, with the end still 100 s away.
        Assert.Equal(now + 600, Buffs.buffs[0].overTime, 3);
        Assert.Equal(0.3, Buffs.buffs[1].buff, 6);
        Assert.Equal(now + 100, Buffs.buffs[1].overTime, 3);
    }

    [Fact]
    public void SavedBuffs_ComeBackWithTheTimeTheyHaveLeft_AndEndedOnesAreDropped()
    {
        Buffs.AddList(5, 300, EarningBuffManager.AddType_Normal);
        Buffs.AddList(0.25, 100, EarningBuffManager.AddType_ChangeBuff);
        Buffs.Save();
        var prefs = GamePrefsHelper.Instance.Prefs;
        Assert.Equal(2, prefs.GetInt("EarningBuffCountNew", 0));
        // An entry is saved as value, end time and type joined by underscores, under the count's
        // key followed by its index.
        Assert.StartsWith("5_", prefs.GetString("EarningBuffCountNew0", ""));
        Assert.EndsWith("_0", prefs.GetString("EarningBuffCountNew0", ""));
        // Emptied so that whatever Recovery yields can only have come from the prefs. After 150 s
        // the 300 s boost has 150 left, and the 100 s one is over.
        Buffs.buffs.Clear();
        _session.Clock.AdvanceSeconds(150);
        var recorder = NotificationRecorder.Listen("MAIN_VIEW_SET_EARNING_UP");

        Buffs.Recovery();

        var buff = Buffs.buffs.Single();
        Assert.Equal(5d, buff.buff);
        Assert.Equal(EarningBuffManager.AddType_Normal, buff.type);
        Assert.Equal(MergeUtils.GetUnixTime() + 150, buff.overTime, 3);
        Assert.Single(recorder.Received);
    }

    [Fact]
    public void ADamagedSavedBuff_IsSkipped()
    {
        var prefs = GamePrefsHelper.Instance.Prefs;
        prefs.SetInt("EarningBuffCountNew", 2);
        // The first entry has no readable number. Recovery has to pass over it and carry on, so
        // that the good entry behind it still loads.
        prefs.SetString("EarningBuffCountNew0", "five_x_0");
        prefs.SetString("EarningBuffCountNew1", "2_" + (MergeUtils.GetUnixTime() + 60).ToString(System.Globalization.CultureInfo.InvariantCulture) + "_0");

        Buffs.Recovery();

        Assert.Equal(2d, Buffs.buffs.Single().buff);
    }

    [Fact]
    public void TheTimerRunsToTheEndOfTheNormalBuff()
    {
        var recorder = NotificationRecorder.Listen("MAIN_VIEW_SET_GOLD_FX");
        Buffs.AddList(5, 2, EarningBuffManager.AddType_Normal);

        Buffs.RestartTimer();
        Assert.True(Buffs.IsTimerRunning);
        _session.Clock.AdvanceSeconds(2);
        // The clock is already at the boost's end; twelve frames of 0.25 s then give the timer 3 s
        // of loop time to notice. The effect is announced as true at the start and false at the
        // end.
        _session.Loop.StepFrames(3 * 4, 0.25f);

        Assert.False(Buffs.IsTimerRunning);
        Assert.Equal(new object?[] { true, false }, recorder.Received.Select(r => r.Body));
    }

    [Fact]
    public void ALuckyWheelBoost_AddedTwice_RunsSixHundredSecondsAtSixTimes_AndTheCountdownSeesIt()
    {
        var recorder = NotificationRecorder.Listen("MAIN_VIEW_SET_EARNING_UP");
        Buffs.AddListAndStart(5, 300);
        Buffs.AddListAndStart(5, 300);

        // The factor is 1 plus the boost's value, so 1 + 5 = 6. Adding it twice lengthens the time
        // only, and with no boost left the factor falls back to 1.
        Assert.Equal(6d, Buffs.GetBuff());
        Assert.Equal(600d, Buffs.GetNormalBuffTime(), 3);
        Assert.Equal(2, recorder.Received.Count);
        Assert.True(Buffs.IsTimerRunning);
        _session.Clock.AdvanceSeconds(601);
        Assert.Equal(1d, Buffs.GetBuff());
        Assert.Equal(0d, Buffs.GetNormalBuffTime());
    }

    [Fact]
    public void ABoostAddedAfterTheOldOneEnded_RunsItsFullTimeFromNow()
    {
        Buffs.AddList(5, 100, EarningBuffManager.AddType_Normal);
        _session.Clock.AdvanceSeconds(400);

        // The old boost ended 300 s ago. Adding to its end time would give 100 + 300 = 400 s,
        // which is right now, and leave nothing; counting from now leaves the full 300.
        Buffs.AddList(5, 300, EarningBuffManager.AddType_Normal);

        Assert.Equal(300d, Buffs.GetNormalBuffTime(), 3);
        Assert.Equal(6d, Buffs.GetBuff());
    }

    [Fact]
    public void AChangeOfTimeZone_NeitherEndsNorExtendsABoost()
    {
        Buffs.AddList(5, 300, EarningBuffManager.AddType_Normal);
        Buffs.Save();
        Buffs.buffs.Clear();

        // End times must not depend on local time: eight hours are 28800 s, far more than the
        // boost's 300.
        _session.Clock.LocalOffset = TimeSpan.FromHours(-8);
        Buffs.Recovery();

        Assert.Equal(300d, Buffs.GetNormalBuffTime(), 3);
    }

    [Fact]
    public void BoostsAndLastingBuffs_SurviveARelaunchOfTheGame()
    {
        var kit = new BoardTestKit(_session);
        Buffs.AddListAndStart(5, 300);
        Buffs.AddListAndStartBuff(0.2, 315360000);
        // The file has to be written before it is read, and the clock read before the session
        // ends. The session is disposed here and again by the test's own Dispose, so a second call
        // has to be harmless.
        GameDataManager.Instance.SaveData();
        string saved = File.ReadAllText(_session.PrefsPath);
        var clock = _session.Clock.UtcNow;
        _session.Dispose();

        using var next = GameTestReset.Fresh(loadTables: false);
        next.Clock.SetUtc(clock.AddSeconds(100));
        // The saved prefs must be in place before the new kit boots the game, since the launch is
        // what restores the boosts. 1 + 5 + 0.2 = 6.2, and 300 − 100 = 200 s are left.
        File.WriteAllText(next.PrefsPath, saved);
        new BoardTestKit(next);

        Assert.Equal(6.2, Buffs.GetBuff(), 6);
        Assert.Equal(200d, Buffs.GetNormalBuffTime(), 3);
    }
}
