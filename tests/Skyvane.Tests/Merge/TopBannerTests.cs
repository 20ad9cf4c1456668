/*
 * Checks the top banner's gold, diamond and income texts, and the queue of tips, by sending
 * notifications and reading the view components behind the mediators. Building a BoardTestKit
 * comes first in each test, because the mediators are looked up from the facade afterwards. Game
 * values are set directly on GameGlobalData, and the notification then makes the view read them.
 * Animations move only as the kit steps frames.
 */
using Skyvane.Data;
using Skyvane.Merge;
using Skyvane.Tests.Core;

namespace Skyvane.Tests.Merge;

[Collection(GameCollection.Name)]
public sealed class TopBannerTests : IDisposable
{
    private readonly GameTestSession _session = GameTestReset.Fresh(loadTables: false);

    public void Dispose() => _session.Dispose();

    private static void Send(string name, object? body = null) => ApplicationFacade.Instance.SendNotification(name, body);

    private static TopBannerViewComponent Banner =>
        ((TopBannerMediate)ApplicationFacade.Instance.RetrieveMediator(nameof(TopBannerMediate))!).Component;

    private static TipViewMediator Tip => (TipViewMediator)ApplicationFacade.Instance.RetrieveMediator(nameof(TipViewMediator))!;

    /// <summary>
    /// Both texts cut off instead of rounding: 1234567 gives 1.234M where rounding would give
    /// 1.235M, and 19.9 diamonds give 19.
    /// </summary>
    [Theory]
    [InlineData(1234567d, 19.9f, "1.234M", "19")]
    [InlineData(999d, 0f, "999", "0")]
    [InlineData(5.5e12, 12345.7f, "5.500T", "12345")]
    public void TheBanner_ShowsGoldInUnitTextAndWholeDiamonds(double gold, float diamond, string goldText, string diamondText)
    {
        new BoardTestKit(_session);
        GameGlobalData.gold = gold;
        GameGlobalData.diamond = diamond;

        Send("TOP_BANNER_VIEW_INIT");

        Assert.Equal(goldText, Banner.txtGold!.Content);
        Assert.Equal(diamondText, Banner.txtDiamond!.Content);
    }

    [Fact]
    public void GoldPerSecond_IsTheBoardsEarning_TimesTheSpeedUpAndTheBuffs()
    {
        var kit = new BoardTestKit(_session);
        kit.Lay(1, 1, 1);
        // The plain earning is read before the rate and the buff are set, so it can serve as the
        // base. A buff of 0.5 counts as a factor of 1.5, which with rate 2 makes three times the
        // plain value.
        double plain = MergeSystem.Instance.GetEarningDuration();
        GameGlobalData.speedUpRate = 2f;
        EarningBuffManager.Instance.AddList(0.5, 100, EarningBuffManager.AddType_ChangeBuff);

        Send("TOP_BANNER_UPDATE_SECOND_GOLD");

        Assert.Equal(string.Format(System.Globalization.CultureInfo.InvariantCulture, LanguageConfig.topbanner_second!,
            GameUtils.DoubleToUnit3(plain * 2 * 1.5)), Banner.txtSecoundGold!.Content);
    }

    [Fact]
    public void SetGold_WhileThePulseRuns_ChangesTheTextWithoutASecondPulse()
    {
        var kit = new BoardTestKit(_session);
        var status = NotificationRecorder.Listen("MAIN_SET_BUY_PLANE_STATUS", "SHOP_VIEW_BUY_PLANE_STATUS", "WEAPON_VIEW_REFRESH");
        GameGlobalData.gold = 100;
        Send("SET_GOLD");
        // Four frames bring the pulse partway, so the second SET_GOLD arrives while it is still
        // running.
        kit.Step(4);
        float grown = Banner.txtGold!.Transform.LocalScale.X;
        GameGlobalData.gold = 2500;

        Send("SET_GOLD");
        kit.Step(1);

        Assert.Equal("2.500K", Banner.txtGold.Content);
        Assert.True(Banner.txtGold.Transform.LocalScale.X >= grown, "a second pulse would start again from the current size");
        // Half a second is enough for the pulse to finish and the scale to return to 1.
        kit.Seconds(0.5f);
        Assert.Equal(1f, Banner.txtGold.Transform.LocalScale.X, 3);
        Assert.Equal(new[] { "MAIN_SET_BUY_PLANE_STATUS", "SHOP_VIEW_BUY_PLANE_STATUS", "WEAPON_VIEW_REFRESH" }, status.Names.Take(3));
    }

    [Fact]
    public void ThreeTipsInOneFrame_ShowOneAfterAnother_EachForTwoSeconds_ThenThePanelHides()
    {
        var kit = new BoardTestKit(_session);
        var c = Tip.Component;
        Send("TIP_VIEW_SHOW", "first");
        Send("TIP_VIEW_SHOW", "second");
        // The blank and the null body must leave no trace. A blank tip shown between the second
        // and third would put the empty text ahead of "third" in the distinct list below.
        Send("TIP_VIEW_SHOW", "");
        Send("TIP_VIEW_SHOW", null);
        Send("TIP_VIEW_SHOW", "third");

        var seen = new List<(float Time, string Text, float Alpha)>();
        // 420 frames are 7 s: three tips of 2 s each, and one second over to see the panel hidden.
        // A hidden panel is recorded as empty text, whatever its label still holds.
        for (int frame = 0; frame < 7 * 60; frame++)
        {
            kit.Step(1);
            seen.Add((frame / 60f, c.rectTranTip!.GameObject.ActiveSelf ? c.txtTip!.Content : "", c.canvasGroupTip!.Alpha));
        }

        Assert.Equal(new[] { "first", "second", "third", "" }, seen.Select(s => s.Text).Distinct());
        // Each text is up for 2 s: 0.5 s in, 1 s full, 0.5 s out.
        Assert.All(new[] { "first", "second", "third" }, t => Assert.InRange(seen.Count(s => s.Text == t) / 60f, 1.95f, 2.05f));
        var first = seen.Where(s => s.Text == "first").ToList();
        // Index 15 is about 0.25 s in, halfway through the 0.5 s fade, so alpha is near 0.5. Index
        // 60 is about 1 s in, within the full stretch.
        Assert.InRange(first[15].Alpha, 0.4f, 0.6f);
        Assert.Equal(1f, first[60].Alpha, 3);
        Assert.False(c.rectTranTip!.GameObject.ActiveSelf);
        Assert.Empty(Tip.Queue);
    }
}
