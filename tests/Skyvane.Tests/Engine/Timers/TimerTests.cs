/*
 * Checks timers by stepping a game loop by hand with fixed frame lengths and counting the frames
 * until callbacks run. The tests cover one-shot and looped timers, restart, pause and cancel,
 * scaled and real time, owners, failing callbacks, calls from other threads and allocations. Most
 * durations are whole numbers of 1/60 s frames, so a test can stop one frame short, see nothing,
 * and take the last frame to see the callback. The test framework builds a new instance per test,
 * so each has its own loop, which is released afterwards.
 */
using Skyvane.Engine.Host;
using Skyvane.Engine.Logging;
using Skyvane.Engine.Scene;
using Skyvane.Engine.Timers;

namespace Skyvane.Tests.Engine.Timers;

public sealed class TimerTests : IDisposable
{
    private const float Frame = 1f / 60f;
    private readonly GameLoop _loop = new(new GameLoopOptions { Seed = 3 });

    public void Dispose() => _loop.Release();

    private TimerManager Timers => _loop.Timers;

    private void Frames(int n, float dt = Frame)
    {
        for (int i = 0; i < n; i++) _loop.Step(dt);
    }

    [Fact]
    public void OneShot_FiresOnceOnTheFrameItsDurationIsReached()
    {
        int fired = 0;
        var timer = Timers.Register(0.5f, () => fired++);
        // 0.5 s is 30 frames at 1/60 s: the 29th must not fire and the 30th must.
        Frames(29);
        Assert.Equal(0, fired);
        Frames(1);
        Assert.Equal(1, fired);
        Assert.True(timer.IsCompleted);
        Assert.True(timer.IsDone);
        Frames(60);
        Assert.Equal(1, fired);
        Assert.Equal(0, Timers.Count);
    }

    // A restart counts the whole duration again from the next frame, whether the timer had fired, was cancelled or
    // was still running, and leaves one timer in the manager.
    [Theory]
    [InlineData("fired", 40)]
    [InlineData("cancelled", 10)]
    [InlineData("running", 10)]
    public void Restart_CountsTheWholeDurationAgainFromTheNextFrame(string state, int framesBefore)
    {
        int fired = 0;
        var timer = Timers.Register(0.5f, () => fired++);
        Frames(framesBefore);
        if (state == "cancelled") timer.Cancel();
        // This is 1 in the "fired" case, where the timer went off on frame 30 of 40, and 0 in the
        // others; the checks below count from it.
        int firedBefore = fired;
        timer.Restart();
        Assert.False(timer.IsDone);
        Frames(29);
        Assert.Equal(firedBefore, fired);
        // In the "cancelled" case no frame passes between Cancel and Restart, so a restart that
        // simply added the timer again could leave two entries.
        Assert.Equal(1, Timers.Count);
        Frames(1);
        Assert.Equal(firedBefore + 1, fired);
        Frames(60);
        Assert.Equal(firedBefore + 1, fired);
        Assert.Equal(0, Timers.Count);
    }

    [Theory]
    [InlineData(0.25f, 15)]
    [InlineData(1f, 60)]
    public void RestartWithADuration_CountsTheNewDurationFromTheNextFrame(float duration, int frames)
    {
        int fired = 0;
        var timer = Timers.Register(0.5f, () => fired++);
        // These 10 frames must be forgotten. If they were carried over, the 0.25 s case would fire
        // after 5 more frames instead of 15.
        Frames(10);
        long before = GC.GetAllocatedBytesForCurrentThread();
        Assert.True(timer.Restart(duration));
        // Taken straight after the call, so the allocations of the later steps and assertions stay
        // out of the figure.
        long made = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.Equal(duration, timer.Duration);
        Frames(frames - 1);
        Assert.Equal(0, fired);
        Frames(1);
        Assert.Equal(1, fired);
        Assert.Equal(0, made);
    }

    [Fact]
    public void RestartWithADuration_RefusesATimerWhoseOwnerIsGone()
    {
        var owner = new GameObject("owner").AddComponent<Marker>();
        var timer = Timers.Register(0.5f, () => { }, autoDestroyOwner: owner);
        GameObject.Destroy(owner.GameObject);
        // Gives the loop a frame to process the destroy before the restart is tried. The refusal
        // must also leave the old duration in place.
        Frames(1);
        Assert.False(timer.Restart(1f));
        Assert.Equal(0.5f, timer.Duration);
    }

