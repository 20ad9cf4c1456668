using Skyvane.Engine.Host;
using Skyvane.Engine.Scene;

namespace Skyvane.Engine.Timers;

/// <summary>
/// The timers of one game loop, stepped once per frame after input, in registration order. A timer registered at
/// any moment (inside a timer's callback too) first counts in the next step; done timers are dropped after the walk.
/// Only the main thread touches the list: registrations and controls from other threads go through the loop's queue.
/// </summary>
public sealed class TimerManager
{
    private readonly List<Timer> _timers = new();
    private readonly List<Timer> _pending = new();

    internal TimerManager(GameLoop loop)
    {
        Loop = loop;
    }

    internal GameLoop Loop { get; }

    /// <summary>Timers registered and not yet done.</summary>
    public int Count
    {
        get
        {
            int n = 0;
            for (int i = 0; i < _timers.Count; i++)
                if (!_timers[i].IsDone) n++;
            for (int i = 0; i < _pending.Count; i++)
                if (!_pending[i].IsDone) n++;
            return n;
        }
    }

    internal bool OnMainThread => Loop.MainThread.IsMainThread;

    /// <summary>
    /// A timer of <paramref name="duration"/> seconds: <paramref name="onUpdate"/> every frame with the seconds elapsed
    /// in the current loop, then <paramref name="onComplete"/> when the duration is reached (every period when looped).
    /// With <paramref name="useRealTime"/> it counts real seconds; with an owner it stops when the owner is destroyed.
    /// </summary>
    public Timer Register(float duration, Action? onComplete, Action<float>? onUpdate = null, bool isLooped = false,
        bool useRealTime = false, Component? autoDestroyOwner = null)
    {
        var timer = new Timer(this, duration, onComplete, onUpdate, isLooped, useRealTime, autoDestroyOwner);
        if (OnMainThread) Relist(timer);
        else Loop.MainThread.Post(() => Relist(timer));
        return timer;
    }

    public void CancelAll()
    {
        if (!OnMainThread)
        {
            Post(CancelAll);
            return;
        }
        for (int i = 0; i < _timers.Count; i++) _timers[i].Cancel();
        for (int i = 0; i < _pending.Count; i++) _pending[i].Cancel();
    }

    internal void Post(Action action) => Loop.MainThread.Post(action);

    internal int FrameCount => Loop.Time.FrameCount;

    // Into the pending list unless already in a list.
    internal void Relist(Timer timer)
    {
        if (timer.Listed) return;
        timer.Listed = true;
        _pending.Add(timer);
    }

    internal void Step()
    {
        for (int i = 0; i < _pending.Count; i++)
        {
            if (!_pending[i].IsDone) _timers.Add(_pending[i]);
            else _pending[i].Listed = false;
        }
        _pending.Clear();

        float scaled = Loop.Time.DeltaTime;
        float real = Loop.Time.UnscaledDeltaTime;
        for (int i = 0; i < _timers.Count; i++)
        {
            var timer = _timers[i];
            if (!timer.IsDone) timer.Tick(timer.UsesRealTime ? real : scaled);
        }

        int kept = 0;
        for (int i = 0; i < _timers.Count; i++)
        {
            var timer = _timers[i];
            if (!timer.IsDone) _timers[kept++] = timer;
            else timer.Listed = false;
        }
        _timers.RemoveRange(kept, _timers.Count - kept);
    }
}
