using Skyvane.Core.Utilities;
using Skyvane.Engine.Logging;

namespace VodozOzuv.Framework.Fsm;

/// <summary>
/// A machine of states of one owner, keyed by their full class names. It runs once started; the time in state
/// counts the scaled time since the last change and starts again from 0 on every change.
/// </summary>
public sealed class Fsm<T> : FsmBase, IFsm<T> where T : class
{
    private readonly T _owner;
    private readonly Dictionary<string, FsmState<T>> _states = new(StringComparer.Ordinal);
    private FsmState<T>? _currentState;
    private float _currentStateTime;
    private bool _isDestroyed;

    /// <summary>Adds the states in order (two of one class fail as a duplicate key), each initialised as it is added.</summary>
    public Fsm(T owner, params FsmState<T>[] states)
    {
        ArgumentNullException.ThrowIfNull(owner);
        ArgumentNullException.ThrowIfNull(states);
        _owner = owner;
        foreach (var state in states)
        {
            ArgumentNullException.ThrowIfNull(state);
            _states.Add(FullName(state.GetType()), state);
            state.OnInit(this);
        }
    }

    public T owner => _owner;

    public override Type ownerType => typeof(T);

    public override int fsmStateCount => _states.Count;

    public override bool isRunning => _currentState != null;

    public override bool isDestroyed => _isDestroyed;

    public FsmState<T>? currentState => _currentState;

    public override string? currentStateName => _currentState == null ? null : FullName(_currentState.GetType());

    public override float currentStateTime => _currentStateTime;

    /// <summary>Starts in the state of the class; a class without a state is logged and the machine stays idle.</summary>
    public void Start(Type stateType)
    {
        var state = GetState(stateType);
        if (state == null)
        {
            Log.Error($"FSM State Start is null: {FullName(stateType)}");
            return;
        }
        Enter(state);
    }

    public void Start<TState>() where TState : FsmState<T> => Enter(Require<TState>());

    public bool HasState<TState>() where TState : FsmState<T> => _states.ContainsKey(TypeFullName<TState>.Value);

    public TState? GetState<TState>() where TState : FsmState<T> =>
        _states.TryGetValue(TypeFullName<TState>.Value, out var state) ? (TState)state : null;

    public FsmState<T>? GetState(Type stateType) =>
        stateType != null && _states.TryGetValue(FullName(stateType), out var state) ? state : null;

    public FsmState<T>[] GetAllStates()
    {
        var all = new FsmState<T>[_states.Count];
        _states.Values.CopyTo(all, 0);
        return all;
    }

    public void GetAllStates(List<FsmState<T>> results)
    {
        ArgumentNullException.ThrowIfNull(results);
        results.Clear();
        results.AddRange(_states.Values);
    }

    /// <summary>Leaves the current state and enters the state of class <typeparamref name="TState"/>, the same one included.</summary>
    public void ChangeState<TState>() where TState : FsmState<T>
    {
        if (_currentState == null) throw new InvalidOperationException("FSM is not running: " + FullName(typeof(T)));
        var next = Require<TState>();
        _currentState.OnLeave(this, false);
        Enter(next);
    }

    public void FireEvent(object? sender, int eventId) => FireEvent(sender, eventId, null);

    public void FireEvent(object? sender, int eventId, object? userData)
    {
        if (_currentState == null) throw new InvalidOperationException("FSM is not running: " + FullName(typeof(T)));
        _currentState.OnEvent(this, sender, eventId, userData);
    }

    public override void Update(float elapseSeconds, float realElapseSeconds)
    {
        if (_currentState == null) return;
        _currentStateTime += elapseSeconds;
        _currentState.OnUpdate(this, elapseSeconds, realElapseSeconds);
    }

    public override void Shutdown()
    {
        if (_isDestroyed) return;
        _currentState?.OnLeave(this, true);
        _currentState = null;
        _currentStateTime = 0f;
        foreach (var state in _states.Values) state.OnDestroy(this);
        _states.Clear();
        _isDestroyed = true;
    }

    private void Enter(FsmState<T> state)
    {
        _currentStateTime = 0f;
        _currentState = state;
        state.OnEnter(this);
    }

    private TState Require<TState>() where TState : FsmState<T> =>
        GetState<TState>() ?? throw new InvalidOperationException("FSM has no state " + FullName(typeof(TState)));

    private static string FullName(Type type) => type.FullName ?? type.Name;
}