    [Fact]
    public void Restart_InsideItsOwnCompletion_RunsAgain_AndAllocatesNothingOnceWarm()
    {
        int fired = 0;
        Timer? timer = null;
        // The lambda captures the variable, not its value, which is why it can refer to the timer
        // that Register has yet to return.
        timer = Timers.Register(0.1f, () =>
        {
            if (++fired < 20) timer!.Restart();
        });
        // A period is about 6 frames, so the timer has fired and restarted itself before measuring
        // begins. The 200 measured frames leave ample room for the rest of the 20 runs, which end
        // near frame 120.
        Frames(12);
        long before = GC.GetAllocatedBytesForCurrentThread();
        Frames(200);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(20, fired);
    }

    // The time scale drops to 0.5 after 0.5 s; a scaled 1 s timer then needs 1 s more, a real one 0.5 s more.
    [Theory]
    [InlineData(false, 90)]
    [InlineData(true, 60)]
    public void ScaledAndRealTime_AcrossATimeScaleChange(bool realTime, int expectedFrame)
    {
        int firedOn = -1;
        Timers.Register(1f, () => firedOn = _loop.Time.FrameCount, useRealTime: realTime);
        // Both kinds count 0.5 s here. At half speed the scaled timer needs 60 more frames for its
        // last 0.5 s and ends on 90; the real one needs 30 and ends on 60.
        Frames(30);
        _loop.Time.TimeScale = 0.5f;
        Frames(120);
        Assert.Equal(expectedFrame, firedOn);
    }

    [Fact]
    public void TimeScaleZero_FreezesScaledTimers_RealOnesRun()
    {
        bool scaled = false, real = false;
        Timers.Register(0.2f, () => scaled = true);
        Timers.Register(0.2f, () => real = true, useRealTime: true);
        _loop.Time.TimeScale = 0f;
        Frames(60);
        Assert.False(scaled);
        Assert.True(real);
    }

    [Fact]
    public void Looped_FiresEveryPeriod_UpdateSeesTheSecondsOfTheCurrentLoop()
    {
        var updates = new List<float>();
        int fired = 0;
        Timers.Register(0.5f, () => fired++, e => updates.Add(e), isLooped: true);
        Frames(5, 0.25f);
        Assert.Equal(2, fired);
        // On the frame that ends a loop, update gets the full 0.5 and not 0, so a progress display
        // reaches its end before starting over.
        Assert.Equal(new[] { 0.25f, 0.5f, 0.25f, 0.5f, 0.25f }, updates);
        Assert.False(Timers.Register(1f, null, isLooped: true).IsCompleted);
    }

    [Fact]
    public void LongFrame_FiresALoopedTimerOnce_AndCarriesTheRestOfThePeriod()
    {
        int fired = 0;
        var timer = Timers.Register(0.1f, () => fired++, isLooped: true);
        // The step spans three periods but fires once. The whole periods are dropped and 0.32 - 3
        // * 0.1 = 0.02 is kept, so a further 0.08 completes the next period.
        _loop.Step(0.32f);
        Assert.Equal(1, fired);
        Assert.Equal(0.02f, timer.Elapsed, 4);
        _loop.Step(0.08f);
        Assert.Equal(2, fired);
    }

    /// <summary>
    /// With a period as long as a frame, each step must give exactly one update carrying one
    /// frame's time. Rounding in the carried remainder must not make it skip or double a call.
    /// </summary>
    [Fact]
    public void OneFrameLoop_IsAManagedUpdate()
    {
        var deltas = new List<float>();
        Timers.Register(Frame, null, e => deltas.Add(e), isLooped: true, useRealTime: true);
        Frames(120);
        Assert.Equal(120, deltas.Count);
        Assert.All(deltas, d => Assert.Equal(Frame, d, 5));
    }

    [Fact]
    public void PauseAndResume_HoldTheCount()
    {
        bool fired = false;
        var timer = Timers.Register(0.5f, () => fired = true);
        Frames(15);
        timer.Pause();
        Assert.True(timer.IsPaused);
        Frames(60);
        Assert.False(fired);
        // 15 frames before the pause make 0.25 s, and the 60 paused ones add nothing, so 15 more
        // frames are needed.
        Assert.Equal(0.25f, timer.Elapsed, 4);
        timer.Resume();
        Frames(14);
        Assert.False(fired);
        Frames(1);
        Assert.True(fired);
    }

