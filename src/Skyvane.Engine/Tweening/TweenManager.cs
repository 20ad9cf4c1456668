using Microsoft.Xna.Framework;
using Skyvane.Engine.Host;
using Skyvane.Engine.Logging;

namespace Skyvane.Engine.Tweening;

/// <summary>
/// The running tweens of one game loop, stepped once per frame after the timers. A tween made at any moment first
/// plays in the next step; finished and killed tweens are dropped after the walk. Nothing is allocated per frame.
/// </summary>
public sealed class TweenManager
{
    private readonly List<Tween> _active = new();
    private readonly List<Tween> _pending = new();

    internal TweenManager(GameLoop loop)
    {
        Loop = loop;
    }

    internal GameLoop Loop { get; }

    /// <summary>Shakes draw from their own source, so an effect never shifts the game's random sequence.</summary>
    internal Random EffectRandom { get; } = new(0x5EED);

    /// <summary>The curve of every new tween until it is given another (sequences and shakes are linear).</summary>
    public Ease DefaultEase { get; set; } = Ease.OutQuad;

    /// <summary>Tweens alive at the top level (not killed, not inside a sequence).</summary>
    public int Count
    {
        get
        {
            int n = 0;
            for (int i = 0; i < _active.Count; i++)
                if (IsLive(_active[i])) n++;
            for (int i = 0; i < _pending.Count; i++)
                if (IsLive(_pending[i])) n++;
            return n;
        }
    }

    public Tween To(Func<float> getter, Action<float> setter, float endValue, float duration) =>
        new ValueTween<float, FloatMath>(this, null, getter, setter, endValue, duration);

    public Tween To(Func<Vector2> getter, Action<Vector2> setter, Vector2 endValue, float duration) =>
        new ValueTween<Vector2, Vector2Math>(this, null, getter, setter, endValue, duration);

    public Tween To(Func<Vector3> getter, Action<Vector3> setter, Vector3 endValue, float duration) =>
        new ValueTween<Vector3, Vector3Math>(this, null, getter, setter, endValue, duration);

    /// <summary>
    /// Shakes a vector around the value it has when the shake begins and returns it there at the end:
    /// <paramref name="vibrato"/> shakes per second, each turned back from the last by half a turn plus or minus
    /// <paramref name="randomness"/> degrees, up to <paramref name="strength"/> on each axis, fading out when asked;
    /// <paramref name="snapping"/> rounds the values to whole numbers.
    /// </summary>
    public Tween Shake(Func<Vector3> getter, Action<Vector3> setter, float duration, Vector3 strength,
        int vibrato = 10, float randomness = 90f, bool snapping = false, bool fadeOut = true) =>
        new ShakeTween(this, null, getter, setter, duration, strength, vibrato, randomness, snapping, fadeOut);

    /// <summary>
    /// A shake made ahead and kept (no auto-kill): finished before it has played, nothing written and no offsets
    /// drawn. <see cref="Tween.Reshake"/> then <see cref="Tween.Restart"/> play it as a shake made at that moment.
    /// </summary>
    public Tween KeptShake(Func<Vector3> getter, Action<Vector3> setter, float duration, int vibrato, float randomness,
        bool snapping, bool fadeOut)
    {
        var shake = new ShakeTween(this, null, getter, setter, duration, Vector3.Zero, vibrato, randomness, snapping, fadeOut, roll: false);
        shake._autoKill = false;
        shake.Park();
        return shake;
    }

    public Sequence Sequence() => new(this);

    /// <summary>Kills every top-level tween of the target, completing each first when asked; returns how many.</summary>
    public int Kill(object target, bool complete = false)
    {
        ArgumentNullException.ThrowIfNull(target);
        return KillIn(_active, target, complete) + KillIn(_pending, target, complete);
    }

    public int KillAll(bool complete = false) => KillIn(_active, null, complete) + KillIn(_pending, null, complete);

    public int Pause(object target)
    {
        ArgumentNullException.ThrowIfNull(target);
        return SetPlaying(_active, target, false) + SetPlaying(_pending, target, false);
    }

    public int Play(object target)
    {
        ArgumentNullException.ThrowIfNull(target);
        return SetPlaying(_active, target, true) + SetPlaying(_pending, target, true);
    }

    public bool IsTweening(object target)
    {
        ArgumentNullException.ThrowIfNull(target);
        return Contains(_active, target) || Contains(_pending, target);
    }

    internal void Add(Tween tween) => _pending.Add(tween);

    internal void Step()
    {
        for (int i = 0; i < _pending.Count; i++)
            if (IsLive(_pending[i])) _active.Add(_pending[i]);
        _pending.Clear();

        float scaled = Loop.Time.DeltaTime;
        float unscaled = Loop.Time.UnscaledDeltaTime;
        int count = _active.Count;
        for (int i = 0; i < count; i++)
        {
            var tween = _active[i];
            if (!IsLive(tween)) continue;
            if (tween.TargetDead)
            {
                tween.KillQuietly();
                continue;
            }
            if (!tween.IsPlayingRaw) continue;
            try
            {
                tween.Advance(tween._ignoreTimeScale ? unscaled : scaled);
            }
            catch (Exception ex)
            {
                Log.Exception(ex, "Tween");
                tween.KillQuietly();
            }
        }

        int kept = 0;
        for (int i = 0; i < _active.Count; i++)
        {
            var tween = _active[i];
            if (IsLive(tween)) _active[kept++] = tween;
        }
        _active.RemoveRange(kept, _active.Count - kept);
    }

    private static bool IsLive(Tween tween) => !tween.IsKilled && !tween.IsNested;

    private static int KillIn(List<Tween> list, object? target, bool complete)
    {
        int n = 0;
        // Completion callbacks may start new tweens; those land in the pending list past this count.
        int count = list.Count;
        for (int i = 0; i < count; i++)
        {
            var tween = list[i];
            if (!IsLive(tween) || (target != null && !ReferenceEquals(tween.Target, target))) continue;
            tween.Kill(complete);
            n++;
        }
        return n;
    }

    private static int SetPlaying(List<Tween> list, object target, bool playing)
    {
        int n = 0;
        for (int i = 0; i < list.Count; i++)
        {
            var tween = list[i];
            if (!IsLive(tween) || !ReferenceEquals(tween.Target, target)) continue;
            if (playing) tween.Play();
            else tween.Pause();
            n++;
        }
        return n;
    }

    private static bool Contains(List<Tween> list, object target)
    {
        for (int i = 0; i < list.Count; i++)
            if (IsLive(list[i]) && ReferenceEquals(list[i].Target, target)) return true;
        return false;
    }
}
