using Skyvane.Battle.Virus;
using Skyvane.Data;
using Skyvane.Engine.UI;
using Skyvane.Merge;
using Skyvane.Screens.Battle;

namespace Skyvane.Tests.Tour;

/// <summary>The tour's battles: taken off from the screens' start controls, flown by the finger, their results claimed.</summary>
internal sealed class TourBattles
{
    private readonly TourPlayer _player;
    private readonly Action<string> _note;

    public TourBattles(TourPlayer player, Action<string> note)
    {
        _player = player;
        _note = note;
    }

    /// <summary>The local ad network of a machine that never gets a video: every rewarded offer stays unloaded.</summary>
    public static void NoVideos() => Skyvane.Tests.Merge.BoardTestKit.Videos(false);

    /// <summary>Flies the battle under way to its end and waits for its result screen; true when it was won.</summary>
    public bool FlyToTheResult(float maxSeconds = 240f) => FlyToTheResult(out _, maxSeconds);

    /// <summary>As above; <paramref name="bossFought"/> tells whether a boss came onto the field.</summary>
    public bool FlyToTheResult(out bool bossFought, float maxSeconds = 240f)
    {
        Assert.True(GameGlobalData.inGame, "no battle is under way");
        bossFought = _player.Fly(maxSeconds);
        Assert.True(GameGlobalData.GameState is GameState.Pass or GameState.Fail or GameState.Result,
            $"the {GameGlobalData.gameType} battle did not end in {maxSeconds} s");
        // A lost battle first offers a revive; without a video the player declines it.
        _player.WaitFor(() => TourPlayer.Showing<ResultView>() || TourPlayer.Showing<ContinueView>(), "the end of the battle", 15f);
        if (TourPlayer.Showing<ContinueView>())
        {
            var offer = TourPlayer.Screen<ContinueView, ContinueViewComponent>();
            _player.Seconds(3.5f);
            _player.Tap(offer.btnExit, "the continue screen's no-thanks");
            _player.WaitFor(TourPlayer.Showing<ResultView>, "the result screen after declining the revive", 15f);
        }
        bool won = GameGlobalData.isPass;
        _note($"{GameGlobalData.gameType} battle {(won ? "won" : "lost")}");
        return won;
    }

    /// <summary>Takes the result screen's plain claim: the gold shown lands in the player's purse.</summary>
    public void Claim()
    {
        var result = TourPlayer.Screen<ResultView, ResultViewComponent>();
        double gold = GameGlobalData.gold;
        double won = GameGlobalData.tempGold;
        // Beside a video offer the plain claim fades in and takes a touch a moment later.
        _player.WaitFor(() => result.btnReward is { Interactable: true } b && b.GameObject.ActiveInHierarchy, "the claim button", 10f);
        _player.Seconds(0.5f);
        var title = result.txt_title is { } t && t.GameObject.ActiveInHierarchy ? t.Content : result.txt_VenomTitle?.Content;
        Assert.False(string.IsNullOrEmpty(title), "the result screen shows no title");
        _note("result: " + title);
        _player.Tap(result.btnReward, "the result's claim button");
        _player.WaitFor(() => !TourPlayer.Showing<ResultView>(), "the result screen to close");
        _player.Seconds(2.5f);
        Assert.True(GameGlobalData.gold >= gold + won - 0.5, $"the {won} gold won were not paid ({gold} -> {GameGlobalData.gold})");
    }

    /// <summary>Closes the pop-ups a battle's end may bring (a new weapon), after reading what they say.</summary>
    public void DismissPopUps()
    {
        if (TourPlayer.Showing<GetWeaponView>())
        {
            var got = TourPlayer.Screen<GetWeaponView, GetWeaponViewComponent>();
            Assert.False(string.IsNullOrEmpty(got.txt_title?.Content), "the new weapon's pop-up has no title");
            _note("new weapon: " + got.txt_title!.Content);
            _player.Seconds(1f);
            _player.Tap(got.btn_close, "the new weapon's close button");
            _player.WaitFor(() => !TourPlayer.Showing<GetWeaponView>(), "the new weapon's pop-up to close");
            _player.Seconds(0.5f);
        }
        // The new weapon opens the weapon screen; its back button returns.
        if (TourPlayer.Showing<VenomWeaponView>())
        {
            _player.Seconds(0.5f);
            _player.Tap(TourPlayer.Screen<VenomWeaponView, WeaponViewComponent>().btn_start, "the weapon screen's back button");
            _player.WaitFor(() => !TourPlayer.Showing<VenomWeaponView>(), "the weapon screen to close");
            _player.Seconds(0.5f);
        }
    }

