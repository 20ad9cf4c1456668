using Skyvane.Engine.Logging;
using Skyvane.Engine.Render;
using Skyvane.Engine.Scene;
using Skyvane.Engine.UI;

namespace Skyvane.Engine.Effects;

/// <summary>
/// Plays named states of frame clips on its object: sprite frames, a sampler that poses the object, events at
/// frames (heard by <see cref="IAnimationEventReceiver"/> components on the object), a callback when a state's
/// clip first reaches its end, and light transitions: on a trigger, or on to a next state at the end of a clip.
/// The first state added is the default one; an object that was deactivated starts again from it.
/// </summary>
public sealed class FrameAnimator : Component
{
    private readonly Dictionary<string, AnimatorState> _states = new(StringComparer.Ordinal);
    private readonly List<(string Trigger, string Target)> _anyStateTransitions = new();
    private readonly List<string> _triggers = new();
    private AnimatorState? _current;
    private float _time;
    private bool _fresh;
    private bool _completed;
    private bool _restartOnEnable;
    private int _serial;
    private int _lastFrame = -1;
    private Action? _onComplete;
    private SpriteRenderer? _spriteRenderer;
    private Image? _image;
    private bool _targetsFound;

    /// <summary>Speed of every state (0 holds the pose).</summary>
    public float Speed { get; set; } = 1f;

    /// <summary>Real time instead of scaled time.</summary>
    public bool UseUnscaledTime { get; set; }

    public string? DefaultState { get; set; }

    public string? CurrentState => _current?.Name;

    /// <summary>Passes of the current clip so far: 0.5 is half way, 1 the end of the first pass (it grows on past 1).</summary>
    public float NormalizedTime => _current == null ? 0f : _time / _current.Clip.Length;

    /// <summary>Seconds one pass of the current state takes; before the first frame, of the state it starts in.</summary>
    public float StateLength => (_current ?? (DefaultState != null ? _states.GetValueOrDefault(DefaultState) : null))?.Length ?? 0f;

    /// <summary>Frame of the current clip now shown.</summary>
    public int CurrentFrame => _current == null ? 0 : FrameAt(_current.Clip, _time);

    public AnimatorState AddState(string name, AnimationClip clip, float speed = 1f)
    {
        ArgumentNullException.ThrowIfNull(clip);
        var state = new AnimatorState(name, clip, speed);
        _states[name] = state;
        DefaultState ??= name;
        if (_current == null && IsActiveAndEnabled && name == DefaultState) Enter(state, 0f);
        return state;
    }

    public AnimatorState? GetState(string name) => _states.GetValueOrDefault(name);

    public bool HasState(string name) => _states.ContainsKey(name);

    public bool IsInState(string name) => _current != null && _current.Name == name;

    /// <summary>Goes to <paramref name="target"/> from any state when the trigger is set.</summary>
    public void AddAnyStateTransition(string trigger, string target) => _anyStateTransitions.Add((trigger, target));

    /// <summary>Plays a state from the given point (0 start, 1 end of the first pass); an unknown state is logged and ignored.</summary>
    public void Play(string state, float normalizedTime = 0f)
    {
        if (!_states.TryGetValue(state, out var s))
        {
            Log.Error($"Animator state not found: {state} on {GameObject.Name}");
            return;
        }
        Enter(s, Math.Max(0f, normalizedTime) * s.Clip.Length);
    }

    /// <summary>Plays a state from its start; <paramref name="onComplete"/> runs once when its clip first reaches its end.</summary>
    public void Play(string state, Action? onComplete)
    {
        Play(state);
        if (_current != null && _current.Name == state) _onComplete = onComplete;
    }

    /// <summary>Sets a trigger; it stays set until a transition uses it or it is reset.</summary>
    public void SetTrigger(string name)
    {
        if (!_triggers.Contains(name)) _triggers.Add(name);
    }

    public void ResetTrigger(string name) => _triggers.Remove(name);

    private void Enter(AnimatorState state, float time)
    {
        _current = state;
        _time = time;
        _fresh = true;
        _completed = false;
        _onComplete = null;
        _lastFrame = -1;
        _serial++;
        Pose();
    }

    protected override void OnEnable()
    {
        if (!_restartOnEnable) return;
        _restartOnEnable = false;
        _current = null;
        _triggers.Clear();
        if (DefaultState != null && _states.TryGetValue(DefaultState, out var state)) Enter(state, 0f);
    }

    protected override void OnDisable()
    {
        // Switching the animator itself off pauses it; deactivating its object resets it.
        if (!GameObject.ActiveInHierarchy) _restartOnEnable = true;
    }

