/*
 * Tests when a level releases its viruses, by feeding SetTimer small steps and watching
 * LevelProgress and State. Level builds a spawner whose records come from FixedRecords instead of
 * the generator, so a test picks the size of each round, the screen bound and the virus row. Run
 * advances the test's own clock together with the spawner and returns the release times. Global
 * values such as ShowValue and BossIsDie stand in for what the player does, and the recorder
 * collects the messages that open and close the last-round tip.
 */
using Microsoft.Xna.Framework;
using Skyvane.Battle.Virus;
using Skyvane.Data;
using Skyvane.Data.Tables;
using Skyvane.Engine.Logging;
using Skyvane.Tests.Core;
using static Skyvane.Battle.Virus.LevelCommon;

namespace Skyvane.Tests.Battle.Virus;

/// <summary>The spawner's release of a level's records: bursts, rounds, the last-round tip, holds and pauses.</summary>
[Collection(GameCollection.Name)]
public sealed class RoundSpawnerTests : IDisposable
{
    private const float Tick = 0.01f;

    private readonly VirusField _field = new();
    private readonly NotificationRecorder _recorder = NotificationRecorder.Listen("BATTLE_VIEW_SHOWBOSSTIP");
    /// <summary>
    /// Test time in seconds. It carries on over several calls of Run, so times from different runs
    /// can be compared.
    /// </summary>
    private float _clock;

    public RoundSpawnerTests()
    {
        _field.StartQuietBattle();
        // Drops whatever was recorded while the battle was set up, so tests can compare the whole
        // list.
        _recorder.Received.Clear();
    }

    public void Dispose() => _field.Dispose();

    /// <summary>A spawner whose level holds the given rounds of one virus row.</summary>
    private static T Level<T>(int[] rounds, int showBound = 1000, int row = 1, int type = 0) where T : LevelCommon, IFixedRecords, new()
    {
        var level = new T();
        // The three values must be set before SetLevelData, because CreateBattleData reads them
        // when the records are made.
        level.Rounds = rounds;
        level.Bound = showBound;
        level.Row = row;
        // The combine row's own budget and rates don't shape the rounds here, as the overridden
        // CreateBattleData ignores them. Type 2 is the boss level and needs a BossID.
        var levelRow = VirusField.UseCombine(new VenomModuleBarrierCombineStruct
        {
            VenomIDs = new[] { 1 }, VenomWeights = new[] { 1 }, TotalHp = "1K", RoundRate = new[] { 1.0, 1.0, 1.0 },
            BossID = type == 2 ? 1 : 0, BossHPMul = 25,
        }, type, showBound);
        level.SetLevelData(0, levelRow);
        return level;
    }

    internal interface IFixedRecords
    {
        int[] Rounds { set; }

        int Bound { set; }

        int Row { set; }
    }

    private sealed class FixedCommon : LevelCommon, IFixedRecords
    {
        public int[] Rounds { get; set; } = Array.Empty<int>();

        public int Bound { get; set; }

        public int Row { get; set; } = 1;

        public override List<BallVO>? CreateBattleData(VenomModuleBarrierCombineStruct combine, VenomModuleLevelStruct level) =>
            FixedRecords(this, Rounds, Bound, Row, r => _rounds = r, b => _showBound = b);
    }

    private sealed class FixedBoss : LevelBoss, IFixedRecords
    {
        public int[] Rounds { get; set; } = Array.Empty<int>();

        public int Bound { get; set; }

        public int Row { get; set; } = 1;

        public override List<BallVO>? CreateBattleData(VenomModuleBarrierCombineStruct combine, VenomModuleLevelStruct level) =>
            FixedRecords(this, Rounds, Bound, Row, r => _rounds = r, b => _showBound = b);
    }

