namespace Skyvane.Engine.Tweening;

/// <summary>Fluent options of a tween or a sequence; each returns the same handle with its own type.</summary>
public static class TweenSettings
{
    public static T SetEase<T>(this T tween, Ease ease) where T : Tween
    {
        tween._ease = ease;
        return tween;
    }

    /// <summary>Seconds to wait before the first loop; the start value is read when the wait ends.</summary>
    public static T SetDelay<T>(this T tween, float delay) where T : Tween
    {
        tween._delay = float.IsFinite(delay) && delay > 0f ? delay : 0f;
        return tween;
    }

    /// <summary>Number of loops (-1 or any negative: forever; 0 counts as 1) and how each next loop begins.</summary>
    public static T SetLoops<T>(this T tween, int loops, LoopType loopType = LoopType.Restart) where T : Tween
    {
        tween._loops = loops < 0 ? -1 : Math.Max(loops, 1);
        tween._loopType = loopType;
        return tween;
    }

    /// <summary>The end value is a change added to the start value (rotations: degrees to turn by).</summary>
    public static T SetRelative<T>(this T tween, bool relative = true) where T : Tween
    {
        tween._relative = relative;
        return tween;
    }

    /// <summary>Plays in real time, unaffected by the time scale (it runs while the game is slowed or frozen).</summary>
    public static T SetIgnoreTimeScale<T>(this T tween, bool ignoreTimeScale = true) where T : Tween
    {
        tween._ignoreTimeScale = ignoreTimeScale;
        return tween;
    }

    /// <summary>With auto-kill off a finished tween is kept, so it can be restarted.</summary>
    public static T SetAutoKill<T>(this T tween, bool autoKill = true) where T : Tween
    {
        tween._autoKill = autoKill;
        return tween;
    }

    /// <summary>Files the tween under an object for kill, pause and play by target, and ties it to that object's life.</summary>
    public static T SetTarget<T>(this T tween, object? target) where T : Tween
    {
        tween.LinkTarget(target);
        return tween;
    }

    /// <summary>Runs once, when the tween first plays after its delay.</summary>
    public static T OnStart<T>(this T tween, Action? action) where T : Tween
    {
        tween._onStart = action;
        return tween;
    }

    /// <summary>Runs every frame the tween writes its value.</summary>
    public static T OnUpdate<T>(this T tween, Action? action) where T : Tween
    {
        tween._onUpdate = action;
        return tween;
    }

    /// <summary>Runs when the last loop ends (not when the tween is killed, nor when its target is destroyed).</summary>
    public static T OnComplete<T>(this T tween, Action? action) where T : Tween
    {
        tween._onComplete = action;
        return tween;
    }
}
