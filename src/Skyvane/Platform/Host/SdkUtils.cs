using System.Diagnostics;
using System.Reflection;
using Skyvane.Data;
using Skyvane.Engine.Host;
using Skyvane.Engine.Logging;
using Skyvane.Platform.Analytics;

namespace Skyvane.Platform.Host;

/// <summary>
/// The game's door to the host application: its flags, build information, sharing, vibration and closing. On this
/// machine there is no host activity: flags come from the settings, build information from the program itself,
/// and sharing shows a small dialog with the game's link.
/// </summary>
public sealed class SdkUtils : Singleton<SdkUtils>
{
    public const string ShareText = "Tap to play!!";

    private string _gaidTemp = "";

    private SdkUtils()
    {
    }

    /// <summary>The host's current activity; none on the desktop.</summary>
    public IHostActivity? CurrentActivity { get; set; }

    /// <summary>Sharing is offered only while the game has a link to share.</summary>
    public static bool CanShare => !string.IsNullOrEmpty(GameGlobalData.GARDE_URL);

    // Answers taken from the settings (the host's flags) and from built-in values.
    public static string[] GetAdParam() => new[] { "", "", "", "", "" };

    /// <summary>Whether the ads run in test mode (every video granted at once).</summary>
    public static bool GetAdTest() => PlatformSettings.Current.AdTest;

    public static bool GetAdDebug() => PlatformSettings.Current.AdDebug;

    public static bool GetUmTest() => PlatformSettings.Current.UmTest;

    public static bool GetUmDebug() => PlatformSettings.Current.UmDebug;

    public static bool IsABTestKey(string key, string value) => true;

    public static string GetABTestKey(string key) => "1";

    public static string GetBuildBrand() => "";

    public string GetGaID() => _gaidTemp;

    public static void GoToAppStoreReview()
    {
    }

    public static void CheckUpdateVersionUtil()
    {
    }

    /// <summary>Flag 0: one vibration of the device's default pattern; any other flag does nothing.</summary>
    public static void Shake(int flag)
    {
        if (flag == 0) VibrateAndroid.Vib();
    }

    /// <summary>Starts a share of the link; the answer comes back as "ShareSuc" or "ShareFail" to the receiver.</summary>
    public void ShareFaceBook(string url, ShareType type)
    {
        if (string.IsNullOrEmpty(url))
        {
            Log.Warning("Share: no link is configured; nothing to share");
            return;
        }
        CallbackHandler.CurShareType = type;
        if (!CallbackHandler.ShareDic.ContainsKey(type)) CallbackHandler.ShareDic[type] = type.ToString();
        AnalyzeManager.Instance.ShareEvent("ClickShare", CallbackHandler.ShareDic[type]);
        if (CurrentActivity != null)
        {
            CurrentActivity.Call("startShareFB", ShareText, url);
            return;
        }
        var layer = UIViewManager.Instance.GetLayerTran(GameGlobalData.LAYER_UI_130);
        if (layer != null) ShareDialog.Open(layer, ShareText, url);
    }

    public void ShareMessenger(string title, string context, string param, string url) =>
        CurrentActivity?.Call("startShareMessenger", title, context, param, url);

    /// <summary>Megabytes the game's process holds.</summary>
    public float GetMemory() =>
        CurrentActivity?.Call<float>("getMemory") ?? Process.GetCurrentProcess().WorkingSet64 / (1024f * 1024f);

    /// <summary>Ends the application: on the desktop through the window's close request (which saves and quits).</summary>
    public void CloseGame()
    {
        if (CurrentActivity != null)
        {
            CurrentActivity.Call("closeGame");
            return;
        }
        GameLoop.CurrentOrNull?.RequestClose();
    }

    public string GetVersion() => CurrentActivity?.Call<string>("getVersion") ?? BuildVersion();

    public string GetVersionCode() => CurrentActivity?.Call<string>("getBuildId") ?? BuildId();

    public string GetPackName() => CurrentActivity?.Call<string>("getPackName") ?? ProductName();

    public string[] GetAdParamAndroid() => CurrentActivity?.Call<string[]>("getAdParam") ?? GetAdParam();

    public bool GetIsAdDebug() => CurrentActivity?.Call<bool>("getIsAdDebug") ?? GetAdDebug();

    public bool GetAdTestAndroid() => CurrentActivity?.Call<bool>("getIsAdTest") ?? GetAdTest();

    public bool GetUmTestAndroid() => CurrentActivity?.Call<bool>("getIsUmTest") ?? GetUmTest();

    public bool GetUmDebugAndroid() => CurrentActivity?.Call<bool>("getIsUmDebug") ?? GetUmDebug();

    public bool IsABTestAndroid(string key, string value) => CurrentActivity?.Call<bool>("isABTestKey", key, value) ?? IsABTestKey(key, value);

    public string GetABTestAndroid(string key) => CurrentActivity?.Call<string>("getABTestValue", key) ?? GetABTestKey(key);

    public void AdjustTrackEvent(string name) => CurrentActivity?.Call("adjustEvent", name);

    public void AdjustTrackEventParam(string name, string[] keys, string[] values) => CurrentActivity?.Call("adjustEventParam", name, keys, values);

    /// <summary>The program's product name.</summary>
    public static string ProductName() =>
        typeof(SdkUtils).Assembly.GetCustomAttribute<AssemblyProductAttribute>()?.Product ?? typeof(SdkUtils).Assembly.GetName().Name ?? "Skyvane";

    /// <summary>The program's version text, without build metadata.</summary>
    public static string BuildVersion()
    {
        var assembly = typeof(SdkUtils).Assembly;
        string? text = assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion;
        if (string.IsNullOrEmpty(text)) return assembly.GetName().Version?.ToString() ?? "0";
        int plus = text.IndexOf('+');
        return plus >= 0 ? text[..plus] : text;
    }

    /// <summary>The build number: the file version's last part.</summary>
    public static string BuildId()
    {
        var version = typeof(SdkUtils).Assembly.GetName().Version;
        return version == null ? "0" : Math.Max(0, version.Revision).ToString(System.Globalization.CultureInfo.InvariantCulture);
    }
}
