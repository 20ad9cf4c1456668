/*
 * Connects the game's rewarded-video calls to an ITopOnService and carries the service's reports
 * back to the handlers in AdArgs.VideoEvent. Init must come first: it stores the arguments and
 * starts the service, whose start report records the unit ids and loads each one. IsLoad and
 * ShowVideo then fall back from one unit to the other by the same rule. Reports return through the
 * shared static listener, whose delegates lead to the protected On methods here.
 */
using Skyvane.Data;
using Skyvane.Engine.Logging;

namespace Mossgrove;

/// <summary>
/// The adapter over the second mediation service. Both rewarded units are loaded at start; a request for a unit with
/// nothing ready is served (or answered) by the other unit. Without its service it reports a failed start.
/// </summary>
public class TopOnSDK : AdBase
{
    /// <summary>The one rewarded-video listener, made by the first load.</summary>
    public static UpArpuCallbackListener? callbackListener;

    /// <summary>Settings per network number, in this order; given for the first unit loaded only.</summary>
    public static readonly IReadOnlyList<KeyValuePair<string, string>> LocalSettings = new KeyValuePair<string, string>[]
    {
        new("2", "{}"), new("6", "{}"), new("5", "{}"), new("4", "{}"), new("3", "{}"),
        new("7", "{}"), new("9", "{}"), new("10", "{}"), new("11", "{}"), new("12", "{}"),
        new("13", "{\"orientation\":1,\"isSoundEnable\":true,\"isBackButtonImmediatelyEnable\":false}"),
        new("14", "{\"enableConfirmationDialog\":false,\"enableResultsDialog\":false}"),
        new("15", "{\"requirePermission\":true,\"orientation\":1,\"supportDeepLink\":true,\"rewardName\":\"金币\",\"rewardCount\":1}"),
    };

    private static readonly Dictionary<string, string> LoadExtra = new()
    {
        ["age"] = "22",
        ["sex"] = "lady",
        ["rv"] = "1",
    };

    /// <summary>
    /// Filled when the start report arrives, not when Init is called; until then IsLoad answers
    /// false for every id.
    /// </summary>
    public readonly List<string> VideoIdList = new();

    protected readonly ITopOnService? _service;
    /// <summary>
    /// This empty instance keeps the field non-null if a video is requested before Init stores the
    /// caller's arguments.
    /// </summary>
    protected AdArgs _adArgs = new();

    public TopOnSDK(ITopOnService? service)
    {
        _service = service;
    }

    public override void Init(AdArgs args, Action<bool, string>? callback)
    {
        // Stored before the service is touched, because the handlers below read it and a failed
        // start is reported before Init returns.
        _adArgs = args;
        var listener = new InitListener
        {
            InitCallback = (success, message) =>
            {
                // Runs for a failed start as well as a successful one. The ids are recorded before
                // the loads and before the caller is told, so a callback that asks IsLoad at once
                // finds them known.
                VideoIdList.AddRange(args.VideoIDs);
                foreach (string id in args.VideoIDs) LoadVideo(id);
                callback?.Invoke(success, message);
            },
        };
        if (_service == null)
        {
            // Takes the same path as a real failure: the ids are recorded, each LoadVideo returns
            // at once, and the caller's callback gets false.
            listener.OnInitFail("the service is not available on this machine");
            return;
        }
        _service.LoadToolsPlugins();
        _service.SetChannel("releaseAndoird");
        _service.SetCustomData(new Dictionary<string, string> { ["DesktopGL"] = "test_data" });
        // Last of the start calls, since its report begins the loading and the channel and custom
        // data should be in place by then.
        _service.InitSDK(args.Appkey, args.Appsecret, listener);
    }

    public override void LoadVideo(string unitId)
    {
        if (_service == null) return;
        // The field is static, so registration and settings happen once until ResetListener clears
        // it, however many units are loaded. The delegates stay bound to the adapter that made the
        // listener.
        if (callbackListener == null)
        {
            callbackListener = new UpArpuCallbackListener
            {
                OnLoad = OnLoad,
                OnRewardCallBack = OnReward,
                OnClose = OnClose,
                OnCloseVideo = OnCloseVideo,
                OnErrorCallBack = OnError,
                OnPlayFailCallBack = OnPlayFailed,
            };
            // Registered before LoadVideoAd below, so the result of the very first load has
            // somewhere to go.
            _service.SetListener(callbackListener);
            _service.AddSetting(unitId, LocalSettings);
        }
        _service.LoadVideoAd(unitId, LoadExtra);
    }

    public override void ShowVideo(string id, string scene)
    {
        base.ShowVideo(id, scene);
        if (_service == null)
        {
            // Called directly rather than through the listener, which LoadVideo does not create
            // when there is no service. The waiting screen still gets its error and its close.
            OnPlayFailed(id, "the service is not available on this machine");
            return;
        }
        // Swaps units when the requested one has nothing ready: a request for AD_VEDIO then plays
        // AD_VEDIO2, and a request for AD_VEDIO2 plays AD_VEDIO. The other unit goes to ShowAd
        // without a readiness check of its own.
        string unit = _service.HasAdReady(id) ? id : OtherUnit(id);
        _service.ShowAd(unit, scene);
    }

