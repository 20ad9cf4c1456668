/*
 * Checks the merge board: the layout and locking of places, the rules for dropping a plane,
 * selling, unlocking new planes, and the gold that planes earn. A test boots a board, lays planes
 * with kit.Lay, which takes one plane id per place from place 0 with 0 for an empty one, then
 * drags and lets time run until the move has settled. Results are read from placeMgr and
 * targetMgr, from GameGlobalData, or from notifications recorded from before the drag. Settling
 * takes time, so the number of seconds run before a check is part of what is tested.
 */
using System.Globalization;
using Microsoft.Xna.Framework;
using Skyvane.Core.Effects;
using Skyvane.Data;
using Skyvane.Merge;
using Skyvane.Tests.Core;

namespace Skyvane.Tests.Merge;

[Collection(GameCollection.Name)]
public sealed class MergeBoardTests : IDisposable
{
    private readonly GameTestSession _session = GameTestReset.Fresh(loadTables: false);

    public void Dispose() => _session.Dispose();

    /// <summary>
    /// The default level of 20 is above the planes merged in most tests, so a merge does not also
    /// open the new-plane notice and grant a place. Tests about the top or newest plane pass their
    /// own level.
    /// </summary>
    private BoardTestKit Boot(bool tutorialOver = true, int unlockID = 20)
    {
        var kit = new BoardTestKit(_session, tutorialOver);
        GameGlobalData.unlockID = unlockID;
        return kit;
    }

    [Theory]
    [InlineData(6, new[] { 3, 3, 0 })]
    [InlineData(7, new[] { 3, 3, 1 })]
    [InlineData(8, new[] { 3, 3, 2 })]
    [InlineData(9, new[] { 3, 3, 3 })]
    [InlineData(10, new[] { 4, 3, 3 })]
    [InlineData(11, new[] { 4, 4, 3 })]
    [InlineData(12, new[] { 4, 4, 4 })]
    public void Places_FillThreeRowsEachCentred(int count, int[] rows)
    {
        var kit = Boot();
        // A board starts with six places, so only the rest are granted; for a count of 6 this
        // grants none and must change nothing.
        BoardTestKit.Board.UnlockPlace(count - 6);
        var mgr = BoardTestKit.Board.placeMgr;

        Assert.Equal(count, mgr.places.Count);
        Assert.Equal(rows, mgr.CalRowInts());
        for (int r = 0; r < 3; r++)
        {
            var inRow = mgr.places.Where(p => MergePlaceMgr.RowOf(p.index) == r).Select(p => p.Transform.LocalPosition).ToList();
            Assert.Equal(rows[r], inRow.Count);
            // With six places the third row is empty, and Average throws on an empty sequence.
            if (inRow.Count == 0) continue;
            // A mean X of 0 shows the row is centred, however many places it holds. Rows are 2.05
            // apart, which puts them at -1.64, -3.69 and -5.74.
            Assert.Equal(0f, inRow.Average(p => p.X), 3);
            Assert.All(inRow, p => Assert.Equal(-1.64f - 2.05f * r, p.Y, 3));
        }
    }

    [Fact]
    public void TwelvePlaces_StandOnFourColumnsAndThreeRows()
    {
        var kit = Boot();
        BoardTestKit.Board.UnlockPlace(6);
        // Columns stand 2.66 apart around zero, so four of them reach 1.5 times 2.66, or 3.99, to
        // each side.
        var p = BoardTestKit.Board.placeMgr.places.Select(x => x.Transform.LocalPosition).ToArray();

        // Place 9 opens the fourth column of row 0, 10 and 11 those of rows 1 and 2.
        Assert.Equal(new[] { -3.99f, -1.33f, 1.33f }, new[] { p[0].X, p[1].X, p[2].X }.Select(x => MathF.Round(x, 2)));
        Assert.Equal((3.99f, -1.64f), (MathF.Round(p[9].X, 2), MathF.Round(p[9].Y, 2)));
        Assert.Equal((3.99f, -3.69f), (MathF.Round(p[10].X, 2), MathF.Round(p[10].Y, 2)));
        Assert.Equal((3.99f, -5.74f), (MathF.Round(p[11].X, 2), MathF.Round(p[11].Y, 2)));
    }

    [Fact]
    public void FreshBoard_HasSixPlacesTheLastTwoLocked_AndPlaneOneOnTheFirst()
    {
        var kit = Boot();
        var places = BoardTestKit.Board.placeMgr.places;

        Assert.Equal(6, places.Count);
        Assert.Equal(new[] { false, false, false, false, true, true }, places.Select(p => p.IsLock));
        Assert.Equal(1, BoardTestKit.IdOn(places[0]));
        Assert.Single(BoardTestKit.Board.targetMgr.GetList());
    }

