/*
 * Plays off and on times on the gamepad's motors by registering a real-time timer whose updates
 * look up the strength for the elapsed time. Pattern, amplitudes and repeat index are shared
 * fields, so one waveform plays at a time. An exception from the gamepad turns rumble off for the
 * rest of the object's life.
 */
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;
using Skyvane.Engine.Host;
using Skyvane.Engine.Logging;

namespace Skyvane.Core;

/// <summary>
/// The desktop's vibrator: the rumble motors of the first connected gamepad, driven through a waveform in real
/// time. Without a gamepad it does nothing.
/// </summary>
public sealed class GamePadVibrator : IVibrator
{
    // Strength used when a call gives no amplitude.
    private const int DefaultAmplitude = 180;

    private long[] _pattern = Array.Empty<long>();
    private int[]? _amplitudes;
    private int _repeat = -1;
    private Timer? _timer;
    /// <summary>
    /// Lies outside the 0 to 1 range, so the first SetMotors call is not skipped as unchanged.
    /// </summary>
    private float _current = -1f;
    private bool _broken;

    /// <summary>
    /// The leading 0 ms off time puts the duration at index 1, an on entry.
    /// </summary>
    public void Vibrate(long milliseconds, int amplitude) => Vibrate(new[] { 0L, milliseconds }, new[] { 0, amplitude }, -1);

    public void Vibrate(long[] pattern, int[]? amplitudes, int repeat)
    {
        // Comes before the checks, so even an empty pattern stops the waveform in play.
        Cancel();
        if (pattern.Length == 0 || !IsConnected()) return;
        _pattern = pattern;
        _amplitudes = amplitudes;
        _repeat = repeat >= 0 && repeat < pattern.Length ? repeat : -1;
        float total = Seconds(0, pattern.Length);
        var loop = GameLoop.CurrentOrNull;
        if (loop == null || total <= 0f) return;
        Apply(0f);
        // A repeating waveform gets a practically endless timer and runs until Cancel.
        _timer = loop.Timers.Register(_repeat >= 0 ? float.MaxValue : total, Finish, Apply, useRealTime: true);
    }

    public void Cancel()
    {
        _timer?.Cancel();
        _timer = null;
        SetMotors(0f);
    }

    private void Finish()
    {
        _timer = null;
        SetMotors(0f);
    }

    /// <summary>Sets the motors to the strength of the waveform entry at this many seconds in.</summary>
    private void Apply(float elapsed)
    {
        float t = elapsed;
        float total = Seconds(0, _pattern.Length);
        if (_repeat >= 0 && t >= total)
        {
            float head = Seconds(0, _repeat);
            float cycle = total - head;
            // With {0, 100, 50, 200} and repeat 2, head is 0.1 and cycle 0.25, so 0.45 s maps to
            // 0.2 s, inside the last entry. An empty cycle maps to the end, where strength is 0.
            t = cycle > 0f ? head + (t - head) % cycle : total;
        }
        float strength = 0f;
        float at = 0f;
        for (int i = 0; i < _pattern.Length; i++)
        {
            at += _pattern[i] / 1000f;
            // Strictly less, so an entry of 0 ms is passed over at once.
            if (t < at)
            {
                // Odd entries are the on times.
                if (i % 2 == 1)
                {
                    int amplitude = _amplitudes != null && i < _amplitudes.Length ? _amplitudes[i] : DefaultAmplitude;
                    // An on time with amplitude 0 therefore still rumbles, at 180 / 255, about
                    // 0.71.
                    if (amplitude < 1) amplitude = DefaultAmplitude;
                    strength = Math.Clamp(amplitude / 255f, 0f, 1f);
                }
                break;
            }
        }
        SetMotors(strength);
    }

    private float Seconds(int from, int to)
    {
        long ms = 0;
        for (int i = from; i < to; i++) ms += Math.Max(0L, _pattern[i]);
        return ms / 1000f;
    }

    private bool IsConnected()
    {
        if (_broken) return false;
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
        // Timer updates within one entry give the same strength, so the gamepad is called only on
        // a change.
        if (_broken || strength == _current) return;
        _current = strength;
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
