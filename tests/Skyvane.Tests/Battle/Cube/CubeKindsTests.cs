/*
 * Covers the rules of the cube kinds and of the level script that builds them: start places, hit
 * points, damage, touches, obstacles, missiles, stage changes and mirrored layouts. Tests either
 * step the whole game or call OnUpdate and OnTrigger directly, which gives exact time slices and
 * touches without the physics. The expected numbers share one geometry, with lanes 2.13 wide
 * around x = 0 and screen edges at 9.6 above and below the middle. Game state is global, so tests
 * set the values they depend on before they spawn or build.
 */
using Microsoft.Xna.Framework;
using Skyvane.Battle.Cube;
using Skyvane.Data;
using Skyvane.Data.Tables;
using Skyvane.Engine.Physics2D;
using Skyvane.Engine.Scene;
using Skyvane.Tests.Core;

namespace Skyvane.Tests.Battle.Cube;

/// <summary>The cube kinds and the level script's rules, on the booted game's field.</summary>
[Collection(GameCollection.Name)]
public sealed class CubeKindsTests : IDisposable
{
    private const float Lane = 2.13f;

    private readonly CubeField _field = new();
    private readonly NotificationRecorder _recorder = NotificationRecorder.Listen("GAME_SUCCESS", "GAME_FAIL", "BATTLE_VIEW_PROGRESS", "BATTLE_VIEW_SHOWBOSSTIP");

    public CubeKindsTests()
    {
        GameGlobalData.gameType = LevelType.Level;
        GameGlobalData.GameState = GameState.Gaming;
        GameGlobalData.levelDynamicRate = 10f;
        // The cubes fall at 3 units a second here, which the expected heights below rely on: 0.1 s
        // is 0.3 units.
        GameGlobalData.cubeMoveSpeed = 3f;
    }

    public void Dispose() => _field.Dispose();

    private static T Spawn<T>(string path, float hp = 1f, int lane = 0, int row = 0) where T : CubeObject
    {
        // A cube is spawned, given its hit points and place by OnInit, and then added to the
        // field, which updates it from then on.
        var cube = CubeField.Field.SpawnNewCube<T>(path)!;
        cube.OnInit(new CubeArg { hp = hp, columnIndex = lane, rowIndex = row });
        CubeField.Field.AddCube(cube);
        return cube;
    }

    private Collider2D Plane()
    {
        // The tag is what makes a touched cube take this bare collider for the player's plane.
        var go = new GameObject("PlaneProbe") { Tag = Skyvane.Battle.Player.Player.TAG };
        go.Transform.SetParent(_field.Layer, false);
        return go.AddComponent<CircleCollider2D>();
    }

    /// <summary>
    /// The x is (lane - 2) × 2.13, so lane 0 is at -4.26. The y is the top edge at 9.6 plus half a
    /// cube plus 2.13 a row: row 3 gives 9.6 + 1.065 + 6.39 = 17.055.
    /// </summary>
    [Theory]
    [InlineData(0, 0, -4.26f, 10.665f)]
    [InlineData(4, 0, 4.26f, 10.665f)]
    [InlineData(2, 3, 0f, 17.055f)]
    public void ACube_StartsAtItsLaneAndRow_AboveTheTopEdge(int lane, int row, float x, float y)
    {
        var cube = Spawn<CommonCube>("Cube/cube_common", 5f, lane, row);

        Assert.Equal(Lane, cube.wide, 3);
        Assert.Equal(x, cube.tran.LocalPosition.X, 3);
        Assert.Equal(y, cube.tran.LocalPosition.Y, 3);
    }

    /// <summary>
    /// Indexes 0 to 2 have rates of their own, while 3 and 4 fall back to the first.
    /// </summary>
    [Theory]
    [InlineData(0, 0.552)]
    [InlineData(1, 0.607)]
    [InlineData(2, 0.662)]
    [InlineData(3, 0.552)]
    [InlineData(4, 0.552)]
    public void TheHitPointRate_IsChosenByTheModuleIndex_NotByTheStage(int moduleIndex, double rowRate)
    {
        GameGlobalData.levelID = 0;
        // The stage is set to 2 while the module index varies, so a rate picked by stage would
        // fail most of the rows.
        GameGlobalData.levelProgress = 2;
        GameGlobalData.levelFailCount = 3;

        float rate = CommonLevelHelp.GetSubRate(0, moduleIndex);

        // The row's rate is multiplied by the dynamic rate of 10 and by 0.93 squared for three
        // failures. For index 0 that is 0.552 × 10 × 0.8649, about 4.774.
        Assert.Equal((float)rowRate * 10f * MathF.Pow(0.93f, 2), rate, 4);
    }