    [Fact]
    public void GrantedPlaces_AreAddedAtTheEnd_SoTheLockedOnesStayLast()
    {
        var kit = Boot();
        var board = BoardTestKit.Board;

        board.UnlockPlace(1);
        Assert.Equal(new[] { false, false, false, false, false, true, true }, board.placeMgr.places.Select(p => p.IsLock));

        // Seven places plus 4 plus 2 would make 13; the board stops at 12 and the indexes stay
        // without gaps.
        board.UnlockPlace(4);
        board.UnlockPlace(2);
        Assert.Equal(12, board.placeMgr.places.Count);
        Assert.Equal(Enumerable.Range(0, 12), board.placeMgr.places.Select(p => p.index));
    }

    [Fact]
    public void VideoUnlock_FreesTheLowestLockedPlace_AndPlaysTheUnlockEffectThere()
    {
        var kit = Boot();
        var board = BoardTestKit.Board;

        board.UnlockPlaceByAD();

        Assert.Equal(1, board.mergePrefs.LockPlaceCount);
        Assert.Equal(new[] { false, false, false, false, false, true }, board.placeMgr.places.Select(p => p.IsLock));
        Assert.Equal(1, EffectHelper.Instance.Count("eff_place_unlock"));
        // Two places were locked at the start, so the first of these calls frees the last one and
        // the second finds nothing to free. The count must then stay at 0 and not go below it.
        board.UnlockPlaceByAD();
        board.UnlockPlaceByAD();
        Assert.Equal(0, board.mergePrefs.LockPlaceCount);
        Assert.All(board.placeMgr.places, p => Assert.False(p.IsLock));
    }

    /// <summary>
    /// Before the tutorial is over a tap does nothing, not even show a tip. Afterwards it shows the
    /// no-video tip or, with a video loaded, unlocks. The tip column only says whether a tip is
    /// expected; its text is taken from LanguageConfig.
    /// </summary>
    [Theory]
    [InlineData(false, false, false, null)]
    [InlineData(true, false, false, "noVideo")]
    [InlineData(true, true, true, null)]
    public void TapOnALockedPlace_OffersAVideoOnlyAfterTheTutorial(bool tutorialOver, bool videoLoaded, bool unlocked, string? tip)
    {
        var kit = Boot(tutorialOver);
        BoardTestKit.Videos(videoLoaded);
        var recorder = NotificationRecorder.Listen("TIP_VIEW_SHOW");
        // Emptied after the boot, so that the events read below come from the tap alone.
        Skyvane.Tests.Platform.AnalyticsFile.Clear();
        // The tap is on place 5, the higher of the two locked places, to show that the place freed
        // is not the one tapped.
        var locked = kit.Place(5);

        kit.Pointer.Press(BoardTestKit.Screen(locked.Transform.Position));
        kit.Step(2);
        kit.Pointer.Release();
        kit.Step(1);

        // A granted place frees the lowest locked one.
        Assert.Equal(unlocked ? 1 : 2, BoardTestKit.Board.mergePrefs.LockPlaceCount);
        Assert.Equal(!unlocked, kit.Place(4).IsLock);
        Assert.Equal(tip == null ? Array.Empty<object?>() : new object?[] { LanguageConfig.common_noVedio }, recorder.Received.Select(r => r.Body));
        // A rewarded unlock is reported twice: the unlock itself and the video's placement.
        var events = Skyvane.Tests.Platform.AnalyticsFile.Names(Skyvane.Platform.Analytics.UmSdk.SinkName).Where(n => n is "UnlockPlaceVedio" or "ShowVedio");
        Assert.Equal(unlocked ? new[] { "UnlockPlaceVedio", "ShowVedio" } : Array.Empty<string>(), events);
    }

    public static TheoryData<string, int[], int, int, int?[]> ReleaseCases => new()
    {
        // name, planes on places 0.., drag from, drag to, plane ids on places 0.. once settled
        { "move to an empty place", new[] { 2, 0, 0 }, 0, 1, new int?[] { null, 2, null } },
        { "swap with another plane", new[] { 2, 3, 0 }, 0, 1, new int?[] { 3, 2, null } },
        { "merge two equal planes", new[] { 3, 3, 0 }, 0, 1, new int?[] { null, 4, null } },
        { "refuse the top plane", new[] { 50, 50, 0 }, 0, 1, new int?[] { 50, 50, null } },
        { "return from a locked place", new[] { 2, 0, 0, 0, 0, 0 }, 0, 5, new int?[] { 2, null, null, null, null, null } },
        { "drop on its own place", new[] { 2, 0 }, 0, 0, new int?[] { 2, null } },
    };

