/*
 * Checks the virus level logic in three stages: turning table rows into spawn records, making
 * single viruses during play through CreateOne, and pausing, stopping or leaving a battle. The
 * record tests call a fresh LevelCommon directly, while the others act on the BallLevelHelp of the
 * running battle. NeedHitCount, the kills needed to win, is static state that both paths write and
 * that progress is computed from. Tests that replace tables or level ids do so in GameGlobalData
 * before the call that reads them.
 */
using Microsoft.Xna.Framework;
using Skyvane.Battle.Virus;
using Skyvane.Data;
using Skyvane.Data.Tables;
using Skyvane.Engine.Logging;

namespace Skyvane.Tests.Battle.Virus;

/// <summary>The virus level script in the field's slot and the records its spawner prepares.</summary>
[Collection(GameCollection.Name)]
public sealed class BallLevelHelpTests : IDisposable
{
    private readonly VirusField _field = new();

    public void Dispose() => _field.Dispose();

    /// <summary>
    /// BallID and HitCont run in parallel, one entry for each record, while Rounds holds how many
    /// records each round takes in turn. Rounds of 1, 1, 2 therefore use up four records.
    /// </summary>
    private static VenomModuleBarrierCombineStruct Written(int[] ids, string[] texts, int[] rounds) => new()
    {
        BallID = ids,
        HitCont = texts,
        Dir = new int[ids.Length],
        Rounds = rounds,
    };

    /// <summary>
    /// Carries different drop numbers for the three rounds (1, 2 and 5), so that a mix-up between
    /// rounds shows in the results.
    /// </summary>
    private static VenomModuleLevelStruct Row(int type = 0) => new()
    {
        Type = type,
        CombineIDs = new[] { 1 },
        InitPos = new[] { 0.8, 1.6, 2.4, 3.2 },
        ShowBound = 3,
        ItemsDropNum1 = 1,
        ItemsDropNum2 = 2,
        ItemsDropNum3 = 5,
    };

    [Fact]
    public void TheRecordsNeedTwoToThePowerOfTheirDivideCountLessOneKills_InRoundOrder()
    {
        _field.StartQuietBattle();
        var level = new LevelCommon();
        var records = level.CreateBattleData(Written(new[] { 1, 2, 3, 27 }, new[] { "5", "1.5K", "30", "7" }, new[] { 1, 1, 2 }), Row())!;
        // A virus that splits needs more kills: a divide count of 3 makes 1 + 2 + 4 over its
        // generations, but only its 4 final pieces are counted, 2 to the power of 3 − 1. The four
        // records here add 1, 2, 4 and 2.
        Assert.Equal(1 + 2 + 4 + 2, GameGlobalData.NeedHitCount);
        Assert.Equal(new[] { 1, 2, 3, 27 }, records.Select(r => r.BallID));
        // Hit points are written as text, and a K suffix multiplies by a thousand: 1.5K becomes
        // 1500.
        Assert.Equal(new[] { 5f, 1500f, 30f, 7f }, records.Select(r => r.HitCount));
        Assert.Equal(new[] { 1f, 2f, 3f, 2f }, records.Select(r => r.Scale));
        Assert.Equal(3, level.ShowBound);
        // Virus ids start at 1 and the table at 0, hence the − 1.
        Assert.All(records, r => Assert.Equal((float)GameGlobalData.venomConifg[r.BallID - 1].MoveSpeed, r.MoveSpeed));
    }

    [Fact]
    public void ARecordNoRoundHasRoomFor_IsDroppedAndNotCounted()
    {
        _field.StartQuietBattle();
        var level = new LevelCommon();
        // The rounds have room for two records, so id 3 falls away together with its 4 kills,
        // leaving 1 + 2.
        var records = level.CreateBattleData(Written(new[] { 1, 2, 3 }, new[] { "5", "5", "5" }, new[] { 1, 1, 0 }), Row())!;
        Assert.Equal(2, records.Count);
        Assert.Equal(3, GameGlobalData.NeedHitCount);
    }

    [Fact]
    public void AVirusRowMissingFromTheTable_LeavesNoRecordsAndCountsNothing()
    {
        _field.StartQuietBattle();
        var level = new LevelCommon();
        using var log = Log.Capture();
        // One unknown id rejects the whole set: the valid id 1 yields no record either, and its
        // kill must not stay in the count.
        var records = level.CreateBattleData(Written(new[] { 1, 999 }, new[] { "5", "5" }, new[] { 1, 1, 0 }), Row());
        Assert.Null(records);
        Assert.True(log.Contains("BarrierConfigStruct data is null:999"));
        Assert.Equal(0, GameGlobalData.NeedHitCount);
    }

    [Fact]
    public void TextsThatDoNotMatchTheRows_LeaveNoRecords()
    {
        _field.StartQuietBattle();
        // Two ids with a single hit point text: the parallel arrays differ in length, so nothing
        // can be paired up reliably and the result is null.
        var combine = Written(new[] { 1, 2 }, new[] { "5" }, new[] { 2, 0, 0 });
        Assert.Null(new LevelCommon().CreateBattleData(combine, Row()));
    }

