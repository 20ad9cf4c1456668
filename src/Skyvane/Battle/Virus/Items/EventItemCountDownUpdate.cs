namespace Skyvane.Battle.Virus;

/// <summary>Raised on every tick of an item's effect timer with (seconds elapsed, effect length).</summary>
public sealed class EventItemCountDownUpdate
{
    private Action<float, float>? _listeners;

    public void AddListener(Action<float, float> listener) => _listeners += listener;

    public void RemoveListener(Action<float, float> listener) => _listeners -= listener;

    public void RemoveAllListeners() => _listeners = null;

    public void Invoke(float elapsed, float length) => _listeners?.Invoke(elapsed, length);
}
