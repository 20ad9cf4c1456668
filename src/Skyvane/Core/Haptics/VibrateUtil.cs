using Skyvane.Data;
using Skyvane.Engine.Host;

namespace Skyvane.Core.Haptics;

/// <summary>
/// The game's haptics: the player's vibration switch and a rate limit of one haptic per channel every 0.05 s of
/// scaled game time (a refused haptic is dropped, not queued). Heavy and light-move share channel 2.
/// </summary>
public static class VibrateUtil
{
    private static float _interval = 0.05f;
    private static readonly List<float> _time = new() { 0f, 0f, 0f };

    /// <summary>Plain and boss cube hits.</summary>
    public static void Light()
    {
        if (IsCan(0)) VibrateAndroid.Haptic(VibrateTypes.LightImpact);
    }

    /// <summary>Item, moving and row or column bomb cube hits; the plane dying.</summary>
    public static void Medium()
    {
        if (IsCan(1)) VibrateAndroid.Haptic(VibrateTypes.MediumImpact);
    }

    /// <summary>The game flow, the all-clear bomb, the boss cube, a virus boss dying.</summary>
    public static void Heavy()
    {
        if (IsCan(2)) VibrateAndroid.Haptic(VibrateTypes.HeavyImpact);
    }

    public static void LightDelay()
    {
        if (IsCan(2)) VibrateAndroid.Haptic(VibrateTypes.LightMoveImpact);
    }

    /// <summary>
    /// Whether the channel may vibrate now: the switch is on and 0.05 s of scaled time have passed since its last
    /// haptic (which then becomes now).
    /// </summary>
    public static bool IsCan(int channel)
    {
        if (!GameGlobalData.IsShake || channel < 0 || channel >= _time.Count) return false;
        float now = (float)(GameLoop.CurrentOrNull?.Time.Time ?? 0.0);
        if (now - _time[channel] < _interval) return false;
        _time[channel] = now;
        return true;
    }

    /// <summary>
    /// The device's plain vibration at once, without the rate limit (a merge on the board). It still obeys the
    /// player's switch: with vibration turned off, a merge must not vibrate either.
    /// </summary>
    public static void ShowVibratorNoDelay()
    {
        if (GameGlobalData.IsShake) VibrateAndroid.Vib();
    }

    /// <summary>A vibration of the given milliseconds at once, without the rate limit.</summary>
    public static void ShowVibratorNoDelay(long milliseconds)
    {
        if (GameGlobalData.IsShake) VibrateAndroid.AndroidVibrate(milliseconds);
    }

    /// <summary>A waveform through the host (alternating off and on milliseconds).</summary>
    public static void ShowVibrator(long[] pattern) => VibrateAndroid.Device.Vibrate(pattern, null, -1);

    public static void CancelVibrator() => VibrateAndroid.Device.Cancel();

    /// <summary>Does nothing: the switch is <see cref="GameGlobalData.IsShake"/>.</summary>
    public static void SetIsVibrate(bool flag)
    {
    }

    /// <summary>Back to the launch state: no channel has vibrated yet.</summary>
    internal static void SetDefaults()
    {
        _interval = 0.05f;
        for (int i = 0; i < _time.Count; i++) _time[i] = 0f;
    }
}
