/*
 * Checks the gift boxes of the merge board: the order of the queue of owed boxes, the moment a box
 * falls, what opening it leaves behind, and the saving of the queue. Apart from the pure ordering
 * test, each test calls Boot to get a board, changes places or the queue, lets time run with the
 * kit, and then compares Boxes (what lies on the board) and Queue (what is still owed). The board
 * is reached through the MergeSystem singleton, so each test relies on the fresh session made when
 * its class instance is created and closed by Dispose.
 */
using Skyvane.Data;
using Skyvane.Merge;
using Skyvane.Tests.Core;
using W = Skyvane.Merge.PlaneMGiftHelper.CacheWeight;

namespace Skyvane.Tests.Merge;

[Collection(GameCollection.Name)]
public sealed class GiftBoxTests : IDisposable
{
    /// <summary>
    /// Not readonly, because the save test closes this session and puts a second one here; Dispose
    /// then closes whichever is current.
    /// </summary>
    private GameTestSession _session = GameTestReset.Fresh(loadTables: false);

    public void Dispose() => _session.Dispose();

    private static MergeSystem Board => MergeSystem.Instance;

    /// <summary>
    /// Looked up again at each use, so no helper from before a change of session is held. It needs
    /// a board, so Boot has to come first.
    /// </summary>
    private static PlaneMGiftHelper Helper => Board.giftMgr.GetHelper<PlaneMGiftHelper>()!;

    /// <summary>
    /// unlockID is set after the kit is built, so the test's level is the one in force when time
    /// starts to run.
    /// </summary>
    private BoardTestKit Boot(int unlockID = 10)
    {
        var kit = new BoardTestKit(_session);
        GameGlobalData.unlockID = unlockID;
        return kit;
    }

    /// <summary>
    /// Pairs of gift id and place index, sorted by place so that the order of spawning does not
    /// matter. Dirty boxes are left out, and a live box must have a place.
    /// </summary>
    private static List<(int id, int place)> Boxes() =>
        Board.giftMgr.list.Where(g => !g.isDirty).Select(g => (g.id, g.place!.index)).OrderBy(b => b.index).ToList();

    private static W[] Queue() => Helper.Cache.Select(e => e.weight).ToArray();

    /// <summary>
    /// Each row holds the weights in the order added, then the expected queue, front first. For
    /// Low, Low, Middle, Airdrop: Middle slips in before the last Low, giving Low, Middle, Low, and
    /// Airdrop then goes to the front. With no Low at the end, as in Height, Middle, the Middle
    /// simply goes last.
    /// </summary>
    public static TheoryData<W[], W[]> QueueOrders => new()
    {
        { new[] { W.Low, W.Height }, new[] { W.Height, W.Low } },
        { new[] { W.Height, W.Supply }, new[] { W.Supply, W.Height } },
        { new[] { W.Low, W.Middle }, new[] { W.Middle, W.Low } },
        { new[] { W.Height, W.Middle }, new[] { W.Height, W.Middle } },
        { new[] { W.Low, W.Low, W.Middle, W.Airdrop }, new[] { W.Airdrop, W.Low, W.Middle, W.Low } },
        { new[] { W.Ads, W.PlaneUp, W.Low }, new[] { W.PlaneUp, W.Ads, W.Low } },
    };

    [Theory]
    [MemberData(nameof(QueueOrders))]
    public void OwedBoxes_GoToTheFront_CommonOnesToTheBack_SpecialOnesBeforeATrailingCommonOne(W[] added, W[] order)
    {
        var helper = new PlaneMGiftHelper();
        foreach (var w in added) helper.AddCache(w);

        Assert.Equal(order, helper.Cache.Select(e => e.weight));
    }

    [Fact]
    public void ACommonBox_FallsEveryThirtySeconds_OncePlaneSixIsUnlocked()
    {
        var kit = Boot(unlockID: 5);
        // One second longer than the period, so an empty board here is due to the level and not to
        // the time.
        kit.Seconds(31f);
        Assert.Empty(Boxes());

        GameGlobalData.unlockID = 6;
        kit.Seconds(30.2f);

        // The first ad crate and the first common box are both due 30 s in.
        Assert.Equal(new[] { (3, 1), (0, 2) }, Boxes());
    }

    [Fact]
    public void ABox_FallsFromAboveTheScreen_ThenOpensIntoItsPlaneAfterItsWait()
    {
        var kit = Boot();
        var box = Board.SpawnNewGift(kit.Place(1), PlaneMGiftHelper.CommonGift, 4)!;
        Assert.True(box.Transform.Position.Y > 9.6f, "starts above the screen");
        kit.Seconds(1.7f);
        Assert.Equal(kit.Place(1).Transform.Position.Y, box.Transform.Position.Y, 3);

        // Ten seconds of waiting plus 0.6 s for the opening; the fall was already over at 1.7 s.
        kit.Seconds(10f + 0.6f);

        Assert.Empty(Boxes());
        Assert.Equal(4, BoardTestKit.IdOn(kit.Place(1)));
    }

    [Fact]
    public void ATapOnABox_OpensItAtOnce_AndTurnsTheAutoMergeOn()
    {
        var kit = Boot();
        Board.SpawnNewGift(kit.Place(2), PlaneMGiftHelper.SpecialGift, 3);
        kit.Seconds(1.7f);
        // Auto merge is paused first, so that isAuto being true at the end is the work of the tap.
        MergeAutoManager.Instance.PauseAuto();

        kit.Pointer.Press(BoardTestKit.Screen(kit.Place(2).Transform.Position));
        kit.Step(1);
        kit.Pointer.Release();
        kit.Seconds(0.6f);

        Assert.True(MergeAutoManager.Instance.isAuto);
        Assert.Equal(3, BoardTestKit.IdOn(kit.Place(2)));
    }

