/*
 * Feeds the IronSourceSDK, TopOnSDK and PellamySDK adapters through fake services and checks which
 * listener calls come out, and in what order. The constructor builds AdArgs whose listeners write
 * each event as text into one list, so a single comparison covers kinds, units and sequence. A
 * test runs the adapter's Init with these arguments, raises service events by hand, then compares
 * the list and what the fake was asked to do. The fakes raise no video events of their own.
 */
using Mossgrove;
using Skyvane.Data;
using Skyvane.Platform.Host;

namespace Skyvane.Tests.Platform.Ads;

/// <summary>What each network adapter makes of its service's events, recorded on the listener bundle.</summary>
[Collection(GameCollection.Name)]
public sealed class AdapterMappingTests : IDisposable
{
    private readonly GameTestSession _session = GameTestReset.Fresh(loadTables: false);
    private readonly List<string> _events = new();
    private readonly AdArgs _args;

    public AdapterMappingTests()
    {
        _args = new AdArgs
        {
            Appkey = "app",
            Appsecret = "secret",
            VideoIDs = new[] { GameGlobalData.AD_VEDIO, GameGlobalData.AD_VEDIO2 },
            VideoEvent = new AdEventListen
            {
                OnLoad = id => _events.Add("load " + id),
                OnReward = (id, type, amount) => _events.Add("reward " + id + " " + type),
                OnClose = id => _events.Add("close " + id),
                OnCloseVideo = (id, rewarded) => _events.Add("closeVideo " + id + " " + rewarded),
                OnError = (id, message) => _events.Add("error " + id + " " + message),
            },
        };
    }

    public void Dispose() => _session.Dispose();

    private static string U1 => GameGlobalData.AD_VEDIO;

    private static string U2 => GameGlobalData.AD_VEDIO2;

    [Fact]
    public void FirstNetwork_IsAlwaysLoaded_AndCountsEveryCloseAsRewarded()
    {
        var service = new FakeIronSource();
        var adapter = new IronSourceSDK(service);
        // Nullable, so that a callback that was not called fails the assertion just as a wrong
        // answer does.
        bool? started = null;
        adapter.Init(_args, (ok, _) => started = ok);

        Assert.True(started);
        // The key that reaches the service is the adapter's own, not the "app" given in the
        // arguments.
        Assert.Equal("7b3c15ae", service.AppKey);
        Assert.Equal("kPqT7mWnRy2LbVsHc4JdEf", service.AttributionKey);
        // The fake has nothing available and the id is made up, yet the answer is yes: this
        // adapter does not ask the service here.
        Assert.True(adapter.IsLoad("anything"));
        // Availability turning false gives no event; only the change to true is passed on as a
        // load. A close gives reward, close and closeVideo True, while a failed show gives the
        // error and closeVideo False, so a waiting request still ends.
        adapter.RewardedVideoAvailabilityChangedEvent(false);
        adapter.RewardedVideoAvailabilityChangedEvent(true);
        adapter.RewardedVideoAdClosedEvent();
        adapter.RewardedVideoAdShowFailedEvent(509, "no ads");

        Assert.Equal(new[]
        {
            "load RewardedVideo", "reward  video", "close ", "closeVideo  True", "error RewardedVideo no ads", "closeVideo  False",
        }, _events);
    }

    [Fact]
    public void FirstNetwork_WithNothingAvailable_AnswersTheShowWithNoReward()
    {
        var service = new FakeIronSource();
        var adapter = new IronSourceSDK(service);
        adapter.Init(_args, null);

        // Availability is checked at the show itself. The first call ends with no reward and never
        // reaches the service; the second reaches it and adds no event, as the fake reports
        // nothing back.
        adapter.ShowVideo(U1, "shopbuy");
        service.Available = true;
        adapter.ShowVideo(U1, "shopbuy");

        Assert.Equal(new[] { "closeVideo  False" }, _events);
        Assert.Equal(1, service.Shows);
    }

    [Fact]
    public void SecondNetwork_LoadsBothUnits_SwitchesToTheReadyOne_AndGivesItsSettingsOnce()
    {
        var service = new FakeTopOn();
        var adapter = new TopOnSDK(service);
        bool? started = null;
        adapter.Init(_args, (ok, _) => started = ok);
        // Init has already set Listener and, since the fake reports success inside InitSDK, has
        // asked for both units.
        service.Listener!.OnRewardedVideoAdLoaded(U2);
        service.Ready.Add(U2);

        Assert.True(started);
        Assert.Equal(new[] { U1, U2 }, service.Loads);
        // The settings go out with the first unit only, although three loads are made in all.
        Assert.Equal(new[] { U1 }, service.SettingsGivenFor);
        Assert.Equal(13, TopOnSDK.LocalSettings.Count);
        // U1 has nothing ready, so it is asked for again, but the answer is yes because U2 can
        // stand in. An id outside VideoIDs gets no such help, even with U2 ready.
        Assert.True(adapter.IsLoad(U1));
        Assert.Equal(new[] { U1, U2, U1 }, service.Loads);
        Assert.False(adapter.IsLoad("outside"));

        // The request names U1 and the service shows U2, the unit that is ready.
        adapter.ShowVideo(U1, "shopbuy");
        service.Listener.OnReward(U2);
        service.Listener.OnRewardedVideoAdPlayClosed(U2, true);
        service.Listener.OnRewardedVideoAdLoadFail(U1, "3", "no fill");
        // A failed load gives only an error. A failed play gives closeVideo False as well, because
        // a show is waiting for its answer.
        service.Listener.OnRewardedVideoAdPlayFail(U1, "4", "broken");

        Assert.Equal(new[] { U2 }, service.Shown);
        Assert.Equal(new[]
        {
            "load " + U2, "reward " + U2 + " video", "closeVideo " + U2 + " True", "error " + U1 + " no fill",
            "error " + U1 + " broken", "closeVideo " + U1 + " False",
        }, _events);
    }

