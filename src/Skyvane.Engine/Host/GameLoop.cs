using Skyvane.Engine.Audio;
using Skyvane.Engine.Input;
using Skyvane.Engine.Logging;
using Skyvane.Engine.Physics2D;
using Skyvane.Engine.Render;
using Skyvane.Engine.Resources;
using Skyvane.Engine.Scene;
using Skyvane.Engine.Timers;
using Skyvane.Engine.Tweening;
using Skyvane.Engine.UI;

namespace Skyvane.Engine.Host;

/// <summary>
/// One running game: its objects, time, input and services. <see cref="Step"/> is the whole frame, in this order:
/// queued main-thread callbacks, time, input and pointer events, timers, tweens, starts and updates, routines and
/// scene loading, contacts, late updates, end-of-frame routines, deferred destroys, audio upkeep.
/// The window host calls it from its update; tests and the headless host call it in a loop.
/// </summary>
public sealed class GameLoop : IDisposable
{
    [ThreadStatic] private static GameLoop? _threadCurrent;
    private static GameLoop? _global;

    // The frame's steps as delegates made once, so a step allocates nothing.
    private readonly Action _drain, _events, _timers, _tweens, _routines, _sceneLoading, _contacts, _endOfFrame, _audio;

    public GameLoop(GameLoopOptions? options = null)
    {
        options ??= new GameLoopOptions();
        Clock = options.Clock ?? SystemClock.Instance;
        Random = new RandomSource(options.Seed);
        Resources = options.Resources ?? new ResourceRegistry();
        Time = new FrameTime();
        Input = new PointerInput();
        Keyboard = new TextInput();
        MainThread = new MainThreadQueue();
        Lifecycle = new AppLifecycle();
        Render = new RenderWorld();
        Scene = new SceneGraph(Time, this);
        Scenes = new SceneManager(Scene);
        Timers = new TimerManager(this);
        Tweens = new TweenManager(this);
        Physics = new PhysicsWorld2D(this);
        Events = new EventSystem(this);
        Audio = new AudioSystem(this);
        _drain = MainThread.Drain;
        _events = Events.Process;
        _timers = Timers.Step;
        _tweens = Tweens.Step;
        _routines = Scene.Coroutines.Step;
        _sceneLoading = Scenes.Step;
        _contacts = Physics.Step;
        _endOfFrame = Scene.Coroutines.EndOfFrame;
        _audio = Audio.Step;
        MakeCurrent();
    }

    /// <summary>The loop of this thread (tests) or of the process (the window).</summary>
    public static GameLoop Current => _threadCurrent ?? _global ?? throw new InvalidOperationException("No game loop is running on this thread.");

    public static GameLoop? CurrentOrNull => _threadCurrent ?? _global;

    public FrameTime Time { get; }

    public IClock Clock { get; set; }

    public RandomSource Random { get; }

    public PointerInput Input { get; }

    /// <summary>Characters typed this frame (text fields read it).</summary>
    public TextInput Keyboard { get; }

    public MainThreadQueue MainThread { get; }

    public AppLifecycle Lifecycle { get; }

    public RenderWorld Render { get; }

    public ResourceRegistry Resources { get; }

    public SceneManager Scenes { get; }

    public TimerManager Timers { get; }

    public TweenManager Tweens { get; }

    public PhysicsWorld2D Physics { get; }

    public EventSystem Events { get; }

    public AudioSystem Audio { get; }

    internal SceneGraph Scene { get; }

    /// <summary>Metrics of the fonts in use; the window backend puts the real ones here.</summary>
    public ITextMeasurer TextMeasurer { get; set; } = ApproximateTextMeasurer.Instance;

    /// <summary>Window pixels per design pixel.</summary>
    public float PixelScale { get; set; } = 1f;

    public IReadOnlyList<GameObject> RootObjects => Scene.Roots;

    public bool QuitRequested { get; private set; }

    public int ExitCode { get; private set; }

    /// <summary>Makes this loop current for the calling thread; with <paramref name="processWide"/> for every thread.</summary>
    public void MakeCurrent(bool processWide = false)
    {
        _threadCurrent = this;
        if (processWide) _global = this;
        MainThread.OwnerThreadId = Environment.CurrentManagedThreadId;
    }

    /// <summary>Forgets this loop as current (end of a test).</summary>
    public void Release()
    {
        if (_threadCurrent == this) _threadCurrent = null;
        if (_global == this) _global = null;
    }

    /// <summary>Releases the loop as current; a test's <c>using var loop = new GameLoop()</c> ends with this.</summary>
    public void Dispose() => Release();

    public void Step(float deltaSeconds)
    {
        _threadCurrent = this;
        Run(_drain, "Main-thread queue");
        Time.Advance(deltaSeconds);
        Input.Update();
        Keyboard.Update();
        Run(_events, "Pointer events");
        Run(_timers, "Timers");
        Run(_tweens, "Tweens");
        Scene.RunStarts();
        Scene.RunUpdates();
        Run(_routines, "Routines");
        Run(_sceneLoading, "Scene loading");
        Run(_contacts, "Contacts");
        Scene.RunLateUpdates();
        Run(_endOfFrame, "End-of-frame routines");
        Scene.ProcessDestroys();
        Run(_audio, "Audio");
    }

    /// <summary>Steps <paramref name="frames"/> frames of <paramref name="deltaSeconds"/> each.</summary>
    public void StepFrames(int frames, float deltaSeconds = 1f / 60f)
    {
        for (int i = 0; i < frames && !QuitRequested; i++) Step(deltaSeconds);
    }

    /// <summary>Steps until the condition holds or the frame budget runs out; returns whether it held.</summary>
    public bool StepUntil(Func<bool> condition, int maxFrames, float deltaSeconds = 1f / 60f)
    {
        for (int i = 0; i < maxFrames; i++)
        {
            if (condition()) return true;
            Step(deltaSeconds);
        }
        return condition();
    }

    /// <summary>Ends the run after this frame; a failure already marked keeps its code over a plain quit.</summary>
    public void Quit(int exitCode = 0)
    {
        QuitRequested = true;
        if (exitCode != 0 || ExitCode == 0) ExitCode = exitCode;
    }

    /// <summary>Marks the run as failed without ending it, so a run cut short (a frame budget) still reports it.</summary>
    public void MarkFailed(int exitCode) => ExitCode = exitCode;

    /// <summary>The window's close button or a termination signal: the game's close handler, else quit.</summary>
    public void RequestClose()
    {
        var handler = Lifecycle.CloseRequested;
        if (handler == null)
        {
            Quit();
            return;
        }
        Run(handler, "Close request");
    }

    public void RaisePause(bool pause)
    {
        if (Lifecycle.IsPaused == pause) return;
        Run(() => Lifecycle.RaisePaused(pause), "Pause handlers");
        Scene.DispatchPause(pause);
    }

    public void RaiseFocus(bool focus)
    {
        if (Lifecycle.HasFocus == focus) return;
        Run(() => Lifecycle.RaiseFocus(focus), "Focus handlers");
        Scene.DispatchFocus(focus);
    }

    /// <summary>The last call before the process ends: quit handlers and components' OnApplicationQuit.</summary>
    public void RaiseQuit()
    {
        Run(Lifecycle.RaiseQuitting, "Quit handlers");
        Scene.DispatchQuit();
    }

    private static void Run(Action step, string name)
    {
        try
        {
            step();
        }
        catch (Exception ex)
        {
            Log.Exception(ex, name);
        }
    }
}