    [Fact]
    public void ARowsBudget_IsDrawnCubeByCube_AndTheRestGetHalfTheRate()
    {
        var table = GameGlobalData.cubeJson.ToArray();
        // Equal lower and upper bounds take the chance out of the draw. Cube ids start at 1, so id
        // 1 reads entry 0 and id 11 reads entry 10.
        table[0].RandomHp = new[] { 2.0, 2.0 };
        table[10].RandomHp = new[] { 1.5, 1.5 };
        GameGlobalData.cubeJson = table;
        var script = new ModuleScript();

        // The last grid row is the marker row that closes a module. It gets no progress cube, so
        // three rows yield two.
        script.Build(new[,] { { 1, 1, 1, 1, 1 }, { 11, 16, -1, -1, -1 }, { -1, -1, 17, -1, -1 } }, 10f);

        var cubes = CubeField.Field.Cubes;
        var first = cubes.OfType<CommonCube>().Where(c => c.tran.LocalPosition.Y < 11f).Select(c => c.hp).OrderBy(h => h);
        // At a rate of 10 a full draw is 2.0 × 10 = 20. Two such cubes use up the row's budget,
        // and the other three get half the rate, 5.
        Assert.Equal(new[] { 5f, 5f, 5f, 20f, 20f }, first);
        // The first row's centres are at 10.665 and the second's at 12.795, so a height of 11
        // tells them apart.
        var hard = Assert.Single(cubes.OfType<CommonCube>(), c => c.tran.LocalPosition.Y > 11f);
        Assert.Equal(15f, hard.hp);
        Assert.Single(cubes.OfType<EmptyCube>());
        Assert.Single(cubes.OfType<BorderCube>());
        Assert.Equal(2, cubes.OfType<ProgressCube>().Count());
    }

    /// <summary>
    /// Hit points are divided by the rate of 10 before the bounds apply: 6.9 gives 0.69 and step 2,
    /// 7.1 gives 0.71 and step 3. Ratios from 1 upwards stay at step 4.
    /// </summary>
    [Theory]
    [InlineData(3f, 1)]
    [InlineData(4.6f, 2)]
    [InlineData(6.9f, 2)]
    [InlineData(7.1f, 3)]
    [InlineData(10f, 4)]
    [InlineData(30f, 4)]
    public void TheColourStep_ComparesHitPointsOverTheRate_WithTheCubeTableBounds(float hp, int step)
    {
        Assert.Equal(step, CommonCube.GetHpStep(hp, 10f));
    }

    [Fact]
    public void AHit_FloorsTheHitPoints_StepsTheFace_AndFlashes()
    {
        GameGlobalData.levelID = 0;
        GameGlobalData.subLevelProgress = 0;
        float rate = CommonLevelHelp.GetSubRate(0, 0);
        // The half point makes the flooring visible. With a rate of 5.52, for example, the cube
        // starts at 6.5, the hit takes 4.624, and the 1.876 left is floored to 1.
        var cube = Spawn<CommonCube>("Cube/cube_common", MathF.Floor(rate * 1.2f) + 0.5f);
        Assert.Equal(4, cube.hpIndex);
        Assert.Equal("cube_common_4", cube.sprRenderer!.Sprite!.Name);
        Assert.Equal(3, cube.originHpIndex);

        cube.Hit(rate * 1.2f - 2f);

        Assert.Equal(MathF.Floor(MathF.Floor(rate * 1.2f) + 0.5f - (rate * 1.2f - 2f)), cube.hp);
        Assert.Equal(1, cube.hpIndex);
        Assert.Equal("cube_common_1", cube.sprRenderer.Sprite!.Name);
        Assert.True(cube.sprHitLight!.GameObject.ActiveSelf);
        // Three frames catch the cube near its peak size of 1.1. Five more bring it back to normal
        // size and put the flash out.
        _field.Step(3);
        Assert.Equal(1.1f, cube.tran.LocalScale.X, 1);
        Assert.True(cube.tran.LocalScale.X > 1.05f);
        _field.Step(5);
        Assert.Equal(1f, cube.tran.LocalScale.X, 4);
        Assert.False(cube.sprHitLight.GameObject.ActiveSelf);
    }

