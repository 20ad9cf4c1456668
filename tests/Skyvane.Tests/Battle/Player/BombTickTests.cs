/*
 * Drives a BulletManagerr with a probe bullet and checks which frames tick it and with how much
 * time. The constructor boots to the main screen, registers a template and a pool under one path,
 * and then makes the manager. Tests call OnPlay, spawn probes, step the loop and read the times
 * each probe wrote down.
 */
using Skyvane.Battle.Player;
using Skyvane.Engine.Host;
using Skyvane.Engine.Resources;
using Skyvane.Engine.Scene;
using Skyvane.Tests.Core;

namespace Skyvane.Tests.Battle.Player;

/// <summary>The bomb bullets' tick: joining, ticking with the frame's time, leaving and the reset.</summary>
[Collection(GameCollection.Name)]
public sealed class BombTickTests : IDisposable
{
    private const float Frame = 1f / 60f;
    private const string ProbePath = "Bullet/test_tick_probe";

    private readonly GameTestSession _session = GameTestReset.Fresh(loadTables: false);
    private readonly BulletManagerr _bombs;

    public BombTickTests()
    {
        TestBoot.ToMainScreen(_session);
        // The pool makes its probes from the template of the same path, so both registrations come
        // before a spawn.
        _session.Loop.Resources.Register(ProbePath, new Template("test_tick_probe", root => root.AddComponent<TickProbe>()));
        BehviourObjectPoolMgr.Instance.RegisterPool(new BehviourObjectPool<TickProbe>(ProbePath, null));
        _bombs = new BulletManagerr(null);
    }

    public void Dispose() => _session.Dispose();

    private sealed class TickProbe : BulletBase
    {
        public List<float> Ticks { get; } = new();

        public Action? OnTick;

        public override void OnUpdate(float elapsed)
        {
            Ticks.Add(elapsed);
            OnTick?.Invoke();
        }

        public override void OnRecycle()
        {
            base.OnRecycle();
            GameObject.SetActive(false);
        }
    }

    [Fact]
    public void ABombHandedOutDuringATick_IsFirstTickedAtTheNext()
    {
        _bombs.OnPlay();
        var first = _bombs.SpawnNewBullet<TickProbe>()!;
        TickProbe? second = null;
        // Spawns once, inside the first probe's first tick. Of the two frames the first probe gets
        // both and the second gets just the last; ticking it in the frame it was spawned in would
        // give it two.
        first.OnTick = () => second ??= _bombs.SpawnNewBullet<TickProbe>();

        _session.Loop.StepFrames(2, Frame);

        Assert.Equal(2, first.Ticks.Count);
        Assert.Single(second!.Ticks);
    }

    [Fact]
    public void Tick_HandsTheBombsTheFramesScaledTime()
    {
        _bombs.OnPlay();
        var bomb = _bombs.SpawnNewBullet<TickProbe>()!;
        _session.Loop.StepFrames(2, Frame);
        Time.TimeScale = 0.5f;
        _session.Loop.StepFrames(3, Frame);
        Time.TimeScale = 0f;
        // A time scale of 0 doesn't stop the calls: these three frames still tick, with 0 elapsed,
        // which makes 2 + 3 + 3 = 8.
        _session.Loop.StepFrames(3, Frame);
        Time.TimeScale = 1f;

        // Not the time gathered in the timer's loop: each tick is one frame's worth, nothing while the game stands still.
        Assert.Equal(8, bomb.Ticks.Count);
        Assert.All(bomb.Ticks.Take(2), t => Assert.Equal(Frame, t, 5));
        Assert.All(bomb.Ticks.Skip(2).Take(3), t => Assert.Equal(Frame * 0.5f, t, 5));
        Assert.All(bomb.Ticks.Skip(5), t => Assert.Equal(0f, t));
    }

    [Fact]
    public void ARecycledBomb_LeavesAtTheTickAfter()
    {
        _bombs.OnPlay();
        var bomb = _bombs.SpawnNewBullet<TickProbe>()!;
        _session.Loop.Step(Frame);
        Assert.True(_bombs.Recycle(bomb));
        // Returning the same bomb again is refused with false.
        Assert.False(_bombs.Recycle(bomb));

        _session.Loop.Step(Frame);

        Assert.Empty(_bombs.Live);
    }

    [Fact]
    public void OnCancel_StopsTheTickAndRecyclesEveryBomb_WaitingOnesToo()
    {
        _bombs.OnPlay();
        var ticked = _bombs.SpawnNewBullet<TickProbe>()!;
        _session.Loop.Step(Frame);
        // Not ticked before the reset, so it covers bombs that have yet to join; the two frames
        // after the reset would show in Ticks if the manager still ran.
        var waiting = _bombs.SpawnNewBullet<TickProbe>()!;

        _bombs.OnCancel();
        _session.Loop.StepFrames(2, Frame);

        Assert.False(_bombs.IsPlaying);
        Assert.Empty(_bombs.Live);
        Assert.Single(ticked.Ticks);
        Assert.Empty(waiting.Ticks);
        Assert.False(ticked.GameObject.ActiveSelf);
        Assert.False(waiting.GameObject.ActiveSelf);
        Assert.Equal(BulletBase.RecyclePos, waiting.Transform.LocalPosition);
    }
}