    [Fact]
    public void SecondNetwork_WithoutItsService_ReportsAFailedStart()
    {
        var adapter = new TopOnSDK(null);
        bool? started = null;

        adapter.Init(_args, (ok, _) => started = ok);

        Assert.False(started);
        Assert.False(adapter.IsLoad(U1));
    }

    [Fact]
    public void HostAds_WithoutAnActivity_AreNeverLoaded_AndAShowAnswersNoReward()
    {
        var adapter = new PellamySDK();
        bool? started = null;
        // With no activity set the start still counts as a success; only loading and showing
        // answer no.
        adapter.Init(new AdArgs { VideoIDs = new[] { "3" }, VideoEvent = _args.VideoEvent }, (ok, _) => started = ok);

        Assert.True(started);
        Assert.False(adapter.IsLoad("3"));
        adapter.ShowVideo("3", "shopbuy");
        Assert.Equal(new[] { "closeVideo 3 False" }, _events);
    }

    [Fact]
    public void HostAds_CallTheActivityByName_AndAWatchedVideoCompletesTheRequest()
    {
        var activity = new FakeActivity();
        SdkUtils.Instance.CurrentActivity = activity;
        var adapter = new PellamySDK();
        // The id that is not a number is skipped, so "request 3" is the one request made at the
        // start.
        adapter.Init(new AdArgs { VideoIDs = new[] { "3", "not-a-number" }, VideoEvent = _args.VideoEvent }, null);

        Assert.True(adapter.IsLoad("3"));
        adapter.ShowVideo("3", "shopbuy");
        // Both outcomes ask the host for the next video of their position, but only the rewarded
        // one sends a reward before its close.
        adapter.mSDKCallbackListener.onAdLoadWithPos("ad", 3);
        adapter.mSDKCallbackListener.onAdRewarded(3);
        adapter.mSDKCallbackListener.onAdDontRewarded(4);

        Assert.Equal(new[] { "ADSDKInit", "request 3", "isLoadedAD 3", "ShowAD 3", "request 3", "request 4" }, activity.Calls);
        Assert.Equal(new[]
        {
            "load 3", "reward 3 video", "close 3", "closeVideo 3 True", "close 4", "closeVideo 4 False",
        }, _events);
    }

    private sealed class FakeIronSource : IIronSourceService
    {
        public string? AppKey;
        public string? AttributionKey;
        public bool Available;
        public int Shows;

        public void StartAttribution(string devKey, string callbackObjectName) => AttributionKey = devKey;

        public void ValidateIntegration()
        {
        }

        public void Init(string appKey) => AppKey = appKey;

        public void Subscribe(IronSourceSDK adapter)
        {
        }

        public bool IsRewardedVideoAvailable() => Available;

        public void ShowRewardedVideo() => Shows++;

        public void OnApplicationPause(bool paused)
        {
        }
    }

    /// <summary>
    /// Loading only records the unit. A test makes a unit ready by adding it to Ready, so being
    /// asked for and being filled stay separate.
    /// </summary>
    private sealed class FakeTopOn : ITopOnService
    {
        public TopOnSDK.UpArpuCallbackListener? Listener;
        public readonly List<string> Loads = new();
        public readonly List<string> SettingsGivenFor = new();
        public readonly HashSet<string> Ready = new();
        public readonly List<string> Shown = new();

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
        /// Success is reported before this call returns, so what follows a start is already done
        /// when the adapter's Init ends.
        /// </summary>
        public void InitSDK(string appId, string appKey, TopOnSDK.InitListener listener) => listener.OnInitSuccess();

        public void SetLogDebug(bool flag)
        {
        }

        public void SetListener(TopOnSDK.UpArpuCallbackListener listener) => Listener = listener;

        public void AddSetting(string unitId, IReadOnlyList<KeyValuePair<string, string>> settings) => SettingsGivenFor.Add(unitId);

        public void LoadVideoAd(string unitId, IReadOnlyDictionary<string, string> extra) => Loads.Add(unitId);

        public bool HasAdReady(string unitId) => Ready.Contains(unitId);

        public void ShowAd(string unitId, string scene) => Shown.Add(unitId);
    }

    private sealed class FakeActivity : IHostActivity
    {
        public readonly List<string> Calls = new();

        public void Call(string method, params object?[] args) => Record(method, args);

        public T Call<T>(string method, params object?[] args)
        {
            Record(method, args);
            // The boxed true unboxes as bool, so a call that asks for another value type, such as
            // int, would throw.
            return (T)(object)true;
        }

        /// <summary>
        /// The argument is written only when it is a single int, as in "request 3"; other calls
        /// leave just the method name.
        /// </summary>
        private void Record(string method, object?[] args) =>
            Calls.Add(args.Length == 1 && args[0] is int i ? method + " " + i : method);
    }
}
