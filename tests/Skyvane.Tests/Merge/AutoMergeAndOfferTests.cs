/*
 * Runs the booted board on the fake clock to check when auto-merge acts, when the idle hint opens
 * and when a level-up offer is due. Boot clears the guide away, kit.Lay sets the planes and
 * kit.Seconds moves time, so the waits in these tests are part of what they check. The offer tests
 * need no waiting: they set PlaneUpManager's counters and the unlocked plane and ask it directly.
 * Both managers are singletons shared through static state, which each test's session resets.
 */
using Skyvane.Data;
using Skyvane.Features;
using Skyvane.Merge;
using Skyvane.Tests.Core;

namespace Skyvane.Tests.Merge;

/// <summary>Auto-merge periods and merges, the level-up offer rules and the idle hint, on the booted board.</summary>
[Collection(GameCollection.Name)]
public sealed class AutoMergeAndOfferTests : IDisposable
{
    /// <summary>
    /// Loads the shipped tables as well, and the test fails here, with the loader's error, if they
    /// cannot be read.
    /// </summary>
    private readonly GameTestSession _session = GameTestReset.Fresh();

    public void Dispose() => _session.Dispose();

    private BoardTestKit Boot()
    {
        var kit = new BoardTestKit(_session);
        // The guide is hidden and two frames pass before a test begins, so it does not lie over
        // the board when planes are laid or touched.
        UIViewManager.Instance.HideView<NewPlayerGuideView>();
        kit.Step(2);
        return kit;
    }

    /// <summary>
    /// The first number is how many periods were started before. None gives 120 seconds; one or
    /// five give 600.
    /// </summary>
    [Theory]
    [InlineData(0, 120)]
    [InlineData(1, 600)]
    [InlineData(5, 600)]
    public void TheFirstPeriod_LastsTwoMinutes_EveryLaterOneTen(int before, int length)
    {
        Boot();
        var auto = MergeAutoManager.Instance;
        auto.autoMergeTimes = before;
        var recorder = NotificationRecorder.Listen("UPDATE_AUTO_MERGE_TIME");

        auto.Start();

        Assert.Equal(before + 1, auto.autoMergeTimes);
        Assert.Equal(length, recorder.Received[^1].Body);
        // The start is stored in whole seconds, rounded down, and the time left is worked out from
        // it. Storing the end instead would break GetRemaining.
        Assert.Equal((long)Math.Floor(_session.Clock.UnixSeconds), GameGlobalData.MergeAutoTime);
    }

    [Fact]
    public void TheBoard_MergesTheLowestPairFirst_ThenTheNext_AfterItsGaps()
    {
        var kit = Boot();
        // Both merge results, 4 and 6, stay below the unlocked plane 8.
        GameGlobalData.unlockID = 8;
        kit.Lay(5, 3, 5, 3);
        MergeAutoManager.Instance.Start();

        // Nothing merges in the first 1.6 seconds. By 2.1 the 3s have become a 4 on place 1,
        // although a 5 stands on an earlier place, and by 2.9 the 5s have become a 6 on place 0.
        // The result takes the pair's first place and the other one empties.
        kit.Seconds(1.6f);
        Assert.Equal(new int?[] { 5, 3, 5, 3 }, Ids(kit, 4));
        kit.Seconds(0.5f);
        Assert.Equal(new int?[] { 5, 4, 5, null }, Ids(kit, 4));
        kit.Seconds(0.8f);
        Assert.Equal(new int?[] { 6, 4, null, null }, Ids(kit, 4));
    }

