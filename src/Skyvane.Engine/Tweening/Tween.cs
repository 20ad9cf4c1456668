using Microsoft.Xna.Framework;
using Skyvane.Engine.Host;
using Skyvane.Engine.Logging;
using Skyvane.Engine.Scene;

namespace Skyvane.Engine.Tweening;

/// <summary>
/// Handle of one running animation of a value (a tweener) or of a timeline of them (<see cref="Sequence"/>).
/// A new tween plays from the next tween step of its loop; its start value is read when it begins, after its delay.
/// Options are set fluently (<see cref="TweenSettings"/>) right after creation. A tween whose target's object is
/// destroyed stops quietly, without its completion callback.
/// </summary>
public abstract class Tween
{
    // A tenth of a millisecond: summed frame times that round just short of a duration still end on that frame.
    private const float Tolerance = 1e-4f;

    private object? _target;
    private GameObject? _owner;
    private Component? _ownerComponent;
    internal Sequence? _parent;

    internal float _duration;
    internal float _delay;
    internal int _loops = 1;
    internal LoopType _loopType;
    internal Ease _ease;
    internal bool _relative;
    internal bool _ignoreTimeScale;
    internal bool _autoKill = true;
    internal Action? _onStart;
    internal Action? _onUpdate;
    internal Action? _onComplete;

    private float _delayElapsed;
    private int _loopIndex;
    private float _loopTime;
    private bool _startedUp;
    private bool _started;
    private bool _playing = true;
    private bool _complete;
    private bool _killed;

    private protected Tween(TweenManager manager, float duration, object? target, Ease ease)
    {
        Manager = manager;
        _duration = float.IsFinite(duration) && duration > 0f ? duration : 0f;
        _ease = ease;
        LinkTarget(target);
        manager.Add(this);
    }

    internal TweenManager Manager { get; }

    /// <summary>The object this tween animates (or was given with SetTarget); kill-by-target looks for it.</summary>
    public object? Target => _target;

    /// <summary>Seconds of one loop.</summary>
    public float Duration => _duration;

    public float Delay => _delay;

    /// <summary>Number of loops; -1 loops forever.</summary>
    public int Loops => _loops;

    public LoopType LoopType => _loopType;

    /// <summary>Not killed: the handle can still be played, paused, restarted or completed.</summary>
    public bool IsActive => !_killed;

    public bool IsPlaying => !_killed && _playing && !_complete;

    public bool IsComplete => _complete;

    public int CompletedLoops => _complete ? _loops : _loopIndex;

    /// <summary>Seconds played since the delay ended, over all loops.</summary>
    public float Elapsed => _complete ? _duration * Math.Max(_loops, 1) : _loopIndex * _duration + _loopTime;

    internal bool IsKilled => _killed;

    internal bool IsNested => _parent != null;

    internal bool HasStartedUp => _startedUp;

    internal bool IsPlayingRaw => _playing;

    /// <summary>Length inside a sequence: delay plus every loop (a sequence plays its children a finite number of times).</summary>
    internal float SpanInSequence => _delay + _duration * Math.Max(_loops, 1);

    internal bool TargetDead =>
        (_owner != null && _owner._destroyed) || (_ownerComponent != null && _ownerComponent._destroyed);

    public void Play()
    {
        if (!_killed) _playing = true;
    }

    public void Pause()
    {
        if (!_killed) _playing = false;
    }

    /// <summary>Back to the start value at once and plays again (with its delay unless told otherwise).</summary>
    public void Restart(bool includeDelay = true)
    {
        if (_killed || _parent != null) return;
        Rewind();
        _delayElapsed = includeDelay ? 0f : _delay;
        _playing = true;
    }

    /// <summary>Jumps to the end value and completes (callbacks included); no effect on a tween that loops forever.</summary>
    public void Complete()
    {
        if (_killed || _parent != null || _loops < 0) return;
        _delayElapsed = _delay;
        _loopIndex = _loops - 1;
        _loopTime = _duration;
        ApplyAt(_loopIndex, _loopTime, completes: true);
        if (_complete && _autoKill) _killed = true;
    }

    /// <summary>Stops the tween for good, where it is (or at its end value when <paramref name="complete"/>).</summary>
    public void Kill(bool complete = false)
    {
        if (_killed) return;
        if (complete) Complete();
        _killed = true;
    }

    internal void KillQuietly() => _killed = true;

    // Finished without having played: a kept tween made ahead, waiting for a restart.
    internal void Park() => _complete = true;