    [Theory]
    [MemberData(nameof(ReleaseCases))]
    public void ReleasingADraggedPlane_FollowsTheDropRules(string name, int[] ids, int from, int to, int?[] expected)
    {
        // With all planes up to 50 unlocked, no merge in the table brings a new plane, and 50 is
        // the top one that must not merge.
        var kit = Boot(unlockID: 50);
        kit.Lay(ids);

        kit.Drag(kit.Place(from), kit.Place(to));
        kit.Seconds(0.6f);

        // The case name is the failure message, since a bare true or false would not tell which
        // rule broke.
        Assert.True(expected.SequenceEqual(expected.Select((_, i) => BoardTestKit.IdOn(kit.Place(i)))), name);
        // Counts live planes over the whole board, so a plane left behind off its place is noticed
        // too. The merge of two 3s, for instance, must leave exactly one.
        Assert.Equal(expected.Count(e => e != null), BoardTestKit.Board.targetMgr.GetList().Count(t => !t.isDirty));
    }

    [Fact]
    public void Merge_WaitsForTheBounce_ThenShowsTheNextPlaneWithItsFlash()
    {
        var kit = Boot();
        kit.Lay(3, 3);
        var merged = new List<MergeTarget>();
        ((MergeEvent)BoardTestKit.Board.mergeEvent!).onMergeComplete = merged.Add;

        kit.Drag(kit.Place(0), kit.Place(1));
        // At 0.2 s after the drop the target is still a 3 and nothing is reported; by 0.3 s the 4
        // stands there. The change and the callback belong to the end of the bounce, not to the
        // release.
        kit.Seconds(0.2f);
        Assert.Equal(3, BoardTestKit.IdOn(kit.Place(1)));
        Assert.Empty(merged);

        kit.Seconds(0.1f);
        Assert.Equal(4, BoardTestKit.IdOn(kit.Place(1)));
        Assert.Null(BoardTestKit.IdOn(kit.Place(0)));
        Assert.Equal(4, Assert.Single(merged).id);
        Assert.Equal(1, EffectHelper.Instance.Count("fx_hebing"));
    }

    [Fact]
    public void TopPlane_DroppedOnItsEqual_ShowsTheMaxLevelTip()
    {
        var kit = Boot(unlockID: 50);
        kit.Lay(50, 50);
        var recorder = NotificationRecorder.Listen("TIP_VIEW_SHOW");

        kit.Drag(kit.Place(0), kit.Place(1));

        Assert.Contains(LanguageConfig.common_maxlevel_plane, recorder.Received.Select(r => r.Body));
    }

    [Fact]
    public void DuringTheTutorial_ADropOnAnEmptyPlaceReturnsThePlane()
    {
        var kit = Boot(tutorialOver: false);
        // Confirms the set-up: the refusal below is tested with the guide index at 0.
        Assert.Equal(0, GameGlobalData.NewPlayerGuideIndex);
        kit.Lay(2, 0);

        kit.Drag(kit.Place(0), kit.Place(1));
        kit.Seconds(0.5f);

        // The Value call throws if the plane has left place 0, so the test fails in that case as
        // well.
        Assert.Equal((2, (int?)null), (BoardTestKit.IdOn(kit.Place(0))!.Value, BoardTestKit.IdOn(kit.Place(1))));
    }

    [Fact]
    public void ASecondDropOnAPlaneInItsBounce_IsRefused()
    {
        var kit = Boot();
        kit.Lay(3, 3, 0, 3);

        // No time is run between the two drags, and the second takes only four moves, so it
        // arrives before the bounce ends. The third plane must go back to place 3, leaving a 4 on
        // place 1 and a 3 on place 3.
        kit.Drag(kit.Place(0), kit.Place(1));
        // The plane from the row below reaches the target while the first pair still bounces.
        kit.Drag(BoardTestKit.PlaneSpot(kit.Place(3)), BoardTestKit.PlaneSpot(kit.Place(1)), moves: 4);
        kit.Seconds(1f);

        var live = BoardTestKit.Board.targetMgr.GetList().Where(t => !t.isDirty).Select(t => (t.id, t.place!.index)).OrderBy(x => x.index);
        Assert.Equal(new[] { (4, 1), (3, 3) }, live);
    }

