/*
 * Drives the cube boss through its glide, patrol, cube drop, dash and death by stepping whole
 * frames. Boss puts one on the field for a chosen level row, and that row decides which skills its
 * state machine runs. The glide ends by frame 62, so tests that need a running skill step that far
 * first and then count on from there. Later frame counts build on the earlier ones in the same
 * test, so changing one step shifts the checks after it.
 */
using Microsoft.Xna.Framework;
using Skyvane.Battle.Cube;
using Skyvane.Data;
using Skyvane.Engine.Physics2D;
using Skyvane.Engine.Scene;
using Skyvane.Tests.Core;

namespace Skyvane.Tests.Battle.Cube;

/// <summary>The cube boss on the booted game's field: its glide, its skills on its state machine, its death.</summary>
[Collection(GameCollection.Name)]
public sealed class BossCubeTests : IDisposable
{
    private readonly CubeField _field = new();
    /// <summary>
    /// Field initialisers run in order, so the game is booted by _field before the recorder starts
    /// to listen.
    /// </summary>
    private readonly NotificationRecorder _recorder = NotificationRecorder.Listen("GAME_FAIL");

    public BossCubeTests()
    {
        GameGlobalData.gameType = LevelType.Level;
        GameGlobalData.GameState = GameState.Gaming;
        GameGlobalData.levelDynamicRate = 10f;
        GameGlobalData.cubeMoveSpeed = 0f;
        GameManager.FsmMgr!.OnResume();
    }

    public void Dispose() => _field.Dispose();

    // The boss of level row <levelID> (4: patrol, drop cubes; 9: patrol, dash).
    private static BossCube Boss(int levelID, float hp = 1000f)
    {
        // The level is set before the spawn and OnInit because the boss's skill list depends on
        // it.
        GameGlobalData.levelID = levelID;
        var boss = CubeField.Field.SpawnNewCube<BossCube>("Cube/cube_boss_1")!;
        boss.OnInit(new CubeArg { hp = hp });
        CubeField.Field.AddCube(boss);
        return boss;
    }

    private static float H => CubeObject.ScreenHeightHalf;

    [Fact]
    public void TheBoss_GlidesInFromAboveTheTop_IsHittableOnTheWay_AndStartsItsSkillsOnItsLine()
    {
        var boss = Boss(4);
        // The boss's centre starts half its height above the top edge, so its lower side just
        // touches the screen.
        Assert.Equal(H + boss.height * 0.5f, boss.tran.LocalPosition.Y, 3);
        Assert.Equal(new[] { 1, 2 }, boss.bossSkillInts);

        _field.Step(30);
        Assert.False(boss.hasArrived);
        // Hit points are floored after a hit: 1000 less 10.5 is 989.5, kept and shown as 989.
        boss.Hit(10.5f);
        Assert.Equal(989f, boss.hp);
        Assert.Equal("989", boss.txtMeshPro!.strValue);

        _field.Step(32);
        Assert.True(boss.hasArrived);
        Assert.Equal(H * 0.5f, boss.tran.LocalPosition.Y, 3);
        Assert.Equal(1, GameManager.FsmMgr!.count);
        Assert.IsType<BossIdleState>(boss.fsm!.currentState);
    }

    [Fact]
    public void Patrolling_TurnsAtTheEdges_AndAfterItsSecondsTheNextSkillDropsRowsThatFadeInAfterTheirDelay()
    {
        var boss = Boss(4);
        _field.Step(62);
        var idle = (BossIdleState)boss.fsm!.currentState!;
        float maxX = 0f;
        // The peak is tracked frame by frame because the boss has already turned back by the end
        // of these three seconds, as the direction of -1 then confirms.
        for (int i = 0; i < 60 * 3; i++)
        {
            _field.Step();
            maxX = MathF.Max(maxX, boss.tran.LocalPosition.X);
        }
        Assert.InRange(maxX, idle.borderW - 0.05f, idle.borderW + 0.05f);
        Assert.Equal(-1, idle.direction);

        // With the 180 frames above this makes 245, a little over the four seconds the patrol
        // lasts.
        _field.Step(60 + 5);
        var create = Assert.IsType<BossCreateCubeState>(boss.fsm.currentState);
        Assert.Equal(3, create.cubeList.Count);
        Assert.All(create.cubeList, c => Assert.True(c.isShowing));
        var ys = create.cubeList.Select(c => c.tran.LocalPosition.Y).ToArray();
        Assert.All(ys, y => Assert.True(y < boss.tran.LocalPosition.Y));
        Assert.Equal(3, _field.Layer.GameObject.GetComponentsInChildren<EffectComponent>().Count(e => e.GameObject.Name.StartsWith("eff_boss_tip", StringComparison.Ordinal) && e.GameObject.ActiveSelf));
        var bossAt = boss.tran.LocalPosition;

        // After the skill's 1.5 s the cubes fade in and fall at its speed; the next skill (the patrol again) starts.
        _field.Step(60 + 20);
        Assert.Equal(bossAt.X, boss.tran.LocalPosition.X, 3);
        _field.Step(20);
        Assert.IsType<BossIdleState>(boss.fsm.currentState);
        // The level has two skills, so the index wraps from 1 back to 0.
        Assert.Equal(0, boss.CurSkillIndex);
        _field.Step(40);
        Assert.All(create.cubeList, c => Assert.False(c.isShowing));
        // Zip pairs the cubes with their earlier heights by list position, so the list must keep
        // its order between the two readings.
        Assert.All(create.cubeList.Zip(ys), p => Assert.True(p.First.tran.LocalPosition.Y < p.Second - 0.5f));
    }

