namespace Skyvane.Core.Haptics;

/// <summary>The device that vibrates: one-shots and waveforms of off and on times in milliseconds.</summary>
public interface IVibrator
{
    /// <summary>Vibrates for the milliseconds at the amplitude (1 to 255; below 1: the device's own strength).</summary>
    void Vibrate(long milliseconds, int amplitude);

    /// <summary>
    /// Plays the waveform: alternating off and on times in milliseconds, starting with off, each on time at its
    /// amplitude (none: the device's own strength); a repeat index of 0 or more loops from that entry until cancelled.
    /// </summary>
    void Vibrate(long[] pattern, int[]? amplitudes, int repeat);

    void Cancel();
}
