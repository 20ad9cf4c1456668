namespace Skyvane.Engine.UI;

/// <summary>
/// Copy-on-write listener arrays: a call walks the array it started with, so adding or removing during the call
/// changes only the next one.
/// </summary>
internal static class ListenerList
{
    public static void Add<TDelegate>(ref TDelegate[] listeners, TDelegate listener) where TDelegate : Delegate
    {
        ArgumentNullException.ThrowIfNull(listener);
        var next = new TDelegate[listeners.Length + 1];
        listeners.CopyTo(next, 0);
        next[^1] = listener;
        listeners = next;
    }

    /// <summary>Removes the last registration of the listener.</summary>
    public static void Remove<TDelegate>(ref TDelegate[] listeners, TDelegate listener) where TDelegate : Delegate
    {
        int at = Array.LastIndexOf(listeners, listener);
        if (at < 0) return;
        var next = new TDelegate[listeners.Length - 1];
        Array.Copy(listeners, 0, next, 0, at);
        Array.Copy(listeners, at + 1, next, at, listeners.Length - at - 1);
        listeners = next;
    }
}