    /// <summary>The virus mode's pre-battle screen, shown after each virus result: its start takes off again.</summary>
    /// <summary>Starts the next virus level from its pre-battle screen; true when the screen marks it a boss level.</summary>
    public bool StartFromThePreBattleScreen()
    {
        _player.WaitFor(TourPlayer.Showing<BattleReadyView>, "the pre-battle screen");
        var ready = TourPlayer.Screen<BattleReadyView, BattleReadyComponent>();
        _player.Seconds(1.5f);
        DismissPopUps();
        // The level road shows the level about to be flown, the boss's mark on a boss level.
        _note($"pre-battle: {ready.txt_preLevel?.Content} [{ready.txt_curLevel?.Content}] {ready.txt_nextLevel?.Content} boss mark {ready.obj_bossIcon?.ActiveInHierarchy}");
        _player.Tap(ready.eventHandlerStart, "the pre-battle screen's start");
        bool boss = ready.obj_bossIcon is { ActiveInHierarchy: true };
        // The row names the level about to be flown, or shows the boss's mark in its place, and the next one.
        string level = GameGlobalData.actualVenomLevelID.ToString(System.Globalization.CultureInfo.InvariantCulture);
        Assert.Equal(boss ? "" : level, ready.txt_curLevel?.Content);
        Assert.Equal((GameGlobalData.actualVenomLevelID + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), ready.txt_nextLevel?.Content);
        _player.Tap(ready.eventHandlerStart, "the pre-battle screen's start");
        _player.WaitFor(() => GameGlobalData.inGame && GameGlobalData.GameState == GameState.Gaming, "the virus battle to start");
        Assert.Equal(LevelType.Virus, GameGlobalData.gameType);
        return boss;
    }

    public void HomeFromThePreBattleScreen()
    {
        _player.WaitFor(TourPlayer.Showing<BattleReadyView>, "the pre-battle screen");
        _player.Seconds(1.5f);
        DismissPopUps();
        _player.Tap(TourPlayer.Screen<BattleReadyView, BattleReadyComponent>().btn_home, "the pre-battle screen's home button");
        _player.WaitFor(() => TourPlayer.Showing<MainView>() && !GameGlobalData.inGame, "the main screen");
        _player.Seconds(1f);
    }

    /// <summary>The main screen's virus button: straight into a virus battle.</summary>
    public void VirusFromTheMainScreen()
    {
        var main = TourPlayer.Screen<MainView, MainViewComponent>();
        _player.Tap(main.btn_virusMode, "the main screen's virus button");
        _player.WaitFor(() => GameGlobalData.inGame && GameGlobalData.GameState == GameState.Gaming, "the virus battle to start");
    }

    /// <summary>The main screen's start button: a normal cube level.</summary>
    public void CubeLevelFromTheStartButton()
    {
        var main = TourPlayer.Screen<MainView, MainViewComponent>();
        _player.Tap(main.eventHandlerStart, "the main screen's start button");
        _player.WaitFor(() => GameGlobalData.inGame && GameGlobalData.GameState == GameState.Gaming, "the cube battle to start");
        Assert.Equal(LevelType.Level, GameGlobalData.gameType);
        Assert.True(TourPlayer.Showing<BattleView>(), "the cube battle's screen is not shown");
    }

    /// <summary>After a cube battle's claim the main screen comes back with the board.</summary>
    public void BackToTheMainScreen()
    {
        _player.WaitFor(() => TourPlayer.Showing<MainView>() && !GameGlobalData.inGame, "the main screen after the battle", 15f);
        _player.Seconds(1f);
    }

    /// <summary>A battle started from one of the main screen's entrances.</summary>
    public void FromTheMainScreen(Func<MainViewComponent, Skyvane.Engine.Scene.Component?> entrance, string what, LevelType type)
    {
        var main = TourPlayer.Screen<MainView, MainViewComponent>();
        _player.Tap(entrance(main), "the main screen's " + what + " entrance");
        _player.WaitFor(() => GameGlobalData.inGame && GameGlobalData.GameState == GameState.Gaming, "the " + what + " to start");
        Assert.Equal(type, GameGlobalData.gameType);
    }
}
