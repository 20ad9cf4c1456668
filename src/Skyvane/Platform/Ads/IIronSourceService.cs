namespace Mossgrove;

/// <summary>The calls the first mediation adapter makes on its service and on the attribution service started with it.</summary>
public interface IIronSourceService
{
    void StartAttribution(string devKey, string callbackObjectName);

    void ValidateIntegration();

    void Init(string appKey);

    /// <summary>Subscribes the adapter's handlers to the rewarded-video events, plain and demand-only.</summary>
    void Subscribe(IronSourceSDK adapter);

    bool IsRewardedVideoAvailable();

    void ShowRewardedVideo();

    void OnApplicationPause(bool paused);
}
