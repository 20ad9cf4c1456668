/*
 * Lets FsmManager store, tick and shut down machines of different owner classes without knowing
 * their type argument.
 */
namespace VodozOzuv.Framework.Fsm;

/// <summary>Base of every state machine of the bosses.</summary>
public abstract class FsmBase
{
    public abstract Type ownerType { get; }

    public abstract int fsmStateCount { get; }

    public abstract bool isRunning { get; }

    public abstract bool isDestroyed { get; }

    public abstract string? currentStateName { get; }

    public abstract float currentStateTime { get; }

    public abstract void Update(float elapseSeconds, float realElapseSeconds);

    /// <summary>
    /// Fsm leaves the current state before destroying its states; a repeated call does nothing.
    /// </summary>
    public abstract void Shutdown();
}