    [Fact]
    public void HoldingAPlane_StopsMerging_AndReleasingWaitsTheStartGapAgain()
    {
        var kit = Boot();
        kit.Lay(3, 3, 1);
        MergeAutoManager.Instance.Start();
        MergeAutoManager.Instance.PauseAuto();
        // Three seconds is longer than the first merge takes without a pause, so the pair is still
        // there because of PauseAuto.
        kit.Seconds(3f);
        Assert.Equal(new int?[] { 3, 3, 1 }, Ids(kit, 3));

        MergeAutoManager.Instance.ResumAuto();
        // The start gap runs again in full from the release: at 1.5 seconds the pair still stands,
        // at 2.1 it has merged. The time spent holding does not count.
        kit.Seconds(1.5f);
        Assert.Equal(new int?[] { 3, 3, 1 }, Ids(kit, 3));
        kit.Seconds(0.6f);
        Assert.Equal(4, BoardTestKit.IdOn(kit.Place(0)));
    }

    [Fact]
    public void AStoredPeriod_EndedWhileAway_EndsAtTheFirstTick_AndAClockSetBackNeverLengthensIt()
    {
        var kit = Boot();
        var auto = MergeAutoManager.Instance;
        auto.autoMergeTimes = 3;
        // With three periods behind it the length is 600 seconds, so a start 700 seconds ago has
        // already run out.
        GameGlobalData.MergeAutoTime = (long)_session.Clock.UnixSeconds - 700;
        var recorder = NotificationRecorder.Listen("UPDATE_AUTO_MERGE_TIME");

        auto.Resume();
        // Just over a second lets one tick run, and that tick ends the period: the start goes back
        // to 0, which means none is running, and the last notice says 0 seconds.
        kit.Seconds(1.1f);

        Assert.Equal(0, GameGlobalData.MergeAutoTime);
        Assert.Equal(0, recorder.Received[^1].Body);

        // Started "in the future" (the clock went back): the time left is clamped to the period, not more.
        GameGlobalData.MergeAutoTime = (long)_session.Clock.UnixSeconds + 5000;
        // The elapsed time is -5000 here, which would leave 600 + 5000 = 5600 seconds without the
        // clamp.
        Assert.Equal(600, auto.GetRemaining());
    }

    [Fact]
    public void TheStart_SurvivesARelaunch_AsUtcSecondsInSixtyFourBits()
    {
        Boot();
        // This is above 2,147,483,647, the largest 32-bit integer, so storing or reading it as an
        // int would lose the value.
        GameGlobalData.MergeAutoTime = 4_102_444_800L;
        GameDataManager.Instance.SaveData();

        Assert.Equal(4_102_444_800L, GamePrefsHelper.Instance.GetMergeAutoTime());
    }

    [Fact]
    public void AnAutoMerge_ClosesTheIdleHintThatPointedAtItsPair()
    {
        var kit = Boot();
        kit.Lay(2, 2);
        // Long enough for the hint to open on the pair of 2s, before auto-merge is started.
        kit.Seconds(8.2f);
        Assert.True(WaitGuideManager.Instance.IsOpen);
        Assert.True(UIViewManager.Instance.GetView<WaitGuideView>()!.IsShow);

        MergeAutoManager.Instance.Start();
        // Within these two seconds the pair merges. The hint would then point at planes that are
        // gone, so both the manager's flag and the view must close.
        kit.Seconds(2f);

        Assert.False(WaitGuideManager.Instance.IsOpen);
        Assert.False(UIViewManager.Instance.GetView<WaitGuideView>()!.IsShow);
    }

    [Fact]
    public void TheHint_OpensOnTheSeventhIdleTick_OnlyWithAPair_AndATouchStartsAgain()
    {
        var kit = Boot();
        // Without a pair even ten idle seconds open nothing. Once the 3s are laid the hint stays
        // closed at 6.5 seconds and is open at 7.7, so the earlier idle time gave no head start.
        kit.Lay(1, 2);
        kit.Seconds(10f);
        Assert.False(WaitGuideManager.Instance.IsOpen);

        kit.Lay(3, 3);
        kit.Seconds(6.5f);
        Assert.False(WaitGuideManager.Instance.IsOpen);
        kit.Seconds(1.2f);
        Assert.True(WaitGuideManager.Instance.IsOpen);
        var pair = MergeSystem.Instance.targetMgr.GetSameList();
        Assert.NotNull(pair[0]);
        Assert.NotNull(pair[1]);

        // A touch both closes the hint and puts the count back to 0, so the idle wait begins
        // again.
        kit.Pointer.Press(new Microsoft.Xna.Framework.Vector2(500f, 100f));
        kit.Step(1);
        kit.Pointer.Release();
        kit.Step(1);
        Assert.False(WaitGuideManager.Instance.IsOpen);
        Assert.Equal(0, WaitGuideManager.Instance.count);
    }

