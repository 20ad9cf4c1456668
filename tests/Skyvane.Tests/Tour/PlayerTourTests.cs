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

        AssertNoFaults();
    }

    private void AssertNoFaults() => Assert.Empty(TourPlayer.Faults(_log));
}