    /// <summary>
    /// Shared by two classes that have only LevelCommon in common, so the inherited fields are
    /// written through the delegates they pass in. The list holds exactly as many records as the
    /// rounds add up to: { 2, 5, 1 } gives 8.
    /// </summary>
    private static List<BallVO> FixedRecords(LevelCommon level, int[] rounds, int bound, int row, Action<int[]> setRounds, Action<int> setBound)
    {
        setRounds(rounds);
        setBound(bound);
        var list = new List<BallVO>();
        for (int i = 0; i < rounds.Sum(); i++) list.Add(VirusField.Record(row, 10f, new Vector2(0f, 9f)));
        return list;
    }

    /// <summary>Ticks until <paramref name="seconds"/> have passed, noting the time of every release.</summary>
    private List<float> Run(LevelCommon level, float seconds, float tick = Tick)
    {
        var releases = new List<float>();
        float end = _clock + seconds;
        // The small tolerance keeps rounding in the summed clock from adding one more tick at the
        // end.
        while (_clock < end - 1e-4f)
        {
            int before = level.LevelProgress;
            // The clock moves first, so a release is dated to the end of the tick that caused it.
            _clock += tick;
            level.SetTimer(tick);
            // Adds an entry per virus, so the same time would appear twice if one tick released
            // two.
            for (int i = before; i < level.LevelProgress; i++) releases.Add(_clock);
        }
        return releases;
    }

    [Fact]
    public void ARoundIsReleasedInBurstsOfFive_ThenASecondsGap()
    {
        // A power of two adds up without rounding error, which lets the lower limits be as tight
        // as 0.0001.
        const float tick = 1f / 128f;
        var level = Level<FixedCommon>(new[] { 12, 0, 0 });
        var releases = Run(level, 4f, tick);
        Assert.Equal(12, releases.Count);
        float[] slots = { 0.2f, 0.4f, 0.55f, 0.65f, 0.7f };
        for (int burst = 0; burst < 2; burst++)
        {
            // The second burst has no known start, so it is reckoned back from its first release,
            // which comes 0.2 after it. The last two of the twelve are only counted.
            float start = burst == 0 ? 0f : releases[5] - 0.2f;
            for (int i = 0; i < 5; i++) Assert.InRange(releases[burst * 5 + i] - start, slots[i] - 1e-4f, slots[i] + 2 * tick);
        }
        // The gap of a second is counted from the tick of the fifth release.
        Assert.InRange(releases[5] - releases[4], 1.2f - 2 * tick, 1.2f + 2 * tick);
    }

    [Fact]
    public void ALongFrameReleasesOneVirus_TheOthersFollowOnTheNextFrames()
    {
        var level = Level<FixedCommon>(new[] { 5, 0, 0 });
        // One second is past all five slots, yet a call releases a single virus; the next call
        // catches up with the second even though it adds almost no time.
        level.SetTimer(1f);
        Assert.Equal(1, level.LevelProgress);
        level.SetTimer(0.001f);
        Assert.Equal(2, level.LevelProgress);
    }

    [Fact]
    public void TheNextRoundWaitsForTheScreenToClear_AndItsFirstBurstStartsAtTheSecondSlot()
    {
        // With a bound of 0 the next round waits until nothing is left on the screen, so ShowValue
        // has to be reset by hand.
        var level = Level<FixedCommon>(new[] { 2, 5, 1 }, showBound: 0);
        Run(level, 3f);
        Assert.Equal(2, level.LevelProgress);
        Assert.Equal(MadeMonsterType.WaitNextRound, level.State);
        Assert.True(GameGlobalData.ShowValue > 0);

        GameGlobalData.ShowValue = 0;
        var releases = Run(level, 3f).Select(t => t - releasesStart()).ToList();
        // Called only after Run has finished, when the clock stands at the end of the three
        // seconds, so this is the time the run began.
        float releasesStart() => _clock - 3f;
        Assert.Equal(5, releases.Count);
        // Skipping the first slot leaves four viruses in the burst, at 0.4, 0.55, 0.65 and 0.7.
        // The fifth follows after the gap and the first slot: 0.7 + 1 + 0.2 = 1.9.
        Assert.InRange(releases[3], 0.69f, 0.73f);
        Assert.InRange(releases[4], 1.85f, 1.93f);
        Assert.Equal(2, level.RoundsIndex);
    }

