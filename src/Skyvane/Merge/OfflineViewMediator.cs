using Skyvane.Data;
using Skyvane.Engine.Mvc;
using Skyvane.Engine.UI;
using Skyvane.Platform.Analytics;

namespace Skyvane.Merge;

/// <summary>
/// The offline income popup: the gold earned while away and the time away; take it once, or three times after a
/// rewarded video. One claim per showing; a video that ends without reward leaves the popup open.
/// </summary>
public sealed class OfflineViewMediator : Mediator
{
    public const string INIT = "OFFLINE_VIEW_INIT";
    public const string VideoPlacement = "offline";

    private static readonly string[] Interests = { INIT, "AD_VIDEO_ONLOAD_NOTICE" };

    private readonly OfflineViewComponent? _view;

    public bool isInit;

    // The gold of this showing was claimed (once or three times).
    private bool _claimed;

    public OfflineViewMediator(OfflineViewComponent? view)
        : base(nameof(OfflineViewMediator), view)
    {
        _view = view;
    }

    public override IEnumerable<string> ListNotificationInterests() => Interests;

    public override void OnRegister()
    {
        var v = _view;
        if (v == null) return;
        v.btnGet?.button.AddListenerWithSound(ClickGet, ResourcePath.BUTTON);
        v.btnGetAds?.button.AddListenerWithSound(ClickGetAds, ResourcePath.BUTTON);
        SetText(v.txtTitle, LanguageConfig.offline_title);
        SetText(v.txtGet, LanguageConfig.offline_getbutton_txt);
        SetText(v.txtTips, LanguageConfig.offline_title_tips);
        v.btnGet?.LayoutIconAndLabel();
    }

    public override void HandleNotification(INotification notification)
    {
        if (notification.Name == INIT)
        {
            int seconds = notification.Body is int s ? s : 0;
            UIViewManager.Instance.SetSpriteMarkActive(true);
            SetText(_view?.txtEarning, GameUtils.DoubleToUnit3(MergeSystem.Instance.offlineMgr.curOfflineEarning));
            SetText(_view?.txtOffline, OfflineText(seconds));
            isInit = true;
            _claimed = false;
            RefreshAd();
        }
        else if (isInit)
        {
            RefreshAd();
        }
    }

    /// <summary>"You were away <b>H hours M minutes</b>, ..." with the parts above 0; days are not shown.</summary>
    public static string OfflineText(int seconds)
    {
        var parts = MergeUtils.ParseSecondToDDHHMM(seconds);
        string hours = parts[1] > 0 ? GameUtils.FormatText(LanguageConfig.offline_hour, parts[1]) : "";
        string minutes = parts[2] > 0 ? GameUtils.FormatText(LanguageConfig.offline_mid, parts[2]) : "";
        string format = LanguageConfig.offline_EarningTxt0 + "<color=#000000>{0}</color>，" + LanguageConfig.offline_EarningTxt1;
        return GameUtils.FormatText(format, hours + minutes);
    }

    private void RefreshAd() => PopupVideo.Refresh(_view?.btnGetAds, VideoPlacement, LanguageConfig.common_getReward3);

    public void ClickGet()
    {
        if (!isInit || _claimed) return;
        _claimed = true;
        AnalyzeManager.Instance.Offline();
        SendNotification("COIN_OFFLINE_ADD_ANIM");
        Close();
    }

    public void ClickGetAds()
    {
        if (!isInit || _claimed) return;
        var ads = Mossgrove.AdManager.Instance;
        if (!ads.IsLoad(GameGlobalData.AD_VEDIO, VideoPlacement))
        {
            SendNotification("TIP_VIEW_SHOW", LanguageConfig.common_noVedio);
            return;
        }
        ads.ShowVideo(GameGlobalData.AD_VEDIO, VideoPlacement, rewarded =>
        {
            if (!rewarded || !isInit || _claimed) return;
            _claimed = true;
            AnalyzeManager.Instance.OfflineOf3();
            AnalyzeManager.Instance.ShowVedio(VideoPlacement);
            SendNotification("COIN_OFFLINE_ADD_ANIM", 3);
            Close();
        });
    }

    /// <summary>Hides the popup without a grant (no control is bound to it).</summary>
    public void ClickClose() => Close();

    private void Close()
    {
        UIViewManager.Instance.HideView<OfflineView>();
        isInit = false;
        UIViewManager.Instance.SetSpriteMarkActive(false);
    }

    private static void SetText(Text? text, string? content)
    {
        if (text != null && content != null) text.Content = content;
    }
}
