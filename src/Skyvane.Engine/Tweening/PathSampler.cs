using Microsoft.Xna.Framework;

namespace Skyvane.Engine.Tweening;

/// <summary>
/// A Catmull-Rom curve through control points, sampled into a polyline with the length along it, and the point a
/// share of the way along that length: the even-speed path that path moves follow.
/// </summary>
public static class PathSampler
{
    /// <summary>Samples needed for <paramref name="segments"/> segments (the first control point included).</summary>
    public static int SampleCount(int segments, int samplesPerSegment) => segments * samplesPerSegment + 1;

    /// <summary>
    /// Fills <paramref name="samples"/> and <paramref name="lengths"/> (each <see cref="SampleCount"/> long) from
    /// <paramref name="control"/>: the start point, then one point per segment end.
    /// </summary>
    public static void Sample(ReadOnlySpan<Vector3> control, int samplesPerSegment, Span<Vector3> samples, Span<float> lengths)
    {
        int segments = control.Length - 1;
        int n = 0;
        samples[n++] = control[0];
        for (int s = 0; s < segments; s++)
        {
            var p0 = control[Math.Max(s - 1, 0)];
            var p1 = control[s];
            var p2 = control[s + 1];
            var p3 = control[Math.Min(s + 2, segments)];
            for (int k = 1; k <= samplesPerSegment; k++)
                samples[n++] = Vector3.CatmullRom(p0, p1, p2, p3, k / (float)samplesPerSegment);
        }
        lengths[0] = 0f;
        for (int i = 1; i < n; i++) lengths[i] = lengths[i - 1] + Vector3.Distance(samples[i - 1], samples[i]);
    }

    /// <summary>The point <paramref name="fraction"/> of the way along the sampled polyline, by length.</summary>
    public static Vector3 PointAt(ReadOnlySpan<Vector3> samples, ReadOnlySpan<float> lengths, float fraction)
    {
        float total = lengths[^1];
        if (total <= 0f || samples.Length == 1) return samples[^1];
        if (fraction <= 0f) return samples[0];
        if (fraction >= 1f) return samples[^1];
        float distance = fraction * total;
        int index = lengths.BinarySearch(distance);
        if (index >= 0) return samples[index];
        int hi = ~index;
        int lo = hi - 1;
        float span = lengths[hi] - lengths[lo];
        float t = span > 0f ? (distance - lengths[lo]) / span : 0f;
        return Vector3.Lerp(samples[lo], samples[hi], t);
    }
}
