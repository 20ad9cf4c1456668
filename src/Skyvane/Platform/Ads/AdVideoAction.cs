using Skyvane.Engine.Host;

namespace Mossgrove;

/// <summary>
/// The rewarded-video listener, shared by both video units. Networks may report from any thread: everything it does
/// in answer runs on the main thread, in the order reported.
/// </summary>
public sealed class AdVideoAction : AdAction
{
    /// <summary>The pending reload after an error, or none.</summary>
    public Timer? requestLoadTimer;

    private readonly MainThreadQueue? _mainThread;

    public AdVideoAction()
    {
        _reloadTime = 15f;
        _mainThread = GameLoop.CurrentOrNull?.MainThread;
        _event = new AdEventListen
        {
            OnLoad = OnLoad,
            OnClick = OnClick,
            OnShow = OnShow,
            OnClose = OnClose,
            OnCloseVideo = OnCloseVideo,
            OnError = OnError,
            OnReward = OnReward,
        };
    }

    public override void OnLoad(string id) => Post(() => ApplicationFacade.Instance.SendNotification("AD_VIDEO_ONLOAD_NOTICE", id));

    public override void OnCloseVideo(string id, bool isReward)
    {
        // Taken now, not when the step runs: a later show cannot slip its callback under this close.
        var callback = TakeOnComplete();
        Post(() =>
        {
            if (callback != null)
            {
                callback(isReward);
                ApplicationFacade.Instance.SendNotification("Video_Close", new object[] { id, isReward });
            }
            AdManager.Instance.LoadVideo(id);
        });
    }

    public override void OnReward(string id, string type, float amount)
    {
    }

    public override void OnError(string id, string message) => Post(() =>
    {
        requestLoadTimer?.Cancel();
        requestLoadTimer = Timer.Register(_reloadTime, () =>
        {
            requestLoadTimer = null;
            AdManager.Instance.LoadVideo(id);
        });
    });

    private void Post(Action step)
    {
        var queue = _mainThread ?? GameLoop.CurrentOrNull?.MainThread;
        if (queue != null) queue.Post(step);
        else step();
    }
}
