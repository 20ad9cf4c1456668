/*
 * Runs the airdrop feature inside a fresh game session and checks it from the draw to the payout.
 * State is set directly on the AirdropManager singleton and the static GameGlobalData, then
 * InitAirdrop starts the cycle and BoardTestKit moves time on. The outcome is read from whether
 * the crate and the reward screen are shown, from the saved prefs and from the gift queue of the
 * board. What a test sets must be in place before the time step that depends on it.
 */
using Mossgrove;
using Skyvane.Data;
using Skyvane.Features;
using Skyvane.Merge;
using Skyvane.Tests.Core;
using Skyvane.Tests.Merge;
using W = Skyvane.Merge.PlaneMGiftHelper.CacheWeight;

namespace Skyvane.Tests.Features;

/// <summary>Airdrops: when crates come, what they hold, and the reward popup paying once.</summary>
[Collection(GameCollection.Name)]
public sealed class AirdropTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each case, so this initialiser gives every
    /// theory row its own session.
    /// </summary>
    private readonly GameTestSession _session = GameTestReset.Fresh();

    public void Dispose() => _session.Dispose();

    private static AirdropManager Drops => AirdropManager.Instance;

    private static bool CrateShown => UIViewManager.Instance.GetView<AirdropObj>()!.IsShow;

    private static bool ScreenShown => UIViewManager.Instance.GetView<AirdropView>()!.IsShow;

    /// <summary>
    /// The expected kinds are listed in ascending order because the kinds seen are sorted before
    /// the comparison. A last kind of 1 rules out 1, while 3 and 4 can follow themselves.
    /// </summary>
    [Theory]
    [InlineData(0, new[] { 1, 3, 4 })]
    [InlineData(1, new[] { 3, 4 })]
    [InlineData(3, new[] { 1, 3, 4 })]
    [InlineData(4, new[] { 1, 3, 4 })]
    public void TheDraw_NeverRepeatsTheLastKindExceptThroughTheSplitKind(int last, int[] possible)
    {
        var seen = new HashSet<int>();
        for (int i = 0; i < 400; i++)
        {
            // Set again on each pass, so that all 400 draws start from the same last kind whatever
            // the previous draw left here.
            Drops.lastAirDrop = last;
            int kind = Drops.randomIndex();
            seen.Add(kind);
            Assert.Equal(kind, GamePrefsHelper.Instance.Prefs.GetInt(AirdropManager.LastAirDropKey, 0));
            float diamonds = Drops.GetRewardCount();
            if (kind == 4) Assert.InRange(diamonds, 16f, 23f);
            else Assert.Equal(0f, diamonds);
        }
        Assert.Equal(possible, seen.OrderBy(k => k));
    }

    /// <summary>
    /// The two times for plane 6 lie half a second either side of the 15 second mark. With plane 5
    /// even 100 seconds bring nothing.
    /// </summary>
    [Theory]
    [InlineData(5, 100f, false)]
    [InlineData(6, 14.5f, false)]
    [InlineData(6, 15.5f, true)]
    public void ACrate_ComesFifteenSecondsAfterTheCycleStarts_OnceThereIsPlaneSix(int unlockID, float seconds, bool shown)
    {
        var kit = new BoardTestKit(_session);
        GameGlobalData.unlockID = unlockID;
        Drops.InitAirdrop();

        kit.Seconds(seconds);

        Assert.Equal(shown, CrateShown);
    }

    [Fact]
    public void TappingTheCrate_StopsItsFlight_AndTheFreeClaimPaysOnce_ThenTheNextCrateComesAMinuteLater()
    {
        var kit = new BoardTestKit(_session);
        GameGlobalData.unlockID = 6;
        GameGlobalData.IsAirPlaneFree = true;
        GameGlobalData.diamond = 0;
        // A last kind of 1 leaves 3 or 4 for this draw, so the checks after the claim have to
        // branch on the kind.
        Drops.lastAirDrop = 1;
        Drops.InitAirdrop();
        kit.Seconds(16f);
        var crateMediator = (AirdropObjMediator)ApplicationFacade.Instance.RetrieveMediator(nameof(AirdropObjMediator))!;
        var crate = UIViewManager.Instance.GetView<AirdropObj>()!.Root!.GetComponent<AirdropObjComponent>()!.airdrop!;

        crateMediator.OnClickOpen();
        var stoppedAt = crate.LocalPosition;
        kit.Seconds(2f);
        Assert.Equal(stoppedAt, crate.LocalPosition);
        Assert.True(ScreenShown);
        Assert.True(Drops.isShow);
        // Kind, diamonds and queue length are taken before the claim, so the later checks compare
        // against the state the claim started from.
        int kind = Drops.tempAirDrop;
        float diamonds = Drops.tempDiamondReward;
        var helper = BoardTestKit.Board.giftMgr.GetHelper<PlaneMGiftHelper>()!;
        int queued = helper.Cache.Count(e => e.weight == W.Airdrop);

        var view = (AirdropViewMediator)ApplicationFacade.Instance.RetrieveMediator(nameof(AirdropViewMediator))!;
        // Three attempts to claim the same reward. Diamonds started at 0, so a second payment of
        // 16 would show as 32.
        view.ClickFreeBtn();
        view.ClickFreeBtn();
        Drops.GetReward();
        kit.Step(60);

        Assert.False(ScreenShown);
        Assert.False(GameGlobalData.IsAirPlaneFree);
        Assert.Equal(kind == 4 ? diamonds : 0f, GameGlobalData.diamond);
        // During the 60 steps gifts may leave the cache for the board, so the count adds the cache
        // entries gained to the live gifts on the board.
        int planesQueued = helper.Cache.Count(e => e.weight == W.Airdrop) - queued + BoardTestKit.Board.giftMgr.list.Count(g => !g.isDirty);
        Assert.True(kind != 3 || planesQueued >= 4);
        Assert.False(UIViewManager.Instance.SpriteMark!.ActiveSelf);

        // The two waits bracket the minute: nothing yet after 58 seconds, a crate after 61.
        kit.Seconds(58f);
        Assert.False(CrateShown);
        kit.Seconds(3f);
        Assert.True(CrateShown);
    }

    [Fact]
    public void ACrateDueDuringABattle_ShowsNothing()
    {
        var kit = new BoardTestKit(_session);
        GameGlobalData.unlockID = 6;
        Drops.InitAirdrop();
        GameGlobalData.inGame = true;

        kit.Seconds(16f);

        Assert.False(CrateShown);
        // The due crate is dropped without leaving a timer running.
        Assert.Null(Drops.timer);
        GameGlobalData.inGame = false;
    }
}
