/*
 * Runs its listeners synchronously from ItemBase.ProcessTimeOut, ahead of OnTimeOut;
 * ItemBase.Clean drops them, so each use must subscribe again.
 */
namespace Skyvane.Battle.Virus;

/// <summary>Raised when an item's effect ends.</summary>
public sealed class EventItemTimeOut
{
    private Action? _listeners;

    public void AddListener(Action listener) => _listeners += listener;

    public void RemoveListener(Action listener) => _listeners -= listener;

    public void RemoveAllListeners() => _listeners = null;

    public void Invoke() => _listeners?.Invoke();
}
