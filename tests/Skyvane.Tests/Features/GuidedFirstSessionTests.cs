/*
 * Plays the guide from its first step to a finished battle as one long test, because each step
 * depends on the state the step before it left behind. Controls are found by their place on screen
 * and touched with the scripted pointer, so a mask that covers the wrong spot would block the play
 * as it would for a player. Before each touch the test checks that the hole lies over the target.
 * Only the end of the battle and the way home are sent as notifications instead of being played.
 */
using Microsoft.Xna.Framework;
using Skyvane.Data;
using Skyvane.Engine.Render;
using Skyvane.Engine.Scene;
using Skyvane.Engine.UI;
using Skyvane.Features;
using Skyvane.Merge;
using Skyvane.Tests.Core;
using Skyvane.Tests.Merge;

namespace Skyvane.Tests.Features;

/// <summary>A fresh install's first session, led by the guide and played only with the scripted pointer.</summary>
[Collection(GameCollection.Name)]
public sealed class GuidedFirstSessionTests : IDisposable
{
    private readonly GameTestSession _session = GameTestReset.Fresh();

    public void Dispose() => _session.Dispose();

    private static MainViewComponent Main => UIViewManager.Instance.GetView<MainView>()!.Root!.GetComponent<MainViewComponent>()!;

    private static NewPlayerGuideView Guide => UIViewManager.Instance.GetView<NewPlayerGuideView>()!;

    private static GuideMask Mask => Guide.Root!.GetComponent<NewPlayerGuideViewComponent>()!.GuideMaskComponent!;

    /// <summary>
    /// Corners 0 and 2 lie diagonally opposite, so half their sum is the middle of the control
    /// whatever its pivot. The result is in screen pixels, as the pointer needs.
    /// </summary>
    private static Vector2 Centre(Component control)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        ((RectTransform)control.Transform).GetWorldCorners(corners);
        return BoardTestKit.Screen((corners[0] + corners[2]) * 0.5f);
    }

    private static void AssertHoleCovers(Vector2 screen)
    {
        // The mask's current hole is measured in fractions of the screen, so pixels are divided by
        // its size first: half the width becomes 0.5.
        var p = new Vector2(screen.X / Screen.Width, screen.Y / Screen.Height);
        Assert.True(Mask.Current.Contains(p), $"the hole {Mask.Current} misses {p}");
    }

    private static void Tap(Vector2 screen, BoardTestKit kit)
    {
        // Frames run between press and release, so the game sees two separate events and not a
        // touch that has already ended.
        kit.Pointer.Press(screen);
        kit.Step(2);
        kit.Pointer.Release();
        kit.Step(2);
    }

    [Fact]
    public void ANewPlayer_IsGuidedFromTheFirstBuy_ThroughAMerge_ToABattle_AndBackWithTheGuideFinished()
    {
        // Without a saved file the game starts as on a new install. The file has to go before the
        // board kit is built.
        File.Delete(_session.PrefsPath);
        var kit = new BoardTestKit(_session, tutorialOver: false);
        kit.Step(5);
        // One recorder listens through the whole session, so the later checks ask whether a
        // message is contained and not whether it came alone.
        var heard = NotificationRecorder.Listen("NEWPLAYERGUIDE_INDEXBUY", "NEWPLAYERGUIDE_INDEXSTARTGAME", "GAME_START", "NEW_PLANE_VIEW_INIT");

        // Step 0: the hole sits on the buy button, and a tap there buys the plane.
        Assert.True(Guide.IsShow);
        Assert.Equal(0, GameGlobalData.NewPlayerGuideIndex);
        var buy = Centre(Main.btnBuy!.btnClick!);
        AssertHoleCovers(buy);
        Tap(buy, kit);
        kit.Seconds(0.5f);
        Assert.Contains(heard.Received, r => r.Name == "NEWPLAYERGUIDE_INDEXBUY");
        // The bought plane lands on place 1, beside the one on place 0, which gives the pair the
        // next step needs.
        Assert.Equal(1, BoardTestKit.IdOn(kit.Place(1)));

        // Step 1: the hole covers the two planes; dragging one onto the other merges them and shows the new plane.
        Assert.Equal(1, GameGlobalData.NewPlayerGuideIndex);
        Assert.True(Guide.IsShow);
        AssertHoleCovers(BoardTestKit.Screen(BoardTestKit.PlaneSpot(kit.Place(0))));
        AssertHoleCovers(BoardTestKit.Screen(BoardTestKit.PlaneSpot(kit.Place(1))));
        // Two planes with id 1 merge on the place the drag ends at, which then holds id 2.
        kit.Drag(kit.Place(0), kit.Place(1));
        kit.Seconds(1f);
        Assert.Equal(2, BoardTestKit.IdOn(kit.Place(1)));
        Assert.Contains(heard.Received, r => r.Name == "NEW_PLANE_VIEW_INIT");
        var popup = UIViewManager.Instance.GetView<NewPlaneView>()!;
        kit.Seconds(2.5f);
        // The new plane popup is closed by touch before the last step is checked.
        Tap(Centre(popup.Root!.GetComponent<NewPlaneViewComponent>()!.btnCloseBottom!), kit);
        kit.Seconds(0.5f);

        // Step 2: the hole sits on the start button; the tap starts the battle.
        Assert.Equal(2, GameGlobalData.NewPlayerGuideIndex);
        Assert.True(Guide.IsShow);
        var start = Centre(Main.eventHandlerStart!);
        AssertHoleCovers(start);
        Tap(start, kit);
        kit.Step(5);
        Assert.Contains(heard.Received, r => r.Name == "NEWPLAYERGUIDE_INDEXSTARTGAME");
        Assert.Contains(heard.Received, r => r.Name == "GAME_START");
        Assert.True(GameGlobalData.inGame);
        // The guide is finished as the battle starts, not when it ends, so the result sent below
        // has no influence on it.
        Assert.Equal(-1, GameGlobalData.NewPlayerGuideIndex);
        Assert.False(Guide.IsShow);

        // The battle ends and the player is back home with the guide done for good.
        ApplicationFacade.Instance.SendNotification("GAME_RESULT", true);
        kit.Seconds(3f);
        ApplicationFacade.Instance.SendNotification("GAME_MAIN");
        kit.Seconds(1f);
        Assert.False(GameGlobalData.inGame);
        Assert.True(UIViewManager.Instance.GetView<MainView>()!.IsShow);
        Assert.False(Guide.IsShow);
        Assert.Equal(-1, GameGlobalData.NewPlayerGuideIndex);
    }
}