    /// <summary>
    /// A kept tween (no auto-kill) of a point or a scale played again towards a new end, as a tween made now would
    /// play: it reads its start when it next steps, and keeps its duration, delay, ease and callbacks. False when it
    /// was killed, is a step of a sequence, or tweens no <see cref="Vector3"/>.
    /// </summary>
    public bool Replay(Vector3 endValue)
    {
        if (_killed || _parent != null || !TryRetarget(endValue)) return false;
        ResetProgress();
        _startedUp = false;
        _started = false;
        _delayElapsed = 0f;
        _playing = true;
        return true;
    }

    /// <summary>
    /// A kept tween or sequence (no auto-kill) played again to the same ends, as one made now would play: each tween
    /// reads its start when it next steps. False when it was killed or is a step of a sequence.
    /// </summary>
    public bool Replay()
    {
        if (_killed || _parent != null) return false;
        Renew();
        _delayElapsed = 0f;
        _playing = true;
        return true;
    }

    /// <summary>
    /// A kept tween of a point or a scale, or such a step of a kept sequence, given a new end for the next time it is
    /// played again (<see cref="Replay()"/> of it or of its sequence); set it while the tween is not playing. False when
    /// it was killed or tweens no <see cref="Vector3"/>.
    /// </summary>
    public bool Retarget(Vector3 endValue) => !_killed && TryRetarget(endValue);

    /// <summary>Progress cleared and the start to be read again, nothing applied.</summary>
    internal virtual void Renew()
    {
        ResetProgress();
        _startedUp = false;
        _started = false;
    }

    private protected virtual bool TryRetarget(Vector3 endValue) => false;

    /// <summary>
    /// A finished shake kept (no auto-kill) draws new offsets for the strength, to be played again with
    /// <see cref="Restart"/>; false when the tween is no shake or its shape (shakes, randomness, fade) differs.
    /// </summary>
    public bool Reshake(Vector3 strength, int vibrato, float randomness, bool fadeOut) =>
        !_killed && _complete && TryReshake(strength, vibrato, randomness, fadeOut);

    internal virtual bool TryReshake(Vector3 strength, int vibrato, float randomness, bool fadeOut) => false;

    internal void LinkTarget(object? target)
    {
        _target = target;
        _owner = null;
        _ownerComponent = null;
        switch (target)
        {
            case Transform t:
                _owner = t.GameObject;
                break;
            case Component c:
                _ownerComponent = c;
                _owner = c.GameObject;
                break;
            case GameObject g:
                _owner = g;
                break;
        }
    }

    /// <summary>One frame of a tween that is not inside a sequence.</summary>
    internal void Advance(float dt)
    {
        if (_complete) return;
        if (_delayElapsed < _delay)
        {
            _delayElapsed += dt;
            if (_delayElapsed + Tolerance < _delay) return;
            dt = MathF.Max(0f, _delayElapsed - _delay);
            _delayElapsed = _delay;
        }

        bool completes = false;
        if (_duration <= 0f)
        {
            completes = _loops >= 0;
            if (completes) _loopIndex = _loops - 1;
        }
        else
        {
            _loopTime += dt;
            if (_loopTime + Tolerance >= _duration)
            {
                int whole = (int)Math.Min((_loopTime + Tolerance) / _duration, 1e6f);
                if (_loops >= 0 && _loopIndex + whole >= _loops)
                {
                    _loopIndex = _loops - 1;
                    _loopTime = _duration;
                    completes = true;
                }
                else
                {
                    _loopIndex += whole;
                    _loopTime = MathF.Max(0f, _loopTime - whole * _duration);
                }
            }
        }
        ApplyAt(_loopIndex, _loopTime, completes);
        if (_complete && _autoKill) _killed = true;
    }

    /// <summary>Shows the state at <paramref name="local"/> seconds from this child's place in its sequence (delay included).</summary>
    internal void GotoInSequence(float local)
    {
        if (_killed) return;
        float pos = local - _delay;
        if (pos < 0f)
        {
            if (_startedUp) Rewind();
            return;
        }
        int loops = Math.Max(_loops, 1);
        if (_duration <= 0f || pos >= _duration * loops)
        {
            _loopIndex = loops - 1;
            _loopTime = _duration;
            ApplyAt(_loopIndex, _loopTime, completes: true);
            return;
        }
        int k = Math.Min((int)(pos / _duration), loops - 1);
        _loopIndex = k;
        _loopTime = pos - k * _duration;
        ApplyAt(k, _loopTime, completes: false);
    }