    [Fact]
    public void TheLastRoundIsAnnounced_ForOneAndAHalfSeconds_BeforeItIsReleased()
    {
        var level = Level<FixedCommon>(new[] { 1, 1, 2 });
        var releases = Run(level, 6f);
        // True opens the tip and false closes it.
        var tips = _recorder.Received.Select(r => (bool)r.Body!).ToList();
        Assert.Equal(new[] { true, false }, tips);
        Assert.Equal(4, releases.Count);
        Assert.True(releases[2] - releases[1] > 1.5f);
        Assert.Equal(MadeMonsterType.MadeFinish, level.State);
    }

    [Fact]
    public void TheLastRoundsTip_WaitsAndClosesWithoutAllocating_OnceWarm()
    {
        // Once round the same way: a level's tip opened and closed.
        Run(Level<FixedCommon>(new[] { 1, 1, 2 }), 6f);
        var level = Level<FixedCommon>(new[] { 1, 1, 2 });
        while (level.State != MadeMonsterType.EndRound) level.SetTimer(Tick);
        // The recorder's list keeps the room the first level made.
        _recorder.Received.Clear();

        // The opening message was sent before this point, so only the wait and the closing are
        // measured.
        long before = GC.GetAllocatedBytesForCurrentThread();
        while (level.State == MadeMonsterType.EndRound) level.SetTimer(Tick);
        long made = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(new object?[] { false }, _recorder.Received.Select(r => r.Body));
        Assert.Equal(0, made);
    }

    [Fact]
    public void WhenTheLastRoundIsEmpty_TheLevelEndsWithItsRecords_WithoutTheTip()
    {
        var level = Level<FixedCommon>(new[] { 1, 1, 0 });
        Run(level, 5f);
        Assert.Empty(_recorder.Received);
        Assert.Equal(MadeMonsterType.MadeFinish, level.State);
        Assert.Equal(2, level.LevelProgress);
    }

    [Fact]
    public void APauseInTheGapBetweenBursts_ContinuesTheGapWhereItStopped()
    {
        var level = Level<FixedCommon>(new[] { 10, 0, 0 });
        float fifth = Run(level, 0.75f)[4];
        Run(level, 0.5f);
        // The gap began at the fifth release, near 0.7, and the clock is near 1.25, which leaves
        // about 0.44. A gap that started afresh would put the next release at 1.2 after resuming,
        // and one that ran on during the pause at 0.2.
        float gapLeft = 1f - (_clock - fifth + Tick);
        level.Pause();
        Assert.Equal(MadeMonsterType.GamePause, level.State);
        Run(level, 5f);
        Assert.Equal(5, level.LevelProgress);
        level.Continue();
        Assert.Equal(MadeMonsterType.WaitMade, level.State);
        float resumed = _clock;
        float next = Run(level, 1f)[0] - resumed;
        Assert.InRange(next, gapLeft + 0.2f - 0.03f, gapLeft + 0.2f + 0.03f);
    }

    [Fact]
    public void ALevelWithoutRecords_NeverLeavesItsFirstState()
    {
        var level = Level<FixedCommon>(new[] { 0, 0, 0 });
        Run(level, 5f);
        Assert.Equal(MadeMonsterType.Init, level.State);
        Assert.Empty(_recorder.Received);
    }

    [Fact]
    public void ACombineMissingFromTheTable_IsReportedAndNothingSpawns()
    {
        var level = new LevelCommon();
        var row = VirusField.UseCombine(default);
        // No combine in the table has this ID, so the lookup fails; the level must then take timer
        // calls without spawning or throwing.
        row.CombineIDs = new[] { 7 };
        using var log = Log.Capture();
        level.SetLevelData(0, row);
        Assert.True(log.Contains("combineJson is null:7"));
        Assert.Null(level.DataList);
        level.SetTimer(5f);
        Assert.Equal(0, level.LevelProgress);
    }

