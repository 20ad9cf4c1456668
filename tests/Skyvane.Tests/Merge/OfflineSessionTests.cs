/*
 * Plays through quitting the game and coming back twenty minutes later, once past the tutorial and
 * once during it. QuitAndComeBackAfter returns the session for the second launch, TestBoot brings
 * it to the main screen, and the following frames give the offline offer time to appear. Past the
 * tutorial the income is offered and paid on a notification; during it nothing is offered.
 */
using Skyvane.Data;
using Skyvane.Merge;
using Skyvane.Tests.Core;

namespace Skyvane.Tests.Merge;

/// <summary>A player's whole session around time away: play, quit, come back later.</summary>
[Collection(GameCollection.Name)]
public sealed class OfflineSessionTests : IDisposable
{
    private GameTestSession _session = GameTestReset.Fresh(loadTables: false);

    public void Dispose() => _session.Dispose();

    [Fact]
    public void PastTheTutorial_AMinuteOfEarning_ThenTwentyMinutesAway_IsOfferedTheOfflineIncomeAtLaunch()
    {
        var kit = new BoardTestKit(_session);
        // Below plane 6 no boxes drop by time, so every box seen is owed for the time away.
        GameGlobalData.unlockID = 5;
        kit.Lay(4, 5, 5);
        double perSecond = MergeSystem.Instance.GetEarningDuration();
        double before = GameGlobalData.gold;

        kit.Seconds(60f);

        double earned = GameGlobalData.gold - before;
        // The bounds leave room for when payments fall within the minute: 50 to 61 seconds' worth
        // is accepted.
        Assert.InRange(earned, perSecond * 50, perSecond * 61);
        // The returned session replaces the field so that Dispose closes the new one. Values
        // needed from the first run, perSecond, before and earned, are kept in locals because the
        // singletons are read anew afterwards.
        _session = _session.QuitAndComeBackAfter(TimeSpan.FromMinutes(20));
        TestBoot.ToMainScreen(_session);
        // Listening has to start before the frames are stepped, or the offer would go unrecorded.
        var offers = NotificationRecorder.Listen("OFFLINE_VIEW_INIT");
        _session.Loop.StepFrames(30);

        Assert.Equal(-1, GameGlobalData.NewPlayerGuideIndex);
        // The gold is still what it was at quitting: showing the offer pays nothing until
        // COIN_OFFLINE_ADD_ANIM is sent below.
        Assert.Equal(before + earned, GameGlobalData.gold, 3);
        Assert.True(UIViewManager.Instance.GetView<OfflineView>()!.IsShow);
        Assert.Equal(new object?[] { 1200 }, offers.Received.Select(r => r.Body));
        var board = MergeSystem.Instance;
        Assert.Equal(1200 * perSecond, board.offlineMgr.curOfflineEarning, 3);
        // Four boxes for the time away, as many dropped as there are free places, the rest owed.
        int dropped = board.giftMgr.list.Count(g => g.id == PlaneMGiftHelper.SpecialGift);
        Assert.Equal(4, dropped + board.giftMgr.GetHelper<PlaneMGiftHelper>()!.Cache.Count);

        ApplicationFacade.Instance.SendNotification("COIN_OFFLINE_ADD_ANIM");
        Assert.Equal(before + earned + 1200 * perSecond, GameGlobalData.gold, 3);
    }

    [Fact]
    public void DuringTheTutorial_NoOfflineIncomeIsOffered()
    {
        var kit = new BoardTestKit(_session, tutorialOver: false);
        // Puts the player at guide step 0; past the tutorial the index is -1, as the test above
        // asserts.
        GameGlobalData.NewPlayerGuideIndex = 0;
        kit.Lay(4, 5);
        _session = _session.QuitAndComeBackAfter(TimeSpan.FromMinutes(20));
        TestBoot.ToMainScreen(_session);
        _session.Loop.StepFrames(30);

        Assert.False(UIViewManager.Instance.GetView<OfflineView>()!.IsShow);
        Assert.Equal(0d, MergeSystem.Instance.offlineMgr.curOfflineEarning);
    }
}