    [Fact]
    public void DraggingAPlane_RingsThePlacesOfItsEquals_AndReleasingClearsThem()
    {
        var kit = Boot();
        kit.Lay(2, 3, 2, 2);
        // Gives a function, not a list, so each call below reads the rings as they are at that
        // moment.
        var rings = kit.Board_Rings();

        kit.Pointer.Press(BoardTestKit.Screen(BoardTestKit.PlaneSpot(kit.Place(0))));
        kit.Step(2);
        // Places 2 and 3 hold the other 2s; the dragged plane's own place 0 gets no ring, though
        // its id matches.
        Assert.Equal(new[] { false, false, true, true }, rings().Take(4));

        kit.Pointer.MoveTo(BoardTestKit.Screen(BoardTestKit.PlaneSpot(kit.Place(1))));
        kit.Step(2);
        // Plane 3 is not equal to the dragged 2, so hovering over it greys it. The reference is
        // kept to check that its colour comes back.
        var over = (PlaneMTarget)kit.Place(1).GetPiece()!;
        Assert.Equal(PlaneMTarget.RaycastGrey, over.sprPlane!.Color);

        kit.Pointer.MoveTo(new Vector2(540f, 1700f));
        kit.Step(2);
        kit.Pointer.Release();
        kit.Step(1);
        Assert.All(rings(), on => Assert.False(on));
        Assert.Equal(Color.White, over.sprPlane.Color);
    }

    [Theory]
    [InlineData(2, false)]
    [InlineData(3, true)]
    public void DropOnTheSaleArea_SellsAnyButTheHighestPlane(int id, bool isHighest)
    {
        // Level 3 makes plane 3 the highest one, so the two rows differ only in whether the
        // dropped plane may be sold.
        var kit = Boot(unlockID: 3);
        kit.Lay(id);
        var recorder = NotificationRecorder.Listen("GOLD_UPDATE_ANIM", "TIP_VIEW_SHOW");
        var sale = MergeSystem.DefaultSaleBounds.Center;

        kit.Drag(BoardTestKit.PlaneSpot(kit.Place(0)), new Vector3(sale.X, sale.Y, 0f));
        kit.Seconds(0.5f);

        if (isHighest)
        {
            Assert.Equal(id, BoardTestKit.IdOn(kit.Place(0)));
            // The tip is the one thing recorded, which also shows that no gold was paid out.
            Assert.Equal(new object?[] { LanguageConfig.common_cannotsell_plane }, recorder.Received.Select(r => r.Body));
        }
        else
        {
            Assert.Null(BoardTestKit.IdOn(kit.Place(0)));
            // Exactly one notification means the sale came without a tip. For plane 2 the amount
            // is 676 / 3, about 225.33.
            var arg = Assert.IsType<CoinAnimArg>(Assert.Single(recorder.Received).Body);
            // A third of the base price of the plane after it (plane 3 costs 676).
            Assert.Equal(676 / 3.0, arg.value, 6);
        }
    }

    [Fact]
    public void DropOnTheShowModelArea_ChoosesThePlaneForBattle_AndReturnsIt()
    {
        var kit = Boot();
        kit.Lay(2);
        int chosen = 0;
        BoardTestKit.Board.SetDragUpAction(id => chosen = id);
        var show = MergeSystem.DefaultShowModel.Center;

        kit.Drag(BoardTestKit.PlaneSpot(kit.Place(0)), new Vector3(show.X, show.Y, 0f));
        kit.Seconds(0.5f);

        // The choice has to reach both the registered callback and the shared planeID.
        Assert.Equal((2, 2), (chosen, GameGlobalData.planeID));
        Assert.Equal(2, BoardTestKit.IdOn(kit.Place(0)));
    }

    [Fact]
    public void MergeIntoANewPlane_OpensTheNewPlaneNotice_ThenUnlocksItAndItsPlace()
    {
        // Level 2 makes plane 3 new, so this merge goes through the notice and the unlocking.
        var kit = Boot(unlockID: 2);
        kit.Lay(2, 2);
        var recorder = NotificationRecorder.Listen("NEW_PLANE_VIEW_INIT", "MAIN_VIEW_SET_CUR_PLANE");

        kit.Drag(kit.Place(0), kit.Place(1));
        kit.Seconds(0.35f);
        Assert.Equal(new object?[] { 3 }, recorder.Received.Select(r => r.Body));
        // The notice is sent first, while the level is still 2; the level, the current plane and
        // the stored value follow within the next half second.
        Assert.Equal(2, GameGlobalData.unlockID);

        kit.Seconds(0.5f);
        Assert.Equal((3, 3), (GameGlobalData.unlockID, GameGlobalData.planeID));
        Assert.Equal(3, GamePrefsHelper.Instance.GetUnlockID());
        Assert.Equal(new[] { "NEW_PLANE_VIEW_INIT", "MAIN_VIEW_SET_CUR_PLANE" }, recorder.Names);
        // Plane 3 grants one more place.
        Assert.Equal(7, BoardTestKit.Board.placeMgr.places.Count);
    }

