using Skyvane.Engine.Logging;
using Skyvane.Platform;

namespace Mossgrove;

/// <summary>
/// The adapter over the first mediation service. It keeps that service's own rules: every unit answers "loaded"
/// (the service decides at show time) and every close counts as rewarded. This machine has no such service; the
/// local network takes its slot (see <see cref="AdManager.CreateSDK"/>).
/// </summary>
public sealed class IronSourceSDK : AdBase
{
    public const string RewardedVideo = "RewardedVideo";

    private readonly IIronSourceService _service;
    private AdArgs _adArgs = new();

    public IronSourceSDK(IIronSourceService service)
    {
        _service = service;
    }

    public override void Init(AdArgs args, Action<bool, string>? callback)
    {
        _adArgs = args;
        var settings = PlatformSettings.Current;
        Log.Debug("AppsFlyerObject Start 初始化");
        _service.StartAttribution(settings.AppsFlyerDevKey, "AppsFlyerTrackerCallbacks");
        Log.Debug("初始化 IronSource SDK");
        _service.ValidateIntegration();
        _service.Init(settings.IronSourceAppKey);
        _service.Subscribe(this);
        callback?.Invoke(true, "");
    }

    public override void LoadVideo(string id)
    {
    }

    public override void ShowVideo(string id, string scene)
    {
        base.ShowVideo(id, scene);
        if (_isDebug) Log.Debug("IronSource ShowVideo");
        if (_service.IsRewardedVideoAvailable())
        {
            _service.ShowRewardedVideo();
            return;
        }
        if (_isDebug) Log.Debug("IronSource: no rewarded video available");
        // The service would stay silent; the screen is answered with no reward instead.
        _adArgs.VideoEvent.OnCloseVideo?.Invoke("", false);
    }

    public override void SetDebug(bool flag) => _isDebug = flag;

    public override bool IsLoad(string id) => true;

    /// <summary>The application went to the background (true) or came back.</summary>
    public void OnApplicationPause(bool paused) => _service.OnApplicationPause(paused);

    public void RewardedVideoAvailabilityChangedEvent(bool available)
    {
        if (available) _adArgs.VideoEvent.OnLoad?.Invoke(RewardedVideo);
        if (_isDebug) Log.Debug("RewardedVideoAvailabilityChangedEvent: " + available);
    }

    public void RewardedVideoAdClosedEvent()
    {
        if (_isDebug) Log.Debug("RewardedVideoAdClosedEvent");
        var ev = _adArgs.VideoEvent;
        ev.OnReward?.Invoke("", "video", 0f);
        ev.OnClose?.Invoke("");
        ev.OnCloseVideo?.Invoke("", true);
    }

    public void RewardedVideoAdShowFailedEvent(int code, string description)
    {
        _adArgs.VideoEvent.OnError?.Invoke(RewardedVideo, description);
        if (_isDebug) Log.Debug("RewardedVideoAdShowFailedEvent: " + code + " " + description);
        // No close follows a failed show: answer the screen with no reward.
        _adArgs.VideoEvent.OnCloseVideo?.Invoke("", false);
    }

    public void RewardedVideoAdRewardedEvent(string rewardName, int amount)
    {
        if (_isDebug) Log.Debug("RewardedVideoAdRewardedEvent: " + amount + " " + rewardName);
    }

    /// <summary>Opened, started, ended, clicked: logged only.</summary>
    public void RewardedVideoAdEvent(string name)
    {
        if (_isDebug) Log.Debug("RewardedVideo " + name);
    }

    /// <summary>Every demand-only event: logged only.</summary>
    public void DemandOnlyEvent(string name, string instanceId)
    {
        if (_isDebug) Log.Debug("DemandOnly " + name + " " + instanceId);
    }
}
