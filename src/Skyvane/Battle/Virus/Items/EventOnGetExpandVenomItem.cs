/*
 * Passes no argument: ItemExpandVenom writes ExpandVenomScaleFactor before each Invoke, so
 * listeners read 1.5 or 1 there. Its instance is static, so listeners stay until removed.
 */
namespace Skyvane.Battle.Virus;

/// <summary>Raised when the expand item starts and ends.</summary>
public sealed class EventOnGetExpandVenomItem
{
    private Action? _listeners;

    public void AddListener(Action listener) => _listeners += listener;

    public void RemoveListener(Action listener) => _listeners -= listener;

    public void RemoveAllListeners() => _listeners = null;

    public int ListenerCount => _listeners?.GetInvocationList().Length ?? 0;

    public void Invoke() => _listeners?.Invoke();
}
