/*
 * Plays the timed gold level and the endless run and judges them by the notifications they send,
 * such as the gold clock's message each second. Start launches a mode with drops switched off,
 * then Play repeats shield, steer and step until its frame budget is spent or a stop condition
 * holds. The tests that play a run set the shield before Start as well, since Start already steps
 * one frame. The remaining theories check plain rules without a run: the clock sound, the opening
 * level and the sub-level draw.
 */
using Mossgrove;
using Skyvane.Battle.Cube;
using Skyvane.Data;
using Skyvane.Engine.Mvc;
using Skyvane.Screens.Battle;
using Skyvane.Tests.Core;

namespace Skyvane.Tests.Battle.Cube;

/// <summary>The gold level and the endless run played headless from their start, the plane steered by a scripted finger.</summary>
[Collection(GameCollection.Name)]
public sealed class GoldAndEndlessPlayTests : IDisposable
{
    private readonly CubeField _field = new();
    private readonly CubePilot _pilot;
    private readonly NotificationRecorder _recorder = NotificationRecorder.Listen("GAME_SUCCESS", "GAME_FAIL", "GAME_RESULT",
        "BATTLE_GOLD_VIEW_TIME", "BATTLE_GOLD_VIEW_ADD_TIME", "BATTLE_VIEW_PROGRESS", "BATTLE_VIEW_SHOWBOSSTIP");

    public GoldAndEndlessPlayTests()
    {
        _pilot = new CubePilot(_field.Session);
    }

    public void Dispose() => _field.Dispose();

    // Nothing drops in these runs: a time or super pickup picked up on the way would change the clock and the speed
    // the tests count.
    private void Start(LevelType type)
    {
        CubeField.Send("GAME_START", type);
        // The swap comes before the first step, so no frame of the run draws from a real drop
        // table.
        GameManager.itemMgr!.SetItemHelp<NoDrops>();
        _field.Step();
        _pilot.Press();
    }

    private sealed class NoDrops : IGameItemHelp
    {
        public void OnInit()
        {
        }

        public int GetDropID(int type) => -1;
    }

    /// <summary>
    /// The condition is tested before each frame, so one that already holds costs no frame. Without
    /// a condition the full number of frames is played.
    /// </summary>
    private void Play(int frames, Func<bool>? until = null)
    {
        for (int i = 0; i < frames && !(until?.Invoke() ?? false); i++)
        {
            // A shield cube picked up on the way ends with its own timer and would take the test's shield with it.
            GameGlobalData.isShield = true;
            _pilot.Steer();
            _field.Step();
        }
    }

    /// <summary>
    /// Lists the seconds left in the order the clock sent them, so tests can check for gaps and
    /// repeats as well as for the last value.
    /// </summary>
    private int[] Seconds() => _recorder.Received.Where(r => r.Name == "BATTLE_GOLD_VIEW_TIME").Select(r => (int)r.Body!).ToArray();

    [Fact]
    public void AGoldLevel_CountsItsMinuteDown_AndIsWonWhenTheClockRunsOut()
    {
        GameGlobalData.isShield = true;
        Start(LevelType.Gold);
        var gold = Assert.IsType<GoldLevelHelp>(CubeField.Field.GetLevelHelp<ILevelHelp>());
        Assert.Equal(60, gold.levelTime);
        Assert.Equal(Condition.CUBE_MOVE_SPEED_GOLD_LEVEL, GameGlobalData.cubeMoveSpeed);
        Assert.Equal(-1, GameGlobalData.levelProgress);

        // Two seconds beyond the level's 60 leave some slack, and the condition ends the run at
        // the win.
        Play(60 * 62, () => _recorder.Count("GAME_SUCCESS") > 0);

        // The clock sends 59 down to 0, once each; the starting value of 60 is not sent.
        Assert.Equal(Enumerable.Range(0, 60).Reverse().ToArray(), Seconds());
        Assert.Equal(1, _recorder.Count("GAME_SUCCESS"));
        Assert.Equal(0, _recorder.Count("GAME_FAIL"));
        Assert.True(GameGlobalData.isGoldLevelWin);
        Assert.True(gold.isFinishOne, "the first sub-level was followed by others");
        // Every numbered cube of the gold level is a gold cube; none of them is a progress marker.
        Assert.DoesNotContain(CubeField.Field.Cubes, c => c is ProgressCube);
        Assert.True(GameGlobalData.cubeKillCount > 0);
        _field.Step(60 * 4);
        Assert.Contains(_recorder.Received, r => r.Name == "GAME_RESULT" && r.Body is true);
    }

