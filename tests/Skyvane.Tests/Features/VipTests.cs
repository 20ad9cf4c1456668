/*
 * Checks how watched videos turn into VIP levels, what a new level pays out and how the VIP screen
 * presents it. Each test writes a level and progress straight into VipManager, then moves on by a
 * video notification or AddProgress and reads the manager, the saved preferences or the recorded
 * notifications. The board kit is built in the constructor, so the game is set up before a test
 * overwrites its values.
 */
using Skyvane.Data;
using Skyvane.Features;
using Skyvane.Merge;
using Skyvane.Tests.Core;
using Skyvane.Tests.Merge;

namespace Skyvane.Tests.Features;

/// <summary>VIP levels: progress by watched videos, the rewards of a new level, the top level, and the screen.</summary>
[Collection(GameCollection.Name)]
public sealed class VipTests : IDisposable
{
    private readonly GameTestSession _session = GameTestReset.Fresh(loadTables: false);
    private readonly BoardTestKit _kit;

    public VipTests()
    {
        _kit = new BoardTestKit(_session);
    }

    public void Dispose() => _session.Dispose();

    private static VipManager Vip => VipManager.Instance;

    /// <summary>
    /// Sends the notice of a closed video with its rewarded flag, so progress runs through the
    /// facade's listeners and not through a direct call to VipManager.
    /// </summary>
    private static void WatchVideo(bool rewarded = true) =>
        ApplicationFacade.Instance.SendNotification("Video_Close", new object[] { "video", rewarded });

    /// <summary>
    /// Reaching the count raises the level and restarts progress at 0. Level 0 needs 3 videos,
    /// level 3 needs 10 and level 9 needs 50, so 12 videos from level 3 use 10 for level 4 and
    /// carry 2 over. At level 10 further videos add nothing.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 1, 0, 1)]
    [InlineData(0, 2, 1, 1, 0)]
    [InlineData(3, 9, 1, 4, 0)]
    [InlineData(3, 0, 12, 4, 2)]
    [InlineData(9, 49, 1, 10, 0)]
    [InlineData(10, 0, 5, 10, 0)]
    public void EachRewardedVideo_AddsProgress_UntilTheNextLevelsCount(int lv, int progress, int videos, int expectedLv, int expectedProgress)
    {
        Vip.vipLv = lv;
        Vip.vipProgress = progress;
        for (int i = 0; i < videos; i++) WatchVideo();
        // A video closed without its reward comes last, and the expected values leave it out, so
        // it must not move progress.
        WatchVideo(rewarded: false);

        Assert.Equal(expectedLv, Vip.GetLv());
        Assert.Equal(expectedProgress, Vip.GetProgress());
        // At the top nothing changes, so nothing is written.
        if (!Vip.IsMaxLv() || lv < expectedLv) AssertSaved(expectedLv, expectedProgress);
    }

    private static void AssertSaved(int expectedLv, int expectedProgress)
    {
        // The default of -1 tells a key that was not written apart from a stored 0.
        var prefs = GamePrefsHelper.Instance.Prefs;
        Assert.Equal(expectedLv, prefs.GetInt("Viplv", -1));
        Assert.Equal(expectedProgress, prefs.GetInt("VipProgress", -1));
    }

    [Fact]
    public void ReachingALevel_GrantsItsDiamonds_TheEarningStep_AndATip()
    {
        // Level 2 with 7 videos is one short of level 3, so a single AddProgress triggers the
        // whole reward.
        Vip.vipLv = 2;
        Vip.vipProgress = 7;
        GameGlobalData.diamond = 0;
        // The earning buff is compared as a difference, so the test checks the step of 0.05 and
        // does not depend on the buff's starting value.
        double buffBefore = EarningBuffManager.Instance.GetBuff();
        var sent = NotificationRecorder.Listen("DIAMOND_UPDATE", RewardTipQueue.INIT);

        Vip.AddProgress();

        Assert.Equal(40f, sent.Received.First(r => r.Name == "DIAMOND_UPDATE").Body);
        Assert.Equal(40f, GameGlobalData.diamond);
        Assert.Equal(buffBefore + 0.05, EarningBuffManager.Instance.GetBuff(), 9);
        // Single makes a second tip for the same level fail the test. The amounts travel as
        // strings, hence "40" here against 40f in the diamond update.
        var tip = (object[])sent.Received.Single(r => r.Name == RewardTipQueue.INIT).Body!;
        Assert.Equal(new object[] { "1", "40", GameUtils.FormatText(LanguageConfig.vip_upgrade, 3) }, tip);
    }

