/*
 * Exposes the typed side of Fsm to states, while ticking and shutdown stay on FsmBase for
 * FsmManager.
 */
namespace VodozOzuv.Framework.Fsm;

/// <summary>A state machine as its states and its owner see it.</summary>
public interface IFsm<T> where T : class
{
    T owner { get; }

    int fsmStateCount { get; }

    bool isRunning { get; }

    bool isDestroyed { get; }

    FsmState<T>? currentState { get; }

    float currentStateTime { get; }

    /// <summary>
    /// In Fsm an unregistered class is only logged here, whereas the generic overload throws.
    /// </summary>
    void Start(Type stateType);

    void Start<TState>() where TState : FsmState<T>;

    bool HasState<TState>() where TState : FsmState<T>;

    TState? GetState<TState>() where TState : FsmState<T>;

    FsmState<T>? GetState(Type stateType);

    FsmState<T>[] GetAllStates();

    void GetAllStates(List<FsmState<T>> results);

    void FireEvent(object? sender, int eventId);

    void FireEvent(object? sender, int eventId, object? userData);

    /// <summary>
    /// Fsm finds the target before leaving the current state, so a missing one throws with the old
    /// state still running.
    /// </summary>
    void ChangeState<TState>() where TState : FsmState<T>;
}