    [Theory]
    [InlineData(LevelType.Gold, true)]
    [InlineData(LevelType.Endless, false)]
    [InlineData(LevelType.Level, false)]
    public void ATimePickup_AddsFifteenSeconds_OnlyInAGoldLevel(LevelType type, bool added)
    {
        GameGlobalData.isShield = true;
        Start(type);
        // In the other modes the script is not a GoldLevelHelp, so the cast gives null and the
        // time before counts as 0.
        int before = (CubeField.Field.GetLevelHelp<ILevelHelp>() as GoldLevelHelp)?.levelTime ?? 0;

        Assert.Equal(added, GoldLevelHelp.TryAddLevelTime());

        Assert.Equal(added ? 1 : 0, _recorder.Count("BATTLE_GOLD_VIEW_ADD_TIME"));
        if (added) Assert.Equal(before + 15, ((GoldLevelHelp)CubeField.Field.GetLevelHelp<ILevelHelp>()!).levelTime);
    }

    [Fact]
    public void ATimePickupAtThreeSecondsLeft_GivesEighteen_AndTheClockCountsOnToTheWin()
    {
        GameGlobalData.isShield = true;
        Start(LevelType.Gold);
        // The default of -1 keeps an empty list from matching. Falling from 60 to 3 takes 57
        // seconds, so a budget of 58 is enough.
        Play(60 * 58, () => Seconds().LastOrDefault(-1) == 3);
        Assert.Equal(3, Seconds()[^1]);

        GoldLevelHelp.TryAddLevelTime();
        Play(60 * 20, () => _recorder.Count("GAME_SUCCESS") > 0);

        // Takes all that follows the first 3. The pickup makes 3 + 15 = 18 and the next message is
        // 17, so the values run from 17 to 0. A 3 turns up again in that stretch, which is why
        // only the part before the first one is skipped.
        var after = Seconds().SkipWhile(s => s != 3).Skip(1).ToArray();
        Assert.Equal(Enumerable.Range(0, 18).Reverse().ToArray(), after);
        Assert.Equal(1, _recorder.Count("GAME_SUCCESS"));
    }

    /// <summary>
    /// The sound covers 10 to 1, both included. At 0 the clock has run out and stays silent.
    /// </summary>
    [Theory]
    [InlineData(60, false)]
    [InlineData(11, false)]
    [InlineData(10, true)]
    [InlineData(1, true)]
    [InlineData(0, false)]
    public void TheClockTicksAloud_FromTenSecondsLeftDownToOne(int secondsLeft, bool ticks) =>
        Assert.Equal(ticks, GoldLevelHelp.PlaysClock(secondsLeft));

    [Fact]
    public void AnEndlessRun_StepsItsDistanceAndSpeed_WalksTheTable_AndPassesItsFirstBoss()
    {
        GameGlobalData.isShield = true;
        // The division in the distance formula drops the remainder, so 12 / 10 + 1 is 2, as it
        // would be for any ID from 10 to 19.
        GameGlobalData.unlockID = 12;
        Start(LevelType.Endless);
        var endless = Assert.IsType<EndLessLevelHelp>(CubeField.Field.GetLevelHelp<ILevelHelp>());
        Assert.Equal(3f, GameGlobalData.cubeMoveSpeed);

        // 2.14 units at 3 units a second: the first step after about 0.72 s, two units of distance (12 / 10 + 1).
        Play(44);
        // 44 frames last about 0.73 s, just past the moment of the first step, so exactly one
        // progress message is due.
        Assert.Equal(1, _recorder.Count("BATTLE_VIEW_PROGRESS"));
        Assert.Equal(2f, GameGlobalData.curlevelProgress);
        Assert.Equal(0.05f, GameGlobalData.endlessSpeedOffset, 4);
        Assert.Equal(3.05f, GameGlobalData.cubeMoveSpeed, 4);

        // Allows up to 43,200 frames, twelve minutes of play, and stops as soon as the boss phase
        // begins.
        Play(60 * 60 * 12, () => endless.isBoss);
        Assert.True(endless.isBoss, $"a boss fight began (fail {_recorder.Count("GAME_FAIL")}, success {_recorder.Count("GAME_SUCCESS")}, row {endless.jsonIndex}, progress {GameGlobalData.curlevelProgress}, inGame {GameGlobalData.inGame})");
        Assert.True(endless.isFinishOne);
        Assert.Equal(GameGlobalData.endlessJson.Length - 1, endless.jsonIndex);
        Assert.Equal(Condition.CUBE_MOVE_SPEEDS_MAX_WITH_ENDLESS, GameGlobalData.endlessSpeedOffset, 3);
        // Kept for two checks: the distance must stand still during the boss phase and grow again
        // after it.
        float distance = GameGlobalData.curlevelProgress;

        // The warning at 3 s, the boss at 5 s; the plane shoots it down and the run goes on.
        Play(60 * 4);
        Assert.Contains(_recorder.Received, r => r.Name == "BATTLE_VIEW_SHOWBOSSTIP" && r.Body is true);
        Assert.True(endless.isBoss);
        Assert.Equal(distance, GameGlobalData.curlevelProgress);
        Play(60 * 120, () => !endless.isBoss);
        Assert.False(endless.isBoss, "the boss was beaten");
        Play(60 * 10);
        Assert.True(GameGlobalData.curlevelProgress > distance, "the run goes on after the boss");
        Assert.Equal(0, _recorder.Count("GAME_FAIL"));
    }