    [Fact]
    public void ALevelReachedInBattle_KeepsItsTip_ForTheMainScreen_AndASecondOneQueues()
    {
        // In battle the tip is stored instead of shown. Level 1 comes at the third video and level
        // 2 at the fifth after it; the first tip, with 20 diamonds, keeps its slot and the second
        // goes to the queue.
        GameGlobalData.inGame = true;
        Vip.vipLv = 0;
        Vip.vipProgress = 2;
        Vip.AddProgress();
        Vip.vipProgress = 4;
        Vip.AddProgress();

        Assert.Equal("20", ((object[])GameGlobalData.rewardTips!)[1]);
        Assert.Equal(1, RewardTipQueue.Count);
    }

    /// <summary>
    /// The times are seconds: 3600 is one hour, 27000 seven and a half and 28800 eight. Level 10
    /// has no next row, yet must still find its own time.
    /// </summary>
    [Theory]
    [InlineData(0, false, 3600)]
    [InlineData(9, false, 27000)]
    [InlineData(10, true, 28800)]
    public void TheTopLevel_IsTheOneWithoutANextRow_AndKeepsItsOwnOfflineTime(int lv, bool top, int offlineSeconds)
    {
        Vip.vipLv = lv;
        Assert.Equal(top, Vip.IsMaxLv());
        Assert.Equal(offlineSeconds, Vip.GetOfflineBuff());
    }

    [Theory]
    [InlineData(3, 4, false)]
    [InlineData(10, 0, true)]
    public void TheScreen_ShowsTheWayToTheNextLevel_OrTheTop(int lv, int progress, bool top)
    {
        Vip.vipLv = lv;
        Vip.vipProgress = progress;
        UIViewManager.Instance.ShowView<VipView>(VipViewMediator.INIT, null);
        _kit.Step(40);
        var view = UIViewManager.Instance.GetView<VipView>()!.Root!.GetComponent<VipComponent>()!;

        // The two roots exclude each other: the top level shows rootMax and the others show root1.
        Assert.Equal(top, view.rootMax!.ActiveSelf);
        Assert.Equal(!top, view.root1!.ActiveSelf);
        Assert.False(view.txtEarningPlace!.GameObject.ActiveSelf);
        Assert.False(view.imgNext3!.ActiveSelf);
        var row = Vip.GetJsonByLv(lv);
        Assert.Equal(LanguageConfig.vip_EarningGold + "<color=#e39b00>+" + row.earing + "%</color>", view.txtEarningGold!.Content);
        // At the top there is no next level to describe, so the checks on the next level's texts
        // are skipped.
        if (top)
        {
            Assert.Equal(LanguageConfig.vip_Max, view.txtEarningGoldNext!.Content);
            Assert.False(view.imgNext1!.ActiveSelf);
            return;
        }
        Assert.Equal("VIP3", view.txtVip1!.Content);
        Assert.Equal("VIP4", view.txtVip2!.Content);
        // Progress 4 of 10 leaves 6 videos, the number the detail text below must carry.
        Assert.Equal("4/10", view.txtProgress!.Content);
        Assert.Equal("50", view.txtDiamond!.Content);
        Assert.Equal(GameUtils.FormatText(LanguageConfig.vip_VedioDetail, 6), view.txtVedioDetail!.Content);
        Assert.Equal(220f, view.imgProgress!.RectTransform.SizeDelta.X, 3);
        Assert.Equal("+20%", view.txtEarningGoldNext!.Content);
    }
}
