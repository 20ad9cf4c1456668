using Skyvane.Data;
using Skyvane.Engine.Logging;
using Skyvane.Platform.Analytics;

namespace Mossgrove;

/// <summary>
/// The single entry through which screens offer rewarded videos. A screen asks <see cref="IsLoad"/> for its unit and
/// placement (showing the "no video" tip on false), then <see cref="ShowVideo"/> with a callback that runs on the
/// main thread with the reward flag when the video closes, and listens for "AD_VIDEO_ONLOAD_NOTICE" to refresh its
/// button. The callback always comes: false when the video could not be shown.
/// </summary>
public sealed class AdManager : Singleton<AdManager>
{
    public const int TYPE_IRON_SOURCE = 0;
    public const int TYPE_PELLAMY_SDK = 1;
    public const int TYPE_TOPON_SDK = 2;

    /// <summary>Passed to the network adapter before it starts.</summary>
    public bool isDebug;

    /// <summary>Test mode: no network, every video granted at once.</summary>
    public bool isTest;

    private readonly Dictionary<string, AdAction> _AdAction = new(StringComparer.Ordinal);
    private AdBase? _advertisement;
    private AdArgs? _adArgs;

    private AdManager()
    {
    }

    /// <summary>The adapter type asked for, −1 before <see cref="CreateSDK"/>.</summary>
    public int AdapterType { get; private set; } = -1;

    /// <summary>The running adapter; none in test mode or before <see cref="CreateSDK"/>.</summary>
    public AdBase? Advertisement => _advertisement;

    public AdArgs? Args => _adArgs;

    /// <summary>Whether an ad action listens for the unit id.</summary>
    public bool HasAction(string id) => _AdAction.ContainsKey(id);

    public AdAction? GetAction(string id) => _AdAction.TryGetValue(id, out var action) ? action : null;

    /// <summary>Takes the account keys of the mediation service (never logged).</summary>
    public void InitSdk(string appKey, string appSecret, string appChannel, string umKey)
    {
        _adArgs ??= new AdArgs();
        _adArgs.Appkey = appKey;
        _adArgs.Appsecret = appSecret;
        _adArgs.Appchannel = appChannel;
        _adArgs.UMKey = umKey;
    }

    /// <summary>One new action of <typeparamref name="T"/> listens for every unit id given.</summary>
    public void InitVideo<T>(string[] ids) where T : AdAction, new()
    {
        if (_adArgs == null)
        {
            Log.Error("AdArgs参数为空,请先执行InitSdkID");
            return;
        }
        _adArgs.VideoIDs = ids;
        _adArgs.VideoEvent = CreateAdAction<T>(ids).Adevent;
    }

    /// <summary>Makes one action and registers it under each id not taken yet; returns it in every case.</summary>
    public AdAction CreateAdAction<T>(string[] ids) where T : AdAction, new()
    {
        var action = new T();
        foreach (string id in ids)
            if (!_AdAction.TryAdd(id, action)) Log.Error("CreateAdAction is contain:" + id);
        return action;
    }

    /// <summary>
    /// Starts the adapter of the type; it reports its start through <paramref name="callback"/> (success, message).
    /// On this machine the local network takes the first slot; an unknown type makes no adapter.
    /// </summary>
    public void CreateSDK(int type, Action<bool, string>? callback)
    {
        AdapterType = type;
        AdBase? adapter = type switch
        {
            TYPE_IRON_SOURCE => new LocalAdSDK(),
            TYPE_PELLAMY_SDK => new PellamySDK(),
            TYPE_TOPON_SDK => new TopOnSDK(null),
            _ => null,
        };
        if (adapter == null) return;
        _advertisement = adapter;
        adapter.SetDebug(isDebug);
        adapter.Init(_adArgs ?? new AdArgs(), callback);
    }

    /// <summary>Puts an adapter in place (tests, or a host that brings its own service).</summary>
    internal void UseAdapter(AdBase adapter, Action<bool, string>? callback)
    {
        _advertisement = adapter;
        adapter.SetDebug(isDebug);
        adapter.Init(_adArgs ?? new AdArgs(), callback);
    }

    /// <summary>Whether a video of the unit can be shown now; a question that reaches the network is counted as fill or no fill.</summary>
    public bool IsLoad(string id, string path)
    {
        if (isDebug)
        {
            Log.Debug("IsLoad isTest:" + isTest);
            Log.Debug("IsLoad InitAd:" + GameGlobalData.InitAd);
            Log.Debug("IsLoad contains " + id + ":" + _AdAction.ContainsKey(id));
        }
        if (isTest) return true;
        if (!GameGlobalData.InitAd) return false;
        if (!_AdAction.ContainsKey(id))
        {
            Log.Error("IsLoad is not contain:" + id + ", path : " + path);
            return false;
        }
        if (_advertisement != null && _advertisement.IsLoad(id))
        {
            AnalyzeManager.Instance.LoadVideoAndFill(path);
            return true;
        }
        AnalyzeManager.Instance.LoadVideoAndNoFill(path);
        return false;
    }

    /// <summary>Shows a video; <paramref name="onComplete"/> is told on the main thread whether it earned its reward.</summary>
    public void ShowVideo(string id, string scene, Action<bool>? onComplete)
    {
        if (isTest)
        {
            onComplete?.Invoke(true);
            return;
        }
        if (_advertisement == null || !_AdAction.ContainsKey(id))
        {
            // Nothing could show it: say so now rather than leave the screen waiting.
            Log.Error("ShowVideo cannot show:" + id + ", path : " + scene);
            onComplete?.Invoke(false);
            return;
        }
        OnComplete(id, onComplete);
        _advertisement.ShowVideo(id, scene);
    }

    /// <summary>
    /// Stores the callback in the unit's action, replacing any earlier one. A replaced callback still waiting is
    /// told false in a later frame: its video will not pay it.
    /// </summary>
    public void OnComplete(string id, Action<bool>? callback)
    {
        if (!_AdAction.TryGetValue(id, out var action)) return;
        var replaced = action.TakeOnComplete();
        action.onComplete = callback;
        if (replaced == null) return;
        var queue = Skyvane.Engine.Host.GameLoop.CurrentOrNull?.MainThread;
        if (queue != null) queue.Post(() => replaced(false));
        else replaced(false);
    }

    /// <summary>Asks the network for the next video of the unit (nothing in test mode).</summary>
    public void LoadVideo(string id)
    {
        if (isTest) return;
        _advertisement?.LoadVideo(id);
    }
}
