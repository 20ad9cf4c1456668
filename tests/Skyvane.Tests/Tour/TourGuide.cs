using Skyvane.Data;
using Skyvane.Features;
using Skyvane.Merge;

namespace Skyvane.Tests.Tour;

/// <summary>The tour's first minutes: the new-player guide's buy, merge and take-off, tapped where its holes are.</summary>
internal sealed class TourGuide
{
    private readonly TourPlayer _player;

    public TourGuide(TourPlayer player) => _player = player;

    private static MainViewComponent Main => TourPlayer.Screen<MainView, MainViewComponent>();

    private static GuideMask Mask => TourPlayer.Screen<NewPlayerGuideView, NewPlayerGuideViewComponent>().GuideMaskComponent!;

    private static void AssertHoleOn(Microsoft.Xna.Framework.Vector2 screen)
    {
        var p = new Microsoft.Xna.Framework.Vector2(screen.X / Skyvane.Engine.Render.Screen.Width, screen.Y / Skyvane.Engine.Render.Screen.Height);
        Assert.True(Mask.Current.Contains(p), $"the guide's hole {Mask.Current} is not on {p}");
    }

    /// <summary>Buys the first plane, merges the pair and takes off where the guide points; back from the battle with the guide over.</summary>
    public void FollowTheGuide()
    {
        // Step 0: the whole screen is dimmed but for the buy button.
        Assert.True(TourPlayer.Showing<NewPlayerGuideView>(), "a fresh install does not start with the guide");
        Assert.Equal(0, GameGlobalData.NewPlayerGuideIndex);
        Assert.Equal(new[] { 1 }, TourPlayer.Planes().Where(id => id > 0));
        var buy = TourPlayer.Centre(Main.btnBuy!.btnClick!);
        AssertHoleOn(buy);
        _player.TapAt(buy);
        _player.Seconds(0.5f);
        Assert.Equal(new[] { 1, 1 }, TourPlayer.Planes().Where(id => id > 0));

        // Step 1: the hole covers both planes; one dragged onto the other makes plane 2, shown in its pop-up.
        Assert.Equal(1, GameGlobalData.NewPlayerGuideIndex);
        AssertHoleOn(TourPlayer.ScreenOf(TourPlayer.PlaneSpot(TourPlayer.Place(0))));
        _player.Drag(TourPlayer.Place(0), TourPlayer.Place(1));
        _player.WaitFor(TourPlayer.Showing<NewPlaneView>, "the new plane's pop-up");
        Assert.Equal(new[] { 2 }, TourPlayer.Planes().Where(id => id > 0));
        _player.Seconds(2.5f);
        _player.Tap(TourPlayer.Screen<NewPlaneView, NewPlaneViewComponent>().btnCloseBottom, "the new plane's close button");
        _player.Seconds(0.5f);

        // Step 2: the hole sits on the start button, and the tap there takes off.
        Assert.Equal(2, GameGlobalData.NewPlayerGuideIndex);
        var start = TourPlayer.Centre(Main.eventHandlerStart!);
        AssertHoleOn(start);
        _player.TapAt(start);
        _player.Step(5);
        Assert.True(GameGlobalData.inGame, "the guide's start did not begin a battle");
        Assert.Equal(-1, GameGlobalData.NewPlayerGuideIndex);
        Assert.False(TourPlayer.Showing<NewPlayerGuideView>());
    }
}