    [Fact]
    public void ABossLevel_HoldsAfterTwentyFiveUnits_UntilNoMoreThanFifteenAreLeft()
    {
        // Row 5 viruses are worth 16 each: the hold begins with the second release.
        var level = Level<FixedBoss>(new[] { 0, 0, 6 }, showBound: 2, row: 5, type: 2);
        Run(level, 4f);
        Assert.Equal(2, level.LevelProgress);
        Assert.Equal(MadeMonsterType.MadePause, level.State);
        Assert.True(level.IsValueStop);

        // Two releases make 32, above the limit of 25. One unit above 15 still holds, and 15
        // itself ends the hold.
        GameGlobalData.ShowValue = 16;
        Run(level, 2f);
        Assert.Equal(2, level.LevelProgress);

        // A pause during a hold must return to the hold and not to releasing.
        level.Pause();
        level.Continue();
        Assert.Equal(MadeMonsterType.MadePause, level.State);

        GameGlobalData.ShowValue = 15;
        Run(level, 0.5f);
        Assert.True(level.LevelProgress > 2);
    }

    [Fact]
    public void TheBossDyingDuringAHold_EndsTheSpawner()
    {
        var level = Level<FixedBoss>(new[] { 0, 0, 6 }, showBound: 2, row: 5, type: 2);
        Run(level, 4f);
        Assert.Equal(MadeMonsterType.MadePause, level.State);
        GameGlobalData.BossIsDie = true;
        // An empty screen would normally end the hold and release the rest. With the boss dead the
        // level finishes instead, and four of the six records are never used.
        GameGlobalData.ShowValue = 0;
        Run(level, 1f);
        Assert.Equal(MadeMonsterType.MadeFinish, level.State);
        Assert.Equal(2, level.LevelProgress);
    }

    [Fact]
    public void ABossLevelOpensWithTheTip_AndMakesTheBossAsItCloses_CountingItAsOneKill()
    {
        _field.RegisterVirus<BossSelfSpeed>("VenomBoss/boss_selfSpeed");
        var level = Level<FixedBoss>(new[] { 0, 0, 1 }, showBound: 2, row: 1, type: 2);
        int need = GameGlobalData.NeedHitCount;
        Run(level, 1f);
        Assert.Equal(new object?[] { true }, _recorder.Received.Select(r => r.Body));
        Assert.Equal(need, GameGlobalData.NeedHitCount);
        // Set on purpose, so that the check below shows the flag being cleared when the boss is
        // made.
        GameGlobalData.BossIsDie = true;

        // The first second and this run pass the 1.5 seconds of the tip; before that the boss
        // isn't counted among the kills needed.
        Run(level, 1.6f);
        Assert.Equal(new object?[] { true, false }, _recorder.Received.Select(r => r.Body));
        Assert.Equal(need + 1, GameGlobalData.NeedHitCount);
        Assert.False(GameGlobalData.BossIsDie);
        var boss = level.PooledViruses.OfType<BossSelfSpeed>().Single();
        Assert.Equal(level.BossHp, boss.HitPoints);
        Assert.Same(_field.Layer, boss.Transform.Parent);
    }

    [Fact]
    public void WithoutABossTemplate_TheLastRoundPlaysWithoutTheBossAndNeedsNoKillForIt()
    {
        // A template that makes no boss stands for a missing one.
        _field.Session.Loop.Resources.Register("VenomBoss/boss_selfSpeed", new Skyvane.Engine.Scene.Template("boss_selfSpeed", static _ => { }));
        var level = Level<FixedBoss>(new[] { 0, 0, 1 }, showBound: 2, row: 1, type: 2);
        int need = GameGlobalData.NeedHitCount;
        // Long enough for the tip to close and the one record to be released, which must happen
        // without a boss too.
        Run(level, 3f);
        Assert.Equal(need, GameGlobalData.NeedHitCount);
        Assert.Equal(1, level.LevelProgress);
    }
}