    /// <summary>
    /// The rows take the rounded-up share and the last gets what is left: 7 in 2 rows gives 4 and
    /// 3. For 5 in 4 rows the share is 2, three rows use 6, and the last would be -1 but is held at
    /// 0. A row holds at most the five lanes, so 12 in 2 rows gives 5 and 5.
    /// </summary>
    [Theory]
    [InlineData(7, 2, new[] { 4, 3 })]
    [InlineData(3, 1, new[] { 3 })]
    [InlineData(5, 4, new[] { 2, 2, 2, 0 })]
    [InlineData(6, 4, new[] { 2, 2, 2, 0 })]
    [InlineData(12, 2, new[] { 5, 5 })]
    [InlineData(0, 2, new[] { 0, 0 })]
    public void RowsOfABossSkill_SplitTheCubesEvenly_TheLastRowNeverBelowNone(int nums, int rows, int[] expected) =>
        Assert.Equal(expected, Enumerable.Range(0, rows).Select(r => BossCreateCubeState.RowCount(nums, rows, r)));

    [Fact]
    public void TheDash_BlinksForItsDelay_ReachesTheBottom_StaysASecond_AndReturnsToItsLine()
    {
        var boss = Boss(9);
        // The count covers 62 frames of glide, four seconds of patrol and two spare frames to
        // enter the second skill.
        _field.Step(62 + 60 * 4 + 2);
        var sprint = Assert.IsType<BossSprintState>(boss.fsm!.currentState);
        Assert.Equal(1, boss.CurSkillIndex);
        float line = H * 0.5f, bottom = boss.height * 0.5f - H;
        // The bottom is where the boss's lower side meets the screen edge, and the dash covers the
        // distance to it at 10 units a second.
        Assert.Equal(MathF.Abs(line - bottom) / 10f, sprint.skillPlayTime, 3);

        // Forty-five frames are half of the 1.5 s delay, so the warning is on and the boss hasn't
        // left its line.
        _field.Step(45);
        Assert.True(sprint.isWarning);
        Assert.True(boss.ErrorRender!.Color.A > 0);
        Assert.Equal(line, boss.tran.LocalPosition.Y, 3);

        // The 45 frames already run are taken off the delay plus the travel time, and two are
        // added for rounding.
        int toBottom = (int)MathF.Ceiling((1.5f + sprint.skillPlayTime) * 60f) - 45 + 2;
        _field.Step(toBottom);
        Assert.Equal(bottom, boss.tran.LocalPosition.Y, 2);
        _field.Step(50);
        Assert.Equal(bottom, boss.tran.LocalPosition.Y, 2);

        // Ten frames finish the one-second stay begun by the 50 above, then the way back takes as
        // long as the way down, with four to spare.
        _field.Step(10 + (int)MathF.Ceiling(sprint.skillPlayTime * 60f) + 4);
        Assert.IsType<BossIdleState>(boss.fsm.currentState);
        Assert.Equal(0, boss.CurSkillIndex);
        _field.Step(15);
        Assert.Equal(line, boss.tran.LocalPosition.Y, 2);
        Assert.Equal(0, boss.ErrorRender.Color.A);
    }

    [Fact]
    public void UnderSuperRush_TheBossTakesOnlyTheBulletsAttack_AndTouchingItHurtsNeither()
    {
        var boss = Boss(4);
        _field.Step(62);
        GameGlobalData.isSuper = true;
        var plane = new GameObject("PlaneProbe") { Tag = Skyvane.Battle.Player.Player.TAG };
        plane.Transform.SetParent(_field.Layer, false);

        // Under super rush this call comes just before Hit to mark the damage as a bullet's. The 5
        // points then count, and the plane's touch must leave the total at 995.
        boss.IsSuperTriggerBullet();
        boss.Hit(5f);
        boss.OnTrigger(plane.AddComponent<CircleCollider2D>());

        Assert.Equal(995f, boss.hp);
        Assert.False(boss.isDie);
        Assert.Equal(0, _recorder.Count("GAME_FAIL"));
    }

    [Fact]
    public void ABossKilledDuringItsGlide_StopsTheField_DropsItsReward_NeverStartsItsMachine_AndTheLevelEnds()
    {
        GameGlobalData.levelProgress = 3;
        GameGlobalData.subLevelProgress = 0;
        CubeField.Field.SetCubeHelp<BossLevelHelp>();
        var script = CubeField.Field.GetLevelHelp<BossLevelHelp>()!;
        var boss = Boss(4, hp: 50f);
        var other = CubeField.Field.SpawnNewCube<CommonCube>("Cube/cube_common")!;
        other.OnInit(new CubeArg { hp = 30f, columnIndex = 0, rowIndex = 3 });
        CubeField.Field.AddCube(other);
        // Twenty frames end well inside the glide, so the boss dies before its state machine would
        // start.
        _field.Step(20);

        boss.Hit(60f);

        Assert.True(boss.isDie);
        Assert.True(other.isDie);
        Assert.True(script.isBossDie);
        // The size of the reward varies from run to run, so the check takes a range.
        Assert.InRange(GameManager.itemMgr!.Count, 3, 7);
        _field.Step(2);
        Assert.Single(CubeField.Cubes<EndCube>());
        _field.Step(60);
        Assert.Equal(0, GameManager.FsmMgr!.count);
        Assert.False(GameObject.IsAlive(boss));
    }
}
