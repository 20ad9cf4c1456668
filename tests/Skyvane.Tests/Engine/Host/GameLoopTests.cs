/*
 * Drives a real game loop by hand, one explicit step at a time, and checks what each step does to
 * time, posted callbacks and scene loading, and how quit, close and pause requests travel. Nothing
 * advances between steps, so a test can set up state, step once and read the exact outcome. The
 * loops are disposed at the end of each test that makes them, and the tests that expect errors
 * capture the log first.
 */
using Skyvane.Engine.Host;
using Skyvane.Engine.Logging;
using Skyvane.Engine.Scene;

namespace Skyvane.Tests.Engine.Host;

public class GameLoopTests
{
    /// <summary>
    /// A step longer than a third of a second is cut to that length: 5 s at scale 1 gives 1/3 s.
    /// Scaling touches only DeltaTime, so scale 0.1 turns 0.02 into 0.002 while UnscaledDeltaTime
    /// stays 0.02.
    /// </summary>
    [Theory]
    [InlineData(1f, 0.02f, 0.02f)]
    [InlineData(0.1f, 0.02f, 0.002f)]
    [InlineData(0f, 0.02f, 0f)]
    [InlineData(1f, 5f, 1f / 3f)]
    public void Step_ScalesTime_AndCutsStalls(float scale, float dt, float expectedScaled)
    {
        using var loop = new GameLoop();
        loop.Time.TimeScale = scale;
        loop.Step(dt);
        Assert.Equal(expectedScaled, loop.Time.DeltaTime, 5);
        Assert.Equal(Math.Min(dt, 1f / 3f), loop.Time.UnscaledDeltaTime, 5);
        Assert.Equal(1, loop.Time.FrameCount);
    }

    [Fact]
    public void NegativeTimeScale_IsHeldAtZero()
    {
        using var loop = new GameLoop();
        loop.Time.TimeScale = -2f;
        Assert.Equal(0f, loop.Time.TimeScale);
    }

    [Fact]
    public void CallbacksPostedFromOtherThreads_RunOnTheNextStep_OnTheLoopThread()
    {
        using var loop = new GameLoop();
        // Managed thread ids are positive, so -1 means that the callback has not run yet.
        int ranOn = -1;
        var worker = new Thread(() => loop.MainThread.Post(() => ranOn = Environment.CurrentManagedThreadId));
        worker.Start();
        // Joining makes sure the callback is already queued, so the check that follows shows that
        // posting alone does not run it.
        worker.Join();
        Assert.Equal(-1, ranOn);
        loop.Step(0.016f);
        Assert.Equal(Environment.CurrentManagedThreadId, ranOn);
    }

    [Fact]
    public void FailingPostedCallback_IsLogged_AndTheQueueGoesOn()
    {
        using var loop = new GameLoop();
        using var capture = Log.Capture();
        bool second = false;
        loop.MainThread.Post(() => throw new InvalidOperationException("sdk"));
        // Queued behind the throwing callback, so it can run in the same step only if the
        // exception is caught per callback.
        loop.MainThread.Post(() => second = true);
        loop.Step(0.016f);
        Assert.True(second);
        Assert.Contains(capture.Errors, e => e.Contains("sdk"));
    }

