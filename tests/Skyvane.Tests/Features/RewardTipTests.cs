/*
 * Sends reward tips through the queue and reads the popup that shows them. Show queues one tip,
 * runs 40 frames and returns the popup's component, whether or not the new tip is the one on
 * screen. The queue lets one tip show at a time, and closing it brings up the next in the same
 * view. That is why the tests can keep using a component they fetched earlier.
 */
using Skyvane.Data;
using Skyvane.Features;
using Skyvane.Tests.Core;
using Skyvane.Tests.Merge;

namespace Skyvane.Tests.Features;

/// <summary>The reward tip: its picture by kind, its texts, and tips that arrive while one is open.</summary>
[Collection(GameCollection.Name)]
public sealed class RewardTipTests : IDisposable
{
    private readonly GameTestSession _session = GameTestReset.Fresh(loadTables: false);
    private readonly BoardTestKit _kit;

    public RewardTipTests()
    {
        _kit = new BoardTestKit(_session);
    }

    public void Dispose() => _session.Dispose();

    private RewardTipComponent Show(string kind, string amount, string title)
    {
        // The body is an array in a fixed order of kind, amount and title, all as text.
        RewardTipQueue.Show(new object[] { kind, amount, title });
        _kit.Step(40);
        return UIViewManager.Instance.GetView<RewardTipView>()!.Root!.GetComponent<RewardTipComponent>()!;
    }

    /// <summary>
    /// Kinds 0 to 4 each have their own picture. An unknown number such as 7, or text that is no
    /// number, falls back to the picture of kind 0.
    /// </summary>
    [Theory]
    [InlineData("0", "luckdraw_jingbi1_icon")]
    [InlineData("1", "luckdraw_zuanshi_icon")]
    [InlineData("2", "airdrop_3")]
    [InlineData("3", "luckdraw_jingbi6_icon")]
    [InlineData("4", "luckdraw_shouyi_icon")]
    [InlineData("7", "luckdraw_jingbi1_icon")]
    [InlineData("gold", "luckdraw_jingbi1_icon")]
    public void TheTip_ShowsThePictureOfItsKind_AndItsTexts(string kind, string sprite)
    {
        var view = Show(kind, "40", "Welcome");
        Assert.Equal(sprite, view.imgReward!.Sprite!.Name);
        Assert.Equal("40", view.txtReward!.Content);
        Assert.Equal("Welcome", view.txtTitle!.Content);
    }

    [Fact]
    public void ASecondTip_WaitsForTheFirstToClose_ThenShows()
    {
        var view = Show("1", "20", "first");
        var closes = NotificationRecorder.Listen(RewardTipMediator.CLOSE);
        Show("0", "500", "second");
        // The second tip has been queued and given 40 frames, yet the first still stands.
        Assert.Equal("first", view.txtTitle!.Content);

        view.btnClose!.OnClick.Invoke();
        _kit.Step(40);
        // Closing the first tip sends its close message even though the view is showing again for
        // the second.
        Assert.Equal(1, closes.Count(RewardTipMediator.CLOSE));
        Assert.True(UIViewManager.Instance.GetView<RewardTipView>()!.IsShow);
        Assert.Equal("second", view.txtTitle.Content);

        view.btnClose.OnClick.Invoke();
        Assert.False(UIViewManager.Instance.GetView<RewardTipView>()!.IsShow);
        Assert.Equal(0, RewardTipQueue.Count);
    }

    [Fact]
    public void ABodyThatIsNotATip_IsIgnored()
    {
        // This goes past the queue and hands the view a plain number. It must neither throw nor
        // leave the queue thinking a tip is open, or the next one would never appear.
        UIViewManager.Instance.ShowView<RewardTipView>(RewardTipQueue.INIT, 5);
        _kit.Step(5);
        var view = Show("1", "20", "after");
        Assert.Equal("after", view.txtTitle!.Content);
    }
}
