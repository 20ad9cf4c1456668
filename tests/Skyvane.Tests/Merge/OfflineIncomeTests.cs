/*
 * Checks how much income and how many gift boxes a player is owed for time away. A test boots the
 * board, lays planes, moves the saved offline mark or the clock, and calls Check, which returns
 * the seconds paid, or null when nothing is. The cases cover the limits on the time, full and
 * empty boards, and changes of clock or time zone.
 */
using Skyvane.Data;
using Skyvane.Features;
using Skyvane.Merge;
using Skyvane.Tests.Core;

namespace Skyvane.Tests.Merge;

[Collection(GameCollection.Name)]
public sealed class OfflineIncomeTests : IDisposable
{
    private GameTestSession _session = GameTestReset.Fresh(loadTables: false);

    public void Dispose() => _session.Dispose();

    private static MergeSystem Board => MergeSystem.Instance;

    private BoardTestKit Boot()
    {
        var kit = new BoardTestKit(_session);
        GameGlobalData.unlockID = 3;
        return kit;
    }

    /// <summary>
    /// Relies on CheckOfflineEarning calling back before it returns: paid stays null when the
    /// callback isn't called.
    /// </summary>
    private static int? Check()
    {
        int? paid = null;
        Board.CheckOfflineEarning(t => paid = t);
        return paid;
    }

    private void AwayFor(double seconds) =>
        Board.mergePrefs.SetOffline(Math.Floor(_session.Clock.UnixSeconds) - seconds);

    /// <summary>
    /// Boxes that find no free place wait in the helper's cache, so the number owed is those on the
    /// board plus those queued.
    /// </summary>
    private static int OwedBoxes() =>
        Board.giftMgr.list.Count(g => !g.isDirty) + Board.giftMgr.GetHelper<PlaneMGiftHelper>()!.Cache.Count;

    /// <summary>
    /// Less than 300 seconds pays nothing. Longer absences are cut to a limit that grows with the
    /// VIP level: 3600 at level 0, 5400 at 1 and 14400 at 5, so 3000 at level 5 is paid whole. In
    /// these rows there is one box per 300 seconds, up to 4: 600 gives 2, and 1200 already gives 4.
    /// </summary>
    [Theory]
    [InlineData(200, 0, null, 0)]
    [InlineData(299, 0, null, 0)]
    [InlineData(300, 0, 300, 1)]
    [InlineData(600, 0, 600, 2)]
    [InlineData(1200, 0, 1200, 4)]
    [InlineData(5 * 3600, 0, 3600, 4)]
    [InlineData(5 * 3600, 1, 90 * 60, 4)]
    [InlineData(5 * 3600, 5, 240 * 60, 4)]
    [InlineData(3000, 5, 3000, 4)]
    [InlineData(-1000, 0, null, 0)]
    public void TimeAway_PaysTheBoardsGoldPerSecond_ForTheClampedTime_AndBoxesByTheTime(int away, int vip, int? paid, int boxes)
    {
        var kit = Boot();
        kit.Lay(3, 3, 5);
        VipManager.Instance.vipLv = vip;
        AwayFor(away);

        Assert.Equal(paid, Check());
        Assert.Equal(paid == null ? 0 : paid.Value * Board.targetMgr.GetAllEarning(), Board.offlineMgr.curOfflineEarning, 6);
        Assert.Equal(boxes, OwedBoxes());
        Assert.All(Board.giftMgr.list, g => Assert.Equal(PlaneMGiftHelper.SpecialGift, g.id));
    }

    [Fact]
    public void AFullBoard_AfterTwentyMinutes_QueuesFourCommonBoxes()
    {
        var kit = Boot();
        // Four planes leave no free place, so the boxes can't drop and go to the queue with Low
        // weight; the time itself is still paid.
        kit.Lay(1, 2, 3, 4);
        AwayFor(1200);

        Assert.Equal(1200, Check());

        Assert.Empty(Board.giftMgr.list);
        Assert.Equal(Enumerable.Repeat(PlaneMGiftHelper.CacheWeight.Low, 4), Board.giftMgr.GetHelper<PlaneMGiftHelper>()!.Cache.Select(e => e.weight));
    }

    [Fact]
    public void AnEmptyBoard_IsOwedNothing()
    {
        var kit = Boot();
        kit.Clear();
        // Twenty minutes pays on a board with planes, so the null comes from the empty board
        // alone.
        AwayFor(1200);

        Assert.Null(Check());
    }

    [Fact]
    public void AClockSetBack_PaysNothingTwice()
    {
        var kit = Boot();
        kit.Lay(2);
        GameDataManager.Instance.SaveData();
        double mark = Board.mergePrefs.GetOfflineTime();

        // With the clock 2000 seconds back, a save must keep the later mark. Going 2400 forward
        // then ends 400 past that mark, and just those 400 seconds are paid.
        _session.Clock.AdvanceSeconds(-2000);
        GameDataManager.Instance.SaveData();
        Assert.Equal(mark, Board.mergePrefs.GetOfflineTime());
        Assert.Null(Check());

        _session.Clock.AdvanceSeconds(2400);
        Assert.Equal(400, Check());
        // What was counted is marked paid: the same absence is not counted again.
        Assert.Null(Check());
    }

    [Fact]
    public void AChangeOfTimeZone_PaysNothing()
    {
        var kit = Boot();
        kit.Lay(2);
        GameDataManager.Instance.SaveData();

        // Only the local offset changes. Were local time used for the mark, this would look like
        // nine hours away.
        _session.Clock.LocalOffset = TimeSpan.FromHours(9);

        Assert.Null(Check());
    }
}