    protected override void Update()
    {
        if (_current == null)
        {
            if (DefaultState == null || !_states.TryGetValue(DefaultState, out var first)) return;
            Enter(first, 0f);
        }
        if (_triggers.Count > 0) TakeTrigger();
        var time = GameObject.Graph.Loop.Time;
        float dt = (UseUnscaledTime ? time.UnscaledDeltaTime : time.DeltaTime) * Speed * _current!.Speed;
        Advance(MathF.Max(0f, dt));
    }

    private void TakeTrigger()
    {
        var transitions = _current!.TriggerTransitions;
        for (int pass = 0; pass < 2; pass++)
        {
            var list = pass == 0 ? transitions : _anyStateTransitions;
            for (int i = 0; i < list.Count; i++)
            {
                var (trigger, target) = list[i];
                if (!_triggers.Remove(trigger)) continue;
                Play(target);
                return;
            }
        }
    }

    private void Advance(float dt)
    {
        var state = _current!;
        var clip = state.Clip;
        int serial = _serial;
        float from = _time, to = _time + dt;
        bool fresh = _fresh;
        _fresh = false;
        _time = to;
        if (clip.Events.Count > 0)
        {
            RaiseEvents(clip, from, to, fresh, serial);
            if (serial != _serial) return;
        }
        Pose();
        if (_completed || to < clip.Length) return;
        _completed = true;
        var callback = _onComplete;
        _onComplete = null;
        if (callback != null)
        {
            try
            {
                callback();
            }
            catch (Exception ex)
            {
                Log.Exception(ex, $"Animation end of {state.Name} on {GameObject.Name}");
            }
            if (serial != _serial) return;
        }
        if (state.Next != null) Play(state.Next);
    }

    /// <summary>Events whose time lies in (from, to] (from included on a fresh start), pass after pass for a looped clip.</summary>
    private void RaiseEvents(AnimationClip clip, float from, float to, bool fresh, int serial)
    {
        float length = clip.Length;
        int firstPass = clip.Loop ? (int)(from / length) : 0;
        int lastPass = clip.Loop ? Math.Min((int)(to / length), firstPass + 8) : 0;
        var events = clip.Events;
        for (int pass = firstPass; pass <= lastPass; pass++)
        {
            float offset = pass * length;
            for (int i = 0; i < events.Count; i++)
            {
                var e = events[i];
                float t = offset + e.Frame / clip.FrameRate;
                // A looped clip's end is the next pass's start: leave it to that pass.
                if (clip.Loop && e.Frame == clip.FrameCount) continue;
                bool after = fresh ? t >= from : t > from;
                if (!after || t > to) continue;
                Raise(e.Name);
                if (serial != _serial) return;
            }
        }
    }

    private void Raise(string name)
    {
        var comps = GameObject._components;
        for (int i = 0; i < comps.Count; i++)
        {
            if (comps[i] is not IAnimationEventReceiver receiver || !comps[i].IsActiveAndEnabled) continue;
            try
            {
                receiver.OnAnimationEvent(this, name);
            }
            catch (Exception ex)
            {
                Log.Exception(ex, $"Animation event {name} on {GameObject.Name}");
            }
        }
    }

    private static int FrameAt(AnimationClip clip, float time)
    {
        int frame = (int)(time * clip.FrameRate);
        return clip.Loop ? frame % clip.FrameCount : Math.Min(frame, clip.FrameCount - 1);
    }

    private void Pose()
    {
        var clip = _current!.Clip;
        int frame = FrameAt(clip, _time);
        if (frame != _lastFrame && clip.Sprites is { } sprites && frame < sprites.Length && sprites[frame] is { } sprite)
        {
            if (!_targetsFound)
            {
                _targetsFound = true;
                _spriteRenderer = GetComponent<SpriteRenderer>();
                _image = GetComponent<Image>();
            }
            if (_spriteRenderer != null) _spriteRenderer.Sprite = sprite;
            if (_image != null) _image.Sprite = sprite;
        }
        _lastFrame = frame;
        if (clip.Sampler == null) return;
        float length = clip.Length;
        float t = clip.Loop ? _time % length : MathF.Min(_time, length);
        try
        {
            clip.Sampler(GameObject, t, t / length);
        }
        catch (Exception ex)
        {
            Log.Exception(ex, $"Animation {clip.Name} on {GameObject.Name}");
        }
    }

    internal override void CopyStateFrom(Component source, Func<object?, object?> remap)
    {
        var a = (FrameAnimator)source;
        foreach (var s in a._states.Values)
        {
            var copy = AddState(s.Name, s.Clip, s.Speed);
            copy.Next = s.Next;
            copy.TriggerTransitions.AddRange(s.TriggerTransitions);
        }
        _anyStateTransitions.AddRange(a._anyStateTransitions);
        DefaultState = a.DefaultState;
        Speed = a.Speed;
        UseUnscaledTime = a.UseUnscaledTime;
    }
}
