using System.Collections;
using Skyvane.Engine.Host;
using Skyvane.Engine.Logging;

namespace Skyvane.Engine.Scene;

/// <summary>Steps every live routine once per frame; routines started during the pass begin next frame.</summary>
internal sealed class CoroutineRunner
{
    private readonly List<Coroutine> _running = new();
    private readonly List<Coroutine> _started = new();
    private readonly List<Coroutine> _endOfFrame = new();
    private readonly FrameTime _time;

    public CoroutineRunner(FrameTime time)
    {
        _time = time;
    }

    public int Count => _running.Count + _started.Count;

    /// <summary>Runs the routine's first step at once (up to its first yield); it resumes in later frames.</summary>
    public void Start(Coroutine coroutine)
    {
        coroutine.StartFrame = _time.FrameCount;
        Advance(coroutine);
        // A kept routine restarted before the runner dropped it keeps its place; it waits for the next frame all the same.
        if (coroutine.Finished || coroutine.ListedIn == this) return;
        coroutine.ListedIn = this;
        _started.Add(coroutine);
    }

    /// <summary>Resumes the routines whose wait is over; routines started since the last pass join from the next one.</summary>
    public void Step()
    {
        // Routines started before this frame join now; those started during it wait for the next.
        int frame = _time.FrameCount;
        for (int i = 0; i < _started.Count; i++)
        {
            var c = _started[i];
            if (c.StartFrame >= frame) continue;
            _running.Add(c);
            _started.RemoveAt(i--);
        }
        int count = _running.Count;
        for (int i = 0; i < count; i++)
        {
            var c = _running[i];
            if (c.Finished) continue;
            if (c.StartFrame >= frame) continue;
            if (c.WaitingEndOfFrame) continue;
            if (!IsReady(c)) continue;
            Advance(c);
        }
        _running.RemoveAll(Drop);
        _started.RemoveAll(Drop);
    }

    /// <summary>Resumes the routines that waited for the end of the frame.</summary>
    public void EndOfFrame()
    {
        Collect(_running);
        Collect(_started);
        foreach (var c in _endOfFrame)
        {
            c.WaitingEndOfFrame = false;
            Advance(c);
        }
        _endOfFrame.Clear();
    }

    private void Collect(List<Coroutine> list)
    {
        for (int i = 0; i < list.Count; i++)
        {
            var c = list[i];
            if (!c.Finished && c.WaitingEndOfFrame) _endOfFrame.Add(c);
        }
    }

    private static readonly Predicate<Coroutine> Drop = static c =>
    {
        if (!c.Finished) return false;
        c.ListedIn = null;
        return true;
    };

    private bool IsReady(Coroutine c)
    {
        if (c.WaitCondition != null)
        {
            bool ok;
            try
            {
                ok = c.WaitCondition();
            }
            catch (Exception ex)
            {
                Log.Exception(ex, "Routine wait condition");
                Finish(c);
                return false;
            }
            if (!ok) return false;
            c.WaitCondition = null;
            return true;
        }
        double now = c.WaitRealtime ? _time.UnscaledTime : _time.Time;
        return now >= c.WaitUntilTime;
    }

    private void Advance(Coroutine c)
    {
        var owner = c.Owner;
        if (owner._destroyed || !owner.GameObject.ActiveInHierarchy)
        {
            Finish(c);
            return;
        }
        while (c.Stack.Count > 0)
        {
            var top = c.Stack.Peek();
            bool moved;
            try
            {
                moved = top.MoveNext();
            }
            catch (Exception ex)
            {
                Log.Exception(ex, $"Routine of {owner.GetType().Name}");
                Finish(c);
                return;
            }
            if (c.Finished) return;
            if (!moved)
            {
                c.Stack.Pop();
                continue;
            }
            switch (top.Current)
            {
                case null:
                    c.WaitUntilTime = 0;
                    c.WaitRealtime = false;
                    return;
                case WaitForSeconds w:
                    c.WaitRealtime = false;
                    c.WaitUntilTime = _time.Time + w.Seconds;
                    return;
                case WaitForSecondsRealtime w:
                    c.WaitRealtime = true;
                    c.WaitUntilTime = _time.UnscaledTime + w.Seconds;
                    return;
                case WaitForEndOfFrame:
                    c.WaitingEndOfFrame = true;
                    return;
                case WaitUntil w:
                    c.WaitCondition = w.Condition;
                    return;
                case IEnumerator nested:
                    c.Stack.Push(nested);
                    continue;
                case Coroutine other:
                    c.WaitCondition = UntilFinished(other);
                    return;
                default:
                    c.WaitUntilTime = 0;
                    return;
            }
        }
        Finish(c);
    }

    // Made apart from Advance: a lambda there would capture its pattern variable, and C# makes that closure's object
    // each time Advance runs, whatever the routine yielded.
    private static Func<bool> UntilFinished(Coroutine other) => () => other.Finished;

    private static void Finish(Coroutine c)
    {
        c.Finished = true;
        c.Owner.ForgetCoroutine(c);
    }
}