    [Fact]
    public void LeavingAnEndlessRun_CancelsItsPendingBossTimers()
    {
        GameGlobalData.isShield = true;
        Start(LevelType.Endless);
        var endless = (EndLessLevelHelp)CubeField.Field.GetLevelHelp<ILevelHelp>()!;
        // Starts the boss sequence directly instead of playing up to it. Its warning is due after
        // 3 s, so the 8 s stepped after leaving would reveal a timer that had survived.
        endless.bossLevelHelp!.BossLogic();
        CubeField.Send("GAME_PAUSE");
        _field.Step();

        CubeField.Send("GAME_MAIN");
        _field.Step(60 * 8);

        Assert.DoesNotContain(_recorder.Received, r => r.Name == "BATTLE_VIEW_SHOWBOSSTIP");
    }

    [Fact]
    public void TheNextEndlessRun_MeetsTheBossesFromTheFirstAgain()
    {
        GameGlobalData.isShield = true;
        var bosses = GameGlobalData.BossConfigJson;
        Assert.True(bosses.Length > 2, "the boss table has rows to walk");
        Start(LevelType.Endless);
        // Each call hands out the next boss row, so these two calls move the position on, and the
        // second run has to bring it back to the first row.
        Assert.Equal(bosses[0].ID, GameDataHelper.Instance.GetBossConfigStruct().ID);
        Assert.Equal(bosses[1].ID, GameDataHelper.Instance.GetBossConfigStruct().ID);
        CubeField.Send("GAME_PAUSE");
        CubeField.Send("GAME_MAIN");
        _field.Step();

        Start(LevelType.Endless);

        Assert.Equal(bosses[0].ID, GameDataHelper.Instance.GetBossConfigStruct().ID);
    }

    [Theory]
    [InlineData(30, false)]
    [InlineData(31, true)]
    [InlineData(80, true)]
    public void TheEndlessRun_OpensAboveVirusLevelThirty(int actualLevel, bool open)
    {
        // The stored ID is one below the level a player sees: level 31 is stored as 30 and is the
        // lowest that opens the run.
        GameGlobalData.venomLevelID = actualLevel - 1;
        Assert.Equal(open, EndlessManager.Instance.CanOpen());
    }

    [Theory]
    [InlineData(5, -1)]
    [InlineData(3, 3)]
    [InlineData(2, 7)]
    public void ASubLevelRange_DrawsWithinItsBounds_ANegativeEndReachingTheLastRow(int low, int high)
    {
        // The highest ID equals the number of rows, not one less, so a range of 5 to -1 covers 5
        // up to and including the row count.
        int last = GameGlobalData.subLevelJson.Length;
        int top = high < 0 ? last : high;
        var seen = new HashSet<int>();
        // Repeated draws make a missed end value very unlikely: if the six values from 2 to 7 are
        // equally likely, the chance of missing one end is (5/6)^400.
        for (int i = 0; i < 400; i++) seen.Add(SubLevelRange.Draw(new[] { low, high }));
        Assert.All(seen, id => Assert.InRange(id, low, top));
        Assert.Contains(low, seen);
        Assert.Contains(top, seen);
    }
}
