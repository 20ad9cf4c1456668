namespace VodozOzuv.Framework.Fsm;

/// <summary>Base of every state of a boss's machine; the hooks are empty, the destroy hook forgets the event handlers.</summary>
public abstract class FsmState<T> where T : class
{
    private readonly Dictionary<int, FsmEventHandler<T>> m_EventHandlers = new();

    public virtual void OnInit(IFsm<T> fsm)
    {
    }

    public virtual void OnEnter(IFsm<T> fsm)
    {
    }

    public virtual void OnUpdate(IFsm<T> fsm, float elapseSeconds, float realElapseSeconds)
    {
    }

    public virtual void OnLeave(IFsm<T> fsm, bool isShutdown)
    {
    }

    public virtual void OnDestroy(IFsm<T> fsm) => m_EventHandlers.Clear();

    /// <summary>Adds the handler to those of the event id.</summary>
    public void SubscribeEvent(int eventId, FsmEventHandler<T> handler)
    {
        ArgumentNullException.ThrowIfNull(handler);
        m_EventHandlers[eventId] = m_EventHandlers.TryGetValue(eventId, out var handlers) ? handlers + handler : handler;
    }

    /// <summary>Removes the handler from those of the event id; an id never subscribed is ignored.</summary>
    public void UnsubscribeEvent(int eventId, FsmEventHandler<T> handler)
    {
        ArgumentNullException.ThrowIfNull(handler);
        if (!m_EventHandlers.TryGetValue(eventId, out var handlers)) return;
        var left = handlers - handler;
        if (left == null) m_EventHandlers.Remove(eventId);
        else m_EventHandlers[eventId] = left;
    }

    /// <summary>Calls the handlers of the event id, if any.</summary>
    public void OnEvent(IFsm<T> fsm, object? sender, int eventId, object? userData)
    {
        if (m_EventHandlers.TryGetValue(eventId, out var handlers)) handlers(fsm, sender, userData);
    }

    /// <summary>Switches the machine to the state of class <typeparamref name="TState"/>.</summary>
    protected void ChangeState<TState>(IFsm<T> fsm) where TState : FsmState<T> => fsm.ChangeState<TState>();
}
