using Skyvane.Engine.Logging;

namespace Skyvane.Engine.UI;

/// <summary>
/// A list of listeners called in the order they were added (a button's click). Listeners may add or remove
/// listeners while it runs: the change counts from the next call. A failing listener is logged; the rest still run.
/// </summary>
public sealed class UIEvent
{
    private Action[] _listeners = Array.Empty<Action>();

    public int ListenerCount => _listeners.Length;

    public void AddListener(Action listener) => ListenerList.Add(ref _listeners, listener);

    /// <summary>Removes the last registration of the listener.</summary>
    public void RemoveListener(Action listener) => ListenerList.Remove(ref _listeners, listener);

    public void RemoveAllListeners() => _listeners = Array.Empty<Action>();

    public void Invoke()
    {
        var listeners = _listeners;
        for (int i = 0; i < listeners.Length; i++)
        {
            try
            {
                listeners[i]();
            }
            catch (Exception ex)
            {
                Log.Exception(ex, "Interface event listener");
            }
        }
    }
}