    [Fact]
    public void ADestroyedCube_CountsAKill_AndLeavesTheField()
    {
        var cube = Spawn<CommonCube>("Cube/cube_common", 10f);

        // Ten less 2.5 is 7.5, floored to 7, so a hit of exactly 7 brings the cube to zero and
        // must destroy it.
        cube.Hit(2.5f);
        Assert.Equal(7f, cube.hp);
        cube.Hit(7f);

        Assert.True(cube.isDie && cube.isDirty);
        Assert.Equal(1, GameGlobalData.cubeKillCount);
        // The hit just marks the cube as dirty; the field drops it and destroys its object in a
        // later update, so frames have to run first.
        _field.Step(2);
        Assert.DoesNotContain(cube, CubeField.Field.Cubes);
        Assert.False(GameObject.IsAlive(cube));
    }

    [Fact]
    public void APlaneTouchingACube_FailsTheLevel_UnlessProtected()
    {
        var cube = Spawn<CommonCube>("Cube/cube_common", 10f);
        var plane = Plane();

        GameGlobalData.isShield = true;
        cube.OnTrigger(plane);
        Assert.Equal(0, _recorder.Count("GAME_FAIL"));
        GameGlobalData.isShield = false;
        GameGlobalData.isSuper = true;
        cube.OnTrigger(plane);
        Assert.Equal(0, _recorder.Count("GAME_FAIL"));
        // A shield lets the plane pass and leaves the cube whole, while super rush breaks it. The
        // unprotected case therefore needs a new cube.
        Assert.True(cube.isDie);

        GameGlobalData.isSuper = false;
        var other = Spawn<CommonCube>("Cube/cube_common", 10f);
        other.OnTrigger(plane);
        Assert.Equal(1, _recorder.Count("GAME_FAIL"));
    }

    [Fact]
    public void AProgressCube_MovesTheBar_OneAndAHalfCubeHeightsAboveTheBottom()
    {
        var progress = Spawn<ProgressCube>(CommonLevelHelp.PROGRESS_PATH, 0f, 2, 0);
        // The marker starts 0.05 above its trigger height. An update of 0.01 s lowers it by 0.03,
        // so it is still 0.02 above after the first and 0.01 below after the second, which counts
        // it.
        progress.tran.LocalPosition = new Vector3(0f, 1.5f * progress.height - 9.6f + 0.05f, 0f);

        CubeField.Field.OnUpdate(0.01f);
        Assert.Equal(0f, GameGlobalData.curlevelProgress);
        CubeField.Field.OnUpdate(0.01f);

        Assert.Equal(1f, GameGlobalData.curlevelProgress);
        Assert.True(progress.isDirty);
    }

    [Fact]
    public void TheFinishLine_TouchedTwice_WinsOnce()
    {
        var end = Spawn<EndCube>(CommonLevelHelp.END_PATH, 1f, 0, 2);
        // The line is centred even though it was given lane 0.
        Assert.Equal(0f, end.tran.LocalPosition.X);
        var plane = Plane();

        end.OnTrigger(plane);
        // The first touch sets isPassed, and that must keep the second from announcing another
        // win.
        end.OnTrigger(plane);

        Assert.Equal(1, _recorder.Count("GAME_SUCCESS"));
        Assert.True(end.isPassed);
    }

