/*
 * Simulates rewarded videos by moving each unit through a small state cycle: a load request makes
 * it Loading, a real-time timer makes it Ready or Empty again, showing makes it Showing, and
 * closing the overlay returns it to Empty. ShowAd hands the overlay a callback into Finish, which
 * reports the outcome. The steps share _units as their record, and one overlay at most is open
 * across all units. SetListener must come before the first load or show, because events without a
 * listener are dropped.
 */
using Skyvane.Data;
using Skyvane.Engine.Logging;
using Skyvane.Platform;

namespace Mossgrove;

/// <summary>
/// A simulated rewarded-video service. A unit fills a short while after it is asked (or finds no fill, at the
/// settings' rate); a shown video is a full-screen overlay with a real-time countdown, a skip button that closes it
/// without reward and a close button, once it has run, that closes it with the reward. Everything runs on the main thread.
/// </summary>
public sealed class LocalAdNetwork : ITopOnService
{
    public const string NoFillCode = "1001";
    public const string NotReadyCode = "2001";

    /// <summary>
    /// A unit with no entry counts as Empty, so ids need no registration before first use.
    /// </summary>
    private readonly Dictionary<string, UnitState> _units = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Timer> _loads = new(StringComparer.Ordinal);
    private readonly float _noFillRate;
    private readonly float _fillSeconds;
    private readonly float _videoSeconds;
    private readonly Random _random;
    private TopOnSDK.UpArpuCallbackListener? _listener;

    public LocalAdNetwork(PlatformSettings? settings = null, int seed = 1)
    {
        var s = settings ?? PlatformSettings.Current;
        _noFillRate = s.AdNoFillRate;
        _fillSeconds = s.AdFillSeconds;
        _videoSeconds = s.AdVideoSeconds;
        // A fixed seed makes the sequence of no-fill draws repeatable.
        _random = new Random(seed);
    }

    private enum UnitState
    {
        Empty,
        Loading,
        Ready,
        Showing,
    }

    /// <summary>The overlay of the video on screen, or none.</summary>
    public LocalAdOverlay? Overlay { get; private set; }

    public float VideoSeconds => _videoSeconds;

    public void LoadToolsPlugins()
    {
    }

    public void SetChannel(string channel)
    {
    }

    public void SetCustomData(IReadOnlyDictionary<string, string> data)
    {
    }

    /// <summary>
    /// Reports success synchronously, so the listener's handler runs before this call returns.
    /// </summary>
    public void InitSDK(string appId, string appKey, TopOnSDK.InitListener listener) => listener.OnInitSuccess();

    public void SetLogDebug(bool flag)
    {
    }

    public void SetListener(TopOnSDK.UpArpuCallbackListener listener) => _listener = listener;

    public void AddSetting(string unitId, IReadOnlyList<KeyValuePair<string, string>> settings)
    {
    }

    public void LoadVideoAd(string unitId, IReadOnlyDictionary<string, string> extra)
    {
        // Only an Empty unit starts a load; a repeat request while it is Loading, Ready or Showing
        // is ignored, with no event reported.
        if (State(unitId) != UnitState.Empty) return;
        _units[unitId] = UnitState.Loading;
        _loads[unitId] = Timer.Register(_fillSeconds, () => FinishLoad(unitId), useRealTime: true);
    }

    public bool HasAdReady(string unitId) => State(unitId) == UnitState.Ready;

    public void ShowAd(string unitId, string scene)
    {
        if (Overlay != null)
        {
            _listener?.OnRewardedVideoAdPlayFail(unitId, NotReadyCode, "a video is already playing");
            return;
        }
        if (!HasAdReady(unitId))
        {
            _listener?.OnRewardedVideoAdPlayFail(unitId, NotReadyCode, "no video ready for " + unitId);
            return;
        }
        var layer = UIViewManager.Instance.GetLayerTran(GameGlobalData.LAYER_UI_130);
        if (layer == null)
        {
            _listener?.OnRewardedVideoAdPlayFail(unitId, NotReadyCode, "no layer to show the video on");
            return;
        }
        _units[unitId] = UnitState.Showing;
        Overlay = LocalAdOverlay.Open(layer, scene, _videoSeconds, rewarded => Finish(unitId, rewarded));
        _listener?.OnRewardedVideoAdPlayStart(unitId);
    }

    private UnitState State(string unitId) => _units.TryGetValue(unitId, out var state) ? state : UnitState.Empty;

    private void FinishLoad(string unitId)
    {
        _loads.Remove(unitId);
        if (State(unitId) != UnitState.Loading) return;
        // NextDouble is at least 0 and below 1, so a rate of 0.25 fails about one fill in four and
        // a rate of 1 fails them all; at 0 nothing is drawn.
        if (_noFillRate > 0f && _random.NextDouble() < _noFillRate)
        {
            _units[unitId] = UnitState.Empty;
            _listener?.OnRewardedVideoAdLoadFail(unitId, NoFillCode, "no fill");
            return;
        }
        _units[unitId] = UnitState.Ready;
        _listener?.OnRewardedVideoAdLoaded(unitId);
    }

    private void Finish(string unitId, bool rewarded)
    {
        // Overlay and state are reset before any event goes out, so a listener can ask for the
        // next load from inside its callback; were the unit still Showing, LoadVideoAd would
        // ignore that request.
        Overlay = null;
        _units[unitId] = UnitState.Empty;
        if (rewarded)
        {
            _listener?.OnRewardedVideoAdPlayEnd(unitId);
            _listener?.OnReward(unitId);
        }
        else
        {
            Log.Debug("Local ad: video skipped, no reward");
        }
        _listener?.OnRewardedVideoAdPlayClosed(unitId, rewarded);
    }
}