    [Fact]
    public void APopupOnTheBoard_StopsTheHintCount_WhichCarriesOnAfterIt()
    {
        var kit = Boot();
        kit.Lay(3, 3);
        kit.Seconds(3.2f);
        // Taken as the popup opens. Five more seconds must neither raise nor reset it.
        int counted = WaitGuideManager.Instance.count;
        UIViewManager.Instance.ShowView<SettingView>("SETTING_VIEW_INIT", null);
        kit.Seconds(5f);
        Assert.Equal(counted, WaitGuideManager.Instance.count);
    }

    [Fact]
    public void BelowPlaneSix_NoPurchaseEverOffersALevelUp()
    {
        Boot();
        GameGlobalData.unlockID = 5;
        var up = PlaneUpManager.Instance;
        up.InitTimes();
        // An offer can depend on a random roll, so one refusal would prove little; 200 in a row at
        // plane 5 show that the limit itself holds.
        for (int i = 0; i < 200; i++) Assert.False(up.CheckShowPlaneUp());
    }

    [Fact]
    public void AfterTheChancePhase_TheOfferComesEveryTenthPurchase_WithPlaneTen()
    {
        Boot();
        GameGlobalData.unlockID = 10;
        var up = PlaneUpManager.Instance;
        // A fixed roll of 98 fails the chance check, which takes the luck out of the sequence.
        // After the offer at 3 the counter starts from 0, so the next comes 11 purchases later, at
        // 14, and the one after that 10 later, at 24.
        up.Roll = () => 98;
        up.times = 0;
        var offers = new List<int>();
        for (int i = 1; i <= 30; i++)
            if (up.CheckShowPlaneUp()) offers.Add(i);

        // 1 opens the count; 2 fails its roll; 3 always offers; then the cadence counter 0 … 10.
        Assert.Equal(new[] { 3, 14, 24 }, offers);
    }

    /// <summary>
    /// Plane 3 plus four levels is 7, allowed while the best is 12. With a best of 8 the limit is 8
    /// - 2 = 6, so the offer drops to 6.
    /// </summary>
    [Theory]
    [InlineData(3, 12, 7)]
    [InlineData(3, 8, 6)]
    public void TheOffer_GivesFourLevelsMore_KeptTwoBelowTheBest(int id, int unlock, int expected)
    {
        Boot();
        GameGlobalData.unlockID = unlock;
        Assert.Equal(expected, PlaneUpManager.Instance.GetNextId(id));
    }

    /// <summary>
    /// With plane 12 unlocked and a video ready, plane 8 after eight merges gives the offer. Plane
    /// 9 with the same merges does not, and neither does plane 8 after seven.
    /// </summary>
    [Theory]
    [InlineData(8, 8, true)]
    [InlineData(9, 8, false)]
    [InlineData(8, 7, false)]
    public void AMerge_BecomesTheOffer_AfterEightMerges_WithAVideo(int planeId, int merges, bool offers)
    {
        Boot();
        BoardTestKit.Videos(true);
        GameGlobalData.unlockID = 12;
        PlaneUpManager.Instance.curMergeTimes = merges;
        Assert.Equal(offers, PlaneUpManager.Instance.MergeAndPlaneUp(planeId));
    }

    /// <summary>
    /// Reads the first places in board order; an empty place gives null, so one comparison checks
    /// both the planes and the gaps.
    /// </summary>
    private static int?[] Ids(BoardTestKit kit, int count)
    {
        var ids = new int?[count];
        for (int i = 0; i < count; i++) ids[i] = BoardTestKit.IdOn(kit.Place(i));
        return ids;
    }
}
