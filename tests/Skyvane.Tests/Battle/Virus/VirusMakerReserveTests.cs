using Microsoft.Xna.Framework;
using Skyvane.Battle.Cube;
using Skyvane.Battle.Virus;
using Skyvane.Data;
using Skyvane.Data.Tables;
using Skyvane.Engine.Host;
using Skyvane.Engine.Scene;

namespace Skyvane.Tests.Battle.Virus;

/// <summary>
/// The kinds that make viruses in play, in a battle whose pools were filled at its start: once the game has played
/// the same round in an earlier battle, their making allocates nothing.
/// </summary>
[Collection(GameCollection.Name)]
public sealed class VirusMakerReserveTests : IDisposable
{
    private readonly VirusField _field = new();

    public void Dispose() => _field.Dispose();

    private void Seconds(float s) => _field.Step((int)MathF.Round(s * 60f));

    // A quiet battle of the rows' level (as the game flow starts one: its pools filled), its earlier pools gone.
    private LevelCommon StartBattle(params int[] rows)
    {
        (GameManager.cubeMgr!.GetLevelHelp<ILevelHelp>() as BallLevelHelp)?.ResleaseLevel();
        var row = VirusField.UseCombine(new VenomModuleBarrierCombineStruct
        {
            VenomIDs = rows, VenomWeights = rows.Select((_, i) => i == 0 ? 0 : 30).ToArray(), TotalHp = "60", RoundRate = new[] { 1.0, 1.0, 1.0 },
        });
        GameGlobalData.venomModuleLevelConifg = new[] { row };
        GameGlobalData.venomLevelID = 0;
        var level = (LevelCommon)_field.StartQuietBattle().CurrentLevel!;
        // The battle's screens settle first: their opening is not what is measured.
        Seconds(1f);
        return level;
    }

    private static T Spawn<T>(LevelCommon level, Transform layer, int row, float hitCount, Vector2 at) where T : VenomCommon
    {
        var vo = VirusField.Record(row, hitCount, at);
        var virus = (T)level.GetVenomState(vo.Type)!;
        virus.SetParent(layer);
        virus.Spawn(vo);
        GameGlobalData.SetNeedHitCount(vo.DivideCount);
        virus.SetMoveSpeed(Quaternion.Identity, Vector2.Zero);
        return virus;
    }

    private static int Live(LevelCommon level) => level.PooledViruses.Count(v => v.GameObject.ActiveSelf);

    private readonly record struct Round(long Bytes, int PooledBefore, int PooledAfter, int Live);

    // A size-2 spawner's whole schedule: its twelve children come out over 16 s.
    private Round SpawnerRound()
    {
        var level = StartBattle(17, 17, 17);
        int pooled = level.PooledViruses.Count();
        Spawn<VenomSpawner>(level, _field.Layer, 17, 300f, new Vector2(0f, 4f));
        long before = GC.GetAllocatedBytesForCurrentThread();
        Seconds(16.5f);
        long made = GC.GetAllocatedBytesForCurrentThread() - before;
        return new Round(made, pooled, level.PooledViruses.Count(), Live(level));
    }

    // A size-3 splasher's split and those of its three size-2 viruses: 3, then 9 made, a split every 20 frames. The
    // splits are called as a death calls them; the death's own coins and bursts are another test's.
    private Round SplasherRound()
    {
        var level = StartBattle(28, 28, 28);
        int pooled = level.PooledViruses.Count();
        var first = Spawn<VenomSplasher>(level, _field.Layer, 28, 40f, new Vector2(0f, 2f));
        long made = Split(first);
        var middle = level.PooledViruses.OfType<VenomSplasher>().Where(v => v.GameObject.ActiveSelf && v.GetBallVO().DivideCount == 2).ToArray();
        for (int i = 0; i < middle.Length; i++) made += Split(middle[i]);
        return new Round(made, pooled, level.PooledViruses.Count(), Live(level) - 1 - middle.Length);
    }

    // A size-2 copy swallows an ordinary virus; measured from the swallow's start (the swallowed virus's own flight is
    // made as it starts) through its arrival to the birth 2 s later.
    private Round CopyRound()
    {
        VirusKindLevelPlayTests.AddCopyRows();
        var level = StartBattle(57, 57, 57);
        var copy = Spawn<VenomCopy>(level, _field.Layer, 57, 30f, new Vector2(0f, 2f));
        Spawn<VenomCommon>(level, _field.Layer, 1, 6f, new Vector2(0.9f, 2f));
        int pooled = level.PooledViruses.Count();
        var at = copy.Transform.LocalPosition;
        for (int i = 0; i < 240 && !copy.IsSwallowing; i++)
        {
            copy.Transform.LocalPosition = at;
            _field.Step();
        }
        Assert.True(copy.IsSwallowing);
        long before = GC.GetAllocatedBytesForCurrentThread();
        Seconds(3.2f);
        long made = GC.GetAllocatedBytesForCurrentThread() - before;
        return new Round(made, pooled, level.PooledViruses.Count(), level.PooledViruses.OfType<VenomCopy>().Count(v => v.GameObject.ActiveSelf));
    }

    private long Split(VenomSplasher splasher)
    {
        long before = GC.GetAllocatedBytesForCurrentThread();
        splasher.StartDivide();
        _field.Step(20);
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }

    [Fact]
    public void TheContactSweep_HasRoomForEveryPooledVirus_BesideTheOtherColliders()
    {
        var level = StartBattle(17, 17, 17, 28, 28);
        int pooled = level.PooledCount;
        // The spawners' children and the splashers' thirds are pooled too: more than the sweep's first columns hold.
        Assert.True(pooled > 20);
        Assert.Equal(pooled, level.PooledViruses.Count());
        Assert.True(GameLoop.Current.Physics.SweepRoom >= VirusBattleReserve.LiveColliders + pooled);
    }

    [Fact]
    public void ASpawnersChildren_InABattleWhosePoolsWereFilled_AllocateNothing()
    {
        SpawnerRound();
        var round = SpawnerRound();
        Assert.Equal(0, round.Bytes);
        Assert.Equal(1 + VenomSpawner.Waves * VenomSpawner.WaveSize, round.Live);
        Assert.Equal(round.PooledBefore, round.PooledAfter);
    }

    [Fact]
    public void ASplashersThirds_InABattleWhosePoolsWereFilled_AllocateNothing()
    {
        SplasherRound();
        var round = SplasherRound();
        Assert.Equal(0, round.Bytes);
        Assert.Equal(9, round.Live);
        Assert.Equal(round.PooledBefore, round.PooledAfter);
    }

    [Fact]
    public void ACopysNewborn_InABattleWhosePoolsWereFilled_AllocatesNothing()
    {
        CopyRound();
        var round = CopyRound();
        Assert.Equal(0, round.Bytes);
        Assert.Equal(2, round.Live);
        Assert.Equal(round.PooledBefore, round.PooledAfter);
    }
}
