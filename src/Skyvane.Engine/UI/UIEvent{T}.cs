using Skyvane.Engine.Logging;

namespace Skyvane.Engine.UI;

/// <summary>A list of listeners taking a value (a toggle's state, a slider's value), with the rules of <see cref="UIEvent"/>.</summary>
public sealed class UIEvent<T>
{
    private Action<T>[] _listeners = Array.Empty<Action<T>>();

    public int ListenerCount => _listeners.Length;

    public void AddListener(Action<T> listener) => ListenerList.Add(ref _listeners, listener);

    /// <summary>Removes the last registration of the listener.</summary>
    public void RemoveListener(Action<T> listener) => ListenerList.Remove(ref _listeners, listener);

    public void RemoveAllListeners() => _listeners = Array.Empty<Action<T>>();

    public void Invoke(T value)
    {
        var listeners = _listeners;
        for (int i = 0; i < listeners.Length; i++)
        {
            try
            {
                listeners[i](value);
            }
            catch (Exception ex)
            {
                Log.Exception(ex, "Interface event listener");
            }
        }
    }
}
