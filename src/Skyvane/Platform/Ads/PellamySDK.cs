using System.Globalization;
using Skyvane.Engine.Logging;
using Skyvane.Platform.Host;

namespace Mossgrove;

/// <summary>
/// The adapter over the host application's own ads: ad positions are decimal integers, every call goes to the host's
/// activity and is skipped when there is none (as on this machine, where nothing is ever loaded).
/// </summary>
public sealed class PellamySDK : AdBase
{
    public readonly RequestCallback mSDKCallbackListener = new();
    public readonly List<string> VideoIdList = new();

    private AdArgs _adArgs = new();
    private IHostActivity? currentActivity;

    public override void Init(AdArgs args, Action<bool, string>? callback)
    {
        _adArgs = args;
        currentActivity = SdkUtils.Instance.CurrentActivity;
        mSDKCallbackListener.OnAdRewardedCallBack = onAdRewarded;
        mSDKCallbackListener.OnAdDontRewardedCallBack = onAdDontRewarded;
        mSDKCallbackListener.OnAdLoadWithPosCallBack = onAdLoadWithPos;
        mSDKCallbackListener.OnErrorCallBack = onError;
        currentActivity?.Call("ADSDKInit", mSDKCallbackListener);
        VideoIdList.AddRange(args.VideoIDs);
        foreach (string id in args.VideoIDs)
            if (TryPosition(id, out int position)) Request(position);
        callback?.Invoke(true, "");
    }

    public override void ShowVideo(string id, string scene)
    {
        base.ShowVideo(id, scene);
        if (!TryPosition(id, out int position) || currentActivity == null)
        {
            // Nothing can show it: the screen hears no reward rather than nothing at all.
            _adArgs.VideoEvent.OnCloseVideo?.Invoke(id, false);
            return;
        }
        if (_isDebug) Log.Debug("广告展示................");
        currentActivity.Call("ShowAD", position);
    }

    public override void SetDebug(bool flag)
    {
        _isDebug = flag;
        mSDKCallbackListener.IsDebug = flag;
    }

    public override bool IsLoad(string id)
    {
        if (!TryPosition(id, out int position) || currentActivity == null) return false;
        return currentActivity.Call<bool>("isLoadedAD", position);
    }

    /// <summary>Asks the host for an ad at the position.</summary>
    public void Request(int position)
    {
        if (currentActivity == null) return;
        if (_isDebug) Log.Debug("广告请求................");
        currentActivity.Call("request", position);
    }

    private static bool TryPosition(string id, out int position) =>
        int.TryParse(id, NumberStyles.Integer, CultureInfo.InvariantCulture, out position);

    private void onError() => Log.Error("pellamy sdk Ad error");

    private void onAdLoadWithPos(int position) => _adArgs.VideoEvent.OnLoad?.Invoke(Text(position));

    private void onAdRewarded(int position)
    {
        var ev = _adArgs.VideoEvent;
        ev.OnReward?.Invoke(Text(position), "video", 0f);
        ev.OnClose?.Invoke(Text(position));
        // The host never reports a close of its own: this is the one that completes the screen's request.
        ev.OnCloseVideo?.Invoke(Text(position), true);
        Request(position);
    }

    private void onAdDontRewarded(int reason)
    {
        var ev = _adArgs.VideoEvent;
        ev.OnClose?.Invoke(Text(reason));
        ev.OnCloseVideo?.Invoke(Text(reason), false);
        Request(reason);
    }

    private static string Text(int value) => value.ToString(CultureInfo.InvariantCulture);
}
