using Skyvane.Engine.Host;
using Skyvane.Engine.Logging;
using Skyvane.Engine.Scene;

namespace Skyvane.Engine.Timers;

/// <summary>
/// Handle of one timer: a one-shot or looped wait of <see cref="Duration"/> seconds in scaled (game) or real time,
/// with a per-frame update that receives the seconds elapsed in the current loop. A looped timer of one frame's
/// length is a managed update. Made through <see cref="TimerManager.Register"/> or <see cref="Register"/>; it first
/// counts in the frame after it was registered. Calls from other threads are posted to the main thread, so a flag
/// read there changes only once the queue has run.
/// </summary>
public sealed class Timer
{
    // A tenth of a millisecond: summed frame times that round just short of the duration still fire on time.
    private const float Tolerance = 1e-4f;

    private readonly TimerManager _manager;
    private readonly Action? _onComplete;
    private readonly Action<float>? _onUpdate;
    private readonly Component? _owner;
    private float _elapsed;
    // The frame of the last restart: like a new timer, a restarted one first counts in the next frame.
    private int _restartFrame = -1;

    /// <summary>In the manager's lists (pending or running); a timer leaves them once done.</summary>
    internal bool Listed;

    internal Timer(TimerManager manager, float duration, Action? onComplete, Action<float>? onUpdate, bool isLooped,
        bool usesRealTime, Component? owner)
    {
        _manager = manager;
        Duration = float.IsFinite(duration) && duration > 0f ? duration : 0f;
        _onComplete = onComplete;
        _onUpdate = onUpdate;
        IsLooped = isLooped;
        UsesRealTime = usesRealTime;
        _owner = owner;
    }

    public float Duration { get; private set; }

    public bool IsLooped { get; }

    /// <summary>Counts real seconds, unaffected by the time scale.</summary>
    public bool UsesRealTime { get; }

    /// <summary>A one-shot timer that has fired (looped timers never complete).</summary>
    public bool IsCompleted { get; private set; }

    public bool IsPaused { get; private set; }

    public bool IsCancelled { get; private set; }

    /// <summary>The component it was tied to is gone; the timer stopped with it.</summary>
    public bool IsOwnerDestroyed => _owner != null && !GameObject.IsAlive(_owner);

    public bool IsDone => IsCompleted || IsCancelled || IsOwnerDestroyed;

    /// <summary>Seconds elapsed in the current loop.</summary>
    public float Elapsed => IsCompleted ? Duration : _elapsed;

    public float Remaining => MathF.Max(0f, Duration - Elapsed);

    /// <summary>Registers a timer with the current loop; see <see cref="TimerManager.Register"/>.</summary>
    public static Timer Register(float duration, Action? onComplete, Action<float>? onUpdate = null, bool isLooped = false,
        bool useRealTime = false, Component? autoDestroyOwner = null) =>
        GameLoop.Current.Timers.Register(duration, onComplete, onUpdate, isLooped, useRealTime, autoDestroyOwner);

    /// <summary>Stops the timer for good; no callback runs after this, even later in the same frame.</summary>
    public void Cancel()
    {
        if (!_manager.OnMainThread)
        {
            _manager.Post(Cancel);
            return;
        }
        IsCancelled = true;
    }

    /// <summary>
    /// Counts again from zero, fired, cancelled or running, so a wait that is started over and over needs no new
    /// timer; it first counts in the next frame. Nothing once the owner is gone.
    /// </summary>
    public void Restart()
    {
        if (!_manager.OnMainThread)
        {
            _manager.Post(Restart);
            return;
        }
        if (IsOwnerDestroyed) return;
        _elapsed = 0f;
        IsCompleted = false;
        IsCancelled = false;
        IsPaused = false;
        _restartFrame = _manager.FrameCount;
        _manager.Relist(this);
    }

    /// <summary>
    /// <see cref="Restart()"/> with a new duration: the whole of <paramref name="duration"/> counted again from the next
    /// frame, with the same callbacks. False, and nothing done, when the timer's owner is gone.
    /// </summary>
    public bool Restart(float duration)
    {
        if (IsOwnerDestroyed) return false;
        if (!_manager.OnMainThread)
        {
            PostRestart(duration);
            return true;
        }
        Duration = float.IsFinite(duration) && duration > 0f ? duration : 0f;
        Restart();
        return true;
    }

    // Apart, so that the closure is made only off the main thread.
    private void PostRestart(float duration) => _manager.Post(() => Restart(duration));

    public void Pause()
    {
        if (!_manager.OnMainThread)
        {
            _manager.Post(Pause);
            return;
        }
        if (!IsDone) IsPaused = true;
    }

    public void Resume()
    {
        if (!_manager.OnMainThread)
        {
            _manager.Post(Resume);
            return;
        }
        if (!IsDone) IsPaused = false;
    }

    internal void Tick(float dt)
    {
        if (IsPaused || _restartFrame == _manager.FrameCount) return;
        _elapsed += dt;
        float elapsed = _elapsed;
        if (_onUpdate != null)
        {
            try
            {
                _onUpdate(elapsed);
            }
            catch (Exception ex)
            {
                Log.Exception(ex, "Timer update");
            }
            if (IsDone) return;
        }
        if (elapsed + Tolerance < Duration) return;

        if (IsLooped)
        {
            // A long frame fires a looped timer once, not once per period it spans: the time past the period carries
            // into the next loop (so the rhythm does not drift), but whole extra periods are dropped.
            float carry = elapsed - Duration;
            _elapsed = Duration > 0f && carry > 0f ? carry % Duration : 0f;
        }
        else
        {
            IsCompleted = true;
        }
        if (_onComplete == null) return;
        try
        {
            _onComplete();
        }
        catch (Exception ex)
        {
            Log.Exception(ex, "Timer completion");
        }
    }
}