    public override void SetDebug(bool flag) => _service?.SetLogDebug(flag);

    /// <summary>
    /// Asking has a side effect: a known unit with nothing ready starts loading again, and the
    /// answer then comes from the other unit. For example, with AD_VEDIO empty and AD_VEDIO2 ready,
    /// IsLoad(AD_VEDIO) requests a load of AD_VEDIO and returns true, which matches what ShowVideo
    /// would play.
    /// </summary>
    public override bool IsLoad(string id)
    {
        if (_service == null || !VideoIdList.Contains(id)) return false;
        string unit = id;
        if (!_service.HasAdReady(id))
        {
            LoadVideo(id);
            unit = OtherUnit(id);
        }
        return _service.HasAdReady(unit);
    }

    /// <summary>The other rewarded unit: the second for the first, the first for anything else.</summary>
    public static string OtherUnit(string id) => id == GameGlobalData.AD_VEDIO ? GameGlobalData.AD_VEDIO2 : GameGlobalData.AD_VEDIO;

    /// <summary>Forgets the listener of an ended run (tests).</summary>
    internal static void ResetListener() => callbackListener = null;

    protected void OnLoad(string unitId) => _adArgs.VideoEvent.OnLoad?.Invoke(unitId);

    /// <summary>
    /// The listener supplies just the unit id, so the other two arguments are constants and say
    /// nothing about the reward's size.
    /// </summary>
    protected void OnReward(string unitId) => _adArgs.VideoEvent.OnReward?.Invoke(unitId, "video", 0f);

    protected void OnClose(string unitId) => _adArgs.VideoEvent.OnClose?.Invoke(unitId);

    protected void OnCloseVideo(string unitId, bool isReward) => _adArgs.VideoEvent.OnCloseVideo?.Invoke(unitId, isReward);

    protected void OnError(string unitId, string message) => _adArgs.VideoEvent.OnError?.Invoke(unitId, message);

    // A video that could not be played answers its screen with no reward, as a skipped one would.
    protected void OnPlayFailed(string unitId, string message)
    {
        // The error handler runs before the close handler, so a failed play reaches both.
        OnError(unitId, message);
        OnCloseVideo(unitId, false);
    }

    /// <summary>The service's start report.</summary>
    public sealed class InitListener
    {
        public Action<bool, string>? InitCallback;

        public void OnInitSuccess()
        {
            Log.Debug("Developer Develop callback SDK initSuccess");
            InitCallback?.Invoke(true, "");
        }

        public void OnInitFail(string message)
        {
            Log.Warning("Developer callback SDK initFail:" + message);
            // The reason stays in the log; the callback receives an empty text with false.
            InitCallback?.Invoke(false, "");
        }
    }

    /// <summary>The service's rewarded-video listener; it may be called from any thread.</summary>
    public sealed class UpArpuCallbackListener
    {
        public bool _isCallBackDebug;

        /// <summary>
        /// Each report runs its delegate directly, on whatever thread the service called from, so
        /// handlers must not assume the game's thread.
        /// </summary>
        public Action<string>? OnLoad;
        public Action<string>? OnRewardCallBack;
        public Action<string>? OnClose;
        public Action<string, bool>? OnCloseVideo;
        public Action<string, string>? OnErrorCallBack;

        /// <summary>Set by the adapter: a failed play answers the screen (see <see cref="OnPlayFailed"/>).</summary>
        internal Action<string, string>? OnPlayFailCallBack;

        public void OnRewardedVideoAdLoaded(string unitId)
        {
            Debug("loaded", unitId);
            OnLoad?.Invoke(unitId);
        }

        public void OnRewardedVideoAdLoadFail(string unitId, string code, string message)
        {
            Debug("load failed " + code, unitId);
            OnErrorCallBack?.Invoke(unitId, message);
        }

        public void OnRewardedVideoAdPlayFail(string unitId, string code, string message)
        {
            Debug("play failed " + code, unitId);
            // With the adapter's delegate set, a failed play gives an error and an unrewarded
            // close; a listener built without it reports the error alone.
            if (OnPlayFailCallBack != null) OnPlayFailCallBack(unitId, message);
            else OnErrorCallBack?.Invoke(unitId, message);
        }

        public void OnRewardedVideoAdPlayClosed(string unitId, bool isReward)
        {
            Debug("closed " + isReward, unitId);
            OnCloseVideo?.Invoke(unitId, isReward);
        }

        public void OnReward(string unitId)
        {
            Debug("reward", unitId);
            OnRewardCallBack?.Invoke(unitId);
        }

        /// <summary>
        /// Start, end and click change no state; they are traced while _isCallBackDebug is set.
        /// </summary>
        public void OnRewardedVideoAdPlayStart(string unitId) => Debug("play start", unitId);

        public void OnRewardedVideoAdPlayEnd(string unitId) => Debug("play end", unitId);

        public void OnRewardedVideoAdPlayClicked(string unitId) => Debug("clicked", unitId);

        private void Debug(string what, string unitId)
        {
            if (_isCallBackDebug) Log.Debug("rewarded video " + what + ": " + unitId);
        }
    }
}
