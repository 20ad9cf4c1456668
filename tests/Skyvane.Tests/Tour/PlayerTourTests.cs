using Mossgrove;
using Skyvane.Data;
using Skyvane.Engine.Logging;
using Skyvane.Features;
using Skyvane.Merge;
using Skyvane.Screens.Battle;
using Skyvane.Tests.Core;
using Xunit.Abstractions;

namespace Skyvane.Tests.Tour;

/// <summary>
/// One player's whole story with the game, played headless with one scripted finger: a fresh install, the guide,
/// the board, every kind of battle, the feature screens, quitting, and coming back hours later.
/// </summary>
[Collection(GameCollection.Name)]
public sealed class PlayerTourTests : IDisposable
{
    private readonly ITestOutputHelper _out;
    private GameTestSession _session = GameTestReset.Fresh(loadTables: false);
    private readonly LogCapture _log = Log.Capture();
    private readonly TourPlayer _player;

    public PlayerTourTests(ITestOutputHelper output)
    {
        _out = output;
        // A fresh install: no saved state at all.
        File.Delete(_session.PrefsPath);
        _player = new TourPlayer(_session);
    }

    public void Dispose()
    {
        _log.Dispose();
        _session.Dispose();
    }

    private void Note(string what) =>
        _out.WriteLine($"{what}: gold {GameGlobalData.gold:0} diamonds {GameGlobalData.diamond:0} planes [{string.Join(",", TourPlayer.Planes())}] " +
                       $"level {GameGlobalData.levelID} virus {GameGlobalData.venomLevelID} t={_session.Loop.Time.Time:0.0}");

    [Fact]
    public void AFreshInstall_PlayedThroughEveryScreenAndMode_ThenAgainHoursLater_ShowsNoFault()
    {
        TestBoot.ToMainScreen(_session);
        _player.Attach(_session);
        _player.Step(5);
        Note("launched");

        // No ad network answers on this machine: the rewarded-video buttons stay unloaded.
        TourBattles.NoVideos();
        new TourGuide(_player).FollowTheGuide();
        Note("guide done");
        var battles = new TourBattles(_player, Note);
        var board = new TourBoard(_player, Note);
        var features = new TourFeatures(_player, board, Note);
        Assert.True(battles.FlyToTheResult(), "the guide's first battle was lost");
        battles.Claim();

        // The virus mode, level after level from its pre-battle screen, up to its first boss.
        bool bossSeen = false;
        while (!bossSeen)
        {
            Assert.True(GameGlobalData.venomLevelID < 10, "no boss level among the first ten virus levels");
            bool bossLevel = battles.StartFromThePreBattleScreen();
            bool won = battles.FlyToTheResult(out bool bossFought);
            battles.Claim();
            if (!bossLevel) Assert.True(won, "an early virus level was lost");
            else Assert.True(bossFought, "the boss level showed no boss");
            bossSeen = bossLevel;
        }
        battles.HomeFromThePreBattleScreen();

        // The board: buying and merging up to a plane never had before.
        int best = TourPlayer.Planes().Max();
        Assert.True(board.BuyAndMerge() > best, "buying and merging made no new plane");
        Assert.Contains(board.NewPlanes, id => id > best);
        Note("board");

        // The normal start button: a cube level, won and claimed.
        int level = GameGlobalData.levelID;
        battles.CubeLevelFromTheStartButton();
        Assert.True(battles.FlyToTheResult(out _), "the first cube level was lost");
        battles.Claim();
        battles.BackToTheMainScreen();
        Assert.Equal(level + 1, GameGlobalData.levelID);

        features.Shop();
        features.SignIn(expectedDay: 1);
        features.Tasks();
        features.Settings();
        Note("features");

        // Back to the virus mode from its button on the main screen, on to the levels that open the wheel, the gold
        // level and the endless run; the board is strengthened on the way.
        battles.VirusFromTheMainScreen();
        PlayVirusLevelsUpTo(EndlessManager.ENDLESS_LEVEL_LOCK, battles, board, features);
        battles.HomeFromThePreBattleScreen();
        features.Wheel();
        board.BuyAndMerge();

        // The gold level from its entrance: free twice a period.
        int free = GameGlobalData.goldLevelFreeCount;
        Assert.True(free > 0, "the gold level has no free entry");
        battles.FromTheMainScreen(m => m.eventHandlerStartGoldLevel, "gold level", LevelType.Gold);
        Assert.Equal(free - 1, GameGlobalData.goldLevelFreeCount);
        battles.FlyToTheResult();
        battles.Claim();
        battles.BackToTheMainScreen();

        // An endless run: flown until the plane is hit, the revive declined.
        battles.FromTheMainScreen(m => m.btnEndLevel, "endless run", LevelType.Endless);
        battles.FlyToTheResult();
        battles.Claim();
        battles.BackToTheMainScreen();
        Note("modes");

        // Quit: the window's close saves the game.
        double goldAtQuit = GameGlobalData.gold;
        var planesAtQuit = TourPlayer.Planes().Where(id => id > 0).OrderBy(id => id).ToArray();
        // Back the next day, 26 hours later.
        _session = _session.QuitAndComeBackAfter(TimeSpan.FromHours(26));
        TestBoot.ToMainScreen(_session);
        _player.Attach(_session);
        TourBattles.NoVideos();
        _player.Seconds(1f);
        Note("relaunched");
        Assert.Equal(goldAtQuit, GameGlobalData.gold, 0);
        Assert.Equal(planesAtQuit, TourPlayer.Planes().Where(id => id > 0).OrderBy(id => id).ToArray());
        board.CollectOfflineIncome();
        Assert.True(GameGlobalData.gold > goldAtQuit, "the time away paid nothing");
        Note("offline income");
        features.SignIn(expectedDay: 2);

        AssertNoFaults();
    }