    [Fact]
    public void EverySecondRecordOfARound_CarriesAnItem_AsManyAsTheRoundDrops()
    {
        _field.StartQuietBattle();
        // GenerateItem gets only the lists, so the drop numbers must reach it through the static
        // table and the level id.
        GameGlobalData.venomModuleLevelConifg = new[] { Row() };
        GameGlobalData.venomLevelID = 0;
        var lists = new List<List<BallVO>>();
        foreach (int n in new[] { 3, 3, 12 }) lists.Add(Enumerable.Repeat(VirusField.Record(1, 5f, Vector2.Zero), n).ToList());

        new LevelCommon().GenerateItem(lists);

        // Items go to indices 1, 3, 5 and so on until the round's number is used up. Round two may
        // drop 2, but three records offer only index 1. Round three drops 5, so index 11 is left
        // without.
        Assert.Equal(new[] { 0, 1, 0 }, lists[0].Select(r => r.HasItem));
        Assert.Equal(new[] { 0, 1, 0 }, lists[1].Select(r => r.HasItem));
        Assert.Equal(new[] { 0, 1, 0, 1, 0, 1, 0, 1, 0, 1, 0, 0 }, lists[2].Select(r => r.HasItem));
    }

    [Fact]
    public void RepeatedFailures_AddDropsToEveryRound()
    {
        _field.StartQuietBattle();
        GameGlobalData.venomModuleLevelConifg = new[] { Row() };
        GameGlobalData.venomLevelID = 0;
        GameGlobalData.levelFailCount = 5;
        // Five failures add 2 to each round's base of 1, 2 and 5. Rounds are numbered from 1 here.
        Assert.Equal(new[] { 3, 4, 7 }, new[] { 1, 2, 3 }.Select(ItemDropManager.Instance.DropItemCount));
    }

    [Fact]
    public void RoundVirusesStartAboveTheTopOnTheRowsLanes_TheBiggestInTheMiddle()
    {
        _field.StartQuietBattle();
        var level = new LevelCommon();
        // These repeat the row's InitPos as floats, because Contains compares exactly.
        var lanes = new[] { 0.8f, 1.6f, 2.4f, 3.2f };
        // Many indices are tried so that the checks cover lanes on both sides, which the absolute
        // value folds together, and both starting heights.
        for (int i = 0; i < 200; i++)
        {
            var small = level.GetInitPos(Row(), i, 1);
            Assert.Contains(MathF.Abs(small.X), lanes);
            Assert.Contains(small.Y, new[] { 9.3f * level.screenH, 10f * level.screenH });
            var mid = level.GetInitPos(Row(), i, 3);
            Assert.Contains(mid.Y, new[] { 10f * level.screenH, 10.2f * level.screenH });
            Assert.Equal(0f, level.GetInitPos(Row(), i, 5).X);
        }
    }

    [Fact]
    public void ProgressIsTheShareOfKillsMade_AndDropsWhenAVirusIsMadeDuringPlay()
    {
        var help = _field.StartQuietBattle();
        // No kills are needed yet, and the share must still read 0.
        Assert.Equal(0f, help.GetCurProgress());
        GameGlobalData.NeedHitCount = 4;
        GameGlobalData.HitCount = 3;
        Assert.Equal(0.75f, help.GetCurProgress());
        help.CreateOne(new Vector3(0f, 3f, 0f), 2, 10f, 1);
        // Virus 2 needs two kills, so the target rises from 4 to 6 and the 3 kills made drop from
        // 0.75 to 0.5.
        Assert.Equal(6, GameGlobalData.NeedHitCount);
        Assert.Equal(0.5f, help.GetCurProgress());
    }

    [Fact]
    public void AVirusMadeDuringPlay_FromAMissingRow_IsReportedAndNotMade()
    {
        var help = _field.StartQuietBattle();
        using var log = Log.Capture();
        Assert.Null(help.CreateOne(Vector3.Zero, 500, 10f, 0));
        Assert.True(log.Contains("BarrierConfigStruct data is null:500"));
        Assert.Equal(0, GameGlobalData.NeedHitCount);
    }

    [Fact]
    public void AVirusMadeDuringPlay_TakesItsRowsValuesAndTheGivenHitPoints()
    {
        var help = _field.StartQuietBattle();
        // Id 8 is the row at index 7. The given depth of 5 is discarded, while the hit points come
        // from the call and not from the row.
        var virus = (VenomCommon)help.CreateOne(new Vector3(1f, 2f, 5f), 8, 33f, 1)!;
        var vo = virus.GetBallVO();
        var row = GameGlobalData.venomConifg[7];
        Assert.Equal(new Vector3(1f, 2f, 0f), vo.InitPos);
        Assert.Equal((row.Type, row.DivideCount, (float)row.Scale, 33f, 1, 0), (vo.Type, vo.DivideCount, vo.Scale, vo.HitCount, vo.ChildFlag, vo.HasItem));
        Assert.IsType<VenomHealer>(virus);
        Assert.Equal(row.ShowValue, GameGlobalData.ShowValue);
        Assert.Same(virus.Transform, help.GetBarrierTran());
    }

