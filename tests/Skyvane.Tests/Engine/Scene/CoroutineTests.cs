/*
 * Tests when coroutines resume, how they stop and restart, and that resuming them creates no
 * garbage. A routine starts on a component, runs to its first yield at once, and then moves on
 * only as the test steps the loop, so each frame can be checked by itself. The allocation tests
 * first run some frames to warm up and then measure bytes on the current thread. They reuse one
 * wait object, because a new one per yield would be counted too.
 */
using System.Collections;
using Skyvane.Engine.Host;
using Skyvane.Engine.Scene;

namespace Skyvane.Tests.Engine.Scene;

public class CoroutineTests
{
    private sealed class Runner : Component
    {
    }

    /// <summary>
    /// Goes through the three kinds of yield in turn: a frame, a scaled wait and a nested routine.
    /// The log shows how far it has come.
    /// </summary>
    private static IEnumerator Script(List<string> log, float wait)
    {
        log.Add("start");
        yield return null;
        log.Add("next frame");
        yield return new WaitForSeconds(wait);
        log.Add("after wait");
        yield return Nested(log);
        log.Add("after nested");
    }

    private static IEnumerator Nested(List<string> log)
    {
        log.Add("nested");
        yield return null;
    }

    [Fact]
    public void Routine_RunsFirstStepAtOnce_ThenResumesPerFrameAndAfterScaledWaits()
    {
        using var loop = new GameLoop();
        var runner = new GameObject("r").AddComponent<Runner>();
        var log = new List<string>();
        runner.StartCoroutine(Script(log, 0.5f));
        Assert.Equal(new[] { "start" }, log);

        loop.Step(0.1f);
        Assert.Equal(new[] { "start", "next frame" }, log);

        loop.Time.TimeScale = 0f;
        // One second of frames passes at time scale 0, but the 0.5 second wait does not move.
        loop.StepFrames(10, 0.1f);
        Assert.Equal(2, log.Count);

        loop.Time.TimeScale = 1f;
        // Four steps make 0.4 of the 0.5 seconds, so nothing happens until the fifth.
        loop.StepFrames(4, 0.1f);
        Assert.Equal(2, log.Count);
        loop.Step(0.1f);
        // The nested routine runs its first step in the same frame in which the wait ends.
        Assert.Equal(new[] { "start", "next frame", "after wait", "nested" }, log);
        loop.Step(0.1f);
        // When the nested routine ends, the outer one carries on in that same frame.
        Assert.Equal("after nested", log[^1]);
    }

    /// <summary>
    /// Counts through an array because an iterator cannot take a ref parameter. It alternates both
    /// kinds of wait, so one measurement covers them together.
    /// </summary>
    private static IEnumerator Repeating(WaitForSeconds wait, int[] count)
    {
        while (true)
        {
            count[0]++;
            yield return wait;
            yield return null;
        }
    }

    [Fact]
    public void ARoutineThatKeepsItsWait_AllocatesNothingPerResume()
    {
        using var loop = new GameLoop(new GameLoopOptions { Clock = new FakeClock() });
        var runner = new GameObject("r").AddComponent<Runner>();
        var count = new int[1];
        runner.StartCoroutine(Repeating(new WaitForSeconds(0.05f), count));
        loop.StepFrames(30);

        Assert.Equal(0, QuietestWindow(() => loop.StepFrames(120)));
        // Shows that the routine was really resuming, as an idle one would allocate nothing
        // either.
        Assert.True(count[0] > 30);
    }

    // A routine object that can start again from the top: each step logs the frame it ran on, then waits a frame.
    private sealed class FrameLog : IEnumerator
    {
        private readonly GameLoop _loop;
        /// <summary>
        /// Room for 64 entries is reserved up front, so Add does not grow the list during a
        /// measurement. Clear keeps that room.
        /// </summary>
        public readonly List<int> Frames = new(64);

        public FrameLog(GameLoop loop) => _loop = loop;

        public object? Current => null;

        /// <summary>
        /// The fourth call returns false, so a full run logs four frames and then ends.
        /// </summary>
        public bool MoveNext()
        {
            Frames.Add(_loop.Time.FrameCount);
            return Frames.Count < 4;
        }

        public void Reset() => Frames.Clear();
    }

    // Stopped and restarted in one frame (the runner still holds it), after it ran out, or stopped a frame before.
    [Theory]
    [InlineData("same frame")]
    [InlineData("after its end")]
    [InlineData("a frame after stopping")]
    public void ARestartedRoutine_RunsAsANewOne_WithoutAllocating(string when)
    {
        using var loop = new GameLoop(new GameLoopOptions { Clock = new FakeClock() });
        var runner = new GameObject("r").AddComponent<Runner>();
        var routine = new FrameLog(loop);
        var kept = runner.StartCoroutine(routine);
        // The first step ran inside StartCoroutine, so three more frames finish the routine and
        // six are plenty. After two frames it has logged three steps and is still running.
        loop.StepFrames(when == "after its end" ? 6 : 2);
        runner.StopCoroutine(kept);
        if (when == "a frame after stopping") loop.Step(1f / 60f);

        long before = GC.GetAllocatedBytesForCurrentThread();
        // The routine must be rewound before the restart, which takes its first step at once.
        // Without this, the old entries would make it end too early.
        routine.Reset();
        var again = runner.RestartCoroutine(kept, routine);
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        int start = loop.Time.FrameCount;
        loop.StepFrames(6);

        Assert.Same(kept, again);
        Assert.Equal(0, bytes);
        // One entry per frame, starting in the frame of the restart, shows that the stopped run
        // does not go on beside the new one.
        Assert.Equal(new[] { start, start + 1, start + 2, start + 3 }, routine.Frames);
        Assert.True(kept.Finished);
    }