    /// <summary>
    /// Virus levels one after the other from the pre-battle screen until the level reached; before each boss level,
    /// and after a lost battle, the player goes home to buy and merge with the gold won.
    /// </summary>
    private void PlayVirusLevelsUpTo(int reached, TourBattles battles, TourBoard board, TourFeatures features)
    {
        int losses = 0, bosses = 0;
        while (GameGlobalData.venomLevelID < reached)
        {
            if (!GameGlobalData.inGame)
            {
                if (GameGlobalData.actualVenomLevelID % 5 == 0)
                {
                    battles.HomeFromThePreBattleScreen();
                    Strengthen(board, features);
                    battles.VirusFromTheMainScreen();
                }
                else
                {
                    battles.StartFromThePreBattleScreen();
                }
            }
            bool won = battles.FlyToTheResult(out bool bossFought);
            if (won && bossFought) bosses++;
            battles.Claim();
            if (won) continue;
            losses++;
            Assert.True(losses <= 8, "the finger lost too many virus battles");
            battles.HomeFromThePreBattleScreen();
            Strengthen(board, features);
            battles.VirusFromTheMainScreen();
        }
        Note($"virus mode: {bosses} bosses beaten, {losses} battles lost");
        Assert.True(bosses > 0, "no boss beaten on the way");
    }

    // What a player does at home with the gold won: planes bought and merged, the side weapon's power raised.
    private static void Strengthen(TourBoard board, TourFeatures features)
    {
        board.BuyAndMerge();
        features.UpgradeWeapon(times: 10);
    }

    [Fact]
    public void ATestRun_ItsRoundOfBattleEffects_ShowsNoFault()
    {
        TestBoot.ToMainScreen(_session, new MainSceneSwitches { IsTest = true });
        _player.Attach(_session);
        bool ended = _session.Loop.StepUntil(() => Skyvane.Engine.Scene.GameObject.Find("EffectsShowcase") == null, 900);
        Assert.True(ended, "the test run's round of effects did not end");
        _player.Seconds(2f);
        AssertNoFaults();
    }

    private void AssertNoFaults() => Assert.Empty(TourPlayer.Faults(_log));
}