    /// <summary>
    /// Stands in for a virus that spawns others on dying, which changes the set of live viruses
    /// while the battle is cleaning it.
    /// </summary>
    private sealed class Breeder : VenomHealer
    {
        public override void OnDie()
        {
            var help = GameManager.cubeMgr!.GetLevelHelp<BallLevelHelp>()!;
            // The first takes this virus's own freed object, the second is a new one.
            help.CreateOne(Transform.LocalPosition, 6, 5f, 1);
            help.CreateOne(Transform.LocalPosition, 6, 5f, 1);
        }
    }

    [Fact]
    public void LeavingTheBattle_CleansEveryVirus_EvenWhenADyingOneMakesAnother()
    {
        // Registered under the healer's resource path, so that CreateOne with id 6 builds a
        // Breeder, as the loop below asserts.
        _field.RegisterVirus<Breeder>(ResourcePath.VENOM_HEALER);
        var help = _field.StartQuietBattle();
        for (int i = 0; i < 4; i++) Assert.IsType<Breeder>(help.CreateOne(new Vector3(i - 2f, 3f, 0f), 6, 10f, 0));
        using var log = Log.Capture();

        GameManager.cubeMgr!.Cancel();
        _field.Step();

        Assert.False(log.Contains("Exception"), string.Join("\n", log.Entries.Select(e => e.Message)));
        // The viruses born during the cleaning must be gone too: none is left to find, and the
        // level's pool is empty.
        Assert.Null(help.GetBarrierTran());
        Assert.Equal(LevelCommon.MadeMonsterType.GameOver, ((LevelCommon)help.CurrentLevel!).State);
        Assert.Empty(help.CurrentLevel!.PooledViruses);
    }

    [Fact]
    public void TheResultStopsTheSpawner_AndLetsTheVirusesOnScreenDriftOn()
    {
        var help = _field.StartQuietBattle();
        var virus = (VenomCommon)help.CreateOne(new Vector3(0f, 3f, 0f), 1, 5f, 0)!;
        // Paused first, so that OnStop can be seen to release the virus while it stops the
        // spawner.
        help.OnPause();
        Assert.True(virus.GetIsPause);
        help.OnStop();
        Assert.False(virus.GetIsPause);
        Assert.False(help.IsStarted);
        var at = virus.Transform.LocalPosition;
        _field.Step(5);
        Assert.NotEqual(at, virus.Transform.LocalPosition);
    }

    /// <summary>
    /// The first case asks for a level beyond the table, the others give row 0 a type that no
    /// spawner handles.
    /// </summary>
    [Theory]
    [InlineData(500, 0)]
    [InlineData(0, 1)]
    [InlineData(0, 7)]
    public void ALevelPastTheTableOrOfATypeNoSpawnerPlays_PlaysTheLastRow(int levelId, int type)
    {
        var rows = GameGlobalData.venomModuleLevelConifg.ToArray();
        rows[0].Type = type;
        GameGlobalData.venomModuleLevelConifg = rows;
        GameGlobalData.venomLevelID = levelId;
        using var log = Log.Capture();

        // Started by the plain event and not as a quiet battle, since the spawner has to run to
        // choose a level and fill NeedHitCount.
        VirusField.Send("GAME_START", LevelType.Virus);
        _field.Step(120);

        var help = GameManager.cubeMgr!.GetLevelHelp<BallLevelHelp>()!;
        Assert.True(log.Warnings.Any(w => w.Contains("venomModuleLevel row")), string.Join("\n", log.Entries.Select(e => e.Message)));
        Assert.False(log.Contains("Exception"));
        // The last row's own type decides the spawner: 2 plays as LevelBoss, otherwise
        // LevelCommon.
        var expected = rows[^1].Type == 2 ? typeof(LevelBoss) : typeof(LevelCommon);
        Assert.IsType(expected, help.CurrentLevel);
        Assert.True(GameGlobalData.NeedHitCount > 0);
    }

    [Fact]
    public void TheFieldsWallsAreMadeOnceInTheVirusLayer_TaggedForTheViruses()
    {
        _field.StartQuietBattle();
        // Goes back to the main screen and starts a second battle, so walls made again would show
        // up as a second root and fail Single.
        VirusField.Send("GAME_MAIN");
        _field.Step();
        _field.StartQuietBattle();
        var walls = _field.Layer.Children.Where(c => c.Name == VenomWalls.RootName).ToList();
        var root = Assert.Single(walls);
        // The tags are compared as exact strings and in child order, including the spelling
        // WallButtom.
        Assert.Equal(new[] { "WallLeft", "WallRight", "WallTop", "WallButtom" }, root.Children.Select(c => c.GameObject.Tag));
    }
}
