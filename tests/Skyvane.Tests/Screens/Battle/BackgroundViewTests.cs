/*
 * Checks which sky the battle background shows for each kind of battle, when it is replaced, and
 * how it scrolls and speeds up. Tests set the battle's kind and level in GameGlobalData, send
 * BG_INIT or BG_VIEW_SPEEDUP, and step the CubeField so that frames pass. The mediator then tells
 * the chosen sky's number and the view holds its object. Init has to come first, because View and
 * Mediator look up what showing the view creates.
 */
using Skyvane.Data;
using Skyvane.Engine.Mvc;
using Skyvane.Engine.Scene;
using Skyvane.Screens.Battle;
using Skyvane.Tests.Battle.Cube;
using Skyvane.Tests.Core;

namespace Skyvane.Tests.Screens.Battle;

/// <summary>The battle background: which sky a battle shows, and its speed-up.</summary>
[Collection(GameCollection.Name)]
public sealed class BackgroundViewTests : IDisposable
{
    private readonly CubeField _field = new();

    public void Dispose() => _field.Dispose();

    private static void Send(string name, object? body = null) => ApplicationFacade.Instance.SendNotification(name, body);

    private static BackgroundView View => UIViewManager.Instance.GetView<BackgroundView>()!;

    private static BackgroundViewMediator Mediator => (BackgroundViewMediator)ApplicationFacade.Instance.RetrieveMediator(nameof(BackgroundViewMediator))!;

    private void Init(LevelType type)
    {
        // The kind is set before the view is shown, since BG_INIT picks the sky from it.
        GameGlobalData.gameType = type;
        UIViewManager.Instance.ShowView<BackgroundView>("BG_INIT", null);
        _field.Step();
    }

    /// <summary>
    /// Ordinary levels change sky every five levels and go round four skies: level 14 is in block 2
    /// and gets sky 3, level 37 is in block 7, which leaves 3 when divided by 4, and gets sky 4.
    /// Gold shows 4 and Endless shows 6 at level 12, where an ordinary level would show 3.
    /// </summary>
    [Theory]
    [InlineData(LevelType.Level, 0, 1)]
    [InlineData(LevelType.Level, 4, 1)]
    [InlineData(LevelType.Level, 5, 2)]
    [InlineData(LevelType.Level, 14, 3)]
    [InlineData(LevelType.Level, 19, 4)]
    [InlineData(LevelType.Level, 20, 1)]
    [InlineData(LevelType.Level, 37, 4)]
    [InlineData(LevelType.Gold, 12, 4)]
    [InlineData(LevelType.Endless, 12, 6)]
    public void TheSky_IsChosenByTheBattlesKindAndLevel(LevelType type, int levelID, int sky)
    {
        GameGlobalData.levelID = levelID;
        Init(type);
        Assert.Equal(sky, Mediator.CurrentID);
        Assert.Equal("ui_bg_" + sky + "(Clone)", View.item!.GameObject.Name);
        Assert.Same(View.rootItem, View.item.Transform.Parent);
        Assert.False(View.item.isPause);
    }

    [Fact]
    public void TwoLevelsInTheSameBlockOfFive_KeepTheSameSkyObject()
    {
        GameGlobalData.levelID = 5;
        Init(LevelType.Level);
        var first = View.item;
        // Levels 5 and 8 share block 1, so the object is kept; level 10 opens block 2, which
        // builds a new sky and destroys the old one.
        GameGlobalData.levelID = 8;
        Send("BG_INIT");
        _field.Step();
        Assert.Same(first, View.item);
        GameGlobalData.levelID = 10;
        Send("BG_INIT");
        _field.Step();
        Assert.NotSame(first, View.item);
        Assert.True(first!.GameObject.IsDestroyed);
    }

    /// <summary>
    /// The ring runs 6, 2, 4 and back to 6. It moves at levels 5, 10 and 15, but not at 0, not at
    /// 7, and not when level 5 is played again. BG_ID holds the current place.
    /// </summary>
    [Fact]
    public void TheVirusRing_MovesOnOnceOnEveryFifthLevel_AndIsSaved()
    {
        GameGlobalData.venomLevelID = 0;
        Init(LevelType.Virus);
        Assert.Equal(6, Mediator.CurrentID);

        GameGlobalData.venomLevelID = 5;
        Send("BG_INIT");
        Assert.Equal(2, Mediator.CurrentID);
        Assert.Equal(2, GameGlobalData.BG_ID);
        // Played again after a loss: the ring stays.
        Send("BG_INIT");
        Assert.Equal(2, Mediator.CurrentID);
        GameGlobalData.venomLevelID = 7;
        Send("BG_INIT");
        Assert.Equal(2, Mediator.CurrentID);
        GameGlobalData.venomLevelID = 10;
        Send("BG_INIT");
        Assert.Equal(4, Mediator.CurrentID);
        GameGlobalData.venomLevelID = 15;
        Send("BG_INIT");
        Assert.Equal(6, GameGlobalData.BG_ID);
    }

    [Fact]
    public void ASpeedUp_RunsFourTimesAsFast_ASwitchOffEndsItAtOnce_AndARepeatRestartsIt()
    {
        Init(LevelType.Endless);
        var item = View.item!;
        Send("BG_VIEW_SPEEDUP", true);
        Assert.Equal(4f, item.speedUp);
        _field.Step(60);
        Send("BG_VIEW_SPEEDUP", false);
        Assert.Equal(1f, item.speedUp);
        // Five times sixty more steps make sure that nothing left over from the cancelled run
        // changes the speed later.
        _field.Step(60 * 5);
        Assert.Equal(1f, item.speedUp);

        Send("BG_VIEW_SPEEDUP", true);
        _field.Step(60 * 2);
        Send("BG_VIEW_SPEEDUP", true);
        _field.Step(60 * 2);
        // This is 240 steps after the first start but only 120 after the repeat, and the speed is
        // still 4. After 180 more it is back at 1.
        Assert.Equal(4f, item.speedUp);
        _field.Step(60 * 3);
        Assert.Equal(1f, item.speedUp, 3);
    }

    [Fact]
    public void TheTiles_ScrollDown_AndWrapToTheTop()
    {
        Init(LevelType.Gold);
        var item = View.item!;
        var tile = item.trans[0];
        float start = tile.AnchoredPosition.Y;
        _field.Step(60);
        // Sixty steps move a tile down by its entry in speeds, compared here to the nearest whole
        // unit.
        Assert.Equal(start - item.speeds[0], tile.AnchoredPosition.Y, 0);
        // A tile may go half the interface height plus half its own width above the middle, and
        // wraps once it has passed the same distance below. The range leaves ten units more at the
        // bottom, as a tile can overshoot before it wraps.
        float top = UIViewManager.Instance.uiHeightHalf + tile.Rect.Width / 2f;
        _field.Step(60 * 60);
        Assert.All(item.trans, t => Assert.InRange(t.AnchoredPosition.Y, -top - 10f, top));
    }
}