    [Fact]
    public void Stopping_RemovesTheMarkersTheHitDoesNotClear()
    {
        var cube = Spawn<CommonCube>("Cube/cube_common", 10f);
        var progress = Spawn<ProgressCube>(CommonLevelHelp.PROGRESS_PATH, 0f, 2, 0);
        var border = Spawn<BorderCube>("Cube/cube_border", 1f, 2, 1);

        // Stopping breaks the ordinary cube as a hit would, but progress and border markers don't
        // react to hits and have to be removed in their own way. The step lets the field clear
        // them out.
        CubeField.Field.OnStop();
        _field.Step();

        Assert.True(cube.isDie);
        Assert.Empty(CubeField.Field.Cubes);
        Assert.False(GameObject.IsAlive(progress));
        Assert.False(GameObject.IsAlive(border));
    }

    [Fact]
    public void ALeftMovingCube_SlidesRightFirst_OnceOnScreen_AndTurnsAtTheEdge()
    {
        var move = Spawn<MoveCube>("Cube/cube_move", 1f, 3, 0);
        move.dir = MoveCubeDir.Left;
        // Spawn has already run OnInit with the default setting, and the direction is worked out
        // there, so it must run again after dir changes.
        move.OnInit(new CubeArg { hp = 1f, columnIndex = 3, rowIndex = 0 });
        Assert.Equal(1, move.direction);
        float x0 = move.tran.LocalPosition.X;

        // At row 0 the cube is still above the top edge after this update, so it falls without
        // sliding.
        move.OnUpdate(0.1f);
        Assert.False(move.isMove);
        Assert.Equal(x0, move.tran.LocalPosition.X);

        move.tran.LocalPosition = new Vector3(x0, 9f, 0f);
        // On screen the cube slides 0.5 in 0.1 s, or 5 units a second, while it goes on falling by
        // 0.3.
        move.OnUpdate(0.1f);
        Assert.True(move.isMove);
        Assert.Equal(x0 + 0.5f, move.tran.LocalPosition.X, 4);
        Assert.Equal(9f - 0.3f, move.tran.LocalPosition.Y, 4);

        // Another half second is worth up to 2.5 units of sliding, enough to reach the right edge
        // and turn round.
        for (int i = 0; i < 10; i++) move.OnUpdate(0.05f);
        Assert.Equal(-1, move.direction);
    }

    [Fact]
    public void Obstacles_SpendEveryBullet_ButBreakOnlyUnderSuperRush()
    {
        // The block is two lanes wide and its column counts in its own width. From the left edge
        // at -5.325, one and a half widths of 4.26 put the centre of column 1 at 1.065.
        var fixedBlock = Spawn<FixedCube>("Cube/cube_fixed", 1f, 1, 0);
        Assert.Equal(2f * Lane, fixedBlock.wide, 3);
        Assert.Equal(1.065f, fixedBlock.tran.LocalPosition.X, 3);
        var bullet = SpawnBullet();

        fixedBlock.OnTrigger(bullet.GetComponent<Collider2D>()!);
        // The bullet is used up though the block stands, so obstacles shield whatever is behind
        // them.
        Assert.True(bullet.isDirty);
        Assert.False(fixedBlock.isDie);

        GameGlobalData.isSuper = true;
        var second = SpawnBullet();
        fixedBlock.OnTrigger(second.GetComponent<Collider2D>()!);
        Assert.True(fixedBlock.isDie);
    }

    private static Skyvane.Battle.Player.Bullet SpawnBullet()
    {
        var bullet = Skyvane.Battle.Player.BulletManager.Instance.Spawn<Skyvane.Battle.Player.SmallBullet>(
            Skyvane.Battle.Player.SmallBulletType.small, Skyvane.Art.Effects.BulletTemplates.Main)!;
        bullet.SetPropter(7f);
        return bullet;
    }

    /// <summary>
    /// The pairs sit on both sides of the two limits: up to 39 the missile falls at half speed,
    /// from 40 to 99 at three quarters, and at 100 at full speed.
    /// </summary>
    [Theory]
    [InlineData(39, 0.5f)]
    [InlineData(40, 0.75f)]
    [InlineData(99, 0.75f)]
    [InlineData(100, 1f)]
    public void AMissile_FallsAtAShareOfItsSpeed_ByTheVirusLevelNumber(int venomLevelID, float factor)
    {
        GameGlobalData.venomLevelID = venomLevelID;
        var missile = Spawn<MissileCube>("Cube/cube_missile");

        Assert.Equal(missile.moveSpeed * factor, missile.LaunchSpeed, 4);
    }

