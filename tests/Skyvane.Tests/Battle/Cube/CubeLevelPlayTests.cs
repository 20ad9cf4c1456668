/*
 * Plays normal and boss-row cube levels frame by frame: each test starts a level, then pairs one
 * pilot move with one field step until a success or failure notification arrives or the frame
 * budget runs out. The recorder decides the outcome, while the counters in GameGlobalData supply
 * the progress, kills and level ID checked afterwards. Start has to run first, since it picks the
 * level and presses the finger that later moves drag along.
 */
using Microsoft.Xna.Framework;
using Skyvane.Battle.Cube;
using Skyvane.Battle.Player;
using Skyvane.Data;
using Skyvane.Engine.Mvc;
using Skyvane.Tests.Core;

namespace Skyvane.Tests.Battle.Cube;

/// <summary>Normal cube levels played headless from their start, the plane steered by a scripted finger.</summary>
[Collection(GameCollection.Name)]
public sealed class CubeLevelPlayTests : IDisposable
{
    /// <summary>
    /// Caps a run at 14,400 frames, four minutes at 60 frames a second, so a level that never ends
    /// fails on the assertions instead of hanging.
    /// </summary>
    private const int MaxFrames = 60 * 240;

    private readonly CubeField _field = new();
    private readonly CubePilot _pilot;
    private readonly NotificationRecorder _recorder = NotificationRecorder.Listen("GAME_SUCCESS", "GAME_FAIL", "GAME_RESULT", "BATTLE_VIEW_PROGRESS");

    public CubeLevelPlayTests()
    {
        _pilot = new CubePilot(_field.Session);
    }

    public void Dispose() => _field.Dispose();

    private bool Ended => _recorder.Count("GAME_SUCCESS") + _recorder.Count("GAME_FAIL") > 0;

    /// <summary>
    /// The level ID is written before GAME_START goes out, and one step passes before the finger
    /// goes down, because Press reads the position of the leader plane.
    /// </summary>
    private void Start(int levelID)
    {
        GameGlobalData.levelID = levelID;
        CubeField.Send("GAME_START", LevelType.Level);
        _field.Step();
        _pilot.Press();
    }

    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    [InlineData(4)]
    [InlineData(10)]
    [InlineData(20)]
    [InlineData(30)]
    public void ANormalLevel_PlayedByAPlaneThatShoots_IsWonAtTheFinishLine(int levelID)
    {
        Start(levelID);
        // Boss rows play the same stages; until a boss kind exists the boss's turn ends at once.
        var expected = GameDataHelper.Instance.GetLevelStruct(levelID).BossID >= 1 ? typeof(BossLevelHelp) : typeof(CommonLevelHelp);
        Assert.IsType(expected, CubeField.Field.GetLevelHelp<ILevelHelp>());
        int total = GameGlobalData.levelTotalProgress;
        Assert.True(total > 0);
        for (int frame = 0; frame < MaxFrames && !Ended; frame++)
        {
            _pilot.Steer();
            _field.Step();
        }

        Assert.Equal(0, _recorder.Count("GAME_FAIL"));
        Assert.Equal(1, _recorder.Count("GAME_SUCCESS"));
        Assert.Equal(3, GameGlobalData.levelProgress);
        Assert.Equal(total, GameGlobalData.curlevelProgress);
        // At least one cube of each of the first stage's five full walls was shot down.
        Assert.True(GameGlobalData.cubeKillCount >= 5, "kills " + GameGlobalData.cubeKillCount);
        Assert.Equal(levelID + 1, GameGlobalData.levelID);

        // The fly-out crosses the finish line again and the result follows: the level still counts once.
        _field.Step(60 * 4);
        Assert.Equal(1, _recorder.Count("GAME_SUCCESS"));
        Assert.Equal(levelID + 1, GameGlobalData.levelID);
        Assert.Contains(_recorder.Received, r => r.Name == "GAME_RESULT" && r.Body is true);
    }

    [Fact]
    public void ANormalLevel_WithThePlaneFlownIntoACube_IsLostOnce()
    {
        Start(0);
        for (int frame = 0; frame < MaxFrames && !Ended; frame++)
        {
            var plane = PlayerManager.Instance.Leader!.Transform.Position;
            var lowest = CubeField.Cubes<CommonCube>().Where(c => c.tran.LocalPosition.Y < CubeObject.ScreenHeightHalf)
                .OrderBy(c => c.tran.LocalPosition.Y).FirstOrDefault();
            // Heads straight for the lowest cube, at most 0.3 units a frame: an offset of (3, 4)
            // has length 5 and is cut to (0.18, 0.24). With no cube low enough the plane holds
            // still, and the length test keeps the zero vector away from Normalize.
            var step = lowest == null ? Vector2.Zero : new Vector2(lowest.tran.LocalPosition.X - plane.X, lowest.tran.LocalPosition.Y - plane.Y);
            if (step.Length() > 0.3f) step = Vector2.Normalize(step) * 0.3f;
            _pilot.Drag(step);
            _field.Step();
        }

        Assert.Equal(1, _recorder.Count("GAME_FAIL"));
        // Two more seconds of frames would show a second failure or a late win if the lost level
        // went on running.
        _field.Step(120);
        Assert.Equal(1, _recorder.Count("GAME_FAIL"));
        Assert.Equal(0, _recorder.Count("GAME_SUCCESS"));
        Assert.True(GameGlobalData.isDie);
        Assert.True(CubeField.Field.IsPaused);
        Assert.Equal(0, GameGlobalData.levelID);
    }
}
