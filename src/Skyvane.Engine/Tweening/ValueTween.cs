using System.Runtime.CompilerServices;
using Microsoft.Xna.Framework;

namespace Skyvane.Engine.Tweening;

/// <summary>A tween of one value read and written through delegates made once at creation.</summary>
internal sealed class ValueTween<T, TMath> : Tween
    where T : struct
    where TMath : struct, ITweenMath<T>
{
    private readonly Func<T> _getter;
    private readonly Action<T> _setter;
    private T _end;
    private T _start;
    private T _change;

    public ValueTween(TweenManager manager, object? target, Func<T> getter, Action<T> setter, T endValue, float duration)
        : base(manager, duration, target, manager.DefaultEase)
    {
        ArgumentNullException.ThrowIfNull(getter);
        ArgumentNullException.ThrowIfNull(setter);
        _getter = getter;
        _setter = setter;
        _end = endValue;
    }

    private protected override bool TryRetarget(Vector3 endValue)
    {
        if (typeof(T) != typeof(Vector3)) return false;
        _end = Unsafe.As<Vector3, T>(ref endValue);
        return true;
    }

    private protected override void Startup()
    {
        _start = _getter();
        _change = _relative ? _end : TMath.Subtract(_end, _start);
    }

    private protected override void Apply(float eased, int loopIndex)
    {
        float p = Progress(eased, loopIndex);
        // The last frame lands exactly on the end value, not on start + change rounded.
        _setter(p == 1f && !_relative ? _end : TMath.Add(_start, TMath.Scale(_change, p)));
    }
}
