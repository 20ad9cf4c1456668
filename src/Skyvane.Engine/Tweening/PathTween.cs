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
        int count = points.Length * _samplesPerSegment + 1;
        _samples = new Vector3[count];
        _lengths = new float[count];
    }

    private protected override void Startup()
    {
        _control[0] = _getter();
        int segments = _control.Length - 1;
        int n = 0;
        _samples[n++] = _control[0];
        for (int s = 0; s < segments; s++)
        {
            var p0 = _control[Math.Max(s - 1, 0)];
            var p1 = _control[s];
            var p2 = _control[s + 1];
            var p3 = _control[Math.Min(s + 2, segments)];
            for (int k = 1; k <= _samplesPerSegment; k++)
                _samples[n++] = Vector3.CatmullRom(p0, p1, p2, p3, k / (float)_samplesPerSegment);
        }
        _lengths[0] = 0f;
        for (int i = 1; i < _samples.Length; i++)
            _lengths[i] = _lengths[i - 1] + Vector3.Distance(_samples[i - 1], _samples[i]);
    }

    private protected override void Apply(float eased, int loopIndex)
    {
        // Incremental loops carry the whole path's displacement forward once per finished loop.
        int shifts = _loopType == LoopType.Incremental ? loopIndex : 0;
        _setter(PointAt(eased) + (_samples[^1] - _samples[0]) * shifts);
    }

    private Vector3 PointAt(float fraction)
    {
        float total = _lengths[^1];
        if (total <= 0f || _samples.Length == 1) return _samples[^1];
        if (fraction <= 0f) return _samples[0];
        if (fraction >= 1f) return _samples[^1];
        float distance = fraction * total;
        int index = Array.BinarySearch(_lengths, distance);
        if (index >= 0) return _samples[index];
        int hi = ~index;
        int lo = hi - 1;
        float span = _lengths[hi] - _lengths[lo];
        float t = span > 0f ? (distance - _lengths[lo]) / span : 0f;
        return Vector3.Lerp(_samples[lo], _samples[hi], t);
    }
}
