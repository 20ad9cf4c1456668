using System.Diagnostics;
using System.Runtime.InteropServices;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Skyvane.Engine.Host;
using Skyvane.Engine.Logging;

namespace Skyvane.Engine.Render.MonoGame;

/// <summary>
/// The game in a native window: MonoGame calls the loop's step from its update and draws the frame letterboxed at
/// 9:16. Losing focus or being minimised is the application pause; the close button and SIGTERM go through the
/// loop's close request, and the window closes once the game quits.
/// </summary>
public sealed class WindowHost : Game
{
    private readonly GameLoop _loop;
    private readonly WindowOptions _options;
    private readonly Action<GameLoop> _start;
    private readonly GraphicsDeviceManager _graphics;
    private readonly List<PosixSignalRegistration> _signals = new();
    private readonly FrameRateMeter _meter = new();
    private FrameRenderer? _renderer;
    private Rectangle _viewport;
    private int _framesDone;
    private int _frameRate;
    private bool _exitAllowed;
    private bool _quitRaised;
    private bool _screenshotFailed;
    // The scene of the last frame drawn, so that each scene's first frame is noted in the log.
    private string? _drawnScene;

    /// <param name="start">Builds the game once the window and its device exist.</param>
    public WindowHost(GameLoop loop, WindowOptions options, Action<GameLoop> start)
    {
        _loop = loop;
        _options = options;
        _start = start;
        _graphics = new GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = options.Width,
            PreferredBackBufferHeight = options.Height,
            PreferredDepthStencilFormat = DepthFormat.Depth24,
            SynchronizeWithVerticalRetrace = true,
            GraphicsProfile = GraphicsProfile.HiDef,
        };
        IsFixedTimeStep = true;
        ApplyFrameRate();
        IsMouseVisible = true;
        InactiveSleepTime = TimeSpan.Zero;
        Window.Title = options.Title;
        Window.AllowUserResizing = true;
    }

    /// <summary>The exit code of a run that asked for a screenshot and could not save it.</summary>
    public const int ScreenshotFailedExitCode = 4;

    /// <summary>The game's own exit code; a run that went well but lost its screenshot fails with its own code.</summary>
    public int ExitCode => _loop.ExitCode == 0 && _screenshotFailed ? ScreenshotFailedExitCode : _loop.ExitCode;

    protected override void Initialize()
    {
        base.Initialize();
        _loop.MakeCurrent(processWide: true);
        _renderer = new FrameRenderer(GraphicsDevice);
        _loop.TextMeasurer = _renderer.Measurer;
        UpdateViewport();
        Window.ClientSizeChanged += (_, _) => UpdateViewport();
        _loop.Input.Source = new MousePointerSource(() => _viewport, () => IsActive);
        Window.TextInput += (_, e) => _loop.Keyboard.Post(e.Character);
        foreach (var signal in new[] { PosixSignal.SIGTERM, PosixSignal.SIGINT })
        {
            _signals.Add(PosixSignalRegistration.Create(signal, ctx =>
            {
                ctx.Cancel = true;
                _loop.MainThread.Post(_loop.RequestClose);
            }));
        }
        _start(_loop);
    }

    private void UpdateViewport()
    {
        var bounds = GraphicsDevice.PresentationParameters.Bounds;
        _viewport = FrameRenderer.Letterbox(bounds.Width, bounds.Height);
        _loop.PixelScale = _viewport.Height / (float)Screen.DesignHeight;
    }

    /// <summary>Paces the window at the loop's target frame rate (none or below one: 60).</summary>
    private void ApplyFrameRate()
    {
        int rate = _loop.Time.TargetFrameRate;
        if (rate == _frameRate) return;
        _frameRate = rate;
        TargetElapsedTime = TimeSpan.FromSeconds(1.0 / (rate >= 1 ? rate : 60));
    }

    protected override void Update(GameTime gameTime)
    {
        long start = Stopwatch.GetTimestamp();
        _loop.Step((float)gameTime.ElapsedGameTime.TotalSeconds);
        _meter.Stepped(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        ApplyFrameRate();
        _framesDone++;
        if (_options.Frames > 0 && _framesDone >= _options.Frames && !_loop.QuitRequested) _loop.Quit();
        base.Update(gameTime);
    }

    protected override void Draw(GameTime gameTime)
    {
        if (_renderer == null) return;
        var bounds = GraphicsDevice.PresentationParameters.Bounds;
        if (bounds.Width != _viewport.Right + _viewport.X || bounds.Height != _viewport.Bottom + _viewport.Y) UpdateViewport();
        if (_loop.QuitRequested && _options.ScreenshotPath != null && !_quitRaised)
            _screenshotFailed = !_renderer.SaveScreenshot(_loop, _options.ScreenshotPath, _viewport.Width, _viewport.Height);
        long start = Stopwatch.GetTimestamp();
        _renderer.Draw(_loop, _viewport);
        base.Draw(gameTime);
        long end = Stopwatch.GetTimestamp();
        _meter.Drawn(end, Stopwatch.GetElapsedTime(start, end).TotalMilliseconds);
        var scene = _loop.Scenes.ActiveSceneName;
        if (scene != _drawnScene)
        {
            _drawnScene = scene;
            Log.Debug($"First frame of scene {scene} drawn, {ProcessClock.Milliseconds} ms after the process started");
        }
        if (_loop.QuitRequested) FinishAndExit();
    }

    private void FinishAndExit()
    {
        if (_quitRaised) return;
        _quitRaised = true;
        var buffer = GraphicsDevice.PresentationParameters;
        Log.Info(_meter.Report() + string.Create(System.Globalization.CultureInfo.InvariantCulture,
            $"; window {buffer.BackBufferWidth}x{buffer.BackBufferHeight}, game drawn at {_viewport.Width}x{_viewport.Height}"));
        _loop.RaiseQuit();
        _exitAllowed = true;
        Exit();
    }

    protected override void OnActivated(object sender, EventArgs args)
    {
        base.OnActivated(sender, args);
        _loop.RaisePause(false);
        _loop.RaiseFocus(true);
    }

    protected override void OnDeactivated(object sender, EventArgs args)
    {
        base.OnDeactivated(sender, args);
        _loop.RaiseFocus(false);
        _loop.RaisePause(true);
    }

    protected override void OnExiting(object sender, ExitingEventArgs args)
    {
        if (!_exitAllowed)
        {
            // The close button: the game saves and quits in its own time; the window closes after that frame.
            args.Cancel = true;
            _loop.RequestClose();
            return;
        }
        base.OnExiting(sender, args);
    }

    protected override void Dispose(bool disposing)
    {
        if (disposing)
        {
            foreach (var s in _signals) s.Dispose();
            _signals.Clear();
            _renderer?.Dispose();
        }
        base.Dispose(disposing);
    }

    /// <summary>The exit code of a run whose window could not be opened.</summary>
    public const int NoWindowExitCode = 3;

    /// <summary>
    /// What is missing for a window on this machine, as the message to show; null when a display is there. Only X11
    /// and Wayland desktops are checked: other systems always have one.
    /// </summary>
    public static string? MissingDisplay(Func<string, string?> environment)
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return null;
        if (!string.IsNullOrEmpty(environment("DISPLAY")) || !string.IsNullOrEmpty(environment("WAYLAND_DISPLAY"))) return null;
        return "No display: the game window needs a desktop session (neither DISPLAY nor WAYLAND_DISPLAY is set). " +
               "Start it from the desktop, or under xvfb-run; for automation without a window use --headless.";
    }

    /// <summary>Runs a window; a machine without a usable display or GL gets a clear message and false.</summary>
    public static bool TryRun(GameLoop loop, WindowOptions options, Action<GameLoop> start, out int exitCode)
    {
        exitCode = 0;
        string? missing = MissingDisplay(Environment.GetEnvironmentVariable);
        if (missing != null)
        {
            // Without a display the window library falls back to drawing offscreen, unseen, at full speed.
            Log.Error(missing);
            exitCode = NoWindowExitCode;
            return false;
        }
        // The fonts are read while the window opens; the first frame needs them.
        FontLibrary.BeginLoading();
        try
        {
            using var host = new WindowHost(loop, options, start);
            host.Run();
            exitCode = host.ExitCode;
            return true;
        }
        catch (Exception ex) when (ex is NoSuitableGraphicsDeviceException or DllNotFoundException or InvalidOperationException
                                   or TypeInitializationException or PlatformNotSupportedException)
        {
            Log.Error($"Could not open the game window: {ex.GetBaseException().Message}");
            Log.Error("The window needs a display (a desktop session, or xvfb-run) and OpenGL. On Debian/Ubuntu: " +
                      "sudo apt-get install libgl1 libgl1-mesa-dri libegl1 (and xvfb xauth to run without a screen).");
            exitCode = NoWindowExitCode;
            return false;
        }
    }
}
