using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;
using Skyvane.Engine.Host;
using Skyvane.Engine.Logging;

namespace Skyvane.Core.Haptics;

/// <summary>
/// The desktop's vibrator: the rumble motors of the first connected gamepad, driven through a waveform in real
/// time. Without a gamepad it does nothing.
/// </summary>
public sealed class GamePadVibrator : IVibrator
{
    // Strength used when a call gives no amplitude.
    private const int DefaultAmplitude = 180;

    // Idle seconds after which the clock is made again, so its float time keeps millisecond precision.
    private const float ClockRenewal = 600f;

    // Reused for one-shots, so a haptic on every hit allocates nothing.
    private readonly long[] _oneShot = new long[2];
    private readonly int[] _oneShotAmplitude = new int[2];
    private readonly Action<float> _tick;
    private readonly Func<bool>? _isConnected;
    private readonly Action<float>? _setMotors;
    private long[] _pattern = Array.Empty<long>();
    private int[]? _amplitudes;
    private int _repeat = -1;
    private float _total;
    // One long real-time timer is the waveform clock; a haptic only notes where on it its waveform began.
    private Timer? _clock;
    private GameLoop? _clockLoop;
    private float _startedAt;
    private bool _playing;
    private float _current = -1f;
    private bool _broken;

    public GamePadVibrator()
    {
        _tick = Tick;
    }

    /// <summary>A vibrator over other motors than the gamepad's (tests).</summary>
    internal GamePadVibrator(Func<bool> isConnected, Action<float> setMotors)
        : this()
    {
        _isConnected = isConnected;
        _setMotors = setMotors;
    }

    public void Vibrate(long milliseconds, int amplitude)
    {
        _oneShot[1] = milliseconds;
        _oneShotAmplitude[1] = amplitude;
        Vibrate(_oneShot, amplitude >= 1 ? _oneShotAmplitude : null, -1);
    }

    public void Vibrate(long[] pattern, int[]? amplitudes, int repeat)
    {
        Cancel();
        if (pattern.Length == 0 || !IsConnected()) return;
        float total = Seconds(pattern, 0, pattern.Length);
        if (total <= 0f) return;
        var clock = Clock();
        if (clock == null) return;
        _pattern = pattern;
        _amplitudes = amplitudes;
        _repeat = repeat >= 0 && repeat < pattern.Length ? repeat : -1;
        _total = total;
        _startedAt = clock.Elapsed;
        _playing = true;
        Apply(0f);
    }

    public void Cancel()
    {
        _playing = false;
        SetMotors(0f);
    }

    /// <summary>The running clock of the current loop, made when there is none or it has run long enough idle.</summary>
    private Timer? Clock()
    {
        var loop = GameLoop.CurrentOrNull;
        if (loop == null) return null;
        if (_clock != null && !_clock.IsDone && _clockLoop == loop && _clock.Elapsed < ClockRenewal) return _clock;
        _clock?.Cancel();
        _clock = loop.Timers.Register(float.MaxValue, null, _tick, useRealTime: true);
        _clockLoop = loop;
        return _clock;
    }

    private void Tick(float elapsed)
    {
        if (!_playing) return;
        float t = elapsed - _startedAt;
        if (_repeat < 0 && t >= _total)
        {
            _playing = false;
            SetMotors(0f);
            return;
        }
        Apply(t);
    }

    /// <summary>Sets the motors to the strength of the waveform entry at this many seconds in.</summary>
    private void Apply(float elapsed) => SetMotors(StrengthAt(_pattern, _amplitudes, _repeat, elapsed));

    /// <summary>
    /// The motor strength (0 to 1) a waveform asks for at <paramref name="t"/> seconds: 0 in its off times and after
    /// its end; with a repeat index, the part from that entry on loops.
    /// </summary>
    internal static float StrengthAt(long[] pattern, int[]? amplitudes, int repeat, float t)
    {
        float total = Seconds(pattern, 0, pattern.Length);
        if (repeat >= 0 && repeat < pattern.Length && t >= total)
        {
            float head = Seconds(pattern, 0, repeat);
            float cycle = total - head;
            t = cycle > 0f ? head + (t - head) % cycle : total;
        }
        float at = 0f;
        for (int i = 0; i < pattern.Length; i++)
        {
            at += Math.Max(0L, pattern[i]) / 1000f;
            if (t >= at) continue;
            // With amplitudes every entry has its own (0 is off); without, odd entries are the on times.
            int amplitude = amplitudes != null ? (i < amplitudes.Length ? amplitudes[i] : 0) : (i % 2 == 1 ? DefaultAmplitude : 0);
            return Math.Clamp(amplitude / 255f, 0f, 1f);
        }
        return 0f;
    }

    private static float Seconds(long[] pattern, int from, int to)
    {
        long ms = 0;
        for (int i = from; i < to; i++) ms += Math.Max(0L, pattern[i]);
        return ms / 1000f;
    }

    private bool IsConnected()
    {
        if (_broken) return false;
        if (_isConnected != null) return _isConnected();
        try
        {
            return GamePad.GetState(PlayerIndex.One).IsConnected;
        }
        catch (Exception ex)
        {
            Broken(ex);
            return false;
        }
    }

    private void SetMotors(float strength)
    {
        if (_broken || strength == _current) return;
        _current = strength;
        if (_setMotors != null)
        {
            _setMotors(strength);
            return;
        }
        try
        {
            GamePad.SetVibration(PlayerIndex.One, strength, strength);
        }
        catch (Exception ex)
        {
            Broken(ex);
        }
    }

    private void Broken(Exception ex)
    {
        _broken = true;
        Log.Warning($"Gamepad rumble is not available: {ex.Message}");
    }
}