    /// <summary>Back to the start value, progress cleared; callbacks do not run.</summary>
    internal virtual void Rewind()
    {
        ResetProgress();
        if (_startedUp && !TargetDead) Apply(0f, 0);
    }

    private protected void ResetProgress()
    {
        _loopIndex = 0;
        _loopTime = 0f;
        _complete = false;
    }

    private void ApplyAt(int loopIndex, float loopTime, bool completes)
    {
        if (TargetDead)
        {
            if (_parent == null) _killed = true;
            return;
        }
        if (!_startedUp)
        {
            _startedUp = true;
            Startup();
        }
        if (!_started)
        {
            _started = true;
            Invoke(_onStart, "Tween OnStart");
            if (_killed) return;
        }

        float t = completes || _duration <= 0f ? 1f : loopTime / _duration;
        if (_loopType == LoopType.Yoyo && (loopIndex & 1) == 1) t = 1f - t;
        Apply(EaseCurve.Evaluate(_ease, t), loopIndex);
        Invoke(_onUpdate, "Tween OnUpdate");
        if (_killed) return;

        if (!completes)
        {
            _complete = false;
        }
        else if (!_complete)
        {
            _complete = true;
            Invoke(_onComplete, "Tween OnComplete");
        }
    }

    /// <summary>Reads the start value; runs once, when the tween first plays after its delay.</summary>
    private protected abstract void Startup();

    /// <summary>Writes the value at eased progress <paramref name="eased"/> of loop <paramref name="loopIndex"/>.</summary>
    private protected abstract void Apply(float eased, int loopIndex);

    /// <summary>How far the change is applied: incremental loops add one whole change per finished loop.</summary>
    private protected float Progress(float eased, int loopIndex) =>
        _loopType == LoopType.Incremental ? loopIndex + eased : eased;

    private protected static void Invoke(Action? callback, string step)
    {
        if (callback == null) return;
        try
        {
            callback();
        }
        catch (Exception ex)
        {
            Log.Exception(ex, step);
        }
    }

    /// <summary>A float through a getter and a setter, in the current loop.</summary>
    public static Tween To(Func<float> getter, Action<float> setter, float endValue, float duration) =>
        GameLoop.Current.Tweens.To(getter, setter, endValue, duration);

    public static Tween To(Func<Vector2> getter, Action<Vector2> setter, Vector2 endValue, float duration) =>
        GameLoop.Current.Tweens.To(getter, setter, endValue, duration);

    public static Tween To(Func<Vector3> getter, Action<Vector3> setter, Vector3 endValue, float duration) =>
        GameLoop.Current.Tweens.To(getter, setter, endValue, duration);

    /// <summary>Shakes a vector through a getter and a setter; see <see cref="TweenManager.Shake"/>.</summary>
    public static Tween Shake(Func<Vector3> getter, Action<Vector3> setter, float duration, Vector3 strength,
        int vibrato = 10, float randomness = 90f, bool snapping = false, bool fadeOut = true) =>
        GameLoop.Current.Tweens.Shake(getter, setter, duration, strength, vibrato, randomness, snapping, fadeOut);

    /// <summary>A new empty sequence in the current loop.</summary>
    /// <summary>A kept shake made ahead; see <see cref="TweenManager.KeptShake"/>.</summary>
    public static Tween KeptShake(Func<Vector3> getter, Action<Vector3> setter, float duration, int vibrato,
        float randomness, bool snapping = false, bool fadeOut = true) =>
        GameLoop.Current.Tweens.KeptShake(getter, setter, duration, vibrato, randomness, snapping, fadeOut);

    public static Sequence Sequence() => GameLoop.Current.Tweens.Sequence();

    /// <summary>Kills every tween of the target (completing them first when asked); returns how many.</summary>
    public static int Kill(object target, bool complete = false) => ManagerOf(target).Kill(target, complete);

    public static int Pause(object target) => ManagerOf(target).Pause(target);

    public static int Play(object target) => ManagerOf(target).Play(target);

    public static bool IsTweening(object target) => ManagerOf(target).IsTweening(target);

    /// <summary>The loop a target lives in: a scene object's own loop, else the current one.</summary>
    internal static TweenManager ManagerOf(object? target) => target switch
    {
        Transform t => t.GameObject.Graph.Loop.Tweens,
        Component c when c.GameObject != null => c.GameObject.Graph.Loop.Tweens,
        GameObject g => g.Graph.Loop.Tweens,
        _ => GameLoop.Current.Tweens,
    };
}