    [Fact]
    public void WithAFullBoard_ACommonBoxWaitsInTheQueue_AndFallsWithinAFrameOrThreeOfAPlaceFreeing()
    {
        var kit = Boot();
        // With the flag set no ad crate falls due at 30 s, which leaves the common box alone in
        // the queue.
        GameGlobalData.isAdsGift = true;
        var planes = kit.Lay(1, 2, 3, 4);
        kit.Seconds(30.2f);
        Assert.Equal(new[] { W.Low }, Queue());
        Assert.True(Helper.isCommonCache);
        // A total of 70.2 s covers two periods, yet just one Low is queued: a waiting common box
        // keeps further ones from piling up.
        kit.Seconds(40f);
        Assert.Equal(new[] { W.Low }, Queue());

        Board.Remove(planes[2]!);
        kit.Seconds(0.1f);

        Assert.Equal(new[] { (0, 2) }, Boxes());
        Assert.Empty(Queue());
        Assert.False(Helper.isCommonCache);
    }

    [Fact]
    public void BoxesOwedForTimeAway_AreServedAsPlacesFreeUp_NotOnlyWhenACommonBoxFindsTheBoardFull()
    {
        // Level 3 is below the level at which common boxes fall by time, so whatever lands here
        // came from the queue.
        var kit = Boot(unlockID: 3);
        var planes = kit.Lay(1, 2, 3, 4);
        Helper.AddCache(W.Low);
        Helper.AddCache(W.Low);

        Board.Remove(planes[1]!);
        Board.Remove(planes[3]!);
        kit.Seconds(0.3f);

        Assert.Equal(new[] { (0, 1), (0, 3) }, Boxes());
        Assert.Empty(Queue());
    }

    [Fact]
    public void TwoLevelUpBoxes_EachKeepTheirOwnPlane()
    {
        var kit = Boot(unlockID: 3);
        kit.Lay(1, 2, 0, 0);
        GameGlobalData.tempPlaneUpId = 7;
        Helper.AddCache(W.PlaneUp, 7);
        GameGlobalData.tempPlaneUpId = 9;
        Helper.AddCache(W.PlaneUp, 9);

        kit.Seconds(0.3f);

        // The later box went to the front of the queue, so 9 lands before 7. Each entry carries
        // its own id; reading the shared tempPlaneUpId at spawn time would give both the same
        // plane.
        Assert.Equal(new[] { 9, 7 }, Board.giftMgr.list.Select(g => g.targetID));
        Assert.Equal(0, GameGlobalData.tempPlaneUpId);
    }

    [Fact]
    public void OpeningTheAdCrate_WithTwoFreePlaces_DropsTwoSpecialBoxes_AndQueuesTwo()
    {
        var kit = Boot(unlockID: 3);
        kit.Lay(1, 0, 0, 2);
        var crate = (PlaneAdsMGift)Board.SpawnNewGift(kit.Place(1), PlaneMGiftHelper.AdsGift, 0)!;
        Assert.True(GameGlobalData.isAdsGift);
        var told = NotificationRecorder.Listen("SUPPLYCRATE_VIEW_CALLBACK");
        kit.Step(1);

        // Called directly to skip the tap and the offer. The crate leaves place 1, so places 1 and
        // 2 take two of its four boxes and the other two are queued.
        crate.onOpenComplete();
        kit.Step(1);

        Assert.Equal(new[] { (1, 1), (1, 2) }, Boxes());
        Assert.Equal(new[] { W.Supply, W.Supply }, Queue());
        Assert.False(GameGlobalData.isAdsGift);
        Assert.Single(told.Received);
    }

    [Fact]
    public void ATapOnTheAdCrate_OffersTheSupplyCrateWithACallback()
    {
        var kit = Boot(unlockID: 3);
        kit.Lay(1);
        Board.SpawnNewGift(kit.Place(1), PlaneMGiftHelper.AdsGift, 0);
        kit.Seconds(1.7f);
        var offer = NotificationRecorder.Listen("SUPPLYCRATE_VIEW_CALLBACK");

        kit.Pointer.Press(BoardTestKit.Screen(kit.Place(1).Transform.Position));
        kit.Step(1);
        kit.Pointer.Release();
        kit.Step(1);

        var callback = Assert.IsType<Action<bool>>(Assert.Single(offer.Received).Body);
        // False declines the offer: the crate goes and its flag clears, but no boxes are dropped.
        callback(false);
        kit.Step(1);
        Assert.Empty(Boxes());
        Assert.False(GameGlobalData.isAdsGift);
    }

    [Fact]
    public void TheQueue_IsSavedWithTheBoard_AndComesBackAtTheNextLaunch()
    {
        var kit = Boot(unlockID: 3);
        kit.Lay(1, 2, 3, 4);
        Helper.AddCache(W.Low);
        Helper.AddCache(W.Height);
        Helper.AddCache(W.PlaneUp, 12);
        GameDataManager.Instance.SaveData();
        string saved = File.ReadAllText(_session.PrefsPath);

        _session.Dispose();
        _session = GameTestReset.Fresh(loadTables: false);
        // Written after the reset and before Boot, since the new board has to find the saved text
        // when it loads.
        File.WriteAllText(_session.PrefsPath, saved);
        Boot(unlockID: 3);

        Assert.Equal(new[] { W.PlaneUp, W.Height, W.Low }, Queue());
        Assert.Equal(12, Helper.Cache.First().planeId);
        Assert.True(Helper.isCommonCache);
    }
}
