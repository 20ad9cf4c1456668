/*
 * Receives ad reports from the host, writes a debug line while IsDebug is set, then invokes the
 * matching delegate if one is assigned. Finish and click reports end at the debug line.
 */
using Skyvane.Engine.Logging;

namespace Mossgrove;

/// <summary>The object the host application calls back, by method name, about its own ads.</summary>
public sealed class RequestCallback
{
    public Action<int>? OnAdRewardedCallBack;
    public Action<int>? OnAdDontRewardedCallBack;
    public Action<int>? OnAdLoadWithPosCallBack;
    public Action? OnErrorCallBack;
    public bool IsDebug;

    /// <summary>
    /// The host finds these methods by name, so renaming one breaks its call.
    /// </summary>
    public void onAdDataFinish(string ad) => Debug("onAdDataFinish " + ad);

    public void onAdClicked(string ad) => Debug("onAdClicked " + ad);

    public void onAdFail(string error)
    {
        Debug("onAdFail " + error);
        // The error text goes to the debug line alone; this delegate carries no argument.
        OnErrorCallBack?.Invoke();
    }

    public void onAdLoadWithPos(string ad, int position)
    {
        Debug("onAdLoadWithPos " + position);
        OnAdLoadWithPosCallBack?.Invoke(position);
    }

    public void onAdRewarded(int position)
    {
        Debug("onAdRewarded " + position);
        OnAdRewardedCallBack?.Invoke(position);
    }

    public void onAdDontRewarded(int reason)
    {
        Debug("onAdDontRewarded " + reason);
        OnAdDontRewardedCallBack?.Invoke(reason);
    }

    private void Debug(string line)
    {
        if (IsDebug) Log.Debug("RequestCallback " + line);
    }
}
