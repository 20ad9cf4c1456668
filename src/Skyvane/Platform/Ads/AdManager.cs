using Skyvane.Engine.Logging;

namespace Mossgrove;

/// <summary>The single entry through which screens offer rewarded videos.</summary>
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
    private string[] _videoIds = Array.Empty<string>();
    private bool _hasArgs;

    private AdManager()
    {
    }

    /// <summary>The adapter type asked for, −1 before <see cref="CreateSDK"/>.</summary>
    public int AdapterType { get; private set; } = -1;

    /// <summary>Whether an ad action listens for the unit id.</summary>
    public bool HasAction(string id) => _AdAction.ContainsKey(id);

    /// <summary>Takes the account keys of the mediation service (never logged).</summary>
    public void InitSdk(string appKey, string appSecret, string appChannel, string umKey) => _hasArgs = true;

    /// <summary>One new action of <typeparamref name="T"/> listens for every unit id given.</summary>
    public void InitVideo<T>(string[] ids) where T : AdAction, new()
    {
        if (!_hasArgs)
        {
            Log.Error("AdArgs参数为空,请先执行InitSdkID");
            return;
        }
        _videoIds = ids;
        var action = new T();
        foreach (var id in ids)
            if (!_AdAction.TryAdd(id, action)) Log.Error("CreateAdAction is contain:" + id);
    }

    /// <summary>
    /// Starts the network adapter of the type; it reports its start through <paramref name="callback"/>
    /// (success, message). The adapters come with the ad network; until then none starts and no report comes.
    /// </summary>
    public void CreateSDK(int type, Action<bool, string>? callback) => AdapterType = type;
}
