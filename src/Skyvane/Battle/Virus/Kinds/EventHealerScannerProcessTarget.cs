namespace Skyvane.Battle.Virus;

/// <summary>A scanner's event raised every frame after its scan.</summary>
public sealed class EventHealerScannerProcessTarget
{
    private Action? _listeners;

    public void AddListener(Action listener) => _listeners += listener;

    public void RemoveListener(Action listener) => _listeners -= listener;

    public void Invoke() => _listeners?.Invoke();
}
