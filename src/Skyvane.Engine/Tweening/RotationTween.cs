/*
 * Turns a rotation by scaling a change in Euler degrees instead of blending quaternions. The base
 * class calls Startup once before the first Apply; Startup fixes the start and the change per
 * axis, and Apply builds each rotation from those, so errors do not add up from frame to frame.
 */
using Microsoft.Xna.Framework;
using Skyvane.Engine.Maths;

namespace Skyvane.Engine.Tweening;

/// <summary>A rotation tweened as angles in degrees, so turns beyond 360 degrees are kept.</summary>
internal sealed class RotationTween : Tween
{
    private readonly Func<Quaternion> _getter;
    private readonly Action<Quaternion> _setter;
    private readonly Vector3 _end;
    private readonly RotateMode _mode;
    private Quaternion _startRotation;
    private Vector3 _startAngles;
    private Vector3 _change;

    public RotationTween(TweenManager manager, object target, Func<Quaternion> getter, Action<Quaternion> setter,
        Vector3 endAngles, float duration, RotateMode mode)
        : base(manager, duration, target, manager.DefaultEase)
    {
        _getter = getter;
        _setter = setter;
        _end = endAngles;
        _mode = mode;
    }

    private protected override void Startup()
    {
        _startRotation = _getter();
        _startAngles = Euler.FromQuaternion(_startRotation);
        // A relative end is already an amount to turn by, so it is not shortened, even in Fast
        // mode: 270 turns 270 degrees.
        if (_mode == RotateMode.LocalAxisAdd || _relative)
        {
            _change = _end;
            return;
        }
        _change = _end - _startAngles;
        // From 350 to 10 the difference is -340, which wraps to 20, so the turn runs forward
        // through 360.
        if (_mode == RotateMode.Fast)
            _change = new Vector3(ShortWay(_change.X), ShortWay(_change.Y), ShortWay(_change.Z));
    }

    private protected override void Apply(float eased, int loopIndex)
    {
        var turn = _change * Progress(eased, loopIndex);
        // Concatenate applies its first rotation first, which puts the turn about the object's own
        // axes.
        if (_mode == RotateMode.LocalAxisAdd)
            _setter(Quaternion.Concatenate(Euler.ToQuaternion(turn), _startRotation));
        else
            _setter(Euler.ToQuaternion(_startAngles + turn));
    }

    /// <summary>The turn wrapped into [-180, 180]; a half turn keeps its sign, so 180 and -180 turn opposite ways.</summary>
    private static float ShortWay(float degrees)
    {
        // The remainder keeps the sign of the input: -340 stays -340 and becomes 20 below, while
        // 540 gives 180 and is left alone.
        degrees %= 360f;
        if (degrees > 180f) degrees -= 360f;
        else if (degrees < -180f) degrees += 360f;
        return degrees;
    }
}
