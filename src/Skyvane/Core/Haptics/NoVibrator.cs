/*
 * Accepts vibration calls and does nothing with them, so callers can hold this device instead of a
 * null.
 */
namespace Skyvane.Core.Haptics;

/// <summary>A device without a vibrator (headless runs).</summary>
public sealed class NoVibrator : IVibrator
{
    public static readonly NoVibrator Instance = new();

    public void Vibrate(long milliseconds, int amplitude)
    {
    }

    public void Vibrate(long[] pattern, int[]? amplitudes, int repeat)
    {
    }

    public void Cancel()
    {
    }
}