    [Fact]
    public void AMissile_RidesToTheTop_WarnsInItsLane_ThenDrops()
    {
        GameGlobalData.venomLevelID = 0;
        var missile = Spawn<MissileCube>("Cube/cube_missile", 1f, 1, 0);
        float x = missile.tran.LocalPosition.X;

        // The first update brings the missile to the top and into Wait. The second places the
        // warning in its lane and begins the countdown.
        missile.OnUpdate(0.01f);
        Assert.Equal(MissileState.Wait, missile.state);
        missile.OnUpdate(0.01f);
        Assert.Equal(MissileState.Waiting, missile.state);
        Assert.NotNull(missile.warning);
        Assert.Equal(x, missile.warning!.tran.LocalPosition.X, 4);
        float y = missile.tran.LocalPosition.Y;
        // Half the waiting time must leave the missile where it is, and the second half releases
        // it.
        missile.OnUpdate(missile.waitTime / 2f);
        Assert.Equal(y, missile.tran.LocalPosition.Y);
        missile.OnUpdate(missile.waitTime / 2f);
        Assert.Equal(MissileState.Fall, missile.state);

        missile.OnUpdate(0.1f);
        Assert.Equal(y - missile.LaunchSpeed * 0.1f, missile.tran.LocalPosition.Y, 4);

        // A shielded plane passes it; an unprotected one is lost.
        GameGlobalData.isShield = true;
        missile.OnTrigger(Plane());
        Assert.False(missile.isDirty);
        GameGlobalData.isShield = false;
        missile.OnTrigger(Plane());
        Assert.True(missile.isDirty);
        Assert.Equal(1, _recorder.Count("GAME_FAIL"));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(4)]
    [InlineData(119)]
    public void TheProgressTotal_IsTheRowsOfEveryModuleOfTheThreeStages_LessTheirMarkerRows(int levelID)
    {
        var help = GameDataHelper.Instance;
        var row = help.GetLevelStruct(levelID);
        // Module numbers start at 1, hence the m - 1. A module counts its grid rows less the
        // closing marker row, which is not played as progress.
        int expected = new[] { row.Level1, row.Level2, row.Level3 }.SelectMany(help.GetSubLevelMod)
            .Sum(m => LevelModConfig.configList[m - 1].GetLength(0) - 1);

        help.SetTotalLevelProgress(levelID);

        Assert.Equal(expected, GameGlobalData.levelTotalProgress);
        // Guards against both sides agreeing on nothing, which would happen if the tables came
        // back empty.
        Assert.True(expected > 10);
    }

    [Fact]
    public void UnderSuperRush_AStageChange_NeitherWaitsNorChangesTheSpeed()
    {
        GameGlobalData.levelID = 0;
        var script = new ModuleScript();
        script.OnInit();
        // One second uses up the wait before the stage, and the short update after it builds the
        // first module.
        script.OnUpdate(1f);
        script.OnUpdate(0.01f);
        Assert.Equal(0, GameGlobalData.subLevelProgress);
        int before = CubeField.Field.Cubes.Count;
        Assert.True(before > 0);

        GameGlobalData.isSuper = true;
        GameGlobalData.cubeMoveSpeed = 30f;
        // Setting the progress to the stage's number of modules makes the script see the stage as
        // finished on its next update.
        GameGlobalData.subLevelProgress = GameDataHelper.Instance.GetSubLevelMod(1).Length;
        // The slice is a hundredth of a second, so new cubes can appear only if super rush skips
        // the wait between stages.
        script.OnUpdate(0.01f);

        Assert.Equal(1, GameGlobalData.levelProgress);
        Assert.Equal(30f, GameGlobalData.cubeMoveSpeed);
        Assert.True(CubeField.Field.Cubes.Count > before, "the next stage's first module was not built at once");
    }

