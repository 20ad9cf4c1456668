namespace Skyvane.Battle.Virus;

/// <summary>Raised when the expand item starts and ends.</summary>
public sealed class EventOnGetExpandVenomItem
{
    private Action? _listeners;

    public void AddListener(Action listener) => _listeners += listener;

    public void RemoveListener(Action listener) => _listeners -= listener;

    public void Invoke() => _listeners?.Invoke();
}
