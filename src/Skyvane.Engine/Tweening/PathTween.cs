using Microsoft.Xna.Framework;

namespace Skyvane.Engine.Tweening;

/// <summary>
/// Moves along a Catmull-Rom curve from the start position through the given points, at even speed: the curve is
/// sampled into a polyline once, when the tween begins, and progress is measured along its length.
/// </summary>
internal sealed class PathTween : Tween
{
    private readonly Func<Vector3> _getter;
    private readonly Action<Vector3> _setter;
    private readonly Vector3[] _control;
    private readonly Vector3[] _samples;
    private readonly float[] _lengths;
    private readonly int _samplesPerSegment;

    public PathTween(TweenManager manager, object target, Func<Vector3> getter, Action<Vector3> setter,
        ReadOnlySpan<Vector3> points, float duration, int samplesPerSegment)
        : base(manager, duration, target, manager.DefaultEase)
    {
        _getter = getter;
        _setter = setter;
        _samplesPerSegment = Math.Max(1, samplesPerSegment);
        _control = new Vector3[points.Length + 1];
        points.CopyTo(_control.AsSpan(1));
        int count = PathSampler.SampleCount(points.Length, _samplesPerSegment);
        _samples = new Vector3[count];
        _lengths = new float[count];
    }

    private protected override void Startup()
    {
        _control[0] = _getter();
        PathSampler.Sample(_control, _samplesPerSegment, _samples, _lengths);
    }

    private protected override void Apply(float eased, int loopIndex)
    {
        // Incremental loops carry the whole path's displacement forward once per finished loop.
        int shifts = _loopType == LoopType.Incremental ? loopIndex : 0;
        _setter(PointAt(eased) + (_samples[^1] - _samples[0]) * shifts);
    }

    private Vector3 PointAt(float fraction) => PathSampler.PointAt(_samples, _lengths, fraction);
}