    /// <summary>
    /// After the reset, the restart logs one step and the next frame another. StopAllCoroutines
    /// then holds the count at 2, which would be higher if the earlier run were still alive.
    /// </summary>
    [Fact]
    public void RestartingARunningRoutine_StopsItFirst_AndTheStopLeavesItStopped()
    {
        using var loop = new GameLoop(new GameLoopOptions { Clock = new FakeClock() });
        var runner = new GameObject("r").AddComponent<Runner>();
        var routine = new FrameLog(loop);
        var kept = runner.StartCoroutine(routine);
        loop.Step(1f / 60f);
        routine.Reset();
        runner.RestartCoroutine(kept, routine);
        loop.Step(1f / 60f);
        runner.StopAllCoroutines();
        loop.StepFrames(4);

        Assert.Equal(2, routine.Frames.Count);
        Assert.True(kept.Finished);
        // A handle belongs to the component that started it; restarting it through another one
        // throws.
        Assert.Throws<ArgumentException>(() => new GameObject("o").AddComponent<Runner>().RestartCoroutine(kept, routine));
    }

    /// <summary>
    /// Deactivating ends the routine for good: the tick count stays the same even after the object
    /// is active again.
    /// </summary>
    [Fact]
    public void Routine_StopsWhenItsObjectIsDeactivated()
    {
        using var loop = new GameLoop();
        var runner = new GameObject("r").AddComponent<Runner>();
        int ticks = 0;
        IEnumerator Forever()
        {
            while (true)
            {
                ticks++;
                yield return null;
            }
        }
        runner.StartCoroutine(Forever());
        loop.StepFrames(3);
        runner.GameObject.SetActive(false);
        int before = ticks;
        loop.StepFrames(3);
        runner.GameObject.SetActive(true);
        loop.StepFrames(3);
        Assert.Equal(before, ticks);
    }

    [Fact]
    public void EndOfFrameWait_ResumesAfterLateUpdate()
    {
        using var loop = new GameLoop();
        var probe = new GameObject("p").AddComponent<Probe>();
        IEnumerator Routine()
        {
            yield return WaitForEndOfFrame.Instance;
            probe.Journal.Add("end of frame");
        }
        loop.Step(0.016f);
        // The first step gets Awake, OnEnable and Start out of the way, so the journal holds one
        // plain frame.
        probe.Journal.Clear();
        probe.StartCoroutine(Routine());
        loop.Step(0.016f);
        Assert.Equal(new[] { "probe.Update", "probe.LateUpdate", "end of frame" }, probe.Journal);
    }

    [Fact]
    public void RoutinesWaitingOnTimeOrFrames_AllocateNothingPerResume()
    {
        using var loop = new GameLoop();
        var runner = new GameObject("r").AddComponent<Runner>();
        var wait = new WaitForSeconds(0.05f);
        int resumes = 0;
        IEnumerator Timed()
        {
            while (true)
            {
                resumes++;
                yield return wait;
            }
        }
        IEnumerator EveryFrame()
        {
            while (true)
            {
                resumes++;
                yield return null;
            }
        }
        runner.StartCoroutine(Timed());
        runner.StartCoroutine(EveryFrame());
        loop.StepFrames(60, 1f / 60f);

        int before = resumes;
        long bytes = QuietestWindow(() => loop.StepFrames(600, 1f / 60f));

        // The per-frame routine gives 600 resumes in one window. The timed one adds at most 200,
        // as 10 seconds hold 200 waits of 0.05, so passing 700 needs both to run.
        Assert.True(resumes - before > 700);
        // A few hundred bytes of slack for anything else on the thread; one small object per resume would be about 19 KB.
        Assert.True(bytes < 1024, $"{bytes} bytes over {resumes - before} resumes");
    }

    // A real allocation per resume shows in every window; a one-off of the runtime on a busy machine in one at most,
    // so the quietest of three windows is what counts.
    private static long QuietestWindow(Action step)
    {
        long quietest = long.MaxValue;
        // Stops early at zero, since no window can be lower. The step may therefore run one to
        // three times and must be repeatable.
        for (int window = 0; window < 3 && quietest != 0; window++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            step();
            quietest = Math.Min(quietest, GC.GetAllocatedBytesForCurrentThread() - before);
        }
        return quietest;
    }
}
