/*
 * Checks the timer helper that works by key, and the Gracefully controls on a single Timer. A key
 * is registered with a callback, Play starts a loop for it, and stepping the session's game loop
 * feeds the elapsed time to that callback. The helper is a static instance and its timers live in
 * the session's loop, so each test starts from a fresh session.
 */
using Skyvane.Engine.Timers;

namespace Skyvane.Tests.Core.Timing;

[Collection(GameCollection.Name)]
public sealed class GameTimerHelperTests : IDisposable
{
    private const float Frame = 0.1f;

    private readonly GameTestSession _session = GameTestReset.Fresh(loadTables: false);

    public void Dispose() => _session.Dispose();

    [Fact]
    public void RegisteringAKeyTwice_Fails()
    {
        var timers = GameTimerHelper.Instance;
        timers.Register(GameTimers.GAMETIMER_SPEED_UP, _ => { });

        var error = Assert.Throws<InvalidOperationException>(() => timers.Register(GameTimers.GAMETIMER_SPEED_UP, _ => { }));

        Assert.Equal("GameTimerHelper key is exist", error.Message);
        Assert.True(timers.HasTimer(GameTimers.GAMETIMER_SPEED_UP));
    }

    [Fact]
    public void Play_RunsALoopOfTheDurationInScaledTime_AndPlayingAgainStartsItFromZero()
    {
        var elapsed = new List<float>();
        var timers = GameTimerHelper.Instance;
        timers.Register("k", elapsed.Add);

        timers.Play("k", 0.3f);
        _session.Loop.StepFrames(4, Frame);
        // The fourth step begins a new round: after 0.3 the elapsed time starts again at 0.1.
        Assert.Equal(new[] { 0.1f, 0.2f, 0.3f, 0.1f }, Rounded(elapsed));

        elapsed.Clear();
        // The first loop is still running here. The new play must replace it, or its values would
        // be mixed into the list.
        timers.Play("k", 0.3f);
        _session.Loop.StepFrames(2, Frame);
        Assert.Equal(new[] { 0.1f, 0.2f }, Rounded(elapsed));

        elapsed.Clear();
        _session.Loop.Time.TimeScale = 0f;
        _session.Loop.StepFrames(2, Frame);
        // The callback may still run while time stands still, but it must keep reporting the 0.2 s
        // already reached.
        Assert.All(elapsed, e => Assert.Equal(0.2f, e, 3));
    }

    [Fact]
    public void Cancel_StopsTheLoop_ButKeepsTheKeyForAnotherPlay()
    {
        int updates = 0;
        var timers = GameTimerHelper.Instance;
        timers.Register("k", _ => updates++);
        timers.Play("k", 1f);
        _session.Loop.StepFrames(2, Frame);

        timers.Cancel("k");
        _session.Loop.StepFrames(2, Frame);
        Assert.Equal(2, updates);
        // Cancel ends the running timer only; the registration stays, so Play needs no second
        // Register.
        Assert.True(timers.HasTimer("k"));

        timers.Play("k", 1f);
        _session.Loop.StepFrames(1, Frame);
        Assert.Equal(3, updates);
    }

    [Fact]
    public void AnUnregisteredKey_PlaysAndCancelsNothing()
    {
        var timers = GameTimerHelper.Instance;

        timers.Play("none", 1f);
        timers.Cancel("none");

        Assert.False(timers.HasTimer("none"));
        // An unknown key must not leave a timer behind in the loop.
        Assert.Equal(0, _session.Loop.Timers.Count);
    }

    [Fact]
    public void PauseGracefully_PausesAndTellsEveryTime_EvenWhenPausedAlready()
    {
        var timer = Timer.Register(1f, null);
        int told = 0;

        timer.PauseGracefully(() => told++);
        timer.PauseGracefully(() => told++);

        Assert.True(timer.IsPaused);
        Assert.Equal(2, told);
    }

    [Fact]
    public void ResumeGracefully_TellsOnlyWhenTheTimerWasPaused()
    {
        var timer = Timer.Register(1f, null);
        int told = 0;

        timer.ResumeGracefully(() => told++);
        Assert.Equal(0, told);

        timer.Pause();
        timer.ResumeGracefully(() => told++);
        Assert.False(timer.IsPaused);
        Assert.Equal(1, told);
    }

    [Fact]
    public void CancelGracefully_CancelsOnce_AndACancelledTimerIsLeftAlone()
    {
        var timer = Timer.Register(1f, null);
        int told = 0;

        timer.CancelGracefully(() => told++);
        timer.CancelGracefully(() => told++);
        // Once cancelled, the timer ignores a second cancel and a pause alike, so only the first
        // call runs its callback.
        timer.PauseGracefully(() => told++);

        Assert.True(timer.IsCancelled);
        Assert.Equal(1, told);
    }

    [Fact]
    public void AMissingTimer_IsIgnoredByEveryControl()
    {
        Timer? none = null;
        int told = 0;

        // These are extension methods, so they can be called on a null timer and have to check for
        // it themselves.
        none.PauseGracefully(() => told++);
        none.ResumeGracefully(() => told++);
        none.CancelGracefully(() => told++);

        Assert.Equal(0, told);
    }

    /// <summary>
    /// Rounding to three decimals removes the float error of adding up 0.1, so the arrays can be
    /// compared exactly.
    /// </summary>
    private static float[] Rounded(List<float> values) => values.Select(v => MathF.Round(v, 3)).ToArray();
}
