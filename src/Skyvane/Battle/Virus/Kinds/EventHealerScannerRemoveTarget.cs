using Skyvane.Engine.Scene;

namespace Skyvane.Battle.Virus;

/// <summary>A scanner's event for an object that has left the range.</summary>
public sealed class EventHealerScannerRemoveTarget
{
    private Action<GameObject>? _listeners;

    public void AddListener(Action<GameObject> listener) => _listeners += listener;

    public void RemoveListener(Action<GameObject> listener) => _listeners -= listener;

    public void Invoke(GameObject target) => _listeners?.Invoke(target);
}
