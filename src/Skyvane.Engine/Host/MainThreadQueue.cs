using System.Collections.Concurrent;
using Skyvane.Engine.Logging;

namespace Skyvane.Engine.Host;

/// <summary>Callbacks posted from any thread, run on the main thread at the start of the next step.</summary>
public sealed class MainThreadQueue
{
    private readonly ConcurrentQueue<Action> _queue = new();
    private readonly int _ownerThread;

    public MainThreadQueue()
    {
        _ownerThread = Environment.CurrentManagedThreadId;
        OwnerThreadId = _ownerThread;
    }

    internal int OwnerThreadId { get; set; }

    public bool IsMainThread => Environment.CurrentManagedThreadId == OwnerThreadId;

    public int Pending => _queue.Count;

    public void Post(Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        _queue.Enqueue(callback);
    }

    /// <summary>Runs what was queued before this call; callbacks posted while draining wait for the next step.</summary>
    internal void Drain()
    {
        int count = _queue.Count;
        for (int i = 0; i < count && _queue.TryDequeue(out var callback); i++)
        {
            try
            {
                callback();
            }
            catch (Exception ex)
            {
                Log.Exception(ex, "Main-thread callback");
            }
        }
    }
}