    [Fact]
    public void ABossLevel_ShowsTheTipAt3s_TheBossAt5s_AndAfterItsDeathGoesOnToTheFinishLine()
    {
        GameGlobalData.levelID = 4;
        // Progress 3 lies past the three ordinary stages, numbered 0 to 2, so finishing here leads
        // to the boss.
        GameGlobalData.levelProgress = 3;
        CubeField.Field.SetCubeHelp<BossLevelHelp>();
        var script = CubeField.Field.GetLevelHelp<BossLevelHelp>()!;

        script.GameFinish();
        // The two spare frames carry the clock past the three-second mark. The next wait does the
        // same for five seconds, when the tip is taken down and the boss appears.
        _field.Step(60 * 3 + 2);
        Assert.Equal(new object?[] { true }, _recorder.Received.Where(r => r.Name == "BATTLE_VIEW_SHOWBOSSTIP").Select(r => r.Body));
        _field.Step(60 * 2 + 2);
        Assert.Equal(new object?[] { true, false }, _recorder.Received.Where(r => r.Name == "BATTLE_VIEW_SHOWBOSSTIP").Select(r => r.Body));

        // The boss is on the field; its death stops the field and the stage loop brings the finish line.
        var boss = Assert.Single(CubeField.Cubes<BossCube>());
        Assert.True(GameGlobalData.isBossAttack);
        // One point more than it has left kills the boss wherever it is in its glide.
        boss.Hit(boss.hp + 1f);
        Assert.True(script.isBossDie);
        Assert.False(GameGlobalData.isBossAttack);
        Assert.Equal(1, GameGlobalData.subLevelProgress);
        _field.Step(2);
        Assert.Single(CubeField.Field.Cubes.OfType<EndCube>());
    }

    [Fact]
    public void ARowsLanes_AreVisitedInRandomOrder_EachOnce()
    {
        var script = new ModuleScript();
        var grid = new int[21, 5];
        for (int r = 0; r < 20; r++)
            for (int c = 0; c < 5; c++) grid[r, c] = 1;
        // The closing row has a marker in its middle and is not one of the 20 rows under test.
        for (int c = 0; c < 5; c++) grid[20, c] = c == 2 ? 17 : -1;

        script.Build(grid, 10f);

        // The field's list is read in the order the cubes were added, and GroupBy keeps that order
        // inside a group. The joined x values of a row are therefore the order in which its lanes
        // were visited.
        var orders = CubeField.Field.Cubes.OfType<CommonCube>()
            .GroupBy(c => MathF.Round(c.tran.LocalPosition.Y, 2))
            .Select(row => string.Join(";", row.Select(c => MathF.Round(c.tran.LocalPosition.X, 2))))
            .ToList();
        Assert.Equal(20, orders.Count);
        Assert.All(orders, o => Assert.Equal(5, o.Split(';').Distinct().Count()));
        // Five lanes allow 120 orders, so 20 shuffled rows giving five or fewer different ones is
        // practically impossible, and the check is stable despite the chance in it.
        Assert.True(orders.Distinct().Count() > 5, "the lanes came in the same few orders");
    }

    [Fact]
    public void OnAMirroredBattle_LaneZeroOfTheLayout_PlaysInLaneFour()
    {
        GameGlobalData.levelID = 0;
        // The flag has to be set before the module is built, because the cubes get their lanes at
        // that moment.
        var script = new ModuleScript { Mirrored = true };

        script.Gaming(8);

        var firstRow = CubeField.Field.Cubes.Where(c => c is CommonCube && c.tran.LocalPosition.Y < 11f).ToList();
        var hard = firstRow.Where(c => c.GameObject.Name.StartsWith("cube_common_hard", StringComparison.Ordinal))
            .Select(c => MathF.Round(c.tran.LocalPosition.X, 2)).OrderBy(x => x);
        // The hard cubes stand in lanes 3 and 4, at 2.13 and 4.26, which are lanes 1 and 0 of the
        // layout: the mirrored lane is 4 less the original.
        Assert.Equal(new[] { 2.13f, 4.26f }, hard);
    }

    /// <summary>The normal script with its module builder open to a test's own grid.</summary>
    private sealed class ModuleScript : CommonLevelHelp
    {
        public bool Mirrored
        {
            set => _reverse = value;
        }

        /// <summary>
        /// Progress markers are always asked for, so tests that count cubes must filter by kind.
        /// </summary>
        public void Build(int[,] grid, float subRate) => BuildModule(grid, subRate, spawnProgress: true);
    }
}
