/*
 * Opens the ad crate by pointer on a running board and checks what paying, closing, tapping too
 * early and answering too late do to the popup, the board, the diamonds and the analytics.
 * TapTheCrate brings a test to the open popup; from there a test presses controls with Tap or
 * calls the mediator itself, which skips the button's own checks. Results are read from the game's
 * static state, so a test sets its values after the kit is built and steps the loop before it
 * looks.
 */
using Microsoft.Xna.Framework;
using Skyvane.Art;
using Skyvane.Data;
using Skyvane.Engine.Effects;
using Skyvane.Engine.Render;
using Skyvane.Engine.Scene;
using Skyvane.Features;
using Skyvane.Merge;
using Skyvane.Platform.Analytics;
using Skyvane.Tests.Core;
using Skyvane.Tests.Merge;
using Skyvane.Tests.Platform;

namespace Skyvane.Tests.Features;

/// <summary>The board's ad crate opened through the supply crate popup, tapped as a player would.</summary>
[Collection(GameCollection.Name)]
public sealed class SupplyCrateTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of this class for each test case, so each case starts from reset
    /// statics and its own data folder, and Dispose releases both.
    /// </summary>
    private readonly GameTestSession _session = GameTestReset.Fresh(loadTables: false);

    public void Dispose() => _session.Dispose();

    private static MergeSystem Board => MergeSystem.Instance;

    private static UIViewManager Views => UIViewManager.Instance;

    /// <summary>
    /// Looked up again at each use. It needs the popup to have been shown once, because before that
    /// there is no view or root to read from.
    /// </summary>
    private static SupplyCrateViewComponent Screen => Views.GetView<SupplyCrateView>()!.Root!.GetComponent<SupplyCrateViewComponent>()!;

    /// <summary>
    /// Also read after the popup has closed, so it relies on a hidden view staying registered with
    /// the view manager.
    /// </summary>
    private static bool Shown => Views.GetView<SupplyCrateView>()!.IsShow;

    private static bool Dimmed => Views.SpriteMark!.ActiveSelf;

    /// <summary>
    /// A gift flagged dirty can still stand in the list, so it is left out here and in
    /// CrateOnBoard; otherwise a removed gift would count as present.
    /// </summary>
    private static int BoxesOnBoard => Board.giftMgr.list.Count(g => !g.isDirty && g.id == PlaneMGiftHelper.SpecialGift);

    private static bool CrateOnBoard => Board.giftMgr.list.Any(g => !g.isDirty && g is PlaneAdsMGift);

    // The board with one plane and a crate landed on place 1, tapped open; the popup has scaled in.
    private BoardTestKit TapTheCrate(bool videos, float diamonds)
    {
        var kit = new BoardTestKit(_session);
        GameGlobalData.unlockID = 3;
        BoardTestKit.Videos(videos);
        // Video state and diamonds are set before the tap, so the popup opens on the values the
        // test case asks for.
        GameGlobalData.diamond = diamonds;
        kit.Lay(1);
        Board.SpawnNewGift(kit.Place(1), PlaneMGiftHelper.AdsGift, 0);
        // Gives the crate time to land; the press below aims at place 1 and must find it there.
        kit.Seconds(1.7f);
        // Cleared just before the tap, so SupplyEvents reports what the popup caused and nothing
        // from the boot.
        AnalyticsFile.Clear();
        // Press and release are each followed by a step, so the loop sees the finger down in one
        // frame and up in the next, which makes a tap.
        kit.Pointer.Press(BoardTestKit.Screen(kit.Place(1).Transform.Position));
        kit.Step(1);
        kit.Pointer.Release();
        kit.Step(1);
        return kit;
    }

    private static void Tap(BoardTestKit kit, Component control)
    {
        // Turns the centre of the control's rectangle into a screen point through the main camera.
        // The tap then travels the pointer's path, so a button that takes no input stays
        // unpressed, unlike a direct call to its handler.
        var centre = RectClip.WorldRectOf((RectTransform)control.Transform).Center;
        var screen = Views.mainCamera!.WorldToScreenPoint(new Vector3(centre, 0f));
        kit.Pointer.Press(new Vector2(screen.X, screen.Y));
        kit.Step(1);
        kit.Pointer.Release();
        kit.Step(1);
    }

    /// <summary>
    /// Keeps three event names in the order they were logged and drops the rest, so unrelated
    /// analytics cannot break the comparison. The spelling must match the logged names.
    /// </summary>
    private static List<string> SupplyEvents() =>
        AnalyticsFile.Names(UmSdk.SinkName).Where(n => n is "SupplyVedio" or "SupplyDiamond" or "ShowVedio").ToList();

    /// <summary>
    /// The price is 20 diamonds. 30 leaves 10, exactly 20 leaves 0, and 19.5 is refused with
    /// nothing taken. The last row holds 50 diamonds but asks for a video with none loaded, and
    /// must not fall back to paying.
    /// </summary>
    public static TheoryData<string, bool, float, bool, float, string[], string?> PaymentCases => new()
    {
        // how, videos loaded, diamonds held, crate opened, diamonds after, analytics, tip
        { "video", true, 0f, true, 0f, new[] { "SupplyVedio", "ShowVedio" }, null },
        { "diamonds", false, 30f, true, 10f, new[] { "SupplyDiamond" }, null },
        { "diamonds", false, 20f, true, 0f, new[] { "SupplyDiamond" }, null },
        { "diamonds", false, 19.5f, false, 19.5f, Array.Empty<string>(), "notEnoughDiamond" },
        { "video", false, 50f, false, 50f, Array.Empty<string>(), "noVideo" },
    };

    [Theory]
    [MemberData(nameof(PaymentCases))]
    public void TheCrate_OpensForAVideoOrTwentyDiamonds_AndTheBoardLightsUp(string how, bool videos, float diamonds,
        bool opened, float diamondsAfter, string[] events, string? tip)
    {
        var kit = TapTheCrate(videos, diamonds);
        // Half a second is well past the short lock on the buttons, so a refusal below comes from
        // the payment rule and not from the lock.
        kit.Seconds(0.5f);
        Assert.True(Shown);
        Assert.True(Dimmed);
        var root = Views.GetView<SupplyCrateView>()!.Root!;
        Assert.Same(Views.GetLayerTran(GameGlobalData.LAYER_UI_100), root.Transform.Parent);
        Assert.Equal(-1500f, root.Transform.LocalPosition.Z);
        Assert.Equal("20", Screen.btnDiamond!.txtLabel!.Content);
        Assert.Equal(diamonds >= 20f ? Palette.Affordable : Palette.Unaffordable, Screen.btnDiamond.txtLabel.Color);
        Assert.Equal(LanguageConfig.supplyCrate_title, Screen.txtTitle!.Content);
        // Listening starts once the popup is open, so the tips compared at the end come from the
        // payment attempt.
        var tips = NotificationRecorder.Listen("TIP_VIEW_SHOW");

        Tap(kit, how == "video" ? Screen.btnAds! : Screen.btnDiamond!);
        // The video button cannot be tapped without a video: the tip comes from asking it directly.
        if (how == "video" && !videos) ((SupplyCrateViewMediator)ApplicationFacade.Instance.RetrieveMediator(nameof(SupplyCrateViewMediator))!).ClickAds();
        kit.Step(2);

        // Popup, dim and gifts move together: a paid crate hides the popup, lights the board and
        // leaves gift boxes, while a refused one keeps the popup and the dim and adds no box.
        Assert.Equal(opened, !Shown);
        Assert.Equal(!opened, Dimmed);
        Assert.Equal(opened, BoxesOnBoard > 0);
        Assert.Equal(diamondsAfter, GameGlobalData.diamond);
        Assert.Equal(events, SupplyEvents());
        string? expectedTip = tip switch
        {
            "notEnoughDiamond" => LanguageConfig.common_notEnoughDiamond,
            "noVideo" => LanguageConfig.common_noVedio,
            _ => null,
        };
        // A null tip means that no tip at all may appear; otherwise exactly one with this text is
        // expected.
        Assert.Equal(expectedTip == null ? Array.Empty<object?>() : new object?[] { expectedTip }, tips.Received.Select(r => r.Body));
    }

    [Fact]
    public void Closing_AnswersTheCrateOnce_TurnsTheDimOff_AndTakesTheCrateAway()
    {
        // 100 diamonds would cover the price, so an unchanged balance at the end shows that
        // closing does not pay.
        var kit = TapTheCrate(videos: false, diamonds: 100f);
        kit.Seconds(0.5f);

        Tap(kit, Screen.btnClose!);
        kit.Step(2);

        Assert.False(Shown);
        Assert.False(Dimmed);
        Assert.False(CrateOnBoard);
        Assert.Equal(0, BoxesOnBoard);
        Assert.Equal(100f, GameGlobalData.diamond);
        Assert.False(GameGlobalData.isAdsGift);
    }

    [Fact]
    public void TheButtons_TakeNoTapInTheFirstTenthOfASecond()
    {
        var kit = TapTheCrate(videos: false, diamonds: 100f);
        var mediator = (SupplyCrateViewMediator)ApplicationFacade.Instance.RetrieveMediator(nameof(SupplyCrateViewMediator))!;
        // Only the frame after the release has run, so the popup is still locked. The handler is
        // called directly to show that the mediator itself refuses, whatever the button does.
        Assert.False(mediator.Unlocked);
        mediator.ClickDiamond();
        Assert.True(Shown);
        Assert.Equal(100f, GameGlobalData.diamond);

        // 0.15 seconds passes the tenth of a second, and the same call now pays: 100 - 20 = 80.
        kit.Seconds(0.15f);
        Assert.True(mediator.Unlocked);
        mediator.ClickDiamond();
        kit.Step(1);
        Assert.False(Shown);
        Assert.Equal(80f, GameGlobalData.diamond);
    }

    [Fact]
    public void AScreenOpenedWithoutACrate_CanStillBeClosed_AndAnswersNothing()
    {
        var kit = new BoardTestKit(_session);
        GameGlobalData.diamond = 100f;
        // The dim is switched on by hand, since no crate was tapped to do it; closing must still
        // switch it off.
        Views.SetSpriteMarkActive(true);
        // A null callback stands for a popup with no crate behind it. The diamond button is then
        // not interactable even with 100 diamonds, so the tap below spends nothing.
        Views.ShowView<SupplyCrateView>(SupplyCrateViewMediator.CALLBACK, null);
        kit.Seconds(0.5f);
        Assert.False(Screen.btnDiamond!.Interactable);

        Tap(kit, Screen.btnDiamond!);
        Assert.True(Shown);
        Tap(kit, Screen.btnClose!);

        Assert.False(Shown);
        Assert.False(Dimmed);
        Assert.Equal(100f, GameGlobalData.diamond);
    }

    [Fact]
    public void AVideoFinishingAfterTheScreenClosed_OpensNothing()
    {
        var kit = TapTheCrate(videos: false, diamonds: 0f);
        kit.Seconds(0.5f);
        var mediator = (SupplyCrateViewMediator)ApplicationFacade.Instance.RetrieveMediator(nameof(SupplyCrateViewMediator))!;
        int answers = 0;
        // Takes the place of the crate's own callback and counts the answers. The first ClickClose
        // uses up the single answer of this showing, so the later ClickDiamond and second
        // ClickClose leave the count at 1.
        mediator.clickAction = _ => answers++;

        mediator.ClickClose();
        mediator.ClickDiamond();
        mediator.ClickClose();

        Assert.Equal(1, answers);
        Assert.False(Shown);
    }
}