    /// <summary>
    /// A finished timer must not look paused, and a late Cancel must leave it done.
    /// </summary>
    [Fact]
    public void PauseAndResume_AfterTheEnd_ChangeNothing()
    {
        var timer = Timers.Register(0.1f, null);
        Frames(10);
        timer.Pause();
        Assert.False(timer.IsPaused);
        timer.Cancel();
        Assert.True(timer.IsDone);
    }

    /// <summary>
    /// The callback runs before the loop is renewed for good, so a cancel from inside it has to be
    /// honoured and the timer removed.
    /// </summary>
    [Fact]
    public void CancelInsideItsOwnCompletion_StopsALoopedTimer()
    {
        int fired = 0;
        Timer? timer = null;
        timer = Timers.Register(0.1f, () =>
        {
            fired++;
            timer!.Cancel();
        }, isLooped: true);
        Frames(60);
        Assert.Equal(1, fired);
        Assert.True(timer.IsCancelled);
        Assert.Equal(0, Timers.Count);
    }

    [Fact]
    public void CancelInsideItsOwnUpdate_SkipsTheCompletion()
    {
        bool completed = false;
        Timer? timer = null;
        // The duration is one frame, so update and completion fall due in the same step. Update
        // runs first, and its cancel must be noticed before completion is called.
        timer = Timers.Register(Frame, () => completed = true, _ => timer!.Cancel());
        Frames(5);
        Assert.False(completed);
        Assert.True(timer.IsCancelled);
    }

    [Fact]
    public void CancellingALaterTimer_FromAnEarlierOnesCallback_StopsItThisFrame()
    {
        bool second = false;
        Timer? later = null;
        // Both timers are due on the same step and this one was registered first, so the other is
        // cancelled when its own turn is about to come.
        Timers.Register(0.1f, () => later!.Cancel());
        later = Timers.Register(0.1f, () => second = true);
        Frames(30);
        Assert.False(second);
    }

    [Fact]
    public void SameFrame_TimersFireInRegistrationOrder()
    {
        var order = new List<string>();
        Timers.Register(0.3f, () => order.Add("a"));
        // Paused at once, so it stays silent although its period would have ended several times
        // within the 18 frames. It must not disturb the order of its neighbours either.
        Timers.Register(0.1f, () => order.Add("b"), isLooped: true).Pause();
        Timers.Register(0.3f, () => order.Add("c"));
        // Real-time and scaled timers share one order, so this fires last, by its place and not in
        // a group of its own.
        Timers.Register(0.3f, () => order.Add("d"), useRealTime: true);
        Frames(18);
        Assert.Equal(new[] { "a", "c", "d" }, order);
    }

    [Fact]
    public void RegisteredInsideACallback_StartsCountingNextFrame()
    {
        int outerFrame = -1, innerFrame = -1;
        var innerUpdates = new List<int>();
        Timers.Register(Frame, () =>
        {
            outerFrame = _loop.Time.FrameCount;
            // Added while the manager is stepping, on frame 1. It must not be updated in that same
            // step, or it would get a frame of time it did not wait for.
            Timers.Register(Frame, () => innerFrame = _loop.Time.FrameCount, _ => innerUpdates.Add(_loop.Time.FrameCount));
        });
        Frames(5);
        Assert.Equal(1, outerFrame);
        Assert.Equal(2, innerFrame);
        Assert.Equal(new[] { 2 }, innerUpdates);
    }

    [Fact]
    public void RegisteredFromAComponentUpdate_CountsFromTheNextFrame()
    {
        var go = new GameObject("owner");
        var starter = go.AddComponent<StartsTimerInUpdate>();
        // This frame runs the Update that registers the timer and does not count towards its 0.5
        // s, hence 30 frames after it.
        Frames(1);
        Frames(29);
        Assert.False(starter.Fired);
        Frames(1);
        Assert.True(starter.Fired);
    }

    /// <summary>
    /// Registers through the static Timer class, as game code without a loop at hand would. The
    /// flag keeps Update from adding a new timer each frame.
    /// </summary>
    private sealed class StartsTimerInUpdate : Component
    {
        private bool _registered;

        public bool Fired { get; private set; }

