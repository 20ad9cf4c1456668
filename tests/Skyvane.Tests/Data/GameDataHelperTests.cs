/*
 * Pins the formulas and table lookups behind damage, hit points, gold, speed, scene buffs, levels
 * and bosses. Each test writes its inputs into static fields of GameGlobalData, as single values
 * or whole replacement tables, then calls the helper and checks what it returns or the fields it
 * writes back. As that state is shared by the process, the class joins a test collection and opens
 * a new session for each test. Some tests swap in small tables with round numbers so that results
 * can be worked out by hand; others compare against the rows already loaded.
 */
using Skyvane.Battle.Cube;
using Skyvane.Data;
using Skyvane.Data.Tables;
using Skyvane.Engine.Logging;
using Skyvane.Merge;
using Skyvane.Tests.Core;

namespace Skyvane.Tests.Data;

/// <summary>
/// xUnit runs the classes of one collection one after another, which these tests need because they
/// write the same static fields.
/// </summary>
[Collection(GameCollection.Name)]
public sealed class GameDataHelperTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so this initializer runs before each
    /// test case and Dispose runs after it.
    /// </summary>
    private readonly GameTestSession _session = GameTestReset.Fresh();

    public void Dispose() => _session.Dispose();

    private static GameDataHelper Helper => GameDataHelper.Instance;

    /// <summary>Plane rows whose attack and fire rate are easy to follow.</summary>
    private static void UsePlanes(params (double Atk, double Speed)[] planes)
    {
        // IDs count from 1 in argument order, so the first pair is plane 1. Tests pass these IDs
        // to the helper, not array indexes.
        GameGlobalData.mergeTargetJson = planes
            .Select((p, i) => new MergeTargetStruct { ID = i + 1, Atk = p.Atk, Speed = p.Speed, PrefabeName = "Skyvane_" + (i + 1) })
            .ToArray();
    }

    /// <summary>
    /// The first failure is free; each further one multiplies by 0.93 until the floor of 0.8. Three
    /// failures give 0.93 * 0.93 = 0.8649, while five would give about 0.748 and are held at 0.8.
    /// </summary>
    [Theory]
    [InlineData(0, 1f)]
    [InlineData(1, 1f)]
    [InlineData(2, 0.93f)]
    [InlineData(3, 0.8649f)]
    [InlineData(4, 0.804357f)]
    [InlineData(5, 0.8f)]
    [InlineData(12, 0.8f)]
    public void EasyGrade_WeakensCubesAfterRepeatedFailures_DownToEightyPercent(int failures, float expected)
    {
        GameGlobalData.levelFailCount = failures;

        Assert.Equal(expected, Helper.GetHpRateWithEasyGrade(), 5);
    }

    /// <summary>
    /// Above 50 only half of the excess counts: 60 gives 50 + 10 / 2 = 55. The cap is reached
    /// exactly at 100, and 100.5 checks that nothing leaks past it.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(50f, 50f)]
    [InlineData(60f, 55f)]
    [InlineData(100f, 75f)]
    [InlineData(100.5f, 75f)]
    [InlineData(120f, 75f)]
    public void PlaneNewSpeed_HalvesTheRateAboveFifty_AndCapsItAtSeventyFive(float speed, float expected)
    {
        Assert.Equal(expected, Helper.GetPlaneNewSpeed(speed), 4);
    }

    /// <summary>
    /// Growth compounds: level 60 is ten steps above 50, so 10 * 1.02^10 = 12.1899. Level 50 itself
    /// still gives the plain attack.
    /// </summary>
    [Theory]
    [InlineData(0, 10f)]
    [InlineData(50, 10f)]
    [InlineData(51, 10.2f)]
    [InlineData(60, 12.189944f)]
    public void PlaneAtk_GrowsTwoPercentPerVirusLevelAboveFifty(int venomLevel, float expected)
    {
        GameGlobalData.venomLevelID = venomLevel;

        Assert.Equal(expected, Helper.GetPlaneAtk(10f), 4);
    }

    [Fact]
    public void PlaneDps_IsTheRowsAttackTimesItsFireRate_AndAnIdPastTheTableTakesTheLastRow()
    {
        // Gives DPS 2 * 3 = 6 for plane 1 and 4 * 5 = 20 for plane 2. ID 7 has no row, so it must
        // repeat the 20 and log the warning checked below.
        UsePlanes((2, 3), (4, 5));
        using var capture = Log.Capture();

        Assert.Equal(6f, Helper.GetPlaneDPS(1));
        Assert.Equal(20f, Helper.GetPlaneDPS(2));
        Assert.Equal(20f, Helper.GetPlaneDPS(7));
        Assert.Contains(capture.Entries, e => e.Level == LogLevel.Warning && e.Message.EndsWith("GetCurPlaneStruct plane id is null", StringComparison.Ordinal));
    }

    /// <summary>
    /// The expected factors are negative powers of 1.1. Plane 4 gets 1.1^-5 at level 0, 1.1^-1 at
    /// level 4 and the full DPS from level 5 on; plane 1 at level 0 loses just half a step,
    /// 1.1^-0.5.
    /// </summary>
    [Theory]
    // DPS of plane 1 is 10, of plane 4 it is 40.
    [InlineData(0, 1, 10f * 0.9534626f)]
    [InlineData(10, 1, 10f)]
    [InlineData(0, 4, 40f * 0.6209213f)]
    [InlineData(4, 4, 40f * 0.9090909f)]
    [InlineData(5, 4, 40f)]
    public void LevelDynamicRate_IsTheBestPlanesDps_WeakenedWhileThePlaneIsAheadOfTheLevel(int levelId, int plane, float expected)
    {
        UsePlanes((5, 2), (5, 4), (10, 3), (8, 5));

        Assert.Equal(expected, Helper.GetLevelDynamicRate(levelId, plane), 3);
    }

    [Theory]
    [InlineData(1, 10f)]
    [InlineData(4, 40f)]
    public void EndlessDynamicRate_IsTheFullDpsUpToPlaneTwenty(int plane, float expected)
    {
        // The rows have DPS 10, 20, 30 and 40, so plane 4 has to give 40 with no reduction.
        UsePlanes((5, 2), (5, 4), (10, 3), (8, 5));

        Assert.Equal(expected, Helper.GetEndlessLevelDynamicRate(plane), 3);
    }

    [Fact]
    public void EndlessDynamicRate_ShrinksOnePercentPerPlaneBeyondTwenty()
    {
        // All 25 rows have the same DPS of 10, so a difference between planes 20 and 25 can come
        // only from the reduction. It divides by 1.01 per plane: 1.01^-5 = 0.9514657.
        UsePlanes(Enumerable.Repeat((2.0, 5.0), 25).ToArray());

        Assert.Equal(10f, Helper.GetEndlessLevelDynamicRate(20), 4);
        Assert.Equal(10f * 0.9514657f, Helper.GetEndlessLevelDynamicRate(25), 3);
    }

    /// <summary>
    /// Sub-level indexes count from 0, and index 3, which has no rate of its own, falls back to
    /// Level1Rate. Two failures bring in the 0.93, so index 1 gives 2.5 * 2 * 0.93 = 4.65.
    /// </summary>
    [Theory]
    [InlineData(0, 1.5)]
    [InlineData(1, 2.5)]
    [InlineData(2, 3.5)]
    [InlineData(3, 1.5)]
    public void SubLevelHpRate_TakesTheSubLevelsRateTimesTheGivenRateAndTheEasyGrade(int subLevel, double subRate)
    {
        GameGlobalData.levelJson = new[] { new LevelStruct { ID = 1, Level1Rate = 1.5, Level2Rate = 2.5, Level3Rate = 3.5 } };
        GameGlobalData.levelFailCount = 2;

        Assert.Equal((float)subRate * 2f * 0.93f, Helper.GetSubLevelHpRate(0, subLevel, 2f), 4);
    }

    [Fact]
    public void BossHp_OnNormalLevelsCarriesTheRowsRateAndTheEasyGrade_AndInTheEndlessRunOnlyItsRate()
    {
        GameGlobalData.levelJson = new[] { new LevelStruct { ID = 1, BossAndCubeHpRate = 1.5 } };
        GameGlobalData.levelDynamicRate = 4f;
        GameGlobalData.endlessLevelDynamicRate = 7f;
        GameGlobalData.levelFailCount = 3;

        // 4 * 100 * 1.5 * 0.8649 = 518.94 for the boss. The cubes of its skill leave out the easy
        // grade and get 600.
        Assert.Equal(4f * 100f * 1.5f * 0.8649f, Helper.GetBossHp(100f), 2);
        Assert.Equal(4f * 100f * 1.5f, Helper.GetBossSkillCubeHp(100f), 2);
        // The endless run reads its own dynamic rate and skips both the row's rate and the easy
        // grade: 7 * 100 = 700, although three failures are still set.
        GameGlobalData.gameType = LevelType.Endless;
        Assert.Equal(700f, Helper.GetBossHp(100f), 2);
    }

    /// <summary>
    /// The 20 percent compounds from the second unlocked plane on: unlock 6 with multiple 2 gives
    /// 33.333333 * 2 * 1.2^5 = 165.888.
    /// </summary>
    [Theory]
    [InlineData(1, 3.0, 100.0)]
    [InlineData(1, 1.0, 33.333333)]
    [InlineData(2, 1.0, 40.0)]
    [InlineData(6, 2.0, 165.888)]
    public void BattleGold_IsTheBoardsEarning_TwentyPercentMorePerUnlockedPlane_TimesTheMultiple(int unlockId, double multiple, double expected)
    {
        GameGlobalData.unlockID = unlockId;

        Assert.Equal(expected, GameDataHelper.GamingGoldValue(33.333333, multiple), 3);
        // The instance method must match the static formula when that is fed with the merge
        // board's current earning.
        Assert.Equal(GameDataHelper.GamingGoldValue(MergeSystem.Instance.GetEarningDuration(), multiple), Helper.GetGamingGoldValue(multiple));
    }

    /// <summary>
    /// Both flags must be set for a refusal; death alone or a gold win alone still lets items
    /// through.
    /// </summary>
    [Theory]
    [InlineData(false, false, true)]
    [InlineData(true, false, true)]
    [InlineData(false, true, true)]
    [InlineData(true, true, false)]
    public void IsCanGetItem_RefusesPickupsOnlyOnceAGoldLevelHasEndedInAWin(bool isDie, bool goldWin, bool expected)
    {
        GameGlobalData.isDie = isDie;
        GameGlobalData.isGoldLevelWin = goldWin;

        Assert.Equal(expected, Helper.IsCanGetItem());
    }

    /// <summary>
    /// One flag at a time is raised, which shows that each is enough by itself.
    /// </summary>
    [Theory]
    [InlineData(false, false, false, false)]
    [InlineData(true, false, false, true)]
    [InlineData(false, true, false, true)]
    [InlineData(false, false, true, true)]
    public void IsUnHurt_WhileShieldedRushingOrAfterAGoldWin(bool shield, bool super, bool goldWin, bool expected)
    {
        GameGlobalData.isShield = shield;
        GameGlobalData.isSuper = super;
        GameGlobalData.isGoldLevelWin = goldWin;

        Assert.Equal(expected, Helper.IsUnHurt());
    }

    /// <summary>
    /// The base speed is 3 and does not come from the argument, which is a duration used under the
    /// super pickup. Normal levels add their progress up to 2, so progress 7 still gives 5; gold
    /// levels add 2 and the endless run adds its offset, 3 + 1.5 = 4.5.
    /// </summary>
    [Theory]
    [InlineData(LevelType.Level, 0, 3f)]
    [InlineData(LevelType.Level, 1, 4f)]
    [InlineData(LevelType.Level, 2, 5f)]
    [InlineData(LevelType.Level, 7, 5f)]
    [InlineData(LevelType.Gold, 0, 5f)]
    [InlineData(LevelType.Endless, 0, 4.5f)]
    public void GamingSpeed_WithoutTheSuperPickup_IsSetAtOnceWithoutATimer(LevelType type, int progress, float expected)
    {
        GameGlobalData.gameType = type;
        GameGlobalData.levelProgress = progress;
        GameGlobalData.endlessSpeedOffset = 1.5f;

        var timer = Helper.SetGamingSpeed(3f);

        Assert.Null(timer);
        Assert.Equal(expected, GameGlobalData.cubeMoveSpeed);
    }

    [Fact]
    public void GamingSpeed_UnderTheSuperPickup_RushesUntilHalfASecondBeforeTheEnd_ThenReturns()
    {
        GameGlobalData.gameType = LevelType.Level;
        GameGlobalData.levelProgress = 1;
        GameGlobalData.isSuper = true;

        // The 2 is the length of the rush in seconds. Speed drops back after 2 - 0.5 = 1.5
        // seconds, which is 90 frames at 60 per second, so the checks stand at 80 and 95 frames.
        var timer = Helper.SetGamingSpeed(2f);

        Assert.NotNull(timer);
        Assert.Equal(30f, GameGlobalData.cubeMoveSpeed);
        _session.Loop.StepFrames(80);
        Assert.Equal(30f, GameGlobalData.cubeMoveSpeed);
        _session.Loop.StepFrames(15);
        // The return speed is worked out from the level, base 3 plus progress 1, not from the
        // argument 2.
        Assert.Equal(4f, GameGlobalData.cubeMoveSpeed);
        Assert.True(timer!.IsCompleted);
    }

    /// <summary>Scene rows with known effects, so the buff formulas are checked apart from the shipped balance.</summary>
    private static void UseSceneFixture()
    {
        // EffectType 1 raises earning, 2 cuts the buying price, 3 raises battle gold, 4 lengthens
        // item time and 0 has no effect. EffectValue is a percentage. IDs 1 and 4, the effectless
        // row of each Type, are the default scenes.
        GameGlobalData.sceneJson = new[]
        {
            new SceneStruct { ID = 1, Type = 1, EffectType = 0 },
            new SceneStruct { ID = 2, Type = 1, EffectType = 1, EffectValue = 10 },
            new SceneStruct { ID = 3, Type = 1, EffectType = 2, EffectValue = 10 },
            new SceneStruct { ID = 4, Type = 2, EffectType = 0 },
            new SceneStruct { ID = 5, Type = 2, EffectType = 3, EffectValue = 20 },
            new SceneStruct { ID = 6, Type = 2, EffectType = 4, EffectValue = 20 },
        };
    }

    [Fact]
    public void SceneBuff_BattleGoldAndPriceDiscount_SetTheirValue_SoApplyingTwiceChangesNothing()
    {
        UseSceneFixture();
        var recorder = NotificationRecorder.Listen("MAIN_VIEW_SET_COST");

        // Four calls, two per scene, must leave 1.2 rather than 1.44 and 10 rather than 20, and
        // send two cost notices in total. The discount is kept as a percentage: 1000 less 10
        // percent is 900.
        Helper.SetSceneBuff(5);
        Helper.SetSceneBuff(5);
        Helper.SetSceneBuff(3);
        Helper.SetSceneBuff(3);

        Assert.Equal(1.2, GameGlobalData.sceneBuffBattleGold, 9);
        Assert.Equal(10.0, GameGlobalData.sceneBuffBuyCost);
        Assert.Equal(2, recorder.Received.Count);
        Assert.Equal(900.0, Helper.GetPlaneCost(1000.0), 9);
    }

    /// <summary>
    /// Unlike the gold and price buffs, this one multiplies the Time of the item rows in place, so
    /// a second call gives 1.2 * 1.2 = 1.44 times the first value. Calling it again for a scene
    /// already applied therefore changes the table again.
    /// </summary>
    [Fact]
    public void SceneBuff_ItemTime_LengthensTheTimedRowsInTheTableItself_AndEachApplicationCompounds()
    {
        UseSceneFixture();
        double[] before = GameGlobalData.itemJson.Select(i => i.Time).ToArray();

        Helper.SetSceneBuff(6);
        double[] once = GameGlobalData.itemJson.Select(i => i.Time).ToArray();
        Helper.SetSceneBuff(6);
        double[] twice = GameGlobalData.itemJson.Select(i => i.Time).ToArray();

        // Without a timed row the loop below would compare zeros only and prove nothing.
        Assert.Contains(before, t => t > 0);
        for (int i = 0; i < before.Length; i++)
        {
            Assert.Equal(before[i] * 1.2, once[i], 9);
            Assert.Equal(before[i] * 1.2 * 1.2, twice[i], 9);
        }
        // Item IDs count from 1, so ID 8 is index 7; the lookup must see the changed row.
        Assert.Equal(twice[7], Helper.GetItemStruct(8).Time, 9);
    }

    /// <summary>
    /// Scene 2 has the earning effect of 10 percent, stored as 0.1. The variant without earning
    /// must leave the buff list empty, so restoring owned scenes does not start the buff again.
    /// </summary>
    [Fact]
    public void SceneBuff_Earning_StartsALastingBuff_ButNotWhenRestoredAtStartUp()
    {
        UseSceneFixture();
        Helper.SetSceneBuffWithOutEarning(2);
        Assert.Empty(EarningBuffManager.Instance.buffs);

        Helper.SetSceneBuff(2);

        var buff = Assert.Single(EarningBuffManager.Instance.buffs);
        Assert.Equal(0.1, buff.buff, 9);
        Assert.Equal(EarningBuffManager.AddType_ChangeBuff, buff.type);
    }

    /// <summary>
    /// ID 99 matches no scene row, so both buffs keep the neutral values 1 and 0.
    /// </summary>
    [Fact]
    public void SceneBuff_UnknownScene_DoesNothing()
    {
        Helper.SetSceneBuff(99);
        Helper.SetSceneBuffWithOutEarning(99);

        Assert.Equal(1.0, GameGlobalData.sceneBuffBattleGold);
        Assert.Equal(0.0, GameGlobalData.sceneBuffBuyCost);
    }

    [Fact]
    public void SceneBuffs_AtStartUp_OwnTheDefaultScenesOnce_AndApplyTheOwnedNonEarningBuffs()
    {
        UseSceneFixture();
        GameGlobalData.sceneBoughtIDs.AddRange(new[] { 2, 5 });

        // Runs twice on purpose: the default scenes 1 and 4 are appended behind the bought ones
        // once, and battle gold stays 1.2. Scene 2 is owned too, yet its earning buff is not
        // started.
        Helper.SetSceneBuffs();
        Helper.SetSceneBuffs();

        Assert.Equal(new[] { 2, 5, 1, 4 }, GameGlobalData.sceneBoughtIDs);
        Assert.Equal(1.2, GameGlobalData.sceneBuffBattleGold, 9);
        Assert.Empty(EarningBuffManager.Instance.buffs);
    }

    [Fact]
    public void RowLookups_FallBackToTheLastRow()
    {
        using var capture = Log.Capture();

        // Item IDs count from 1, so Length + 1 is the first ID past the table, while
        // GetLevelStruct takes an index from 0, where Length is already outside.
        Assert.Equal(GameGlobalData.itemJson[^1].ID, Helper.GetItemStruct(GameGlobalData.itemJson.Length + 1).ID);
        Assert.Contains(capture.Entries, e => e.Message.EndsWith("GetItemStruct Item id is null", StringComparison.Ordinal));
        Assert.Equal(GameGlobalData.levelJson[^1].ID, Helper.GetLevelStruct(GameGlobalData.levelJson.Length).ID);
        // A boss skill ID of -5 gives the first row, not the last.
        Assert.Equal(GameGlobalData.BossSkillConfigJson[0].ID, Helper.GetBossSkillConfigById(-5).ID);
        int skill = GameGlobalData.BossSkillConfigJson[^1].ID;
        Assert.Equal(skill, Helper.GetBossSkillConfigById(skill).ID);
    }

    /// <summary>
    /// 0 and 99 lie on either side of the valid IDs, and both must end at the last row. The same
    /// number goes in as sub-level ID and, through the level row, as BossID.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(99)]
    public void SubLevelAndBossIdsOutsideTheirTables_GiveTheLastRowWithAWarning(int id)
    {
        GameGlobalData.subLevelJson = new[]
        {
            new SubLevelStruct { ID = 1, Levels = new[] { 1 } },
            new SubLevelStruct { ID = 2, Levels = new[] { 2, 3 } },
        };
        GameGlobalData.levelJson = new[] { new LevelStruct { ID = 1, BossID = id } };
        GameGlobalData.levelID = 0;
        using var capture = Log.Capture();

        Assert.Equal(new[] { 2, 3 }, Helper.GetSubLevelMod(id));
        Assert.Equal(GameGlobalData.BossConfigJson[^1].ID, Helper.GetBossConfigStruct().ID);
        Assert.Contains(capture.Entries, e => e.Level == LogLevel.Warning && e.Message.EndsWith("GetSubLevelMod SubLevel id is null", StringComparison.Ordinal));
        Assert.Contains(capture.Entries, e => e.Level == LogLevel.Warning && e.Message.EndsWith("GetBossConfigStruct Boss id is null", StringComparison.Ordinal));
    }

    [Fact]
    public void AddLevel_PastTheLastRow_KeepsTheLevelAndRaisesTheReplayCount()
    {
        // Moving on from the last row leaves levelID at rows, one past the last index. From there
        // levelID stands still and each call adds to maxLevel instead, hence 2 after three calls.
        int rows = GameGlobalData.levelJson.Length;
        GameGlobalData.levelID = rows - 1;

        Helper.AddLevel(1);
        Assert.Equal(rows, GameGlobalData.levelID);
        Assert.Equal(0, GameGlobalData.maxLevel);
        Helper.AddLevel(1);
        Helper.AddLevel(1);

        Assert.Equal(rows, GameGlobalData.levelID);
        Assert.Equal(2, GameGlobalData.maxLevel);
        Assert.True(Helper.IsMaxCurLevel());
    }

    /// <summary>
    /// Each call in the endless run moves on to the next boss, so the first loop must walk the
    /// table in order before the random choice starts. Math.Max keeps the slice valid for a table
    /// with fewer than four bosses.
    /// </summary>
    [Fact]
    public void BossConfig_InTheEndlessRunTakesTheNextBossThenOneOfTheLastFour()
    {
        GameGlobalData.gameType = LevelType.Endless;
        var bosses = GameGlobalData.BossConfigJson;

        for (int i = 0; i < bosses.Length; i++) Assert.Equal(bosses[i].ID, Helper.GetBossConfigStruct().ID);
        var lastFour = bosses.Skip(Math.Max(0, bosses.Length - 4)).Select(b => b.ID).ToArray();
        for (int i = 0; i < 20; i++) Assert.Contains(Helper.GetBossConfigStruct().ID, lastFour);
    }

    [Fact]
    public void BossConfig_OnANormalLevelIsTheBossOfTheLevelRow()
    {
        int row = Array.FindIndex(GameGlobalData.levelJson, l => l.BossID > 0);
        Assert.True(row >= 0, "the level table has a boss level");
        GameGlobalData.levelID = row;

        // BossID counts from 1, so it is lowered by one to index the boss table.
        Assert.Equal(GameGlobalData.BossConfigJson[GameGlobalData.levelJson[row].BossID - 1].ID, Helper.GetBossConfigStruct().ID);
    }

    [Fact]
    public void TotalLevelProgress_CountsEveryGridRowButTheProgressRow_OverTheThreeSubLevels()
    {
        // The grid list is static and shared, so its content is copied here and put back in the
        // finally block even when an assertion fails.
        var saved = LevelModConfig.configList.ToList();
        try
        {
            LevelModConfig.configList.Clear();
            LevelModConfig.configList.Add(new int[4, 6]);
            LevelModConfig.configList.Add(new int[7, 6]);
            GameGlobalData.subLevelJson = new[]
            {
                new SubLevelStruct { ID = 1, Levels = new[] { 1, 2 } },
                new SubLevelStruct { ID = 2, Levels = new[] { 2 } },
            };
            GameGlobalData.levelJson = new[] { new LevelStruct { ID = 1, Level1 = 1, Level2 = 2, Level3 = 1 } };

            Helper.SetTotalLevelProgress(0);

            // Grids of 4 and 7 rows count as 3 and 6. Sub-level 1 uses both, sub-level 2 just the
            // second: 9 + 6 + 9 = 24.
            Assert.Equal((3 + 6) + 6 + (3 + 6), GameGlobalData.levelTotalProgress);
        }
        finally
        {
            LevelModConfig.configList.Clear();
            LevelModConfig.configList.AddRange(saved);
        }
    }

    [Fact]
    public void Reverse_NeverInTheVirusModeNorOnTheFirstThirtyLevels()
    {
        GameGlobalData.gameType = LevelType.Virus;
        for (int i = 0; i < 50; i++) Assert.False(Helper.IsReverse());
        GameGlobalData.gameType = LevelType.Level;
        GameGlobalData.levelID = 30;
        for (int i = 0; i < 50; i++) Assert.False(Helper.IsReverse());
        GameGlobalData.levelID = 31;
        // The outcome is random. For an even chance 200 draws average 100 with a deviation of
        // about 7, so 60 to 140 leaves ample room against chance failures.
        int reversed = Enumerable.Range(0, 200).Count(_ => Helper.IsReverse());
        Assert.InRange(reversed, 60, 140);
    }

    [Fact]
    public void ReverseLevelMod_MirrorsEveryRowIntoANewGrid()
    {
        var grid = new[,] { { 1, 2, 3 }, { 4, 5, 6 } };

        var mirrored = Helper.GetReverseLevelMod(grid);

        Assert.Equal(new[,] { { 3, 2, 1 }, { 6, 5, 4 } }, mirrored);
        // The source grid must stay as it was, because the mirrored rows go into a new array.
        Assert.Equal(1, grid[0, 0]);
    }

    [Fact]
    public void CubeHp_StaysWithinTheRowsBoundsScaled_AndIsAtLeastOne()
    {
        GameGlobalData.cubeJson = new[] { new CubeStruct { ID = 1, RandomHp = new[] { 2.0, 4.0 } } };

        // The first argument scales the row's range of 2 to 4, giving 20 to 40. With 0.01 even the
        // top is 0.04, so the minimum of 1 applies.
        for (int i = 0; i < 50; i++) Assert.InRange(Helper.GetCubeHp(10f, 0), 20f, 40f);
        Assert.Equal(1f, Helper.GetCubeHp(0.01f, 0));
        Assert.Equal(7.5f, Helper.GetCubeTotalHp(1.5f, 10));
    }

    /// <summary>
    /// The getter also writes: when the current run is further than the stored best, it saves that
    /// distance before returning it.
    /// </summary>
    [Fact]
    public void EndlessBestDistance_RisesToTheRunsDistanceOnly()
    {
        GameGlobalData.endlessBestDistance = 120f;
        GameGlobalData.curlevelProgress = 80f;
        Assert.Equal(120f, Helper.GetEndlessBestDistance());
        GameGlobalData.curlevelProgress = 150f;
        Assert.Equal(150f, Helper.GetEndlessBestDistance());
        Assert.Equal(150f, GameGlobalData.endlessBestDistance);
    }
}
