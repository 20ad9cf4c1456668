namespace Skyvane.Engine.Host;

/// <summary>The application's pause, focus, close and quit events, raised by the host.</summary>
public sealed class AppLifecycle
{
    /// <summary>true: the application went to the background; false: it came back.</summary>
    public event Action<bool>? Paused;

    public event Action<bool>? FocusChanged;

    /// <summary>The last event before the process ends.</summary>
    public event Action? Quitting;

    /// <summary>
    /// The window's close button or a termination signal. With a handler the game decides (and calls
    /// <see cref="GameLoop.Quit"/> when ready); without one the loop quits at once.
    /// </summary>
    public Action? CloseRequested { get; set; }

    public bool IsPaused { get; private set; }

    public bool HasFocus { get; private set; } = true;

    internal void RaisePaused(bool pause)
    {
        if (IsPaused == pause) return;
        IsPaused = pause;
        Paused?.Invoke(pause);
    }

    internal void RaiseFocus(bool focus)
    {
        if (HasFocus == focus) return;
        HasFocus = focus;
        FocusChanged?.Invoke(focus);
    }

    internal void RaiseQuitting() => Quitting?.Invoke();
}