        protected override void Update()
        {
            if (_registered) return;
            _registered = true;
            Timer.Register(0.5f, () => Fired = true);
        }
    }

    [Fact]
    public void OwnerDestroyed_StopsTheTimerQuietly()
    {
        var go = new GameObject("owner");
        var owner = go.AddComponent<Marker>();
        bool fired = false;
        var timer = Timers.Register(0.5f, () => fired = true, autoDestroyOwner: owner);
        Frames(10);
        GameObject.Destroy(go);
        Frames(60);
        Assert.False(fired);
        // A lost owner ends the timer with its own state, told apart from being completed or
        // cancelled, while IsDone still holds.
        Assert.True(timer.IsOwnerDestroyed);
        Assert.True(timer.IsDone);
    }

    /// <summary>
    /// An empty component that serves as a timer owner.
    /// </summary>
    private sealed class Marker : Component
    {
    }

    [Fact]
    public void FailingCallback_IsLogged_OtherTimersStillFire()
    {
        using var log = Log.Capture();
        bool second = false;
        Timers.Register(0.1f, () => throw new InvalidOperationException("timer broke"));
        // Registered after the failing timer and due on the same step, so it would not fire there
        // if the exception ended the loop over timers.
        Timers.Register(0.1f, () => second = true);
        Frames(10);
        Assert.True(second);
        Assert.True(log.Contains("timer broke"));
    }

    [Fact]
    public void CallsFromAnotherThread_RunOnTheMainThreadAtTheNextFrame()
    {
        int mainThread = Environment.CurrentManagedThreadId;
        int firedOnThread = -1;
        Timer? cancelled = null;
        var kept = Timers.Register(1f, null);
        OnAnotherThread(() =>
        {
            Timers.Register(Frame, () => firedOnThread = Environment.CurrentManagedThreadId);
            // If the cancel below failed to arrive, this would throw and the error would show up
            // in the captured log.
            cancelled = Timers.Register(0.5f, () => throw new InvalidOperationException("should not fire"));
            kept.Cancel();
        });

        // Calls from the other thread have returned but are still waiting: the manager holds the
        // one timer registered here, not yet cancelled.
        Assert.False(kept.IsCancelled);
        Assert.Equal(1, Timers.Count);
        using var log = Log.Capture();
        Frames(1);
        // The waiting calls are applied before timers advance, so the one-frame timer both joins
        // and fires within this single step.
        Assert.Equal(mainThread, firedOnThread);
        Assert.True(kept.IsCancelled);

        OnAnotherThread(() => cancelled!.Cancel());
        Frames(60);
        Assert.Empty(log.Errors);
        Assert.True(cancelled!.IsCancelled);
    }

    /// <summary>
    /// Join makes the test wait, so the calls are finished and captured variables are set when it
    /// returns. Keep assertions out of the action: an exception on this thread would end the
    /// process instead of failing the test.
    /// </summary>
    private static void OnAnotherThread(Action action)
    {
        var thread = new Thread(() => action());
        thread.Start();
        thread.Join();
    }

    [Fact]
    public void StaticFacade_UsesTheCurrentLoop()
    {
        bool fired = false;
        var timer = Timer.Register(0.1f, () => fired = true);
        Frames(10);
        Assert.True(fired);
        // A finished timer reports 0 left, even though more frames have passed than it needed.
        Assert.Equal(0f, timer.Remaining);
    }

    [Fact]
    public void RunningTimers_AllocateNothingPerFrame()
    {
        float sink = 0f;
        Action<float> update = e => sink += e;
        Action complete = () => sink -= 1f;
        for (int i = 0; i < 300; i++)
            Timers.Register(0.05f + i * 0.001f, complete, update, isLooped: true, useRealTime: (i & 1) == 0);
        // One second of warm-up. The longest period is about 0.35 s, so each timer has gone
        // through its loop before allocations are measured.
        for (int i = 0; i < 60; i++) StepTimers();

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 120; i++) StepTimers();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Shows that callbacks really ran, since a manager that did nothing would pass the
        // allocation check too.
        Assert.NotEqual(0f, sink);
    }

    /// <summary>
    /// Advances the clock and then the timers alone, so allocations elsewhere in the loop do not
    /// count. The order matters, as the timers take their time step from the clock.
    /// </summary>
    private void StepTimers()
    {
        _loop.Time.Advance(Frame);
        _loop.Timers.Step();
    }
}
