namespace Mossgrove;

/// <summary>The calls the second mediation adapter makes on its service; the service reports through the adapter's listener.</summary>
public interface ITopOnService
{
    void LoadToolsPlugins();

    void SetChannel(string channel);

    void SetCustomData(IReadOnlyDictionary<string, string> data);

    void InitSDK(string appId, string appKey, TopOnSDK.InitListener listener);

    void SetLogDebug(bool flag);

    void SetListener(TopOnSDK.UpArpuCallbackListener listener);

    /// <summary>Per-network settings for a unit: network number → its settings as JSON text.</summary>
    void AddSetting(string unitId, IReadOnlyList<KeyValuePair<string, string>> settings);

    void LoadVideoAd(string unitId, IReadOnlyDictionary<string, string> extra);

    bool HasAdReady(string unitId);

    void ShowAd(string unitId, string scene);
}
