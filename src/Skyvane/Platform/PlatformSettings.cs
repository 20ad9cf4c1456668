using System.Text.Json;
using Skyvane.Data;
using Skyvane.Engine.Logging;

namespace Skyvane.Platform;

/// <summary>
/// The deployment's account values, addresses and host flags, read from the optional "settings.json" in the data
/// folder; every value left out keeps its built-in default. Keys and secrets are never logged.
/// </summary>
public sealed class PlatformSettings
{
    public const string FileName = "settings.json";

    private static readonly JsonSerializerOptions Json = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        PropertyNameCaseInsensitive = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };

    /// <summary>The settings of this run; built-in values until <see cref="Load"/> found a file.</summary>
    public static PlatformSettings Current { get; set; } = new();

    // Mediation account (app id, app key, channel) and the first analytics service's app key.
    public string AdAppKey { get; init; } = "a7e1c09f3b8d42";
    public string AdSecret { get; init; } = "9e1f7a3c5b0d2e8f6a4c1b7d3e5f0a92";
    public string AdChannel { get; init; } = "releaseAndoird";
    public string UmengKey { get; init; } = "6c2e91b4f0a7d3e58b1c4f02";

    /// <summary>The two rewarded-video units.</summary>
    public string AdVideo { get; init; } = "b3f9e1c07a28d6";
    public string AdVideo2 { get; init; } = "b8e07fa1c93d4b";

    public string IronSourceAppKey { get; init; } = "7b3c15ae";
    public string AppsFlyerDevKey { get; init; } = "kPqT7mWnRy2LbVsHc4JdEf";
    public string FlurryApiKey { get; init; } = "QW3RTLMN8PBV2CKJH7ZA";

    /// <summary>Base address of the report server ("http://host:8102"); empty: reports are not sent.</summary>
    public string ReportUrl { get; init; } = "";

    /// <summary>The game's page in the store, shared and opened by the rating prompt; empty: no link offered.</summary>
    public string StoreUrl { get; init; } = "";

    // The host's flags.
    public bool AdTest { get; init; }
    public bool AdDebug { get; init; } = true;
    public bool UmTest { get; init; } = true;
    public bool UmDebug { get; init; } = true;

    /// <summary>Local ad network: the share of loads that find no video (0 to 1).</summary>
    public float AdNoFillRate { get; init; }

    /// <summary>Local ad network: seconds a unit takes to fill.</summary>
    public float AdFillSeconds { get; init; } = 2f;

    /// <summary>Local ad network: the length of a video in seconds.</summary>
    public float AdVideoSeconds { get; init; } = 5f;

    /// <summary>Reads the file when it exists; a file that cannot be read is reported and the built-in values used.</summary>
    public static PlatformSettings Load(string path)
    {
        if (!File.Exists(path)) return new PlatformSettings();
        try
        {
            var read = JsonSerializer.Deserialize<PlatformSettings>(File.ReadAllText(path), Json);
            if (read == null)
            {
                Log.Warning($"Settings file {path} is empty; built-in values used.");
                return new PlatformSettings();
            }
            Log.Debug($"Settings read from {path}");
            return read.Checked();
        }
        catch (JsonException ex)
        {
            // The exception's own text can quote the value it choked on: give only where.
            Log.Warning($"Settings file {path} is not valid (at {ex.Path}, line {ex.LineNumber + 1}); built-in values used.");
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Settings file {path} could not be read: {ex.GetType().Name}; built-in values used.");
        }
        return new PlatformSettings();
    }

    /// <summary>Copies the account values into the global state, where start-up and the ad layer read them.</summary>
    public void Apply()
    {
        GameGlobalData.AD_APPKEY = AdAppKey;
        GameGlobalData.AD_SECRET = AdSecret;
        GameGlobalData.AD_CHANNEL = AdChannel;
        GameGlobalData.AD_UMENKEY = UmengKey;
        GameGlobalData.AD_VEDIO = AdVideo;
        GameGlobalData.AD_VEDIO2 = AdVideo2;
        GameGlobalData.GARDE_URL = StoreUrl;
    }

    // Texts missing from the file stay texts; numbers out of range come back to sensible ones.
    private PlatformSettings Checked()
    {
        var defaults = new PlatformSettings();
        float rate = float.IsFinite(AdNoFillRate) ? Math.Clamp(AdNoFillRate, 0f, 1f) : 0f;
        float fill = float.IsFinite(AdFillSeconds) && AdFillSeconds >= 0f ? AdFillSeconds : defaults.AdFillSeconds;
        float video = float.IsFinite(AdVideoSeconds) && AdVideoSeconds > 0f ? AdVideoSeconds : defaults.AdVideoSeconds;
        return new PlatformSettings
        {
            AdAppKey = AdAppKey ?? defaults.AdAppKey,
            AdSecret = AdSecret ?? defaults.AdSecret,
            AdChannel = AdChannel ?? defaults.AdChannel,
            UmengKey = UmengKey ?? defaults.UmengKey,
            AdVideo = string.IsNullOrEmpty(AdVideo) ? defaults.AdVideo : AdVideo,
            AdVideo2 = string.IsNullOrEmpty(AdVideo2) ? defaults.AdVideo2 : AdVideo2,
            IronSourceAppKey = IronSourceAppKey ?? defaults.IronSourceAppKey,
            AppsFlyerDevKey = AppsFlyerDevKey ?? defaults.AppsFlyerDevKey,
            FlurryApiKey = FlurryApiKey ?? defaults.FlurryApiKey,
            ReportUrl = ReportUrl?.Trim() ?? "",
            StoreUrl = StoreUrl?.Trim() ?? "",
            AdTest = AdTest,
            AdDebug = AdDebug,
            UmTest = UmTest,
            UmDebug = UmDebug,
            AdNoFillRate = rate,
            AdFillSeconds = fill,
            AdVideoSeconds = video,
        };
    }
}