    /// <summary>
    /// Payouts are the whole cycles of 3 s in rate times seconds: 1 x 9.5 gives 3 with 0.5 left,
    /// and 2 x 4.6 = 9.2 gives 3 as well. The row at 144 frames a second shows that the frame
    /// length does not change the pay.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f / 60f, 9.5f, 3)]
    [InlineData(2f, 1f / 60f, 4.6f, 3)]
    [InlineData(1f, 1f / 144f, 9.5f, 3)]
    public void Planes_PayTheirGold_EveryCycleOfBoardTimeAtTheSpeedUpRate(float rate, float frame, float seconds, int payouts)
    {
        var kit = Boot();
        kit.Lay(1, 1);
        BoardTestKit.Board.SetEarningTime(rate);
        // Read after the rate is set, so the expected sum uses the buff in force while the planes
        // earn.
        double buff = EarningBuffManager.Instance.GetBuff();
        double gold = GameGlobalData.gold;

        // Steps the loop directly to choose the frame length; 9.5 s is 570 frames at 1/60 and 1368
        // at 1/144.
        _session.Loop.StepFrames((int)MathF.Round(seconds / frame), frame);

        // Plane 1 earns 2 a second on a 3-second cycle; two of them pay together.
        Assert.Equal(gold + 2 * payouts * 2 * 3 * buff, GameGlobalData.gold, 6);
    }

    [Fact]
    public void APlaneCycle_KeepsWhatIsLeftOver()
    {
        var kit = Boot();
        var plane = (PlaneMTarget)kit.Lay(1)[0]!;
        var recorder = NotificationRecorder.Listen("GOLD_UPDATE");

        // 3.3 s pays once and leaves 0.3; adding 2.6 makes 2.9, still short of a cycle, and the
        // last 0.1 reaches 3. Were the rest dropped at each payout, the second one would not come.
        plane.OnEarning(3.3f);
        plane.OnEarning(2.6f);
        Assert.Single(recorder.Received);
        plane.OnEarning(0.1f);

        Assert.Equal(2, recorder.Received.Count);
        Assert.Equal(6.0 * EarningBuffManager.Instance.GetBuff(), (double)recorder.Received[0].Body!, 6);
    }

    [Fact]
    public void EarningDuration_IsTheGoldPerSecondOfTheLivePlanes()
    {
        var kit = Boot();
        var planes = kit.Lay(1, 2, 3);

        // Planes 1, 2 and 3 earn 2, 4.2 and 8.82 a second, 15.02 together; removing plane 3 must
        // bring the sum down to 6.2 at once.
        Assert.Equal(2 + 4.2 + 8.82, BoardTestKit.Board.GetEarningDuration(), 6);
        BoardTestKit.Board.Remove(planes[2]!);
        Assert.Equal(2 + 4.2, BoardTestKit.Board.GetEarningDuration(), 6);
    }

    [Fact]
    public void HasSame_FindsTheHighestEqualPair()
    {
        var kit = Boot();
        // Two pairs lie here, the 3s on places 0 and 2 and the 5s on places 1 and 3. The higher
        // pair must win although the 3s come first.
        kit.Lay(3, 5, 3, 5, 4);

        Assert.True(BoardTestKit.Board.targetMgr.HasSame());
        var pair = BoardTestKit.Board.targetMgr.GetSameList();
        Assert.Equal(new[] { 1, 3 }, pair.Select(t => t!.Parent!.GameObject.GetComponent<MergePlace>()!.index));
        kit.Lay(1, 2, 3);
        Assert.False(BoardTestKit.Board.targetMgr.HasSame());
    }

    [Fact]
    public void Pause_StopsTheBoardTime()
    {
        var kit = Boot();
        kit.Lay(1);
        double gold = GameGlobalData.gold;

        BoardTestKit.Board.OnPause();
        // Four seconds is longer than plane 1's cycle of 3 s, so a board still running would have
        // paid by now.
        kit.Seconds(4f);
        Assert.Equal(gold, GameGlobalData.gold);

        BoardTestKit.Board.OnResume();
        kit.Seconds(3.1f);
        Assert.True(GameGlobalData.gold > gold);
    }
}
