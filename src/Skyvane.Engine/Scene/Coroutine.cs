using System.Collections;

namespace Skyvane.Engine.Scene;

/// <summary>A running routine of a component; stop it with <see cref="Component.StopCoroutine"/>.</summary>
public sealed class Coroutine
{
    internal readonly Stack<IEnumerator> Stack = new();

    internal Coroutine(Component owner, IEnumerator routine)
    {
        Owner = owner;
        Stack.Push(routine);
    }

    public Component Owner { get; }

    public bool Finished { get; internal set; }

    /// <summary>The runner that holds it in one of its lists (a stopped routine stays there until that runner's next pass).</summary>
    internal CoroutineRunner? ListedIn;

    /// <summary>Clears the stack and the waits and takes <paramref name="routine"/> as the routine to run.</summary>
    internal void Rewind(IEnumerator routine)
    {
        Stack.Clear();
        Stack.Push(routine);
        Finished = false;
        WaitUntilTime = 0;
        WaitRealtime = false;
        WaitingEndOfFrame = false;
        WaitCondition = null;
    }

    /// <summary>Frame during which the routine was started; it first resumes on a later frame.</summary>
    internal int StartFrame;

    /// <summary>Scaled or real time at which the current wait ends.</summary>
    internal double WaitUntilTime;
    internal bool WaitRealtime;
    internal bool WaitingEndOfFrame;
    internal Func<bool>? WaitCondition;
}

/// <summary>Waits the given seconds of scaled time (stops while the time scale is 0).</summary>
public sealed class WaitForSeconds
{
    public WaitForSeconds(float seconds) => Seconds = seconds;

    public float Seconds { get; set; }
}

/// <summary>Waits the given seconds of real time.</summary>
public sealed class WaitForSecondsRealtime
{
    public WaitForSecondsRealtime(float seconds) => Seconds = seconds;

    public float Seconds { get; set; }
}

/// <summary>Resumes at the end of this frame, after the late updates.</summary>
public sealed class WaitForEndOfFrame
{
    public static readonly WaitForEndOfFrame Instance = new();
}

/// <summary>Resumes on the first frame the condition holds.</summary>
public sealed class WaitUntil
{
    public WaitUntil(Func<bool> condition) => Condition = condition;

    public Func<bool> Condition { get; }
}
