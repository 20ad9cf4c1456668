/*
 * Plays a whole boss level with a piloted plane, from the start notification until the game
 * reports success or failure. The loop steers before it steps, so the pilot's move counts in the
 * same frame. What can't be read after the end, such as the boss and its second skill, is noted
 * while the loop runs.
 */
using Skyvane.Battle.Cube;
using Skyvane.Data;
using Skyvane.Tests.Core;

namespace Skyvane.Tests.Battle.Cube;

/// <summary>A boss level played headless from its start to the boss's death and the finish line.</summary>
[Collection(GameCollection.Name)]
public sealed class BossLevelPlayTests : IDisposable
{
    /// <summary>
    /// The limit is 300 seconds of play, so a level that never ends falls through to the checks
    /// instead of hanging.
    /// </summary>
    private const int MaxFrames = 60 * 300;

    private readonly CubeField _field = new();
    private readonly CubePilot _pilot;
    private readonly NotificationRecorder _recorder = NotificationRecorder.Listen("GAME_SUCCESS", "GAME_FAIL", "GAME_RESULT", "BATTLE_VIEW_SHOWBOSSTIP", "TEMP_DIAMOND_ADD", "TEMP_PLANE_GIFT_ADD");

    public BossLevelPlayTests()
    {
        _pilot = new CubePilot(_field.Session);
    }

    public void Dispose() => _field.Dispose();

    private bool Ended => _recorder.Count("GAME_SUCCESS") + _recorder.Count("GAME_FAIL") > 0;

    [Fact]
    public void ABossLevel_PlayedByAPlaneThatShoots_KillsTheBoss_ThenIsWonAtTheFinishLine()
    {
        GameGlobalData.levelID = 4;
        CubeField.Send("GAME_START", LevelType.Level);
        _field.Step();
        _pilot.Press();
        var script = Assert.IsType<BossLevelHelp>(CubeField.Field.GetLevelHelp<ILevelHelp>());

        BossCube? boss = null;
        bool sawSkillLoop = false;
        for (int frame = 0; frame < MaxFrames && !Ended; frame++)
        {
            _pilot.Steer();
            _field.Step();
            // The reference is kept once found, because the boss has left the field by the time
            // the checks run.
            boss ??= CubeField.Cubes<BossCube>().FirstOrDefault();
            if (boss != null && boss.fsm is { isRunning: true } && boss.CurSkillIndex > 0) sawSkillLoop = true;
        }

        Assert.NotNull(boss);
        Assert.True(sawSkillLoop, "the boss never moved on to its second skill");
        Assert.True(script.isBossDie);
        Assert.Equal(0, _recorder.Count("GAME_FAIL"));
        Assert.Equal(1, _recorder.Count("GAME_SUCCESS"));
        // Winning level 4 moves the stored level on by one.
        Assert.Equal(5, GameGlobalData.levelID);
        // The machine went with the boss, and its reward was flung out.
        Assert.Equal(0, GameManager.FsmMgr!.count);
        Assert.Empty(CubeField.Cubes<BossCube>());
    }
}
