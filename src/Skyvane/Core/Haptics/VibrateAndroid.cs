using System.Globalization;

namespace Skyvane.Core.Haptics;

/// <summary>
/// The device vibrator: one-shots of a duration and an amplitude and waveform patterns, choosing the call by the
/// platform's API level (below 26 the vibrator takes no amplitudes). On the desktop the device is a gamepad's
/// rumble (see <see cref="Device"/>), and the API level is read from the operating system's version text.
/// </summary>
public static class VibrateAndroid
{
    /// <summary>The first API level whose vibrator takes amplitudes.</summary>
    public const int AmplitudeApiLevel = 26;

    /// <summary>Milliseconds of the device's plain vibration.</summary>
    public const long DefaultDuration = 400;

    public static long LightDuration = 15;
    public static long MediumDuration = 30;
    public static long HeavyDuration = 300;
    public static int LightAmplitude = 255;
    public static int MediumAmplitude = 255;
    public static int HeavyAmplitude = 255;
    public static string HuaWei = "huawei";
    public static int DefaultAmplitude;

    private static int _sdkVersion = -1;
    private static long[] _successPattern = Array.Empty<long>();
    private static int[] _successPatternAmplitude = Array.Empty<int>();
    private static long[] _warningPattern = Array.Empty<long>();
    private static int[] _warningPatternAmplitude = Array.Empty<int>();
    private static long[] _failurePattern = Array.Empty<long>();
    private static int[] _failurePatternAmplitude = Array.Empty<int>();

    static VibrateAndroid()
    {
        SetDefaults();
    }

    /// <summary>What vibrates: nothing until the window sets the gamepad; tests put a recorder here.</summary>
    public static IVibrator Device { get; set; } = NoVibrator.Instance;

    /// <summary>The operating system's version text the API level is read from.</summary>
    public static string OperatingSystemText { get; set; } = Environment.OSVersion.VersionString;

    public static IReadOnlyList<long> SuccessPattern => _successPattern;

    public static IReadOnlyList<long> WarningPattern => _warningPattern;

    public static IReadOnlyList<long> FailurePattern => _failurePattern;

    public static void Haptic(VibrateTypes type)
    {
        switch (type)
        {
            case VibrateTypes.Selection:
            case VibrateTypes.LightImpact:
            case VibrateTypes.LightMoveImpact:
                AndroidVibrate(LightDuration, LightAmplitude);
                break;
            case VibrateTypes.MediumImpact:
                AndroidVibrate(MediumDuration, MediumAmplitude);
                break;
            case VibrateTypes.HeavyImpact:
                AndroidVibrate(HeavyDuration, HeavyAmplitude);
                break;
            case VibrateTypes.Success:
                AndroidVibrate(_successPattern, _successPatternAmplitude, -1);
                break;
            case VibrateTypes.Warning:
                AndroidVibrate(_warningPattern, _warningPatternAmplitude, -1);
                break;
            case VibrateTypes.Failure:
                AndroidVibrate(_failurePattern, _failurePatternAmplitude, -1);
                break;
        }
    }

    /// <summary>A one-shot; below the amplitude API level the amplitude is left to the device.</summary>
    public static void AndroidVibrate(long milliseconds, int amplitude)
    {
        if (AndroidSDKVersion() >= AmplitudeApiLevel) Device.Vibrate(milliseconds, amplitude);
        else Device.Vibrate(milliseconds, -1);
    }

    public static void AndroidVibrate(long[] pattern, int[] amplitudes, int repeat)
    {
        if (AndroidSDKVersion() >= AmplitudeApiLevel) Device.Vibrate(pattern, amplitudes, repeat);
        else Device.Vibrate(pattern, null, repeat);
    }

    public static void AndroidVibrate(long milliseconds) => Device.Vibrate(milliseconds, -1);

    public static void AndroidVibrate(long[] pattern, int repeat) => Device.Vibrate(pattern, null, repeat);

    /// <summary>
    /// The API level: the three characters after the first "-" of the version text ("API-29" gives 29), read
    /// once. A text without one (a desktop system) counts as a current level, since the gamepad takes amplitudes.
    /// </summary>
    public static int AndroidSDKVersion()
    {
        if (_sdkVersion < 0) _sdkVersion = ParseApiLevel(OperatingSystemText) ?? AmplitudeApiLevel;
        return _sdkVersion;
    }

    /// <summary>The number in the three characters after the first "-", or none.</summary>
    public static int? ParseApiLevel(string? text)
    {
        if (string.IsNullOrEmpty(text)) return null;
        int dash = text.IndexOf('-');
        if (dash < 0) return null;
        string digits = text.Substring(dash + 1, Math.Min(3, text.Length - dash - 1)).Trim();
        int end = 0;
        while (end < digits.Length && char.IsAsciiDigit(digits[end])) end++;
        return end > 0 && int.TryParse(digits.AsSpan(0, end), NumberStyles.None, CultureInfo.InvariantCulture, out int level) ? level : null;
    }

    public static void AndroidCancelVibrations() => Device.Cancel();

    public static void Vibrate() => Device.Vibrate(MediumDuration, -1);

    /// <summary>The device's plain vibration.</summary>
    public static void Vib() => Device.Vibrate(DefaultDuration, -1);

    /// <summary>Back to the launch values (no vibrator, the API level unread) with the patterns rebuilt from them.</summary>
    internal static void SetDefaults()
    {
        LightDuration = 15;
        MediumDuration = 30;
        HeavyDuration = 300;
        LightAmplitude = MediumAmplitude = HeavyAmplitude = 255;
        DefaultAmplitude = 0;
        _sdkVersion = -1;
        Device = NoVibrator.Instance;
        OperatingSystemText = Environment.OSVersion.VersionString;
        _successPattern = new[] { 0, LightDuration, LightDuration, HeavyDuration };
        _successPatternAmplitude = new[] { 0, LightAmplitude, 0, HeavyAmplitude };
        _warningPattern = new[] { 0, HeavyDuration, LightDuration, MediumDuration };
        _warningPatternAmplitude = new[] { 0, HeavyAmplitude, 0, MediumAmplitude };
        _failurePattern = new[] { 0, MediumDuration, LightDuration, MediumDuration, LightDuration, HeavyDuration, LightDuration, LightDuration };
        _failurePatternAmplitude = new[] { 0, MediumAmplitude, 0, MediumAmplitude, 0, HeavyAmplitude, 0, LightAmplitude };
    }
}
