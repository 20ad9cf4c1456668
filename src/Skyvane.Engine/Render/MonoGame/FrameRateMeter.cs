using System.Diagnostics;
using System.Globalization;

namespace Skyvane.Engine.Render.MonoGame;

/// <summary>
/// The window's frames: when each was drawn and how long its steps and its drawing took, kept in arrays made once
/// (past their size only the count goes on), for the line the window logs when it closes. The later half of the
/// frames is given apart, as it leaves out the loading screen. The drawing's time is what the game spends issuing
/// it; the time from frame to frame also holds the driver's work at the buffer swap.
/// </summary>
public sealed class FrameRateMeter
{
    private readonly long[] _drawnAt;
    private readonly float[] _stepMs;
    private readonly float[] _drawMs;
    private readonly float[] _sorted;
    private float _pendingStepMs;
    private int _kept;

    /// <param name="capacity">Frames whose figures are kept (ten minutes at 60 frames a second by default).</param>
    public FrameRateMeter(int capacity = 36000)
    {
        _drawnAt = new long[capacity];
        _stepMs = new float[capacity];
        _drawMs = new float[capacity];
        _sorted = new float[capacity];
    }

    /// <summary>Frames drawn so far.</summary>
    public int Frames { get; private set; }

    /// <summary>A loop step took <paramref name="ms"/>; the steps before a draw count towards that frame.</summary>
    public void Stepped(double ms) => _pendingStepMs += (float)ms;

    /// <summary>A frame was drawn, finishing at <paramref name="timestamp"/> (<see cref="Stopwatch"/> ticks), its drawing having taken <paramref name="ms"/>.</summary>
    public void Drawn(long timestamp, double ms)
    {
        Frames++;
        if (_kept < _drawnAt.Length)
        {
            _drawnAt[_kept] = timestamp;
            _stepMs[_kept] = _pendingStepMs;
            _drawMs[_kept] = (float)ms;
            _kept++;
        }
        _pendingStepMs = 0f;
    }

    /// <summary>The frame rate and frame times of the whole run and of its later half; only the count before four frames.</summary>
    public string Report()
    {
        if (_kept < 4) return $"Window frames: {Frames} drawn";
        int half = _kept / 2;
        return string.Create(CultureInfo.InvariantCulture,
            $"Window frames: {Frames} drawn, {Rate(0, _kept - 1):F1} fps; later half ({_kept - half} frames): {Rate(half, _kept - 1):F1} fps, " +
            $"frame to frame median {Interval(half, 0.5):F2} ms / p95 {Interval(half, 0.95):F2} ms, " +
            $"step median {Percentile(_stepMs, half, 0.5):F2} ms / p95 {Percentile(_stepMs, half, 0.95):F2} ms, " +
            $"draw median {Percentile(_drawMs, half, 0.5):F2} ms / p95 {Percentile(_drawMs, half, 0.95):F2} ms");
    }

    // Frames per second between the frames drawn at first and last.
    private double Rate(int first, int last)
    {
        double seconds = (_drawnAt[last] - _drawnAt[first]) / (double)Stopwatch.Frequency;
        return seconds > 0 ? (last - first) / seconds : 0;
    }

    // The time from one frame's end to the next one's, at the share q of the kept frames after 'from'.
    private double Interval(int from, double q)
    {
        int n = _kept - from - 1;
        for (int i = 0; i < n; i++) _sorted[i] = (float)((_drawnAt[from + i + 1] - _drawnAt[from + i]) * 1000.0 / Stopwatch.Frequency);
        Array.Sort(_sorted, 0, n);
        return _sorted[Math.Min(n - 1, (int)(n * q))];
    }

    // The share q of the kept frames from 'from' on lie at or below the value given.
    private float Percentile(float[] values, int from, double q)
    {
        int n = _kept - from;
        Array.Copy(values, from, _sorted, 0, n);
        Array.Sort(_sorted, 0, n);
        return _sorted[Math.Min(n - 1, (int)(n * q))];
    }
}
