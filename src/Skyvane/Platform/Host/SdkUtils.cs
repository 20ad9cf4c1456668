
namespace Skyvane.Platform.Host;

/// <summary>The game's door to the host application: its flags, build information, sharing and vibration.</summary>
public sealed class SdkUtils : Singleton<SdkUtils>
{
    private SdkUtils()
    {
    }

    /// <summary>Whether the ads run in test mode (every video granted at once).</summary>
    public static bool GetAdTest() => false;

    public static bool GetAdDebug() => true;

    public static bool GetUmDebug() => true;

    /// <summary>Flag 0: one vibration of the device's default pattern; any other flag does nothing.</summary>
    public static void Shake(int flag)
    {
        if (flag == 0) VibrateAndroid.Vib();
    }
}