    [Fact]
    public void AsyncSceneLoad_ReportsProgress_WaitsForActivation_ThenReplacesTheScene()
    {
        using var loop = new GameLoop();
        var splash = new GameObject("splash");
        var kept = new GameObject("kept");
        loop.Scenes.DontDestroyOnLoad(kept);
        bool built = false;
        // Yields 0.25, 0.5, 0.75 and 1 as the share of preparation done, one value for each step
        // of the loop.
        IEnumerator<float> Prepare()
        {
            for (int i = 1; i <= 4; i++) yield return i / 4f;
        }
        loop.Scenes.Register(new SceneDefinition("Main", () =>
        {
            built = true;
            new GameObject("root of main");
        }, Prepare));

        var op = loop.Scenes.LoadSceneAsync("Main")!;
        // Set before the first step, so preparation can finish while the scene itself is held
        // back.
        op.AllowSceneActivation = false;
        var progress = new List<float>();
        for (int i = 0; i < 8; i++)
        {
            loop.Step(0.016f);
            progress.Add(op.Progress);
        }
        // Preparation fills the first 0.9 of the progress: 0.25 becomes 0.225 and 1 becomes 0.9.
        // From the fifth step on it rests at 0.9, because activation is not allowed yet.
        var expected = new[] { 0.225f, 0.45f, 0.675f, 0.9f, 0.9f, 0.9f, 0.9f, 0.9f };
        for (int i = 0; i < expected.Length; i++) Assert.Equal(expected[i], progress[i], 4);
        Assert.False(built);
        Assert.False(op.IsDone);

        // One more step is enough to build the scene, destroy the old objects that were not marked
        // to be kept, and finish the operation.
        op.AllowSceneActivation = true;
        loop.Step(0.016f);
        Assert.True(op.IsDone);
        Assert.Equal(1f, op.Progress);
        Assert.True(splash.IsDestroyed);
        Assert.False(kept.IsDestroyed);
        Assert.NotNull(GameObject.Find("root of main"));
        Assert.Equal("Main", loop.Scenes.ActiveSceneName);
    }

    [Fact]
    public void UnknownScene_IsLoggedAndRefused()
    {
        using var loop = new GameLoop();
        using var capture = Log.Capture();
        Assert.Null(loop.Scenes.LoadSceneAsync("Nowhere"));
        Assert.Contains("Scene not found: Nowhere", capture.Errors);
    }

    /// <summary>
    /// A non-zero quit code wins over the marked one, as 1 then 2 gives 2. A plain quit with 0
    /// leaves the marked code standing, as 1 then 0 gives 1.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(0, 2, 2)]
    [InlineData(1, 0, 1)]
    [InlineData(1, 2, 2)]
    public void AMarkedFailure_OutlivesAPlainQuit(int marked, int quitWith, int exitCode)
    {
        using var loop = new GameLoop();
        if (marked != 0) loop.MarkFailed(marked);
        // Marking a failure records a code but does not ask the loop to quit.
        Assert.False(loop.QuitRequested);

        loop.Quit(quitWith);

        Assert.Equal(exitCode, loop.ExitCode);
    }

    [Fact]
    public void CloseRequest_GoesToTheGameHandler_WhenOneIsSet()
    {
        using var loop = new GameLoop();
        // With no handler set, a close request becomes a quit request directly; with one set, as
        // below, the handler is called and the quit is left to it.
        loop.RequestClose();
        Assert.True(loop.QuitRequested);

        using var second = new GameLoop();
        bool asked = false;
        second.Lifecycle.CloseRequested = () => asked = true;
        second.RequestClose();
        Assert.True(asked);
        Assert.False(second.QuitRequested);
    }

    [Fact]
    public void PauseAndQuit_ReachComponentsThatListen()
    {
        using var loop = new GameLoop();
        var listener = new GameObject("l").AddComponent<LifecycleListener>();
        loop.RaisePause(true);
        // Repeats the state already in force, so listeners must not hear it: the expected list
        // holds a single "pause:True".
        loop.RaisePause(true);
        loop.RaisePause(false);
        loop.RaiseFocus(false);
        loop.RaiseQuit();
        Assert.Equal(new[] { "pause:True", "pause:False", "focus:False", "quit" }, listener.Calls);
    }

    /// <summary>
    /// Writes each callback as text into one list, so a single comparison checks the values, the
    /// order and the absence of repeats.
    /// </summary>
    private sealed class LifecycleListener : Component
    {
        public readonly List<string> Calls = new();

        protected override void OnApplicationPause(bool pause) => Calls.Add("pause:" + pause);

        protected override void OnApplicationFocus(bool focus) => Calls.Add("focus:" + focus);

        protected override void OnApplicationQuit() => Calls.Add("quit");
    }

    [Fact]
    public void SeededRandom_Repeats()
    {
        var a = new RandomSource(7);
        var b = new RandomSource(7);
        for (int i = 0; i < 20; i++) Assert.Equal(a.Range(0, 1000), b.Range(0, 1000));
        // Equal bounds form an empty range, which gives the lower bound and does not throw.
        Assert.Equal(3, a.Range(3, 3));
    }
}
